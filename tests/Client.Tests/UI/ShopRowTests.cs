/*
 * Binds a shop row to a hand-built node, gives it paid offers and reads back its labels, buttons
 * and marks. The constructor builds the children, installs the stage and shop tables, shows the
 * row, and then fills the static lists of played episodes and offers. A test changes that state
 * first and calls SetData afterwards, because the row shows what held at that call. Two paid
 * offers each name a free twin, which the same row can show in their place. Times are written
 * relative to Noon, the moment the expected results count from.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>A shop row: its purchase count and sold-out mark, its sale price, and when its free offer is open.</summary>
public sealed class ShopRowTests : MirrorTest
{
    const int GearCrate = 4001,
        FreeCrate = 4101,
        SpareBattery = 8001,
        FreeBattery = 8101,
        Opener = 4,
        Price = 1000;

    static readonly string[] Labels =
    [
        "Item_Tiltle_Label",
        "Gacha_info_Label",
        "Item_Num",
        "TolvarRemainCount",
        "Message_label",
        "Cash_Label",
        "Cash_Icon",
        "BuyNum_Label",
        "BuySale_Label",
        "BuySaleReal_Label",
    ];

    static readonly string[] Marks =
    [
        "Message_Box",
        "SoldOut_Icon",
        "Event01",
        "Event02",
        "Item_Deco_FX",
        "Blue2",
        "Blue1",
        "Yellow",
        "Purple",
    ];

    readonly zorGUI_ShopListItem row;
    readonly Node node = new("PF_Shop_ListItem");

    public ShopRowTests()
    {
        foreach (var name in Labels)
            new Node(name, node).Add<Label>();
        foreach (var name in Marks)
            _ = new Node(name, node);
        new Node("ShopIcon_Texture", node).Add<Picture>();
        foreach (var name in new[] { "Buy_Icon", "Sale_BuyIcon" })
            new Node(name, node).Add<Sprite>();
        foreach (var name in new[] { "Buy_Btn", "Free_Btn" })
            new Node(name, node).Add<Button>();
        // This stage opens the shop's contents, so the free offers depend on its index being among
        // the played episodes.
        Install(
            new zorTableStage { m_Stage = [new() { m_Index = Opener, m_Open_zone = [(int)OpenContentsType.Shop] }] }
        );
        Install(
            new zorTableShopPaid
            {
                m_ShopPaid =
                [
                    Row(GearCrate, FreeCrate),
                    Row(FreeCrate),
                    Row(SpareBattery, FreeBattery),
                    Row(FreeBattery),
                ],
                m_ShopPaidActionList =
                [
                    Free(FreeCrate, zorTableShopPaid.ShopPaidAction.ActionType.Free_EquipItem, minutes: 10),
                    Free(FreeBattery, zorTableShopPaid.ShopPaidAction.ActionType.Free_Energy),
                ],
            }
        );
        // The row is attached only after its children exist, so the ones it looks up by name are
        // there.
        row = node.Add<zorGUI_ShopListItem>();
        row.DoShow();
        ms_PlayEpisodeList.Add(new() { episode_idx = Opener });
        ms_ShopNormalIndexList.AddRange([GearCrate, SpareBattery]);
        // The map is built after both offers are listed, so this call has to stay behind the
        // AddRange.
        BuildShopNormalIndexMap();
    }

    /// <summary>
    /// A limit of 0 means no limit: three purchases then show no count and no sold-out mark. With a
    /// limit of 5, a missing purchase record counts as 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "5/5", true)]
    [InlineData(5, 4, "4/5", false)]
    [InlineData(5, null, "0/5", false)]
    [InlineData(0, 3, null, false)]
    public void A_limited_offer_counts_its_purchases_and_is_sold_out_at_its_limit(
        int limit,
        int? bought,
        string? count,
        bool isSoldOut
    )
    {
        Offer(SpareBattery, limit);
        if (bought is { } times)
            ms_ShopNormalPurchased.Add(new() { shop_idx = SpareBattery, count = times });
        row.SetData(Paid(SpareBattery));
        // A hidden count is read as null, so whatever text its label still holds is left out of
        // the comparison.
        Assert.Equal(count, node.Find("Item_Num")!.Active ? Text("Item_Num") : null);
        Assert.Equal(isSoldOut, node.Find("SoldOut_Icon")!.Active);
    }

    /// <summary>
    /// Mark 1 lights Event01 and mark 2 lights Event02, while 0, 3 and -1 light neither.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    [InlineData(-1, false, false)]
    public void The_servers_mark_shows_its_own_picture_and_one_the_row_lacks_shows_none(
        int mark,
        bool first,
        bool second
    )
    {
        // The response is written out here because Offer has no parameter for the mark.
        AddShopNormalIndexMap(new() { result = [new() { shop_idx = SpareBattery, mark = mark }] });
        row.SetData(Paid(SpareBattery));
        Assert.Equal((first, second), (node.Find("Event01")!.Active, node.Find("Event02")!.Active));
        Assert.True(node.Find("Cash_Label")!.Active, "the row drew its price after its mark");
    }

    /// <summary>
    /// The start belongs to the sale and the end does not: a sale starting exactly at Noon is on,
    /// and one ending exactly at Noon is over.
    /// </summary>
    [Theory]
    [InlineData(0, 3600, true)]
    [InlineData(1, 3600, false)]
    [InlineData(-3600, 0, false)]
    public void A_sale_runs_from_its_start_until_its_end(int startSeconds, int endSeconds, bool isOnSale)
    {
        Offer(SpareBattery);
        ms_ShopNormalDiscount.Add(
            new()
            {
                shop_idx = SpareBattery,
                discount = 30,
                start = ServerDate.Write(Noon.AddSeconds(startSeconds)),
                end = ServerDate.Write(Noon.AddSeconds(endSeconds)),
            }
        );
        row.SetData(Paid(SpareBattery));
        Assert.Equal(isOnSale, row.m_IsDiscount);
        Assert.Equal(isOnSale, node.Find("BuySale_Label")!.Active);
        // 30 percent off 1000 leaves 700; the old price stays beside it, with its digits grouped.
        if (isOnSale)
            Assert.Equal(("1,000", "700"), (Text("BuySale_Label"), Text("BuySaleReal_Label")));
    }

    /// <summary>
    /// The first three cases show the price in won, grouped only for Korean. The iOS case shows the
    /// dollar price even in Korean; 30 percent off 12.5 is 8.75, which is shown as 8, not 9.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "ko", "1,000", "700")]
    [InlineData(PlatformKind.Linux, "en", "1000", "700")]
    [InlineData(PlatformKind.Windows, "ja", "1000", "700")]
    [InlineData(PlatformKind.Ios, "ko", "12.5", "8")]
    public void An_offer_off_sale_groups_its_digits_only_on_a_machine_that_speaks_korean_and_sells_in_won(
        PlatformKind platform,
        string language,
        string shown,
        string onSale
    )
    {
        (App.Platform, Device.Machine) = (platform, Device.Machine with { Language = language });
        // This writes into the installed table row itself, which the later Paid call finds again.
        // The constructor installs new rows for each case, so the change does not carry over.
        Paid(SpareBattery).m_Price_us = 12.5f;
        Offer(SpareBattery);
        row.SetData(Paid(SpareBattery));
        Assert.Equal((shown, shown), (Text("Cash_Label"), Text("BuyNum_Label")));

        ms_ShopNormalDiscount.Add(
            new()
            {
                shop_idx = SpareBattery,
                discount = 30,
                start = ServerDate.Write(Noon.AddHours(-1)),
                end = ServerDate.Write(Noon.AddHours(1)),
            }
        );
        row.SetData(Paid(SpareBattery));
        Assert.Equal(onSale, Text("BuySaleReal_Label"));
    }

    /// <summary>
    /// Both the wait and the daily count must allow a draw: 11 minutes after the second it is open,
    /// after 4 minutes it is still closed, and after the fifth even 60 minutes do not open it. No
    /// record at all means a first draw, with its own message.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true, Texts.ShopFreeEquipFirst)]
    [InlineData(11, 2, true, Texts.ShopFreeEquipReady)]
    [InlineData(4, 2, false, 0)]
    [InlineData(60, 5, false, 0)]
    public void Free_draws_come_five_times_a_day_ten_minutes_apart(int? minutesAgo, int taken, bool isOpen, int message)
    {
        Offer(GearCrate);
        if (minutesAgo is { } ago)
            TakenFree(FreeCrate, Noon.AddMinutes(-ago), taken);
        // The row is given the paid offer in each case and finds the free twin by itself.
        row.SetData(Paid(GearCrate));
        Assert.Equal(isOpen, node.Find("Free_Btn")!.Active);
        Assert.Equal(!isOpen, node.Find("Buy_Btn")!.Active);
        // While the free offer is open the row carries the twin's id, so a tap works on the free
        // offer and not the paid one.
        Assert.Equal(isOpen ? FreeCrate : GearCrate, row.m_ShopID);
        if (isOpen)
            Assert.Equal(Str(message, FreeItemRules.MostDraws - taken), Text("Message_label"));
    }

    /// <summary>
    /// Dates are compared, not elapsed hours: a take at 23:59 yesterday leaves today open, and one
    /// at 00:01 today closes it. The same day a month or a year back is open too, so comparing the
    /// day number alone would fail.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 23, 59, true)]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(-1, 0, 0, 1, true)]
    [InlineData(-12, 0, 12, 0, true)]
    public void Free_energy_comes_once_a_calendar_day(int months, int days, int hour, int minute, bool isOpen)
    {
        Offer(SpareBattery);
        var last = Noon.Date.AddMonths(months).AddDays(days).AddHours(hour).AddMinutes(minute);
        TakenFree(FreeBattery, last, 1);
        row.SetData(Paid(SpareBattery));
        Assert.Equal(isOpen, node.Find("Free_Btn")!.Active);
        var action = zorTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
            zorTableShopPaid.ShopPaidAction.Group.Free_ShopPaidItem,
            FreeBattery
        )!;
        // The rule is also asked directly, so the row and FreeItemRules have to agree on the same
        // record.
        Assert.Equal(isOpen, FreeItemRules.IsAvailable(action, ms_ShopFreeList[0], Noon));
    }

    /// <summary>
    /// The unreadable time falls back to DateTime.MinValue, so both the ten-minute wait and the
    /// calendar day count as passed. Two takes also stay below the crate's daily limit.
    /// </summary>
    [Theory]
    [InlineData(GearCrate, FreeCrate)]
    [InlineData(SpareBattery, FreeBattery)]
    public void A_last_take_at_an_unreadable_time_shows_the_free_offer_open(int shopId, int freeId)
    {
        Offer(shopId);
        ms_ShopFreeList.Add(
            new()
            {
                shop_idx = freeId,
                shop_count = 2,
                last_time = "soon",
            }
        );
        row.SetData(Paid(shopId));
        Assert.True(node.Find("Free_Btn")!.Active);
        Assert.Equal(DateTime.MinValue, ms_ShopFreeList[0].m_LastTime);
    }

    [Fact]
    public void A_free_item_reminder_waits_from_the_rows_own_last_take_and_an_unreadable_one_fails()
    {
        var mirror = new Node("Mirror").Add<zorGlobalData>();
        // The other reminders are switched off so that the free item's is the only one scheduled.
        foreach (var other in new[] { "_BATTERY", "_BATTLETICKET", "_SHIPGATHER" })
            App.Settings.SetInt(other, 0);
        TakenFree(FreeCrate, Noon.AddMinutes(-4), 1);
        // This call reads the text once and the row keeps the result. The later text of 8 minutes
        // ago is therefore ignored, and the delay is 10 - 4 = 6 minutes, not 2.
        _ = ms_ShopFreeList[0].GetLastTime();
        ms_ShopFreeList[0].last_time = ServerDate.Write(Noon.AddMinutes(-8));

        mirror.SaveLocalPush();
        var reminder = Assert.Single(Notifications.Scheduled);
        Assert.Equal((TimeSpan.FromMinutes(6), Notifications.ApplicationIcon), (reminder.Delay, reminder.LargeIcon));

        // A new record has no time kept from an earlier read, so the reminder has to parse the
        // text and throws, where the shop row falls back to the earliest date.
        ms_ShopFreeList[0] = new()
        {
            shop_idx = FreeCrate,
            shop_count = 1,
            last_time = "soon",
        };
        Assert.Throws<FormatException>(mirror.SaveLocalPush);
    }

    [Fact]
    public void Without_the_opening_stage_played_there_are_no_free_offers()
    {
        // This undoes the played episode that the constructor added; the offer and its twin stay
        // in place.
        ms_PlayEpisodeList.Clear();
        Offer(GearCrate);
        row.SetData(Paid(GearCrate));
        Assert.False(node.Find("Free_Btn")!.Active);
        Assert.False(node.Find("Message_Box")!.Active);
    }

    [Fact]
    public void A_test_charge_order_id_is_five_symbols_of_the_first_sixty()
    {
        // 26 small letters, 26 capitals and the digits 0 to 7 make sixty; their order does not
        // matter, since the checks use only membership and count.
        const string drawn = "abcdefghijklmnopqrstuvwyxzABCDEFGHIJKLMNOPQRSTUVWXYZ01234567";
        // 2000 ids of five symbols are 10,000 draws, enough that an even draw leaves out one of
        // sixty symbols with practically no chance.
        var ids = Enumerable.Range(0, 2000).Select(_ => TestCharge.GetRandomString()).ToList();
        Assert.All(ids, id => Assert.True(id.Length == 5 && id.All(drawn.Contains), id));
        Assert.Equal(drawn.Length, ids.SelectMany(id => id).Distinct().Count());
    }

    static zorTableShopPaid.ShopPaid Row(int shopId, int freeTwin = 0) =>
        new()
        {
            m_Shop_id = shopId,
            m_Free_shop = freeTwin,
            m_Sort_id = 1,
            m_Item_type = UserAssetType.Battery,
            m_Price_type = UserAssetType.Cash,
            m_Price_kor = Price,
        };

    /// <summary>
    /// The minutes matter to the crate only; free energy goes by the calendar day and leaves them
    /// at 0.
    /// </summary>
    static zorTableShopPaid.ShopPaidAction Free(
        int shopId,
        zorTableShopPaid.ShopPaidAction.ActionType kind,
        int minutes = 0
    ) =>
        new()
        {
            m_ID = shopId,
            m_Group = zorTableShopPaid.ShopPaidAction.Group.Free_ShopPaidItem,
            m_ActionType = kind,
            m_FreeMin = minutes,
        };

    static zorTableShopPaid.ShopPaid Paid(int shopId) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId)!;

    static void Offer(int shopId, int limit = 0) =>
        AddShopNormalIndexMap(new() { result = [new() { shop_idx = shopId, buy_count = limit }] });

    /// <summary>
    /// The id is the free twin's, not the paid offer's, because takes are recorded under the twin.
    /// </summary>
    static void TakenFree(int shopId, DateTime last, int count) =>
        ms_ShopFreeList.Add(
            new()
            {
                shop_idx = shopId,
                shop_count = count,
                last_time = ServerDate.Write(last),
            }
        );

    /// <summary>
    /// This reads the text of a hidden label too, so a test that cares about visibility has to
    /// check Active itself.
    /// </summary>
    string Text(string label) => node.Find(label)!.Get<Label>()!.Text;
}
