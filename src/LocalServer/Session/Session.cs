using System.Security.Cryptography;
using System.Text;

namespace Dronefall.LocalServer;

/// <summary>
/// An account's login, kept by user index: the seal of the token to expect, the seals of the chat and raid logins that
/// prove it, and the last exchange in case it is resent. No token is kept in the clear.
/// </summary>
public sealed class Session
{
    /// <summary>A game that sits in a menu may be silent for hours.</summary>
    static readonly TimeSpan LongestSilence = TimeSpan.FromDays(1);

    /// <summary>
    /// A chat or raid login may have been drawn from a token that a later answer has replaced, while the game's
    /// request and that connection were both under way. These few prove the session however long ago they came.
    /// </summary>
    const int RecentTokens = 4;

    /// <summary>
    /// The game asks on while its connection waits to be read, so on a slow server many answers may come meanwhile. An
    /// older login stays good while the answer that replaced its token is more recent than a connection may take to
    /// log in; at most this many are kept, however fast the game asks.
    /// </summary>
    const int MostLoginSeals = 64;

    const string StoredToken = "\"token\":0";

    public string TokenSeal = "";
    public List<string> LoginSeals = [];

    /// <summary>When each of <see cref="LoginSeals"/> was issued, newest first; a session stored before has none.</summary>
    public List<DateTime> LoginSealTimes = [];
    public DateTime LastSeen;
    public string LastRequest = "";

    /// <summary>The answer to the last request, with its token written as 0.</summary>
    public string LastAnswer = "";

    /// <summary>
    /// When the token was last issued, on the wall clock rather than the server's: a test or an operator may move the
    /// server's clock on by days while its players play on.
    /// </summary>
    public DateTime IssuedAt;

    /// <summary>Whether the account has a login that is still in use, and present in chat and raids.</summary>
    public static bool IsLoggedIn(Call call, ulong userIdx) =>
        call.Documents.Find<Session>(userIdx) is { } session
        && call.Now - session.LastSeen < LongestSilence
        && !session.HasEnded(call);

    /// <summary>
    /// Whether the token has gone unused for <see cref="ServerLimits.SessionLifetime"/>: its game has gone, and the
    /// token no longer waits there for guesses. A session stored before tokens were timed counts from its last answer.
    /// </summary>
    public bool HasEnded(Call call) =>
        (IssuedAt == default ? call.Now - LastSeen : WallClock() - IssuedAt)
        >= call.Backend.Options.Limits.SessionLifetime;

    static DateTime WallClock() => TimeProvider.System.GetUtcNow().UtcDateTime;

    /// <summary>Whether a chat or raid login's token was drawn from this account's live session.</summary>
    public static bool IsProvedBy(Call call, ulong userIdx, int loginToken)
    {
        if (!IsLoggedIn(call, userIdx))
            return false;
        var session = call.Documents.Find<Session>(userIdx)!;
        int at = session.LoginSeals.IndexOf(call.Backend.Seals.Seal(SealPurpose.ChatOrRaidLogin, userIdx, loginToken));
        return at >= 0 && session.StillProves(at, call.Now);
    }

    /// <summary>Tells a resend from a new request: a body holds its token, and each token is used once.</summary>
    public static string Fingerprint(string path, string body) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(path + body)));

    public bool Expects(Call call, ulong userIdx, int token) =>
        TokenSeal != "" && SessionSeals.Same(TokenSeal, call.Backend.Seals.Seal(SealPurpose.GameToken, userIdx, token));

    /// <summary>Issues the next token.</summary>
    public int Renew(Call call, ulong userIdx)
    {
        var seals = call.Backend.Seals;
        string previous = TokenSeal;
        int token;
        do token = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        while (seals.Seal(SealPurpose.GameToken, userIdx, token) == previous);
        TokenSeal = seals.Seal(SealPurpose.GameToken, userIdx, token);
        LoginSeals.Insert(0, seals.Seal(SealPurpose.ChatOrRaidLogin, userIdx, SessionProof.Of(userIdx, token)));
        LoginSealTimes.Insert(0, call.Now);
        int kept = 0;
        while (kept < LoginSeals.Count && StillProves(kept, call.Now))
            kept++;
        LoginSeals.RemoveRange(kept, LoginSeals.Count - kept);
        if (LoginSealTimes.Count > kept)
            LoginSealTimes.RemoveRange(kept, LoginSealTimes.Count - kept);
        LastSeen = call.Now;
        IssuedAt = WallClock();
        seals.Issued[userIdx] = token;
        return token;
    }

    /// <summary>Whether the login seal at this place, newest first, proves the session now.</summary>
    bool StillProves(int at, DateTime now) =>
        at < RecentTokens
        || at < MostLoginSeals
            && at <= LoginSealTimes.Count
            && now - LoginSealTimes[at - 1] < MessageServer.LoginPatience;

    /// <summary>Keeps the answer for a resend, and gives it with its token.</summary>
    public string Keep(HttpResponse.Response answer)
    {
        int token = answer.token;
        answer.token = 0;
        LastAnswer = HttpJson.Write(answer);
        return WithToken(LastAnswer, token);
    }

    /// <summary>
    /// The last answer again, with the token that it carried. After a restart this process no longer knows that token,
    /// so the answer carries a new one.
    /// </summary>
    public string Resend(Call call, ulong userIdx) => WithToken(LastAnswer, Current(call, userIdx));

    /// <summary>The token already issued, if this process knows it; otherwise a new one.</summary>
    public int Current(Call call, ulong userIdx) =>
        call.Backend.Seals.Issued.TryGetValue(userIdx, out var last) && Expects(call, userIdx, last)
            ? last
            : Renew(call, userIdx);

    /// <summary>The token follows the result code, the only member before it.</summary>
    static string WithToken(string stored, int token)
    {
        int at = stored.IndexOf(StoredToken, StringComparison.Ordinal);
        return at < 0
            ? stored
            : string.Concat(stored.AsSpan(0, at), $"\"token\":{token}", stored.AsSpan(at + StoredToken.Length));
    }
}
