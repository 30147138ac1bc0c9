using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The automatic next run of a story stage, after a win or after a death.</summary>
public static class RepeatPlay
{
    public static bool IsOn => ms_AutoReplay is EpisodePlayRepeatType.Repeat or EpisodePlayRepeatType.Sequential;

    public static bool IsSequential => ms_AutoReplay == EpisodePlayRepeatType.Sequential;

    public static bool LacksBattery
    {
        get
        {
            BattleLog.Info($"Battery      >>      {ms_UseBattery}");
            return (GetTicketByType(TicketType.Battery)?.amount ?? 0) < ms_UseBattery;
        }
    }

    public static int FreeEquipmentSlots =>
        (GetCharacterByType(ms_LastSelect_CharacterID)?.slot ?? 0) - ms_EquipmentList.Count;

    /// <summary>Whether the kind of repeat play that is running has been told to end on this.</summary>
    public static bool StopsOn(EpisodePlayRepeatOptionType reason) =>
        IsOn
        && (IsSequential ? ms_EpisodePlaySequential : ms_EpisodePlayRepeat)?.GetEpisodePlayRepeatOptionByType(reason)
            is { m_Value: true };

    public static void Stop() => ms_AutoReplay = EpisodePlayRepeatType.None;

    public static void DropSpentBoosters() =>
        ms_PlayStageBoosterList.RemoveAll(booster =>
            GetInventoryInfo(UserAssetType.Material, (int)booster) is not { amount: > 0 }
        );

    /// <summary>The boosters the running series took, as the next run asks for them again.</summary>
    public static IEnumerable<int> BoosterIds => ms_PlayStageBoosterList.Select(booster => (int)booster);

    /// <summary>Asks for a run with these boosters and the bet of the last one.</summary>
    public static void SendStart(
        int stageIndex,
        bool repeats,
        IEnumerable<int> boosterIds,
        HttpNetwork.OnResponseEvent<PlayEpisodeStart> onAnswer
    )
    {
        List<int> boosters = [.. boosterIds];
        var server = HttpNetwork.Instance;
        if (!repeats)
            server.Send_PlayEpisodeStart(ms_LastSelect_CharacterID, stageIndex, boosters, ms_NovaBetting, onAnswer);
        else
            server.Send_PlayEpisodeRepeatStart(
                ms_LastSelect_CharacterID,
                stageIndex,
                boosters,
                ms_NovaBetting,
                answer => onAnswer(answer)
            );
    }

    /// <summary>Books an accepted start in full and enters it as the first run, of many or of one.</summary>
    /// <param name="emptiesGauge">Whether a nova empties the stage's gauge now (see <see cref="StoryStart.BookNova"/>).</param>
    public static void BeginSeries(int stageIndex, PlayEpisodeStart answer, bool emptiesGauge)
    {
        StoryStart.Book(stageIndex, answer.result, keepsEndMark: answer is PlayEpisodeRepeatStart);
        if (answer is PlayEpisodeRepeatStart && zorTableStage.Instance.GetStageByIndex(stageIndex) is { } stage)
            SpendUserAsset(UserAssetType.Gold, 0, stage.m_Auto_gold, isGroupIndex: true);
        StoryStart.SpendBoosters(keepsEmptyRows: false);
        StoryStart.BookNova(stageIndex, answer, emptiesGauge);
        SpendUserAsset(UserAssetType.Battery, 0, ms_UseBattery, isGroupIndex: true);
        ms_AutoReplayCount = 0;
        Enter(stageIndex);
        zorMainSystem.HideLock();
    }

    /// <summary>Counts the run and enters it.</summary>
    public static void Enter(int stageIndex)
    {
        if (IsOn)
            ms_AutoReplayCount++;
        ms_AutoReplayCancel = EpisodePlayRepeatType.None;
        StoryStart.Enter(stageIndex);
    }
}
