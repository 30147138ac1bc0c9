/*
 * Walks the three row lists of a UI table and lets the registry's matching record, found by exact
 * name, take its source from each row. Records are updated in place and none are added. Without an
 * existing registry nothing happens.
 */
namespace Dronefall.Client;

/// <summary>Hands the registry of views the newer versions and sources that a content patch brought.</summary>
public static class InterfaceVersions
{
    extension(zorTableUI table)
    {
        public void UpdateGUIResFrmdata()
        {
            if (zorGUIResManager.Existing is not { } registry)
                return;
            foreach (var row in table.m_Frmdata)
            {
                // A window that is not found is logged, if DevLog writes, and the loop goes on;
                // the resource and texture loops below skip unmatched rows silently.
                if (registry.m_FrmMap.TryGetValue(row.m_UIResName, out var window))
                    window.TakeSourceOf(row);
                else if (DevLog.Writes)
                    Log.Error("m_FrmMap cannot find FrmName : " + row.m_UIResName);
            }
            foreach (var row in table.m_Resdata)
                registry.m_UIResDataList.Find(record => record.m_UIResName == row.m_UIResName)?.TakeSourceOf(row);
            foreach (var row in table.m_Texdata)
            {
                // The group picks which texture list is searched, so a name is matched within its
                // own group alone. An unknown group gives null, and the row is skipped.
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
    }
}
