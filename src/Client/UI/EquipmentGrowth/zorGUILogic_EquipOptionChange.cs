namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipOptionChange : PendingWindow
{
    protected override string ViewName => "FrmEquipOptionChangePopup";

    public void DoShow(string equipIdx) => Pending.Feature("equip option change");
}
