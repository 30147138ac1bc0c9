/*
 * A piece is taken here through its transcend slots, kept in piece.Beyond: null means that it has
 * none, and a slot's level is 0 while closed and counts up to m_BeyondMaxLevel. OpenSlot takes a
 * slot from 0 to 1, RaiseSlot feeds it with other pieces, and Transcend turns the piece into its
 * next item once all slots are at the top. The checks on slot.level force this order. Costs are
 * met in the first two steps; Transcend spends nothing.
 */
namespace Dronefall.LocalServer;

/// <summary>Opening and raising a piece's transcend slots, and turning a piece whose slots all stand at the top into its next item.</summary>
static class TranscendHandlers
{
    /// <summary>A slot opens at level 1 for the group's opening material, crystals and the slot's own book, and gold.</summary>
    [Handler]
    static void OpenSlot(Call call, HttpRequest.EquipmentBeyondSlot request)
    {
        var character = call.Character(request.character_type);
        var piece = character.Piece(request.equip_idx);
        var item = call.Item(piece.ItemId);
        var slots = piece.Beyond.OrRefuse(Code.NOT_READY_BEYONDEQUIPMNET);
        var slot = slots.Find(entry => entry.slot == request.slot).OrRefuse(Code.NOT_READY_BEYONDEQUIPMNET);
        Refuse.If(slot.level > 0, Code.ALREADY_OPEN_BEYONDSLOT);
        var offer = call.Table<zorTableItemOffer>()
            .GetItemOfferByGroupAndGrade(item.m_Group, item.m_Grade)
            .OrRefuse(Code.NOT_READY_BEYONDEQUIPMNET);
        var materials = call.Table<zorTableItemMaterial>();
        int[] books = [item.m_Beyond_book_1, item.m_Beyond_book_2, item.m_Beyond_book_3];
        var recipe = materials
            .GetItemMaterialByTypeAndSlotType(MaterialType.Equip_RankUp, (int)item.m_Group)
            .OrRefuse(Code.LACK_BEYONDRECIPE);
        var crystal = materials.GetItemMaterialByType(MaterialType.Transcend_Crystal).OrRefuse(Code.LACK_BEYONDCRYSTAL);
        // Slots count from 1 and books from 0, so slot 2 takes books[1]. Clamp keeps other numbers
        // inside the array: slot 4 would use books[2].
        var book = materials
            .GetItemMaterialByID(books[Math.Clamp(request.slot - 1, 0, books.Length - 1)])
            .OrRefuse(Code.LACK_BEYONDMETHOD);
        // Balances are compared first so that each shortage is answered with its own code and no
        // material is spent while another is lacking. Gold is not in the list and is the first to
        // be spent.
        foreach (
            var (id, amount, shortage) in new[]
            {
                (recipe.m_Id, offer.m_Beyond_evolution_value, Code.LACK_BEYONDRECIPE),
                (crystal.m_Id, offer.m_Beyond_crystal_value, Code.LACK_BEYONDCRYSTAL),
                (book.m_Id, 1, Code.LACK_BEYONDMETHOD),
            }
        )
            Refuse.If(call.Balance(character, UserAssetType.Material, id) < amount, shortage);
        call.Spend(character, UserAssetType.Gold, offer.m_Beyond_price);
        call.Spend(character, UserAssetType.Material, recipe.m_Id, offer.m_Beyond_evolution_value);
        call.Spend(character, UserAssetType.Material, crystal.m_Id, offer.m_Beyond_crystal_value);
        call.Spend(character, UserAssetType.Material, book.m_Id, 1);
        (slot.level, slot.exp) = (1, 0);
    }

