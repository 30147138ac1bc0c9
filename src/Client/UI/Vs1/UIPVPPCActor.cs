namespace Dronefall.Client;

/// <summary>A fighter's panel of the duel: the icon and HP bar, the name, score and level, and the buffs.</summary>
public sealed class UIPVPPCActor : UIActor
{
    public Label m_Nickname = null!;
    public Label m_PVPPoint = null!;
    public Label m_Level = null!;
    public BuffRow m_BuffSkillList = null!;

    public override void SetupUI(Node view, string key)
    {
        m_Nickname = view.Require<Label>(key + "_Nickname_Label");
        m_PVPPoint = view.Require<Label>(key + "_ArenaPoint_Label");
        m_Level = view.Require<Label>(key + "_Level_Label");
        m_BuffSkillList = BuffRow.OfPanel(view, key);
        base.SetupUI(view, key);
    }

    public override void DoInit(zorActor actor)
    {
        m_Nickname.Text = actor.m_NickName;
        m_PVPPoint.Text = $"{actor.m_PVPScore:n0}";
        m_Level.Text = $"{actor.m_Level}";
        m_BuffSkillList.Redraw();
        base.DoInit(actor);
    }

    /// <summary>A buff without an icon, or one that only acts once, is not shown.</summary>
    public void AddBuff(int skillId, int level, float seconds)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level) is { m_Buff_icon: not ("" or "0") } skill)
            m_BuffSkillList.Add(skill, seconds);
    }

    public void RemoveBuff(int skillId, int level)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level) is { m_Param1: not 0 })
            m_BuffSkillList.Remove(skillId, level);
    }
}
