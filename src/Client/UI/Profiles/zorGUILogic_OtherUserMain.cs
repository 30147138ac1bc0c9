namespace Dronefall.Client;

public sealed partial class zorGUILogic_OtherUserMain : PendingWindow
{
    protected override string ViewName => "FrmOtherUserMain";

    public void DoShow() => Pending.Feature("other user main");
}
