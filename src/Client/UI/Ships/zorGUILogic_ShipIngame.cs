namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipIngame : PendingWindow
{
    protected override string ViewName => "FrmShipIngame";

    public void DoShow() => Pending.Feature("naval HUD", silent: true);

    public void AddtShip(zorActor ship) => Pending.Feature("naval HUD", silent: true);
}
