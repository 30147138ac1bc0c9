namespace Dronefall.Client;

public sealed partial class zorGUILogic_EquipAutoPopup : PendingWindow
{
    protected override string ViewName => "FrmEquipAutoPopup";

    public void DoShow(string[] autoEquipIdxList, EquipmentPlayType equipmentPlayType) =>
        Pending.Feature("equip auto popup");
}
