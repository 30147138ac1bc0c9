namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipReturnPopup : PendingWindow
{
    protected override string ViewName => "FrmShipReturnPopup";

    public void DoShow(List<zorGUILogic_ShipMain.SendShipData> sendShipDataList) =>
        Pending.Feature("ship return popup");

    public void ShowItemInfo(UserAssetType type, int id, Vector3 place) => Pending.Feature("ship return popup");
}
