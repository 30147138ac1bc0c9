namespace Dronefall.Client;

public sealed partial class zorGUILogic_IngameResult : PendingWindow
{
    protected override string ViewName => "FrmIngameResult";

    public void DoShow() => Pending.Feature("ingame result");

    public void SetRewardInfo(UserAssetType type, int id, Vector3 place) => Pending.Feature("ingame result");
}
