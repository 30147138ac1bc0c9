using System.Net;
using System.Net.Sockets;

namespace Dronefall.Journeys;

/// <summary>The real-play test server, started and stopped from its own window.</summary>
public sealed class RealPlayJourneys(Journey journey)
{
    [Journey]
    public void StartsFromItsWindowCountsAClientAndStops()
    {
        journey.StartGame(scene: "RealPlayServer");
        journey.Until(() => World.Find<zorServerMain>() is not null);
        var server = World.Find<zorServerMain>()!;
        server.m_Port = FreePort();
        journey.Frames(2);
        journey.Shot("real-play-server-stopped");

        Press(server.SwitchPlace);
        journey.Until(() => server.m_StartServer);
        using var client = new TcpClient();
        client.Connect(IPAddress.Loopback, server.m_Port);
        journey.Until(() => server.m_ServerSocket!.GetConnectionCount() == 1, 10);
        journey.Frames(2);
        journey.Shot("real-play-server-running");

        Press(server.SwitchPlace);
        journey.Until(() => !server.m_StartServer);
        Assert.Equal(0, server.m_ServerSocket!.GetConnectionCount());
        Assert.True(IsClosed(client));
    }

    static bool IsClosed(TcpClient client)
    {
        try
        {
            return client.GetStream().Read(new byte[4]) == 0;
        }
        catch (IOException)
        {
            return true;
        }
    }

    void Press(Rect place)
    {
        InputFeed.MovePointer(new(place.Center.X, Screen.Height - place.Center.Y));
        InputFeed.SetPointer(true);
        journey.Frames(2);
        InputFeed.SetPointer(false);
        journey.Frames(2);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
