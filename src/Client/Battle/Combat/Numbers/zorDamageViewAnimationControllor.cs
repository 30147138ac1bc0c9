/*
 * Carries animated values from fields to a material. OnCreated finds the panel below this node and
 * registers OnRenderCallback as its Drawing handler; each call then copies the current field
 * values into the material it is given.
 */
namespace Dronefall.Client;

/// <summary>Hands the colours that a number's clip animates to the material that the number is drawn with.</summary>
public sealed class zorDamageViewAnimationControllor : Component
{
    public Panel? m_DamageViewPanel;
    public Label? m_UITextLabel;
    public Color m_TopColor = Color.White;
    public Color m_BottomColor = Color.White;
    public Color m_GlowColor = Color.White;
    public float m_TopColorPower = 1;
    public float m_BottomColorPower = 1;
    public float m_GlowColorPower = 1;
    public float m_Alpha = 1;
    public float m_DistortionPower = 1;

    /// <summary>
    /// The keys must match the shader's property names exactly; m_DistortionPower goes out as
    /// _dddddPower.
    /// </summary>
    public void OnRenderCallback(Material material) =>
        material
            .Set("_Alpha", m_Alpha)
            .Set("_TopColor", m_TopColor)
            .Set("_BottomColor", m_BottomColor)
            .Set("_GlowColor", m_GlowColor)
            .Set("_TopColorPower", m_TopColorPower)
            .Set("_BottomColorPower", m_BottomColorPower)
            .Set("_GlowColorPower", m_GlowColorPower)
            .Set("_dddddPower", m_DistortionPower);

    /// <summary>
    /// Inactive nodes are searched too, so a text that is still hidden is found. Without a panel no
    /// handler is registered.
    /// </summary>
    protected override void OnCreated()
    {
        (m_DamageViewPanel, m_UITextLabel) = (
            Node.GetBelow<Panel>(includeInactive: true),
            Node.GetBelow<Label>(includeInactive: true)
        );
        m_DamageViewPanel.OrNull()?.Drawing = OnRenderCallback;
    }
}
