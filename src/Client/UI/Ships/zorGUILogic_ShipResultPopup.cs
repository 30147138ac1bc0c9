namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipResultPopup : PendingWindow
{
    protected override string ViewName => "FrmShipResultPopup";

    public void DoShow(InGameWinType inGameWinType) => Pending.Feature("ship result popup");
}
