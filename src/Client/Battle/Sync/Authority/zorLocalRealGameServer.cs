using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

/// <summary>
/// The battle authority. On the master it steps every participant through loading and spawning, and waits for each
/// one's answer. On the other devices it mirrors the master, ready to take over.
/// </summary>
public sealed partial class zorLocalRealGameServer : Service<zorLocalRealGameServer>
{
    const int PvpPointGroup = 1;
    const int FirstRedPoint = 1;
    const int FirstBluePoint = 11;

    public static int ms_NextClientID = 10000;

    public int m_CenterClientID;
    public bool m_Master = true;
    public List<UserData> m_UserList = [];
    public State m_GameServerState;

    public enum State
    {
        None,
        GameStart,
        GameLoading,
        PlayerSpwan,
        PlayStart,
        Finish,
    }

    public static bool IsMaster => Existing?.m_Master ?? true;

    public static int CenterClientID => Existing?.m_CenterClientID ?? 0;

    static ClientGameTCPNetwork Packets => ClientGameTCPNetwork.Instance;

    public static int CreateClientID() => ms_NextClientID++;

    /// <summary>
    /// Keeps the counter above an id that another device handed out, so that a member who takes over as master never
    /// hands out an id that an actor of the battle already has.
    /// </summary>
    public static void NoteClientID(int clientId) => ms_NextClientID = Math.Max(ms_NextClientID, clientId + 1);

    public void Clear()
    {
        m_UserList.Clear();
        m_CenterClientID = 0;
    }

    public void SetGameServerState(State state)
    {
        if (m_GameServerState == state)
            return;
        BattleLog.Info($"\t\t SetGameServerState leaves {m_GameServerState}");
        m_GameServerState = state;
        switch (state)
        {
            case State.GameStart:
                SetGameServerState(State.GameLoading);
                break;
            case State.GameLoading:
                SetRealPlayerAllWait();
                DoState_PlayInit();
                break;
            case State.PlayerSpwan:
                SetRealPlayerAllWait();
                DoState_PlayLoadPC();
                break;
            case State.PlayStart:
                DoPlay();
                break;
        }
    }

    public void SetRealPlayerAllWait() => m_UserList.ForEach(user => user.m_Wait = true);

    /// <summary>The user has answered.</summary>
    public void SetRealPlayerWait(ulong userIdx) => m_UserList.Find(user => user.m_UserIDX == userIdx)?.m_Wait = false;

    /// <summary>Whether every real participant has answered.</summary>
    public bool GetRealPlayerAllWait() => !m_UserList.Exists(static user => user.m_Real && user.m_Wait);

    public void DoState_PlayInit() => Packets.Send_LSGameLoading();

    public void DoState_PlayLoadPC() =>
        Packets.Send(new LSSpwanPlayer { m_DataList = [.. m_UserList.SelectMany(SpawnPlacesOf)] });

    public void DoPlay() => Packets.Send_LSPlayStart();

    public void Recv_GameLoading(LSGameLoading loading)
    {
        if (!m_Master)
        {
            m_GameServerState = State.GameLoading;
            m_UserList.Clear();
            loading.m_UserList.ForEach(MirrorUser);
        }
        // Without the main system there is no map to load, and the lookup has already warned of it.
        if (zorMainSystem.Instance is { } main)
            Start(main.LoadMap());
    }

    public string GetNickNameByUserIDX(ulong userIdx) =>
        m_UserList
            .Where(user => user.m_UserIDX == userIdx)
            .FirstFound(user => user.m_PlayerInfo as PlayerInfo)
            ?.m_NickName
        ?? "not find";

    /// <summary>This also tells the drone its owner, which a raid member's record leaves out.</summary>
    public DroneInfo? GetDroneByClientID(int clientId)
    {
        foreach (var user in m_UserList)
            if (user.m_DroneList.Find(drone => drone.m_ClientID == clientId) is { } found)
            {
                found.m_OwnerClientID = user.m_PlayerInfo.m_ClientID;
                return found;
            }
        return null;
    }

    /// <summary>The member's actors stay in the battle.</summary>
    public void OnRecieveRPlayLeaveNotiEvent(TCPObject sender, ulong userIdx) =>
        m_UserList.RemoveFirst(user => user.m_UserIDX == userIdx);

