namespace Dronefall.Client;

public sealed partial class zorGUILogic_BettingAlarmPopup : PendingWindow
{
    protected override string ViewName => "FrmBettingAlarmPopup";

    public void DoShow(OnPopupClickEvent? onPopupClick) => Pending.Feature("betting alarm popup");
}
