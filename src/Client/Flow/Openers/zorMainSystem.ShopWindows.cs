/*
 * Puts up the shop windows: packages, random boxes, gacha, lotto and inventory popups. Most go
 * through Open straight to DoShow. The random box does not, because its window must be prepared
 * asynchronously first: ShowRandomBox calls ShowRandomBoxTask, which starts ShowRandomBoxCT,
 * launches it and returns the task to anyone who wants to wait.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowPackage(int packageId, PackageType packageType) =>
        Open<zorGUILogic_Package>(window => window.DoShow(packageId, packageType));

    /// <summary>
    /// The group type stands between two ints, which keeps id and price from being swapped
    /// unnoticed.
    /// </summary>
    public static void ShowPackage_ListPopup(int id, PackageGroupType packageGroupType, int price) =>
        Open<zorGUILogic_Package_ListPopup>(window => window.DoShow(id, packageGroupType, price));

    public static void ShowPackageSeminal(
        PackageGroupType packageGroupType,
        zorGUILogic_PackageSeminal.InType inType
    ) => Open<zorGUILogic_PackageSeminal>(window => window.DoShow(packageGroupType, inType));

    /// <summary>
    /// Discards the task, so the caller goes on at once, possibly before the box is visible. Use
    /// ShowRandomBoxTask where the next step depends on the box.
    /// </summary>
    public static void ShowRandomBox(
        zorGUILogic_RandomBox.ShowType showType,
        List<zorGUILogic_RandomBox.ItemInfo> itemInfoList,
        zorTableShopPaid.ShopPaid? shopPaid
    ) => _ = ShowRandomBoxTask(showType, itemInfoList, shopPaid);

    /// <summary>The same, giving the main system's task to a caller that waits for the box to show.</summary>
    public static Routine ShowRandomBoxTask(
        zorGUILogic_RandomBox.ShowType showType,
        List<zorGUILogic_RandomBox.ItemInfo> itemInfoList,
        zorTableShopPaid.ShopPaid? shopPaid
    )
    {
        // The call already runs the routine up to its first unfinished await; Launch then receives
        // the same task that the caller gets, so the box is opened once and not twice.
        var task = ShowRandomBoxCT(showType, itemInfoList, shopPaid);
        Launch(task);
        return task;
    }

    static async Routine ShowRandomBoxCT(
        zorGUILogic_RandomBox.ShowType showType,
        List<zorGUILogic_RandomBox.ItemInfo> itemInfoList,
        zorTableShopPaid.ShopPaid? shopPaid
    )
    {
        // With no window to be had the routine ends here, and a caller waiting on the task
        // continues without a box.
        if (zorGUISystem.Get<zorGUILogic_RandomBox>() is not { } window)
            return;
        // Preparation must finish before DoShow, and both get the same showType, so the box is
        // shown in the form it was prepared for.
        await window.InitWindow(showType);
        window.DoShow(showType, itemInfoList, shopPaid);
        // Comes last so that the lock is not lifted while the box is still being prepared.
        HideLock();
    }

    public static void ShowSelectGachaPopup(int gachaRateId, int useMaterialId) =>
        Open<zorGUILogic_SelectGachaPopup>(window => window.DoShow(gachaRateId, useMaterialId));

    public static void ShowLotto(int lottoSeasonId) => Open<zorGUILogic_Lotto>(window => window.DoShow(lottoSeasonId));

    public static void ShowLottoNumberSelectPopup() =>
        Open<zorGUILogic_LottoNumberSelectPopup>(window => window.DoShow());

    public static void ShowLottoResultPopup(int lottoSeasonId) =>
        Open<zorGUILogic_LottoResultPopup>(window => window.DoShow(lottoSeasonId));

    public static void ShowLottoRewardPopup() => Open<zorGUILogic_LottoRewardPopup>(window => window.DoShow());

    public static void ShowLottoHonorPopup(int lottoSeasonId) =>
        Open<zorGUILogic_LottoHonorPopup>(window => window.DoShow(lottoSeasonId));

    public static void ShowLottoPrizePopup(int lottoSeasonId, zorGUILogic_LottoPrizePopup.LottoOpen lottoOpen) =>
        Open<zorGUILogic_LottoPrizePopup>(window => window.DoShow(lottoSeasonId, lottoOpen));

    /// <summary>
    /// This popup and the selling popup each have their own LabStateType, so a value for one does
    /// not fit the other.
    /// </summary>
    public static void ShowInventoryPopup(
        HttpResponse.InventoryList.Result inventoryInfo,
        zorGUILogic_InventoryPopup.LabStateType labStateType
    ) => Open<zorGUILogic_InventoryPopup>(window => window.DoShow(inventoryInfo, labStateType));

    public static void ShowInventorySellPopup(
        HttpResponse.InventoryList.Result inventoryInfo,
        zorGUILogic_InventorySellPopup.LabStateType labStateType
    ) => Open<zorGUILogic_InventorySellPopup>(window => window.DoShow(inventoryInfo, labStateType));

    public static void ShowInventoryItemUsePopup(HttpResponse.InventoryList.Result inventoryInfo) =>
        Open<zorGUILogic_InventoryItemUsePopup>(window => window.DoShow(inventoryInfo));

    /// <summary>
    /// Id and count are neighbouring ints: 5, 20 means 20 of material 5, not the reverse.
    /// </summary>
    public static void ShowItemResultPopup(
        zorGUILogic_ItemResultPopup.PopupStateType popupStateType,
        int matUseId,
        int matUseCount,
        UserAssetType userAssetType
    ) =>
        Open<zorGUILogic_ItemResultPopup>(window =>
            window.DoShow(popupStateType, matUseId, matUseCount, userAssetType)
        );
}
