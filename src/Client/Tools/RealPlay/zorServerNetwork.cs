/*
 * Acts on each body that the listening socket has cut from a client's stream. On the first frame
 * the component gives ProcessMessage to the socket as its handler, and the socket's update then
 * calls it with at most one body per frame. The body is unwrapped to a packet, whose type decides
 * whether the connection table, the game or only the reply is touched. Replies go back through the
 * same socket's send queue.
 */
using System.Net.Sockets;
using zo;
using static Dronefall.Client.ClinetProtocal;
using MID = zo.MID;
using SendType = Dronefall.Client.zorServerSocket.SendType;
using TMessage = zo.TMessage;

namespace Dronefall.Client;

/// <summary>What the test server does with each body that a client sends.</summary>
public sealed class zorServerNetwork : Component
{
    public const string TCPRecvLog = "\t\t <color=#00ff00ff>recv TCP {0}</color> {1}";

    public zorServerSocket? m_ServerSocket;
    public zorServerConnections? m_ServerConnections;
    public zorServerMain? m_ServerMain;
    public readonly zo_serializer serializer_ = new();

    /// <summary>On the first frame, when every component of the scene is there, whatever the order of their nodes.</summary>
    protected override void OnFirstFrame()
    {
        m_ServerSocket = World.Find<zorServerSocket>();
        m_ServerConnections = World.Find<zorServerConnections>();
        m_ServerMain = World.Find<zorServerMain>();
        // Until the handler is set, the socket still takes bodies off its queue, and they are
        // lost.
        if (m_ServerSocket.IsAlive())
            m_ServerSocket.OnProcessMessage = ProcessMessage;
    }

    /// <summary>A body is a play-data envelope, as the game's raid connection sends it. Anything else is dropped without a word.</summary>
    public void ProcessMessage(byte[] body, int size, Socket client)
    {
        if (PlayDataPacket(body[..size]) is not { } packet)
            return;
        switch (packet)
        {
            case CMVersion version:
                Trace("CMVersion", $"Version: {version.m_Version}");
                Answer(new SMVersion(), client, SendType.OnlySender);
                break;
            case CMLogin login:
                Trace("CMLogin", $"UserID: {login.m_UserID}");
                // The player info is kept only if the table gives back an entry for this socket;
                // the login is answered either way.
                if (m_ServerConnections.OrNull()?.UpdateUserID(client, login.m_UserID) is { } entry)
                    entry.m_PlayerInfo = login.m_PlayerInfo;
                Answer(new SMLogin(), client, SendType.OnlySender);
                break;
            case CMChatting chat:
                Trace("CMChatting", $"Text: {chat.m_Text}");
                // The sender's ID comes from the connection table, not from the packet; without an
                // entry it is 0. The broadcast reaches the sender too.
                var sender = m_ServerConnections.OrNull()?.GetDataBySocket(client);
                Answer(
                    new SBChatting { m_UserID = sender?.m_UserID ?? 0, m_Text = chat.m_Text },
                    client,
                    SendType.BroadcastAll
                );
                break;
            case CMGameFinish finish:
                Trace("CMGameFinish", "");
                m_ServerMain.OrNull()?.FinishGame(finish);
                break;
            case CMToolGO go:
                Trace("CMToolGO", $"StageID: {go.m_StageID}");
                // In any state but Ready the request is ignored and gets no answer.
                if (m_ServerMain.OrNull() is { m_GameState: zorServerMain.GameState.Ready } main)
                    main.StartGame(go);
                break;
        }
    }

    PacketBase? PlayDataPacket(byte[] body)
    {
        try
        {
            // The packet lies two envelopes deep: TMessage.data holds a VS1PlayData, whose own
            // data holds the packet. Only InvalidDataException counts as a malformed body; any
            // other exception passes up into the socket's update.
            var message = serializer_.Decode<TMessage>(body);
            return message.msgID == MID.VS1_PLAY_DATA
                ? ToPacket(serializer_.Decode<VS1PlayData>(message.data ?? []).data)
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    void Answer(SMessage answer, Socket client, SendType sendType)
    {
        answer.m_ResultCode = 0;
        m_ServerSocket.OrNull()?.SendPacket(answer, client, sendType);
    }

    static void Trace(string name, string detail)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(string.Format(TCPRecvLog, name, detail));
    }
}
