namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipEnchantPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipEnchant";

    public void DoShow(string equipIdx) => Pending.Feature("equip enchant popup");

    public bool IsContainMat(string equipIdx) => Pending.Feature("equip enchant popup", answer: false);

    public bool AddItemEquip(string equipIdx) => Pending.Feature("equip enchant popup", answer: false);

    public bool RemoveItemEquip(string equipIdx) => Pending.Feature("equip enchant popup", answer: false);

    public void OnClickMat(string equipIdx) => Pending.Feature("equip enchant popup");
}
