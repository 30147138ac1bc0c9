namespace Dronefall.Client;

public sealed partial class zorGUILogic_DronePopup : PendingWindow
{
    public enum PopupState
    {
        EquipMain,
        ChatDroneInfo,
    }

    protected override string ViewName => "FrmDronePopup";

    public void DoShow(int droneId, PopupState popupState) => Pending.Feature("drone popup");
}
