namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeFormationDronePopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeFormationDronePopup";

    public void DoShow(GameState gameState) => Pending.Feature("episode formation drone popup");

    public bool GetDronePosInfoByID(int droneId) => Pending.Feature("episode formation drone popup", answer: false);

    public int AddPosDrone(int droneId) => Pending.Feature("episode formation drone popup", 0);

    public void RemovePosDrone(int droneId) => Pending.Feature("episode formation drone popup");
}
