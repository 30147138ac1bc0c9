namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaMain : PendingWindow
{
    protected override string ViewName => "FrmArenaMain";

    public void DoShow() => Pending.Feature("arena main");

    public void OnTutoCompleteEvent_Help_TU_PVPDrone() => Pending.Feature("arena main");

    public void TutorialPageEvent_Tab1() => Pending.Feature("arena main");
}
