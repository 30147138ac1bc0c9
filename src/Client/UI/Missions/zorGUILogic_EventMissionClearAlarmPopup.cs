using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Announces a cleared event mission, a mode that has just opened, or completed drone missions.</summary>
public sealed class zorGUILogic_EventMissionClearAlarmPopup : WindowLogic
{
    const float SecondsPerDroneMission = 1.2f;

    PopupType m_PopupType;
    Node m_BG = null!;
    List<Node> m_Parts = [];
    List<int> m_IDList = [];
    Node? m_Okay;

    public enum PopupType
    {
        None,
        MissionAlarm,
        OpenStage,
        DroneMissionAlarm,
    }

    protected override string ViewName => "FrmEventMissionClearAlarmPopup";

    Node ShownPart => m_Parts[(int)m_PopupType - 1];

    /// <param name="ids">Drone missions are taken off this list as they are presented.</param>
    public void DoShow(PopupType popupType, List<int> ids)
    {
        (m_PopupType, m_IDList) = (popupType, ids);
        m_BG.SetActive(false);
        foreach (var (place, part) in m_Parts.Index())
            part.SetActive(place + 1 == (int)popupType);
        ConnectUI();
        DoBuild();
        ShowView();
    }

    /// <summary>A generic popup's answer that acts as the close of the opened-content part, whichever part is shown.</summary>
    public void CallBack_OpenStage(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK)
    {
        aVisble = false;
        DoHide();
        CloseOpenStage();
    }

    protected override void Bind()
    {
        m_BG = Find("Tween");
        m_Parts = FindNumbered("Part{0}");
    }

    void ConnectUI()
    {
        m_Okay = null;
        if (m_PopupType is not (PopupType.MissionAlarm or PopupType.OpenStage))
            return;
        m_Okay = OnClick("Okay_Btn", OnClick_OK, ShownPart).Node;
        OnClick("Close_Btn", OnClick_Close, ShownPart);
    }

    /// <summary>Return answers as the main button does, where the popup asks a question.</summary>
    protected override void OnUpdate()
    {
        if (m_Okay.OrNull() is { } okay)
            ContinueOnReturn(okay);
    }

    void DoBuild()
    {
        switch (m_PopupType)
        {
            case PopupType.MissionAlarm:
                ms_CheckEventMissionData = zorTableMissionEvent.Instance.GetMissionEventByMissionID(m_IDList[0]);
                Announce(
                    ms_CheckEventMissionData?.GetSet_View_name(),
                    zorTableMission.Instance.GetMissionByID(m_IDList[0])?.Get_View_name(),
                    Texts.ClaimLater
                );
                Find("Label", ShownPart).SetActive(true);
                break;
            case PopupType.OpenStage:
                Announce(
                    Str(Texts.ContentOpened),
                    GetStringByOpenContentsType(ms_ShowOpenStage),
                    Texts.FirstGuidesSkip
                );
                break;
            case PopupType.DroneMissionAlarm:
                Write("Title_Label", Str(Texts.DroneMissionCleared));
                StopRoutines(nameof(ShowDroneMissionAlarm));
                Start(ShowDroneMissionAlarm());
                break;
        }
    }

    void Announce(string? title, string? subject, int closeCaption)
    {
        Write("Title_Label", title);
        Write("Main_Label", subject);
        Write("Close_Label", Str(closeCaption));
        m_BG.SetActive(true);
    }

    void Write(string label, string? text) => Find<Label>(label, ShownPart).Text = text ?? "";

    void OnClick_OK()
    {
        switch (m_PopupType)
        {
            case PopupType.OpenStage:
                zorGUISystem.GetWithView<zorGUILogic_IngameResult>()?.SetOpenStage(goThere: true);
                break;
            case PopupType.MissionAlarm:
                ms_CheckEventMission = CheckEventMission.Checking_Move;
                if (zorMainSystem.CurrentState != GameState.Lobby)
                    zorMainSystem.Instance.GoLobby();
                else
                {
                    zorMainSystem.ShowEvent();
                    DoHide();
                }
                break;
        }
    }

    // It hides first: the next step of a chain may be this same window with another part, which a hide after the
    // step would take off the screen at once.
    void OnClick_Close()
    {
        DoHide();
        if (m_PopupType == PopupType.OpenStage)
            CloseOpenStage();
        else if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem
                .GetWithView<zorGUILogic_Lobby>()
                ?.SetLobbyPopupState(zorGUILogic_Lobby.LobbyShowPopupState.CanPurchaseDroneShop);
        else if (zorMainSystem.CurrentState == GameState.Single_Ready)
            zorGUISystem.GetWithView<zorGUILogic_EpisodePass>()?.CheckShowWebViewByLevel();
        else if (zorMainSystem.CurrentState is GameState.Single_IngameResult or GameState.Training_IngameResult)
            zorGUILogic_IngameResult.ContinueAt(zorGUILogic_IngameResult.PopupCheckState.WebView);
    }

    static void CloseOpenStage()
    {
        zorGUISystem.GetWithView<zorGUILogic_IngameResult>()?.SetOpenStage(goThere: false);
        ms_ShowOpenStage = OpenContentsType.None;
    }

    async Routine ShowDroneMissionAlarm()
    {
        while (m_IDList.Count > 0)
        {
            DescribeDroneMission(m_IDList[0]);
            TakeFirstAndShowItsScore();
            m_BG.SetActive(true);
            await Wait.Seconds(SecondsPerDroneMission);
            m_BG.SetActive(false);
        }
        var done = ms_CallBack_DroneMission;
        ms_CallBack_DroneMission = null;
        done?.Invoke();
        DoHide();
    }

    void DescribeDroneMission(int id)
    {
        if (zorTableDroneMission.Instance.GetDroneMissionByID(id) is not { } mission)
            return;
        var bonus = GetSignString(mission.m_Value, mission.m_Option_type, mission.m_Sign_type);
        Write("Main_Label", "[" + mission.GetView_name() + mission.GetView_des());
        Write("Label", $"{GetStringIdxByOptionType(mission.m_Option_type)} {bonus}");
    }

    /// <summary>The account's score has all the bonuses already, so those still to be presented are taken off.</summary>
    void TakeFirstAndShowItsScore()
    {
        ms_GearScoreAlarmData.Reset();
        ms_GearScoreAlarmData.m_GearScore_Before = ScoreSoFar();
        m_IDList.RemoveAt(0);
        ms_GearScoreAlarmData.m_GearScore_After = ScoreSoFar();
        ms_GearScoreAlarmData.m_ShowPopup = true;
        zorMainSystem.ShowGearScoreAlarmPopup();
    }

    int ScoreSoFar() =>
        GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All)
        - GetDroneMissionGearScore(m_IDList, GearScoreType.All);
}
