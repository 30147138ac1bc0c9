namespace Dronefall.Client;

/// <summary>Removes its object after a delay, and can give its particles some time more. A kept copy goes back to be used again.</summary>
public sealed class zorAutoDestroyController : Component
{
    public bool m_AutoDestroy;
    public float m_DelayTime = 1;
    public bool m_SmoothDestroy;
    public float m_SmoothDestroyTime = 1;
    public Curve m_ParticleFreeColorCurve = new();

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Release();
        else if ((m_DelayTime -= Clock.Delta) >= 0)
            return;
        else if (m_SmoothDestroy)
            LetParticlesRunOut();
        else
            m_AutoDestroy = true;
    }

    void LetParticlesRunOut()
    {
        m_DelayTime += m_SmoothDestroyTime;
        m_SmoothDestroy = false;
        foreach (var emitter in Node.GetAllBelow<ParticleEmitter>(includeInactive: true))
            emitter.Node.Add(
                new zorSmoothParticleController
                {
                    m_ParticleFreeColorCurve = m_ParticleFreeColorCurve,
                    m_DestroyTime = m_SmoothDestroyTime,
                    m_AutoDestroy = true,
                }
            );
    }
}

/// <summary>Destroys a particle object some time after it was marked. The curves and start values are carried only.</summary>
public sealed class zorSmoothParticleController : Component
{
    public float m_DestroyTime = 1;

    /// <summary>0 until the countdown starts.</summary>
    public float m_DestroyStartTime;
    public bool m_AutoDestroy;
    public float m_StartAlpha;
    public float m_StartSize;
    public Curve m_ParticleFreeColorCurve = new();
    public Curve m_ParticleFreeSizeCurve = new();

    protected override void OnCreated() => m_DestroyStartTime = 0;

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy && m_DestroyStartTime == 0)
        {
            m_DestroyStartTime = Clock.Time;
            if (Node.Get<ParticleEmitter>() is { } emitter)
                (m_StartAlpha, m_StartSize) = (emitter.StartColor.A, emitter.Size.Y);
        }
        if (m_DestroyStartTime != 0 && Clock.Time > m_DestroyStartTime + m_DestroyTime)
            Node.Destroy();
    }
}
