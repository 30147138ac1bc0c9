namespace Dronefall.Client;

public sealed partial class zorGUILogic_EventMissionClearAlarmPopup : PendingWindow
{
    public enum PopupType
    {
        None,
        MissionAlarm,
        OpenStage,
        DroneMissionAlarm,
    }

    protected override string ViewName => "FrmEventMissionClearAlarmPopup";

    public void DoShow(PopupType popupType, List<int> ids) => Pending.Feature("event mission clear alarm popup");
}
