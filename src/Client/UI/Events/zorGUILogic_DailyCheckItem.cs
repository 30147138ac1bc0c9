namespace Dronefall.Client;

public sealed partial class zorGUILogic_DailyCheckItem : PendingWindow
{
    protected override string ViewName => "FrmDailyCheckItemPopup";

    public void DoShow(int dailyId) => Pending.Feature("daily check item");
}
