using zo;
using static zo.RRoomInviteRes.R_ROOM_INVITE_RES_RESULT;

namespace Dronefall.Client;

/// <summary>What the invitation windows share: sending one over the raid connection, and telling the answer.</summary>
public static class RaidInvitations
{
    /// <summary>Sends at once, or reaches the last raid server first and sends from there.</summary>
    public static void Send(string nickname, Action sendFirst, TCPObject.OnDoConnectRaidServerEvent onConnected)
    {
        if (TCPObject.IsAliveRaid())
        {
            sendFirst();
            TCPObject.GetTCPRaid().Send_R_ROOM_INVITE_REQ(nickname, OnRecvEvent_R_ROOM_INVITE_RES);
        }
        else
            RaidLink.Reconnect(onConnected);
    }

    /// <summary>The connection has been reached again for an invitation; a failure leads to the raid menu.</summary>
    public static void OnReconnected(TCPObject.ResultConnectRaidServer result, string error, Action send) =>
        zorMainSystem.WhenConnected(result, error, send);

    /// <summary>The same popups whichever window's invitation the answer is for.</summary>
    public static void OnRecvEvent_R_ROOM_INVITE_RES(RRoomInviteRes answer)
    {
        int? message = answer.result switch
        {
            R_ROOM_INVITE_RES_FAILED_NONE => Texts.RaidInviteNobody,
            R_ROOM_INVITE_RES_FAILED_TICKET => Texts.RaidInviteNoTicket,
            R_ROOM_INVITE_RES_FAILED_FULL => Texts.RaidInviteRoomFull,
            R_ROOM_INVITE_RES_FAILED_MASTER => Texts.RaidInviteNotLeader,
            _ => null,
        };
        if (message is { } text)
            RaidLink.TellRefusal(Str(text));
    }
}
