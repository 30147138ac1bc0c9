using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The act's supernova engine, and the clock to the day's new prizes.
public sealed partial class zorGUILogic_EpisodeMain
{
    DateTime m_Endtime;
    bool m_Refresh;
    float timeSpan;

    /// <summary>Asks for the new day's lists without raising the lock; the map stays in hand meanwhile.</summary>
    public void Send_RefreschNova()
    {
        SetNovaTime();
        zorMainSystem.Launch(FetchDailyListsAndShow());
    }

    protected override void OnLateUpdate()
    {
        if ((timeSpan += Clock.Delta) >= 1)
            NovaTimeUpdate();
    }

    void ShowSuperNova()
    {
        foreach (var slot in m_EpisodeList)
            Show($"Stage5_MainEngin_Gauge{slot.Number}", slot.HasKey);
        ms_IsSuperNova = m_EpisodeList.All(slot => slot.HasKey);
        Show("Stage5_MainEngin_Open", ms_IsSuperNova);
        Show("Stage5_MainEngin_Close", !ms_IsSuperNova);
        // The prize of the act drawn before goes first: the root is shown again only with a new icon.
        var root = Find("Stage5_MainEngin_RewardItem");
        root.SetActive(false);
        foreach (var icon in root.Children.ToArray())
            icon.Destroy();
        if (Stages.GetSuperNovaStageByDivision(m_ActId) is not { } stage)
            return;
        ms_SuperNovaAct = m_ActId;
        SetSuperNovaRewardItem(root, stage);
    }

    static void SetSuperNovaRewardItem(Node root, zorTableStage.Stage stage)
    {
        if (
            zorTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(ms_NovaGroup, stage.m_Index)
                is not { m_Betting_0: not 0 and var id }
            || zorTableStageReward.Instance.GetStageRewardByID(id).OrLog("StageRewardTable is Null! : ", id)
                is not { } prize
        )
            return;
        if (RewardIcons.HasPrizeIcon(prize.reward_type))
            root.AddRewardIcon(
                prize.reward_type,
                prize.reward_id,
                prize.amount,
                itemState: zorGUI_MaterialItem.ItemState.None,
                isGroupIndex: true
            );
        root.SetActive(true);
    }

    void OnClick_SuperNova()
    {
        m_HotTimeInfo.SetActive(false);
        if (Stages.GetStageByOpenStage(OpenContentsType.SuperNova) is not { } opener)
            return;
        if (GetEpisode(opener.m_Index) is null)
        {
            zorMainSystem.ShowAlarmPopup(
                Str(Texts.ClearStageToOpen, opener.m_Division, opener.m_Stage_id),
                keepTime: 3
            );
            return;
        }
        if (opener.m_Index == 0)
            return;
        // An act without a supernova stage keeps the index chosen before.
        if (
            Stages.GetSuperNovaStageByDivision(m_ActId).OrLog("Supernova StageTable is Null!   >>      ", m_ActId) is
            { } stage
        )
            ms_SelectStageIndex = stage.m_Index;
        zorMainSystem.GoTo(GameState.EpisodeSuperNova_Ready);
    }

    void OnClick_NovaBtn()
    {
        m_HotTimeInfo.SetActive(false);
        zorMainSystem.ShowEpisodeSupernovaInfoPopup(m_SelectAct, m_Grade, m_ClearAct);
    }

    /// <summary>Winds the reset clock to the coming midnight of the device's day.</summary>
    void SetNovaTime()
    {
        (m_Endtime, m_Refresh) = (Clock.Now.Date.AddDays(1), false);
        NovaTimeUpdate();
    }

    /// <summary>
    /// Counts on the server's clock to the midnight after the anchor's date, showing only the hours and minutes of
    /// what is left, so that the label reads the time to the next midnight and the question of the new day comes once
    /// the count has run out.
    /// </summary>
    void NovaTimeUpdate()
    {
        timeSpan = 0;
        if (!IsBound || zorMainSystem.CurrentState != GameState.EpisodeMain)
            return;
        var left = m_Endtime.Date.AddDays(1) - GetServerNowTime();
        var clock = Find<Label>("Reset_Time");
        if (left.Hours >= 1)
            clock.Text = Str(Texts.HoursAndMinutes, left.Hours, left.Minutes);
        else if (left.Minutes >= 0)
            clock.Text = Str(Texts.MinutesOnly, left.Minutes);
        else
        {
            clock.Text = Str(Texts.SecondsOnly, left.Seconds);
            m_Endtime = GetServerNowTime();
            RefreshNovaInfo();
        }
    }

    void RefreshNovaInfo()
    {
        if (!m_Refresh)
            zorMainSystem.ShowYesNoPopup(
                (aSender, ref aVisble, aOK) => Send_RefreschNova(),
                Str(Texts.Notice),
                Str(Texts.StageDayChanged)
            );
        m_Refresh = true;
    }
}
