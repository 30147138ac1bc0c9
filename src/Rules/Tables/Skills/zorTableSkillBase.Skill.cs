/*
 * Describes a skill at one level and loads what belongs to it on demand: its description row, its
 * model and its buff effect. The description comes from zorTableSkillDes by skill id and is looked
 * up once per row. Model and effect can each be fetched at once or through a routine, and both
 * ways fill the same cache field. SkillTable.ClearRes empties the model's cache, after which the
 * next request loads the model again.
 */
namespace Dronefall.Client;

public static partial class zorTableSkillBase
{
    /// <summary>One skill or buff at one level. Rates are in ten-thousandths.</summary>
    /// <remarks>
    /// The copies of a table share its rows, which nothing writes but the model's cache: the tables of skills are
    /// long, and a copy of each row would be most of what loading such a table costs.
    /// </remarks>
    [SharedByCopies]
    public sealed class Skill : AssetSource
    {
        public const string BundlePrefix = "resskill";

        public string m_Memo = "";
        public int m_ID;
        public int m_SkillLevel;
        public string m_SkillLevel_Des = "";
        public int m_SkillLevel_Des_String;
        public SkillCategory m_Category;
        public float m_CoolTime;
        public int m_Next_self_buff;
        public int m_Next_buff_rate;
        public int m_Next_Buff;
        public int m_Next_active_rate;
        public int m_Next_Active;
        public int m_Link_buff;
        public SkillType m_Type;
        public int m_Damage;
        public int m_PercentDamage;
        public Kncok_Immune_Type m_Kncok_type;
        public float m_MaxSkillRange;
        public float m_Mon_dash_distance;
        public float m_Bot_dash_distance;
        public Skill_InvincibleType m_Invincible;
        public Skill_InvincibleType m_PVP_invincible;
        public int m_Look_Distance;
        public string m_ActionPrefeb = "";
        public string m_Buff_icon = "";
        public string m_Buff_eff_image = "";
        public int m_Param1;
        public int m_Param2;
        public int m_Param3;
        public int m_Param4;
        public int m_Param5;
        public string m_MotionKey = "";
        public Node? m_CacheSkillModel;
        public Node? m_CacheSkillBufEff;

        zorTableSkillDes.SkillDes? m_SkillDes;
        /// <summary>
        /// Set once the description has been looked up, so that a null m_SkillDes can mean "none
        /// found" and the search is not repeated.
        /// </summary>
        bool _descriptionSought;

        public string GetSkillLevel_Des() => Str(m_SkillLevel_Des_String);

        public string GetSkillLevelDesc() => GetSkillLevel_Des();

        /// <summary>
        /// The first result is kept, even a null one, so a description added to the table later is
        /// not seen by this row. A linked skill gets the row of the skill that links it.
        /// </summary>
        public zorTableSkillDes.SkillDes? GetSkillDesTableData()
        {
            if (!_descriptionSought)
                m_SkillDes = zorTableSkillDes.Instance.GetSkillDesBySkillID(m_ID);
            _descriptionSought = true;
            return m_SkillDes;
        }

        public Node? GetSkillModel()
        {
            if (NeedsLoad(m_CacheSkillModel, m_ActionPrefeb))
                m_CacheSkillModel = Art(m_ActionPrefeb).Load<Node>();
            return m_CacheSkillModel;
        }

        /// <summary>
        /// Fills the same cache as GetSkillModel, so that getter finds the model ready once this
        /// has finished. It returns without waiting when nothing needs loading; after a load it
        /// also lets one frame pass.
        /// </summary>
        public async Routine LoadSkillModel()
        {
            if (!NeedsLoad(m_CacheSkillModel, m_ActionPrefeb))
                return;
            m_CacheSkillModel = await Art(m_ActionPrefeb).LoadAsync<Node>();
            await Wait.Frame;
        }

        public Node? GetSkillBuffEffectRes()
        {
            if (NeedsLoad(m_CacheSkillBufEff, m_Buff_eff_image))
                m_CacheSkillBufEff = Art(m_Buff_eff_image).Load<Node>();
            return m_CacheSkillBufEff;
        }

        public async Routine LoadSkillBuffEffectRes()
        {
            if (NeedsLoad(m_CacheSkillBufEff, m_Buff_eff_image))
                m_CacheSkillBufEff = await Art(m_Buff_eff_image).LoadAsync<Node>();
        }

        /// <summary>
        /// An empty name means there is no art: nothing is loaded and the getters return the cache
        /// as it stands.
        /// </summary>
        static bool NeedsLoad(Node? cache, string name) => cache.IsGone() && name != "";

        AssetAddress Art(string name) => Address($"Arts/Skill/{m_Version}", BundlePrefix, name);
    }
}
