/*
 * Leads a stage from its opening cutscene, if it has one, to the moment play starts.
 * DoLevel_PlayerSpawnBegin starts the cutscene routine; its end, a skip or the lack of a cutscene
 * all lead to DoLevel_PlayerSpawnEnd, which reveals the players. From there the centre's entrance
 * calls back: its begin event loads monsters and drones, and its end event finishes the row or
 * summons escorts, depending on the stage. Drone PVP has its own routine, which waits a fixed time
 * instead.
 */
namespace Dronefall.Client;

// The players' entrance, with the opening cutscene before it.
public sealed partial class zorGameSystem
{
    /// <summary>
    /// The cutscene is ended this many seconds early: a play time of 5 waits 4.7, and one of 0.2
    /// waits 0 instead of a negative time.
    /// </summary>
    const float CutsceneOverlap = 0.3f;
    const float PauseAfterOpening = 0.7f;
    const float PauseAfterSharedEntrance = 2.5f;
    const float DroneEntranceSeconds = 4;
    const int SupplyPointGroup = 1;
    const int RightEscortPoint = 701;
    const int LeftEscortPoint = 702;

    bool HasOpeningCutscene => !m_AlreadyStory && m_GameStart_SpawnSceneEffect != 0;

    public async Routine DoLevel_PlayerSpawnBegin()
    {
        if (CurrentRow.OrLog("DoLevel_PlayerSpawnBegin CurrentLevelData NULL", "") is not null)
            Start(DoLevel_PlayerSpawn_SceneEffectBegin());
        await Wait.Frame;
    }

    public async Routine DoLevel_PlayerSpawn_SceneEffectBegin()
    {
        // With no cutscene to play, or no row for its id, the players are revealed at once.
        if (!HasOpeningCutscene || await MakeCutscene(m_GameStart_SpawnSceneEffect) is not { } cutscene)
        {
            DoLevel_PlayerSpawnEnd();
            return;
        }
        // Kept in a field because the ending, and a skip from outside this routine, must reach the
        // same copy.
        m_CurrentSceneEffectController = cutscene;
        await BeginCutscene(cutscene, fadesMusic: false);
        zorMainSystem.HideLoadingGameTip();
        zorGUISystem.Get<zorGUILogic_Skip>()?.DoShow();
        await Wait.Seconds(MathF.Max(0, cutscene.m_PlayTime - CutsceneOverlap));
        Start(DoLevel_PlayerSpawn_SceneEffectEnd());
    }

    public void SkipSceneEffect()
    {
        if (!HasOpeningCutscene)
            return;
        m_CurrentSceneEffectController.OrNull()?.StopSound();
        // The routine may still be waiting out the play time; left running, it would start the
        // ending a second time.
        StopRoutines(nameof(DoLevel_PlayerSpawn_SceneEffectBegin));
        Start(DoLevel_PlayerSpawn_SceneEffectEnd());
    }

    /// <summary>
    /// Shared by the natural end and the skip. If no cutscene is held, the pause is left out and
    /// the players appear directly.
    /// </summary>
    public async Routine DoLevel_PlayerSpawn_SceneEffectEnd()
    {
        zorGUISystem.Get<zorGUILogic_Skip>()?.DoHide();
        zorGUISystem.Get<zorGUILogic_IngameStageInfo>()?.DoShow();
        if (m_CurrentSceneEffectController.OrNull() is { } cutscene)
        {
            // Cleared before EndCutscene destroys the copy, so the field does not keep a destroyed
            // controller.
            m_CurrentSceneEffectController = null;
            EndCutscene(cutscene);
            await Wait.Seconds(PauseAfterOpening);
        }
        DoLevel_PlayerSpawnEnd();
    }

    /// <summary>Reveals the players. In most stages it is an event of the centre's entrance clip that finishes the row.</summary>
    public void DoLevel_PlayerSpawnEnd()
    {
        // Modes, motion keys and the centre's callbacks are set before anyone is revealed, so that
        // the entrance already runs with them.
        PrepareEntrance();
        PlayBGSound();
        WatchCenterEntrance();
        Present(m_PCList).ForEach(Reveal);
        // A raid finishes the row here, because its centre's begin event returns at once; its
        // drones are not revealed by this method.
        if (IsRaid)
            ClearCurrentLevel();
        else
            Present(m_DroneList).ForEach(Reveal);
        if (IsRaid || StageKind == StageType.PVP_Single_1VS)
            m_DelayWaitPrcessLevel = PauseAfterSharedEntrance;
    }

