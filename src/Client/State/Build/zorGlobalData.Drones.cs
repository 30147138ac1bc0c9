/*
 * Holds the owned drones, adds new ones and decides when a drone is marked as ready to grow. A
 * drone gained for the first time gets a record and is listed as unplaced, while a repeated one
 * turns into pieces of its group. The growth mark combines three checks: parts, rank and skills.
 * Parts and skills are limited by the drone's own level, so at drone level 10 a part of level 10
 * no longer counts, whatever materials are in stock.
 */
namespace Dronefall.Client;

// Owned drones and their growth marks.
public partial class zorGlobalData
{
    public static List<HttpResponse.DroneList.Result> ms_DroneList = [];
    public static List<HttpResponse.DroneList.Result> ms_Dungeon_DroneList = [];
    public static List<DroneMedic> ms_DroneMedicList = [];

    public static HttpResponse.DroneList.Result? GetDroneInfo(int droneId) =>
        ms_DroneList.Find(drone => drone.drone_id == droneId);

    /// <summary>
    /// The list of the character in play is searched first; the other characters are asked only
    /// when it has no such drone.
    /// </summary>
    public static HttpResponse.DroneList.Result? GetDroneInfoInAllDroneByID(int droneId) =>
        GetDroneInfo(droneId) ?? ms_SubCharList.FirstFound(other => other.GetDroneInfo(droneId));

    /// <summary>An owned drone without a row ends the search.</summary>
    public static HttpResponse.DroneList.Result? GetDroneByGroupID(int groupId)
    {
        foreach (var drone in ms_DroneList)
        {
            if (zorTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
                break;
            if (row.m_Group == groupId)
                return drone;
        }
        return null;
    }

    /// <summary>
    /// Pieces are stored under the group and not the drone id, so drones of one group draw on the
    /// same stock.
    /// </summary>
    public static HttpResponse.InventoryList.Result? GetDronePieceInfo(int groupId) =>
        GetInventoryInfo(UserAssetType.DronePiece, groupId);

    public static DroneMedic? GetDroneMedicByID(int materialId) =>
        ms_DroneMedicList.Find(medic => medic.id == materialId);

    static void AddDrone(int droneId)
    {
        var row = zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("DroneTable is Null! : ", droneId);
        // Ownership must be tested before anything is added, because it decides between pieces and
        // a new record. Without a table row neither branch changes any list.
        if (GetDroneInfo(droneId) is not null)
        {
            if (row is not null)
                CreditPiecesForDuplicate(row);
            Trace($"드론 보유!!! : {droneId}");
            return;
        }
        if (row is not null)
        {
            // The new drone goes into two lists: the owned ones, and the unplaced ones with the
            // current time as its action time.
            ms_DroneList.Add(DroneRules.NewDrone(row));
            ListAsUnplaced(new() { drone_id = droneId, action_time = ServerDate.WriteOwn(Clock.Now) });
        }
        Trace($"드론 미보유!!! : {droneId}, 갯수 : {ms_DroneList.Count}");
    }

    /// <summary>A drone gained again comes as pieces of its group, as many as its grade's offer returns.</summary>
    static void CreditPiecesForDuplicate(zorTableDrone.Drone row)
    {
        // Null means that no number of pieces could be found for the grade. It is logged, and
        // nothing is credited.
        if (DroneRules.PiecesForDuplicate(zorTableDroneOffer.Instance, row) is { } pieces)
            AddUserAsset(UserAssetType.DronePiece, row.m_Group, pieces, isGroupIndex: false);
        else
            Log.Error($"DroneOfferTable Grade is None! : {row.m_Grade}");
    }

    /// <summary>Whether a part, the rank or a skill of the drone can be raised now.</summary>
    public static bool GetDroneNew(zorTableDrone.Drone row, HttpResponse.DroneList.Result drone) =>
        DroneRules.PartsOf(row, drone).Any(part => part.Level < drone.level && CanUpgradePart(part.Id, part.Level))
        || HasPiecesForNextRank(row, drone.rank_level)
        || drone.SkillLevels().Take((int)row.m_Grade).Any(level => level < drone.level);

    /// <summary>
    /// Each material has to be covered by itself, so a surplus of one does not make up for a lack
    /// of another. A step that needs no materials passes, and a missing step row is logged and
    /// gives false.
    /// </summary>
    public static bool GetDronePartsNew(int partGrade, int partLevel)
    {
        var step = zorTableDronePartLevel
            .Instance.GetDronePartLevelByGradeNlevel(partGrade, partLevel)
            .OrLog("DronePartLevelTable is Null! : ", $"{partGrade}, {partLevel}");
        return step is not null
            && DroneRules
                .PartMaterials(zorTableItemMaterial.Instance, step)
                .All(need => GetRealMaterialCount(need.Id) >= need.Amount);
    }

    static bool CanUpgradePart(int partId, int level) =>
        zorTableDronePart.Instance.GetDronePartByIndex(partId) is { } part && GetDronePartsNew(part.m_Grade, level);

    static bool HasPiecesForNextRank(zorTableDrone.Drone row, int rankLevel)
    {
        // Without a piece record, at grade S or without an offer for the grade there is no rank to
        // announce, and these cases end quietly, without a log line.
        if (
            GetDronePieceInfo(row.m_Group) is not { } pieces
            || row.m_Grade == DroneGrade.S
            || zorTableDroneOffer.Instance.GetDroneOfferByGrade(row.m_Grade) is not { } offer
        )
            return false;
        var price = DroneRules.RankUpPrice(offer, rankLevel);
        if (price is null)
            Log.Error($"DroneRankLevel is Error! : {rankLevel}");
        // Holding exactly the price is enough: 30 pieces against a price of 30 give true.
        return pieces.amount >= (price?.Pieces ?? 0);
    }

    static void ClearDrones()
    {
        ms_DroneList.Clear();
    }

    /// <summary>An experience material chosen for a drone.</summary>
    public sealed class DroneMedic
    {
        public int id;
        public int amount;
    }

    /// <summary>One ability of a drone.</summary>
    public sealed class DroneOptionType
    {
        public OptionType m_TypeIndex;
        public int m_Value;
    }

    /// <summary>Another player's drone.</summary>
    public class DroneInfoOtherUser : HttpResponse.Response.DroneGrowth;
}
