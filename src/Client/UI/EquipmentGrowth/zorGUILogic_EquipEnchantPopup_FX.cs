namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipEnchantPopup_FX : PendingWindow
{
    public enum EnterType
    {
        None,
        EquipEnhance,
        EquipTranscend,
    }

    protected override string ViewName => "FrmEquipEnchant_FXPopup";

    public void DoShow(EnterType enterType, string equipIdx, List<Node> matList, int beforeLevel, int afterLevel) =>
        Pending.Feature("equip enchant popup fx");
}
