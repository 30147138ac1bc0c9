using System.Security.Cryptography;
using System.Text;

namespace Dronefall.LocalServer;

/// <summary>A customer of the store platform, kept by user id. That id is also their login identity at the game server.</summary>
public sealed class StoreUser
{
    /// <summary>Play money: this store sells no coins.</summary>
    public const int StartingCoins = 10_000;

    public required HashedSecret Password;
    public int Coins = StartingCoins;

    public static string IdOf(string email) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(email.ToUpperInvariant())), 0, 12);

    /// <summary>An address's first login registers it. Each login issues a new access token, which is the game's login key.</summary>
    public static string NewKey() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <param name="token">The access token to issue, made by <see cref="NewKey"/>.</param>
    public static (string UserId, string Token)? LogIn(Call call, string email, string password, string token)
    {
        string userId = IdOf(email);
        if (call.Documents.Find<StoreUser>(userId) is not { } user)
            call.Documents.Put(userId, new StoreUser { Password = HashedSecret.Of(password) });
        else if (!user.Password.Matches(password))
            return null;

        if (call.Documents.Find<Login>(userId) is { } login)
            login.Key = HashedSecret.Of(token);
        else
            Login.Register(call, userId, token);
        return (userId, token);
    }
}
