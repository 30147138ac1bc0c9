using System.Buffers.Binary;

namespace Dronefall.LocalServer;

/// <summary>
/// Who may send which battle packet, and for which actors. Clients cannot check this, as a relayed packet names no
/// sender: the master alone drives the battle, and every member speaks only for itself and its own drones. Packets of
/// any other kind, and packets too short for their kind, are nobody's to send.
/// </summary>
static class BattlePacketRights
{
    enum PacketId
    {
        LS_GAMELOADING = 11,
        LS_SPWAN_PLAYER = 12,
        LS_PLAYSTART = 14,
        LS_LEVEL = 15,
        LC_GAMELOADING = 22,
        LC_PLAYERSPWAN = 23,
        LB_CREATEMONSTER = 29,
        LB_MOVE = 30,
        LB_SKILL = 31,
        LB_ACTION = 32,
        LB_HP = 33,
        LB_DRONESPAWN = 34,
        LB_CONTRIBUTION = 35,
        LB_LOADINGINFO = 36,
    }

    const int IdSize = sizeof(int);

    /// <summary>
    /// Whether the packet may reach the room. The master's participant list becomes the room's cast, which says whose
    /// drones are whose for the rest of the battle.
    /// </summary>
    public static bool Allow(ReadOnlySpan<byte> packet, Raider sender, RaidRoom room)
    {
        if (
            !BinaryPrimitives.TryReadInt32LittleEndian(packet, out var number)
            || packet.Length < LeastSize(number)
            || packet.Length > MostSize(number)
        )
            return false;
        var body = packet[IdSize..];
        switch ((PacketId)number)
        {
            case PacketId.LC_GAMELOADING or PacketId.LC_PLAYERSPWAN or PacketId.LB_LOADINGINFO:
                return BinaryPrimitives.ReadUInt64LittleEndian(body) == sender.UserIdx;
            case PacketId.LB_DRONESPAWN:
                return room.Cast?.OwnsDrone(
                        sender.UserIdx,
                        BinaryPrimitives.ReadInt32LittleEndian(body),
                        BinaryPrimitives.ReadInt32LittleEndian(body[sizeof(int)..])
                    ) == true;
            case PacketId.LS_GAMELOADING:
                if (!sender.Leads || BattleCast.Read(packet) is not { } cast)
                    return false;
                room.Cast = cast;
                return true;
            default:
                return sender.Leads;
        }
    }

    /// <summary>
    /// What a member other than the master sends is of a fixed size. The game reads a packet up to its last field, so
    /// a few bytes more pass, but not a packet padded far past it, which would only make the room's readers hold what
    /// the sender sent. The master's packets carry lists of the room's actors and are bounded by the frame.
    /// </summary>
    const int MostTrailing = 64;

    static int MostSize(int number) =>
        (PacketId)number switch
        {
            PacketId.LC_GAMELOADING or PacketId.LC_PLAYERSPWAN or PacketId.LB_DRONESPAWN or PacketId.LB_LOADINGINFO =>
                LeastSize(number) + MostTrailing,
            _ => int.MaxValue,
        };

    /// <summary>A whole packet of a fixed size, or the part before its lists and texts; more than any for an unknown kind.</summary>
    static int LeastSize(int number) =>
        (PacketId)number switch
        {
            PacketId.LS_GAMELOADING => 12,
            PacketId.LS_SPWAN_PLAYER => 16,
            PacketId.LS_PLAYSTART => 8,
            PacketId.LS_LEVEL => 12,
            PacketId.LC_GAMELOADING or PacketId.LC_PLAYERSPWAN => 12,
            PacketId.LB_CREATEMONSTER => 70,
            PacketId.LB_MOVE => 37,
            PacketId.LB_SKILL => 44,
            PacketId.LB_ACTION => 36,
            PacketId.LB_HP => 21,
            PacketId.LB_DRONESPAWN => 12,
            PacketId.LB_CONTRIBUTION => 12,
            PacketId.LB_LOADINGINFO => 16,
            _ => int.MaxValue,
        };
}
