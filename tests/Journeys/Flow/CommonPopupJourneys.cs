using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The common popups that need an account behind them: the reward list, the asset question and three buttons.</summary>
public sealed class CommonPopupJourneys(Journey journey, Player player)
{
    /// <summary>
    /// A moment's reward list of seven lines stands from its first icon at the row's start, each icon whole; it takes
    /// no key, as its view leaves them doing nothing, and closes by a tap after its first second, calling back.
    /// </summary>
    [Journey]
    public void TheRewardListClosesByATapAloneAndCallsBack()
    {
        OpenSkills();
        var material = zorTableItemMaterial.Instance.m_ItemMaterial[0].m_Id;
        ms_RewardDataList =
        [
            new() { item_type = (int)UserAssetType.Gold, amount = 12000 },
            new() { item_type = (int)UserAssetType.Mineral, amount = 300 },
            new()
            {
                item_type = (int)UserAssetType.Material,
                item_id = material,
                amount = 5,
            },
            new()
            {
                item_type = (int)UserAssetType.Equipment,
                item_id = ms_EquipmentList[0].equip_id,
                amount = 1,
            },
            new()
            {
                item_type = (int)UserAssetType.DronePiece,
                item_id = zorTableDrone.Instance.m_Drone[0].m_Group,
                amount = 20,
            },
            new()
            {
                item_type = (int)UserAssetType.Ship,
                item_id = zorTableShip.Instance.m_Ship[0].m_Id,
                amount = 1,
            },
            new() { item_type = (int)UserAssetType.Battery, amount = 30 },
        ];
        var closed = false;
        zorMainSystem.ShowRewardPopup(
            () => closed = true,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            "Rewards",
            "The rewards are in your storage.",
            isGroupId: false
        );
        player.WaitFor("FrmRewardAlarmPopup");
        player.Sees("12,000");
        // A moment's popup goes by itself, so it asks for no click.
        Assert.False(player.IsShown("FrmRewardAlarmPopup/TapToClose_Label"), "a moment's rewards ask for a click");
        journey.Seconds(1.1f);
        foreach (var key in (Key[])[Key.Escape, Key.Enter, Key.Space])
            player.Hit(key);
        Assert.True(player.IsShown("FrmRewardAlarmPopup"), "a key closed the reward list");
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
        Assert.Equal(-330, player.WaitFor("FrmRewardAlarmPopup/Grid").LocalPosition.X);
        player.SeesNoIconCutAtTheEdge("FrmRewardAlarmPopup/Panel");
        player.Shot("popup-rewards");
        journey.SeesEachGradeInItsColour();
        // Its band stands over the screen it opened on: nothing of that screen shows through among its words and icons.
        journey.SeesThePlateHideWhatLiesUnder(
            player.WaitFor("FrmRewardAlarmPopup/Band"),
            player.WaitFor("FrmRewardAlarmPopup")
        );
        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.WaitUntilGone("FrmRewardAlarmPopup");
        journey.Until(() => closed);
    }

    [Journey]
    public void TheAssetQuestionShowsWhatItIsAbout()
    {
        OpenSkills();
        var piece = ms_EquipmentList.First(piece => !GetEquipState(piece.equipment_idx, EquipmentPlayType.Episode));
        zorMainSystem.ShowPopupAsset(piece.equipment_idx, 0, zorGUILogic_PopupAsset.OpenType.Equip_Sell);
        player.WaitFor("FrmPopupAsset");
        player.Sees(Texts.SellItemQuestion);
        player.Shot("popup-asset-sell");
        player.Click("FrmPopupAsset/Close_Btn");
        player.WaitUntilGone("FrmPopupAsset");

        var drone = zorTableDrone.Instance.m_Drone.First(row => row.IsBirthRow);
        zorMainSystem.ShowPopupAsset("", drone.m_Index, zorGUILogic_PopupAsset.OpenType.Drone_Synthesize);
        player.WaitFor("FrmPopupAsset");
        player.Sees(drone.GetName());
        player.Shot("popup-asset-assemble");
        // With the gold at hand the popup only closes: the assembly is asked for elsewhere.
        player.Click("FrmPopupAsset/Okay_Btn");
        player.WaitUntilGone("FrmPopupAsset");

        var character = GetCharacterByType(ms_LastSelect_CharacterID)!;
        var gold = character.gold;
        character.gold = zorTableDroneOffer.Instance.GetDroneOfferByGrade((DroneGrade)drone.m_Birth)!.m_Mix_gold - 1;
        zorMainSystem.ShowPopupAsset("", drone.m_Index, zorGUILogic_PopupAsset.OpenType.Drone_Synthesize);
        player.Click("FrmPopupAsset/Okay_Btn");
        player.Sees(Texts.GoldShortQuestion);
        player.Shot("popup-asset-gold-short");
        // No offers the package for short gold; the question closes and the popup stays under both.
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.False(player.IsShown("FrmPopupYesNo"), "the question closes with its answer");
        Assert.True(player.IsShown("FrmPopupAsset"), "the popup stays until it is closed");
        character.gold = gold;
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmPopupAsset");
    }

