namespace Dronefall.Client;

// Walking the centre player by keys and by the HUD's stick.
public sealed partial class zorGameSystem
{
    bool IsSteerable =>
        !IsDronePvp && StageKind is not (StageType.PVP_Single_1VS or StageType.AUnit_Real or StageType.Raid_Real);

    /// <summary>Does nothing: the HUD reads the buttons.</summary>
    public void UpdateInput() { }

    /// <summary>Never steers: the HUD turns the pad into a stick position.</summary>
    public bool ControllGamePad(out float x, out float y)
    {
        (x, y) = (0, 0);
        return false;
    }

    public void UpdateMoveInput()
    {
        if (m_GameState != GameState.PlayIng || Clock.Scale == 0 || !IsSteerable || Center is not { } center)
            return;
        if (HeldDirection() is not PlayerControlDir.None and var held)
        {
            center.PressControlMove(Steer(center, ms_PlayerControlDirVector[(int)held]), held);
        }
        else if (m_UIJoyStick.OrNull() is { m_Pressed: true } stick)
        {
            var direction = Steer(center, new Vector3(stick.joyStickPosX, 0, stick.joyStickPosY));
            center.PressControlMove(direction, zorGameDefines.DirctionToPlayerControlDir(direction));
        }
        else
        {
            StopSteering(center);
        }
    }

    /// <summary>A later rule overrides an earlier one. A diagonal needs two letters or two arrows.</summary>
    public static PlayerControlDir HeldDirection() =>
        Both(Key.D, Key.S) || Both(Key.Right, Key.Down) ? PlayerControlDir.RightDown
        : Both(Key.D, Key.W) || Both(Key.Right, Key.Up) ? PlayerControlDir.RightUp
        : Both(Key.A, Key.S) || Both(Key.Left, Key.Down) ? PlayerControlDir.LeftDown
        : Both(Key.A, Key.W) || Both(Key.Left, Key.Up) ? PlayerControlDir.LeftUp
        : Either(Key.S, Key.Down) ? PlayerControlDir.Down
        : Either(Key.W, Key.Up) ? PlayerControlDir.Up
        : Either(Key.D, Key.Right) ? PlayerControlDir.Right
        : Either(Key.A, Key.Left) ? PlayerControlDir.Left
        : PlayerControlDir.None;

    static bool Both(Key first, Key second) => Input.IsHeld(first) && Input.IsHeld(second);

    static bool Either(Key first, Key second) => Input.IsHeld(first) || Input.IsHeld(second);

    /// <summary>The world direction of an input. Behind the action camera, "up" of a walk is where that camera looks.</summary>
    Vector3 Steer(zorActor center, Vector3 input)
    {
        if (center.m_ActorState != zorActor.ActorState.ContorlMove && center.m_ActionLookAt.OrNull() is { } lookAt)
        {
            m_GhostActionControlCenter.OrNull()?.LocalPosition = center.Node.LocalPosition;
            m_GhostActionControlLookAt.OrNull()?.Position = lookAt.Position;
            if (!m_CheckActionCam_LastCenterDir)
                (m_ActionCam_LastCenterDir, m_CheckActionCam_LastCenterDir) = (center.Node.LocalRotation, true);
        }
        if (UsesActionCamera && center.m_InputMoveControl && ActionCamera is { } camera)
            input = Rotations.Yaw(camera.Node.Angles.Y) * input;
        return input.Normalized;
    }

    /// <summary>
    /// A walk behind the action camera hands back the facing that it began with. Every stop forgets that facing, also
    /// that of a walk that an attack or a lock broke off: kept, it would be the facing that the next walk hands back,
    /// and the hero would snap, and the view swing with them, to where they looked before the walk before.
    /// </summary>
    void StopSteering(zorActor center)
    {
        if (UsesActionCamera && center.m_ActorState == zorActor.ActorState.ContorlMove)
            center.SetRotation(m_ActionCam_LastCenterDir, true);
        m_CheckActionCam_LastCenterDir = false;
        center.PressControlMoveStop();
    }

    /// <summary>Faces a standing player, and with them the action camera, to where the stage goes on.</summary>
    void TurnIdleCenter()
    {
        if (
            m_GameState != GameState.PlayIng
            || CurrentRow is not { } row
            || Center is not { m_ActorState: zorActor.ActorState.Idle, m_InputMoveControl: false } center
        )
            return;
        var goal =
            row.m_Type == LevelDataType.WaveMovePoint ? MovePointOf(row)?.Node
            : center.m_ActorAI.m_AutoPlayMode == AutoPlayMode.Off ? GetFindEnemy(center, center.m_GameTeamType)?.Node
            : null;
        if (goal is not null)
            center.LookAtDirction((goal.Position - center.Node.Position).Normalized, false);
    }
}
