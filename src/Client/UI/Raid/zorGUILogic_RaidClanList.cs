namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidClanList : PendingWindow
{
    protected override string ViewName => "FrmRaidClanList";

    public void DoShow() => Pending.Feature("raid clan list");
}
