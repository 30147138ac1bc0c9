namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipRankupPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipRankup";

    public string m_MatEquipIdx = "";

    public void DoShow(string equipIdx) => Pending.Feature("equip rankup popup");

    public bool IsMatEquip(string equipIdx) => Pending.Feature("equip rankup popup", answer: false);

    public bool IsMatEquip_LimitBreak(string equipIdx) => Pending.Feature("equip rankup popup", answer: false);

    public bool AddItemEquip(string equipIdx) => Pending.Feature("equip rankup popup", answer: false);

    public bool AddItemEquip_LimitBreak(string equipIdx) => Pending.Feature("equip rankup popup", answer: false);

    public bool RemoveItemEquip(string equipIdx) => Pending.Feature("equip rankup popup", answer: false);

    public bool RemoveItemEquip_LimitBreak(string equipIdx) => Pending.Feature("equip rankup popup", answer: false);
}
