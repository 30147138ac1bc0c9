namespace Dronefall.Client;

public partial class zorSkillDamage
{
    public DamageType m_DamageType;
    public EffectData m_HitEffect = new();
    public bool m_UsedPushData;
    public zorMotionDB.MoveControlData m_PushData = new();

    public partial class EffectData
    {
        public bool m_UsedCameraShake;
        public string m_CameraShakeClipName = "";
    }
}

public partial class zorBulletObject : Component
{
    public enum MoveType
    {
        Guided_Missile,
        Direct_Shot,
    }

    public enum FindEnemyDistanceType
    {
        Random,
        Far,
        Near,
    }

    public DamageType m_DamageType;
    public MoveType m_MoveType;
    public FindEnemyDistanceType m_FindEnemyDistanceType;
    public float m_Speed;
    public DirCurve m_DirCurve = new();
    public zorSkillDamage.EffectData m_HitEffect = new();
    public zorGameSystem.EffectData m_DestroyEffect = new();
}

public partial class zorGameSystem
{
    public partial class EffectData
    {
        public string m_EffectModelName = "";
    }
}

public partial class zorActorRing : Component
{
    public enum ActorRingType
    {
        Red,
        Blue,
        Green,
    }

    public ActorRingType m_ActorRingType;
    public Node[] m_RingList = [];
}

public partial class zorActorTouchsite : Component
{
    public enum TouchSiteType
    {
        None,
        Head,
        Chest,
        Hip,
        Body,
    }

    public Node? m_TargetBone;
    public TouchSiteType m_TouchSiteType;
}
