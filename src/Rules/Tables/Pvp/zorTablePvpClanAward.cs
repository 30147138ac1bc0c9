/*
 * Finds clan PVP awards by id, or lists those given by position in the ranking.
 */
namespace Dronefall.Client;

/// <summary>The awards of clan PVP.</summary>
[TableAsset("Table_Pvp_Clan_Award")]
public sealed class zorTablePvpClanAward : Table<zorTablePvpClanAward>
{
    /// <summary>One award.</summary>
    public sealed class PvpClanAward : NamedAward;

    public List<PvpClanAward> m_PvpClanAward = [];

    public PvpClanAward? GetPvpClanAwardInfoByAwardID(int awardId) =>
        m_PvpClanAward.Find(row => row.m_Award_id == awardId);

    /// <summary>
    /// Keeps awards for a rank or a percentage range and leaves out the other award types.
    /// </summary>
    public List<PvpClanAward> GetPvpClanAwardList() =>
        m_PvpClanAward.FindAll(row => row.m_Award_type is AwardType.Ranking or AwardType.Ratio);
}
