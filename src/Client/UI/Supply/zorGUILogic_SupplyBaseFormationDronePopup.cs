namespace Dronefall.Client;

public sealed partial class zorGUILogic_SupplyBaseFormationDronePopup : PendingWindow
{
    protected override string ViewName => "FrmSupplyBaseFormationDronePopup";

    public void DoShow() => Pending.Feature("supply base formation drone popup");
}
