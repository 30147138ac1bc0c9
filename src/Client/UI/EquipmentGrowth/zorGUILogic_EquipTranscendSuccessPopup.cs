namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipTranscendSuccessPopup : PendingWindow
{
    public enum StateType
    {
        None,
        SlotOpen,
        SlotLevelUp,
        TranscendRankUp,
    }

    protected override string ViewName => "FrmEquipTranscendSuccessPopup";

    public void DoShow(StateType stateType, string equipIdx, int beforeLevel, int afterLevel) =>
        Pending.Feature("equip transcend success popup");
}
