using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    static readonly Refusal[] ClanRaidEndRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.TIMEOVER_CLANRAID, Texts.ClanRaidReportTooLate),
        new(ResultCodeType.NOT_START_CLANRAID, Texts.ClanRaidNotStarted),
    ];

    /// <summary>Enters the clan raid stage in <c>ms_PlayStageIndex</c>, once the server has let the attempt start.</summary>
    public Routine GameStart_ClanRaidInGame() => GameStart_EpisodeInGame();

    /// <summary>
    /// Reports what the attempt took from the boss, books what it earned, and reads the clan's stages again, since a
    /// beaten boss moves the clan on; then the result. A refused report still shows the result, empty.
    /// </summary>
    public async Routine ShowInGameResult_ClanRaid(InGameWinType outcome, int damage)
    {
        ms_IsIngameResultWin = outcome;
        var stage = zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex);
        var attempt = new ClanRaidAttempt(
            ms_PlayStageIndex,
            Math.Max(0, (stage?.m_Limit_Time ?? 0) - ms_StagePlayTimeSec),
            damage,
            OwnClanRaidRow()?.rank ?? 0
        );
        ClanRaidAttempt.Last = attempt;
        Spoils.Begin();
        var answer = await AskUnderLock<ClanRaidEnd>(reply =>
            Server.Send_ClanRaidEnd(ms_LastSelect_CharacterID, damage, reply)
        );
        if (!Refused(answer, ClanRaidEndRefusals) && answer.result is [var earned, ..])
        {
            (attempt.Score, attempt.ClanPoint, attempt.Rewards) = (
                earned.score,
                earned.clan_point,
                earned.reward ?? []
            );
            ms_Userinfo.clan_point += earned.clan_point;
            Spoils.BookDrops(attempt.Rewards, EpisodeDropType.None, Spoils.Merge.Nothing, isGroupIndex: false);
        }
        await RereadClanRaidStages(attempt);
        HideLock();
        SetGameState(GameState.ClanRaid_IngameResult, showLoading: true);
    }

    static async Routine RereadClanRaidStages(ClanRaidAttempt attempt)
    {
        var answer = await Ask<ClanRaidStageList>(reply => Server.Send_ClanRaidStageList(ms_Userinfo.clan_idx, reply));
        if (Refused(answer))
            return;
        ms_ClanRaidStageList.Clear();
        ms_ClanRaidStageList.AddRange(answer.result ?? []);
        var row = OwnClanRaidRow();
        attempt.RankAfter = row?.rank ?? attempt.RankBefore;
        attempt.BeatTheBoss = row?.stage_idx != attempt.StageIdx;
        if (row is not null && zorTableStage.Instance.GetStageByIndex(row.stage_idx) is { } now)
            (ms_ClanRaidDivision, ms_ClanRaidStageID) = (now.m_Division, now.m_Stage_id);
        else if (attempt.BeatTheBoss)
            ms_ClanRaidStageID++; // the division's last stage: every stage of it shows as beaten
    }

    /// <summary>The clan's running stage in the chosen dungeon, as the last reading gave it.</summary>
    static ClanRaidStageList.Result? OwnClanRaidRow() =>
        ms_ClanRaidStageList.Find(row => row.stage_type == (int)ms_ClanRaidType);
}
