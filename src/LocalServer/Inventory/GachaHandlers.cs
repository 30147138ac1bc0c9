namespace Dronefall.LocalServer;

/// <summary>Opening a crate from the inventory: its ticket is used up, and its gacha is drawn.</summary>
static class GachaHandlers
{
    [Handler]
    static HttpResponse.InventoryGacha Open(Call call, HttpRequest.InventoryGacha request)
    {
        var character = call.Character(request.character_type);
        var ticket = call.Table<zorTableShopPaid>().GetShopPaidDataByShopID(request.material_id);
        Refuse.If(
            ticket is null || ticket.m_Item_type is not (UserAssetType.GachaTicket or UserAssetType.GachaTicket_10),
            Code.NONE_GACHAITEM
        );
        var prizes = call.Table<zorTableGachaRate>().GetGachaRateListByGachaID(ticket!.m_Item_type_id);
        Refuse.If(prizes.Count == 0, Code.NONE_GACHARESULT);
        var draws = InventoryRules.DrawsPerUse(ticket.m_Item_type);
        Refuse.If(
            InventoryRules.NeedsEquipmentRoom(ticket) && character.Equipment.Count + draws > character.EquipmentRoom,
            Code.MAXIMUM_EQUIPMENT
        );
        character.UseUp(ticket.m_Item_type, ticket.m_Shop_id, 1);
        List<HttpResponse.InventoryGacha.Result> drawn = [];
        for (var draw = 0; draw < draws; draw++)
        {
            var prize = call.Pick(prizes, row => row.m_Rate);
            var type = (UserAssetType)prize.m_Item_type;
            drawn.AddRange(
                call.GiveByGroup(character, type, prize.m_Item_type_id, prize.m_Amount)
                    .Select(HttpJson.CopyAs<HttpResponse.InventoryGacha.Result>)
            );
        }
        return new() { result = drawn };
    }
}
