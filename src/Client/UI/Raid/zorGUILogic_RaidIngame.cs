/*
 * Stands for the raid fight's window: a chat message given to ShowChatBG is not read, only
 * Pending.Feature is called.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RaidIngame : PendingWindow
{
    protected override string ViewName => "FrmRaidIngame";

    public void ShowChatBG(zorGlobalData.RaidChattingData message) => Pending.Feature("raid chat", silent: true);
}
