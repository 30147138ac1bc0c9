namespace Dronefall.Client;

public sealed partial class zorTableManager
{
    /// <summary>Registers exactly the tables that are in the open scene.</summary>
    public void DoBuild() =>
        m_TableList = World
            .FindAll<zorTableObject>()
            .ConvertAll(table => new TableData { m_AssetBundleName = table.Node.Name, m_Version = table.m_Version });

    /// <summary>Writes the list to "TableManager.csv" in the working folder, whatever name is given.</summary>
    public void SaveToCSVFile(string fileName) =>
        zorCSVFile.Export(
            "TableManager.csv",
            "assetbundlename|version",
            m_TableList.Select(entry => $"{entry.m_AssetBundleName}|{entry.m_Version}")
        );
}
