namespace Dronefall.Client;

public sealed partial class zorGUILogic_MissionClearPopup : PendingWindow
{
    protected override string ViewName => "FrmMissionClearPopup";

    public void DoShow(int missionId) => Pending.Feature("mission clear popup");
}
