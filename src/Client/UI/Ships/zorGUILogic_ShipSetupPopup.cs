namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipSetupPopup : PendingWindow
{
    public enum EnterState
    {
        None,
        ShipMain,
        ShipBattle,
    }

    protected override string ViewName => "FrmShipSetupPopup";

    public void DoShow(EnterState enterState, ShipPositionType shipPositionType, int positionSlot) =>
        Pending.Feature("ship setup popup");
}
