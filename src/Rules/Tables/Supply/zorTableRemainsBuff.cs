namespace Dronefall.Client;

/// <summary>The buffs that pairs of drones earn in the supply base.</summary>
[TableAsset("Table_Remains_Buff")]
public sealed class zorTableRemainsBuff : Table<zorTableRemainsBuff>
{
    /// <summary>A buff and the two drones that it requires.</summary>
    public sealed class RemainsBuff
    {
        public int m_Buff_id;
        public int m_Tab;
        public int m_Tab_name_string;
        public int m_Buff_name_string;
        public int m_Buff_text_string;

        /// <summary>First required drone, as an item-group index.</summary>
        public int m_Drone1;

        /// <summary>Second required drone, as an item-group index.</summary>
        public int m_Drone2;

        /// <summary>Skills whose buffs the player's character receives at the start of a supply-base battle.</summary>
        public List<int> m_SkillIDList = [];
    }

    const int RowsCheckedPerTab = 2;

    public List<RemainsBuff> m_RemainsBuff = [];

    public RemainsBuff? GetRemainsByIndex(int buffId) => m_RemainsBuff.Find(row => row.m_Buff_id == buffId);

    public List<RemainsBuff> GetRemainsByTab(int tab) => m_RemainsBuff.FindAll(row => row.m_Tab == tab);

    /// <summary>The last buff that the pair earns for the character whose drones are found.</summary>
    public RemainsBuff? GetRemainsBuffByDroneId(int firstId, int secondId, DroneFinder drones)
    {
        if (drones.ById(firstId) is not { } first || drones.ById(secondId) is not { } second)
            return null;
        return m_RemainsBuff.FindLast(IsEarned);

        bool IsEarned(RemainsBuff buff)
        {
            if (drones.ByItemGroup(buff.m_Drone1) is not { } one || drones.ByItemGroup(buff.m_Drone2) is not { } other)
                return false;
            return StandsFor(first, one) ? StandsFor(second, other) : StandsFor(second, one) && StandsFor(first, other);
        }
    }

    /// <summary>Whether the drone stands for one that the tab's first two buffs require.</summary>
    public bool CheckRemainsBuffByDroneIdAndTabId(int tab, int droneId, DroneFinder drones)
    {
        var rows = GetRemainsByTab(tab);
        if (rows.Count < RowsCheckedPerTab)
            return Refuse($"zorTableRemainsBuff is null : {tab}");
        if (drones.ById(droneId) is not { } drone)
            return false;
        var requiredIds = rows.Take(RowsCheckedPerTab)
            .SelectMany(row => new[] { row.m_Drone1, row.m_Drone2 })
            .Select(drones.IdOfItemGroup);
        foreach (var id in requiredIds.Where(id => id != 0))
        {
            if (drones.ById(id) is not { } required)
                return Refuse($"zorTableDrone is null : {id}");
            if (StandsFor(drone, required))
                return true;
        }
        return false;
    }

    static bool StandsFor(zorTableDrone.Drone drone, zorTableDrone.Drone required) =>
        drone.m_Group == required.m_Group && drone.m_Grade >= required.m_Grade;

    static bool Refuse(string reason)
    {
        if (DevLog.Writes)
            Log.Info(reason);
        return false;
    }
}
