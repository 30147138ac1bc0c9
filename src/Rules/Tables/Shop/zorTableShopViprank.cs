namespace Dronefall.Client;

/// <summary>The VIP ranks that purchase points earn, in any order until a lookup by points sorts them.</summary>
[TableAsset("Table_Shop_Viprank")]
public sealed class zorTableShopViprank : Table<zorTableShopViprank>
{
    /// <summary>One rank.</summary>
    public sealed class ShopViprank
    {
        public int m_Index;
        public int m_Name_string;

        /// <summary>Purchase points needed for the rank.</summary>
        public int m_Point;

        /// <summary>Mileage rate of the rank in units of 1/10000 of the price.</summary>
        public int m_Bonus;

        public string GetName() => Str(m_Name_string);
    }

    const int BonusScale = 10000;

    public List<ShopViprank> m_ShopViprank = [];

    public ShopViprank? GetShopViprankByIndex(int index) => m_ShopViprank.Find(row => row.m_Index == index);

    /// <summary>Of two ranks at the same points, the later row in the table holds.</summary>
    public ShopViprank? GetShopViprankByPoint(int points) => SortByPoints().LastOrDefault(row => row.m_Point <= points);

    public bool IsMaxRank(int rank) =>
        GetShopViprankByIndex(rank) is { } found && m_ShopViprank.TrueForAll(row => row.m_Point <= found.m_Point);

    public int GetNextViprankPointByPoint(int points) => SortByPoints().Find(row => row.m_Point > points)?.m_Point ?? 0;

    /// <summary>Puts the table's own list in order of points, where it stays; rows of equal points keep their order.</summary>
    List<ShopViprank> SortByPoints()
    {
        List<ShopViprank> sorted = [.. m_ShopViprank.OrderBy(row => row.m_Point)];
        m_ShopViprank.Clear();
        m_ShopViprank.AddRange(sorted);
        return m_ShopViprank;
    }

    public int GetMileagePointByGradeAndPrice(int rank, int price) =>
        price * (GetShopViprankByIndex(rank)?.m_Bonus ?? 0) / BonusScale;
}
