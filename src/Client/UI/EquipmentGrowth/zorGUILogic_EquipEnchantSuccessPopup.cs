namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipEnchantSuccessPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipEnchantSuccessPopup";

    public void DoShow(string equipIdx, int beforeLevel, int afterLevel) =>
        Pending.Feature("equip enchant success popup");
}
