/*
 * Answers the client's queries for one play type's skills by turning the set's dictionaries into
 * rows, sorted by key through ToRows. Nothing in the set is changed.
 */
namespace Dronefall.LocalServer;

/// <summary>Listing a character's skills.</summary>
static class SkillListHandlers
{
    /// <summary>
    /// Only skills with an entry are listed; one that was never raised or slotted is absent rather
    /// than shown at its base level.
    /// </summary>
    [Handler]
    static HttpResponse.SkillList Levels(Call call, HttpRequest.SkillList request)
    {
        var set = call.Character(request.character_type).SkillSet(request.play_type);
        return new()
        {
            skill_point = set.Points,
            result = set.Levels.ToRows((id, level) => new HttpResponse.SkillList.Result { id = id, level = level }),
        };
    }

    /// <summary>
    /// An empty slot gives no row, so there may be fewer rows than slots.
    /// </summary>
    [Handler]
    static HttpResponse.SkillSlotList Slots(Call call, HttpRequest.SkillSlotList request)
    {
        var set = call.Character(request.character_type).SkillSet(request.play_type);
        return new()
        {
            result = set.Slots.ToRows(
                (slot, id) => new HttpResponse.SkillSlotList.Result { slot = slot, skill_id = id }
            ),
        };
    }

    /// <summary>
    /// A tab without a chosen sub skill gives no row.
    /// </summary>
    [Handler]
    static HttpResponse.SkillTabList Tabs(Call call, HttpRequest.SkillTabList request)
    {
        var set = call.Character(request.character_type).SkillSet(request.play_type);
        return new()
        {
            result = set.Tabs.ToRows(
                (tab, slot) => new HttpResponse.SkillTabList.Result { skill_tab = tab, slot_id = slot }
            ),
        };
    }
}
