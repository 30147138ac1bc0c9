namespace Dronefall.Client;

public sealed partial class zorGUILogic_Mail : PendingWindow
{
    protected override string ViewName => "FrmMailPopup";

    public void DoShow() => Pending.Feature("mail");
}
