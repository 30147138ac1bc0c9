namespace Dronefall.Client;

public sealed partial class zorGUILogic_SimpleEquipPopup : PendingWindow
{
    protected override string ViewName => "FrmSimpleEquipPopup";

    public void DoShow() => Pending.Feature("simple equip popup");
}
