namespace Dronefall.Client;

public sealed partial class zorGUILogic_CommonEquipPopup : PendingWindow
{
    public enum PopupState
    {
        None,
        OtherInfo,
        SelectGachaPopup,
    }

    protected override string ViewName => "FrmCommonEquipPopup";

    public void DoShow(string equipIdx, PopupState popupState, int equipId) => Pending.Feature("common equip popup");
}
