namespace Dronefall.Client;

/// <summary>The addresses of the registries that a content patch replaces, whose source the device's settings choose.</summary>
public static class ManagerAddresses
{
    extension(AssetAddress)
    {
        /// <summary>One of the registries that a content patch replaces: of tables, of views, or of texts.</summary>
        public static AssetAddress OfManager(string name, string version = AssetSource.DefaultVersion) =>
            new(
                AssetSource.ForPlatform(
                    zorGlobalData.ms_DownLoadType_Manager_Aos,
                    zorGlobalData.ms_DownLoadType_Manager_Ios
                ),
                $"Manager/{version}",
                $"{AssetAddress.ManagerBundlePrefix}_{version}",
                name
            );
    }
}
