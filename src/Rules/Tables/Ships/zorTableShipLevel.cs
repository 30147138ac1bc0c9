namespace Dronefall.Client;

/// <summary>What the character's level opens for the fleet, by ascending level.</summary>
[TableAsset("Table_Ship_Level")]
public sealed class zorTableShipLevel : Table<zorTableShipLevel>
{
    /// <summary>The fleet's limits from one character level on.</summary>
    public sealed class ShipLevel
    {
        /// <summary>The character level from which the row applies.</summary>
        public int m_Level;

        /// <summary>Number of gathering slots open.</summary>
        public int m_Gather_slot;
        public int m_Attack_slot;

        /// <summary>The most ships the account may hold.</summary>
        public int m_Ship_limit;
    }

    public List<ShipLevel> m_ShipLevel = [];

    public ShipLevel? GetShipLevelByLevel(int level) => m_ShipLevel.LastNotAbove(row => row.m_Level, level);

    public ShipLevel? GetShipLevelByGatherSlot(int gatherSlot) =>
        m_ShipLevel.Find(row => row.m_Gather_slot == gatherSlot);
}
