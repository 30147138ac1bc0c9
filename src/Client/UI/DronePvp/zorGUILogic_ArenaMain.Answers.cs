/*
 * Fills the arena screen through a chain in which an answer's handler sends the next request:
 * rewards, own record, attack and defence formations, opponents, overall ranking, league ranking
 * and history. After the opponents, each ranking page and the history, a PvpInfoEnemy request
 * fetches the records of the players just listed. Its answer does not say which list it belongs
 * to, so m_PvpSendType must be set before it is sent, and TakePlayers chooses the next step by it.
 * OnResponseEvent_PVP receives the answers; OnRefused either resumes the chain after a tolerated
 * refusal or reports it. Later ranking pages, a paid refresh and reward claims use the same
 * handlers but leave the chain early.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The chain of requests that fills the screen, and every answer of the arena's requests.
public sealed partial class zorGUILogic_ArenaMain
{
    const int FirstRank = 1;
    /// <summary>
    /// ms_DronePvp_PositionInfo holds two formations of this size: indexes 0 to 2 for the attack
    /// and 3 to 5 for the defence.
    /// </summary>
    const int FormationSize = 3;

    /// <summary>
    /// The rewards still to be claimed; TakeNextReward removes the front one after each accepted
    /// claim.
    /// </summary>
    public readonly List<PvpRewardList.Result> m_PvpRewardList = [];
    /// <summary>
    /// The ids of all rewards in the list, kept whole while m_PvpRewardList shrinks, so the final
    /// display can show everything that was paid.
    /// </summary>
    public readonly List<int> m_PvpRewardIDList = [];
    /// <summary>
    /// The page just received waits here until its players' records have come; TakePlayers then
    /// appends it to m_PvpAllRanking.
    /// </summary>
    public readonly List<PvpRankAll.Result> m_TempPvpAllRanking = [];
    public readonly List<PvpRankAll.Result> m_PvpAllRanking = [];
    public readonly List<PvpRankAll.Result> m_TempPvpLeagueRanking = [];
    public readonly List<PvpRankAll.Result> m_PvpLeagueRanking = [];
    /// <summary>
    /// Turned on by the page judged to be the last; later pages cannot turn it off.
    /// </summary>
    public bool m_IsAllRankEnd;
    public bool m_IsLeagueRankEnd;
    /// <summary>
    /// False during the first fill, when the first overall page leads on to the league ranking;
    /// once true, a further page just releases the lock.
    /// </summary>
    public bool m_IsInitAllRankData;
    /// <summary>
    /// The same for the league ranking, whose first page leads on to the history.
    /// </summary>
    public bool m_IsInitLeaguetAllRankData;

    static HttpNetwork Http => HttpNetwork.Instance;

    /// <summary>The refusals that each answer tolerates: the chain goes on as if the answer had been empty.</summary>
    static readonly Dictionary<HttpRequest.CommandType, ResultCodeType[]> Continued = new()
    {
        [HttpRequest.CommandType.PvpInfo] =
        [
            ResultCodeType.EMPTY_PVPINFO,
            ResultCodeType.EMPTY_PVPRANKINGINFO,
            ResultCodeType.NOT_SETTING_DRONEDEFPOSITION,
            ResultCodeType.NOT_CLEAR_LIMITSTAGE,
        ],
        [HttpRequest.CommandType.PvpPositionInfo] = [ResultCodeType.EMPTY_PVPINFO],
        [HttpRequest.CommandType.PvpList] =
        [
            ResultCodeType.EMPTY_PVPINFO,
            ResultCodeType.NOT_SETTING_DRONEDEFPOSITION,
            ResultCodeType.NOT_CLEAR_LIMITSTAGE,
        ],
        [HttpRequest.CommandType.PvpRankLeague] = [ResultCodeType.EMPTY_LEAGUEINFO],
        [HttpRequest.CommandType.PvpHistory] =
        [
            ResultCodeType.EMPTY_PVPINFO,
            ResultCodeType.NOT_SETTING_DRONEDEFPOSITION,
        ],
    };

    /// <summary>
    /// What to tell the player when a refusal stops the request. Continued is looked up first, so a
    /// code listed there for the same command would not reach this table. The same code can be
    /// treated differently by command: EMPTY_PVPINFO lets PvpInfo go on, but gives a notice for
    /// PvpListRefresh.
    /// </summary>
    static readonly Dictionary<HttpRequest.CommandType, Refusal[]> Refusals = new()
    {
        [HttpRequest.CommandType.PvpRewardList] =
        [
            new(ResultCodeType.EMPTY_PVPINFO, Texts.NoArenaRecord),
            new(ResultCodeType.EMPTY_PVPRANKINGINFO, Texts.ArenaNoRanking),
        ],
        [HttpRequest.CommandType.PvpListRefresh] =
        [
            Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
            Refusal.Notice(ResultCodeType.EMPTY_PVPINFO, Texts.ArenaRefreshNoRecord),
            Refusal.Notice(ResultCodeType.NOT_SETTING_DRONEDEFPOSITION, Texts.ArenaRefreshNoDefence),
            Refusal.Notice(ResultCodeType.NOT_CLEAR_LIMITSTAGE, Texts.ArenaRefreshStageLocked),
        ],
        [HttpRequest.CommandType.PvpRewardRecv] = [new(ResultCodeType.NONE_PVP_REWARDINFO, Texts.ArenaNoSeasonReward)],
    };

    public void OnResponseEvent_PVP(Response answer)
    {
        // Any code but 0 is a refusal and leaves here, so the handlers below run for accepted
        // answers.
        if (answer.result_code != 0)
        {
            OnRefused(answer);
            return;
        }
        switch (answer)
        {
            case PvpRewardList rewards:
                TakeRewards(rewards.result);
                Http.Send_PvpInfo(ms_LastSelect_CharacterID, OnResponseEvent_PVP);
                break;
            case PvpInfo info:
                TakeInfo(info.result);
                break;
            case PvpPositionInfo positions:
                TakePositions(positions.result);
                break;
            case PvpList list:
                TakeOpponents(list.result, skipOwn: true);
                // SendOpponents has already set m_PvpSendType to PvpInfo, so the answer to this
                // request moves on to the overall ranking.
                Http.Send_PvpInfoEnemy(
                    [.. ms_DronePVPUserInfoList.Select(player => player.m_UserIdx)],
                    OnResponseEvent_PVP
                );
                break;
            case PvpListRefresh refreshed:
                TakeRefresh(refreshed.result);
                break;
            case PvpInfoEnemy players:
                TakePlayers(players.result);
                break;
            case PvpRankLeague league:
                TakeRankPage(league.result, RankingTabType.League);
                break;
            case PvpRankAll all:
                TakeRankPage(all.result, RankingTabType.All);
                break;
            case PvpHistory history:
                TakeHistory(history.result);
                break;
            case PvpRewardRecv:
                TakeNextReward();
                break;
        }
    }

    void TakeRewards(List<PvpRewardList.Result> rewards)
    {
        m_PvpRewardList.Clear();
        m_PvpRewardList.AddRange(rewards);
        m_PvpRewardIDList.Clear();
        m_PvpRewardIDList.AddRange(rewards.Select(reward => reward.reward_id));
        // With no reward to claim the button is greyed; SendRewardRecv needs at least one.
        m_RewardBtn.IsGreyed = m_PvpRewardList.Count == 0;
    }

    void TakeInfo(PvpInfo.Result? info)
    {
        ms_PvpInfo = info;
        // Without a record or a time in it, the renewal counts as having happened now.
        m_RefreshTime = info?.refresh_time is { } renewed ? RenewedAt(renewed) : Clock.Now;
        m_SaveRefreshTime = true;
        if (ms_WriteLog)
            Log.Info($"PvpInfo refresh time: {m_RefreshTime}");
        SetMyInfo();
        ReadFormation(PvpSendType.PvpAtt);
    }

    /// <summary>The server's last renewal on the device's clock, never later than now.</summary>
    public static DateTime RenewedAt(string serverTime)
    {
        // A time that cannot be read counts as none, as a missing one does: read as the earliest date, it would throw
        // once the server's gap were taken off, and the arena would stop filling with the waiting lock up.
        if (ServerDate.Read(serverTime) is var read && read == DateTime.MinValue)
            return Clock.Now;
        // The gap is how far the server's clock runs ahead: 10:05 on the server with a gap of 5
        // minutes is 10:00 here. TimeSpan.MinValue marks a gap not yet known and is replaced by
        // zero, as subtracting it would overflow.
        var renewed = read - (ms_ServerTimeGap == TimeSpan.MinValue ? TimeSpan.Zero : ms_ServerTimeGap);
        // If the device's clock says 9:58 in that example, 9:58 is returned.
        return renewed > Clock.Now ? Clock.Now : renewed;
    }

    void ReadFormation(PvpSendType formation)
    {
        // Set before sending, because TakePositions tells from it which half the answer fills. The
        // attack is asked for by the selected character, the defence with 0.
        m_PvpSendType = formation;
        Http.Send_PvpPositionInfo(formation == PvpSendType.PvpAtt ? ms_LastSelect_CharacterID : 0, OnResponseEvent_PVP);
    }

    void TakePositions(List<PvpPositionInfo.Result> rows)
    {
        var first = m_PvpSendType == PvpSendType.PvpAtt ? 0 : FormationSize;
        // Resets the three places first, so one the answer leaves out becomes empty instead of
        // keeping its old drone. Positions count from 1: for the defence, index 3 gets position 4,
        // and a row with position 5 goes to index 4.
        for (var index = first; index < first + FormationSize; index++)
            ms_DronePvp_PositionInfo[index] = new() { position = index + 1 };
        // A position outside the six has no place to go.
        foreach (var row in rows.Where(row => row.position is >= 1 and <= 2 * FormationSize))
            ms_DronePvp_PositionInfo[row.position - 1] = row;
        // The attack's answer asks for the defence, and the defence's answer goes on to the
        // opponents.
        if (m_PvpSendType == PvpSendType.PvpAtt)
            ReadFormation(PvpSendType.PvpDef);
        else
            SendOpponents();
    }

    void SendOpponents()
    {
        // Not for the list itself but for the PvpInfoEnemy request that follows its answer.
        m_PvpSendType = PvpSendType.PvpInfo;
        Http.Send_PvpList(OnResponseEvent_PVP);
    }

    void TakeOpponents(IEnumerable<Response.ScoredPlayer> rows, bool skipOwn)
    {
        ms_DronePVPUserInfoList.Clear();
        foreach (var row in rows)
        {
            // Both user and character must match, so another character of the same user stays in
            // the list.
            if (skipOwn && row.user_idx == ms_UserIdx && row.character_type == ms_LastSelect_CharacterID)
                continue;
            var player = UserInfoOf(row);
            // Wins exist in PvpList rows; rows of another type get 0.
            player.m_Win = (row as PvpList.Result)?.win ?? 0;
            ms_DronePVPUserInfoList.Add(player);
        }
    }

    static DronePVPUserInfoData UserInfoOf(Response.ScoredPlayer row) =>
        new()
        {
            m_UserIdx = row.user_idx,
            m_CharacterType = row.character_type,
            m_Level = row.level,
            m_Nickname = row.nickname,
            m_Score = row.score,
        };

    void TakeRefresh(List<PvpListRefresh.Result> rows)
    {
        m_RefreshTime = Clock.Now;
        // Spent once the refresh was accepted; a refused one goes to OnRefused and does not reach
        // this line.
        SpendUserAsset(UserAssetType.Mineral, 0, zorTableCommon.Instance.m_PVPDroneRefreshPrice, true);
        TakeOpponents(rows, skipOwn: false);
        // Makes TakePlayers redraw the opponents and stop there, instead of running the rankings
        // and history again.
        m_PvpSendType = PvpSendType.PvpRefresh;
        SendPlayers(ms_DronePVPUserInfoList);
    }

    /// <summary>
    /// The caller sets m_PvpSendType first, as TakePlayers needs it when the answer comes. The
    /// request carries user indexes alone, in the order of the players given.
    /// </summary>
    void SendPlayers(IEnumerable<DronePVPUserInfoData> players, Hold hold = Hold.None) =>
        Request<PvpInfoEnemy>(
            reply => Http.Send_PvpInfoEnemy([.. players.Select(player => player.m_UserIdx)], reply),
            OnResponseEvent_PVP,
            hold: hold,
            // The arena's chain goes on past the refusals it counts as an empty record.
            readsCodes: true
        );

    void TakePlayers(List<PvpInfoEnemy.Result> rows)
    {
        // Players already known are passed over, so the record held for them is not replaced.
        foreach (var row in rows.Where(row => !GetDronePvpInfoEnemyBoolByUserIdx(row.user_idx)))
            ms_DronePvpInfoEnemyList.Add(row);
        switch (m_PvpSendType)
        {
            case PvpSendType.PvpInfo:
                Http.Send_PvpRankAll(ms_LastSelect_CharacterID, FirstRank, RankPageSize, OnResponseEvent_PVP);
                break;
            case PvpSendType.PvpRank:
                // The page joins the loaded ranking now that its players' records are in, both in
                // the first fill and when a later page is read.
                m_PvpAllRanking.AddRange(m_TempPvpAllRanking);
                if (!m_IsInitAllRankData)
                {
                    m_IsInitAllRankData = true;
                    Http.Send_PvpRankLeague(ms_LastSelect_CharacterID, FirstRank, RankPageSize, OnResponseEvent_PVP);
                }
                else
                    zorMainSystem.HideLock();
                break;
            case PvpSendType.PvpLeague:
                m_PvpLeagueRanking.AddRange(m_TempPvpLeagueRanking);
                if (!m_IsInitLeaguetAllRankData)
                {
                    m_IsInitLeaguetAllRankData = true;
                    Http.Send_PvpHistory(OnResponseEvent_PVP);
                }
                else
                    zorMainSystem.HideLock();
                break;
            case PvpSendType.PvpHistory:
                // The end of the first fill: the tab is drawn once the rankings and the history
                // are in place.
                SetMainTabListBG(m_MainTabType);
                m_ChecklastCol = true;
                break;
            case PvpSendType.PvpRefresh:
                SetPvpList();
                zorMainSystem.HideLock();
                break;
            default:
                Log.Error($"PvpSendType is Not Setting! : {m_PvpSendType}");
                break;
        }
    }

    void TakeRankPage(List<PvpRankAll.Result> page, RankingTabType tab)
    {
        // Both tabs go through the same steps on their own pair of lists, the loaded rows and the
        // waiting page.
        var (loaded, temp) =
            tab == RankingTabType.All
                ? (m_PvpAllRanking, m_TempPvpAllRanking)
                : (m_PvpLeagueRanking, m_TempPvpLeagueRanking);
        temp.Clear();
        temp.AddRange(page.OrderBy(row => row.rank));
        ms_DronePvpRankList.AddRange(temp.Select(UserInfoOf));
        // The page is not yet in the loaded list, so it is added to the count: 50 rows loaded and
        // 20 new ones are passed as 20 and 70.
        var ended = zorGUILogic_RaidMain.IsLastPage(temp.Count, loaded.Count + temp.Count);
        zorMainSystem.HideLock();
        var hold = Hold.LockThrough;
        if (tab == RankingTabType.All)
        {
            m_IsAllRankEnd |= ended;
            m_PvpSendType = PvpSendType.PvpRank;
        }
        else
        {
            m_IsLeagueRankEnd |= ended;
            // After the first fill a league page is sent for without the hold, whereas an overall
            // page keeps it.
            if (m_IsInitLeaguetAllRankData)
                hold = Hold.None;
            m_PvpSendType = PvpSendType.PvpLeague;
        }
        SendPlayers(temp.Select(UserInfoOf), hold);
    }

    void TakeHistory(List<PvpHistory.Result> rows)
    {
        // The history is replaced as a whole, not added to as the ranking pages are.
        ms_DronePVPHistory.Clear();
        foreach (var row in rows)
        {
            var player = UserInfoOf(row);
            (player.m_History_id, player.m_Defence, player.m_Revenge, player.reg_date) = (
                row.history_id,
                row.defence,
                row.revenge,
                row.reg_date
            );
            ms_DronePVPHistory.Add(player);
        }
        m_PvpSendType = PvpSendType.PvpHistory;
        SendPlayers(ms_DronePVPHistory);
    }

    void TakeNextReward()
    {
        // The front reward is the one just accepted. With three rewards, the first answer leaves
        // two and claims the next; the third leaves none, and all of them are shown together.
        if (m_PvpRewardList.Count > 0)
            m_PvpRewardList.RemoveAt(0);
        if (m_PvpRewardList.Count > 0)
        {
            SendRewardRecv();
            return;
        }
        // Goes by the id list, as m_PvpRewardList is empty by now; an id can stand for several
        // table rows, which are joined into one display.
        SeasonRewards.ShowPaid(
            m_PvpRewardIDList.SelectMany(zorTablePvpReward.Instance.GetPvpRewardListByAwardID),
            m_RewardBtn
        );
    }

    void SendRewardRecv(Hold hold = Hold.None)
    {
        // The list must not be empty, or the index throws. The reward is not removed until the
        // claim is accepted, so a refused one stays at the front.
        var first = m_PvpRewardList[0];
        Request<HttpResponse.PvpRewardRecv>(
            reply =>
                Http.Send_PvpRewardRecv(
                    ms_LastSelect_CharacterID,
                    first.season_idx,
                    first.league_type,
                    first.reward_id,
                    reply
                ),
            OnResponseEvent_PVP,
            hold: hold,
            // The arena's chain goes on past the refusals it counts as an empty record.
            readsCodes: true
        );
    }

    void OnRefused(Response answer)
    {
        // A command without an entry gets an empty list, so none of its refusals are tolerated.
        if (Continued.GetValueOrDefault(answer.Command, []).Contains(answer.Code))
        {
            if (ms_WriteLog)
                Log.Info($"{answer.Command} goes on after {answer.Code}");
            ContinueAfter(answer.Command);
            return;
        }
        // The wrong-character refusal is handled for every command that gets here, with the
        // command's own texts added where there are any.
        zorMainSystem.Refused(answer, [Refusal.WrongCharacter, .. Refusals.GetValueOrDefault(answer.Command, [])]);
    }

    void ContinueAfter(HttpRequest.CommandType command)
    {
        switch (command)
        {
            case HttpRequest.CommandType.PvpInfo:
                // The screen's first fill cleared the record; a renewal that is refused keeps the one it had.
                SetMyInfo();
                ReadFormation(PvpSendType.PvpAtt);
                break;
            case HttpRequest.CommandType.PvpPositionInfo:
                // Also taken when the attack formation is refused, so the defence is then not
                // asked for.
                SendOpponents();
                break;
            case HttpRequest.CommandType.PvpList:
                // With no opponents there are no players to look up, so the PvpInfoEnemy step is
                // left out and the ranking comes next.
                Http.Send_PvpRankAll(ms_LastSelect_CharacterID, FirstRank, RankPageSize, OnResponseEvent_PVP);
                break;
            case HttpRequest.CommandType.PvpRankLeague:
                Http.Send_PvpHistory(OnResponseEvent_PVP);
                break;
            case HttpRequest.CommandType.PvpHistory:
                SetMainTabListBG(m_MainTabType);
                break;
        }
    }
}
