namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipRankupSuccessPopup : PendingWindow
{
    public enum ShipRankUpType
    {
        None,
        GetSkill,
    }

    protected override string ViewName => "FrmShipRankupSuccessPopup";

    public void DoShow(
        HttpResponse.ShipListDetail.Result beforeShipInfo,
        HttpResponse.ShipListDetail.Result afterShipInfo,
        ShipRankUpType shipRankUpType
    ) => Pending.Feature("ship rankup success popup");
}
