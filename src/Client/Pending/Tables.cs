namespace Dronefall.Client;

public partial class zorGameSystem
{
    public static StageType GetCurrentStageType() => StageType.None;

    public zorActor? m_CenterPC;

    public static void BuildMaterialSwitchingController(Node root) => Pending.Feature("battle", silent: true);
}

public partial class zorActor
{
    public MonsterType m_MonsterType;
    public GameTeamType m_GameTeamType;

    public partial class EquipParam
    {
        public Dictionary<CustomizingType, EquipParamData> m_HairAndFace = [];
        public Dictionary<EquipKindType, EquipParamData> m_Equip = [];

        public partial class EquipParamData
        {
            public Node? Bone;
            public int EquipID;
            public List<Node> ModelList = [];
            public List<Node> EffectList = [];
            public bool IsExist;
            public Color m_HairColor;
            public Color m_HairColor_2;
            public Color m_HairColor_3;
        }
    }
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
