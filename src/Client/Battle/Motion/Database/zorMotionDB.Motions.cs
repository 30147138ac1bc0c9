namespace Dronefall.Client;

public sealed partial class zorMotionDB
{
    /// <summary>A clip with the way it plays and what starts with it.</summary>
    public sealed class Motion
    {
        /// <summary>The motion key.</summary>
        public string m_MotionName = "";
        public string m_Memo = "";
        public string m_AnimationClipName = "";
        public int m_AnimationLayer;
        public float m_Speed = 1;
        public ClipWrap m_WrapMode = ClipWrap.Once;

        /// <summary>When above 0, the seconds after which a loop gives way to the next motion.</summary>
        public float m_LoopTime = -1;
        public SoundData m_SoundData = new();
        public List<EffectData> m_EffectList = [];
        public CallBackData m_CallBackData = new();
        public float m_Default_FadeLength = 0.2f;
        public string m_BossPage_HitMotionKey = "";
        public string m_NextMotionKey = "";
        public List<ShipHitData> m_ShipHitList = [];
    }

    /// <summary>The lists that a motion's clip events point into by index.</summary>
    public sealed class CallBackData
    {
        public List<SoundData> m_SoundCallBackList = [];
        public List<EffectData> m_EffectCallBackList = [];
        public List<EffectData> m_HitEffectCallBackList = [];
        public List<MoveControlData> m_MoveControlCallBackList = [];
        public List<SkillObjectData> m_SkillObjectCallBackList = [];

        /// <summary>Does nothing: the lists are authored, and every play needs them again.</summary>
        public void Clear() { }
    }

    /// <summary>A short movement of an actor, started by a clip event or by a hit that pushes.</summary>
    public sealed class MoveControlData
    {
        public enum MoveControlTargetCollType
        {
            UserAndMonster,
            User,
            Monster,
            Free,
        }

        public float m_Distance;
        public float m_Speed;
        public Curve m_Curve = new();

        /// <summary>Degrees from the actor's facing: 180 is backward.</summary>
        public float m_Direction360;
        public MoveControlTargetCollType m_MoveControlTargetCollType;
        public bool m_TargetPush;
        public float m_TargetPushDistancePower = 1;
        public float m_TargetPushSpeedPower = 1;
        public bool m_NextTargetPush;

        /// <summary>The step ends when it meets an actor.</summary>
        public bool m_TargetBreak;
        public Vector3 m_ArrivePoint;
        public float m_RemainDistance;
        public Vector3 m_ArriveDir;
        public string m_MotionKey = "";

        /// <summary>A copy for one use, with no progress.</summary>
        public static MoveControlData Clone(MoveControlData data)
        {
            var step = (MoveControlData)data.MemberwiseClone();
            (step.m_ArrivePoint, step.m_RemainDistance, step.m_ArriveDir, step.m_MotionKey) = (default, 0, default, "");
            return step;
        }
    }

    /// <summary>The objects that one event fires together.</summary>
    public sealed class SkillObjectData
    {
        public List<SkillObject> m_SkillFireList = [];
    }

    /// <summary>A bullet and the bone that it leaves from. A name wins over a template.</summary>
    public sealed class SkillObject
    {
        public string m_FireTargetBone = "";
        public Node? m_FireObject;
        public string m_FireObjectName = "";
    }

    /// <summary>The play settings of a clip added to a motion.</summary>
    public sealed class AddMotionData
    {
        public string m_AnimationClipName = "";
        public int m_AnimationLayer;
        public float m_Speed = 1;
        public ClipWrap m_WrapMode = ClipWrap.Once;
        public float m_Default_FadeLength = 0.2f;
    }

    /// <summary>A speed that follows a curve for a while.</summary>
    public sealed class SpeedController
    {
        public float m_Speed = 30;
        public float m_StartTime = 20;
        public Vector3 m_Dir;
        public float m_TotalTime = 0.5f;
        public Curve m_Curve = new();
    }
}
