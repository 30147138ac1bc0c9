/*
 * Reports the end of drone arena matches, duels and clan matches, books the outcome in the local
 * records and opens the matching result screen. Each mode follows the same path: send the end,
 * treat a change of season apart from a real refusal, update the records, refresh tickets or the
 * match list, then switch the state. A season change still leads to the result screen, but the
 * match is not booked and the refresh is skipped. EndArenaMatch and EndClanMatch are public and
 * also take conceded matches, so they open no screen themselves.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>
    /// Stops without a report when there is no outcome, after the loading screen has been shown and
    /// the outcome stored.
    /// </summary>
    public async Routine ShowInGameResult_PvpDrone(InGameWinType outcome)
    {
        await ShowLoading();
        ms_PvpIsWin = outcome;
        if (outcome == InGameWinType.None)
            return;
        ShowLock();
        if (!await EndArenaMatch(outcome))
            return;
        // EndArenaMatch has just set or cleared the season mark, so this must come after it.
        // Failing to refresh the tickets also keeps the result screen shut.
        if (!ms_DronePvpSeasonChange && !await RunReports.RefreshBattleTickets(TicketType.Pvp))
            return;
        OpenResult(GameState.PVPDrone_IngameResult);
    }

    /// <summary>Reports a drone match and books it. False if it was refused, which a change of season is not.</summary>
    /// <param name="isConceded">A conceded match adds no points to the account, and only a revenge clears the mark of
    /// a season change.</param>
    public static async Routine<bool> EndArenaMatch(InGameWinType outcome, bool isConceded = false)
    {
        // OnResponseEvent_PvpEnd reads the outcome from here to decide whether a clear is counted.
        ms_PvpIsWin = outcome;
        var answer = ms_IsRevenge
            ? await Ask<PvpRevengeEnd>(reply =>
                Server.Send_PvpRevengeEnd(ms_LastSelect_CharacterID, WinFlag(outcome), reply)
            )
            : await Ask<PvpEnd>(reply => Server.Send_PvpEnd(ms_LastSelect_CharacterID, WinFlag(outcome), reply));
        // Checked before Refused so that it raises no popup. It returns true with nothing booked:
        // ms_PvpEnd, the points and the clear count stay untouched.
        if (answer.Code == ResultCodeType.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP)
        {
            ms_DronePvpSeasonChange = true;
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            return true;
        }
        // The same code means a missing revenge match or a missing arena record, depending on what
        // was being played.
        Refusal noMatch = new(ResultCodeType.EMPTY_PVPINFO, ms_IsRevenge ? Texts.NoRevengeMatch : Texts.NoArenaRecord);
        if (Refused(answer, Refusal.WrongCharacter, noMatch, new(ResultCodeType.NOT_START_PVP, Texts.MatchNotStarted)))
            return false;
        if (!isConceded || ms_IsRevenge)
            ms_DronePvpSeasonChange = false;
        // A conceded match still replaces ms_PvpEnd with the server's figures; only the points are
        // held back.
        OnResponseEvent_PvpEnd(answer.result, booksPoints: !isConceded);
        return true;
    }

    public async Routine ShowInGameResult_PVP_Real_1VS(InGameWinType outcome)
    {
        ms_Vs1Result.m_Vs1IsWin = outcome;
        ShowLock();
        var answer = await Ask<Vs1End>(reply => Server.Send_Vs1End(WinFlag(outcome), reply));
        // A season that ended during the duel is no refusal: the duel is shown as a loss, even if
        // it was won, and the player's record is left alone.
        var hasSeasonEnded = answer.Code == ResultCodeType.CHANGESEASON_PVPVS1;
        if (!hasSeasonEnded && Refused(answer, new Refusal(ResultCodeType.NEVER_STARTED_PVPVS1, Texts.DuelNotStarted)))
            return;
        // Must run before the record is updated: it works out the streak bonus from the old
        // streak, and the update then adds the scores it leaves in ms_Vs1Result.
        ScoreDuel(hasSeasonEnded ? InGameWinType.Lose : outcome);
        ms_Vs1Result.m_SeasoneEnd = hasSeasonEnded;
        if (!hasSeasonEnded)
        {
            OnResponseEvent_IngameEnd_PVPVS1(answer.result);
            if (!await RunReports.RefreshBattleTickets(TicketType.PvpVS))
                return;
        }
        OpenResult(GameState.PVPRealVS_IngameResult);
    }

    public async Routine ShowInGameResult_ClanPvp(InGameWinType outcome)
    {
        await ShowLoading();
        // Only a refusal ends here; Booked and SeasonChanged both go on to the result screen.
        if (await EndClanMatch(outcome) == ClanMatchEnd.Refused)
            return;
        if (!ms_ClanPvpSeasonChange && !await RefreshClanMatches())
            return;
        OpenResult(GameState.ClanPVPDrone_IngameResult);
    }

    /// <summary>How the server took a clan match's end.</summary>
    public enum ClanMatchEnd
    {
        /// <summary>
        /// Refused has already been told to the player by the time it is returned.
        /// </summary>
        Refused,
        Booked,
        SeasonChanged,
    }

    /// <summary>Reports a clan's match and books it.</summary>
    /// <param name="isConceded">A conceded match leaves the mark of a season change as it stands.</param>
    public static async Routine<ClanMatchEnd> EndClanMatch(InGameWinType outcome, bool isConceded = false)
    {
        ms_ClanPvpIsWin = outcome;
        var answer = await Ask<ClanBattleEnd>(reply => Server.Send_ClanBattleEnd(WinFlag(outcome), reply));
        // As in the arena, the season change is caught before Refused and books nothing.
        if (answer.Code == ResultCodeType.DIFFERENT_CLANPVPSEASON)
        {
            ms_ClanPvpSeasonChange = true;
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            return ClanMatchEnd.SeasonChanged;
        }
        if (Refused(answer, new Refusal(ResultCodeType.NOT_START_CLANPVP, Texts.MatchNotStarted)))
            return ClanMatchEnd.Refused;
        if (!isConceded)
            ms_ClanPvpSeasonChange = false;
        OnResponseEvent_ClanPvpEnd(outcome == InGameWinType.Win);
        return ClanMatchEnd.Booked;
    }

    /// <summary>For a notice that the opponent of a duel has left, which no server sends yet.</summary>
    public void OnRecieveVS1PlayLeaveEvent()
    {
        // Acts only while a game is loading: the notice's button leads back to the duel lobby.
        // During a raid's loading it just logs, and in other states it does nothing.
        if (m_GameState == GameState.LoadingGame)
            ShowNotice(Str(Texts.OpponentLeft), OnPopupClickEvent_RealPVPVSLeave);
        else if (m_GameState == GameState.RaidReal_LoadingGame)
            Log.Error($"{nameof(OnRecieveVS1PlayLeaveEvent)} in {m_GameState}");
    }

    static void OnPopupClickEvent_RealPVPVSLeave(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK) =>
        LoadScene(LobbyScene, ViewNames.LoadingScreen, GameState.PVPRealVS_Main, clearTables: true);

    /// <summary>
    /// The score, points and league rank are taken as the server sent them, whereas a duel's points
    /// are worked out locally.
    /// </summary>
    static void OnResponseEvent_PvpEnd(PvpEnd.Result end, bool booksPoints)
    {
        zorTracking.EndStage(ms_PlayStageIndex);
        ms_PvpEnd = new()
        {
            score = end.score,
            point = end.point,
            rank_league = end.rank_league,
            rank_league_percent = end.rank_league_percent,
        };
        if (booksPoints)
            AddUserAsset(UserAssetType.Drone_PvpPoint, 0, end.point, isGroupIndex: true);
        if (ms_PvpIsWin == InGameWinType.Win)
            Spoils.CountClear(ms_PlayStageIndex);
    }

    /// <summary>
    /// Fills in the shown result from the table of common values, without touching the player's
    /// record. The record's streak does not count this duel yet, hence the + 1: a win after two in
    /// a row earns the bonus for 3. A loss earns none.
    /// </summary>
    static void ScoreDuel(InGameWinType outcome)
    {
        var (common, result, isWin) = (zorTableCommon.Instance, ms_Vs1Result, outcome == InGameWinType.Win);
        result.m_Vs1IsWin = outcome;
        result.m_AddScore = isWin ? common.m_PVPVS1WinScore : common.m_PVPVS1LoseScore;
        result.m_Vs1PvpHonorPoint = isWin ? common.m_PVPVS1WinPoint : common.m_PVPVS1LosePoint;
        result.m_StreakPoint = isWin ? PvpRules.StreakBonus(common, ms_Vs1Info.streak + 1) : 0;
    }

    /// <summary>
    /// Relies on ScoreDuel having filled ms_Vs1Result. A win takes a streak of 2 to 3, a loss sets
    /// it to 0.
    /// </summary>
    static void OnResponseEvent_IngameEnd_PVPVS1(Vs1End.Result end)
    {
        var (record, result) = (ms_Vs1Info, ms_Vs1Result);
        zorTracking.EndStage(ms_PlayStageIndex);
        if (result.m_Vs1IsWin == InGameWinType.Win)
        {
            Spoils.CountClear(ms_PlayStageIndex);
            (record.win, record.streak) = (record.win + 1, record.streak + 1);
        }
        else
            (record.lose, record.streak) = (record.lose + 1, 0);
        // Added after a loss too, with the losing score and a streak bonus of 0.
        record.score += result.m_AddScore + result.m_StreakPoint;
        // The same honor points go to the account's assets and to the duel record, which have to
        // stay in step.
        AddUserAsset(UserAssetType.Single_PvpPoint, 0, result.m_Vs1PvpHonorPoint, isGroupIndex: true);
        record.point += result.m_Vs1PvpHonorPoint;
        (result.m_Rank, result.m_RankPercent) = (end.rank, end.rank_percent);
    }

    /// <summary>
    /// Flags and score rise only with a win, while the contribution is booked for either outcome.
    /// </summary>
    static void OnResponseEvent_ClanPvpEnd(bool isWin)
    {
        zorTracking.EndStage(ms_PlayStageIndex);
        if (isWin)
        {
            // The score depends on the clan position of the matched member. It counts both for the
            // player and for the clan, as does the flag.
            var (record, score) = (
                ms_MyClanPvpInfo,
                GetClanPvpResultScoreByPosition((ClanPositionType)ms_ClanPvpMatchMember.position)
            );
            (record.flag, record.clan_flag) = (record.flag + 1, record.clan_flag + 1);
            (record.score, record.clan_score) = (record.score + score, record.clan_score + score);
        }
        // One amount is added in several places, the player, the clan and the player's row in the
        // member list, so that the screens reading them agree. The clan and the row are skipped
        // when they are not at hand.
        var contribution = ClanRules.BattleContribution(isWin);
        ms_Userinfo.clan_point += contribution;
        if (ms_MyClanInfo is { } clan)
        {
            clan.contribution_week += contribution;
            clan.contribution_total += contribution;
            clan.point_total += contribution;
        }
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } member)
        {
            member.contribution_week += contribution;
            member.contribution_total += contribution;
        }
    }

    /// <summary>
    /// False when the server refuses, which keeps the result screen from opening.
    /// </summary>
    static async Routine<bool> RefreshClanMatches()
    {
        var answer = await Ask<ClanBattleMatchList>(Server.Send_ClanBattleMatchList);
        if (Refused(answer, new Refusal(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan)))
            return false;
        ms_ClanPvpMatchList = [.. answer.result];
        // Take stops an answer longer than the array from writing past its end; a shorter one
        // leaves the remaining slots as they were.
        foreach (var (slot, match) in answer.result.Take(ms_VsClanID.Length).Index())
            ms_VsClanID[slot] = match.vs_clan.clan_idx;
        return true;
    }
}
