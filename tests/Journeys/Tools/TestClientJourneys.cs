using System.Net;
using System.Net.Sockets;

namespace Dronefall.Journeys;

/// <summary>The standalone test client, worked by hand against a test server on a free port of this machine.</summary>
public sealed class TestClientJourneys(Journey journey, DebugPointer pointer)
{
    [Journey]
    public void LogsInChatsAndPlaysATestGameOnItsOwnSocket()
    {
        journey.StartGame(scene: TestClientPanel.SceneName);
        // The client's socket works in real time and holds no frame back, so the waits below mean real seconds.
        journey.KeepToWallClock();
        journey.Until(() => World.Find<TestClientPanel>() is { Places.Count: > 0 });
        var panel = World.Find<TestClientPanel>()!;
        var server = new Node("TestServer");
        var socket = server.Add<zorServerSocket>();
        var table = server.Add<zorServerConnections>();
        server.Add<zorServerNetwork>();
        var main = server.Add<zorServerMain>();
        main.GUIRect_Main = new(640, 30, 220, 400);
        main.m_Port = FreePort();
        journey.Frames(2);
        pointer.Press(main.SwitchPlace);
        journey.Until(() => main.m_StartServer);
        panel.m_Port = main.m_Port;

        pointer.Press(panel.Places["Version"]);
        journey.Until(() => panel.m_Lines.Contains("Not connected: CM_VERSION was not sent."));
        pointer.Press(panel.Places["Connect"]);
        journey.Until(() => panel.m_Lines.Contains($"Connected to 127.0.0.1:{panel.m_Port}."), 10);
        pointer.Press(panel.Places["Version"]);
        journey.Until(() => panel.m_Lines.Contains("SM_VERSION 0"), 10);

        pointer.Type(panel.Places["Name"], "Tester");
        pointer.Press(panel.Places["Login"]);
        journey.Until(() => panel.m_Lines.Contains("SM_LOGIN 0"), 10);
        Assert.Equal("Tester", table.GetDataByUserID(1111111)?.m_PlayerInfo?.m_NickName);

        pointer.Type(panel.Places["Chat"], "hello");
        pointer.Press(panel.Places["Send"]);
        journey.Until(() => panel.m_Lines.Contains("1111111 : hello"), 10);

        pointer.Press(panel.Places["GamePlay"]);
        journey.Until(() => panel.m_Lines.Contains("Ready on stage 40001, as master: [Tester]"), 10);
        journey.Until(() => panel.m_Lines.Contains("SM_PLAY_START_NOTI 0"), 10);
        Assert.Equal(zorServerMain.GameState.Playing, main.m_GameState);
        journey.Frames(2);
        journey.Shot("test-client-playing");

        pointer.Press(panel.Places["Finish"]);
        journey.Until(() => panel.m_Lines.Contains("SM_GAMERESULT 0"), 10);
        journey.Until(() => main.m_GameState == zorServerMain.GameState.Ready);
        pointer.Press(panel.Places["Disconnect"]);
        journey.Until(() => socket.GetConnectionCount() == 0, 10);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
