namespace Dronefall.Client;

public sealed partial class zorGUILogic_InventoryItemUsePopup : PendingWindow
{
    protected override string ViewName => "FrmInventoryItemUsePopup";

    public void DoShow(HttpResponse.InventoryList.Result inventoryInfo) => Pending.Feature("inventory item use popup");
}
