using static Dronefall.Client.zorGlobalData;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>
/// The buy button of a package window, from the click to the payment: the route by the row's price, the question before
/// a payment in the store's coins, and the store's result. The window keeps the books of a purchase that went through.
/// </summary>
/// <param name="offer">The row on show, perhaps none.</param>
/// <param name="answer">Takes the server's answer to a purchase or to the developer's charge.</param>
/// <param name="paid">Books a payment that the store took.</param>
/// <param name="forget">Forgets that the button was pressed, as the developer's login buys nothing with coins.</param>
public sealed class PackageCheckout(
    Button buy,
    Func<ShopPaid?> offer,
    Action<HttpResponse.Response> answer,
    Action paid,
    Action forget
)
{
    /// <summary>How a purchase was paid, which decides how a window goes on after it.</summary>
    public enum PaidBy
    {
        GameShop,
        TestCharge,
        Store,
        Publisher,
    }

    /// <summary>Routes a purchase by the row's price; the checks before it are the window's.</summary>
    public void Start(ShopPaid row)
    {
        switch (row.m_Price_type)
        {
            case UserAssetType.Morvane_Coin:
                PackageBuying.ConfirmCoins(row, OnConfirmed);
                break;
            case UserAssetType.Cash when PackageBuying.IsDevelop:
                zorMainSystem.Request<HttpResponse.InternalItemCharge>(
                    reply => TestCharge.Send(row, reply),
                    charged => answer(charged),
                    hold: Hold.LockThrough,
                    readsCodes: true
                );
                break;
            case UserAssetType.Cash:
                // Real money is charged only under the developer login: under any other nothing happens, and the
                // button stays pressed until the window is shown again.
                break;
            default:
                zorMainSystem.Request<HttpResponse.ShopNormalBuy>(
                    reply => HttpNetwork.Instance.Send_ShopNormalBuy(ms_LastSelect_CharacterID, row.m_Shop_id, reply),
                    bought => answer(bought),
                    hold: Hold.LockThrough,
                    readsCodes: true
                );
                break;
        }
    }

    public void OnConfirmed(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
        {
            buy.Enabled = true;
            return;
        }
        if (offer() is not { } row)
        {
            Log.Error("ShopPaidTable is Null!");
            return;
        }
        if (PackageBuying.IsDevelop)
        {
            buy.Enabled = true;
            forget();
            return;
        }
        PackageBuying.Pay(row, OnPayment, logsServer: false);
    }

    /// <summary>The Japanese coin is spent in the game's shop, so no purchase asks this; it starts nothing.</summary>
    public void OnQtrConfirmed(bool ok)
    {
        if (!ok)
            buy.Enabled = true;
        else if (offer() is null)
            Log.Error("ShopPaidTable is Null!");
    }

    /// <summary>A cancelled payment leaves the button as it is, until the window is shown again.</summary>
    public void OnPayment(int result)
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
                PackageBuying.CountPayment(offer()!);
                paid();
                return;
        }
        buy.Enabled = true;
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Takes the server's answer to a purchase in the game's shop, which spends the price, or to the developer's charge.
    /// </summary>
    /// <param name="priceOf">What the server took for the row.</param>
    /// <returns>How the purchase was paid; null when it was refused or the answer is not a purchase's.</returns>
    public PaidBy? TakeAnswer(HttpResponse.Response answer, Func<ShopPaid, int> priceOf)
    {
        switch (answer)
        {
            case HttpResponse.ShopNormalBuy bought when !PackageBuying.IsRefused(bought):
                if (offer() is not { } row)
                {
                    Log.Error("m_ShopPaid is Null  >>  Http!");
                    zorMainSystem.HideLock();
                    return null;
                }
                PackageBuying.Spend(row, priceOf(row));
                return PaidBy.GameShop;
            case HttpResponse.InternalItemCharge charged when zorMainSystem.Refused(charged):
                buy.Enabled = true;
                return null;
            case HttpResponse.InternalItemCharge when !PackageBuying.IsUnknownProduct(offer()):
                return PaidBy.TestCharge;
            default:
                return null;
        }
    }
}
