namespace Dronefall.Client;

public sealed partial class zorGUILogic_Inventory : PendingWindow
{
    protected override string ViewName => "FrmInventory";

    public void DoShow() => Pending.Feature("inventory");

    public void SetSelectOffInIventory() => Pending.Feature("inventory");

    public void SetItemInfo(HttpResponse.InventoryList.Result entry) => Pending.Feature("inventory");
}
