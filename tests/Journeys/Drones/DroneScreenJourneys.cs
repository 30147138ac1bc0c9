using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>The drone screen's pages, its experience sliders and the answers to its growth steps.</summary>
public sealed class DroneScreenJourneys(Journey journey, Player player)
{
    [Journey]
    public void ADroneNotOwnedOffersNoGrowth()
    {
        player.LogInAsVeteran();
        Open();
        var icon = World
            .FindAll<zorGUI_DroneSlot>()
            .First(slot => slot.Node.ActiveInTree && GetDroneInfo(slot.m_DroneID) is null);
        player.Click(icon.Node);
        var row = DroneFacts.Row(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        Assert.Equal(icon.m_DroneID, row.m_Index);
        Assert.True(player.IsShown("DroneLock_Info"));
        foreach (var tab in new[] { 3, 4, 5 })
            Assert.False(player.IsShown($"Tab0{tab}_NewIcon"));

        player.Click("Tab04_Btn");
        Assert.False(player.IsShown("GradeUp_Btn"));
        Assert.Equal($"{row.Pieces} / {row.Prices!.m_Rank_piece1}", player.TextOf("Material_Num_Label"));

        player.Click("Tab03_Btn");
        Assert.False(player.IsShown("PartsUp_Btn"));
        // The second line is the bonus to the character: its option and value run together.
        var part = DroneFacts.Part(row.m_Top_part)!;
        Assert.Equal(
            $"{GetCharacterName(ms_LastSelect_CharacterID)} {GetStringIdxByOptionType(part.m_Bot_option_type)}"
                + GetSignString(part.m_Bot_value, part.m_Bot_option_type, part.m_Bot_sign_type),
            player.TextOf("Parts_01_InfoLabel").Split('\n')[1]
        );
        player.Shot("drone-not-owned");
    }

    /// <summary>The developer's list holds every drone group once, in the table's order; a tap lights an icon and selects nothing.</summary>
    [Journey]
    public void TheDevelopersListShowsEveryDroneGroup()
    {
        player.LogInAsVeteran();
        Open();
        var screen = zorGUISystem.Bound<zorGUILogic_Drone>()!;
        var selected = screen.m_DroneID;
        screen.Editor_ShowAllDrone();
        journey.Seconds(0.5f);
        var groups = zorTableDrone.Instance.GetDroneGroupList().Select(row => row.m_Group).ToList();
        Assert.Equal(groups.Count, groups.Distinct().Count());
        var icons = World
            .FindAll<zorGUI_DroneSlot>()
            .Where(slot =>
                slot.Node.ActiveInTree && slot.m_DroneIconState == zorGUI_DroneSlot.DroneIconState.DroneList_Editor
            )
            .OrderByDescending(slot => slot.Node.Position.Y)
            .ThenBy(slot => slot.Node.Position.X)
            .ToList();
        Assert.NotEmpty(icons);
        Assert.Equal(groups.Take(icons.Count), icons.Select(icon => icon.m_DroneID));
        player.Shot("drone-developer-list");

        player.Click(icons[1].Node);
        Assert.True(icons[1].m_SelBG.Active);
        Assert.False(icons[0].m_SelBG.Active);
        Assert.Equal(selected, screen.m_DroneID);
    }

    [Journey]
    public void TheDroneListShowsNoRowCutAtItsFoot()
    {
        player.LogInAsVeteran();
        Open();
        journey.Seconds(0.5f);
        // Five rows show whole and nothing of the sixth; dragged to its end the list shows its last row whole.
        const string list = "FrmDrone/List_Panel";
        Assert.Equal(5, player.SeesNoRowCutAtTheEdge(list));
        player.SeesNoRowOverAnother(list);
        player.Shot("drone-list-at-rest");
        player.Drag(list, new(0, 1500));
        journey.Seconds(1.5f);
        player.SeesNoRowCutAtTheEdge(list);
        player.Shot("drone-list-at-the-end");
    }

    /// <summary>
    /// Each drone of the list stands whole on the screen, the tallest too: below the top bar, between the list and the
    /// tabs, clear of its own name, level and score and of what stands below it, and seen from above, in each language.
    /// </summary>
    [Journey]
    public void EveryDroneStandsWholeOnTheScreen() => EveryDroneStandsWholeIn(LanguageType.English, "english");

    [Journey]
    public void EveryDroneStandsWholeOnTheScreenInKorean() => EveryDroneStandsWholeIn(LanguageType.Korea, "korean");

    [Journey]
    public void EveryDroneStandsWholeOnTheScreenInJapanese() =>
        EveryDroneStandsWholeIn(LanguageType.Japanese, "japanese");

    void EveryDroneStandsWholeIn(LanguageType language, string name)
    {
        App.Settings.SetInt("_Language", (int)language);
        player.LogInAsVeteran();
        Open();
        player.SeesEveryListedDroneWhole(
            journey,
            "FrmDrone/List_Panel",
            DroneFacts
                .Offers.Select(offer => DroneFacts.OfItemGroup(ms_LastSelect_CharacterID, offer.m_Item_type_id))
                .OfType<zorTableDrone.Drone>()
                .Count(),
            () => zorLobbyMain.Instance.m_Drone,
            [
                .. Player.TopBar,
                .. new[]
                {
                    "List_Box",
                    "DroneName_Card",
                    "Tab_Panel",
                    "DroneLock_Info",
                    "DroneAchievement_Btn",
                    "DroneShop_Btn",
                }.Select(widget => $"FrmDrone/{widget}"),
            ],
            shots: $"drone-{name}",
            // A flier's greeting lifts it, and the player still looks down on it.
            andEachMoment: Player.SeesTheModelFromAbove
        );
    }

    [Journey]
    public void ATeamMemberShowsWhereToFindIt()
    {
        player.LogInAsVeteran();
        Open();
        var row = DroneFacts.Row(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        var second = zorTableDroneMission.Instance.GetDroneTeamListByID(row.m_Team)[1];
        player.Click("Team_02");
        player.WaitFor("FrmQuickLink_Popup");
        Assert.Equal(
            DroneFacts.OfItemGroup(ms_LastSelect_CharacterID, second)!.GetName(),
            player.TextOf("Item_Name_Label")
        );
    }

    [Journey]
    public void ShortGoldLeadsToTheGoldShop()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Gold = 0));
        Open();
        player.Click("Tab04_Btn");
        player.Click("GradeUp_Btn");
        player.Sees(Texts.GoldShortQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitForScreen(GameState.Shop);
        Assert.Equal(ShopTabType.Gold, ms_ShopUI_TabType);
    }

