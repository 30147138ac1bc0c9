using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Enhancing the worn weapon from the equipment screen, by hand and by grade, and what is refused.</summary>
public sealed class EnchantJourneys(Journey journey, Player player)
{
    const string Window = "FrmEquipEnchant";
    const string Effect = "FrmEquipEnchant_FXPopup";
    const string Success = "FrmEquipEnchantSuccessPopup";
    const string Auto = "FrmEquipAutoEnchantPopup";

    [Journey]
    public void EnhancesTheWornWeaponWithChosenAndAutomaticMaterials()
    {
        List<string> fodder = [];
        var account = player.LogInAs(
            player.Backend.Edit(player.Backend.SeedVeteran(), call => fodder = GiveOnlyWeapons(call, 6))
        );
        var main = OpenEnchantOfTheWornWeapon();
        var record = GetEquipInfoByIdx(main)!;
        Assert.Equal(record.ItemRow()!.GetName(), player.TextOf($"{Window}/Item_Name"));
        // The name is written in the heading's own colour; the frame and letter show the grade.
        Assert.NotEqual(
            GetColorByGrade((int)record.ItemRow()!.m_Grade),
            player.WaitFor($"{Window}/Item_Name").Get<Label>()!.Color
        );
        Assert.Equal($"{record.level}", player.TextOf($"{Window}/Level_label"));
        Assert.Equal("(-)", player.TextOf($"{Window}/Option_01_After_Label"));
        var enhancesBefore = EnhanceProgress(account);

        player.Click(player.ListedPieceIcon(fodder[0]));
        player.Click(player.ListedPieceIcon(fodder[1]));
        Assert.Equal(fodder[..2], ms_EquipEnchantMatIdxList);
        Assert.Equal("2/15", player.TextOf($"{Window}/MaterialNum_Label"));
        // A tap on a material in the grid gives it back to the list.
        player.Click($"{Window}/02/Slot1");
        Assert.Equal(fodder[..1], ms_EquipEnchantMatIdxList);
        Assert.False(ListIconOf(fodder[1])!.m_Checked);
        journey.Seconds(1);
        player.Shot("enchant-window");

        var counted = ms_EquipmentList.Count;
        Assert.Equal($"{counted}/{Slots}", player.TextOf("FrmEquipMain/ItemNum_Label"));
        var gold = Gold;
        var price = PriceOf(main, fodder[..1]);
        var toastsWatched = player.WatchesEachToastStayItsTime();
        player.Click($"{Window}/Enchant_Btn");
        player.WaitFor($"{Effect}/Enchant_Hit");
        Assert.Equal(gold - price, Gold);
        Assert.Null(GetEquipInfoByIdx(fodder[0]));
        player.Shot("enchant-effect");
        // One plain piece does not lift the weapon a level, so the effect ends without a success popup.
        player.WaitUntilGone($"{Effect}/Enchant_Hit");
        Assert.Equal(1, record.level);
        Assert.False(player.IsShown($"{Success}/Level_After_Label"));
        Assert.True(record.exp > 0);
        // The list beside counts the piece that was fed gone at once, as the equipment screen does.
        Assert.Equal($"{counted - 1}/{Slots}", player.TextOf("FrmEquipMain/ItemNum_Label"));

        player.WatchesTheToastsKeepApart();
        player.WatchesTheBannerCrossNoFrame();
        player.Click("FrmEquipMain/AutoEnchant_Btn");
        player.Click(BoxOf(fodder[1]));
        Assert.Equal(fodder[1..].Order(), ms_EquipEnchantMatIdxList.Order());
        Assert.True(player.CanClick($"{Auto}/Okay_Btn"));
        // The toast of the enhance's mission stays its time as the popup opens over the screen.
        Assert.True(player.ToastsStanding > 0, "the enhance's toast went as the popup opened");
        // The boxes of grades with nothing to choose still read as their grades.
        journey.SeesEachGradeLetterInItsColour();
        player.Shot("enchant-auto");
        // Return hands the choice over as OK does; only the enchant's own button uses the pieces up.
        gold = Gold;
        player.Hit(Key.Enter);
        journey.Until(() => !player.IsShown($"{Auto}/Okay_Btn"), 2, "the choice handed over by Return");
        Assert.Equal(gold, Gold);
        Assert.All(fodder[1..], equipIdx => Assert.NotNull(GetEquipInfoByIdx(equipIdx)));
        Assert.All(fodder[1..], equipIdx => Assert.True(ListIconOf(equipIdx)?.m_Checked ?? true));
        Assert.NotEqual($"{record.level}", player.TextOf($"{Window}/Level_label"));

        player.Click($"{Window}/Enchant_Btn");
        player.WaitFor($"{Success}/Level_After_Label");
        player.SeesTheResultHoldUntilItsTouchIsTaken(Success);
        Assert.Equal(Str(Texts.EnchantLevel, record.level), player.TextOf($"{Success}/Level_After_Label"));
        Assert.Equal(Str(Texts.EnchantLevel, 1), player.TextOf($"{Success}/Level_Before_Label"));
        // The piece's big icon is drawn with the popup, over the window below.
        var bigIcon = player.WaitFor($"{Success}/Equip_Position").Children.Single();
        Assert.All(bigIcon.Walk(), part => Assert.Equal(GameLayers.UIPopup, part.Layer));
        Assert.False(player.IsShown($"{Effect}/Enchant_Hit"));
        player.WaitFor("FrmGearScoreAlramPopup/Atk_Gear_Score");
        player.WaitForTheClosingTouch(Success);
        // The notice comes below the result, not across its foot.
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        player.SeesTheGearScoreNoticeClearOf($"{Success}/_Frame");
        player.Shot("enchant-success");
        player.SeesTheResultStandThrough(Success, "_Frame");
        // Return gives the background's touch.
        player.Hit(Key.Enter);
        player.WaitUntilGone($"{Success}/Level_After_Label");
        // A mission finished meanwhile toasts in a new batch, which takes the place of the toasts that stand.
        toastsWatched();
        player.CountMission(account, MissionType.Stage_Clear, (int)StageType.Dungeon_Episode, 3);
        zorMainSystem.ShowMissionComplete();
        player.Shot("enchant-mission-toast");
        Assert.Equal(GameState.EquipLevelUp, zorMainSystem.Instance.m_GameState);
        Assert.Equal($"{record.level}", player.TextOf($"{Window}/Level_label"));
        Assert.Empty(ms_EquipEnchantMatIdxList);

        var enhancesAfter = EnhanceProgress(account);
        Assert.All(enhancesBefore.Keys, mission => Assert.True(enhancesAfter[mission] > enhancesBefore[mission]));
        player.AssertMirrorIsFresh();
    }

