/*
 * Drives the local store over HTTP: a password login returns a user id, a token and a token
 * secret, the token then opens the game itself, and signed requests create and settle payments.
 * StoreLogin has to come first, since the secret it returns goes into the signature that Signed
 * builds; Order and Entry unwrap the JSON answers. What a payment delivered is read back through
 * the game's own UserInfo, not from the store.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Dronefall.LocalServer.Tests;

public class StoreTests() : ServerTest(SmallTables.Make())
{
    const string Create = "/social_client/rest/payment/@me/@self/@app";
    /// <summary>
    /// The id holds a space and an ampersand, so it breaks any query that is built without
    /// escaping. The price test swaps "6000" for "1" in this text, so the number must stand nowhere
    /// but in the price.
    /// </summary>
    const string Basket = """{"message":"","paymentItems":[{"itemId":"pack & more","unitPrice":6000,"quantity":1}]}""";

    readonly HttpClient http = new(
        new SocketsHttpHandler { UseProxy = false, AutomaticDecompression = DecompressionMethods.GZip }
    );

    /// <summary>
    /// Worked out at each use, so a test that calls Restart first gets the address that Servers
    /// holds afterwards.
    /// </summary>
    string StoreUrl => LocalServers.StoreUrlOf(Servers.Url);

    [Fact]
    public async Task A_store_login_opens_the_game_and_a_signed_payment_is_delivered_once()
    {
        Restart(Options with { StoreConsumer = new("game", "s3cret") });
        var user = await StoreLogin("pw");
        var client = NewClient();
        client.LogIn(user.userId, user.token);
        client.Do(new HttpRequest.UserNickname("Buyer"));
        client.Do(new HttpRequest.CharacterInit(1, 0, 0));

        string first = await Order(user);
        await Signed(user, HttpMethod.Put, $"{Create}/{first}");
        // Repeats the settled order on purpose. Its answer goes unread; that it delivered nothing
        // more shows in the purchase count of 1 below.
        await Signed(user, HttpMethod.Put, $"{Create}/{first}");
        var paid = await Signed(user, HttpMethod.Get, $"/social_client/rest/payment/{user.userId}/@self/@app/{first}");
        // Making the second order must succeed, since Order throws on a failure status; the
        // refusal comes only when the order is to be settled.
        var unaffordable = await Signed(user, HttpMethod.Put, $"{Create}/{await Order(user)}");

        Assert.Equal(2, (int)(await Entry(paid))["status"]!);
        Assert.Equal(HttpStatusCode.BadRequest, unaffordable.StatusCode);
        var info = client.Ask<HttpResponse.UserInfo>(new HttpRequest.UserInfo()).result;
        Assert.Equal((300, 1), (info.cash, info.purchased_count));
    }

    [Fact]
    public async Task A_wrong_password_signature_or_price_is_refused()
    {
        Restart(Options with { StoreConsumer = new("game", "s3cret") });
        var user = await StoreLogin("pw");

        await Assert.ThrowsAsync<HttpRequestException>(() => StoreLogin("other"));
        // Only the token secret differs from a good request, so the 401 can come from nothing but
        // the signature.
        Assert.Equal(
            HttpStatusCode.Unauthorized,
            (await Signed(user with { tokenSecret = "00" }, HttpMethod.Post, Create, Basket)).StatusCode
        );
        // The signature covers the method, the address and the OAuth parameters but not the body,
        // so the changed basket is still signed correctly and the 400 is about the price.
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (await Signed(user, HttpMethod.Post, Create, Basket.Replace("6000", "1"))).StatusCode
        );
    }

    [Fact]
    public async Task The_token_made_as_the_servers_warm_up_is_issued_once_and_opens_the_game()
    {
        await Servers.WarmAhead();
        var first = await StoreLogin("pw");
        Assert.Equal(Code.EMPTY_NICKNAME, NewClient().LogIn(first.userId, first.token).Code);

        var second = await StoreLogin("pw");
        Assert.NotEqual(first.token, second.token);
        Assert.Equal(Code.EMPTY_NICKNAME, NewClient().LogIn(second.userId, second.token).Code);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 300)]
    public async Task The_test_charge_pays_once_and_only_in_development_mode(bool development, int minerals)
    {
        Restart(Options with { DevelopmentMode = development });
        var account = Backend.SeedBeginner();
        var client = LogIn(account);
        string charge =
            Servers.GameUrl + ChargeQuery.Write(new(account.AuthId, 1, 1, "order1", 1, "pack & more", 1, 0, "-"));

        // GetStringAsync throws on a failure status, so the charge must answer with success even
        // where it pays nothing; only the balance, 200 against 300, tells the two modes apart.
        await http.GetStringAsync(charge);
        await http.GetStringAsync(charge);

        Assert.Equal(minerals, client.Ask<HttpResponse.UserInfo>(new HttpRequest.UserInfo()).result.cash);
    }

    async Task<StoreAccess> StoreLogin(string password)
    {
        var reply = await http.PostAsJsonAsync(StoreUrl + "/login", new { email = "me@example.org", password });
        return (await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<StoreAccess>())!;
    }

    async Task<string> Order(StoreAccess user) =>
        (string)(await Entry(await Signed(user, HttpMethod.Post, Create, Basket)))["paymentId"]!;

    static async Task<JsonNode> Entry(HttpResponseMessage reply) =>
        JsonNode.Parse(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!["entry"]!;

    Task<HttpResponseMessage> Signed(StoreAccess user, HttpMethod method, string path, string body = "")
    {
        // OAuth signs its parameters in alphabetical order, so they are written in that order
        // here. A new one has to go in at its place.
        string parameters =
            $"oauth_consumer_key=game&oauth_nonce={Guid.NewGuid():N}&oauth_signature_method=HMAC-SHA1"
            + $"&oauth_timestamp={Time.GetUtcNow().ToUnixTimeSeconds()}&oauth_token={user.token}&oauth_version=1.0"
            + $"&xoauth_requestor_id={user.userId}";
        string baseString = $"{method}&{Uri.EscapeDataString(StoreUrl + path)}&{Uri.EscapeDataString(parameters)}";
        byte[] signature = HMACSHA1.HashData(
            Encoding.ASCII.GetBytes($"s3cret&{user.tokenSecret}"),
            Encoding.ASCII.GetBytes(baseString)
        );
        // Escaping also protects the header below, which turns a=1&b=2 into a="1",b="2" by plain
        // replacement. The Base64 of a 20-byte hash ends in "=", which would otherwise gain a
        // stray quote.
        string header = $"{parameters}&oauth_signature={Uri.EscapeDataString(Convert.ToBase64String(signature))}";

        var request = new HttpRequestMessage(method, StoreUrl + path) { Content = new StringContent(body) };
        request.Headers.TryAddWithoutValidation(
            "Authorization",
            $"OAuth {header.Replace("=", "=\"").Replace("&", "\",")}\""
        );
        return http.SendAsync(request);
    }

    sealed record StoreAccess(string userId, string token, string tokenSecret);
}
