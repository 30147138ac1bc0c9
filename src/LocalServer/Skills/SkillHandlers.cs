/*
 * Changes the points, levels, slots and tab choices that a character holds for one play type. The
 * handlers find the set through the character and play type in the request, refuse what the skill
 * table or the set does not allow, and then edit the set in place. Raising trades one unspent
 * point for one level, and a reset turns the spent points back into unspent ones for a price in
 * minerals.
 */
using SkillDes = Dronefall.Client.zorTableSkillDes.SkillDes;

namespace Dronefall.LocalServer;

/// <summary>Raising, slotting, choosing and resetting a character's skills.</summary>
static class SkillHandlers
{
    [Handler]
    static void Raise(Call call, HttpRequest.SkillInc request)
    {
        var character = call.Character(request.character_type);
        var set = character.SkillSet(request.play_type);
        var skill = call.SkillOf(character, request.skill_id);
        Refuse.If(
            skill.m_Skill_type is not (SkillDesType.Passive or SkillDesType.Ability),
            Code.IMPOSSIBLE_SKILL_LEVELUP
        );
        RequireOpen(character, skill);
        // A skill without an entry counts as standing at its base level, so its first raise stores
        // the base level plus one.
        int level = set.Levels.GetValueOrDefault(skill.m_Skill_id, SkillRules.BaseLevel(skill));
        Refuse.If(level >= skill.m_Max_level, Code.MAXIMUM_SKILLLEVEL);
        Refuse.If(set.Points < 1, Code.LACK_SKILLPOINT);
        set.Points--;
        set.Levels[skill.m_Skill_id] = level + 1;
    }

    /// <summary>A swap arrives as two requests, so one skill may stand in two slots.</summary>
    [Handler]
    static void Slot(Call call, HttpRequest.SkillSlotEquip request)
    {
        var character = call.Character(request.character_type);
        var set = character.SkillSet(request.play_type);
        Refuse.If(request.slot is < 1 or > SkillSet.SlotCount, Code.ERROR_SKILLSLOT);
        var skill = call.SkillOf(character, request.skill_id);
        Refuse.If(skill.m_Skill_type != SkillDesType.Active, Code.ERROR_SKILLTYPE);
        RequireOpen(character, skill);
        // Replaces whatever the slot held. TryAdd then gives a newly slotted skill level 1 but
        // leaves an existing level alone.
        set.Slots[request.slot] = skill.m_Skill_id;
        set.Levels.TryAdd(skill.m_Skill_id, 1);
    }

    [Handler]
    static void Choose(Call call, HttpRequest.SkillTabEquip request)
    {
        var character = call.Character(request.character_type);
        var set = character.SkillSet(request.play_type);
        // The tab is checked first, inside SubSkillsOf, so an unknown tab and an unknown slot id
        // are refused with different codes.
        var subSkill = call.SubSkillsOf(character, request.skill_tab).Find(skill => skill.m_Slot_id == request.slot_id);
        RequireOpen(character, subSkill.OrRefuse(Code.ERROR_SKILLSLOTID));
        set.Tabs[request.skill_tab] = request.slot_id;
    }

    [Handler]
    static void Release(Call call, HttpRequest.SkillTabRelease request)
    {
        var set = call.Character(request.character_type).SkillSet(request.play_type);
        Refuse.If(!set.Tabs.Remove(request.skill_tab), Code.ERROR_SKILLTAB_INDEX);
    }

    [Handler]
    static HttpResponse.SkillPointInit Reset(Call call, HttpRequest.SkillPointInit request)
    {
        var character = call.Character(request.character_type);
        var set = character.SkillSet(request.play_type);
        // Resolved before Levels is replaced, because the rows supply the base levels below.
        var learned = set.Levels.Keys.Select(id => call.SkillOf(character, id)).ToList();
        int spent = call.PointsSpent(character, set);
        // Refused before the charge, so a reset that would return no points costs nothing.
        Refuse.If(spent == 0, Code.NONE_INIT_SKILL);
        call.Spend(character, UserAssetType.Mineral, call.Table<zorTableCommon>().m_SkillInitPrice);
        // Learned skills keep their entries at base level, so slotted skills stay known. With 4
        // points left and 3 spent, the set ends with 7.
        set.Levels = learned.ToDictionary(skill => skill.m_Skill_id, SkillRules.BaseLevel);
        set.Points += spent;
        return new() { skill_point = set.Points };
    }

    public static int PointsSpent(this Call call, Character character, SkillSet set) =>
        set.Levels.Sum(learned => SkillRules.PointsSpent(call.SkillOf(character, learned.Key), learned.Value));

    /// <summary>
    /// Both id and character type must match, so another character type's skill is refused like an
    /// unknown id.
    /// </summary>
    static SkillDes SkillOf(this Call call, Character character, int id) =>
        call.Table<zorTableSkillDes>()
            .m_SkillDes.Find(skill => skill.m_Skill_id == id && skill.m_Bot_type == character.Type)
            .OrRefuse(Code.ERROR_SKILLID);

    static List<SkillDes> SubSkillsOf(this Call call, Character character, int tab)
    {
        var group = call.Table<zorTableSkillDes>().GetSkillDesListByJobType(character.Type, tab);
        var subSkills = group.FindAll(skill => skill.m_Skill_type == SkillDesType.Ability);
        Refuse.If(subSkills.Count == 0, Code.ERROR_SKILLTAB_INDEX);
        return subSkills;
    }

    /// <summary>
    /// A level equal to the opening level is enough.
    /// </summary>
    static void RequireOpen(Character character, SkillDes skill) =>
        Refuse.If(character.Level < skill.m_Skill_open_level, Code.LIMITLEVEL_SKILL_OPEN);
}
