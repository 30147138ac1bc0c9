namespace Dronefall.Client;

public sealed partial class zorGUILogic_SupplyBaseFormationDronePopup : PendingWindow
{
    protected override string ViewName => "FrmSupplyBaseFormationDronePopup";

    public void DoShow() => Pending.Feature("supply base formation drone popup");

    public bool GetDronePosInfoByID(int droneId) => Pending.Feature("supply base formation drone popup", answer: false);

    public int AddPosDrone(int droneId) => Pending.Feature("supply base formation drone popup", 0);

    public void RemovePosDrone(int droneId) => Pending.Feature("supply base formation drone popup");
}
