namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeMain : PendingWindow
{
    protected override string ViewName => "FrmEpisodeMain";

    public void DoShow() => Pending.Feature("episode main");

    public void TutorialPageEvent_Tab1() => Pending.Feature("episode main");
}
