/*
 * Checks that rewards and shop goods in the built tables point to things that exist. Check goes
 * through the reward tables with Gives, which turns each row into a Prize, tests its amount and
 * passes its type and id to Names. Item groups and shop offers have their own checks, CheckGroup
 * and CheckOffer, because their ids lead to other tables. Names is static and public, so other
 * checks can apply the same rule to a type and an id.
 */
using static Dronefall.Client.zorGameDefines.UserAssetType;

namespace Dronefall.Builder;

/// <summary>Whatever a row gives or sells exists, in an amount above 0.</summary>
public sealed class RewardCheck : TableCheck
{
    /// <summary>The id must be what rewards of the type name: a material, an item group or a shop item.</summary>
    public static void Names(RowCheck it, UserAssetType type, int reward)
    {
        // The type decides which table the id is looked up in; a new type that carries an id needs
        // an arm here, or its id goes unchecked.
        switch (type)
        {
            case UserAssetType.Material:
                it.RefersTo<zorTableItemMaterial>(reward, (table, id) => table.GetItemMaterialByID(id));
                break;
            // These name an item group, not an item, because a group holds a separate item for
            // each of four heroes. Drone pieces use the group of their drone.
            case Equipment or Drone or DronePiece or Costume:
                it.RefersTo<zorTableItemGroup>(
                    reward,
                    (table, index) => table.m_ItemGroup.Find(row => row.m_Index == index)
                );
                break;
            // As a reward, a ticket names a shop id such as 4001. In an offer, the same types
            // carry the gacha id, such as 1, which is why CheckOffer handles draw tickets before
            // it turns to Names.
            case GachaTicket or GachaTicket_10 or SelectGachaTicket:
                it.RefersTo<zorTableShopPaid>(reward, (table, id) => table.GetShopPaidDataByShopID(id));
                break;
            case Ship:
                it.RefersTo<zorTableShip>(reward, (table, id) => table.GetShipDataByID(id));
                break;
            // Gold, points and the like need no id, so they leave before the test for 0 below.
            default:
                return;
        }
        // The types that got this far must name something, so an id of 0 is reported.
        it.Holds(reward != 0, $"names no {type}");
    }

    protected override void Check()
    {
        Gives(
            (zorTableStageReward table) => table.m_StageReward,
            row => new(row.reward_type, row.reward_id, row.amount)
        );
        Gives(
            (zorTableStageRewardStar table) => table.m_StageRewardStar,
            row => new(row.m_Reward_type, row.m_Reward_id, row.m_Amount)
        );
        Gives(
            (zorTableStageRewardClear table) => table.m_StageRewardClear,
            row => new(row.m_Reward_type, row.m_Reward_id, row.m_Amount)
        );
        Gives(
            (zorTableRemainsReward table) => table.m_RemainsReward,
            row => new((UserAssetType)row.m_Reward_type, row.m_Reward_id, row.m_Amount)
        );
        Gives(
            (zorTableMissionReward table) => table.m_MissionReward,
            row => new(row.m_Reward_type, row.m_Reward_id, row.m_Reward_value)
        );
        Gives(
            (zorTableEventMissionFeat table) => table.m_EventMissionFeat,
            row => new(row.m_Reward_type, row.m_Reward_id, row.m_Amount)
        );
        Gives(
            (zorTableClanDonateReward table) => table.m_ClanDonateReward,
            row => new(row.m_Reward_type, row.m_Reward_id, row.m_Amount)
        );
        // Only the least amount is tested; the recipe derives the greatest as twice that.
        Gives(
            (zorTableShipGather table) => table.m_ShipGather,
            row => new((UserAssetType)row.m_Reward_type, row.m_Reward_id, row.m_Value_min)
        );
        Gives(
            (zorTableGachaRate table) => table.m_GachaRate,
            row => new((UserAssetType)row.m_Item_type, row.m_Item_type_id, row.m_Amount)
        );
        Gives(
            (zorTableShopVisit table) => table.m_ShopVisit,
            row => new(row.m_Item_type, row.m_Item_type_id, row.m_Amount)
        );
        // From here on PrizeOf is chosen by the row's base class, PackageLine or AwardReward,
        // which share their column names.
        Gives((zorTableShopPackage table) => table.m_ShopPackage, PrizeOf);
        Gives((zorTableShopMonthlyReward table) => table.m_ShopMonthlyReward, PrizeOf);
        Gives((zorTablePvpReward table) => table.m_PvpReward, PrizeOf);
        Gives((zorTablePvpVs1Reward table) => table.m_PvpVs1Reward, PrizeOf);
        Gives((zorTablePvpClanReward table) => table.m_PvpClanReward, PrizeOf);
        Gives((zorTableRaidReward table) => table.m_RaidReward, PrizeOf);
        Gives(
            (zorTableClanRaidReward table) => table.m_ClanRaidReward,
            row => new((UserAssetType)row.m_Item_type, row.m_Item_type_id, row.m_Amount)
        );
        EachUnique((zorTableItemGroup table) => table.m_ItemGroup, row => row.m_Index, CheckGroup);
        EachUnique((zorTableShopPaid table) => table.m_ShopPaid, row => row.m_Shop_id, CheckOffer);
        // GachaTicket only selects the lookup by shop id in Names. The actions also cover the free
        // energy, which is no ticket, but each must belong to an existing offer.
        Each(
            (zorTableShopPaid table) => table.m_ShopPaidActionList,
            row => row.m_ID,
            (row, it) => Names(it, GachaTicket, row.m_ID)
        );
        // The recipe repeats the icon on all rows of a gacha, so one row of each is enough.
        Each(
            (zorTableGachaRate table) => table.m_GachaRate.DistinctBy(row => row.m_Gacha_id),
            row => row.m_Gacha_id,
            (row, it) => it.HasArt<Texture>(row, ShopBundle, row.m_Gacha_icon)
        );
    }