    static int Slots => GetCharacterByType(ms_LastSelect_CharacterID)!.slot;

    /// <summary>A price-down hot time shows the full price beside the lower one, and takes only the lower.</summary>
    [Journey]
    public void AHotTimeLowersThePrice()
    {
        const int Rate = 20;
        List<string> fodder = [];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    fodder = GiveOnlyWeapons(call, 3);
                    call.Schedule.HotTimes.Add(
                        new()
                        {
                            type = (int)EventHotTime.EquipEnchant_PriceDown,
                            rate = Rate,
                            start = ServerDate.Write(call.Now.AddHours(-1)),
                            end = ServerDate.Write(call.Now.AddDays(1)),
                        }
                    );
                }
            )
        );
        var main = OpenEnchantOfTheWornWeapon();
        Assert.False(player.IsShown($"{Window}/Sale_Label"));
        player.Click(player.ListedPieceIcon(fodder[0]));
        player.Click(player.ListedPieceIcon(fodder[1]));
        var price = PriceOf(main, fodder[..2]);
        var lower = EquipmentRules.EnchantPrice(price, Rate);
        Assert.Equal($"{price:n0}", player.TextOf($"{Window}/Sale_Label"));
        Assert.Equal($"{lower:n0}", player.TextOf($"{Window}/BuySaleReal_Label"));
        Assert.False(player.IsShown($"{Window}/EnchantPrice_Label"));
        player.Shot("enchant-hot-time");

        var gold = Gold;
        player.Click($"{Window}/Enchant_Btn");
        player.WaitFor($"{Effect}/Enchant_Hit");
        Assert.Equal(gold - lower, Gold);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void RefusesASixteenthMaterialAndWhatTheGoldCannotPay()
    {
        List<string> fodder = [];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    fodder = GiveOnlyWeapons(call, 17);
                    call.Current.Gold = 100;
                }
            )
        );
        var main = OpenEnchantOfTheWornWeapon();
        var record = GetEquipInfoByIdx(main)!;
        player.Click("FrmEquipMain/AutoEnchant_Btn");
        player.Click(BoxOf(fodder[0]));
        Assert.Equal(EquipmentRules.MostEnchantMaterials, ms_EquipEnchantMatIdxList.Count);
        Assert.False(player.CanClick($"{Auto}/Grade_SS_Btn"));
        // Short of gold, the choice cannot be taken over.
        Assert.False(player.CanClick($"{Auto}/Okay_Btn"));
        player.Click(BoxOf(fodder[0]));
        Assert.Empty(ms_EquipEnchantMatIdxList);
        player.Click($"{Auto}/Close_Btn");
        player.WaitUntilGone($"{Auto}/Close_Btn");
        // The back key takes the choice back as Cancel does, so the window holds nothing that it does not show.
        player.Click("FrmEquipMain/AutoEnchant_Btn");
        player.Click(BoxOf(fodder[0]));
        Assert.NotEmpty(ms_EquipEnchantMatIdxList);
        player.Hit(Key.Escape);
        player.WaitUntilGone($"{Auto}/Close_Btn");
        Assert.Empty(ms_EquipEnchantMatIdxList);
        // A popup hidden by neither button, as by a change of screen beneath it, takes its choice back too.
        player.Click("FrmEquipMain/AutoEnchant_Btn");
        player.Click(BoxOf(fodder[0]));
        Assert.NotEmpty(ms_EquipEnchantMatIdxList);
        zorGUISystem.Bound<zorGUILogic_EquipAutoEnchantPopup>()!.DoHide();
        player.WaitUntilGone($"{Auto}/Close_Btn");
        Assert.Empty(ms_EquipEnchantMatIdxList);
        Assert.Equal(GameState.EquipLevelUp, zorMainSystem.Instance.m_GameState);

        foreach (var equipIdx in fodder.Take(EquipmentRules.MostEnchantMaterials + 1))
            player.Click(player.ListedPieceIcon(equipIdx));
        player.Sees(Texts.EnchantMaterialsFull);
        Assert.Equal(EquipmentRules.MostEnchantMaterials, ms_EquipEnchantMatIdxList.Count);

        player.Click($"{Window}/Enchant_Btn");
        player.Sees(Texts.GoldShortQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo/Close_Btn");
        // No brings the package offered for short gold instead.
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(100, Gold);
        Assert.Equal(1, record.level);
        Assert.All(ms_EquipEnchantMatIdxList, equipIdx => Assert.NotNull(GetEquipInfoByIdx(equipIdx)));
        // Yes gives way to the shop, opened on its gold tab.
        player.Click($"{Window}/Enchant_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitForScreen(GameState.Shop);
        Assert.Equal(ShopTabType.Gold, ms_ShopUI_TabType);
        player.AssertMirrorIsFresh();
    }

    /// <summary>A grown material is confirmed first, and a valuable one with it under the shared caption; no sends nothing.</summary>
    [Journey]
    public void AsksBeforeUsingUpGrownOrValuableGear()
    {
        (string Grown, string Valuable) fodder = ("", "");
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var grown = GiveOnlyWeapons(call, 1)[0];
                    call.Current.Piece(grown).Level = 2;
                    fodder = (grown, GiveWeapon(call, EquipGrade.B).Index);
                }
            )
        );
        OpenEnchantOfTheWornWeapon();
        var window = zorGUISystem.Bound<zorGUILogic_EquipEnchantPopup>()!;
        player.Click(player.ListedPieceIcon(fodder.Grown));
        player.Click($"{Window}/Enchant_Btn");
        player.Sees(Str(Texts.EnchantGrown, 2));
        Assert.Equal(Str(Texts.SellRareTitle), player.TextOf("FrmPopupYesNo/Title_Label"));
        Assert.Equal(zorGUILogic_EquipEnchantPopup.LimitState.LimitLevel, window.m_LimitState);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo/Close_Btn");
        Assert.NotNull(GetEquipInfoByIdx(fodder.Grown));

        player.Click(player.ListedPieceIcon(fodder.Valuable));
        player.Click($"{Window}/Enchant_Btn");
        player.Sees(Str(Texts.EnchantValuableAndGrown, "B", 2));
        Assert.Equal(zorGUILogic_EquipEnchantPopup.LimitState.LimitGradeAndLevel, window.m_LimitState);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor($"{Effect}/Enchant_Hit");
        Assert.Null(GetEquipInfoByIdx(fodder.Grown));
        Assert.Null(GetEquipInfoByIdx(fodder.Valuable));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A piece one step below its top takes one more material, and then says it is full.</summary>
    [Journey]
    public void TheLastLevelIsReachedAndTheTouchGoesBack()
    {
        List<string> fodder = [];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var character = call.Current;
                    var worn = character.Piece(character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon]);
                    var item = call.Item(worn.ItemId);
                    var top = call.Table<zorTableItemOffer>().GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group);
                    var levels = call.Table<zorTableItemLevel>();
                    worn.Level = top - 1;
                    worn.Exp = levels.GetEquipExp(item.m_Grade, top, 0, call.Table<zorTableItemOffer>()) - 10;
                    fodder = GiveOnlyWeapons(call, 2);
                }
            )
        );
        var main = OpenEnchantOfTheWornWeapon();
        var top = EnchantedPiece.Of(main)!.MaxLevel;
        player.Click(player.ListedPieceIcon(fodder[0]));
        player.Click(player.ListedPieceIcon(fodder[1]));
        player.Sees(Texts.EnchantExpFull);
        Assert.Equal(fodder[..1], ms_EquipEnchantMatIdxList);
        Assert.Equal($"{top}", player.TextOf($"{Window}/Level_label"));
        journey.Seconds(1);
        Assert.Equal("100%", player.TextOf($"{Window}/EnchantEXP_Num_Label"));

        player.Click($"{Window}/Enchant_Btn");
        player.WaitForTheClosingTouch(Success);
        Assert.Equal(top, GetEquipInfoByIdx(main)!.level);
        Assert.Equal(0, GetEquipInfoByIdx(main)!.exp);
        // The back key hides the gear score's notice if it is still up, and leaves the result to its touch, which
        // closes it as soon as it takes one.
        player.Hit(Key.Escape);
        journey.Seconds(0.5f);
        Assert.True(player.IsShown(Success), "Escape closed the result");
        player.Click($"{Success}/BGSprite");
        player.WaitUntilGone(Success);
        Assert.Equal(GameState.EquipMain, zorMainSystem.CurrentState);
        player.AssertMirrorIsFresh();
    }

    /// <summary>From the equipment screen: the worn weapon's popup, and its enhance button.</summary>
    string OpenEnchantOfTheWornWeapon()
    {
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        ListTabsRead(asButtons: true);
        player.Click("FrmEquipMain/Item_Weapon/Slot1");
        player.Click("FrmEquipPopupSub/Enchant_Btn");
        player.WaitForScreen(GameState.EquipLevelUp);
        player.WaitFor($"{Window}/Item_Name");
        Assert.Equal(ms_EquipInfoLeftIdx, ms_UpgradeIdx);
        // The list keeps to the weapon's group: only its own tab takes a click.
        ListTabsRead(asButtons: false);
        return ms_UpgradeIdx;
    }

    /// <summary>Fails unless every tab of the equipment list takes a click, or, while it picks, only the current one.</summary>
    void ListTabsRead(bool asButtons)
    {
        var open = Enumerable
            .Range(1, 5)
            .Where(n => player.WaitFor($"FrmEquipMain/Tab0{n}_Btn").Get<Button>() is { Enabled: true })
            .ToList();
        if (asButtons)
            Assert.Equal(5, open.Count);
        else
            Assert.Single(open);
    }

    /// <summary>The spare weapons make way for plain ones of the lowest grade, so that the list holds only those.</summary>
    internal static List<string> GiveOnlyWeapons(Call call, int count)
    {
        var character = call.Current;
        character.Equipment.RemoveAll(piece =>
            !character.IsWorn(piece) && call.Item(piece.ItemId).m_Group == EquipGroupType.Weapon
        );
        return [.. Enumerable.Range(0, count).Select(_ => GiveWeapon(call).Index)];
    }

    /// <summary>A plain weapon that the character can use, of the lowest grade unless one is named.</summary>
    internal static Piece GiveWeapon(Call call, EquipGrade? grade = null)
    {
        var character = call.Current;
        var item = call.Table<zorTableItem>()
            .m_Item.Where(item =>
                item is { m_Group: EquipGroupType.Weapon, m_Kind: not EquipKindType.Exp, m_Grade: > EquipGrade.Basic }
                && (grade is null || item.m_Grade == grade)
                && (item.m_Item_limit_job == 0 || item.m_Item_limit_job == character.Type)
            )
            .MinBy(item => item.m_Grade)!;
        return call.GivePiece(character, item.m_Id);
    }

    static int PriceOf(string main, IEnumerable<string> materials) =>
        materials.Sum(equipIdx => EnchantedPiece.Of(main)!.AsMaterial(GetEquipInfoByIdx(equipIdx)!).Price);

    /// <summary>
    /// The effect places as many materials as the enchant window takes, each in its holder, and lights the streams of
    /// all of them; an effect of no kind places and lights them as well, and shows nothing.
    /// </summary>
    [Journey]
    public void TheEffectPlacesAsManyAsTheWindowTakesAndShowsNothingOfNoKind()
    {
        const int Materials = 15;
        player.LogInAsVeteran();
        List<Node> materials = [.. Enumerable.Range(1, Materials).Select(n => new Node($"Material{n}"))];

        zorMainSystem.ShowEquipEnchantPopup_FX(zorGUILogic_EquipEnchantPopup_FX.EnterType.None, "", materials, 1, 2);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_EquipEnchantPopup_FX>() is not null);
        journey.Seconds(4);

        var view = zorGUISystem.Bound<zorGUILogic_EquipEnchantPopup_FX>()!.m_Window.Node;
        Assert.False(view.ActiveInTree);
        var lit = view.Walk().Count(node => node.Name.EndsWith("_FX") && node.Name.StartsWith("Slot") && node.Active);
        var placed = view.Walk().Count(node => node.Name.StartsWith("Material"));
        Assert.Equal((Materials, Materials), (lit, placed));
        var streams = view.Find("Enchant_Hit")!.Children.Count(stream => stream.Active);
        Assert.Equal(zorGUILogic_EquipEnchantPopup_FX.Streams(Materials), streams);
        Assert.Null(World.FindNamed(Success));
    }

    /// <summary>On the server, how far each enhance mission of the character has come; a finished one counts as done.</summary>
    Dictionary<int, int> EnhanceProgress(SeededAccount account) =>
        player.Backend.Read(
            account,
            call =>
            {
                var book = call.CharacterMissions(call.Current);
                return call.Table<zorTableMission>()
                    .m_Mission.Where(mission =>
                        mission.m_Mission_type == MissionType.Equipment_Enhance && book.Holds(mission.m_Id)
                    )
                    .ToDictionary(
                        mission => mission.m_Id,
                        mission => book.Progress(mission.m_Id)?.value ?? int.MaxValue
                    );
            }
        );

    internal static string BoxOf(string equipIdx) =>
        $"{Auto}/Grade_{GetEquipInfoByIdx(equipIdx)!.ItemRow()!.m_Grade}_Btn";

    static long Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    internal static zorGUI_EquipItem? ListIconOf(string equipIdx) =>
        World
            .FindNamed("FrmEquipMain")
            ?.GetAllBelow<zorGUI_EquipItem>()
            .Find(icon =>
                icon.m_EquipIdx == equipIdx && icon.m_EquipItemState == zorGUI_EquipItem.EquipItemState.EquipMainList
            );
}
