namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipBattle : PendingWindow
{
    protected override string ViewName => "FrmShipBattle";

    public void DoShow() => Pending.Feature("ship battle");

    public void SetMyShipData() => Pending.Feature("ship battle", silent: true);
}
