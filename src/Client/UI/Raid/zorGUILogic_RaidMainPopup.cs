namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidMainPopup : PendingWindow
{
    protected override string ViewName => "FrmRaidMainPopup";

    public void DoShow() => Pending.Feature("raid main popup");
}
