using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

public sealed class CharacterSelectJourneys(Journey journey, Player player)
{
    static zorLobbyMain Stage => zorLobbyMain.Instance;

    static zorActorLobby Model => Stage.m_CharacterSelectActor!;

    static (int Hair, int Face) LookOf(zorActorLobby model) =>
        (
            model.m_FaceOrHairModelMap[CustomizingType.Hair].m_ItemID,
            model.m_FaceOrHairModelMap[CustomizingType.Face].m_ItemID
        );

    static int[] GearOf(zorActorLobby model) =>
        [.. model.m_EquipModelMap.Values.Select(part => part.m_ItemID).Where(id => id != 0).Order()];

    /// <summary>The second start logs in again and finds the chosen looks; the preset was only tried on.</summary>
    [Journey(Starts = 2)]
    public void ANewPlayerMakesACharacter()
    {
        const string Name = "Nova";
        if (journey.Start == 2)
        {
            FindsTheLooksAgain(Name);
            return;
        }
        var account = journey.Servers.Backend.Edit(
            journey.Servers.Backend.SeedNew(Name),
            call => Nickname.Take(call, Name)
        );
        player.LogInToCharacterSelect(account);
        Assert.False(player.IsShown("Back_Btn") || player.IsShown("Buy_Btn"));
        Show("Character02_Btn", PCType.Rory);
        var (plain, gear) = (LookOf(Model), GearOf(Model));
        Choose("Customizing_01_Grid", 1);
        var styled = LookOf(Model);
        Choose("Customizing_04_Grid", 2);
        Choose("Customizing_02_Grid", 1);
        var chosen = LookOf(Model);
        Assert.Distinct([plain.Hair, styled.Hair, chosen.Hair]);
        Assert.NotEqual(plain.Face, chosen.Face);
        player.Click("Customizing03_Btn03");
        journey.Seconds(0.5f);
        Assert.NotEqual(gear, GearOf(Model));
        player.Shot("character-new");

        var shop = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/shop/normal/list", new Fault.Delay(shop.Task));
        player.Click("Select_Btn");
        player.Sees(Texts.LoadingShop);
        journey.Seconds(0.5f);
        player.Shot("character-loading");
        shop.SetResult();
        journey.Until(() => ms_CharacterCustomInfo.Count > 0);
        Assert.Equal(
            chosen,
            (
                GetCharacterCustomByType(CustomizingType.Hair)!.custom_idx,
                GetCharacterCustomByType(CustomizingType.Face)!.custom_idx
            )
        );
    }

    /// <summary>
    /// The costumes' preview shows the pick as it stands. Back from it by its back arrow, also after an Escape that
    /// does nothing for a player new to the guides, the screen runs its entry again: a new player's pick starts again
    /// from Ghost, on the model and in the portraits.
    /// </summary>
    [Journey(Starts = 2)]
    public void BackFromTheCostumesThePickStartsAgain()
    {
        // The second start plays on the same server, where the first start's name is taken.
        player.LogInToCharacterSelect(player.Backend.SeedNew(), $"Newcomer{journey.Start}");
        Show("Character02_Btn", PCType.Rory);
        Choose("Customizing_01_Grid", 1);
        Choose("Customizing_04_Grid", 2);
        journey.Seconds(0.5f);
        var look = LookOf(Model);

        player.Click("CostumeVeiw_Btn");
        player.WaitForScreen(GameState.PreviewCostume);
        journey.Until(() => Stage.m_CharacterSelectActor.OrNull()?.m_PCType == PCType.Rory, 10, "Rory in the preview");
        Assert.Equal(look, LookOf(Model));
        if (journey.Start == 1)
            player.Click("FrmPreviewCostume/Back_Btn");
        else
        {
            // A new player has done no guide yet, so the back key does nothing and the arrow leads back.
            player.WaitUntilGone(ViewNames.Lock);
            player.Hit(Key.Escape);
            journey.Seconds(0.5f);
            Assert.Equal(GameState.PreviewCostume, zorMainSystem.CurrentState);
            player.Click("FrmPreviewCostume/Back_Btn");
        }
        player.WaitForScreen(GameState.CharacterSelect);
        journey.Until(() => Stage.m_CharacterSelectActor.OrNull()?.m_PCType == PCType.Ghost, 10, "Ghost back");
        journey.Seconds(1);
        Assert.Equal(PCType.Ghost, zorGUISystem.Bound<zorGUILogic_CharacterSelect>()!.m_SelectCharacterIndex);
        Assert.True(player.IsShown("Character01_Active_FX"), "Ghost's portrait is not marked");
        Assert.False(player.IsShown("Character02_Active_FX"), "Rory's portrait is still marked");
        Assert.Equal(PCType.None, ms_Preview_PCType);
        player.Shot("character-back-from-costumes");
    }

