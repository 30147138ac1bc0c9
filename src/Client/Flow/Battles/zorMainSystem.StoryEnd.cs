using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>The guides that a won story stage completes, one a win, and where each leads once it is booked.</summary>
    static readonly (TutorialGroupState Guide, CallBack_TutorialDone Then)[] GuidesEndedByAWin =
    [
        (TutorialGroupState.TU_Ingame, CallBack_TutorialDone_TU_Ingame),
        (TutorialGroupState.TU_F_Episode, CallBack_TutorialDone_TU_Episode),
        (TutorialGroupState.TU_F_Skill_Lobby, CallBack_TutorialDone_TU_Skill_Lobby),
        (TutorialGroupState.TU_F_EquipmentDrone_Equip, CallBack_TutorialDone_TU_F_EquipmentDrone_Equip),
    ];

    static readonly Refusal[] StoryEndRefusals =
    [
        new(ResultCodeType.NONE_START_EPISODE, Texts.StageNotStarted),
        new(ResultCodeType.STAR_COUNT_ERROR_EPISODE, Texts.StarCountInvalid),
    ];

    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>A run stays a repeat run to its end, even if the player cancels repeating meanwhile.</summary>
    static bool IsRepeatRun =>
        (ms_AutoReplayCancel != EpisodePlayRepeatType.None ? ms_AutoReplayCancel : ms_AutoReplay)
        == EpisodePlayRepeatType.Repeat;

    public void OnResponseEvent_PlayTutorialEpisodeStart(PlayEpisodeStart answer)
    {
        if (StoryStart.Refused(answer, StoryStart.TutorialRefusals))
            return;
        StoryStart.Book(ms_SelectStageIndex, answer.result);
        StartTutorialEpisode();
        HideLock();
    }

    /// <summary>Ends a won story stage: books it, reports what follows from it, and opens the result.</summary>
    public async Routine ShowInGameResult()
    {
        var isRepeat = IsRepeatRun;
        if (!isRepeat && ms_IsSendEpisodeEnd)
        {
            Log.Error("잘못된 진입 ms_IsSendEpisodeEnd false");
            return;
        }
        var answer = await SendStoryEnd(isRepeat, ms_StageStarCount, isWin: true);
        if (ms_ShutDown || Refused(answer, StoryEndRefusals))
            return;
        OnResponseEvent_PlayEpisodeEnd(answer.result, isRepeat);
        if (!await RunReports.ReportKills() || !await RunReports.RefreshBattery(RunReports.ReportCombo))
            return;
        HideLock();
        RunReports.CountWin();

        var (guide, then) = GuidesEndedByAWin.FirstOrDefault(entry => !IsDone(entry.Guide));
        if (guide == TutorialGroupState.None)
            ShowIngameResult();
        else
            Send_TutorialDone(guide, then);
    }

    /// <summary>The first battle's guide leads back to the lobby, without a result screen.</summary>
    static void CallBack_TutorialDone_TU_Ingame() => GoLobbyScene();

    static void CallBack_TutorialDone_TU_Episode() => ShowIngameResult();

    static void CallBack_TutorialDone_TU_Skill_Lobby() => ShowIngameResult();

    static void CallBack_TutorialDone_TU_F_EquipmentDrone_Equip() => ShowIngameResult();

    /// <summary>Ends a supernova or A-unit run, which is rated by its kills however it ended.</summary>
    public async Routine ShowInGameResult_SuperNova()
    {
        await ShowLoading();
        if (ms_WriteLog)
            Log.Info($"Supernova kills: {ms_SuperNovaKillCount}");
        ms_SuperNovaRankGrade = zorTableStageRewardSupernova.Instance.GetSuperNovaRatingByStageIDAndKillMonster(
            ms_SelectStageIndex,
            ms_SuperNovaKillCount
        );
        var answer = await Ask<PlayNovaEnd>(reply => Server.Send_PlayNovaEnd((int)ms_SuperNovaRankGrade, reply));
        if (Refused(answer, StoryEndRefusals))
            return;
        OnResponseEvent_PlayNovaEnd(answer.result);
        if (!await RunReports.ReportKills() || !await RunReports.RefreshBattery(ReportNovaKills))
            return;
        HideLock();
        RunReports.CountWin();
        ShowIngameResult();
    }

    /// <summary>The run's kills count for its stage's grade and for every grade.</summary>
    static void ReportNovaKills()
    {
        if (zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex) is not { } stage)
            return;
        Save_MissionUpdateData(MissionType.Supernova_Monster_Kills, (int)stage.m_Stage_grade, ms_SuperNovaKillCount);
        Save_MissionUpdateData(MissionType.Supernova_Monster_Kills, 0, ms_SuperNovaKillCount);
        Send_MissionUpdateData();
    }

    /// <summary>Opens the result screen of the story, supernova, training, supply and outpost modes.</summary>
    static void ShowIngameResult() => SetGameState(GameState.Single_IngameResult, showLoading: true);

    static void OpenResult(GameState screen)
    {
        HideLock();
        SetGameState(screen, showLoading: true);
    }

    static void StartTutorialEpisode()
    {
        ms_PlayStageBoosterList.Clear();
        (ms_StageStarCount, ms_ContinueGameCount) = (1, 0);
        ms_PlayStageIndex = ms_SelectStageIndex;
        StoryStart.TurnMapTo(ms_PlayStageIndex);
        (ms_AutoReplayCount, ms_AutoReplayCancel) = (0, EpisodePlayRepeatType.None);
        Launch(Instance.GameStart_EpisodeInGame());
    }

    /// <summary>Any refusal of a repeat run's end quits the game.</summary>
    static async Routine<PlayEpisodeEnd> SendStoryEnd(bool isRepeat, int stars, bool isWin)
    {
        await ShowLoading();
        var answer = isRepeat
            ? await Ask<PlayEpisodeRepeatEnd>(reply => Server.Send_PlayEpisodeRepeatEnd(isWin ? 1 : 0, reply))
            : await Ask<PlayEpisodeEnd>(reply => Server.Send_PlayEpisodeEnd(stars, isWin ? 1 : 0, reply));
        ms_ShutDown |= isRepeat && answer.result_code != 0;
        ms_IsSendEpisodeEnd |= !isRepeat && answer.result_code == 0;
        return answer;
    }

    static void OnResponseEvent_PlayEpisodeEnd(PlayEpisodeEnd.Result end, bool isRepeat)
    {
        zorTracking.EndStage(ms_PlayStageIndex);
        if (!isRepeat)
            ms_ShowOpenStage = OpenContentsType.None;
        // A repeat run books its gold first, before the stage's missions and points.
        if (isRepeat)
            Spoils.BookGold(end.clear);
        var played = zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex);
        if (isRepeat)
            played = played.OrLog("StageTable is Null!: ", ms_PlayStageIndex);
        if (played is { } stage)
        {
            Spoils.CountClear(stage.m_Index);
            Spoils.BookClearPoints(stage);
            if (!isRepeat)
                BookStars(stage);
        }
        BookStoryGrowth(end.clear, logsLevels: isRepeat, booksGold: !isRepeat);
        Spoils.BookDrops(end.drop, EpisodeDropType.Episode, Spoils.Merge.CurrenciesAndMaterials, isGroupIndex: true);
        Spoils.BookDrops(end.nova, EpisodeDropType.Nova, Spoils.Merge.Nothing, isGroupIndex: true);
        Spoils.BookDrops(end.nova_fail, EpisodeDropType.Betting_NotNova, Spoils.Merge.Nothing, isGroupIndex: true);
        BookNova(end);
    }

    static void OnResponseEvent_PlayNovaEnd(PlayNovaEnd.Result end)
    {
        zorTracking.EndStage(ms_SelectStageIndex);
        ms_IsSendEpisodeEnd = true;
        // This also notes the gear score before the gain: left as an earlier run noted it, the level-up popup of a
        // super-nova run would show the rise since that run, or since zero after a fresh start.
        BookStoryGrowth(end.clear);
        Spoils.CountClear(ms_SelectStageIndex);
        Spoils.BookDrops(end.supernova, EpisodeDropType.SuperNova, Spoils.Merge.Currencies, isGroupIndex: true);
        Spoils.BookDrops(end.nova, EpisodeDropType.SuperNova, Spoils.Merge.Currencies, isGroupIndex: true);
        Spoils.BookDrops(end.drop, EpisodeDropType.Episode, Spoils.Merge.CurrenciesAndMaterials, isGroupIndex: true);
        foreach (var stage in zorTableStage.Instance.GetStageListByDivision(ms_SuperNovaAct))
            GetNovaByStageIdx(stage.m_Index).OrLog("NovaList is None! : ", stage.m_Index)?.ticket = 0;
    }

    static void BookStoryGrowth(Response.Clear clear, bool logsLevels = false, bool booksGold = true)
    {
        Spoils.Begin();
        Spoils.BookClear(clear, tellsPublisher: true, logsLevels, booksGold);
        Spoils.BookDroneExp(Spoils.StoryDrones, clear.exp);
    }

    static void BookStars(zorTableStage.Stage stage)
    {
        if (GetEpisode(stage.m_Index) is { } record)
        {
            record.star = Math.Max(record.star, ms_StageStarCount);
            return;
        }
        if (stage.m_Index != zorTableStage.Instance.m_Tutorial_StageID)
            ms_PlayEpisodeList.Add(new() { episode_idx = stage.m_Index, star = ms_StageStarCount });
        AddCanPurchaseDroneList(stage.m_Index);
        var opened = stage
            .m_Open_zone.Select(zone => (OpenContentsType)zone)
            .FirstOrDefault(zone => zone is not (OpenContentsType.None or OpenContentsType.PvpZone));
        if (opened != OpenContentsType.SuperNova)
            ms_ShowOpenStage = opened;
    }

    /// <summary>The chance of a nova grows with each run that has none.</summary>
    static void BookNova(PlayEpisodeEnd.Result end)
    {
        ms_IsNovaTicketGet = end.nova_ticket == 1;
        if (GetNovaByStageIdx(ms_PlayStageIndex) is not { } record)
            ms_PlayEpisodeNovaList.Add(record = new() { episode_idx = ms_PlayStageIndex });
        record.rate = ms_NovaStageType == NovaStageType.Episode ? record.rate + end.nova_rate : 0;
        if (record.ticket != 1)
            record.ticket = end.nova_ticket;
    }
}
