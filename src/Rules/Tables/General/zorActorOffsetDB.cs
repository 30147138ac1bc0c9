namespace Dronefall.Client;

/// <summary>How each model is placed and lit where it is put on show.</summary>
public sealed class zorActorOffsetDB : Component
{
    public string m_Memo = "";
    public List<OffsetData> m_OffsetDataList = [];

    public OffsetData? GetOffsetDataByMonsterID(int monsterId) =>
        m_OffsetDataList.Find(data => data.m_MonsterID.Contains(monsterId));

    public OffsetData? GetOffsetDataPCByPlayerType(PCType pcType) =>
        m_OffsetDataList.Find(data => data.m_PCType == pcType);

    /// <summary>The first record stands in for a group that has none.</summary>
    public OffsetData? OffsetDataGetOffsetDataByDroneGroupID(int groupId) =>
        GetOffsetDataByMonsterID(groupId) ?? m_OffsetDataList.FirstOrDefault();

    /// <summary>The placement of one model, or of several monsters or drone groups.</summary>
    public sealed class OffsetData
    {
        public string m_Memo = "";
        public ActorPlayerType m_ActorPlayerType;
        public PCType m_PCType;
        public List<int> m_MonsterID = [];
        public string m_ModelResName = "";
        public Vector3 m_OffsetPos;
        public Vector3 m_OffsetRotate;
        public Vector3 m_OffsetSize = Vector3.One;
        public string m_LightName = "";

        public void Place(Node model) =>
            model.SetLocalPose(m_OffsetPos, Rotations.FromAngles(m_OffsetRotate), m_OffsetSize);
    }
}
