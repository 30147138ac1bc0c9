/*
 * Plays the package board popup through a simulated player and checks it against the shop tables
 * and the client's global state. Every journey logs in as a veteran, opens the board from the
 * lobby's button or a shop banner, and then follows pictures, purchases, level rewards or daily
 * mails. The client's user info, mail list and package texture list are shared globals, so a
 * balance is read before the click that changes it. Fault plans and clock skips likewise come
 * before the step that meets them. The mailbox and month helpers expect a logged-in player with no
 * popup left over the screen.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The package board: a level package bought and its levels claimed, a month bought, and the shop's banners.</summary>
public sealed class PackageBoardJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Both are shop IDs. Commission also serves as the group ID of its level missions, while
    /// Contract's daily rewards are looked up through the m_Item_type_id of its shop row.
    /// </summary>
    const int Commission = 1004,
        Contract = 1003;

    [Journey]
    public void ALevelPackageIsBoughtAndTheLevelsReachedAreClaimed() =>
        BuyALevelPackageAndClaimIn(LanguageType.English, "en");

    [Journey]
    public void ALevelPackageIsBoughtAndTheLevelsReachedAreClaimedInKorean() =>
        BuyALevelPackageAndClaimIn(LanguageType.Korea, "ko");

    [Journey]
    public void ALevelPackageIsBoughtAndTheLevelsReachedAreClaimedInJapanese() =>
        BuyALevelPackageAndClaimIn(LanguageType.Japanese, "ja");

    /// <summary>A picture that does not come leaves the board without one, and keeps nothing for the package.</summary>
    [Journey]
    public void APictureThatDoesNotComeLeavesTheBoardWithoutOne()
    {
        player.LogInAsVeteran();
        // The fault is planned before the click because opening the board is what requests the
        // picture.
        journey.Servers.Faults.Plan(".png", new Fault.Fail());
        player.Click("FrmLobby/PackageLevelUp_Btn");
        player.WaitFor("FrmPackageSeminalPopup");
        // An absence cannot be waited for. Without this pause the checks below could pass merely
        // because the request had not ended yet.
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackageSeminalPopup/PackageImg"), "a picture stands for the one that failed");
        Assert.Empty(ms_PackageTextureList);
    }

    /// <summary>
    /// A picture that comes after the player moved on to another tab stays off the page shown, and is kept for its own
    /// package, whose page then shows it at once; the board releases both as it closes.
    /// </summary>
    [Journey]
    public void APictureThatComesLateStaysOffThePageThatTheTabsMovedOnTo()
    {
        // The package behind the first banner, and so the one whose page the first tab shows.
        const int First = 1002;
        player.LogInAsVeteran();
        player.EnterTheShop();
        // The first picture's answer is held until SetResult is called, so the test fixes the
        // order of arrival instead of relying on timing.
        var late = new TaskCompletionSource();
        // Built from the package's own icon name, so that the second package's picture is not held
        // back with it.
        var firstPicture = $"/kr/{zorTableShopPaid.Instance.GetShopPaidDataByShopID(First)!.m_Shop_icon}.png";
        journey.Servers.Faults.Plan(firstPicture, new Fault.Delay(late.Task));
        player.Click("FrmShop/PackageBanner01_Btn");
        var board = player.WaitFor("FrmPackageSeminalPopup");
        var tabs = player.WaitFor("FrmPackageSeminalPopup/Grid").GetAllBelow<zorGUI_Tab_ListItem>().ToList();
        Assert.Equal(2, tabs.Count);
        var page = board.Require<Picture>("PackageImg");
        player.Click(tabs[1].Node);
        // The first picture is still held here, so a texture on the page can only be the second
        // package's.
        journey.Until(() => page.Texture is not null, 10, "the second package's picture");
        var second = page.Texture;
        late.SetResult();
        // Waits on the kept pictures and not on the page, which must not change. Only once the
        // late picture has arrived does the next check prove that it stayed off the page.
        journey.Until(() => GetPackageTextureByID(First) is not null, 10, "the first package's picture");
        Assert.Same(second, page.Texture);
        player.Click(tabs[0].Node);
        // Taken before the board closes, because closing empties the list and the release could
        // not be checked afterwards.
        var first = GetPackageTextureByID(First)!;
        // There is no wait before this check: a kept picture has to be on the page as soon as its
        // tab is clicked.
        Assert.Same(first, page.Texture);
        Assert.True(player.IsShown("FrmPackageSeminalPopup/PackageImg"));
        // Closed, the board releases every picture it kept, not only the last one fetched.
        player.Click("FrmPackageSeminalPopup/Close_Btn");
        player.WaitUntilGone("FrmPackageSeminalPopup");
        Assert.True(first.IsReleased && second!.IsReleased, "the board left a picture it kept alive");
        Assert.Empty(ms_PackageTextureList);
    }

    /// <summary>
    /// The board's button reads the package's price, the store's page names it, and the purchase ends with its word
    /// before the page of levels opens, whose reached levels are claimed once.
    /// </summary>
    void BuyALevelPackageAndClaimIn(LanguageType language, string shot)
    {
        // Set before the login, so that the session runs in this language from its first screen.
        Player.SpeaksFromTheStart(language);
        player.LogInAsVeteran();
        player.Click("FrmLobby/PackageLevelUp_Btn");
        player.WaitFor("FrmPackageSeminalPopup");
        player.SeesNoRowCutOnceTheListsRest();
        var offer = zorTableShopPaid.Instance.GetShopPaidDataByShopID(Commission)!;
        player.Sees(offer.GetShop_name());
        Assert.Equal("0/1", player.TextOf("FrmPackageSeminalPopup/Count_Label"));
        journey.Until(() => player.IsShown("FrmPackageSeminalPopup/PackageImg"), 10, "the package's picture");
        player.Shot($"package-board-{shot}");
        player.ReadsTheScreenWhole();

        player.Click("FrmPackageSeminalPopup/Buy_Btn");
        player.Click("FrmPopupOKCancel/Okay_Btn");
        // The question is filled with the package's name and m_Price_us cut to a whole number.
        player.Sees(Str(Texts.StorePageQuestion, offer.GetShop_name(), (int)offer.m_Price_us));
        player.Shot($"package-board-store-{shot}");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor("FrmRewardAlarmPopup/Grid");
        player.Shot($"package-board-bought-{shot}");
        player.ReadsTheScreenWhole();
        player.DismissRewards();
        // The board stays open through the purchase and changes to its page of levels once the
        // rewards are dismissed.
        player.WaitFor("FrmPackageSeminalPopup/Page02");
        player.SeesNoRowCutOnceTheListsRest();
        var rows = player.WaitFor("Level_Grid").GetAllBelow<zorGUI_PackageLevel_ListItem>().ToList();
        Assert.Equal(zorTableMissionEvent.Instance.GetMissionIDByGroupID(Commission).Count, rows.Count);
        // The veteran's level must lie inside the package's range: some missions reached but
        // unclaimed, and at least one still in progress. The row objects are kept, so their state
        // can be read again after the claim.
        var reached = rows.FindAll(row => row.m_MissionState == zorGUI_PackageLevel_ListItem.MissionState.UnRewarded);
        Assert.NotEmpty(reached);
        Assert.Contains(rows, row => row.m_MissionState == zorGUI_PackageLevel_ListItem.MissionState.Doing);
        player.Shot($"package-board-levels-{shot}");

        var minerals = ms_Userinfo.cash;
        player.Click(reached[0].Node.Require("Receive_Btn"));
        player.Sees(Texts.MissionRewardReceived);
        player.DismissRewards();
        Assert.Equal(zorGUI_PackageLevel_ListItem.MissionState.Rewarded, reached[0].m_MissionState);
        Assert.True(ms_Userinfo.cash > minerals);

        // The claimed row keeps its button, which now says so; the server refuses a second claim.
        Assert.True(reached[0].Node.Require("Mission_Complete").ActiveInTree);
        Assert.Equal(Str(Texts.MissionClaimed), reached[0].Node.Require<Label>("Receive_Label").Text);
        var claimed = ms_Userinfo.cash;
        // Both messages are announced before the click that provokes them; 113 is the code the
        // second claim is refused with.
        journey.Expect("MissionComplete Result is Null!");
        journey.Expect("MissionComplete recv Error: 113");
        player.Click(reached[0].Node.Require("Receive_Btn"));
        player.Sees(Texts.MissionAlreadyClaimed);
        player.Click("FrmPopup/Okay_Btn");
        // State and balance are compared as one pair: the refused claim may change neither.
        Assert.Equal(
            (zorGUI_PackageLevel_ListItem.MissionState.Rewarded, claimed),
            (reached[0].m_MissionState, ms_Userinfo.cash)
        );
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AMonthIsBoughtFromTheShopsBannerAndItsPageShowsItRunning()
    {
        player.LogInAsVeteran();
        BuyTheContract();
        player.Shot("package-board-month");
        // The period reads on one line under the picture, and no bare band lies across the page.
        Assert.Equal(1, player.WaitFor("FrmPackageSeminalPopup/Date_Label").Get<Label>()!.LineCount);
        player.SeesNoBareBandIn("FrmPackageSeminalPopup/Page01");
        player.Click("FrmPackageSeminalPopup/Close_Btn");
        player.WaitUntilGone("FrmPackageSeminalPopup");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AMonthPaysItsDailyRewardsByMailOnEachOfItsDays()
    {
        player.LogInAsVeteran();
        BuyTheContract();
        player.Click("FrmPackageSeminalPopup/Close_Btn");
        player.WaitUntilGone("FrmPackageSeminalPopup");
        // The reward lines are keyed by the item ID in the shop row, not by shop ID 1003.
        var daily = zorTableShopMonthlyReward.Instance.GetShopMonthlyRewardListByPackageID(
            zorTableShopPaid.Instance.GetShopPaidDataByShopID(Contract)!.m_Item_type_id
        );
        Assert.NotEmpty(daily);

        // Bought today and two days on: three days' rewards wait, and a second look on the same day adds none.
        journey.Time.Skip(TimeSpan.FromDays(2));
        OpenMailboxFromTheLobby();
        Assert.All(daily, line => Assert.Equal(3, DailyMails(line)));
        CloseMailbox();
        OpenMailboxFromTheLobby();
        Assert.All(daily, line => Assert.Equal(3, DailyMails(line)));
        var minerals = ms_Userinfo.cash;
        player.Click("Tab03_Btn");
        player.Click("TotalReceive_Btn");
        // The minerals of a single day. If the daily lines give 40, the wait below asks for 3 * 40
        // = 120 more. It accepts a larger gain, since collecting the whole tab can bring in other
        // minerals too.
        var mineralsOfADay = daily.Where(line => line.m_Item_type == UserAssetType.Mineral).Sum(line => line.m_Amount);
        journey.Until(() => ms_Userinfo.cash >= minerals + 3 * mineralsOfADay, 10, "the minerals of three days");
        player.Shot("package-month-mail");
        player.DismissRewards();
        CloseMailbox();

        // Long after its end, a month has paid each of its days once.
        journey.Time.Skip(TimeSpan.FromDays(40));
        OpenMailboxFromTheLobby();
        // Mineral lines are left out because the first three days of them were collected above, so
        // a full count of their mails cannot be expected.
        var others = daily.FindAll(line => line.m_Item_type != UserAssetType.Mineral);
        // The clock now stands 2 + 40 = 42 days after the purchase, yet each line is expected 30
        // times, once for each day of the month.
        Assert.All(others, line => Assert.Equal(30, DailyMails(line)));
        CloseMailbox();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Matches mails by type, item and amount alone. The title is not compared, so a mail from
    /// elsewhere with the same three values would count as well.
    /// </summary>
    static int DailyMails(zorTableShopMonthlyReward.ShopMonthlyReward line) =>
        ms_MailList.Count(mail =>
            mail.item_type == (int)line.m_Item_type
            && mail.item_id == line.m_Item_type_id
            && mail.amount == line.m_Amount
        );

    /// <summary>
    /// Works from the lobby or from a screen with a back button. It returns only when the lock is
    /// down again, so callers can read the mail list right away.
    /// </summary>
    void OpenMailboxFromTheLobby()
    {
        if (zorMainSystem.CurrentState != GameState.Lobby)
            player.Click("Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        // A wait for the lock to go passes at once if the lock has not come up yet, hence the
        // pause before it.
        journey.Seconds(2);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
        player.WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>A page whose package shows no period or count shows neither its calendar nor its bag beside nothing.</summary>
    [Journey]
    public void ABoardsPageShowsTheIconsOfItsPeriodAndCountOnlyWithThem()
    {
        player.LogInAsVeteran();
        player.EnterTheShop();
        player.Click("FrmShop/PackageBanner01_Btn");
        var board = player.WaitFor("FrmPackageSeminalPopup");
        journey.Until(() => player.IsShown("FrmPackageSeminalPopup/PackageImg"), 10, "the package's picture");
        Assert.False(player.IsShown("FrmPackageSeminalPopup/Date_Label"), "the first limited package shows no period");
        // A hidden or missing icon passes, since the filter then leaves nothing to check. With the
        // period label hidden, as asserted above, a visible calendar fails the test.
        foreach (var (icon, label) in new[] { ("icon_calendar", "Date_Label"), ("icon_bag", "Count_Label") })
            Assert.All(
                board.GetAllBelow<Sprite>().Where(sprite => sprite.SpriteName == icon && sprite.Node.ActiveInTree),
                _ => Assert.True(player.IsShown($"FrmPackageSeminalPopup/{label}"), $"{icon} is shown without {label}")
            );
        player.Shot("package-board-without-period");
    }

    /// <summary>
    /// Needs the mailbox open, and waits until it is gone so that the next click reaches the screen
    /// beneath.
    /// </summary>
    void CloseMailbox()
    {
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
    }

    /// <summary>
    /// Enters the shop by itself and leaves the board open on the running month, so callers must
    /// close it before they move on.
    /// </summary>
    void BuyTheContract()
    {
        player.EnterTheShop();
        player.Click("FrmShop/PackageBanner03_Btn");
        player.WaitFor("FrmPackageSeminalPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Sees(zorTableShopPaid.Instance.GetShopPaidDataByShopID(Contract)!.GetShop_name());
        Assert.Equal("0/1", player.TextOf("FrmPackageSeminalPopup/Count_Label"));

        player.Click("FrmPackageSeminalPopup/Buy_Btn");
        // Two confirmations follow each other: the game's own question, then the store's page.
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.DismissRewards();
        // The disabled buy button shows that the board has taken in the purchase; only then is the
        // count read.
        journey.Until(() => player.IsShown("FrmPackageSeminalPopup/Disable_Buy"), 10, "the running month");
        Assert.Equal("1/1", player.TextOf("FrmPackageSeminalPopup/Count_Label"));
        // The result is true while a month may be bought, so false means that one is running.
        Assert.False(GetShopPackageMontlyLimit(Contract));
    }
}
