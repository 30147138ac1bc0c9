namespace Dronefall.Client;

/// <summary>A staged moment: map objects play an animation, once, while the centre player waits or is carried off.</summary>
public sealed class zorMapDirection : MapObject, ITriggerListener
{
    public enum DriectionType
    {
        None,
        Normal,
        Normal_Camera,
        Transform,
        Transform_Camera,
    }

    /// <summary>Where every carrying direction puts the player down.</summary>
    public static readonly Vector3 Landing = new(63.25309f, 38.34222f, 147.8095f);

    public int m_DriectionOrder;
    public DriectionType m_DriectionType;
    public ClipPlayer? m_Ani;
    public bool m_IsPlay;

    /// <summary>Its own trigger, taken when it is made.</summary>
    [NotCopied]
    public Collider? m_Coll;
    public Node? m_TransParent;
    public bool m_IsTransform;
    public List<Node> m_EffectList = [];

    public void OnOverlapBegan(Collider other)
    {
        if (!CenterPlayer.Is(other))
            return;
        bool filmed = m_DriectionType is DriectionType.Normal_Camera or DriectionType.Transform_Camera;
        if (m_DriectionType is DriectionType.Normal or DriectionType.Normal_Camera)
            Start(DoPlayDirection_Normal(filmed));
        else if (m_DriectionType is DriectionType.Transform or DriectionType.Transform_Camera)
            Start(DoPlayDirection_Transform(filmed));
        else
            BattleLog.Error($"DriectionType is Not Setting!   >>   {m_DriectionType}");
    }

    public Routine DoPlayDirection_Normal(bool isCamera) => Play(isCamera, carries: false);

    public Routine DoPlayDirection_Transform(bool isCamera) => Play(isCamera, carries: true);

    protected override void OnCreated()
    {
        m_IsPlay = false;
        m_Coll = Volume;
        m_Coll.OrNull()?.Enabled = true;
        m_Coll.OrNull()?.IsTrigger = true;
        m_EffectList =
            m_Ani.OrNull()?.Node.GetAllBelow<ParticleEmitter>(includeInactive: true).ConvertAll(emitter => emitter.Node)
            ?? [];
        m_EffectList.ForEach(effect => effect.SetActive(false));
    }

    async Routine Play(bool isCamera, bool carries)
    {
        // Started from elsewhere than the trigger, a direction with no centre player would fail on the lock; one whose
        // animation holds no camera would fail on switching it on. The first ends at once, the second plays without.
        if (m_Ani.IsGone() || CenterPlayer.Actor is not { } player)
            return;
        var camera = isCamera ? m_Ani.Node.GetBelow<Camera>(includeInactive: true)?.Node : null;
        camera?.SetActive(true);
        if (camera is not null)
            Director.InGameCameraOff();
        var agent = carries ? player.m_NavMeshAgent.OrNull() : null;
        agent?.Enabled = false;
        player.SetLock(true);
        if (carries)
            (m_IsTransform, m_TransParent) = (true, m_Ani.Node);
        if (!m_IsPlay)
        {
            m_EffectList.ForEach(effect => effect.SetActive(true));
            m_Ani.Play();
            m_IsPlay = true;
        }

        await Wait.Seconds(m_Ani[m_Ani.DefaultClip]?.Length ?? 0);

        if (carries)
            m_IsTransform = false;
        camera?.SetActive(false);
        if (camera is not null)
            Director.InGameCameraOn();
        m_Coll.OrNull()?.Enabled = false;
        if (carries)
            player.Node.LocalPosition = Landing;
        agent?.Enabled = true;
        player.SetLock(false);
    }
}

/// <summary>Holds the order number of the scene's current direction.</summary>
public sealed class zorMapDirectionControl : Service<zorMapDirectionControl>
{
    /// <summary>The scene's control, or none; unlike the other services it says nothing when there is none.</summary>
    public static new zorMapDirectionControl? Instance => Existing;

    public int m_CurrentOrder = 1;
}
