namespace Dronefall.Client;

public sealed partial class zorGUILogic_InventoryPopup : PendingWindow
{
    public enum LabStateType
    {
        None,
        In_Inventory,
        In_EquipSocket,
        DronePieceConversion,
    }

    protected override string ViewName => "FrmInventoryPopup";

    public void DoShow(HttpResponse.InventoryList.Result inventoryInfo, LabStateType labStateType) =>
        Pending.Feature("inventory popup");
}
