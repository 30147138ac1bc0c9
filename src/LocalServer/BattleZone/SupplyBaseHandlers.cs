namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The dig boosts bought today; the count starts afresh each day, the boosts last until a win.</summary>
    public Daily<int> SupplyDigs = new();

    /// <summary>The first day of the month whose ladder the character climbs; the default before the first visit.</summary>
    public DateTime SupplyMonth;

    /// <summary>The sector that the last month's ladder ended on, until the list pays for it; 0 when nothing is owed.</summary>
    public int SupplyMonthOwed;
}

/// <summary>The supply base's escort drones, its dig boosts, and the ladder's turn at each new month.</summary>
static class SupplyBaseHandlers
{
    const int Slots = 2;

    [Handler]
    static void PlaceDrone(Call call, HttpRequest.PlaySupplyDrone request)
    {
        var character = call.Character(request.character_type);
        Refuse.If(request.slot is < 1 or > Slots, Code.ERROR_PARAMETER);
        var formation = character.Supply.drone;
        if (request.drone_id != 0)
        {
            character.Drone(request.drone_id);
            Refuse.If(
                formation.Exists(placed => placed.drone_id == request.drone_id && placed.slot != request.slot),
                Code.EQUIPDRONE_INANOTHERSLOT_SUPPLY
            );
        }
        if (formation.Find(placed => placed.slot == request.slot) is { } place)
            place.drone_id = request.drone_id;
        else
            formation.Add(new() { slot = request.slot, drone_id = request.drone_id });
    }

    /// <summary>Each dig of the day costs the price of its count, and there are as many digs as prices.</summary>
    [Handler]
    static HttpResponse.PlaySupplyBuff Dig(Call call, HttpRequest.PlaySupplyBuff request)
    {
        var character = call.Character(request.character_type);
        var boost = call.Table<zorTableRemainsShop>()
            .GetRemainsShopByIndex(request.buff_index)
            .OrRefuse(Code.ERROR_PARAMETER);
        var common = call.Table<zorTableCommon>();
        ref var digs = ref character.SupplyDigs.On(call.Now);
        Refuse.If(digs >= common.m_RemainsShopPrice.Count, Code.OVER_BUY_SHOP_SUPPLY);
        call.Spend(character, UserAssetType.Mineral, common.GetRemainsShopPriceByCount(digs));
        digs++;
        if (character.Supply.buff.Find(bought => bought.index == boost.m_Index) is { } bought)
            bought.count++;
        else
            character.Supply.buff.Add(new() { index = boost.m_Index, count = 1 });
        character.Supply.buy_count = digs;
        return new() { result = digs };
    }

    extension(Call call)
    {
        /// <summary>
        /// The character's standing in the base as the list shows it, after any turn of the month; the list pays what
        /// the month before earned, once.
        /// </summary>
        public HttpResponse.PlaySupplyList.Result SupplyStanding(Character character)
        {
            call.TurnSupplyMonth(character);
            var reward = call.MonthReward(character);
            if (reward is not null)
                call.GiveByGroup(character, (UserAssetType)reward.item_type, reward.item_id, reward.amount);
            character.SupplyMonthOwed = 0;
            return call.Standing(character, reward);
        }

        /// <summary>
        /// A start refused because the month has turned: the ladder is open from its first sector again, and what the
        /// old month earned is named but not paid, since the client books nothing from this refusal. The next list
        /// pays it. Null when no month ended since the last visit.
        /// </summary>
        public HttpResponse.PlaySupplyList.Result? SupplyTurnedBeforeStart(Character character) =>
            call.TurnSupplyMonth(character) ? call.Standing(character, call.MonthReward(character)) : null;

        /// <summary>
        /// A new month starts the ladder again, and owes what the zone last cleared in the month before earns. False
        /// when no month ended since the last visit.
        /// </summary>
        bool TurnSupplyMonth(Character character)
        {
            var month = new DateTime(call.Now.Year, call.Now.Month, 1);
            if (character.SupplyMonth == month)
                return false;
            var isFirstVisit = character.SupplyMonth == default;
            character.SupplyMonth = month;
            if (isFirstVisit)
                return false;
            if (character.Supply.stage_idx != 0)
                character.SupplyMonthOwed = character.Supply.stage_idx;
            (character.Supply.stage_idx, character.Supply.buff) = (0, []);
            return true;
        }

        /// <summary>What the sector that the last month ended on earns; null when nothing is owed.</summary>
        HttpResponse.PlaySupplyList.MonthlyReward? MonthReward(Character character)
        {
            if (
                call.Table<zorTableRemains>().GetRemainsByIndex(character.SupplyMonthOwed) is not { } sector
                || call.Table<zorTableRemainsReward>().GetRemainsRewardByZone(sector.m_Zone) is not { } pay
            )
                return null;
            return new()
            {
                item_type = pay.m_Reward_type,
                item_id = pay.m_Reward_id,
                amount = pay.m_Amount,
            };
        }

        HttpResponse.PlaySupplyList.Result Standing(
            Character character,
            HttpResponse.PlaySupplyList.MonthlyReward? reward
        )
        {
            var supply = character.Supply;
            supply.buy_count = character.SupplyDigs.On(call.Now);
            return new()
            {
                stage_idx = supply.stage_idx,
                buy_count = supply.buy_count,
                buff = supply.buff,
                drone = supply.drone,
                monthly_reward = reward,
            };
        }
    }
}
