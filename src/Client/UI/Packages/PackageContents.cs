namespace Dronefall.Client;

/// <summary>What a package gives, line by line: a monthly package among its contents stands for its daily rewards.</summary>
public static class PackageContents
{
    public static IEnumerable<PackageLine> Expand(IEnumerable<PackageLine> lines) =>
        lines.SelectMany(line =>
            line.m_Item_type == UserAssetType.Package_Monthly
                ? zorTableShopMonthlyReward.Instance.GetShopMonthlyRewardListByPackageID(line.m_Item_type_id)
                : (IEnumerable<PackageLine>)[line]
        );

    /// <summary>The lines of the package that an offer sells.</summary>
    public static IEnumerable<PackageLine> Of(zorTableShopPaid.ShopPaid offer) =>
        Expand(zorTableShopPackage.Instance.GetShopPackageListByPackageID(offer.m_Item_type_id));

    /// <summary>Lists a package's lines for the reward popup.</summary>
    public static void ListRewards(zorTableShopPaid.ShopPaid offer)
    {
        zorGlobalData.ms_RewardDataList.Clear();
        foreach (var line in Of(offer))
            zorGlobalData.ms_RewardDataList.Add(
                new()
                {
                    item_type = (int)line.m_Item_type,
                    item_id = line.m_Item_type_id,
                    amount = line.m_Amount,
                }
            );
    }
}
