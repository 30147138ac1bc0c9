namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipRandomRankUpPopup : PendingWindow
{
    protected override string ViewName => "FrmShipRandomRankUpPopup";

    public void DoShow(string shipIndex) => Pending.Feature("ship random rank up popup");

    public void SetMaterialShip(string shipIndex) => Pending.Feature("ship random rank up popup");
}
