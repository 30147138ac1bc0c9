/*
 * Works the standalone test client against a small peer that speaks its packets over a loopback
 * socket. The journey presses the panel's buttons and waits for the lines that the panel writes
 * about each answer. PlainPeer runs on a background task: it reads a frame, unwraps the packet,
 * and sends back what AnswersTo yields for it. It keeps the login, because the chat and game
 * answers are made from it, so the login must come before them.
 */
using System.Net;
using System.Net.Sockets;
using Dronefall.Protocol;
using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Journeys;

/// <summary>
/// The standalone test client, worked by hand. Its frames hold the plain envelope of the test packets, which no server
/// of the game speaks, so a peer of this journey answers it.
/// </summary>
public sealed class TestClientJourneys(Journey journey, DebugPointer pointer)
{
    [Journey]
    public void LogsInChatsAndPlaysATestGameOnItsOwnSocket()
    {
        journey.StartGame(scene: TestClientPanel.SceneName);
        // The client's socket works in real time and holds no frame back, so the waits below mean real seconds.
        journey.KeepToWallClock();
        // Places fills once the panel has laid out its controls, and the presses below look their
        // targets up in it by name.
        journey.Until(() => World.Find<TestClientPanel>() is { Places.Count: > 0 });
        var panel = World.Find<TestClientPanel>()!;
        using var peer = new PlainPeer();
        panel.m_Port = peer.Port;

        // Pressed before any connection on purpose: the panel must say that nothing was sent, and
        // the same button must work once connected.
        pointer.Press(panel.Places["Version"]);
        journey.Until(() => panel.m_Lines.Contains("Not connected: CM_VERSION was not sent."));
        pointer.Press(panel.Places["Connect"]);
        journey.Until(() => panel.m_Lines.Contains($"Connected to 127.0.0.1:{panel.m_Port}."), 10);
        pointer.Press(panel.Places["Version"]);
        journey.Until(() => panel.m_Lines.Contains("SM_VERSION 0"), 10);

        pointer.Type(panel.Places["Name"], "Tester");
        pointer.Press(panel.Places["Login"]);
        journey.Until(() => panel.m_Lines.Contains("SM_LOGIN 0"), 10);
        Assert.Equal("Tester", peer.Login?.m_PlayerInfo?.m_NickName);

        pointer.Type(panel.Places["Chat"], "hello");
        pointer.Press(panel.Places["Send"]);
        // The id is the one that the client sent in its login; the peer kept it and puts it on the
        // chat it sends back.
        journey.Until(() => panel.m_Lines.Contains("1111111 : hello"), 10);

        pointer.Press(panel.Places["GamePlay"]);
        // The stage and the player come from the client's own packets, returned by the peer, while
        // the role of master is the peer's choice.
        journey.Until(() => panel.m_Lines.Contains("Ready on stage 40001, as master: [Tester]"), 10);
        journey.Until(() => panel.m_Lines.Contains("SM_PLAY_START_NOTI 0"), 10);
        journey.Frames(2);
        journey.Shot("test-client-playing");

        pointer.Press(panel.Places["Finish"]);
        journey.Until(() => panel.m_Lines.Contains("SM_GAMERESULT 0"), 10);
        pointer.Press(panel.Places["Disconnect"]);
        journey.Until(() => peer.Closed, 10);
    }

    /// <summary>Takes one client on a free port and answers each of its test packets as a test server would.</summary>
    sealed class PlainPeer : IDisposable
    {
        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Held so that Closed can tell when the conversation is over.
        /// </summary>
        readonly Task _talk;

        public PlainPeer()
        {
            // The listener must be started before Port is read, as the system chooses the real
            // port in place of 0 at that moment.
            _listener.Start();
            _talk = Task.Run(Talk);
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public CMLogin? Login { get; private set; }

        public bool Closed => _talk.IsCompleted;

        /// <summary>
        /// Serves a single connection until it ends. The loop has no exit of its own: the client's
        /// disconnect makes the read or write throw, the catch ends the task quietly, and Closed
        /// turns true.
        /// </summary>
        async Task Talk()
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            try
            {
                while (true)
                {
                    var body = await TCPUtils.ReadFrameBody(stream);
                    // Answers go out one by one in the order they are yielded. A message that
                    // gives no packet arrives as null, matches no case and gets no answer.
                    foreach (var answer in AnswersTo(ToTMessage(body, body.Length)?.ToPacket()))
                        await stream.WriteAsync(
                            TCPUtils.Frame(
                                new TMessage { msgID = answer.Msg, data = answer.ToByteArray() }.ToByteArray()
                            )
                        );
                }
            }
            catch (Exception error) when (error is EndOfStreamException or IOException) { }
        }

        IEnumerable<PacketBase> AnswersTo(PacketBase? packet)
        {
            switch (packet)
            {
                case CMVersion:
                    yield return new SMVersion();
                    break;
                case CMLogin login:
                    // Stored before the answer is yielded, so the journey can read Login once the
                    // panel shows SM_LOGIN.
                    Login = login;
                    yield return new SMLogin();
                    break;
                case CMChatting chat:
                    // Without a login the id falls back to 0.
                    yield return new SBChatting { m_UserID = Login?.m_UserID ?? 0, m_Text = chat.m_Text };
                    break;
                case CMToolGO go:
                    // Two answers follow one request, the ready notice first and then the start.
                    // The player list stays empty if the login brought no player info.
                    var ready = new SMPlayReadyNoti { m_Master = true, m_StageID = go.m_StageID };
                    if (Login?.m_PlayerInfo is { } player)
                        ready.m_PlayerList.Add(player);
                    yield return ready;
                    yield return new SMPlayStartNoti();
                    break;
                case CMGameFinish:
                    yield return new SMGameResult();
                    break;
            }
        }

        /// <summary>
        /// Stops the listening socket; the accepted connection belongs to Talk, which disposes it
        /// when it ends.
        /// </summary>
        public void Dispose()
        {
            _listener.Stop();
            _listener.Dispose();
        }
    }
}
