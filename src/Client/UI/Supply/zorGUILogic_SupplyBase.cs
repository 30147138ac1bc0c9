namespace Dronefall.Client;

public sealed partial class zorGUILogic_SupplyBase : PendingWindow
{
    protected override string ViewName => "FrmSupplyBase";

    public void DoShow() => Pending.Feature("supply base");

    public void ShowSupplyRewardInfo(UserAssetType type, int id, Vector3 place, bool isGroupIndex) =>
        Pending.Feature("supply base");
}
