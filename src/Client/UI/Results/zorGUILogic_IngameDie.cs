/*
 * Runs the popup over a battle, which switches between three panels: the offer to revive, the
 * question whether to give up, and the end of a stage without revival. DoShow stores the cause and
 * the stage type, and SetData picks the first panel from them; both fields also steer the later
 * button handlers. The buttons close the popup, continue the battle, or leave through
 * GiveUpBattle. After a death in an episode, a delayed routine may restart the stage by itself
 * while repeat play is on.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Lies over a battle after a death, or when the player wants to give up.</summary>
public sealed class zorGUILogic_IngameDie : WindowLogic
{
    const float SecondsToRestart = 5;
    /// <summary>
    /// The comparison in ReStartGame includes this number: 3 free slots already count as too few,
    /// and 4 are enough.
    /// </summary>
    const int SlotsForARestart = 3;

    /// <summary>The step of a forced guide that shows the way into a stage again.</summary>
    const int GuideStepAfterDeath = 2;

    /// <summary>
    /// Bind fills the three panels, and ShowPanel keeps at most one of them active.
    /// </summary>
    Node m_Step1_Popup = null!;
    Node m_Step2_Popup = null!;
    Node m_End_Popup = null!;
    StageType m_StageType;
    bool m_Die;

    protected override string ViewName => "FrmIngameDiePopup";

    /// <summary>
    /// Worked out anew at each read, so the label and the check on the button agree only while
    /// ms_ContinueGameCount stays the same.
    /// </summary>
    static int RevivePrice => BattleRules.ContinuePrice(zorTableCommon.Instance, ms_ContinueGameCount);

    /// <summary>The screen from which this kind of battle is entered.</summary>
    GameState? Home =>
        m_StageType switch
        {
            StageType.Dungeon_Episode or StageType.Super_Nova => GameState.EpisodeMain,
            StageType.Dungeon_Training => GameState.Training_Ready,
            StageType.Dungeon_Supply => GameState.Supply_Ready,
            StageType.Dungeon_Outpost => GameState.Outpost_Ready,
            StageType.PVP_Drone => GameState.PVPDrone_Main,
            StageType.PVP_Single_1VS => GameState.PVPRealVS_Main,
            StageType.Scenario => GameState.Scenario_Main,
            StageType.Navy => GameState.Navy_Main,
            StageType.ClanDronePvp => GameState.ClanPVPDrone_List,
            _ => null,
        };

    /// <summary>
    /// The arm for a bet has to stand before the match arm, which also covers PVP_Single_1VS.
    /// </summary>
    int GiveUpQuestion =>
        m_StageType switch
        {
            StageType.PVP_Single_1VS when ms_IsArenaVsBetting => Texts.GiveUpBetQuestion,
            StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.Navy or StageType.ClanDronePvp =>
                Texts.GiveUpMatchQuestion,
            _ => Texts.GiveUpQuestion,
        };

    public void DoShow(bool hasDied, StageType stageType)
    {
        (m_Die, m_StageType) = (hasDied, stageType);
        // Shown before it is filled: the filling starts the restart of repeat play, and a routine started on a hidden
        // view never runs, so a death in repeat play would leave the player on this popup for good.
        ShowView();
        // Needs both fields set above, since the choice of panel and question reads them.
        SetData();
    }

    protected override void Bind()
    {
        (m_Step1_Popup, m_Step2_Popup, m_End_Popup) = (Find("Step1"), Find("Step2"), Find("End_Popup"));
        OnClick("Exit_Btn", () => ShowPanel(m_Step2_Popup));
        OnClick("Revival_Btn", OnClick_Step1_Revive);
        OnClick("Close_Btn", OnClick_Step2_Cancel);
        OnClick("Okay_Btn", OnClick_Step2_OK);
        OnClick("End_Exit_Btn", GoHome);
        // Both panels have buttons of the same names, so each one is bound with its panel given.
        foreach (var panel in new[] { m_Step1_Popup, m_End_Popup })
        {
            OnClick("Skill_Btn", () => GoGrow(GameState.Skill), panel);
            OnClick("Drone_Btn", () => GoGrow(GameState.Drone), panel);
            OnClick("Enchent_Btn", OnClick_Equipment, panel);
            OnClick("Shop01_Btn", OnClick_ShopEquip, panel);
            OnClick("Shop02_Btn", () => GoGrow(GameState.DroneShop), panel);
        }
    }

    void SetData()
    {
        // Filled whichever panel opens first, because Exit_Btn can bring up the second panel later
        // without another SetData.
        Find<Label>("1_Label").Text = Str(GiveUpQuestion);
        // Each type named in the next two branches has a Home, so a give-up in one of them stops
        // here and those branches serve deaths alone.
        if (!m_Die && Home is not null)
            ShowPanel(m_Step2_Popup);
        else if (m_StageType is StageType.Dungeon_Supply or StageType.Dungeon_Outpost or StageType.Scenario)
            ShowPanel(m_End_Popup);
        else if (m_StageType == StageType.Dungeon_Episode)
        {
            ShowPanel(m_Step1_Popup);
            Find<Label>("MineralNum_Label").Text = Str(Texts.MineralsOwned, ms_Userinfo.cash);
            Find<Label>("Mineral_Label").Text = $"{RevivePrice}";
            Start(SetRepeatPlay_Die());
        }
        else
        {
            // Null matches none of the panels, so all three are hidden.
            ShowPanel(null);
            Log.Error($"StageType is Not Setting! : {m_StageType}");
        }
    }

    void ShowPanel(Node? shown)
    {
        foreach (var panel in new[] { m_Step1_Popup, m_Step2_Popup, m_End_Popup })
            panel.SetActive(panel == shown);
    }

    void OnClick_Step1_Revive()
    {
        // Comes before the price check, so a press that ends in the notice stops repeat play as
        // well.
        Cancel_AutoReplay();
        if (ms_Userinfo.cash >= RevivePrice)
            zorMainSystem.Launch(zorMainSystem.Instance.ContinueIngame());
        else
            zorMainSystem.ShowNotice(Str(Texts.NotEnoughMinerals));
    }

    void OnClick_Step2_Cancel()
    {
        // Calls off the waiting restart; only SetData starts that routine again.
        StopRoutines(nameof(SetRepeatPlay_Die));
        if (m_Die)
            ShowPanel(m_Step1_Popup);
        else if (IsServed())
            DoHide();
    }

    /// <summary>Whether the give-up panel serves this battle's stage type; the log says so when it does not.</summary>
    bool IsServed()
    {
        if (Home is not null)
            return true;
        Log.Error($"StageType is Not Setting! : {m_StageType}");
        return false;
    }

    void OnClick_Step2_OK()
    {
        if (!IsServed())
            return;
        // The two conceding cases return because they leave the battle only once their match has
        // been ended; the others go on to GoHome below.
        switch (m_StageType)
        {
            case StageType.PVP_Drone:
                zorMainSystem.RunLocked(ConcedeArena());
                return;
            case StageType.ClanDronePvp:
                Start(ConcedeClanMatch());
                return;
            case StageType.PVP_Single_1VS:
                ms_IsArenaVsBetting = false;
                break;
            // The guard covers both stage types, so after a death neither one enters this case.
            case StageType.Dungeon_Episode or StageType.Super_Nova when !m_Die:
                RepeatPlay.Stop();
                break;
        }
        if (m_Die)
            NoteDeath();
        GoHome();
    }

    async Routine ConcedeArena()
    {
        if (await zorMainSystem.EndArenaMatch(InGameWinType.Lose, isConceded: true))
            GoHome();
    }

    async Routine ConcedeClanMatch()
    {
        // A refusal leaves the player on the popup, while a changed season leads to the main
        // screen instead of the list.
        var end = await zorMainSystem.EndClanMatch(InGameWinType.Lose, isConceded: true);
        if (end != zorMainSystem.ClanMatchEnd.Refused)
            GiveUpBattle(
                end == zorMainSystem.ClanMatchEnd.SeasonChanged
                    ? GameState.ClanPVPDrone_Main
                    : GameState.ClanPVPDrone_List
            );
        // Reached after a refusal too. Unlike ConcedeArena, this routine is not run by RunLocked,
        // so it lifts the lock itself.
        zorMainSystem.HideLock();
    }

    static void OnClick_Equipment()
    {
        (ms_EquipMainUIType, ms_EquipMainUIPlayType) = (EquipGroupType.All, EquipmentPlayType.Episode);
        GoGrow(GameState.EquipMain);
    }

    static void OnClick_ShopEquip()
    {
        ms_ShopTabType = ShopTabType.Package;
        GoGrow(GameState.Shop);
    }

    /// <summary>
    /// Its buttons sit on the first and end panels, which open only after a death, so it notes the
    /// death without asking m_Die.
    /// </summary>
    static void GoGrow(GameState screen)
    {
        Cancel_AutoReplay();
        NoteDeath();
        GiveUpBattle(screen);
    }

    void GoHome() => GiveUpBattle(Home ?? GameState.Lobby);

    static void GiveUpBattle(GameState screen)
    {
        // Set before the scene changes, so that the battle's time scale does not carry over into
        // the lobby.
        Clock.Scale = 1;
        zorMainSystem.GoLobbyScene(screen);
    }

    static void NoteDeath()
    {
        ms_EpisodeIngameDie = true;
        SetTutorial_Die();
    }

    static void SetTutorial_Die()
    {
        TutorialGroupState[] stageGuides =
        [
            TutorialGroupState.TU_F_Episode,
            TutorialGroupState.TU_F_Skill_Lobby,
            TutorialGroupState.TU_F_EquipmentDrone_Equip,
        ];
        // One unfinished guide is enough: with two done and one open, the step becomes 2; with all
        // three done, it stays as it was.
        if (!stageGuides.All(IsDoneTutorial))
            ms_TutorialMainIdx = GuideStepAfterDeath;
    }

    static void Cancel_AutoReplay()
    {
        // Keeps the first mode cancelled, since a second call finds the value set. The copy is
        // taken before Stop, while ms_AutoReplay still holds the running mode.
        if (ms_AutoReplayCancel == EpisodePlayRepeatType.None)
            ms_AutoReplayCancel = ms_AutoReplay;
        RepeatPlay.Stop();
        zorGUISystem.GetWithView<zorGUILogic_Ingame>()?.Cancel_Replay();
    }

    async Routine SetRepeatPlay_Die()
    {
        if (!RepeatPlay.IsOn)
            return;
        await Wait.Seconds(SecondsToRestart);
        // ReStartGame asks IsOn again, because the player may have stopped repeat play during the
        // wait.
        ReStartGame();
    }

    static void ReStartGame()
    {
        // Lack of room alone does not prevent the restart; the player must also have chosen to
        // stop on it.
        var lacksRoom = RepeatPlay.FreeEquipmentSlots <= SlotsForARestart;
        if (
            !RepeatPlay.IsOn
            || RepeatPlay.LacksBattery
            || RepeatPlay.StopsOn(EpisodePlayRepeatOptionType.Finish_EpisodeDefeat)
            || (lacksRoom && RepeatPlay.StopsOn(EpisodePlayRepeatOptionType.Finish_LackOfEquip))
        )
            return;
        // Has to precede the request, which reads BoosterIds when it is sent.
        RepeatPlay.DropSpentBoosters();
        // The restart raises no lock; an accepted one lifts it, as every start does.
        var repeats = !RepeatPlay.IsSequential;
        zorMainSystem.Request<PlayEpisodeStart>(
            reply => RepeatPlay.SendStart(ms_PlayStageIndex, repeats, RepeatPlay.BoosterIds, reply),
            OnResponseEvent_PlayEpisodeReStart,
            StoryStart.RestartRefusalsOf(repeats),
            Hold.None
        );
    }

    static void OnResponseEvent_PlayEpisodeReStart(PlayEpisodeStart answer)
    {
        // Reads the stage index again when the answer arrives, so it must still be the one that
        // was sent.
        RepeatPlay.BeginSeries(ms_PlayStageIndex, answer, emptiesGauge: false);
    }
}
