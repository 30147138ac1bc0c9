/*
 * Sets the scene that is seen behind the result window. DoPlayResult brings the clock back to
 * normal speed, removes the sky and the map light, and then chooses one of three stagings: pilot
 * and mount, drones on a podium, or the player alone. Pilot, mount and player go through
 * PoseForResult, which moves them to ResultSpot; drones go through PoseOnPodium. A raid returns
 * before any staging.
 */
namespace Dronefall.Client;

// The scene behind the result window.
public sealed partial class zorGameSystem
{
    const string AUnitResultMotion = "Aunit_InGameResult";
    const float SamuraiResultLightYaw = -152.1f;
    const float RoryResultLightYaw = 148;

    /// <summary>Maps keep this place clear.</summary>
    public static readonly Vector3 ResultSpot = new(40, 40, 40);

    /// <summary>
    /// For PVP_Single_1VS anything but a win gives the fail motion, while a dungeon or scenario
    /// gives the same motion whatever the outcome. Null means that PoseForResult plays no motion.
    /// </summary>
    string? ResultMotion =>
        StageKind switch
        {
            StageType.PVP_Single_1VS when m_InGameWin != InGameWinType.Win => "InGameResult_Fail",
            StageType.PVP_Single_1VS or StageType.Scenario => "InGameResult",
            _ => BattleStage.IsDungeon ? "InGameResult" : null,
        };

    public void DoPlayResult()
    {
        Clock.Scale = 1;
        RemoveSky();
        zorMainSystem.HideBossTitle();
        MapRender?.HideMapLight();
        if (IsRaid)
        {
            BattleLog.Error("처리안됨.");
            return;
        }
        if (IsAUnitRun)
            StageAUnitResult();
        else if (IsDronePvp)
            StageDroneResult();
        else
            StagePlayerResult();
        InGameCameraOff();
    }

    void StageAUnitResult()
    {
        MapRender?.StartResult();
        SetNormalCameraDepth(StagingCameraDepth);
        Center?.Node.SetActive(true);
        PoseForResult(Center, AUnitResultMotion);
        // The mount keeps its buffs and orders: only the pilot is cleared for the pose.
        var mount = m_SuperNovaAUnit.OrNull();
        mount?.Node.SetActive(true);
        PoseForResult(mount, AUnitResultMotion, clears: false);
    }

    void StagePlayerResult()
    {
        Dismiss(m_MonsterList);
        // The light is turned for these two types alone, to -152.1 or 148 degrees; others keep the
        // map's own angle.
        if (Center?.m_PCType is PCType.Samurai or PCType.Rory)
            MapRender
                ?.m_MapResultLight.OrNull()
                ?.Rotation = Rotations.Yaw(
                    Center.m_PCType == PCType.Samurai ? SamuraiResultLightYaw : RoryResultLightYaw
                );
        MapRender?.StartResult();
        if (Center is not null)
            SetNormalCameraDepth(StagingCameraDepth);
        PoseForResult(Center, ResultMotion);
    }

    /// <param name="clears">The actor's buffs and orders go.</param>
    static void PoseForResult(zorActor? actor, string? motion, bool clears = true)
    {
        if (actor is null)
            return;
        actor.SetLock(true);
        // The controller and the nav agent must be off before the move, since either could pull
        // the actor back from a position set directly.
        LiftOffGround(actor);
        actor.Node.Position = ResultSpot;
        actor.LookAtDirction(Vector3.Forward, true);
        // Buffs and orders go before the motion starts, so clearing them cannot disturb the pose.
        if (clears)
        {
            actor.ClearBuff();
            actor.ClearOrder();
        }
        if (motion is not null)
            actor.Motion(motion, true);
        ModelsLookedAt.Posed(actor.Node, actor.m_RenderList);
    }

    void StageDroneResult()
    {
        if (World.Find<zorDroneResult>() is not { } podium)
            return;
        podium.Node.SetActive(true);
        // Places are handed out in list order. The team is tested before a place is taken, so the
        // other team's drones use none up: with two places and own, other, own in the list, both
        // own drones get one.
        var places = new Queue<Node>(podium.m_PosList);
        // A stage with fewer places than own drones has no place for the rest, and reading one past the last would
        // stop the game: the rest are hidden like the other team's, rather than left standing where they fought.
        foreach (var drone in Present(m_DroneList))
            if (drone.m_GameTeamType == GameTeamType.Red && places.TryDequeue(out var place))
                PoseOnPodium(drone, place, podium.m_DroneOffSet.OrNull());
            else
                drone.Node.SetActive(false);
        podium.m_ResultCamera.OrNull()?.Node.SetActive(true);
    }

    void PoseOnPodium(zorActor drone, Node place, zorActorOffsetDB? offsets)
    {
        drone.Motion(MotionKeys.Idle, true);
        // Any outcome other than a win, a draw included, shows the stunned pose.
        drone.Motion(m_InGameWin == InGameWinType.Win ? "Victory" : MotionKeys.Stun, true);
        LiftOffGround(drone);
        drone.SetRotation(place.LocalRotation, true);
        drone.Node.LocalPosition = place.Position;
        // The scale is changed only if the drone's table row, the offset table and an entry for
        // its PvP prefab are all found; otherwise the drone keeps its size.
        if (
            zorTableDrone.Instance.GetDroneDataByID(drone.m_TableID) is { } row
            && offsets?.GetOffsetDataByPlayerTypeNName(ActorPlayerType.PVPDrone, row.m_Pvp_prefab_name, null) is { } fit
        )
            drone.Node.LocalScale = fit.m_OffsetSize;
        drone.SetVisibleAreaRing(false);
        ModelsLookedAt.Posed(drone.Node, drone.m_RenderList);
    }

    /// <summary>
    /// Either component may be missing. Nothing here turns them on again, so call it only for
    /// actors that are done moving.
    /// </summary>
    static void LiftOffGround(zorActor actor)
    {
        actor.m_CharacterController.OrNull()?.Enabled = false;
        actor.m_NavMeshAgent.OrNull()?.Enabled = false;
    }
}
