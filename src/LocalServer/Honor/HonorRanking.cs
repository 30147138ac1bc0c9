namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>Whether today's like has been given.</summary>
    public Daily<bool> HonorLiked = new();
}

/// <summary>Who stands where in the hall, and the one like a day that a player may give its leaders.</summary>
static class HonorRanking
{
    const int Unranked = -1;

    static readonly int[] HonorTypes = [1, 2, 11, 12, 13, 21, 22];

    /// <summary>The clan rankings' rows hold no player, so their like names none.</summary>
    static readonly int[] ClanHonorTypes = [21, 22];

    /// <summary>Each account stands in it with its best character.</summary>
    public static IEnumerable<(Account Player, Character Character)> Characters(Call call) =>
        from player in call.Documents.All<Account>()
        let best = player.Characters.MaxBy(character => character.HonorScore)
        where best != null
        orderby best.HonorScore descending, player.UserIdx
        select (player, best);

    /// <summary>Every drone whose score was reported, while its character still has it.</summary>
    public static IEnumerable<(Account Player, Character Character, int DroneId, int Score)> Drones(Call call) =>
        from player in call.Documents.All<Account>()
        from character in player.Characters
        from scored in character.DroneHonorScores
        where character.Drones.Exists(drone => drone.drone_id == scored.Key)
        orderby scored.Value descending, player.UserIdx, scored.Key
        select (player, character, scored.Key, scored.Value);

    [Handler]
    static HttpResponse.HonorLikeMe Standing(Call call, HttpRequest.HonorLikeMe _)
    {
        SamplePlayers.Ensure(call);
        var own = call.Account.UserIdx;
        var place = Characters(call)
            .Select((entry, index) => (entry, Rank: index + 1))
            .FirstOrDefault(e => e.entry.Player.UserIdx == own);
        return new()
        {
            result = new()
            {
                like = call.Account.HonorLiked.On(call.Now) ? 1 : 0,
                character = new()
                {
                    rank = place.entry.Player is null ? Unranked : place.Rank,
                    score = place.entry.Character?.HonorScore ?? 0,
                },
                drone =
                [
                    .. Drones(call)
                        .Select((entry, index) => (entry, Rank: index + 1))
                        .Where(ranked => ranked.entry.Player.UserIdx == own)
                        .Select(ranked => new HttpResponse.HonorLikeMe.Drone
                        {
                            drone_id = ranked.entry.DroneId,
                            rank = ranked.Rank,
                            score = ranked.entry.Score,
                        }),
                ],
            },
        };
    }

    /// <summary>The like goes to someone else, once a day, and pays the common table's reward in gold.</summary>
    [Handler]
    static void Like(Call call, HttpRequest.HonorLikeOther request)
    {
        var character = call.Character(request.character_type);
        Refuse.Unless(HonorTypes.Contains(request.honor_type), Code.ERROR_HONORTYPE);
        if (!ClanHonorTypes.Contains(request.honor_type))
            call.FindAccount(request.other_idx).OrRefuse(Code.ERROR_USER_IDX);
        ref var liked = ref call.Account.HonorLiked.On(call.Now);
        Refuse.If(liked, Code.ALREADY_HONOR);
        liked = true;
        call.Give(character, UserAssetType.Gold, call.Table<zorTableCommon>().m_WorshipReward);
    }
}
