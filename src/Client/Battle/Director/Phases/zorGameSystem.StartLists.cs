/*
 * Gathers who takes part in the battle and creates them. DoPlayLoadPC runs the whole step:
 * FillStartLists picks the Init method for the stage kind, the entries of m_StartPlayerList are
 * then created in order, and the ships follow. The Init methods rely on the start point and map
 * that stage loading has set. At the end a solo stage moves itself to PlayStart, while raids and
 * PvP report that they are loaded and wait for the start packet.
 */
using static Dronefall.Client.ClinetProtocal;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Who takes part from the start, and their creation.
public sealed partial class zorGameSystem
{
    const int MostDungeonDrones = 3;
    const int AUnitMonsterID = 9999996;
    const int RaidPlayerPoint = 1;
    const float DroneFollowDistance = 2;

    /// <summary>
    /// Empty when there is no local server, so the lists filled from it simply gain nothing.
    /// </summary>
    static List<zorLocalRealGameServer.UserData> Participants => zorLocalRealGameServer.Existing?.m_UserList ?? [];

    public async Routine DoPlayLoadPC()
    {
        BattleLog.Info("DoPlayLoadPC>>   Start");
        // Has to finish before the loop, which walks the list it fills.
        await FillStartLists();
        BattleLog.Info($"zorGameSystem 시작 플레이어 생성. m_StartPlayerList Count : {m_StartPlayerList.Count}");
        var reports = 0;
        foreach (var entry in m_StartPlayerList)
        {
            // The progress step counts from 0 and moves only for entries that return true, so a
            // skipped entry leaves no gap.
            if (await CreateStartActor(entry))
                ReportRaidProgress(RaidProgress.AfterActor(reports++));
        }
        // Needs the created drones, so it runs after the loop.
        if (StageKind == StageType.Dungeon_Drone)
            PutFirstDroneInCharge();
        foreach (var ship in m_StartShipList)
            await DoCreateShip(ship, null, false);
        MapRender?.DoPlayStart();

        // PvP stays in PlayLoadPC from here, while a raid goes on to PlayLoadPCFinish.
        if (!IsRaid && !BattleStage.IsPvp)
        {
            SetGameState(GameState.PlayStart);
            return;
        }
        // The authority's start packet takes it from here.
        if (IsRaid)
            SetGameState(GameState.PlayLoadPCFinish);
        Packets?.Send_LCGameLoading();
        ReportRaidProgress(RaidProgress.Done);
    }

    public void InitCenterDataByServer()
    {
        var player = new PlayerInfo();
        SetupCenterPlayerInfo(player);
        player.m_SpwanPosition.Assinged(m_StartPoint);
        player.m_SpwanRotateY = m_StartRotateY;
        m_StartPlayerList.Add(player);
    }

    public void InitDungeon_DroneByServer()
    {
        // Empty slots are removed before the first three are taken, so empty, A, B, C, D gives A,
        // B and C. The list itself keeps D too.
        var lineUp = ms_Dungeon_DroneList.Where(owned => owned is not null).Select(owned => owned.drone_id).ToList();
        foreach (var (index, droneId) in lineUp.Take(MostDungeonDrones).Index())
        {
            // The first drone stands on the start point, and the others are scattered 2 to 3 units
            // around it.
            var position = index == 0 ? m_StartPoint : PointAround(m_StartPoint, 2, 3);
            var drone = DescribeOwnDrone(GetDroneInfo(droneId), position, m_StartRotateY);
            drone.m_Drone_id = droneId;
            m_StartPlayerList.Add(drone);
        }
        // Each created drone receives the passive skills of the whole line-up, its own included.
        // With five owned drones, three are created and each is given the passives of five.
        foreach (var drone in m_StartPlayerList.OfType<DroneInfo>())
            if (drone.m_ActorPlayerType == ActorPlayerType.PVPDrone)
                lineUp.ForEach(drone.AddDronePassiveSkill);
    }

    public async Routine InitDronePVPDataByServer()
    {
        // The drones of all users go into one list as clones, so changes to an entry do not touch
        // the user's own record.
        m_StartPlayerList.AddRange(Participants.SelectMany(user => user.m_DroneList).Select(drone => drone.Clone()));
        await Wait.Frame;
    }

    public Routine InitPVPVS1AutoDataByServer() => InitPVPVS1DataByServer();

    public async Routine InitPVPVS1DataByServer()
    {
        // Adds the users' own player records, not clones as with the drones.
        m_StartPlayerList.AddRange(Participants.Select(user => user.m_PlayerInfo));
        await Wait.Frame;
    }

