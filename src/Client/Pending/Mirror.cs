namespace Dronefall.Client;

public partial class zorGUILogic_TopMenu
{
    public void SetUserMoneyInfo() => Pending.Feature("top menu", silent: true);

    public void SetMailNew() => Pending.Feature("top menu", silent: true);

    public void LoadAlarmList() => Pending.Feature("top menu", silent: true);

    public void CheckAlarmList() => Pending.Feature("top menu", silent: true);
}

public partial class zorGUILogic_Lobby
{
    public void SetMissionNewMark() => Pending.Feature("lobby", silent: true);

    public void CheckCostumeNewMark() => Pending.Feature("lobby", silent: true);

    public void SetInventoryNewMark() => Pending.Feature("lobby", silent: true);

    public void SetCostuemNewMark(bool on) => Pending.Feature("lobby", silent: true);

    public void SetMenuNewMark(bool on) => Pending.Feature("lobby", silent: true);

    public void SetLottoOpen(bool open) => Pending.Feature("lobby", silent: true);

    public void SetLottoReward(int seasonId) => Pending.Feature("lobby", silent: true);

    public void SetChatBG(zorGlobalData.ChattingData line) => Pending.Feature("lobby", silent: true);
}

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

public partial class zorGUILogic_TotalRank
{
    public partial class UserItemData { }
}
