namespace Dronefall.Client;

public sealed partial class zorGUILogic_Title : PendingWindow
{
    protected override string ViewName => "FrmTitle";

    public void DoShow() => Pending.Feature("title");
}
