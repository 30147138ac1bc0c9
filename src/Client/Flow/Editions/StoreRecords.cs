namespace Dronefall.Client;

/// <summary>Who has logged in to the store, and the token that proves it.</summary>
public sealed record StoreLogin(string userId, string token, string tokenSecret);

/// <summary>A payment as the store describes it.</summary>
public sealed record StorePayment
{
    public const int Paid = 2;

    public string? paymentId { get; init; }
    public string? appId { get; init; }
    public string? userId { get; init; }
    public int? status { get; init; }
    public string? callbackUrl { get; init; }
    public string? finishPageUrl { get; init; }
    public string? transactionUrl { get; init; }
    public string? message { get; init; }
    public List<PaymentItems> paymentItems { get; init; } = [];
    public string? orderedTime { get; init; }
    public string? executedTime { get; init; }
}

/// <summary>One line of a payment.</summary>
public sealed record PaymentItems(
    string itemId,
    string itemName,
    int unitPrice,
    int quantity,
    string imageUrl,
    string description
);

/// <summary>The body of a request for a new payment.</summary>
public sealed record PaymentPC(string message, List<PaymentItems> paymentItems);

/// <summary>The body of every answer about a payment.</summary>
public sealed record ResultPaymentPC(ResultPaymentPC.Entry? entry)
{
    public sealed record Entry(string? paymentId, int status, string? orderedTime, int pointBalance, int amount);
}

/// <summary>How the player left the store's payment page.</summary>
public enum PaymentPageEvent
{
    Succeeded = 1,
    Failed,
    Cancelled,
}

/// <summary>How the payment page ended: with an event of its own, or with a failure of the page itself, which has none.</summary>
public readonly record struct PageEnding(PaymentPageEvent? Event, string? Failure = null)
{
    public static PageEnding Failed(string failure) => new(null, failure);
}

/// <summary>The whole numbers that a purchase reports to the shop.</summary>
public static class PaymentOutcome
{
    public const int Cancelled = 0;
    public const int Paid = 1;
    public const int NotEnoughCoin = 2;
    public const int Failed = 3;
}

/// <summary>
/// What the store made of a request: a payment, perhaps none, or a failure; and the paging of an answer that lists
/// payments, which an answer about one payment leaves out.
/// </summary>
public readonly record struct StoreAnswer(
    StorePayment? Payment,
    string? Failure = null,
    int StatusCode = 0,
    int? TotalResults = null,
    int? ItemsPerPage = null,
    int? StartIndex = null
);
