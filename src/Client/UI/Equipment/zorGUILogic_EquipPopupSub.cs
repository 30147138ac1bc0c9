namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipPopupSub : PendingWindow
{
    public enum PopupState
    {
        None,
        EquipMain,
    }

    protected override string ViewName => "FrmEquipPopupSub";

    public void DoShow(string equipIdx, PopupState popupState) => Pending.Feature("equip popup sub");
}
