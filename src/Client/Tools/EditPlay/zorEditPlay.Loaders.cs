/*
 * Turns the configured test players, drones and ships into the state that a stage starts from,
 * with one loader routine per kind of stage. The loaders for single play, drone dungeons and ships
 * fill the shared global data and then load the map. Those for player battles, drone battles and
 * raids fill the user list of the local authority instead, choose a center user and set the state
 * to GameStart. Drones are given throughout as indices, which DroneAt resolves against the
 * configured list.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// One loader for each kind of stage: each stands in for the mode's ready window, start request and entry.
public sealed partial class zorEditPlay
{
    const int ShipSlots = 5;

    public PVPDroneData m_PVPDroneList = new();
    public PVPVS1Data m_PVPVS1List = new();
    public List<PVPRaidPlayerData> m_RaidPlayerList = [];
    public ShipData m_NavyGameConfig = new();

    /// <summary>Indices into the harness's drones.</summary>
    public List<int> m_Dungeon_DroneConfig = [];

    static zorLocalRealGameServer Authority => zorLocalRealGameServer.Instance;

    public sealed class PVPDroneData
    {
        public PVPDronePlayerData m_Red = new();
        public PVPDronePlayerData m_Blue = new();
    }

    public sealed class PVPDronePlayerData
    {
        public List<PVPDroneInfo> m_DroneList = [];
    }

    public sealed class PVPDroneInfo
    {
        public int m_DroneIndex;
        public int m_Position;
    }

    public sealed class PVPVS1Data
    {
        public int m_RedPlayerIndex;
        public int m_BluePlayerIndex;
    }

    public sealed class PVPRaidPlayerData
    {
        public int m_SinglePlayerIndex;
        public List<int> m_DroneListIndexList = [];
    }

    public sealed class ShipData
    {
        public ShipPlayerData[] m_RedShipIndexList = NewFleet();
        public ShipPlayerData[] m_BlueShipIndexList = NewFleet();

        /// <summary>
        /// Builds a separate object for each slot, so editing one ship does not change the others.
        /// Their ship id starts at 0, which FillFleet reads as an empty slot.
        /// </summary>
        static ShipPlayerData[] NewFleet() => [.. Enumerable.Range(0, ShipSlots).Select(_ => new ShipPlayerData())];
    }

    public sealed class ShipPlayerData
    {
        public int m_ShipID;
        public int m_Level = 1;
        public List<int> m_Passive = [];
        public List<int> m_DroneIndexList = [];
    }

    /// <summary>
    /// Both lists go together because slots refer to items by key. The setup code only adds to
    /// them, so without this a second play would pile its equipment on that of the first.
    /// </summary>
    static void ClearEquipment()
    {
        ms_EquipmentListSlots_Episode.Clear();
        ms_EquipmentList.Clear();
    }

    /// <summary>The test player at that index; a missing one stops the loader, which leaves the loading screen up.</summary>
    Player? PlayerOrLog(int index)
    {
        var player = GetPlayerByIndex(index);
        if (player is null)
            Log.Error($"No test player at index {index}: the play stops.");
        return player;
    }

    public async Routine LoadToolSingleGame(StageType aStageType)
    {
        await ShowGameLoading();
        ClearEquipment();
        Authority.m_Master = true;
        SetupDrop();
        if (PlayerOrLog(m_SinglePlayerIndex) is not { } player)
            return;
        // The account must be filled before the map loads; SetupMyInfo also relies on the
        // equipment lists having been cleared above.
        await SetupMyInfo(player, aStageType);
        await zorMainSystem.Instance.LoadMap();
        await Wait.Frame;
    }

    public async Routine LoadDungeonDrone()
    {
        await ShowGameLoading();
        // DroneAt gives null for an index outside the list and OfType drops it, so with three
        // configured drones the indices 0 and 5 enter one drone and log nothing.
        foreach (var drone in m_Dungeon_DroneConfig.Select(DroneAt).OfType<ClinetProtocal.DroneInfo>())
        {
            var record = drone.CreateDroneListResult();
            ms_DroneList.Add(record);
            ms_Dungeon_DroneList.Add(record);
        }
        await zorMainSystem.Instance.LoadMap();
    }

    public async Routine LoadPVPVS1()
    {
        await ShowGameLoading();
        ClearEquipment();
        // Red comes first on purpose of order: CenterAndStart takes the first user as center when
        // none is set yet.
        foreach (
            var (index, team) in new[]
            {
                (m_PVPVS1List.m_RedPlayerIndex, GameTeamType.Red),
                (m_PVPVS1List.m_BluePlayerIndex, GameTeamType.Blue),
            }
        )
        {
            if (PlayerOrLog(index) is not { } player)
                return;
            var user = player.CreateUserData();
            user.m_PlayerInfo.m_GameTeamType = team;
            Authority.m_UserList.Add(user);
        }
        await CenterAndStart();
    }

    public async Routine LoadToolDronePVPGame()
    {
        await ShowGameLoading();
        ClearEquipment();
        AddDroneSide(m_PVPDroneList.m_Red, GameTeamType.Red);
        AddDroneSide(m_PVPDroneList.m_Blue, GameTeamType.Blue);
        await CenterAndStart();
    }

    /// <summary>
    /// Adds one user who owns the side's drones. The user is added even when the side has no
    /// drones, so the empty check in CenterAndStart still passes.
    /// </summary>
    void AddDroneSide(PVPDronePlayerData side, GameTeamType team)
    {
        var info = new ClinetProtocal.PlayerInfo
        {
            m_ClientID = zorLocalRealGameServer.CreateClientID(),
            m_GameTeamType = team,
        };
        var user = new zorLocalRealGameServer.UserData
        {
            m_UserIDX = (ulong)Dice.Game.Range(10000, 20000),
            m_PlayerInfo = info,
        };
        Authority.m_UserList.Add(user);
        foreach (var entry in side.m_DroneList)
        {
            if (DroneAt(entry.m_DroneIndex) is not { } drone)
            {
                Log.Error($"DroneList nof find index: {entry.m_DroneIndex}");
                continue;
            }
            // The same configured drone may be entered twice or on both sides, so team, position
            // and ids are set on a copy with its own client id.
            var copy = drone.Clone();
            copy.m_GameTeamType = team;
            copy.m_Position = entry.m_Position;
            copy.m_ClientID = zorLocalRealGameServer.CreateClientID();
            copy.m_OwnerClientID = info.m_ClientID;
            copy.m_ActorPlayerType = ActorPlayerType.PVPDrone;
            user.m_DroneList.Add(copy);
        }
        // Taken from the configured drones, again without the indices that fit none. Every copy
        // then gets the passive skill of every drone on its side, its own included: ids 5 and 9
        // lead to four calls, two for each copy. This has to wait until the loop above has made
        // all the copies.
        var sideDrones = side
            .m_DroneList.Select(entry => DroneAt(entry.m_DroneIndex))
            .OfType<ClinetProtocal.DroneInfo>()
            .ToList();
        foreach (var drone in user.m_DroneList)
            sideDrones.ForEach(source => drone.AddDronePassiveSkill(source.m_Drone_id));
    }

    /// <summary>
    /// Final step of the two versus loaders, which must have filled the user list first. With no
    /// users it logs and leaves the server state as it was.
    /// </summary>
    async Routine CenterAndStart()
    {
        if (Authority.m_UserList.Count == 0)
        {
            Log.Error("유저가 없어서 플레이 불가능.");
            return;
        }
        // A center that is already set is kept; 0 means none.
        if (Authority.m_CenterClientID == 0)
            MakeCenter(Authority.m_UserList[0]);
        Authority.m_Master = true;
        Authority.SetGameServerState(zorLocalRealGameServer.State.GameStart);
        await Wait.Frame;
    }

    /// <summary>
    /// Keeps three values in step: the authority's center id, the global user index and the mark
    /// for the real user, which CreateUserData leaves false.
    /// </summary>
    static void MakeCenter(zorLocalRealGameServer.UserData user)
    {
        Authority.m_CenterClientID = user.m_PlayerInfo.m_ClientID;
        ms_UserIdx = user.m_UserIDX;
        user.m_Real = true;
    }

    public async Routine LoadToolRaidReal()
    {
        // Tested before the loading screen is shown, so an empty raid does not leave that screen
        // up.
        if (m_RaidPlayerList.Count == 0)
        {
            Log.Error("player가 없음.");
            return;
        }
        await ShowGameLoading();
        ClearEquipment();
        var member = 0;
        foreach (var raider in m_RaidPlayerList)
        {
            if (PlayerOrLog(raider.m_SinglePlayerIndex) is not { } player)
                return;
            var user = player.CreateUserData();
            // The cast holds because CreateUserData always stores a ClinetProtocal.PlayerInfo; the
            // drone id list below is reached through that type.
            var info = (ClinetProtocal.PlayerInfo)user.m_PlayerInfo;
            var brought = raider.m_DroneListIndexList.Select(DroneAt).OfType<ClinetProtocal.DroneInfo>().ToList();
            foreach (var drone in brought)
            {
                var copy = drone.Clone();
                copy.m_ClientID = zorLocalRealGameServer.CreateClientID();
                copy.m_ActorPlayerType = ActorPlayerType.PVPDrone;
                copy.m_GameTeamType = GameTeamType.Red;
                // The player's info must list the id of the copy, not of the configured drone, to
                // match the entry added to the user's drones.
                info.m_DroneClinetIDList.Add(copy.m_ClientID);
                user.m_DroneList.Add(copy);
            }
            // Replaces the index from CreateUserData with the position in the raid, so the first
            // raider gets 0. It has to come before MakeCenter, which copies this value into the
            // global user index.
            user.m_UserIDX = (ulong)member;
            if (Authority.m_CenterClientID == 0)
                MakeCenter(user);
            // As in AddDroneSide, each copy gets the passive skills of all the drones this raider
            // brought, but none from other raiders.
            foreach (var drone in user.m_DroneList)
                brought.ForEach(source => drone.AddDronePassiveSkill(source.m_Drone_id));
            Authority.m_UserList.Add(user);
            member++;
        }
        Authority.m_Master = true;
        Authority.SetGameServerState(zorLocalRealGameServer.State.GameStart);
    }

    public async Routine LoadToolNavy()
    {
        await ShowGameLoading();
        Authority.Clear();
        ClearEquipment();
        FillFleet(m_NavyGameConfig.m_RedShipIndexList, ms_RedShipAttack);
        FillFleet(m_NavyGameConfig.m_BlueShipIndexList, ms_BlueShipAttack);
        ms_RedShipUserInfo = new ShipUserInfo
        {
            m_Nickname = "TEST01",
            m_Level = 11,
            m_PCType = PCType.Ghost,
        };
        ms_BlueShipUserInfo = new ShipUserInfo
        {
            m_Nickname = "TEST02",
            m_Level = 22,
            m_PCType = PCType.Rory,
        };
        Authority.m_Master = true;
        await zorMainSystem.Instance.LoadMap();
    }

    /// <summary>Slots beyond the configured fleet keep what they held.</summary>
    void FillFleet(ShipPlayerData?[] fleet, zorGlobalData.ShipData?[] slots)
    {
        // Stops at the shorter of the two lengths: a fleet of seven fills slots 0 to 4 and its
        // last two ships are ignored.
        for (var slot = 0; slot < Math.Min(fleet.Length, ShipSlots); slot++)
        {
            // A null entry and a ship id of 0 both mean no ship. The slot is set to null so that a
            // ship from an earlier play does not stay in it.
            if (fleet[slot] is not { m_ShipID: not 0 } entry)
            {
                slots[slot] = null;
                continue;
            }
            var ship = new zorGlobalData.ShipData
            {
                m_ShipID = entry.m_ShipID,
                m_ClientID = zorLocalRealGameServer.CreateClientID(),
                m_Level = entry.m_Level,
            };
            ship.m_Skill.AddRange(entry.m_Passive);
            foreach (var drone in entry.m_DroneIndexList.Select(DroneAt).OfType<ClinetProtocal.DroneInfo>())
                ship.m_DroneList.Add(drone.CreateDroneListResult());
            slots[slot] = ship;
        }
    }
}
