using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>Awakening the worn weapon from the equipment screen, one grade at a time.</summary>
public sealed class AwakenJourneys(Journey journey, Player player)
{
    const string Window = "FrmEquipAwaken";
    const string Result = "FrmEquipAwakenResultPopup";

    /// <summary>The image of the grade reached stands above the piece, clear of its card and its name.</summary>
    void AssertTheGradesImageStandsClear()
    {
        var ui = UiRoot.Current!.Node;
        var image = player.WaitFor($"{Result}/Part2/Awaken_Img").WidgetBounds(ui);
        var card = player.WaitFor($"{Result}/Part2/Equip_Position");
        Assert.True(image.Intersect(card.Convert(card.Get<Widget>()!.Box, ui)).IsEmpty, "the image covers the card");
        player.LiesClearOf(player.WaitFor($"{Result}/Part2/Awaken_Img"), $"{Result}/Part2/Item_IconName");
    }

    [Journey]
    public void AwakensTheWornWeaponOneGrade()
    {
        player.LogInAsVeteran();
        OpenAwakening();
        player.WaitFor($"{Window}/AwakenItemName_Label");
        var main = ms_UpgradeIdx;
        var window = zorGUISystem.Bound<zorGUILogic_EquipAwaken>()!;
        var before = GetEquipmentAwakenByIdx(main)?.awaken_level ?? 0;
        Assert.Equal(before + 1, window.m_SelectGrade);

        // Another grade can be looked at, but not tried.
        player.Click($"{Window}/SkillLevel{before + 3}");
        Assert.False(player.CanClick($"{Window}/EquipAwaken_Btn"));
        player.Click($"{Window}/SkillLevel{before + 1}");
        player.Shot("awaken-window");

        // No grade empties a slot, so one is emptied here: the effect copies the slots as they stand.
        player.WaitFor($"{Window}/Slot5").SetActive(false);
        var gold = Gold;
        player.Click($"{Window}/EquipAwaken_Btn");
        player.Sees(Str(Texts.AwakenRate, 100));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor("FrmEquipAwaken_FXPopup/AwakenItem_Fx");
        Assert.True(player.IsShown("FrmEquipAwaken_FXPopup/PF_Material_Slot4/Slot4 (copy)"));
        var emptied = Assert.Single(Sight.NodesAt("FrmEquipAwaken_FXPopup/PF_Material_Slot5/Slot5 (copy)"));
        Assert.False(emptied.Active);
        Assert.True(Gold < gold);
        Assert.Equal(before + 1, GetEquipmentAwakenByIdx(main)!.awaken_level);
        player.Shot("awaken-effect");

        journey.Until(() => player.IsShown($"{Result}/Part1") || player.IsShown($"{Result}/Part2"));
        Assert.False(player.IsShown("FrmEquipAwaken_FXPopup/AwakenItem_Fx"));
        Assert.Equal(Str(Texts.AwakenGrade, before + 1), player.TextOf($"{Result}/Level_After_Label"));
        if (player.IsShown($"{Result}/Part2/Awaken_Img"))
            AssertTheGradesImageStandsClear();
        player.ReadsWhole($"{Result}/Part2");
        // The worn piece's notice stands beside the result's frame, which is read as a whole.
        journey.Until(() => player.SeesTheGearScoreNotice, 5, "the gear score's notice");
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        player.Shot("awaken-result");
        // A touch on the backdrop closes it, and nothing else of it does.
        player.SeesTheResultStandThrough(Result, "_Frame");
        player.Click($"{Result}/BGSprite");
        player.WaitUntilGone($"{Result}/BGSprite");
        Assert.Equal(before + 2, window.m_SelectGrade);
        Assert.Equal($"+{before + 1}", player.TextOf($"{Window}/AwakenNum_Label"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheResultTellsItsWayOutInKorean() => AwakenIn(LanguageType.Korea, "korean");

    [Journey]
    public void TheResultTellsItsWayOutInJapanese() => AwakenIn(LanguageType.Japanese, "japanese");

    /// <summary>The result's hint reads whole in the language, and its background closes it as the hint says.</summary>
    void AwakenIn(LanguageType language, string name)
    {
        Player.SpeaksFromTheStart(language);
        player.LogInAsVeteran();
        OpenAwakening();
        player.Click($"{Window}/EquipAwaken_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => player.IsShown($"{Result}/Part1") || player.IsShown($"{Result}/Part2"));
        player.Sees(Str(Texts.EnchantTouchToClose));
        player.ReadsWhole(Result);
        player.Shot($"awaken-result-{name}");
        player.SeesTheResultStandThrough(Result, "_Frame");
        player.Click($"{Result}/BGSprite");
        player.WaitUntilGone($"{Result}/BGSprite");
    }

    /// <summary>A refused attempt spends nothing, tells why, and leaves the button to try again.</summary>
    [Journey]
    public void ARefusedAttemptChangesNothing()
    {
        player.LogInAsVeteran();
        OpenAwakening();
        player.WaitFor($"{Window}/AwakenItemName_Label");
        var before = GetEquipmentAwakenByIdx(ms_UpgradeIdx)?.awaken_level ?? 0;
        var gold = Gold;
        journey.Servers.Faults.Plan("/equipment/awaken", new Fault.Refuse(Code.LACK_MATERIAL));
        journey.Expect("EquipmentAwaken recv Error: 90004");
        player.Click($"{Window}/EquipAwaken_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.LackOfMaterials);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(gold, Gold);
        Assert.Equal(before, GetEquipmentAwakenByIdx(ms_UpgradeIdx)?.awaken_level ?? 0);
        Assert.True(player.CanClick($"{Window}/EquipAwaken_Btn"));
        Assert.False(player.IsShown("FrmEquipAwaken_FXPopup/AwakenItem_Fx"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>The first visit walks through the help and rewards it once.</summary>
    [Journey]
    public void TheFirstVisitPlaysTheGuide()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_Equipment_Awaken)
            )
        );
        OpenAwakening();
        player.FollowGuideUntil("FrmRewardAlarmPopup");
        journey.Until(() => IsDoneTutorial(TutorialGroupState.TU_Equipment_Awaken));
        player.SeesGuideReward(Texts.Awakening);
        player.AssertMirrorIsFresh();
    }

    /// <summary>An armour piece's box tells the bonus of its awakening set for two, three and four pieces.</summary>
    [Journey]
    public void AnArmourPieceTellsItsAwakeningSet()
    {
        player.LogInAsVeteran();
        OpenAwakening("Item_Suit");
        player.WaitFor($"{Window}/SetInfo_Label1");
        Assert.Equal(Str(Texts.AwakeningSet), player.TextOf($"{Window}/BoxAwakenSkillTitle"));
        for (var line = 1; line <= 3; line++)
            Assert.StartsWith(
                $"[{line + 1}{Str(Texts.AwakeningSetPieces)}] ",
                player.TextOf($"{Window}/SetInfo_Label{line}")
            );
        player.Shot("awaken-armour");
    }

    /// <summary>
    /// Another piece's growth button, pressed as the awakening opens, finds the screen on its way: the awakening works on
    /// the piece it was opened for, and no second screen follows it.
    /// </summary>
    [Journey]
    public void AGrowthButtonPressedAsTheAwakeningOpensTakesNoOtherPiece()
    {
        player.LogInAsVeteran();
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        var worn = GetEquipmentListSlotBySlotID((int)EquipKindType.Weapon, EquipmentPlayType.Episode)!.equip_idx;
        var listed = ms_EquipmentList.First(piece =>
            piece.ItemRow()?.m_Kind == EquipKindType.Weapon
            && Enum.GetValues<EquipmentPlayType>().All(set => GetEquipmentListSlot(piece.equipment_idx, set) is null)
        );
        player.OpenListedPiece(listed.equipment_idx);
        player.Click("FrmEquipPopup/Compare_Btn");
        player.WaitFor("FrmEquipPopupSub/Item_Title_Label");
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmEquipPopup/Enchant_Btn"), out var levelUp));

        player.Click("FrmEquipPopupSub/WakeUp_Btn");
        player.ClickAt(levelUp);
        player.WaitForScreen(GameState.EquipAwaken);
        journey.Seconds(1);
        Assert.True(
            zorMainSystem.Existing!.m_GameState == GameState.EquipAwaken && ms_UpgradeIdx == worn,
            $"The awakening of {worn} went on to {zorMainSystem.Existing.m_GameState} for {ms_UpgradeIdx}"
        );
        Assert.Equal(GetEquipInfoByIdx(worn)!.ItemRow()!.GetName(), player.TextOf($"{Window}/AwakenItemName_Label"));
    }

    void OpenAwakening(string slot = "Item_Weapon")
    {
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        player.Click($"FrmEquipMain/{slot}/Slot1");
        player.Click("FrmEquipPopupSub/WakeUp_Btn");
        player.WaitForScreen(GameState.EquipAwaken);
    }

    static long Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
}
