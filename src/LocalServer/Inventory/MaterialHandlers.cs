/*
 * Turns a character's stacked materials into gold or into another material. Both requests look up
 * the character and the material's table row first, take the materials through UseUp, and only
 * then give what they were traded for. Combining also charges gold, and it checks both costs
 * before it touches the inventory.
 */
namespace Dronefall.LocalServer;

/// <summary>Selling materials for gold, and combining them into the next grade.</summary>
static class MaterialHandlers
{
    [Handler]
    static void Sell(Call call, HttpRequest.InventoryMaterialSell request)
    {
        var character = call.Character(request.character_type);
        var material = Material(call, request.material_id);
        var amount = request.amount.AsAmount();
        // UseUp refuses when too few are held, so gold is given only for materials that were
        // really taken.
        character.UseUp(UserAssetType.Material, material.m_Id, amount);
        call.Give(character, UserAssetType.Gold, InventoryRules.SalePrice(material, amount));
    }

    [Handler]
    static HttpResponse.InventoryMaterialUpgrade Combine(Call call, HttpRequest.InventoryMaterialUpgrade request)
    {
        var character = call.Character(request.character_type);
        var material = Material(call, request.material_id);
        // Tested before the result is looked up, so that a material with nothing above it is
        // refused as the highest grade and not as an unknown material.
        Refuse.If(material.m_Mix_result <= 0, Code.MAXIMUM_MATERIALGRADE);
        Refuse.Unless(InventoryRules.Combines(material), Code.NOT_MATERIALPIECE);
        var result = Material(call, material.m_Mix_result);
        var times = request.amount.AsAmount();
        // Checked in long first, so that no product of a large request wraps around.
        Refuse.If(
            (long)times * material.m_Mix_amount
                > character.Inventory.At(UserAssetType.Material).GetValueOrDefault(material.m_Id),
            Code.LACK_MATERIAL
        );
        Refuse.If((long)times * material.m_Mix_gold > character.Gold, Code.LACK_GOLD);
        // 50,000 combines at 100,000 pieces each need 5,000,000,000, which as an int would wrap to
        // 705,032,704. The checks above have already refused such a request.
        var (used, gold) = InventoryRules.CombineCost(material, times);
        character.UseUp(UserAssetType.Material, material.m_Id, used);
        call.Spend(character, UserAssetType.Gold, gold);
        call.Give(character, UserAssetType.Material, result.m_Id, times);
        return new() { result = new() { material_id = result.m_Id } };
    }

    static zorTableItemMaterial.ItemMaterial Material(Call call, int id) =>
        call.Table<zorTableItemMaterial>().GetItemMaterialByID(id).OrRefuse(Code.NONE_MATERIALINFO);
}
