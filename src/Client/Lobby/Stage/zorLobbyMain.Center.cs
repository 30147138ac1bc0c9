/*
 * Keeps the lobby's centre character and the drone on either side of it built, dressed and idling.
 * MakePC_Lobby_CenterPlayer builds the character, stores its yaw for later drags, aims the camera
 * and then starts the idle; the end of a motion leads back to the idle through the callback hooked
 * up there. MakePC_LobbyEquipDrone runs BuildLobbyDrone for one side after the other, which keeps
 * a drone that still fits and otherwise loads a new one. UpdateCharacter picks the rebuild that
 * suits the current game state. The drone arrays share one index, Left or Right.
 */
namespace Dronefall.Client;

// The current character and its two drones in the lobby itself.
public sealed partial class zorLobbyMain
{
    const float HeadLookDelay = 0.2f;
    const float WideScreenRatio = 9f / 16;
    /// <summary>
    /// Sideways shift for each unit by which height over width falls below 9/16. At 2400 by 1080
    /// the ratio is 0.45, so SpreadOf gives 0.1125 * 5.92, about 0.67, to either side; at 16:9 or
    /// narrower, Max holds it at 0.
    /// </summary>
    const float DroneSpreadPerRatio = 5.92f;
    const int Left = 0,
        Right = 1;

    public zorActorLobby? m_Lobby_CenterPlayer;
    public zorHeadLookController? m_HeadLookController;
    public zorActorLobby?[] m_LobbyEquipDrone = new zorActorLobby?[2];

    /// <summary>
    /// True from an accepted touch until its greeting reports back, so that further touches cannot
    /// restart the motion.
    /// </summary>
    readonly bool[] m_LobbyEquipDrone_TouchLock = new bool[2];

    /// <summary>Builds the character, or only dresses it again if it is of the same type.</summary>
    public async Routine MakePC_Lobby_CenterPlayer()
    {
        // The same type keeps its model: only the clothes change, and neither camera nor stored
        // yaw is touched, so the player's turning survives.
        if (
            m_Lobby_CenterPlayer.IsAlive()
            && (int)m_Lobby_CenterPlayer.m_PCType == zorGlobalData.ms_LastSelect_CharacterID
        )
        {
            await Update_LobbyCharacter();
            return;
        }
        // Cleared before the row is looked up, so without a row the lobby stands empty instead of
        // showing the previous character.
        ClearCenterPlayer();
        if (CurrentRow is not { } row)
            return;
        if (
            await BuildCharacter(
                "Center-",
                row,
                Outfit.Own(EquipmentPlayType.Episode),
                Node,
                () => m_Lobby_CenterPos.GetPos(row.m_Type, LightRoot.Of(m_LobbyRoot)),
                m_Lobby_CenterPos.Node.Angles,
                missingModel: "not find monster res Character "
            )
            is not { } actor
        )
            return;
        m_Lobby_CenterPlayer = actor;
        // Turn writes this stored angle as the whole yaw. Without the new value, the first drag
        // would snap the character to the angle of the one before.
        m_Lobby_CenterPlayerRotateY = actor.Node.Angles.Y;
        ShowShadowIfWanted(actor);
        m_HeadLookController = actor.Node.GetBelow<zorHeadLookController>(includeInactive: true);
        m_HeadLookController.OrNull()?.SetTarget(m_LookAtCam.Node);
        FrameCenterPlayer(actor);
        // The idle is asked for again whenever a motion of this actor ends, whichever motion it
        // was.
        actor.m_MotionContorller.OrNull()?.m_CallbackMotion_MotionEnd = CallbackMotion_Lobby_CenterPlayerMotionEndEvent;
        SetLobbyActorMotion();
        await Wait.Frame;
    }

    /// <summary>
    /// Dresses the model in place from the Episode equipment and then forces the idle to start
    /// over. With no character left, SetLobbyActorMotion returns at once.
    /// </summary>
    public async Routine Update_LobbyCharacter()
    {
        await Redress(m_Lobby_CenterPlayer, Outfit.Own(EquipmentPlayType.Episode));
        SetLobbyActorMotion();
    }

