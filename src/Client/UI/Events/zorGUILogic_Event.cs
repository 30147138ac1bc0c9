namespace Dronefall.Client;

public sealed partial class zorGUILogic_Event : PendingWindow
{
    protected override string ViewName => "FrmEventPopup";

    public void DoShow() => Pending.Feature("event");
}
