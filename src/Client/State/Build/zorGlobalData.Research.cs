/*
 * Keeps the laboratory groups and learned skills in static lists, and applies the account's
 * research to equipment option values. Skills sit in one ResearchSkill set per laboratory group; a
 * lookup goes from group to set to skill and gives null as soon as one step finds nothing.
 */
namespace Dronefall.Client;

// The laboratory's groups and learned skills.
public partial class zorGlobalData
{
    public static bool ms_ResearchLevelUpStart;
    public static List<HttpResponse.ResearchGroupList.Result> ms_ResearchGroupList = [];
    public static List<string> ms_LaboratoryMatIdxList = [];
    public static LabGroupType ms_MoveLabGroupType;
    public static List<ResearchSkill> ms_ResearchSkill = [];

    /// <summary>The learned skills of one laboratory group.</summary>
    public sealed class ResearchSkill
    {
        public LabGroupType m_LabGroupType;
        public List<HttpResponse.ResearchSkillList.Result> m_ResearchSkillList = [];
    }

    public static HttpResponse.ResearchGroupList.Result? GetResearchGroupByGroupID(int groupId) =>
        ms_ResearchGroupList.Find(group => group.group_id == groupId);

    public static ResearchSkill? GetResearchSkill(LabGroupType group) =>
        ms_ResearchSkill.Find(set => set.m_LabGroupType == group);

    public static HttpResponse.ResearchSkillList.Result? GetResearchSkillData(LabGroupType group, int skillId) =>
        GetResearchSkill(group)?.m_ResearchSkillList.Find(skill => skill.skill_id == skillId);

    /// <summary>
    /// A known skill only has its level changed, so references to its record stay valid. Otherwise
    /// the given record itself is stored, in the group's set or in a new set if the group has none
    /// yet.
    /// </summary>
    public static void SetResearchSkill(LabGroupType group, HttpResponse.ResearchSkillList.Result skill)
    {
        if (GetResearchSkillData(group, skill.skill_id) is { } stored)
            stored.level = skill.level;
        else if (GetResearchSkill(group) is { } set)
            set.m_ResearchSkillList.Add(skill);
        else
            ms_ResearchSkill.Add(new ResearchSkill { m_LabGroupType = group, m_ResearchSkillList = [skill] });
    }

    /// <summary>
    /// OfBaseOption gives the raise alone, so the value is added back: 100 with a raise of 7.9
    /// gives 107.9. Unlike OptionPool.Add, nothing is truncated here.
    /// </summary>
    public static float GetEquipmentBaseOptionAddResearchSkill(EquipGroupType group, OptionType option, float value) =>
        ResearchRaises.OfAccount(group).OfBaseOption(option, value) + value;

    public static float GetEquipmentAddOptionAddResearchSkill(EquipGroupType group, OptionType option, float value) =>
        ResearchRaises.OfAccount(group).OfAddedOption(option, value) + value;
}
