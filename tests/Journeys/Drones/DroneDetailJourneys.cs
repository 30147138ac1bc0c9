using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The detail popups of drones: the shop's, another player's, a ranked player's and the player's own.</summary>
public sealed class DroneDetailJourneys(Journey journey, Player player)
{
    const string Common = "FrmCommonDronePopup";
    const int BestDroneScore = 12_345;

    /// <summary>Ghost's Seraph, of its birth grade B.</summary>
    const int Seraph = 50_114;

    [Journey]
    public void TheShopsDetailFollowsTheListUntilItCloses()
    {
        player.LogInAsVeteran();
        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
        player.Click("Detail_Btn");
        player.WaitFor(Common);
        var popup = zorGUISystem.Bound<zorGUILogic_CommonDronePopup>()!;
        var first = popup.m_CommonDroneData.drone_id;
        Assert.Equal("Lv1", player.TextOf("Parts_01_Level_Label"));
        // A shop drone belongs to no player, so its big icon takes no tap that would ask about one.
        Assert.False(player.CanClick($"{Common}/Item_Slot_Big_Position"));
        // A shop drone's row names the skills of its own grade, which opens two.
        SeesEachTipAtItsPlaceBesideItsTile(Common, skills: 2);
        player.Click("Skill_01_Btn");
        journey.SeesTheTipHideWhatLiesUnder(player.WaitFor($"{Common}/ToolTip"));
        var screen = UiRoot.Current!.Node;
        // The detail stands on the left over the whole of the shop's panel, none of it peeking out, and leaves the
        // shop's list on the right clear, to be clicked while it is open.
        var (panel, shop) = (player.WaitFor($"{Common}/Tween"), player.WaitFor("FrmDroneShop/Info_Panel"));
        Assert.Equal(-500, panel.LocalPosition.X);
        var (over, under) = (panel.Convert(panel.Get<Widget>()!.Box, screen), shop.WidgetBounds(screen));
        Assert.True(over.Intersect(under) == under, $"the shop's panel at {under} reaches out of the detail at {over}");
        var list = player.WaitFor("FrmDroneShop/List_Box").WidgetBounds(screen);
        Assert.True(over.Intersect(list).IsEmpty, $"the detail at {over} lies over the shop's list at {list}");
        player.Shot("drone-detail-shop");
        player.Click("Background_Collider");
        player.Click("DescInfo_Btn");
        // The page slides in from the left and lies over the panel below its heading, the shop's list beside it
        // clear: the drone's name and the close button stay in sight.
        journey.Seconds(0.1f);
        var page = player.WaitFor($"{Common}/Part 2");
        Assert.True(page.LocalPosition.X < 0, $"the page slides in from {page.LocalPosition.X}");
        journey.Seconds(0.3f);
        player.HidesNothingByHalves(page);
        Assert.True(player.CanClick($"{Common}/Close_Btn"), "the page hides the close button");
        player.Shot("drone-detail-abilities");
        Assert.Equal("0", player.TextOf("Raid_HP"));

        player.Click(ShopRow(2));
        journey.Until(() => popup.m_CommonDroneData.drone_id != first);
        player.Click($"{Common}/Close_Btn");
        player.WaitUntilGone(Common);
        Assert.False(zorGUISystem.Bound<zorGUILogic_DroneShop>()!.m_IsVIewDetail);
        player.Click(ShopRow(1));
        journey.Seconds(0.5f);
        Assert.False(player.IsShown(Common));
    }

