namespace Dronefall.Client;

public sealed partial class zorGUILogic_SupplyBaseRewardPopup : PendingWindow
{
    protected override string ViewName => "FrmSupplyBaseRewardPopup";

    public void DoShow() => Pending.Feature("supply base reward popup");
}
