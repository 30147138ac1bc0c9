namespace Dronefall.Client;

// The names, amounts and descriptions of rewards, the same in every window.
public partial class zorGlobalData
{
    /// <summary>Equipment, drones and their pieces are given as item groups, draw tickets as shop ids.</summary>
    public static string GetStringAssetName(UserAssetType type, int id) =>
        type switch
        {
            UserAssetType.Mineral => Str(Texts.Mineral),
            UserAssetType.Gold => Str(Texts.Gold),
            UserAssetType.Battery => Str(Texts.Energy),
            UserAssetType.JobPoint => Str(Texts.SkillPoints),
            UserAssetType.SocialPoint => Str(Texts.FriendPoints),
            UserAssetType.Drone_PvpTicket => Str(Texts.DroneArenaTickets),
            UserAssetType.Drone_PvpPoint => Str(Texts.DroneArenaPoints),
            UserAssetType.ResearchPoint => Str(Texts.ResearchPoints),
            UserAssetType.Clan_DonatePoint => Str(Texts.ClanPoints),
            UserAssetType.Single_PvpTicket => Str(Texts.DuelTickets),
            UserAssetType.Single_PvpPoint => Str(Texts.DuelPoints),
            UserAssetType.Material => MaterialRow(id).OrLog("MaterialID is None: ", id)?.GetName(),
            UserAssetType.Equipment => zorTableItem
                .Instance.GetEquipItemByID(ItemOfGroup(id))
                .OrLog("EquipmentID is None: ", id)
                ?.GetName(),
            UserAssetType.Drone => zorTableDrone
                .Instance.GetDroneDataByID(ItemOfGroup(id))
                .OrLog("DroneID is None: ", id)
                ?.GetName(),
            UserAssetType.DronePiece => RewardDrone(type, ItemOfGroupOrItself(id)).OrLog("DronePieceID is None: ", id)
                is { } drone
                ? drone.GetName() + Str(Texts.PieceSuffix)
                : null,
            _ when AssetRules.IsDrawTicket(type) => DrawOfTicket(
                id,
                "ShopPaidID is None: ",
                "zorTableGachaRate is Null   >>  id: "
            )
                ?.GetGacha_name(),
            _ => NoText($"Not Setting! : {type}"),
        } ?? "";

    public static string GetBasicAssetNameByAssetType(UserAssetType type) =>
        type switch
        {
            UserAssetType.Mineral => Str(Texts.Mineral),
            UserAssetType.Gold => Str(Texts.Gold),
            UserAssetType.Battery => Str(Texts.KindEnergy),
            UserAssetType.JobPoint => Str(Texts.SkillPoints),
            UserAssetType.Material => Str(Texts.Material),
            UserAssetType.SocialPoint => Str(Texts.FriendPoints),
            UserAssetType.Equipment => Str(Texts.Equipment),
            UserAssetType.GachaTicket or UserAssetType.SelectGachaTicket => Str(Texts.DrawTicket),
            UserAssetType.GachaTicket_10 => Str(Texts.TenDrawTicket),
            UserAssetType.Drone => Str(Texts.Drone),
            UserAssetType.DronePiece => Str(Texts.DronePiece),
            UserAssetType.Drone_PvpTicket => Str(Texts.KindDroneArenaTicket),
            UserAssetType.Drone_PvpPoint => Str(Texts.KindDroneArenaPoints),
            UserAssetType.ResearchPoint => Str(Texts.ResearchPoints),
            UserAssetType.Costume => Str(Texts.Costume),
            UserAssetType.Episode_ClearPoint => Str(Texts.ClearPoints),
            UserAssetType.Clan_DonatePoint => Str(Texts.KindClanPoints),
            UserAssetType.Single_PvpTicket => Str(Texts.KindDuelTicket),
            UserAssetType.Single_PvpPoint => Str(Texts.KindDuelPoints),
            UserAssetType.Event_MissionPoint => "Miision Event Point",
            UserAssetType.Package_InShop or UserAssetType.Package_Limit => Str(Texts.Package),
            UserAssetType.Package_Monthly => Str(Texts.MonthlyPackage),
            UserAssetType.Package_Level => Str(Texts.LevelPackage),
            UserAssetType.ShipPiece => Str(Texts.ShipPieces),
            UserAssetType.Ship => Str(Texts.Ship),
            UserAssetType.Cash => Str(Texts.RealMoney),
            _ => NoText($"UserAssetType is Not Setting! : {type}"),
        };

