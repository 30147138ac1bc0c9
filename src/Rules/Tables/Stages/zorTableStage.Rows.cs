namespace Dronefall.Client;

public sealed partial class zorTableStage
{
    /// <summary>One stage; every battle starts from its row.</summary>
    public sealed class Stage : AssetSource
    {
        public string m_Subtitle = "";

        /// <summary>The stage key, unique per stage.</summary>
        public int m_Index;
        public StageType m_Type;
        public int m_Coin;

        /// <summary>Difficulty grade of an episode stage.</summary>
        public int m_Stage_grade;
        public int m_Division;

        /// <summary>Number of the stage inside its division.</summary>
        public int m_Stage_id;
        public int m_Stage_slot_id;
        public int m_Next_Index;
        public int m_Subtitle_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Mission = "";
        public int m_Mission_string;

        /// <summary>Clear-time thresholds in seconds of the star grades: below the first, three stars.</summary>
        public List<int> m_Grade_time = [];

        /// <summary>Time limit of the battle in seconds.</summary>
        public float m_Limit_Time = 100_000_000;
        public string m_Stage_Model = "";
        public int m_BG_Model;
        public string m_Intitle = "";

        /// <summary>Asset name of the stage's background image.</summary>
        public string m_BG_Image = "";
        public string m_Event_name = "";
        public int m_Event_name_string;
        public int m_Intitle_string;
        public int m_Easy_limit;

        /// <summary>Lower bound of the stage's gear-score window.</summary>
        public int m_Gear_point_min;
        public int m_Gear_point_max;
        public string m_Boss_Image = "";
        public int m_Boss_ID;

        /// <summary>Name of the boss picture the episode map shows on the stage's entry.</summary>
        public string m_Final_boss_texture = "";

        /// <summary>Item ids shown as possible rewards.</summary>
        public List<int> m_Item_reward = [];

        /// <summary>Material ids shown as possible rewards.</summary>
        public List<int> m_Material_reward = [];
        public List<int> m_Monster_icon = [];
        public int m_Reward_gold;
        public int m_Reward_exp;
        public int m_Reward_drop_1;
        public int m_Reward_drop_2;
        public int m_Reward_drop_3;
        public int m_Reward_drop_4;
        public int m_Limit_level;
        public int m_Limit_index;

        /// <summary>Gold spent when a repeat run of the stage starts.</summary>
        public int m_Auto_gold;
        public int m_Quest;

        /// <summary>Reward bundle id of the first clear.</summary>
        public int m_First_reward;
        public int m_Nor_mon_count;
        public int m_Boss_mon_count;
        public List<int> m_Open_zone = [];

        /// <summary>Analytics event code sent when the stage starts.</summary>
        public string m_Start_code = "";
        public string m_Start_adjust = "";

        /// <summary>Analytics event code sent when the stage ends.</summary>
        public string m_Complete_code = "";
        public string m_Complete_adjust = "";
        public string m_Complete_adjust_one = "";

        [NotCopied]
        public Node? m_CacheStage;

        [NotCopied]
        public Texture? m_CacheBossImage;

        [NotCopied]
        public Texture? m_CacheBGImage;

        public string GetSubtitle() => Str(m_Subtitle_string);

        public string GetDes() => Str(m_Des_string);

        public string GetMission() => Str(m_Mission_string);

        public string GetEvent_name() => Str(m_Event_name_string);

        public string GetIntitle() => Str(m_Intitle_string);

        public Node? GetStageModel() => m_CacheStage = m_CacheStage.OrNull() ?? Art("", m_Stage_Model).Load<Node>();

        public async Routine Load() =>
            m_CacheStage = m_CacheStage.OrNull() ?? await Art("", m_Stage_Model).TellingUnlisted.LoadAsync<Node>();

        public Texture? GetBossImage() =>
            m_CacheBossImage = m_CacheBossImage.OrNull() ?? Art("/BossImage", m_Boss_Image).Load<Texture>();

        public Texture? GetBGImage() =>
            m_CacheBGImage = m_CacheBGImage.OrNull() ?? Art("/BGImage", m_BG_Image).Load<Texture>();

        AssetAddress Art(string folder, string name) =>
            Address($"Arts/Map/Stage/{m_Version}{folder}", Instance.m_AssetbundleResourceName, name);
    }
}
