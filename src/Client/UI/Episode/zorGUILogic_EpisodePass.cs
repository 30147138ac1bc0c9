namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodePass : PendingWindow
{
    public enum EpisodePassType
    {
        None,
        Reward_1,
        Reward_5,
    }

    protected override string ViewName => "FrmEpisodePassPopup";

    public void DoShow(EpisodePassType episodePassType) => Pending.Feature("episode pass");
}
