namespace Dronefall.Client;

/// <summary>The sectors of the supply base.</summary>
[TableAsset("Table_Remains")]
public sealed class zorTableRemains : Table<zorTableRemains>
{
    /// <summary>One sector.</summary>
    public sealed class Remains
    {
        /// <summary>Key: the supply-base stage's <c>m_Index</c>.</summary>
        public int m_Index;
        public int m_Zone;
        public int m_Location_information;
        public int m_Reset_stage;
        public int m_Stage_text_string;
    }

    public List<Remains> m_Remains = [];

    public Remains? GetRemainsByIndex(int index) => m_Remains.Find(row => row.m_Index == index);
}
