namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipEnchantPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipEnchant";

    public void DoShow(string equipIdx) => Pending.Feature("equip enchant popup");
}
