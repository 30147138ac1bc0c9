using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Dronefall.LocalServer;

/// <summary>
/// A key or password in a form that can be checked but not read. Working it out takes a while, so a caller can do that
/// ahead, outside the store's lock (<see cref="Prepare"/>, <see cref="CheckAhead"/>), and the transaction finds it done.
/// </summary>
public sealed record HashedSecret(byte[] Salt, int Rounds, byte[] Hash)
{
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int CurrentRounds = 100_000;

    /// <summary>Work done ahead that no transaction has taken is dropped rather than kept.</summary>
    const int MostAhead = 1024;

    static readonly ConcurrentDictionary<string, HashedSecret> Prepared = new();
    static readonly ConcurrentDictionary<string, bool> Checked = new();
    static long lateChecks;

    /// <summary>How many checks have worked the hash out when asked, for want of a verdict left by a check ahead.</summary>
    public static long LateChecks => Interlocked.Read(ref lateChecks);

    public static HashedSecret Of(string secret) =>
        Prepared.TryRemove(Digest(secret), out var prepared) ? prepared : Make(secret);

    /// <summary>Makes the hash that the next <see cref="Of"/> of this secret gives.</summary>
    public static void Prepare(string secret) => Keep(Prepared, Digest(secret), Make(secret));

    /// <summary>
    /// The verdict is left for the next check of the same secret: logins of one account with one key at once each
    /// check it ahead into the same entry, and a verdict taken by the first would leave the rest to work the hash out
    /// again inside the store's lock, one after another, while every other request waited.
    /// </summary>
    public bool Matches(string secret) =>
        Checked.TryGetValue(CheckKey(secret), out var known) ? known : CheckLate(secret);

    /// <summary>Checks the secret, and leaves the verdict for the next <see cref="Matches"/> of it.</summary>
    public bool CheckAhead(string secret)
    {
        bool matches = Compute(secret);
        Keep(Checked, CheckKey(secret), matches);
        return matches;
    }

    bool CheckLate(string secret)
    {
        Interlocked.Increment(ref lateChecks);
        return Compute(secret);
    }

    bool Compute(string secret) => CryptographicOperations.FixedTimeEquals(Hash, Derive(secret, Salt, Rounds));

    string CheckKey(string secret) => Convert.ToBase64String(Hash) + Digest(secret);

    static HashedSecret Make(string secret)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new(salt, CurrentRounds, Derive(secret, salt, CurrentRounds));
    }

    static void Keep<T>(ConcurrentDictionary<string, T> ahead, string key, T value)
    {
        if (ahead.Count >= MostAhead)
            ahead.Clear();
        ahead[key] = value;
    }

    static string Digest(string secret) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    static byte[] Derive(string secret, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(secret, salt, rounds, HashAlgorithmName.SHA256, HashBytes);
}
