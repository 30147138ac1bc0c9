namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipReturnPopup : PendingWindow
{
    protected override string ViewName => "FrmShipReturnPopup";

    public void DoShow(List<zorGUILogic_ShipMain.SendShipData> sendShipDataList) =>
        Pending.Feature("ship return popup");
}
