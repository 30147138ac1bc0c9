namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipRankupSuccessPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipRankupSuccessPopup";

    public void DoShow(string equipIdx) => Pending.Feature("equip rankup success popup");
}
