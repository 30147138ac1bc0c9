namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaBattle : PendingWindow
{
    protected override string ViewName => "FrmArenaBattle";

    public void DoShow() => Pending.Feature("arena battle");
}
