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

    public ShipPositionType m_ShipPositionType;

    public int m_ShipPositionSlot;

    public void Click_DroneListItem(int droneId) => Pending.Feature("ship setup popup");

    public void Click_ShipListItem(string shipIndex) => Pending.Feature("ship setup popup");

    public void Click_ShipSlot(string shipIndex) => Pending.Feature("ship setup popup");
}
