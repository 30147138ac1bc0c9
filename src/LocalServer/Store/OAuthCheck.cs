/*
 * Decides which user, if any, signed a payment request. FindSigner reads the OAuth parameters from
 * the authorization header, rebuilds the signed text, and compares its own HMAC-SHA1 signature
 * with the one sent. IsFresh then limits the request's age and uses up its nonce, before the user
 * and login are looked up.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Dronefall.LocalServer;

/// <summary>The key and secret that the store has issued to the game.</summary>
public sealed record StoreConsumer(string Key, string Secret)
{
    /// <summary>Derived from the token, so that it need not be stored.</summary>
    public string SecretOf(string token) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Secret), Encoding.UTF8.GetBytes(token)));
}

/// <summary>Checks the OAuth 1.0 signature of a payment request.</summary>
sealed partial class OAuthCheck(StoreConsumer consumer, TimeProvider clock)
{
    const int LongestSkewSeconds = 300;
    const string Signature = "oauth_signature";

    /// <summary>
    /// Nonces already accepted, each with the timestamp it was sent with. They live only in memory.
    /// </summary>
    readonly Dictionary<string, long> usedNonces = [];

    /// <summary>The user who signed the request, or null.</summary>
    public string? FindSigner(Call call, string method, string url, string authorization)
    {
        // Ordinal order fixes the sequence in which the parameters enter the signed text, whatever
        // their order in the header.
        SortedDictionary<string, string> parameters = new(StringComparer.Ordinal);
        foreach (Match pair in Parameter().Matches(authorization))
            parameters[pair.Groups[1].Value] = Uri.UnescapeDataString(pair.Groups[2].Value);
        // A missing parameter reads as empty, so it fails a check below instead of throwing.
        string Value(string name) => parameters.GetValueOrDefault(name, "");

        string userId = Value("xoauth_requestor_id");
        string token = Value("oauth_token");
        string signed = string.Join(
            '&',
            parameters.Where(pair => pair.Key != Signature).Select(pair => $"{pair.Key}={pair.Value}")
        );
        byte[] expected = Sign($"{method}&{Uri.EscapeDataString(url)}&{Uri.EscapeDataString(signed)}", token);

        // The order matters: the nonce is recorded only after key and signature match, so a badly
        // signed request cannot use one up.
        bool sound =
            Value("oauth_consumer_key") == consumer.Key
            && CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(Value(Signature)))
            && IsFresh(Value("oauth_timestamp"), Value("oauth_nonce"))
            && call.Documents.Find<StoreUser>(userId) != null
            && call.Documents.Find<Login>(userId)!.Key.Matches(token);
        return sound ? userId : null;
    }

    byte[] Sign(string baseString, string token)
    {
        byte[] key = Encoding.ASCII.GetBytes($"{Uri.EscapeDataString(consumer.Secret)}&{consumer.SecretOf(token)}");
        return Encoding.ASCII.GetBytes(
            Convert.ToBase64String(HMACSHA1.HashData(key, Encoding.ASCII.GetBytes(baseString)))
        );
    }

    bool IsFresh(string timestamp, string nonce)
    {
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        // A nonce is dropped only once its timestamp is too old to pass. One sent at 700 is kept
        // at 1000, where 700 is still accepted, and dropped at 1001.
        foreach (var (old, _) in usedNonces.Where(used => used.Value < now - LongestSkewSeconds).ToList())
            usedNonces.Remove(old);
        return long.TryParse(timestamp, out long sent)
            && sent >= now - LongestSkewSeconds
            && sent <= now + LongestSkewSeconds
            && usedNonces.TryAdd(nonce, sent);
    }

    [GeneratedRegex("(x?oauth_\\w+)=\"([^\"]*)\"")]
    private static partial Regex Parameter();
}
