/*
 * Answers the arena's screens from the field of players that ArenaStanding builds, and pays out
 * season rewards. The standing and the reward list first close a season that has ended, so that
 * its awards are filed before they are read. Lists of players share one path: Rows and Ranked
 * choose the players, and Row turns each into the answer's type with its score. Defence and
 * OwnedDrone describe a player's placed drones and are used from outside the arena screens as
 * well.
 */
namespace Dronefall.LocalServer;

/// <summary>What the arena's main screen asks: the standing, the opponents, the rankings and the defence history.</summary>
static class ArenaHandlers
{
    /// <summary>
    /// Added to the index in the defence list, so the first drone, at index 0, is shown at position
    /// 4.
    /// </summary>
    const int FirstDefencePosition = 4;

    /// <summary>
    /// Gives the character's place among all players and within its league. Both places come from
    /// one snapshot of the field.
    /// </summary>
    [Handler]
    static HttpResponse.PvpInfo Standing(Call call, HttpRequest.PvpInfo request)
    {
        var own = call.Character(request.character_type);
        call.RefuseUntilArenaOpens();
        // Comes before the defence check, so a player without a defence can also bring about the
        // close of an ended season.
        call.TurnArenaSeason();
        // The missing defence is answered here with a result code in an otherwise empty response,
        // where the other handlers use Refuse.
        if (!call.Account.HasDefence())
            return new() { result_code = (int)Code.NOT_SETTING_DRONEDEFPOSITION };
        var field = call.ArenaField();
        var league = call.LeagueOf(own.PvpScore);
        var all = Place(own.PvpScore, field);
        var inLeague = Place(own.PvpScore, field.Where(entry => call.LeagueOf(entry.Character.PvpScore) == league));
        // Called for its effect: it draws the list anew if it is empty or out of date, so that
        // refresh_time below belongs to the current list.
        call.Opponents();
        return new()
        {
            result = new()
            {
                season = call.ArenaSeason(),
                point = call.Account.Info.pvp_point,
                score = own.PvpScore,
                league = (int)league,
                rank_all = all.Rank,
                rank_all_percent = all.Percent,
                rank_league = inLeague.Rank,
                rank_league_percent = inLeague.Percent,
                refresh_time = ServerDate.Write(call.Account.PvpOpponentsAt),
            },
        };
    }

    /// <summary>
    /// Place counts the higher scores, so equal scores share a place: 200 among 300, 200, 200 and
    /// 100 is second, at 2 * 100 / 4 = 50 per cent.
    /// </summary>
    static (int Rank, int Percent) Place(int score, IEnumerable<(Account Player, Character Character)> field) =>
        ArenaStanding.Place(score, [.. field.Select(entry => entry.Character.PvpScore)]);

    /// <summary>
    /// Returns the stored list while it is current, so repeated requests show the same opponents.
    /// </summary>
    [Handler]
    static HttpResponse.PvpList Opponents(Call call, HttpRequest.PvpList _)
    {
        call.RefuseUntilArenaOpens();
        Refuse.If(!call.Account.HasDefence(), Code.NOT_SETTING_DRONEDEFPOSITION);
        return new() { result = Rows<HttpResponse.PvpList.Result>(call, call.Opponents()) };
    }

    [Handler]
    static HttpResponse.PvpListRefresh Redraw(Call call, HttpRequest.PvpListRefresh _)
    {
        call.RefuseUntilArenaOpens();
        Refuse.If(!call.Account.HasDefence(), Code.NOT_SETTING_DRONEDEFPOSITION);
        // The price is taken before the draw, from the character that the account shows; an
        // account that shows none is refused.
        call.Spend(
            call.Account.Shown.OrRefuse(Code.ERROR_CHARACTERTYPE),
            UserAssetType.Mineral,
            call.Table<zorTableCommon>().m_PVPDroneRefreshPrice
        );
        // A redraw also clears PvpBeaten, so a player beaten before can be drawn and fought again.
        return new() { result = Rows<HttpResponse.PvpListRefresh.Result>(call, call.Opponents(redraw: true)) };
    }

    /// <summary>
    /// Keeps the order of the indexes. A player who cannot be found or shows no character is
    /// skipped, so fewer rows than indexes can come back.
    /// </summary>
    static List<T> Rows<T>(Call call, IEnumerable<ulong> players)
        where T : Rows.ScoredPlayer, new() =>
        [
            .. from idx in players
            let player = call.FindAccount(idx)
            where player?.Shown is not null
            select Row<T>(call, player, player.Shown!),
        ];

    static T Row<T>(Call call, Account player, Character character)
        where T : Rows.ScoredPlayer, new()
    {
        var row = player.AsRow<T>(character);
        row.score = character.PvpScore;
        // Rankings use this method too, and their rows have no win mark to fill; the type test
        // sets it only on opponent rows.
        if (row is HttpResponse.PvpList.Result listed)
            listed.win = call.Account.PvpBeaten.Contains(player.UserIdx) ? 1 : 0;
        return row;
    }

