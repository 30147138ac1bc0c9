namespace Dronefall.Client;

/// <summary>The clan levels, ascending.</summary>
[TableAsset("Table_Clan_Exp")]
public sealed class zorTableClanExp : Table<zorTableClanExp>
{
    /// <summary>The need and the member limit of one level.</summary>
    public sealed class ClanExp
    {
        public int m_Index;
        public int m_Level;

        /// <summary>The running sum up to a row is the accumulated experience at which its level is reached.</summary>
        public int m_Need_exp;
        public int m_Max_join;
    }

    public const int MaxLevel = 10;

    public List<ClanExp> m_ClanExp = [];

    public ClanExp? GetClanExpInfoByLevel(int level) => m_ClanExp.Find(row => row.m_Level == level);

    /// <summary>Beyond the whole table a clan is at the top level.</summary>
    public int GetClanLevelByAccExp(int totalExp)
    {
        // A clan short of the first row's need is at level 1: read as level 0, it would be taken for a clan beyond the
        // table and shown at the top level, with the top level's member limit.
        var sum = 0;
        foreach (var row in m_ClanExp)
        {
            sum += row.m_Need_exp;
            if (totalExp <= sum)
                return totalExp == sum ? row.m_Level : Math.Max(row.m_Level - 1, 1);
        }
        return MaxLevel;
    }

    public int GetAccumulateExpByLevel(int level) =>
        m_ClanExp.Where(row => row.m_Level <= level).Sum(row => row.m_Need_exp);

    public int GetClanNeedExpByLevel(int level) => GetClanExpInfoByLevel(level)?.m_Need_exp ?? 0;

    public int GetClanMaxMember(int level) => m_ClanExp.FindLast(row => row.m_Level == level)?.m_Max_join ?? 0;
}
