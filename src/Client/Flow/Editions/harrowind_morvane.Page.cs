/*
 * Runs a purchase through the store's payment page and reports a PaymentOutcome to the caller's
 * callback. Send_PaymentMorvane_Android starts a chain of routines: RequestPostPayment creates the
 * payment, OpenPaymentView_Android shows its page, and GetPayment_Android asks the store for the
 * final status. The static _payment and m_OnPaymentClick have room for one purchase, so a second
 * must not start until the first has reported. Failed store answers go through Fail, which tells
 * the caller before it logs.
 */
namespace Dronefall.Client;

// A purchase through the store's payment page. Its steps belong to the class, not to the component, so they run
// whether or not the login scene's object is still there.
public sealed partial class harrowind_morvane
{
    /// <summary>
    /// Set just before the page opens and taken out by GetPayment_Android, or cleared when the page
    /// gives no event.
    /// </summary>
    static StorePayment? _payment;
    static OnPaymentClickEvent? m_OnPaymentClick;

    /// <param name="result">A <see cref="PaymentOutcome"/>.</param>
    public delegate void OnPaymentClickEvent(int result);

    public static void Send_PaymentMorvane_Android(
        string callbackUrl,
        string message,
        string inAppName,
        string itemName,
        int price,
        int amount,
        string imageUrl,
        string description,
        OnPaymentClickEvent? callBack
    )
    {
        Progress("RequestPostPayment Start");
        // Stored before the routine starts, since the later steps read the callback from this
        // field and not from a parameter.
        m_OnPaymentClick = callBack;
        var order = new StorePayment
        {
            callbackUrl = callbackUrl,
            finishPageUrl = Deployment.StoreUrl,
            message = "Morvane Payment",
            paymentItems = [new(inAppName, itemName, price, amount, imageUrl, description)],
        };
        World.Start(RequestPostPayment(order));
    }

    /// <summary>
    /// Writes only while ms_WriteLog is set, but walks the items either way, so paymentItems must
    /// not be null.
    /// </summary>
    public static void OutputPaymentData(StorePayment payment)
    {
        Trace($"paymentId: {payment.paymentId}");
        Trace($"appId: {payment.appId}");
        Trace($"userId: {payment.userId}");
        Trace($"status: {payment.status}");
        Trace($"callbackUrl: {payment.callbackUrl}");
        Trace($"finishPageUrl: {payment.finishPageUrl}");
        Trace($"transactionUrl: {payment.transactionUrl}");
        Trace($"message: {payment.message}");
        Trace($"orderedTime: {payment.orderedTime}");
        Trace($"executedTime: {payment.executedTime}");
        foreach (var item in payment.paymentItems)
        {
            Trace($"\titemId: {item.itemId}");
            Trace($"\titemName: {item.itemName}");
            Trace($"\tunitPrice: {item.unitPrice}");
            Trace($"\tquantity: {item.quantity}");
            Trace($"\timageUrl: {item.imageUrl}");
            Trace($"\tdescription: {item.description}");
        }
    }

    static async Routine RequestPostPayment(StorePayment order)
    {
        var created = await Sdk.Create(order);
        if (created.Failure is not null)
        {
            Fail("RequestPostPayment Failure", created);
            return;
        }
        TraceStatus(created.Payment);
        Progress("RequestPostPayment Success");
        Trace($"Http Status Code: {created.StatusCode}");
        Trace($"Total Results: {created.TotalResults}");
        Trace($"Items Per Page: {created.ItemsPerPage}");
        Trace($"Start Index: {created.StartIndex}");
        // An answer may carry neither a failure nor a payment. The null then travels on to
        // OpenPaymentView_Android, which reports Failed.
        if (created.Payment is { } payment)
            OutputPaymentData(payment);
        await OpenPaymentView_Android(_payment = created.Payment);
    }

    static async Routine OpenPaymentView_Android(StorePayment? payment)
    {
        if (payment is null)
        {
            m_OnPaymentClick?.Invoke(PaymentOutcome.Failed);
            return;
        }
        var page = await Sdk.OpenPage(payment);
        if (page.Event is not { } ending)
        {
            // The query that would take the payment out does not run on this path, so it is
            // dropped here.
            _payment = null;
            Fail("OpenPaymentView Failure", new StoreAnswer(null, page.Failure));
            return;
        }
        if (ending is not (PaymentPageEvent.Succeeded or PaymentPageEvent.Failed or PaymentPageEvent.Cancelled))
            return;
        // The query goes out first, with the payment's id; the page's own report follows while it is answered.
        var query = GetPayment_Android(ending);
        World.Start(query);
        // Tracking follows the page's word and does not wait for the store's. The pattern takes
        // the first item, and an empty list sends nothing.
        if (ending == PaymentPageEvent.Succeeded && payment.paymentItems is [var item, ..])
            zorTracking.DoPurchasingSendTracking(item.itemId, item.itemName, item.unitPrice);
        Progress(
            ending switch
            {
                PaymentPageEvent.Succeeded => "Successfully Purchased",
                PaymentPageEvent.Cancelled => "User cancelled the purchase",
                _ => "Error during purchase",
            }
        );
        // Keeps this routine alive until the query has reported its outcome.
        await query;
    }

    /// <summary>The store's word decides: a page that was cancelled may still have been paid.</summary>
    static async Routine GetPayment_Android(PaymentPageEvent ending)
    {
        (var payment, _payment) = (_payment, null);
        // The payment was swapped for null as it was read, so a second query for the same purchase
        // would end here as Failed.
        if (payment is null)
        {
            m_OnPaymentClick?.Invoke(PaymentOutcome.Failed);
            return;
        }
        Progress("GetPayment_Android Start");
        var queried = await Sdk.Query(payment);
        if (queried.Failure is not null)
        {
            Fail("GetPayment_Android Error", queried);
            return;
        }
        TraceStatus(queried.Payment);
        // Paid wins whatever the page said: Cancelled with a paid status gives Paid. Cancelled
        // with another status gives Cancelled, while Succeeded or Failed with another status gives
        // Failed. An answer without a payment also gives Failed, even after a cancel.
        if (queried.Payment?.status == StorePayment.Paid)
            End("GetPayment_Android Success", PaymentOutcome.Paid);
        else if (queried.Payment is not null && ending == PaymentPageEvent.Cancelled)
            End("GetPayment_Android Cancelled", PaymentOutcome.Cancelled);
        else
            Fail("GetPayment_Android Failure", queried);
    }

    static void End(string step, int outcome)
    {
        Progress(step);
        m_OnPaymentClick?.Invoke(outcome);
    }

    static void Fail(string step, StoreAnswer answer)
    {
        m_OnPaymentClick?.Invoke(PaymentOutcome.Failed);
        TraceError(step + ProgressMark);
        DumpError(answer);
    }

    static void DumpError(StoreAnswer answer)
    {
        // A query can be answered properly and still not show a paid status. There is then no
        // failure text, and Fail's step line is all that is logged.
        if (answer.Failure is null)
            return;
        if (answer.StatusCode != 0)
            TraceError($"Http Status Code: {answer.StatusCode}");
        TraceError(answer.Failure);
    }

    /// <summary>
    /// Accepts null, because the callers trace the answer before they check that it holds a
    /// payment; the values are then blank.
    /// </summary>
    static void TraceStatus(StorePayment? payment)
    {
        Trace($"Payment ID: {payment?.paymentId}");
        Trace($"Status: {payment?.status}");
        Trace($"Ordered Date and time: {payment?.orderedTime}");
    }
}
