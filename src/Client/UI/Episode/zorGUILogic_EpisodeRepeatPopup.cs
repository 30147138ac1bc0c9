namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeRepeatPopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeRepeatPopup";

    public void DoShow() => Pending.Feature("episode repeat popup");
}
