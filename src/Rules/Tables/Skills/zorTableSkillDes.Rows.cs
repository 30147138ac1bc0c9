/*
 * Defines the rows of the skill description table and how they load their icons. SkillIcons gives
 * skills and A-unit skills a window icon and a battle icon built from a single name, while the
 * attack button has a battle icon only. All of them load through LoadIcon and keep the texture in
 * the row, so a repeated request does not load it again.
 */
namespace Dronefall.Client;

public sealed partial class zorTableSkillDes
{
    const string WindowIcons = "SkillIcon_New";
    const string BattleIcons = "SkillIcon_Ingame";

    /// <summary>
    /// The version in the path is the row's own, but the bundle name is the table's, so Instance
    /// must be the table that carries it.
    /// </summary>
    static Texture? LoadIcon(AssetSource row, string folder, string name) =>
        row.Address($"Arts/SkillDes/{row.m_Version}/{folder}", Instance.m_AssetbundleResourceName, name)
            .Load<Texture>();

    /// <summary>A row with an icon for the windows and its twin for battle.</summary>
    public abstract class SkillIcons : AssetSource
    {
        public string m_Skill_icon = "";
        public Texture? m_CacheIcon;
        public Texture? m_CacheIngameIcon;

        public Texture? GetIconImage() =>
            m_CacheIcon = m_CacheIcon.OrNull() ?? LoadIcon(this, WindowIcons, m_Skill_icon);

        /// <summary>
        /// The battle picture has its own folder and a suffix: an icon named "a" is sought as
        /// "a_Ingame" in SkillIcon_Ingame, and as plain "a" in SkillIcon_New.
        /// </summary>
        public Texture? GetIconIngameImage() =>
            m_CacheIngameIcon = m_CacheIngameIcon.OrNull() ?? LoadIcon(this, BattleIcons, m_Skill_icon + "_Ingame");
    }

    /// <summary>The description of a skill and of the skills linked to it.</summary>
    public sealed class SkillDes : SkillIcons
    {
        public string m_Skill_name = "";
        public int m_Bot_type;
        public SkillDesType m_Skill_type;
        public int m_Skill_name_string;
        public string m_Skill_des = "";
        public int m_Skill_des_string;
        public int m_Job_type;
        public string m_Tap_name = "";
        public int m_Tap_name_string;
        public int m_Job_open_level;
        public int m_Skill_open_level;
        public int m_Skill_set;
        public int m_Max_level;
        public int m_Skill_id;
        /// <summary>
        /// Ids of further skills that share this row; looking up any of them by skill id can lead
        /// here.
        /// </summary>
        public List<int> m_Link_skill = [];
        public int m_Skill_next;
        public int m_Level_type;
        public int m_Slot_id;
        public int m_Always;

        public string GetSkill_name() => Str(m_Skill_name_string);

        public string GetSkill_des() => Str(m_Skill_des_string);

        public string GetTap_name() => Str(m_Tap_name_string);
    }

    /// <summary>The icons of an A-unit skill.</summary>
    public sealed class AUnitSkillDes : SkillIcons
    {
        public AUnitSkillType m_SKillType;
    }

    /// <summary>The attack button of a character type.</summary>
    public sealed class SkillDefaultAttackIcon : AssetSource
    {
        public PCType m_PCType;
        public string m_AttackIconImage = "";
        public Texture? m_CacheAttackIconImage;

        /// <summary>
        /// Uses the battle folder but takes the name as written, so m_AttackIconImage must already
        /// hold the full picture name.
        /// </summary>
        public Texture? GetAttackIconImage() =>
            m_CacheAttackIconImage = m_CacheAttackIconImage.OrNull() ?? LoadIcon(this, BattleIcons, m_AttackIconImage);
    }
}
