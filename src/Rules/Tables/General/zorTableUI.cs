namespace Dronefall.Client;

/// <summary>The versions and sources of views and interface art that arrive with a content patch.</summary>
[TableAsset("Table_UI")]
public sealed class zorTableUI : Table<zorTableUI>
{
    public List<UIResData> m_Frmdata = [];
    public List<UIResData> m_Resdata = [];
    public List<UITexData> m_Texdata = [];

    public void UpdateGUIResFrmdata()
    {
        if (zorGUIResManager.Existing is not { } registry)
            return;
        foreach (var row in m_Frmdata)
        {
            if (registry.m_FrmMap.TryGetValue(row.m_UIResName, out var window))
                window.TakeSourceOf(row);
            else if (zorGlobalData.ms_WriteLog)
                Log.Error("m_FrmMap cannot find FrmName : " + row.m_UIResName);
        }
        foreach (var row in m_Resdata)
            registry.m_UIResDataList.Find(record => record.m_UIResName == row.m_UIResName)?.TakeSourceOf(row);
        foreach (var row in m_Texdata)
        {
            var textures = row.m_Group switch
            {
                "characterseltexture" => registry.m_UITextureData.m_UICharacterSelTexture,
                "etcuitexture" => registry.m_UITextureData.m_UIEtcUITexture,
                "episodebosstexture" => registry.m_UITextureData.m_UIEpisodeBossTexture,
                "trainingtexture" => registry.m_UITextureData.m_UITrainingTexture,
                _ => null,
            };
            textures?.Find(record => record.m_UITexName == row.m_UIResName)?.TakeSourceOf(row);
        }
    }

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
