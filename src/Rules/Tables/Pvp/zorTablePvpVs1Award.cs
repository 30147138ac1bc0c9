/*
 * Finds one-vs-one awards by id, as the first match or as a list of all matches, and lists the
 * class awards apart from the ranking ones.
 */
namespace Dronefall.Client;

/// <summary>The awards of one-vs-one PVP.</summary>
[TableAsset("Table_Pvp_Vs1_Award")]
public sealed class zorTablePvpVs1Award : Table<zorTablePvpVs1Award>
{
    /// <summary>One award.</summary>
    public sealed class PvpVs1Award : NamedAward;

    public List<PvpVs1Award> m_PvpVs1Award = [];

    public PvpVs1Award? GetPvpVs1AwardByAwardID(int awardId) => m_PvpVs1Award.Find(row => row.m_Award_id == awardId);

    public List<PvpVs1Award> GetPvpVs1AwardListByID(int awardId) =>
        m_PvpVs1Award.FindAll(row => row.m_Award_id == awardId);

    /// <summary>
    /// Selects by award type alone, so the ranges in m_Min and m_Max are not looked at.
    /// </summary>
    public List<PvpVs1Award> GetClassPvpVs1AwardList() =>
        m_PvpVs1Award.FindAll(row => row.m_Award_type == AwardType.Class);
}
