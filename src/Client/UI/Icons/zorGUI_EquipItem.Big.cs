namespace Dronefall.Client;

// The big icon of the piece that a growth window works on.
public sealed partial class zorGUI_EquipItem
{
    /// <summary>The icon under a holder, made the first time the holder is empty; null while there is none.</summary>
    public static zorGUI_EquipItem? MadeOnce(Node holder, zorGUI_EquipItem? icon, EquipItemState state)
    {
        if (!holder.Children.IsEmpty || zorGUIResManager.Instance.GetUIRes(BothSizes) is null)
            return icon;
        icon = holder.AddPart<zorGUI_EquipItem>(BothSizes);
        icon.m_EquipItemState = state;
        return icon;
    }

    /// <summary>
    /// The big icon of a result popup under a holder, made the first time the holder is empty and put on the popups'
    /// layer with everything below it; null while there is none.
    /// </summary>
    public static zorGUI_EquipItem? MadeOnceOnPopup(Node holder, zorGUI_EquipItem? icon, EquipItemState state)
    {
        if (!holder.Children.IsEmpty || zorGUIResManager.Instance.GetUIRes(Big) is null)
            return icon;
        icon = holder.AddPart<zorGUI_EquipItem>(Big);
        zorUtils.ChangeLayer(icon.Node, GameLayers.UIPopup);
        icon.m_EquipItemState = state;
        return icon;
    }

    /// <summary>Shows a piece of the account at the big size.</summary>
    public void ShowBig(string equipIdx)
    {
        DoInit();
        SetEquipItemByEquipIdx(equipIdx);
        SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Big);
    }
}
