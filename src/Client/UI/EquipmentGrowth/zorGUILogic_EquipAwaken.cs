namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipAwaken : PendingWindow
{
    protected override string ViewName => "FrmEquipAwaken";

    public void DoShow(string equipIdx, int awakenType) => Pending.Feature("equip awaken");
}
