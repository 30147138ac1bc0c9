/*
 * Builds the participants of each mode: a user with its player info and, in most modes, its
 * drones, appended to m_UserList. The formation modes reduce their source lists to position, drone
 * id and record, and AddFormation turns these into one user for a team. Raid users get their
 * drones through AddRaidDrone, which also records the drones' client ids on the player. In both
 * paths the passives are shared after the drones are built, because SharePassives reaches just the
 * drones already in the user's list.
 */
using static Dronefall.Client.ClinetProtocal;
using static Dronefall.Client.zorGlobalData;
using OwnedDrone = Dronefall.Protocol.HttpResponse.DroneList.Result;

namespace Dronefall.Client;

// The participants of each mode. The local side is added first, and is always red.
public sealed partial class zorLocalRealGameServer
{
    /// <summary>
    /// Bounds both position tests: 1 to 3 pass ExpectPosition, 4 to 6 pass IsDefence.
    /// </summary>
    const int FormationSize = 3;

    /// <summary>The mirror also holds the defence, positions 4 to 6, each of which is logged as a wrong position.</summary>
    public void DronePVP_InitRed() =>
        AddOwnFormation(
            from entry in ms_DronePvp_PositionInfo
            where entry is not null
            select (entry.position, entry.drone_id)
        );

    /// <summary>
    /// Unlike ExpectPosition it logs nothing, so other positions are dropped silently.
    /// </summary>
    static bool IsDefence(int position) => position is > FormationSize and <= 2 * FormationSize;

    public void ClanPvp_InitRed() => AddOwnFormation(ms_ClanPvpAtkList.Select(entry => (entry.slot, entry.drone_id)));

    /// <summary>The opponent's formation is told in the positions 4 to 6.</summary>
    public void DronePVP_InitBlue() =>
        AddFormation(
            GameTeamType.Blue,
            from enemy in ms_DronePvpEnemyList
            where IsDefence(enemy.m_Position)
            select (enemy.m_Position, enemy.m_Drone_id, (OwnedDrone?)enemy.ToDroneRecord())
        );

    /// <summary>
    /// Positions come from the order of the list: the first entry stands at 1, and a fourth is
    /// logged and left out. A null list still adds a user, with no drones.
    /// </summary>
    public void ClanPvp_InitBlue() =>
        AddFormation(
            GameTeamType.Blue,
            from entry in (ms_ClanPvpMatchDrone.drone_list ?? []).Index()
            where ExpectPosition(entry.Index + 1)
            select (entry.Index + 1, entry.Item.drone_id, (OwnedDrone?)HttpJson.CopyAs<OwnedDrone>(entry.Item))
        );

    /// <summary>
    /// Drones are added here in Raid_Real alone; in other stages the user is listed without them.
    /// </summary>
    public void AddCentertUser()
    {
        var player = new PlayerInfo();
        SetupCenterPlayerInfo(player);
        var user = Participant(player, ms_UserIdx, isReal: true);
        if (Packets.m_StageType == StageType.Raid_Real)
        {
            foreach (var entry in ms_RaidDroneList.Where(entry => entry is { drone_id: not 0 }))
            {
                var drone = AddRaidDrone(user, player, GetDroneInfo(entry.drone_id));
                (drone.m_Drone_id, drone.m_OwnerClientID) = (entry.drone_id, player.m_ClientID);
            }
            // Each drone built above receives passives, but just the entries in slots 1 to 3 give
            // theirs.
            SharePassives(
                user,
                from entry in ms_RaidDroneList
                where entry is { slot: >= 1 and <= FormationSize }
                select entry.drone_id
            );
        }
        m_UserList.Add(user);
    }

    /// <summary>
    /// The opponent is listed with user index 0, as not real and without drones.
    /// </summary>
    public void AddPVPVS1OtherUser(HttpResponse.Vs1Start.Result opponent)
    {
        var player = NewPlayer(GameTeamType.Blue);
        player.Setup(opponent);
        m_UserList.Add(Participant(player, userIdx: 0, isReal: false));
    }

