/*
 * Walks the skill tables and reports references that lead nowhere: follow-up skills, combo steps,
 * descriptions, level costs, research levels and artwork. Check starts each walk, and the row
 * callbacks hand what they find to the RowCheck they are given. Skill ids all pass through Knows,
 * which picks the table to search from the id's range, so the three skill tables are checked by
 * the same rules.
 */
namespace Dronefall.Builder;

/// <summary>Follows what skills, their descriptions and the research skills refer to.</summary>
public sealed class SkillCheck : TableCheck
{
    /// <summary>A skill id other than 0 must be in the table that its range selects.</summary>
    public static void Knows(RowCheck it, int skill)
    {
        // The tests run upward, so the second one can assume an id of at least FirstMonsterSkill;
        // swapping them would send character ids to the monster table.
        if (skill < zorTableSkillBase.FirstMonsterSkill)
            it.RefersTo<zorTableSkillCharacter>(skill, AnyLevel);
        else if (skill < zorTableSkillBase.FirstDroneSkill)
            it.RefersTo<zorTableSkillMonster>(skill, AnyLevel);
        else
            it.RefersTo<zorTableSkillDrone>(skill, AnyLevel);
    }

    protected override void Check()
    {
        CheckSkills<zorTableSkillCharacter>();
        CheckSkills<zorTableSkillMonster>();
        CheckSkills<zorTableSkillDrone>();
        Each(
            (zorTableSkillCharacter table) => table.m_SpecialSkillList,
            ladder => ladder.m_PCType,
            (ladder, it) => ladder.m_ComboData.ForEach(step => Knows(it, step.m_SkillID))
        );
        Each((zorTableSkillDes table) => table.m_SkillDes, row => row.m_Skill_id, CheckDescription);
        Each(
            (zorTableSkillDes table) => table.m_SkillDefaultAttackIcon,
            row => row.m_PCType,
            (row, it) => it.HasArt<Texture>(row, IconBundle, row.m_AttackIconImage)
        );
        EachUnique((zorTableLapDes table) => table.m_LapDes, row => row.m_Skill_id, CheckResearch);
    }

    string IconBundle => Get<zorTableSkillDes>().m_AssetbundleResourceName;

    /// <summary>
    /// Finds the first row with the id whatever its level, because a reference names a skill and
    /// not a level. A missing id gives null.
    /// </summary>
    static object? AnyLevel<T>(T table, int id)
        where T : SkillTable<T>, new() => table.m_SkillList.Find(row => row.m_ID == id);

    void CheckSkills<T>()
        where T : SkillTable<T>, new() =>
        EachUnique(
            (T table) => table.m_SkillList,
            skill => (skill.m_ID, skill.m_SkillLevel),
            (skill, it) =>
            {
                // The row's own id is in the list too: a row whose id belongs to another table's
                // range is then looked up there and not found here.
                foreach (
                    int id in (int[])
                        [skill.m_ID, skill.m_Next_self_buff, skill.m_Next_Buff, skill.m_Next_Active, skill.m_Link_buff]
                )
                    Knows(it, id);
                it.HasArt<Node>(skill, zorTableSkillBase.Skill.BundlePrefix, skill.m_ActionPrefeb);
                it.HasArt<Node>(skill, zorTableSkillBase.Skill.BundlePrefix, skill.m_Buff_eff_image);
            }
        );

    void CheckDescription(zorTableSkillDes.SkillDes row, RowCheck it)
    {
        foreach (int skill in row.m_Link_skill.Prepend(row.m_Skill_id))
            Knows(it, skill);
        // Only the highest level is looked up on the curve, so a gap at a lower level is not
        // noticed here.
        it.RefersTo<zorTableSkillLevel>(
            row.m_Level_type,
            (table, curve) => table.GetSkillLevelData(curve, row.m_Max_level)
        );
        // A row without an icon has no art to look for; one with an icon needs two textures, the
        // plain one and its "_Ingame" twin.
        if (row.m_Skill_icon == "")
            return;
        it.HasArt<Texture>(row, IconBundle, row.m_Skill_icon);
        it.HasArt<Texture>(row, IconBundle, row.m_Skill_icon + "_Ingame");
    }

    void CheckResearch(zorTableLapDes.LapDes row, RowCheck it)
    {
        // Research needs a row for each level from 1 to the maximum, so a gap in the middle is
        // found. A maximum of 0 gives an empty range and checks nothing.
        foreach (int level in Enumerable.Range(1, row.m_Max_level))
            it.RefersTo<zorTableLapSkill>(level, (table, _) => table.GetLapSkillBySkillID(row.m_Skill_id, level));
        string bundle = Get<zorTableLapDes>().m_AssetbundleResourceName;
        it.HasArt<Texture>(row, bundle, row.m_Group_icon);
        it.HasArt<Texture>(row, bundle, row.m_Skill_icon);
    }
}
