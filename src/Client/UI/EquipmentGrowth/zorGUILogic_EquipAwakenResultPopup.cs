namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipAwakenResultPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipAwakenResultPopup";

    public void DoShow(string equipIdx, bool isResult) => Pending.Feature("equip awaken result popup");
}
