using zo;

namespace Dronefall.LocalServer;

/// <summary>A user who is logged in to the raid server.</summary>
sealed class Raider(Peer peer)
{
    public Peer Peer => peer;

    public ulong UserIdx => peer.UserIdx;

    public RaidRoom? Room { get; set; }

    public bool IsReady { get; set; }

    public bool HasLoaded { get; set; }

    public long IdleSince { get; set; }

    /// <summary>Time the member's client needs to show its room, which its idle clock does not count.</summary>
    public TimeSpan WayIn { get; set; }

    public bool Leads => Room?.Leader == this;

    public void Send(WireMessage message) => peer.Send(message);
}

enum RaidPhase
{
    Waiting,

    /// <summary>Started, and waiting for every member to confirm.</summary>
    Starting,
    Playing,
}

/// <summary>Up to four players who raid one stage together.</summary>
sealed class RaidRoom(uint index, int stageId)
{
    public const int MostMembers = 4;

    public uint Index => index;

    public int StageId => stageId;

    public bool IsOpen { get; set; }

    public RaidPhase Phase { get; set; }

    public long StartedAt { get; set; }

    /// <summary>The players of the battle under way as its master announced them; null until it has.</summary>
    public BattleCast? Cast { get; set; }

    /// <summary>In the order of their arrival.</summary>
    public List<Raider> Members { get; } = [];

    public HashSet<ulong> Invited { get; } = [];

    /// <summary>The longest-standing member leads the room, and is the master of its battles.</summary>
    public Raider Leader => Members[0];

    public bool HasPlace => Phase == RaidPhase.Waiting && Members.Count < MostMembers;

    public bool Admits(Raider raider) => HasPlace && (IsOpen || Invited.Contains(raider.UserIdx));

    public void Send(WireMessage message, Raider? except = null)
    {
        foreach (var member in Members.Where(member => member != except))
            member.Send(message);
    }
}
