namespace Dronefall.LocalServer;

/// <summary>What the raid menus ask of the game server: the formation, the standing and the season rewards.</summary>
static class RaidHandlers
{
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
        var own = call.Character(request.character_type);
        var field = call
            .Documents.All<Account>()
            .Select(account => account.FindCharacter(request.character_type))
            .OfType<Character>()
            .Where(character => character.RaidPoints > 0)
            .ToList();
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

    /// <summary>No season is ever settled here, so no season reward waits.</summary>
    [Handler]
    static HttpResponse.RaidRewardList SeasonRewards(Call call, HttpRequest.RaidRewardList request)
    {
        call.Character(request.character_type);
        return new() { result = [] };
    }
}
