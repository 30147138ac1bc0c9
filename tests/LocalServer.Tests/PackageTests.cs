/*
 * Buys packages by both routes and checks the mail, the counts and the missions that follow.
 * ShopNormalBuy is the route by client request, while Pay delivers an offer directly on the
 * backend, as after a store payment. The constructor seeds and logs in one veteran whom the tests
 * share as a starting point; tests on guides seed a newcomer of their own. The small helpers at
 * the end read the stored account or a list afresh on each call, so figures must be noted before
 * the purchase they are compared with.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Packages bought in the game or paid at the store: their contents mailed, and the books that each kind keeps.</summary>
public class PackageTests : ServerTest
{
    /// <summary>
    /// The same number names the shop offer and the package in the answers, and for Commission also
    /// the group of its missions.
    /// </summary>
    const int CareKit = 1001,
        Footlocker = 1002,
        Contract = 1003,
        Commission = 1004,
        SecondWind = 1006,
        Trunk = 1008;

    readonly SeededAccount seeded;
    readonly TestClient client;
    readonly int type;

    /// <summary>
    /// The test framework builds a new instance for each test case, so purchases made in one case
    /// do not reach another.
    /// </summary>
    public PackageTests()
    {
        seeded = Backend.SeedVeteran();
        client = LogIn(seeded);
        type = Backend.Read(seeded, call => call.Current.Type);
    }

    [Fact]
    public void A_shop_item_sold_as_a_package_takes_its_price_mails_its_contents_and_is_counted()
    {
        var minerals = Held(UserAssetType.Mineral);
        var mails = Mails();
        client.Do(new HttpRequest.ShopNormalBuy(type, CareKit));
        // Every line of the package's contents becomes one mail, so the count of lines is the
        // growth expected in the boxes.
        var lines = Backend.Read(
            seeded,
            call => call.Table<zorTableShopPackage>().GetShopPackageListByPackageID(CareKit)
        );
        Assert.Equal(minerals - Offer(CareKit).m_Price_kor, Held(UserAssetType.Mineral));
        Assert.Equal(mails + lines.Count, Mails());
        Assert.Contains(
            client.Ask<HttpResponse.ShopNormalPurchased>(new HttpRequest.ShopNormalPurchased(type)).result,
            bought => bought.shop_idx == CareKit && bought.count == 1
        );
        // The Footlocker is sold through the store only, so asking for it by the in-game route is
        // refused.
        Assert.Equal(Code.ERROR_GOODSID, client.Send(new HttpRequest.ShopNormalBuy(type, Footlocker)).Code);
    }

    [Fact]
    public void A_limited_package_is_counted_a_month_runs_once_and_a_level_package_starts_its_missions()
    {
        Pay(Footlocker);
        Assert.Contains(
            client.Ask<HttpResponse.ShopPackagePurchased>(new HttpRequest.ShopPackagePurchased()).result,
            bought => bought.package_id == Footlocker && bought.count == 1
        );
        // Pay runs on the backend and not through a request, so a refusal arrives as an exception
        // instead of a code in an answer.
        Assert.Equal(Code.OVER_BUY_SHOP, Assert.Throws<Refusal>(() => Pay(Footlocker)).Code);

        Pay(Contract);
        Assert.Single(
            client.Ask<HttpResponse.ShopPackageMonthly>(new HttpRequest.ShopPackageMonthly()).result,
            month => month.shop_idx == Contract
        );
        // The first month is still running, so a second cannot be started on top of it.
        Assert.Throws<Refusal>(() => Pay(Contract));

        // The levels are set before paying, so that the first two missions are already met when
        // they begin. They go straight to the unrewarded list and the rest to the list in
        // progress.
        Backend.Edit(seeded, call => call.Account.Characters.ForEach(each => each.Level = 25));
        Pay(Commission);
        var missions = Backend.Read(
            seeded,
            call => call.Table<zorTableMissionEvent>().GetMissionIDByGroupID(Commission)
        );
        var unrewarded = client
            .Ask<HttpResponse.MissionListCompleteUnrewared>(new HttpRequest.MissionListCompleteUnrewared(0))
            .result;
        var doing = client.Ask<HttpResponse.MissionListDoing>(new HttpRequest.MissionListDoing(0)).result;
        // Filtering the package's own missions keeps the table's order and ignores any other
        // missions in the answer.
        Assert.Equal(missions.Take(2), missions.Where(unrewarded.Contains));
        Assert.Equal(missions.Skip(2), missions.Where(id => doing.Exists(mission => mission.id == id)));
        Assert.Throws<Refusal>(() => Pay(Commission));
    }

    [Fact]
    public void A_level_package_mission_finishes_when_a_character_later_reaches_its_level_and_then_pays()
    {
        Backend.Edit(seeded, call => call.Account.Characters.ForEach(each => each.Level = 25));
        Pay(Commission);
        var missions = Backend.Read(
            seeded,
            call => call.Table<zorTableMissionEvent>().GetMissionIDByGroupID(Commission)
        );
        Backend.Edit(
            seeded,
            call =>
            {
                // The level is gained through experience here, not assigned, since it is the gain
                // that must finish the mission. The check after the loop makes sure that small
                // steps did not carry the character as far as 40, where the fourth mission should
                // still be open.
                while (call.Current.Level < 30)
                    call.GiveExp(call.Current, 100);
                Assert.True(call.Current.Level < 40);
            }
        );

        var unrewarded = client
            .Ask<HttpResponse.MissionListCompleteUnrewared>(new HttpRequest.MissionListCompleteUnrewared(0))
            .result;
        var doing = client.Ask<HttpResponse.MissionListDoing>(new HttpRequest.MissionListDoing(0)).result;
        // At level 25 two missions were finished; reaching 30 adds the third and no more.
        Assert.Equal(missions.Take(3), missions.Where(unrewarded.Contains));
        Assert.Equal(missions.Skip(3), missions.Where(id => doing.Exists(mission => mission.id == id)));

        var minerals = Held(UserAssetType.Mineral);
        var paid = client.Ask<HttpResponse.MissionComplete>(new HttpRequest.MissionComplete(0, missions[2])).result;
        // The reward is paid straight into the balance, and the answer's single entry gives the
        // amount.
        Assert.Equal(minerals + Assert.Single(paid).amount, Held(UserAssetType.Mineral));
        Assert.Equal(Code.LACK_CONDITION_MISSION, client.Send(new HttpRequest.MissionComplete(0, missions[3])).Code);
    }

    /// <summary>The days that a month owes are mailed with the answer that lists them, so a retry pays none twice.</summary>
    [Fact]
    public void A_month_mails_the_days_it_owes_once_though_the_answer_that_lists_them_is_lost()
    {
        Pay(Contract);
        // Counted after the purchase, so that whatever the purchase itself mailed is left out of
        // the sum below.
        int mails = Mails();
        var dailyLines = Backend.Read(
            seeded,
            call =>
                call.Table<zorTableShopMonthlyReward>()
                    .GetShopMonthlyRewardListByPackageID(call.Offer(Contract).m_Item_type_id)
                    .Count
        );
        // Three more days begin, each owing all its lines. With two lines a day, six mails are
        // due.
        Time.Skip(TimeSpan.FromDays(3));

        var listed = AskAfterALostAnswer<HttpResponse.MailList>(client, new HttpRequest.MailList(type)).result;

        // Counts the stored mail, not the answer: had the repeated request paid again, the growth
        // would be twice as large.
        Assert.Equal(mails + 3 * dailyLines, Mails());
        // Asking once more lists the same number and mails nothing, as the days are already paid.
        Assert.Equal(listed.Count, client.Ask<HttpResponse.MailList>(new HttpRequest.MailList(type)).result.Count);
        Assert.Equal(mails + 3 * dailyLines, Mails());
    }

    /// <summary>
    /// The shop counts a package sold once to an account for its tile, whether its tile or its popup sold it, and keeps
    /// the count across a restart; a level package counts once its missions begin. A month is sold again once it has
    /// run, and a shop item has no limit, so neither shows a count.
    /// </summary>
    [Fact]
    public void The_shop_counts_a_package_sold_once_for_each_account_up_to_its_limit()
    {
        int[] packages = [CareKit, Footlocker, Contract, Commission, SecondWind];
        // A buy_count of 1 is the limit for each account, and 0 means that no limit is shown.
        Assert.Equal(
            [(CareKit, 0), (Footlocker, 1), (Contract, 0), (Commission, 1), (SecondWind, 1)],
            client
                .Ask<HttpResponse.ShopNormalList>(new HttpRequest.ShopNormalList([.. packages]))
                .result.Select(entry => (entry.shop_idx, entry.buy_count))
        );
        Assert.Empty(Bought(client, packages));

        Pay(Footlocker);
        Pay(Contract);
        Pay(Commission);
        // SecondWind goes by the in-game route and the others by Pay, so both routes are shown to
        // feed the same count.
        client.Do(new HttpRequest.ShopNormalBuy(type, SecondWind));
        Assert.Equal(Code.OVER_BUY_SHOP, client.Send(new HttpRequest.ShopNormalBuy(type, SecondWind)).Code);
        Assert.Equal(Code.OVER_BUY_SHOP, Assert.Throws<Refusal>(() => Pay(Footlocker)).Code);
        (int, int)[] bought = [(Footlocker, 1), (Commission, 1), (SecondWind, 1)];
        // The Contract was bought too but is absent, having no limit to count against. Bought
        // sorts its pairs, so the expected ones must stand in ascending order of id.
        Assert.Equal(bought, Bought(client, packages));
        // Asking for the account's last character gives the same counts, because they belong to
        // the account.
        var second = Backend.Read(seeded, call => call.Account.Characters[^1].Type);
        Assert.Equal(bought, Bought(client, packages, second));

        // A second account starts from nothing, which shows that the limit is not shared by all
        // players.
        var other = LogIn(Backend.SeedVeteran("Other"));
        Assert.Empty(Bought(other, packages));
        Restart();
        Assert.Equal(bought, Bought(client, packages));
    }

    (int, int)[] Bought(TestClient asking, int[] packages, int? character = null) =>
        [
            .. asking
                .Ask<HttpResponse.ShopNormalPurchased>(new HttpRequest.ShopNormalPurchased(character ?? type))
                .result.Where(bought => packages.Contains(bought.shop_idx))
                .Select(bought => (bought.shop_idx, bought.count))
                .Order(),
        ];

    [Fact]
    public void The_package_list_names_each_kind_with_its_group_and_picture()
    {
        // The condition kind is left out. ToDictionary throws on a repeated key, so a package
        // listed under two of these kinds would fail the test here.
        var packages = Enum.GetValues<PackageType>()
            .Where(kind => kind is PackageType.One or PackageType.Month or PackageType.Level)
            .SelectMany(kind =>
                client.Ask<HttpResponse.ShopPackageList>(new HttpRequest.ShopPackageList((int)kind)).result
            )
            .ToDictionary(package => package.package_id);
        Assert.Equal(
            (1, 2, 3),
            (packages[Footlocker].package_group, packages[Contract].package_group, packages[Commission].package_group)
        );
        Assert.Equal(("/Package", "Starter.png"), (packages[Footlocker].image_path, packages[Footlocker].image_name));
    }

    /// <summary>
    /// Nothing is pushed and no condition package is listed while the guides lead the player, so that no offer comes
    /// between a newcomer and a guide; with the supernova's guide done, both are there.
    /// </summary>
    [Fact]
    public void Offers_and_condition_packages_wait_for_the_end_of_the_guides()
    {
        var newcomer = Backend.SeedBeginner("Newcomer", guidesDone: false);
        var led = LogIn(newcomer);
        Assert.Empty(Views(led));
        Assert.Empty(ConditionPackages(led));

        // Marking this one guide is enough to lift the wait, though the others were never marked.
        Backend.Edit(newcomer, call => call.Current.FinishedGuides.Add(TutorialGroupState.TU_F_SuperNova));
        Assert.Contains(
            Views(led),
            view => view is { view_type: (int)PackageViewType.In_Shop, package_idx: Footlocker }
        );
        var conditions = ConditionPackages(led).SelectMany(package => package.detail_list ?? []).ToList();
        // Both the steps and their order are compared, so a further condition package in the table
        // would have to be added here.
        Assert.Equal(
            [(1006, PackageConditionType.Episode_Fail, 1), (1007, PackageConditionType.EquipEnchant, 3)],
            conditions.Select(entry =>
                (entry.package_id, (PackageConditionType)entry.condition_type, entry.condition_count)
            )
        );
    }

    /// <summary>
    /// The lobby's offer opens on every visit, so it is listed only in the first days after the guides end, which the
    /// guide's own report dates; the costume screen's only to a hero who lacks the costume in it, until it is bought.
    /// </summary>
    [Fact]
    public void The_lobby_welcomes_only_a_player_new_from_the_guides_and_the_costume_screen_a_hero_without_the_costume()
    {
        var newcomer = Backend.SeedBeginner("Newcomer", guidesDone: false);
        var led = LogIn(newcomer);
        var hero = Backend.Read(newcomer, call => call.Current.Type);
        // Every guide but the last is marked directly. The last must go through the TutorialDone
        // request below, as that is what records when the guides ended.
        Backend.Edit(
            newcomer,
            call =>
                call.Current.FinishedGuides.AddRange(
                    Enum.GetValues<TutorialGroupState>()
                        .Where(guide => guide is not (TutorialGroupState.None or TutorialGroupState.TU_F_SuperNova))
                )
        );
        led.Do(new HttpRequest.TutorialDone((int)TutorialGroupState.TU_F_SuperNova, hero));
        Assert.Contains(
            Views(led),
            view => view is { view_type: (int)PackageViewType.In_Lobby, package_idx: Footlocker }
        );
        Assert.Contains(Views(led), view => view is { view_type: (int)PackageViewType.In_Costume, package_idx: Trunk });

        // Moves the end of the guides three days back, which is already too late for the lobby's
        // offer. The veteran has none either.
        Backend.Edit(newcomer, call => call.Account.GuidesEnded = call.Now.AddDays(-3));
        Assert.DoesNotContain(Views(led), view => view.view_type == (int)PackageViewType.In_Lobby);
        Assert.DoesNotContain(Views(client), view => view.view_type == (int)PackageViewType.In_Lobby);

        // Delivering the package is enough to end the costume offer; its mail need not be taken
        // first.
        Backend.Edit(newcomer, call => call.DeliverProduct(call.Offer(Trunk)));
        Assert.DoesNotContain(Views(led), view => view.view_type == (int)PackageViewType.In_Costume);
    }

    /// <summary>
    /// The English pattern must match the whole name, while the other two ask for at least one
    /// character of their script, so names may mix in digits or Latin letters.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "^[A-Za-z' ]+$")]
    [InlineData(LanguageType.Korea, "[가-힣]")]
    [InlineData(LanguageType.Japanese, "[\u3040-\u30FF\u4E00-\u9FFF]")]
    public void Every_package_listed_is_named_in_the_language_of_the_player_asking(LanguageType language, string script)
    {
        // The language is given as an option of the server, so it takes a restart to change it.
        // The seeded account outlives that, and a new client logs in to it.
        Restart(Options with { Language = () => language });
        var asking = LogIn(seeded);
        var packages = new[] { PackageType.One, PackageType.Month, PackageType.Level }.SelectMany(kind =>
            asking.Ask<HttpResponse.ShopPackageList>(new HttpRequest.ShopPackageList((int)kind)).result
        );
        Assert.All(packages, package => Assert.Matches(script, package.package_name));
        Assert.All(
            ConditionPackages(asking).SelectMany(package => package.detail_list ?? []),
            step => Assert.Matches(script, step.package_name)
        );
    }

    static List<HttpResponse.ShopPackageView.Result> Views(TestClient client) =>
        client.Ask<HttpResponse.ShopPackageView>(new HttpRequest.ShopPackageView()).result;

    static List<HttpResponse.ShopPackageList.Result> ConditionPackages(TestClient client) =>
        client.Ask<HttpResponse.ShopPackageList>(new HttpRequest.ShopPackageList((int)PackageType.Condition)).result;

    /// <summary>What the store does once it has taken the coins.</summary>
    void Pay(int shopId) => Backend.Edit(seeded, call => call.DeliverProduct(call.Offer(shopId)));

    /// <summary>
    /// Looks the offer up just as Pay does, so the price checked is that of the offer sold.
    /// </summary>
    zorTableShopPaid.ShopPaid Offer(int shopId) => Backend.Read(seeded, call => call.Offer(shopId));

    /// <summary>
    /// Adds up all boxes, so it does not matter whether a package mails to the account or to a
    /// character.
    /// </summary>
    int Mails() => Backend.Read(seeded, call => call.Account.Mail.Values.Sum(box => box.Count));

    int Held(UserAssetType kind) => Backend.Read(seeded, call => call.Balance(call.Current, kind));
}
