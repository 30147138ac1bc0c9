namespace Dronefall.Client;

public sealed partial class zorGUILogic_ChatChannelPopup : PendingWindow
{
    protected override string ViewName => "FrmChatChannelPopup";

    public void DoShow() => Pending.Feature("chat channel popup");
}
