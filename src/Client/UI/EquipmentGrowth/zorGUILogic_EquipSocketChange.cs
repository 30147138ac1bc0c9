namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipSocketChange : PendingWindow
{
    protected override string ViewName => "FrmEquipSocketChangePopup";

    public void DoShow() => Pending.Feature("equip socket change");
}
