/*
 * Holds the gathering loads as a flat list of rows and finds one by its id with a linear search.
 */
namespace Dronefall.Client;

/// <summary>What ships gather.</summary>
[TableAsset("Table_Ship_Gather")]
public sealed class zorTableShipGather : Table<zorTableShipGather>
{
    /// <summary>One kind of load, with the range of its amount.</summary>
    public sealed class ShipGather
    {
        public int m_Gather_id;
        public int m_Reward_type;
        public int m_Reward_id;
        public int m_Value_min;
        public int m_Value_min_add;
        public int m_Value_max;
        public int m_Value_max_add;
        public int m_Rate;
    }

    public List<ShipGather> m_ShipGather = [];

    /// <summary>
    /// When two rows share an id, the one earlier in the list is returned; an unknown id gives
    /// null, which callers must handle.
    /// </summary>
    public ShipGather? GetShipGatherByGatherID(int gatherId) => m_ShipGather.Find(row => row.m_Gather_id == gatherId);
}
