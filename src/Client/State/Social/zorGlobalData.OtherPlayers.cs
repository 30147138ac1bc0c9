/*
 * Caches what the server answered about one other player: identity, worn equipment, drones and
 * costumes, all static and so shared by every reader. The lookups scan the cached lists linearly
 * and give the first match or null, without asking the server. They therefore answer for whichever
 * player was loaded last, and the lists have to be filled before a lookup can find anything.
 * ClearOtherPlayers empties most of this before another login.
 */
namespace Dronefall.Client;

// The other player whose profile is open.
public partial class zorGlobalData
{
    public static ulong ms_OtherUserIndex;
    public static int ms_OtherUserCharType;
    public static string ms_OtherUserNickName = "";
    public static int ms_OtherUserLevel;
    public static EquipmentPlayType ms_OtherUserEquipmentPlayType = EquipmentPlayType.Episode;
    public static List<HttpResponse.TargetCustomInfo.Result> m_OtherCustomForInformation = [];
    public static GameState ms_OtherUserGameState;
    public static List<HttpResponse.TargetEquipmentList.Result> ms_TargetEquipDroneList = [];
    public static List<HttpResponse.TargetEquipmentList.Result> ms_TargetEquipmentList = [];
    public static List<HttpResponse.TargetEquipmentInfo.Result> ms_TargetEquipmentInfoList = [];
    public static List<int> ms_TargetDroneIDList = [];
    public static List<HttpResponse.TargetDroneInfo.Result> ms_TargetDroneInfoList = [];
    public static List<int> ms_TargetDroneMissionList = [];
    public static int ms_TargetCostumeID;
    public static List<int> ms_TargetCostumeIDList = [];
    public static List<CostumeMissionInfo> ms_TargetCostumeMissionInfoList = [];
    public static HttpResponse.TargetEvery.Result ms_TargetEvery = new();
    public static HttpResponse.HonorLikeMe.Result? ms_HonorLikeMe;
    public static zorGUILogic_TotalRank.UserItemData? ms_SendUserDroneInfoData;

    /// <summary>
    /// Searches by the piece's own string key, while the next method searches the same list by the
    /// slot it is worn in.
    /// </summary>
    public static HttpResponse.TargetEquipmentList.Result? GetTargetEquipSlotByIdx(string equipIdx) =>
        ms_TargetEquipmentList.Find(worn => worn.equip_idx == equipIdx);

    public static HttpResponse.TargetEquipmentList.Result? GetTargetEquipSlotBySlotID(int slotId) =>
        ms_TargetEquipmentList.Find(worn => worn.slot_id == slotId);

    /// <summary>
    /// Entries of this list may be null, and the null-conditional access skips them; the other
    /// lookups here expect real entries.
    /// </summary>
    public static HttpResponse.TargetEquipmentInfo.Result? GetTargetEquipInfoById(int equipId) =>
        ms_TargetEquipmentInfoList.Find(piece => piece?.equip_id == equipId);

    public static HttpResponse.TargetDroneInfo.Result? GetTargetDroneByDroneID(int droneId) =>
        ms_TargetDroneInfoList.Find(drone => drone.drone_id == droneId);

    /// <summary>
    /// Lists are emptied in place, so code that holds a reference to one sees it become empty too.
    /// Fields not named here, such as the play type, the costume lists and the drone mission list,
    /// keep their values until something assigns them again.
    /// </summary>
    static void ClearOtherPlayers()
    {
        ms_OtherUserIndex = 0;
        ms_OtherUserCharType = 0;
        ms_OtherUserNickName = "";
        ms_OtherUserLevel = 0;
        m_OtherCustomForInformation.Clear();
        ms_OtherUserGameState = default;
        ms_TargetEquipDroneList.Clear();
        ms_TargetEquipmentList.Clear();
        ms_TargetEquipmentInfoList.Clear();
        ms_TargetDroneIDList.Clear();
        ms_TargetDroneInfoList.Clear();
        ms_TargetCostumeID = 0;
    }
}
