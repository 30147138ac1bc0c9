using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using HttpRequest = Dronefall.Protocol.HttpRequest;

namespace Dronefall.LocalServer;

/// <summary>The game server's HTTP side. A refusal is an ordinary answer with a result code.</summary>
sealed class GameEndpoint(Backend backend)
{
    readonly Dispatcher dispatcher = new(backend);

    public async Task Serve(HttpContext http, string path, Fault? fault)
    {
        if (await Answer(http, path, (fault as Fault.Refuse)?.Code) is not { } answer)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (fault is Fault.Delay delay)
            await Faults.Hold(delay.Until, http);
        if (fault is Fault.Drop)
        {
            http.Abort();
            return;
        }
        if (fault is Fault.Without without && JsonNode.Parse(answer) is JsonObject members)
        {
            LeaveOut(members, without.Member);
            answer = members.ToJsonString();
        }
        http.Response.ContentType = "application/json";
        await http.Response.WriteAsync(answer);
    }

    static void LeaveOut(JsonObject members, string member)
    {
        if (member.Split("[].", 2) is not [var list, var inRows])
            members.Remove(member);
        else if (members[list] is JsonArray rows)
            foreach (var row in rows.OfType<JsonObject>())
                LeaveOut(row, inRows);
    }

    async Task<string?> Answer(HttpContext http, string path, Code? refusal)
    {
        if (path == ChargeQuery.Path)
            return MayCharge(http)
                ? dispatcher.Answer(ReadCharge(http.Request.Query), refusal)
                : Dispatcher.Refused(Code.FAIL);
        if (!HttpMethods.IsPost(http.Request.Method) || CommandInfo.At(path) is not { } command)
            return null;

        using var reader = new StreamReader(http.Request.Body);
        string body = await reader.ReadToEndAsync();
        string caller = Refusals.KeyOf(http.Connection.RemoteIpAddress);
        bool isLogin = command.Request == typeof(HttpRequest.AuthLogin) && refusal == null;
        if (isLogin && !await PrepareLogin(body, caller, http.RequestAborted))
            return Dispatcher.Refused(Code.FAIL);

        var host = backend.Options.HostFor(http.Connection.LocalIpAddress);
        var signer = Dispatcher.SignerOf(command, body);
        var turn = signer is { } named
            ? await backend.WrongTokens.TakeTurn(
                TokenAccount(named),
                caller,
                owners.TryGetValue(named, out var ownersAddress) && ownersAddress == caller,
                http.RequestAborted
            )
            : LoginThrottle.GuessTurn.Free;
        bool held = turn != LoginThrottle.GuessTurn.Free;
        if (held)
            backend.Refusals.Note(Limit.WrongTokens, caller);
        if (turn == LoginThrottle.GuessTurn.Refused)
            return Dispatcher.Refused(Code.INVALID_TOKEN);
        Dispatcher.Reply reply;
        try
        {
            reply = dispatcher.Answer(command, body, host, refusal);
        }
        finally
        {
            if (signer != null && !held)
                backend.WrongTokens.Checked(caller);
        }
        if (reply.WrongTokenFor is { } owner && !held)
            await HoldWrongToken(owner, caller, http.RequestAborted);
        if ((reply.ServedFor ?? (isLogin ? LoggedIn(reply.Text) : null)) is { } served)
            KeepOwner(served, caller);
        return reply.Text;
    }

    /// <summary>
    /// The address that each account's token was last issued to, which guesses at the account from elsewhere do not
    /// slow down. Callers choose the accounts, so past a bound the table starts afresh.
    /// </summary>
    readonly ConcurrentDictionary<ulong, string> owners = new();

    const int MostOwners = 10_000;

    void KeepOwner(ulong userIdx, string address)
    {
        if (owners.Count >= MostOwners && !owners.ContainsKey(userIdx))
            owners.Clear();
        owners[userIdx] = address;
    }

    static ulong? LoggedIn(string answer)
    {
        try
        {
            return HttpJson.Read<Protocol.HttpResponse.AuthLogin>(answer)?.result?.user_idx;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static string TokenAccount(ulong owner) => $"user {owner}";

    /// <summary>False for a new account that the caller's address may not make now.</summary>
    async Task<bool> PrepareLogin(string body, string caller, CancellationToken hungUp)
    {
        HttpRequest.AuthLogin? login;
        try
        {
            login = HttpJson.Read<HttpRequest.AuthLogin>(body);
        }
        catch (System.Text.Json.JsonException)
        {
            return true;
        }
        return login is not { auth_id: var identity, private_key: var key }
            || !IsCredential(identity)
            || !IsCredential(key)
            || await backend.Logins.Prepare(
                identity,
                key,
                caller,
                call => call.Documents.Find<Login>(identity)?.Key,
                hungUp
            );
    }

    /// <summary>
    /// A wrong token is answered when its turn comes, as a wrong key is: a few at once, then ever more slowly, for the
    /// account that it names and for the address that sends it. Nothing was done for it, and nothing waits behind it.
    /// </summary>
    async Task HoldWrongToken(ulong owner, string caller, CancellationToken hungUp)
    {
        var turn = backend.WrongTokens.Reserve(TokenAccount(owner), caller);
        if (turn.Wait > TimeSpan.Zero)
            backend.Refusals.Note(Limit.WrongTokens, caller);
        await backend.WrongTokens.Hold(turn, hungUp);
    }

    static bool IsCredential(string? text) => SessionHandlers.IsCredential(text);

    /// <summary>
    /// Does once what a first login would do cold: reads a login's body and writes an answer, opens the store, reads
    /// the session seal and works out a key's hash. Nothing is kept: the login read is refused before its handler.
    /// </summary>
    public void Warm()
    {
        const string Warming = "warming";
        var command = CommandInfo.Of(typeof(HttpRequest.AuthLogin));
        var body = HttpJson.Write(new HttpRequest.AuthLogin(Warming, Warming, 0));
        _ = HttpJson.Read<HttpRequest.AuthLogin>(body);
        backend.Transact(call => call.Documents.Find<Login>(Warming));
        dispatcher.Answer(command, body, "", refusal: Code.FAIL);
        _ = backend.Seals;
        _ = HashedSecret.Of(Warming);
    }

    bool MayCharge(HttpContext http) =>
        backend.Options.DevelopmentMode
        && http.Connection.RemoteIpAddress is { } caller
        && IPAddress.IsLoopback(caller);

    static HttpRequest.InternalItemCharge ReadCharge(IQueryCollection query)
    {
        string Text(string name) => query[name].ToString();
        int Number(string name) => int.TryParse(Text(name), out int number) ? number : 0;

        return new(
            Text("username"),
            Number("count"),
            Number("serverid"),
            Text("orderid"),
            Number("platform"),
            Text("productid"),
            Number("store"),
            Number("time"),
            Text("sign")
        );
    }
}
