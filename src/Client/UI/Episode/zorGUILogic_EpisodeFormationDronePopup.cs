namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeFormationDronePopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeFormationDronePopup";

    public void DoShow(GameState gameState) => Pending.Feature("episode formation drone popup");
}
