/*
 * Runs the stage editor's setup steps and checks what they leave in the static account data of
 * zorGlobalData. SetupMyInfo is a routine that Finish runs to its end; it turns a Player into
 * characters, looks, equipment, skills and drones, and CreateUserData then describes the same
 * player for battle. The constructor installs small tables and empties the account lists first,
 * since static data outlives a single test.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>What the stage editor writes into the account in place of a login and a start request.</summary>
public sealed class EditPlayTests : TableTest
{
    const int DefaultHair = 7;
    const int DefaultFace = 8;
    /// <summary>
    /// Feeds both the item table and the default equipment list, so each default ID resolves to an
    /// item of a known kind.
    /// </summary>
    static readonly (EquipKindType Kind, int Id)[] Defaults =
    [
        (EquipKindType.Weapon, 101),
        (EquipKindType.Helmet, 102),
        (EquipKindType.Suit, 103),
        (EquipKindType.Pants, 104),
        (EquipKindType.Gloves, 105),
    ];

    readonly zorEditPlay _editor;

    public EditPlayTests()
    {
        Install(
            new zorTableItem
            {
                m_Item = [.. Defaults.Select(piece => new zorTableItem.Item { m_Id = piece.Id, m_Kind = piece.Kind })],
                m_DefaultEquip =
                [
                    new()
                    {
                        m_CharacterType = PCType.Ghost,
                        m_Hair = DefaultHair,
                        m_Face = DefaultFace,
                        DefaultEquipList = [.. Defaults.Select(piece => piece.Id)],
                    },
                ],
            }
        );
        // Empty tables suffice here: no case needs a skill description, and the last one relies on
        // the stage being absent.
        Install(new zorTableSkillDes());
        Install(new zorTableStage());
        LoadBundle("none");
        ms_CharacterList.Clear();
        ms_CharacterCustomInfo.Clear();
        ms_EquipmentList.Clear();
        ms_EquipmentListSlots_Episode.Clear();
        ms_SkillList_Episode.Clear();
        // A new array of the same length leaves each skill slot null, so slots filled by an
        // earlier test cannot show up.
        ms_SkillSlotList_Episode = new HttpResponse.SkillSlotList.Result?[ms_SkillSlotList_Episode.Length];
        ms_SupplyInfo = new();
        _editor = new Node("EditPlay").Add<zorEditPlay>();
        // Asleep, it never starts its content check: these cases need no server.
        _editor.Node.SetActive(false);
        // The drone choices are positions in this list, not IDs: 0 means drone 51 and 1 means
        // drone 52.
        _editor.m_DroneList = [new() { m_Drone_id = 51 }, new() { m_Drone_id = 52 }];
    }

    [Fact]
    public void AnUndressedPlayerWearsTheDefaultsInTheAccountAndInBattle()
    {
        var player = new zorEditPlay.Player { m_PCLevel = 6 };
        Finish(_editor.SetupMyInfo(player, StageType.Dungeon_Training));

        // The account lists the pieces as helmet, suit, gloves, pants, weapon, whatever their
        // order in the default list.
        Assert.Equal([102, 103, 105, 104, 101], ms_EquipmentList.Select(piece => piece.equip_id));
        Assert.Equal(
            ["Helmet1", "Suit1", "Gloves1", "Pants1", "Weapon1"],
            ms_EquipmentListSlots_Episode.Select(slot => slot.equip_idx)
        );
        Assert.Equal([DefaultHair, DefaultFace], ms_CharacterCustomInfo.Select(custom => custom.custom_idx));
        // The level 6 is written as the experience too.
        Assert.Equal((6, 6), (ms_CharacterList.Single().level, ms_CharacterList.Single().exp));

        // Created after the setup, the battle description must carry the same defaults as the
        // account.
        var info = (ClinetProtocal.PlayerInfo)player.CreateUserData().m_PlayerInfo;
        Assert.Equal(
            (DefaultHair, DefaultFace, 101, 102, 103, 104, 105),
            (info.m_Hair, info.m_Face, info.m_Weapon, info.m_Helmet, info.m_Suit, info.m_Pants, info.m_Gloves)
        );
    }

    [Fact]
    public void ChosenLooksAreKeptAndOnlyThreeSkillsAreWorn()
    {
        var player = new zorEditPlay.Player
        {
            m_Hair = 3,
            m_Face = 4,
            m_PCSkillIDList = [.. Enumerable.Range(1, 4).Select(id => new ClinetProtocal.Skill { m_SkillID = id })],
        };
        Finish(_editor.SetupMyInfo(player, StageType.Dungeon_Training));

        Assert.Equal([3, 4], ms_CharacterCustomInfo.Select(custom => custom.custom_idx));
        var info = (ClinetProtocal.PlayerInfo)player.CreateUserData().m_PlayerInfo;
        Assert.Equal((3, 4), (info.m_Hair, info.m_Face));
        // Four skills were chosen; the first three fill the slots in order and the fourth is left
        // out of both lists.
        Assert.Equal([1, 2, 3], ms_SkillSlotList_Episode.Take(3).Select(slot => slot!.skill_id));
        Assert.Equal([1, 2, 3], ms_SkillList_Episode.Select(skill => skill.id));
        // The message says that only up to three can be equipped.
        Assert.Equal(["장착은 3개까지만 가능함."], Errors);
    }

    [Theory]
    [InlineData(-1, 0, new[] { 51 })]
    [InlineData(0, 1, new[] { 51, 52 })]
    [InlineData(5, 1, new[] { 52 })]
    public void OnlyDronesInTheListAreFitted(int left, int right, int[] fitted)
    {
        // A position outside the list, such as -1 or 5, fits nothing on that side and raises no
        // failure.
        _editor.m_EquipDrone_Episode = new() { m_Drone_L = left, m_Drone_R = right };
        _editor.m_EquipDrone_Supply = new() { m_Drone_L = left, m_Drone_R = right };
        // The episode setup puts drones into the equipment slots and the supply setup puts them
        // into ms_SupplyInfo, so both must run before the comparison.
        Finish(_editor.SetupMyInfo(new(), StageType.Dungeon_Episode));
        Finish(_editor.SetupMyInfo(new(), StageType.Dungeon_Supply));

        // Slot IDs from Panel_L upwards hold the drones; the filter leaves out the worn equipment
        // below them.
        var panels = ms_EquipmentListSlots_Episode.Where(slot => slot.slot_id >= (int)EquipKindType.Panel_L);
        Assert.Equal(fitted.Select(id => $"{id}"), panels.Select(slot => slot.equip_idx));
        Assert.Equal(fitted, ms_SupplyInfo.drone.Select(drone => drone.drone_id));
        // Supply slots number the fitted drones and not the sides: with left 5 and right 1, drone
        // 52 gets slot 0.
        Assert.Equal(Enumerable.Range(0, fitted.Length), ms_SupplyInfo.drone.Select(drone => drone.slot));
    }

    [Fact]
    public void DropsAreGoldThenEquipmentThenMaterials()
    {
        (_editor.m_DropItemList, _editor.m_DropMaterialList) = ([11, 12], [21]);
        // No coin count is set yet, so no gold entry appears.
        _editor.SetupDrop();
        Assert.Equal(
            [(UserAssetType.Equipment, 11, 1), (UserAssetType.Equipment, 12, 1), (UserAssetType.Material, 21, 1)],
            ms_IngameStartDrop.Select(drop => (drop.m_UserAssetType, drop.m_ID, drop.m_Amount))
        );

        _editor.m_DropCoinCount = 40;
        _editor.SetupDrop();
        Assert.Equal((UserAssetType.Gold, 40), (ms_IngameStartDrop[0].m_UserAssetType, ms_IngameStartDrop[0].m_Amount));
        // One gold, two equipment and one material entry make 4; appending to the earlier three
        // would have given 7.
        Assert.Equal(4, ms_IngameStartDrop.Count);
    }

    [Fact]
    public void AStageThatTheTableLacksStartsNothing()
    {
        // The stage table is empty, so looking up 77 fails and the only outcome is the logged
        // error.
        ms_PlayStageIndex = 77;
        _editor.DoPlayGame();
        Assert.Equal(["not find stage id: 77"], Errors);
    }
}