    /// <summary>
    /// The gacha icons are sought in this bundle too, so the shop table must name it.
    /// </summary>
    string ShopBundle => Get<zorTableShopPaid>().m_AssetbundleResourceName;

    static Prize PrizeOf(PackageLine row) => new(row.m_Item_type, row.m_Item_type_id, row.m_Amount);

    static Prize PrizeOf(AwardReward row) => new(row.m_Item_type, row.m_Item_type_id, row.m_Amount);

    /// <summary>
    /// Rows become prizes before the check, so a message can name the prize's type but not the
    /// row's own id.
    /// </summary>
    void Gives<T, TRow>(Func<T, IEnumerable<TRow>> rows, Func<TRow, Prize> prizeOf)
        where T : Table<T>, new() =>
        Each(
            (T table) => rows(table).Select(prizeOf),
            prize => $"of {prize.Type}",
            (prize, it) =>
            {
                it.Holds(prize.Amount > 0, "has no amount");
                Names(it, prize.Type, prize.Id);
            }
        );

    void CheckGroup(zorTableItemGroup.ItemGroup group, RowCheck it)
    {
        // One group column may hold gear, a drone or a costume, so the three tables are tried in
        // turn and the first match counts. The cast to object gives the different row types a
        // common one.
        foreach (int id in (int[])[group.m_Marine_item, group.m_Ghost_item, group.m_Vera_item, group.m_Bellos_item])
            it.RefersTo<zorTableItem>(
                id,
                (items, _) =>
                    items.GetEquipItemByID(id)
                    ?? Get<zorTableDrone>().GetDroneDataByID(id)
                    ?? (object?)Get<zorTableCostume>().GetCostumeByID(id)
            );
    }

    void CheckOffer(zorTableShopPaid.ShopPaid offer, RowCheck it)
    {
        // Draw tickets lead to the gacha table, packages to their content rows, and the rest
        // follow the rule for rewards.
        if (AssetRules.IsDrawTicket(offer.m_Item_type))
            it.RefersTo<zorTableGachaRate>(offer.m_Item_type_id, (table, id) => table.GetGachaRateDataByID(id));
        else if (
            offer.m_Item_type
            is Package_InShop
                or Package_Monthly
                or Package_Level
                or Package_Limit
                or LottoPackage
                or CostumePackage
        )
            it.RefersTo<zorTableShopPackage>(
                offer.m_Item_type_id,
                (table, id) => table.GetShopPackageDataByPackageID(id)
            );
        else
            Names(it, offer.m_Item_type, offer.m_Item_type_id);
        // The twin must be an action of the free group; the same id in another group does not
        // count.
        it.RefersTo<zorTableShopPaid>(
            offer.m_Free_shop,
            (table, id) =>
                table.GetShopPaidActionByGroupAndID(zorTableShopPaid.ShopPaidAction.Group.Free_ShopPaidItem, id)
        );
        StageCheck.Exists(it, offer.m_Limit_drone_buy);
        // Offers store the icon without its prefix, so the art must be called "ShopIcon_" plus
        // that name.
        it.HasArt<Texture>(offer, ShopBundle, "ShopIcon_" + offer.m_Shop_icon);
        it.HasArt<Texture>(offer, ShopBundle, "ShopIcon_" + offer.m_Main_icon);
    }
}
