namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipLimitpassSuccessPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipLimitpassSuccessPopup";

    public void DoShow(string equipIdx) => Pending.Feature("equip limitpass success popup");
}