    public async Routine InitRaidDataByServer()
    {
        BattleLog.Info("zorGameSystem InitRaidDataByServer>>");
        foreach (var (index, user) in Participants.Index())
        {
            m_StartPlayerList.Add(user.m_PlayerInfo);
            // The local user's client id becomes the centre id. It must be set before creation,
            // where CreateStartActor compares ids to find the centre player.
            if (user.m_UserIDX == ms_UserIdx)
                zorLocalRealGameServer.Instance.m_CenterClientID = user.m_PlayerInfo.m_ClientID;
            // The map's groups count from 1, so the first member starts at group 1, point 1, and
            // the second at group 2, point 1. Without such a point, the member keeps the position
            // already in the record.
            if (Map?.GetMapPoint(index + 1, RaidPlayerPoint) is { } point)
                user.m_PlayerInfo.m_SpwanPosition.Assinged(point.Node.Position);
        }
        await Wait.Frame;
    }

    /// <summary>
    /// Creates the vehicle at once instead of queuing it, so its creation is awaited before the
    /// player from the start list is made. It shares the player's start point and facing.
    /// </summary>
    public async Routine InitSuperNovaAUnit()
    {
        var vehicle = MonsterInfo.At(m_StartPoint, AUnitMonsterID);
        vehicle.aLookAtCenter = false;
        vehicle.aRotate.Assinged(Rotations.Yaw(m_StartRotateY).Angles);
        vehicle.aSpawnMotionKey = AUnitBoardingMotion;
        await DoCreateAunit(vehicle, OnCreateActorEvent_SuperNovaAUnit);
        await Wait.Frame;
    }

    /// <summary>
    /// Turns the vehicle's auto play off and keeps the actor for later use.
    /// </summary>
    public void OnCreateActorEvent_SuperNovaAUnit(zorActor actor, bool center)
    {
        actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        m_SuperNovaAUnit = actor;
    }

    async Routine FillStartLists()
    {
        switch (StageKind)
        {
            // The range goes by the enum's numeric order, so a kind inserted between its two ends
            // would be treated as a normal stage.
            case (>= StageType.Dungeon_Episode and <= StageType.Dungeon_Outpost) or StageType.Scenario:
                InitCenterDataByServer();
                break;
            case StageType.PVP_Drone or StageType.ClanDronePvp:
                // Set before any actor is created, so the drones meet the walls from their first
                // moment.
                LetWallsStopMonsters(true);
                await InitDronePVPDataByServer();
                break;
            case StageType.PVP_Single_1VS:
                await InitPVPVS1AutoDataByServer();
                break;
            case StageType.Raid_Real:
                zorProjectorManager.Existing?.TurnProjector(false);
                LetWallsStopMonsters(true);
                await InitRaidDataByServer();
                ReportRaidProgress(RaidProgress.MembersKnown);
                break;
            case StageType.AUnit_Real or StageType.Super_Nova:
                InitCenterDataByServer();
                await InitSuperNovaAUnit();
                break;
            case StageType.Navy:
                await InitNavyByServer();
                break;
            case StageType.Dungeon_Drone:
                InitDungeon_DroneByServer();
                break;
            default:
                Log.Error($"DoPlayLoadPC>>   {UnknownStageType}");
                break;
        }
    }

    /// <summary>
    /// Makes a drone or a player of the start list; whether the raid's loading bar moves on for it, which it does for
    /// each entry made and each entry of a kind that is not made, but not for an empty entry or one whose record does
    /// not match its kind.
    /// </summary>
    async Routine<bool> CreateStartActor(ObjectInfo? entry)
    {
        switch (entry?.m_ActorPlayerType)
        {
            case null:
                return false;
            case ActorPlayerType.PVPDrone:
                if (entry is not DroneInfo drone)
                    return false;
                await CreatePVPDrone(drone, false, null);
                return true;
            case ActorPlayerType.PC:
                if (entry is not PlayerInfo player)
                    return false;
                // The player whose client id equals the centre id is created as the centre; the
                // others are not.
                await CreatePC(player, player.m_ClientID == zorLocalRealGameServer.CenterClientID, true, null);
                return true;
            default:
                Log.Error("지원하지 않음.");
                return true;
        }
    }

    void PutFirstDroneInCharge()
    {
        // The first drone becomes the centre and the rest its escort. A single drone leads with no
        // escort, and an empty list is logged.
        if (m_DroneList is not [var leader, .. var others])
        {
            Log.Error("not find Drone");
            return;
        }
        SetCenter(leader);
        others.ForEach(MakeEscort);
    }

    static void LetWallsStopMonsters(bool stop) =>
        Physics.SetLayersMeet(GameLayers.Monster, GameLayers.MapCollision, stop);
}
