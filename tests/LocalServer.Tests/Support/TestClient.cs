using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.LocalServer.Tests;

/// <summary>Talks to a game server over HTTP as the game does, but waits for each answer.</summary>
/// <param name="from">The address to call from, one of this machine's: any loopback address will do.</param>
public sealed class TestClient(string gameUrl, IPAddress? from = null) : IDisposable
{
    readonly HttpClient http = From(from);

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

    /// <summary>Asks the server's time again and again for a while, and tells how long each answer took.</summary>
    public List<TimeSpan> TimeAsking(TimeSpan over)
    {
        var waits = new List<TimeSpan>();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < over)
        {
            var request = Stopwatch.StartNew();
            Do(new HttpRequest.ServerTime());
            waits.Add(request.Elapsed);
        }
        return waits;
    }

    public static TimeSpan MedianOf(List<TimeSpan> waits) => waits.Order().ElementAt(waits.Count / 2);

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

    /// <summary>A web client whose connections come from the given address.</summary>
    public static HttpClient From(IPAddress? address)
    {
        var handler = new SocketsHttpHandler { UseProxy = false };
        if (address != null)
            handler.ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(address, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            };
        return new HttpClient(handler);
    }
}
