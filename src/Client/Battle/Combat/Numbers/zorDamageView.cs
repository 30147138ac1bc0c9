/*
 * Draws the number itself: SetDamageTextLabel sets the panel's depth, writes the value and plays
 * the clip that ClipOf names for the style. It relies on OnCreated having fetched the clip player
 * and panel from its own node.
 */
namespace Dronefall.Client;

/// <summary>The text of a floating number, and the clip of its style.</summary>
public sealed class zorDamageView : Component
{
    public Label m_UITextLabel = null!;
    public ClipPlayer m_Animation = null!;
    public Panel m_DamageTextPanel = null!;

    /// <summary>The "center" styles are for numbers on the player's own character.</summary>
    public enum DamageTextType
    {
        CenterHit,
        CenterCritical,
        OtherHit,
        OtherCritical,
        CenterHeal,
        CenterMiss,
        OtherMiss,
    }

    public static string? ClipOf(DamageTextType style) =>
        style switch
        {
            DamageTextType.CenterHit => "ani_Damage_Normal_ByEnemy0",
            DamageTextType.CenterCritical => "ani_Damage_Critical_ByEnemy0",
            DamageTextType.OtherHit => "ani_Damage_Normal0",
            DamageTextType.OtherCritical => "ani_Damage_Critical0",
            DamageTextType.CenterHeal => "ani_Damage_Heal0",
            DamageTextType.CenterMiss => "ani_Damage_Miss_ByEnemy",
            DamageTextType.OtherMiss => "ani_Damage_Miss",
            _ => null,
        };

    /// <summary>
    /// CenterCritical with 250 writes "250" and plays ani_Damage_Critical_ByEnemy0. A style without
    /// a clip still gets its depth and text.
    /// </summary>
    public void SetDamageTextLabel(DamageTextType style, int value, int dirIndex, int panelDepth)
    {
        m_DamageTextPanel.Depth = panelDepth;
        m_UITextLabel.Text = $"{value}";
        if (ClipOf(style) is { } clip)
            m_Animation.Play(clip);
    }

    /// <summary>
    /// Replaces whatever was assigned to these two fields; m_UITextLabel is not looked up and must
    /// be assigned beforehand.
    /// </summary>
    protected override void OnCreated() =>
        (m_Animation, m_DamageTextPanel) = (Node.Get<ClipPlayer>()!, Node.Get<Panel>()!);
}
