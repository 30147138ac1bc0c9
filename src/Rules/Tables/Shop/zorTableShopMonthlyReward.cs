/*
 * Lists what monthly packages pay, one row per payment, and gathers a package's rows by the
 * package id inherited from PackageLine.
 */
namespace Dronefall.Client;

/// <summary>What monthly packages pay.</summary>
[TableAsset("Table_Shop_Monthly_Reward")]
public sealed class zorTableShopMonthlyReward : Table<zorTableShopMonthlyReward>
{
    /// <summary>One daily payment of a monthly package.</summary>
    public sealed class ShopMonthlyReward : PackageLine
    {
        public string m_Shop_name = "";
        public int m_Shop_name_string;
    }

    public List<ShopMonthlyReward> m_ShopMonthlyReward = [];

    /// <summary>
    /// The result is a new list in table order, empty when the package has no row.
    /// </summary>
    public List<ShopMonthlyReward> GetShopMonthlyRewardListByPackageID(int packageId) =>
        m_ShopMonthlyReward.FindAll(row => row.m_Package_id == packageId);
}
