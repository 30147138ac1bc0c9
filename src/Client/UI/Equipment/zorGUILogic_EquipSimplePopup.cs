namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipSimplePopup : PendingWindow
{
    protected override string ViewName => "FrmEquipSimplePopup";

    public void DoShow(string equipIdx) => Pending.Feature("equip simple popup");

    public void DoShow(int equipId) => Pending.Feature("equip simple popup");
}
