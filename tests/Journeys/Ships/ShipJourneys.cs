using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The fleet: buying a ship, crewing it, sending it out gathering and calling it home.</summary>
public sealed class ShipJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheGatheringLineShowsEachShipsTrip()
    {
        var account = AnOpener(call =>
        {
            var ships = call.Table<zorTableShip>().m_Ship;
            SendGathering(call, ships[0].m_Id, 1, call.Now.AddMinutes(-40));
            PlaceToGather(call, ships[^1].m_Id, 2);
        });
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the fleet's places");
        player.WaitFor("FrmShipMain/Ship01_Progress");
        Assert.Equal("2/", player.TextOf("FrmShipMain/Ship01_Progress/Sub_Label")[..2]);
        Assert.True(player.IsShown("FrmShipMain/Ship03_Empty"));
        journey.Seconds(1);
        player.ReadsWhole("FrmShipMain/Time_Data");
        journey.SeesEachNameInItsGradesColour();
        player.Shot("ships-gathering-line");

        player.Click("FrmShipMain/Ship02_DetailBtn");
        player.WaitFor("FrmShipDetailPopup/Skill_Sub");
        Assert.Equal("1", player.TextOf("FrmShipDetailPopup/Level_Label"));
        player.ReadsApartFrom("FrmShipDetailPopup/ShipName_Label", "FrmShipDetailPopup/Ship_Title/Level_Label");
        player.Click("FrmShipDetailPopup/AtkSkill_02");
        player.WaitFor("FrmShipDetailPopup/ShipSkillInfo");
        player.Shot("ships-detail");
        player.Click("FrmShipDetailPopup/Close_Btn");
        player.WaitUntilGone("FrmShipDetailPopup/Skill_Sub");

        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipReturnPopup/Part1/Bonus_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        Assert.Equal("2", player.TextOf("FrmShipReturnPopup/Part1/Loadage_Data"));
        journey.Seconds(0.5f);
        player.Shot("ships-return");
        // The catcher over the whole popup comes and goes with an item's tip: it closes the tip, and once the tip is
        // gone the OK under it takes clicks again.
        Assert.False(player.IsShown("FrmShipReturnPopup/Collider"));
        player.Click(
            Sight.NodesAt("FrmShipReturnPopup/Part1/Bonus_Panel/Item_Icon")[0].GetAbove<zorGUI_MaterialItem>()!.Node
        );
        player.WaitFor("FrmShipReturnPopup/ItemInfo");
        player.Click("FrmShipReturnPopup/Collider");
        player.WaitUntilGone("FrmShipReturnPopup/ItemInfo");
        Assert.False(player.IsShown("FrmShipReturnPopup/Collider"));
        Assert.True(player.CanClick("FrmShipReturnPopup/Part1/Okay_Btn"), "OK under the closed tip's catcher");
        // Return calls the ship home as OK does.
        player.Hit(Key.Enter);
        player.Sees(Texts.ShipReturnedMessage);
        player.DismissRewards();
        Assert.True(GetCharacterByType(ms_LastSelect_CharacterID)!.gold > gold);
        Assert.True(player.IsShown("FrmShipMain/Ship01_Active"));
        Assert.False(player.IsShown("FrmShipMain/Ship01_ProgressInfo"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A ship whose row the table lacks opens its detail as the view stands, with the skill bubble hidden.</summary>
    [Journey]
    public void TheDetailOfAShipThatTheTableLacksOpensAsTheViewStands()
    {
        var ship = 0;
        player.LogInAs(
            AnOpener(call =>
            {
                ship = call.Table<zorTableShip>().m_Ship[^1].m_Id;
                PlaceToGather(call, ship, 2);
            })
        );
        player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the fleet's places");
        player.WaitFor("FrmShipMain/Ship02_DetailBtn");
        zorTableShip.Instance.m_Ship.RemoveAll(row => row.m_Id == ship);
        player.Click("FrmShipMain/Ship02_DetailBtn");
        player.WaitFor("FrmShipDetailPopup/Close_Btn");
        Assert.False(player.IsShown("FrmShipDetailPopup/ShipSkillInfo"));
        player.Click("FrmShipDetailPopup/Close_Btn");
        player.WaitUntilGone("FrmShipDetailPopup/Close_Btn");
    }

    [Journey]
    public void AShipIsBoughtCrewedSentOutAndCalledHome()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        EnterFleet();
        Assert.False(player.CanClick("FrmShipMain/Tab02"), "a player without ships has nothing to manage");
        player.Click("FrmShipMain/Tab01");
        player.WaitForScreen(GameState.Navy_Shop);
        player.WaitFor("FrmShipShop/Ship1/Buy_Btn");
        journey.Seconds(0.5f);
        player.Shot("ships-shop");
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click("FrmShipShop/Ship1/Buy_Btn");
        player.Click("Okay_Btn");
        player.Sees(Texts.ShipBoughtMessage);
        player.DismissRewards();
        Assert.Single(ms_ShipListDetail);
        Assert.True(GetCharacterByType(ms_LastSelect_CharacterID)!.gold < gold);

        player.Click("FrmTopMenu/Back_Btn");
        AwaitFleet();
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipSetupPopup/Ship_List_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        player.SeesNoRowOverAnother("FrmShipSetupPopup/Drone_List_Panel");
        player.Sees(Texts.ShipSetupGathering);
        player.Click(FirstRow<zorGUI_Ship_List_Slot>("FrmShipSetupPopup/Ship_List_Panel"));
        player.Click(FirstRow<zorGUI_DroneSlot>("FrmShipSetupPopup/Drone_List_Panel"));
        journey.Seconds(0.5f);
        player.Click("FrmShipSetupPopup/AtkSkill_01");
        player.WaitFor("FrmShipSetupPopup/ShipSkillInfo");
        player.Shot("ships-setup");
        player.Click("FrmShipSetupPopup/Col");
        player.Click("FrmShipSetupPopup/Explore_Btn");
        player.WaitUntilGone("FrmShipSetupPopup/Ship_List_Panel");
        player.WaitFor("FrmShipMain/Ship01_Progress");
        player.Sees(Texts.ShipSailingOut);
        Assert.Single(GetShipPropertyDroneList(ShipPositionType.Gather)!.m_ShipPropertyDroneList);
        player.AssertMirrorIsFresh();

        // Out at sea the trip runs on the server's clock, and the screen follows it; the plunder targets of the
        // hour before are drawn anew by themselves, behind no lock.
        var drawn = ms_ShipAttackList.attack_time;
        journey.Time.Skip(TimeSpan.FromHours(1));
        journey.Seconds(1);
        Assert.NotEqual(drawn, ms_ShipAttackList.attack_time);
        Assert.False(player.IsShown(ViewNames.Lock));
        player.Sees(Texts.TimeMinutesSeconds);
        player.WaitFor("FrmShipMain/Ship01_Progress");
        Assert.StartsWith("3/", player.TextOf("FrmShipMain/Ship01_Progress/Sub_Label"));
        CallTheFirstShipHomeWith("3");
        Assert.Equal((int)ShipState.StandBy, ms_ShipListDetail[0].ship_state);
        Assert.Equal("Lv.2", player.TextOf("FrmShipMain/Ship01Level_Label"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AGatheringRivalIsPlunderedAndTheFleetComesHome()
    {
        SeedAGatheringRival();
        var account = AnOpener(call =>
        {
            var flagship = GiveAFlagship(call);
            flagship.Detail.level = 10;
            call.Current.Berths[call.Current.Drones[0].drone_id] = new()
            {
                Position = ShipPositionType.Attack1,
                Slot = 1,
            };
        });
        player.LogInAs(account);
        EnterFleet();
        player.WaitFor("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.Sees("Rival1");
        journey.Seconds(0.5f);
        player.Shot("ships-plunder-list");

        player.Click("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.WaitForScreen(GameState.Navy_Ready);
        journey.Until(() => player.TextOf("FrmShipBattle/User02Name_label") == "Rival1", 20, "the opponent");
        Assert.True(player.IsShown("FrmShipBattle/User02_Ship01/ActiveBG"));
        journey.Until(() => player.IsShown("FrmShipBattle/User01_Ship01/ActiveBG"), 5, "the own line");
        // Only the player's own open places invite a ship; the opponent's say that they stand empty.
        Assert.Equal(Str(Texts.ShipSlotEmptyHint), player.TextOf("FrmShipBattle/User01_Ship02/Not_Equip"));
        Assert.Equal(Str(Texts.ShipReturnPlaceOpen), player.TextOf("FrmShipBattle/User02_Ship02/Not_Equip"));
        AShipPastThePlacesIsPassedOver();
        journey.Seconds(1);
        player.Shot("ships-plunder-prepare");

        player.Click("FrmShipBattle/BattleStart");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the battle");
        player.WaitFor("FrmShipIngame/Ship_Red/Ship01/ActiveBG");
        Assert.Equal("Veteran", player.TextOf("FrmShipIngame/User_Red/User_Name"));
        Assert.Equal("Rival1", player.TextOf("FrmShipIngame/User_Blue/User_Name"));
        AShipPastTheHudsPlacesFillsNoItem();
        ASideWithNoHitPointsToLoseShowsNoneLeft();
        // The speed runs 1, 2, 4 and back to 1, and is kept for the next battle.
        foreach (var speed in new[] { 2, 4, 1, 2 })
        {
            player.Click("FrmShipIngame/Speed_Btn");
            Assert.Equal(speed, ms_ShipIngameSpeed);
            Assert.Equal($"X {speed}", player.TextOf("FrmShipIngame/Speed_Label"));
            Assert.Equal(speed, App.Settings.GetFloat("_ShipIngameSpeed", 0));
        }
        // The menu stops the fight until Continue, which brings back the chosen speed.
        player.Click("FrmShipIngame/Menu_Btn");
        Assert.Equal(0, Clock.Scale);
        Assert.False(player.IsShown("FrmIngamePauseMenuPopup/StageTimeInfo_Label"));
        player.Click("FrmIngamePauseMenuPopup/Continue_Btn");
        player.WaitUntilGone("FrmIngamePauseMenuPopup/Continue_Btn");
        Assert.Equal(2, Clock.Scale);
        journey.Seconds(3);
        EachPanelShowsItsSidesHitPointsLeft();
        player.Shot("ships-battle");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitFor("FrmShipResultPopup/Okay_Btn");
        journey.Seconds(2.5f);
        player.Shot("ships-result");
        AShipPastTheResultsPlacesIsPassedOver();
        // Only OK leaves the result; Return is no way out of it.
        player.Hit(Key.Enter);
        journey.Seconds(0.5f);
        Assert.True(player.IsShown("FrmShipResultPopup/Okay_Btn"));
        player.Click("FrmShipResultPopup/Okay_Btn");
        AwaitFleet();
        Assert.Equal((int)ShipState.Rearrange, ms_ShipListDetail[0].ship_state);
        player.AssertMirrorIsFresh();
    }

    /// <summary>A ship in a place past the result's five is passed over; the ship in the first place still shows.</summary>
    void AShipPastTheResultsPlacesIsPassedOver()
    {
        var line = (int)ms_ShipAttackPositionType;
        var placed = GetShipListPositionListByPositionType(line)[0];
        var stray = new HttpResponse.ShipListPosition.Result
        {
            position_type = line,
            position_slot = 99,
            ship_idx = placed.ship_idx,
        };
        ms_ShipListPosition.Add(stray);
        zorGUISystem.Bound<zorGUILogic_ShipResultPopup>()!.DoShow(ms_ShipWinType);
        Assert.True(player.IsShown($"FrmShipResultPopup/Ship0{placed.position_slot}/Exp"));
        ms_ShipListPosition.Remove(stray);
        journey.Seconds(0.5f);
    }

    /// <summary>A ship in a place past the HUD's five takes no item, and the items already filled stay shown.</summary>
    void AShipPastTheHudsPlacesFillsNoItem()
    {
        var hud = zorGUISystem.Bound<zorGUILogic_ShipIngame>()!;
        var ship = zorGameSystem.Existing!.m_ShipList[0];
        var place = ship.m_Ship_Slot;
        ship.m_Ship_Slot = 99;
        hud.AddtShip(ship);
        ship.m_Ship_Slot = place;
        Assert.True(player.IsShown("FrmShipIngame/Ship_Red/Ship01/ActiveBG"));
        Assert.All(hud.m_ListItem, item => Assert.True(item.Node.ActiveInTree));
    }

    /// <summary>A side whose ships have no hit points at all shows none left, where dividing would read "NaN%".</summary>
    void ASideWithNoHitPointsToLoseShowsNoneLeft()
    {
        var hud = zorGUISystem.Bound<zorGUILogic_ShipIngame>()!;
        var red = hud.m_ListItem.Where(item => item.m_Team == GameTeamType.Red).ToList();
        var kept = red.Select(item => (item.m_CurHP, item.m_MaxHP)).ToList();
        red.ForEach(item => item.SetHP(0, 0));
        hud.SetShipHP(red[0].m_ClientID, 0, 0);
        Assert.Equal("0%", player.TextOf("FrmShipIngame/User_Red/HP_bar_Number"));
        foreach (var (item, (current, most)) in red.Zip(kept))
            item.SetHP(current, most);
        hud.SetShipHP(red[0].m_ClientID, kept[0].m_CurHP, kept[0].m_MaxHP);
    }

    /// <summary>Each captain's bar is what the side's ships have left over all they had, sunk ships included, rounded up.</summary>
    void EachPanelShowsItsSidesHitPointsLeft()
    {
        var items = zorGUISystem.Bound<zorGUILogic_ShipIngame>()!.m_ListItem;
        foreach (var (team, panel) in new[] { (GameTeamType.Red, "User_Red"), (GameTeamType.Blue, "User_Blue") })
        {
            var side = items.Where(item => item.m_Team == team).ToList();
            var share = Math.Max(0, side.Sum(item => item.m_CurHP) / side.Sum(item => item.m_MaxHP));
            Assert.Equal($"{Math.Ceiling(share * 100)}%", player.TextOf($"FrmShipIngame/{panel}/HP_bar_Number"));
        }
    }

    /// <summary>An opponent's ship in a place that the window has no slot for is left out; the others still show.</summary>
    void AShipPastThePlacesIsPassedOver()
    {
        var ships = ms_CurShipEnemyData!.m_ShipInfoList;
        var stray = new ShipEnemyShipInfoData
        {
            m_ShipID = ships[0].m_ShipID,
            m_Level = 1,
            m_PositionSlot = 99,
        };
        ships.Add(stray);
        zorGUISystem.Bound<zorGUILogic_ShipBattle>()!.DoShow();
        Assert.True(player.IsShown("FrmShipBattle/User02_Ship01/ActiveBG"));
        ships.Remove(stray);
    }

    /// <summary>The whole plunder of a gathering rival, from the battle's first frame to its end: both fleets, their skills and their hits.</summary>
    [Journey]
    public void ANavalBattleReadsNoAssetOnceItHasBegun()
    {
        SeedAGatheringRival();
        var account = AnOpener(call => GiveAFlagship(call));
        player.LogInAs(account);
        EnterFleet();
        player.Click("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.WaitForScreen(GameState.Navy_Ready);
        journey.Until(() => player.IsShown("FrmShipBattle/User01_Ship01/ActiveBG"), 20, "the own line");
        player.Click("FrmShipBattle/BattleStart");
        player.ReadsNoAssetWhile(() =>
            journey.Until(
                () => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish,
                400,
                "the end"
            )
        );
    }

    /// <summary>
    /// A naval battle whose kind is neither an attack nor a defence still reports its end, as an attack: the answer
    /// lifts the loading window and the result follows, where sending nothing would leave the loading window up for good.
    /// </summary>
    [Journey]
    public void ABattleOfNeitherKindStillReportsItsEnd()
    {
        SeedAGatheringRival();
        var account = AnOpener(call => GiveAFlagship(call));
        player.LogInAs(account);
        EnterFleet();
        player.Click("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.WaitForScreen(GameState.Navy_Ready);
        journey.Until(() => player.IsShown("FrmShipBattle/User01_Ship01/ActiveBG"), 20, "the own line");
        player.Click("FrmShipBattle/BattleStart");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the battle");
        ms_ShipPlayReadyType = ShipPlayReadyType.None;
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitFor("FrmShipResultPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>
    /// The set-up takes one ship and three drones: a second ship or a fourth drone is refused with a notice and changes
    /// nothing, the chosen ship's card gives it up again, and a drone that crews another place sorts last, says where it
    /// serves and cannot be taken.
    /// </summary>
    [Journey]
    public void TheSetupTakesOneShipAndThreeDrones()
    {
        var account = BattleZoneJourneys.Opener(player.Backend);
        var elsewhere = 0;
        player.Backend.Edit(
            account,
            call =>
            {
                // More ships and drones than their lists show at once.
                foreach (var row in call.Table<zorTableShip>().m_Ship.Take(4))
                    call.GiveShip(call.Current, row.m_Id);
                var drones = call.Table<zorTableDrone>();
                foreach (var kind in drones.GetDroneGroupListByPCType((PCType)call.Current.Type))
                    call.GiveDrone(call.Current, kind.m_Index);
                elsewhere = call.Current.Drones[0].drone_id;
                call.Current.Berths[elsewhere] = new() { Position = ShipPositionType.Attack1, Slot = 1 };
            }
        );
        player.LogInAs(account);
        EnterFleet();
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipSetupPopup/Ship_List_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        var setup = zorGUISystem.Bound<zorGUILogic_ShipSetupPopup>()!;
        Assert.True(setup.m_DroneSetupDataList.Count > 4, "more drones than a crew takes, and one placed elsewhere");

        var ships = Rows<zorGUI_Ship_List_Slot>("FrmShipSetupPopup/Ship_List_Panel");
        // The list lays its cards over one another; a tap at the foot of a card's face picks that card.
        TapNearTheFoot(ships[0], ships[1]);
        var chosen = setup.m_SettingEquipShipIndex;
        Assert.Equal(ships[0].Get<zorGUI_Ship_List_Slot>()!.m_ShipIndex, chosen);
        player.Click(ships[1]);
        player.Sees(Texts.FormationFull);
        Assert.Equal(chosen, setup.m_SettingEquipShipIndex);
        player.Click(player.WaitFor("FrmShipSetupPopup/EquipShip_Postion").Children.Single());
        Assert.Equal("", setup.m_SettingEquipShipIndex);

        const string list = "FrmShipSetupPopup/Drone_List_Panel";
        var drones = Rows<zorGUI_DroneSlot>(list);
        // The drone cards lie over one another too; a tap at the foot of the first picks its drone.
        TapNearTheFoot(drones[0], drones.First(row => row.LocalPosition.Y < drones[0].LocalPosition.Y));
        Assert.Equal([drones[0].Get<zorGUI_DroneSlot>()!.m_DroneID], setup.m_SettingDroneIDList);
        foreach (var row in drones.Skip(1).Take(2))
            player.Click(row);
        var crew = setup.m_SettingDroneIDList.ToList();
        Assert.Equal(3, crew.Count);
        player.Click(drones[3]);
        player.Sees(Texts.FormationFull);
        Assert.Equal(crew, setup.m_SettingDroneIDList);
        player.Shot("ships-setup-full-crew");

        // The drone of the attack line sorts last, behind its words, and takes no click.
        var last = setup.m_DroneSetupDataList[^1];
        Assert.Equal((elsewhere, true, 4), (last.m_DroneID, last.m_TouchLock, last.m_SortIndex));
        player.Drag(list, new(0, 1500));
        journey.Seconds(1.5f);
        var placed = Rows<zorGUI_DroneSlot>(list).Single(row => row.Get<zorGUI_DroneSlot>()!.m_DroneID == elsewhere);
        Assert.Equal(Str(Texts.ShipPlacedToAttack), placed.Get<zorGUI_DroneSlot>()!.m_LockLabel.Text);
        player.Click(placed);
        Assert.Equal(crew, setup.m_SettingDroneIDList);
        player.Shot("ships-setup-crew-elsewhere");
    }

    [Journey]
    public void ShipsAreLockedReleasedRankedUpAndDismantled()
    {
        var account = AnOpener(call =>
        {
            var grade = call.Table<zorTableShip>().m_Ship.FindAll(row => row.m_Grade == ShipGrade.D);
            foreach (var row in new[] { grade[0], grade[0], grade[1] })
                call.GiveShip(call.Current, row.m_Id).Detail.level = 10;
            PlaceToGather(call, grade[0].m_Id, 1);
            call.Current.ShipPieces = 500;
        });
        player.LogInAs(account);
        EnterFleet();
        OpenManagement();
        journey.Seconds(1);
        player.Shot("ships-management");
        // The name reads on its plate, over the brightest of the sky behind the model.
        player.ReadsOnItsGround("FrmShipManagement/ShipName_Label");

        var cards = Rows<zorGUI_Ship_List_Slot>("FrmShipManagement/List_Panel");
        TapNearTheFoot(cards[1], cards[2]);
        Assert.Equal(cards[1].Get<zorGUI_Ship_List_Slot>()!.m_ShipIndex, SelectedShip());

        // The placed ship sorts last; it can leave its place, but not be dismantled.
        player.Click(Card(ms_ShipListPosition[0].ship_idx));
        player.Sees(Texts.ShipPlacedToGather);
        player.Click("FrmShipManagement/Release_Btn");
        player.Sees(Texts.ShipReleased);
        Assert.Empty(ms_ShipListPosition);

        var index = SelectedShip();
        player.Click("FrmShipManagement/ShipLock_Btn_Normal");
        journey.Until(() => GetShipListDetailByIndex(index)!.locked == 1, 5, "the lock");
        Assert.False(player.CanClick("FrmShipManagement/Dismantle_Btn"));
        player.Click("FrmShipManagement/ShipLock_Btn_Normal");
        journey.Until(() => GetShipListDetailByIndex(index)!.locked == 0, 5, "the unlock");

        var pieces = ms_ShipListIndex.ship_piece;
        player.Click("FrmShipManagement/Dismantle_Btn");
        player.Click("Okay_Btn");
        player.Sees(Texts.ShipDismantledMessage);
        player.DismissRewards();
        Assert.True(ms_ShipListIndex.ship_piece > pieces);
        Assert.Null(GetShipListDetailByIndex(index));

        // Two top-level ships of a grade make one of the next.
        var main = ms_ShipListDetail
            .First(ship => ship.level == 10 && ship.ship_id == ms_ShipListDetail[0].ship_id)
            .m_Index;
        player.Click(Card(main));
        player.Click("FrmShipManagement/Tab02_Btn");
        player.WaitFor("FrmShipManagement/Page01");
        player.Shot("ships-rank-up");
        player.KeepsItsWordsWithin("FrmShipManagement/Detail_Panel", margin: 8);
        player.Click("FrmShipManagement/Material_Btn");
        player.WaitFor("FrmShipRandomRankUpPopup/Ship_List_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        player.Click(FirstRow<zorGUI_Ship_List_Slot>("FrmShipRandomRankUpPopup/Ship_List_Panel"));
        journey.Seconds(0.5f);
        player.Shot("ships-random-rank-up");
        player.Click("FrmShipRandomRankUpPopup/RankUp_Btn");
        player.WaitFor("FrmShipRankupSuccessPopup/After_Position");
        journey.Seconds(1.5f);
        journey.SeesEachNameInItsGradesColour();
        player.Shot("ships-rank-up-success");
        // At a desk Return closes it as a click does.
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmShipRankupSuccessPopup/After_Position");
        Assert.Equal(2, ms_ShipListDetail.Count);
        Assert.Contains(ms_ShipListDetail, ship => ship.level == 1);
        journey.SeesEachNameInItsGradesColour();
        // The name, a letter reaching below its line too, stands clear of the level line beneath it.
        player.ReadsApartFrom("FrmShipManagement/ShipName_Label", "FrmShipManagement/Ship_Title/Level_Label");
        player.Shot("ships-management-two-grades");

        // The other top-level ship rises by a grade for ship pieces.
        var fixedIndex = ms_ShipListDetail.Single(ship => ship.level == 10).m_Index;
        player.Click(Card(fixedIndex));
        player.Click("FrmShipManagement/PageTab02_Background");
        player.WaitFor("FrmShipManagement/Page02ResultBG");
        player.Click("FrmShipManagement/RankUp_Btn");
        player.WaitFor("FrmShipRankupSuccessPopup/After_Position");
        journey.Seconds(1.5f);
        player.Click("FrmShipRankupSuccessPopup/BGSprite");
        Assert.Equal(1, GetShipListDetailByIndex(fixedIndex)!.level);
        player.AssertMirrorIsFresh();
    }

    /// <summary>A ship whose detail has not come is left off the management's list, which opens on the others.</summary>
    [Journey]
    public void AShipWithoutItsDetailIsLeftOffTheManagementsList()
    {
        var account = AnOpener(call =>
        {
            var rows = call.Table<zorTableShip>().m_Ship;
            call.GiveShip(call.Current, rows[0].m_Id);
            call.GiveShip(call.Current, rows[1].m_Id);
        });
        player.LogInAs(account);
        EnterFleet();
        var lost = ms_ShipListIndex.result[0];
        ms_ShipListDetail.RemoveAll(ship => ship.m_Index == lost);
        OpenManagement();
        var listed = zorGUISystem.Bound<zorGUILogic_ShipManagement>()!.m_ShipDataList.Select(ship => ship.m_Index);
        Assert.Equal(ms_ShipListIndex.result.Where(index => index != lost).Order(), listed.Order());
        // The count is of the ships owned, the one without its detail among them.
        Assert.StartsWith($"{ms_ShipListIndex.result.Count}/", player.TextOf("FrmShipManagement/ShipCountLabel"));
        player.WaitUntilGone(ViewNames.Lock);
        player.Shot("ships-management-detail-missing");
    }

    /// <summary>
    /// An answer that comes after its ship has left the list or the books changes nothing and still lifts the lock: the
    /// lock of a ship, its fixed rank-up and its random one.
    /// </summary>
    [Journey]
    public void AnAnswerWhoseShipIsGoneStillLiftsTheLock()
    {
        var account = BattleZoneJourneys.Opener(player.Backend);
        // The pair of the random rank-up and a third of their grade, and a ship of another grade for the lock and the
        // fixed one.
        string main = "",
            material = "",
            third = "",
            single = "";
        player.Backend.Edit(
            account,
            call =>
            {
                var rows = call.Table<zorTableShip>().m_Ship;
                var pair = rows.First(row => row.m_Grade == ShipGrade.D).m_Id;
                var ships = new[] { pair, pair, pair, rows.First(row => row.m_Grade == ShipGrade.C).m_Id }
                    .Select(id => call.GiveShip(call.Current, id))
                    .ToList();
                ships.ForEach(ship => ship.Detail.level = 10);
                (main, material, third, single) = (ships[0].Index, ships[1].Index, ships[2].Index, ships[3].Index);
                call.Current.ShipPieces = 5000;
            }
        );
        player.LogInAs(account);
        EnterFleet();
        OpenManagement();
        var management = zorGUISystem.Bound<zorGUILogic_ShipManagement>()!;
        player.Click(Card(single));
        var entry = management.m_ShipDataList.Single(ship => ship.m_Index == single);
        var ship = entry.m_ShipListDetail;

        // The list loses the ship while the answer is held, and has it back once the answer has been handled.
        void OffTheListMeanwhile(string path, string button)
        {
            var at = management.m_ShipDataList.IndexOf(entry);
            AnsweredWhenTheShipHasGone(path, button, () => management.m_ShipDataList.Remove(entry));
            management.m_ShipDataList.Insert(at, entry);
        }

        OffTheListMeanwhile("/ship/property/lock", "FrmShipManagement/ShipLock_Btn_Normal");
        Assert.Equal(0, ship.locked);
        Assert.False(player.IsShown("FrmShipManagement/ShipLock_Btn_Active"));

        player.Click("FrmShipManagement/Tab02_Btn");
        player.Click("FrmShipManagement/PageTab02_Background");
        player.WaitFor("FrmShipManagement/Page02ResultBG");
        OffTheListMeanwhile("/ship/evolution/specific", "FrmShipManagement/RankUp_Btn");
        Assert.Equal((10, 5000), (ship.level, ms_ShipListIndex.ship_piece));

        player.Click(Card(main));
        player.Click("FrmShipManagement/Material_Btn");
        player.WaitFor("FrmShipRandomRankUpPopup/Ship_List_Panel");
        // A candidate gone from the books meanwhile takes the material's place all the same, with no ship on its card,
        // so that the place never shows a ship other than the one chosen.
        player.Click(Candidate(material));
        RemoveShip(third);
        player.Click(Candidate(third));
        var place = player.WaitFor("FrmShipRandomRankUpPopup/Page01Material_Postion");
        Assert.Equal([third], place.GetAllBelow<zorGUI_Ship_List_Slot>().Select(card => card.m_ShipIndex));
        player.Click(Candidate(material));
        AnsweredWhenTheShipHasGone(
            "/ship/evolution/random",
            "FrmShipRandomRankUpPopup/RankUp_Btn",
            () => RemoveShip(main)
        );
        Assert.NotNull(GetShipListDetailByIndex(material));
        Assert.True(player.IsShown("FrmShipRandomRankUpPopup/RankUp_Btn"));
        player.Shot("ships-random-rank-up-ship-gone");
    }

    /// <summary>Clicks, and takes the ship away while the answer is held: the lock lifts once it comes, and no rank-up plays.</summary>
    void AnsweredWhenTheShipHasGone(string path, string button, Action takeAway)
    {
        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan(path, new Fault.Delay(answer.Task));
        player.Click(button);
        player.WaitFor(ViewNames.Lock);
        takeAway();
        answer.SetResult();
        journey.Until(() => !player.IsShown(ViewNames.Lock), 5, "the lock to lift");
        journey.Seconds(zorGUILogic_ShipManagement.RankUpEffectSeconds + 1);
        Assert.False(player.IsShown("FrmShipRankupSuccessPopup"));
    }

    [Journey]
    public void TheManagementReadsInKorean() => SeesTheManagementIn(LanguageType.Korea);

    [Journey]
    public void TheManagementReadsInJapanese() => SeesTheManagementIn(LanguageType.Japanese);

    /// <summary>
    /// A top-level ship with a skill in each slot, the third with its own panel, and a refitting one: each name reads on
    /// its plate, and the details start at the panel's top.
    /// </summary>
    void SeesTheManagementIn(LanguageType language)
    {
        var account = BattleZoneJourneys.Opener(player.Backend);
        var refitting = "";
        player.Backend.Edit(
            account,
            call =>
            {
                var rows = call.Table<zorTableShip>().m_Ship;
                var passives = call.Table<zorTableShipPassive>().m_ShipPassive;
                var top = call.GiveShip(call.Current, rows[0].m_Id);
                top.Detail.level = 10;
                top.Detail.skill =
                [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(slot => new HttpResponse.ShipListDetail.Skill
                        {
                            slot = slot,
                            id = passives[slot].m_Id,
                        }),
                ];
                var resting = call.GiveShip(call.Current, rows[^1].m_Id);
                resting.Detail.ship_state = (int)ShipState.Rearrange;
                resting.Detail.action_time = ServerDate.Write(call.Now);
                refitting = resting.Index;
            }
        );
        App.Settings.SetInt("_Language", (int)language);
        player.LogInAs(account);
        EnterFleet();
        player.Click("FrmShipMain/Tab02");
        player.WaitForScreen(GameState.Navy_Management);
        player.WaitFor("FrmShipManagement/Skill_Sub");
        journey.Seconds(1);
        player.ReadsOnItsGround("FrmShipManagement/ShipName_Label");
        player.ReadsWhole("FrmShipManagement/Ship_Info");
        player.KeepsItsWordsWithin("FrmShipManagement/Detail_Panel", margin: 8);
        player.Shot($"ships-management-{language}");

        player.Click(Card(refitting));
        player.WaitFor("FrmShipManagement/Tip_Info");
        journey.Seconds(1);
        Assert.Equal(refitting, SelectedShip());
        player.ReadsOnItsGround("FrmShipManagement/ShipName_Label");
        player.Shot($"ships-management-refitting-{language}");

        player.Click("FrmShipManagement/Tab02_Btn");
        player.WaitFor("FrmShipManagement/Page01");
        player.KeepsItsWordsWithin("FrmShipManagement/Detail_Panel", margin: 8);
        player.Click("FrmShipManagement/PageTab02_Background");
        player.WaitFor("FrmShipManagement/Page02");
        player.KeepsItsWordsWithin("FrmShipManagement/Detail_Panel", margin: 8);
        player.Shot($"ships-management-rank-up-{language}");
    }

    [Journey]
    public void TheFleetsOwnChecksRefuseBeforeAskingTheServer()
    {
        SeedAGatheringRival();
        var account = BattleZoneJourneys.Opener(player.Backend);
        string young = "",
            placed = "",
            refitting = "";
        player.Backend.Edit(
            account,
            call =>
            {
                var row = call.Table<zorTableShip>().m_Ship.First(ship => ship.m_Grade == ShipGrade.D);
                var arrange = call.Table<zorTableCommon>().m_ShipArrangeTime;
                var low = call.GiveShip(call.Current, row.m_Id);
                low.Detail.level = 9;
                young = low.Index;
                var standing = call.GiveShip(call.Current, row.m_Id);
                (standing.Position, standing.Slot, standing.Detail.level) = (ShipPositionType.Attack1, 1, 10);
                placed = standing.Index;
                var resting = call.GiveShip(call.Current, row.m_Id);
                resting.Detail.level = 10;
                resting.Detail.ship_state = (int)ShipState.Rearrange;
                resting.Detail.action_time = ServerDate.Write(call.Now.AddSeconds(119 - arrange));
                refitting = resting.Index;
                var tired = call.GiveShip(call.Current, row.m_Id);
                (tired.Position, tired.Slot) = (ShipPositionType.Attack1, 2);
                tired.Detail.ship_state = (int)ShipState.Rearrange;
                tired.Detail.action_time = ServerDate.Write(call.Now);
            }
        );
        player.LogInAs(account);
        EnterFleet();

        // No ship stands in the gathering line.
        player.Click("FrmShipMain/AllGather");
        player.Sees(Texts.NoShipToSend);

        // Before a plunder: an empty line does not sail, nor one whose ship still refits.
        player.WaitFor("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.Click("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.WaitForScreen(GameState.Navy_Ready);
        journey.Until(() => player.IsShown("FrmShipBattle/User01_Ship02/Ship_Assertion"), 5, "the refitting ship");
        player.Click("FrmShipBattle/BattleStart");
        player.Sees(Texts.AttackShipRefitting);
        player.Click("FrmShipBattle/Tab02");
        player.Click("FrmShipBattle/BattleStart");
        player.Sees(Texts.AttackLineHasNoShip);
        Assert.Equal(GameState.Navy_Ready, zorMainSystem.Instance.m_GameState);
        player.Click("FrmShipBattle/Tab01");
        player.WaitUntilGone("FrmItemGetAlarmPopup");
        player.Click("FrmTopMenu/Back_Btn");
        AwaitFleet();

        OpenManagement();

        // A ship that refits says for how long, and loses the words when the refit is over.
        player.Click(Card(refitting));
        Assert.Equal(
            $"{Str(Texts.ShipRearranging)} {Str(Texts.MinutesLeft, 1)}",
            player.TextOf("FrmShipManagement/Tip_Label")
        );
        player.Click("FrmShipManagement/Dismantle_Btn");
        player.Sees(Texts.DismantleRefittingShip);
        player.Click("FrmPopup/Okay_Btn");
        journey.Time.Skip(TimeSpan.FromSeconds(120));
        journey.Seconds(1.5f);
        player.WaitUntilGone("FrmShipManagement/Tip_Info");

        // A placed ship is not dismantled; neither it nor a ship below the top level ranks up.
        player.Click(Card(placed));
        player.Click("FrmShipManagement/Dismantle_Btn");
        player.Sees(Texts.DismantlePlacedShip);
        player.Click("FrmPopup/Okay_Btn");
        player.Click("FrmShipManagement/Tab02_Btn");
        player.Click("FrmShipManagement/Material_Btn");
        player.Sees(Texts.RankUpPlacedShip);
        player.Click(Card(young));
        player.Click("FrmShipManagement/PageTab02_Background");
        player.Click("FrmShipManagement/RankUp_Btn");
        player.Sees(Texts.ShipNotTopLevel);
        Assert.Equal(4, ms_ShipListDetail.Count);
        player.AssertMirrorIsFresh();
    }

    /// <summary>A lone top-level ship finds no ship to give up, and one piece short of its price it does not rise.</summary>
    [Journey]
    public void ALoneTopShipOnePieceShortRanksUpNeitherWay()
    {
        var account = BattleZoneJourneys.Opener(player.Backend);
        var price = 0;
        player.Backend.Edit(
            account,
            call =>
            {
                var row = call.Table<zorTableShip>().m_Ship.First(row => row.m_Grade == ShipGrade.D);
                call.GiveShip(call.Current, row.m_Id).Detail.level = 10;
                price = call.Table<zorTableShipOffer>()
                    .GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!
                    .m_Evolution_pirce_value;
                call.Current.ShipPieces = price - 1;
            }
        );
        player.LogInAs(account);
        EnterFleet();
        OpenManagement();
        var index = SelectedShip();

        player.Click("FrmShipManagement/Tab02_Btn");
        player.Click("FrmShipManagement/Material_Btn");
        player.WaitFor("FrmShipRandomRankUpPopup/Ship_List_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        Assert.Empty(player.WaitFor("FrmShipRandomRankUpPopup/Ship_List_Panel").GetAllBelow<zorGUI_Ship_List_Slot>());
        player.Click("FrmShipRandomRankUpPopup/RankUp_Btn");
        player.Sees(Texts.RankUpNoMaterial);
        player.Click("FrmPopup/Okay_Btn");
        player.Click("FrmShipRandomRankUpPopup/Cancel_Btn");
        player.WaitUntilGone("FrmShipRandomRankUpPopup");

        player.Click("FrmShipManagement/PageTab02_Background");
        player.WaitFor("FrmShipManagement/Page02ResultBG");
        Assert.Equal($"{price - 1}/{price}", player.TextOf("FrmShipManagement/Page02Material_Num_Label"));
        player.Click("FrmShipManagement/RankUp_Btn");
        player.Sees(Texts.ShipPiecesShort);
        journey.Seconds(1);
        Assert.Equal((10, price - 1), (GetShipListDetailByIndex(index)!.level, ms_ShipListIndex.ship_piece));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AFleetThatStillRefitsPlundersNoOne()
    {
        SeedAGatheringRival();
        var account = AnOpener(call =>
        {
            var flagship = GiveAFlagship(call);
            flagship.Detail.ship_state = (int)ShipState.Rearrange;
            flagship.Detail.action_time = ServerDate.Write(call.Now);
        });
        player.LogInAs(account);
        EnterFleet();
        player.WaitFor("FrmShipMain/Page_01_Panel/PlunderBtn");

        journey.Expect("ShipAttackReady recv Error: 445");
        player.Click("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.Sees(Texts.FleetStillRefitting);
        player.Shot("ships-fleet-refitting");
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(GameState.Navy_Main, zorMainSystem.Instance.m_GameState);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ThePlunderListsShowWholeRowsAtRest() => SeesWholePlunderRowsIn(LanguageType.English);

    [Journey]
    public void ThePlunderListsShowWholeRowsAtRestInKorean() => SeesWholePlunderRowsIn(LanguageType.Korea);

    [Journey]
    public void ThePlunderListsShowWholeRowsAtRestInJapanese() => SeesWholePlunderRowsIn(LanguageType.Japanese);

    void SeesWholePlunderRowsIn(LanguageType language)
    {
        var account = BattleZoneJourneys.Opener(player.Backend);
        var rivals = Enumerable.Range(1, 4).Select(number => SeedAGatheringRival($"Rival{number}")).ToList();
        player.Backend.Edit(
            account,
            call =>
            {
                foreach (var rival in rivals)
                    call.Current.Plunderers.Add(
                        new()
                        {
                            UserIdx = rival.UserIdx,
                            CharacterType = call.FindAccount(rival.UserIdx)!.Characters[0].Type,
                            Goods = [(int)UserAssetType.Gold],
                        }
                    );
            }
        );
        App.Settings.SetInt("_Language", (int)language);
        player.LogInAs(account);
        EnterFleet();
        player.WaitFor("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.WaitFor("FrmShipMain/Page_02_Panel/RevengeBtn");
        journey.Seconds(0.5f);
        player.Shot($"ships-plunder-lists-full-{language}");
        // Four players each, more than either list shows at once: the last row in view stands whole, with no sliver
        // of the next beneath it.
        foreach (var list in (string[])["FrmShipMain/Page_01_Panel", "FrmShipMain/Page_02_Panel"])
            Assert.InRange(player.SeesNoRowCutAtTheEdge(list), 1, rivals.Count - 1);
        player.SeesEachButtonHoldItsWords("FrmShipMain");
    }

    [Journey]
    public void AShipWhoseCrewRefitsStaysHome()
    {
        var account = AnOpener(call =>
        {
            PlaceToGather(call, call.Table<zorTableShip>().m_Ship[0].m_Id, 1);
            call.Current.Berths[call.Current.Drones[0].drone_id] = new()
            {
                Position = ShipPositionType.Gather,
                Slot = 1,
                State = (int)ShipState.Rearrange,
                Since = ServerDate.Write(call.Now),
            };
        });
        player.LogInAs(account);
        EnterFleet();
        player.WaitFor("FrmShipMain/Ship01_Assertion");
        // The refitting crew's own alarm gives way at once to the one that says no ship could sail.
        player.Click("FrmShipMain/AllGather");
        player.Sees(Texts.NoShipReadyToSail);

        // Saving and sailing from the setup is refused the same way, and the setup stays open.
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipSetupPopup/Explore_Btn");
        player.Click("FrmShipSetupPopup/Explore_Btn");
        player.Sees(Texts.ShipCrewRefitting);
        Assert.True(player.IsShown("FrmShipSetupPopup/Explore_Btn"));
        Assert.Equal((int)ShipState.StandBy, ms_ShipListDetail[0].ship_state);
        player.AssertMirrorIsFresh();
    }

    /// <summary>The buttons answer only once the chain has filled the screen: a refused chain leaves them all quiet.</summary>
    [Journey]
    public void AFleetWhosePlacesWereRefusedAnswersNoButton()
    {
        var account = AnOpener(call => PlaceToGather(call, call.Table<zorTableShip>().m_Ship[0].m_Id, 1));
        player.LogInAs(account);
        EnterFleet();
        player.Click("FrmShipMain/Tab01");
        player.WaitForScreen(GameState.Navy_Shop);

        journey.Expect("recv Error");
        journey.Servers.Faults.Plan("/ship/list/position", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL));
        player.Click("FrmTopMenu/Back_Btn");
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmShipMain/AllGather");
        player.Click("FrmShipMain/Ship01");
        player.Click("FrmShipMain/Tab01");
        journey.Seconds(1);
        player.DoesNotSee(Texts.NoShipToSend);
        Assert.False(player.IsShown("FrmShipSetupPopup/Ship_List_Panel"));
        Assert.Equal(GameState.Navy_Main, zorMainSystem.Existing!.m_GameState);
    }

    [Journey]
    public void TheShipyardSellsNoShipToAFullFleet()
    {
        var account = AnOpener(call =>
        {
            var limit = call.Table<zorTableShipLevel>().GetShipLevelByLevel(call.Current.Level)!.m_Ship_limit;
            for (var ship = 0; ship < limit; ship++)
                call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[0].m_Id);
        });
        player.LogInAs(account);
        EnterFleet();
        player.Click("FrmShipMain/Tab01");
        player.WaitForScreen(GameState.Navy_Shop);
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click("FrmShipShop/Ship1/Buy_Btn");
        player.Sees(Texts.ShipHangarFull);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(gold, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheFirstVisitIsGuidedOverSampleCaptains()
    {
        var account = AnOpener(call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_Ship));
        player.LogInAs(account);
        player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main);
        var samples = false;
        player.FollowGuidesUntil(() =>
        {
            samples |= zorGUISystem.Bound<zorGUILogic_ShipMain>()?.m_HelpTutorial == true;
            return !player.IsShown("FrmTutorialPopup") && IsDoneTutorial(TutorialGroupState.TU_Ship);
        });
        Assert.True(samples, "the guide shows the sample captains");
        player.SeesGuideReward(Texts.ContentFleet);
        Assert.False(zorGUISystem.Bound<zorGUILogic_ShipMain>()!.m_HelpTutorial);
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipSetupPopup/Ship_List_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A drawing of the plunder targets that the server refuses is not asked for again on every frame: the countdown
    /// rests until the screen opens again.
    /// </summary>
    [Journey]
    public void ARefusedDrawingOfTargetsIsNotAskedAgainAtOnce()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        var asked = 0;
        journey.Servers.Faults.Otherwise = path =>
        {
            if (!path.EndsWith("/ship/attack/list", StringComparison.Ordinal))
                return null;
            Interlocked.Increment(ref asked);
            return new Fault.Refuse(HttpResponse.ResultCodeType.FAIL);
        };
        journey.Expect("recv Error: FAIL");
        player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main);
        player.Click(player.WaitFor("FrmPopup/Okay_Btn"));
        player.WaitUntilGone("FrmPopup");
        journey.Seconds(3);
        Assert.Equal(1, Volatile.Read(ref asked));
        Assert.False(player.IsShown("FrmPopup"));
    }

    /// <summary>A drawing paid for in minerals takes its price, lists the targets drawn and lifts the lock.</summary>
    [Journey]
    public void APaidDrawingOfTargetsLiftsTheLockOverTheNewList()
    {
        SeedAGatheringRival();
        var account = AnOpener(call =>
        {
            GiveAFlagship(call);
            call.Account.Info.cash = 1000;
        });
        player.LogInAs(account);
        EnterFleet();
        var price = zorTableCommon.Instance.m_ShipAttackListRefreshPrice;

        player.Click("FrmShipMain/Renew_Btn");
        player.Sees(Texts.PlunderListRenewQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");

        journey.Until(() => ms_Userinfo.cash == 1000 - price, 10, "the drawing's price");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the lock to lift");
        player.Sees("Rival1");
        Assert.True(player.IsShown("FrmShipMain/Page_01_Panel/PlunderBtn"));
    }

    static string SelectedShip() => zorGUISystem.Bound<zorGUILogic_ShipManagement>()!.m_SelShipIndex;

    /// <summary>The card of a ship in the management's list.</summary>
    static Node Card(string index) => CardIn("FrmShipManagement/List_Panel", index);

    /// <summary>The card of a ship in the random rank-up's list of candidates.</summary>
    static Node Candidate(string index) => CardIn("FrmShipRandomRankUpPopup/Ship_List_Panel", index);

    static Node CardIn(string list, string index) =>
        Sight
            .NodesAt(list)
            .Single()
            .Children.First(row => row.Active && row.Get<zorGUI_Ship_List_Slot>()?.m_ShipIndex == index);

    /// <summary>Taps a card's face 3 units inside its edge towards the next card of its list.</summary>
    void TapNearTheFoot(Node card, Node next)
    {
        var (face, beside) = (FaceOnScreen(card), FaceOnScreen(next));
        var inside = 3 / UiRoot.UnitsPerPixel;
        var foot =
            Math.Abs(face.Max.Y - beside.Center.Y) < Math.Abs(face.Min.Y - beside.Center.Y)
                ? face.Max.Y - inside
                : face.Min.Y + inside;
        var spot = new Vector2(face.Center.X, foot);
        // A notice passing over the list goes first: the tap is for the list's cards.
        journey.Until(() => IsWithin(Pointer.NodeAt(spot), card.Parent!), 5, "the list to be clear at the card");
        player.ClickAt(spot);
    }

    static bool IsWithin(Node? node, Node list)
    {
        for (var above = node; above is not null; above = above.Parent)
            if (above == list)
                return true;
        return false;
    }

    static Rect FaceOnScreen(Node card)
    {
        var face = card.Require("Card");
        var world = face.Convert(face.Get<Widget>()!.Box, null);
        var (one, other) = (UiRoot.ToScreen(world.Min.WithZ()), UiRoot.ToScreen(world.Max.WithZ()));
        return Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>The shown rows of a list, from the top.</summary>
    static List<Node> Rows<T>(string list)
        where T : Component =>
        [
            .. Sight
                .NodesAt(list)
                .Single()
                .Children.Where(row => row.ActiveInTree && row.Get<T>() is not null)
                .OrderByDescending(row => row.LocalPosition.Y),
        ];

    /// <summary>The top left row of a list.</summary>
    static Node FirstRow<T>(string list)
        where T : Component =>
        Sight
            .NodesAt(list)
            .Single()
            .Children.Where(row => row.Active && row.Get<T>() is not null)
            .OrderByDescending(row => row.LocalPosition.Y)
            .ThenBy(row => row.LocalPosition.X)
            .First();

    /// <summary>
    /// A server may leave an empty list out of its answer: the screen opens on no places, no targets and no plunderers,
    /// and draws its targets anew in an hour as ever.
    /// </summary>
    [Journey]
    public void ListsLeftOutOfTheAnswersReadAsEmpty()
    {
        SeedAGatheringRival();
        var account = AnOpener(call => GiveAFlagship(call));
        player.LogInAs(account);
        foreach (var path in new[] { "/ship/list/position", "/ship/attack/list", "/ship/defence/list" })
            journey.Servers.Faults.Plan(path, new Fault.Without("result"));
        EnterFleet();
        Assert.Empty(ms_ShipListPosition);
        Assert.Empty(ms_ShipAttackList.result);
        Assert.Empty(ms_ShipDefenceList);
        // An empty list shows no rows and nothing in their place.
        Assert.False(player.IsShown("FrmShipMain/Page_01_Panel/PlunderBtn"), "no targets");
        Assert.False(player.IsShown("FrmShipMain/Page_02_Panel/RevengeBtn"), "no plunderers");
        Assert.False(player.IsShown("FrmPopup/Okay_Btn"), "no error popup");
        journey.Seconds(0.5f);
        player.Shot("ships-lists-left-out");

        journey.Time.Skip(TimeSpan.FromHours(1));
        journey.Seconds(1);
        player.Sees("Rival1");
        Assert.True(player.IsShown("FrmShipMain/Page_01_Panel/PlunderBtn"));
    }

    /// <summary>A rival's ship whose drone list is left out of the answer goes to battle without drones.</summary>
    [Journey]
    public void AShipAnsweredWithoutItsDronesStillGoesToBattle()
    {
        SeedAGatheringRival();
        var account = AnOpener(call => GiveAFlagship(call));
        player.LogInAs(account);
        EnterFleet();
        journey.Servers.Faults.Plan("/ship/enemy/drone", new Fault.Without("result"), times: 3);
        player.Click("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.WaitForScreen(GameState.Navy_Ready);
        journey.Until(() => player.TextOf("FrmShipBattle/User02Name_label") == "Rival1", 20, "the opponent");
        journey.Until(() => player.IsShown("FrmShipBattle/User01_Ship01/ActiveBG"), 5, "the own line");
        player.Click("FrmShipBattle/BattleStart");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the battle");
        player.WaitFor("FrmShipIngame/Ship_Blue/Ship01/ActiveBG");
        Assert.All(ms_CurShipEnemyData!.m_ShipInfoList, ship => Assert.Empty(ship.m_DroneInfoList));
    }

    /// <summary>
    /// A target's row answered without its loads shows the empty label, and a rival's ships answered without their
    /// passives still go to battle.
    /// </summary>
    [Journey]
    public void RowsAnsweredWithoutTheirListsStillLeadToBattle()
    {
        SeedAGatheringRival();
        var account = AnOpener(call => GiveAFlagship(call));
        player.LogInAs(account);
        journey.Servers.Faults.Plan("/ship/attack/list", new Fault.Without("result[].item_type_list"));
        EnterFleet();
        player.Sees("Rival1");
        Assert.True(player.IsShown("FrmShipMain/Page_01_Panel/ItemEmptyLabel"), "no loads");
        Assert.False(player.IsShown("FrmPopup/Okay_Btn"), "no error popup");

        journey.Servers.Faults.Plan("/ship/attack/ready", new Fault.Without("result[].skill_list"));
        player.Click("FrmShipMain/Page_01_Panel/PlunderBtn");
        player.WaitForScreen(GameState.Navy_Ready);
        journey.Until(() => player.IsShown("FrmShipBattle/User01_Ship01/ActiveBG"), 20, "the own line");
        player.Click("FrmShipBattle/BattleStart");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the battle");
        Assert.All(ms_CurShipEnemyData!.m_ShipInfoList, ship => Assert.Empty(ship.m_SkillIDList));
    }

    /// <summary>
    /// Loads left out of the gathering answers count as none: the ship with a haul shows none and comes home, the one
    /// just sent out comes home at once, a ship bought without its list shows nothing bought, and one bought without its
    /// skills has none.
    /// </summary>
    [Journey]
    public void GatheringAndShopAnswersWithoutTheirListsBringNothing()
    {
        var account = AnOpener(call =>
        {
            var ships = call.Table<zorTableShip>().m_Ship;
            SendGathering(call, ships[0].m_Id, 1, call.Now.AddMinutes(-40));
            SendGathering(call, ships[^1].m_Id, 2, call.Now);
        });
        player.LogInAs(account);
        EnterFleet();
        foreach (var path in new[] { "/ship/gathering/refresh", "/ship/gathering/return" })
            journey.Servers.Faults.Plan(path, new Fault.Without("result"), times: 2);

        CallTheFirstShipHomeWith("0");
        Assert.True(player.IsShown("FrmShipMain/Ship01_Active"));

        player.Click("FrmShipMain/Ship02");
        player.Sees(Texts.ShipReturnEmptyQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        // A ship with nothing gathered comes home without the lock.
        Assert.False(player.IsShown(ViewNames.Lock));
        journey.Until(() => player.IsShown("FrmShipMain/Ship02_Active"), 10, "the second ship home");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the lock to lift");

        player.Click("FrmShipMain/Tab01");
        player.WaitForScreen(GameState.Navy_Shop);
        journey.Servers.Faults.Plan("/shop/normal/buy", new Fault.Without("result"));
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click("FrmShipShop/Ship1/Buy_Btn");
        player.Click("Okay_Btn");
        player.Sees(Texts.ShipBoughtMessage);
        player.DismissRewards();
        Assert.Equal(2, ms_ShipListDetail.Count);
        Assert.True(GetCharacterByType(ms_LastSelect_CharacterID)!.gold < gold);

        journey.Servers.Faults.Plan("/shop/normal/buy", new Fault.Without("result[].skill_list"));
        player.Click("FrmShipShop/Ship1/Buy_Btn");
        player.Click("Okay_Btn");
        player.Sees(Texts.ShipBoughtMessage);
        player.DismissRewards();
        Assert.Equal(3, ms_ShipListDetail.Count);
        Assert.Empty(ms_ShipListDetail[^1].skill);
    }

    /// <summary>A new account past the opening stages, seeded as <paramref name="seed"/> says.</summary>
    SeededAccount AnOpener(Action<Call> seed) => player.Backend.Edit(BattleZoneJourneys.Opener(player.Backend), seed);

    void EnterFleet()
    {
        player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main);
        AwaitFleet();
    }

    /// <summary>Calls the first gathering ship home through its popup, which shows the load it brings.</summary>
    void CallTheFirstShipHomeWith(string load)
    {
        player.Click("FrmShipMain/Ship01");
        player.WaitFor("FrmShipReturnPopup/Part1/Okay_Btn");
        Assert.Equal(load, player.TextOf("FrmShipReturnPopup/Part1/Loadage_Data"));
        player.Click("FrmShipReturnPopup/Part1/Okay_Btn");
        player.Sees(Texts.ShipReturnedMessage);
        player.DismissRewards();
    }

    /// <summary>From the fleet's screen to the management tab, once it shows a ship.</summary>
    void OpenManagement()
    {
        player.Click("FrmShipMain/Tab02");
        player.WaitForScreen(GameState.Navy_Management);
        player.WaitFor("FrmShipManagement/Ship_Info");
    }

    /// <summary>The screen answers clicks once its chain of requests has filled it.</summary>
    void AwaitFleet()
    {
        player.WaitForScreen(GameState.Navy_Main);
        journey.Until(
            () => player.IsShown("FrmShipMain/Number_Label") && player.TextOf("FrmShipMain/Number_Label") != "-",
            10,
            "the fleet's places"
        );
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the lock to lift");
    }

    /// <summary>A rival whose first ship has gathered for an hour, there to be plundered.</summary>
    SeededAccount SeedAGatheringRival(string name = "Rival1") =>
        player.Backend.Edit(
            player.Backend.SeedVeteran(name),
            call => SendGathering(call, call.Table<zorTableShip>().m_Ship[0].m_Id, 1, call.Now.AddHours(-1))
        );

    /// <summary>A ship of the row, standing at the place of the gathering line.</summary>
    static Ship PlaceToGather(Call call, int shipId, int slot)
    {
        var ship = call.GiveShip(call.Current, shipId);
        (ship.Position, ship.Slot) = (ShipPositionType.Gather, slot);
        return ship;
    }

    /// <summary>A ship of the row at the place of the gathering line, out gathering since the time.</summary>
    static Ship SendGathering(Call call, int shipId, int slot, DateTime since)
    {
        var ship = PlaceToGather(call, shipId, slot);
        ship.Detail.ship_state = (int)ShipState.Gathering;
        ship.Detail.action_time = ServerDate.Write(since);
        return ship;
    }

    /// <summary>The last ship of the table, first in the first attack line.</summary>
    static Ship GiveAFlagship(Call call)
    {
        var flagship = call.GiveShip(call.Current, call.Table<zorTableShip>().m_Ship[^1].m_Id);
        (flagship.Position, flagship.Slot) = (ShipPositionType.Attack1, 1);
        return flagship;
    }
}
