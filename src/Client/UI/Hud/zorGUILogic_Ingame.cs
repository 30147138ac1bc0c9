namespace Dronefall.Client;

public sealed partial class zorGUILogic_Ingame : PendingWindow
{
    protected override string ViewName => "FrmIngame";

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}
