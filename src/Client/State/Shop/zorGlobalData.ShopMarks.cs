/*
 * Decides whether the shop has something new to show: a free item that can be taken now, or a
 * drone on sale that the player lacks. The checks work out their result from the tables and the
 * player's progress at each call. Two lists are kept between calls: the free-item records, and the
 * drones waiting to be announced.
 */
namespace Dronefall.Client;

// Free items and newly unlocked drones, which light the shop's marks.
public partial class zorGlobalData
{
    public static List<HttpResponse.ShopFreeList.Result> ms_ShopFreeList = [];
    public static List<int> ms_CanPurchaseDroneIDList = [];

    public static HttpResponse.ShopFreeList.Result? GetShopFreeDataByShopID(int shopId) =>
        ms_ShopFreeList.Find(taken => taken.shop_idx == shopId);

    public static bool CheckNew_ShopFree() => IsShopOpen() && FreeShopActions().Exists(CanTakeFreeItem);

    /// <summary>
    /// Narrows the check to free items that FreeItemRules counts as draws.
    /// </summary>
    public static bool CheckNew_ShopFree_Equip() =>
        IsShopOpen() && FreeShopActions().Where(FreeItemRules.IsDraw).Any(CanTakeFreeItem);

    /// <summary>Notes the drones that the first clear of a stage puts on sale, for the lobby to announce.</summary>
    public static void AddCanPurchaseDroneList(int stageIndex)
    {
        // Tests for this exact stage, not for progress so far: clearing stage 12 adds drones whose
        // limit is 12 and leaves out those unlocked at 11.
        foreach (var droneId in DronesOnSale(unlockingStage => unlockingStage == stageIndex))
            if (!ms_CanPurchaseDroneIDList.Contains(droneId))
                ms_CanPurchaseDroneIDList.Add(droneId);
    }

    /// <summary>
    /// Here the limit is compared with the number of played episodes, so earlier unlocks count too.
    /// A drone stops counting once GetDroneByGroupID finds one of its group.
    /// </summary>
    public static bool CheckDroneShowNew() =>
        DronesOnSale(unlockingStage => ms_PlayEpisodeList.Count >= unlockingStage)
            .Any(droneId =>
                zorTableDrone.Instance.GetDroneDataByID(droneId) is { } drone
                && GetDroneByGroupID(drone.m_Group) is null
            );

    /// <summary>
    /// The caller's test receives each row's unlocking stage. Rows for which ItemOfGroup gives 0
    /// are dropped, as 0 is no drone.
    /// </summary>
    static IEnumerable<int> DronesOnSale(Func<int, bool> isUnlockedBy) =>
        zorTableShopPaid
            .Instance.GetShopPaidListByShopType(ShopType.Drone_Shop)
            .Where(row => isUnlockedBy(row.m_Limit_drone_buy))
            .Select(row => ItemOfGroup(row.m_Item_type_id))
            .Where(droneId => droneId != 0);

    /// <summary>
    /// Without a stage row that opens the shop, the comparison is with null and therefore false, so
    /// the shop counts as closed.
    /// </summary>
    static bool IsShopOpen() =>
        ms_PlayEpisodeList.Count >= zorTableStage.Instance.GetStageByOpenStage(OpenContentsType.Shop)?.m_Index;

    static List<zorTableShopPaid.ShopPaidAction> FreeShopActions() =>
        zorTableShopPaid.Instance.GetShopPaidActionListByGroup(zorTableShopPaid.ShopPaidAction.Group.Free_ShopPaidItem);

    /// <summary>
    /// An item without a record passes null to the rules, which have to accept that.
    /// </summary>
    static bool CanTakeFreeItem(zorTableShopPaid.ShopPaidAction action) =>
        FreeItemRules.IsAvailable(action, GetShopFreeDataByShopID(action.m_ID), GetServerNowTime());

    static void ClearShopMarks()
    {
        ms_ShopFreeList.Clear();
    }
}
