namespace Dronefall.Client;

public sealed partial class zorGUILogic_InventorySellPopup : PendingWindow
{
    public enum LabStateType
    {
        None,
        In_Inventory,
        In_EquipSocket,
    }

    protected override string ViewName => "FrmInventorySellPopup";

    public void DoShow(HttpResponse.InventoryList.Result inventoryInfo, LabStateType labStateType) =>
        Pending.Feature("inventory sell popup");
}
