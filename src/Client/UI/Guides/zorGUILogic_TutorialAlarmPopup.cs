/*
 * Asks a two-button question about a guide and acts on the answer. DoShow picks the guide group
 * from the stage type, writes the texts and shows the window; both button handlers then branch on
 * m_TutoShowState, where None means the first guides and another value the guide of one mode.
 * Hiding leads to OnHidden, which moves the lobby's popup sequence on according to
 * ms_ShowOpenStage and m_Skip, so a handler settles those two before the window hides.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Asks whether to take the guide of a newly opened mode or, without a mode, the first guides.</summary>
public sealed class zorGUILogic_TutorialAlarmPopup : WindowLogic
{
    TutorialGroupState m_TutoShowState;
    bool m_Skip;
    Label m_MainLabel = null!;
    Label m_SkipLabel = null!;
    Label m_OKBtnLabel = null!;
    Label m_MainSecondLabel = null!;
    Node m_SkipBtn = null!;
    Node m_OKBtn = null!;

    protected override string ViewName => "FrmTutorialAlarmPopup";

    public static void GoLobby() => zorMainSystem.GoTo(GameState.Lobby);

    public void DoShow(StageType stageType)
    {
        // The flag outlasts the hide that reads it. Left set, it would bring up the tutorial
        // reward again when a later question closes in the lobby.
        m_Skip = false;
        SetTuto(stageType);
        DoBuild();
        ShowView();
    }

    /// <summary>
    /// Runs before DoBuild, which words the question by the group. Dungeon_Supply, for example,
    /// gives TU_Remains, which MoveScene later turns into Supply_Ready.
    /// </summary>
    public void SetTuto(StageType stageType) =>
        m_TutoShowState = stageType switch
        {
            StageType.Dungeon_Training => TU_Training,
            StageType.Dungeon_Supply => TU_Remains,
            StageType.Dungeon_Outpost => TU_Outpost,
            StageType.PVP_Drone => TU_PVPDrone,
            StageType.PVP_Single_1VS => TU_PVPVS1,
            StageType.Raid_Real => TU_Raid,
            StageType.Scenario => TU_Scenario,
            _ => m_TutoShowState,
        };

    protected override void Bind()
    {
        m_MainLabel = Find<Label>("Main_Label");
        m_SkipLabel = Find<Label>("Skip_Label");
        m_OKBtnLabel = Find<Label>("Okay_Label");
        m_MainSecondLabel = Find<Label>("MainSecond_Label");
        m_SkipBtn = Find("Skip_Btn");
        m_OKBtn = Find("Okay_Btn");
        ConnectOnClickEvent();
    }

    void ConnectOnClickEvent()
    {
        m_SkipBtn.OnClick(OnClick_SkipBtn);
        m_OKBtn.OnClick(OnClick_OKBtn);
    }

    void DisconnectOnClickEvent()
    {
        m_SkipBtn.OnClick(() => { });
        m_OKBtn.OnClick(() => { });
    }

    protected override void OnHidden()
    {
        StepLobbyChain();
        // A completed skip of the first guides hides the window with the empty handlers still in
        // place, so the real ones go back for the next showing.
        ConnectOnClickEvent();
    }

    void StepLobbyChain()
    {
        if (
            zorMainSystem.CurrentState != GameState.Lobby
            || zorGUISystem.GetWithView<zorGUILogic_Lobby>() is not { } lobby
        )
            return;
        if (ms_ShowOpenStage != OpenContentsType.None)
        {
            // Cleared before the lobby moves on, so that the next hide does not take this branch
            // for the same mode.
            ms_ShowOpenStage = OpenContentsType.None;
            lobby.SetLobbyPopupState(zorGUILogic_Lobby.LobbyShowPopupState.EventMissionAlarmPopup);
        }
        else if (m_Skip)
            zorMainSystem.ShowRewardPopup(
                CallBack_TutorialClearSkip,
                zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
                "",
                "",
                isGroupId: false
            );
    }

    static void CallBack_TutorialClearSkip() =>
        zorGUISystem
            .GetWithView<zorGUILogic_Lobby>()
            ?.SetLobbyPopupState(zorGUILogic_Lobby.LobbyShowPopupState.DailyCheck);

    static void OnTutoCompleteEvent_TU_Episode(zorGUILogic_Tutorial aSender) =>
        zorMainSystem.GoTo(GameState.EpisodeMain);

    /// <summary>
    /// Handed to EnterTraining as its callback. From the lobby or Single_Ready the division goes
    /// back to 0; from a battle's result it stays as it was.
    /// </summary>
    static void MoveTraining()
    {
        if (zorMainSystem.CurrentState is GameState.Lobby or GameState.Single_Ready)
            ms_PlayTrainingDivisionID = 0;
        MoveTo(GameState.Training_Ready);
    }

    /// <summary>
    /// From a battle's result the game system's node is switched off before the lobby scene is
    /// asked for, with the screen passed along. In a state not named here the call does nothing.
    /// </summary>
    static void MoveTo(GameState screen)
    {
        if (zorMainSystem.CurrentState is GameState.Lobby or GameState.Single_Ready)
            zorMainSystem.GoTo(screen);
        else if (zorMainSystem.CurrentState == GameState.Single_IngameResult)
        {
            zorGameSystem.Existing?.Node.SetActive(false);
            zorMainSystem.GoLobbyScene(screen);
        }
    }

    void DoBuild()
    {
        m_MainSecondLabel.Node.SetActive(false);
        (m_MainLabel.Text, m_OKBtnLabel.Text, m_SkipLabel.Text) =
            m_TutoShowState == None
                ? (Str(Texts.FirstGuidesQuestion), Str(Texts.FirstGuidesAccept), Str(Texts.FirstGuidesSkip))
                : (
                    $"[F7AE61]{Str(zorGUILogic_RewardAlarmPopup.NameOf(m_TutoShowState))}[-]{Str(Texts.ModeGuideQuestion)}",
                    Str(Texts.ModeGuideAccept),
                    Str(Texts.ModeGuideSkip)
                );
    }

    /// <summary>
    /// For a mode, the group is recorded in every state, but the screen changes only from the three
    /// listed. ms_ShowOpenStage is emptied before DoHide, or the hide could send the lobby to its
    /// event mission popup.
    /// </summary>
    void OnClick_OKBtn()
    {
        if (m_TutoShowState == None)
        {
            SaveForceTutorial(ForceTutorialState.Ongoing);
            zorMainSystem.TutorialCheck(TU_F_Episode, OnTutoCompleteEvent_TU_Episode);
        }
        else
        {
            (ms_OngoingConditionalTutorialGroup, ms_ShowOpenStage) = (m_TutoShowState, OpenContentsType.None);
            if (
                zorMainSystem.CurrentState is GameState.Lobby or GameState.Single_Ready or GameState.Single_IngameResult
            )
                MoveScene();
        }
        DoHide();
    }

    void MoveScene()
    {
        zorMainSystem.Instance.RemovePrevGameStateAll();
        if (m_TutoShowState == TU_Training)
        {
            zorMainSystem.Instance.EnterTraining(MoveTraining);
            return;
        }
        MoveTo(
            m_TutoShowState switch
            {
                TU_Outpost => GameState.Outpost_Ready,
                TU_PVPVS1 => GameState.PVPRealVS_Main,
                TU_Raid => GameState.RaidReal_Main,
                TU_PVPDrone => GameState.PVPDrone_Main,
                TU_Scenario => GameState.Scenario_Main,
                TU_Remains => GameState.Supply_Ready,
                _ => GameState.Lobby,
            }
        );
    }

    void OnClick_SkipBtn()
    {
        if (m_TutoShowState == None)
        {
            // The buttons wait out the reports. A refused report ends them without calling back, so the buttons answer
            // again and the player may skip once more or take the guides.
            DisconnectOnClickEvent();
            // Set before the reports go out, because DoHide is their completion callback and the
            // hide reads the flag to decide on the reward.
            m_Skip = true;
            SkipAllForceTutorial(ForceTutorialState.Skip, DoHide, refused: ConnectOnClickEvent);
            return;
        }
        ms_ShowOpenStage = OpenContentsType.None;
        // The lobby sequence does not run on the result screen, so the result window's own popup
        // check is moved on here instead.
        if (zorMainSystem.CurrentState == GameState.Single_IngameResult)
            zorGUISystem
                .GetWithView<zorGUILogic_IngameResult>()
                ?.SetPopupCheckState(zorGUILogic_IngameResult.PopupCheckState.Finish);
        DoHide();
    }
}
