namespace Dronefall.Client;

public sealed partial class zorGUILogic_TutorialAlarmPopup : PendingWindow
{
    protected override string ViewName => "FrmTutorialAlarmPopup";

    public void DoShow(StageType stageType) => Pending.Feature("tutorial alarm popup");
}
