namespace Dronefall.Client;

/// <summary>What clan raids cost and earn.</summary>
[TableAsset("Table_Clan_Raid")]
public sealed class zorTableClanRaid : Table<zorTableClanRaid>
{
    /// <summary>One level (<c>m_Stage_type</c>) of one kind (<c>m_Stage_id</c>) of clan raid.</summary>
    public sealed class ClanRaid
    {
        public int m_Stage_id;

        /// <summary>The clan raid level: callers match it with the stage's division.</summary>
        public int m_Stage_type;
        public int m_Point;
        public int m_Stage_clear_point;
        public int m_Stage_clear_point_rate;
        public int m_Join_point;
    }

    public List<ClanRaid> m_ClanRaid = [];

    public List<ClanRaid> GetClanRaidListByStageID(int stageId) => m_ClanRaid.FindAll(row => row.m_Stage_id == stageId);

    public ClanRaid? GetClanRaidInfoByStageIDandType(int stageId, int stageType) =>
        m_ClanRaid.Find(row => row.m_Stage_id == stageId && row.m_Stage_type == stageType);
}