    /// <summary>
    /// The book's detail stands where the shop's does, and puts an open second page back out at each drone it is given;
    /// the shop's keeps it open in place.
    /// </summary>
    [Journey]
    public void TheBooksDetailPutsItsPageOutForEachDrone()
    {
        player.LogInAsVeteran();
        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
        var (first, second) = (ms_DroneList[0].drone_id, ms_DroneList[1].drone_id);
        zorMainSystem.ShowCommonDronePopup(first, zorGUILogic_CommonDronePopup.PopupState.Book);
        player.WaitFor(Common);
        var popup = zorGUISystem.Bound<zorGUILogic_CommonDronePopup>()!;
        Assert.Equal(-500, player.WaitFor($"{Common}/Tween").LocalPosition.X);
        Assert.False(player.IsShown($"{Common}/Background_Gradient"));
        var page = OpenThePage();

        popup.SetSetup(second, zorGUILogic_CommonDronePopup.PopupState.Book);
        Assert.Equal(second, popup.m_CommonDroneData.drone_id);
        Assert.Equal(-1200, page.LocalPosition.X);

        player.Click("Background_Collider");
        var open = OpenThePage().LocalPosition;
        popup.SetSetup(first, zorGUILogic_CommonDronePopup.PopupState.DroneShop);
        Assert.Equal(first, popup.m_CommonDroneData.drone_id);
        Assert.Equal(open, page.LocalPosition);
        // A tap on the open page leaves it standing; only the backdrop beside it sends it out.
        player.Click(page);
        journey.Seconds(0.4f);
        Assert.Equal(open, page.LocalPosition);
        player.Click("Background_Collider");
        journey.Seconds(0.4f);
        Assert.True(page.LocalPosition.X < open.X - 100, $"the page stays at {page.LocalPosition.X}");
        player.Click($"{Common}/Close_Btn");
        player.WaitUntilGone(Common);
    }

    Node OpenThePage()
    {
        player.Click("DescInfo_Btn");
        journey.Seconds(0.4f);
        var page = player.WaitFor($"{Common}/Part 2");
        Assert.True(page.LocalPosition.X > -100, $"the page stands at {page.LocalPosition.X}");
        return page;
    }

    [Journey]
    public void AnotherPlayersDroneShowsItsGrowth()
    {
        var own = player.Backend.SeedVeteran();
        var other = player.Backend.Edit(
            player.Backend.SeedVeteran("Rival"),
            call =>
            {
                (call.Current.Drones[0].part2, call.Current.Drones[0].skill1) = (0, 3);
                call.Account.Friends[own.UserIdx] = null;
                call.FindAccount(own.UserIdx)!.Friends[call.Account.UserIdx] = null;
            }
        );
        var drone = player.Backend.Read(other, call => call.Current.Drones[0]);
        player.LogInAs(own);
        player.OpensTheFirstFriendsProfile();
        journey.Until(
            () => DroneSlotOf(drone.drone_id) is not null,
            20,
            $"the drone among {string.Join(",", ms_TargetDroneIDList)}"
        );
        player.Click(DroneSlotOf(drone.drone_id)!.Node);
        player.WaitFor(Common);
        journey.Until(() => player.TextOf("Parts_02_Level_Label") == "Lv0");
        Assert.Equal($"Lv{drone.part1}", player.TextOf("Parts_01_Level_Label"));
        Assert.Equal("Lv3", player.TextOf("Skill_01_Level_Label"));
        player.Shot("drone-detail-other");
        // Here too the page lies over the panel below its heading, leaving the other player's hero beside it whole.
        player.Click("DescInfo_Btn");
        journey.Seconds(0.4f);
        var page = player.WaitFor($"{Common}/Part 2");
        player.HidesNothingByHalves(page);
        LeavesTheModelsInSight(page, coveredAtMost: 0);
        player.Shot("drone-detail-other-abilities");

        player.Click("FrmCommonDronePopup/Close_Btn");
        player.WaitUntilGone(Common);
    }

    static zorGUI_DroneSlot? DroneSlotOf(int droneId) =>
        World.FindAll<zorGUI_DroneSlot>().FirstOrDefault(slot => slot.m_DroneID == droneId && slot.Node.ActiveInTree);