    /// <summary>
    /// Writes a reward's amount and name: currencies with the amount first, items with the name first. A draw
    /// ticket's id is that of the draw, or else of its shop item; one that is neither leaves the label as it is.
    /// </summary>
    public static void SetAssetTypeFormat(Label label, UserAssetType type, int id, int amount)
    {
        switch (type)
        {
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery or UserAssetType.SocialPoint:
            case UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.ResearchPoint
            or UserAssetType.Cash:
                label.Text = $"{amount:n0} {GetStringAssetName(type, 0)}";
                break;
            case UserAssetType.Material or UserAssetType.Drone or UserAssetType.DronePiece:
                label.Text = NameFirst(GetStringAssetName(type, id));
                break;
            case UserAssetType.Equipment:
                label.Text = GetStringAssetName(type, id);
                break;
            // The id is read as a draw's first. Mends a plainly wrong result: rewards carry a draw ticket's shop item,
            // as its icon reads it; read as a draw alone, their label would be left as it was and show no name, or
            // the name of the reward it showed before, beside the icon. So a shop item's draw stands in where the id
            // names no draw. Both are looked up quietly, as the draw alone would be.
            case var _ when AssetRules.IsDrawTicket(type):
                if (
                    (
                        zorTableGachaRate.Instance.GetGachaRateDataByID(id)
                        ?? (
                            ShopRow(id) is { m_Item_type_id: var drawId }
                                ? zorTableGachaRate.Instance.GetGachaRateDataByID(drawId)
                                : null
                        )
                    ) is
                    { } draw
                )
                    label.Text = NameFirst(draw.GetGacha_name());
                break;
            default:
                Log.Error($"Not Setting! : {type}");
                break;
        }

        string NameFirst(string name) => $"{name} {ItemAmount(amount)}";
    }

    /// <summary>An amount of items as it follows their name: "3 pcs".</summary>
    public static string ItemAmount(long amount) => $"{amount:n0}{Str(Texts.AmountSuffix)}";

    /// <summary>A reward that is not known leaves both labels as they are.</summary>
    public static void GetRewardInfoString(UserAssetType type, int id, Label name, Label description)
    {
        if (RewardText(type, id) is not { } info)
            return;
        (name.Text, description.Text) = info;
    }

    /// <summary>
    /// The name, description and grade (0 for none) of a reward; null, and a log line, for one that is not known.
    /// </summary>
    public static (string Name, string Description, int Grade)? RewardInfo(UserAssetType type, int id)
    {
        var plain = RewardText(type, id);
        return plain is { } text ? (text.Name, text.Description, RewardGrade(type, id)) : null;
    }

    /// <summary>The grade whose frame the reward's icon wears.</summary>
    public static int RewardGrade(UserAssetType type, int id) =>
        type switch
        {
            UserAssetType.Material => MaterialRow(id)?.m_Grade ?? 0,
            UserAssetType.Equipment => (int)(
                zorTableItem.Instance.GetEquipItemByID(ItemOfGroupOrItself(id))?.m_Grade ?? 0
            ),
            UserAssetType.Drone or UserAssetType.DronePiece => (int)(
                RewardDrone(type, ItemOfGroupOrItself(id))?.m_Grade ?? 0
            ),
            _ => 0,
        };

