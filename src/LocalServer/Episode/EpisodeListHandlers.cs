/*
 * Holds what a character has achieved in the story and lists it for the client. The handlers only
 * read: stars, claims, clear points and nova gauges are written when a run is won or a reward is
 * claimed. NovaGroup picks the reward group of the day, and both the listing here and the draw at
 * the start of a run use it, so the two agree.
 */
namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The best stars of each cleared stage, by stage index.</summary>
    public Dictionary<int, int> Stars = [];

    /// <summary>
    /// One entry for each act and star count claimed; ClaimChest searches it to refuse a second
    /// claim.
    /// </summary>
    public List<HttpResponse.PlayEpisodeStarList.Result> ClaimedStarRewards = [];

    /// <summary>By stage grade.</summary>
    public Dictionary<int, int> ClearPoints = [];

    /// <summary>
    /// One gauge for each stage, added by NovaOf when first needed, so a stage without an entry
    /// counts as rate 0.
    /// </summary>
    public List<HttpResponse.PlayEpisodeNova.Result> Nova = [];
}

/// <summary>Listing a character's progress in the story.</summary>
static class EpisodeListHandlers
{
    /// <summary>In story order, as the client expects.</summary>
    [Handler]
    static HttpResponse.PlayEpisodeList Cleared(Call call, HttpRequest.PlayEpisodeList request) =>
        new()
        {
            result = call.Character(request.character_type)
                .Stars.ToRows(
                    (stage, stars) => new HttpResponse.PlayEpisodeList.Result { episode_idx = stage, star = stars }
                ),
        };

    [Handler]
    static HttpResponse.PlayEpisodeStarList StarRewards(Call call, HttpRequest.PlayEpisodeStarList request) =>
        new() { result = call.Character(request.character_type).ClaimedStarRewards };

    [Handler]
    static HttpResponse.PlayEpisodePointList ClearPoints(Call call, HttpRequest.PlayEpisodePointList request) =>
        new()
        {
            result = call.Character(request.character_type)
                .ClearPoints.ToRows(
                    (grade, points) =>
                        new HttpResponse.PlayEpisodePointList.Result { type = grade, clear_point = points }
                ),
        };

    [Handler]
    static HttpResponse.PlayEpisodeNova Nova(Call call, HttpRequest.PlayEpisodeNova request) =>
        new() { nova_group = call.NovaGroup(), result = call.Character(request.character_type).Nova };

    /// <summary>The groups of the nova reward table take turns by the day.</summary>
    public static int NovaGroup(this Call call)
    {
        int[] groups =
        [
            .. call.Table<zorTableStageNovaReward>().m_StageNovaReward.Select(row => row.m_Group).Distinct(),
        ];
        // The day number picks the group: with three groups, day 10 gives 10 % 3 = 1, the second.
        // An empty table yields 0, which also avoids a division by zero.
        return groups.Length == 0 ? 0 : groups[DateOnly.FromDateTime(call.Now).DayNumber % groups.Length];
    }
}
