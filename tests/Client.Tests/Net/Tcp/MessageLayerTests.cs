/*
 * Drives the sends of a connection that has not been opened, so each one must fail. The test
 * plants handlers of its own first, lets three sends fail, and then checks that the planted
 * handlers are still in place and how often a reconnect was asked for.
 */
using Dronefall.Engine;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The send operations of one connection, seen while it is down.</summary>
public class MessageLayerTests : ConnectionTest
{
    [Fact]
    public void A_send_while_down_keeps_every_slot_and_asks_for_a_reconnect_each_time_but_a_login_without_a_user()
    {
        var layer = Owner.m_TCPGame;
        layer.DoInit();
        var (asks, errors) = (0, new List<string>());
        layer.OnRecv_ConnectCheck = _ => asks++;
        TCPNetwork.OnRecvEvent_R_ROOM_READY_RES earlier = _ => { };
        layer.OnRecv_R_ROOM_READY_RES = earlier;
        TCPNetwork.OnRecvEvent_R_JOIN_QUICK_RES earlierQuick = _ => { };
        layer.OnRecv_R_JOIN_QUICK_RES = earlierQuick;
        // Starts from None, so the Quick found at the end can only come from the quick join that
        // failed.
        ms_RaidServerEnterType = RaidServerEnterType.None;
        void Note(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        }
        Log.Written += Note;
        try
        {
            Assert.False(layer.Send_R_ROOM_READY_REQ(_ => { }));
            Assert.False(layer.Send_R_JOIN_QUICK_REQ([1, 2], _ => { }));
            // A user id of 0 is refused with an error line before any reconnect is asked for, so
            // three failed sends give two asks.
            Assert.False(layer.Send_AUTH_REQ(0, () => { }, null, null, null));
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Same(earlier, layer.OnRecv_R_ROOM_READY_RES);
        Assert.Same(earlierQuick, layer.OnRecv_R_JOIN_QUICK_RES);
        Assert.Null(layer.OnRecv_AUTH_RES);
        Assert.Equal((2, RaidServerEnterType.Quick), (asks, ms_RaidServerEnterType));
        Assert.Equal(["AUTH_REQ UserID == 0"], errors);
    }
}
