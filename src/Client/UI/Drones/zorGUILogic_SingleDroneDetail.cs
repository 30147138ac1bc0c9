namespace Dronefall.Client;

public sealed partial class zorGUILogic_SingleDroneDetail : PendingWindow
{
    protected override string ViewName => "FrmSingleDroneDetail";

    public void DoShow() => Pending.Feature("single drone detail");
}
