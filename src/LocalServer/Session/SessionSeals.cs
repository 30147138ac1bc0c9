using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Dronefall.LocalServer;

/// <summary>
/// Turns the numbers that prove a session into seals that the database keeps in their place. A token has too few
/// digits for a plain hash to hide it, so the seal is keyed by a secret of the data folder that the database never holds.
/// </summary>
public sealed class SessionSeals
{
    const string KeyName = "session.key";
    const int KeyBytes = 32;

    readonly byte[] key;

    SessionSeals(byte[] key) => this.key = key;

    /// <summary>The last token issued to each account by this process, which a resent answer carries again.</summary>
    public ConcurrentDictionary<ulong, int> Issued { get; } = new();

    /// <summary>The data folder's key, made at the first start.</summary>
    public static SessionSeals In(string folder)
    {
        var file = Path.Combine(folder, KeyName);
        OwnerOnly.Create(file, RandomNumberGenerator.GetBytes(KeyBytes));
        var key = File.ReadAllBytes(file);
        if (key.Length != KeyBytes)
            throw new ServerStartException(
                $"The server's key {file} is damaged; delete it to log everybody out.",
                new InvalidDataException($"{key.Length} bytes")
            );
        return new(key);
    }

    public string Seal(SealPurpose purpose, ulong userIdx, int value)
    {
        Span<byte> input = stackalloc byte[sizeof(int) + sizeof(ulong) + sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(input, (int)purpose);
        BinaryPrimitives.WriteUInt64LittleEndian(input[sizeof(int)..], userIdx);
        BinaryPrimitives.WriteInt32LittleEndian(input[(sizeof(int) + sizeof(ulong))..], value);
        return Convert.ToBase64String(HMACSHA256.HashData(key, input));
    }

    public static bool Same(string seal, string other) =>
        CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(seal),
            System.Text.Encoding.ASCII.GetBytes(other)
        );
}

public enum SealPurpose
{
    GameToken = 1,
    ChatOrRaidLogin = 2,
}
