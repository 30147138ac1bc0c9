/*
 * Shows one of three parts in a shared window, picked by the popup type given to DoShow. DoShow
 * stores the type and the id list, switches the parts, binds the shown part's buttons and only
 * then fills in its texts, since filling them needs the close caption just bound. The mission and
 * opened-content parts wait for a button, which leads on to the next screen or popup step. The
 * drone part has no buttons: a routine presents the ids one by one, raises the gear score alarm
 * for each, then runs the stored callback and hides the window.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Announces a cleared event mission, a mode that has just opened, or completed drone missions.</summary>
public sealed class zorGUILogic_EventMissionClearAlarmPopup : WindowLogic
{
    /// <summary>
    /// How long each drone mission stays up before the next; three in the list take 3.6 seconds.
    /// </summary>
    const float SecondsPerDroneMission = 1.2f;

    PopupType m_PopupType;
    Node m_BG = null!;
    Node m_Part1 = null!;
    Label m_Part1_TitleLabel = null!;
    Label m_Part1_InfoLabel = null!;
    Label m_Part1_DescLabel = null!;
    Node m_Part2 = null!;
    Label m_Part2_TitleLabel = null!;
    Label m_Part2_InfoLabel = null!;
    Node m_Part3 = null!;
    Label m_Part3_TitleLabel = null!;
    Label m_Part3_InfoLabel = null!;
    Label m_Part3_DescLabel = null!;

    // The buttons and close caption of the part shown, bound anew by each show.
    Button? m_Ok;
    Button? m_Close;
    Label? m_CloseLabel;
    /// <summary>
    /// The caller's own list, not a copy, so the drone routine empties it for the caller too.
    /// </summary>
    List<int> m_IDList = [];

    public enum PopupType
    {
        None,
        MissionAlarm,
        OpenStage,
        DroneMissionAlarm,
    }

    protected override string ViewName => "FrmEventMissionClearAlarmPopup";

    /// <summary>
    /// The button and label names repeat from part to part, so lookups start from this node to
    /// reach the right ones.
    /// </summary>
    Node ShownPart =>
        m_PopupType switch
        {
            PopupType.MissionAlarm => m_Part1,
            PopupType.OpenStage => m_Part2,
            _ => m_Part3,
        };

    /// <param name="ids">Drone missions are taken off this list as they are presented.</param>
    public void DoShow(PopupType popupType, List<int> ids)
    {
        (m_PopupType, m_IDList) = (popupType, ids);
        // Hidden until there is something to read: Announce or the drone routine turns it on
        // again.
        m_BG.SetActive(false);
        m_Part1.SetActive(popupType == PopupType.MissionAlarm);
        m_Part2.SetActive(popupType == PopupType.OpenStage);
        m_Part3.SetActive(popupType == PopupType.DroneMissionAlarm);
        // Must come after the type is stored, which picks the part, and before DoBuild, which
        // writes to the close caption.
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
        m_Part1 = Find("Part1");
        m_Part1_TitleLabel = Find<Label>("Title_Label", m_Part1);
        m_Part1_InfoLabel = Find<Label>("Main_Label", m_Part1);
        m_Part1_DescLabel = Find<Label>("Label", m_Part1);
        m_Part2 = Find("Part2");
        m_Part2_TitleLabel = Find<Label>("Title_Label", m_Part2);
        m_Part2_InfoLabel = Find<Label>("Main_Label", m_Part2);
        m_Part3 = Find("Part3");
        m_Part3_TitleLabel = Find<Label>("Title_Label", m_Part3);
        m_Part3_InfoLabel = Find<Label>("Main_Label", m_Part3);
        m_Part3_DescLabel = Find<Label>("Label", m_Part3);
    }

    /// <summary>
    /// Clears the bindings first, so that a drone alarm shown after another part leaves no button
    /// for OnUpdate to answer Return with.
    /// </summary>
    void ConnectUI()
    {
        (m_Ok, m_Close, m_CloseLabel) = (null, null, null);
        if (m_PopupType is not (PopupType.MissionAlarm or PopupType.OpenStage))
            return;
        m_Ok = OnClick("Okay_Btn", OnClick_OK, ShownPart);
        m_Close = OnClick("Close_Btn", OnClick_Close, ShownPart);
        m_CloseLabel = Find<Label>("Close_Label", ShownPart);
    }

    /// <summary>Return answers as the main button does, where the popup asks a question.</summary>
    protected override void OnUpdate()
    {
        if (m_Ok.OrNull() is { } okay)
            ContinueOnReturn(okay.Node);
    }

    void DoBuild()
    {
        switch (m_PopupType)
        {
            case PopupType.MissionAlarm:
                // Needs at least one id, as an empty list throws here. Only the first is
                // announced, and it stays in the list.
                ms_CheckEventMissionData = zorTableMissionEvent.Instance.GetMissionEventByMissionID(m_IDList[0]);
                Announce(
                    m_Part1_TitleLabel,
                    ms_CheckEventMissionData?.GetSet_View_name(),
                    m_Part1_InfoLabel,
                    zorTableMission.Instance.GetMissionByID(m_IDList[0])?.Get_View_name(),
                    Texts.ClaimLater
                );
                m_Part1_DescLabel.Node.SetActive(true);
                break;
            case PopupType.OpenStage:
                // The subject comes from ms_ShowOpenStage rather than the id list, so that must be
                // set before DoShow.
                Announce(
                    m_Part2_TitleLabel,
                    Str(Texts.ContentOpened),
                    m_Part2_InfoLabel,
                    GetStringByOpenContentsType(ms_ShowOpenStage),
                    Texts.FirstGuidesSkip
                );
                break;
            case PopupType.DroneMissionAlarm:
                m_Part3_TitleLabel.Text = Str(Texts.DroneMissionCleared);
                // A routine left from an earlier show would read the same m_IDList field and take
                // ids off it alongside the new one.
                StopRoutines(nameof(ShowDroneMissionAlarm));
                Start(ShowDroneMissionAlarm());
                break;
        }
    }

    /// <summary>
    /// Only for the parts with buttons; m_CloseLabel is null for the drone part. A missing table
    /// row gives an empty text.
    /// </summary>
    void Announce(Label titleLabel, string? title, Label infoLabel, string? subject, int closeCaption)
    {
        titleLabel.Text = title ?? "";
        infoLabel.Text = subject ?? "";
        m_CloseLabel!.Text = Str(closeCaption);
        m_BG.SetActive(true);
    }

    void OnClick_OK()
    {
        switch (m_PopupType)
        {
            case PopupType.OpenStage:
                zorGUISystem.GetWithView<zorGUILogic_IngameResult>()?.SetOpenStage(goThere: true);
                break;
            case PopupType.MissionAlarm:
                // Set before either route, so that it already holds when the lobby or the event
                // window comes up.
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
        // Opened content is settled with the result window in any game state. Otherwise the
        // current state decides which chain goes on, and a state not listed here only hides the
        // popup.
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
        // Cleared last, once the result window has had its answer.
        ms_ShowOpenStage = OpenContentsType.None;
    }

    async Routine ShowDroneMissionAlarm()
    {
        while (m_IDList.Count > 0)
        {
            DescribeDroneMission(m_IDList[0]);
            // Describing comes first, because this takes the id off the list. It also brings the
            // loop to its end, even for an id without a table row.
            TakeFirstAndShowItsScore();
            m_BG.SetActive(true);
            await Wait.Seconds(SecondsPerDroneMission);
            m_BG.SetActive(false);
        }
        // Taken out of the shared field before it runs, so it runs once, and a callback that
        // stores a new one does not have it wiped.
        var done = ms_CallBack_DroneMission;
        ms_CallBack_DroneMission = null;
        done?.Invoke();
        DoHide();
    }

    void DescribeDroneMission(int id)
    {
        // An unknown id leaves the labels as they were, yet still takes its turn on screen.
        if (zorTableDroneMission.Instance.GetDroneMissionByID(id) is not { } mission)
            return;
        var bonus = GetSignString(mission.m_Value, mission.m_Option_type, mission.m_Sign_type);
        m_Part3_InfoLabel.Text = "[" + mission.GetView_name() + mission.GetView_des();
        m_Part3_DescLabel.Text = $"{GetStringIdxByOptionType(mission.m_Option_type)} {bonus}";
    }

    /// <summary>The account's score has all the bonuses already, so those still to be presented are taken off.</summary>
    void TakeFirstAndShowItsScore()
    {
        ms_GearScoreAlarmData.Reset();
        ms_GearScoreAlarmData.m_GearScore_Before = ScoreSoFar();
        // The removal between the two readings makes the difference. With a full score of 1000 and
        // missions worth 30 and 20 waiting, the first goes from 950 to 980 and the second from 980
        // to 1000.
        m_IDList.RemoveAt(0);
        ms_GearScoreAlarmData.m_GearScore_After = ScoreSoFar();
        ms_GearScoreAlarmData.m_ShowPopup = true;
        zorMainSystem.ShowGearScoreAlarmPopup();
    }

    int ScoreSoFar() =>
        GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All)
        - GetDroneMissionGearScore(m_IDList, GearScoreType.All);
}
