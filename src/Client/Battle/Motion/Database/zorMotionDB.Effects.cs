namespace Dronefall.Client;

public sealed partial class zorMotionDB
{
    /// <summary>Whether an effect stays where it was placed or follows the actor.</summary>
    public enum AttachType
    {
        World,
        Local,
    }

    /// <summary>What gives an effect its rotation below its parent.</summary>
    public enum AttachDirType
    {
        EffectModelDir,
        ActorDir,
        EffectModelDirAndActorDir,
        Random,
    }

    /// <summary>An effect started by a motion, a clip event or a hit.</summary>
    public sealed class EffectData
    {
        public string m_Memo = "";

        /// <summary>The effect is ended when the next motion starts.</summary>
        public bool m_LoopControl;
        public string m_TargetBone = "";
        public AttachType m_AttachType;
        public AttachDirType m_EffectDirType = AttachDirType.ActorDir;
        public float m_StartDelayTime;
        public string m_EffectModelName = "";
        public Vector3 m_OffsetPosition;

        /// <summary>Never played: an effect's sound needs an event of its own.</summary>
        public SoundData? m_Sound;
    }

    /// <summary>One hit of a ship's attack.</summary>
    public sealed class ShipHitData
    {
        public Node? m_EffectModel;

        /// <summary>Counted from the hit before.</summary>
        public float m_DelayTime;
        public SoundData m_HitSound = new();
    }

    /// <summary>How a model's materials light up when it is hit.</summary>
    public sealed class HitMaterialLight
    {
        public float m_TotalTime = 0.5f;
        public Curve m_Curve = new();
        public float m_StartTime = 20;

        public static HitMaterialLight Clone(HitMaterialLight data) =>
            new() { m_TotalTime = data.m_TotalTime, m_Curve = data.m_Curve };
    }

    /// <summary>How a dead model dissolves.</summary>
    public sealed class DeadDissolve
    {
        public float m_StartTime;
        public float m_TotalTime = 0.5f;
        public Curve m_DissolveValueCurve = new();
        public Material? m_DeadDissolveMaterial;
        public Material? m_DeadDissolveMaterial_Low;

        public Material? MaterialForQuality => IsLowQuality ? m_DeadDissolveMaterial_Low : m_DeadDissolveMaterial;

        static bool IsLowQuality => zorGlobalData.ms_QualityLevel == QualityLevel.Low;

        /// <summary>A copy for one use, with only the material of the current quality level.</summary>
        public static DeadDissolve Clone(DeadDissolve data) =>
            new()
            {
                m_TotalTime = data.m_TotalTime,
                m_DissolveValueCurve = data.m_DissolveValueCurve,
                m_DeadDissolveMaterial = IsLowQuality ? null : data.m_DeadDissolveMaterial,
                m_DeadDissolveMaterial_Low = IsLowQuality ? data.m_DeadDissolveMaterial_Low : null,
            };
    }
}
