/*
 * Chooses which guide a character meets on entering the lobby, and how the popup chain goes on
 * from it. The chain's ForceTutorial step calls CheckForceTutorial, which shows a reward still
 * due, lets a finished account through, starts the next guide by ShowForceTutorial, or skips them
 * all. Guides built with GuideTo end in Leave, which makes the move and jumps to Finish. Those
 * built with Report tell the server, note the reward in ms_TutorialComplete and run the check
 * again.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;
using Step = Dronefall.Client.zorGUILogic_Lobby.LobbyShowPopupState;

namespace Dronefall.Client;

// The lobby's share of the guides that a first character is led through.
public sealed partial class zorGUILogic_Lobby
{
    /// <summary>
    /// Compared with the size of ms_PlayEpisodeList: at 4 entries the lobby goes on to the daily
    /// check, at 5 the supernova's guide starts.
    /// </summary>
    const int StagesBeforeSuperNova = 5;

    /// <summary>The step of the supernova's guide that plays in the lobby; its first is on the result screen.</summary>
    const int SuperNovaLobbyStep = 2;

    /// <summary>Takes up the first guide that is not done.</summary>
    public void ShowForceTutorial()
    {
        // csharpier-ignore
        (TutorialGroupState Group, Action<TutorialGroupState> Act)[] guides =
        [
            (TU_F_Episode, GuideTo(Move_Episode)),
            (TU_F_Episode_EpisodePlay, group => Report(group, rewardedAs: group)),
            (TU_F_Skill, GuideTo(MoveSkill)),
            (TU_F_Skill_LevelUp, _ => Leave(MoveSkill)),
            (TU_F_Skill_Equip, _ => Leave(MoveSkill)),
            (TU_F_Skill_Lobby, GuideTo(Move_Episode)),
            (TU_F_Skill_EpisodePlay, group => Report(group, rewardedAs: group)),
            (TU_F_EquipmentDrone, GuideTo(Move_DroneShop)),
            (TU_F_EquipmentDrone_Shop, _ => Move_DroneShop()),
            (TU_F_EquipmentDrone_LobbyFirst, GuideTo(Move_Drone)),
            (TU_F_EquipmentDrone_LobbySecond, GuideTo(Move_Episode)),
            (TU_F_EquipmentDrone_Equip, _ => Move_Episode()),
            (TU_F_EquipmentDrone_EpisodePlay, group => Report(group, rewardedAs: TU_F_EquipmentDrone_Equip)),
            (TU_F_Mission_Lobby, GuideTo(() => zorMainSystem.GoToMissions(MissionUITabType.DailyMission))),
            (TU_F_Event_Mission, group => zorMainSystem.TutorialCheck(group, OnTutoCompleteEvent_TU_F_EventMission)),
        ];
        // The table's order is the order of play, as the first group not done wins. When all are
        // done, Array.Find gives the default tuple, whose Act is null, so the pattern fails and
        // the supernova's guide gets its turn.
        if (Array.Find(guides, guide => !IsDoneTutorial(guide.Group)) is (var next, { } act))
            act(next);
        else if (!IsDoneTutorial(TU_F_SuperNova) && ms_PlayEpisodeList.Count >= StagesBeforeSuperNova)
        {
            ms_TutorialMainIdx = SuperNovaLobbyStep;
            GuideTo(Move_Episode)(TU_F_SuperNova);
        }
        else
            SetLobbyPopupState(Step.DailyCheck);
    }

    static void ShowGuideReward(zorGUILogic_RewardAlarmPopup.CallBack_End onClosed) =>
        zorMainSystem.ShowRewardPopup(onClosed, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);

    /// <summary>An account with several characters is spared the guides, and gets their rewards.</summary>
    Step? CheckForceTutorial()
    {
        // The reward is tested before this flag, so a single character still sees a reward that is
        // due after its last guide.
        var isThrough = IsDoneTutorial(TU_F_SuperNova);
        var isFirstCharacter = ms_CharacterList.Count == 1;
        if (isFirstCharacter && ms_TutorialComplete != None)
            ShowGuideReward(ShowForceTutorial);
        else if (isThrough)
            return Step.DailyCheck;
        else if (isFirstCharacter)
            ShowForceTutorial();
        else
            SkipAllForceTutorial(
                ForceTutorialState.OtherCharSkip,
                () => ShowGuideReward(() => SetLobbyPopupState(Step.DailyCheck))
            );
        if (isFirstCharacter)
            zorMainSystem.HideLock();
        // Null stops the caller from choosing a step: the branches above go on by themselves,
        // through a callback or by calling SetLobbyPopupState.
        return null;
    }

    Action<TutorialGroupState> GuideTo(Action move) => group => zorMainSystem.TutorialCheck(group, _ => Leave(move));

    void Leave(Action move)
    {
        // Jumping to Finish passes over the daily check and the other popups, because the move
        // already takes the player elsewhere.
        move();
        SetLobbyPopupState(Step.Finish);
    }

    void Report(TutorialGroupState group, TutorialGroupState rewardedAs) =>
        zorMainSystem.Send_TutorialDone(
            group,
            () =>
            {
                // Set before the check runs again, because a value other than None is what makes
                // CheckForceTutorial show the reward to a single character. Closing that popup
                // then leads to ShowForceTutorial and the next guide.
                ms_TutorialComplete = rewardedAs;
                if (CheckForceTutorial() is { } next)
                    SetLobbyPopupState(next);
            }
        );

    /// <summary>
    /// Opens the event of the first banner, so the banner list must hold at least one entry when
    /// this guide completes.
    /// </summary>
    void OnTutoCompleteEvent_TU_F_EventMission(zorGUILogic_Tutorial aSender) =>
        zorMainSystem.ShowEventOf(m_BannerList[0].Image.m_ID);
}
