namespace Dronefall.Client;

public partial class zorGameSystem
{
    public static SingleInGameCameraType ms_SingleInGameCameraType;
    public zorMapRender? m_MapRender;
    public zorMapCullingEffect? m_MapCullingEffect;
    public Color m_ReflectionMapColor = Color.Red;
    public float m_MapDrawObjectOnOffDistance = 60;

    public bool GetMaxDistanceOther(out float distance) => (distance = 0) != 0;

    public bool GetMaxDistanceDronePVP(out float distance, Vector3 center) => (distance = 0) != 0;
}

public partial class zorActor
{
    public Node m_LobbyLookAt = null!;
    public Dictionary<EquipKindType, EquipModel> m_EquipModelMap = [];
    public Dictionary<CustomizingType, EquipModel> m_FaceOrHairModelMap = [];

    public bool IsDie() => false;

    public float GetMaxHP() => Pending.Feature("actors", 1f);

    public partial class EquipModel
    {
        public int m_ItemID;
    }
}

public partial class zorActorAttribute
{
    public float m_CurHP;
}

public partial class zorActorBreakPartCallBackController : Component
{
    public SkinRenderer? m_SkinnedMeshRenderer;
}
