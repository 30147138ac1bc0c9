namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidMain : PendingWindow
{
    protected override string ViewName => "FrmRaidMain";

    public void DoShow() => Pending.Feature("raid main");
}
