namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaClanList : PendingWindow
{
    protected override string ViewName => "FrmArenaClanList";

    public void DoShow() => Pending.Feature("arena clan list");
}
