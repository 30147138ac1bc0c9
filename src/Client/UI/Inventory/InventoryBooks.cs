using static Dronefall.Client.zorGlobalData;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;

namespace Dronefall.Client;

/// <summary>
/// What the inventory's popups write into the account's items once the server has confirmed: its answers carry no
/// inventory, so the popups book from what they sent.
/// </summary>
public static class InventoryBooks
{
    /// <summary>Lowers the first entry of the kind; one that runs out leaves the items, and the inventory's tab if asked.</summary>
    public static void Take(UserAssetType type, int id, int amount, bool fromInventoryTab)
    {
        if (AssetRules.FindStack(ms_InventoryList, type, id) is not { } entry)
            return;
        AssetRules.TakeFromStack(ms_InventoryList, type, id, amount);
        if (entry.amount < 1 && fromInventoryTab)
            zorGUISystem.Get<zorGUILogic_Inventory>()?.RemoveItemInList(entry);
    }

    /// <summary>Raises the first entry of the kind, or adds one, filed in the inventory's tab if asked.</summary>
    public static void Give(UserAssetType type, int id, int amount, bool toInventoryTab)
    {
        if (AssetRules.FindStack(ms_InventoryList, type, id) is { } entry)
        {
            entry.amount += amount;
            return;
        }
        AssetRules.AddToStack(ms_InventoryList, type, id, amount);
        if (toInventoryTab && AssetRules.FindStack(ms_InventoryList, type, id) is { } added)
            zorGUISystem.Get<zorGUILogic_Inventory>()?.AddItemInList(added);
    }

    /// <summary>Redraws the window that the popup was opened from, as its lists stand.</summary>
    public static void Redraw(bool fromSocketWindow)
    {
        if (fromSocketWindow)
            zorGUISystem.GetWithView<zorGUILogic_EquipSocket>()?.LoadRuneList();
        else
            zorGUISystem.GetWithView<zorGUILogic_Inventory>()?.LoadInventoryList();
    }

    /// <summary>Uses up tickets, then has the inventory sort its tabs again.</summary>
    public static void UseTickets(UserAssetType type, int id, int amount)
    {
        Take(type, id, amount, fromInventoryTab: false);
        zorGUISystem.GetWithView<zorGUILogic_Inventory>()?.SaveMaterialList();
    }

    /// <summary>
    /// Books the prizes of one opened crate, each by its own kind: the server sends real ids, never item groups. A crate
    /// that mixes kinds thus gives each prize as what it is, where filing all as the first prize's kind would make gear
    /// of a material or lose a piece of gear. For the same reason no id is read as an item group: a drone or a costume
    /// read so would be credited as whatever that group gives the character, or as nothing.
    /// </summary>
    public static void BookPrizes(IEnumerable<HttpResponse.Response.Draw> prizes)
    {
        foreach (var prize in prizes)
        {
            var type = (UserAssetType)prize.item_type;
            if (type == UserAssetType.Equipment)
                AddEquipment(prize);
            else
                AddUserAsset(type, prize.item_id, prize.amount, isGroupIndex: false);
        }
    }

    /// <summary>The prizes of an answer, with its bonus marked and last.</summary>
    public static List<HttpResponse.InventoryGacha.Result> PrizesOf(HttpResponse.InventoryGacha answer)
    {
        List<HttpResponse.InventoryGacha.Result> prizes = [.. answer.result ?? []];
        if (answer.bonus is { } bonus)
        {
            bonus.m_Bonus = true;
            prizes.Add(bonus);
        }
        return prizes;
    }
}
