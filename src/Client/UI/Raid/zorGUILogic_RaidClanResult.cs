namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidClanResult : PendingWindow
{
    protected override string ViewName => "FrmRaidClanResult";

    public void DoShow() => Pending.Feature("raid clan result");
}
