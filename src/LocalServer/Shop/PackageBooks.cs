using Mission = Dronefall.Client.zorTableMission.Mission;

namespace Dronefall.LocalServer;

/// <summary>What a package's purchase starts besides its contents: a limited package's count, a month, or level missions.</summary>
public static class PackageBooks
{
    public static readonly TimeSpan MonthlyPeriod = TimeSpan.FromDays(30);

    /// <summary>How often a package of the package list may be bought.</summary>
    public const int LimitedPackageBuys = 1;

    /// <summary>The packages that an account may buy but once, from the shop's tile as from the package's popup.</summary>
    public static bool IsSoldOncePerAccount(UserAssetType kind) =>
        kind is UserAssetType.Package_Limit or UserAssetType.Package_Level;

    extension(Call call)
    {
        /// <summary>How often the account has bought a package: a level package's count is whether its missions began.</summary>
        public int TimesBought(zorTableShopPaid.ShopPaid offer) =>
            offer.m_Item_type switch
            {
                UserAssetType.Package_Limit => call.Account.PackagePurchases.GetValueOrDefault(offer.m_Shop_id),
                UserAssetType.Package_Level => call.HasLevelMissions(offer.m_Shop_id) ? 1 : 0,
                _ => 0,
            };

        public void StartPackage(Character character, zorTableShopPaid.ShopPaid offer)
        {
            switch (offer.m_Item_type)
            {
                case UserAssetType.Package_Limit:
                    // The package list offers each limited package this often; the board covers it once sold out.
                    Refuse.If(
                        call.Account.PackagePurchases.GetValueOrDefault(offer.m_Shop_id) >= LimitedPackageBuys,
                        Code.OVER_BUY_SHOP
                    );
                    call.Account.PackagePurchases.At(offer.m_Shop_id)++;
                    break;
                case UserAssetType.Package_Monthly:
                    Refuse.If(call.IsMonthRunning(offer.m_Shop_id), Code.OVERLAP_PURCHASE);
                    // The last days of the month before are owed before it is forgotten.
                    call.PayMonthlyPackages();
                    call.Account.MonthlyPackages.RemoveAll(month => month.shop_idx == offer.m_Shop_id);
                    call.Account.MonthlyPackages.Add(
                        new()
                        {
                            shop_idx = offer.m_Shop_id,
                            start_time = ServerDate.Write(call.Now),
                            end_time = ServerDate.Write(call.Now + MonthlyPeriod),
                        }
                    );
                    call.BeginMonth(character, offer.m_Shop_id);
                    break;
                case UserAssetType.Package_Level:
                    call.StartLevelMissions(character, offer.m_Shop_id);
                    break;
            }
        }

        public bool IsMonthRunning(int shopId) =>
            call.Account.MonthlyPackages.Exists(month =>
                month.shop_idx == shopId && Schedule.IsRunning(month.start_time, month.end_time, call.Now)
            );

        bool HasLevelMissions(int group)
        {
            var book = call.AccountMissions();
            return call.Table<zorTableMissionEvent>().GetMissionIDByGroupID(group).Exists(book.Holds);
        }

        /// <summary>
        /// A level package pays through the missions of the event group that bears its shop id. Those that the
        /// account's level has reached already are finished at once, so that their rewards can be claimed.
        /// </summary>
        void StartLevelMissions(Character character, int group)
        {
            var missions = call.Table<zorTableMissionEvent>()
                .GetMissionIDByGroupID(group)
                .Select(call.Table<zorTableMission>().GetMissionByID)
                .OfType<Mission>()
                .ToList();
            Refuse.If(missions.Count == 0, Code.NONE_GOODSINFO);
            var book = call.AccountMissions();
            Refuse.If(call.HasLevelMissions(group), Code.OVERLAP_PURCHASE);
            foreach (var mission in missions)
                book.Start(mission);
            call.CompleteReachedLevels(character);
        }
    }
}
