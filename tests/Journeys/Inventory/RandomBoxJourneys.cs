/*
 * Drives the random box popup on the client against the local server and checks what it shows and
 * what it leaves in the client's data. Each journey logs in an account, brings the box up by a
 * purchase in the shop or by a direct call to zorMainSystem.ShowRandomBox, then skips the show and
 * turns the cards. The buttons for closing and buying again are waited for only after that turn,
 * so the order of skip, turn and wait matters. The shop row given to ShowRandomBox ties the box to
 * a crate that can be bought again, and null leaves that offer out.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using ShowType = Dronefall.Client.zorGUILogic_RandomBox.ShowType;

namespace Dronefall.Journeys;

/// <summary>The random box after a purchase in the shop: buying the same crate again from it.</summary>
public sealed class RandomBoxJourneys(Journey journey, Player player)
{
    /// <summary>
    /// The short code ends the name of each shot, so the three languages keep their shots apart.
    /// </summary>
    [Journey]
    public void TheBoxBuysTheSameCrateAgainAndShowsTheNewDraw() => BuyAgainIn(LanguageType.English, "en");

    [Journey]
    public void TheBoxBuysTheSameCrateAgainAndShowsTheNewDrawInKorean() => BuyAgainIn(LanguageType.Korea, "ko");

    [Journey]
    public void TheBoxBuysTheSameCrateAgainAndShowsTheNewDrawInJapanese() => BuyAgainIn(LanguageType.Japanese, "ja");

    /// <summary>The box's buy-again button reads the crate's price, its question names the crate, and the new draw shows.</summary>
    void BuyAgainIn(LanguageType language, string shot)
    {
        // The language is set before the login, so that the whole run is in it, the login
        // included.
        Player.SpeaksFromTheStart(language);
        player.LogInAsVeteran();
        // The price must be above zero, or the balance checks below would hold without any
        // purchase and the wait for the second payment would end at once.
        var pod = zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row
                is {
                    m_Item_type: UserAssetType.GachaTicket,
                    m_Price_type: UserAssetType.Mineral,
                    m_Price_kor: > 0,
                    m_Free_shop: 0,
                }
        );
        player.Click("FrmLobby/Shop_Btn");
        player.Click("FrmShop/Tab04_Btn");
        // Read before the first purchase, as the base for both payments. With 1000 minerals and a
        // price of 300, the client must hold 700 after the shop's purchase and 400 after the
        // box's.
        var minerals = ms_Userinfo.cash;
        // The row is found by its shop id and not by its place in the grid. First throws if the
        // open tab doesn't list the crate.
        player.Click(
            player
                .WaitFor("FrmShop/Grid")
                .GetAllBelow<zorGUI_ShopListItem>()
                .First(row => row.m_ShopPaid.m_Shop_id == pod.m_Shop_id)
                .Node.Require("Buy_Btn")
        );
        player.Click("Okay_Btn");
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        // The face-down card lies alone in its layout, with no words of its own beside it.
        var single = player.WaitFor("FrmRandomBoxPopup/Card_1/Item_1").Parent!;
        Assert.DoesNotContain(single.Children, part => part.Get<Label>() is not null);
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        player.WaitFor("FrmRandomBoxPopup/Re_Btn");
        Assert.Equal(minerals - pod.m_Price_kor, ms_Userinfo.cash);
        // The n0 format groups the digits and drops decimals, so under an English culture a price
        // of 1500 is expected as 1,500.
        Assert.Equal($"{pod.m_Price_kor:n0}", player.TextOf("FrmRandomBoxPopup/ReData_Label"));
        player.Shot($"random-box-again-{shot}");
        player.ReadsTheScreenWhole();

        player.Click("FrmRandomBoxPopup/Re_Btn");
        player.Sees(Str(Texts.BuyAgainQuestion, pod.GetShop_name()));
        player.Shot($"random-box-again-question-{shot}");
        player.Click("FrmPopupYesNo/Okay_Btn");
        // The first draw is still on the screen when the question is answered. Waiting for the
        // second price to leave the balance makes sure that the checks below look at the new draw.
        journey.Until(() => ms_Userinfo.cash == minerals - 2 * pod.m_Price_kor);
        // The new draw plays its show from the start, face down.
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        // The closing button must be hidden again here, otherwise the wait for it after the turn
        // would be met by the button of the previous draw.
        Assert.False(player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        Assert.NotEqual("", player.TextOf("Card_1/ItemName_Label"));
        player.Shot($"random-box-again-drawn-{shot}");
        player.ReadsTheScreenWhole();
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        // One and not two after two purchases: only the buy-again from the box is counted for a
        // row without a limit. A crate with a limit would be counted in the shop as well, so this
        // relies on the row picked above having none.
        Assert.Equal(1, GetShopNormalPurchasedById(pod.m_Shop_id)?.count);
        // The drone missions that the new drone reaches are known, and counted in the gear scores, once they are
        // next read.
        player.AssertMirrorIsFresh(CountsOfRowsWithoutALimit, nameof(ms_DroneMissionList), MirrorSnapshot.GearScores);
    }

    [Journey]
    public void WithTooLittleGoldTheBoxOffersTheShopAndBuysNothing()
    {
        // The gold is set on the seeded account before the login, so the client starts out with
        // 100.
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Gold = 100));
        // Strictly more than 100, since a crate at exactly 100 could still be paid for and the
        // question about missing gold would not come.
        var crate = zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row is { m_Item_type: UserAssetType.GachaTicket, m_Price_type: UserAssetType.Gold, m_Price_kor: > 100 }
        );
        // The box is shown without a purchase, so the gold is still the full 100 when the
        // buy-again is tried.
        ShowOwnedPiece(crate);
        player.Click("FrmRandomBoxPopup/Re_Btn");
        player.Sees(Texts.GoldShortQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        // The flag outlives the declined question and is cleared only by the time the box itself
        // has gone, so it is checked on both sides of the closing.
        Assert.True(ms_LackGold_InRandomBox);
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        Assert.False(ms_LackGold_InRandomBox);
        Assert.Equal(100, Gold);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ABuyAgainThatTheServerRefusesIsToldAndTheDrawStays()
    {
        var account = player.LogInAsVeteran();
        var crate = zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row is { m_Item_type: UserAssetType.GachaTicket, m_Price_type: UserAssetType.Mineral, m_Price_kor: > 0 }
        );
        ShowOwnedPiece(crate);
        // Kept to show that the refused purchase leaves the same piece on the card.
        var drawn = player.TextOf("FrmRandomBoxPopup/Card_1/ItemName_Label");
        int minerals = ms_Userinfo.cash;
        // The server's books have changed since the client read them: the minerals were spent elsewhere.
        player.Backend.Edit(account, call => call.Account.Info.cash = 0);
        // Announced before the click that causes it, so that the journey takes the error as
        // expected.
        journey.Expect("ShopNormalBuy recv Error: 90001");
        player.Click("FrmRandomBoxPopup/Re_Btn");
        // The client still holds its old balance, so it lets the purchase through to the server,
        // and the refusal comes from there.
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.NotEnoughMinerals);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmPopup/Okay_Btn");
        // The refusal must not touch the client's balance: it keeps the old number although the
        // server now holds zero.
        Assert.Equal(minerals, ms_Userinfo.cash);
        Assert.Equal(drawn, player.TextOf("FrmRandomBoxPopup/Card_1/ItemName_Label"));
        Assert.True(player.CanClick("FrmRandomBoxPopup/Re_Btn"));
        // Puts the server's minerals back to what the client holds. Without this the mirror check
        // would compare zero with the old balance and fail.
        player.Backend.Edit(account, call => call.Account.Info.cash = minerals);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Each grade of gear lies under its cover with its glow, raises the mark or not, and turns to its frame.</summary>
    [Journey]
    public void EachGradeOfGearLiesUnderItsCoverAndTurnsToItsFrame()
    {
        player.LogInAsVeteran();
        var items = zorTableItem.Instance.m_Item;
        // grade, rare type, face-down cover and glow, the glow and frame it turns to, the mark
        (
            Func<zorTableItem.Item, bool> Kind,
            string Cover,
            string Glow,
            string Reveal,
            string Frame,
            bool? Mark
        )[] cases =
        [
            (
                item => item.m_Grade >= EquipGrade.S && item.m_Grade_type == EquipGradeType.Rare,
                "BG1_Red",
                "Glod",
                "Red",
                "BG2_Red",
                true
            ),
            (
                item => item.m_Grade >= EquipGrade.S && item.m_Grade_type != EquipGradeType.Rare,
                "BG1_Red",
                "Glod",
                "Glod",
                "BG2_Gold",
                true
            ),
            (
                item => item.m_Grade == EquipGrade.A && item.m_Grade_type == EquipGradeType.Rare,
                "BG1_Red",
                "Glod",
                "Red",
                "BG2_Red",
                true
            ),
            (
                item => item.m_Grade == EquipGrade.A && item.m_Grade_type != EquipGradeType.Rare,
                "BG1_Gold",
                "platinum",
                "platinum",
                "BG2_Gold",
                false
            ),
            (item => item.m_Grade == EquipGrade.B, "BG1_Gold", "platinum", "platinum", "BG2_Gold", null),
            (
                item => item.m_Grade is > EquipGrade.Basic and < EquipGrade.B,
                "BG1_Silver",
                "Silver",
                "Silver",
                "BG2_Silver",
                null
            ),
        ];
        // Counts the kinds that the item table has a row for, as a kind without one is passed
        // over. The check after the loop asks for at least four of the six, so a thin table can't
        // make the journey pass on nothing.
        int shown = 0;
        foreach (var (kind, cover, glow, reveal, frame, mark) in cases)
        {
            if (items.FirstOrDefault(kind) is not { } item)
                continue;
            shown++;
            // The piece comes from the item table and not from the account, so it has no
            // m_ItemIdx, and null for the shop row means there is no crate to buy again.
            zorMainSystem.ShowRandomBox(
                ShowType.Equip_1,
                [
                    new()
                    {
                        m_UserAssetType = UserAssetType.Equipment,
                        m_ID = item.m_Id,
                        m_Amount = 1,
                    },
                ],
                null
            );
            player.WaitFor("FrmRandomBoxPopup/ModelRoot");
            // The nodes are looked up once for each box and read both before and after the turn,
            // so the same card is compared with itself.
            var layout = World.FindNamed("FrmRandomBoxPopup")!.Find("Card_1")!;
            var (card, effects) = (layout.Find("Item_1")!, layout.Find("1Item_FX")!);
            // Filtering the known names by their active state leaves the covers that are on, so
            // this asks for the right one and no other. For a grade A piece that isn't rare the
            // result must be just BG1_Gold.
            Assert.Equal([cover], Covers.Where(name => card.Find(name)!.Active));
            Assert.Equal([glow], Effects.Where(name => effects.Find(name)!.Active));
            // A null mark leaves the answer to the row that was found: a rare piece of grade B
            // raises the mark, a plain one doesn't.
            Assert.Equal(
                mark ?? item.m_Grade_type == EquipGradeType.Rare,
                player.IsShown("FrmRandomBoxPopup/Heart_item")
            );
            player.Click("FrmRandomBoxPopup/Skip_Btn");
            player.Click("FrmRandomBoxPopup/Card_1/Item_1");
            player.WaitFor("FrmRandomBoxPopup/Okay_Btn");
            Assert.Empty(Covers.Where(name => card.Find(name)!.Active));
            // Only asks that the reveal glow is among those lit, since the glow of the cover may
            // stay on beside it. The frame, in contrast, must be the only one.
            Assert.Contains(reveal, Effects.Where(name => effects.Find(name)!.Active));
            Assert.Equal([frame], Frames.Where(name => card.Find(name)!.Active));
            journey.SeesEachNameInItsGradesColour();
            player.Click("FrmRandomBoxPopup/Okay_Btn");
            // The box must be gone before the next round, or the waits and lookups there could
            // meet the old one.
            player.WaitUntilGone("FrmRandomBoxPopup");
        }
        Assert.True(shown >= 4, $"only {shown} grades of gear to show");
    }

    /// <summary>
    /// Covers and frames are children of the card, while effects are children of its separate
    /// effect node. The names must match the nodes letter for letter, Glod included, because a name
    /// that finds no node breaks the lookup.
    /// </summary>
    static readonly string[] Covers = ["BG1_Silver", "BG1_Gold", "BG1_Red"];
    static readonly string[] Frames = ["BG2_Silver", "BG2_Gold", "BG2_Red"];
    static readonly string[] Effects = ["Silver", "Glod", "platinum", "Red"];

    /// <summary>A ticket's ten-draw, as the inventory's item use shows it: no shop row, so never a buy-again.</summary>
    [Journey]
    public void ATenDrawOfMaterialsTurnsUpOnTheClockAndIsTurnedAllAtOnce()
    {
        player.LogInAsVeteran();
        var materials = zorTableItemMaterial.Instance.m_ItemMaterial;
        var top = materials.MaxBy(row => row.m_Grade)!;
        var gold = materials.First(row => row.m_Grade == 4);
        // One core of grade four, up to eight of grades one to three and the top one make ten, and
        // the bonus makes eleven. Once the box has moved the bonus to the end, the grade-four core
        // lies in Item_1 and the bonus in Item_11.
        List<zorGUILogic_RandomBox.ItemInfo> draw =
        [
            Material(gold),
            .. materials.Where(row => row.m_Grade is >= 1 and <= 3).Take(8).Select(Material),
            Material(top),
        ];
        // Put in front on purpose, so that finding it last shows that the box has reordered this
        // very list.
        draw.Insert(0, Material(materials[0], bonus: true));
        zorMainSystem.ShowRandomBox(ShowType.Material_10, draw, null);
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        // Start of the timings below, taken from the journey's own clock and not from the
        // machine's.
        var shownAt = journey.Time.GetUtcNow();
        double Since() => (journey.Time.GetUtcNow() - shownAt).TotalSeconds;
        var box = zorGUISystem.Get<zorGUILogic_RandomBox>()!;
        // The bonus goes last whatever its place in the list; only a core of grade six raises the mark, at once.
        Assert.True(draw[^1].m_Bonus);
        Assert.Equal(top.m_Grade == 6, player.IsShown("FrmRandomBoxPopup/Heart_item"));
        var layout = World.FindNamed("FrmRandomBoxPopup")!.Find("Card_10")!;
        var goldSlot = layout.Find("Item_1")!;
        Assert.True(goldSlot.Find("BG1_Gold")!.Active);
        Assert.True(layout.Find("Fx_Item_1")!.Find("platinum")!.Active);

        // The open-all button and the cards come on under the layout, which is still off.
        var openAll = layout.Find("AllHatchBtn")!;
        // Active is the node's own state, whereas IsShown would stay false as long as the layout
        // above it is off.
        journey.Until(() => openAll.Active);
        // The window is narrow: for 0.5 it runs from 0.499 to 0.55 seconds.
        At(0.5, Since());
        journey.Until(() => goldSlot.Active);
        At(2, Since());
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Card_10"));
        // The cards come later when the GachaON option is set, so the expected time is chosen by
        // the same option that the client reads.
        float cardsAfter = GetMannerMode(MannerModeOption.GachaON) ? 9.6f : 7.2f;
        Assert.Equal(cardsAfter, box.m_3DAniTime);
        At(cardsAfter, Since());
        Assert.False(player.IsShown("FrmRandomBoxPopup/ModelRoot"));
        player.Shot("random-box-ten");

        player.Click("FrmRandomBoxPopup/AllHatchBtn");
        // A second starting point, as the turn is timed from the click and not from the opening of
        // the box.
        var turnedAt = journey.Time.GetUtcNow();
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        At(1, (journey.Time.GetUtcNow() - turnedAt).TotalSeconds);
        // Turned, the grade-four core shows the silver reveal and keeps its platinum glow.
        Assert.True(goldSlot.Find("BG2_Silver")!.Active);
        Assert.False(goldSlot.Find("BG1_Gold")!.Active);
        // The bonus, in the last slot, is turned with the rest and shows what it gave.
        var bonusSlot = layout.Find($"Item_{draw.Count}")!;
        Assert.Equal(materials[0].GetName(), bonusSlot.Find("ItemName_Label")!.Get<Label>()!.Text);
        // The box was given no shop row, so it offers neither a buy-again nor the alarm.
        Assert.False(player.IsShown("FrmRandomBoxPopup/Re_Btn"));
        Assert.False(player.IsShown("FrmRandomBoxPopup/ShowTolvarAlarm"));
        player.Shot("random-box-ten-turned");
        journey.SeesEachNameInItsGradesColour();
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
    }

    /// <summary>A featured box whose counter stood at one draw left warns with the new draw's buttons.</summary>
    [Journey]
    public void AFeaturedBoxOnItsLastCountedDrawWarnsWithTheNewDraw()
    {
        // Set up before the login: one counted draw left, room for the new pieces, and plenty of
        // both currencies, so that the purchase goes through whichever one the box is priced in.
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                call.Current.DrawsLeft[FeaturedBox(call.Table<zorTableShopPaid>()).m_Shop_id] = 1;
                call.Current.EquipmentRoom = 200;
                call.Current.Gold = 1_000_000;
                call.Account.Info.cash = 100_000;
            }
        );
        player.LogInAs(account);
        // Picked from the client's table by the same rule that picked from the server's table
        // above, so that both sides speak of the same row.
        var featured = FeaturedBox(zorTableShopPaid.Instance);
        zorMainSystem.ShowRandomBox(
            ShowType.Equip_10,
            [
                .. ms_EquipmentList
                    .Take(10)
                    .Select(piece => new zorGUILogic_RandomBox.ItemInfo
                    {
                        m_UserAssetType = UserAssetType.Equipment,
                        m_ID = piece.equip_id,
                        m_ItemIdx = piece.equipment_idx,
                        m_Amount = 1,
                    }),
            ],
            featured
        );
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_10/AllHatchBtn");
        player.WaitFor("FrmRandomBoxPopup/Okay_Btn");
        // Shown from outside a purchase answer, the box raises no alarm of its own.
        Assert.False(player.IsShown("FrmRandomBoxPopup/ShowTolvarAlarm"));

        player.Click("FrmRandomBoxPopup/Re_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        // The button of the first draw is still up after the answer. Its going marks the start of
        // the new draw, and without this wait the later one could be met by the old button.
        journey.Until(() => !player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        player.WaitUntilGone(ViewNames.Lock);
        // The purchase answer has already noted the shop id, but the alarm is looked for only once
        // the cards are turned.
        Assert.Equal(featured.m_Shop_id, zorGUISystem.Get<zorGUILogic_RandomBox>()!.m_TolvarShowShopID);
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_10/AllHatchBtn");
        player.WaitFor("FrmRandomBoxPopup/Okay_Btn");
        Assert.True(player.IsShown("FrmRandomBoxPopup/ShowTolvarAlarm"));
        Assert.Equal(1, GetTolvarShowByShopID(featured.m_Shop_id)?.remain_count);
        player.Shot("random-box-last-draw");
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        player.AssertMirrorIsFresh(CountsOfRowsWithoutALimit);
    }

    /// <summary>Came at the given second, to within the frame that saw it.</summary>
    static void At(double seconds, double elapsed) => Assert.InRange(elapsed, seconds - 0.001, seconds + 0.05);

    /// <summary>
    /// First throws if the table has no row with an action in this group. The table is a parameter
    /// because the server's and the client's are both searched.
    /// </summary>
    static zorTableShopPaid.ShopPaid FeaturedBox(zorTableShopPaid table) =>
        table.m_ShopPaid.First(row =>
            table.GetShopPaidActionByGroupAndID(
                zorTableShopPaid.ShopPaidAction.Group.Equipment_RandomBox,
                row.m_Shop_id
            )
                is not null
        );

    static zorGUILogic_RandomBox.ItemInfo Material(zorTableItemMaterial.ItemMaterial row, bool bonus) =>
        new()
        {
            m_UserAssetType = UserAssetType.Material,
            m_ID = row.m_Id,
            m_Amount = 1,
            m_Bonus = bonus,
        };

    /// <summary>
    /// Select takes this overload by name, which needs a method with a single parameter.
    /// </summary>
    static zorGUILogic_RandomBox.ItemInfo Material(zorTableItemMaterial.ItemMaterial row) => Material(row, false);

    /// <summary>Shows a piece that the account owns, as the shop's answer would after buying the crate, and turns it.</summary>
    void ShowOwnedPiece(zorTableShopPaid.ShopPaid crate)
    {
        // The account must own at least one piece, or the index fails. No purchase is made, so
        // balances and counts stay as they were.
        var owned = ms_EquipmentList[^1];
        zorMainSystem.ShowRandomBox(
            ShowType.Equip_1,
            [
                new()
                {
                    m_UserAssetType = UserAssetType.Equipment,
                    m_ID = owned.equip_id,
                    m_ItemIdx = owned.equipment_idx,
                    m_Amount = 1,
                },
            ],
            crate
        );
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        player.WaitFor("FrmRandomBoxPopup/Re_Btn");
    }

    /// <summary>
    /// Gold belongs to the character selected last, unlike the minerals in ms_Userinfo, and is read
    /// afresh at each use.
    /// </summary>
    static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// The box counts each purchase of its crate, of a row without a limit too, where the shop's first purchase and
    /// the server count only the rows with a limit.
    /// </summary>
    const string CountsOfRowsWithoutALimit = nameof(ms_ShopNormalPurchased);
}
