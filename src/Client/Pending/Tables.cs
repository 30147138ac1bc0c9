namespace Dronefall.Client;

public partial class zorAssetbundleLoader : Service<zorAssetbundleLoader>
{
    public List<AssetbundleData> m_DataList = [];

    public AssetbundleData? GetAssetbundle(string name) =>
        m_DataList.Find(entry => entry.m_AssetbundleName.Equals(name, StringComparison.OrdinalIgnoreCase));

    public partial class AssetbundleData
    {
        public string m_AssetbundleName = "";
        public AssetPack? m_AssetBundle;
    }
}

public partial class zorGUIResManager : Service<zorGUIResManager>
{
    public string m_AssetbundleResourceName = "";
    public Dictionary<string, AssetSource> m_FrmMap = [];
    public List<UIResData> m_UIResDataList = [];
    public UITextureData m_UITextureData = new();

    public partial class UIResData : AssetSource
    {
        public string m_UIResName = "";
    }

    public partial class UITexData : AssetSource
    {
        public string m_UITexName = "";
    }

    public partial class UITextureData
    {
        public List<UITexData> m_UICharacterSelTexture = [];
        public List<UITexData> m_UIEtcUITexture = [];
        public List<UITexData> m_UIEpisodeBossTexture = [];
        public List<UITexData> m_UITrainingTexture = [];
    }
}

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

public partial class zorMainSystem
{
    public static bool IsInGame() => false;
}
