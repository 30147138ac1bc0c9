/*
 * Answers the skill windows' questions about table rows, learned levels, spent points and chosen
 * sub skills. Table lookups and the level lock use the character selected last, and the rest takes
 * the mode whose records to read.
 */
using static Dronefall.Client.zorGlobalData;
using SkillDes = Dronefall.Client.zorTableSkillDes.SkillDes;

namespace Dronefall.Client;

/// <summary>What the skill windows ask about the current character's skills in one mode.</summary>
static class SkillMode
{
    public const int MainSkillCount = 4;

    public static SkillDes? MainSkillOf(int group) =>
        zorTableSkillDes.Instance.GetActiveSkillDesByJobType(ms_LastSelect_CharacterID, group);

    public static SkillDes? Describe(int skillId) => zorTableSkillDes.Instance.GetSkillDesBySkillID(skillId);

    /// <summary>
    /// A character without a record counts as level 0. A skill opening at level 10 is locked at 9
    /// and open at 10.
    /// </summary>
    public static bool IsLocked(SkillDes skill) =>
        (GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0) < skill.m_Skill_open_level;

    /// <summary>
    /// Returns the counter itself, not a copy, so callers can lower or set it in place. Any mode
    /// but Pvp and Raid gets the episode counter.
    /// </summary>
    public static ref int PointsOf(SkillPlayType mode) =>
        ref mode == SkillPlayType.Pvp
            ? ref ms_SkillPoint_Pvp
            : ref mode == SkillPlayType.Raid ? ref ms_SkillPoint_Raid : ref ms_SkillPoint_Episode;

    extension(SkillPlayType mode)
    {
        /// <summary>0 for a skill without a record.</summary>
        public int LearnedLevel(SkillDes skill) => GetSkillDataByID(skill.m_Skill_id, mode)?.level ?? 0;

        public bool HasLearned(SkillDes skill) => GetSkillDataByID(skill.m_Skill_id, mode) is not null;

        public int SpentOn(SkillDes skill) => SkillRules.PointsSpent(skill, mode.LearnedLevel(skill));

        public int SpentWhere(Func<SkillDes, bool> counts) =>
            SkillRules.PointsSpentOn(zorTableSkillDes.Instance, LearnedSkills(mode), counts);

        public bool HasSlotted(SkillDes skill) => SkillSlots(mode).Any(slot => slot?.skill_id == skill.m_Skill_id);

        // Null when the group has no choice recorded.
        public SkillDes? ChosenSubSkill(int group) =>
            GetSkillTabInfoByTab(group, mode) is { } choice
                ? zorTableSkillDes.Instance.GetSkillDesByTabAndSlotID(choice.skill_tab, choice.slot_id)
                : null;
    }
}
