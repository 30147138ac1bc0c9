using InventoryRow = Dronefall.Protocol.HttpResponse.InventoryList.Result;

namespace Dronefall.Client;

/// <summary>What a gain or a spend changes. No limit is tested here: refusing is the server's business.</summary>
public static class AssetRules
{
    /// <summary>Whether the kind is kept as inventory rows, one for each id.</summary>
    public static bool IsStackable(UserAssetType type) =>
        type is UserAssetType.Material or UserAssetType.DronePiece || IsDrawTicket(type);

    public static bool IsDrawTicket(UserAssetType type) =>
        type is UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket;

    /// <summary>The id that a gain is credited under. Only drones, their pieces and costumes come as item groups.</summary>
    public static int GainedId(
        zorTableItemGroup groups,
        int characterType,
        UserAssetType type,
        int id,
        bool isGroupIndex
    ) =>
        isGroupIndex && type is UserAssetType.Drone or UserAssetType.DronePiece or UserAssetType.Costume
            ? groups.GetItemByIndex(characterType, id)
            : id;

    /// <summary>The drone group whose pieces a spend takes; the id is an item group, a drone or the drone group itself.</summary>
    public static int SpentPieceId(
        zorTableItemGroup groups,
        zorTableDrone drones,
        int characterType,
        int id,
        bool isGroupIndex
    ) => isGroupIndex ? groups.GetItemByIndex(characterType, id) : drones.GetDroneDataByID(id)?.m_Group ?? id;

    public static InventoryRow? FindStack(List<InventoryRow> inventory, UserAssetType type, int id) =>
        inventory.Find(row => row.m_UserAssetType == type && row.id == id);

    public static void AddToStack(List<InventoryRow> inventory, UserAssetType type, int id, int amount)
    {
        if (FindStack(inventory, type, id) is { } row)
            row.amount += amount;
        else
            inventory.Add(
                new InventoryRow
                {
                    m_UserAssetType = type,
                    id = id,
                    amount = amount,
                }
            );
    }

    /// <summary>A stack that runs out leaves the inventory.</summary>
    public static void TakeFromStack(List<InventoryRow> inventory, UserAssetType type, int id, int amount)
    {
        if (FindStack(inventory, type, id) is not { } row)
            return;
        row.amount -= amount;
        if (row.amount < 1)
            inventory.Remove(row);
    }

    /// <summary>Changes a balance of the user record. False if it has none of that kind, as clan points outside a clan.</summary>
    public static bool ChangeBalance(HttpResponse.UserInfo.Result user, UserAssetType type, int change)
    {
        switch (type)
        {
            case UserAssetType.Mineral:
                user.cash += change;
                return true;
            case UserAssetType.SocialPoint:
                user.sns_point += change;
                return true;
            case UserAssetType.Drone_PvpPoint:
                user.pvp_point += change;
                return true;
            case UserAssetType.Single_PvpPoint:
                user.vs1_point += change;
                return true;
            case UserAssetType.Clan_DonatePoint when user.clan_idx != 0:
                user.clan_point += change;
                return true;
            default:
                return false;
        }
    }
}
