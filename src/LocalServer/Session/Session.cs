using System.Security.Cryptography;
using System.Text;

namespace Dronefall.LocalServer;

/// <summary>An account's login, kept by user index: the token to expect, and the last exchange in case it is resent.</summary>
public sealed class Session
{
    /// <summary>A game that sits in a menu may be silent for hours.</summary>
    static readonly TimeSpan LongestSilence = TimeSpan.FromDays(1);

    public int Token;
    public DateTime LastSeen;
    public string LastRequest = "";
    public string LastAnswer = "";

    /// <summary>Whether the account has a login that is still in use.</summary>
    public static bool IsLoggedIn(Call call, ulong userIdx) =>
        call.Documents.Find<Session>(userIdx) is { } session && call.Now - session.LastSeen < LongestSilence;

    /// <summary>Tells a resend from a new request: a body holds its token, and each token is used once.</summary>
    public static string Fingerprint(string path, string body) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(path + body)));

    public int Renew(DateTime now)
    {
        int previous = Token;
        while (Token == previous)
            Token = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        LastSeen = now;
        return Token;
    }
}
