using Dronefall.Tests;

namespace Dronefall.Client.Tests;

/// <summary>The owner of the two connections in a scene that gives it none.</summary>
public sealed class ConnectionOwnerTests : WorldTest
{
    [Fact]
    public void An_owner_without_its_connections_wires_none_and_connects_nothing()
    {
        var owner = new Node("TCPObject").Add<TCPObject>();

        owner.DoConnectChattingServer("127.0.0.1", 3700);
        World.ReportPause(true);
        World.ReportPause(false);
        Frames();

        Assert.False(TCPObject.IsAliveChatting());
        Assert.False(owner.m_Pause);
    }
}
