namespace Dronefall.Client;

public partial class zorGUILogic_BattleZone
{
    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}

public partial class zorGUILogic_RaidIngameLoading
{
    public void ShowChatBG(zorGlobalData.RaidChattingData message) => Pending.Feature("raid chat", silent: true);
}

public partial class zorGUILogic_RaidUserRoom
{
    public void ShowRaidChatting(zorGlobalData.RaidChattingData message) => Pending.Feature("raid chat", silent: true);
}
