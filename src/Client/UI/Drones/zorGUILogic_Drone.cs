namespace Dronefall.Client;

public sealed partial class zorGUILogic_Drone : PendingWindow
{
    protected override string ViewName => "FrmDrone";

    public void DoShow() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab1() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab2() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab3() => Pending.Feature("drone");

    public void TutorialPageEvent_Tab4() => Pending.Feature("drone");
}
