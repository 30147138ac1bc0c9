using System.Net;
using System.Runtime.InteropServices;
using zo;

namespace Dronefall.Protocol;

/// <summary>The frame of the chat and raid connections: a big-endian length that counts itself, then an envelope.</summary>
public static class TCPUtils
{
    public const int PACKET_HEADER_SIZE = 4;

    /// <summary>The only encoding there is: frames are neither compressed nor enciphered.</summary>
    public const int kPacketEncodingPlane = 0;

    public const int MaxBodySize = 1 << 20;

    /// <summary>The first four bytes of a frame, in network order.</summary>
    public struct PacketHeader
    {
        public int size;
    }

    public static int convertEndian(int value) => IPAddress.HostToNetworkOrder(value);

    public static byte[] structureToByte<T>(T structure)
        where T : unmanaged => MemoryMarshal.AsBytes([structure]).ToArray();

    /// <summary>The whole frame that carries a record under the given envelope id.</summary>
    public static byte[] EncodeFrame(this zo_serializer serializer, object record, MID id) =>
        Frame(serializer.Encode(new TMessage { msgID = id, data = serializer.Encode(record) }));

    /// <summary>A body behind its header.</summary>
    public static byte[] Frame(byte[] body)
    {
        var header = new PacketHeader { size = convertEndian(body.Length + PACKET_HEADER_SIZE) };
        return [.. structureToByte(header), .. body];
    }

    /// <summary>Waits for the next frame and gives its body. Headers of 0 or below are passed over.</summary>
    /// <param name="mostBody">The largest body to accept, at most <see cref="MaxBodySize"/>.</param>
    /// <param name="belowZeroIsNoFrame">Refuses a header below 0 instead, as a server does that trusts no sender.</param>
    /// <exception cref="EndOfStreamException">The peer closed the connection.</exception>
    /// <exception cref="InvalidDataException">The header announces no body, or one above the limit.</exception>
    public static async Task<byte[]> ReadFrameBody(
        Stream stream,
        CancellationToken cancel = default,
        int mostBody = MaxBodySize,
        bool belowZeroIsNoFrame = false
    )
    {
        var header = new byte[PACKET_HEADER_SIZE];
        int length;
        do
        {
            await stream.ReadExactlyAsync(header, cancel).ConfigureAwait(false);
            length = convertEndian(MemoryMarshal.Read<PacketHeader>(header).size);
        } while (length == 0 || length < 0 && !belowZeroIsNoFrame);

        if (length - PACKET_HEADER_SIZE is <= 0 or > MaxBodySize || length - PACKET_HEADER_SIZE > mostBody)
            throw new InvalidDataException($"A frame of {length} bytes is not acceptable.");
        return await ReadBody(stream, length - PACKET_HEADER_SIZE, cancel).ConfigureAwait(false);
    }

    /// <summary>Grows with what arrives, so that a header alone reserves little.</summary>
    static async Task<byte[]> ReadBody(Stream stream, int size, CancellationToken cancel)
    {
        const int FirstReservation = 4096;
        var body = new byte[Math.Min(size, FirstReservation)];
        int filled = 0;
        while (filled < size)
        {
            if (filled == body.Length)
                Array.Resize(ref body, (int)Math.Min(size, 2L * body.Length));
            int read = await stream.ReadAsync(body.AsMemory(filled), cancel).ConfigureAwait(false);
            if (read == 0)
                throw new EndOfStreamException(
                    $"The connection ended {size - filled} bytes before the end of a frame."
                );
            filled += read;
        }
        return body;
    }
}
