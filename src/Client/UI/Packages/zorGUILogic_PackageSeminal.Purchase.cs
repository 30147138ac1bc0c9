using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

// Buying the package on the board's page. Unlike the popup, the board refuses a month that still runs, and after a
// payment outside the game it shows the page again where the popup closes.
public sealed partial class zorGUILogic_PackageSeminal
{
    /// <summary>How the purchase was paid, which decides how the board goes on after it.</summary>
    enum PaidBy
    {
        GameShop,
        TestCharge,
        Store,
        Publisher,
    }

    void OnClick_PackBuy()
    {
        m_Pack_BuyBtn.Enabled = false;
        m_IsShopPackagePurchased = true;
        if (m_ShopPaidPackage is not { } offer)
        {
            Log.Error($"ShopPaid is Null! >>    {m_PackageID}");
            return;
        }
        if (offer.m_Item_type == UserAssetType.Package_Monthly && !GetShopPackageMontlyLimit(offer.m_Shop_id))
        {
            m_Pack_BuyBtn.Enabled = true;
            zorMainSystem.ShowAlarmPopup(Str(Texts.PackageMonthRunning));
            return;
        }
        switch (offer.m_Price_type)
        {
            case UserAssetType.Morvane_Coin:
                PackageBuying.ConfirmCoins(offer, CallBack_OnPopupClickEvent_PurchaseCheck_MorvaneCoin);
                break;
            case UserAssetType.Cash when PackageBuying.IsDevelop:
                zorMainSystem.ShowLock();
                TestCharge.Send(offer, OnResponseEvent_PackageSeminal);
                break;
            case UserAssetType.Cash:
                // Real money is charged only under the developer login.
                break;
            default:
                zorMainSystem.ShowLock();
                HttpNetwork.Instance.Send_ShopNormalBuy(
                    ms_LastSelect_CharacterID,
                    offer.m_Shop_id,
                    OnResponseEvent_PackageSeminal
                );
                break;
        }
    }

    void CallBack_OnPopupClickEvent_PurchaseCheck_MorvaneCoin(bool ok)
    {
        if (!ok)
        {
            m_Pack_BuyBtn.Enabled = true;
            return;
        }
        if (m_ShopPaidPackage is not { } offer)
        {
            Log.Error("ShopPaidTable is Null!");
            return;
        }
        if (PackageBuying.IsDevelop)
        {
            m_Pack_BuyBtn.Enabled = true;
            m_IsShopPackagePurchased = false;
            return;
        }
        PackageBuying.Pay(offer, CallBack_Morvane_Payment);
    }

    /// <summary>The Japanese coin is spent in the game's shop, so no purchase asks this; it starts nothing.</summary>
    public void CallBack_OnPopupClickEvent_PurchaseCheck_QTRCoin(bool ok)
    {
        if (!ok)
            m_Pack_BuyBtn.Enabled = true;
        else if (m_ShopPaidPackage is null)
            Log.Error("ShopPaidTable is Null!");
    }

    void CallBack_Morvane_Payment(int result)
    {
        if (ms_WriteLog)
            Log.Info("CallBack_Morvane_Payment      >>      ");
        switch (result)
        {
            case PaymentOutcome.Cancelled:
                zorMainSystem.HideLock();
                return;
            case PaymentOutcome.NotEnoughCoin:
                PackageBuying.OfferCoins();
                break;
            case PaymentOutcome.Failed:
                PackageBuying.TellPaymentFailed();
                break;
            default:
                PackageBuying.CountPayment(m_ShopPaidPackage!);
                Grant(PaidBy.Store);
                return;
        }
        m_Pack_BuyBtn.Enabled = true;
        zorMainSystem.HideLock();
    }

    /// <summary>The Korean publisher's charge, which nothing in this edition starts.</summary>
    public void CallBack_OnOrvelle_Charge(bool isSuccess)
    {
        if (isSuccess)
        {
            Grant(PaidBy.Publisher);
            return;
        }
        m_Pack_BuyBtn.Enabled = true;
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_PackageSeminal(Response answer)
    {
        switch (answer)
        {
            case ShopNormalBuy bought when !PackageBuying.IsRefused(bought):
                if (m_ShopPaidPackage is not { } offer)
                {
                    Log.Error("m_ShopPaid is Null  >>  Http!");
                    zorMainSystem.HideLock();
                    return;
                }
                PackageBuying.Spend(offer, offer.m_Price_kor);
                Grant(PaidBy.GameShop);
                break;
            case InternalItemCharge charged when zorMainSystem.Refused(charged):
                m_Pack_BuyBtn.Enabled = true;
                break;
            case InternalItemCharge when !PackageBuying.IsUnknownProduct(m_ShopPaidPackage!):
                Grant(PaidBy.TestCharge);
                break;
        }
    }

    /// <summary>The books of a purchase, and then the lists that it changes, or the page, or the board closes.</summary>
    void Grant(PaidBy paidBy)
    {
        var offer = m_ShopPaidPackage!;
        var counted = paidBy == PaidBy.GameShop ? RowOf(m_PackageID) : offer;
        if (counted is not null)
            PackageBuying.CountPackage(counted, m_PackageID);
        PackageBuying.ShowContents(offer);
        m_Pack_BuyBtn.Enabled = true;
        zorMainSystem.HideLock();
        switch (offer.m_Item_type)
        {
            case UserAssetType.Package_Level:
                zorMainSystem.Launch(ReloadAfter(PackageBuying.RefreshMissions()));
                break;
            case UserAssetType.Package_Monthly:
                zorMainSystem.Launch(ReloadAfter(PackageBuying.RefreshMonthly()));
                break;
            case var _ when paidBy == PaidBy.GameShop:
                DoHide();
                break;
            default:
                ReloadPage();
                break;
        }
    }

    async Routine ReloadAfter(Routine<bool> refresh)
    {
        if (await refresh && IsBound)
            LoadPackageInfo(m_ShopPackageInfo);
    }

    void ReloadPage()
    {
        if (m_InType == InType.Shop)
            LoadShopPackageInfo(m_PackageID);
        else
            LoadPackageInfo(m_ShopPackageInfo);
    }
}
