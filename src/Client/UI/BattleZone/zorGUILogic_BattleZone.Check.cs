using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ServerDungeon = Dronefall.Client.zorGameDefines.ServerDungeon;

namespace Dronefall.Client;

// The open check: which daily contents the server lets in, then a refresh of their standing for the red dots.
public sealed partial class zorGUILogic_BattleZone
{
    /// <summary>The steps of the open check, in order. Supply alone is asked when no stage opens it.</summary>
    static readonly (ServerDungeon Area, OpenContentsType Content, bool AskWithoutStage)[] OpenSteps =
    [
        (ServerDungeon.Supply, OpenContentsType.Dungeon_Supply, true),
        (ServerDungeon.Outpost, OpenContentsType.Dungeon_Outpost, false),
        (ServerDungeon.Training, OpenContentsType.Dungeon_Training, false),
        (ServerDungeon.Raid, OpenContentsType.Raid_Real, false),
    ];

    /// <summary>The refresh chain stopped on a refusal, so nothing would carry out a waiting click.</summary>
    bool m_CheckStopped;

    public void DoCheckState(CheckState state)
    {
        switch (state)
        {
            case CheckState.OpenCheck:
                ResetCheck();
                zorMainSystem.Launch(OpenCheck());
                break;
            case CheckState.Work:
                m_CheckState = CheckState.Work;
                zorMainSystem.Launch(Send_BattlZoneData());
                break;
            case CheckState.Finish:
                m_CheckState = CheckState.Finish;
                SetNewMark();
                if (m_GameState != GameState.None)
                    Move_BattleZone();
                zorMainSystem.HideLock();
                break;
        }
    }

    void ResetCheck()
    {
        m_IsOpenSupply = m_IsOpenOutpost = m_IsOpenTraining = m_IsOpenRaid = false;
        (m_CheckState, m_GameState, m_CheckStopped) = (CheckState.OpenCheck, GameState.None, false);
    }

    async Routine OpenCheck()
    {
        foreach (var step in OpenSteps)
            await AskIfOpen(step.Area, step.Content, step.AskWithoutStage);
        DoCheckState(CheckState.Work);
    }

    public void Send_OpenCheckSupply() => zorMainSystem.Launch(AskIfOpen(OpenSteps[0]));

    public void Send_OpenCheckOutpost() => zorMainSystem.Launch(AskIfOpen(OpenSteps[1]));

    public void Send_OpenCheckTraining() => zorMainSystem.Launch(AskIfOpen(OpenSteps[2]));

    public void Send_OpenCheckRaid() => zorMainSystem.Launch(AskIfOpen(OpenSteps[3]));

    Routine AskIfOpen((ServerDungeon Area, OpenContentsType Content, bool AskWithoutStage) step) =>
        AskIfOpen(step.Area, step.Content, step.AskWithoutStage);

    /// <summary>One step: skipped, and so closed, while the stage that opens the content is not cleared.</summary>
    async Routine AskIfOpen(ServerDungeon area, OpenContentsType content, bool askWithoutStage)
    {
        zorTableStage.Instance.GetStageLimitByDungeon(content, out m_StageIdx, out m_StageDivision, out m_StageID);
        var cleared = GetEpisode(m_StageIdx) is not null;
        if (!cleared && !(askWithoutStage && m_StageIdx == 0))
            return;
        m_ServerDungeon = area;
        OnResponseEvent_ServerDungeon(
            await zorMainSystem.Ask<HttpResponse.ServerDungeon>(
                reply => HttpNetwork.Instance.Send_ServerDungeon((int)area, reply),
                Hold.LockThrough
            )
        );
    }

    /// <summary>A refusal closes the content and never stops the check.</summary>
    public void OnResponseEvent_ServerDungeon(HttpResponse.ServerDungeon answer)
    {
        if (answer.Command != HttpRequest.CommandType.ServerDungeon)
            return;
        SetOpen(m_ServerDungeon, answer.result_code == 0);
        if (answer.result_code == 0)
            return;
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        if (!IsClosedCode(answer.Code))
            zorMainSystem.ShowPopupByErrorCode(answer.Command, answer.Code);
    }

    static bool IsClosedCode(ResultCodeType code) =>
        code
            is ResultCodeType.OATOOL_PROHIBIT_SUPPLYPLAY
                or ResultCodeType.OATOOL_PROHIBIT_OUTPOSTPLAY
                or ResultCodeType.OATOOL_PROHIBIT_TRAINING
                or ResultCodeType.FAIL_BYTOOLSETTTING_RAID
                or ResultCodeType.FAIL_BYRANK_RAID
                or ResultCodeType.FAIL_BYPLAYTIME_RAID;

    void SetOpen(ServerDungeon area, bool open)
    {
        switch (area)
        {
            case ServerDungeon.Supply:
                m_IsOpenSupply = open;
                break;
            case ServerDungeon.Outpost:
                m_IsOpenOutpost = open;
                break;
            case ServerDungeon.Training:
                m_IsOpenTraining = open;
                break;
            case ServerDungeon.Raid:
                m_IsOpenRaid = open;
                break;
        }
    }

    /// <summary>The refresh chain: the outpost's standing, then every training list.</summary>
    public async Routine Send_BattlZoneData()
    {
        var outpost = await zorMainSystem.Ask<PlayOutpostList>(reply =>
            HttpNetwork.Instance.Send_PlayOutpostList(ms_LastSelect_CharacterID, reply)
        );
        if (Stopped(outpost))
            return;
        ms_OutpostInfo = outpost.result;
        if (!await LoadTraining())
        {
            m_CheckStopped = true;
            return;
        }
        DoCheckState(CheckState.Finish);
    }

    bool Stopped(Response answer)
    {
        if (!zorMainSystem.Refused(answer))
            return false;
        m_CheckStopped = true;
        return true;
    }

    /// <summary>The event divisions, then the standing ones, each followed by its play lists.</summary>
    /// <returns>False after a refusal, which was shown and lifted the lock.</returns>
    Routine<bool> LoadTraining(params Refusal[] playListRefusals) =>
        TrainingLists.Reload(
            m_TrainingEventIDList,
            m_TrainingIDList,
            isEvent => m_TrainingType = isEvent ? TrainingType.Event : TrainingType.Normal,
            playListRefusals
        );
}
