/*
 * Keeps the raid boss's panel in step with the fight. SetBossMonster resets the bar, the film and
 * the icons for a boss and shows the panel. The add and remove methods go through ChangeBossBuffs,
 * which edits one of two row lists and then redraws the icons of that list. The lists are the
 * record and the icons only a picture of them, so rows are also kept while the window is not
 * bound.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// The raid boss's panel: its HP bar, the protective film, and its buff and debuff icons.
public sealed partial class zorGUILogic_RaidIngame
{
    /// <summary>The boss panel's widgets, and the buffs and debuffs that the boss has.</summary>
    public sealed class UIBossIcon
    {
        public readonly zorUISlider m_HPBar = new();
        public Curve m_BossHPPowerCurve = new();
        public Slider? m_ProtectiveFilm;
        public readonly List<Sprite> m_BuffIconList = [];
        public readonly List<Sprite> m_DeBuffIconList = [];
        public float m_DecPower = 0.1f;
        public float m_MaxHP;
        public int m_ClinetID;
        public int m_MonsterID;
        public readonly List<Skill> m_BuffList = [];
        public readonly List<Skill> m_DeBuffList = [];

        public void SetupUI(Node view)
        {
            m_HPBar.Init(
                view,
                "BossHP",
                "BossHP_Slider",
                "DecreaseBossHP_Slider",
                "Boss_HP_Bar",
                "BossHP_Hit_FX",
                "BossHPNum_Label_Common",
                m_DecPower,
                m_BossHPPowerCurve
            );
            m_ProtectiveFilm = view.Find("BossSkill_Slider")?.Get<Slider>();
            Slots(view, "BossBuff{0}_Icon", m_BuffIconList);
            Slots(view, "BossDeBuff{0}_Icon", m_DeBuffIconList);
        }

        public void InitData(zorActor act)
        {
            // Only this overload sets the monster id; the one taking a client id leaves the former
            // value.
            m_MonsterID = act.m_TableID;
            InitData(act.m_ClientID, act.GetMaxHP());
        }

        /// <summary>A full bar, no film and no icons. The rows of the buffs are kept.</summary>
        public void InitData(int clientId, float maxHP)
        {
            (m_ClinetID, m_MaxHP) = (clientId, maxHP);
            m_HPBar.ResetHP(maxHP, maxHP);
            if (m_ProtectiveFilm.IsAlive())
            {
                m_ProtectiveFilm.Node.SetActive(false);
                m_ProtectiveFilm.Value = 1;
            }
            // The icons stay hidden, even if rows remain, until the next change to a list or a
            // call to its update method redraws them.
            foreach (var slot in m_BuffIconList.Concat(m_DeBuffIconList))
                slot.SetShown(false);
        }

        /// <summary>
        /// Moves the film's bar only. InitData switches its node off, and setting a value does not
        /// switch it on.
        /// </summary>
        public void SetProtectiveFilHP(float value) => m_ProtectiveFilm.OrNull()?.Value = value;

        static void Slots(Node view, string format, List<Sprite> slots)
        {
            slots.Clear();
            // Numbers run from 1 and stop at the first gap: with icons 1, 2 and 4 in the view,
            // only 1 and 2 become slots.
            for (var number = 1; view.Find(string.Format(format, number))?.Get<Sprite>() is { } slot; number++)
                slots.Add(slot);
        }
    }

    public void SetBossMonster(zorActor boss)
    {
        // A boss set before the window is bound is dropped, not remembered for later.
        if (!IsBound)
            return;
        m_Timer.SetActive(true);
        m_UIBoss.InitData(boss);
        m_BossBG.SetActive(true);
    }

    public void AddBossBuff(int skillId, int level) => ChangeBossBuffs(m_UIBoss.m_BuffList, skillId, level, add: true);

    public void RemoveBossBuff(int skillId, int level) =>
        ChangeBossBuffs(m_UIBoss.m_BuffList, skillId, level, add: false);

    public void AddBossDeBuff(int skillId, int level) =>
        ChangeBossBuffs(m_UIBoss.m_DeBuffList, skillId, level, add: true);

    public void RemoveBossDeBuff(int skillId, int level) =>
        ChangeBossBuffs(m_UIBoss.m_DeBuffList, skillId, level, add: false);

    public void UpdateBossBuffUI() => ShowBuffRows(m_UIBoss.m_BuffList, m_UIBoss.m_BuffIconList);

    public void UpdateBossDeBuffUI() => ShowBuffRows(m_UIBoss.m_DeBuffList, m_UIBoss.m_DeBuffIconList);

    /// <summary>A row without a parameter is no buff to show. A row is listed once.</summary>
    void ChangeBossBuffs(List<Skill> rows, int skillId, int level, bool add)
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, level) is not { m_Param1: not 0 } row)
            return;
        // Id and level together identify a row, so one skill at levels 1 and 2 takes two rows, and
        // a removal must name the level that was added.
        int at = rows.FindIndex(each => each.m_ID == row.m_ID && each.m_SkillLevel == row.m_SkillLevel);
        if (add && at < 0)
            rows.Add(row);
        else if (!add && at >= 0)
            rows.RemoveAt(at);
        // The list is already changed here; only the drawing needs the widgets.
        if (!IsBound)
            return;
        // Compares references, not contents, to tell which list was passed.
        if (rows == m_UIBoss.m_BuffList)
            UpdateBossBuffUI();
        else
            UpdateBossDeBuffUI();
    }

    /// <summary>The first rows, in the order they came, as many as there are slots.</summary>
    static void ShowBuffRows(List<Skill> rows, List<Sprite> slots)
    {
        foreach (var (index, slot) in slots.Index())
        {
            // With 5 slots and 7 rows the last two rows are not shown; removing an earlier row
            // moves the sixth into view.
            slot.SetShown(index < rows.Count);
            if (index < rows.Count)
                slot.SpriteName = rows[index].m_Buff_icon;
        }
    }
}
