namespace Dronefall.Client;

/// <summary>The versions and sources of views and interface art that arrive with a content patch.</summary>
[TableAsset("Table_UI")]
public sealed class zorTableUI : Table<zorTableUI>
{
    public List<UIResData> m_Frmdata = [];
    public List<UIResData> m_Resdata = [];
    public List<UITexData> m_Texdata = [];

    /// <summary>Where a window's view or another interface resource comes from.</summary>
    public sealed class UIResData : AssetSource
    {
        public string m_UIResName = "";
    }

    /// <summary>Where an interface texture comes from.</summary>
    public sealed class UITexData : AssetSource
    {
        public string m_Group = "";
        public string m_UIResName = "";
    }
}