    [Journey]
    public void ThreeButtonsReportTheirAnswerAndEscapeLeavesThemUp()
    {
        OpenSkills();
        List<bool> answers = [];
        zorMainSystem.ShowOKCancelClosePopup(
            (aSender, ref aVisble, aOK) => answers.Add(aOK),
            "Update",
            "A new version is ready.",
            "Later",
            "Update now"
        );
        player.WaitFor("FrmPopupOKCancel");
        player.Shot("popup-three-buttons");
        player.Hit(Key.Escape);
        journey.Frames(4);
        Assert.True(player.IsShown("FrmPopupOKCancel"));
        player.ClickText("Later");
        player.WaitUntilGone("FrmPopupOKCancel");
        Assert.Equal([false], answers);
    }

    [Journey]
    public void TheLoadingScreenCanShowTheGearOfAPicture()
    {
        player.LogInAsVeteran();
        var gear = zorTableItem
            .Instance.m_Item.Where(item => item.m_Kind != EquipKindType.Exp)
            .DistinctBy(item => item.m_Grade)
            .Take(7);
        var common = zorTableCommon.Instance;
        var page = common.m_LoadingDataList[^1];
        common.m_LoadingDataList = [page];
        (page.m_LoadingType, page.m_IDList) = (
            zorTableCommon.LoadingType.Equipment,
            [.. gear.Select(item => item.m_Id)]
        );
        zorMainSystem.ShowLoadingGameTip();
        player.WaitFor("EquipGradeBG");
        // One icon a slot; the ids beyond the slots are left out.
        Assert.Equal(5, World.FindAll<zorGUI_EquipItem>().Count(icon => icon.Node.ActiveInTree));
        player.Shot("loading-screen-gear");
        // Each card names its piece where it can be read, a piece of the plainest grade too.
        var names = World
            .FindAll<zorGUI_EquipItem>()
            .Where(icon => icon.Node.ActiveInTree)
            .SelectMany(icon => icon.Node.GetAllBelow<Label>())
            .Where(label => label.Node.Name.EndsWith("ItemName_Label") && label.Node.ActiveInTree)
            .ToList();
        Assert.Equal(5, names.Count);
        var unread = names
            .Where(name => name.Text == "" || name.Color.A < 1)
            .Select(name => $"{name.Node.Path} \"{name.Text}\" in {name.Color}");
        Assert.True(!unread.Any(), $"A card's name cannot be read: {string.Join(" | ", unread)}");
        zorMainSystem.HideLoadingGameTip();
        player.WaitUntilGone(ViewNames.LoadingScreen);
    }

    /// <summary>
    /// A training stage's event picture stands alone on the loading screen, also where the screen was already up with
    /// its changing pictures; and after an event picture that failed to load, the next loading shows its own picture.
    /// </summary>
    [Journey]
    public void ATrainingEventPictureStandsAloneAndAFailedOneHidesNoLaterPicture()
    {
        player.LogInAsVeteran();
        const string Screen = ViewNames.LoadingScreen;
        var stage = zorTableStage.Instance.m_Stage.First(row => row.m_Type == StageType.Dungeon_Training);
        var picture = new zorMainSystem.Training_Event_ImageData("") { m_CacheTexture = new Texture(2, 2) };
        zorMainSystem.ms_Training_EventDataList.Add(
            new(stage.m_Division, [new(zorMainSystem.Training_EventData_ImageType.Loading, [picture])])
        );
        (ms_PlayStageIndex, ms_PlayTrainingDivisionID) = (stage.m_Index, stage.m_Division);
        var main = zorMainSystem.Instance;
        var state = main.m_GameState;
        try
        {
            zorMainSystem.ShowLoadingGameTip();
            player.WaitFor($"{Screen}/TipBG");
            main.m_GameState = GameState.LoadingGame;
            zorMainSystem.ShowLoadingGameTip();
            journey.Seconds(zorTableCommon.Instance.m_LoadingCycleTime + 1);
            var background = Sight.NodesAt($"{Screen}/Background_Texture")[0].Get<Picture>()!;
            Assert.Same(picture.m_CacheTexture, background.Texture);
            Assert.False(player.IsShown($"{Screen}/TipBG"), "the event picture stands alone");

            (picture.m_CacheTexture, picture.m_State) = (null, zorMainSystem.Training_Event_ImageData.State.Error);
            zorMainSystem.ShowLoadingGameTip();
            journey.Frames(2);
            Assert.False(background.Node.Active, "a failed event picture is not shown");
            main.m_GameState = state;
            zorMainSystem.ShowLoadingGameTip();
            player.WaitFor($"{Screen}/TipBG");
            Assert.True(background.Node.Active, "the next loading shows its own picture");
        }
        finally
        {
            main.m_GameState = state;
            zorMainSystem.ms_Training_EventDataList.Clear();
        }
        zorMainSystem.HideLoadingGameTip();
        player.WaitUntilGone(Screen);
    }

    void OpenSkills()
    {
        player.LogInAsVeteran();
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        player.WaitUntilGone(ViewNames.Lock);
    }
}
