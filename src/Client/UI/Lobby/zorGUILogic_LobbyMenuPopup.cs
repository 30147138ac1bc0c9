namespace Dronefall.Client;

public sealed partial class zorGUILogic_LobbyMenuPopup : PendingWindow
{
    protected override string ViewName => "FrmLobbyMenuPopup";

    public void DoShow() => Pending.Feature("lobby menu popup");
}