    [Journey]
    public void TheHallsBestDroneShowsItsOwnersGrowth()
    {
        var other = player.Backend.Edit(
            player.Backend.SeedVeteran("Rival"),
            call =>
            {
                // The tallest drone, whose wings and halo reach highest.
                var drone = call.Current.Drones[0];
                (drone.drone_id, drone.part2, drone.skill1) = (Seraph, 0, 3);
                call.Current.DroneHonorScores[drone.drone_id] = BestDroneScore;
            }
        );
        var drone = player.Backend.Read(other, call => call.Current.Drones[0]);
        player.LogInAsVeteran();
        player.Click("Menu_Btn");
        player.Click("TotalRank_Btn");
        player.WaitForScreen(GameState.TotalRank);
        player.Click("FrmTotalRank/Ranking_Tab1/RankingTab02_Btn");
        journey.Until(() => player.TextOf("FrmTotalRank/User_Name") == "Rival");
        player.Click("FrmTotalRank/Detail_Btn");
        player.WaitForScreen(GameState.SingleDroneDetail);
        journey.Until(() => player.TextOf("Parts_02_Level_Label") == "Lv0");
        Assert.Equal($"Lv{drone.part1}", player.TextOf("Parts_01_Level_Label"));
        Assert.Equal("12,345", player.TextOf("FrmSingleDroneDetail/GearScore_Label"));
        player.Drag("DroneDragArea", new(120, 0));
        const string Detail = "FrmSingleDroneDetail";
        var model = () => zorLobbyMain.Instance.m_SingleDroneDetail!.Node;
        journey.Until(() => zorLobbyMain.Instance.m_SingleDroneDetail.IsAlive());
        for (var moment = 0; moment < 8; moment++, journey.Seconds(0.25f))
            player.SeesTheModelWhole(model(), [.. Player.TopBar, $"{Detail}/Owner_Card", $"{Detail}/Tween"]);
        // A grade B drone of another player names the skills of its four open slots.
        SeesEachTipAtItsPlaceBesideItsTile(Detail, skills: 4);
        player.Shot("drone-detail-ranked");
        // The stats lie over the panel below its heading, and leave the drone whole.
        player.Click("DescInfo_Btn");
        journey.Seconds(0.4f);
        var page = player.WaitFor($"{Detail}/Part 2");
        player.HidesNothingByHalves(page);
        player.SeesTheModelWhole(model(), [.. Player.TopBar, $"{Detail}/Part 2"]);
        player.Shot("drone-detail-ranked-abilities");
    }

    [Journey]
    public void AnOwnDroneIsEquippedAndReleased()
    {
        player.LogInAsVeteran();
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        var worn = WornDrones();
        var spare = ms_DroneList.First(drone => !worn.Contains(drone.drone_id)).drone_id;

        zorMainSystem.ShowDronePopupRight(spare, zorGUILogic_DronePopup.PopupState.EquipMain);
        player.WaitFor("FrmDronePopup");
        SeesEachTipAtItsPlaceBesideItsTile("FrmDronePopup");
        player.Click("Skill_06_Btn");
        player.SeesNoWordCutByAWindowAbove();
        player.Shot("drone-popup-own");
        journey.SeesEachGradeInItsColour();
        player.Click("Background_Collider");
        player.Click("Equip_Btn");
        player.WaitUntilGone("FrmDronePopup");
        Assert.Contains(spare, WornDrones());

        zorMainSystem.ShowDronePopupLeft(spare);
        player.WaitFor("FrmDronePopupSub");
        player.SeesNoWordCutByAWindowAbove();
        player.Shot("drone-popup-worn");
        player.Click("Equip_Btn");
        player.WaitUntilGone("FrmDronePopupSub");
        Assert.DoesNotContain(spare, WornDrones());
        player.AssertMirrorIsFresh();

        // A view destroyed while its logic lives on is bound afresh when it is loaded again, its tiles and buttons
        // with it.
        zorMainSystem.ShowDronePopupRight(spare, zorGUILogic_DronePopup.PopupState.EquipMain);
        player.WaitFor("FrmDronePopup");
        zorGUIResManager.Instance.ClearWindow("FrmDronePopup");
        zorMainSystem.ShowDronePopupRight(spare, zorGUILogic_DronePopup.PopupState.EquipMain);
        player.WaitFor("FrmDronePopup");
        Assert.Equal($"Lv{GetDroneInfo(spare)!.part1}", player.TextOf("FrmDronePopup/Parts_01_Level_Label"));
        player.Click("FrmDronePopup/Drone_Btn");
        player.WaitForScreen(GameState.Drone);
        Assert.Equal(spare, zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID);
    }

