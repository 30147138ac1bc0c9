using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using PaidBy = Dronefall.Client.PackageCheckout.PaidBy;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

// Buying the package on the board's page. Unlike the popup, the board refuses a month that still runs, and after a
// payment outside the game it shows the page again where the popup closes.
public sealed partial class zorGUILogic_PackageSeminal
{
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
        m_Checkout.Start(offer);
    }

    /// <summary>Made once the buy button is bound.</summary>
    PackageCheckout m_Checkout =>
        field ??= new(
            m_Pack_BuyBtn,
            () => m_ShopPaidPackage,
            OnResponseEvent_PackageSeminal,
            () => Grant(PaidBy.Store),
            () => m_IsShopPackagePurchased = false
        );

    public void CallBack_OnPopupClickEvent_PurchaseCheck_QTRCoin(bool ok) => m_Checkout.OnQtrConfirmed(ok);

    void CallBack_Morvane_Payment(int result) => m_Checkout.OnPayment(result);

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
        if (m_Checkout.TakeAnswer(answer, PackageBuying.PriceSpent) is { } paidBy)
            Grant(paidBy);
    }

    /// <summary>
    /// The books of a purchase, and then the lists that it changes, or the page, or the board closes. The reward popup
    /// lifts the lock as it shows; what the lists asked for again raise is lifted at once after the shop's answer and
    /// after a test charge's mission lists, and otherwise by their last answer.
    /// </summary>
    void Grant(PaidBy paidBy)
    {
        var offer = m_ShopPaidPackage!;
        var counted = paidBy == PaidBy.GameShop ? RowOf(m_PackageID) : offer;
        if (counted is not null)
            PackageBuying.CountPackage(counted, m_PackageID);
        PackageBuying.ShowContents(offer);
        if (PackageBuying.RefreshOf(offer) is { } refresh)
            zorMainSystem.RunLocked(ReloadAfter(refresh));
        else if (paidBy == PaidBy.GameShop)
            DoHide();
        else
            ReloadPage();
        if (LiftsLockAtOnce(paidBy, offer.m_Item_type))
            zorMainSystem.HideLock();
        m_Pack_BuyBtn.Enabled = true;
    }

    static bool LiftsLockAtOnce(PaidBy paidBy, UserAssetType kind) =>
        paidBy switch
        {
            PaidBy.GameShop => true,
            PaidBy.TestCharge => kind == UserAssetType.Package_Level,
            _ => kind is not (UserAssetType.Package_Level or UserAssetType.Package_Monthly),
        };

    async Routine ReloadAfter(Routine<bool> refresh)
    {
        if (await refresh)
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
