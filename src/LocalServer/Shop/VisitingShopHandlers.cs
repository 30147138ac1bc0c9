namespace Dronefall.LocalServer;

public sealed partial class Account
{
    public VisitingStock Visit = new();
}

/// <summary>The visiting trader's stock as this account sees it: a group of the visit table, changed at each six-hour mark.</summary>
public sealed class VisitingStock
{
    public static readonly TimeSpan Period = TimeSpan.FromHours(6);

    /// <summary>The start of the period that the stock belongs to.</summary>
    public DateTime Since;
    public int Group;

    /// <summary>The early changes bought in this period.</summary>
    public int Refreshes;

    /// <summary>The slots of the group that were bought.</summary>
    public List<int> Bought = [];

    public static DateTime PeriodOf(DateTime now) => now.Date + Period * (int)(now.TimeOfDay / Period);
}

/// <summary>The visiting trader: its stock, an early change of it for minerals, and a purchase of one slot.</summary>
public static class VisitingShopHandlers
{
    [Handler]
    static HttpResponse.ShopBlackList List(Call call, HttpRequest.ShopBlackList request)
    {
        call.Character(request.character_type);
        var stock = call.Stock();
        return new()
        {
            group_id = stock.Group,
            refresh_count = stock.Refreshes,
            slot_list = [.. stock.Bought],
        };
    }

    [Handler]
    static HttpResponse.ShopBlackRefresh Refresh(Call call, HttpRequest.ShopBlackRefresh request)
    {
        var character = call.Character(request.character_type);
        var stock = call.Stock();
        var common = call.Table<zorTableCommon>();
        Refuse.If(stock.Refreshes >= common.m_ShopVisitRefreshList.Count, Code.NONE_REFRESHCOUNT);
        call.Spend(character, UserAssetType.Mineral, common.GetShopShopVisitRefreshMoneyByIndex(stock.Refreshes + 1));
        var groups = Groups(call);
        stock.Group = groups[(groups.IndexOf(stock.Group) + 1) % groups.Count];
        stock.Refreshes++;
        stock.Bought.Clear();
        return new() { group_id = stock.Group, refresh_count = stock.Refreshes };
    }

    [Handler]
    static HttpResponse.ShopBlackBuy Buy(Call call, HttpRequest.ShopBlackBuy request)
    {
        var character = call.Character(request.character_type);
        var stock = call.Stock();
        Refuse.If(request.group_id != stock.Group, Code.TIMEOUT_SHOPDARK);
        var good = call.Table<zorTableShopVisit>()
            .GetShopVisitByGroupID(stock.Group)
            .Find(row => row.m_Slot_id == request.slot_id)
            .OrRefuse(Code.NONE_GOODS);
        Refuse.If(stock.Bought.Contains(good.m_Slot_id), Code.ALREADY_BUYGOODS);
        Refuse.If(good.m_Price_type is not (UserAssetType.Mineral or UserAssetType.Gold), Code.NONE_GOODS);
        call.Spend(character, good.m_Price_type, good.m_Price);
        var goods = call.GiveByGroup(character, good.m_Item_type, good.m_Item_type_id, good.m_Amount);
        stock.Bought.Add(good.m_Slot_id);
        return new() { result = HttpJson.CopyAs<HttpResponse.ShopBlackBuy.Result>(goods[0]) };
    }

    /// <summary>A new period brings the group that the clock names, with nothing bought and no early change used.</summary>
    static VisitingStock Stock(this Call call)
    {
        var stock = call.Account.Visit;
        var period = VisitingStock.PeriodOf(call.Now);
        if (stock.Since == period && stock.Group != 0)
            return stock;
        var groups = Groups(call);
        int index = (int)((period - DateTime.UnixEpoch) / VisitingStock.Period);
        (stock.Since, stock.Group, stock.Refreshes) = (period, groups[index % groups.Count], 0);
        stock.Bought.Clear();
        return stock;
    }

    static List<int> Groups(Call call) =>
        [.. call.Table<zorTableShopVisit>().m_ShopVisit.Select(row => row.m_Group_id).Distinct().Order()];
}
