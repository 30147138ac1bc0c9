namespace Dronefall.Client;

public partial class zorGUILogic_Lobby
{
    public enum LobbyPopupState
    {
        DailyCheck = 2,
        EventMissionAlarmPopup = 5,
    }

    public void SetLobbyPopupState(LobbyPopupState state) => Pending.Feature("lobby", silent: true);
}

public partial class zorGUILogic_IngameResult
{
    public enum PopupCheckState
    {
        Finish = 8,
    }

    public void SetPopupCheckState(PopupCheckState state) => Pending.Feature("results", silent: true);
}
