namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipTranscend_FX : PendingWindow
{
    public enum State
    {
        None,
        Give,
        Release,
    }

    protected override string ViewName => "FrmEquipTranscend_FXPopup";

    public void DoShow(State state, string equipIdx, EquipGroupType equipGroupType) =>
        Pending.Feature("equip transcend fx");
}
