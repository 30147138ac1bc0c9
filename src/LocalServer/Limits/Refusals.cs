using System.Net;
using System.Net.Sockets;

namespace Dronefall.LocalServer;

/// <summary>A limit that turns a caller away.</summary>
public enum Limit
{
    WrongKeys,
    WrongTokens,
    Strangers,
    StrangerMadeWay,
    FullRoom,
    Downloads,
    StalledDownload,
    ChatRate,
    InvitationRate,
    BattleRate,
    Backlog,
    NewAccounts,
}

/// <summary>
/// Tells the host in the log that a limit turned a caller away, with the caller's address, so that an attack shows:
/// once a minute for each limit and address, however often it is refused meanwhile.
/// </summary>
public sealed class Refusals(TimeProvider? time = null)
{
    /// <summary>The limits and addresses remembered at once, so that no number of addresses grows the table.</summary>
    public const int MostRecords = 10_000;

    static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    readonly TimeProvider time = time ?? TimeProvider.System;
    readonly Lock gate = new();
    readonly Dictionary<(Limit, string), long> lastLogged = [];

    /// <summary>What the log says of a limit, after the address.</summary>
    public static string Describe(Limit limit) =>
        limit switch
        {
            Limit.WrongKeys => "sends wrong login keys; their answers are slowed down",
            Limit.WrongTokens => "sends wrong game tokens; their answers are slowed down",
            Limit.Strangers => "has too many chat or raid connections that have not logged in; new ones are refused",
            Limit.StrangerMadeWay =>
                "had a chat or raid connection that had not logged in closed, to make way for a new one",
            Limit.FullRoom => "was refused a chat or raid connection: the server is full",
            Limit.Downloads => "has too many downloads at once; new ones wait their turn or are refused",
            Limit.StalledDownload => "stopped reading a download, which was closed",
            Limit.ChatRate => "says chat lines too fast; the faster ones are not relayed",
            Limit.InvitationRate => "sends raid invitations too fast; the faster ones reach nobody",
            Limit.BattleRate => "sends raid battle packets too fast; the faster ones are not relayed",
            Limit.Backlog => "fell too far behind in reading a chat or raid connection, which was closed",
            Limit.NewAccounts => "makes too many new accounts; new ones are refused",
            _ => $"{limit}",
        };

    /// <summary>The address as limits count it: an IPv6 caller holds a whole /64 network, counted as one.</summary>
    public static string KeyOf(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
            return $"{address}";
        var network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return $"{new IPAddress(network)}/64";
    }

    public void Note(Limit limit, string address)
    {
        lock (gate)
        {
            long now = time.GetTimestamp();
            if (lastLogged.TryGetValue((limit, address), out long last) && time.GetElapsedTime(last, now) < Quiet)
                return;
            if (lastLogged.Count >= MostRecords)
                foreach (var key in lastLogged.Keys.ToList())
                    if (time.GetElapsedTime(lastLogged[key], now) >= Quiet)
                        lastLogged.Remove(key);
            // Where every record is of the last minute, the one logged longest ago makes way: a caller that came
            // unrecorded would be logged at each refusal.
            if (lastLogged.Count >= MostRecords)
                lastLogged.Remove(lastLogged.MinBy(record => record.Value).Key);
            lastLogged[(limit, address)] = now;
        }
        Log.Warning($"{address} {Describe(limit)}.");
    }
}
