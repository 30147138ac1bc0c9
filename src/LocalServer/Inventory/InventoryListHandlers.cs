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
