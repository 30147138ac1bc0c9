using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Grown pieces in their popups: awakening, runes, transcend slots, research marks and sets.</summary>
public sealed class PieceDetailJourneys(Journey journey, Player player)
{
    const string Right = "FrmEquipPopup";
    const string Left = "FrmEquipPopupSub";
    const int ResearchLevel = 3;

    [Journey]
    public void AnAwakenedWeaponShowsItsSkillRunesAndTranscendSlots() => ShowAnAwakenedWeaponIn(LanguageType.English);

    /// <summary>The Japanese names of the random options are the longest of the three languages.</summary>
    [Journey]
    public void AnAwakenedWeaponShowsItsSkillRunesAndTranscendSlotsInJapanese() =>
        ShowAnAwakenedWeaponIn(LanguageType.Japanese);

    void ShowAnAwakenedWeaponIn(LanguageType language)
    {
        App.Settings.SetInt("_Language", (int)language);
        var weapon = OpenVeteransPiece(call =>
        {
            var character = call.Current;
            var piece = Unworn(call, character, EquipKindType.Weapon, EquipGrade.SS);
            (piece.Level, piece.LimitLevel) = (MAXIMUM_EQUIPMENT_LEVEL, 5);
            (piece.AwakenType, piece.AwakenLevel) = (AwakenType.Fire, 5);
            piece.Beyond = [new() { slot = 1, level = 3 }, new() { slot = 2, level = 1 }, new() { slot = 3 }];
            FitRunes(piece, EquipGroupType.Weapon);
            Research(call, character, LabGroupType.Weapon, LabSkillType.Weapon_BaseAttribute, OptionType.Attack);
            return piece;
        });
        Assert.Equal(Str(Texts.Transcend), player.TextOf($"{Right}/Enchant_BtnLabel"));
        Assert.Equal("3", player.TextOf($"{Right}/Transcend01_Level"));
        Assert.True(player.IsShown($"{Right}/Transcend03_Lock"));
        Assert.True(player.IsShown($"{Right}/Option_01_Eff/LabSlot_Lv{ResearchLevel}"));
        Assert.True(player.IsShown($"{Right}/Rune1"));
        Assert.NotEqual("", player.TextOf($"{Right}/AwakenSkill_Desc2"));
        Assert.False(player.IsShown($"{Right}/AwakenSkill_Open"));
        player.Click($"{Right}/Compare_Btn");
        player.WaitFor($"{Left}/Item_Title_Label");
        var screen = UiRoot.Current!.Node;
        // Where the popup stands once it has popped up, and stands again once the summary closes.
        journey.Seconds(1);
        var compare = player.WaitFor($"{Right}/Compare_Btn").WidgetBounds(screen);
        player.Click($"{Right}/Rune_Info");
        Assert.Equal(Pieces.SocketKinds, player.TextOf($"{Right}/SocketInfo_Label2").Split('\n').Length);
        // Grown by the summary's four lines, the popup stays on the screen below the top bar.
        var below = player.WaitFor("FrmTopMenu/MenuTopBG").WidgetBounds(screen).Min.Y;
        var window = player.WaitFor($"{Right}/Tween").WidgetBounds(screen);
        Assert.True(
            window.Max.Y <= below && window.Min.Y >= NoticeRoom.ScreenIn(screen).Min.Y,
            $"The popup reaches from {window.Min.Y} to {window.Max.Y}, the top bar's foot standing at {below}"
        );
        // The popup opens room for the summary between its head and the base stats: it hides nothing of the popup,
        // whose window hides the screen beneath. A touch anywhere on the piece, which closes it, is all that lies under.
        var summary = player.WaitFor($"{Right}/SocketInfo");
        Player.CoversNothing(
            [("the runes' summary", summary.WidgetBounds(screen))],
            summary,
            target: player.WaitFor($"{Right}/AwakenSkillInfo_ColBG"),
            within: player.WaitFor(Right)
        );
        foreach (var side in (string[])[Left, Right])
            player.ReadsWhole($"{side}/RandomOptions");
        journey.SeesEachGradeInItsColour();
        player.Shot($"equip-awakened-weapon{ShotLanguage(language)}");
        player.Click($"{Right}/AwakenSkillInfo_ColBG");
        Assert.False(player.IsShown($"{Right}/SocketInfo"));
        Assert.Equal(compare, player.WaitFor($"{Right}/Compare_Btn").WidgetBounds(screen));
        player.Click($"{Right}/AwkenIcon");
        Assert.Contains(", ", player.TextOf($"{Right}/AwakenSkillInfo_Label"));
        // What the awakening gives opens the same room.
        var bubble = player.WaitFor($"{Right}/AwakenSkillInfo");
        Player.CoversNothing(
            [("the awakening's bubble", bubble.WidgetBounds(screen))],
            bubble,
            target: player.WaitFor($"{Right}/AwakenSkillInfo_ColBG"),
            within: player.WaitFor(Right)
        );
        player.Shot($"equip-awakening-bubble{ShotLanguage(language)}");
        player.AssertMirrorIsFresh();
    }

