namespace Dronefall.LocalServer;

/// <summary>Buying room for a character's equipment, and selling pieces for gold.</summary>
static class StorageHandlers
{
    public const int MostRoom = 200;
    public const int RoomPerPurchase = 5;

    [Handler]
    static void BuyRoom(Call call, HttpRequest.EquipmentSlot request)
    {
        var character = call.Character(request.character_type);
        Refuse.If(character.EquipmentRoom >= MostRoom, Code.EQUIPMENT_SOLT_MAX);
        call.Spend(character, UserAssetType.Mineral, call.Table<zorTableCommon>().m_EquipmentSlotPrice);
        character.EquipmentRoom += RoomPerPurchase;
    }

    /// <summary>
    /// Pays the price of the pieces' grades and groups. A piece worn in any set is refused: the client only keeps the
    /// shown set's pieces from being sold. An index named twice is refused, since the first sale took the piece.
    /// </summary>
    [Handler]
    static void Sell(Call call, HttpRequest.EquipmentSell request)
    {
        var character = call.Character(request.character_type);
        var prices = call.Table<zorTableItemOffer>();
        var total = 0;
        foreach (var index in request.equip_list)
        {
            var piece = character.Piece(index);
            Refuse.If(character.IsWorn(piece), Code.ALREADY_EQUIP_EQUIPEMNT);
            var item = call.Item(piece.ItemId);
            total += prices.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group);
            character.Equipment.Remove(piece);
        }
        call.Give(character, UserAssetType.Gold, total);
    }
}
