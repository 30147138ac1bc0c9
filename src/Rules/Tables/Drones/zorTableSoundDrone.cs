/*
 * Gives the select and enchant sound names for a drone model, or an empty string when the model
 * has no row.
 */
namespace Dronefall.Client;

/// <summary>The sounds of drone models.</summary>
[TableAsset("Table_Sound_Drone")]
public sealed class zorTableSoundDrone : Table<zorTableSoundDrone>
{
    /// <summary>The sounds of one model.</summary>
    public sealed class SoundDrone
    {
        public int m_Sound_id;
        public string m_Drone_prefab = "";
        public string m_Select_sound = "";
        public string m_Enchant_sound = "";
    }

    public List<SoundDrone> m_SoundDrone = [];

    public string GetSelectSoundByPrefab(string model) => SoundsOf(model)?.m_Select_sound ?? "";

    public string GetEnchantSoundByPrefab(string model) => SoundsOf(model)?.m_Enchant_sound ?? "";

    /// <summary>
    /// The name must match m_Drone_prefab exactly, including case; the first match wins.
    /// </summary>
    SoundDrone? SoundsOf(string model) => m_SoundDrone.Find(row => row.m_Drone_prefab == model);
}
