namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipDetailPopup : PendingWindow
{
    protected override string ViewName => "FrmShipDetailPopup";

    public void DoShow(string shipIndex) => Pending.Feature("ship detail popup");
}
