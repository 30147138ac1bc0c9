namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeSupernovaPopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeSupernova";

    public void DoShow() => Pending.Feature("episode supernova popup");
}
