namespace Dronefall.Client;

public sealed partial class zorGUILogic_ArenaVSMain : PendingWindow
{
    protected override string ViewName => "FrmArenaVSMain";

    public void DoShow() => Pending.Feature("arena vs main");

    public void OnTutoCompleteEvent_Help_TU_PVPVS() => Pending.Feature("arena vs main");

    public void TutorialPageEvent_Tab1() => Pending.Feature("arena vs main");
}
