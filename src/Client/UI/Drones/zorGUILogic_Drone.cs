namespace Dronefall.Client;

public sealed partial class zorGUILogic_Drone : PendingWindow
{
    protected override string ViewName => "FrmDrone";

    public void DoShow() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab1() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab2() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab3() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab4() => Pending.Feature("drone");

    public void SetSelOffDroneList() => Pending.Feature("drone");

    public void SetSelDroneData(int droneId) => Pending.Feature("drone");

    public void SetDroneTabInfo(zorGlobalData.DroneUITabType tab) => Pending.Feature("drone");

    public void SetDroneVisible(bool isOwned) => Pending.Feature("drone");

    public Routine ShowDroneModel(int droneId) => Pending.Feature("drone", Routine.Done);
}
