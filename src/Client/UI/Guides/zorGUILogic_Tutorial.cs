namespace Dronefall.Client;

public sealed partial class zorGUILogic_Tutorial : PendingWindow
{
    protected override string ViewName => "FrmTutorialPopup";

    public async Routine DoShow(TutorialGroupState group, Action? onPlayed, float interval) =>
        Pending.Feature("tutorial");
}
