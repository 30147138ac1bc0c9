namespace Dronefall.Client;

public sealed partial class zorGUILogic_SupplyBase : PendingWindow
{
    protected override string ViewName => "FrmSupplyBase";

    public void DoShow() => Pending.Feature("supply base");
}
