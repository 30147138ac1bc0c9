namespace Dronefall.Client;

/// <summary>The top, body and leg parts of drones.</summary>
[TableAsset("Table_Drone_Part")]
public sealed class zorTableDronePart : Table<zorTableDronePart>
{
    /// <summary>One part: a stat for its drone and another for the drone's owner.</summary>
    public sealed class DronePart
    {
        public int m_Index;
        public int m_Grade;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Icon_name = "";
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;
        public int m_Level_value;
        public OptionType m_Bot_option_type;

        public int m_Bot_sign_type;
        public int m_Bot_value;
        public int m_Bot_level_value;

        [NotCopied]
        public Texture? m_CacheIcon;

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        public int GetValueByLevel(int level) => m_Value + (level - 1) * m_Level_value;

        /// <summary>What the part gives the drone's owner at a level.</summary>
        public int GetBotValueByLevel(int level) => m_Bot_value + (level - 1) * m_Bot_level_value;
    }

    public string m_AssetbundleResourceName = "";
    public List<DronePart> m_DronePart = [];

    public DronePart? GetDronePartByIndex(int index) => m_DronePart.Find(row => row.m_Index == index);
}
