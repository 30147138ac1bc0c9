/*
 * Holds the list of ships, finds one by id with a scan, and releases their cached models.
 */
namespace Dronefall.Client;

/// <summary>The catalogue of ships.</summary>
[TableAsset("Table_Ship")]
public sealed partial class zorTableShip : Table<zorTableShip>
{
    public string m_AssetbundleResourceName = "";
    public List<Ship> m_Ship = [];

    public Ship? GetShipDataByID(int id) => m_Ship.Find(row => row.m_Id == id);

    /// <summary>
    /// Clearing the model alone is enough to make the next LoadShipModel run in full.
    /// </summary>
    public override void ClearRes() => m_Ship.ForEach(row => row.m_CacheShipModel = null);
}
