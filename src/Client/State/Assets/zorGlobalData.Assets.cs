/*
 * Keeps the account's holdings in static state and books confirmed changes to them. AddUserAsset
 * and SpendUserAsset switch on the asset type and pass the amount to whatever holds it: a ticket
 * record, an inventory stack, a character's gold or a balance. ChangeBalance and ChangeGold serve
 * both directions, since a spend reaches them as a negative change. Gold gains and all spends also
 * count towards missions, and changes to minerals or gold redraw the top menu. ClearAssets drops
 * the rewards, balances and inventory together.
 */
namespace Dronefall.Client;

// Balances and the inventory, and the gains and spends that the server has confirmed.
public partial class zorGlobalData
{
    public static List<RewardData> ms_RewardDataList = [];
    /// <summary>
    /// Null until something assigns it and again after ClearAssets, although the type hides this,
    /// so a balance must not be read outside that span.
    /// </summary>
    public static HttpResponse.UserInfo.Result ms_Userinfo = null!;
    public static List<HttpResponse.InventoryList.Result> ms_InventoryList = [];

    public static HttpResponse.InventoryList.Result? GetInventoryInfo(UserAssetType type, int id) =>
        AssetRules.FindStack(ms_InventoryList, type, id);

    /// <summary>
    /// A material without a stack counts as 0, so callers need no null check.
    /// </summary>
    public static int GetRealMaterialCount(int materialId) =>
        GetInventoryInfo(UserAssetType.Material, materialId)?.amount ?? 0;

    /// <summary>
    /// One draw ticket row is enough; its amount is not looked at, so a row that stays at 0 still
    /// raises the mark.
    /// </summary>
    public static bool GetInventoryNewMark() =>
        ms_InventoryList.Exists(row => AssetRules.IsDrawTicket(row.m_UserAssetType));

    /// <summary>Applies a confirmed gain. Equipment comes through <see cref="AddEquipment"/> instead.</summary>
    public static void AddUserAsset(UserAssetType type, int id, int amount, bool isGroupIndex)
    {
        // Resolved before the switch, so that each case below works with the id of the item gained
        // and not with a group index.
        id = AssetRules.GainedId(zorTableItemGroup.Instance, ms_LastSelect_CharacterID, type, id, isGroupIndex);
        if (type is UserAssetType.Drone or UserAssetType.DronePiece)
            Trace($"DroneID : {id}");
        switch (type)
        {
            case UserAssetType.Mineral:
                ChangeBalance(type, amount);
                // Published after the balance has changed, so that the new amount is there to be
                // read.
                Publisher?.Orvelle_PlayerInfo();
                break;
            case UserAssetType.Gold:
                // The mission counts the gain itself, not the resulting total, and does so even
                // when no character is found to receive the gold.
                SetMissionDoingValueByViewType(MissionType.Gold_Obtain, 0, amount);
                ChangeGold(ms_LastSelect_CharacterID, amount);
                break;
            case UserAssetType.Battery or UserAssetType.Drone_PvpTicket or UserAssetType.Single_PvpTicket:
                AddTickets(type, amount);
                break;
            case UserAssetType.JobPoint:
                // The three modes keep separate pools and each receives the full amount: a gain of
                // 5 adds 5 to all three, not a share.
                ms_SkillPoint_Episode += amount;
                ms_SkillPoint_Pvp += amount;
                ms_SkillPoint_Raid += amount;
                break;
            case UserAssetType.Drone:
                AddDrone(id);
                break;
            case UserAssetType.Costume:
                ms_CostumeList.Add(new() { costume_id = id });
                // The gear score reads the costumes from their mission counts: without a recount here, a costume
                // that a package, mail or reward brings would count only from the next login.
                UpdateCostumeMissionCount();
                break;
            case UserAssetType.Event_MissionPoint:
                ms_EventMissionPoint += amount;
                break;
            case UserAssetType.ResearchPoint:
                if (ms_WriteLog)
                    Log.Error("ResearchPoint not setting!");
                break;
            case UserAssetType.Ship:
                break;
            // Cases are tried from the top, so a stackable type that has its own case above never
            // arrives here. Keep this below the specific cases.
            case var _ when AssetRules.IsStackable(type):
                AssetRules.AddToStack(ms_InventoryList, type, id, amount);
                break;
            default:
                // What no case claims is taken for a plain balance; ChangeBalance logs a type it
                // cannot place.
                ChangeBalance(type, amount);
                break;
        }
    }

