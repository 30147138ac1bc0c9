/*
 * Lets callers look up a skill without knowing whose it is. TableOf picks one of three tables from
 * the id and the lookup is passed on through ISkillTable. Special skills go straight to the
 * character table.
 */
namespace Dronefall.Client;

/// <summary>The way to any skill: the range of its id selects the character, monster or drone table.</summary>
public static partial class zorTableSkillBase
{
    public const int FirstMonsterSkill = 100_000;
    public const int FirstDroneSkill = 1_000_000;

    public static Skill? GetSkillDataByIDAndLevel(int id, int level) =>
        TableOf(id)?.GetSkillDataByIDAndLevel(id, level);

    public static Skill? GetSkillDataByIDLevelAndSkillType(int id, int level, SkillType type) =>
        TableOf(id)?.GetSkillDataByIDLevelAndSkillType(id, level, type);

    public static int GetSpecialSkillID(PCType character, int hitCount) =>
        zorTableSkillCharacter.Instance.GetSpecialSkillID(character, hitCount);

    public static zorTableSkillCharacter.SpecialSkillData? GetSpecialSkillData(PCType character) =>
        zorTableSkillCharacter.Instance.GetSpecialSkillData(character);

    /// <summary>
    /// The bounds belong to the upper range: 99,999 is a character skill, 100,000 a monster skill
    /// and 1,000,000 a drone skill. A negative id has no table, so lookups give null.
    /// </summary>
    static ISkillTable? TableOf(int id) =>
        id switch
        {
            < 0 => null,
            < FirstMonsterSkill => zorTableSkillCharacter.Instance,
            < FirstDroneSkill => zorTableSkillMonster.Instance,
            _ => zorTableSkillDrone.Instance,
        };
}
