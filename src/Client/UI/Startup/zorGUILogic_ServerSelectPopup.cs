namespace Dronefall.Client;

public sealed partial class zorGUILogic_ServerSelectPopup : PendingWindow
{
    protected override string ViewName => "FrmServerSelectPopup";

    public void DoShow() => Pending.Feature("server select popup");
}
