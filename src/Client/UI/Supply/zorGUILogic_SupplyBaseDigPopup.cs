namespace Dronefall.Client;

public sealed partial class zorGUILogic_SupplyBaseDigPopup : PendingWindow
{
    protected override string ViewName => "FrmSupplyBaseDigPopup";

    public void DoShow() => Pending.Feature("supply base dig popup");
}
