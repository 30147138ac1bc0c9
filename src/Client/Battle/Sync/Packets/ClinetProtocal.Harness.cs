namespace Dronefall.Client;

// The developers' test server and client. Their form of a packet is the battle form, followed by the harness's own fields.
public static partial class ClinetProtocal
{
    /// <summary>Only the classes listed here can come of foreign bytes; any other id gives no packet.</summary>
    public static PacketBase? ToPacket(byte[]? bytes) =>
        Decode(bytes, (id, reader) => (NewBattlePacket(id) ?? NewHarnessPacket(id))?.ReadWhole(reader));

    public static TMessage? ToTMessage(byte[] bytes, int length) =>
        Decode(bytes[..length], (id, _) => new TMessage { msgID = id, data = bytes[sizeof(int)..length] });

    static PacketBase? NewHarnessPacket(MID id) =>
        id switch
        {
            MID.SM_VERSION => new SMVersion(),
            MID.SM_LOGIN => new SMLogin(),
            MID.SB_CHATTING => new SBChatting(),
            MID.SM_GAMERESULT => new SMGameResult(),
            MID.SM_PLAY_READY_NOTI => new SMPlayReadyNoti(),
            MID.SM_PLAY_START_NOTI => new SMPlayStartNoti(),
            MID.SM_LEAVEUSER => new SMLeaveUser(),
            MID.SM_SETMASTER => new SMSetMaster(),
            MID.CM_VERSION => new CMVersion(),
            MID.CM_LOGIN => new CMLogin(),
            MID.CM_CHATTING => new CMChatting(),
            MID.CM_GAMEFINISH => new CMGameFinish(),
            MID.CM_TOOLGO => new CMToolGO(),
            MID.LS_LEAVEUSER => new LSLeaveUser(),
            MID.LC_CREATEACTOR => new LCCreateActor(),
            MID.LC_DELETEACTOR => new LCDeleteActor(),
            MID.LC_LEAVEUSER => new LCLeaveUser(),
            MID.LC_PLAYSTART => new LCPlayStart(),
            MID.LC_LEVEL => new LCLevel(),
            _ => null,
        };

    public partial class PacketBase
    {
        public static PacketBase? ToPacket(zo.VS1PlayData message) => ClinetProtocal.ToPacket(message.data);

        public static PacketBase? ToPacket(zo.RPlayData message) => ClinetProtocal.ToPacket(message.data);

        public byte[] ToByteArray()
        {
            using var bytes = new MemoryStream();
            TransferHarnessFields(new PacketCodec(new BinaryWriter(bytes)).Record(this));
            return bytes.ToArray();
        }

        internal PacketBase ReadWhole(BinaryReader reader)
        {
            TransferHarnessFields(new PacketCodec(reader).Record(this));
            return this;
        }

        protected virtual void TransferHarnessFields(PacketCodec codec) { }
    }

    /// <summary>The test client's envelope.</summary>
    public sealed class TMessage
    {
        public MID msgID;
        public byte[] data = [];

        public byte[] ToByteArray() => [.. BitConverter.GetBytes((int)msgID), .. data];

        public PacketBase? ToPacket() => ClinetProtocal.ToPacket(data);
    }

    /// <summary>Answers the version.</summary>
    public sealed class SMVersion() : SMessage(MID.SM_VERSION);

    /// <summary>Answers the login.</summary>
    public sealed class SMLogin() : SMessage(MID.SM_LOGIN);

    /// <summary>A chat line, passed on to all.</summary>
    public sealed class SBChatting() : SMessage(MID.SB_CHATTING)
    {
        public ulong m_UserID;
        public string m_Text = "";

        protected override void TransferHarnessFields(PacketCodec codec) =>
            codec.UserIndex(ref m_UserID).Text(ref m_Text);
    }

    /// <summary>The test battle is over.</summary>
    public sealed class SMGameResult() : SMessage(MID.SM_GAMERESULT);

    /// <summary>Names the stage, the players and the master.</summary>
    public sealed class SMPlayReadyNoti() : SMessage(MID.SM_PLAY_READY_NOTI)
    {
        public bool m_Master;
        public int m_StageID;
        public List<PlayerInfo> m_PlayerList = [];

        protected override void TransferHarnessFields(PacketCodec codec) =>
            codec.Bool(ref m_Master).Int(ref m_StageID).List(m_PlayerList);
    }

    /// <summary>The test battle begins.</summary>
    public sealed class SMPlayStartNoti() : SMessage(MID.SM_PLAY_START_NOTI);

    /// <summary>A client has left.</summary>
    public sealed class SMLeaveUser() : SMessage(MID.SM_LEAVEUSER);

    /// <summary>The receiver is now the master.</summary>
    public sealed class SMSetMaster() : SMessage(MID.SM_SETMASTER);

    /// <summary>The client's protocol version.</summary>
    public sealed class CMVersion() : PacketBase(MID.CM_VERSION)
    {
        public int m_Version;

        protected override void TransferHarnessFields(PacketCodec codec) => codec.Int(ref m_Version);
    }

    /// <summary>The client's user and character; a client that has prepared no character sends none.</summary>
    public sealed class CMLogin() : PacketBase(MID.CM_LOGIN)
    {
        public ulong m_UserID;
        public PlayerInfo? m_PlayerInfo = new();

        protected override void TransferHarnessFields(PacketCodec codec) =>
            codec.UserIndex(ref m_UserID).Optional(ref m_PlayerInfo);
    }

    /// <summary>A chat line.</summary>
    public sealed class CMChatting() : PacketBase(MID.CM_CHATTING)
    {
        public string m_Text = "";

        protected override void TransferHarnessFields(PacketCodec codec) => codec.Text(ref m_Text);
    }

    /// <summary>The client's battle is over.</summary>
    public sealed class CMGameFinish() : PacketBase(MID.CM_GAMEFINISH);

    /// <summary>Asks for a stage to be started.</summary>
    public sealed class CMToolGO() : PacketBase(MID.CM_TOOLGO)
    {
        public int m_StageID;

        protected override void TransferHarnessFields(PacketCodec codec) => codec.Int(ref m_StageID);
    }
}
