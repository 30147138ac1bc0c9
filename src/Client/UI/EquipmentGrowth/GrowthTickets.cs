using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The materials that the socket and option windows use up one by one: tickets, and the cores themselves.</summary>
static class GrowthTickets
{
    public static int Owned(int material) => GetInventoryInfo(UserAssetType.Material, material)?.amount ?? 0;

    /// <summary>Uses some up; the inventory's entry goes with the last, and the count label shows what is left.</summary>
    public static void Spend(int material, int amount, Label? count = null)
    {
        if (GetInventoryInfo(UserAssetType.Material, material) is not { } entry)
            return;
        entry.amount -= amount;
        if (entry.amount < 1)
            ms_InventoryList.Remove(entry);
        count.OrNull()?.Text = $"{Math.Max(0, entry.amount)}";
    }

    /// <summary>A material's own icon from its row's atlas, where its row exists.</summary>
    public static void ShowIcon(Sprite sprite, int material)
    {
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(material) is { } row)
            Show(sprite, row.GetIconAtlas(), row.m_Icon);
    }

    /// <summary>The minerals' icon from the atlas that the common table names for money.</summary>
    public static void ShowMinerals(Sprite sprite) =>
        Show(sprite, zorTableCommon.Instance.m_MoneyAtlas, "Icon_Money_Cash");

    static void Show(Sprite sprite, string atlas, string name)
    {
        sprite.Atlas = string.IsNullOrEmpty(atlas) ? null : zorGUIResManager.Instance.GetGUIAtlas(atlas);
        sprite.SpriteName = name;
    }
}
