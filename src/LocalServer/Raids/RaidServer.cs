using zo;

namespace Dronefall.LocalServer;

/// <summary>Gathers players in raid rooms, relays their battle packets and books the results.</summary>
public sealed partial class RaidServer(
    IRaidAccounts accounts,
    ChatServer chat,
    TimeProvider time,
    ServerLimits? limits = null
) : MessageServer(accounts, time, limits)
{
    /// <summary>
    /// How long a member who is not ready may sit in a room without a sign of life: the room's idle warning opens ten
    /// seconds before it and counts down to it.
    /// </summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A seated member's client starts its idle clock only once its room is shown, after loading it: counted from the
    /// seat alone, the dismissal would come while the warning still showed seconds left.
    /// </summary>
    public static readonly TimeSpan WayIntoTheRoom = TimeSpan.FromSeconds(10);

    /// <summary>After a raid the way back also holds the result screen's ten-second count.</summary>
    public static readonly TimeSpan WayBackFromTheRaid = TimeSpan.FromSeconds(20);

    /// <summary>Far above any stage's own limit: it ends a raid whose master never reports.</summary>
    public static readonly TimeSpan BattleLimit = TimeSpan.FromMinutes(30);

    readonly Dictionary<Peer, Raider> raiders = [];
    readonly List<RaidRoom> rooms = [];
    Speakers? speakers;
    RateLimit? hosts;
    RateLimit? members;

    protected override void OnMessage(Peer peer, WireMessage message)
    {
        if (message is RLoginReq)
            LogIn(peer);
        else if (raiders.TryGetValue(peer, out var raider))
            Handle(raider, message);
    }

    protected override void OnGone(Peer peer)
    {
        if (raiders.Remove(peer, out var raider))
            Leave(raider);
    }

    protected override WireMessage HeartbeatFor(Peer peer) =>
        raiders.GetValueOrDefault(peer)?.Room?.Phase == RaidPhase.Playing ? new RPlayHeartBeat() : new Heartbeat();

    protected override void OnTick()
    {
        foreach (var room in rooms.ToList())
        {
            if (room.Phase == RaidPhase.Waiting)
                DismissIdlers(room);
            else if (Since(room.StartedAt) >= BattleLimit)
                Finish(room, new RPlayEndNotiTimeout());
        }
    }

    void LogIn(Peer peer)
    {
        raiders.TryAdd(peer, new Raider(peer));
        peer.Send(new RLoginRes { result = RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_SUCCESS });
    }

    void Handle(Raider raider, WireMessage message)
    {
        // csharpier-ignore
        switch (message)
        {
            case RRoomMakeReq request: MakeRoom(raider, request); break;
            case RJoinReq request: JoinStage(raider, request.stage_id); break;
            case RJoinQuickReq request: JoinAnyStage(raider, request.stage_list); break;
            case RJoinChatReq request: JoinByRoomIndex(raider, request.room_index); break;
            case RRoomInviteReq request: Invite(raider, request.nickname); break;
            case RRoomInviteApplyReq request: AcceptInvitation(raider, request.nickname); break;
            case RRoomInviteRefuseReq request: RefuseInvitation(raider, request.nickname); break;
            case RRoomOpenReq: Open(raider); break;
            case RRoomKickReq request: Kick(raider, request.user_idx); break;
            case RRoomLeaveReq: LeaveOnRequest(raider); break;
            case RRoomRefreshReq: StartIdleClock(raider); break;
            case RRoomChangeSettingReq request: ChangeDrones(raider, request.drone_list); break;
            case RRoomChatReq request: Say(raider, request.message); break;
            case RRoomReadyReq: GetReady(raider); break;
            case RRoomReadyCancelReq: CancelReady(raider); break;
            case RRoomStartReq: StartRaid(raider); break;
            case RPlayLoadingDoneReq: ConfirmStart(raider); break;
            case RPlayData packet: Relay(raider, packet); break;
            case RPlayEndReq report: End(raider, report); break;
        }
    }
}