    /// <summary>Applies a confirmed spend. For gold the id names the character, for research points the group.</summary>
    public static void SpendUserAsset(UserAssetType type, int id, int amount, bool isGroupIndex)
    {
        // Runs before the switch, so a spend counts for the mission whatever its case then does.
        // The amount is still positive here; the cases below turn it negative.
        SetMissionDoingValueByViewType(MissionType.Use_Asset, (int)type, amount);
        switch (type)
        {
            case UserAssetType.Mineral:
                ChangeBalance(type, -amount);
                // Unlike a gain, a mineral spend publishes the player info only when its id is 0.
                if (id == 0)
                    Publisher?.Orvelle_PlayerInfo();
                break;
            case UserAssetType.Gold:
                // With id 3 the gold of character 3 pays; with id 0 that of the character last
                // selected.
                ChangeGold(id != 0 ? id : ms_LastSelect_CharacterID, -amount);
                break;
            case UserAssetType.Battery or UserAssetType.Drone_PvpTicket or UserAssetType.Single_PvpTicket:
                SpendTickets(type, amount);
                break;
            case UserAssetType.DronePiece:
                // A spend may name a group instead of a piece, so the id is resolved first;
                // otherwise the stack lookup below would search under the wrong id.
                id = AssetRules.SpentPieceId(
                    zorTableItemGroup.Instance,
                    zorTableDrone.Instance,
                    ms_LastSelect_CharacterID,
                    id,
                    isGroupIndex
                );
                Trace($"DroneID : {id}");
                AssetRules.TakeFromStack(ms_InventoryList, type, id, amount);
                break;
            case UserAssetType.ResearchPoint:
                // A group that is not found is traced and nothing is deducted.
                if (
                    GetResearchGroupByGroupID(id).OrTrace("연구소 포인트가 없음. Group : ", (LabGroupType)id) is
                    { } group
                )
                    group.point -= amount;
                break;
            case UserAssetType.Ship:
                Log.Error("Not Setting     >>      ");
                break;
            case var _ when AssetRules.IsStackable(type):
                AssetRules.TakeFromStack(ms_InventoryList, type, id, amount);
                break;
            default:
                ChangeBalance(type, -amount);
                break;
        }
    }

    /// <summary>
    /// The change is signed: a spend of 30 arrives as -30. Nothing here checks that enough is left.
    /// </summary>
    static void ChangeBalance(UserAssetType type, int change)
    {
        // Ship pieces are kept in the ship list record and not in ms_Userinfo, so they must be
        // caught before AssetRules is asked. Its false means that the type has no balance there,
        // which is logged; only a mineral change that succeeded redraws the menu.
        if (type == UserAssetType.ShipPiece)
            ms_ShipListIndex.ship_piece += change;
        else if (!AssetRules.ChangeBalance(ms_Userinfo, type, change))
            Log.Error(
                type == UserAssetType.Clan_DonatePoint
                    ? "클랜가입X   >>  "
                    : $"UserAssetType is None!! AssetType: {type}"
            );
        else if (type == UserAssetType.Mineral)
            TopMenu?.SetUserMoneyInfo();
    }

    static void ChangeGold(int characterType, int change)
    {
        // Without a record for this character the change is dropped silently and the menu is not
        // redrawn.
        if (GetCharacterByType(characterType) is not { } character)
            return;
        character.gold += change;
        TopMenu?.SetUserMoneyInfo();
    }

    /// <summary>Shows the popup of a code that says a holding is at its maximum. False for any other code.</summary>
    public static bool CheckLackAsset_ByResultcode(HttpResponse.ResultCodeType code)
    {
        // Logs whichever code comes in, also those for which the method then returns false.
        if (ms_WriteLog)
            Log.Error($"recv Error: {code}");
        if (MaximumReachedText(code) is not { } message)
            return false;
        ShowNotice(Texts.Notice, message);
        return true;
    }

    /// <summary>
    /// Null is what makes the caller return false, so a new maximum code needs its own line here
    /// before it can show a popup.
    /// </summary>
    static int? MaximumReachedText(HttpResponse.ResultCodeType code) =>
        code switch
        {
            HttpResponse.ResultCodeType.MAXIMUM_CASH => Texts.TooManyMinerals,
            HttpResponse.ResultCodeType.MAXIMUM_GOLD => Texts.TooMuchGold,
            HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT => Texts.EquipmentStorageFull,
            HttpResponse.ResultCodeType.MAXIMUM_BATTERY => Texts.TooMuchEnergy,
            HttpResponse.ResultCodeType.MAXIMUM_SOCIALPOINT => Texts.TooManyFriendPoints,
            HttpResponse.ResultCodeType.MAXIMUM_INVENTORY => Texts.InventoryFull,
            HttpResponse.ResultCodeType.MAXIMUM_SKILLPOINT => Texts.TooManySkillPoints,
            HttpResponse.ResultCodeType.MAXIMUM_CLANPOINT => Texts.TooManyClanPoints,
            HttpResponse.ResultCodeType.MAXIMUM_SHIP => Texts.HangarFull,
            HttpResponse.ResultCodeType.MAXIMUM_DRONEPVPTICKET => Texts.TooManyDroneTickets,
            HttpResponse.ResultCodeType.MAXIMUM_SINGLEPVPTICKET => Texts.TooManyDuelTickets,
            HttpResponse.ResultCodeType.MAXIMUM_EPISODECLEARPOINT => Texts.TooManyClearPoints,
            _ => null,
        };

    /// <summary>The item that an item group holds for the character in play, or 0.</summary>
    static int ItemOfGroup(int groupIndex) =>
        zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, groupIndex);

    /// <summary>
    /// The reward list is replaced, so whoever still holds the old one keeps its rows; the
    /// inventory is emptied in place, so every holder of that list sees it empty.
    /// </summary>
    static void ClearAssets()
    {
        ms_RewardDataList = [];
        ms_Userinfo = null!;
        ms_InventoryList.Clear();
    }

    /// <summary>One line of a reward list.</summary>
    public sealed class RewardData
    {
        public int item_type { get; set; }
        public int item_id { get; set; }
        public int amount { get; set; }
    }
}
