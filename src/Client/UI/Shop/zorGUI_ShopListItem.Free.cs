using static Dronefall.Client.zorGlobalData;
using ActionType = Dronefall.Client.zorTableShopPaid.ShopPaidAction.ActionType;
using ShopPaidAction = Dronefall.Client.zorTableShopPaid.ShopPaidAction;

namespace Dronefall.Client;

// A free offer beside the paid one: the free button while a use is open, else a countdown to the next.
public sealed partial class zorGUI_ShopListItem
{
    bool m_IsFreeItem;
    DateTime m_NextFreeTime;
    int m_RemainFreeCount;
    int m_ShopID_FreeTime;
    ActionType m_ActionType;

    /// <summary>Offers the linked free entry, once the shop is open to the player.</summary>
    void SetupFree(ShopPaidAction action)
    {
        if (
            action.m_ActionType
            is not (ActionType.Free_EquipItem or ActionType.Free_RareEquipItem or ActionType.Free_Energy)
        )
            return;
        if (
            zorTableStage.Instance.GetStageByOpenStage(OpenContentsType.Shop) is not { m_Index: not 0 }
            || !HasOpened(OpenContentsType.Shop)
        )
            return;
        m_ShopItemEventBG.SetActive(true);
        m_ShopID_FreeTime = m_ShopPaid.m_Free_shop;
        m_ActionType = action.m_ActionType;
        var taken = GetShopFreeDataByShopID(m_ShopPaid.m_Free_shop);
        var now = GetServerNowTime();
        var last = LastTake(taken);
        switch (action.m_ActionType)
        {
            case ActionType.Free_RareEquipItem when last is null || last.Value.AddMinutes(action.m_FreeMin) < now:
            case ActionType.Free_Energy when last is null || !FreeItemRules.TakenToday(last.Value, now):
                OfferFree(Str(Texts.ShopFreeReady));
                break;
            case ActionType.Free_RareEquipItem:
                WaitFree(last!.Value.AddMinutes(action.m_FreeMin), 1);
                break;
            case ActionType.Free_Energy:
                WaitFree(last!.Value.Date.AddDays(1), 1);
                break;
            case ActionType.Free_EquipItem when taken is null:
                OfferFree(Str(Texts.ShopFreeEquipFirst));
                break;
            case ActionType.Free_EquipItem when taken.shop_count >= FreeItemRules.MostDraws:
                break;
            case ActionType.Free_EquipItem when last?.AddMinutes(action.m_FreeMin) is { } next && next >= now:
                WaitFree(next, FreeItemRules.MostDraws - taken.shop_count);
                break;
            case ActionType.Free_EquipItem:
                OfferFree(Str(Texts.ShopFreeEquipReady, FreeItemRules.MostDraws - taken.shop_count));
                break;
        }
    }

    /// <summary>
    /// The time of the last take, or null when there was none. Mends a crash: a time the device cannot read throws,
    /// and counts as none here, so the offer shows as free rather than the shop failing while it draws; the row is
    /// read again next time.
    /// </summary>
    static DateTime? LastTake(HttpResponse.ShopFreeList.Result? taken)
    {
        if (taken is null)
            return null;
        try
        {
            return taken.GetLastTime();
        }
        catch (FormatException)
        {
            return null;
        }
    }

    void OfferFree(string message)
    {
        m_BuyBtn.Node.SetActive(false);
        m_FreeBtn.Node.SetActive(true);
        m_FreeBtn.Enabled = true;
        m_ShopID = m_ShopPaid.m_Free_shop;
        m_ShopItemDesEvent.Text = message;
    }

    void WaitFree(DateTime next, int usesLeft)
    {
        (m_NextFreeTime, m_RemainFreeCount, m_IsFreeItem) = (next, usesLeft, true);
        m_BuyBtn.Node.SetActive(true);
        m_FreeBtn.Node.SetActive(false);
        m_FreeBtn.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!m_IsFreeItem)
            return;
        var left = m_NextFreeTime - GetServerNowTime();
        if (left < TimeSpan.Zero)
        {
            SetData(m_ShopPaid);
            return;
        }
        m_ShopItemDesEvent.Text =
            m_ActionType == ActionType.Free_EquipItem
                ? Str(Texts.ShopFreeEquipWait, GetStringTime_One(left), m_RemainFreeCount)
                : Str(Texts.ShopFreeWait, GetStringTime_One(left));
    }

    /// <summary>A free use needs no confirmation and no balance, only room for what it brings.</summary>
    void OnClick_FreeBtn()
    {
        if (LacksRoom())
            return;
        Request<HttpResponse.ShopFreeBuy>(
            reply => HttpNetwork.Instance.Send_ShopFreeBuy(ms_LastSelect_CharacterID, m_ShopID, reply),
            OnResponseEvent_Shop,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }
}