    /// <summary>A drone that the tables do not know leaves the popup unfilled, and a tap on its tiles explains nothing.</summary>
    [Journey]
    public void ADroneWithoutARowLeavesItsTilesWithNothingToExplain()
    {
        const int Unknown = 999_999;
        player.LogInAsVeteran();
        journey.Expect($"DroneID is None : {Unknown}");
        journey.Expect($"Drone is Null!! : {Unknown}");
        zorMainSystem.ShowDronePopupRight(Unknown, zorGUILogic_DronePopup.PopupState.ChatDroneInfo);
        player.WaitFor("FrmDronePopup");
        foreach (var tile in new[] { "Parts_01_Btn", "Skill_01_Btn" })
            player.Click($"FrmDronePopup/{tile}");
        journey.Frames();
        Assert.False(player.IsShown("FrmDronePopup/ToolTip"));
    }

    [Journey]
    public void ADroneLinkedInTheChatShowsStartingLevels()
    {
        var drone = OpenADroneLinkedInTheChat(call => call.Current.Drones[0].part1 = 4);
        Assert.Equal("Lv1", player.TextOf("Parts_01_Level_Label"));
        Assert.False(player.IsShown("FrmDronePopup/Equip_Btn"));
        Assert.True(player.IsShown("Background_Collider_Chat"));
        player.Click("Parts_01_Btn");
        player.Sees(
            $"+{DroneFacts.Part(zorTableDrone.Instance.GetDroneDataByID(drone.drone_id)!.m_Top_part)!.GetValueByLevel(4)}"
        );
        player.Shot("drone-popup-chat");
    }

