namespace Dronefall.Client;

/// <summary>A place where a character stands, with the offset, light and bloom that suit each type.</summary>
public sealed class zorLobbyPos : Component
{
    public Node? m_MainCamera;
    public List<PosData> m_PCPosList = [];

    public PosData? GetPCPosDataByPCType(PCType type) => m_PCPosList.Find(record => record.m_PCType == type);

    /// <summary>The world position; it also applies the type's light and bloom.</summary>
    public Vector3 GetPos(PCType type, Node? lightRoot = null) =>
        Node.Position + (Apply(type, lightRoot)?.m_Offset ?? Vector3.Zero);

    /// <summary>The same, as the offset alone.</summary>
    public Vector3 GetLocalPos(PCType type, Node? lightRoot = null) =>
        Apply(type, lightRoot)?.m_Offset ?? Node.Position;

    public Vector3 GetRotate(PCType type) => GetPCPosDataByPCType(type)?.m_Rotate ?? Vector3.Zero;

    PosData? Apply(PCType type, Node? lightRoot)
    {
        LightRoot.Select(lightRoot, null);
        if (GetPCPosDataByPCType(type) is not { } record)
            return null;
        if (m_MainCamera.OrNull()?.Get<zorBloomController>() is { } bloom)
        {
            (bloom.m_Threshold, bloom.m_SoftKnee) = (record.m_Threshold, record.m_SoftKnee);
            (bloom.m_Radius, bloom.m_Intensity) = (record.m_Raidus, record.m_Intensity);
        }
        LightRoot.Select(lightRoot, record.m_LightName);
        return record;
    }

    public sealed class PosData
    {
        public PCType m_PCType;
        public Vector3 m_Offset;
        public Vector3 m_Rotate;
        public float m_Threshold;
        public float m_SoftKnee;
        public float m_Raidus;
        public float m_Intensity;
        public string m_LightName = "";
    }
}