    public void OnRecieveRPlayMasterChangeNotiEvent(TCPObject sender, ulong masterIdx)
    {
        bool wasMaster = m_Master;
        zorGlobalData.ms_Raid_LeaderIdx = masterIdx;
        m_Master = masterIdx == zorGlobalData.ms_UserIdx;
        if (m_Master && !wasMaster)
            m_UserList.ForEach(user => user.m_Real = user.m_Wait = true);
        if (!m_Master || !wasMaster)
            RepeatAnswer();
        if (zorGameSystem.Existing is { m_GameState: zorGameSystem.GameState.PlayIng } director)
            director.ApplyMasterRole();
        BattleLog.Info(
            $"Re      <color=#FEC869>MasterChange idx: {zorGlobalData.ms_UserIdx} master: {masterIdx} ({m_Master})  </color> state: {m_GameServerState}"
        );
    }

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnLateUpdate()
    {
        if (m_Master && m_GameServerState is State.GameLoading or State.PlayerSpwan && GetRealPlayerAllWait())
            SetGameServerState(m_GameServerState + 1);
    }

    static IEnumerable<InitPCData> SpawnPlacesOf(UserData user, int index) =>
        BattleStage.Type switch
        {
            StageType.PVP_Drone or StageType.ClanDronePvp => user.m_DroneList.Select(drone =>
                Place(drone, PvpPointGroup, PointOf(drone, user))
            ),
            StageType.PVP_Single_1VS =>
            [
                Place(user.m_PlayerInfo, PvpPointGroup, index == 1 ? FirstBluePoint : FirstRedPoint),
            ],
            StageType.Raid_Real => [Place(user.m_PlayerInfo, index + 1, FirstRedPoint)],
            _ => [],
        };

    /// <summary>The red drones count on from their player's point, and the blue ones from the point before theirs.</summary>
    static int PointOf(DroneInfo drone, UserData owner)
    {
        bool isBlue = owner.m_PlayerInfo.m_GameTeamType == GameTeamType.Blue;
        if (drone.m_ActorPlayerType != ActorPlayerType.PVPDrone)
            return isBlue ? FirstBluePoint : FirstRedPoint;
        return drone.m_Position + (isBlue ? FirstBluePoint - 1 : FirstRedPoint);
    }

    static InitPCData Place(ObjectInfo actor, int group, int index)
    {
        var place = new InitPCData { m_ClientID = actor.m_ClientID };
        if (zorGameSystem.GetGetMapPoint(group, index) is { } point)
        {
            place.m_Pos.Assinged(point.Node.Position);
            place.m_Rotate.Assinged(point.Node.Angles);
        }
        return place;
    }

    void MirrorUser(PlayInitData entry)
    {
        // An entry that came without its record has no actor to place, and every later look at it would fail.
        if (entry.m_PlayerInfo is not { } player)
            return;
        if (entry.m_UserIDX == zorGlobalData.ms_UserIdx)
            m_CenterClientID = player.m_ClientID;
        m_UserList.Add(
            new UserData
            {
                m_UserIDX = entry.m_UserIDX,
                m_PlayerInfo = player,
                m_DroneList = entry.m_DroneList.ConvertAll(drone => drone.Clone()),
            }
        );
        NoteClientID(player.m_ClientID);
        entry.m_DroneList.ForEach(drone => NoteClientID(drone.m_ClientID));
    }

    /// <summary>A new master has not heard the answer to the step in progress.</summary>
    void RepeatAnswer()
    {
        if (zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayLoadPCFinish)
            Packets.Send_LCGameLoading();
        if (m_GameServerState == State.PlayerSpwan)
            Packets.Send_LCPlayerSpwan();
    }

    /// <summary>One participant.</summary>
    public sealed class UserData
    {
        public ulong m_UserIDX;
        public ObjectInfo m_PlayerInfo = null!;
        public List<DroneInfo> m_DroneList = [];
        public List<ShipInfo> m_ShipList = [];

        /// <summary>A device answers for this participant. A PVP opponent is only a snapshot.</summary>
        public bool m_Real;
        public bool m_Wait;
    }
}
