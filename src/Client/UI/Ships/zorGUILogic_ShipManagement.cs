namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipManagement : PendingWindow
{
    protected override string ViewName => "FrmShipManagement";

    public void DoShow() => Pending.Feature("ship management");

    public void ClickShipSlotData(string shipIndex) => Pending.Feature("ship management");
}
