/*
 * Defines the skill tiles and binds them to the nodes of the view, whose names are built from a
 * shared prefix and a number. BindTile finds the parts common to the tiles, BindLockable adds the
 * lock and equip marks, and BindGroupTiles makes the four tiles of one main skill's group. The
 * Show methods then write a level or a lock into whatever was bound. Marks that a kind of tile
 * lacks stay null, so a tile may only be given to methods that use the marks it has.
 */
using SkillDes = Dronefall.Client.zorTableSkillDes.SkillDes;

namespace Dronefall.Client;

public sealed partial class zorGUILogic_Skill
{
    /// <summary>A skill's icon with its level. Each kind of tile binds only the marks that it has.</summary>
    public class SkillTile
    {
        public Node m_BG = null!,
            m_Lock = null!,
            m_Equip = null!,
            m_Select = null!;
        public Picture m_Icon = null!;
        public Label m_Level = null!,
            m_LockLevel = null!;
        /// <summary>
        /// Null until a row is drawn into the tile; readers test it before use.
        /// </summary>
        public SkillDes? m_SkillDesData;

        public void ShowLevel(int level) => Write(LevelText.Of(level), ColorType.Active);

        /// <summary>
        /// Level 0 means not learned and gets a text in the default colour; from 1 upwards the
        /// level is written in the active colour.
        /// </summary>
        public void ShowPassive(SkillDes skill, int level)
        {
            (m_SkillDesData, m_Icon.Texture) = (skill, skill.GetIconImage());
            if (level == 0)
                Write(Str(Texts.SkillNotLearned), ColorType.Default);
            else
                ShowLevel(level);
        }

        /// <summary>Shows the level, or the lock in its place.</summary>
        /// <param name="showsLevel">A sub skill's level is shown by its choice, so an open skill only hides the lock.</param>
        public void ShowLockOf(SkillDes skill, bool showsLevel = true)
        {
            bool isLocked = SkillMode.IsLocked(skill);
            m_Lock.SetActive(isLocked);
            // A locked skill hides its level in either case. With showsLevel false an open skill
            // leaves the level's visibility untouched, for the caller to settle.
            if (isLocked || showsLevel)
                m_Level.Node.SetActive(!isLocked);
            m_LockLevel.Text = $"{skill.m_Skill_open_level}{Str(Texts.SkillOpenLevelSuffix)}";
        }

        void Write(string level, ColorType color) =>
            (m_Level.Text, m_Level.Color) = (level, zorGlobalData.GetLabelColorByColorType(color));
    }

    /// <summary>A main skill and the rows of its group.</summary>
    public sealed class MainSkill : SkillTile
    {
        public List<SkillDes> m_SubSkillList = [],
            m_PassiveList = [];
    }

    /// <summary>A group's chosen sub skill, or a passive of the passive page.</summary>
    public sealed class SubSkill : SkillTile;

    /// <summary>A tile of the detail pages.</summary>
    public sealed class SkillSlot : SkillTile
    {
        public Node m_Fx = null!,
            m_EquipActive = null!;
        public Button m_EquipBtn = null!;
        public bool m_IsEquip;
    }

    /// <summary>
    /// Without a click handler neither m_BG nor m_Select is bound. The target names the node to tap
    /// when it differs from the tile's name, and select gives the suffix of the selection mark.
    /// </summary>
    T BindTile<T>(string name, string? target = null, Action? onClick = null, string select = "SelectLine")
        where T : SkillTile, new()
    {
        var tile = new T { m_Icon = Find<Picture>($"{name}_Icon"), m_Level = Find<Label>($"{name}_LevelNumber") };
        if (onClick is not null)
            (tile.m_BG, tile.m_Select) = (OnTap(target ?? name, onClick), Find($"{name}_{select}"));
        return tile;
    }

    T BindLockable<T>(string name, Action? onClick = null)
        where T : SkillTile, new()
    {
        var tile = BindTile<T>(name, name, onClick);
        tile.m_Lock = Find($"{name}_Lock");
        tile.m_LockLevel = Find<Label>($"{name}_LimitLabel");
        tile.m_Equip = Find($"{name}_EquipIcon");
        return tile;
    }

    /// <summary>
    /// Must be called with 0, 1, 2 and so on in that order: each tile is appended to its list, and
    /// its click passes the index on as its place there. The view's names count from 1, so index 0
    /// binds MainSkill1.
    /// </summary>
    void BindGroupTiles(int index)
    {
        int n = index + 1;
        m_MainSkill.Add(BindLockable<MainSkill>($"MainSkill{n}", () => OnClick_MainSkill(index)));
        m_SubSkill.Add(BindLockable<SubSkill>($"SubSkill{n}", () => OnClick_SubSkill(index)));

        var sub = BindLockable<SkillSlot>($"SubSlot_Skill{n}", () => OnClick_SubSlot(index));
        sub.m_Fx = Find($"SubSlot_Skill{n}_Levelup_FX");
        sub.m_EquipBtn = Find<Button>($"Skill{n}Equip_Btn");
        sub.m_EquipActive = Find($"Skill{n}Active_Label");
        m_SubSlot.Add(sub);

        // Bound without lock marks, so ShowLockOf cannot be used on these slots.
        var passive = BindTile<SkillSlot>(
            $"MainSkill_Passive{n}",
            null,
            () => OnClick_MainSkillPassiveSlot(index),
            "Select"
        );
        passive.m_Fx = Find($"MainSkill_Passive{n}_Levelup_FX");
        m_MainSkillPassiveSlot.Add(passive);
    }

    /// <summary>
    /// Sets the mark of every tile given, so the former selection goes out in the same pass. An
    /// index outside the list clears them all.
    /// </summary>
    static void MarkSelected(IEnumerable<SkillTile> tiles, int selected)
    {
        foreach (var (index, tile) in tiles.Index())
            tile.m_Select.SetActive(index == selected);
    }
}
