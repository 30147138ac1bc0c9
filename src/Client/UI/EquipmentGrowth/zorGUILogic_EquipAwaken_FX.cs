namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipAwaken_FX : PendingWindow
{
    protected override string ViewName => "FrmEquipAwaken_FXPopup";

    public void DoShow(Node awakenItem, List<Node> matList, string equipIdx, bool isResult) =>
        Pending.Feature("equip awaken fx");
}
