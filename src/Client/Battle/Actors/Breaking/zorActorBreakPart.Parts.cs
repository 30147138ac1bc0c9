namespace Dronefall.Client;

public sealed partial class zorActorBreakPart
{
    /// <summary>One breakable part.</summary>
    public sealed class PartsData
    {
        public int m_ID;
        public bool m_Used;
        public SkinRenderer? m_SkinnedMeshRenderer;
        public Node? m_BreakBone;
        public Vector3 m_Collider_Size = Vector3.One;
        public float m_Mass = 10;
        public float m_Drag = 0.3f;
        public float m_Power = 500;
        public PhysicsSurface? m_PhysicMaterial;

        /// <summary>What carries the bone once it is broken off.</summary>
        public Node? m_BreakCache;

        /// <summary>As seen from the component's node.</summary>
        public Vector3 m_FireDirection = Vector3.Forward;
        public List<EffectData> m_BoneLinkEffectList = [];
        public Node? m_StartEffectModel;
        public string m_StartEffectModelName = "";
        public Node? m_DuringEffectModel;
        public string m_DuringEffectModelName = "";

        /// <summary>Played where the part strikes the map.</summary>
        public Node? m_CollEffectModel;
        public string m_CollEffectModelName = "";
    }

    /// <summary>An effect that stays on the body. It needs a template even if it is loaded by name.</summary>
    public sealed class EffectData
    {
        public string m_TargetBone = "";
        public Node? m_EffectModel;
        public string m_EffectModelName = "";
    }
}
