/*
 * Plays the equipment screen from the lobby against a local server: layout, sets, auto-equip, the
 * bulk sale, new marks, the material picker, room purchases and the guide. A journey seeds a
 * veteran or a beginner, edits that account on the server side where it needs a special state,
 * logs in, and opens the screen through OpenEquipment. It then clicks as a player would and
 * compares labels with the client's global data, such as ms_EquipmentList and the selected
 * character. Edits meant for the client come before the login, and faults and expected errors are
 * set before the click that triggers them. Listed, Character and WalkThroughTheGuide serve several
 * journeys.
 */
using System.Globalization;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The equipment screen: the worn set, the list, its tabs and sizes, and buying room.</summary>
public sealed class EquipmentJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheScreenShowsTheWornSetTheListAndTheStats()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        Assert.True(player.IsShown("FrmEquipMain/Item_Weapon"));
        Assert.Equal($"{ms_EquipmentList.Count}/{Character.slot}", player.TextOf("ItemNum_Label"));
        AssertTheTabsReadWhole();
        player.HoldsItsParts("FrmEquipMain/SlotSize_Btn");
        player.Shot("equipment");
        journey.SeesEachGradeInItsColour();

        player.Click("Detail_Btn");
        player.WaitFor("Decrease_Lightning_Time");
        // Gives the stats time to settle before the picture and before their rows are measured.
        journey.Seconds(0.3f);
        player.Shot("equipment-stats");
        SeesEveryStatRowWhole();
        player.Click("Part 2");
        journey.Seconds(0.3f);
        player.Click("FrmEquipMain/Item_Weapon/Slot1");
        player.WaitFor("FrmEquipPopupSub");
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmEquipPopupSub");

        player.Click("Tab02_Btn");
        Assert.Equal(EquipGroupType.Weapon, ms_EquipMainUIType);
        // Turns the list to big pieces, the size SeesWholeRowsOfEitherSize expects to find when it
        // starts.
        player.Click("SlotSize_Btn");
        player.HoldsItsParts("FrmEquipMain/SlotSize_Btn");
        player.Shot("equipment-big");
        journey.SeesEachGradeInItsColour();
        SeesWholeRowsOfEitherSize();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The stats' scroll shows its rows whole at rest and, turned by the wheel to its end, its last row whole at its
    /// foot.
    /// </summary>
    void SeesEveryStatRowWhole()
    {
        const string stats = "FrmEquipMain/Part 2/_Scroll";
        player.SeesNoRowCutInAnyList();
        player.TurnWheel(stats, -40);
        // The scroll runs on after the wheel, so the rows are measured only once it has come to
        // rest.
        journey.Seconds(1.5f);
        player.Shot("equipment-stats-end");
        player.SeesNoRowCutInAnyList();
        // The row is the named node's parent and the clipping panel is the row's parent, so this
        // depends on that nesting of the stats' nodes.
        var last = player.WaitFor("Decrease_Lightning_Time").Parent!;
        var clip = last.Parent!.Get<Panel>()!;
        var row = last.WidgetBounds(clip.Node);
        // A row lies wholly inside when cutting it with the clip leaves it unchanged. The clip is
        // grown by one unit to forgive rounding: a row half a unit over the edge passes, one five
        // units over comes back shorter and fails.
        Assert.True(
            clip.ClearClip.Grown(Vector2.One).Intersect(row) == row,
            $"the last stat row at {row} does not come whole into {clip.ClearClip}"
        );
    }

    /// <summary>
    /// While it picks the material for the worn weapon's enhancing, the list reaches lower and holds whole rows of
    /// either size, turned by the wheel to its end as at its start: up to four rows of small pieces, three of big ones.
    /// </summary>
    [Journey]
    public void ThePickerShowsWholeRowsOfEitherSize()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        player.Click("FrmEquipMain/Item_Weapon/Slot1");
        player.Click("FrmEquipPopupSub/Enchant_Btn");
        player.WaitForScreen(GameState.EquipLevelUp);
        foreach (var big in (bool[])[true, false])
        {
            // The SmaillIcon node is shown while the pieces are big. The button is clicked only if
            // the size is not yet the wanted one, so the loop works from whichever size the screen
            // starts with.
            if (player.IsShown("FrmEquipMain/SmaillIcon") != big)
                player.Click("SlotSize_Btn");
            journey.Seconds(0.5f);
            Assert.Equal(big, player.IsShown("FrmEquipMain/SmaillIcon"));
            player.Shot($"equipment-picker-{(big ? "big" : "small")}");
            var listed = Listed(zorGUISystem.Bound<zorGUILogic_EquipMain>()!).Count;
            // Big pieces stand four to a row and small ones five, so a full view holds 12 or 20. A
            // shorter list shows all it has: with 15 pieces listed, 12 are expected big and 15
            // small.
            Assert.Equal(Math.Min(listed, big ? 3 * 4 : 4 * 5), player.SeesNoRowCutAtTheEdge("FrmEquipMain/Panel"));
            player.SeesNoRowCutInAnyList();
            player.TurnWheel("FrmEquipMain/Panel", -40);
            journey.Seconds(1.5f);
            player.Shot($"equipment-picker-{(big ? "big" : "small")}-end");
            player.SeesNoRowCutAtTheEdge("FrmEquipMain/Panel");
            // Back to the start, so that the next size is also measured first at the top of the
            // list.
            player.TurnWheel("FrmEquipMain/Panel", 40);
            journey.Seconds(1.5f);
        }
    }

    /// <summary>
    /// The list holds whole rows at rest in either size, on the All tab that fills it: two of big pieces, three of
    /// small ones, and the same again after the size button has gone back and forth.
    /// </summary>
    void SeesWholeRowsOfEitherSize()
    {
        player.Click("Tab01_Btn");
        // Each round checks a size and then clicks to the other, so the list must be big on entry:
        // 8 pieces, 15, 8, 15. The fourth click leaves it big again.
        foreach (var big in (bool[])[true, false, true, false])
        {
            journey.Seconds(0.5f);
            Assert.Equal(big, player.IsShown("FrmEquipMain/SmaillIcon"));
            // The count is exact and not capped by the list's length, so the All tab must hold at
            // least 15 pieces.
            Assert.Equal(big ? 2 * 4 : 3 * 5, player.SeesNoRowCutAtTheEdge("FrmEquipMain/Panel"));
            player.Click("SlotSize_Btn");
        }
    }

    /// <summary>Each kind's tab names it at the tab's type size, whole, and with room between its icon and its words.</summary>
    void AssertTheTabsReadWhole()
    {
        player.ReadsWhole("FrmEquipMain/TabBtns");
        foreach (var tab in (string[])["Tab02_Btn", "Tab03_Btn", "Tab04_Btn"])
        {
            var button = player.WaitFor($"FrmEquipMain/{tab}");
            var words = button.GetAllBelow<Label>().Single();
            // The icon is found by elimination: the one child with a sprite that is neither a
            // selection frame nor a new mark. Another plain sprite added to the tab would make
            // Single throw.
            var icon = button.Children.Single(child =>
                child.Get<Sprite>() is not null
                && !child.Name.StartsWith("Btn_Select")
                && !child.Name.EndsWith("NewIcon")
            );
            // The label's box can be wider than its words, so the words' own rectangle is built
            // from the box's centre and the text size, in the button's space. Words 60 wide
            // centred at 100 start at 70, so an icon may reach to 62 at most.
            var text = Rect.Around(words.Node.Convert(words.Box, button).Center, words.TextSize);
            Assert.True(text.X - icon.WidgetBounds(button).Max.X >= 8, $"the words of {tab} run against its icon");
        }
    }

    /// <summary>
    /// Starts at 190 so that two purchases reach the limit, and a third try then meets the message
    /// that the room is full.
    /// </summary>
    [Journey]
    public void RoomIsBoughtFiveSlotsAtATimeUpToTwoHundred()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.EquipmentRoom = 190));
        OpenEquipment();
        var minerals = ms_Userinfo.cash;
        // Runs for 195 and 200. Each round waits for the new size before the next click, since the
        // room grows only when the server has answered.
        for (var expected = 195; expected <= 200; expected += 5)
        {
            player.Click("SlotBuy_Btn");
            player.Click("FrmPopupYesNo/Okay_Btn");
            journey.Until(() => Character.slot == expected);
        }
        // Exactly two prices must be gone. This is read before the third try.
        Assert.Equal(minerals - 2 * zorTableCommon.Instance.m_EquipmentSlotPrice, ms_Userinfo.cash);
        Assert.EndsWith("/200", player.TextOf("ItemNum_Label"));
        player.Click("SlotBuy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.EquipmentRoomFull);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AutoEquipPreviewsTheBetterPiecesAndWearsThem()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        // The proposal can hold nulls, which OfType drops, leaving the pieces that auto-equip is
        // about to put on. It is read before the click, as the wearing changes what would be
        // proposed.
        var proposal = GetHightEquipByCurrentEquip(EquipmentPlayType.Episode).OfType<string>().ToList();
        Assert.NotEmpty(proposal);
        // Kept from before the change, so that the score can be shown to have risen and not merely
        // to match its label.
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        player.Click("AutoEquip_Btn");
        player.WaitFor("FrmEquipAutoPopup/Okay_Btn");
        Assert.StartsWith("▲", player.TextOf("Option_01_DataUp_Label"));
        player.Shot("equipment-auto");

        player.Click("FrmEquipAutoPopup/Okay_Btn");
        player.WaitUntilGone("FrmEquipAutoPopup/Okay_Btn");
        Assert.All(proposal, equipIdx => Assert.True(GetEquipState(equipIdx, EquipmentPlayType.Episode)));
        Assert.True(GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) > score);
        journey.Until(() => player.SeesTheGearScoreNotice, 5, "the gear score's notice");
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        Assert.Equal(
            $"{GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All):n0}",
            player.TextOf("GearScorel_Label")
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>Wearing a piece from its popup dresses the screen's own model; the lobby's set stays away.</summary>
    [Journey]
    public void APieceWornOnTheScreenDressesItsModel()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        var piece = GetHightEquipByCurrentEquip(EquipmentPlayType.Episode).OfType<string>().First();
        // The piece's index names this one piece, while the model lists item ids, so the id is
        // looked up for the comparison below.
        var id = GetEquipInfoByIdx(piece)!.equip_id;
        zorMainSystem.ShowEquipPopupRight(piece);
        player.Click("FrmEquipPopup/Equip_Btn");
        // The wear is answered by the server and the model is dressed later, so the actor is
        // polled. While it is missing the list stays empty and the wait goes on.
        journey.Until(
            () =>
            {
                List<int> worn = [];
                zorLobbyMain.Instance.m_EquipMainActor.OrNull()?.GetEquipList(worn);
                return worn.Contains(id);
            },
            10,
            "the model in the piece"
        );
        // Leaves time for a lobby character that would appear late, which an immediate check would
        // miss.
        journey.Seconds(1);
        var hero = zorLobbyMain.Instance.m_Lobby_CenterPlayer;
        // A hero that does not exist passes as well as a hidden one; only one alive and active in
        // the tree fails.
        Assert.False(hero.IsAlive() && hero!.Node.ActiveInTree, "the lobby's character stands on the equipment screen");
        player.Shot("equipment-worn-on-screen");
    }

    /// <summary>
    /// Back from the costumes to the equipment screen, which dresses the lobby's character again on the way, the screen
    /// shows its own model alone: neither the lobby's character nor its set stands there.
    /// </summary>
    [Journey]
    public void BackFromTheCostumesTheEquipmentScreenHasNoLobbyCharacter()
    {
        // Set inside the server edit and read again below, where the client must report this very
        // costume as worn.
        var costume = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    costume = call.Table<zorTableCostume>().GetCostumeListByPCType((PCType)call.Current.Type)[0].m_Id;
                    call.GiveCostume(call.Current, costume);
                }
            )
        );
        OpenEquipment();
        // As a costume mission's link leads there from any screen.
        zorMainSystem.GoTo(GameState.Costume);
        player.WaitForScreen(GameState.Costume);
        journey.Until(() => zorLobbyMain.Instance.m_CostumeActor.IsAlive(), 10, "the costume model");
        player.Click("Equip_Btn");
        journey.Until(() => GetEquipCostumeID() == costume, 10, "the costume worn");
        // The back key would close what still stands over the screen, as the wear's lock, before it leaves.
        journey.Until(() => zorGUIWindow.TopPopup() is null, 5, "nothing over the costumes");
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EquipMain);
        var stage = zorLobbyMain.Instance;
        // The model must be active as well as alive, because an actor can exist while its node is
        // hidden.
        journey.Until(
            () => stage.m_EquipMainActor.IsAlive() && stage.m_EquipMainActor!.Node.ActiveInTree,
            10,
            "its model"
        );
        // The lobby's character is dressed in the costume on the way, out of sight.
        journey.Until(() => stage.m_Lobby_CenterPlayer.OrNull()?.GetCostumeEquip() == costume, 10, "the costume on it");
        // Both characters are ready by now. The pause gives the lobby's set and character a chance
        // to show themselves before they are found absent.
        journey.Seconds(2);
        var hero = stage.m_Lobby_CenterPlayer!;
        Assert.False(hero.Node.ActiveInTree, "the lobby's character stands on the equipment screen");
        // A set that is not loaded counts as absent: the null from the missing root becomes false.
        Assert.False(
            stage.m_LobbyRoot.OrNull()?.ActiveInTree ?? false,
            "the lobby's set stands on the equipment screen"
        );
        Assert.DoesNotContain(stage.m_LobbyEquipDrone, drone => drone.IsAlive() && drone!.Node.ActiveInTree);
        Assert.True(stage.m_EquipMainActor!.Node.ActiveInTree);
        player.Shot("equipment-back-from-costumes");
    }

    /// <summary>
    /// Strips the options from the worn pieces, all but the two drone panels, and opens the
    /// auto-equip popup over them. The preview must still count what those pieces give by
    /// themselves, and count it the same before and after.
    /// </summary>
    [Journey]
    public void AutoEquipCountsAWornPieceWithoutOptionsOnBothSides()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    foreach (var (slot, index) in call.Current.Loadout((int)EquipmentPlayType.Episode))
                        if (slot is not (EquipKindType.Panel_L or EquipKindType.Panel_R))
                            call.Current.Piece(index).Options.Clear();
                }
            )
        );
        OpenEquipment();
        var worn = Loadout(EquipmentPlayType.Episode).Where(slot => !EquipmentRules.IsDroneSlot(slot.slot_id));
        // A piece whose options were cleared on the server must read as null on the client, which
        // is the case the popup has to cope with. The drone slots kept theirs and are left out.
        Assert.All(worn, slot => Assert.Null(GetEquipOptionsByIdx(slot.equip_idx)));

        // Opened directly rather than by the button, so that the journey decides the proposal. The
        // list has one entry for each of GearSlots.Count places.
        zorMainSystem.ShowAutoEquip([.. Enumerable.Repeat("", GearSlots.Count)], EquipmentPlayType.Episode);
        player.WaitFor("FrmEquipAutoPopup/Okay_Btn");
        // The character's own attack power at this level is the figure without any gear. A preview
        // equal to it would mean that the worn pieces had been left out.
        Assert.NotEqual(
            player.TextOf("Option_02_Before_Label"),
            $"{zorTableCharacter.Instance.GetDataByCharType((PCType)ms_LastSelect_CharacterID, Character.level)!.m_AttackPower}"
        );
        // Dashes stand where a rise would show its arrow, so none of the four values may change.
        Assert.Equal(
            ("    -", " -", " -", " -"),
            (
                player.TextOf("Option_01_DataUp_Label"),
                player.TextOf("Option_02_DataUp_Label"),
                player.TextOf("Option_03_DataUp_Label"),
                player.TextOf("Option_04_DataUp_Label")
            )
        );
        Assert.Equal(player.TextOf("Option_02_Before_Label"), player.TextOf("Option_02_After_Label"));
    }

    /// <summary>
    /// Sells by grade and checks three things that must survive: a locked piece, one grown to level
    /// 2 and the worn set. The price on the popup must be what the gold grows by, and a declined
    /// question must sell nothing.
    /// </summary>
    [Journey]
    public void TheBulkSaleSparesLockedGrownAndWornPiecesAndPaysTheTotal()
    {
        string locked = "",
            grown = "";
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    // Takes unworn pieces of grade D or lower, which the ticked grades would
                    // otherwise sell. At least two are needed: the first is locked and the second
                    // grown, so each is spared for one reason only.
                    var plain = call
                        .Current.Equipment.Where(piece =>
                            !call.Current.IsWorn(piece) && call.Item(piece.ItemId).m_Grade <= EquipGrade.D
                        )
                        .ToList();
                    (plain[0].Locked, plain[1].Level) = (true, 2);
                    (locked, grown) = (plain[0].Index, plain[1].Index);
                }
            )
        );
        OpenEquipment();
        var worn = Loadout(EquipmentPlayType.Episode).Select(slot => slot.equip_idx).ToList();
        player.Click("Sell_Btn");
        player.WaitFor("FrmEquipTotalSellPopup/Okay_Btn");
        // With no grade ticked there is nothing to sell, and the button must refuse the click.
        Assert.False(player.CanClick("FrmEquipTotalSellPopup/Okay_Btn"));
        foreach (
            var grade in new[]
            {
                EquipGrade.E,
                EquipGrade.D,
                EquipGrade.C,
                EquipGrade.B,
                EquipGrade.A,
                EquipGrade.S,
                EquipGrade.SS,
            }
        )
        {
            var letter = player.WaitFor($"Grade_{grade}_Check_Btn").GetBelow<Label>(includeInactive: true)!;
            Assert.Equal((grade.ToString(), GetColorByGrade((int)grade)), (letter.Text, letter.Color));
        }
        player.Click("Grade_E_Check_Btn");
        player.Click("Grade_D_Check_Btn");
        player.Click("Grade_C_Check_Btn");
        // Copied with ToList, because the same pieces are looked up again after the popup has
        // closed.
        var sale = zorGUISystem.Bound<zorGUILogic_EquipTotalSell>()!.SellEquipList.ToList();
        Assert.NotEmpty(sale);
        Assert.DoesNotContain(locked, sale);
        Assert.DoesNotContain(grown, sale);
        Assert.Empty(sale.Intersect(worn));
        // The label groups its digits, so AllowThousands is needed: a plain integer parse would
        // throw on a price such as 12,000.
        var price = int.Parse(player.TextOf("FrmEquipTotalSellPopup/Price_Label"), NumberStyles.AllowThousands);
        player.Shot("equipment-sale");

        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click("FrmEquipTotalSellPopup/Okay_Btn");
        // The first answer is no: the sale popup must still stand, and the gold read above is
        // compared only after the second answer.
        player.Click("FrmPopupYesNo/Close_Btn");
        Assert.True(player.IsShown("FrmEquipTotalSellPopup/Okay_Btn"));
        player.Click("FrmEquipTotalSellPopup/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmEquipTotalSellPopup/Okay_Btn");
        Assert.Equal(gold + price, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
        // Sold pieces are gone from the client's list, so their lookup gives null, while the two
        // spared ones are still found.
        Assert.All(sale, equipIdx => Assert.Null(GetEquipInfoByIdx(equipIdx)));
        Assert.NotNull(GetEquipInfoByIdx(locked));
        Assert.NotNull(GetEquipInfoByIdx(grown));
        Assert.Equal($"{ms_EquipmentList.Count}/{Character.slot}", player.TextOf("ItemNum_Label"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A piece's popup that stands beside the sale closes with it when the piece is sold.</summary>
    [Journey]
    public void APiecesPopupLeftOpenClosesWhenTheBulkSaleSellsIt()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        player.Click("Sell_Btn");
        player.WaitFor("FrmEquipTotalSellPopup/Okay_Btn");
        player.Click("Grade_E_Check_Btn");
        player.Click("Grade_D_Check_Btn");
        // First throws if the two grades offer nothing, so the seeded veteran must own an unworn E
        // or D piece.
        var piece = zorGUISystem.Bound<zorGUILogic_EquipTotalSell>()!.SellEquipList.First();
        // A tap on a piece can land while the sale is opening; left open, its popup would offer to wear, grow or sell
        // a piece that is gone.
        zorMainSystem.ShowEquipPopupRight(piece);
        player.WaitFor("FrmEquipPopup/Equip_Btn");

        // With E and D ticked the sale goes through at once; the journey that ticks C as well has
        // a question to answer first.
        player.Click("FrmEquipTotalSellPopup/Okay_Btn");
        player.WaitUntilGone("FrmEquipTotalSellPopup/Okay_Btn");
        Assert.Null(GetEquipInfoByIdx(piece));
        Assert.False(player.IsShown("FrmEquipPopup"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Opens the raid set but leaves the PvP set shut, then checks that the choice of set drives
    /// the shown pieces, the gear score and what auto-equip fills.
    /// </summary>
    [Journey]
    public void ASetTabShowsThatSetsPiecesAndStats()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    // The raid opens with a star on its limiting stage, so that stage is looked up
                    // and given one. The raid weapon is taken off so that the two sets look
                    // different: the weapon's place is filled in one and empty in the other.
                    call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.Raid_Real, out var opening);
                    call.Current.Stars[opening] = 1;
                    call.Current.Loadouts[EquipmentPlayType.Raid].Remove(EquipKindType.Weapon);
                }
            )
        );
        OpenEquipment();
        Assert.True(player.IsShown("FrmEquipMain/Item_Weapon"));
        // A locked set gives its message and leaves the chosen set as it was.
        player.Click("Slot2");
        player.Sees(Texts.SkillPvpLocked);
        Assert.Equal(EquipmentPlayType.Episode, ms_EquipMainUIPlayType);

        player.Click("Slot3");
        player.Sees(Texts.EquipSetRaidChosen);
        Assert.Equal(EquipmentPlayType.Raid, ms_EquipMainUIPlayType);
        Assert.False(player.IsShown("FrmEquipMain/Item_Weapon"));
        Assert.True(player.IsShown("Slot3Active_Icon") && !player.IsShown("Slot1Active_Icon"));
        Assert.Equal(
            $"{GetCenterGearScore(EquipmentPlayType.Raid, GearScoreType.All):n0}",
            player.TextOf("GearScorel_Label")
        );
        player.Shot("equipment-raid-set");
        journey.SeesNothingOfThePictureThrough(
            player.WaitFor("FrmItemGetAlarmPopup/Background_02_Scale"),
            player.WaitFor("FrmEquipMain/UserInfo_Position")
        );

        // Auto-equip must work on the chosen set: the missing raid weapon appears on the screen
        // and in the raid's own slot list.
        player.Click("AutoEquip_Btn");
        player.Click("FrmEquipAutoPopup/Okay_Btn");
        player.WaitUntilGone("FrmEquipAutoPopup/Okay_Btn");
        Assert.True(player.IsShown("FrmEquipMain/Item_Weapon"));
        Assert.NotNull(GetEquipmentListSlotBySlotID((int)EquipKindType.Weapon, EquipmentPlayType.Raid));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheHelpWalksThroughTheScreenAndTheModelTurns()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        player.Drag("CharacterDragArea", new(-200, 0));
        player.Click("Help_Btn");
        player.WaitFor("FrmTutorialPopup");
        journey.Seconds(1);
        player.Shot("equipment-help");
        // Pages count from zero, so this takes the picture at the fourth step.
        WalkThroughTheGuide(shotAtPage: 3);
        // Once the guide has gone, the screen must take clicks again.
        player.Click("Tab03_Btn");
        Assert.Equal(EquipGroupType.Armor, ms_EquipMainUIType);
    }

    /// <summary>
    /// Auto-equip sends one request per piece. The second is held back to look at the state in
    /// between: the first piece worn, the lock still up and the button dead. Only the last answer
    /// may close the popup.
    /// </summary>
    [Journey]
    public void AutoEquipHoldsTheLockUntilTheLastAnswer()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        var proposal = GetHightEquipByCurrentEquip(EquipmentPlayType.Episode).OfType<string>().ToList();
        // The held request is the second one, so a proposal of a single piece would never reach
        // it.
        Assert.True(proposal.Count >= 2);
        player.Click("AutoEquip_Btn");
        var (equips, second) = (0, new TaskCompletionSource());
        // Counts only the paths that end in the equip call and delays the second until the task
        // source is completed. Other requests get null and run as usual.
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/equipment/equip", StringComparison.Ordinal) && ++equips == 2
                ? new Fault.Delay(second.Task)
                : null;
        player.Click("FrmEquipAutoPopup/Okay_Btn");
        journey.Until(() => GetEquipState(proposal[0], EquipmentPlayType.Episode));
        // A lock dropped after the first answer would be gone by now, so the check is not made too
        // early.
        journey.Seconds(1);
        Assert.True(player.IsShown(ViewNames.Lock));
        Assert.False(player.CanClick("FrmEquipAutoPopup/Okay_Btn"));

        // Completing the source lets the held answer through. Without it the popup would stay open
        // and the wait below would fail.
        second.SetResult();
        journey.Servers.Faults.Otherwise = null;
        player.WaitUntilGone("FrmEquipAutoPopup/Okay_Btn");
        Assert.All(proposal, equipIdx => Assert.True(GetEquipState(equipIdx, EquipmentPlayType.Episode)));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Refuses the second of the equip requests. The piece before it must stay worn, the popup must
    /// stay open, and another Okay must wear what is left.
    /// </summary>
    [Journey]
    public void AFailedEquipKeepsTheRestForTheNextTry()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        var proposal = GetHightEquipByCurrentEquip(EquipmentPlayType.Episode).OfType<string>().ToList();
        player.Click("AutoEquip_Btn");
        var equips = 0;
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/equipment/equip", StringComparison.Ordinal) && ++equips == 2
                ? new Fault.Refuse(HttpResponse.ResultCodeType.ERROR_SLOT)
                : null;
        // Announced before the click, as the refusal makes the client log this error during the
        // journey.
        journey.Expect("EquipmentEquip recv Error: 41");
        player.Click("FrmEquipAutoPopup/Okay_Btn");
        player.Sees(Texts.WrongSlot);
        // These two lines also pin the order: pieces are sent as the proposal lists them, so the
        // refused request belongs to the second.
        Assert.True(GetEquipState(proposal[0], EquipmentPlayType.Episode));
        Assert.False(GetEquipState(proposal[1], EquipmentPlayType.Episode));
        player.Click("FrmPopup/Okay_Btn");

        journey.Servers.Faults.Otherwise = null;
        player.Click("FrmEquipAutoPopup/Okay_Btn");
        player.WaitUntilGone("FrmEquipAutoPopup/Okay_Btn");
        Assert.All(proposal, equipIdx => Assert.True(GetEquipState(equipIdx, EquipmentPlayType.Episode)));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void NewMarksLeaveWithTheirTabsAndTheCostumeSwitches() => NewMarksLeaveWithTheirTabs(LanguageType.English);

    [Journey]
    public void NewMarksLeaveWithTheirTabsAndTheCostumeSwitchesInKorean() =>
        NewMarksLeaveWithTheirTabs(LanguageType.Korea);

    [Journey]
    public void NewMarksLeaveWithTheirTabsAndTheCostumeSwitchesInJapanese() =>
        NewMarksLeaveWithTheirTabs(LanguageType.Japanese);

    /// <summary>
    /// Shared by the three language journeys. It marks one unworn piece of each group as new, then
    /// follows the marks as the tabs are visited, ending with none left. The language is set before
    /// the login, so that the game starts in it.
    /// </summary>
    void NewMarksLeaveWithTheirTabs(LanguageType language)
    {
        App.Settings.SetInt("_Language", (int)language);
        player.LogInAsVeteran();
        // First throws if the account has no unworn piece of the group. A piece without an item
        // row compares null with the group and is passed over.
        string Spare(EquipGroupType group) =>
            ms_EquipmentList
                .First(piece =>
                    piece.ItemRow()?.m_Group == group && !GetEquipState(piece.equipment_idx, EquipmentPlayType.None)
                )
                .equipment_idx;
        var (weapon, armour, accessory) = (
            Spare(EquipGroupType.Weapon),
            Spare(EquipGroupType.Armor),
            Spare(EquipGroupType.Accessory)
        );
        foreach (var equipIdx in new[] { weapon, armour, accessory })
        {
            // Each piece leaves the check list before it is added as new, and the screen opens
            // only afterwards, so its marks include these three.
            ms_EquipmentCheckList.Remove(equipIdx);
            Equip_AddNewAsset(equipIdx);
        }
        OpenEquipment();
        Assert.True(
            player.IsShown("Tab02_NewIcon") && player.IsShown("Tab03_NewIcon") && !player.IsShown("Tab01_NewIcon")
        );
        var worn = Loadout(EquipmentPlayType.Episode)
            .Count(slot => !slot.IsEmpty() && !EquipmentRules.IsDroneSlot(slot.slot_id));
        var list = zorGUISystem.Bound<zorGUILogic_EquipMain>()!;
        // Three pieces were marked, and new ones stand right behind the worn: with ten worn, the
        // weapon must be among the first thirteen rows. The drone slots are not counted.
        Assert.Contains(ListedFirst(list, worn + 3), row => row == weapon);
        var marks = Sight.NodesAt("FrmEquipMain/New_Icon").Where(mark => mark.ActiveInTree).ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.Equal(Str(Texts.NoticeNew), mark.GetBelow<Label>()?.PlainText));
        player.Shot(language == LanguageType.English ? "equipment-new" : $"equipment-new-{language}");

        // Opening the tab hides its mark at once. The weapon itself is asked about after the move
        // to another tab, while the armour, whose tab is still unvisited, keeps its mark.
        player.Click("Tab02_Btn");
        Assert.False(player.IsShown("Tab02_NewIcon"));
        player.Click("Tab01_Btn");
        Assert.False(Equip_IsNewAsset(weapon));
        Assert.True(Equip_IsNewAsset(armour) && player.IsShown("Tab03_NewIcon"));

        // Read before the click, because the notice names the new state: OFF if the costume was
        // shown, ON if it was not.
        var shown = ms_IsEquipCostume;
        player.Click("CostumeMode_Btn");
        player.Sees(Str(Texts.CostumeDisplay, shown ? "OFF" : "ON"));
        Assert.Equal(!shown, ms_IsEquipCostume);

        // The two groups still marked are visited in turn; leaving the last by the back button
        // must clear it too, so that nothing is new in the lobby.
        player.Click("Tab03_Btn");
        player.Click("Tab04_Btn");
        // Back over the notice would close the notice alone: the player waits until it goes.
        player.WaitUntilGone("FrmItemGetAlarmPopup");
        player.Click("Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        Assert.False(Equip_IsNewAsset());
        player.AssertMirrorIsFresh();
    }

    static IEnumerable<string> ListedFirst(zorGUILogic_EquipMain list, int count) =>
        list.m_ScrollViewItemList.Take(count).Select(row => row.m_EquipIdx);

    /// <summary>
    /// Prepares five weapons of one grade and opens the list as a picker twice, for a rank-up and
    /// for an enhancement. Each weapon differs from an acceptable material in a chosen way, so a
    /// wrong filter shows up as a wrong piece in the list. Leaving a picker must bring the common
    /// list and its buttons back.
    /// </summary>
    [Journey]
    public void AsAPickerTheListOffersOnlyWhatTheGrowthMayTake()
    {
        string ready = "",
            locked = "",
            low = "",
            rising = "",
            chosen = "";
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var character = call.Current;
                    // A grade that ranks up: below SS, which breaks its limit, and SR, which grows no further.
                    var spares = character
                        .Equipment.Where(piece =>
                            !character.IsWorn(piece) && call.Item(piece.ItemId).m_Group == EquipGroupType.Weapon
                        )
                        .GroupBy(piece => call.Item(piece.ItemId).m_Grade)
                        .First(grade => grade.Key < EquipGrade.SS && grade.Count() >= 3)
                        .ToList();
                    // The top level depends on the grade, so it is read from the level table for
                    // the grade that was picked.
                    var top = call.Table<zorTableItemLevel>()
                        .GetMaxLevelByGrade(call.Item(spares[0].ItemId).m_Grade, call.Table<zorTableItemOffer>());
                    // Two more copies are given: one of the third spare, to be enhanced, and one
                    // of the first, to be ranked up. Three spares and two copies make the five
                    // roles, and the rank-up piece has a material of the same item at the same
                    // level.
                    var (growing, atTop) = (
                        call.GivePiece(character, spares[2].ItemId),
                        call.GivePiece(character, spares[0].ItemId)
                    );
                    (spares[0].Level, spares[1].Level, spares[1].Locked, atTop.Level) = (top, top, true, top);
                    (ready, locked, low, rising, chosen) = (
                        spares[0].Index,
                        spares[1].Index,
                        spares[2].Index,
                        atTop.Index,
                        growing.Index
                    );
                }
            )
        );
        OpenEquipment();
        var screen = zorGUISystem.Bound<zorGUILogic_EquipMain>()!;

        // A piece at its top ranks up on another at its top, unlocked; the screen's own buttons give way.
        player.OpenListedPiece(rising);
        Assert.Equal(Str(Texts.RankUp), player.TextOf("FrmEquipPopup/Enchant_BtnLabel"));
        player.Click("FrmEquipPopup/Enchant_Btn");
        player.WaitForScreen(GameState.EquipRankUp);
        Assert.Equal(zorGUILogic_EquipMain.LabState.RankUp, screen.m_LabState);
        // Only one piece qualifies: the locked one is at its top but locked, the low one is below
        // its top, and the rising piece may not consume itself.
        Assert.Equal([ready], Listed(screen));
        Assert.False(
            player.IsShown("SlotBuy_Btn") || player.IsShown("UserInfo_Position") || player.CanClick("AutoEquip_Btn")
        );
        Assert.False(player.CanClick("Tab01_Btn"));
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.EquipMain);

        // A growing piece is enhanced on what is neither locked, worn nor itself.
        player.OpenListedPiece(chosen);
        player.Click("FrmEquipPopup/Enchant_Btn");
        player.WaitForScreen(GameState.EquipLevelUp);
        Assert.Equal(zorGUILogic_EquipMain.LabState.Enhance, screen.m_LabState);
        // Copied once, so that the checks and the click below all speak of the same list.
        var offered = Listed(screen);
        Assert.Contains(low, offered);
        Assert.DoesNotContain(locked, offered);
        Assert.DoesNotContain(chosen, offered);
        Assert.All(offered, equipIdx => Assert.False(GetEquipState(equipIdx, EquipmentPlayType.None)));
        Assert.True(player.IsShown("AutoEnchant_Btn") && !player.IsShown("Sell_Btn"));
        // The click must choose exactly this piece as material, with nothing chosen beforehand.
        player.Click(player.ListedPieceIcon(offered[0]));
        Assert.Equal([offered[0]], ms_EquipEnchantMatIdxList);
        player.Shot("equipment-picker");

        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Assert.Equal(zorGUILogic_EquipMain.LabState.Common, screen.m_LabState);
        Assert.True(player.IsShown("UserInfo_Position") && player.CanClick("SlotBuy_Btn"));
        // The piece was hidden while it was being enhanced, so its return shows that the picker's
        // filter is gone.
        Assert.Contains(chosen, Listed(screen));
    }

    /// <summary>
    /// The rows in list order, copied into a list of its own that later changes of the screen do
    /// not touch.
    /// </summary>
    static List<string> Listed(zorGUILogic_EquipMain screen) =>
        [.. screen.m_ScrollViewItemList.Select(row => row.m_EquipIdx)];

    /// <summary>
    /// With 99 minerals the client itself stops the purchase: the first Okay does not buy but
    /// changes the same popup's question. The popup is then closed, and the room must still be 180.
    /// </summary>
    [Journey]
    public void WithoutTheMineralsTheSamePopupAsksAgain()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Account.Info.cash = 99));
        OpenEquipment();
        player.Click("SlotBuy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.LackMineralsQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo/Close_Btn");
        Assert.Equal(180, Character.slot);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Minerals spent on another device meanwhile: the game sends the purchase, and the server refuses it.</summary>
    [Journey]
    public void MineralsSpentElsewhereAreRefusedByTheServer()
    {
        // Exactly 100 is enough for the client to send the purchase. The account is kept so that
        // it can be changed on the server afterwards.
        var account = player.LogInAs(
            player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Account.Info.cash = 100)
        );
        OpenEquipment();
        // Edited after the client has read its 100, so the client still believes that it can pay
        // while the server knows 99.
        player.Backend.Edit(account, call => call.Account.Info.cash = 99);
        journey.Expect("EquipmentSlot recv Error: 90001");
        player.Click("SlotBuy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.NotEnoughMinerals);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(180, Character.slot);
        // The refusal says nothing of the minerals left, so the game learns them only at its next look.
        player.AssertMirrorIsFresh(nameof(ms_Userinfo));
    }

    /// <summary>
    /// A beginner wears little: the empty places of both columns beside the hero, the worn pieces' and the
    /// accessories', must leave the hero whole, and the weapon in the hero's hand must leave them whole: each hero in
    /// turn, one at each start, as each holds a weapon of its own.
    /// </summary>
    [Journey(NeedsWindow = true, Starts = 4)]
    public void ABeginnersEmptyPlacesLeaveTheHeroInSight()
    {
        var type = (PCType)journey.Start;
        player.LogInAs(player.Backend.SeedBeginner($"Rookie{journey.Start}", type));
        OpenEquipment();
        journey.Seconds(1);
        // Fails here if the model has no place on the screen, before any comparison is made.
        var hero = Player.ModelOnScreen(zorLobbyMain.Instance.m_EquipMainActor!.Node)!.Value;
        // Joins the boxes of the named pieces' places into one rectangle. It measures the parent
        // of each piece's node, as the piece itself is absent when nothing is worn, and converts
        // to interface space so that it can be compared with the hero's bounds.
        static Rect Column(params string[] pieces) =>
            pieces
                .Select(piece => Sight.NodesAt($"FrmEquipMain/{piece}")[0].Parent!)
                .Select(place => Player.OnTheInterface(place, place.Get<Widget>()!.Box))
                .Aggregate((one, other) => one.Union(other));
        var worn = Column("Item_Weapon", "Item_Helmet", "Item_Suit", "Item_Pants", "Item_Glove");
        var accessories = Column("Item_Necklace", "Item_EarringL", "Item_EarringR", "Item_RingL", "Item_RingR");
        // Touching is allowed, overlap is not: with the column ending at 300, a hero starting at
        // 300 passes and one at 299 fails.
        Assert.True(
            hero.Min.X >= worn.Max.X,
            $"{type}, drawn at {hero}, reaches over the worn pieces' places at {worn}"
        );
        Assert.True(
            hero.Max.X <= accessories.Min.X,
            $"{type}, drawn at {hero}, reaches under the accessory places at {accessories}"
        );
        player.Shot($"equipment-beginner-{type}".ToLowerInvariant());
    }

    /// <summary>
    /// Takes the equipment guide off the finished ones, so that opening the screen starts it
    /// unasked. Walking it to the end must mark it done and bring its reward.
    /// </summary>
    [Journey]
    public void TheFirstVisitPlaysTheGuideOnceAndRewardsIt()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_Equipment)
            )
        );
        OpenEquipment();
        player.WaitFor("FrmTutorialPopup");
        WalkThroughTheGuide(shots: "equipment-guide");
        journey.Until(() => IsDoneTutorial(TutorialGroupState.TU_Equipment));
        player.SeesUnnamedGuideReward();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Clicks on through the guide's talk, checking where each step stands as the first hour does, and takes a
    /// picture of one page, or of every step where the pictures are named.
    /// </summary>
    void WalkThroughTheGuide(int shotAtPage = -1, string? shots = null)
    {
        // The nodes that can carry the talk on, in order of preference: the first one that takes a
        // click is used.
        string[] onwards = ["BG_Black", "ClickObj", "PageBlackBG"];
        for (var page = 0; player.IsShown("FrmTutorialPopup"); page++)
        {
            // Between steps nothing may be clickable, so this waits for the next step or for the
            // guide's end, whichever comes first.
            journey.Until(() => !player.IsShown("FrmTutorialPopup") || onwards.Any(player.CanClick));
            // The default of -1 matches no page, so no single picture is taken unless a page is
            // asked for.
            if (page == shotAtPage)
                player.Shot("equipment-help-page");
            // Nothing is found when the guide closed during the wait; the loop's condition then
            // ends the walk.
            if (onwards.FirstOrDefault(player.CanClick) is { } next)
            {
                // As a player reads it: once the talk has opened.
                journey.Seconds(0.6f);
                player.WaitForTheGuidesLine();
                if (shots is not null)
                    player.Shot($"{shots}-{page}");
                FirstHourJourneys.AssertTheGuidesTalkStandsClear(player, $"FrmTutorialPopup/{next}");
                player.Click(next);
            }
        }
    }

    /// <summary>
    /// Looked up anew at each read, so a wait on its slot sees the value the latest answer brought.
    /// </summary>
    static HttpResponse.CharacterList.Result Character => GetCharacterByType(ms_LastSelect_CharacterID)!;

    /// <summary>
    /// Must be called from the lobby, whose button it clicks. It returns once the equipment screen
    /// is up, so callers can read its labels directly.
    /// </summary>
    void OpenEquipment()
    {
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
    }
}
