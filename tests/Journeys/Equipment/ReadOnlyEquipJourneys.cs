using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The popup of a piece that can only be read: another player's, or an item of the table.</summary>
public sealed class ReadOnlyEquipJourneys(Journey journey, Player player)
{
    const int Awakened = 3;

    [Journey]
    public void AnotherPlayersPieceShowsTheirData()
    {
        var rival = player.Backend.Edit(
            player.Backend.SeedVeteran("Rival"),
            call => call.Account.Characters.ForEach(character => Polish(call, character))
        );
        OpenTheProfileOf(rival);

        var weapon = ms_TargetEquipmentList.Single(entry => entry.slot_id == (int)EquipKindType.Weapon);
        player.Click($"{Profile}/Item_Weapon/Slot1");
        player.WaitFor("FrmCommonEquipPopup");
        var item = zorTableItem.Instance.GetEquipItemByID(weapon.equip_id)!;
        journey.Until(() => player.TextOf("Item_Title_Label") == item.GetName());
        Assert.NotEqual("0", player.TextOf("GearScore_Label"));
        Assert.False(player.IsShown("AwakenSkill_Open"));
        // Their transcend steps count in the options, but the panel draws no slots for them.
        Assert.False(player.IsShown("FrmCommonEquipPopup/Transcend"));
        player.Click("Rune_Info");
        player.WaitFor("SocketInfo");
        Assert.NotEqual(Str(Texts.NoRunesFitted), player.TextOf("SocketInfo_Label2"));
        player.Click("AwakenSkillInfo_ColBG");
        // The awakening's three options, parted by commas alone.
        player.Click("AwkenIcon");
        player.WaitFor("AwakenSkillInfo");
        var awakening = player.TextOf("AwakenSkillInfo_Label");
        Assert.Equal(3, awakening.Split(", ").Length);
        Assert.DoesNotContain("[-]", awakening);
        player.Shot("common-equip-other-awakening");
        player.Click("AwakenSkillInfo_ColBG");
        // Beside the profile, with nothing dimmed: the stats panel's words stand whole beside it or wholly under it.
        player.SeesNoWordCutByAWindowAbove();
        player.Shot("common-equip-other");

        // Every worn armour piece of the rival is awakened alike, so the whole set is lit.
        player.Click("FrmCommonEquipPopup/Close_Btn");
        player.WaitUntilGone("FrmCommonEquipPopup");
        player.Click($"{Profile}/Item_Suit/Slot1");
        player.WaitFor("FrmCommonEquipPopup");
        journey.Until(() => player.IsShown("Set_Option_Group"));
        Assert.Equal(
            GetLabelColorByColorType(ColorType.Active),
            Sight.NodesAt("FrmCommonEquipPopup/Set03_Label").Single().Get<Label>()!.Color
        );
        player.SeesNoWordCutByAWindowAbove();
        player.Shot("common-equip-other-armour");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Another player's piece whose item this table lacks shows nothing of the piece, but its rune box still sums the
    /// runes of their worn list, and its awakening box, with no row to read, says nothing.
    /// </summary>
    [Journey]
    public void AnotherPlayersPieceMissingFromTheTableStillOpensItsBoxes()
    {
        var rival = player.Backend.Edit(
            player.Backend.SeedVeteran("Rival"),
            call => call.Account.Characters.ForEach(character => Polish(call, character))
        );
        OpenTheProfileOf(rival);
        var weapon = ms_TargetEquipmentList.Single(entry => entry.slot_id == (int)EquipKindType.Weapon);
        var item = zorTableItem.Instance.GetEquipItemByID(weapon.equip_id)!;
        var runes = EquipDetailPanel.GetStringRuneInfo(
            new(new GearPiece(item))
            {
                RuneSockets =
                [
                    .. weapon.socket!.Select(socket => (socket.socket_idx, socket.socket_type, socket.chip_id)),
                ],
            }
        );
        journey.Expect("NOT fount EquipId : ");
        journey.Expect("EquipData is Null!");
        Forget(item);
        player.Click($"{Profile}/Item_Weapon/Slot1");
        player.WaitFor("FrmCommonEquipPopup");
        journey.Seconds(1);
        // No fill reaches the awakening and set place, which keeps one plain card: neither the set card over it, with
        // its icons under its lock, nor the lock of an awakening that the piece is not known to wait for.
        foreach (var part in new[] { "Set_Option", "AwakenSkill_Open" })
            Assert.False(player.IsShown($"FrmCommonEquipPopup/{part}"), part);
        player.Click("Rune_Info");
        player.WaitFor("SocketInfo");
        Assert.Equal(runes, player.TextOf("SocketInfo_Label2"));
        Assert.NotEqual(Str(Texts.NoRunesFitted), runes);
        player.Shot("common-equip-other-rowless-runes");
        player.Click("AwakenSkillInfo_ColBG");
        Assert.False(player.IsShown("SocketInfo"));
    }

    /// <summary>Takes a row out of this game's copy of the item table, which the server's copy keeps.</summary>
    static void Forget(zorTableItem.Item item)
    {
        var table = zorTableItem.Instance;
        table.m_Item.Remove(item);
        typeof(zorTableItem)
            .GetField("m_ItemMap", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(table, null);
    }

    [Journey]
    public void AnItemOfTheTableIsReadAtLevelOne()
    {
        player.LogInAsVeteran();
        var items = zorTableItem.Instance.m_Item;
        var weapon = items.First(item => item is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.B });
        Open(weapon);
        Assert.Equal(
            ((int)EquipGrade.B - 2, "Lv.1"),
            (Enumerable.Range(1, 4).Count(slot => player.IsShown($"Rune{slot}")), player.TextOf("ItemLevel_Label"))
        );
        Assert.False(player.IsShown("Set_Option"));
        // Even the plainest line fills all three base stats; an empty one would be a missing row.
        Assert.All(new[] { 1, 2, 3 }, row => Assert.True(player.IsShown($"Option_0{row}_Label")));
        // With neither awakening nor set, the random options take the whole width.
        Assert.False(player.IsShown("Special"));
        // The awakening icon is hidden, and its caption with it: a lone "-" there would read as a stray mark.
        Assert.False(player.IsShown("AwkenSkillIcon_Label"));
        player.Shot("common-equip-catalogue");
        player.Click("FrmCommonEquipPopup/Close_Btn");
        player.WaitUntilGone("FrmCommonEquipPopup");

        Open(items.Last(item => item.m_Group == EquipGroupType.Accessory));
        Assert.False(player.IsShown("Rune_Info"));
        Assert.True(player.IsShown("Special"));
        Assert.Equal(["3", "4", "5"], new[] { 1, 2, 3 }.Select(row => player.TextOf($"Set0{row}_Label")));
        // Its added options are rolled when one is found, as for any other catalogue piece.
        Assert.Equal(zorGlobalData.Str(Texts.RandomOptionSlot), player.TextOf("Add_Option_01_Type"));
        player.Shot("common-equip-catalogue-accessory");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void WithNothingToShowEveryTextIsADash()
    {
        player.LogInAsVeteran();
        zorMainSystem.ShowCommonEquipPopup("", zorGUILogic_CommonEquipPopup.PopupState.None, 0);
        player.WaitFor("FrmCommonEquipPopup");
        string[] labels = ["Item_Title_Label", "GearScore_Label", "AwkenSkillIcon_Label"];
        Assert.All(labels, label => Assert.Equal("-", player.TextOf($"FrmCommonEquipPopup/{label}")));
        // The stat lines show their dashes too, both labels of each.
        Assert.All(
            ["Option_01_Label", "Option_01_Data_Label", "Option_03_Data_Label"],
            label =>
            {
                Assert.True(player.IsShown($"FrmCommonEquipPopup/{label}"), label);
                Assert.Equal("-", player.TextOf($"FrmCommonEquipPopup/{label}"));
            }
        );
        player.Shot("common-equip-blank");

        // Each showing stands the holders of the research marks on, their marks hidden, whatever a showing left.
        Node[] holders =
        [
            .. new[] { "Option_01_Eff", "Add_Option_01_Eff" }.Select(name =>
                player.WaitFor($"FrmCommonEquipPopup/{name}")
            ),
        ];
        foreach (var holder in holders)
        {
            holder.Children[0].SetActive(true);
            holder.SetActive(false);
        }
        zorMainSystem.ShowCommonEquipPopup("", zorGUILogic_CommonEquipPopup.PopupState.None, 0);
        journey.Until(() => holders.All(holder => holder.Active));
        Assert.All(holders, holder => Assert.DoesNotContain(holder.Children, mark => mark.Active));
    }

    const string Profile = "FrmOtherUserMain";

    void Open(zorTableItem.Item item)
    {
        zorMainSystem.ShowCommonEquipPopup("", zorGUILogic_CommonEquipPopup.PopupState.SelectGachaPopup, item.m_Id);
        player.WaitFor("FrmCommonEquipPopup");
        journey.Until(() => player.TextOf("Item_Title_Label") == item.GetName());
    }

    /// <summary>Befriends the rival and opens their profile from the friends list of the lobby's menu.</summary>
    void OpenTheProfileOf(SeededAccount rival)
    {
        player.OpensTheProfileOfAFriend(rival);
        player.WaitFor($"{Profile}/Item_Weapon");
        Assert.Equal(rival.UserIdx, ms_OtherUserIndex);
    }

    /// <summary>Awakens the worn weapon and armour in one element, and fits a rune into every socket of the weapon.</summary>
    static void Polish(Call call, Character character)
    {
        var runes = call.Table<zorTableItemMaterial>().m_ItemMaterial.FindAll(row => row.m_Slot_type is >= 1 and <= 4);
        foreach (var index in character.Loadout((int)EquipmentPlayType.Episode).Values)
        {
            if (character.FindPiece(index) is not { } piece)
                continue;
            var item = call.Item(piece.ItemId);
            if (item.m_Group is not (EquipGroupType.Weapon or EquipGroupType.Armor))
                continue;
            (piece.AwakenType, piece.AwakenLevel) = (AwakenType.Fire, Awakened);
            if (item.m_Group != EquipGroupType.Weapon)
                continue;
            foreach (var socket in piece.Sockets)
                socket.chip_id = runes.Find(rune => rune.m_Slot_type == socket.socket_type)?.m_Id ?? 0;
            piece.Beyond = [new() { slot = 1, level = 2 }];
        }
    }
}
