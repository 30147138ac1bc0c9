namespace Dronefall.Client;

public sealed partial class zorGUILogic_BookEquip : PendingWindow
{
    protected override string ViewName => "FrmBookEquip";

    public void DoShow(BookEquipMainTabType tab) => Pending.Feature("book equip");
}
