namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>What each monthly package bought has paid of its daily rewards, by the package's shop id.</summary>
    public Dictionary<int, MonthlyPay.Month> MonthlyPayments = [];
}

/// <summary>
/// A monthly package pays its daily rewards by mail to the character that bought it: one day's on each day of its month,
/// counted by the server's calendar from the day of purchase. The rewards of a day are those of the monthly lines among
/// the package's contents. Days passed while the player was away are paid when the mail is next looked at, as if each
/// had been mailed on its day.
/// </summary>
public static class MonthlyPay
{
    public static int DaysOfAMonth => PackageBooks.MonthlyPeriod.Days;

    /// <summary>A line of a package's contents that stands for the daily rewards of a month.</summary>
    public static bool IsMonthly(PackageLine line) => line.m_Item_type == UserAssetType.Package_Monthly;

    /// <summary>Who a month pays, and how many of its days are paid.</summary>
    public sealed class Month
    {
        public int Owner;
        public int DaysPaid;
    }

    /// <summary>The days of a month that have begun by <paramref name="now"/>: the day of purchase is the first.</summary>
    public static int DaysBegun(DateTime start, DateTime now) =>
        now < start ? 0 : Math.Min(DaysOfAMonth, (now.Date - start.Date).Days + 1);

    extension(Call call)
    {
        /// <summary>Begins paying a month that has just been bought, today's share at once.</summary>
        public void BeginMonth(Character character, int shopId)
        {
            call.Account.MonthlyPayments[shopId] = new() { Owner = character.Type };
            call.PayMonthlyPackages();
        }

        /// <summary>What one day of a monthly package pays: the rewards of each monthly line of its contents.</summary>
        public List<zorTableShopMonthlyReward.ShopMonthlyReward> DailyRewardsOf(zorTableShopPaid.ShopPaid offer) =>
            [
                .. call.Table<zorTableShopPackage>()
                    .GetShopPackageListByPackageID(offer.m_Item_type_id)
                    .Where(IsMonthly)
                    .SelectMany(line =>
                        call.Table<zorTableShopMonthlyReward>().GetShopMonthlyRewardListByPackageID(line.m_Item_type_id)
                    ),
            ];

        /// <summary>Mails what every month owes up to today.</summary>
        public void PayMonthlyPackages()
        {
            foreach (var month in call.Account.MonthlyPackages)
            {
                if (!call.Account.MonthlyPayments.TryGetValue(month.shop_idx, out var paid))
                    continue;
                var due = DaysBegun(ServerDate.Read(month.start_time), call.Now);
                if (paid.DaysPaid >= due)
                    continue;
                if (call.Table<zorTableShopPaid>().GetShopPaidDataByShopID(month.shop_idx) is not { } offer)
                    continue;
                var rewards = call.DailyRewardsOf(offer);
                for (; paid.DaysPaid < due; paid.DaysPaid++)
                    foreach (var line in rewards)
                        call.SendMail(
                            paid.Owner,
                            offer.m_Shop_name_string,
                            line.m_Item_type,
                            line.m_Item_type_id,
                            line.m_Amount
                        );
            }
        }
    }
}
