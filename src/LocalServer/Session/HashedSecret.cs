using System.Security.Cryptography;

namespace Dronefall.LocalServer;

/// <summary>A key or password in a form that can be checked but not read.</summary>
public sealed record HashedSecret(byte[] Salt, int Rounds, byte[] Hash)
{
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int CurrentRounds = 100_000;

    public static HashedSecret Of(string secret)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new(salt, CurrentRounds, Derive(secret, salt, CurrentRounds));
    }

    public bool Matches(string secret) => CryptographicOperations.FixedTimeEquals(Hash, Derive(secret, Salt, Rounds));

    static byte[] Derive(string secret, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(secret, salt, rounds, HashAlgorithmName.SHA256, HashBytes);
}
