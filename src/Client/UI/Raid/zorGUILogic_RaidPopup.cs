namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidPopup : PendingWindow
{
    protected override string ViewName => "FrmRaidInfo";

    public void DoShow() => Pending.Feature("raid popup");
}
