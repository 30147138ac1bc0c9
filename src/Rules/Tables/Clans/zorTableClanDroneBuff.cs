/*
 * Finds the drone buffs of clan seasons, by drone, by season, or by season for a given set of
 * drones. The last of these compares item groups, not ids: the buff's m_Drone and each given id
 * are resolved to drones through a DroneFinder, and a buff is listed when their groups agree.
 */
namespace Dronefall.Client;

/// <summary>The drone buffs of the clan seasons.</summary>
[TableAsset("Table_Clan_Drone_Buff")]
public sealed class zorTableClanDroneBuff : Table<zorTableClanDroneBuff>
{
    /// <summary>One drone's buff in one season.</summary>
    public sealed class ClanDroneBuff
    {
        public int m_ID;
        public int m_Season;
        public string m_Buff_name = "";
        public int m_Buff_string;
        public string m_Buff_text = "";
        public int m_Buff_text_string;
        public string m_Buff_Add = "";
        public int m_Buff_Add_string;
        public OptionType m_Buff_type;
        public int m_Buff_value1;
        public int m_Buff_value2;

        /// <summary>The drone it belongs to, as an item-group index.</summary>
        public int m_Drone;
        public int m_Value1;
        public int m_Value2;
        public int m_Value3;
        public int m_Value4;
        public int m_Value5;

        public string GetBuffName() => Str(m_Buff_string);

        public string GetBuffExplain() => Str(m_Buff_text_string);

        /// <summary>
        /// The same hint for every buff, as it uses nothing of the row.
        /// </summary>
        public string GetGradeExplain() => Str(Texts.ClanDroneBuffGradeHint);
    }

    public List<ClanDroneBuff> m_ClanDroneBuff = [];

    /// <summary>
    /// Returns the first row for the drone whatever its season; filter by season first when the
    /// drone has buffs in several.
    /// </summary>
    public ClanDroneBuff? GetClanDroneBuffByDroneId(int drone) => m_ClanDroneBuff.Find(row => row.m_Drone == drone);

    public List<ClanDroneBuff> GetClanDroneBuffBySeason(int season) =>
        m_ClanDroneBuff.FindAll(row => row.m_Season == season);

    /// <summary>
    /// Resolves drones from the live tables for this character type, then leaves the matching to
    /// the overload that takes a finder. There, two given drones of a buff's group list that buff
    /// twice, and a buff whose own drone is not found is dropped; without that null check it would
    /// match every id that is not found either.
    /// </summary>
    public List<ClanDroneBuff> GetClanDroneBuffBySeasonAndDroneID(int characterType, int season, List<int> droneIds) =>
        GetClanDroneBuffBySeasonAndDroneID(new DroneFinder(TableSet.Live, characterType), season, droneIds);

    /// <summary>Lists each buff of the season once for every given drone of its group.</summary>
    public List<ClanDroneBuff> GetClanDroneBuffBySeasonAndDroneID(DroneFinder drones, int season, List<int> droneIds) =>
        [
            .. from buff in GetClanDroneBuffBySeason(season)
            let buffedGroup = drones.ByItemGroup(buff.m_Drone)?.m_Group
            from id in droneIds
            where buffedGroup != null && drones.ById(id)?.m_Group == buffedGroup
            select buff,
        ];
}
