namespace Dronefall.Client;

/// <summary>Plays the shake clips. They move its object, whose local position the cameras add to what they follow.</summary>
public sealed class zorCameraShakeSystem : Service<zorCameraShakeSystem>
{
    const float SwitchSeconds = 0.001f;

    static zorCameraShakeSystem? _shaking;

    public ClipPlayer m_Animation = null!;
    public List<MotionData> m_MotionDataList = [];

    /// <summary>Zero in a scene without shakes. Cameras ask every frame, so this never searches.</summary>
    public static Vector3 Offset => _shaking.OrNull()?.Node.LocalPosition ?? Vector3.Zero;

    public void PlayCameraShake(string clipName)
    {
        if (zorGameSystem.GetCurrentStageType() != StageType.Raid_Real)
            PlayCameraShakeRaidBoss(clipName);
    }

    /// <summary>Plays in any stage, raids too.</summary>
    public void PlayCameraShakeRaidBoss(string clipName)
    {
        if (string.IsNullOrEmpty(clipName))
            return;
        if (m_Animation[clipName] is not { } state)
            Log.Error($"PlayCameraShake 없는 쉐이크. clip name: <color=#FFFF00>{clipName}</color>");
        else if (GetMotionData(clipName) is { } motion)
        {
            state.Layer = motion.m_Layer;
            m_Animation.CrossFade(clipName, SwitchSeconds);
        }
    }

    public void Stop() => m_Animation.Stop();

    public MotionData? GetMotionData(string clipName) => m_MotionDataList.Find(motion => motion.m_ClipName == clipName);

    protected override void OnCreated() => (_shaking, m_Animation) = (this, Node.Get<ClipPlayer>()!);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(_shaking, this))
            _shaking = null;
    }

    /// <summary>A clip that may be played. Shakes of one layer replace each other.</summary>
    public sealed class MotionData
    {
        public string m_ClipName = "";
        public int m_Layer;
    }
}

/// <summary>Makes its object shake with the cameras.</summary>
public sealed class zorCameraShake : Component
{
    protected override void OnLateUpdate() => Node.LocalPosition = zorCameraShakeSystem.Offset;
}

/// <summary>On an effect: starts one shake after a delay.</summary>
public sealed class zorCameraShakeController : Component
{
    public bool m_AutoDestroy;
    public string m_CameraShakeClipName = "";
    public float m_ShakeStartDelayTime;

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Destroy();
        else if ((m_ShakeStartDelayTime -= Clock.SmoothDelta) <= 0)
        {
            zorCameraShakeSystem.Instance.OrNull()?.PlayCameraShake(m_CameraShakeClipName);
            m_AutoDestroy = true;
        }
    }
}