    static string ShotLanguage(LanguageType language) => language == LanguageType.English ? "" : $"-{language}";

    [Journey]
    public void ATopLevelSsWeaponIsMadeReadyToTranscend()
    {
        var weapon = OpenVeteransPiece(call =>
        {
            var piece = Unworn(call, call.Current, EquipKindType.Weapon, EquipGrade.SS);
            (piece.Level, piece.LimitLevel) = (MAXIMUM_EQUIPMENT_LEVEL, 5);
            return piece;
        });
        Assert.False(player.IsShown($"{Right}/Transcend"));
        Assert.Equal(Str(Texts.Transcend), player.TextOf($"{Right}/Enchant_BtnLabel"));
        player.Click($"{Right}/Enchant_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        journey.Until(() => GetEquipmentBeyond(weapon) is not null);
        Assert.Equal([1, 2, 3], GetEquipmentBeyond(weapon)!.beyond.Select(step => step.slot));
        player.AssertMirrorIsFresh();

        // The effect's OK opens the transcend window; back from there, the piece's popup shows its slots.
        player.Click("FrmEquipTranscend_FXPopup/Okey_Btn");
        player.WaitForScreen(GameState.EquipTranscend);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.EquipMain);
        player.OpenListedPiece(weapon);
        player.WaitFor($"{Right}/Transcend");
        Assert.True(player.IsShown($"{Right}/Transcend03_Lock"));
    }

    /// <summary>A beyond record that lists no slot yet still shows the transcend group, with every slot empty.</summary>
    [Journey]
    public void AnEmptyBeyondRecordShowsTheTranscendGroupBare()
    {
        var weapon = OpenVeteransPiece(call => Unworn(call, call.Current, EquipKindType.Weapon, EquipGrade.SS));
        Assert.False(player.IsShown($"{Right}/Transcend"));

        ms_EquipmentBeyondList.Add(new() { equip_idx = weapon, beyond = [] });
        zorGUISystem.Bound<zorGUILogic_EquipPopup>()!.SetData();

        player.WaitFor($"{Right}/Transcend");
        Assert.False(player.IsShown($"{Right}/Transcend01"));
        Assert.False(player.IsShown($"{Right}/Transcend01_Lock"));
        Assert.Equal("", Label(Right, "Transcend01_Level").Text);
        player.Shot("equip-transcend-bare");
    }

    /// <summary>
    /// The last grade has no rank-up, limit break or transcend: at its cap the growth button keeps its Enhance and says
    /// the piece can grow no further.
    /// </summary>
    [Journey]
    public void AnSrWeaponAtItsCapSaysItCannotGrowFurther()
    {
        var weapon = OpenVeteransPiece(call =>
        {
            var piece = EnchantJourneys.GiveWeapon(call, EquipGrade.SR);
            piece.Level = call.Table<zorTableItemOffer>()
                .GetMaxLevelByGradeAndGroup(EquipGrade.SR, EquipGroupType.Weapon);
            return piece;
        });
        Assert.Equal(Str(Texts.Enhance), player.TextOf($"{Right}/Enchant_BtnLabel"));
        Assert.False(player.IsShown($"{Right}/Enchant_NewIcon"));
        player.Click($"{Right}/Enchant_Btn");
        player.Sees(Texts.GearAtPeak);
        Assert.Equal(GameState.EquipMain, zorMainSystem.CurrentState);
        Assert.True(player.IsShown($"{Right}/Item_Title_Label"));
        player.Shot("piece-sr-at-its-cap");
    }

    /// <summary>
    /// The growth button sends its screen to the piece whose icon was tapped, the one the list last named, even when the
    /// popup was refilled with another since.
    /// </summary>
    [Journey]
    public void TheGrowthButtonWorksOnThePieceTheListNamed()
    {
        var other = "";
        var tapped = OpenVeteransPiece(call =>
        {
            other = EnchantJourneys.GiveWeapon(call, EquipGrade.B).Index;
            return EnchantJourneys.GiveWeapon(call, EquipGrade.B);
        });
        Assert.Equal(tapped, ms_EquipInfoRightIdx);
        zorGUISystem.Bound<zorGUILogic_EquipPopup>()!.DoShow(other, OwnedPiecePopup.PopupState.EquipMain);
        player.Click($"{Right}/Enchant_Btn");
        player.WaitForScreen(GameState.EquipLevelUp);
        Assert.Equal(tapped, ms_UpgradeIdx);
    }

