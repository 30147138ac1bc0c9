namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidClanPopup : PendingWindow
{
    protected override string ViewName => "FrmRaidClanInfo";

    public void DoShow() => Pending.Feature("raid clan popup");
}
