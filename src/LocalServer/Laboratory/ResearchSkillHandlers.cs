/*
 * Raises a skill by one level per request. The group's lock, the skill's own lock and its top
 * level are checked first, then research points and gold are spent, and only then is the chance
 * rolled, so a failed attempt costs as much as a successful one.
 */
namespace Dronefall.LocalServer;

/// <summary>Raising a research skill: each attempt is paid for, and the higher levels can fail.</summary>
static class ResearchSkillHandlers
{
    const int Raised = 1;
    const int Failed = 2;

    [Handler]
    static HttpResponse.ResearchSkillInc Raise(Call call, HttpRequest.ResearchSkillInc request)
    {
        var character = call.Character(request.character_type);
        var skill = call.Table<zorTableLapDes>().GetLapDesBySkillID(request.skill_id).OrRefuse(Code.ERROR_SKILLID);
        var group = ResearchGroupHandlers.Researchable(call, (int)skill.m_Group);
        Refuse.If(skill.m_Sub_group_lock == 1, Code.LOCKED_LABGROUP);
        var learned = character.ResearchSkills.At(group);
        int level = learned.GetValueOrDefault(skill.m_Skill_id);
        Refuse.If(level >= skill.m_Max_level, Code.MAXLEVEL_LABSKILL);
        // Costs and chance come from the row of the level aimed at: an unlearned skill, at level
        // 0, reads row 1.
        var step = call.Table<zorTableLapSkill>()
            .GetLapSkillBySkillID(skill.m_Skill_id, level + 1)
            .OrRefuse(Code.MAXLEVEL_LABSKILL);
        call.Spend(character, UserAssetType.ResearchPoint, (int)group, step.m_Need_point);
        call.Spend(character, UserAssetType.Gold, step.m_Need_gold);
        bool rose = call.Roll(step.m_Rate);
        // Raised before it is stored, so the answer carries the new level, or the unchanged one
        // after a failure.
        if (rose)
            learned[skill.m_Skill_id] = ++level;
        return new()
        {
            result = new() { success = rose ? Raised : Failed, level = level },
        };
    }
}
