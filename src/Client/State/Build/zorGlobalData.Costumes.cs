/*
 * Keeps the owned costumes together with two figures derived from them: a mission level for each
 * owned costume, and the level of the worn one. Both come from RewardedMissionsOf, which compares
 * a costume's missions with the rewarded mission ids. Neither figure follows its sources by
 * itself, so UpdateCostumeMissionCount and SetCheckCostumeMission have to run again after the
 * costume list, the worn mark or the rewarded missions change. Which costume is worn is held in
 * the records themselves, as is_equip, while ms_IsEquipCostume only says whether it is shown.
 */
namespace Dronefall.Client;

// Owned costumes, their mission levels and the show room's choices.
public partial class zorGlobalData
{
    public static PCType ms_Preview_PCType;
    public static int ms_Preview_CustomizingIndex;
    public static int ms_Preview_Hair;
    public static int ms_Preview_Face;
    public static int ms_ShowRoomCostumeID;
    public static PCType ms_ShowRoomPCType;
    public static int ms_ShowRoomHairID;
    public static int ms_ShowRoomFaceID;
    public static VRModeType ms_VRModeType = VRModeType.Mode2;
    public static bool ms_IsEquipCostume;
    public static List<HttpResponse.CostumeList.Result> ms_CostumeList = [];
    public static List<CostumeMissionInfo> ms_CostumeMissionInfoList = [];

    /// <summary>
    /// The user index is part of the key, so each account has its own choice and ms_UserIdx must be
    /// set before loading or saving.
    /// </summary>
    static string ShowCostumeKey => $"{ms_UserIdx}_EquipCostume";

    public static void LoadEquipCostume()
    {
        ms_IsEquipCostume = IsSwitchedOn(ShowCostumeKey);
        Trace($"IsEquipCostume : {ms_IsEquipCostume}");
    }

    /// <summary>Whether the worn costume shows on the character.</summary>
    public static void SetEquipCostume(bool shown)
    {
        SaveSetting(ShowCostumeKey, shown);
        ms_IsEquipCostume = shown;
    }

    /// <summary>
    /// Returns 0 when no record is marked as worn, which SetCheckCostumeMission relies on. Of
    /// several marked records the first one counts.
    /// </summary>
    public static int GetEquipCostumeID() => ms_CostumeList.Find(costume => costume.is_equip == 1)?.costume_id ?? 0;

    public static HttpResponse.CostumeList.Result? GetCostumeInfo(int costumeId) =>
        ms_CostumeList.Find(costume => costume.costume_id == costumeId);

    /// <summary>
    /// Rewrites the mark on every record, so the previous costume comes off in the same pass. An id
    /// that no record carries takes them all off.
    /// </summary>
    public static void SetCostumeEquip(int costumeId)
    {
        foreach (var costume in ms_CostumeList)
            costume.is_equip = costume.costume_id == costumeId ? 1 : 0;
    }

    public static CostumeMissionInfo? GetCostumeMissionInfo(int costumeId) =>
        ms_CostumeMissionInfoList.Find(info => info.m_CostumeID == costumeId);

    /// <summary>
    /// Rebuilds the list because each entry holds a count taken at this moment. GetCenterGearScore
    /// reads these entries, so an outdated list gives an outdated costume score.
    /// </summary>
    public static void UpdateCostumeMissionCount()
    {
        ms_CostumeMissionInfoList.Clear();
        foreach (var costume in ms_CostumeList)
            ms_CostumeMissionInfoList.Add(
                new()
                {
                    m_CostumeID = costume.costume_id,
                    m_RewardedMissionCount = RewardedMissionsOf(costume.costume_id),
                }
            );
    }

    public static void SetCheckCostumeMission()
    {
        var worn = GetEquipCostumeID();
        ms_CostumeMissionLevel =
            worn != 0 && zorTableCostume.Instance.GetCostumeByID(worn) is not null ? RewardedMissionsOf(worn) : 0;
    }

    /// <summary>
    /// Counts matches rather than distinct ids: missions 5, 6 and 7 against the rewarded ids 5, 7
    /// and 9 give 2, and a second 7 among the rewarded ids would make it 3.
    /// </summary>
    static int RewardedMissionsOf(int costumeId) =>
        zorTableMission
            .Instance.GetCostumeMissionListByCostumeID(costumeId)
            .Sum(mission => ms_MissionListCompleteRewarded.Count(id => id == mission.m_Id));

    /// <summary>One of an owned costume's touch motions at random, or the empty text.</summary>
    public static string GetMisionCompleteMotion(int costumeId) =>
        GetCostumeInfo(costumeId) is null
            ? ""
            : zorTableCostume.Instance.GetCostumeByID(costumeId)?.GetRandomMotion() ?? "";

    static void ClearCostumes()
    {
        ms_ShowRoomCostumeID = 0;
        ms_CostumeList.Clear();
    }

    /// <summary>An owned costume and its level, which is the number of its rewarded missions.</summary>
    public sealed class CostumeMissionInfo
    {
        public int m_CostumeID;
        public int m_RewardedMissionCount;
    }
}
