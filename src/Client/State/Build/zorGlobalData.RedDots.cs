namespace Dronefall.Client;

// Whether a piece's growth could be used now. Gold plays no part in it.
public partial class zorGlobalData
{
    public static bool IsRedDot_EquipLevelUp(string equipIdx) =>
        GetEquipInfoByIdx(equipIdx) is { } equipment
        && equipment.ItemRow() is { } item
        && equipment.level < LevelCap(equipment, item)
        && SpareEquipment(equipIdx).Any(spare => spare.ItemRow()?.m_Group == item.m_Group);

    public static bool IsRedDot_EquipRankUp(string equipIdx)
    {
        if (GetEquipInfoByIdx(equipIdx) is not { } equipment || equipment.ItemRow() is not { } item)
            return false;
        var cap = LevelCap(equipment, item);
        if (equipment.level < cap)
            return false;
        if (SpareEquipment(equipIdx).Any(spare => spare.level >= cap && IsOf(spare, item.m_Group, item.m_Grade)))
            return true;
        var material = zorTableItemMaterial.Instance.GetItemMaterialByTypeAndSlotType(
            MaterialType.Equip_RankUp,
            (int)item.m_Group
        );
        return material is not null && GetRealMaterialCount(material.m_Id) > 0;
    }

    public static bool IsRedDot_EquipLimitBreak(string equipIdx, int equipId, EquipGroupType group, EquipGrade grade) =>
        SpareEquipment(equipIdx).Any(spare => spare.equip_id == equipId && IsOf(spare, group, grade));

    public static bool IsRedDot_EquipTranscend() => false;

    /// <summary>A piece that is not awakened yet gets the dot if any element is affordable.</summary>
    public static bool IsRedDot_EquipAwaken(string equipIdx)
    {
        if (GetEquipInfoByIdx(equipIdx)?.ItemRow() is not { } item)
            return false;
        // A piece never awakened comes with a record of no element at level 0. Read as a record it has no next step, so
        // no such piece would ever show the dot although it can be awakened, a plainly wrong answer: it counts as none.
        if (GetEquipmentAwakenByIdx(equipIdx) is { awaken_type: not 0 } awaken)
        {
            var element = (AwakenType)awaken.awaken_type;
            return awaken.awaken_level < zorTableItemAwaken.Instance.GetMaxLevelByType(item.m_Awaken_id, element)
                && CanAwaken(item, element, awaken.awaken_level + 1);
        }
        return Enum.GetValues<AwakenType>().Any(element => element != AwakenType.None && CanAwaken(item, element, 1));
    }

    public static bool IsRedDot_EquipSocket(string equipIdx, EquipKindType kind)
    {
        EquipSocketMat_PartType? fitting = kind switch
        {
            EquipKindType.Weapon => EquipSocketMat_PartType.WeaponMat,
            EquipKindType.Helmet or EquipKindType.Suit or EquipKindType.Pants or EquipKindType.Gloves =>
                EquipSocketMat_PartType.ArmorMat,
            _ => null,
        };
        var emptySockets = GetEquipmentSockets(equipIdx)?.socket?.FindAll(socket => socket.chip_id == 0) ?? [];
        return ms_InventoryList
            .Where(row => row.m_UserAssetType == UserAssetType.Material)
            .Select(row => zorTableItemMaterial.Instance.GetItemMaterialByID(row.id))
            .Any(rune =>
                rune?.m_Type == MaterialType.EquipSocketMat
                && rune.m_Part_type == fitting
                && emptySockets.Exists(socket => socket.socket_type == rune.m_Slot_type)
            );
    }

    static bool CanAwaken(zorTableItem.Item item, AwakenType element, int level) =>
        zorTableItemAwaken.Instance.GetItemAwakenDataByID(item.m_Awaken_id, element, level) is { } step
        && EquipmentRules
            .AwakenMaterials(step)
            .All(need => GetInventoryInfo(UserAssetType.Material, need.Id)?.amount >= need.Amount);

    static int LevelCap(HttpResponse.EquipmentListEquipments.Result equipment, zorTableItem.Item item) =>
        EquipmentRules.LevelCap(zorTableItemOffer.Instance, item, equipment.limit_level);

    /// <summary>The other pieces that are neither locked nor worn anywhere.</summary>
    static IEnumerable<HttpResponse.EquipmentListEquipments.Result> SpareEquipment(string exceptIdx) =>
        ms_EquipmentList.Where(spare =>
            spare.equipment_idx != exceptIdx
            && spare.locked != 1
            && !GetEquipState(spare.equipment_idx, EquipmentPlayType.None)
        );

    static bool IsOf(HttpResponse.EquipmentListEquipments.Result equipment, EquipGroupType group, EquipGrade grade) =>
        equipment.ItemRow() is { } item && item.m_Group == group && item.m_Grade == grade;
}
