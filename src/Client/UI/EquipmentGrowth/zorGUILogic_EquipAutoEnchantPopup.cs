namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipAutoEnchantPopup : PendingWindow
{
    public enum EnterType
    {
        None,
        Equipment,
        Laboratory,
        Transcend,
    }

    protected override string ViewName => "FrmEquipAutoEnchantPopup";

    public void DoShow(string mainEnhanceIdx, EnterType enterType) => Pending.Feature("equip auto enchant popup");
}
