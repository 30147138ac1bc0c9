namespace Dronefall.Client;

public sealed partial class zorGUILogic_ShipMain : PendingWindow
{
    protected override string ViewName => "FrmShipMain";

    public void DoShow() => Pending.Feature("ship main");

    public sealed partial class SendShipData;

    public void OnTutoCompleteEvent_Help_TU_Ship() => Pending.Feature("ship main");

    public void TutorialPageEvent_Tab1() => Pending.Feature("ship main");
}
