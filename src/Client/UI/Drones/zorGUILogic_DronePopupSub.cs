namespace Dronefall.Client;

public sealed partial class zorGUILogic_DronePopupSub : PendingWindow
{
    public enum PopupState
    {
        None,
        EquipMain,
    }

    protected override string ViewName => "FrmDronePopupSub";

    public void DoShow(int droneId, PopupState popupState) => Pending.Feature("drone popup sub");
}
