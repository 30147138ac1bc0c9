using System.Buffers.Binary;

namespace Dronefall.LocalServer;

/// <summary>Who may send which battle packet. Clients cannot check this, as a relayed packet names no sender.</summary>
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
        LB_CONTRIBUTION = 35,
        LB_LOADINGINFO = 36,
    }

    public static bool Allow(ReadOnlySpan<byte> packet, ulong sender, bool isMaster)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(packet, out var id))
            return true;
        return (PacketId)id switch
        {
            PacketId.LC_GAMELOADING or PacketId.LC_PLAYERSPWAN or PacketId.LB_LOADINGINFO =>
                BinaryPrimitives.TryReadUInt64LittleEndian(packet[sizeof(int)..], out var named) && named == sender,
            PacketId.LS_GAMELOADING
            or PacketId.LS_SPWAN_PLAYER
            or PacketId.LS_PLAYSTART
            or PacketId.LS_LEVEL
            or PacketId.LB_CREATEMONSTER
            or PacketId.LB_MOVE
            or PacketId.LB_SKILL
            or PacketId.LB_ACTION
            or PacketId.LB_HP
            or PacketId.LB_CONTRIBUTION => isMaster,
            _ => true,
        };
    }
}
