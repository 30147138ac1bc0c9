namespace Dronefall.Client;

/// <summary>The rewards that episode clear points buy.</summary>
[TableAsset("Table_Stage_Reward_Clear")]
public sealed class zorTableStageRewardClear : Table<zorTableStageRewardClear>
{
    /// <summary>One reward and its price in clear points.</summary>
    public sealed class StageRewardClear
    {
        public int m_Index;

        /// <summary>Point type, the kind of episode clear point the account collects.</summary>
        public int m_Type;
        public string m_Shop_name = "";
        public int m_Shop_name_string;
        public string m_Shop_des = "";
        public int m_Shop_des_string;
        public int m_Clear_point;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;

        public string GetShop_name() => Str(m_Shop_name_string);

        public string GetShop_des() => Str(m_Shop_des_string);
    }

    public List<StageRewardClear> m_StageRewardClear = [];

    public List<StageRewardClear> GetStageRewardClearListByType(int type) =>
        m_StageRewardClear.FindAll(row => row.m_Type == type);

    public StageRewardClear? GetStageRewardByIndex(int index) => m_StageRewardClear.Find(row => row.m_Index == index);

    public StageRewardClear? GetStageRewardByType(int type) => m_StageRewardClear.Find(row => row.m_Type == type);

    /// <summary>The lowest price of the type; a free reward starts the search afresh.</summary>
    public int GetMinPointByType(int type) =>
        GetStageRewardClearListByType(type)
            .Aggregate(0, (least, row) => least == 0 ? row.m_Clear_point : Math.Min(least, row.m_Clear_point));
}
