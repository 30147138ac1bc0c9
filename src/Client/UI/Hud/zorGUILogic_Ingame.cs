/*
 * Answers chat lines and hide requests with silent Pending.Feature calls, and uses neither the
 * line nor the parts.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_Ingame : PendingWindow, IStageHud
{
    protected override string ViewName => "FrmIngame";

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);

    public void DoHide(List<LevelDataUICommand> parts) => Pending.Feature("battle HUD", silent: true);
}
