/*
 * Trades one select ticket for the prize that the player names from the ticket's gacha list.
 * Everything that can be refused up front is checked before the ticket is used up, and the prize
 * is given last.
 */
namespace Dronefall.LocalServer;

/// <summary>Taking one chosen prize out of a select box: its ticket is used up, and the prize given by its group.</summary>
static class SelectHandlers
{
    [Handler]
    static HttpResponse.InventorySelect Choose(Call call, HttpRequest.InventorySelect request)
    {
        var character = call.Character(request.character_type);
        var ticket = call.Table<zorTableShopPaid>().GetShopPaidDataByShopID(request.material_id);
        Refuse.If(ticket is not { m_Item_type: UserAssetType.SelectGachaTicket }, Code.NOT_SELECTGACHA);
        // The match is on the item id alone; where several rows share it, the last one decides the
        // type and amount.
        var prize = call.Table<zorTableGachaRate>()
            .GetGachaRateListByGachaID(ticket!.m_Item_type_id)
            .FindLast(row => row.m_Item_type_id == request.item_id)
            .OrRefuse(Code.NONE_SELECTITEM);
        var type = (UserAssetType)prize.m_Item_type;
        // Only equipment is checked for room, and for the row's whole amount.
        if (type == UserAssetType.Equipment)
            character.RefuseWithoutRoomFor(prize.m_Amount);
        character.UseUp(ticket.m_Item_type, ticket.m_Shop_id, 1);
        return new()
        {
            result = call.GiveByGroup(character, type, prize.m_Item_type_id, prize.m_Amount)
                .ConvertAll(HttpJson.CopyAs<HttpResponse.InventorySelect.Result>),
        };
    }
}
