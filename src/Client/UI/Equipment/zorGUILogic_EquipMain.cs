namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipMain : PendingWindow
{
    public enum LabState
    {
        Common,
        Enhance,
        RankUp,
        LimitBreak,
        Transcend,
    }

    protected override string ViewName => "FrmEquipMain";

    public void DoShow(LabState labState, string equipIdx) => Pending.Feature("equip main");

    public void DoEquipEnchantShow(LabState labState, string equipIdx) => Pending.Feature("equip main");

    public enum SlotSizeState
    {
        Small,
        Big,
    }

    public LabState m_LabState;
}
