namespace Dronefall.Client;

/// <summary>The registry of tables: it loads each on first request, and drops them all between scenes.</summary>
public sealed partial class zorTableManager : Service<zorTableManager>
{
    public const string AssetName = "TableManager";

    public string m_AssetbundleResourceName = "";
    public List<TableData> m_TableList = [];

    Node? m_TableUIObj;
    Node? m_TableManagerObj;

    public zorTableObject? GetTableObject(string name)
    {
        if (FindEntry(name) is not { } entry)
            return null;
        entry.m_Table = entry.m_Table.OrNull() ?? World.FindNamed(name)?.Get<zorTableObject>();
        LoadTable(entry);
        return entry.m_Table;
    }

    public void LoadTable(TableData? entry)
    {
        if (entry is null || entry.m_Table.IsAlive())
            return;
        string name = entry.m_AssetBundleName;
        var address = AddressOf(entry);
        if (!CanRead(address))
            return;
        if (address.Load<Node>() is not { } asset)
            Log.Error("not find table " + name);
        else if (asset.Get<zorTableObject>() is null)
            Log.Error($"not find table game object>> TableName : {name}{Set} version: {entry.m_Version}");
        else
            entry.m_Table = asset.Copy(Node).Get<zorTableObject>();
    }

    /// <summary>
    /// Reads every table on other threads, so that the first window to need one only copies it. A table asked for in
    /// the meantime waits for its own reading; a missing one is reported when it is asked for.
    /// </summary>
    public void ReadAhead()
    {
        foreach (var entry in m_TableList)
            AddressOf(entry).Quietly.ReadAhead<Node>();
    }

    public void ClearRes()
    {
        foreach (var entry in m_TableList)
            entry.m_Table.OrNull()?.ClearRes();
        DropTables();
    }

    /// <summary>The newer registry that a content patch brought.</summary>
    public zorTableManager? GetTableManager()
    {
        if (m_TableManagerObj.IsGone())
            LoadTableManager();
        return m_TableManagerObj.OrNull()?.Get<zorTableManager>();
    }

    public void LoadTableManager() => m_TableManagerObj = TableManagerAddress.Load<Node>();

    /// <summary>Where the newer registry and the newer table of views are, in the bundles.</summary>
    public static AssetAddress TableManagerAddress => AssetAddress.OfManager(AssetName);

    public static AssetAddress TableUIAddress => AssetAddress.OfManager(zorTableUI.ms_TableName);

    public zorTableUI? GetTableUI()
    {
        if (m_TableUIObj.IsGone())
            LoadTableUI();
        return m_TableUIObj.OrNull()?.Get<zorTableUI>();
    }

    public void LoadTableUI() => m_TableUIObj = TableUIAddress.Load<Node>();

    /// <summary>Called on the newer registry. Tables that are loaded stay in their old version until they are dropped.</summary>
    public void UpdateTableManagerVersion()
    {
        foreach (var newer in m_TableList)
            Existing?.FindEntry(newer.m_AssetBundleName)?.TakeSourceOf(newer);
    }

    static string Set =>
        zorGlobalData.Existing?.m_GlobalTableType.ToString() ?? nameof(zorGlobalData.GlobalTableType.None);

    AssetAddress AddressOf(TableData entry) =>
        entry.Address($"Table/{Set}/{entry.m_Version}", m_AssetbundleResourceName + Set, entry.m_AssetBundleName);

    internal TableData? FindEntry(string name) => m_TableList.Find(entry => entry.m_AssetBundleName == name);

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnQuit() => ForgetInstance();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DropTables();
    }

    /// <summary>A bundle that is listed but still on its way is no error.</summary>
    static bool CanRead(AssetAddress address)
    {
        if (address.Source != DownLoadType.Assetbundle)
            return address.Source == DownLoadType.Include;
        var listed = zorAssetbundleLoader.Existing?.GetAssetbundle(address.Bundle);
        if (listed is null)
            Log.Error("not find table assetbundle name: " + address.Bundle);
        return listed?.m_AssetBundle is not null;
    }

    void DropTables()
    {
        foreach (var entry in m_TableList)
        {
            entry.m_Table.OrNull()?.Node.Destroy();
            entry.m_Table = null;
        }
    }

    /// <summary>One registered table, and the table itself while it is loaded.</summary>
    public sealed class TableData : AssetSource
    {
        public string m_AssetBundleName = "";
        public zorTableObject? m_Table;
    }
}
