/*
 * Refuses the purchase of ships when the goods are not ships, or when they would take the
 * character past the ship limit of its level.
 */
namespace Dronefall.LocalServer;

/// <summary>How many ships a character may hold.</summary>
public static class Hangar
{
    public static void CheckHangar(this Call call, Character character, zorTableShopPaid.ShopPaid offer)
    {
        Refuse.Unless(offer.m_Item_type == UserAssetType.Ship, Code.ERROR_GOODSID);
        var limits = call.Table<zorTableShipLevel>()
            .GetShipLevelByLevel(character.Level)
            .OrRefuse(Code.LACK_CHARACTERLEVEL);
        // With a limit of 50 and 48 ships held, 2 more pass and 3 are refused.
        Refuse.If(character.Ships.Count + offer.m_Amount > limits.m_Ship_limit, Code.MAXIMUM_SHIP);
    }
}
