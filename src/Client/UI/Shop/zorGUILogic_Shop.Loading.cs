using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Loading the server's lists: the index once a day, the shown tab behind the lock, the other tabs in the background.
public sealed partial class zorGUILogic_Shop
{
    /// <summary>The step of the loading.</summary>
    public enum CheckDataState
    {
        None,
        FirstTab,
        TabAll,
        Complete,
    }

    CheckDataState m_CheckDataState;
    DateTime m_ShopTime;

    /// <summary>Off until an opening finds today's index stored; while set, the day change reloads nothing.</summary>
    bool m_IsFirstEnter = true;
    ShopTabType m_Send_TabType;
    readonly List<int> m_Send_ShopNormalIndex = [];

    /// <summary>Reloads everything: the purchases, then today's index, then the entries.</summary>
    void SendShopList()
    {
        Request<HttpResponse.ShopNormalPurchased>(
            reply => HttpNetwork.Instance.Send_ShopNormalPurchased(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_Shop,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void SetCheckDataState(CheckDataState state)
    {
        if (state == m_CheckDataState)
            return;
        m_CheckDataState = state;
        switch (state)
        {
            case CheckDataState.FirstTab:
                BeginReqServerDataByType(ms_ShopUI_TabType);
                break;
            case CheckDataState.TabAll:
                BeginReqServerDataAll();
                break;
            case CheckDataState.Complete:
                CompleteReqServerData();
                break;
        }
    }

    /// <summary>Fills the tab's empty slots, five at a time, and draws it once it is whole.</summary>
    void BeginReqServerDataByType(ShopTabType tab)
    {
        if (!ms_ShopNormalIndexMap.ContainsKey(tab))
        {
            Log.Error("not find type");
            // Nothing else would lift the lock that the reload showed.
            zorMainSystem.HideLock();
            return;
        }
        if (CheckCompleteShopNormalIndexByType(tab, m_Send_ShopNormalIndex))
        {
            zorMainSystem.HideLock();
            SetShopPackage();
            UpdateUIByTab(ms_ShopUI_TabType, true);
            SetCheckDataState(CheckDataState.TabAll);
            return;
        }
        m_Send_TabType = tab;
        Request<HttpResponse.ShopNormalList>(
            reply => HttpNetwork.Instance.Send_ShopNormalList([.. m_Send_ShopNormalIndex], reply),
            OnResponseEvent_Shop,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>The other tabs load without the lock, while the player uses the drawn one.</summary>
    void BeginReqServerDataAll()
    {
        if (CheckCompleteShopNormalIndex(m_Send_ShopNormalIndex))
            SetCheckDataState(CheckDataState.Complete);
        else
            Request<HttpResponse.ShopNormalList>(
                reply => HttpNetwork.Instance.Send_ShopNormalList([.. m_Send_ShopNormalIndex], reply),
                OnResponseEvent_ShopAll,
                hold: Hold.None,
                readsCodes: true
            );
    }

    /// <summary>The discounts and then the free offers, under the lock that the opening raised.</summary>
    void CompleteReqServerData() =>
        AskInChain<HttpResponse.ShopNormalDiscount>(HttpNetwork.Instance.Send_ShopNormalDiscount);

    /// <summary>A step of the opening's chain, whose handler reads the codes; the lock stays as the chain left it.</summary>
    void AskInChain<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : HttpResponse.Response => Request(send, OnResponseEvent_Shop, hold: Hold.None, readsCodes: true);

    void OnResponseEvent_Shop(HttpResponse.Response answer)
    {
        if (Stopped(answer))
            return;
        switch (answer)
        {
            case HttpResponse.ShopNormalPurchased purchased:
                ms_ShopNormalPurchased = purchased.result;
                AskInChain<HttpResponse.ShopNormalIndex>(HttpNetwork.Instance.Send_ShopNormalIndex);
                break;
            case HttpResponse.ShopNormalIndex index:
                SetShopNormalIndex(index);
                m_CheckDataState = CheckDataState.None;
                SetCheckDataState(CheckDataState.FirstTab);
                break;
            case HttpResponse.ShopNormalList list:
                AddShopNormalIndexMap(list);
                BeginReqServerDataByType(m_Send_TabType);
                break;
            case HttpResponse.ShopNormalDiscount discount:
                ms_ShopNormalDiscount = discount.result;
                AskInChain<HttpResponse.ShopFreeList>(HttpNetwork.Instance.Send_ShopFreeList);
                break;
            case HttpResponse.ShopFreeList free:
                ms_ShopFreeList = free.result;
                zorMainSystem.HideLock();
                break;
        }
    }

    void OnResponseEvent_ShopAll(HttpResponse.ShopNormalList answer)
    {
        if (Stopped(answer))
            return;
        AddShopNormalIndexMap(answer);
        BeginReqServerDataAll();
    }

    /// <summary>A refusal stops the chain where it is, until the next opening or day change.</summary>
    static bool Stopped(HttpResponse.Response answer)
    {
        if (answer.result_code == 0)
            return false;
        zorMainSystem.ShowPopupByErrorCode(answer.Command, answer.Code);
        zorMainSystem.HideLock();
        return true;
    }

    /// <summary>A new day, by the server's clock, brings a new index.</summary>
    void CheckDayChange()
    {
        if (zorMainSystem.CurrentState != GameState.Shop || m_IsFirstEnter)
            return;
        var now = GetServerNowTime();
        if (now.Day == m_ShopTime.Day)
            return;
        m_ShopTime = now;
        SendShopList();
    }
}
