using ShopAction = Dronefall.Client.zorTableShopPaid.ShopPaidAction;

namespace Dronefall.Client;

/// <summary>When the shop's free items can be taken again.</summary>
public static class FreeItemRules
{
    public const int MostDraws = 5;

    public static bool IsDraw(ShopAction action) =>
        action.m_ActionType is ShopAction.ActionType.Free_EquipItem or ShopAction.ActionType.Free_RareEquipItem;

    /// <summary>Null once the draws are used up.</summary>
    public static DateTime? NextDraw(ShopAction action, HttpResponse.ShopFreeList.Result taken) =>
        taken.shop_count < MostDraws ? ServerDate.Read(taken.last_time).AddMinutes(action.m_FreeMin) : null;

    /// <summary>An item that was never taken has no record.</summary>
    public static bool IsAvailable(ShopAction action, HttpResponse.ShopFreeList.Result? taken, DateTime serverNow)
    {
        if (taken is null)
            return true;
        if (IsDraw(action))
            return NextDraw(action, taken) < serverNow;
        return action.m_ActionType == ShopAction.ActionType.Free_Energy
            && !TakenToday(ServerDate.Read(taken.last_time), serverNow);
    }

    /// <summary>
    /// Whether a daily free item was last taken on today's server date. Mends a plainly wrong result: the whole date
    /// is compared, since by the day of the month alone a take on 3 January would still count on 3 February, and the
    /// wait for 4 January, long past, would never let the item come back that day.
    /// </summary>
    public static bool TakenToday(DateTime lastTake, DateTime serverNow) => lastTake.Date == serverNow.Date;
}
