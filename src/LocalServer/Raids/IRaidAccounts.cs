using zo;

namespace Dronefall.LocalServer;

/// <summary>What the raid server needs of the game server's accounts and tables.</summary>
public interface IRaidAccounts : IPlayerDirectory
{
    bool IsRaidStage(int stageId);

    /// <summary>Whether the raid is open to the user's selected character: it has played the stage that opens it.</summary>
    bool IsOpenTo(ulong userIdx, int stageId);

    /// <summary>A new record of the user's selected character, with its raid gear and drones.</summary>
    RaidUserInfo Describe(ulong userIdx);

    bool HasTicket(ulong userIdx);

    /// <summary>Spends the member's ticket and counts the entry for the missions.</summary>
    void Enter(ulong userIdx, int stageId);

    /// <summary>Replaces the whole raid formation; false when the user cannot field these drones.</summary>
    bool TrySetDrones(ulong userIdx, IReadOnlyList<RaidDroneSetting> formation);

    /// <summary>
    /// Books every member's points and items for a cleared raid, all or none, and writes them into the results. A
    /// member's damage rank counts from 1 for the most damage.
    /// </summary>
    void Reward(int stageId, IReadOnlyList<(RaidPlayEndNoti Result, int DamageRank)> members, TimeSpan clearTime);
}
