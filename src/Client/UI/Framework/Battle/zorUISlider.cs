/*
 * Keeps an HP bar made of two sliders: the main one jumps to the new HP at once, and the trailing
 * one is lowered towards it over later frames. An Init overload finds the parts, then ResetHP has
 * to store the maximum, because later HP values are divided by it. SetHP picks the direction of a
 * change. DecUserHP raises m_DecPlay, and UpdateHP, called once per frame, moves the trailing bar
 * until the two meet and then clears the flag.
 */
namespace Dronefall.Client;

/// <summary>An HP bar of the battle screens, with a trailing bar that drains to it after a hit. Parts that a view lacks are skipped.</summary>
public sealed class zorUISlider
{
    public Node? m_SliderBG;
    public Slider? m_Slider;
    public Slider? m_Decrease_Slider;
    public Sprite? m_BG;
    public ColorTween? m_HitEffect;
    public Label? m_CurHPLabel;
    public Label? m_MaxHPLabel;
    public float m_UserCurHP;
    public float m_UserMaxHP;
    public float m_DecSlidePower = 10;
    public bool m_DecPlay;
    public Curve? m_UserHPPowerCurve;

    /// <summary>The player's bar.</summary>
    public void Init(
        Node view,
        string slider,
        string decreaseSlider,
        string background,
        float drainPower,
        Curve? drainCurve,
        string currentHp,
        string maxHp
    )
    {
        Init(view, slider, background, currentHp, maxHp);
        BindDrain(view, decreaseSlider, drainPower, drainCurve);
    }

    /// <summary>A boss's bar.</summary>
    public void Init(
        Node view,
        string frame,
        string slider,
        string decreaseSlider,
        string background,
        string hitEffect,
        string currentHp,
        float drainPower,
        Curve? drainCurve
    )
    {
        m_SliderBG = view.Find(frame);
        m_HitEffect = view.Find(hitEffect)?.Get<ColorTween>();
        BindBar(view, slider, background, currentHp);
        BindDrain(view, decreaseSlider, drainPower, drainCurve);
    }

    /// <summary>A bar that does not trail.</summary>
    public void Init(Node view, string slider, string background, string currentHp, string maxHp)
    {
        BindBar(view, slider, background, currentHp);
        m_MaxHPLabel = view.Find(maxHp)?.Get<Label>();
    }

    /// <summary>
    /// Puts both sliders at the same share, so nothing is left to drain: 750 of 1000 sets each to
    /// 0.75. A drain still running ends at the next UpdateHP, which finds them level. The maximum
    /// is a divisor and must not be zero.
    /// </summary>
    public void ResetHP(float current, float max)
    {
        (m_UserCurHP, m_UserMaxHP) = (current, max);
        m_CurHPLabel.OrNull()?.Text = $"{(long)current:n0}";
        m_MaxHPLabel.OrNull()?.Text = $"/ {(long)max:n0}";
        m_Slider.OrNull()?.Value = current / max;
        m_Decrease_Slider.OrNull()?.Value = current / max;
    }

    public void SetHP(float current)
    {
        // An unchanged value also goes to DecUserHP; with both bars level, the next UpdateHP hides
        // the trailing one again.
        if (current > m_UserCurHP)
            IncUserHP(current);
        else
            DecUserHP(current);
    }

    public void IncUserHP(float current)
    {
        m_UserCurHP = current;
        m_Slider.OrNull()?.Value = current / m_UserMaxHP;
        // The text drops fractions and stops at 0, while m_UserCurHP keeps the raw value: -30 is
        // stored but shown as 0.
        m_CurHPLabel.OrNull()?.Text = $"{Math.Max((long)current, 0):n0}";
    }

    public void DecUserHP(float current)
    {
        // Serves as the shared setter here: it moves the main bar and the text for a loss too, and
        // leaves the trailing bar behind.
        IncUserHP(current);
        if (m_Decrease_Slider.IsGone())
            return;
        m_Decrease_Slider.Node.SetActive(true);
        m_DecPlay = true;
    }

    /// <summary>One frame of the drain, in real time.</summary>
    public void UpdateHP()
    {
        if (!m_DecPlay || m_Slider.IsGone() || m_Decrease_Slider.IsGone())
            return;
        // A step can overshoot, so the trailing bar is set exactly to the main one before it is
        // hidden. Until then the curve is read at the share already missing: a trailing bar at
        // 0.75 reads it at 0.25, and that speed is scaled by m_DecSlidePower and the frame's time.
        if (m_Slider.Value >= m_Decrease_Slider.Value)
        {
            (m_Decrease_Slider.Value, m_DecPlay) = (m_Slider.Value, false);
            m_Decrease_Slider.Node.SetActive(false);
        }
        else if (m_UserHPPowerCurve is { Keys.Count: >= 2 } curve)
            m_Decrease_Slider.Value -= curve.At(1 - m_Decrease_Slider.Value) * m_DecSlidePower * Clock.UnscaledDelta;
    }

    void BindBar(Node view, string slider, string background, string currentHp)
    {
        m_Slider = view.Find(slider)?.Get<Slider>();
        m_BG = view.Find(background)?.Get<Sprite>();
        m_CurHPLabel = view.Find(currentHp)?.Get<Label>();
        m_Slider.OrNull()?.Node.SetActive(true);
    }

    void BindDrain(Node view, string slider, float power, Curve? curve)
    {
        m_Decrease_Slider = view.Find(slider)?.Get<Slider>();
        // Stays hidden until DecUserHP shows it.
        m_Decrease_Slider.OrNull()?.Node.SetActive(false);
        (m_DecSlidePower, m_UserHPPowerCurve) = (power, curve);
    }
}
