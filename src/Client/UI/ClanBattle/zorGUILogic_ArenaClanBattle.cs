namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaClanBattle : PendingWindow
{
    protected override string ViewName => "FrmArenaClanBattle";

    public void DoShow() => Pending.Feature("arena clan battle");
}
