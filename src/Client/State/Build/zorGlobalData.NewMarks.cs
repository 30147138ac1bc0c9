namespace Dronefall.Client;

// The "new" marks of equipment, saved per account and character.
public partial class zorGlobalData
{
    public static List<string> ms_EquipmentCheckList = [];

    static string NewMarksKey => $"{ms_UserIdx}_{ms_LastSelect_CharacterID}_Equip_List_NewAssetID_";

    /// <summary>From now on, no piece that is owned at this moment is ever marked.</summary>
    public static void BuildEquipCheckUIDList()
    {
        ms_EquipmentCheckList.Clear();
        ms_EquipmentCheckList.AddRange(ms_EquipmentList.Select(equipment => equipment.equipment_idx).Distinct());
    }

    public static void Equip_AddNewAsset(string equipIdx)
    {
        if (!ms_EquipmentCheckList.Contains(equipIdx))
            ChangeNewMarks(key => zorUtils.Prefs_List_String_Add(key, equipIdx));
    }

    public static void Equip_GetNewAssetList(List<string> into) => zorUtils.Prefs_List_String_Get(NewMarksKey, into);

    public static bool Equip_IsNewAsset() => zorUtils.Prefs_List_String_IsValue(NewMarksKey);

    /// <summary>
    /// The list helper counts the empty text as a member of every list; no empty index is ever stored, so
    /// asking about one would otherwise light a mark on a piece with no index.
    /// </summary>
    public static bool Equip_IsNewAsset(string equipIdx) =>
        equipIdx != "" && zorUtils.Prefs_List_String_IsValue(NewMarksKey, equipIdx);

    public static void Equip_DeleteNewAsset(string equipIdx) =>
        ChangeNewMarks(key => zorUtils.Prefs_List_String_Delete(key, equipIdx));

    public static void Equip_DeleteNewAsset(List<string> equipIdxList)
    {
        if (equipIdxList.Count > 0)
            ChangeNewMarks(key => zorUtils.Prefs_List_String_Delete(key, equipIdxList));
    }

    public static void Equip_DeleteAllNewAsset() => ChangeNewMarks(zorUtils.Prefs_List_String_ClearAll);

    static void ChangeNewMarks(Action<string> change)
    {
        change(NewMarksKey);
        App.Settings.Save();
    }

    static void ClearNewMarks()
    {
        ms_EquipmentCheckList.Clear();
    }
}
