using static Dronefall.Client.TCPObject;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// What the raid windows do around a request on the raid connection: send it while the connection is up, or reach
/// the last raid server first and send it from the completion callback; and the ticket test before an entry.
/// </summary>
public static class RaidLink
{
    /// <summary>The most raid tickets shown against the held ones.</summary>
    public const int TicketCap = 10;

    /// <summary>Sends at once, or reconnects with the callback, which sends on success.</summary>
    /// <param name="locksWhileConnecting">The lock stands over the reconnection too, not only over the request.</param>
    public static void SendOrReconnect(
        Action send,
        OnDoConnectRaidServerEvent onConnected,
        bool locksWhileConnecting = false
    )
    {
        if (IsAliveRaid())
            send();
        else
        {
            if (locksWhileConnecting)
                zorMainSystem.ShowLock();
            Reconnect(onConnected);
        }
    }

    public static void Reconnect(OnDoConnectRaidServerEvent onConnected)
    {
        var raid = TCPObject.Instance;
        zorMainSystem.DoConnectRaidServer(raid.m_LastRaidIP, raid.m_LastRaidPort, onConnected);
    }

    /// <summary>The body of the callbacks: on success the lock goes up and the request out; a failure is reported.</summary>
    public static void OnConnected(ResultConnectRaidServer result, string error, Action send) =>
        zorMainSystem.WhenConnected(
            result,
            error,
            () =>
            {
                zorMainSystem.ShowLock();
                send();
            }
        );

    /// <summary>
    /// The one way to send a raid request that the room's notices answer (open, start's loading, end, idle refresh):
    /// raises the lock, which the notice's handler, the screen it opens or a dropped connection lifts. A request that
    /// cannot even be queued, since the connection is down, will have no notice: the lock falls at once.
    /// </summary>
    public static bool SendLocked(Func<bool> send)
    {
        zorMainSystem.ShowLock();
        if (send())
            return true;
        zorMainSystem.HideLock();
        return false;
    }

    /// <summary>
    /// The one way to send a raid request that has an answer message of its own: raises the lock, sends, tells a refused
    /// result in the raid server's popup, runs the handler and lifts the lock. A request that cannot be queued lifts the
    /// lock at once; a refusal is told first and then lifts the lock, whatever <paramref name="hold"/> says.
    /// </summary>
    /// <param name="send">The sender, given the answer handler to install: <c>reply => raid.Send_R_X(…, reply.Invoke)</c>.</param>
    /// <param name="onAnswer">Books an answer that is not refused.</param>
    /// <param name="refusals">The words of each refused result, or null for a result that the handler takes.</param>
    public static bool Ask<T>(
        Func<Action<T>, bool> send,
        Action<T>? onAnswer,
        Func<T, string?>? refusals = null,
        Hold hold = Hold.Lock
    )
    {
        if (hold != Hold.None)
            zorMainSystem.ShowLock();
        if (send(answer => Answered(answer, onAnswer, refusals, hold)))
            return true;
        if (hold != Hold.None)
            zorMainSystem.HideLock();
        return false;
    }

    static void Answered<T>(T answer, Action<T>? onAnswer, Func<T, string?>? refusals, Hold hold)
    {
        if (refusals?.Invoke(answer) is { } words)
        {
            TellRefusal(words);
            zorMainSystem.HideLock();
            return;
        }
        onAnswer?.Invoke(answer);
        if (hold == Hold.Lock)
            zorMainSystem.HideLock();
    }

    /// <summary>Connects to a raid server drawn from the list, as the raid menu's two buttons do.</summary>
    public static void ConnectAnyServer(OnDoConnectRaidServerEvent onConnected)
    {
        var (ip, port) = ("", 0);
        GetRaidServerURL(ref ip, ref port);
        zorMainSystem.DoConnectRaidServer(ip, port, onConnected);
    }

    public static HttpResponse.TicketBattle.Result? Tickets => GetTicketBattleByType(TicketType.Raid);

    /// <summary>"Held/10", or null without a ticket record, which is logged.</summary>
    public static string? TicketText()
    {
        if (Tickets is { } tickets)
            return $"{tickets.amount}/{TicketCap}";
        Log.Error("null id raidticket");
        return null;
    }

    /// <summary>True, after telling the player, when a ticket record says that none is left. No record lets it pass.</summary>
    public static bool TellIfOutOfTickets()
    {
        if (Tickets is not { amount: < 1 })
            return false;
        TellRefusal(Str(Texts.NoTicketsLeft));
        return true;
    }

    /// <summary>The raid server's refusals, all in the same popup.</summary>
    public static void TellRefusal(string message) => zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), message);

    /// <summary>
    /// Follows a raid server's redirect. The login on the new server runs the completion callback that is registered,
    /// which sends the entry again there.
    /// </summary>
    public static void MoveTo(string? ip, int port)
    {
        var raid = TCPObject.Instance;
        raid.m_TCPGame.DisConnect();
        raid.DoConnectRaidServer(ip, port);
        zorMainSystem.HideLock();
    }
}
