namespace Dronefall.Client;

public sealed partial class zorGUILogic_MissionComplete : PendingWindow
{
    protected override string ViewName => "FrmMissionCompletePopup";

    public void DoShow() => Pending.Feature("mission complete", silent: true);
}
