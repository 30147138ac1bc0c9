namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The amounts held, by asset type and id.</summary>
    public Dictionary<UserAssetType, Dictionary<int, int>> Inventory = [];

    public Dictionary<int, int> InventoryTab(UserAssetType type, Code otherwise)
    {
        Refuse.Unless(AssetRules.IsStackable(type), otherwise);
        return Inventory.At(type);
    }

    /// <summary>
    /// Uses up held items, refusing if there are too few. Unlike a spend it counts no mission, as the client's books
    /// of a sale, a combine or an opened crate count none.
    /// </summary>
    public void UseUp(UserAssetType type, int id, int amount)
    {
        var tab = InventoryTab(type, Code.ERROR_INVENTORYTAB);
        Refuse.If(amount < 0 || tab.GetValueOrDefault(id) < amount, Code.LACK_MATERIAL);
        tab[id] -= amount;
    }
}

/// <summary>Listing a character's materials, boxes and drone pieces.</summary>
static class InventoryListHandlers
{
    [Handler]
    static HttpResponse.InventoryList List(Call call, HttpRequest.InventoryList request)
    {
        var tab = call.Character(request.character_type)
            .InventoryTab((UserAssetType)request.item_tab, Code.ERROR_INVENTORYTAB);
        var rows = tab.ToRows((id, amount) => new HttpResponse.InventoryList.Result { id = id, amount = amount });
        return new() { result = rows.FindAll(row => row.amount > 0) };
    }
}