    /// <summary>Rebuilds the character of the current screen, after a change to what it wears.</summary>
    public async Routine UpdateCharacter()
    {
        // In any other state nothing is rebuilt. In these three the set is loaded and awaited
        // first, because the builders read their positions and light root from stage fields.
        switch (zorMainSystem.CurrentState)
        {
            case GameState.Lobby:
                await CommonRes_RootLoad(LobbyCommonRes.Lobby);
                await MakePC_Lobby_CenterPlayer();
                // Reloading the set hides and shows the drones beside the character, which stops their idle: without
                // this they would hang still for the rest of the visit.
                ShowLobbyDronesIdle();
                break;
            case GameState.EquipMain:
                await CommonRes_RootLoad(LobbyCommonRes.Equip);
                // The equipment screen follows the play type chosen there, while the lobby wears
                // the Episode outfit.
                await MakePC_EquipMainActor(zorGlobalData.ms_EquipMainUIPlayType);
                break;
            case GameState.OtherUserMain:
                await CommonRes_RootLoad(LobbyCommonRes.OthreUser);
                await MakePC_OtherUserMainActor();
                break;
        }
    }

    /// <summary>The centre character removes itself at its next frame.</summary>
    public void ClearCenterPlayer()
    {
        m_Lobby_CenterPlayer.OrNull()?.m_AutoDestroy = true;
        // The field empties at once although the old model lives on until its next frame, so the
        // reuse check in MakePC_Lobby_CenterPlayer cannot pick up a character that is about to go.
        m_Lobby_CenterPlayer = null;
    }

    public async Routine SetLobbyLookAtCamera(PCType type)
    {
        ApplyLookAtOffset(m_Lobby_LookAtCameraDB, type, m_LookAtCam);
        await Wait.Frame;
    }

    public void SetLobbyActorMotion()
    {
        if (m_Lobby_CenterPlayer.IsGone())
            return;
        // Switched on before the motion starts, since hiding a model stops its motions.
        m_Lobby_CenterPlayer.Node.SetActive(true);
        m_Lobby_CenterPlayer.Motion(LobbyIdle, forceStart: true);
        // Started without waiting: callers go on while the head look is set up 0.2 seconds later.
        Start(SetupHeadLookController());
        m_Picking = false;
    }

    public async Routine SetupHeadLookController()
    {
        await Wait.Seconds(HeadLookDelay);
        // The controller is looked up only after the wait, and may have gone with its character by
        // then.
        m_HeadLookController.OrNull()?.DoSetup();
    }

    public void CallbackMotion_Lobby_CenterPlayerMotionEndEvent(string motionKey) => Start(DoLobbyIdle());

    public async Routine DoLobbyIdle()
    {
        await IdleAndLook(m_Lobby_CenterPlayer, LobbyIdle, m_HeadLookController);
        m_Picking = false;
    }

    public async Routine MakePC_LobbyEquipDrone()
    {
        // Both locks open before the rebuild, so a greeting cut short on an old drone cannot leave
        // its successor deaf to touches.
        Array.Clear(m_LobbyEquipDrone_TouchLock);
        // Both ids are read before the first wait. Read later, the right one could come from
        // equipment changed while the left drone was loading.
        var (left, right) = (WantedLobbyDrone(EquipKindType.Panel_L), WantedLobbyDrone(EquipKindType.Panel_R));
        await BuildLobbyDrone(Left, left);
        await BuildLobbyDrone(Right, right);
    }

    public void LobbyEquipDroneLeftTouchMotion() => TouchLobbyDrone(Left);

    public void LobbyEquipDroneRightTouchMotion() => TouchLobbyDrone(Right);

    /// <summary>
    /// Without a table, or without a record for the type, the camera keeps the offset it had.
    /// </summary>
    static void ApplyLookAtOffset(zorActorLookAtCameraDB? heights, PCType type, zorLookAtCamera camera)
    {
        if (heights.OrNull()?.GetLookAtCameraDBByActorByActor(type) is { } record)
            camera.m_LookAtOffset = record.m_LookAtOffset;
    }

    /// <summary>
    /// The controller is set up again before the idle is requested and enabled only a frame after
    /// it. Actor and controller may each be missing; the other is still handled.
    /// </summary>
    static async Routine IdleAndLook(zorActorLobby? actor, string idle, zorHeadLookController? head)
    {
        head.OrNull()?.m_Init = false;
        head.OrNull()?.DoSetup();
        actor.OrNull()?.Motion(idle, forceStart: false);
        await Wait.Frame;
        head.OrNull()?.enable = true;
    }

    /// <summary>On a screen wider than 16:9 the drones stand further out.</summary>
    static Vector3 SpreadOf(int side) =>
        Vector3.UnitX
        * (side == Left ? -1 : 1)
        * MathF.Max(0, WideScreenRatio - (float)Screen.Height / Screen.Width)
        * DroneSpreadPerRatio;

