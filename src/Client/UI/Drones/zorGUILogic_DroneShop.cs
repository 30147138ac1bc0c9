namespace Dronefall.Client;

public sealed partial class zorGUILogic_DroneShop : PendingWindow
{
    protected override string ViewName => "FrmDroneShop";

    public void DoShow() => Pending.Feature("drone shop");
}
