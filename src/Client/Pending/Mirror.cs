namespace Dronefall.Client;

public partial class zorGUILogic_BattleZone
{
    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("chat ticker", silent: true);
}

public partial class zorGUILogic_RaidIngameLoading
{
    public void ShowChatBG(zorGlobalData.RaidChattingData message) => Pending.Feature("raid chat", silent: true);
}

public partial class zorGUILogic_RaidIngameLoading
{
    public void SetActiveFixedText(bool shown) => Pending.Feature("raid quick chat", silent: true);

    public void SetActiveEmoticon(bool shown) => Pending.Feature("raid quick chat", silent: true);
}

public partial class zorGUILogic_RaidIngame
{
    public void SetActiveFixedText(bool shown) => Pending.Feature("raid quick chat", silent: true);

    public void SetActiveEmoticon(bool shown) => Pending.Feature("raid quick chat", silent: true);
}
