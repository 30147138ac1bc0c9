namespace Dronefall.LocalServer;

/// <summary>What the chat server needs of the game server's accounts.</summary>
public interface IChatAccounts : IPlayerDirectory
{
    /// <summary>Brings the user's access-time missions up to date.</summary>
    void CountAccessTime(ulong userIdx);
}
