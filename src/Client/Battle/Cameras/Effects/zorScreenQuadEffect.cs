/*
 * DoHit starts a countdown in m_HitTime, and UpdateHit, run each late update, moves the tint along
 * m_HitCurve until it ends. ChooseBackColor picks the colour beneath the flash from the player's
 * HP. The material is written only during a flash or by DoHeal, so a new back colour alone doesn't
 * show.
 */
namespace Dronefall.Client;

/// <summary>Tints the view: a flash when the player is hit, which settles on a warning colour while HP is low.</summary>
public sealed class zorScreenQuadEffect : Component
{
    const string Tint = "_TintColor";
    const float LowHPShare = 0.3f;

    public Curve m_HitCurve = new();
    public Color m_HitColor = Color.Red;
    public float m_HitTime;
    public Material? m_HitMaterial;
    public Color m_OrColor;
    public Color m_BackColor;
    public Color m_LackHPColor = Color.Red;

    public void DoHit()
    {
        // A hit during a flash doesn't restart it, and a curve of fewer than two keys gives no
        // flash.
        if (IsRunning && m_HitTime <= 0)
            m_HitTime = m_HitCurve.Keys.Count > 1 ? m_HitCurve.End : 0;
    }

    public void DoHeal()
    {
        if (m_HitMaterial is null)
            return;
        ChooseBackColor();
        ShowFlash();
    }

    public void UpdateHit()
    {
        ChooseBackColor();
        if (m_HitTime <= 0)
            return;
        ShowFlash();
        m_HitTime -= Clock.Delta;
    }

    protected override void OnCreated()
    {
        m_HitMaterial = Node.Get<Renderer>()?.OwnMaterial;
        m_OrColor = m_BackColor = m_HitMaterial?.GetColor(Tint) ?? Color.Clear;
    }

    protected override void OnLateUpdate() => UpdateHit();

    void ChooseBackColor()
    {
        if (zorGameSystem.Existing?.m_CenterPC.OrNull() is { } player)
            m_BackColor = player.m_CurHP / player.GetMaxHP() < LowHPShare ? m_LackHPColor : m_OrColor;
    }

    /// <summary>
    /// Time left becomes time elapsed: with End 0.5 and 0.4 left, the curve is read at 0.1.
    /// </summary>
    void ShowFlash() =>
        m_HitMaterial?.Set(Tint, Maths.Lerp(m_BackColor, m_HitColor, m_HitCurve.At(m_HitCurve.End - m_HitTime)));
}
