namespace Dronefall.Client;

public sealed partial class zorGUILogic_CommonDronePopup : PendingWindow
{
    public enum PopupState
    {
        None,
        Clan,
        OtherInfo,
        Book,
        DroneShop,
    }

    protected override string ViewName => "FrmCommonDronePopup";

    public void DoShow(int droneId, PopupState popupState) => Pending.Feature("common drone popup");
}
