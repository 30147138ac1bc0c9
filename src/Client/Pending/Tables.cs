/*
 * Fixes the numbers behind the skill types, so casts depend on them.
 */
namespace Dronefall.Client;

public partial class zorAUnitPlayer : Component
{
    public enum SkillType
    {
        None = 0,
        Skill_1 = 1,
        Normal = 100,
    }
}
