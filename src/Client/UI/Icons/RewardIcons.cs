namespace Dronefall.Client;

/// <summary>Makes the right icon for a reward, whatever its kind.</summary>
public static class RewardIcons
{
    /// <summary>Adds an equipment icon for equipment and a material icon for anything else.</summary>
    /// <param name="equipState">Where an equipment icon sits; as <paramref name="itemState"/>, it decides what a tap does.</param>
    /// <param name="isGroupIndex">The id of equipment, a drone or a drone piece is an item group of the current character.</param>
    public static ItemIcon AddRewardIcon(
        this Node parent,
        UserAssetType type,
        int id,
        int amount,
        zorGUI_EquipItem.EquipItemState equipState = zorGUI_EquipItem.EquipItemState.Common,
        zorGUI_MaterialItem.ItemState itemState = zorGUI_MaterialItem.ItemState.Common,
        bool isGroupIndex = false,
        EpisodeDropType dropType = EpisodeDropType.None,
        bool isDouble = false
    )
    {
        if (type == UserAssetType.Equipment)
        {
            var piece = parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Small);
            piece.m_EquipItemState = equipState;
            piece.SetEquipItemByEquipID(isGroupIndex ? ItemOfGroup(id) : id, "", isDouble, dropType);
            return piece;
        }
        var item = parent.AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Small);
        item.m_ItemState = itemState;
        if (
            type is UserAssetType.Material or UserAssetType.Drone or UserAssetType.DronePiece
            || AssetRules.IsDrawTicket(type)
        )
            item.SetRewardMaterial(type, id, amount, dropType, isDouble, isGroupIndex: isGroupIndex);
        else
            item.SetRewardIcon(type, amount, isDouble, dropType);
        return item;
    }

    /// <summary>As <see cref="AddRewardIcon"/>, with the count in plain digits.</summary>
    public static ItemIcon AddPlainRewardIcon(
        this Node parent,
        UserAssetType type,
        int id,
        int amount,
        bool isGroupIndex
    )
    {
        var icon = parent.AddRewardIcon(type, id, amount, isGroupIndex: isGroupIndex);
        (icon as zorGUI_MaterialItem)?.ShowPlainCount(amount);
        return icon;
    }

    /// <summary>
    /// Whether a prize of this kind has an icon (a nova's prize, a supply sector's drop): equipment, or any kind with a
    /// <see cref="HasMaterialPrizeIcon">material card</see>. Any other kind is logged and shown by none.
    /// </summary>
    public static bool HasPrizeIcon(UserAssetType type)
    {
        if (type == UserAssetType.Equipment || HasMaterialPrizeIcon(type))
            return true;
        Log.Error($"UserAssetType is Not Setting! : {type}");
        return false;
    }

    /// <summary>Whether a prize of this kind shows as a material card: currencies, materials, draw tickets and drone pieces.</summary>
    public static bool HasMaterialPrizeIcon(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.Material
                or UserAssetType.DronePiece
        || AssetRules.IsDrawTicket(type);

    public static int ItemOfGroup(int groupIndex) =>
        zorTableItemGroup.Instance.GetItemByIndex(zorGlobalData.ms_LastSelect_CharacterID, groupIndex);
}
