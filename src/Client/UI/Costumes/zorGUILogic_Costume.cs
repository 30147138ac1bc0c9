namespace Dronefall.Client;

public sealed partial class zorGUILogic_Costume : PendingWindow
{
    protected override string ViewName => "FrmCostume";

    public void DoShow() => Pending.Feature("costume");
}
