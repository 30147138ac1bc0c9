using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.LocalServer.Tests;

/// <summary>Talks to a game server over HTTP as the game does, but waits for each answer.</summary>
public sealed class TestClient(string gameUrl) : IDisposable
{
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public string GameUrl { get; set; } = gameUrl;
    public int Token { get; set; }
    public ulong UserIdx { get; set; }

    public AuthLogin LogIn(string authId, string key)
    {
        var answer = (AuthLogin)Send(new HttpRequest.AuthLogin(authId, key, platform: 2));
        UserIdx = answer.result?.user_idx ?? UserIdx;
        return answer;
    }

    public TestClient LogIn(SeededAccount account)
    {
        LogIn(account.AuthId, account.Key);
        return this;
    }

    /// <summary>The chat or raid login that this session's game would send.</summary>
    public zo.AuthReq ConnectionLogin() => new() { user_idx = UserIdx, token = SessionProof.Of(UserIdx, Token) };

    /// <summary>Sends a request that must succeed.</summary>
    public T Ask<T>(HttpRequest.Request request)
        where T : Response
    {
        var answer = Send(request);
        return answer.Code == ResultCodeType.SUCCESS
            ? (T)answer
            : throw new InvalidOperationException($"{request.command}: {answer.Code}");
    }

    public void Do(HttpRequest.Request request) => Ask<Response>(request);

    /// <summary>Sends a request that may be refused.</summary>
    public Response Send(HttpRequest.Request request) => Post(request.command, Sign(request));

    public string Sign(HttpRequest.Request request)
    {
        if (request is HttpRequest.AccountRequest signed)
            (signed.token, signed.user_idx) = (Token, UserIdx);
        return HttpJson.Write(request);
    }

    public Response Post(string path, string body)
    {
        var answer = (Response)HttpJson.Read(PostText(path, body), CommandInfo.At(path)!.Response)!;
        Token = answer.token != 0 ? answer.token : Token;
        return answer;
    }

    public string PostText(string path, string body)
    {
        using var reply = http.Send(new(HttpMethod.Post, GameUrl + path) { Content = new StringContent(body) });
        return new StreamReader(reply.EnsureSuccessStatusCode().Content.ReadAsStream()).ReadToEnd();
    }

    public void Dispose() => http.Dispose();
}
