namespace Dronefall.Client;

public partial class zorGUILogic_EpisodePopup
{
    public enum PassState
    {
        None,
        Limit_StarCount,
        Limit_PassCount,
    }

    public PassState m_Pass1_State;
    public PassState m_Pass5_State;
    public Label? m_ReplayCount;

    public void SetBooster() => Pending.Feature("episode popup", silent: true);

    public void SetEquipDroneInfo() => Pending.Feature("episode popup", silent: true);

    public void GameStart() => Pending.Feature("episode popup");
}

public partial class zorGUILogic_EpisodeMain
{
    public enum PopupCheckState
    {
        ForceTutorial = 2,
    }

    public void ShowEpisode() => Pending.Feature("episode main");

    public void SetPopupCheckState(PopupCheckState step) => Pending.Feature("episode main");
}
