namespace Dronefall.Client;

public sealed partial class zorGUILogic_DailyCheck : PendingWindow
{
    protected override string ViewName => "FrmDailyCheckPopup";

    public void DoShow(bool first) => Pending.Feature("daily check");
}
