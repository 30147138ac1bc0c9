namespace Dronefall.Client;

public sealed partial class zorGUILogic_SupplyBaseMapPopup : PendingWindow
{
    protected override string ViewName => "FrmSupplyBaseMapPopup";

    public void DoShow() => Pending.Feature("supply base map popup");
}
