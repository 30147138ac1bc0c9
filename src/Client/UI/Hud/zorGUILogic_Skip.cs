namespace Dronefall.Client;

public sealed partial class zorGUILogic_Skip : PendingWindow
{
    protected override string ViewName => "FrmSkip";

    public void DoShow() => Pending.Feature("skip", silent: true);
}
