using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The costume screen, and the preview in character select.</summary>
public sealed class CostumeJourneys(Journey journey, Player player)
{
    [Journey]
    public void ACostumeIsBoughtAndWornAndAClaimRaisesItsStat()
    {
        var account = LogInWithoutACostume();
        player.WatchesTheBannerCrossNoFrame();
        EnterDecliningTheTrunk();
        player.Sees(Texts.CostumeNoneOwned);
        // A costume's name is coloured by the costume's own grades: the fifth, which the sample's costumes have, purple.
        var named = zorTableCostume
            .Instance.m_CostumeList.SelectMany(costume =>
                Sight.Labels.Where(label => label.Text == costume.GetName()).Select(label => (costume, label))
            )
            .ToList();
        Assert.NotEmpty(named);
        Assert.All(named, pair => Assert.Equal(5, pair.costume.m_Grade));
        Assert.All(named, pair => Assert.Equal(Color.FromBytes(160, 85, 161), pair.label.Color));
        player.Drag("DragArea", new(40, 0));
        player.Click("Motion01_Btn");
        player.Shot("costume");
        player.ReadsWhole("FrmCostume/Mission_Details");
        int minerals = ms_Userinfo.cash;
        player.Click("FrmCostume/Buy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.DismissRewards();
        Assert.NotEqual(0, GetEquipCostumeID());
        Assert.Equal(minerals - 300, ms_Userinfo.cash);
        // A costume counts for every set, so its score notice names none.
        Assert.Equal(EquipmentPlayType.None, ms_GearScoreAlarmData.m_PlayType);
        Assert.EndsWith("20", player.TextOf("Info_Label1"));

        var first = zorTableMission.Instance.GetMissionByCostumeID(GetEquipCostumeID())!;
        player.Backend.Edit(
            account,
            call =>
                call.CountMission(call.Current, first.m_Mission_type, first.m_Mission_sub_type, first.m_Mission_value)
        );
        SetMissionDoingValueByViewType(first.m_Mission_type, first.m_Mission_sub_type, first.m_Mission_value);
        player.Click("UnEquip_Btn");
        player.Click("Equip_Btn");
        player.Click("FrmCostume/Okay_Btn");
        journey.Until(() => player.TextOf("Info_Label1").EndsWith("26"));
        player.Click("CurOption_Btn");
        player.Sees(Texts.CostumeLevelBonus);
        player.Shot("costume-missions");
        player.AssertMirrorIsFresh();

        int worn = GetEquipCostumeID();
        player.ReturnToLobby(() => []);
        journey.Until(
            () => zorLobbyMain.Existing?.m_Lobby_CenterPlayer.OrNull()?.GetCostumeEquip() == worn,
            10,
            "the lobby model in the costume"
        );
        player.StartStageFromMap(FirstStage);
        journey.Until(() => CenterPlayer.Actor?.GetCostumeEquip() == worn, 60, "the hero in the costume");
    }

    const int FirstStage = 1;

    /// <summary>
    /// The back key pressed while a costume is being taken off waits under the lock: the answer is applied on this
    /// screen, and the next press leaves with the model as the answer left it.
    /// </summary>
    [Journey]
    public void ABackKeyWhileACostumeIsTakenOffLeavesNothingHalfDone()
    {
        LogInWithoutACostume();
        EnterDecliningTheTrunk();
        player.Click("FrmCostume/Buy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.DismissRewards();
        Assert.NotEqual(0, GetEquipCostumeID());
        player.Click("UnEquip_Btn");
        Assert.True(player.IsShown(ViewNames.Lock), "the take-off was answered before the key");
        player.Hit(Key.Escape);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Seconds(1);
        Assert.Equal((GameState.Costume, 0), (zorMainSystem.CurrentState, GetEquipCostumeID()));
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        journey.Until(() =>
            zorLobbyMain.Existing?.m_Lobby_CenterPlayer.OrNull() is { } hero && hero.GetCostumeEquip() == 0
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>A veteran whose heroes have bought no costume, so that the screen sells one and offers the trunk.</summary>
    SeededAccount LogInWithoutACostume() => player.LogInAs(player.Backend.SeedVeteran(withCostume: false));

    /// <summary>Enters from the lobby as a hero without a costume, and closes the costume trunk that the screen offers.</summary>
    void EnterDecliningTheTrunk()
    {
        player.Click("FrmLobby/Costume_Btn");
        player.WaitForScreen(GameState.Costume);
        DeclineTheTrunk();
    }

    void DeclineTheTrunk()
    {
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
    }

    [Journey]
    public void AMissionThatPaysADroneShowsNoRewardIcon()
    {
        LogInWithoutACostume();
        var costume = zorTableCostume.Instance.GetCostumeListByPCType((PCType)ms_LastSelect_CharacterID)[0];
        var rewards = zorTableMission
            .Instance.GetCostumeMissionListByCostumeID(costume.m_Id)
            .SelectMany(mission => zorTableMissionReward.Instance.GetMissionRewardListByID(mission.m_Id))
            .ToList();
        var kept = rewards.ConvertAll(reward => reward.m_Reward_type);
        rewards.ForEach(reward => reward.m_Reward_type = UserAssetType.Drone);
        journey.Expect("UserAssetType is Not Setting! : Drone");
        try
        {
            EnterDecliningTheTrunk();
            player.WaitFor("CurOption_Btn");
            journey.Frames(10);
            Assert.Empty(player.WaitFor("Material01_Postion").Children);
        }
        finally
        {
            foreach (var (reward, type) in rewards.Zip(kept))
                reward.m_Reward_type = type;
        }
    }

    /// <summary>The selection takes any worn flag but 0 as worn; a row shows its worn mark for a flag of 1 only.</summary>
    [Journey]
    public void AWornFlagOfTwoWearsTheSelectionButNotItsRow()
    {
        LogInWithoutACostume();
        var costume = zorTableCostume.Instance.GetCostumeListByPCType((PCType)ms_LastSelect_CharacterID)[0];
        ms_CostumeList.Add(new() { costume_id = costume.m_Id, is_equip = 2 });
        EnterDecliningTheTrunk();
        player.WaitFor("FrmCostume/UnEquip_Btn");
        Assert.False(player.CanClick("FrmCostume/Equip_Btn"));
        var row = World.FindAll<zorGUI_CostumeListItem>().Single(row => row.m_CostumeID == costume.m_Id);
        Assert.False(row.Node.Find("EquipState")!.Active);
    }

    /// <summary>
    /// Without its row template the list is empty: the first costume, not owned and in no row, shows as no longer sold.
    /// </summary>
    [Journey]
    public void WithoutItsRowTemplateACostumeGetsNoRow()
    {
        LogInWithoutACostume();
        const string Template = "PF_Costume_ListItem";
        var entry = zorGUIResManager.Instance.m_UIResDataList.Find(entry => entry.m_UIResName == Template)!;
        entry.m_UIResName = Template + " withheld";
        journey.Expect(Template);
        try
        {
            EnterDecliningTheTrunk();
            player.WaitFor("FrmCostume/EndSale_Btn");
            Assert.Empty(World.FindAll<zorGUI_CostumeListItem>());
        }
        finally
        {
            entry.m_UIResName = Template;
        }
    }

    [Journey]
    public void TooFewMineralsBuyNothing()
    {
        player.LogInAs(
            player.Backend.Edit(player.Backend.SeedVeteran(withCostume: false), call => call.Account.Info.cash = 299)
        );
        EnterDecliningTheTrunk();
        player.Click("FrmCostume/Buy_Btn");
        player.Sees(Texts.LackMineralsQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        Assert.Equal((0, 299), (GetEquipCostumeID(), ms_Userinfo.cash));
        Assert.True(player.CanClick("FrmCostume/Buy_Btn"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheFirstVisitGuidesAndPays()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(withCostume: false),
                call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_Costume)
            )
        );
        player.Click("FrmLobby/Costume_Btn");
        player.FollowGuideUntil("FrmRewardAlarmPopup");
        player.SeesGuideReward(Texts.Costume);
        Assert.True(IsDoneTutorial(TutorialGroupState.TU_Costume));
        // The guide's reward closed, the screen offers what a hero without a costume may buy.
        DeclineTheTrunk();
        player.Click("Motion02_Btn");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ThePreviewListsTheCostumesOfThePickedType()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        player.Click("CostumeVeiw_Btn");
        player.WaitFor("FrmPreviewCostume/Select_Line");
        Assert.Equal(Color.FromBytes(160, 85, 161), player.WaitFor("FrmPreviewCostume/Main_Label").Get<Label>()!.Color);
        // Each motion slot of the first costume shows its voice count, or its gap where the costume has none.
        var first = zorTableCostume.Instance.GetCostumeListByPCType(PCType.Ghost)[0];
        (string Name, int Voices)[] motions =
        [
            (first.m_Motion_head, first.m_Motion_head_voice),
            (first.m_Motion_body, first.m_Motion_body_voice),
            (first.m_Motion_hip, first.m_Motion_hip_voice),
        ];
        foreach (var (index, (name, voices)) in motions.Index())
        {
            Assert.Equal(name != "0", player.IsShown($"Motion0{index + 1}_Btn"));
            Assert.Equal(name == "0", player.IsShown($"BG{index + 1}_Empty"));
            if (name != "0")
                Assert.Equal($"+{voices}", player.TextOf($"Motion0{index + 1}_VoiceNumber_Label"));
        }
        // Each motion has a picture of its own, so that the slots do not look alike.
        var icons = motions
            .Index()
            .Where(slot => slot.Item.Name != "0")
            .Select(slot => player.WaitFor($"FrmPreviewCostume/Motion0{slot.Index + 1}_Icon").Get<Picture>()!.Texture)
            .ToList();
        // A pack gives the same object for the same picture, so a repeated picture is a repeated reference.
        Assert.DoesNotContain(null, icons);
        Assert.Equal(icons.Count, icons.Distinct(ReferenceEqualityComparer.Instance).Count());
        player.Click("Motion02_Btn");
        player.Shot("costume-preview");

        // Picking the costume worn again sets the marks again: its row alone keeps one.
        var rows = player
            .WaitFor("FrmPreviewCostume/Costume_Panel")
            .GetAllBelow<zorGUI_PreviewCostume_ListItem>()
            .Where(row => row.m_CostumeData is not null)
            .ToList();
        var worn = rows.Single(row => row.m_CostumeData!.m_Id == first.m_Id);
        player.Click(worn.Node);
        journey.Seconds(0.5f);
        Assert.Equal([worn], rows.Where(row => row.Node.Require("Select_Line").ActiveInTree));
        player.Click("FrmPreviewCostume/Back_Btn");
        player.WaitFor("FrmCharacterSelect");
    }

    /// <summary>
    /// Every frame drawn while the preview opens, plays a motion and closes shows the model posed: a model drawn before
    /// its first motion stands with its arms out, as it was made.
    /// </summary>
    [Journey]
    public void ThePreviewNeverDrawsTheModelUnposed()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        WatchingForUnposedModels(() =>
        {
            player.Click("CostumeVeiw_Btn");
            player.WaitFor("FrmPreviewCostume/Select_Line");
            player.Click("Motion01_Btn");
            journey.Seconds(0.5f);
            player.Click("FrmPreviewCostume/Back_Btn");
            player.WaitFor("FrmCharacterSelect");
            journey.Seconds(2);
        });
    }

    /// <summary>The same for the costume screen over the lobby, where a costume is tried on and the screen left.</summary>
    [Journey]
    public void TheCostumeScreenNeverDrawsTheModelUnposed()
    {
        LogInWithoutACostume();
        WatchingForUnposedModels(() =>
        {
            EnterDecliningTheTrunk();
            player.Click("Motion01_Btn");
            journey.Seconds(0.5f);
            player.Hit(Key.Escape);
            player.WaitForScreen(GameState.Lobby);
            journey.Seconds(2);
        });
    }

    void WatchingForUnposedModels(Action play)
    {
        List<string> unposed = [];
        var watched = 0;
        void Watch()
        {
            foreach (var model in World.FindAll<zorActorLobby>())
            {
                if (
                    !model.Node.ActiveInTree
                    || model.m_ActorPlayerType != ActorPlayerType.PC
                    || zorTableCharacter.Instance.GetDataByIndex(model.m_TableID)?.GetModel() is not { } template
                )
                    continue;
                watched++;
                if (StandsAsMade(model.Node, template))
                    unposed.Add($"{model.Node.Name} in {zorMainSystem.CurrentState} at {Clock.Time:F2} s");
            }
        }
        World.On(FramePhase.Draw, Watch);
        try
        {
            play();
        }
        finally
        {
            World.Off(FramePhase.Draw, Watch);
        }
        Assert.True(watched > 0, "no character was in sight");
        Assert.True(unposed.Count == 0, $"a model is drawn as made: {string.Join(", ", unposed)}");
    }

    /// <summary>Whether every arm bone turns as the model was made, which no motion of ours holds.</summary>
    static bool StandsAsMade(Node model, Node template)
    {
        var arms = model.Walk().Where(bone => bone.Name.Contains("Arm", StringComparison.OrdinalIgnoreCase)).ToList();
        return arms.Count > 0
            && arms.TrueForAll(bone =>
                template.Walk().FirstOrDefault(made => made.Name == bone.Name) is { } rest
                && MathF.Abs(Quaternion.Dot(rest.LocalRotation, bone.LocalRotation)) > 0.99999f
            );
    }
}
