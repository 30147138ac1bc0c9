namespace Dronefall.Client;

/// <summary>The authored description of how one model moves, and what it shows and plays meanwhile.</summary>
public sealed partial class zorMotionDB : Component
{
    public string m_MotionDBName = "";

    /// <summary>A following drone's speed factor, by the distance that it has left to go.</summary>
    public Curve m_SingleDroneaccelerationCurve = new();
    public SoundData m_HitSound = new();
    public List<EffectData> m_HitRandomEffect = [];
    public float m_DeadDelayTime = 1.4f;
    public float m_Speed = 15;
    public float m_ActorDashSpeed = 25;
    public float m_RotateSpeed = 15;
    public bool m_RotateLock;

    /// <summary>The movement steps of clip events do not move this actor.</summary>
    public bool m_MoveLock;
    public DeadDissolve m_DeadDissolve = new();
    public HitMaterialLight m_HitMaterialLight = new();
    public float m_NextActiveSkillDelayTimeMin;
    public float m_NextActiveSkillDelayTimeMax = 0.3f;
    public float m_DelaySpwan_Passive_DeadChange;
    public List<Motion> m_MotionList = [];
    public ActorPlayerType m_PlayerType;
    public PCType m_PCType;

    /// <summary>Goes into the path of built-in effects as it stands, so it ends with its own slash.</summary>
    public string m_FolderName = "";

    public Motion? GetMotion(string motionName)
    {
        foreach (var motion in m_MotionList)
            if (motion.m_MotionName == motionName)
                return motion;
        return null;
    }

    public Motion? GetMotionByClipName(string clipName) =>
        m_MotionList.Find(motion => motion.m_AnimationClipName == clipName);

    /// <summary>The pause before a monster's next action skill.</summary>
    public float GetNextActiveSkillDelayTime() =>
        Dice.Game.Range(m_NextActiveSkillDelayTimeMin, m_NextActiveSkillDelayTimeMax);
}