    /// <summary>
    /// No entrance event is awaited here: the drones are revealed, get four seconds, and then play
    /// starts and the row is finished.
    /// </summary>
    public async Routine DoLevel_PlayerSpawnDronePVP()
    {
        NormalCamera?.m_DronePVP = true;
        foreach (var drone in Present(m_DroneList))
        {
            Reveal(drone);
            drone.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
            NormalCamera?.m_DroneList.Add(drone);
        }
        MapRender?.ShowMapLight();
        PlayBGSound();
        await Wait.Seconds(DroneEntranceSeconds);
        EnterPlay();
        ClearCurrentLevel();
        await Wait.Frame;
    }

    public void OnSpawnBeginEvent_Center(zorActor sender)
    {
        if (IsRaid)
            return;
        AimShadowsAt(sender);
        MapRender?.HideMapLight();
        // The drone dungeon keeps its current state during the entrance, while the loading below
        // starts in either case.
        if (StageKind != StageType.Dungeon_Drone)
            SetGameState(GameState.CenterSpwan);
        Start(LoadMonsterAndDrone());
        if (StageKind == StageType.Dungeon_Supply)
            Start(DoSupplyAddtionalBuff());
    }

    public void OnSpawnEndEvent_Center(zorActor sender)
    {
        // The supply stage neither finishes the row nor enters play here; it only shows its buffs
        // and calls the escorts. A stage that matches no branch gets nothing from this event.
        if (StageKind == StageType.Dungeon_Supply)
        {
            ShowSupplyBuffUI();
            SummonSupplyEscorts(sender);
        }
        else if (IsAUnitRun)
        {
            // Monsters and player characters are both hidden before play starts in this kind of
            // run.
            foreach (var actor in Present([.. m_MonsterList, .. m_PCList]))
                actor.Node.SetActive(false);
            MapRender?.ShowMapLight();
            EnterPlay();
            ClearCurrentLevel();
        }
        else if (IsDronePvp || StageKind == StageType.Dungeon_Drone)
        {
            MapRender?.ShowMapLight();
            Hud?.GamePlayTimeStart();
            ClearCurrentLevel();
            if (IsDronePvp)
                NormalCamera?.m_UsedAutoZoom = true;
            // Replaces the staging depth that PrepareEntrance set for stages without a case of
            // their own.
            SetNormalCameraDepth(CommandingCameraDepth);
            EnterPlay();
        }
    }

    /// <summary>Finishes the row that was waiting for some staging, then starts play.</summary>
    void BeginPlay()
    {
        ClearCurrentLevel();
        EnterPlay();
    }

    /// <summary>Starts play once some staging is over.</summary>
    /// <remarks>
    /// Fault mended: a battle that has ended during the staging (as a closing talk moves it to its finish) stays there,
    /// where back in play it found its end again and finished twice.
    /// </remarks>
    void EnterPlay()
    {
        if (!IsOver)
            SetGameState(GameState.PlayIng);
    }

    void PrepareEntrance()
    {
        switch (StageKind)
        {
            case StageType.PVP_Single_1VS:
                foreach (var player in m_PCList)
                {
                    player.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
                    // Players of other clients get the common spawn motion; the centre's own keeps
                    // the key it already has.
                    if (player.m_ClientID != zorLocalRealGameServer.CenterClientID)
                        player.m_SpawnMotionKey = MotionKeys.Spawn;
                }
                break;
            case StageType.Scenario:
                Center?.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
                break;
            case StageType.Raid_Real:
                // Monsters keep the mode they were made with: a guard guards and a marcher marches.
                ApplyMasterRole(m_PCList.Concat(m_DroneList));
                break;
            default:
                // Only stages without a case above move the camera to its staging depth.
                SetNormalCameraDepth(StagingCameraDepth);
                break;
        }
    }

    void WatchCenterEntrance()
    {
        // Plain assignment replaces an earlier handler, so entering twice does not make the events
        // run twice.
        Center?.m_OnSpawnBegin = OnSpawnBeginEvent_Center;
        Center?.m_OnSpawnEnd = OnSpawnEndEvent_Center;
    }

    /// <summary>A point without a heading of its own keeps that of the point before.</summary>
    void SummonSupplyEscorts(zorActor player)
    {
        // Shared by both calls, so their order matters. If the right point has a heading of 90 and
        // the left has none, both drones get 90; the other way round, the right one gets 0.
        float yaw = 0;
        Summon(player.m_DroneID_R, RightEscortPoint);
        Summon(player.m_DroneID_L, LeftEscortPoint);

        void Summon(int droneId, int pointIndex)
        {
            // Id 0 means that no drone is carried on this side, and the yaw stays as it was.
            if (droneId == 0)
                return;
            if (Map?.GetMapPoint(SupplyPointGroup, pointIndex) is { } point)
                DoSummons_Drone(droneId, point.Node.Position, yaw = point.m_UsedRotate ? point.Node.Angles.Y : yaw);
            else
                DoSummons_Drone(droneId);
        }
    }
}
