/*
 * Brings a chosen stage to the point where the players can be loaded. DoLoading reads the stage
 * row, runs the loader for its type and then prepares the windows; DoLoadFinish lets one frame
 * pass, and DoPlayInit sets up the cameras, the map and the walls. Each phase ends by setting the
 * state of the next, and an early return in DoLoading leaves that state unset. The level script
 * stays locked from the start of DoLoading until DoPlayStart releases it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// From the loaded scene to a map that is ready for the actors.
public sealed partial class zorGameSystem
{
    const string UnknownStageType = "not find type";

    public async Routine DoLoading()
    {
        // Held until DoPlayStart has the HUD and camera ready, just before it processes the first
        // level row.
        m_LevelLock = true;
        m_TotalDropCoinCount = GetDropTotalCoin();
        foreach (
            var root in (Node[])[GetPCRoot(), GetMonsterRoot(), GetEffectRoot(), GetBulletRoot(), GetDamageViewRoot()]
        )
            root.SetActive(true);
        if (ms_PlayStageIndex == 0)
        {
            Log.Error("배경 데이터가 세팅되지 않았습니다. stageid 0");
            return;
        }
        m_CurrentStage = zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex);
        BattleLog.Info(
            $"<color=#FF6E00>            GameStart>>   stageID: {ms_PlayStageIndex} Qaulity: {ms_QualityOption} </color>"
        );
        // A stage without its row would crash every phase that reads it, so the player goes back to the lobby. A row
        // whose model or map is missing is only told: its loader ends early and the loading goes on.
        if (m_CurrentStage is null)
        {
            zorMainSystem.GoLobbyScene();
            return;
        }
        await LoadStage(m_CurrentStage);
        await LoadWindows();
        SetGameState(GameState.LoadFinish);
    }

    public async Routine DoLoadFinish()
    {
        await Wait.Frame;
        SetGameState(GameState.PlayInit);
    }

    public void DoPlayInit()
    {
        BattleLog.Info("Play Init");
        ActivateCameras(true);
        PlaceRig(ActionCamera, follows: false);
        InitInCameraNormalCamera();
        SaveCameraValue();
        ResetInCameraNormalCamera();
        Map?.DoPlayInit();
        MapRender?.DoPlayInit(MapSettingIndex);
        // Walls of WallInitClose rows are hidden before the players load. ExpectWall ties each row
        // to its wall, or to null when there is no map.
        foreach (var row in m_LevelList.Select(pending => pending.m_Level))
            if (row.m_Type == LevelDataType.WallInitClose)
                ExpectWall(row, Map?.HideWall(row.m_Pos_group_id, row.m_Wall_id));
        SetGameState(GameState.PlayLoadPC);
    }

    async Routine LoadStage(zorTableStage.Stage stage)
    {
        SetGearScoreLevelByStage(stage);
        switch (stage.m_Type)
        {
            case StageType.PVP_Drone or StageType.ClanDronePvp:
                await DoDronePVPLoading();
                break;
            case StageType.PVP_Single_1VS:
                await DoPVPVS1Loading();
                break;
            case StageType.Raid_Real or StageType.Navy:
                await DoSingleLoading();
                break;
            // This is a range over the numeric enum values, so a stage type inserted between
            // Dungeon_Episode and Dungeon_Outpost would be loaded here without being named.
            case >= StageType.Dungeon_Episode and <= StageType.Dungeon_Outpost:
            case StageType.AUnit_Real or StageType.Scenario or StageType.Super_Nova or StageType.Dungeon_Drone:
                // The kill counts come from the stage row and are set before the loader runs.
                // Raid_Real and Navy use the same loader but leave both counts as they were.
                m_KillNormalMonster = stage.m_Nor_mon_count;
                m_KillBossMonster = stage.m_Boss_mon_count;
                await DoSingleLoading();
                break;
            // An unknown type is only logged: the routine ends normally, so the windows are still
            // prepared and LoadFinish is still set.
            default:
                Log.Error(UnknownStageType);
                break;
        }
    }

    /// <summary>
    /// Awaited windows hold up the loading until they are initialised. Those passed to Start, the
    /// skip window and the usual result window, are prepared alongside and may still be unfinished
    /// when LoadFinish is set.
    /// </summary>
    async Routine LoadWindows()
    {
        if (StageKind == StageType.Navy)
        {
            await Prepare<zorGUILogic_ShipIngame>();
            Start(Prepare<zorGUILogic_Skip>());
        }
        else if (IsAUnitRun)
        {
            await Prepare<zorGUILogic_AunitIngame>();
            await Prepare<zorGUILogic_IngameStageInfo>();
            await Prepare<zorGUILogic_IngameResult>();
        }
        else
        {
            Start(Prepare<zorGUILogic_IngameResult>());
            await Prepare(FetchHud());
            await Prepare<zorGUILogic_IngameStageInfo>();
            if (HasOpeningCutscene)
                Start(Prepare<zorGUILogic_Skip>());
        }
    }

    /// <summary>
    /// Each arm stores the window in its static field and also returns it, so a missing window
    /// leaves null in the field. A raid takes the last arm here and gets its own window later, in
    /// StartHud.
    /// </summary>
    WindowLogic? FetchHud() =>
        StageKind switch
        {
            StageType.Dungeon_Training => ms_GUITrainingIngame = zorGUISystem.Get<zorGUILogic_TrainingIngame>(),
            StageType.PVP_Drone or StageType.ClanDronePvp => ms_GUIArenaIngame =
                zorGUISystem.Get<zorGUILogic_ArenaIngame>(),
            StageType.PVP_Single_1VS => ms_GUIArenaVSIngame = zorGUISystem.Get<zorGUILogic_ArenaVSIngame>(),
            _ => ms_GUIIngame = zorGUISystem.Get<zorGUILogic_Ingame>(),
        };

    static Routine Prepare<T>()
        where T : WindowLogic, new() => Prepare(zorGUISystem.Get<T>());

    /// <summary>
    /// A null window counts as prepared, so callers need no check of their own.
    /// </summary>
    static async Routine Prepare(WindowLogic? window)
    {
        if (window is not null)
            await window.InitWindow();
    }
}
