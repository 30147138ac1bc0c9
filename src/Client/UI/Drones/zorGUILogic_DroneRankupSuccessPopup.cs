namespace Dronefall.Client;

public sealed partial class zorGUILogic_DroneRankupSuccessPopup : PendingWindow
{
    protected override string ViewName => "FrmDroneRankupSuccessPopup";

    public void DoShow(int beforeDroneId, int afterDroneId, List<int> before, List<int> after) =>
        Pending.Feature("drone rankup success popup");
}
