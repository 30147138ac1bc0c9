/*
 * Draws one place of a skill tree from a skill id, a kind and a level. Bind looks up the parts
 * once; SetSkillIcon may then run again and again, turning on just the part its kind calls for.
 * The kind it stores also decides, through Icon, which of the two icons SetOffEffect acts on
 * later.
 */
namespace Dronefall.Client;

/// <summary>One place of a skill tree: an active skill, a passive one, or the arrow between two.</summary>
public sealed class zorGUI_SkillTreeIcon : ViewPart
{
    public enum SkillState
    {
        None,
        Passive,
        Active,
        ArrowLine,
    }

    public int m_SkillID;

    /// <summary>Kept with the widget; none of its operations reads them.</summary>
    public bool m_Dropped_InSkillSlot;

    /// <inheritdoc cref="m_Dropped_InSkillSlot"/>
    public int m_IconPosition;
    SkillState m_SkillState;
    SkillIcon m_PassiveSkill = null!,
        m_ActiveSkill = null!;
    Node m_ArrowLine = null!,
        m_Effect = null!;
    Label m_lbLevel = null!;

    /// <summary>
    /// Null for None and ArrowLine, so that the picture, level and effect steps are skipped for a
    /// place without a skill.
    /// </summary>
    SkillIcon? Icon =>
        m_SkillState switch
        {
            SkillState.Active => m_ActiveSkill,
            SkillState.Passive => m_PassiveSkill,
            _ => null,
        };

    public void SetSkillIcon(int skillId, SkillState state, int level)
    {
        (m_SkillID, m_SkillState) = (skillId, state);
        m_Effect.SetActive(false);
        m_ActiveSkill.m_Skill.SetActive(state == SkillState.Active);
        m_PassiveSkill.m_Skill.SetActive(state == SkillState.Passive);
        m_ArrowLine.SetActive(state == SkillState.ArrowLine);
        // Put out before the test below, since an arrow or an empty place skips that block and
        // would otherwise keep the level of its last skill.
        m_lbLevel.Enabled = false;
        if (Icon is { } icon)
        {
            icon.m_IconBG.Texture = SkillMode.Describe(skillId)?.GetIconImage();
            m_lbLevel.Text = LevelText.Of(level);
            // A skill at level 0 shows its icon without a number; from level 1 on the number is
            // seen.
            m_lbLevel.Enabled = level > 0;
        }
        // None empties the place but leaves the node itself as it was, shown or hidden.
        if (state != SkillState.None)
            Node.SetActive(true);
    }

    public void SetOffEffect() => Icon?.m_Effect.SetActive(false);

    protected override void Bind()
    {
        m_ActiveSkill = BindIcon("Skill_01");
        m_PassiveSkill = BindIcon("Skill_02");
        m_ArrowLine = Find("ArrowLine");
        m_Effect = Find("FX");
        m_lbLevel = Find<Label>("Level_Label");
        foreach (var tapped in new[] { Node, m_ActiveSkill.m_Skill, m_PassiveSkill.m_Skill })
            tapped.OnClick(EventListener_OnClick);
    }

    /// <summary>A tap on the widget or on either icon does nothing.</summary>
    static void EventListener_OnClick() { }

    SkillIcon BindIcon(string name) => new(Find(name), Find<Picture>($"{name}_Icon"), Find($"{name}_Active_FX"));

    sealed record SkillIcon(Node m_Skill, Picture m_IconBG, Node m_Effect);
}
