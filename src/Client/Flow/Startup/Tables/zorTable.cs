namespace Dronefall.Client;

/// <summary>An authored list of table versions to push into the running registry.</summary>
public sealed class zorTable : Component
{
    public List<TableData> m_TableData = [];

    public void UpdateTableManagerVersion()
    {
        foreach (var newer in m_TableData)
            zorTableManager.Existing?.FindEntry(newer.m_AssetbundleName)?.m_Version = newer.m_Version;
    }

    /// <summary>The version of one table.</summary>
    public sealed class TableData
    {
        public string m_AssetbundleName = "";
        public string m_Version = AssetSource.DefaultVersion;
    }
}
