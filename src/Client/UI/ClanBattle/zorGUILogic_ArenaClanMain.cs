namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaClanMain : PendingWindow
{
    protected override string ViewName => "FrmArenaClanMain";

    public void DoShow() => Pending.Feature("arena clan main");
}
