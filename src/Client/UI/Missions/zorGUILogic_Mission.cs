namespace Dronefall.Client;

public sealed partial class zorGUILogic_Mission : PendingWindow
{
    protected override string ViewName => "FrmMission";

    public void DoShow() => Pending.Feature("mission");
}
