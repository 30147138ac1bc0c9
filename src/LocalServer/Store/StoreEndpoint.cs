/*
 * Answers the store platform's HTTP calls: a login, which registers an address or checks its
 * password and issues an access token, and payment calls signed by a customer. Serve reads the
 * body, has a login's hashing done ahead, then runs LogIn or Pay inside one backend transaction
 * and writes the answer once that has ended. Refusals and malformed JSON thrown on the way become
 * status codes in Serve. Requests share the key made ahead, which is swapped atomically because it
 * is touched outside the transaction.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Dronefall.LocalServer;

/// <summary>The store platform: its login, and its signed payment calls.</summary>
sealed class StoreEndpoint(Backend backend)
{
    const string Payments = "/social_client/rest/payment/";

    /// <summary>
    /// Null when no consumer is configured: logins still work, with an empty token secret, but Pay
    /// then answers 401 to each payment call.
    /// </summary>
    readonly OAuthCheck? oauth = backend.Options.StoreConsumer is { } consumer
        ? new(consumer, backend.Options.Clock)
        : null;

    /// <summary>The access token that the next login issues, its hash already worked out; made once, as the servers warm up.</summary>
    string? keyAhead;

    /// <summary>Makes the first login's access token and its hash, which no one holds until a login issues it.</summary>
    public void Warm() => Interlocked.CompareExchange(ref keyAhead, NewKey(), null);

    public async Task Serve(HttpContext http, string path)
    {
        using var reader = new StreamReader(http.Request.Body);
        string body = await reader.ReadToEndAsync();
        try
        {
            // Three outcomes: null marks a payment call, an empty key a login that is turned away
            // before any transaction, and anything else is the token to issue.
            string? key = path == "/login" ? await PrepareLogin(body, http) : null;
            if (key == "")
            {
                http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                return;
            }
            var (status, answer) = backend.Transact(call =>
                key != null ? LogIn(call, body, key) : Pay(call, http, path, body)
            );
            http.Response.StatusCode = status;
            if (answer != null)
                await Send(http, answer);
        }
        catch (Exception error) when (error is Refusal or JsonException)
        {
            // The game reads a 400 at the confirming step as a lack of coins.
            bool misleading = HttpMethods.IsPut(http.Request.Method) && error is not Refusal { Code: Code.LACK_CASH };
            // A PUT refused for LACK_CASH gives 400 and a PUT that fails otherwise 409, while a
            // refused POST, such as an order at a wrong price, gives 400.
            http.Response.StatusCode = misleading ? StatusCodes.Status409Conflict : StatusCodes.Status400BadRequest;
        }
    }

    /// <summary>
    /// Waits the login's turn and hashes outside the store's lock; gives the game key that it would issue, or an empty
    /// one for a new customer whose address may not register now.
    /// </summary>
    async Task<string> PrepareLogin(string body, HttpContext http)
    {
        // A body that lacks either value skips the wait and still takes a key, which goes unused
        // because LogIn answers 400.
        if (HttpJson.Read<Credentials>(body) is { email: [_, ..] email, password: [_, ..] password })
        {
            string userId = StoreUser.IdOf(email);
            string address = Refusals.KeyOf(http.Connection.RemoteIpAddress);
            if (
                !await backend.Logins.Prepare(
                    userId,
                    password,
                    address,
                    call => call.Documents.Find<StoreUser>(userId)?.Password,
                    http.RequestAborted
                )
            )
                return "";
        }
        // Taken, so that no two logins issue the same token.
        return Interlocked.Exchange(ref keyAhead, null) ?? NewKey();
    }

    /// <summary>
    /// Both callers run outside the transaction, so the hash is ready when StoreUser.LogIn asks for
    /// it inside.
    /// </summary>
    static string NewKey()
    {
        string key = StoreUser.NewKey();
        HashedSecret.Prepare(key);
        return key;
    }

    (int Status, object? Answer) LogIn(Call call, string body, string key)
    {
        if (HttpJson.Read<Credentials>(body) is not { email: [_, ..] email, password: [_, ..] password })
            return (StatusCodes.Status400BadRequest, null);
        // Null comes back only for a known customer with a wrong password; an unknown address is
        // registered instead.
        if (StoreUser.LogIn(call, email, password, key) is not var (userId, token))
            return (StatusCodes.Status401Unauthorized, null);
        return (
            StatusCodes.Status200OK,
            new
            {
                userId,
                token,
                tokenSecret = backend.Options.StoreConsumer?.SecretOf(token) ?? "",
            }
        );
    }

    (int Status, object? Answer) Pay(Call call, HttpContext http, string path, string body)
    {
        var request = http.Request;
        if (!path.StartsWith(Payments, StringComparison.Ordinal))
            return (StatusCodes.Status404NotFound, null);
        string url = $"{request.Scheme}://{request.Host}{request.Path.Value}";
        if (oauth?.FindSigner(call, request.Method, url, request.Headers.Authorization.ToString()) is not { } userId)
            return (StatusCodes.Status401Unauthorized, null);

        var payment = (request.Method, path[Payments.Length..].Split('/')) switch
        {
            ("POST", ["@me", "@self", "@app"]) => Order(call, userId, body),
            ("PUT", ["@me", "@self", "@app", var id]) => call.Documents.Find<Payment>(id),
            ("GET", [var owner, "@self", "@app", var id]) when owner == userId => call.Documents.Find<Payment>(id),
            _ => null,
        };
        // A missing payment compares as null, so it gets the same 404 as another customer's. This
        // must precede Confirm, which charges the payment's owner without asking who signed the
        // call.
        if (payment?.UserId != userId)
            return (StatusCodes.Status404NotFound, null);
        if (HttpMethods.IsPut(request.Method))
            payment.Confirm(call);

        // Read after Confirm, so that the answer shows what is left: 10,000 coins less a price of
        // 300 give 9,700. A repeated PUT takes nothing more and reports the current balance.
        int pointBalance = call.Documents.Find<StoreUser>(userId)!.Coins;
        var entry = new
        {
            paymentId = payment.Id,
            status = payment.Status,
            orderedTime = ServerDate.Write(payment.OrderedAt),
            pointBalance,
            amount = payment.Price,
        };
        return (StatusCodes.Status200OK, new { entry });
    }

    /// <summary>
    /// Takes a basket of exactly one item; an empty list, a null item or a second item is refused.
    /// Price and quantity are only the client's claim, which Payment.Order checks against the shop
    /// table.
    /// </summary>
    static Payment Order(Call call, string userId, string body) =>
        HttpJson.Read<Basket>(body)?.paymentItems is [{ itemId: not null } item]
            ? Payment.Order(call, userId, item.itemId, item.unitPrice, item.quantity)
            : throw new Refusal(Code.ERROR_PARAMETER);

    static async Task Send(HttpContext http, object answer)
    {
        byte[] json = Encoding.UTF8.GetBytes(HttpJson.Write(answer));
        http.Response.ContentType = "application/json";
        if (!http.Request.Headers.AcceptEncoding.ToString().Contains("gzip"))
        {
            await http.Response.Body.WriteAsync(json);
            return;
        }
        http.Response.Headers.ContentEncoding = "gzip";
        // Disposal at the end of the method writes the last of the gzip data, and leaveOpen keeps
        // it from closing the response body.
        await using var packer = new GZipStream(http.Response.Body, CompressionLevel.Fastest, leaveOpen: true);
        await packer.WriteAsync(json);
    }

    sealed record Credentials(string? email, string? password);

    sealed record Basket(List<BasketItem?>? paymentItems);

    sealed record BasketItem(string? itemId, int unitPrice, int quantity);
}
