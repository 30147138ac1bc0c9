/*
 * Lists what packages contain, one row per thing given, with all fields coming from PackageLine.
 */
namespace Dronefall.Client;

/// <summary>The contents of packages.</summary>
[TableAsset("Table_Shop_Package")]
public sealed class zorTableShopPackage : Table<zorTableShopPackage>
{
    /// <summary>One line of a package.</summary>
    public sealed class ShopPackage : PackageLine;

    public List<ShopPackage> m_ShopPackage = [];

    /// <summary>
    /// Gives only the package's first line, or null; use the list lookup below to get the full
    /// contents.
    /// </summary>
    public ShopPackage? GetShopPackageDataByPackageID(int packageId) =>
        m_ShopPackage.Find(row => row.m_Package_id == packageId);

    public List<ShopPackage> GetShopPackageListByPackageID(int packageId) =>
        m_ShopPackage.FindAll(row => row.m_Package_id == packageId);
}
