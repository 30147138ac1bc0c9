namespace Dronefall.Client;

public sealed partial class zorGUILogic_Chat : PendingWindow
{
    protected override string ViewName => "FrmChatPopup";

    public void DoShow() => Pending.Feature("chat");
}
