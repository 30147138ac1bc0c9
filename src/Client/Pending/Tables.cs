namespace Dronefall.Client;

public partial class zorGameSystem
{
    public static StageType GetCurrentStageType() => StageType.None;

    public zorActor? m_CenterPC;

    public static void BuildMaterialSwitchingController(Node root) => Pending.Feature("battle", silent: true);
}

public partial class zorAUnitPlayer : Component
{
    public enum SkillType
    {
        None = 0,
        Skill_1 = 1,
        Normal = 100,
    }
}
