namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipTranscendPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipTranscend";

    public void DoShow() => Pending.Feature("equip transcend popup");
}
