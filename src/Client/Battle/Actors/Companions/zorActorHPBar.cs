namespace Dronefall.Client;

/// <summary>The small bar above an actor. It only ever goes down, and a second bar slides after it.</summary>
public sealed class zorActorHPBar : Component
{
    const float SlideDelay = 0.15f;

    public Slider m_HP = null!;
    public Slider? m_DecEffectHP;
    public Slider? m_IncEffectHP;
    public zorActor? m_SelfActor;
    public bool m_AutoDestroy;

    /// <summary>The share of HP last shown.</summary>
    public float m_UserCurHP;
    public bool m_DecPlay;

    /// <summary>In unscaled seconds.</summary>
    public float m_StartDecTime;

    /// <summary>Extra speed of the slide, over the milliseconds since it began. Without one the slide waits.</summary>
    public Curve? m_UserHPPowerCurve;

    /// <summary>Whole bars a second.</summary>
    public float m_DecSlidePower = 10;

    public void Init(float value)
    {
        m_HP.Value = m_UserCurHP = value;
        m_DecEffectHP.OrNull()?.Value = value;
    }

    public void SetHP(float value)
    {
        if (value <= m_UserCurHP)
            DecUserHP(value);
    }

    public void DecUserHP(float value)
    {
        m_HP.Value = m_UserCurHP = value;
        m_DecPlay = false;
        StopRoutines(nameof(StartDecEffect));
        if (Node.ActiveInTree)
            Start(StartDecEffect());
    }

    public async Routine StartDecEffect()
    {
        await Wait.Seconds(SlideDelay);
        m_StartDecTime = Clock.UnscaledTime;
        m_DecPlay = m_DecEffectHP.IsAlive();
        // The bar of someone who shows none, or has just died, must not come back by halves.
        m_DecEffectHP.OrNull()?.Node.SetActive(m_HP.Node.Active);
    }

    public void SetVisible(bool visible)
    {
        m_HP.Node.SetActive(visible);
        m_DecEffectHP.OrNull()?.Node.SetActive(visible);
        m_IncEffectHP.OrNull()?.Node.SetActive(visible);
    }

    protected override void OnCreated() => Init(1);

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Destroy();
        else if (m_DecPlay && m_DecEffectHP.IsAlive() && m_DecEffectHP.Value > m_HP.Value)
            Slide(m_DecEffectHP);
        else if (m_DecPlay)
            EndSlide();
    }

    void Slide(Slider trailing)
    {
        if (m_UserHPPowerCurve is null)
            return;
        float speed = m_DecSlidePower + m_UserHPPowerCurve.AtOr((Clock.UnscaledTime - m_StartDecTime) * 1000, 0);
        trailing.Value = MathF.Max(m_HP.Value, trailing.Value - speed * Clock.Delta);
    }

    void EndSlide()
    {
        m_DecEffectHP.OrNull()?.Value = m_HP.Value;
        if (m_UserCurHP <= 0)
            m_SelfActor.OrNull()?.CheckDieByLastHit();
        m_DecPlay = false;
    }
}
