namespace Dronefall.LocalServer;

/// <summary>Who a user is. No chat or raid request says so itself. Clan 0 is no clan.</summary>
public sealed record PlayerIdentity(ulong UserIdx, string Nickname, int ClanIdx);

/// <summary>What the chat and raid servers ask the game server about its users.</summary>
public interface IPlayerDirectory
{
    /// <summary>The user as they are now; none unless they are logged in to the game server.</summary>
    PlayerIdentity? FindLoggedIn(ulong userIdx);

    /// <summary>Whether a login's token was drawn from the user's live game-server session.</summary>
    bool Proves(ulong userIdx, int token);
}
