namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidReadyAlarm : PendingWindow
{
    protected override string ViewName => "FrmRaidReadyAlarmPopup";

    public void DoShow() => Pending.Feature("raid ready alarm");
}
