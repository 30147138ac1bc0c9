namespace Dronefall.Client;

public sealed partial class zorGUI_DroneSlot
{
    const int FramesBetweenTimerUpdates = 500;
    const int Exploring = 1;
    const int Resting = 2;

    /// <summary>0 if the drone is free, else <see cref="Exploring"/> or <see cref="Resting"/>.</summary>
    public int m_Array;
    public DateTime m_EndTime;

    Node m_Scenario = null!;
    Label m_ScenSearch = null!;
    Label m_ScenSearchTimer = null!;

    bool IsAway => m_DroneIconState == DroneIconState.Scenario_DroneList && m_Array is Exploring or Resting;

    public void SetDroneScenarioSearch(int droneId, int explorationState, DateTime endTime)
    {
        (m_DroneIconState, m_Array) = (DroneIconState.Scenario_DroneList, explorationState);
        if (Show(droneId, GrowthOf(zorGlobalData.GetDroneInfo(droneId)), NoTableRow, keepsExploration: true) is null)
            return;
        if (m_Array == 0)
            m_Scenario.SetActive(false);
        if (!IsAway)
            return;
        m_EndTime = endTime;
        m_Scenario.SetActive(true);
        m_ScenSearch.Text = Str(m_Array == Exploring ? Texts.DroneExploring : Texts.DroneResting);
        // The time is written at once, so that a row just shown, or one the list has handed to another drone, does
        // not show the time of none or of the drone before until the next update.
        UpdateTime();
    }

    protected override void OnUpdate()
    {
        if (Clock.Frame % FramesBetweenTimerUpdates == 0 && IsAway)
            UpdateTime();
    }

    void BindExploration()
    {
        m_Scenario = Find("Scenario");
        m_ScenSearch = Find<Label>("Search_Label");
        m_ScenSearchTimer = Find<Label>("Search_Timer");
    }

    void UpdateTime()
    {
        var left = m_EndTime - zorGlobalData.GetServerNowTime();
        m_ScenSearchTimer.Text =
            left.Hours >= 1
                ? Str(Texts.HoursAndMinutes, left.Hours, left.Minutes)
                : Str(Texts.MinutesOnly, left.Minutes);
    }
}
