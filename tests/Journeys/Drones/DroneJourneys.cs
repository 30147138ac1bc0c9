using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Buying and growing drones.</summary>
public sealed class DroneJourneys(Journey journey, Player player)
{
    /// <summary>A grade has one colour on a drone's letter and frame; its name and its rarity are written plainly.</summary>
    [Journey]
    public void AGradeLooksTheSameWhereverItShows()
    {
        player.LogInAsBeginner();
        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
        journey.Seconds(1);
        var name = player.WaitFor("DroneName_Label").Get<Label>()!;
        // Each character has the drone in a group of its own, alike in grade and rarity.
        var drone = zorTableDrone.Instance.GetAllDroneGroupList().First(row => row.GetName() == name.PlainText);
        var colour = GetColorByGrade((int)drone.m_Grade);
        Assert.Equal((int)drone.m_Grade, drone.m_Birth);
        // The name and the rarity are written in the sheet's own colours; the grade icon beside them shows the grade.
        Assert.NotEqual(colour, name.Color);
        Assert.NotEqual(colour, player.WaitFor("BirthGrade_Label").Get<Label>()!.Color);
        journey.SeesEachGradeInItsColour();
    }

    /// <summary>
    /// A part whose level has no row of costs still rises when the server grants the step, and spends nothing, as
    /// there is nothing to read its costs from; the answer is not thrown over on the way.
    /// </summary>
    [Journey]
    public void APartWithoutItsLevelsCostsRisesAndSpendsNothing()
    {
        // Each drone stands a level above its parts, so that a part may rise.
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.Drones.ForEach(drone => drone.level = Math.Max(drone.level, drone.part1 + 1))
            )
        );
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        var drone = GetDroneInfo(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        var part = DroneFacts.Part(zorTableDrone.Instance.GetDroneDataByID(drone.drone_id)!.m_Top_part)!;
        var levels = zorTableDronePartLevel.Instance.m_DronePartLevel;
        var costs = levels.Single(row => row.m_Part_grade == part.m_Grade && row.m_Level == drone.part1);
        levels.Remove(costs);
        try
        {
            journey.Expect("DronePartLevelTable is Null!");
            player.Click("Tab03_Btn");
            var character = GetCharacterByType(ms_LastSelect_CharacterID)!;
            var before = (character.gold, Materials());
            var risen = drone.part1 + 1;
            player.Click("PartsUp_Btn");
            journey.Until(() => drone.part1 == risen);
            player.WaitUntilGone(ViewNames.Lock);
            Assert.Equal(before, (character.gold, Materials()));
            Assert.True(player.WaitFor("PartsUp_Btn").Get<Button>()!.Enabled);
        }
        finally
        {
            levels.Add(costs);
        }

        static string Materials() => string.Join(" ", ms_InventoryList.Select(item => $"{item.id}:{item.amount}"));
    }

    [Journey]
    public void ADroneIsBought()
    {
        player.LogInAsBeginner();
        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
        player.Shot("drone-shop");
        // Four rows show whole at rest and nothing of the fifth.
        Assert.Equal(4, player.SeesNoRowCutAtTheEdge("FrmDroneShop/Panel"));
        journey.SeesEachGradeInItsColour();
        // A drone that a later stage opens keeps its buy button in sight, but the button takes no click.
        var locked = World
            .FindAll<zorGUI_DroneShop_ListItem>()
            .Where(row => row.Node.ActiveInTree && row.Node.Require("Lock").Active)
            .Select(row => row.Node.Require("Buy_Btn"))
            .ToList();
        Assert.NotEmpty(locked);
        Assert.All(locked, buy => Assert.Equal((true, false), (buy.Active, buy.Get<HitArea>()!.Enabled)));
        var owned = ms_DroneList.Count;
        player.Click("Buy_Btn");
        player.Click("Okay_Btn");
        journey.Until(() => ms_DroneList.Count == owned + 1);
        player.DismissRewards();
        player.Sees(Texts.DroneOwned);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ADroneGrows()
    {
        var account = player.LogInAsVeteran();
        player.WatchesTheBannerCrossNoFrame();
        // The week's parts mission stands one upgrade short, so the part upgraded below finishes it and it toasts.
        player.CountMission(account, MissionType.Drone_PartsEnhance, 0, 9);
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        player.StandsOnAPlateBetween("DroneName_Label", "List_Panel", "Tab_Panel");
        player.Shot("drone-info");
        journey.SeesEachGradeInItsColour();
        var drone = GetDroneInfo(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        var (firstId, exp) = (drone.drone_id, (drone.level, drone.exp));

        player.Click("Tab02_Btn");
        // A choice taken back to nothing still stands in the list of medics, but sends nothing.
        player.Click("Item03_Plus_Btn");
        player.Click("Item03_Minus_Btn");
        player.Click("MedicLevelUp_Btn");
        player.Sees(Texts.DroneChooseMedic);
        Assert.Equal((drone.level, drone.exp), exp);
        player.Click("Item03_Plus_Btn");
        // The levels gained are a bare count beside the predicted level, with no sign.
        Assert.Matches(@"^\d+$", player.TextOf("MedicLevelUp_Label"));
        // The refusal's notice goes by itself; until then it covers the drone's name and level.
        player.WaitUntilGone("FrmItemGetAlarmPopup");
        player.Shot("drone-level");
        player.Click("MedicLevelUp_Btn");
        player.WaitFor("FrmDroneRankupPopup/DroneLevelUP_Title");
        SeesTheGrowthInColumns("FrmDroneRankupPopup");
        player.Shot("drone-level-result");
        player.Click("FrmDroneRankupPopup/BGSprite");
        journey.Until(() => (drone.level, drone.exp) != exp);

        player.Click("Tab03_Btn");
        player.Shot("drone-parts");
        player.Click("PartsUp_Btn");
        journey.Until(() => drone.part1 == 2);
        // A part also strengthens the character, so both scores are told.
        Assert.True(ms_DroneGearScoreAlarmData.m_GearScore_After > ms_DroneGearScoreAlarmData.m_GearScore_Before);
        Assert.True(ms_GearScoreAlarmData.m_GearScore_After > ms_GearScoreAlarmData.m_GearScore_Before);
        // The part's row tells the level times the base values that it gives the drone and its owner.
        var part = zorTableDronePart.Instance.GetDronePartByIndex(
            zorTableDrone.Instance.GetDroneDataByID(drone.drone_id)!.m_Top_part
        )!;
        var told = player.TextOf("Parts_01_InfoLabel");
        Assert.Contains($"+ {2 * part.m_Value:n0}\n", told);
        Assert.EndsWith($"+ {2 * part.m_Bot_value:n0}", told);

        player.Click("Tab05_Btn");
        // The notice of the part's scores keeps off the buttons at the screen's foot.
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        // It stands on the drone's stand or within the tabs' panel, not across its edge.
        player.SeesTheGearScoreNoticeWithinOrBeside("FrmDrone/Tab_Panel");
        player.Shot("drone-skills");
        player.Click("SkillUp02_Btn");
        journey.Until(() => drone.skill1 == 2);

        player.Click("Tab04_Btn");
        if (player.SeesTheGearScoreNotice)
            player.SeesTheGearScoreNoticeWithinOrBeside("FrmDrone/Tab_Panel");
        // The parts' mission toast goes by itself; until then it covers the drone's name plate.
        player.WaitUntilGone("FrmMissionCompletePopup");
        player.Shot("drone-grade");
        for (int step = 0; step < DroneRules.LastRankLevel; step++)
        {
            player.Click("GradeUp_Btn");
            player.Click("FrmDroneRankupPopup/BGSprite");
        }
        var grade = zorTableDrone.Instance.GetDroneDataByID(firstId)!.m_Grade;
        Assert.Equal(0, drone.SkillLevels()[(int)grade]);
        var model = zorLobbyMain.Instance.m_Drone;
        player.Click("GradeUp_Btn");
        player.WaitFor("FrmDroneRankupSuccessPopup");
        // The score notice stands beside the popup's frame, not over its title.
        journey.Until(() => player.SeesTheGearScoreNotice, 5, "the gear score's notice");
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        SeesTheGrowthInColumns("FrmDroneRankupSuccessPopup");
        player.Shot("drone-new-grade");
        // A tap beside the result closes it.
        player.Click("FrmDroneRankupSuccessPopup/BGSprite");
        player.WaitUntilGone("FrmDroneRankupSuccessPopup");
        journey.Until(() => drone.drone_id != firstId);
        Assert.Equal(grade + 1, zorTableDrone.Instance.GetDroneDataByID(drone.drone_id)!.m_Grade);
        Assert.Equal(1, drone.SkillLevels()[(int)grade]);
        journey.Until(() => zorLobbyMain.Instance.m_Drone.OrNull() is { } shown && shown != model);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ADroneIsAssembledFromPieces()
    {
        player.LogInAsVeteran();
        var drone = DroneFacts
            .Offers.Where(offer =>
                offer.m_Price_type == UserAssetType.DronePiece && offer.m_Limit_drone_buy <= ms_PlayEpisodeList.Count
            )
            .Select(offer => DroneFacts.OfItemGroup(ms_LastSelect_CharacterID, offer.m_Item_type_id))
            .First(row => row is not null && GetDroneByGroupID(row.m_Group) is null)!;
        var pieces = drone.Pieces;
        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
        player.Click("Nit_Btn");
        player.Click(RowOffering(drone));
        player.SeesTheNameInThePlainColour(drone.GetName());
        player.Shot("drone-assemble-question");
        // The question is the one a purchase asks too, and pieces put together buy nothing.
        Assert.DoesNotContain("Buy", player.TextOf("FrmPopupYesNo/Normal_Main_Label"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => GetDroneInfo(drone.m_Index) is not null);
        player.DismissRewards();
        Assert.Equal(pieces - drone.Prices!.m_Need_piece, drone.Pieces);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Pieces used from the inventory put their drone first on the drone screen, and select it.</summary>
    [Journey]
    public void DronePiecesUsedFromTheInventoryPutTheirDroneFirst()
    {
        player.LogInAsVeteran();
        var drone = DroneFacts
            .Offers.Select(offer => DroneFacts.OfItemGroup(ms_LastSelect_CharacterID, offer.m_Item_type_id))
            .First(row => row is not null && GetDroneByGroupID(row.m_Group) is null && row.Pieces > 0)!;
        player.OpenFromTheLobby("Material_Btn", GameState.Inventory);
        player.Click("Tab05_Btn");
        var pieces = player
            .WaitFor("FrmInventory/Main_Panel")
            .Children.Select(row => row.Get<zorGUI_MaterialItem>()!)
            .First(icon =>
                icon.m_InventoryData is { m_UserAssetType: UserAssetType.DronePiece, id: var group }
                && group == drone.m_Group
            );
        player.Click(pieces.Node);
        player.Click("Equip_Btn");
        player.WaitForScreen(GameState.Drone);
        // Not owned, it still comes before every owned drone, marked and shown with its lock.
        var first = player.WaitFor("FrmDrone/List_Panel").Children.First().Get<zorGUI_DroneSlot>()!;
        var birth = zorTableDrone.Instance.GetBirthDroneIDByGroupID(drone.m_Group);
        Assert.Equal(birth, first.m_DroneID);
        Assert.True(first.m_SelBG.Active);
        Assert.Equal(birth, zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID);
        Assert.True(player.IsShown("DroneLock_Info"));
        Assert.Equal(0, zorGUISystem.Bound<zorGUILogic_Drone>()!.m_UseDroneIndex);
    }

    [Journey]
    public void ExperienceStopsAtTheCharactersLevel()
    {
        const int LargestPack = 3;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    foreach (
                        var medic in call.Table<zorTableItemMaterial>()
                            .GetItemMaterialListByType(MaterialType.Drone_Medic)
                    )
                        call.Give(call.Current, UserAssetType.Material, medic.m_Id, 500);
                }
            )
        );
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        var drone = GetDroneInfo(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        var character = DroneFacts.CharacterLevel;
        Assert.True(drone.level < character);
        player.Click("Tab02_Btn");
        player.Drag($"Item0{LargestPack}_Slider", new(900, 0));
        player.Click($"Item0{LargestPack}_Plus_Btn");
        player.Sees(Texts.DroneAtCharacterLevel);
        player.Click("MedicLevelUp_Btn");
        player.Click("FrmDroneRankupPopup/BGSprite");
        journey.Until(() => drone.level == character);
        Assert.Equal(0, drone.exp);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A drone grown beyond the character now playing, by another of the account's characters, shows its own level
    /// and takes no medic: the level-up tells why rather than asking for a choice.
    /// </summary>
    [Journey]
    public void ADroneAboveItsCharacterKeepsItsLevel()
    {
        // Grown so on the server, the drone shows its level alike in the list, on its plate and on the level page.
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.Drones.ForEach(owned => owned.level = call.Current.Level + 1)
            )
        );
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        var drone = GetDroneInfo(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        Assert.Equal(DroneFacts.CharacterLevel + 1, drone.level);
        player.Click("Tab02_Btn");
        Assert.Equal($"{drone.level}", player.TextOf("MedicLevel_Label"));
        Assert.False(player.IsShown("MedicLevelUp_Label"));
        player.Shot("drone-above-character");
        player.Click("MedicLevelUp_Btn");
        player.Sees(Texts.DroneAtCharacterLevel);
        player.Click("Item03_Plus_Btn");
        player.Sees(Texts.DroneAtCharacterLevel);
        Assert.Equal(DroneFacts.CharacterLevel + 1, drone.level);
    }

    /// <summary>
    /// A growth button takes no second click while its answer is out; a rank step's waits until its effect has played
    /// and its result is up.
    /// </summary>
    [Journey]
    public void AGrowthButtonRestsUntilItsAnswerIsIn()
    {
        player.LogInAsVeteran();
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        (string Tab, string? Choose, string Path, string Press, string[] Waiting, string? Result)[] growths =
        [
            ("Tab02_Btn", "Item03_Plus_Btn", "/inventory/drone_exp", "MedicLevelUp_Btn", ["MedicLevelUp_Btn"], Rankup),
            ("Tab03_Btn", null, "/drone/part/inc", "PartsUp_Btn", ["PartsUp_Btn"], null),
            ("Tab05_Btn", null, "/drone/skill/inc", "SkillUp02_Btn", ["SkillUp01_Btn", "SkillUp02_Btn"], null),
            ("Tab04_Btn", null, "/drone/rankup", "GradeUp_Btn", ["GradeUp_Btn"], Rankup),
        ];
        foreach (var (tab, choose, path, press, waiting, result) in growths)
        {
            player.Click(tab);
            if (choose is not null)
                player.Click(choose);
            var answer = new TaskCompletionSource();
            journey.Servers.Faults.Plan(path, new Fault.Delay(answer.Task));
            player.Click(press);
            player.WaitFor(ViewNames.Lock);
            Assert.All(waiting, name => Assert.False(ButtonNamed(name).Enabled, $"{name} takes clicks"));
            answer.SetResult();
            player.WaitUntilGone(ViewNames.Lock);
            if (result is not null)
            {
                player.WaitFor(result);
                player.Click($"{result}/BGSprite");
                player.WaitUntilGone(result);
            }
            Assert.All(waiting, name => Assert.True(ButtonNamed(name).Enabled, $"{name} stays disabled"));
        }
        player.AssertMirrorIsFresh();
    }

    const string Rankup = "FrmDroneRankupPopup";

    /// <summary>The before, after and gain of attack, defence and HP stand in three columns, whatever their captions.</summary>
    void SeesTheGrowthInColumns(string popup)
    {
        foreach (var column in new[] { "Option_Before0{0}", "Option_After0{0}", "Option_After0{0}_Data" })
            player.ReadsAsAColumn([.. Enumerable.Range(1, 3).Select(row => $"{popup}/{string.Format(column, row)}")]);
    }

    Button ButtonNamed(string name) => player.WaitFor($"FrmDrone/{name}").Get<Button>()!;

    [Journey]
    public void ARefusedRankStepFreesTheScreen()
    {
        player.LogInAsVeteran();
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        player.Click("Tab04_Btn");
        journey.Expect("recv Error");
        journey.Servers.Faults.Plan("/drone/rankup", new Fault.Refuse(HttpResponse.ResultCodeType.MAXIMUM_GRADE_DRONE));
        player.Click("GradeUp_Btn");
        player.Click("FrmPopup/Okay_Btn");
        Assert.False(player.IsShown("FrmDrone/Collider"));
        // The refusal gives the button back at once.
        Assert.True(ButtonNamed("GradeUp_Btn").Enabled);
        player.Click("Tab01_Btn");
    }

    static Node RowOffering(zorTableDrone.Drone drone) =>
        World
            .FindAll<zorGUI_DroneShop_ListItem>()
            .First(row => row.Node.Require<Label>("Drone_Name_Label").Text == drone.GetName())
            .Node.Require("Buy_Btn");
}
