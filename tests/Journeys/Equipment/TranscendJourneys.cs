using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>Transcending a top SS weapon: opening its slots, then turning it into its transcended piece.</summary>
public sealed class TranscendJourneys(Journey journey, Player player)
{
    const string Window = "FrmEquipTranscend";
    const string Popup = "FrmEquipPopup";
    const string Effect = "FrmEquipTranscend_FXPopup";
    const string Success = "FrmEquipTranscendSuccessPopup";

    [Journey]
    public void OpensASlotForItsMaterialsAndGold()
    {
        var weapon = LogInWithReadyWeapon(stocked: true);
        OpenTranscend(weapon);
        // The first slot stands at the top, but the others do not, so the piece cannot transcend yet; the list
        // beside it is locked, without the closed slot's words.
        Assert.True(player.IsShown($"{Window}/Max"));
        Assert.False(player.IsShown($"{Window}/TranscendMax_Btn"));
        Assert.True(player.IsShown("FrmEquipMain/TranscendLock") && !player.IsShown("FrmEquipMain/AutoEnchant_Btn"));
        Assert.False(player.IsShown("FrmEquipMain/TranscendLock_Label"));
        player.SeesTheShadeCoverTheList("FrmEquipMain/TranscendLock", "FrmEquipMain/Panel");
        player.HoldsItsPartsInTheMiddle(player.WaitFor("FrmEquipMain/TranscendLock_Plate"));
        player.Click($"{Window}/Option02_Select");
        player.WaitFor($"{Window}/OpenMaterial_Btn");
        Assert.True(player.IsShown($"{Window}/Option02_Lock"));
        Assert.True(player.IsShown("FrmEquipMain/TranscendLock_Label"));
        player.Shot("equipment-transcend-lock");
        player.HoldsItsPartsInTheMiddle(player.WaitFor("FrmEquipMain/TranscendLock_Plate"));
        player.ReadsOnAPlateOver(
            "FrmEquipMain/TranscendLock_Words",
            "FrmEquipMain/TranscendLock",
            "FrmEquipMain/List_Area"
        );
        Assert.Equal("1/1", player.TextOf($"{Window}/OpenMaterial03_NumLabel"));
        player.Shot("transcend-window");

        var gold = Gold;
        player.Click($"{Window}/OpenMaterial_Btn");
        player.WaitFor($"{Window}/Open_Fx");
        Assert.True(Gold < gold);
        Assert.Equal(1, GetEquipmentBeyond(weapon)!.beyond.Single(step => step.slot == 2).level);
        Assert.Equal(1, ms_SelectTranscendNumber);
        Assert.False(player.CanClick($"{Window}/Option03_Select"));
        player.Shot("transcend-opening");
        journey.Until(() => !player.IsShown($"{Window}/Open_Fx"));

        // The release effect unlocks the slot; only then may it be left.
        player.WaitFor($"{Effect}/After");
        Assert.False(player.IsShown($"{Effect}/Okey_Btn"));
        Assert.True(player.IsShown($"{Effect}/Option03_Lock") && !player.IsShown($"{Effect}/Option01_Lock"));
        player.WaitFor($"{Effect}/Okey_Btn");
        Assert.False(player.IsShown($"{Effect}/Option02_Lock"));
        player.Shot("transcend-release");
        player.Click($"{Effect}/Okey_Btn");

        player.WaitFor($"{Success}/TranscendLevelUP_Title");
        player.SeesTheResultHoldUntilItsTouchIsTaken(Success);
        Assert.False(player.IsShown($"{Effect}/Okey_Btn"));
        Assert.True(player.IsShown($"{Window}/Transcend"));
        Assert.True(!player.IsShown("FrmEquipMain/TranscendLock") && player.IsShown("FrmEquipMain/AutoEnchant_Btn"));
        Assert.Equal(Str(Texts.EnchantLevel, 1), player.TextOf($"{Window}/Option02_Level"));
        Assert.NotEqual(player.TextOf($"{Success}/Option_Before01"), player.TextOf($"{Success}/Option_After01"));
        player.WaitForTheClosingTouch(Success);
        // The step's one row stands in the middle of the rows' inset, as two or three do.
        player.HoldsItsPartsInTheMiddle(player.WaitFor($"{Success}/Options"));
        player.Shot("transcend-slot-success");
        // Return gives the background's touch.
        player.Hit(Key.Enter);
        player.WaitUntilGone($"{Success}/BGSprite");
        Assert.True(player.IsShown($"{Window}/Option02_Slot"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>Without its materials a slot does not open, whatever the gold, and nothing is sent.</summary>
    [Journey]
    public void AShortMaterialKeepsTheSlotClosed()
    {
        var weapon = LogInWithReadyWeapon(stocked: false);
        OpenTranscend(weapon);
        player.Click($"{Window}/Option02_Select");
        player.WaitFor($"{Window}/OpenMaterial_Btn");
        var gold = Gold;
        player.Click($"{Window}/OpenMaterial_Btn");
        player.Sees(Texts.LackOfMaterials);
        Assert.Equal(gold, Gold);
        Assert.Equal(0, GetEquipmentBeyond(weapon)!.beyond.Single(step => step.slot == 2).level);
        Assert.True(player.IsShown($"{Window}/Option02_Lock"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>Made ready from its popup, the piece's options become locked slots, and OK opens the window on it.</summary>
    [Journey]
    public void AReadiedPieceGoesToTheWindow()
    {
        var weapon = LogInWithReadyWeapon(stocked: true, ready: false);
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenListedPiece(weapon);
        player.Click($"{Popup}/Enchant_Btn");
        player.WaitFor($"{Effect}/Before");
        Assert.NotEqual("", player.TextOf($"{Effect}/Option_03_Data_Label"));
        player.Shot("transcend-give");
        // Each option's plate hides the equipment screen under the effect, its words and numbers too.
        journey.SeesThePlateHideWhatLiesUnder(player.WaitFor($"{Effect}/Option_02"), player.WaitFor(Effect));
        // A weapon's three rows stand where three rows are centred.
        var fx = zorGUISystem.Bound<zorGUILogic_EquipTranscend_FX>()!;
        Assert.Equal(fx.m_Before_Position.For(3), player.WaitFor($"{Effect}/Before_Option").LocalPosition);
        player.WaitFor($"{Effect}/Okey_Btn");
        Assert.False(player.IsShown($"{Effect}/Before"));
        Assert.True(player.IsShown($"{Effect}/Option01_Lock") && player.IsShown($"{Effect}/Option03_Lock"));
        player.Click($"{Effect}/Okey_Btn");
        player.WaitFor($"{Window}/Open");
        Assert.Equal(weapon, zorGUISystem.Bound<zorGUILogic_EquipTranscendPopup>()!.m_MainEquipIdx);
        Assert.True(player.IsShown($"{Window}/Option01_Lock"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>With every slot at the top the worn piece transcends into its next item, which starts afresh.</summary>
    [Journey]
    public void EverySlotAtTheTopTranscendsThePieceIntoItsNextItem()
    {
        var weapon = LogInWithReadyWeapon(stocked: false, allAtTop: true, worn: true);
        var next = GetEquipInfoByIdx(weapon)!.ItemRow()!.m_Next_id;
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        OpenTranscend(weapon);
        player.WaitFor($"{Window}/TranscendMax_Btn");
        player.Shot("transcend-max");
        player.Click($"{Window}/TranscendMax_Btn");

        player.WaitFor($"{Success}/TranscendRankUP_Title");
        var piece = GetEquipInfoByIdx(weapon)!;
        var item = piece.ItemRow()!;
        Assert.Equal((next, EquipGrade.SR, 1, 0), (piece.equip_id, item.m_Grade, piece.level, piece.limit_level));
        Assert.Null(GetEquipmentBeyond(weapon));
        Assert.Equal(item.GetName(), player.TextOf($"{Success}/Item_IconName"));
        Assert.True(Equip_IsNewAsset(weapon));
        // The piece is worn, so the change of the gear score is told: the fresh piece already outdoes the finished one.
        player.WaitFor("FrmGearScoreAlramPopup");
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        Assert.Equal(score, ms_GearScoreAlarmData.m_GearScore_Before);
        Assert.True(ms_GearScoreAlarmData.m_GearScore_After > score);
        Assert.Equal(
            GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All),
            ms_GearScoreAlarmData.m_GearScore_After
        );
        player.WaitForTheClosingTouch(Success);
        player.HoldsItsPartsInTheMiddle(player.WaitFor($"{Success}/Options"));
        player.Shot("transcend-rank-up");
        player.SeesTheResultStandThrough(Success, "_Frame");
        player.Click($"{Success}/BGSprite");
        player.WaitUntilGone($"{Success}/BGSprite");
        player.WaitUntilGone($"{Window}/TranscendMax_Btn");

        // Beside the hero it is the transcended piece, at the start of its growth.
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        var popup = OpenPiece(weapon);
        Assert.Equal(item.GetName(), player.TextOf($"{popup}/Item_Title_Label"));
        player.Shot("transcend-new-piece");
        // Its growth starts again at the first level.
        Assert.Equal(Str(Texts.Enhance), player.TextOf($"{popup}/Enchant_BtnLabel"));
        player.Click($"{popup}/Enchant_Btn");
        player.WaitForScreen(GameState.EquipLevelUp);
        player.Shot("transcend-new-piece-growth");
        player.AssertMirrorIsFresh();
    }

    static long Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>Fed by hand and then by grade, an open slot grows as predicted, and the pieces and the gold go.</summary>
    [Journey]
    public void RaisesAnOpenSlotWithFedPieces()
    {
        List<string> fodder = [];
        var grown = "";
        var weapon = LogInWithReadyWeapon(
            stocked: false,
            levels: [1, 0, 0],
            more: call =>
            {
                fodder = [.. Enumerable.Range(0, 4).Select(_ => EnchantJourneys.GiveWeapon(call).Index)];
                var piece = EnchantJourneys.GiveWeapon(call);
                (piece.Level, grown) = (2, piece.Index);
            }
        );
        OpenTranscend(weapon);
        player.WaitFor($"{Window}/Enchant_Btn");
        var most = zorTableCommon.Instance.m_BeyondMaxMatCount;
        Assert.Equal(Str(Texts.EnchantMaterialCount, 0, most), player.TextOf($"{Window}/MaterialNum_Label"));
        player.Click($"{Window}/Enchant_Btn");
        player.Sees(Texts.EnchantNoMaterials);

        player.Click(player.ListedPieceIcon(fodder[0]));
        player.Click(player.ListedPieceIcon(fodder[1]));
        Assert.Equal(fodder[..2], ms_EquipTranscendMatIdxList);
        Assert.Equal(Str(Texts.EnchantMaterialCount, 2, most), player.TextOf($"{Window}/MaterialNum_Label"));
        // A tap on the first column takes back its lowest material, which is the only one there.
        player.Click($"{Window}/TouchItem1");
        Assert.Equal(fodder[1..2], ms_EquipTranscendMatIdxList);
        journey.Seconds(1);
        player.Shot("transcend-raise");

        var gold = Gold;
        var price = zorTableItemOffer.Instance.GetEnhanePriceByGrade(
            GetEquipInfoByIdx(weapon)!.ItemRow()!.m_Grade,
            GetEquipInfoByIdx(fodder[1])!.ItemRow()!.m_Grade,
            EquipGroupType.Weapon
        );
        player.Click($"{Window}/Enchant_Btn");
        player.WaitFor($"{Effect2}/Enchant_Hit");
        Assert.Equal(gold - price, Gold);
        Assert.Null(GetEquipInfoByIdx(fodder[1]));
        Assert.Empty(ms_EquipTranscendMatIdxList);
        player.WaitUntilGone($"{Effect2}/Enchant_Hit");
        CloseAnySuccess();

        player.Click("FrmEquipMain/AutoEnchant_Btn");
        player.Click(EnchantJourneys.BoxOf(fodder[2]));
        Assert.Contains(fodder[2], ms_EquipTranscendMatIdxList);
        Assert.True(player.CanClick($"{Auto}/Okay_Btn"));
        player.Shot("transcend-auto");
        player.Click($"{Auto}/Okay_Btn");
        player.WaitUntilGone($"{Auto}/Okay_Btn");
        Assert.True(EnchantJourneys.ListIconOf(fodder[2])?.m_Checked ?? true);
        var chosen = ms_EquipTranscendMatIdxList.Count;
        Assert.Equal(Str(Texts.EnchantMaterialCount, chosen, most), player.TextOf($"{Window}/MaterialNum_Label"));
        player.Click($"{Window}/Enchant_Btn");
        player.WaitFor($"{Effect2}/Enchant_Hit");
        player.WaitUntilGone($"{Effect2}/Enchant_Hit");
        CloseAnySuccess();
        Assert.True(GetEquipmentBeyond(weapon)!.beyond.Single(step => step.slot == 1).exp > 0);

        // A piece grown past level 1 is asked about, under the caption of valuable gear, before it is used up.
        player.Click(player.ListedPieceIcon(grown));
        player.Click($"{Window}/Enchant_Btn");
        player.Sees(Str(Texts.EnchantGrown, 2));
        Assert.Equal(Str(Texts.SellRareTitle), player.TextOf("FrmPopupYesNo/Title_Label"));
        Assert.Equal(zorGUILogic_EquipTranscendPopup.LimitState.LimitLevel, Transcend.m_LimitState);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo/Close_Btn");
        Assert.NotNull(GetEquipInfoByIdx(grown));
        player.Click($"{Window}/Enchant_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor($"{Effect2}/Enchant_Hit");
        Assert.Null(GetEquipInfoByIdx(grown));
        player.WaitUntilGone($"{Effect2}/Enchant_Hit");
        CloseAnySuccess();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A raise that the server refuses with a code that has words of the window's own gives the raise button back, with
    /// the materials still chosen; one that only the common popup tells leaves the button as the send left it.
    /// </summary>
    [Journey]
    public void ARefusedRaiseGivesTheButtonBackForItsOwnCodesOnly()
    {
        var fodder = "";
        var weapon = LogInWithReadyWeapon(
            stocked: false,
            levels: [1, 0, 0],
            more: call => fodder = EnchantJourneys.GiveWeapon(call).Index
        );
        OpenTranscend(weapon);
        player.WaitFor($"{Window}/Enchant_Btn");
        player.Click(player.ListedPieceIcon(fodder));
        var gold = Gold;
        journey.Expect("recv Error");
        foreach (
            var (code, told, givesBack) in new[]
            {
                (Code.MAXIMUM_LEVEL_BEYONDSLOT, Texts.TranscendSlotAtTopAlready, true),
                (Code.FAIL, Texts.RequestRefused, false),
            }
        )
        {
            journey.Servers.Faults.Plan("/equipment/beyond/inc", new Fault.Refuse(code));
            player.Click($"{Window}/Enchant_Btn");
            player.Sees(told);
            player.Click("FrmPopup/Okay_Btn");
            player.WaitUntilGone(ViewNames.Lock);
            Assert.Equal(givesBack, player.CanClick($"{Window}/Enchant_Btn"));
        }
        Assert.Equal([fodder], ms_EquipTranscendMatIdxList);
        Assert.Equal(gold, Gold);
        Assert.NotNull(GetEquipInfoByIdx(fodder));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The automatic choice for a piece whose record came without its slots counts the slot from level 1 and takes its
    /// grade; opened over the enchant's list, with no transcend window behind it, as no button of the game opens it,
    /// its OK ticks nothing in the list.
    /// </summary>
    [Journey]
    public void ChoosesByGradeWithoutTheSlotsOrTheWindow()
    {
        List<string> fodder = [];
        LogInWithReadyWeapon(
            stocked: false,
            more: call => fodder = [.. Enumerable.Range(0, 4).Select(_ => EnchantJourneys.GiveWeapon(call).Index)]
        );
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        player.Click("FrmEquipMain/Item_Weapon/Slot1");
        player.Click("FrmEquipPopupSub/Enchant_Btn");
        player.WaitForScreen(GameState.EquipLevelUp);
        var main = ms_UpgradeIdx;
        Assert.Null(zorGUISystem.Bound<zorGUILogic_EquipTranscendPopup>());
        if (GetEquipmentBeyond(main) is { } record)
            record.beyond = null!;
        else
            ms_EquipmentBeyondList.Add(new() { equip_idx = main });

        ms_SelectTranscendNumber = 0;
        zorMainSystem.ShowEquipAutoEnchantPopup(main, zorGUILogic_EquipAutoEnchantPopup.EnterType.Transcend);
        player.WaitFor($"{Auto}/Okay_Btn");
        player.Click(EnchantJourneys.BoxOf(fodder[0]));
        Assert.Contains(fodder[0], ms_EquipTranscendMatIdxList);
        player.Click($"{Auto}/Okay_Btn");
        player.WaitUntilGone($"{Auto}/Okay_Btn");
        Assert.NotEmpty(ms_EquipTranscendMatIdxList);
        Assert.All(
            ms_EquipTranscendMatIdxList,
            equipIdx => Assert.False(EnchantJourneys.ListIconOf(equipIdx)?.m_Checked ?? false, equipIdx)
        );
    }

    /// <summary>
    /// A transcend record that came without its slots: the window redraws its slots as it found them, and the release
    /// effect keeps every lock.
    /// </summary>
    [Journey]
    public void AWindowAndItsEffectDrawARecordWithoutItsSlots()
    {
        var weapon = LogInWithReadyWeapon(stocked: true);
        OpenTranscend(weapon);
        GetEquipmentBeyond(weapon)!.beyond = null!;
        player.Click($"{Window}/Option02_Select");
        journey.Seconds(0.5f);
        Assert.True(player.IsShown(Window));
        zorMainSystem.ShowEquipTranscend_FX(zorGUILogic_EquipTranscend_FX.State.Release, weapon, EquipGroupType.Weapon);
        player.WaitFor($"{Effect}/After");
        Assert.All(
            new[] { "Option01_Lock", "Option02_Lock", "Option03_Lock" },
            name => Assert.True(player.IsShown($"{Effect}/{name}"), name)
        );
    }

    /// <summary>Opens a piece from the list: a worn one shows in the popup of worn pieces.</summary>
    string OpenPiece(string index)
    {
        if (GetEquipmentListSlot(index, EquipmentPlayType.Episode) is null)
        {
            player.OpenListedPiece(index);
            return Popup;
        }
        player.OpenWornPiece(EquipKindType.Weapon);
        return "FrmEquipPopupSub";
    }

    static zorGUILogic_EquipTranscendPopup Transcend => zorGUISystem.Bound<zorGUILogic_EquipTranscendPopup>()!;

    const string Effect2 = "FrmEquipEnchant_FXPopup";
    const string Auto = "FrmEquipAutoEnchantPopup";

    void CloseAnySuccess()
    {
        if (!player.IsShown($"{Success}/BGSprite"))
            return;
        player.WaitForTheClosingTouch(Success);
        player.HoldsItsPartsInTheMiddle(player.WaitFor($"{Success}/Options"));
        player.Shot("transcend-raise-success");
        // The back key and a click on the popup leave the result to its touch, which Return gives.
        player.SeesTheResultStandThrough(Success, "_Frame");
        player.Hit(Key.Enter);
        player.WaitUntilGone($"{Success}/BGSprite");
    }

    string LogInWithReadyWeapon(
        bool stocked,
        bool ready = true,
        bool allAtTop = false,
        bool worn = false,
        int[]? levels = null,
        Action<Call>? more = null
    )
    {
        var weapon = "";
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var character = call.Current;
                    var piece = character.Equipment.First(piece =>
                        call.Item(piece.ItemId) is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS }
                        && !character.IsWorn(piece)
                    );
                    weapon = piece.Index;
                    if (worn)
                        character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon] = piece.Index;
                    (piece.Level, piece.LimitLevel) = (MAXIMUM_EQUIPMENT_LEVEL, 5);
                    var top = call.Table<zorTableCommon>().m_BeyondMaxLevel;
                    piece.Beyond = ready
                        ?
                        [
                            .. (levels ?? (allAtTop ? [top, top, top] : [top, 0, 0]))
                                .Index()
                                .Select(step => new HttpResponse.Response.Beyond
                                {
                                    slot = step.Index + 1,
                                    level = step.Item,
                                }),
                        ]
                        : null;
                    character.Gold = Math.Max(character.Gold, 10_000_000);
                    var item = call.Item(piece.ItemId);
                    var materials = call.Table<zorTableItemMaterial>();
                    int[] needed =
                    [
                        materials.GetItemMaterialByTypeAndSlotType(MaterialType.Equip_RankUp, (int)item.m_Group)!.m_Id,
                        materials.GetItemMaterialByType(MaterialType.Transcend_Crystal)!.m_Id,
                        item.m_Beyond_book_2,
                    ];
                    // Exactly the one book that the slot takes is enough.
                    foreach (var id in needed)
                        call.Balance(character, UserAssetType.Material, id) = stocked ? (id == needed[2] ? 1 : 50) : 0;
                    more?.Invoke(call);
                }
            )
        );
        return weapon;
    }

    void OpenTranscend(string weapon)
    {
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        var popup = OpenPiece(weapon);
        player.Click($"{popup}/Enchant_Btn");
        player.WaitFor($"{Window}/Option01_Slot");
        Assert.Equal(weapon, zorGUISystem.Bound<zorGUILogic_EquipTranscendPopup>()!.m_MainEquipIdx);
    }
}