    static (string Name, string Description)? RewardText(UserAssetType type, int id)
    {
        return type switch
        {
            UserAssetType.Mineral => Fixed(Texts.Mineral, Texts.AboutMinerals),
            UserAssetType.Gold => Fixed(Texts.Gold, Texts.AboutGold),
            UserAssetType.Battery => Fixed(Texts.Energy, Texts.AboutEnergy),
            UserAssetType.SocialPoint => Fixed(Texts.FriendPoints, Texts.AboutFriendPoints),
            UserAssetType.Drone_PvpTicket => Fixed(Texts.DroneArenaTickets, Texts.AboutDroneArenaTickets),
            UserAssetType.ResearchPoint => Fixed(Texts.ResearchPoints, Texts.AboutResearchPoints),
            UserAssetType.Costume => Fixed(Texts.Costume, Texts.AboutCostumes),
            UserAssetType.Single_PvpTicket => Fixed(Texts.DuelTickets, Texts.AboutDuelTickets),
            UserAssetType.Event_MissionPoint => Fixed(Texts.EventPoints, Texts.AboutEventPoints),
            UserAssetType.Package_Level => Fixed(Texts.LevelPackage, Texts.AboutLevelPackages),
            UserAssetType.Material => MaterialRow(id).OrLog("Material is None: ", id) is { } material
                ? (material.GetName(), material.GetDes())
                : null,
            UserAssetType.Equipment => zorTableItem
                .Instance.GetEquipItemByID(ItemOfGroupOrItself(id))
                .OrLog("EquipItem is None: ", id)
                is { } item
                ? (item.GetName(), item.GetDes())
                : null,
            UserAssetType.Drone or UserAssetType.DronePiece => OfDrone(ItemOfGroupOrItself(id)),
            _ when AssetRules.IsDrawTicket(type) => DrawOfTicket(id, "ItemPaidID is None: ", "GachaRateID is None: ")
                is { } draw
                ? (draw.GetGacha_name(), draw.GetDes())
                : null,
            _ => Unknown(),
        };

        static (string, string) Fixed(int name, int description) => (Str(name), Str(description));

        (string, string)? OfDrone(int resolved) =>
            RewardDrone(type, resolved).OrLog("DroneID is None: ", $"{resolved},  {id}") is { } drone
                ? (drone.GetName(), drone.GetDes())
                : null;

        (string, string)? Unknown()
        {
            Log.Error($"UserAssetType is Not Setting! : {type}");
            return null;
        }
    }

    /// <summary>
    /// The name and description of a reward icon of a stage's prize list or a result's grid, or null when its row is
    /// missing. The icon holds equipment by its own id; a drone or a piece is given as an item group, or as itself
    /// when the group holds none for the character, and a piece is named after the drone that its group is born as.
    /// </summary>
    /// <param name="resolvedFrom">
    /// The id the caller was given, when it has resolved a drone or a piece into <paramref name="id"/> already: the
    /// row is read by <paramref name="id"/>, and a missing row is logged with both.
    /// </param>
    public static (string Name, string Description)? PrizeIconText(
        UserAssetType type,
        int id,
        int? resolvedFrom = null
    ) =>
        type switch
        {
            UserAssetType.Mineral => (Str(Texts.Mineral), Str(Texts.AboutMinerals)),
            UserAssetType.Gold => (Str(Texts.Gold), Str(Texts.AboutGold)),
            UserAssetType.Battery => (Str(Texts.Energy), Str(Texts.AboutEnergy)),
            UserAssetType.Material => MaterialRow(id) is { } material ? (material.GetName(), material.GetDes()) : null,
            UserAssetType.Drone or UserAssetType.DronePiece => RewardDrone(
                    type,
                    resolvedFrom is null ? ItemOfGroupOrItself(id) : id
                )
                .OrLog(
                    "DroneID is None: ",
                    $"{(resolvedFrom is null ? ItemOfGroupOrItself(id) : id)},  {resolvedFrom ?? id}"
                )
                is { } drone
                ? (drone.GetName(), drone.GetDes())
                : null,
            _ when AssetRules.IsDrawTicket(type) => DrawOfTicket(id, "ShopPaidID is None: ", "GachaRateID is None: ")
                is { } draw
                ? (draw.GetGacha_name(), draw.GetDes())
                : null,
            UserAssetType.Equipment => zorTableItem.Instance.GetEquipItemByID(id) is { } item
                ? (item.GetName(), item.GetDes())
                : null,
            _ => null,
        };

    static int ItemOfGroupOrItself(int id) => ItemOfGroup(id) is not 0 and var item ? item : id;

    static zorTableItemMaterial.ItemMaterial? MaterialRow(int id) =>
        zorTableItemMaterial.Instance.GetItemMaterialByID(id);

    /// <summary>
    /// A piece looks like the drone that its group is born as. A piece's id names a drone group, as the shop and the
    /// server credit it; read as a drone's own id it would name no drone, or another one, and the tooltip would stay shut.
    /// </summary>
    static zorTableDrone.Drone? RewardDrone(UserAssetType type, int id) =>
        type == UserAssetType.DronePiece
            ? zorTableDrone.Instance.GetBirthDroneByGroupID(id)
            : zorTableDrone.Instance.GetDroneDataByID(id);

    public static zorTableGachaRate.GachaRate? DrawOfTicket(int shopId, string noShopRowLine, string noDrawLine) =>
        ShopRow(shopId).OrLog(noShopRowLine, shopId) is { m_Item_type_id: var drawId }
            ? zorTableGachaRate.Instance.GetGachaRateDataByID(drawId).OrLog(noDrawLine, drawId)
            : null;
}
