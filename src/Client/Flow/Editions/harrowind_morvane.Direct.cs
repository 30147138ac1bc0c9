using System.Text.Json;

namespace Dronefall.Client;

// A purchase on the PC, made by three signed calls with no page. It holds the game up until the store has answered.
public sealed partial class harrowind_morvane
{
    internal const string OwnPayments = Payments + "@me/@self/@app";
    const string Payments = "/social_client/rest/payment/";
    const string CoinRefusal = "(400) Bad Request";
    const string FailureWord = "error";

    static OnPaymentPC_ClickEvent? m_OnPaymentPCClick;

    /// <param name="result">A <see cref="PaymentOutcome"/>.</param>
    public delegate void OnPaymentPC_ClickEvent(int result);

    /// <summary>The stand-in store is both the live one and the sandbox.</summary>
    static bool HasEndpoint =>
        zorGlobalData.Existing?.m_ServerPathType
            is zorGlobalData.ServerPath.usa_pc_1
                or zorGlobalData.ServerPath.usa_qa_pc_1;

    public static void PaymentCreationForClientGames(
        string inAppName,
        string itemName,
        int price,
        int amount,
        string imageUrl,
        string description,
        OnPaymentPC_ClickEvent? callBack
    )
    {
        Progress("PaymentCreationForClientGames Start");
        MorvaneUserId = zorGlobalData.ms_AuthID;
        SetConsumer();
        m_OnPaymentPCClick = callBack;
        var order = new PaymentPC("", [new(inAppName, itemName, price, amount, imageUrl, description)]);
        var created = CallStore("POST", OwnPayments, JsonSerializer.Serialize(order));
        // Before the confirmation no coin is taken, so the creation's answer fails on the word anywhere in it.
        if (created.Body?.Contains(FailureWord, StringComparison.Ordinal) is true)
            TraceError(created.Body);
        else if (created.Entry?.paymentId is { Length: > 0 } id)
        {
            PaymentConfirmForClientGames(id);
            return;
        }
        m_OnPaymentPCClick?.Invoke(PaymentOutcome.Failed);
    }

    public static void PaymentConfirmForClientGames(string paymentId)
    {
        Progress("PaymentConfirmForClientGames Start");
        var reply = CallStore("PUT", ConfirmPath(paymentId));
        if (reply.Entry?.paymentId is { Length: > 0 } id)
            GetPaymentForClientGames(id);
        else
            m_OnPaymentPCClick?.Invoke(
                reply.Failure?.Contains(CoinRefusal) is true ? PaymentOutcome.NotEnoughCoin : PaymentOutcome.Failed
            );
    }

    public static void GetPaymentForClientGames(string paymentId)
    {
        Progress("GetPaymentForClientGames Start");
        var isPaid = CallStore("GET", QueryPath(MorvaneUserId, paymentId)).Entry?.status == StorePayment.Paid;
        if (isPaid)
            Progress("GetPayment_PC Success");
        m_OnPaymentPCClick?.Invoke(isPaid ? PaymentOutcome.Paid : PaymentOutcome.Failed);
    }

    // The ids come from the store's answers and the login; escaped, a slash or "?" in one cannot aim the signed call
    // at another path.
    internal static string ConfirmPath(string paymentId) => $"{OwnPayments}/{Uri.EscapeDataString(paymentId)}";

    internal static string QueryPath(string userId, string paymentId) =>
        $"{Payments}{Uri.EscapeDataString(userId)}/@self/@app/{Uri.EscapeDataString(paymentId)}";

    internal static T? ReadJson<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static Reply CallStore(string method, string path, string body = "")
    {
        var reply = HasEndpoint ? Exchange(method, Deployment.StoreUrl + path, body) : default;
        if (reply.Failure is { } failure)
            TraceError(failure);
        return reply;
    }

    /// <summary>
    /// A received body, or else the text of a failure: never one mistaken for the other. Were the confirmation's or the
    /// query's body searched for the word "error", a payment whose item or note holds it would count as failed after
    /// the coin was taken.
    /// </summary>
    internal readonly record struct Reply(string? Body, string? Failure, int StatusCode)
    {
        public ResultPaymentPC.Entry? Entry => Body is null ? null : ReadJson<ResultPaymentPC>(Body)?.entry;
    }
}
