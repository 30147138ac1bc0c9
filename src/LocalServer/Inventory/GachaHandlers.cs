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
        character.UseUp(ticket!.m_Item_type, ticket.m_Shop_id, 1);
        return new()
        {
            result = call.DrawCrate(character, ticket).ConvertAll(HttpJson.CopyAs<HttpResponse.InventoryGacha.Result>),
        };
    }

    extension(Call call)
    {
        /// <summary>Draws a crate's prizes, one or ten, and gives them; gear needs room for every draw.</summary>
        public List<Rows.Drop> DrawCrate(Character character, zorTableShopPaid.ShopPaid crate)
        {
            var prizes = call.Table<zorTableGachaRate>().GetGachaRateListByGachaID(crate.m_Item_type_id);
            Refuse.If(prizes.Count == 0, Code.NONE_GACHARESULT);
            var draws = InventoryRules.DrawsPerUse(crate.m_Item_type);
            Refuse.If(
                InventoryRules.NeedsEquipmentRoom(crate) && character.Equipment.Count + draws > character.EquipmentRoom,
                Code.MAXIMUM_EQUIPMENT
            );
            List<Rows.Drop> drawn = [];
            for (var draw = 0; draw < draws; draw++)
            {
                var prize = call.Pick(prizes, row => row.m_Rate);
                drawn.AddRange(
                    call.GiveByGroup(character, (UserAssetType)prize.m_Item_type, prize.m_Item_type_id, prize.m_Amount)
                );
            }
            return drawn;
        }
    }
}
