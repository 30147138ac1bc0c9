/*
 * Keeps the boss and elite HP bars and two buff rows, one for the player and one for the boss.
 * BindBossAndBuffs has to run before the rest, since it fills the node and row fields. A single
 * slider, m_BossHP, serves both bars: SetVisibleBossHP points it at the right widgets through
 * ReConnectBossUI and then shows that bar. Buff calls look up the skill's table row first and pass
 * on only what may be shown.
 */
namespace Dronefall.Client;

// The boss's bar, and the buffs of the player and the boss.
public abstract partial class StageHudLogic
{
    public BuffRow m_BuffSkillList = null!;
    public BuffRow m_BossBuffSkillList = null!;

    Node m_BossHP_BG = null!;
    Node m_EliteBossHP_BG = null!;
    Label m_BossName = null!;
    Label m_BossNameLabel = null!;

    public zorUISlider BossHP => m_BossHP;

    /// <summary>
    /// The boss's bar wins if both are visible; null when neither is active in the tree.
    /// </summary>
    public Widget? BossBar =>
        (
            m_BossHP_BG.OrNull() is { ActiveInTree: true } boss ? boss
            : m_EliteBossHP_BG.OrNull() is { ActiveInTree: true } elite ? elite
            : null
        )?.Get<Widget>();
    public Label BossName => m_BossName;

    public abstract IEnumerable<Label> LinesOverTheField { get; }

    public void AddBuff(int skillId, int level, float seconds, int clientId)
    {
        // The player's row takes only skills with an icon, unlike the boss's row.
        if (ShowsPlayer && BuffWithIcon(skillId, level) is { } skill)
            m_BuffSkillList.Add(skill, seconds);
    }

    public void RemoveBuff(int skillId, int level, int clientId)
    {
        if (ShowsPlayer && IsShownKind(skillId, level))
            m_BuffSkillList.Remove(skillId, level);
    }

    public void UpdateBuffUI() => m_BuffSkillList.Redraw();

    /// <summary>A boss's buff shows whatever its icon, as long as it is one that shows at all.</summary>
    public void AddBossBuff(int skillId, int level, float seconds)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level) is { } skill)
            m_BossBuffSkillList.Add(skill, seconds);
    }

    public void RemoveBossBuff(int skillId, int level)
    {
        if (IsShownKind(skillId, level))
            m_BossBuffSkillList.Remove(skillId, level);
    }

    /// <summary>A buff that acts once (no <c>m_Param1</c>) is never shown, so its end is not looked for.</summary>
    static bool IsShownKind(int skillId, int level) =>
        zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level) is { m_Param1: not 0 };

    public void UpdateBossBuffUI() => m_BossBuffSkillList.Redraw();

    public void HideBossHP()
    {
        HudNodes.SetAllActive(false, m_BossHP_BG, m_EliteBossHP_BG);
        m_BossBuffSkillList.HideSlots();
    }

    public void SetVisibleBossHP(MonsterType type, bool visible)
    {
        // Other monster types leave both bars as they are.
        if (!HasBar(type))
            return;
        ReConnectBossUI(type);
        // Each bar tests its own type, so showing one hides the other, and hiding either hides
        // both.
        m_BossHP_BG.SetActive(visible && type == MonsterType.BossMonster);
        m_EliteBossHP_BG.SetActive(visible && type == MonsterType.EliteMonster);
    }

    /// <summary>Bosses and elites have bars of their own, and one <see cref="m_BossHP"/> drives either.</summary>
    public void ReConnectBossUI(MonsterType type)
    {
        if (!IsBound || !HasBar(type))
            return;
        // The widget names differ only by this word: an elite gives "EliteBossHP_Slider" and
        // "DecreaseEliteBossHP_Slider".
        string kind = type == MonsterType.BossMonster ? "Boss" : "EliteBoss";
        m_BossName = Find<Label>($"{kind}Name_Label");
        m_BossHP.Init(
            View,
            $"{kind}HP",
            $"{kind}HP_Slider",
            $"Decrease{kind}HP_Slider",
            $"{kind}_HP_Bar",
            $"{kind}HP_Hit_FX",
            $"{kind}HPNum_Label",
            m_DecPower,
            m_BossHPPowerCurve
        );
    }

    public void ShowBossTitle(int bossId)
    {
        if (zorTableMonster.Instance.GetMonsterByID(bossId) is { } boss)
            m_BossNameLabel.Text = boss.GetNameString();
    }

    static bool HasBar(MonsterType type) => type is MonsterType.BossMonster or MonsterType.EliteMonster;

    /// <summary>
    /// Null when the table has no such row, or when its icon is empty or "0".
    /// </summary>
    static zorTableSkillBase.Skill? BuffWithIcon(int skillId, int level) =>
        zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level) is { m_Buff_icon: not ("" or "0") } skill
            ? skill
            : null;

    void BindBossAndBuffs()
    {
        (m_BuffSkillList, m_BossBuffSkillList) = (BuffRow.OfPlayer(View), BuffRow.OfBoss(View));
        (m_BossHP_BG, m_EliteBossHP_BG) = (Find("BossHP"), Find("EliteBossHP"));
        ReConnectBossUI(MonsterType.BossMonster);
        // Must follow the connection above, which sets m_BossName. This field keeps the boss's
        // label, while m_BossName moves to the elite's when an elite is connected, so
        // ShowBossTitle still writes to the boss's.
        m_BossNameLabel = m_BossName;
    }
}
