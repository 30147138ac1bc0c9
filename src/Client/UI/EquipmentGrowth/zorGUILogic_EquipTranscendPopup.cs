namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipTranscendPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipTranscend";

    public void DoShow() => Pending.Feature("equip transcend popup");

    public bool IsContainMat(string equipIdx) => Pending.Feature("equip transcend popup", answer: false);

    public bool AddItemEquip(string equipIdx) => Pending.Feature("equip transcend popup", answer: false);

    public bool RemoveItemEquip(string equipIdx) => Pending.Feature("equip transcend popup", answer: false);

    public void OnClickMat(string equipIdx) => Pending.Feature("equip transcend popup");
}
