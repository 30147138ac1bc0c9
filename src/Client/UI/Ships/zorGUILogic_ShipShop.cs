namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipShop : PendingWindow
{
    protected override string ViewName => "FrmShipShop";

    public void DoShow() => Pending.Feature("ship shop");
}
