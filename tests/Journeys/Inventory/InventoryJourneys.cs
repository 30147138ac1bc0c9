/*
 * Takes the inventory through selling, combining, opening crates and choosing from a select crate,
 * and ends with the outpost's sweep, which shows its gains in the same result popup. Each journey
 * edits a seeded account on the local server before logging in, so that the client loads just the
 * crates, materials and limits its case needs. Crates are picked from the game's tables by what
 * they give, not by fixed ids, and the icons on screen are found by RowOf, CrateRow and
 * MaterialRowOf. Results are checked on screen and in the client's global lists.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>The inventory: its tabs and panel, selling, combining and opening crates, and what is refused.</summary>
public sealed class InventoryJourneys(Journey journey, Player player)
{
    /// <summary>
    /// More than one, so that the crates open as a run in the result popup; a single crate opens
    /// with its own show instead.
    /// </summary>
    const int Crates = 3;

    /// <summary>
    /// One long visit whose steps build on each other: the sale lowers the stock that the combine
    /// starts from, and the crates come last because their materials would disturb those counts.
    /// </summary>
    [Journey]
    public void TheItemsButtonLeadsToTheInventoryWhereItemsAreSoldCombinedAndOpened()
    {
        // Assigned inside the edit, where the server's tables are at hand, and kept out here
        // because the later checks need the same id.
        var crate = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Give(call.Current, UserAssetType.GachaTicket, crate = CrateOf(call, needsRoom: false), Crates)
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.WaitFor("FrmInventory/Item_InfoPop");
        // Crates come first in the All tab.
        Assert.Equal(GachaName(crate), player.TextOf("Item_Title_Label"));
        Assert.False(player.IsShown("Sell_Btn"));
        player.Shot("inventory");
        journey.SeesEachGradeInItsColour();
        // Five rows of seven cells show whole and nothing of a sixth.
        Assert.Equal(5 * 7, player.RowsShownWhole("FrmInventory/Main_Panel"));

        player.Click("Tab02_Btn");
        // The second row is taken because the tab opens with its first row already chosen; a click
        // on that one would prove nothing.
        var core = RowOf(1);
        player.Click(core.Node);
        var rune = zorTableItemMaterial.Instance.GetItemMaterialByID(core.m_MaterialID)!;
        Assert.Equal(rune.GetName(), player.TextOf("Item_Title_Label"));
        Assert.True(player.IsShown("Combine_NewIcon"));
        // Stock and gold as they stand before the sale. Gold is read once more before the combine,
        // since the sale changes it.
        var owned = Owned(rune.m_Id);
        var gold = Gold;

        player.Click("Sell_Btn");
        player.WaitFor("FrmInventorySellPopup/Sell_Btn");
        player.Click("Plus_Btn");
        player.Click("Plus_Btn");
        // The amount starts at 1, so two presses of plus make 3. The n0 format groups the digits:
        // at 500 apiece the label reads 1,500 where the culture uses commas.
        Assert.Equal($"{3 * rune.m_Sell_gold:n0}", player.TextOf("FrmInventorySellPopup/Gold_Label"));
        journey.SeesEachNameInItsGradesColour();
        player.Shot("inventory-sell");
        player.Click("FrmInventorySellPopup/Sell_Btn");
        player.WaitUntilGone("FrmInventorySellPopup");
        // Stock and gold are compared together, so that a sale that moves only one of them fails.
        Assert.Equal((owned - 3, gold + 3 * rune.m_Sell_gold), (Owned(rune.m_Id), Gold));

        // The sale shows the first row again; the core is chosen once more.
        player.Click(RowOf(1).Node);
        Assert.Equal($"{owned - 3:n0}", player.TextOf("Item_InfoPop/Num_Label"));
        player.Click("Btn_ItemSlot_Combine");
        player.WaitFor("FrmInventoryPopup/Combine_Btn");
        // Shows what is owned against what a single combine takes, as long as the amount is still
        // 1.
        Assert.Equal($"{owned - 3}/{rune.m_Mix_amount}", player.TextOf("Before_Material_Num_Label"));
        player.Click("FrmInventoryPopup/Plus_Btn");
        Assert.Equal($"{2 * rune.m_Mix_gold:n0}", player.TextOf("FrmInventoryPopup/Gold_Label"));
        player.Shot("inventory-combine");
        // The product may already be in stock, so its count is taken beforehand and only the
        // increase is checked.
        var made = Owned(rune.m_Mix_result);
        gold = Gold;
        player.Click("FrmInventoryPopup/Combine_Btn");
        player.WaitUntilGone("FrmInventoryPopup");
        var result = zorTableItemMaterial.Instance.GetItemMaterialByID(rune.m_Mix_result)!;
        player.Sees(Str(Texts.CombineDone, result.GetName()));
        player.SeesTheNameInThePlainColour(result.GetName());
        // Two combines each use m_Mix_amount pieces and give one. From 43 owned at first, with 5
        // to a combine, 43 - 3 - 10 = 30 remain, and the product grows by 2.
        Assert.Equal(
            (owned - 3 - 2 * rune.m_Mix_amount, made + 2, gold - 2 * rune.m_Mix_gold),
            (Owned(rune.m_Id), Owned(rune.m_Mix_result), Gold)
        );
        // The combine's notice goes by itself; until then it would cover the crates' result.
        player.WaitUntilGone("FrmItemGetAlarmPopup");

        player.Click("Tab06_Btn");
        Assert.Equal(GachaName(crate), player.TextOf("Item_Title_Label"));
        player.Click("Equip_Btn");
        player.WaitFor("FrmInventoryItemUsePopup/Use_Btn");
        // The use popup proposes the whole stack, so all three crates open without touching the
        // amount.
        Assert.Equal(Str(Texts.AmountChosen, Crates), player.TextOf("FrmInventoryItemUsePopup/ItemNum_Label"));
        player.Shot("inventory-use");
        // The total over all materials, as the crates may give any of them.
        var materials = ms_InventoryList
            .Where(entry => entry.m_UserAssetType == UserAssetType.Material)
            .Sum(entry => entry.amount);
        player.Click("FrmInventoryItemUsePopup/Use_Btn");
        player.WaitFor("FrmItemResultPopup/ResultPopup");
        // The opened crates are shown in the wider clip region, and every cell lies whole inside it.
        Assert.Equal(
            Rect.Around(new(0, -63), new(1120, 520)),
            player.WaitFor("FrmItemResultPopup/Bonus_Panel").Get<Panel>()!.BaseClip
        );
        player.SeesNoRowCutOnceTheListsRest();
        // A stack that is used up leaves the list altogether and does not stay behind with an
        // amount of 0.
        Assert.Null(GetInventoryInfo(UserAssetType.GachaTicket, crate));
        // Each of these crates draws once, so three crates make three lines.
        Assert.Equal(Crates, ms_IngameResultDrop.Count);
        // Totals are compared and not rows, because two crates may give the same material and then
        // share one entry.
        Assert.Equal(
            materials + ms_IngameResultDrop.Sum(line => line.m_Amount),
            ms_InventoryList.Where(entry => entry.m_UserAssetType == UserAssetType.Material).Sum(entry => entry.amount)
        );
        // The popup stands clear of the inventory's buttons, so that none shows at its corner.
        player.LiesClearOf(
            player.WaitFor("FrmItemResultPopup/_Frame"),
            "FrmInventory/Sell_Btn",
            "FrmInventory/Equip_Btn"
        );
        player.Shot("inventory-result");

        // The first cell stands for the first result line, which is why its tooltip is compared
        // with drop 0 below.
        var prize = player.WaitFor("Bonus_Grid").Children[0];
        player.Click(prize);
        player.WaitFor("FrmItemResultPopup/ItemInfo");
        Assert.Equal(
            zorTableItemMaterial.Instance.GetItemMaterialByID(ms_IngameResultDrop[0].m_ID)!.GetName(),
            player.TextOf("FrmItemResultPopup/ItemName_Label")
        );
        player.Shot("inventory-result-tip");
        player.Click("FrmItemResultPopup/Collider");
        player.WaitUntilGone("FrmItemResultPopup/ItemInfo");
        // A kind that the tooltip has no words for opens nothing, even where an icon carries the id.
        zorGUISystem
            .Get<zorGUILogic_ItemResultPopup>()!
            .ShowAllClearRewardInfo(UserAssetType.SocialPoint, ms_IngameResultDrop[0].m_ID, prize.Position, false);
        Assert.False(player.IsShown("FrmItemResultPopup/ItemInfo"));
        player.Click("FrmItemResultPopup/Okay_Btn");
        player.WaitUntilGone("FrmItemResultPopup");
        // The crate has left its tab; the materials there are neither pieces nor finished.
        Assert.DoesNotContain(Bound.m_GachaList, entry => entry.id == crate);
        player.Click("Filter_Btn2");
        player.WaitFor("FrmInventory/Tip_Label");
        Assert.False(player.IsShown("Item_InfoPop"));
        player.Shot("inventory-empty");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The account is prepared so that each action fails for one reason of its own: too few pieces,
    /// no gold, a refusal by the server, and no room for gear. After each refusal the journey
    /// closes what was opened and goes on from the same inventory.
    /// </summary>
    [Journey]
    public void WhatCannotBePaidForOrHeldIsRefusedAndChangesNothing()
    {
        var gearCrate = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    // No gold makes the combine fail on its price, and makes any gold from the
                    // refused sale show at once.
                    call.Current.Gold = 0;
                    var firstCore = call.Table<zorTableItemMaterial>()
                        .m_ItemMaterial.Where(row => row.m_Type == MaterialType.EquipSocketMat)
                        .Min(row => row.m_Id);
                    // The core with the lowest id gets 2 pieces. It must come first in its tab,
                    // because the amount is read there without a click on any row.
                    call.Current.Inventory.At(UserAssetType.Material)[firstCore] = 2;
                    call.Give(call.Current, UserAssetType.GachaTicket, gearCrate = CrateOf(call, needsRoom: true), 1);
                    // Room for exactly the pieces already held leaves no slot free.
                    call.Current.EquipmentRoom = call.Current.Equipment.Count;
                }
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);

        // Too few for one combine: the popup says so and sends nothing.
        player.Click("Tab02_Btn");
        Assert.Equal("2", player.TextOf("Item_InfoPop/Num_Label"));
        Assert.False(player.IsShown("Combine_NewIcon"));
        player.Click("Btn_ItemSlot_Combine");
        player.WaitFor("FrmInventoryPopup/Material_Alarm");
        Assert.False(player.IsShown("FrmInventoryPopup/Arrow"));
        // With not even one combine possible, the amount cannot be raised either.
        Assert.False(player.CanClick("FrmInventoryPopup/Plus_Btn"));
        player.Click("FrmInventoryPopup/Combine_Btn");
        player.Sees(Texts.LackOfMaterials);
        player.Shot("inventory-combine-lacking");
        player.Click("FrmInventoryPopup/Close_Btn");

        // No gold for a combine: the price is red, and the shop is offered.
        player.Click(RowOf(1).Node);
        player.Click("Btn_ItemSlot_Combine");
        player.WaitFor("FrmInventoryPopup/Combine_Btn");
        Assert.Equal(
            GetLabelColorByColorType(ColorType.Red),
            player.WaitFor("FrmInventoryPopup/Gold_Label").Get<Label>()!.Color
        );
        player.Click("FrmInventoryPopup/Combine_Btn");
        player.Sees(Texts.GoldShortQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        // No brings the package offered for short gold instead.
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        player.Click("FrmInventoryPopup/Close_Btn");

        // A refused sale leaves the popup open and the books untouched.
        var rune = RowOf(1).m_MaterialID;
        var owned = Owned(rune);
        journey.Expect("InventoryMaterialSell recv Error");
        // The purse is empty, so nothing on the client's side stands against the sale; a full
        // purse has to be reported by the server. The fault is planned just before the click that
        // meets it.
        journey.Servers.Faults.Plan("/inventory/material/sell", new Fault.Refuse(Code.MAXIMUM_GOLD));
        // The core clicked before the combine is still the chosen one, so this sells the row whose
        // stock was just noted.
        player.Click("Sell_Btn");
        player.Click("FrmInventorySellPopup/Sell_Btn");
        player.Sees(Texts.GoldFullForSale);
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.IsShown("FrmInventorySellPopup"));
        // Neither side of the sale may be booked: the stock is as before and the gold is still 0.
        Assert.Equal((owned, 0), (Owned(rune), Gold));
        player.Click("FrmInventorySellPopup/Close_Btn");

        // A crate of gear with the equipment full asks to make room first, and leads there.
        player.Click("Tab06_Btn");
        Assert.Equal(GachaName(gearCrate), player.TextOf("Item_Title_Label"));
        player.Click("Equip_Btn");
        // One crate gives one piece of gear, so one free slot is asked for.
        player.Sees(Str(Texts.FreeSlotsNeeded, 1));
        player.SeesNoWordTheGameSaysOtherwise();
        player.Shot("inventory-full");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitForScreen(GameState.EquipMain);
        // The equipment screen opens on all gear, so that any piece can be given up to make room.
        Assert.Equal(EquipGroupType.All, ms_EquipMainUIType);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// An event material is only kept or sold, so it offers no use; every other material keeps the use button, even one
    /// whose use leads nowhere, which logs the press and stays, and a booster beside them leads to the story.
    /// </summary>
    [Journey]
    public void OnlyAnEventMaterialOffersNoUseButton()
    {
        (MaterialType Type, bool Usable)[] cases =
        [
            (MaterialType.None, true),
            (MaterialType.Aunit_Item, true),
            (MaterialType.Event, false),
            (MaterialType.Booster_Exp, true),
        ];
        // These lines are logged when use is pressed on a material that leads nowhere, so they are
        // announced before the first press.
        foreach (var line in MonkeyJourneys.MaterialsUsedElsewhere)
            journey.Expect(line);
        // Filled from the server's tables during the edit and read after the login, when each
        // type's row is looked up by its id.
        var ids = new Dictionary<MaterialType, int>();
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    // Few enough rows that each is laid out.
                    var materials = call.Current.Inventory.At(UserAssetType.Material);
                    materials.Clear();
                    foreach (var (type, _) in cases)
                    {
                        ids[type] = call.Table<zorTableItemMaterial>()
                            .m_ItemMaterial.First(row => row.m_Type == type)
                            .m_Id;
                        // The first material of each type, two pieces of each, is the entire stock
                        // of materials.
                        materials[ids[type]] = 2;
                    }
                }
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.WaitFor("FrmInventory/Item_InfoPop");
        foreach (var (type, usable) in cases)
        {
            var material = zorTableItemMaterial.Instance.GetItemMaterialByID(ids[type])!;
            player.Click(MaterialRowOf(material.m_Id).Node);
            Assert.Equal(material.GetName(), player.TextOf("Item_Title_Label"));
            Assert.True(player.IsShown("Sell_Btn"), $"{type} cannot be sold");
            // Compares what is shown with what is wanted, so it fails both for a missing button
            // and for one too many; the message says which.
            Assert.True(
                player.IsShown("Equip_Btn") == usable,
                usable ? $"{type} offers no use" : $"{type} offers a use"
            );
            if (type == MaterialType.None)
                player.Shot("inventory-pass");
            // The booster is left out because its use leaves this screen. It is the last case, so
            // it is still chosen after the loop, where the final click uses it.
            if (usable && type != MaterialType.Booster_Exp)
            {
                player.Click("Equip_Btn");
                // A change of screen takes a moment, so a second passes before staying here is
                // taken as proven.
                journey.Seconds(1);
                Assert.Equal(GameState.Inventory, zorMainSystem.CurrentState);
            }
        }
        player.Click("Equip_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
    }

    /// <summary>
    /// The answers to the run's requests are steered one by one, so that the popup can be looked at
    /// in the middle of the run and the failure comes at a known crate.
    /// </summary>
    [Journey]
    public void AFailedCrateInARunShowsWhatCameBeforeItAndUsesUpOnlyThose()
    {
        var crate = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Give(call.Current, UserAssetType.GachaTicket, crate = CrateOf(call, needsRoom: false), 5)
            )
        );
        journey.Expect("InventoryGacha recv Error");
        var opened = 0;
        // Completing this task by hand lets the second answer go, so the pause lasts as long as
        // the checks need and depends on no timing.
        var held = new TaskCompletionSource();
        // Counts the requests for opening a crate and leaves every other path alone. The first is
        // answered normally, the second waits for the held task and the third is refused.
        journey.Servers.Faults.Otherwise = path =>
            !path.EndsWith("/inventory/gacha", StringComparison.Ordinal) ? null
            : ++opened == 2 ? new Fault.Delay(held.Task)
            : opened == 3 ? new Fault.Refuse(Code.NONE_GACHAITEM)
            : null;
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.Click("Equip_Btn");
        player.Click("FrmInventoryItemUsePopup/Use_Btn");
        player.WaitFor("FrmItemResultPopup/Item_BarPopup");
        // The counter names the crate being opened.
        journey.Until(() => player.TextOf("Floor_Label") == Str(Texts.AmountChosen, 2));
        // The second answer is still held back, so only the first crate's prize is there.
        Assert.Single(ms_IngameResultDrop);
        // The popup cannot be dismissed while the run is going on.
        Assert.False(player.CanClick("FrmItemResultPopup/Okay_Btn"));
        player.Shot("inventory-opening");
        // Lets the second crate finish; the third is then asked for and refused, which ends the
        // run.
        held.SetResult();
        player.Sees(Texts.NotACrate);
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.IsShown("FrmItemResultPopup/ResultPopup"));
        player.Shot("inventory-run-cut");
        Assert.Equal(2, ms_IngameResultDrop.Count);
        // Two of the five crates paid out. The refused one and those after it are still owned: 5 -
        // 2 = 3.
        Assert.Equal(3, GetInventoryInfo(UserAssetType.GachaTicket, crate)?.amount);
        player.Click("FrmItemResultPopup/Okay_Btn");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Crates and prize lines differ in number here, eleven lines to each crate, so a counter that
    /// followed the lines would run past the two crates.
    /// </summary>
    [Journey]
    public void ARunOfTenCratesNamesNoCratePastTheLastWhileItsSecondOpens()
    {
        var crate = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Give(call.Current, UserAssetType.GachaTicket_10, crate = TenCrateOf(call), 2)
            )
        );
        var opened = 0;
        var held = new TaskCompletionSource();
        // Only the second request is held, which stops the run after the first crate is booked.
        // The pattern needs both conditions in this order: the counter rises only for this path.
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/inventory/gacha", StringComparison.Ordinal) && ++opened == 2
                ? new Fault.Delay(held.Task)
                : null;
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.Click("Tab06_Btn");
        player.Click("Equip_Btn");
        player.Click("FrmInventoryItemUsePopup/Use_Btn");
        player.WaitFor("FrmItemResultPopup/Item_BarPopup");
        // The first crate's eleven prizes fill more lines than there are crates; the second is still on its way.
        journey.Until(() => ms_IngameResultDrop.Count == 11);
        // Gives the counter time to move on with the eleven lines if it were tied to them.
        journey.Seconds(0.2f);
        Assert.Equal(Str(Texts.AmountChosen, 2), player.TextOf("Floor_Label"));
        held.SetResult();
        player.WaitFor("FrmItemResultPopup/ResultPopup");
        // Two crates with eleven prizes each make 22 lines.
        Assert.Equal(22, ms_IngameResultDrop.Count);
        Assert.Null(GetInventoryInfo(UserAssetType.GachaTicket_10, crate));
        player.Click("FrmItemResultPopup/Okay_Btn");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The veteran counts as having finished the guides, so this one is taken off the account to
    /// make the visit a first one.
    /// </summary>
    [Journey]
    public void TheFirstVisitPlaysTheGuideOnTheCoresTabAndPaysItsReward()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_Inventory)
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        Assert.True(player.WaitFor("Tab02_Btn").Get<Toggle>()!.IsOn);
        // The toggle alone would not show that the content has changed with it, so the entries
        // listed are looked up among the cores too.
        Assert.All(Bound.m_InvenListByPanel, entry => Assert.Contains(entry, Bound.m_RuneList));
        journey.Until(() => player.IsShown("FrmTutorialPopup"), 60);
        player.Shot("inventory-guide");
        // The guide is followed until the client records it as done; only then is its reward
        // looked for.
        player.FollowGuidesUntil(() => IsDoneTutorial(TutorialGroupState.TU_Inventory));
        player.SeesGuideReward(Texts.MenuInventory);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Follows one crate through three stages: the opening, when the interface is hidden and the
    /// prize is already booked; the face-down card; and the turned card with its way out. What the
    /// show changes is noted first and compared again at the end.
    /// </summary>
    [Journey]
    public void ASingleCrateOpensWithItsShowAndTheTurnedCardShowsThePrize()
    {
        var crate = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Give(call.Current, UserAssetType.GachaTicket, crate = CrateOf(call, needsRoom: true), 1)
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        // Taken before the crate is used, since the opening changes the piece count and may change
        // the lighting.
        var pieces = ms_EquipmentList.Count;
        var sky = (Lighting.Current.Sky, Lighting.Current.Ambient);
        player.Click("Equip_Btn");
        player.Click("FrmInventoryItemUsePopup/Use_Btn");
        // The crate opens alone while the rest of the interface is away; the prize is booked already.
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        // The crate leaving the list means that the answer has been booked; the pieces are counted
        // only after that.
        journey.Until(() => GetInventoryInfo(UserAssetType.GachaTicket, crate) is null);
        Assert.Equal(pieces + 1, ms_EquipmentList.Count);
        Assert.False(zorGUIResManager.Instance.m_GUIRoot.ActiveInTree);
        Assert.False(player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        // Raid invitations are held back during the show, and the flag must be lowered again once
        // the popup is gone.
        Assert.True(ms_HideRaidInvite);
        journey.Seconds(1.5f);
        player.Shot("random-box-opening");

        // The opening plays to its end here without a skip, hence the longer limit of 20 seconds.
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Card_1"), 20);
        Assert.False(player.IsShown("FrmRandomBoxPopup/ModelRoot"));
        Assert.True(zorGUIResManager.Instance.m_GUIRoot.ActiveInTree);
        // New gear is added at the end of the list, so the last entry is the prize.
        var prize = zorTableItem.Instance.GetEquipItemByID(ms_EquipmentList[^1].equip_id)!;
        Assert.Equal(prize.GetName(), player.TextOf("Card_1/ItemName_Label"));
        journey.Seconds(0.5f);
        player.Shot("random-box-card");

        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        Assert.False(player.IsShown("FrmRandomBoxPopup/Re_Btn"));
        // The frame depends on the prize, so which one shows is left open; none at all, or two
        // over each other, would fail.
        Assert.True(
            new[] { "BG2_Silver", "BG2_Gold", "BG2_Red" }.Count(frame => player.IsShown($"Card_1/{frame}")) == 1
        );
        player.Shot("random-box-turned");
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        // The lobby's sky comes back with the interface, and raid invitations are shown again.
        Assert.Equal(sky, (Lighting.Current.Sky, Lighting.Current.Ambient));
        Assert.False(ms_HideRaidInvite);
        Assert.True(zorGUIResManager.Instance.m_GUIRoot.ActiveInTree);
        Assert.DoesNotContain(Bound.m_GachaList, entry => entry.id == crate);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Turns the card as a crate of gear does, but the prize goes to the drones, so the card is
    /// checked only for having a name.
    /// </summary>
    [Journey]
    public void ADronePodShowsTheDroneOnItsCard()
    {
        // Set to the first single crate whose gacha has a drone as its first rate row. The list
        // pattern also passes over a gacha without rows, which could not say what it gives.
        var pod = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Give(
                        call.Current,
                        UserAssetType.GachaTicket,
                        pod = call.Table<zorTableShopPaid>()
                            .m_ShopPaid.First(row =>
                                row.m_Item_type == UserAssetType.GachaTicket
                                && call.Table<zorTableGachaRate>().GetGachaRateListByGachaID(row.m_Item_type_id)
                                    is [{ m_Item_type: (int)UserAssetType.Drone }, ..]
                            )
                            .m_Shop_id,
                        1
                    )
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.Click("Tab06_Btn");
        // The crate is chosen by its id, since other crates may stand before it in the tab.
        player.Click(CrateRow(pod).Node);
        player.Click("Equip_Btn");
        player.Click("FrmInventoryItemUsePopup/Use_Btn");
        // The opening is cut short, as this journey is about the card and not the show.
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        Assert.NotEqual("", player.TextOf("Card_1/ItemName_Label"));
        player.Shot("random-box-drone");
        journey.SeesEachGradeInItsColour();
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        // The server completes the drone missions that the new drone reaches; the client knows of them, and its gear
        // scores count them, once it next reads the drone missions.
        player.AssertMirrorIsFresh(nameof(ms_DroneMissionList), MirrorSnapshot.GearScores);
    }

    /// <summary>
    /// One crate of ten draws is dealt as cards, while several of them run in the result popup, so
    /// exactly one is given here.
    /// </summary>
    [Journey]
    public void ATenCrateDealsElevenCardsThatOpenAllTurnsAtOnce()
    {
        var crate = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Give(call.Current, UserAssetType.GachaTicket_10, crate = TenCrateOf(call), 1)
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.Click("Tab06_Btn");
        player.Click("Equip_Btn");
        player.Click("FrmInventoryItemUsePopup/Use_Btn");
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        // Skipping the opening shows the cards at once.
        journey.Seconds(2.5f);
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.WaitFor("FrmRandomBoxPopup/Card_10");
        Assert.False(player.IsShown("FrmRandomBoxPopup/ModelRoot"));
        journey.Seconds(0.5f);
        player.Shot("random-box-ten");
        // One card is turned singly first, so that the button for all of them meets a deal that is
        // already partly open.
        player.Click("FrmRandomBoxPopup/Item_1");
        player.Click("FrmRandomBoxPopup/AllHatchBtn");
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        // With all cards turned, the button has nothing left to do and must be gone.
        Assert.False(player.IsShown("FrmRandomBoxPopup/AllHatchBtn"));
        journey.Seconds(0.3f);
        // The crate's bonus is the eleventh card, turned with the rest and naming what it gave.
        Assert.NotEqual("", player.TextOf("Card_10/Item_11/ItemName_Label"));
        player.Shot("random-box-ten-turned");
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        Assert.Null(GetInventoryInfo(UserAssetType.GachaTicket_10, crate));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Follows a choice from the list to the server and back: nothing can be confirmed before a row
    /// is picked, a new pick replaces the old one, and the piece received must be the very one
    /// picked.
    /// </summary>
    [Journey]
    public void ASelectCrateLetsThePlayerChooseTheGearItGives()
    {
        // Filled with the shop id of the first select crate in the server's table; the row on
        // screen, the title and the final checks all go by it.
        var box = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Give(
                        call.Current,
                        UserAssetType.SelectGachaTicket,
                        box = call.Table<zorTableShopPaid>()
                            .m_ShopPaid.First(row => row.m_Item_type == UserAssetType.SelectGachaTicket)
                            .m_Shop_id,
                        1
                    )
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.Click("Tab06_Btn");
        player.Click(CrateRow(box).Node);
        player.Click("Equip_Btn");
        player.WaitFor("FrmSelectGachaPopup/Panel");
        player.SeesNoRowCutOnceTheListsRest();
        Assert.Equal(GachaName(box), player.TextOf("FrmSelectGachaPopup/Title_Label"));
        // Nothing is chosen yet, so there is nothing to confirm.
        Assert.False(player.CanClick("FrmSelectGachaPopup/Select_Btn"));
        player.Shot("select-box");

        // Inactive children are left out, so that the first two entries are rows that can really
        // be clicked.
        var rows = player.WaitFor("FrmSelectGachaPopup/Panel").Children.Where(row => row.ActiveInTree).ToList();
        // The pick weighs a better line against a higher grade.
        var grades = rows.Select(row =>
            zorTableItem.Instance.GetEquipItemByID(row.Get<zorGUI_EquipItem>()!.m_EquipID)!.m_Grade
        );
        // Duplicates are dropped and the rest sorted by enum value, so the list must hold these
        // three grades and no other, however many rows each has.
        Assert.Equal([EquipGrade.B, EquipGrade.A, EquipGrade.S], grades.Distinct().Order());
        // The label's colour is noted while it still shows the hint, to be compared after a name
        // has taken its place.
        var choiceName = player.WaitFor("FrmSelectGachaPopup/SelectItem_Label").Get<Label>()!;
        var plain = choiceName.Color;
        // A second row is picked first and then given up for the first, so the check mark has to
        // move and the name has to change.
        player.Click(rows[1]);
        player.Click(rows[0]);
        var choice = rows[0].Get<zorGUI_EquipItem>()!;
        var gear = zorTableItem.Instance.GetEquipItemByID(choice.m_EquipID)!;
        Assert.Equal(gear.GetName(), player.TextOf("FrmSelectGachaPopup/SelectItem_Label"));
        // The chosen name keeps the hint's colour: the popup writes it in no grade's colour.
        Assert.Equal(plain, choiceName.Color);
        Assert.False(player.IsShown("FrmSelectGachaPopup/SelectedItemDes"));
        // Only the chosen row keeps its check mark.
        Assert.Equal((true, false), (rows[0].Find("Check_Icon")!.Active, rows[1].Find("Check_Icon")!.Active));
        journey.SeesEachGradeInItsColour();
        player.Shot("select-box-chosen");

        // Counted just before the confirmation, so that the one new piece can be told from those
        // already owned.
        var pieces = ms_EquipmentList.Count;
        player.Click("FrmSelectGachaPopup/Select_Btn");
        player.Sees(Str(Texts.SelectBoxQuestion, gear.GetName()));
        player.SeesTheNameInThePlainColour(gear.GetName());
        player.Shot("select-box-question");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmSelectGachaPopup");
        player.Sees(Texts.SelectBoxGearTaken);
        Assert.Equal(pieces + 1, ms_EquipmentList.Count);
        // The newest piece is last in the list and must have the id of the chosen row, not merely
        // be some piece of gear.
        Assert.Equal(gear.m_Id, ms_EquipmentList[^1].equip_id);
        Assert.Null(GetInventoryInfo(UserAssetType.SelectGachaTicket, box));
        Assert.DoesNotContain(Bound.m_GachaList, entry => entry.id == box);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The box can be opened and a row chosen even with the equipment full; only the confirmation
    /// is stopped, before anything is spent.
    /// </summary>
    [Journey]
    public void ASelectCrateOfGearAsksForRoomBeforeItAsksTheServer()
    {
        var box = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    box = call.Table<zorTableShopPaid>()
                        .m_ShopPaid.First(row => row.m_Item_type == UserAssetType.SelectGachaTicket)
                        .m_Shop_id;
                    call.Give(call.Current, UserAssetType.SelectGachaTicket, box, 1);
                    // The room is set to the number of pieces held, so that not one more fits.
                    call.Current.EquipmentRoom = call.Current.Equipment.Count;
                }
            )
        );
        player.Click("Material_Btn");
        player.WaitForScreen(GameState.Inventory);
        player.Click("Tab06_Btn");
        player.Click(CrateRow(box).Node);
        player.Click("Equip_Btn");
        var rows = player.WaitFor("FrmSelectGachaPopup/Panel").Children.Where(row => row.ActiveInTree).ToList();
        player.Click(rows[0]);
        player.Click("FrmSelectGachaPopup/Select_Btn");
        // The message is three texts in a row: the storage is full, one slot is needed, and
        // whether to go to the equipment.
        player.Sees(Str(Texts.EquipmentStorageFull) + Str(Texts.FreeSlotsNeeded, 1) + Str(Texts.GoToEquipmentQuestion));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Assert.Equal(EquipGroupType.All, ms_EquipMainUIType);
        // The crate is still owned, which shows that the room was checked before the crate was
        // used.
        Assert.NotNull(GetInventoryInfo(UserAssetType.SelectGachaTicket, box));
        player.AssertMirrorIsFresh();
    }

    /// <summary>The popup of the outpost's paid sweep, from the battle zone's outpost.</summary>
    [Journey]
    public void TheOutpostSweepPaysEveryClearedFloorAndCountsThemUp()
    {
        // Few floors keep the count-up short while still giving more than one to add up.
        const int Floors = 3;
        var top = 0;
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call =>
                {
                    // The third floor's stage becomes the account's outpost stage, so the sweep
                    // has three floors to pay for. Its index is kept to be compared with what the
                    // client loads.
                    call.Current.OutpostStage = top = call.Table<zorTableStage>()
                        .GetOutpostStageByStageID(Floors)!
                        .m_Index;
                    // One sweep already stands on the count for the server's current day, so the
                    // next must raise it to 2 and not start again at 1.
                    call.Current.OutpostSweeps.On(call.Now) = 1;
                }
            )
        );
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmBattleZone/BattleZone_01");
        player.WaitForScreen(GameState.Outpost_Ready);
        player.WaitUntilGone(ViewNames.Lock);
        // Makes sure that the client has loaded both edited values before anything is paid.
        Assert.Equal((top, 1), (ms_OutpostInfo.stage_idx, ms_OutpostInfo.sweep));
        var (minerals, gold) = (ms_Userinfo.cash, Gold);
        player.Click("FrmOutpost/AllClear_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor("FrmItemResultPopup/Item_BarPopup");
        // The first entry of the price list is taken, even with one sweep already counted. Price,
        // gold and count are checked while the floors are still being counted up, so the booking
        // does not wait for the show.
        Assert.Equal(minerals - zorTableCommon.Instance.m_Outpost_AllClear_Price[0], ms_Userinfo.cash);
        Assert.True(Gold > gold);
        Assert.Equal(2, ms_OutpostInfo.sweep);
        player.Shot("outpost-sweep");
        player.WaitFor("FrmItemResultPopup/ResultPopup");
        player.SeesNoRowCutOnceTheListsRest();
        // The count ends on the highest floor swept, 3 here.
        Assert.Equal($"{Floors}", player.TextOf("MaxFloor_Label"));
        Assert.NotEmpty(player.WaitFor("Bonus_Grid").Children);
        player.Shot("outpost-sweep-result");
        player.Click("FrmItemResultPopup/Okay_Btn");
        player.WaitUntilGone("FrmItemResultPopup");
        player.AssertMirrorIsFresh();
    }

    static zorGUILogic_Inventory Bound => zorGUISystem.Bound<zorGUILogic_Inventory>()!;

    /// <summary>
    /// Gold belongs to the character selected last, so it is looked up at each use; a value kept
    /// from before a sale would be out of date.
    /// </summary>
    static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// A material without an entry counts as 0, since a stack that is used up leaves the list.
    /// </summary>
    static int Owned(int material) => GetInventoryInfo(UserAssetType.Material, material)?.amount ?? 0;

    /// <summary>A one-draw crate whose gacha gives materials, or gear.</summary>
    static int CrateOf(Call call, bool needsRoom) =>
        call.Table<zorTableShopPaid>()
            .m_ShopPaid.First(row =>
                row.m_Item_type == UserAssetType.GachaTicket
                && InventoryRules.NeedsEquipmentRoom(row) == needsRoom
                && call.Table<zorTableGachaRate>().GetGachaRateListByGachaID(row.m_Item_type_id) is [var first, ..]
                && (UserAssetType)first.m_Item_type == (needsRoom ? UserAssetType.Equipment : UserAssetType.Material)
            )
            .m_Shop_id;

    /// <summary>
    /// Takes the first ten-draw crate that needs no room for equipment, so that full storage cannot
    /// stop a run. First throws if the table has none.
    /// </summary>
    static int TenCrateOf(Call call) =>
        call.Table<zorTableShopPaid>()
            .m_ShopPaid.First(row =>
                row.m_Item_type == UserAssetType.GachaTicket_10 && !InventoryRules.NeedsEquipmentRoom(row)
            )
            .m_Shop_id;

    /// <summary>The icon of the crate of that shop id, in the tab that is shown.</summary>
    zorGUI_MaterialItem CrateRow(int shopId) =>
        player
            .WaitFor("FrmInventory/Main_Panel")
            .Children.Select(row => row.Get<zorGUI_MaterialItem>()!)
            .First(icon => icon.m_InventoryData.id == shopId);

    /// <summary>The icon of that material in the tab that is shown.</summary>
    zorGUI_MaterialItem MaterialRowOf(int material) =>
        player
            .WaitFor("FrmInventory/Main_Panel")
            .Children.Select(row => row.Get<zorGUI_MaterialItem>()!)
            .First(icon =>
                icon.m_InventoryData is { m_UserAssetType: UserAssetType.Material, id: var id } && id == material
            );

    /// <summary>
    /// Goes from the shop id to its row in the paid shop, from there to the gacha that the row
    /// names, and takes that gacha's name. Both rows have to exist.
    /// </summary>
    static string GachaName(int shopId) =>
        zorTableGachaRate
            .Instance.GetGachaRateDataByID(zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId)!.m_Item_type_id)!
            .GetGacha_name();

    /// <summary>The icon of the list's row at that place, counted from 0, as the list lays them out.</summary>
    zorGUI_MaterialItem RowOf(int place) =>
        player
            .WaitFor("FrmInventory/Main_Panel")
            .Children.Where(row => row.Active)
            .Select(row => row.Get<zorGUI_MaterialItem>()!)
            .OrderBy(icon => Bound.m_InvenListByPanel.IndexOf(icon.m_InventoryData))
            .Where(icon => Bound.m_InvenListByPanel.Contains(icon.m_InventoryData))
            .ElementAt(place);
}
