/*
 * Tests the real-play server and its client over real sockets on this machine. The first class
 * switches the server on and off from its window and uses a bare TcpClient to see connections
 * counted and closed. The second builds a server out of nodes in the client's own process, joins
 * it, chats and starts a test game. Socket work ends on other threads, so its results are awaited
 * and not read at once.
 */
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
        // The port must be set before the switch is pressed, as the client below connects to the
        // same number.
        server.m_Port = FreePort();
        journey.Frames(2);
        journey.Shot("real-play-server-stopped");

        Press(server.SwitchPlace);
        journey.Until(() => server.m_StartServer);
        using var client = new TcpClient();
        client.Connect(IPAddress.Loopback, server.m_Port);
        // The accept ends on a socket thread, a moment after the clock has stopped waiting for it.
        journey.Until(() => server.m_ServerSocket!.GetConnectionCount() == 1 || Pause(), 10);
        journey.Frames(2);
        journey.Shot("real-play-server-running");

        Press(server.SwitchPlace);
        journey.Until(() => !server.m_StartServer);
        Assert.Equal(0, server.m_ServerSocket!.GetConnectionCount());
        Assert.True(IsClosed(client));
    }

    /// <summary>
    /// Tells whether the server has ended the connection. Read blocks until something happens: 0
    /// bytes mean an orderly close and an IOException a broken connection, while received data
    /// would give false.
    /// </summary>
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

    /// <summary>
    /// Presses the centre of a control. Its rows count down from the top and the pointer's up from
    /// the bottom, so y is taken from the screen's height: y 30 on a screen 720 high becomes 690.
    /// </summary>
    void Press(Rect place)
    {
        InputFeed.MovePointer(new(place.Center.X, Screen.Height - place.Center.Y));
        InputFeed.SetPointer(true);
        journey.Frames(2);
        InputFeed.SetPointer(false);
        journey.Frames(2);
    }

    /// <summary>
    /// Gives the socket thread a millisecond of real time at each check of the wait. It returns
    /// false so that, joined by ||, it leaves the connection count to decide.
    /// </summary>
    static bool Pause()
    {
        Thread.Sleep(1);
        return false;
    }

    /// <summary>
    /// Binding to port 0 lets the system choose a free port. The probe is disposed on return, which
    /// releases the port for the server to take.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

/// <summary>The real-play test client against a test server in the same process.</summary>
public sealed class RealPlayClientJourneys(Journey journey, Player player)
{
    [Journey]
    public void JoinsChatsAndStartsATestGame()
    {
        journey.StartGame(scene: zorPlayReal.SceneName);
        journey.Until(() => World.Find<zorPlayReal>() is { m_State: zorPlayReal.State.Ready });
        var client = World.Find<zorPlayReal>()!;
        Assert.Equal(zorMainSystem.StartType.ToolReal, zorMainSystem.ms_StartType);
        var server = new Node("TestServer");
        // The test game changes the scene on the client, and the server has to outlive that change
        // to go on serving it.
        server.KeepAcrossScenes();
        var socket = server.Add<zorServerSocket>();
        server.Add<zorServerConnections>();
        server.Add<zorServerNetwork>();
        server.Add<zorServerMain>().GUIRect_Main = new(600, 30, 200, 400);
        journey.Frames(2);
        // Port 0 again leaves the choice to the system, so the client gets its port from
        // ListeningPort, which has to be read after the start.
        socket.StartServer(0);
        client.m_Port = socket.ListeningPort;
        journey.Frames(2);

        client.SetUserID("4242");
        TCPObject.Instance.m_TCPGame.DoConnect(client.m_IP, client.m_Port);
        client.bConnected = true;
        journey.Until(() => client.m_ChattingList.Contains("접속 성공."), 10);
        // The index must become the id set above, which shows that the login went through as well
        // as the connection.
        journey.Until(() => zorGlobalData.ms_UserIdx == 4242, 10);
        client.SendChatting("hello");
        journey.Until(() => client.m_ChattingList.Contains("4242 : hello"), 10);
        journey.Frames(2);
        player.Shot("real-play-client-joined");

        client.DoPlayGame();
        journey.Until(() => zorLocalRealGameServer.Instance.m_UserList.Count == 1, 10);
        var registered = zorLocalRealGameServer.Instance.m_UserList[0].m_PlayerInfo;
        Assert.Equal(zorGameDefines.GameTeamType.Blue, ((ClinetProtocal.PlayerInfo)registered).m_GameTeamType);
        Assert.NotEqual(0, ((ClinetProtocal.PlayerInfo)registered).m_Weapon);
        player.WaitForScreen(zorGameDefines.GameState.LoadingGame);
        Assert.Equal(client.m_StageID, zorGlobalData.ms_PlayStageIndex);
        // Once the loading screen stands, the master starts the test game.
        journey.Until(
            () => zorLocalRealGameServer.Instance.m_GameServerState >= zorLocalRealGameServer.State.GameLoading,
            10
        );
    }
}