    /// <summary>A sold piece whose item row cannot be read still leaves the list, for no gold, and nothing breaks.</summary>
    [Journey]
    public void APieceSoldWithoutItsItemRowStillLeavesTheList()
    {
        var piece = OpenVeteransPiece(call => EnchantJourneys.GiveWeapon(call, EquipGrade.B));
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click($"{Right}/Sell_Btn");
        player.Click("FrmPopupAsset/Okay_Btn");
        GetEquipInfoByIdx(piece)!.equip_id = int.MaxValue;
        journey.Until(() => GetEquipInfoByIdx(piece) is null, 5, "the sale");
        player.WaitUntilGone($"{Right}/Sell_Btn");
        Assert.Equal(gold, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
    }

    [Journey]
    public void AwakenedArmourCountsItsSetAndAnAccessoryItsOwn()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var character = call.Current;
                    var worn = character.Loadout((int)EquipmentPlayType.Episode);
                    foreach (
                        var slot in (EquipKindType[])[EquipKindType.Helmet, EquipKindType.Suit, EquipKindType.Pants]
                    )
                    {
                        var piece = character.Piece(worn[slot]);
                        (piece.AwakenType, piece.AwakenLevel) = (AwakenType.Ice, 2);
                        FitRunes(piece, EquipGroupType.Armor);
                    }
                }
            )
        );
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenWornPiece(EquipKindType.Helmet);
        player.WaitFor($"{Left}/Set_Option_Group");
        Assert.Equal(
            (GetLabelColorByColorType(ColorType.Active), GetLabelColorByColorType(ColorType.Default)),
            (Label(Left, "Set02_Label").Color, Label(Left, "Set03_Label").Color)
        );
        Assert.False(player.IsShown($"{Left}/Set_Option_Open"));

        var necklace = GetEquipmentListSlotBySlotID((int)EquipKindType.Necklace, EquipmentPlayType.Episode)!.equip_idx;
        var another = ms_EquipmentList.First(piece =>
            piece.ItemRow() is { m_Kind: EquipKindType.Necklace, m_Item_set: not 0 } item
            && piece.equipment_idx != necklace
        );
        player.OpenListedPiece(another.equipment_idx);
        player.WaitFor($"{Right}/Set_Option_Title_Label");
        Assert.Equal("3", player.TextOf($"{Right}/Set01_Label"));
        Assert.False(player.IsShown($"{Right}/Rune_Info"));
        Assert.False(player.CanClick($"{Right}/WakeUp_Btn"));
        // Each bonus names its stat at the panel's type size, the longest ones too.
        foreach (var side in (string[])[Left, Right])
            player.ReadsWhole($"{side}/Set_Option_Group");
        player.Shot("equip-sets");
    }

    [Journey]
    public void APieceWithoutRandomOptionsLeavesTheirCardEmpty()
    {
        var weapon = OpenVeteransPiece(call =>
        {
            var piece = Unworn(call, call.Current, EquipKindType.Weapon, EquipGrade.D);
            piece.Options.RemoveAll(option => option.position >= 4);
            return piece;
        });
        player.WaitFor($"{Right}/Item_Title_Label");
        Assert.All(["Add_Option_01_Type", "Add_Option_01_Label"], name => Assert.False(Label(Right, name).Enabled));
        player.Shot("equip-no-random-options");
    }

    /// <summary>
    /// A refill that finds no socket record empties the rune box, and one that finds no piece leaves the big icon bare:
    /// neither goes on showing the last piece.
    /// </summary>
    [Journey]
    public void ARefillWithoutThePiecesRecordsLeavesNothingOfTheLastOnShow()
    {
        var weapon = OpenVeteransPiece(call =>
        {
            var piece = Unworn(call, call.Current, EquipKindType.Weapon, EquipGrade.SS);
            FitRunes(piece, EquipGroupType.Weapon);
            return piece;
        });
        var popup = zorGUISystem.Bound<zorGUILogic_EquipPopup>()!;
        player.Click($"{Right}/Rune_Info");
        Assert.Equal(Pieces.SocketKinds, player.TextOf($"{Right}/SocketInfo_Label2").Split('\n').Length);
        player.Click($"{Right}/AwakenSkillInfo_ColBG");
        player.WaitUntilGone($"{Right}/SocketInfo");

        var fitted = ms_EquipmentListSockets.FindAll(sockets => sockets.equip_idx == weapon);
        ms_EquipmentListSockets.RemoveAll(sockets => sockets.equip_idx == weapon);
        journey.Expect($"EquipIdx is None.{weapon}");
        popup.SetData();
        player.Click($"{Right}/Rune_Info");
        Assert.Equal("", player.TextOf($"{Right}/SocketInfo_Label2"));
        player.Click($"{Right}/AwakenSkillInfo_ColBG");
        player.WaitUntilGone($"{Right}/SocketInfo");

        Picture? BigPicture() => player.WaitFor($"{Right}/Item_Slot_Big_Position").Find("Item_Icon")?.Get<Picture>();
        Assert.NotNull(BigPicture()?.Texture);
        ms_EquipmentListSockets.AddRange(fitted);
        ms_EquipmentList.RemoveAll(piece => piece.equipment_idx == weapon);
        journey.Expect($"NOT fount Equip Idx : {weapon}");
        popup.SetData();
        journey.Seconds(0.5f);
        Assert.Null(BigPicture()?.Texture);
        player.Shot("equip-piece-gone");
        // The rune box still reads the runes that the account holds under the piece's index.
        player.Click($"{Right}/Rune_Info");
        Assert.Equal(Pieces.SocketKinds, player.TextOf($"{Right}/SocketInfo_Label2").Split('\n').Length);
        player.Shot("equip-piece-gone-runes");
    }

    [Journey]
    public void AnExperienceItemOpensTheSimplePopupAndSells()
    {
        var cell = "";
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    cell =
                        call.Current.Equipment.Find(piece => call.Item(piece.ItemId).m_Kind == EquipKindType.Exp)?.Index
                        ?? call.GivePiece(
                            call.Current,
                            call.Table<zorTableItem>().m_Item.First(item => item.m_Kind == EquipKindType.Exp).m_Id
                        ).Index;
                }
            )
        );
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.Click(player.ListedPieceIcon(cell));
        player.WaitFor("FrmEquipSimplePopup/Sell_Btn");
        Assert.NotEqual("", player.TextOf("FrmEquipSimplePopup/Item_Info_Label"));
        player.Shot("equip-simple");
        player.Click("FrmEquipSimplePopup/Sell_Btn");
        player.Click("FrmPopupAsset/Okay_Btn");
        if (GetEquipInfoByIdx(cell)?.ItemRow() is { m_Grade: >= EquipGrade.S })
            player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmEquipSimplePopup/Sell_Btn");
        Assert.Null(GetEquipInfoByIdx(cell));

        zorMainSystem.ShowEquipSimplePopup(
            zorTableItem.Instance.m_Item.First(item => item.m_Kind == EquipKindType.Exp).m_Id
        );
        player.WaitFor("FrmEquipSimplePopup/Item_Title_Label");
        Assert.False(player.IsShown("FrmEquipSimplePopup/Sell_Btn"));
        player.AssertMirrorIsFresh(nameof(ms_EquipmentListAwaken));
    }

    /// <summary>Logs in a veteran whose piece <paramref name="give"/> picks and shapes, and opens it from the episode set.</summary>
    string OpenVeteransPiece(Func<Call, Piece> give)
    {
        var index = "";
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => index = give(call).Index));
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenListedPiece(index);
        return index;
    }

    static Piece Unworn(Call call, Character character, EquipKindType kind, EquipGrade grade) =>
        character.Equipment.First(piece =>
            call.Item(piece.ItemId) is var item
            && item.m_Kind == kind
            && item.m_Grade == grade
            && !character.IsWorn(piece)
        );

    /// <summary>
    /// A rune of the socket's own type in every socket but the last, which stays empty; the sockets are of each kind in
    /// turn, so that the runes' summary has a line for each.
    /// </summary>
    static void FitRunes(Piece piece, EquipGroupType group)
    {
        foreach (var (at, socket) in piece.Sockets.SkipLast(1).Index())
        {
            socket.socket_type = at % Pieces.SocketKinds + 1;
            socket.chip_id = 20_000 + 1000 * (int)group + 100 * socket.socket_type + 2;
        }
    }

    static void Research(Call call, Character character, LabGroupType group, LabSkillType type, OptionType option)
    {
        var study = call.Table<zorTableLapSkill>()
            .m_LapSkill.First(row => row.m_Type == type && row.m_Value1.Contains((int)option));
        character.ResearchSkills.At(group)[study.m_Skill_id] = ResearchLevel;
    }

    static Label Label(string view, string name) => World.FindNamed(view)!.Require<Label>(name);
}
