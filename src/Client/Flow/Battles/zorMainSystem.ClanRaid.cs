using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>
    /// The result of an attempt as this device saw it: the game server is told nothing of it, so the clan's boss,
    /// standing and rewards stay as they were, and the score is the damage dealt.
    /// </summary>
    public Routine ShowInGameResult_ClanRaid(InGameWinType outcome, int damage)
    {
        ms_IsIngameResultWin = outcome;
        var stage = zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex);
        var rank = OwnClanRaidRow()?.rank ?? 0;
        ClanRaidAttempt.Last = new ClanRaidAttempt(
            ms_PlayStageIndex,
            Math.Max(0, (stage?.m_Limit_Time ?? 0) - ms_StagePlayTimeSec),
            damage,
            rank
        )
        {
            Score = damage,
            RankAfter = rank,
            BeatTheBoss = outcome == InGameWinType.Win,
        };
        SetGameState(GameState.ClanRaid_IngameResult, showLoading: true);
        return Routine.Done;
    }

    /// <summary>The clan's running stage in the chosen dungeon, as the last reading gave it.</summary>
    static HttpResponse.ClanRaidStageList.Result? OwnClanRaidRow() =>
        ms_ClanRaidStageList.Find(row => row.stage_type == (int)ms_ClanRaidType);
}