    /// <summary>An open slot grows by using up other pieces of the main piece's group, for gold; what passes the top is lost.</summary>
    [Handler]
    static void RaiseSlot(Call call, HttpRequest.EquipmentBeyondInc request)
    {
        var character = call.Character(request.character_type);
        var main = character.Piece(request.equip_idx);
        var item = call.Item(main.ItemId);
        var slots = main.Beyond.OrRefuse(Code.NOT_READY_BEYONDEQUIPMNET);
        var slot = slots.Find(entry => entry.slot == request.slot).OrRefuse(Code.NOT_OPEN_BEYONDSLOT);
        Refuse.If(slot.level <= 0, Code.NOT_OPEN_BEYONDSLOT);
        Refuse.If(slot.level >= call.Table<zorTableCommon>().m_BeyondMaxLevel, Code.MAXIMUM_LEVEL_BEYONDSLOT);
        var materials = request.sub_list;
        // A piece listed twice would give its experience twice, and an empty list would raise
        // nothing.
        Refuse.If(
            materials.Count is 0 or > EquipmentRules.MostEnchantMaterials
                || materials.Distinct().Count() != materials.Count,
            Code.NOT_MATERIAL_EQUIPMENT
        );
        var (gained, price) = (0, 0);
        var offers = call.Table<zorTableItemOffer>();
        foreach (var index in materials)
        {
            Refuse.If(index == main.Index, Code.NOT_MATERIAL_EQUIPMENT);
            var material = character.FindPiece(index).OrRefuse(Code.NOT_MATERIAL_EQUIPMENT);
            Refuse.If(character.IsWorn(material), Code.EQUIP_MATEQUIPMENT);
            Refuse.If(material.Locked, Code.LOCK_MATEQUIPMENT);
            var row = call.Item(material.ItemId);
            // The group is all that must match; grade and kind may differ from the main piece's.
            Refuse.If(row.m_Group != item.m_Group, Code.DIFFERENT_EQUIPMENT_GROUP);
            // Experience comes from the material's own row and level, while the price also depends
            // on the main item.
            gained += EquipmentRules.MaterialExp(call.Table<zorTableItemLevel>(), row, material.Level);
            price += EquipmentRules.MaterialPrice(offers, item, row);
            character.Equipment.Remove(material);
        }
        // Gold is paid once for the sum, and the slot is raised once too: materials worth 300 and
        // 500 reach RaisedBeyondSlot as 800, which gives back both the new level and the new
        // experience.
        call.Spend(character, UserAssetType.Gold, price);
        (slot.level, slot.exp) = EquipmentRules.RaisedBeyondSlot(call.Tables, slot.slot, slot.level, slot.exp, gained);
    }

    /// <summary>The piece becomes its next item at level 1, with no limit break and no transcend slots.</summary>
    [Handler]
    static HttpResponse.EquipmentBeyondChange Transcend(Call call, HttpRequest.EquipmentBeyondChange request)
    {
        var character = call.Character(request.character_type);
        // The piece keeps its index, so loadouts that name it stay right and need no rewriting.
        var piece = character.Piece(request.equip_idx);
        var item = call.Item(piece.ItemId);
        var slots = piece.Beyond.OrRefuse(Code.LACK_CONDITION_BEYOND);
        var top = call.Table<zorTableCommon>().m_BeyondMaxLevel;
        // Any is false for an empty list, so the count is checked on its own. If the top were 5,
        // levels 5, 5 and 4 would be refused.
        Refuse.If(slots.Count == 0 || slots.Any(entry => entry.level < top), Code.LACK_CONDITION_BEYOND);
        // A piece of the last grade has every slot at the top and still nothing to become: its grade is the reason.
        var next = call.Table<zorTableItem>().GetEquipItemByID(item.m_Next_id).OrRefuse(Code.NOTGRADE_BEYONDEQUIPMNET);
        (piece.ItemId, piece.Level, piece.Exp, piece.LimitLevel, piece.Beyond) = (next.m_Id, 1, 0, 0, null);
        call.CountMission(character, MissionType.Equipment_Obtain);
        call.CountMission(character, MissionType.Equipment_Obtain_CertainClasses, (int)next.m_Grade);
        call.CountMission(character, MissionType.Equipment_RankUp);
        call.CountMission(character, MissionType.Equipment_RankUp_CertainClasses, (int)next.m_Grade);
        return new() { result = new() { item_id = next.m_Id } };
    }
}