    /// <summary>
    /// The skill button that buys every level the gold affords shows the price of one level when not even that is
    /// affordable, and meets the gold shop's question.
    /// </summary>
    [Journey]
    public void TheSkillButtonWithoutGoldAsksForTheShop()
    {
        var (drone, skill) = OpenTheSkillsOfALaggingDrone(gold: 0);
        var oneLevel = zorTableSkillLevel.Instance.GetSkillLevelData(skill.m_Level_type, drone.skill1 + 1)!.m_Gold;
        Assert.Equal($"{oneLevel:n0}", player.TextOf("SkillUp01_Price_Label"));
        Assert.Equal($"{oneLevel:n0}", player.TextOf("SkillUp02_Price_Label"));
        player.Click("SkillUp01_Btn");
        player.Sees(Texts.GoldShortQuestion);
    }

    /// <summary>With the gold, the same button buys the levels up to the drone's in one request.</summary>
    [Journey]
    public void TheSkillButtonBuysEveryLevelTheGoldAffords()
    {
        const int Gold = 10_000_000;
        var (drone, skill) = OpenTheSkillsOfALaggingDrone(Gold);
        var (from, to) = (drone.skill1, drone.level);
        var all = DroneRules.SkillPrice(zorTableSkillLevel.Instance, skill, from, to - from);
        Assert.Equal($"{all:n0}", player.TextOf("SkillUp01_Price_Label"));
        player.Click("SkillUp01_Btn");
        journey.Until(() => drone.skill1 == to);
        Assert.Equal(Gold - all, DroneFacts.Gold);
        player.AssertMirrorIsFresh();
    }

