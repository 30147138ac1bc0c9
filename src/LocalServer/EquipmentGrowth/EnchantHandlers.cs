/*
 * Feeds up to a fixed number of pieces into a main piece to raise its level and exp. The handler
 * checks the main piece and the list, then uses up the materials one at a time while adding up
 * their exp and price. The gold is spent once the total is known, and EquipmentRules works out the
 * new level and exp.
 */
using OwnedPiece = Dronefall.Protocol.HttpResponse.EquipmentListEquipments.Result;

namespace Dronefall.LocalServer;

/// <summary>Enchanting: a piece grows by using up others of its kind, for gold.</summary>
static class EnchantHandlers
{
    [Handler]
    static void Enchant(Call call, HttpRequest.EquipmentLevelup request)
    {
        var character = call.Character(request.character_type);
        var main = character.Piece(request.equip_idx);
        var item = call.Item(main.ItemId);
        Refuse.If(item.m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        var materials = request.sub_list;
        Refuse.If(
            materials.Count is 0 or > EquipmentRules.MostEnchantMaterials
                || materials.Distinct().Count() != materials.Count,
            Code.ERROR_MATEQUIPMENT_LIST
        );
        var offers = call.Table<zorTableItemOffer>();
        // Limit breaks raise the table's maximum. If that were 30 and each break added 5 levels,
        // two breaks would give a cap of 40.
        var cap =
            offers.GetMaxLevelByGradeAndGroup(item.m_Grade, item.m_Group)
            + main.LimitLevel * EquipmentRules.LevelsPerLimitBreak;
        Refuse.If(main.Level >= cap, Code.FULL_EQUIPMENT_LEVEL);

        var (gained, price) = (0, 0);
        foreach (var index in materials)
        {
            Refuse.If(index == main.Index, Code.MATEQUIP_MAINQUIP_SMAE);
            var material = character.FindPiece(index).OrRefuse(Code.ERROR_MATEQUIPMENT_LIST);
            Refuse.If(character.IsWorn(material), Code.EQUIP_MATEQUIPMENT);
            Refuse.If(material.Locked, Code.LOCK_MATEQUIPMENT);
            var row = call.Item(material.ItemId);
            // The groups must match, not the exact kinds, and an exp piece is not barred as a
            // material.
            Refuse.If(row.m_Group != item.m_Group, Code.DIFFERENT_EQUIPMENT_GROUP);
            gained += EquipmentRules.MaterialExp(call.Table<zorTableItemLevel>(), row, material.Level);
            price += EquipmentRules.MaterialPrice(offers, item, row);
            character.Equipment.Remove(material);
        }
        // The event discount applies to the summed price, not to each material.
        var discount = call.HotTimeRate(EventHotTime.EquipEnchant_PriceDown);
        call.Spend(character, UserAssetType.Gold, EquipmentRules.EnchantPrice(price, discount));
        // Enchanted takes a protocol record, so the main piece's state is copied into one and the
        // result is written back to the piece.
        var grown = new OwnedPiece
        {
            level = main.Level,
            exp = main.Exp,
            limit_level = main.LimitLevel,
        };
        (main.Level, main.Exp) = EquipmentRules.Enchanted(call.Tables, item, grown, gained);
        // This mission advances by the number of materials used, so five pieces in one request
        // count as five.
        call.CountMission(character, MissionType.Equipment_Enhance, amount: materials.Count);
        call.CountMission(character, MissionType.Equipment_Enhance_Particular, (int)item.m_Grade);
    }
}
