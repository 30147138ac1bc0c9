/*
 * Keeps a character's research progress and lists it. Group rows hold level, experience and points
 * and are made on demand, while skill levels are plain numbers by group and skill id. Feeding,
 * collecting and raising skills change this same state.
 */
namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>
    /// A group that was never asked for through ResearchGroup has no row here, and so is missing
    /// from the list sent to the game.
    /// </summary>
    public List<HttpResponse.ResearchGroupList.Result> ResearchGroups = [];

    /// <summary>The research skills' levels, by group and skill id.</summary>
    public Dictionary<LabGroupType, Dictionary<int, int>> ResearchSkills = [];

    /// <summary>The group's row, which is made on first use.</summary>
    public HttpResponse.ResearchGroupList.Result ResearchGroup(int group)
    {
        // Refuses an unknown number before a row could be added for it.
        group.AsMember<LabGroupType>(Code.ERROR_GROUPTYPE);
        if (!ResearchGroups.Exists(row => row.group_id == group))
            ResearchGroups.Add(new() { group_id = group, level = 1 });
        return ResearchGroups.First(row => row.group_id == group);
    }
}

/// <summary>Listing a character's research.</summary>
static class ResearchListHandlers
{
    [Handler]
    static HttpResponse.ResearchGroupList Groups(Call call, HttpRequest.ResearchGroupList request) =>
        new() { result = call.Character(request.character_type).ResearchGroups };

    [Handler]
    static HttpResponse.ResearchSkillList Skills(Call call, HttpRequest.ResearchSkillList request)
    {
        // The group need only be a known one: a locked group's skills can still be listed.
        var levels = call.Character(request.character_type)
            .ResearchSkills.At(request.group.AsMember<LabGroupType>(Code.ERROR_GROUPTYPE));
        return new()
        {
            result = levels.ToRows(
                (id, level) => new HttpResponse.ResearchSkillList.Result { skill_id = id, level = level }
            ),
        };
    }
}
