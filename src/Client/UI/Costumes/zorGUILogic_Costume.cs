namespace Dronefall.Client;

public sealed partial class zorGUILogic_Costume : PendingWindow
{
    protected override string ViewName => "FrmCostume";

    public void DoShow() => Pending.Feature("costume");

    public void SetRewardInfo(UserAssetType type, int id, Vector3 place) => Pending.Feature("costume");
}