    /// <summary>Each player's clan and defence; an unknown index is left out.</summary>
    [Handler]
    static HttpResponse.PvpInfoEnemy Players(Call call, HttpRequest.PvpInfoEnemy request) =>
        new()
        {
            result =
            [
                .. from idx in request.user_idx_list.Distinct()
                let player = call.FindAccount(idx)
                where player is not null
                select new HttpResponse.PvpInfoEnemy.Result
                {
                    user_idx = idx,
                    clan_name = call.ClanName(player),
                    drone_list = Defence(player),
                },
            ],
        };

    /// <summary>The defence as positions 4 to 6, each with the level of the drone where any character keeps it.</summary>
    public static List<HttpResponse.PvpInfoEnemy.DroneList> Defence(Account player) =>
        [
            .. player.PvpDefence.Select(
                (droneId, index) =>
                    new HttpResponse.PvpInfoEnemy.DroneList
                    {
                        position = FirstDefencePosition + index,
                        drone_id = droneId,
                        level = OwnedDrone(player, droneId)?.level ?? 0,
                    }
            ),
        ];

    /// <summary>
    /// Looks through the characters in order and takes the first drone with this id. The answer is
    /// null for an empty slot, whose id is 0, and for a drone that nobody on the account keeps;
    /// callers must handle both.
    /// </summary>
    public static HttpResponse.DroneList.Result? OwnedDrone(Account player, int droneId) =>
        droneId == 0
            ? null
            : player
                .Characters.SelectMany(character => character.Drones)
                .FirstOrDefault(drone => drone.drone_id == droneId);

    [Handler]
    static HttpResponse.PvpRankAll RankAll(Call call, HttpRequest.PvpRankAll request)
    {
        call.Character(request.character_type);
        return new()
        {
            result = Ranked<HttpResponse.PvpRankAll.Result>(call, call.ArenaField(), request.begin, request.end),
        };
    }

    [Handler]
    static HttpResponse.PvpRankLeague RankLeague(Call call, HttpRequest.PvpRankLeague request)
    {
        // The league is that of the asking character, so the client cannot ask for another
        // league's ranking here.
        var league = call.LeagueOf(call.Character(request.character_type).PvpScore);
        var field = call.ArenaField().Where(entry => call.LeagueOf(entry.Character.PvpScore) == league);
        return new() { result = Ranked<HttpResponse.PvpRankAll.Result>(call, field, request.begin, request.end) };
    }

    /// <summary>
    /// Places cuts the range from begin to end and supplies each rank; the field must already be in
    /// ranking order, as ArenaField returns it, and filtering by league keeps that order.
    /// </summary>
    static List<T> Ranked<T>(Call call, IEnumerable<(Account Player, Character Character)> field, int begin, int end)
        where T : Rows.RankedPlayer, new() =>
        [
            .. field
                .Places(begin, end)
                .Select(place =>
                {
                    var row = Row<T>(call, place.Entry.Player, place.Entry.Character);
                    row.rank = place.Rank;
                    return row;
                }),
        ];

    [Handler]
    static HttpResponse.PvpHistory History(Call call, HttpRequest.PvpHistory _)
    {
        Refuse.If(!call.Account.HasDefence(), Code.NOT_SETTING_DRONEDEFPOSITION);
        return new() { result = call.Account.PvpHistory };
    }

    /// <summary>
    /// Closing the season first puts the awards of a season that has just ended into the list this
    /// returns.
    /// </summary>
    [Handler]
    static HttpResponse.PvpRewardList SeasonRewards(Call call, HttpRequest.PvpRewardList request)
    {
        var character = call.Character(request.character_type);
        call.TurnArenaSeason();
        return new() { result = character.PvpSeasonRewards };
    }

    /// <summary>Takes one waiting season reward: every row of its award goes to the character's mailbox.</summary>
    [Handler]
    static HttpResponse.PvpRewardRecv TakeSeasonReward(Call call, HttpRequest.PvpRewardRecv request)
    {
        var character = call.Character(request.character_type);
        // All three values are needed: one season can leave a character both a league award and a
        // class award, which share the season and the league type and differ in the reward id.
        var waiting = character
            .PvpSeasonRewards.Find(reward =>
                reward.season_idx == request.season_idx
                && reward.league_type == request.league_type
                && reward.reward_id == request.reward_id
            )
            .OrRefuse(Code.NONE_PVP_REWARDINFO);
        // Removing the entry is what stops a second request from being paid; it then finds nothing
        // and is refused.
        character.PvpSeasonRewards.Remove(waiting);
        // One award id can have several rows, and each is sent as a mail of its own.
        foreach (var row in call.Table<zorTablePvpReward>().GetPvpRewardListByAwardID(waiting.reward_id))
            call.SendMail(
                character.Type,
                ClanBattles.SeasonRewardTitle,
                row.m_Item_type,
                row.m_Item_type_id,
                row.m_Amount
            );
        return new();
    }
}
