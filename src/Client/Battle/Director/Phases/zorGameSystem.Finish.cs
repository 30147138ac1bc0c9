/*
 * Takes a battle from the end of the fight to the mode's end request or, for the guided run, to a
 * result window shown locally. DoPlayFinish locks the players, clears the field and chooses the
 * next state; DoPlayResultWait then asks zorMainSystem for the result that fits the stage type. A
 * stage with a closing talk comes in through DoPlayEndStory, whose callback sets PlayFinish. The
 * steps hand over through SetGameState rather than by calling each other.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// From the end of the fight to the mode's end request.
public sealed partial class zorGameSystem
{
    const float FinishPause = 3;
    const float RaidFinishPause = 5;
    const float ResultDelay = 0.2f;
    const int EpisodesBeforeSuperNovaGuide = 5;

    /// <summary>The guided first run is not reported to the server.</summary>
    bool IsGuidedSuperNova =>
        StageKind == StageType.Super_Nova
        && ms_PlayEpisodeList.Count >= EpisodesBeforeSuperNovaGuide
        && !IsDoneTutorial(TutorialGroupState.TU_F_SuperNova);

    public async Routine DoPlayFinish()
    {
        BattleLog.Info("Play Finish");
        zorMainSystem.HideBossTitle();
        foreach (var player in Present(m_PCList))
        {
            player.ClearOrder();
            player.SetLock(true);
            player.m_MotionContorller.OrNull()?.SetGlobalSpeed(1);
            player.m_MotionContorller.OrNull()?.SetLocalMultipleSpeed(1);
        }
        // A pause of 0 skips the wait altogether, so the map goes at once; otherwise it stays in
        // view for that many seconds.
        if (ClearField() is > 0 and var pause)
            await Wait.Seconds(pause);
        Map?.Node.SetActive(false);
        StageEvent?.Node.SetActive(false);

        // The guided run goes straight to PlayResult and so passes over the end request of
        // DoPlayResultWait.
        if (IsGuidedSuperNova)
        {
            await ShowAlone<zorGUILogic_IngameResult>(window => window.DoShow());
            SetGameState(GameState.PlayResult);
        }
        else
            SetGameState(GameState.PlayResultWait);
    }

    public void DoPlayEndStory()
    {
        Hud?.GamePlayTimeStop();
        Center?.SetLock(true);
        Center?.SetRotation(Quaternion.Identity, false);
        InGameCameraOff();
        ClearDrones();
        // Set before the talk starts, so the callback is in place however soon the talk ends.
        m_OnEndStory = OnEndTutorialEvent_GameOverStory;
        Start(ShowEpisodeTalk(m_StroyEnd!.m_ID, 0));
    }

    public void OnEndTutorialEvent_GameOverStory(zorTableTutorial.TutorialIngameGroup? group) =>
        SetGameState(GameState.PlayFinish);

    public async Routine DoPlayResultWait()
    {
        await Wait.Seconds(ResultDelay);
        BattleLog.Info("DoPlayResultWait     >>      ");
        if (zorMainSystem.ms_StartType != zorMainSystem.StartType.CI)
        {
            await ShowSampleResult();
            return;
        }
        // StartHud turned the shadow projector off for the raid; this puts it back to the player's
        // setting.
        if (IsRaid)
            TurnShadowsBySetting();
        if (zorMainSystem.Existing is { } main && EndRequestOf(main).OrLog(UnknownStageType, "") is { } request)
            await request;
    }

    /// <summary>Gives the seconds for which the field is then left to be looked at.</summary>
    float ClearField()
    {
        // Returns before the effect, bullet and damage roots below are destroyed.
        if (IsAUnitRun)
        {
            EndAUnitRun();
            return FinishPause;
        }
        if (IsDronePvp)
        {
            LetWallsStopMonsters(false);
        }
        else if (!IsRaid)
        {
            // A one-against-one battle keeps its drones and loses only the monster root. A drone
            // battle never comes here, because StageDroneResult still has to pose the drones in
            // m_DroneList.
            if (StageKind != StageType.PVP_Single_1VS)
            {
                Present(m_DroneList).ForEach(drone => drone.DoDead());
                ClearDrones();
            }
            m_MonsterListRootNode.OrNull()?.Destroy();
        }
        m_EffectListRootNode.OrNull()?.Destroy();
        m_BulletListRootNode.OrNull()?.Destroy();
        m_DamageViewRootNode.OrNull()?.Destroy();
        // A raid gives 5 seconds and a PvP stage 3. Other stages give 0, which makes DoPlayFinish
        // skip its wait.
        return IsRaid ? RaidFinishPause
            : BattleStage.IsPvp ? FinishPause
            : 0;
    }

    void EndAUnitRun()
    {
        // The spawner stops first: the flag below reaches only the enemies that exist at that
        // moment, so one launched later would miss it.
        World.Find<zorMapAUnitMonsterSpwan>()?.StopRoutines(nameof(zorMapAUnitMonsterSpwan.Launch));
        World.FindAll<zorAUnitMonster>().ForEach(enemy => enemy.m_AutoDestroy = true);
        SwitchAUnitGimmicks(false);
        ClearCurrentLevel();
        zorGUISystem.Get<zorGUILogic_AunitIngame>()?.ShowEndEffect(m_SuperNovaResultType);
    }

    /// <summary>
    /// Null means that the stage type has no end request, and the caller logs it. A raid member who
    /// is not the leader gets a finished routine instead, so only the leader reports and nobody
    /// else logs an unknown type.
    /// </summary>
    Routine? EndRequestOf(zorMainSystem main) =>
        StageKind switch
        {
            StageType.Dungeon_Episode => main.ShowInGameResult(),
            StageType.Dungeon_Training => main.ShowInGameResult_Training(m_InGameWin, m_KillMonsterCount),
            StageType.Dungeon_Supply => main.ShowInGameResult_Supply(m_InGameWin),
            StageType.Dungeon_Outpost => main.ShowInGameResult_Outpost(m_InGameWin),
            StageType.PVP_Drone => main.ShowInGameResult_PvpDrone(m_InGameWin),
            StageType.PVP_Single_1VS => main.ShowInGameResult_PVP_Real_1VS(m_InGameWin),
            StageType.Raid_Real when ms_UserIdx == ms_Raid_LeaderIdx => main.ShowInGameResult_RealRaid(m_InGameWin),
            StageType.Raid_Real => Routine.Done,
            StageType.AUnit_Real or StageType.Super_Nova => main.ShowInGameResult_SuperNova(),
            StageType.Scenario => main.ShowInGameResult_Scenario(),
            StageType.Navy => main.ShowInGameResult_Navy(m_InGameWin),
            StageType.ClanDronePvp => main.ShowInGameResult_ClanPvp(m_InGameWin),
            _ => null,
        };

    /// <summary>
    /// The window is initialised before it is shown, and the other views are hidden last. If there
    /// is no such window, nothing is hidden and the caller goes on to its next state.
    /// </summary>
    static async Routine ShowAlone<T>(Action<T> show)
        where T : WindowLogic, new()
    {
        if (zorGUISystem.Get<T>() is not { } window)
            return;
        await window.InitWindow();
        show(window);
        zorGUIResManager.Instance.HideAll([ViewNames.ViewOf(window.LogicName)]);
    }
}
