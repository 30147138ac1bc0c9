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
        var (drawn, bonus) = call.DrawCrate(character, ticket);
        return new()
        {
            result = drawn.ConvertAll(HttpJson.CopyAs<HttpResponse.InventoryGacha.Result>),
            bonus = bonus is null ? null : HttpJson.CopyAs<HttpResponse.InventoryGacha.Result>(bonus),
        };
    }

    extension(Call call)
    {
        /// <summary>
        /// Draws a crate's prizes, one or ten, and gives them; a crate of ten adds one more draw as its bonus, which
        /// the draw's show deals last. Gear needs room for every paid draw, as the game checks before it asks; the bonus
        /// is given on top.
        /// </summary>
        public (List<Rows.Drop> Drawn, Rows.Drop? Bonus) DrawCrate(Character character, zorTableShopPaid.ShopPaid crate)
        {
            var prizes = call.Table<zorTableGachaRate>().GetGachaRateListByGachaID(crate.m_Item_type_id);
            Refuse.If(prizes.Count == 0, Code.NONE_GACHARESULT);
            var draws = InventoryRules.DrawsPerUse(crate.m_Item_type);
            var bonuses = draws > 1 ? 1 : 0;
            if (InventoryRules.NeedsEquipmentRoom(crate))
                character.RefuseWithoutRoomFor(draws);
            List<Rows.Drop> Draw()
            {
                var prize = call.Pick(prizes, row => row.m_Rate);
                return call.GiveByGroup(
                    character,
                    (UserAssetType)prize.m_Item_type,
                    prize.m_Item_type_id,
                    prize.m_Amount
                );
            }
            List<Rows.Drop> drawn = [];
            for (var draw = 0; draw < draws; draw++)
                drawn.AddRange(Draw());
            if (bonuses == 0)
                return (drawn, null);
            // The bonus is one row; anything more that its prize gave is dealt with the draws.
            var bonus = Draw();
            drawn.AddRange(bonus.Skip(1));
            return (drawn, bonus.FirstOrDefault());
        }
    }
}
