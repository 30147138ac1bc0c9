using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client;

/// <summary>
/// The queue of battle packets. In each frame it sends one and applies one. Every sent packet loops back to this
/// device, and in a raid its bytes also go to the other members.
/// </summary>
public sealed partial class ClientGameTCPNetwork : Service<ClientGameTCPNetwork>
{
    public const int BUFFER_SIZE = 8192;
    const string TCPSendLog = "\t\t <color=#ffd500ff>send TCP {0}</color> {1}";
    const string TCPRecvLog = "\t\t <color=#00fff0ff>recv TCP {0}</color> {1}";
    const string TCPServRecvLog = "\t\t <color=#506CFF>recv TCP {0}</color> {1}";

    [NotCopied]
    public Queue<PacketBase> m_SendList = [];

    [NotCopied]
    public Queue<PacketBase> m_RecvList = [];

    /// <summary>The mode with several participants that was entered last.</summary>
    public StageType m_StageType;
    public OnMessageProcessEvnet? OnMessageProcess;

    [NotCopied]
    readonly byte[] m_SendBuffer = new byte[BUFFER_SIZE];

    public delegate void OnMessageProcessEvnet(PacketBase packet);

    public static new ClientGameTCPNetwork Instance => Existing.OrLog("Failed to get ToolClientNetwork Instance", "")!;

    public void Send(PacketBase packet) => m_SendList.Enqueue(packet);

    /// <summary>How the operations named for their packets queue it: with its send line in the battle log.</summary>
    void SendLogged(PacketBase packet)
    {
        Send(packet);
        Trace(TCPSendLog, packet);
    }

    public void Recv(PacketBase packet) => m_RecvList.Enqueue(packet);

    /// <summary>False if there is no packet or it does not fit the buffer.</summary>
    public bool SendData(PacketBase? packet)
    {
        if (packet is null)
            return false;
        if (IsToolRequest(packet))
        {
            TCPObject.Existing?.m_TCPGame.Send_VS1_PLAY_DATA(packet.ToByteArray());
            return true;
        }
        using var body = new MemoryStream(m_SendBuffer);
        try
        {
            packet.Write(new BinaryWriter(body));
        }
        catch (NotSupportedException)
        {
            Log.Error($"The battle packet {packet.Msg} is longer than {BUFFER_SIZE} bytes.");
            return false;
        }
        if (m_StageType == StageType.Raid_Real)
            TCPObject.Existing?.m_TCPGame.SendRPlayData(m_SendBuffer[..(int)body.Position]);
        return true;
    }

    /// <summary>
    /// The real-play test client's requests go to its test server, in the harness's own form. Encoded as battle
    /// packets they would be their id alone and would leave only in a raid, so the test server would never learn who
    /// logs in or which stage to start.
    /// </summary>
    static bool IsToolRequest(PacketBase packet) =>
        zorMainSystem.ms_StartType == zorMainSystem.StartType.ToolReal
        && packet.Msg is MID.CM_VERSION or MID.CM_LOGIN or MID.CM_CHATTING or MID.CM_GAMEFINISH or MID.CM_TOOLGO;

    public void OnRecvEvent_R_PLAY_DATA(zo.RPlayData message)
    {
        if (Decode(message.data) is { } packet)
            Recv(packet);
    }

    public void OnRecvEvent_VS1_PLAY_DATA(zo.VS1PlayData message)
    {
        if (PacketBase.ToPacket(message) is { } packet)
            Recv(packet);
    }

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnLateUpdate()
    {
        if (m_SendList.TryDequeue(out var sent) && SendData(sent))
            Recv(sent);
        if (m_RecvList.TryDequeue(out var received))
            MessageProcess(received);
    }

    static void Trace(string format, PacketBase packet, string prefix = "")
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(string.Format(format, prefix + packet.GetType().Name, packet.Details));
    }
}