    public void AddUser(zo.RaidUserInfo member, int index)
    {
        var player = NewPlayer(GameTeamType.Red);
        player.Setup(member);
        player.m_SpwanIndex = index;
        // A member is listed before its drones are built, unlike the other participants.
        var user = Participant(player, member.user_idx, isReal: true);
        m_UserList.Add(user);
        // A slot whose drone is absent from the member's drone_list is skipped without a log.
        foreach (var slot in member.drone_slot.Where(slot => slot.drone_id != 0))
            if (member.drone_list.Find(drone => drone.drone_id == slot.drone_id) is { } detail)
                AddRaidDrone(user, player, detail.ToDroneRecord());
        // The ids come from the whole drone_list, so a drone without a slot still gives its
        // passive to those built above.
        SharePassives(user, member.drone_list.Select(drone => drone.drone_id));
    }

    static PlayerInfo NewPlayer(GameTeamType team) => new() { m_ClientID = CreateClientID(), m_GameTeamType = team };

    static bool ExpectPosition(int position)
    {
        bool isValid = position is >= 1 and <= FormationSize;
        if (!isValid)
            Log.Error($"잘못된 포지션 position: {position}");
        return isValid;
    }

    static DroneInfo AddDrone(UserData user, OwnedDrone? record)
    {
        var drone = DroneInfo.ForBattle();
        drone.Setup(record);
        user.m_DroneList.Add(drone);
        return drone;
    }

    /// <summary>
    /// Keeps the player's list of client ids in step with the user's drones; AddFormation leaves
    /// that list alone.
    /// </summary>
    static DroneInfo AddRaidDrone(UserData user, PlayerInfo player, OwnedDrone? record)
    {
        var drone = AddDrone(user, record);
        player.m_DroneClinetIDList.Add(drone.m_ClientID);
        return drone;
    }

    /// <summary>Every drone gets the team passive of each of these, its own included.</summary>
    static void SharePassives(UserData user, IEnumerable<int> droneIds)
    {
        // Three ids and three drones make nine calls, and an id that occurs twice is applied
        // twice.
        foreach (int droneId in droneIds)
            user.m_DroneList.ForEach(drone => drone.AddDronePassiveSkill(droneId));
    }

    /// <summary>A participant that is not listed yet: each mode lists it at its own step.</summary>
    static UserData Participant(PlayerInfo player, ulong userIdx, bool isReal) =>
        new()
        {
            m_PlayerInfo = player,
            m_UserIDX = userIdx,
            m_Real = isReal,
        };

    /// <summary>
    /// The position is tested before the id, so an empty slot with a wrong position is still
    /// logged.
    /// </summary>
    void AddOwnFormation(IEnumerable<(int Position, int DroneId)> slots) =>
        AddFormation(
            GameTeamType.Red,
            from slot in slots
            where ExpectPosition(slot.Position) && slot.DroneId != 0
            select (
                slot.Position,
                slot.DroneId,
                GetDroneInfoInAllDroneByID(slot.DroneId).OrLog("DroneList is Null! : ", slot.DroneId)
            )
        );

    void AddFormation(GameTeamType team, IEnumerable<(int Position, int DroneId, OwnedDrone? Record)> slots)
    {
        bool isOwn = team == GameTeamType.Red;
        var user = Participant(NewPlayer(team), isOwn ? ms_UserIdx : ms_DronePvpEnemyUserIdx, isReal: isOwn);
        // The slots arrive as lazy queries that log and look up records as they run. The list runs
        // them once, though the formation is read twice below.
        var formation = slots.Where(slot => slot.DroneId != 0).ToList();
        foreach (var (position, _, record) in formation.Where(slot => slot.Record is not null))
        {
            var drone = AddDrone(user, record);
            (drone.m_GameTeamType, drone.m_Position, drone.m_OwnerClientID) = (
                team,
                position,
                user.m_PlayerInfo.m_ClientID
            );
        }
        // Slots without a record count here too: with ids 11, 12 and 13 and no record for 12, two
        // drones are built and each gets three passives.
        SharePassives(user, formation.Select(slot => slot.DroneId));
        m_UserList.Add(user);
    }
}
