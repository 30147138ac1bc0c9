namespace Dronefall.Client;

public sealed partial class zorGUILogic_DroneRankupPopup : PendingWindow
{
    public enum EnterType
    {
        None,
        RankUp,
        LevelUp,
    }

    protected override string ViewName => "FrmDroneRankupPopup";

    public void DoShow(int beforeDroneId, int afterDroneId, List<int> before, List<int> after, EnterType enterType) =>
        Pending.Feature("drone rankup popup");
}
