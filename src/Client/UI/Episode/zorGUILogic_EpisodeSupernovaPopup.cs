namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeSupernovaPopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeSupernova";

    public void DoShow() => Pending.Feature("episode supernova popup");

    public void SetRewardInfo(UserAssetType type, int id, Grid? grid) => Pending.Feature("episode supernova popup");
}
