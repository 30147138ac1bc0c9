namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidClanMain : PendingWindow
{
    protected override string ViewName => "FrmRaidClanMain";

    public void DoShow() => Pending.Feature("raid clan main");
}
