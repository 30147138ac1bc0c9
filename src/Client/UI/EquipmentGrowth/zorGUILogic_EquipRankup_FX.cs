namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipRankup_FX : PendingWindow
{
    protected override string ViewName => "FrmEquipRankup_FXPopup";

    public void DoShow(Node mainEquip, Node mat, string rankUpIdx, zorGlobalData.RankUpType rankUpType) =>
        Pending.Feature("equip rankup fx");
}
