/*
 * Starts a chat and a raid server for a test and gives it helpers that connect clients and log
 * them in. Both servers share one set of made-up accounts and one clock, and the raid server is
 * also given the chat server. Connect opens a socket, Chatter and Raider go on from there through
 * the login exchange, and Dispose closes what was opened. The clock moves only through Pass, so
 * what the servers time by it waits for the test.
 */
using System.Collections.Concurrent;
using System.Net;
using Dronefall.Tests;
using zo;

namespace Dronefall.LocalServer.Tests;

/// <summary>A chat and a raid server on loopback, over made-up accounts 1 to 9 and a clock that stands still.</summary>
public abstract class MessageServerTest : IDisposable
{
    protected const int Stage = 60001;

    readonly List<WireSocket> sockets = [];
    readonly SteppedTime time = new();

    /// <param name="chatCapacity">A room of a few, unless the test needs the full one.</param>
    protected MessageServerTest(int chatCapacity = 3)
    {
        Chat = new ChatServer(Accounts, time) { Capacity = chatCapacity };
        Raid = new RaidServer(Accounts, Chat, time);
        // Port 0 lets the system pick a free port, so clients must take the port from the server
        // after Start.
        Chat.Start(new IPEndPoint(IPAddress.Loopback, 0));
        Raid.Start(new IPEndPoint(IPAddress.Loopback, 0));
    }

    protected MadeUpAccounts Accounts { get; } = new();

    protected ChatServer Chat { get; }

    protected RaidServer Raid { get; }

    public void Dispose()
    {
        // Clients go first, then the raid server, which was handed the chat server, then the chat
        // server itself.
        sockets.ForEach(socket => socket.Dispose());
        Raid.Dispose();
        Chat.Dispose();
    }

    protected WireSocket Connect(MessageServer server, IPAddress? from = null)
    {
        sockets.Add(WireSocket.Connect(server.Port, from));
        return sockets[^1];
    }

    protected WireSocket Chatter(ulong user, int channel = 1, IPAddress? from = null)
    {
        var socket = Connect(Chat, from);
        socket.Ask<AuthRes>(LoginOf(user));
        socket.Ask<CLoginRes>(new CLoginReq());
        socket.Ask<CChannelChoiceRes>(new CChannelChoiceReq { channel = channel });
        return socket;
    }

    protected WireSocket Raider(ulong user)
    {
        var socket = Connect(Raid);
        socket.Ask<AuthRes>(LoginOf(user));
        socket.Ask<RLoginRes>(new RLoginReq());
        return socket;
    }

    /// <summary>What the game of a made-up account sends: its token proves the session.</summary>
    protected static AuthReq LoginOf(ulong user, int? token = null) =>
        new() { user_idx = user, token = token ?? MadeUpAccounts.TokenOf(user) };

    /// <summary>
    /// Moves the shared clock by the whole span at once, then ticks each server one time; a test
    /// that needs what happens in between must pass the time in smaller steps.
    /// </summary>
    protected void Pass(TimeSpan span)
    {
        time.Elapsed += span;
        Chat.Tick();
        Raid.Tick();
    }

    sealed class SteppedTime : TimeProvider
    {
        public TimeSpan Elapsed;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so GetTimestamp can return the elapsed
        /// ticks unscaled.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;
    }

    /// <summary>Odd users share a clan; everyone but user 9 has one raid ticket, and every raid but to user 8 is open.</summary>
    protected sealed class MadeUpAccounts : IChatAccounts, IRaidAccounts
    {
        public ConcurrentQueue<ulong> Entered { get; } = [];

        public ConcurrentQueue<ulong> Counted { get; } = [];

        /// <summary>
        /// User 3 is found as Pilot3 with clan value 1, user 4 as Pilot4 with 0; user 0 and those
        /// from 10 up give null.
        /// </summary>
        public PlayerIdentity? FindLoggedIn(ulong user) =>
            user is > 0 and < 10 ? new(user, $"Pilot{user}", (int)user % 2) : null;

        public static int TokenOf(ulong user) => 1_000_000 + (int)user;

        public bool Proves(ulong user, int token) => FindLoggedIn(user) != null && token == TokenOf(user);

        public void CountAccessTime(ulong user) => Counted.Enqueue(user);

        public bool IsRaidStage(int stageId) => stageId == Stage;

        /// <summary>User 8 has opened no raid.</summary>
        public bool IsOpenTo(ulong user, int stageId) => user != 8 && IsRaidStage(stageId);

        public RaidUserInfo Describe(ulong user) =>
            new()
            {
                user_idx = user,
                drone_slot =
                {
                    new() { slot = 1, drone_id = 11 },
                    new() { slot = 2, drone_id = 12 },
                },
            };

        /// <summary>
        /// Enter is what spends the ticket: once a user is in Entered, this turns false.
        /// </summary>
        public bool HasTicket(ulong user) => user != 9 && !Entered.Contains(user);

        public void Enter(ulong user, int stageId) => Entered.Enqueue(user);

        /// <summary>
        /// One negative drone id refuses the whole formation; an empty formation passes, and
        /// nothing is stored.
        /// </summary>
        public bool TrySetDrones(ulong user, IReadOnlyList<RaidDroneSetting> formation) =>
            formation.All(drone => drone.drone_id >= 0);

        public void Reward(
            int stageId,
            IReadOnlyList<(RaidPlayEndNoti Result, int DamageRank)> members,
            TimeSpan clearTime
        )
        {
            // The rank goes into the bonus so that a test can read from the end notice how the
            // server ranked the damage.
            foreach (var (result, damageRank) in members)
                result.bonus = damageRank;
        }
    }
}
