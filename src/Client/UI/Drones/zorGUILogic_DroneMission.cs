namespace Dronefall.Client;

public sealed partial class zorGUILogic_DroneMission : PendingWindow
{
    protected override string ViewName => "FrmDroneMissionPopup";

    public void DoShow() => Pending.Feature("drone mission");
}
