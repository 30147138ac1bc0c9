namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipPopup : PendingWindow
{
    public enum PopupState
    {
        None,
        EquipMain,
    }

    protected override string ViewName => "FrmEquipPopup";

    public void DoShow(string equipIdx, PopupState popupState) => Pending.Feature("equip popup");

    public void SellEquip(string equipIdx) => Pending.Feature("equip popup");
}
