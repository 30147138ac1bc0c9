using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Raising the worn weapon at its level cap: a rank-up at random, and a limit pass of an SS weapon.</summary>
public sealed class RankUpJourneys(Journey journey, Player player)
{
    const string Window = "FrmEquipRankup";
    const string Effect = "FrmEquipRankup_FXPopup";

    [Journey]
    public void RanksUpTheWornWeaponAtRandom()
    {
        var (material, spare) = ("", "");
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var worn = WornWeapon(call);
                    ClearSpareWeapons(call);
                    worn.Level = Cap(call, worn);
                    var copy = call.GivePiece(call.Current, worn.ItemId);
                    var other = call.GivePiece(call.Current, worn.ItemId);
                    copy.Level = other.Level = worn.Level;
                    (material, spare) = (copy.Index, other.Index);
                }
            )
        );
        var main = OpenGrowthOfTheWornWeapon(GameState.EquipRankUp);
        var grade = GetEquipInfoByIdx(main)!.ItemRow()!.m_Grade;
        Assert.Equal(RankUpType.Random, ms_RankUpType);
        player.Click(player.ListedPieceIcon(material));
        Assert.Equal(material, zorGUISystem.Bound<zorGUILogic_EquipRankupPopup>()!.m_MatEquipIdx);
        // One material at a time: a second is refused until the first is taken back.
        player.Click(player.ListedPieceIcon(spare));
        player.Sees(Texts.RankUpOneMaterial);
        Assert.Equal(material, zorGUISystem.Bound<zorGUILogic_EquipRankupPopup>()!.m_MatEquipIdx);
        player.Shot("rankup-window");

        var gold = Gold;
        player.Click($"{Window}/Rankup_Btn");
        // Runes fitted in either piece are asked about first.
        journey.Until(() => player.IsShown("FrmPopupYesNo/Okay_Btn") || player.IsShown($"{Effect}/Rankup_FX_2"));
        if (player.IsShown("FrmPopupYesNo/Okay_Btn"))
            player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor($"{Effect}/Rankup_FX_2");
        player.Shot("rankup-effect");
        Assert.Null(GetEquipInfoByIdx(main));
        Assert.Null(GetEquipInfoByIdx(material));
        Assert.True(Gold < gold);
        var made = GetEquipmentListSlotBySlotID((int)EquipKindType.Weapon, EquipmentPlayType.Episode)!.equip_idx;
        Assert.Equal(grade + 1, GetEquipInfoByIdx(made)!.ItemRow()!.m_Grade);

        player.WaitFor("FrmEquipRankupSuccessPopup/Okay_Btn");
        Assert.Equal(
            GetEquipInfoByIdx(made)!.ItemRow()!.GetName(),
            player.TextOf("FrmEquipRankupSuccessPopup/Item_Title_Label")
        );
        // The name is written in the plain text colour, neither in its grade's nor in the titles' accent.
        Assert.Equal(
            Color.Hex(0xEAF2FF),
            player.WaitFor("FrmEquipRankupSuccessPopup/Item_Title_Label").Get<Label>()!.Color
        );
        // The score's notice keeps off the result's OK and its lines while it tells the change.
        player.WaitFor("FrmGearScoreAlramPopup/Atk_Gear_Score");
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        player.Shot("rankup-success");
        player.WaitUntilGone("FrmGearScoreAlramPopup/Atk_Gear_Score");
        // Only its OK closes it: not the back key, nor a touch on the dim around it. Return gives the OK.
        player.SeesTheResultStandThrough("FrmEquipRankupSuccessPopup", "_Dim");
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.EquipMain);
        player.AssertMirrorIsFresh();
    }

    /// <summary>The fixed tab: rank-up materials turn the piece into its successor, which keeps its options and runes.</summary>
    [Journey]
    public void RanksUpTheWornWeaponToItsSuccessor()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var worn = WornWeapon(call);
                    ClearSpareWeapons(call);
                    worn.Level = Cap(call, worn);
                }
            )
        );
        var main = OpenGrowthOfTheWornWeapon(GameState.EquipRankUp);
        var record = GetEquipInfoByIdx(main)!;
        var next = record.ItemRow()!.m_Next_id;
        Assert.NotEqual(0, next);
        var options = GetEquipOptionsByIdx(main)?.option.Count ?? 0;
        player.Click($"{Window}/Tab_Btn2");
        Assert.Equal(RankUpType.Lock, ms_RankUpType);
        Assert.True(player.IsShown($"{Window}/Part2") && !player.IsShown($"{Window}/Part1"));
        player.Click($"{Window}/Part2_Material01");
        var stone = zorTableItemMaterial.Instance.GetItemMaterialByTypeAndSlotType(
            MaterialType.Equip_RankUp,
            (int)record.ItemRow()!.m_Group
        )!;
        var tip = player.WaitFor($"{Window}/ItemName_Label").Get<Label>()!;
        Assert.Equal(stone.GetName(), tip.Text);
        Assert.NotEqual(GetColorByGrade(stone.m_Grade), tip.Color);
        player.Shot("rankup-material-tip");
        player.Click($"{Window}/ItemInfoCol");
        player.WaitUntilGone($"{Window}/ItemName_Label");
        player.Shot("rankup-fixed");

        player.Click($"{Window}/Rankup_Btn");
        player.WaitFor($"{Effect}/Rankup_FX");
        var made = GetEquipmentListSlotBySlotID((int)EquipKindType.Weapon, EquipmentPlayType.Episode)!.equip_idx;
        Assert.NotEqual(main, made);
        Assert.Same(record, GetEquipInfoByIdx(made));
        Assert.Equal((next, 1), (record.equip_id, record.level));
        Assert.Equal(options, GetEquipOptionsByIdx(made)?.option.Count ?? 0);
        player.WaitFor("FrmEquipRankupSuccessPopup/Okay_Btn");
        // The notice stands beside the result's frame, which is read as a whole.
        journey.Until(() => player.SeesTheGearScoreNotice, 5, "the gear score's notice");
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        // The result's OK acts as the back key does, on the popup on top: the notice still up is hidden, and the
        // growth screen stays until the next press.
        Assert.True(player.SeesTheGearScoreNotice);
        player.Click("FrmEquipRankupSuccessPopup/Okay_Btn");
        player.WaitUntilGone("FrmEquipRankupSuccessPopup/Okay_Btn");
        journey.Seconds(0.2f);
        Assert.False(player.SeesTheGearScoreNotice, "the result's OK left the notice up");
        Assert.Equal(GameState.EquipRankUp, zorMainSystem.CurrentState);
        player.Shot("rankup-ok-over-the-notice");
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EquipMain);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void BreaksTheLimitOfAnSsWeapon()
    {
        var copy = "";
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var character = call.Current;
                    ClearSpareWeapons(call);
                    var ss = call.Table<zorTableItem>()
                        .m_Item.First(item =>
                            item is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS }
                            && (item.m_Item_limit_job == 0 || item.m_Item_limit_job == character.Type)
                        );
                    var main = call.GivePiece(character, ss.m_Id);
                    main.Level = Cap(call, main);
                    character.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon] = main.Index;
                    copy = call.GivePiece(character, ss.m_Id).Index;
                }
            )
        );
        var main = OpenGrowthOfTheWornWeapon(GameState.EquipRankUp);
        Assert.Equal(RankUpType.LimitBreak, ms_RankUpType);
        player.Click(player.ListedPieceIcon(copy));
        player.Shot("limitbreak-window");
        player.Click($"{Window}/Rankup_Btn");
        player.WaitFor($"{Effect}/Rankup_FX_2");
        Assert.Equal(1, GetEquipInfoByIdx(main)!.limit_level);
        Assert.Null(GetEquipInfoByIdx(copy));

        const string Success = "FrmEquipLimitpassSuccessPopup";
        player.WaitFor($"{Success}/Option_After01");
        var level = GetEquipInfoByIdx(main)!.level;
        Assert.Equal(Str(Texts.EnchantLevel, level + 2), player.TextOf($"{Success}/Option_After01"));
        // The notice that comes with the result stands wholly beside its frame, as nothing else passing over it may lie across it.
        player.WaitFor("FrmGearScoreAlramPopup/Atk_Gear_Score");
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        player.SeesTheGearScoreNoticeClearOf($"{Success}/_Frame");
        player.Shot("limitbreak-success");
        player.WaitUntilGone("FrmGearScoreAlramPopup/Atk_Gear_Score");
        // The back key and a click on the popup leave it to the touch on its background that its words ask for, which
        // Return gives, and which also goes back from the growth.
        player.SeesTheResultStandThrough(Success, "_Frame");
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.EquipMain);
        player.AssertMirrorIsFresh();
    }

    string OpenGrowthOfTheWornWeapon(GameState growth)
    {
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        player.Click("FrmEquipMain/Item_Weapon/Slot1");
        player.Click("FrmEquipPopupSub/Enchant_Btn");
        player.WaitForScreen(growth);
        player.WaitFor($"{Window}/Title_Deco_Label");
        return ms_UpgradeIdx;
    }

    static Piece WornWeapon(Call call) =>
        call.Current.Piece(call.Current.Loadout((int)EquipmentPlayType.Episode)[EquipKindType.Weapon]);

    static void ClearSpareWeapons(Call call)
    {
        var character = call.Current;
        character.Equipment.RemoveAll(piece =>
            !character.IsWorn(piece) && call.Item(piece.ItemId).m_Group == EquipGroupType.Weapon
        );
    }

    static int Cap(Call call, Piece piece)
    {
        var item = call.Item(piece.ItemId);
        return call.Table<zorTableItemOffer>().GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group)
            + piece.LimitLevel * EquipmentRules.LevelsPerLimitBreak;
    }

    static long Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
}
