namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeActBonusPopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeActBonusPopup";

    public void DoShow(int rewardClearId) => Pending.Feature("episode act bonus popup");
}
