using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Purchases paid at a store: the English edition's coins, and the hooks for the other editions' payments.
public sealed partial class zorGUI_ShopListItem
{
    /// <summary>Where the Japanese store sells its coins.</summary>
    public const string QtrCoinPagePath = "/qtr/coin/";

    public void CallBack_Morvane_Payment(int result)
    {
        if (ms_WriteLog)
            Log.Info("CallBack_Morvane_Payment      >>      ");
        OnStorePayment(result, CallBack_OnPopupClickEvent_MorvaneCoinLack);
    }

    void CallBack_OnPopupClickEvent_MorvaneCoinLack(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK) =>
        PackageBuying.OpenCoinPageOn(aOK, PackageBuying.CoinPageUrl);

    /// <summary>The Japanese edition buys with its coin in the game's shop, so nothing calls this.</summary>
    public void CallBack_QTR_Payment(int result)
    {
        if (ms_WriteLog)
            Log.Info("CallBack_QTR_Payment      >>      ");
        OnStorePayment(result, CallBack_OnPopupClickEvent_QTRCoinLack);
    }

    void CallBack_OnPopupClickEvent_QTRCoinLack(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK) =>
        PackageBuying.OpenCoinPageOn(aOK, Deployment.StoreUrl + QtrCoinPagePath);

    /// <summary>The Korean publisher's charge, which nothing in this edition starts.</summary>
    public void CallBack_Orvelle_Charge(bool isSuccess)
    {
        if (!isSuccess)
        {
            zorMainSystem.HideLock();
            return;
        }
        CountPaid(countsLotto: true);
        GrantPaid();
    }

    /// <summary>A paid payment is granted from the shop table, as the store has handed the goods to the account.</summary>
    void OnStorePayment(int result, zorGUILogic_PopupOKCancel.OnPopupOKCancelClickEvent coinLack)
    {
        switch (result)
        {
            case PaymentOutcome.Cancelled:
                zorMainSystem.HideLock();
                break;
            case PaymentOutcome.NotEnoughCoin:
                zorMainSystem.HideLock();
                PackageBuying.OfferCoins(coinLack);
                break;
            case PaymentOutcome.Failed:
                zorMainSystem.HideLock();
                PackageBuying.TellPaymentFailed();
                break;
            default:
                PackageBuying.CountPayment(m_ShopPaid);
                CountPaid(countsLotto: false);
                GrantPaid();
                break;
        }
    }
}
