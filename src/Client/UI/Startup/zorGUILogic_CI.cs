namespace Dronefall.Client;

public sealed partial class zorGUILogic_CI : PendingWindow
{
    protected override string ViewName => "FrmCI";

    public void DoShow() => Pending.Feature("ci");
}
