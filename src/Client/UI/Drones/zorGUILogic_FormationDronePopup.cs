namespace Dronefall.Client;

public sealed partial class zorGUILogic_FormationDronePopup : PendingWindow
{
    protected override string ViewName => "FrmFormationDronePopup";

    public void DoShow(GameState gameState) => Pending.Feature("formation drone popup");
}
