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

    /// <summary>A material's own icon, where its row exists.</summary>
    public static void ShowIcon(Sprite sprite, int material)
    {
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(material) is { } row)
            sprite.SpriteName = row.m_Icon;
    }
}
