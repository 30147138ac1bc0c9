namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeZone : PendingWindow
{
    protected override string ViewName => "FrmEpisodeZone";

    public void DoShow() => Pending.Feature("episode zone");
}