    void FindsTheLooksAgain(string name)
    {
        var account = player.SeededEarlier(name);
        var stored = player.Backend.Read(
            account,
            call => (call.Account.Characters.Single().Hair, call.Account.Characters.Single().Face)
        );
        Assert.NotEqual(
            stored,
            (
                zorTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Hair),
                zorTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Face)
            )
        );
        player.LogInToCharacterSelect(account);
        journey.Until(() => Stage.m_CharacterSelectActor.OrNull()?.m_PCType == PCType.Rory);
        // Long enough for the description to have typed itself out.
        journey.Seconds(3);
        Assert.Equal(stored, LookOf(Model));
        Assert.Equal(Outfit.Owned(PCType.Rory, 0, 0).Gear.Where(id => id != 0).Order(), GearOf(Model));
        player.Shot("character-after-restart");
    }

    [Journey]
    public void AVeteranSwitchesRestylesAndRecruits()
    {
        player.LogInAsVeteran();
        OpenFromTheLobby();
        player.Shot("character-owned");
        var stored = LookOf(Model);
        Assert.False(player.CanClick("FaceChange_Btn"));
        Choose("Customizing_01_Grid", 2);
        player.Click("Reset_Btn");
        journey.Until(() => LookOf(Model) == stored);
        Choose("Customizing_02_Grid", 2);
        Assert.True(player.CanClick("Reset_Btn"));
        player.Shot("character-restyled");
        player.Click("FaceChange_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => GetCharacterCustomByType(CustomizingType.Face)!.custom_idx != stored.Face);

        Show("Character03_Btn", PCType.Samurai);
        var gear = GearOf(Model);
        player.Click("MainSelect_Btn");
        player.WaitFor("Character03_MainIcon");
        EnterTheLobbyBy("Select_Btn", PCType.Samurai);
        Assert.Equal(gear, GearOf(Stage.m_Lobby_CenterPlayer!));

        OpenFromTheLobby();
        Show("Character02_Btn", PCType.Rory);
        // A character not owned starts from its first face and its first style in that style's first colour,
        // whatever the owned character shown before wore.
        var looks = zorTableCharacterCustomizing.Instance;
        var firstStyle = looks.GetHairCustomizingListByGroup(PCType.Rory)[0].m_Group;
        var firstColour = looks.GetColorCustomizingListByGroup(PCType.Rory, firstStyle)[0].m_Color_index;
        var choice = zorGUISystem.Bound<zorGUILogic_CharacterSelect>()!;
        Assert.Equal(
            (
                looks.GetHairIndexByGroupAndColor(PCType.Rory, firstStyle, firstColour),
                looks.GetCharacterCustomizingListByType(PCType.Rory, CustomizingType.Face)[0].m_Index
            ),
            (choice.m_SelectHairIndex, choice.m_SelectFaceIndex)
        );
        Assert.True(player.IsShown("Customizing03_Select01"), "the first outfit is not marked");
        player.Shot("character-for-sale");
        player.Click("Buy_Btn");
        journey.Until(() => ms_CharacterList.Count == 3 && zorMainSystem.CurrentState == GameState.Lobby, 30);
        // A further character is spared the guides, and gets their rewards.
        player.WaitFor("FrmRewardAlarmPopup");
        player.SeesWhatTheGuidesPaid();
        var minerals = ms_Userinfo.cash;
        player.AssertMirrorIsFresh(except: nameof(ms_Userinfo));
        Assert.Equal(minerals, ms_Userinfo.cash);
    }

    /// <summary>
    /// A further character whose first battle the server already counts as done goes on loading under the lock, with
    /// no guide rewards, and reaches the lobby.
    /// </summary>
    [Journey]
    public void AFurtherCharacterWhoseFirstBattleIsDoneLoadsOnUnderTheLock()
    {
        player.LogInAsVeteran();
        OpenFromTheLobby();
        Show("Character02_Btn", PCType.Rory);
        journey.Servers.Faults.Plan(
            "/tutorial/done",
            new Fault.Refuse(HttpResponse.ResultCodeType.ALREADY_COMPLETE_TUTO)
        );
        journey.Expect("TutorialDone recv Error: 501");
        player.Click("Buy_Btn");
        journey.Until(() => ms_GameLoadingType == GameLoadingType.CostumeInfo, 30);
        Assert.True(player.IsShown("FrmLoadingPopup"), "the lock fell while the character was still loading");
        journey.Until(() => ms_CharacterList.Count == 3 && zorMainSystem.CurrentState == GameState.Lobby, 30);
        Assert.Empty(ms_RewardDataList);
        Assert.True(IsDoneTutorial(TutorialGroupState.TU_Ingame));
    }

    /// <summary>
    /// Restyling leaves only the reset among the buttons, and the reset brings the others back; a style without a
    /// colour changes nothing.
    /// </summary>
    [Journey]
    public void RestylingLeavesOnlyTheReset()
    {
        player.LogInAsVeteran();
        OpenFromTheLobby();
        var choice = zorGUISystem.Bound<zorGUILogic_CharacterSelect>()!;
        choice.OnClick_FaceChange();
        Assert.True(player.IsShown("Reset_Btn"));
        Assert.False(
            player.IsShown("FaceChange_Btn") || player.IsShown("MainSelect_Btn") || player.IsShown("Select_Btn")
        );
        Choose("Customizing_01_Grid", 2);
        player.Click("Reset_Btn");
        Assert.True(
            player.IsShown("FaceChange_Btn") && player.IsShown("MainSelect_Btn") && player.IsShown("Select_Btn")
        );
        Choose("Customizing_04_Grid", 1);
        Assert.NotEqual(0, choice.m_SelectHairIndex);
    }

    /// <summary>Each one's transcendence is asked for in its own name, not the current character's.</summary>
    [Journey]
    public void TheOverviewDownloadsTheOtherCharactersOwnTranscendence()
    {
        List<string> ready = [];
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                var items = call.Table<zorTableItem>();
                var samurai = call.Character((int)PCType.Samurai);
                var loadout = samurai.Loadout((int)EquipmentPlayType.Episode);
                // The samurai wears its best piece of each kind that has one, ready to transcend.
                foreach (
                    var piece in samurai
                        .Equipment.Where(piece => items.GetEquipItemByID(piece.ItemId)?.m_Grade == EquipGrade.SS)
                        .DistinctBy(piece => items.GetEquipItemByID(piece.ItemId)!.m_Kind)
                )
                {
                    loadout[items.GetEquipItemByID(piece.ItemId)!.m_Kind] = piece.Index;
                    piece.Beyond = [new() { slot = 1, level = 2 }];
                    ready.Add(piece.Index);
                }
            }
        );
        Assert.NotEmpty(ready);
        player.LogInAs(account);
        // So that the menu downloads them again, rather than the login.
        ms_SubCharList.Clear();
        OpenFromTheLobby();
        var samurai = GetSubCharacter((int)PCType.Samurai)!;
        Assert.Equal(ready.Order(), samurai.m_EquipmentBeyondList.Select(row => row.equip_idx).Order());
    }

    [Journey]
    public void ASecondCharacterWaitsForTheGuidedStages()
    {
        player.LogInToCharacterSelect(player.Backend.SeedBeginner("Fresh", guidesDone: false));
        Show("Character02_Btn", PCType.Rory);
        var last = zorTableStage.Instance.GetStageByIndex(zorTableTutorial.Instance.m_TutorialEndStageIndex)!;
        player.Sees(Str(Texts.ClearStageToOpen, last.m_Division, last.m_Stage_id));
        Assert.False(player.CanClick("Buy_Btn"));
        player.Shot("character-locked");
    }

    [Journey]
    public void ARefusedChoiceKeepsTheCurrentCharacter()
    {
        player.LogInToCharacterSelect(journey.Servers.Backend.SeedVeteran());
        Show("Character03_Btn", PCType.Samurai);
        journey.Servers.Faults.Plan("/character/choice", new Fault.Refuse(HttpResponse.ResultCodeType.NONE_CHARACTER));
        journey.Expect("CharacterChoice recv Error");
        player.Click("Select_Btn");
        player.Sees(Texts.CharacterNotOwned);
        Assert.Equal((int)PCType.Ghost, ms_LastSelect_CharacterID);
    }

    /// <summary>
    /// A type brought back from the skill preview is drawn in the panels as well as on the stage: Rory, whom a veteran
    /// does not own, is offered for sale, and no button chooses the current character in her place.
    /// </summary>
    [Journey]
    public void ATypeBroughtBackFromThePreviewHasItsOwnPanels()
    {
        player.LogInAsVeteran();
        ms_Preview_PCType = PCType.Rory;
        try
        {
            OpenFromTheLobby();
        }
        finally
        {
            ms_Preview_PCType = PCType.None;
        }
        Assert.Equal(PCType.Rory, Model.m_PCType);
        Assert.Equal(GetCharName(PCType.Rory), player.TextOf("Character_Name"));
        Assert.True(player.CanClick("Buy_Btn"));
        Assert.False(player.IsShown("Select_Btn"));
    }

    /// <summary>
    /// Of two builds begun together, the later one stands on the stage even when the earlier, which has a model to load
    /// and an outfit to dress, ends after it; the earlier would otherwise show a character that the screen has left.
    /// </summary>
    [Journey]
    public void ThePickMadeLastStandsOnTheStageWhicheverBuildEndsLast()
    {
        player.LogInAsVeteran();
        OpenFromTheLobby();
        var characters = zorTableCharacter.Instance;
        var earlier = Stage.Run(
            Stage.MakePC_CharacterSelect(characters.GetDataByCharType(PCType.Rory, 1), false, 2, 0, 0, true)
        );
        var later = Stage.Run(
            Stage.MakePC_CharacterSelect(characters.GetDataByCharType(PCType.Ghost, 1), true, 0, 0, 0, true)
        );
        journey.Until(() => later.IsDone);
        Assert.False(earlier.IsDone, "the earlier build ended first, so the journey shows nothing");
        journey.Until(() => earlier.IsDone);
        journey.Seconds(0.5f);
        Assert.Equal(PCType.Ghost, Model.m_PCType);
        Assert.Single(
            World.FindAll<zorActorLobby>(),
            model => model.Node.Name.StartsWith("CharacterSelect-") && !model.m_AutoDestroy
        );
    }

    /// <summary>
    /// Each reply of the menu's download has its own words for a refusal: the skills have none, the looks the most. A
    /// character whose download stopped half way is not kept as fetched.
    /// </summary>
    [Journey]
    public void ARefusedDownloadIsToldInTheWordsOfItsReply()
    {
        player.LogInAsVeteran();
        (string Path, HttpResponse.ResultCodeType Code, int Told)[] refusals =
        [
            ("/equipment/list/slots", HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE, Texts.WrongCharacter),
            ("/equipment/list/slots", HttpResponse.ResultCodeType.NONE_COSTOMIZINGINFO, Texts.RequestRefused),
            ("/skill/list", HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE, Texts.RequestRefused),
            ("/character/custom/info", HttpResponse.ResultCodeType.NONE_COSTOMIZINGINFO, Texts.LooksNotFound),
        ];
        foreach (var (path, code, told) in refusals)
        {
            ms_SubCharList.Clear();
            journey.Servers.Faults.Plan(path, new Fault.Refuse(code));
            journey.Expect($"recv Error: {code}", $"recv Error: {(int)code}");
            player.Click("Menu_Btn");
            player.Click("Character_Btn");
            player.Sees(told);
            player.Click("FrmPopup/Okay_Btn");
            Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
            Assert.Empty(ms_SubCharList);
        }
    }

    void OpenFromTheLobby()
    {
        player.Click("Menu_Btn");
        player.Click("Character_Btn");
        player.WaitForScreen(GameState.CharacterSelect);
        journey.Until(() => Stage.m_IsEnableDrag_CharacterSel);
        journey.Seconds(2);
    }

    void EnterTheLobbyBy(string button, PCType type)
    {
        player.Click(button);
        player.WaitForScreen(GameState.Lobby);
        Assert.Equal(type, Stage.m_Lobby_CenterPlayer!.m_PCType);
    }

    void Show(string button, PCType type)
    {
        player.Click(button);
        journey.Until(() =>
            Stage.m_CharacterSelectActor.OrNull()?.m_PCType == type && Stage.m_IsEnableDrag_CharacterSel
        );
        journey.Seconds(1);
    }

    void Choose(string grid, int place)
    {
        player.Click(World.FindNamed(grid)!.Children[place]);
        journey.Seconds(0.2f);
    }
}
