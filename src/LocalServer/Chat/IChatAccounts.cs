namespace Dronefall.LocalServer;

/// <summary>What the chat server needs of the game server's accounts.</summary>
public interface IChatAccounts : IPlayerDirectory
{
    /// <summary>Counts time spent online toward the access-time missions.</summary>
    void AddAccessTime(ulong userIdx, TimeSpan time);
}
