namespace Dronefall.Client;

/// <summary>The awards of clan raids.</summary>
[TableAsset("Table_Clan_Raid_Award")]
public sealed class zorTableClanRaidAward : Table<zorTableClanRaidAward>
{
    /// <summary>One award; its league is the raid's level, and its kind is stored as the number of an award type.</summary>
    public sealed class ClanRaidAward
    {
        public int m_Award_id;
        public int m_League_type;
        public int m_Award_type;
        public int m_Min;
        public int m_Max;
    }

    public List<ClanRaidAward> m_ClanRaidAward = [];

    public List<ClanRaidAward> GetClanRaidAwardListByLeagueType(int leagueType) =>
        m_ClanRaidAward.FindAll(row => row.m_League_type == leagueType);

    /// <summary>The id of the last award with the smallest lower bound; 0 for an empty list.</summary>
    public int GetClanRaidMinRewardByCRList(List<ClanRaidAward> awards) =>
        awards.AsEnumerable().Reverse().MinBy(row => row.m_Min)?.m_Award_id ?? 0;

    /// <summary>The id of the last award with the largest lower bound; 0 for an empty list.</summary>
    public int GetClanRaidMaxRewardByCRList(List<ClanRaidAward> awards) =>
        awards.AsEnumerable().Reverse().MaxBy(row => row.m_Min)?.m_Award_id ?? 0;
}
