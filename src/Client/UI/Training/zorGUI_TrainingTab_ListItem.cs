using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One training division's tab: its name and open days, or an event's time left, and its lock or new mark.</summary>
public sealed class zorGUI_TrainingTab_ListItem : ViewPart
{
    Node m_Active = null!,
        m_Lock = null!,
        m_NewIcon = null!;
    Label m_ActiveTitle = null!,
        m_ActiveOpenDay = null!,
        m_Title = null!,
        m_OpenDay = null!;

    public zorGUILogic_TrainingMain.TrainingType m_TrainingType;
    public int m_Division;
    public DateTime m_EndTime;
    public bool m_IsOpen = true;

    public void DoShow()
    {
        DoInit();
        Node.SetActive(true);
    }

    public void SetTrainingTab(int division)
    {
        (m_TrainingType, m_Division) = (zorGUILogic_TrainingMain.TrainingType.Normal, division);
        if (zorTableStage.Instance.GetTrainingStageByDivision(division) is not { } first)
            return;
        m_Active.SetActive(false);
        m_Title.Text = m_ActiveTitle.Text = first.GetDes();
        m_OpenDay.Text = m_ActiveOpenDay.Text = first.GetMission();
        ShowOpen(GetPlayTrainingByDivision(division)?.coin_max);
    }

    public void SetTrainingTab_Event(HttpResponse.PlayTrainingEvent.Result entry)
    {
        (m_IsOpen, m_TrainingType, m_Division) = (true, zorGUILogic_TrainingMain.TrainingType.Event, entry.division);
        m_EndTime = EndOf(entry);
        if (zorTableStage.Instance.GetTrainingStageByDivision(m_Division) is not { } first)
            return;
        m_Active.SetActive(false);
        m_Title.Text = m_ActiveTitle.Text = first.GetDes();
        ShowOpen(GetPlayTrainingEventByDivision(m_Division)?.coin_max);
    }

    /// <summary>An open division shows its new mark while plays are left; a closed one shows its lock.</summary>
    void ShowOpen(int? mostPlays)
    {
        m_Lock.SetActive(mostPlays is null);
        m_NewIcon.SetActive(mostPlays is { } most && GetTrainingPlayCount(m_Division) < most);
    }

    public void DoTrainingTabInfo(int first)
    {
        if (first == m_Division)
            OnClick_TrainingTab();
    }

    public void SetActiveSelectTraining(bool active) => m_Active.SetActive(active);

    protected override void Bind()
    {
        m_Active = Find("Btns_Active");
        m_ActiveTitle = Find<Label>("Active_Name");
        m_ActiveOpenDay = Find<Label>("Active_Open");
        m_Title = Find<Label>("Tab01_Name");
        m_OpenDay = Find<Label>("Tab01_Open");
        m_Lock = Find("Tab01_Lock_Contents");
        m_NewIcon = Find("Tab01_NewIcon");
        Node.OnClick(OnClick_TrainingTab);
    }

    void OnClick_TrainingTab() =>
        zorGUISystem.GetWithView<zorGUILogic_TrainingMain>()?.DoActiveTab(this, m_Division, m_TrainingType);

    protected override void OnUpdate()
    {
        if (
            m_IsOpen
            && m_Init
            && m_TrainingType == zorGUILogic_TrainingMain.TrainingType.Event
            && zorMainSystem.CurrentState == GameState.Training_Ready
        )
            CountDown();
    }

    void CountDown()
    {
        var (text, ended) = EventTimeLeft(m_EndTime);
        if (ended)
        {
            m_Lock.SetActive(true);
            m_NewIcon.SetActive(false);
            m_IsOpen = false;
        }
        m_OpenDay.Text = m_ActiveOpenDay.Text = text;
    }

    /// <summary>
    /// The end is the server's time, so it is compared with the server's time now, not shifted by the gap a second
    /// time.
    /// </summary>
    public static DateTime EndOf(HttpResponse.PlayTrainingEvent.Result entry) => ServerDate.Read(entry.end_time);

    /// <summary>What an event tab says of the time to its end, in the server's time, and whether the end has passed.</summary>
    public static (string Text, bool Ended) EventTimeLeft(DateTime end)
    {
        var left = end - GetServerNowTime();
        // The same word captions the question before quitting, and says here that the event ends, or has.
        string prefix = Str(Texts.Closing);
        if (left.Days >= 1)
            return ($"{prefix} {Str(Texts.PackageDaysLeft, left.Days)}", false);
        if (left.Hours < 1 && left.Minutes < 1)
            return left.Seconds >= 0 ? ($"{prefix} {Str(Texts.SecondsOnly, left.Seconds)}", false) : (prefix, true);
        if (left.Hours < 1)
            return ($"{prefix} {Str(Texts.MinutesOnly, left.Minutes)}", false);
        return ($"{prefix} {Str(Texts.PackageHoursLeft, left.Hours)}", false);
    }
}
