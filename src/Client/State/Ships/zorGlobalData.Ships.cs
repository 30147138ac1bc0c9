/*
 * Mirrors the player's ships in separate lists: the indexes owned, the details of each ship, the
 * places taken, and the drones grouped by position type. A ship's index string links the first
 * three, while drones are tied to a ship through position type and slot. The lookups scan these
 * lists and return null or an empty list when nothing matches. AddShip and RemoveShip keep indexes
 * and details in step, and the gear score is worked out from the ship table and the level.
 */
namespace Dronefall.Client;

// Owned ships, their places and the drones aboard.
public partial class zorGlobalData
{
    public static HttpResponse.ShipListIndex ms_ShipListIndex = new();
    public static List<HttpResponse.ShipListDetail.Result> ms_ShipListDetail = [];
    public static List<HttpResponse.ShipListPosition.Result> ms_ShipListPosition = [];
    public static List<HttpResponse.ShipGatheringRefresh.Result> ms_ShipGatheringRefresh = [];
    public static List<ShipPropertyDroneListData> ms_ShipPropertyDroneListDataList = [];

    /// <summary>The drones of one position type; UnEquip holds those on no ship.</summary>
    public sealed class ShipPropertyDroneListData
    {
        public ShipPositionType m_PositionType = ShipPositionType.UnEquip;
        public List<HttpResponse.ShipPropertyDroneList.Result> m_ShipPropertyDroneList = [];

        /// <summary>
        /// The list returned is new, but its drones are the stored objects: a change to a drone
        /// shows everywhere, while adding to or removing from this list does not.
        /// </summary>
        public List<HttpResponse.ShipPropertyDroneList.Result> GetShipPropertyDroneListByPositionSlot(
            int positionSlot
        ) => m_ShipPropertyDroneList.FindAll(drone => drone.position_slot == positionSlot);
    }

    public const int HighestShipLevel = 10;

    public static HttpResponse.ShipListDetail.Result? GetShipListDetailByIndex(string shipIdx) =>
        ms_ShipListDetail.Find(ship => ship.m_Index == shipIdx);

    /// <summary>
    /// Null means that the ship has no place on record, which ReleaseShip relies on to tell whether
    /// there is anything to free.
    /// </summary>
    public static HttpResponse.ShipListPosition.Result? GetShipListPositionByIndex(string shipIdx) =>
        ms_ShipListPosition.Find(place => place.ship_idx == shipIdx);

    public static List<HttpResponse.ShipListPosition.Result> GetShipListPositionListByPositionType(int positionType) =>
        ms_ShipListPosition.FindAll(place => place.position_type == positionType);

    public static HttpResponse.ShipListPosition.Result? GetShipListPositionByTypeAndSlot(
        ShipPositionType type,
        int slot
    ) => ms_ShipListPosition.Find(place => place.position_type == (int)type && place.position_slot == slot);

    public static ShipPropertyDroneListData? GetShipPropertyDroneList(ShipPositionType type) =>
        ms_ShipPropertyDroneListDataList.Find(holder => holder.m_PositionType == type);

    public static HttpResponse.ShipPropertyDroneList.Result? GetShipPropertyDroneInfoByDroneID(int droneId) =>
        FindShipDrone(ms_ShipPropertyDroneListDataList, droneId);

    /// <summary>
    /// Tests for the exact level: 9 gives "9" and 10 gives "Max".
    /// </summary>
    public static string GetStringShipLevel(int level) => level == HighestShipLevel ? "Max" : level.ToString();

    /// <summary>
    /// The index list can be null, so it is created on first need. The ship goes into both lists
    /// because lookups by index read only the details.
    /// </summary>
    public static void AddShip(string shipIdx, int shipId, List<HttpResponse.ShipListDetail.Skill> skills)
    {
        (ms_ShipListIndex.result ??= []).Add(shipIdx);
        ms_ShipListDetail.Add(
            new()
            {
                m_Index = shipIdx,
                ship_id = shipId,
                level = 1,
                action_time = ServerDate.WriteOwn(Clock.Now),
                skill = skills,
            }
        );
    }

    /// <summary>
    /// Undoes both halves of AddShip. The place and the drones aboard are not touched here;
    /// ReleaseShip deals with those.
    /// </summary>
    public static void RemoveShip(string shipIdx)
    {
        ms_ShipListIndex.result?.Remove(shipIdx);
        ms_ShipListDetail.RemoveFirst(ship => ship.m_Index == shipIdx);
    }

    public static int GetShipGearScore(string shipIdx) =>
        GetShipListDetailByIndex(shipIdx) is { } ship ? GetShipGearScore(ship.ship_id, ship.level) : 0;

    public static int GetShipGearScore(int shipId, int level)
    {
        if (zorTableShip.Instance.GetShipDataByID(shipId) is not { } ship)
            return 0;
        // The table holds the stats of level 1 and the gain per level. With an attack of 100 and a
        // gain of 10, level 3 counts two steps and gives 120.
        var steps = level - 1;
        Bonus[] stats =
        [
            new(OptionType.Attack, ship.m_Att + ship.m_Att_add * steps),
            new(OptionType.Defense, ship.m_Def + ship.m_Def_add * steps),
            new(OptionType.HP, ship.m_Hp + ship.m_Hp_add * steps),
        ];
        // The cast drops the fraction instead of rounding, so a worth of 250.9 scores 250.
        return (int)Worth(GearScoreType.All, stats);
    }

    /// <summary>
    /// Searches the holders of every position type, free drones included, and returns the first
    /// match or null.
    /// </summary>
    static HttpResponse.ShipPropertyDroneList.Result? FindShipDrone(
        List<ShipPropertyDroneListData> holders,
        int droneId
    ) =>
        holders.SelectMany(holder => holder.m_ShipPropertyDroneList).FirstOrDefault(drone => drone.drone_id == droneId);

    /// <summary>
    /// A drone taken off its ship is listed as free even where no list of free drones came yet: left where it was, it
    /// would still seem to sit on the slot that the server has emptied, aboard whatever ship is placed there next.
    /// </summary>
    public static void ListAsUnplaced(HttpResponse.ShipPropertyDroneList.Result drone)
    {
        // Both fields get the UnEquip number, so the drone no longer matches the type and slot it
        // sat on.
        drone.m_PositionType = drone.position_slot = (int)ShipPositionType.UnEquip;
        // A new holder starts with the type UnEquip, so the next lookup finds this one and no
        // second holder is added.
        if (GetShipPropertyDroneList(ShipPositionType.UnEquip) is not { } unplaced)
            ms_ShipPropertyDroneListDataList.Add(unplaced = new());
        unplaced.m_ShipPropertyDroneList.Add(drone);
    }
}
