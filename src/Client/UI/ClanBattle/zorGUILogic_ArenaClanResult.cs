namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaClanResult : PendingWindow
{
    protected override string ViewName => "FrmArenaClanResult";

    public void DoShow() => Pending.Feature("arena clan result");
}
