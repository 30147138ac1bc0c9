namespace Dronefall.Client;

public sealed partial class zorGUILogic_BookEquip : PendingWindow
{
    public enum BookEquipMainTabType
    {
        None,
        Ghost,
        Rory,
        Samurai,
        Common,
    }

    protected override string ViewName => "FrmBookEquip";

    public void DoShow(BookEquipMainTabType tab) => Pending.Feature("book equip");

    public void ClickEquipItem(int equipId) => Pending.Feature("book equip");
}
