namespace Dronefall.Client;

public sealed partial class zorGUILogic_TutorialIngame : PendingWindow
{
    protected override string ViewName => "FrmTutorialIngamePopup";

    public void DoShow(int groupId) => Pending.Feature("tutorial ingame");
}
