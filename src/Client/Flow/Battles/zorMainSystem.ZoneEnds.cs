using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    static Refusal OutpostNotStarted => new(ResultCodeType.NOT_START_OUTPOST, Texts.OutpostNotStarted);

    static Refusal ScenarioNotStarted => new(ResultCodeType.NOT_START_SCENARIO, Texts.ScenarioNotStarted);

    /// <summary>Ends a supply-base run. A lost one still pays, but does not advance.</summary>
    public async Routine ShowInGameResult_Supply(InGameWinType outcome)
    {
        var answer = await AskUnderLock<PlaySupplyEnd>(reply => Server.Send_PlaySupplyEnd(WinFlag(outcome), reply));
        ms_IsIngameResultWin = outcome;
        if (Refused(answer))
            return;
        if (outcome == InGameWinType.Win)
            AdvanceSupplyBase();
        Spoils.Begin();
        Spoils.BookClear(answer.result.clear, tellsPublisher: false, logsLevels: true);
        Spoils.BookDroneExp(ms_SupplyInfo.drone?.Select(slot => slot.drone_id) ?? [], answer.result.clear.exp);
        Spoils.BookDrops(
            answer.result.drop,
            EpisodeDropType.None,
            Spoils.Merge.Nothing,
            isGroupIndex: false,
            unknownKind: UnknownZoneDrop
        );
        await FinishZoneRun();
    }

    public async Routine ShowInGameResult_Outpost(InGameWinType outcome)
    {
        ms_IsIngameResultWin = outcome;
        var answer = await AskUnderLock<PlayOutpostEnd>(reply => Server.Send_PlayOutpostEnd(WinFlag(outcome), reply));
        if (Refused(answer, OutpostNotStarted))
        {
            if (answer.Code == OutpostNotStarted.Code)
            {
                // The result and its lines start empty, so that the result screen that this refusal still opens shows
                // nothing of an earlier run as earned in this one.
                Spoils.Begin();
                m_KillNormalMonster = m_KillBossMonster = 0;
                await FinishZoneRun();
            }
            return;
        }
        Spoils.Begin();
        zorTracking.EndStage(ms_OutpostInfo.stage_idx);
        if (outcome != InGameWinType.Win)
        {
            ShowDeath();
            return;
        }
        AdvanceOutpost();
        Spoils.BookClear(answer.result.clear, tellsPublisher: false);
        Spoils.BookDrops(
            answer.result.drop,
            EpisodeDropType.None,
            Spoils.Merge.CurrenciesAndMaterials,
            isGroupIndex: false,
            isMaterialGroupIndex: true,
            unknownKind: UnknownZoneDrop
        );
        await FinishZoneRun();
    }

    /// <summary>Ends an exploration. Its result opens whatever the server says.</summary>
    public async Routine ShowInGameResult_Scenario()
    {
        var answer = await AskUnderLock<PlayScenarioEnd>(Server.Send_PlayScenarioEnd);
        // The result and its lines start empty before the answer is read, so that the result window that a refused
        // end still opens shows nothing of an earlier run as earned in this one.
        Spoils.Begin();
        // The result opens first, so that a refusal's popup stands above it.
        if (answer.result_code != 0)
        {
            ShowScenarioResult();
            Refused(answer, ScenarioNotStarted);
            return;
        }
        Spoils.BookClear(answer.result.clear, tellsPublisher: true);
        Spoils.BookDrops(
            answer.result.drop,
            EpisodeDropType.None,
            Spoils.Merge.CurrenciesAndMaterials,
            isGroupIndex: true
        );
        // A refused kill report still leads to the result, which shows what the server booked.
        if (await RunReports.ReportKills(beforeRefusal: ShowScenarioResult))
        {
            HideLock();
            ShowScenarioResult();
        }
    }

    const string UnknownZoneDrop = "UserAssetType is Not Set!! : ";

    static int WinFlag(InGameWinType outcome) => outcome == InGameWinType.Win ? 1 : 0;

    /// <summary>The stage after one, or that one itself if it is the last.</summary>
    static int StageAfter(int stageIndex) =>
        zorTableStage.Instance.GetStageByIndex(stageIndex) is { m_Next_Index: not 0 } stage
            ? stage.m_Next_Index
            : stageIndex;

    static async Routine FinishZoneRun()
    {
        if (await RunReports.ReportKills() && await RunReports.RefreshBattery())
            ShowIngameResult();
    }

    static void AdvanceSupplyBase()
    {
        ms_SupplyInfo.buff = [];
        ms_SupplyInfo.stage_idx =
            ms_SupplyInfo.stage_idx == 0
                ? zorTableStage.Instance.m_First_Supply_StageID
                : StageAfter(ms_SupplyInfo.stage_idx);
        Spoils.CountClear(ms_SelectStageIndex);
        if (zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex) is not null)
            SetMissionDoingValueByViewType(MissionType.Supply_ParticularStage_Clear, ms_SelectStageIndex, 1);
    }

    static void AdvanceOutpost()
    {
        var isFirst = ms_OutpostInfo.stage_idx == 0;
        var counted = isFirst
            ? zorTableStage.Instance.GetOutpostStageByStageID(1)?.m_Index ?? 0
            : ms_OutpostInfo.stage_idx;
        ms_OutpostInfo.stage_idx = isFirst ? counted : StageAfter(counted);
        Spoils.CountClear(counted);
        SetMissionDoingValueByViewType(MissionType.Normal_OutPost_Clear, ms_OutpostInfo.stage_idx, 1);
    }
}