    [Journey]
    public void WhileTheDroneGuideLeadsThePopupTakesNoClick()
    {
        OpenADroneLinkedInTheChat(call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_F_EquipmentDrone));
        player.WaitFor("FrmTutorialPopup");
        // The guide's veil lies over the popup, so its clicks are made on the popup's own tiles and buttons: none does
        // anything, and none looks switched off.
        Assert.True(zorGUISystem.Bound<zorGUILogic_DronePopup>()!.m_Window.Node.Require<Button>("Close_Btn").Enabled);
        foreach (var name in (string[])["Skill_01_Btn", "Parts_01_Btn", "Support_Skill", "Close_Btn"])
        {
            var clicked = player.WaitFor($"FrmDronePopup/{name}");
            clicked.Handlers.Click?.Invoke(clicked);
            journey.Frames(2);
            Assert.False(player.IsShown("FrmDronePopup/ToolTip"), $"{name} opened the tooltip");
            Assert.True(player.IsShown("FrmDronePopup"), $"{name} closed the popup");
        }
        player.Shot("drone-popup-guided");
    }

    /// <summary>Logs in as a veteran changed as given, and opens a drone that another player links in the chat.</summary>
    HttpResponse.DroneList.Result OpenADroneLinkedInTheChat(Action<Call> change)
    {
        var pip = player.Backend.SeedVeteran("Pip");
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), change));
        var drone = ms_DroneList[0];
        var type = player.Backend.Read(
            pip,
            call =>
                (int)
                    call
                        .Account.Characters.First(owner => owner.Drones.Exists(own => own.drone_id == drone.drone_id))
                        .Type
        );
        journey.Until(() => ms_Chat_AllTextList.Count > 0);
        ChatJourneys.AnnounceDrone(journey, pip, type, drone.drone_id);
        player.Click("FrmTopMenu/Chat");
        player.WaitFor("FrmChatPopup/Text_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        var line = ChatJourneys.ShownLine("Pip got");
        player.ClickAt(ChatJourneys.LinkPixel(line));
        player.WaitFor("FrmDronePopup");
        return drone;
    }

    /// <summary>Where the tooltip of each tile stands; the sixth skill's left of the fifth's, the leg's left of the body's.</summary>
    static readonly (string Tile, Vector2 Place)[] TipPlaces =
    [
        .. Enumerable.Range(0, 5).Select(slot => ($"Skill_0{slot + 1}_Btn", new Vector2(-186 + 141 * slot, -172))),
        ("Skill_06_Btn", new(325, -172)),
        ("Support_Skill", new(-169, 23)),
        ("Passive_Skill", new(-24, 23)),
        ("Parts_01_Btn", new(264, 23)),
        ("Parts_02_Btn", new(393, 23)),
        ("Parts_03_Btn", new(325, 23)),
    ];

    /// <summary>Taps every tile: its tooltip stands at its place, within the panel, and leaves the tile in sight.</summary>
    /// <param name="skills">The skill slots that name a skill, counted from the first.</param>
    void SeesEachTipAtItsPlaceBesideItsTile(string view, int skills = DroneFacts.Skills)
    {
        var screen = UiRoot.Current!.Node;
        var panel = player.WaitFor($"{view}/Tween");
        foreach (var (tile, place) in TipPlaces.Where((_, index) => index >= DroneFacts.Skills || index < skills))
        {
            player.Click($"{view}/{tile}");
            var tip = player.WaitFor($"{view}/ToolTip");
            var inside = panel.Convert(panel.Get<Widget>()!.Box, screen);
            Assert.Equal(place, tip.LocalPosition.XY);
            var (over, tapped) = (tip.WidgetBounds(screen), player.WaitFor($"{view}/{tile}").WidgetBounds(screen));
            Assert.True(over.Intersect(tapped).IsEmpty, $"the tooltip of {tile} at {over} covers it at {tapped}");
            Assert.True(
                inside.Intersect(over) == over,
                $"the tooltip of {tile} at {over} leaves the panel at {inside}"
            );
            player.Click($"{view}/Background_Collider");
            player.WaitUntilGone($"{view}/ToolTip");
        }
    }

    static List<int> WornDrones() =>
        [.. ms_EquipmentListSlots_Episode.Select(slot => int.TryParse(slot.equip_idx, out var id) ? id : 0)];

    /// <summary>
    /// Fails when a part of the detail covers more than the share given of any model that the screen beneath shows to
    /// be looked at; gives those models.
    /// </summary>
    static List<(Node Node, Rect Box)> LeavesTheModelsInSight(Node part, float coveredAtMost)
    {
        var screen = UiRoot.Current!.Node;
        var over = part.Convert(part.Get<Widget>()!.Box, screen);
        var models = ModelsLookedAt.On(screen, part.GetAbove<zorGUIWindow>()!.Node, _ => true);
        Assert.NotEmpty(models);
        foreach (var (model, box) in models)
        {
            var covered = over.Intersect(box) is { IsEmpty: false } both ? both.Width * both.Height : 0;
            Assert.True(
                covered <= box.Width * box.Height * coveredAtMost,
                $"{part.Name} at {over} covers {covered / (box.Width * box.Height):P0} of {model.Name} at {box}"
            );
        }
        return models;
    }

    static Node ShopRow(int index) =>
        zorGUISystem
            .Bound<zorGUILogic_DroneShop>()!
            .m_Window.Node.Walk()
            .Where(node => node.Get<zorGUI_DroneShop_ListItem>() is not null && node.ActiveInTree)
            .OrderByDescending(node => node.Position.Y)
            .ElementAt(index);
}
