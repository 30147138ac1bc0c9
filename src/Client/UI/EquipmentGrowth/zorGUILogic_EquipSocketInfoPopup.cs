namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipSocketInfoPopup : PendingWindow
{
    public enum PopupState
    {
        None,
        EquipSocket,
        SelectGachaPopup,
        SelectGachaPopup_DronePiece,
    }

    protected override string ViewName => "FrmEquipSocketInfoPopup";

    public void DoShow(HttpResponse.InventoryList.Result material, PopupState popupState, int materialId) =>
        Pending.Feature("equip socket info popup");
}
