namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipRankupPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipRankup";

    public string m_MatEquipIdx = "";

    public void DoShow(string equipIdx) => Pending.Feature("equip rankup popup");
}
