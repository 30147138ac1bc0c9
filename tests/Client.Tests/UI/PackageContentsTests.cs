using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>A package's contents: a monthly package among them stands for its daily rewards, in table order.</summary>
public sealed class PackageContentsTests : MirrorTest
{
    const int Package = 7,
        Month = 8;

    [Fact]
    public void A_monthly_line_gives_way_to_its_rewards_and_an_empty_month_to_nothing()
    {
        Install(
            new zorTableShopPackage
            {
                m_ShopPackage =
                [
                    Line<zorTableShopPackage.ShopPackage>(Package, UserAssetType.Gold, 0),
                    Line<zorTableShopPackage.ShopPackage>(Package, UserAssetType.Package_Monthly, Month),
                    Line<zorTableShopPackage.ShopPackage>(Package, UserAssetType.Package_Monthly, Month + 1),
                    Line<zorTableShopPackage.ShopPackage>(Package, UserAssetType.Mineral, 0),
                ],
            }
        );
        Install(
            new zorTableShopMonthlyReward
            {
                m_ShopMonthlyReward =
                [
                    .. Enumerable
                        .Range(1, 5)
                        .Select(day =>
                            Line<zorTableShopMonthlyReward.ShopMonthlyReward>(Month, UserAssetType.Battery, day)
                        ),
                ],
            }
        );
        var lines = PackageContents.Of(new() { m_Item_type_id = Package }).ToList();
        Assert.Equal(
            [UserAssetType.Gold, .. Enumerable.Repeat(UserAssetType.Battery, 5), UserAssetType.Mineral],
            lines.Select(line => line.m_Item_type)
        );
        Assert.Equal([1, 2, 3, 4, 5], lines.Skip(1).Take(5).Select(line => line.m_Item_type_id));
    }

    static T Line<T>(int package, UserAssetType type, int id)
        where T : PackageLine, new() =>
        new()
        {
            m_Package_id = package,
            m_Item_type = type,
            m_Item_type_id = id,
            m_Amount = 1,
        };
}