    (HttpResponse.DroneList.Result Drone, zorTableSkillDes.SkillDes Skill) OpenTheSkillsOfALaggingDrone(int gold)
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Gold = gold));
        Open();
        var lagging = World
            .FindAll<zorGUI_DroneSlot>()
            .First(slot => slot.Node.ActiveInTree && GetDroneInfo(slot.m_DroneID) is { } own && own.skill1 < own.level);
        player.Click(lagging.Node);
        player.Click("Tab05_Btn");
        var drone = GetDroneInfo(lagging.m_DroneID)!;
        return (drone, DroneFacts.Skill(DroneFacts.Row(drone.drone_id)!.SkillInSlot(0))!);
    }

    /// <summary>A popup that opens the screen on its drone asks for that one opening only.</summary>
    [Journey]
    public void TheDroneAskedForIsSelectedOnce()
    {
        player.LogInAsVeteran();
        Open();
        var first = zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID;
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        var other = ms_DroneList.First(drone => drone.drone_id != first).drone_id;
        zorMainSystem.ShowDronePopupRight(other, zorGUILogic_DronePopup.PopupState.EquipMain);
        player.Click("FrmDronePopup/Drone_Btn");
        player.WaitForScreen(GameState.Drone);
        var screen = zorGUISystem.Bound<zorGUILogic_Drone>()!;
        Assert.Equal(other, screen.m_DroneID);
        // The pages show the drone asked for, while the list keeps its first entry marked, as it selected it first, and
        // the lock cover is that entry's: owned, so hidden.
        var lit = World
            .FindAll<zorGUI_DroneSlot>()
            .Where(slot => slot.Node.ActiveInTree && slot.m_SelBG.Active)
            .Select(slot => slot.m_DroneID);
        Assert.Equal([first], lit);
        Assert.False(player.IsShown("DroneLock_Info"));

        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        Open();
        Assert.Equal(first, zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID);
    }

    /// <summary>
    /// The first drag of an opening takes what it reaches, even past what the drone can still gain; later drags stop
    /// at the items that still fit, and a choice that covers the gain lets a slider only go down.
    /// </summary>
    [Journey]
    public void OnlyTheFirstDragGoesPastWhatTheDroneCanTake()
    {
        const int Owned = 500;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    foreach (
                        var medic in call.Table<zorTableItemMaterial>()
                            .GetItemMaterialListByType(MaterialType.Drone_Medic)
                    )
                        call.Give(call.Current, UserAssetType.Material, medic.m_Id, Owned);
                }
            )
        );
        Open();
        player.Click("Tab02_Btn");
        var count = () => int.Parse(player.TextOf("Item03_Number").TrimStart('×', ' '));
        player.Drag("Item03_Slider", new(900, 0));
        Assert.True(count() > 0);
        var uncapped = count();
        player.Drag("Item03_Slider", new(-900, 0));
        Assert.Equal(0, count());
        player.Drag("Item03_Slider", new(900, 0));
        Assert.InRange(count(), 1, uncapped - 1);
        var capped = count();
        player.Drag("Item03_Slider", new(300, 0));
        Assert.Equal(capped, count());
        player.Shot("drone-level-capped");
    }

    /// <summary>
    /// While the rank effect plays the screen takes clicks again; the result still tells the drone that took the step.
    /// </summary>
    [Journey]
    public void TheRankEffectLeavesTheListOpen()
    {
        player.LogInAsVeteran();
        Open();
        var screen = zorGUISystem.Bound<zorGUILogic_Drone>()!;
        var stepped = GetDroneInfo(screen.m_DroneID)!;
        var rank = stepped.rank_level;
        player.Click("Tab04_Btn");
        player.Click("GradeUp_Btn");
        journey.Until(() => stepped.rank_level == rank + 1);
        Assert.True(player.IsShown("Grade_FX"));
        Assert.False(player.IsShown("FrmDrone/Collider"));
        var other = World
            .FindAll<zorGUI_DroneSlot>()
            .First(slot => slot.Node.ActiveInTree && slot.m_DroneID != stepped.drone_id);
        player.Click(other.Node);
        Assert.Equal(other.m_DroneID, screen.m_DroneID);
        player.WaitFor("FrmDroneRankupPopup");
        var shown = World
            .FindAll<zorGUI_DroneSlot>()
            .Where(slot => slot.Node.ActiveInTree && slot.Node.Path.Contains("FrmDroneRankupPopup"))
            .Select(slot => slot.m_DroneID);
        Assert.All(shown, id => Assert.Equal(stepped.drone_id, id));
        player.Click("FrmDroneRankupPopup/BGSprite");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The drone missions fetched afresh replay the last rank step's effect on the grade page; a refusal gives the grade button back.
    /// </summary>
    [Journey]
    public void TheMissionsFetchedAfreshReplayTheRankEffect()
    {
        player.LogInAsVeteran();
        Open();
        var screen = zorGUISystem.Bound<zorGUILogic_Drone>()!;
        player.Click("Tab04_Btn");
        player.Click("GradeUp_Btn");
        player.WaitFor("FrmDroneRankupPopup");
        player.Click("FrmDroneRankupPopup/BGSprite");
        player.WaitUntilGone("FrmDroneRankupPopup");
        var missions = ms_DroneMissionList;
        ms_DroneMissionList = [];
        screen.CallBack_Mission(true);
        journey.Until(() => player.IsShown("Grade_FX"), 5, "the rank effect");
        Assert.Equal(missions, ms_DroneMissionList);
        player.WaitFor("FrmDroneRankupPopup");
        player.Click("FrmDroneRankupPopup/BGSprite");

        journey.Expect("recv Error");
        journey.Servers.Faults.Plan("/drone/mission/list", new Fault.Refuse(Code.ERROR_CHARACTERTYPE));
        screen.CallBack_Mission(true);
        player.Sees(Texts.WrongCharacter);
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.CanClick("GradeUp_Btn"));
    }

    /// <summary>Each growth step has words for its own refusals; a code that only another step knows gets the general ones.</summary>
    [Journey]
    public void EachGrowthStepTellsItsOwnRefusals()
    {
        player.LogInAsVeteran();
        Open();
        journey.Expect("recv Error");
        var grown = World
            .FindAll<zorGUI_DroneSlot>()
            .First(slot => slot.Node.ActiveInTree && GetDroneInfo(slot.m_DroneID)?.level > 1);
        player.Click(grown.Node);
        player.Click("Tab05_Btn");
        journey.Servers.Faults.Plan("/drone/skill/inc", new Fault.Refuse(Code.NONE_CHARACTER));
        player.Click("SkillUp02_Btn");
        player.Sees(Texts.CharacterNotOwned);
        player.Click("FrmPopup/Okay_Btn");

        player.Click("Tab04_Btn");
        journey.Servers.Faults.Plan("/drone/rankup", new Fault.Refuse(Code.NONE_CHARACTER));
        player.Click("GradeUp_Btn");
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        Assert.False(player.IsShown("FrmDrone/Collider"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheBackKeyLeavesForTheScreenBefore()
    {
        player.LogInAsVeteran();
        Open();
        journey.Seconds(1);
        player.Click("Tab04_Btn");
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        var other = ms_DroneList[^1].drone_id;
        zorMainSystem.ShowDronePopupRight(other, zorGUILogic_DronePopup.PopupState.EquipMain);
        player.Click("FrmDronePopup/Drone_Btn");
        player.WaitForScreen(GameState.Drone);
        journey.Seconds(1);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
    }

    void Open()
    {
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
    }
}
