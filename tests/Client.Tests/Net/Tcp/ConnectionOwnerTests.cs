using Dronefall.Tests;

namespace Dronefall.Client.Tests;

/// <summary>The owner of the two connections: in a scene that gives it none, and as the start scene places it.</summary>
public sealed class ConnectionOwnerTests : WorldTest
{
    /// <summary>The start scene keeps the owner for the whole run; the owner on its own object does not keep itself.</summary>
    [Fact]
    public void The_start_scenes_owner_outlives_a_scene_load_and_a_bare_owner_goes_with_its_scene()
    {
        var placed = TCPObject.NewTemplate().Copy().Get<TCPObject>()!;
        var bare = new Node("Bare").Add<TCPObject>();

        World.ReplaceScene("next", Node.NewTemplate("next"));

        Assert.True(placed.IsAlive());
        Assert.False(bare.IsAlive());
    }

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
