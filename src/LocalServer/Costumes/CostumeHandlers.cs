/*
 * Puts costumes on and off and sells them for the price in the costume table. Both handlers look
 * up the character and the costume row first and refuse before changing anything they have
 * checked. Buying hands over to GiveCostume, which adds the id to the character.
 */
namespace Dronefall.LocalServer;

/// <summary>Wearing costumes, and buying them outside the shop.</summary>
static class CostumeHandlers
{
    public static void CheckCostumeOnSale(this Call call, Character character, zorTableShopPaid.ShopPaid offer)
    {
        // The offer names an item group, which is resolved for the character's type, so the same
        // offer can mean another costume for another character.
        int id = call.Table<zorTableItemGroup>().GetItemByIndex(character.Type, offer.m_Item_type_id);
        Refuse.If(character.Costumes.Contains(id), Code.OVERLAP_PURCHASE);
    }

    /// <summary>Wearing one takes off any other: a character wears at most one costume.</summary>
    [Handler]
    static void Wear(Call call, HttpRequest.CostumeEquip request)
    {
        var character = call.Character(request.character_type);
        var costume = call.Table<zorTableCostume>().GetCostumeByID(request.costume_id).OrRefuse(Code.NONE_COSTUME);
        Refuse.If((int)costume.m_Limit_job != character.Type, Code.COSTUME_NOT_CHARACTERTYPE);
        Refuse.If(!character.Costumes.Contains(request.costume_id), Code.NONE_GET_COSTUME);
        // Taking off a costume that is not the worn one changes nothing: with 7 worn, a request to
        // take off 5 leaves 7 on.
        if (request.is_equip == 1)
            character.WornCostume = request.costume_id;
        else if (character.WornCostume == request.costume_id)
            character.WornCostume = 0;
    }

    [Handler]
    static void Buy(Call call, HttpRequest.CostumeBuy request)
    {
        var character = call.Character(request.character_type);
        var costume = call.Table<zorTableCostume>().GetCostumeByID(request.costume_id).OrRefuse(Code.NONE_COSTUME);
        // Ownership is checked before the price is spent, because GiveCostume returns silently for
        // an owned costume and the payment would bring nothing.
        Refuse.If(character.Costumes.Contains(costume.m_Id), Code.OVERLAP_PURCHASE);
        call.Spend(character, (UserAssetType)costume.m_Price_type, costume.m_Price);
        call.GiveCostume(character, costume.m_Id);
    }
}
