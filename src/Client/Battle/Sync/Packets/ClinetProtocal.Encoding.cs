using System.Text;

namespace Dronefall.Client;

// The packet ids, the base classes, and the way from bytes to a packet.
public static partial class ClinetProtocal
{
    public const int PROTOCAL_VERSION = 2;
    public const int PACKET_HEADER_SIZE = 4;

    /// <summary>LS goes from the master to all, LC to the master, LB to all. SM, SB and CM belong to the test harness.</summary>
    public enum MID
    {
        NONE,
        SM_VERSION,
        SM_LOGIN,
        SB_CHATTING,
        SM_HEARTBIT,
        SM_GAMERESULT,
        SM_PLAY_READY_NOTI,
        SM_PLAY_START_NOTI,
        SM_LEAVEUSER,
        SM_PLAY_INFO,
        SM_SETMASTER,
        LS_GAMELOADING,
        LS_SPWAN_PLAYER,
        LS_LEAVEUSER,
        LS_PLAYSTART,
        LS_LEVEL,
        CM_VERSION,
        CM_LOGIN,
        CM_CHATTING,
        CM_HEARTBIT,
        CM_GAMEFINISH,
        CM_TOOLGO,
        LC_GAMELOADING,
        LC_PLAYERSPWAN,
        LC_CREATEACTOR,
        LC_DELETEACTOR,
        LC_LEAVEUSER,
        LC_PLAYSTART,
        LC_LEVEL,
        LB_CREATEMONSTER,
        LB_MOVE,
        LB_SKILL,
        LB_ACTION,
        LB_HP,
        LB_DRONESPAWN,
        LB_CONTRIBUTION,
        LB_LOADINGINFO,
    }

    public static void WriteString(string text, BinaryWriter writer)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    public static string ReadString(BinaryReader reader)
    {
        int length = reader.ReadInt32();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException($"A text of {length} bytes does not fit the packet.");
        return BytesToString(reader.ReadBytes(length));
    }

    /// <summary>The text ends at the first zero byte.</summary>
    public static string BytesToString(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.IndexOf((byte)0) is >= 0 and var end ? bytes[..end] : bytes);

    public static void Write_ActorAttribute(BinaryWriter writer, zorActorAttribute totals)
    {
        writer.Write(totals.m_Att.Count);
        foreach (var (option, value) in totals.m_Att)
        {
            writer.Write((int)option);
            writer.Write(value);
        }
    }

    public static void Read_ActorAttribute(BinaryReader reader, zorActorAttribute totals)
    {
        for (int left = reader.ReadInt32(); left > 0; left--)
            totals.AddValue((OptionType)reader.ReadInt32(), reader.ReadSingle());
    }

    /// <summary>The packet in a body that another raid member sent; none if the body is cut short.</summary>
    public static PacketBase? Decode(byte[]? body) =>
        Decode(
            body,
            (id, reader) =>
            {
                var packet = NewBattlePacket(id);
                packet?.Read(reader);
                return packet.OrLog(" 프로토콜 처리가 안됨. ", (int)id) ?? new PacketBase(id);
            }
        );

    static T? Decode<T>(byte[]? body, Func<MID, BinaryReader, T?> read)
        where T : class
    {
        using var reader = new BinaryReader(new MemoryStream(body ?? []));
        try
        {
            var id = (MID)reader.ReadInt32();
            reader.BaseStream.Position = 0;
            return read(id, reader);
        }
        catch (EndOfStreamException fault)
        {
            Log.Error($"A battle packet was dropped: {fault.Message}");
            return null;
        }
    }

    /// <summary>False for a packet that carries a battle id but is not of that id's class, which nothing can apply.</summary>
    public static bool HasItsClass(PacketBase packet) =>
        !BattleClasses.TryGetValue(packet.Msg, out var type) || type == packet.GetType();

    /// <summary>True for the ids that the battle applies; every other id passes through unread.</summary>
    public static bool IsBattlePacket(MID id) => BattleClasses.ContainsKey(id);

    static readonly Dictionary<MID, Type> BattleClasses = Enum.GetValues<MID>()
        .Select(NewBattlePacket)
        .OfType<PacketBase>()
        .ToDictionary(packet => packet.Msg, packet => packet.GetType());

    static PacketBase? NewBattlePacket(MID id) =>
        id switch
        {
            MID.LS_GAMELOADING => new LSGameLoading(),
            MID.LS_SPWAN_PLAYER => new LSSpwanPlayer(),
            MID.LS_PLAYSTART => new LSPlayStart(),
            MID.LS_LEVEL => new LSLevel(),
            MID.LC_GAMELOADING => new LCGameLoading(),
            MID.LC_PLAYERSPWAN => new LCPlayerSpwan(),
            MID.LB_CREATEMONSTER => new LBCreateMonster(),
            MID.LB_MOVE => new LBMove(),
            MID.LB_SKILL => new LBSkill(),
            MID.LB_ACTION => new LBAction(),
            MID.LB_HP => new LBHP(),
            MID.LB_DRONESPAWN => new LBDroneSpwan(),
            MID.LB_CONTRIBUTION => new LBContribution(),
            MID.LB_LOADINGINFO => new LBLoadinginfo(),
            _ => null,
        };

    /// <summary>What every packet begins with: its id.</summary>
    public partial class PacketBase(MID id) : IPacketRecord
    {
        public MID Msg = id;

        /// <summary>The key fields, for the log.</summary>
        public virtual string Details => "";

        public virtual void Transfer(PacketCodec codec) => TransferFields(codec.Enum(ref Msg));

        protected virtual void TransferFields(PacketCodec codec) { }
    }

    /// <summary>A packet of the authority or the test server, which carries a result code after its id.</summary>
    public abstract class SMessage(MID id) : PacketBase(id)
    {
        public int m_ResultCode;

        public sealed override void Transfer(PacketCodec codec) =>
            TransferFields(codec.Enum(ref Msg).Int(ref m_ResultCode));
    }
}
