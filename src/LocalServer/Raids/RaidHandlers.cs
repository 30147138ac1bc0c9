/*
 * Answers the raid menus from the stored accounts: a character's formation, its standing, two
 * ranking lists and the season rewards. Both ranking lists pass their entries through Row, which
 * turns an account and one of its characters into an answer row. Standing and Rank call
 * SamplePlayers.Ensure before they read the accounts. Both reward handlers call TurnRaidSeason
 * before they read the waiting rewards, because that call may add to them.
 */
namespace Dronefall.LocalServer;

/// <summary>What the raid menus ask of the game server: the formation, the standing and the season rewards.</summary>
static class RaidHandlers
{
    /// <summary>
    /// The percent of a character without a rank. It cannot be mistaken for a real one, as a ranked
    /// character gets at least 1.
    /// </summary>
    const int NoPercentile = -1;

    [Handler]
    static HttpResponse.RaidDroneInfo Formation(Call call, HttpRequest.RaidDroneInfo request) =>
        new()
        {
            result =
            [
                .. call.Character(request.character_type)
                    .RaidDrones.OrderBy(place => place.Key)
                    .Select(place => new HttpResponse.RaidDroneInfo.Result
                    {
                        slot = place.Key,
                        drone_id = place.Value,
                    }),
            ],
        };

    /// <summary>The characters of one type rank by their raid points; one without any has no place yet.</summary>
    [Handler]
    static HttpResponse.RaidInfo Standing(Call call, HttpRequest.RaidInfo request)
    {
        SamplePlayers.Ensure(call);
        var own = call.Character(request.character_type);
        var field = call
            .Documents.All<Account>()
            .Select(account => account.FindCharacter(request.character_type))
            .OfType<Character>()
            .Where(character => character.RaidPoints > 0)
            .ToList();
        // Equal points share a rank: 50, 40, 40 and 10 points give ranks 1, 2, 2 and 4. The
        // percent below rounds down but stays at 1 or more, so rank 2 of 4 is 50 and rank 1 of 300
        // is 1. Rank 0 skips that division, which an empty field would break.
        var rank = own.RaidPoints > 0 ? 1 + field.Count(other => other.RaidPoints > own.RaidPoints) : 0;
        return new()
        {
            result = new()
            {
                rank = rank,
                score = own.RaidPoints,
                percent = rank == 0 ? NoPercentile : Math.Max(1, rank * 100 / field.Count),
            },
        };
    }

    [Handler]
    static HttpResponse.RaidRewardList SeasonRewards(Call call, HttpRequest.RaidRewardList request)
    {
        var character = call.Character(request.character_type);
        call.TurnRaidSeason();
        return new() { result = [.. character.RaidSeasonRewards] };
    }

    [Handler]
    static HttpResponse.RaidRankAll Rank(Call call, HttpRequest.RaidRankAll request)
    {
        call.Character(request.character_type);
        SamplePlayers.Ensure(call);
        return new()
        {
            result =
            [
                .. call.RaidRanking(request.character_type)
                    .Places(request.begin, request.end)
                    .Select(place => Row(call, place.Rank, place.Entry)),
            ],
        };
    }

    /// <summary>The player and the friends, each with the best of their characters; the client ranks them itself.</summary>
    [Handler]
    static HttpResponse.RaidRankFriend RankFriends(Call call, HttpRequest.RaidRankFriend request)
    {
        // A player appears once, with the best character: one with 30 and 70 points ranks with 70.
        // Friends whose account is not found drop out, as does a player who has no characters or
        // no points. The sort is stable and the caller is appended last, so a friend with equal
        // points comes first.
        var ranking =
            from player in call.Account.Friends.Keys.Select(call.FindAccount).OfType<Account>().Append(call.Account)
            let best = player.Characters.MaxBy(character => character.RaidPoints)
            where best is { RaidPoints: > 0 }
            orderby best.RaidPoints descending
            select (Player: player, Character: best);
        return new()
        {
            result =
            [
                .. ranking.Places(request.begin, request.end).Select(place => Row(call, place.Rank, place.Entry)),
            ],
        };
    }

    /// <summary>Takes a waiting season reward; what its award pays goes to the character's mailbox.</summary>
    [Handler]
    static HttpResponse.RaidRewardRecv TakeSeasonReward(Call call, HttpRequest.RaidRewardRecv request)
    {
        var character = call.Character(request.character_type);
        call.TurnRaidSeason();
        // Season and reward id must both match one waiting entry. A reward that was already taken
        // is no longer in the list, so asking again is refused.
        var waiting = character
            .RaidSeasonRewards.Find(reward =>
                reward.season_idx == request.season_idx && reward.reward_id == request.reward_id
            )
            .OrRefuse(Code.NONE_RIADREWARDINFO);
        character.RaidSeasonRewards.Remove(waiting);
        return new() { result = call.PayRaidAward(character, waiting.reward_id) };
    }

    /// <summary>
    /// The score is that of the character in the entry, so the friends' list shows the points it
    /// was sorted by.
    /// </summary>
    static HttpResponse.RaidRankAll.Result Row(Call call, int rank, (Account Player, Character Character) entry)
    {
        var row = entry.Player.AsRow<HttpResponse.RaidRankAll.Result>(entry.Character);
        (row.rank, row.score, row.clan_name) = (rank, entry.Character.RaidPoints, call.ClanName(entry.Player));
        return row;
    }
}
