namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipAwaken : PendingWindow
{
    protected override string ViewName => "FrmEquipAwaken";

    public void DoShow(string equipIdx, AwakenType awakenType) => Pending.Feature("equip awaken");
}
