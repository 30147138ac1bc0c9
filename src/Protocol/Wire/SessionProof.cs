using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Dronefall.Protocol;

/// <summary>
/// The token of a chat or raid login. It is drawn from the game server's session token, which changes with every
/// answer, so it looks like any other number in its range to whoever does not hold that session, and the servers can
/// tell the holder from someone who only knows the user index.
/// </summary>
public static class SessionProof
{
    public const int Lowest = 1_000_000;

    /// <summary>The first number past the range that the servers take a login token from.</summary>
    public const int Highest = 2_000_000;

    static readonly byte[] Purpose = "dronefall chat and raid login"u8.ToArray();

    public static int Of(ulong userIdx, int sessionToken)
    {
        Span<byte> input = stackalloc byte[sizeof(ulong) + sizeof(int)];
        BinaryPrimitives.WriteUInt64LittleEndian(input, userIdx);
        BinaryPrimitives.WriteInt32LittleEndian(input[sizeof(ulong)..], sessionToken);
        Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(Purpose, input, hash);
        ulong drawn = BinaryPrimitives.ReadUInt64LittleEndian(hash);
        return Lowest + (int)(drawn % (ulong)(Highest - Lowest));
    }
}
