namespace Dronefall.Client;

public sealed partial class zorGUILogic_AunitIngame : PendingWindow
{
    protected override string ViewName => "FrmAunitIngame";

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}
