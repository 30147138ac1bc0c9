/*
 * Describes one drone at one grade: its texts, its stats at a given level and rank, its skills and
 * its art. Texts are looked up by string number when asked for, and stats are computed anew on
 * each call. The icon and the two models are cached in the row. The icon loads when it is
 * requested, but the models need their load method awaited before the getter has anything to
 * return. The table's ClearRes empties the two model caches.
 */
namespace Dronefall.Client;

public sealed partial class zorTableDrone
{
    /// <summary>One drone at one grade; its other grades share its group.</summary>
    public sealed class Drone : AssetSource
    {
        public string m_Name = "";
        public int m_Index;
        public int m_Group;
        public int m_Company;
        public int m_Team;
        public int m_Equip_dup;

        public DroneGrade m_Grade;

        /// <summary>The grade at which the drone is obtained.</summary>
        public int m_Birth;

        /// <summary>0: any character may use the drone.</summary>
        public PCType m_Drone_limit_job;

        public ElementType m_Element;
        public int m_Name_string;
        public string m_Single_Des = "";
        public int m_Single_Des_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Comment = "";
        public int m_Comment_string;
        public string m_Prefab_name = "";

        /// <summary>Name stem of the model used in the lobby, drone PVP and battle.</summary>
        public string m_Pvp_prefab_name = "";
        public string m_Icon = "";
        public int m_Top_part;
        public int m_Body_part;
        public int m_Leg_part;
        public int m_Ball_Skill;
        public int m_Passive;
        public int m_Skill1;
        public int m_Skill2;
        public int m_Skill3;
        public int m_Skill4;
        public int m_Skill5;
        public int m_Skill6;

        /// <summary>The skill IDs shown as the drone's skill cards.</summary>
        public List<int> m_SkillList = [];
        public int m_Att_type;

        public JobType m_Job_type;
        public int m_Base_att;
        public int m_Base_hp;
        public int m_Base_def;
        public int m_Default_att;
        public int m_Default_hp;
        public int m_Default_def;
        public int m_Att_percent;
        public int m_Att_percent_add;
        public int m_Hp_percent;
        public int m_Hp_percent_add;
        public int m_Def_percent;
        public int m_Def_percent_add;
        public int m_Cri_rate;
        public int m_Cri_damage;
        public int m_Hit_rate;
        public int m_Evade_rate;
        public float m_Invincible_time;
        public List<int> m_Quick_link = [];
        public List<string> m_BodyObjectList = [];
        public string m_Texture_1 = "";

        [NotCopied]
        public Texture? m_CacheIcon;

        [NotCopied]
        public Node? m_CacheSingleDroneModel;

        [NotCopied]
        public Node? m_CachePVPDroneModel;

        public string GetName() => Str(m_Name_string);

        public string GetSingle_Des() => Str(m_Single_Des_string);

        public string GetDes() => Str(m_Des_string);

        public string GetComment() => Str(m_Comment_string);

        /// <summary>
        /// True for the one grade at which the drone is obtained. The table uses it to pick a
        /// single row out of a group whose rows differ by grade.
        /// </summary>
        public bool IsBirthRow => (int)m_Grade == m_Birth;

        public string GetCompanyString() => MakerLabels.Company(m_Company);

        public string GetDroneBirthGradeString() => MakerLabels.Rarity(m_Birth);

        /// <summary>
        /// Only 1 and 2 have a label; any other value gives an empty string.
        /// </summary>
        public string GetAttTypeString() =>
            m_Att_type switch
            {
                1 => Str(Texts.MovesOnGround),
                2 => Str(Texts.MovesInAir),
                _ => "",
            };

        public string GetSpriteNameByJobType() => SpriteOfJob(m_Job_type);

        /// <summary>
        /// Static, so that a sprite can be found from a job type without a drone row. Jobs other
        /// than the three listed give an empty string.
        /// </summary>
        public static string SpriteOfJob(JobType type) =>
            type switch
            {
                JobType.Defender => "Img_Icon_DEF",
                JobType.Attacker => "Img_Icon_ATK",
                JobType.Buffer => "Img_Icon_SUP",
                _ => "",
            };

        /// <summary>
        /// Gives the start value plus growth by level, where each rank adds to the growth
        /// percentage. With base 100, default 200, percent 10, 5 more per rank, level 3 and rank 2,
        /// the growth is 200 * (10 + 2 * 5) * 0.01 * 3 = 120 and the result 220. At level 0 the
        /// base value is returned, and options other than attack, HP and defense give 0.
        /// </summary>
        public int GetAbilityValue(OptionType option, int level, int rankLevel)
        {
            return option switch
            {
                OptionType.Attack => Grown(m_Base_att, m_Default_att, m_Att_percent, m_Att_percent_add),
                OptionType.HP => Grown(m_Base_hp, m_Default_hp, m_Hp_percent, m_Hp_percent_add),
                OptionType.Defense => Grown(m_Base_def, m_Default_def, m_Def_percent, m_Def_percent_add),
                _ => 0,
            };

            // The growth base is a float, so the product is worked out in floating point and cut
            // to a whole number only at the end. A base of 33 at 10 percent gives 13 at level 4
            // (13.2 cut), where cutting at each level would give 12.
            int Grown(int start, float growthBase, int percent, int percentPerRank) =>
                start + (int)(growthBase * (percent + rankLevel * percentPerRank) * 0.01f * level);
        }

        /// <summary>The active skill that the grade unlocks, or 0.</summary>
        public int SkillOfGrade(DroneGrade grade) =>
            RowLookups.Column((int)grade, m_Skill1, m_Skill2, m_Skill3, m_Skill4, m_Skill5, m_Skill6);

        public Texture? GetIconImage() =>
            m_CacheIcon = m_CacheIcon.OrNull() ?? Art("/IconTex_Drone", m_Icon).Load<Texture>();

        public async Routine LoadSingleDrone() =>
            m_CacheSingleDroneModel =
                m_CacheSingleDroneModel.OrNull() ?? await Model(m_Prefab_name, low: false).LoadAsync<Node>();

        /// <summary>
        /// The quality is chosen when the model is loaded. While a model is cached, a change of
        /// ModelQuality.IsLowLevelOrRaid has no effect on it; ClearRes must empty the cache first.
        /// </summary>
        public async Routine LoadPVPDrone() =>
            m_CachePVPDroneModel =
                m_CachePVPDroneModel.OrNull()
                ?? await Model(m_Pvp_prefab_name, ModelQuality.IsLowLevelOrRaid).LoadAsync<Node>();

        /// <summary>
        /// Null until LoadSingleDrone has finished, and again after ClearRes.
        /// </summary>
        public Node? GetSingleDroneModel() => m_CacheSingleDroneModel;

        public Node? GetPVPDroneModel() => m_CachePVPDroneModel;

        AssetAddress Model(string stem, bool low) => Art("", $"{stem}_{ModelQuality.FigureKey(low)}");

        /// <summary>
        /// The folder carries its own leading slash because it is joined straight to the version.
        /// Models pass an empty folder and so lie directly under the version, while icons pass
        /// "/IconTex_Drone".
        /// </summary>
        AssetAddress Art(string folder, string name) =>
            Address($"Arts/Drone/{m_Version}{folder}", Instance.m_AssetbundleResourceName, name);
    }
}
