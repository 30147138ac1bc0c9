namespace Dronefall.Client;

/// <summary>A row of buff icons with their seconds left, in order of arrival. Those beyond the last slot wait unseen.</summary>
public sealed class BuffRow
{
    readonly List<(Node Root, Sprite Icon, NumberLabel Seconds)> slots;
    readonly List<BuffSkill> buffs = [];

    BuffRow(Node root, string slotFormat, string prefix) =>
        slots = [
            .. root.RequireNumbered(slotFormat)
                .Select(
                    (slot, i) =>
                        (
                            slot,
                            root.Require<Sprite>($"{prefix}_Sprite_{i + 1}"),
                            new NumberLabel(root.Require<Label>($"{prefix}_CoolTime_{i + 1}"))
                        )
                ),
        ];

    public IReadOnlyList<BuffSkill> Buffs => buffs;

    public static BuffRow OfPlayer(Node view) => new(view.Require("Buff"), "Center_Buff_{0}", "Center_Buff");

    public static BuffRow OfBoss(Node view) => new(view.Require("BossBuff"), "BossBuff_{0}_Icon", "BossBuff");

    /// <summary>The row of a fighter's panel, whose widgets are named after the panel: "P1_Buff_1" and on.</summary>
    public static BuffRow OfPanel(Node view, string key) => new(view, key + "_Buff_{0}", key + "_Buff");

    /// <summary>A buff that restarts moves to the end of the row.</summary>
    public void Add(zorTableSkillBase.Skill skill, float seconds)
    {
        if (skill.m_Param1 == 0)
            return;
        Remove(skill.m_ID, skill.m_SkillLevel);
        buffs.Add(new(skill, seconds));
        Redraw();
    }

    public void Remove(int skillId, int level)
    {
        buffs.RemoveFirst(buff => buff.m_BuffSkillData.m_ID == skillId && buff.m_BuffSkillData.m_SkillLevel == level);
        Redraw();
    }

    public void Redraw()
    {
        foreach (var (i, slot) in slots.Index())
        {
            // The seconds are left as they were: only the countdown writes them.
            slot.Root.SetActive(i < buffs.Count);
            if (i < buffs.Count)
                slot.Icon.SpriteName = buffs[i].m_BuffSkillData.m_Buff_icon;
        }
    }

    public void HideSlots() => slots.ForEach(slot => slot.Root.SetActive(false));

    /// <summary>
    /// A buff that came without a time, or whose time runs out at exactly zero, stays until the battle removes it; one
    /// that came with a negative time goes at the next frame.
    /// </summary>
    public void Update()
    {
        for (int i = buffs.Count - 1; i >= 0; i--)
        {
            var buff = buffs[i];
            if (buff.m_SkillCoolTime > 0)
            {
                buff.m_SkillCoolTime -= Clock.Delta;
                if (i < slots.Count)
                    slots[i].Seconds.ShowSecondsLeft(buff.m_SkillCoolTime);
            }
            if (buff.m_SkillCoolTime < 0)
                Remove(buff.m_BuffSkillData.m_ID, buff.m_BuffSkillData.m_SkillLevel);
        }
    }

    /// <summary>One shown buff.</summary>
    public sealed class BuffSkill(zorTableSkillBase.Skill skill, float seconds)
    {
        public readonly zorTableSkillBase.Skill m_BuffSkillData = skill;
        public float m_SkillCoolTime = seconds;
    }
}
