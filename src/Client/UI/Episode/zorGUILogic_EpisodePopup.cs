namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodePopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeInfo";

    public void DoShow() => Pending.Feature("episode popup");

    public void SetRewardInfo(UserAssetType type, int id) => Pending.Feature("episode popup");
}
