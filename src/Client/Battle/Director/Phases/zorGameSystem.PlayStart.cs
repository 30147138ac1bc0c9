/*
 * Makes the last preparations and hands the battle to the level script. DoPlayStart runs them in a
 * fixed order: the map around the player, camera and shadows, the HUD, the screen state and the
 * camera type. Only then does it release the level lock, process the level data and set PlayIng.
 * Most choices depend on the stage type, so a new type has to be placed in PlayScreen, StartHud
 * and ChooseCamera.
 */
using ScreenState = Dronefall.Client.zorGameDefines.GameState;

namespace Dronefall.Client;

// The last preparations, up to the first row of the level script.
public sealed partial class zorGameSystem
{
    const float DronePvpFarthestZoom = 5;
    const float DronePvpNearestZoom = -4;

    ScreenState PlayScreen =>
        StageKind switch
        {
            StageType.Dungeon_Episode or StageType.AUnit_Real or StageType.Super_Nova => ScreenState.Single_Ingame,
            StageType.Dungeon_Training => ScreenState.Training_Ingame,
            StageType.Dungeon_Supply => ScreenState.Supply_Ingame,
            StageType.Dungeon_Outpost => ScreenState.Outpost_Ingame,
            StageType.PVP_Drone => ScreenState.PVPDrone_Ingame,
            StageType.PVP_Single_1VS => ScreenState.PVPRealVS_Ingame,
            StageType.Raid_Real => ScreenState.RaidReal_Ingame,
            StageType.Scenario => ScreenState.Scenario_Ingame,
            StageType.Navy => ScreenState.Navy_Ingame,
            StageType.ClanDronePvp => ScreenState.ClanPVPDrone_Ingame,
            StageType.Dungeon_Drone => ScreenState.Dungeon_Drone_Ingame,
            _ => ScreenState.None,
        };

    public async Routine DoPlayStart()
    {
        if (PlayScreen == ScreenState.None)
            Log.Error(UnknownStageType);
        if (Center is { } center)
            DrawMapAround(center);
        SetUpCameraAndShadows();
        await StartHud();
        // The loading screen is kept through the change of screen. Without a main system the
        // change is skipped and the battle still starts.
        if (zorMainSystem.Existing is { } main)
            await main.Run(main.SetGameStateCT(PlayScreen, keepView: ViewNames.LoadingScreen));
        ChooseCamera();
        // The lock goes only now, so the first level row meets a finished HUD and camera.
        m_LevelLock = false;
        PrcessLevelData();
        SetGameState(GameState.PlayIng);
    }

    void SetUpCameraAndShadows()
    {
        if (StageKind == StageType.Navy)
            return;
        if (!IsDronePvp && m_FixedCameraTarget.IsAlive())
            SetInGameCamera_Normal_Target(m_FixedCameraTarget);
        if (zorProjectorManager.Existing is not { } projector)
            return;
        if (IsDronePvp)
        {
            // The zoom range of -4 to 5 is set even without a player; only the projector's look-at
            // point depends on one.
            if (NormalCamera is { } rig)
            {
                if (Center is not null)
                    projector.m_InGame_LookAt = rig.m_Lookat;
                (rig.m_AutoZoomMin, rig.m_AutoZoomMax) = (DronePvpNearestZoom, DronePvpFarthestZoom);
            }
            projector.SetProjectorPos(projector.m_PvpDrone_IngamePos);
        }
        else
        {
            AimShadowsAt(Center);
            projector.SetProjectorPos(projector.m_IngamePos);
        }
        TurnShadowsBySetting();
    }

    async Routine StartHud()
    {
        if (IsRaid)
        {
            // A raid switches post effects and the projector off, overriding what
            // SetUpCameraAndShadows has just set. DoPlayResultWait turns the shadows back to the
            // setting.
            m_RaidContribution.Begin(m_PCList);
            zorPostEffectSystem.Existing?.Node.SetActive(false);
            zorPostEffect.ms_CurrentPostEffect.OrNull()?.Enabled = false;
            zorProjectorManager.Existing?.TurnProjector(false);
            // InitData follows the awaited preparation, so it works on an initialised window.
            await Prepare<zorGUILogic_RaidIngame>();
            BattleHud.Raid?.InitData();
        }
        else if (IsAUnitRun)
        {
            await Prepare<zorGUILogic_AunitIngame>();
        }
        else if (StageKind is not (StageType.Navy or StageType.Dungeon_Drone))
        {
            Hud?.DoInit();
        }
    }

    /// <summary>
    /// The order of the tests matters. Dungeon_Supply, for example, stops at the second and gets
    /// Normal; an episode reaches the third and gets Action if it is a tutorial, otherwise the
    /// saved camera value. The type only takes effect through the call at the end.
    /// </summary>
    void ChooseCamera()
    {
        if (StageKind == StageType.Navy)
            ms_SingleInGameCameraType = SingleInGameCameraType.None;
        else if (StageKind != StageType.Dungeon_Episode && !IsAUnitRun)
            ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
        else if (IsTutorialStage())
            ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        else
            LoadCameraValue();
        ChangeSingleInGameCamera();
    }
}
