namespace Dronefall.Client;

/// <summary>Where, how turned and how large each model stands in one place.</summary>
public sealed class zorActorOffsetDB : Component
{
    public string m_Memo = "";
    public List<OffsetData> m_OffsetDataList = [];

    public OffsetData? GetOffsetDataByMonsterID(int monsterId) => m_OffsetDataList.Find(record => record.m_MonsterID.Contains(monsterId));

    public OffsetData? GetOffsetDataPCByPlayerType(PCType type) => m_OffsetDataList.Find(record => record.m_PCType == type);

    /// <summary>The first record stands in for a group that none lists.</summary>
    public OffsetData? OffsetDataGetOffsetDataByDroneGroupID(int groupId) => GetOffsetDataByMonsterID(groupId) ?? m_OffsetDataList.FirstOrDefault();

    /// <summary>Also leaves only the model's light on. The first record stands in for a model that has none, unlit.</summary>
    public OffsetData? GetOffsetDataByPlayerTypeNName(ActorPlayerType kind, string modelName, Node? lightRoot)
    {
        var record = m_OffsetDataList.FindLast(record => record.m_ActorPlayerType == kind && record.m_ModelResName == modelName);
        LightRoot.Select(lightRoot, record?.m_LightName);
        return record ?? m_OffsetDataList.FirstOrDefault();
    }

    public sealed class OffsetData
    {
        public string m_Memo = "";
        public ActorPlayerType m_ActorPlayerType;
        public PCType m_PCType;

        /// <summary>Monster ids, or drone groups.</summary>
        public List<int> m_MonsterID = [];
        public string m_ModelResName = "";
        public Vector3 m_OffsetPos;
        public Vector3 m_OffsetRotate;
        public Vector3 m_OffsetSize = Vector3.One;
        public string m_LightName = "";
    }
}

/// <summary>The height that a lobby camera looks at, for each character type.</summary>
public sealed class zorActorLookAtCameraDB : Component
{
    public List<LookAtCameraDB> m_LookAtCameraDBList = [];

    public LookAtCameraDB? GetLookAtCameraDBByActorByActor(PCType type)
    {
        var record = m_LookAtCameraDBList.Find(record => record.m_ActorType == type);
        if (record is null && zorGlobalData.ms_WriteLog)
            Log.Error($"Actor is Null in LookAtCameraDB!!!    ActorType : {type}");
        return record;
    }

    public sealed class LookAtCameraDB
    {
        public PCType m_ActorType;
        public float m_LookAtOffset = 2;
    }
}
