namespace Dronefall.Client;

/// <summary>The kinds that the client notes on rows, in the game's own enumerations.</summary>
public static class RowKinds
{
    extension(HttpResponse.InventoryList.Result row)
    {
        public UserAssetType m_UserAssetType
        {
            get => (UserAssetType)row.m_AssetTypeValue;
            set => row.m_AssetTypeValue = (int)value;
        }
    }

    extension(HttpResponse.ShopPackageList.Result row)
    {
        public PackageType m_PackageType
        {
            get => (PackageType)row.m_PackageTypeValue;
            set => row.m_PackageTypeValue = (int)value;
        }
    }
}
