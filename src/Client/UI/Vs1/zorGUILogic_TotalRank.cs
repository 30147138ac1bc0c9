namespace Dronefall.Client;

public sealed partial class zorGUILogic_TotalRank : PendingWindow
{
    protected override string ViewName => "FrmTotalRank";

    public void DoShow() => Pending.Feature("total rank");
}