    void FrameCenterPlayer(zorActorLobby actor)
    {
        // Only the height follows the character's look-at point; X and Z stay as the stage set
        // them. This comes before InitLookatAndEye, which takes the moved node.
        if (actor.m_LobbyLookAt.IsAlive())
            m_CenterCamLookAtModel.Position = m_CenterCamLookAtModel.Position with
            {
                Y = actor.m_LobbyLookAt.Position.Y,
            };
        m_LookAtCam.InitLookatAndEye(m_CenterCamLookAtModel, m_CenterCamEyeModel, 0);
        m_LookAtCam.UpdateCamera();
    }

    /// <summary>Loading the set again hides the drones for a moment, which stops their motions.</summary>
    void ShowLobbyDronesIdle()
    {
        foreach (var drone in m_LobbyEquipDrone)
            drone.OrNull()?.Motion(LobbyIdle, forceStart: true);
    }

    /// <summary>
    /// The slot stores the id as text in the Episode list. BuildLobbyDrone takes 0 to mean that no
    /// drone is wanted.
    /// </summary>
    static int WantedLobbyDrone(EquipKindType slot) =>
        zorUtils.StrToInt(zorGlobalData.GetEquipmentListSlotBySlotID((int)slot, EquipmentPlayType.Episode)?.equip_idx);

    async Routine BuildLobbyDrone(int side, int id)
    {
        var isLatest = Claim($"LobbyEquipDrone{side}");
        // Holding 12 and wanting 12 keeps the model. Holding 12 and wanting 15 destroys it and
        // loads 15; wanting 0 destroys it and stops there.
        if (m_LobbyEquipDrone[side].OrNull()?.m_TableID is not { } held || held == 0 || held != id)
        {
            m_LobbyEquipDrone[side].OrNull()?.Node.Destroy();
            // Emptied before the load, so touches and drags find no drone during the wait, and a
            // failed build leaves the side empty.
            m_LobbyEquipDrone[side] = null;
            if (id == 0 || await NewLobbyDrone(side, id, isLatest) is not { } built)
                return;
            m_LobbyEquipDrone[side] = built;
        }
        // Not null here: either the kept drone passed the check above or the new one was just
        // stored.
        var drone = m_LobbyEquipDrone[side]!;
        // Fault mended: the lobby starts this without waiting, and a model may come only once the player has gone on:
        // shown then, the drone would hover over the next screen, which hides only what the lobby had shown when it was
        // left.
        drone.Node.SetActive(m_LobbyRoot.OrNull()?.Active ?? true);
        drone.Motion(LobbyIdle, forceStart: true);
    }

    async Routine<zorActorLobby?> NewLobbyDrone(int side, int id, Func<bool> isLatest)
    {
        if (ModelSource.Drone(id) is not { } source)
            return null;
        if (zorGlobalData.GetDroneInfo(id) is null)
        {
            Log.Error($"not find droneinfo id: {id}");
            return null;
        }
        // Positions are kept by drone group, not by drone. Without a group or a record for this
        // side, no placing step is passed on and the spread is left out too.
        var group = zorTableDrone.Instance.GetDroneDataByID(id)?.m_Group;
        var record = group is null
            ? null
            : m_LobbyPos_EquipDrone.ElementAtOrDefault(side)?.OffsetDataGetOffsetDataByDroneGroupID(group.Value);
        if (
            await BuildModel(
                "LobbyEquipDrone-{0}",
                source,
                Node,
                isLatest,
                castsShadow: true,
                missingModel: "not find Drone res id: ",
                place: record is null
                    ? null
                    : node =>
                    {
                        record.Place(node);
                        // Added after the record has placed the node, so the spread widens that
                        // position.
                        node.LocalPosition += SpreadOf(side);
                    }
            )
            is not { } drone
        )
            return null;
        // Later drags continue from the yaw the drone was placed with.
        m_Lobby_EquipDronRotateY[side] = drone.Node.Angles.Y;
        return drone;
    }

    void TouchLobbyDrone(int side)
    {
        if (m_LobbyEquipDrone_TouchLock[side] || m_LobbyEquipDrone[side].IsGone())
            return;
        // Locked before the greeting starts; the callback given to Perform opens it again.
        m_LobbyEquipDrone_TouchLock[side] = true;
        Perform(
            $"LobbyEquipDrone{side}",
            m_LobbyEquipDrone[side],
            Greeting,
            () => m_LobbyEquipDrone_TouchLock[side] = false
        );
    }
}
