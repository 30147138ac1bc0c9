using System.Collections.Concurrent;
using System.Text;

namespace Dronefall.Engine;

/// <summary>One request and its answer, carried out on another thread. Disposing it abandons the request.</summary>
public sealed class HttpExchange : IDisposable
{
    const int ChunkSize = 64 * 1024;

    /// <summary>
    /// Names the exchange to a server in the same process, which can then end its excuse for holding the answer back
    /// as soon as the game gives the exchange up: see <see cref="GivenUpBy"/>.
    /// </summary>
    public const string MarkHeader = "X-Exchange-Mark";

    static readonly string ProcessMark = $"{Environment.ProcessId}.{Guid.NewGuid():N}.";
    static readonly ConcurrentDictionary<string, CancellationToken> Live = new();
    static readonly CancellationToken Over = new(canceled: true);
    static long lastMark;

    readonly CancellationTokenSource cancellation = new();
    readonly IDisposable inFlight = InFlight.Begin();
    readonly string mark = ProcessMark + Interlocked.Increment(ref lastMark);
    readonly bool isPicture;
    long received;
    long expected;
    volatile bool done;

    internal HttpExchange(
        HttpMessageHandler handler,
        HttpMethod method,
        string url,
        byte[]? body,
        KeyValuePair<string, string>[] headers,
        bool isPicture = false
    )
    {
        (Url, this.isPicture) = (url, isPicture);
        Live[mark] = cancellation.Token;
        Completion = Task.Run(() => Exchange(handler, method, body, headers));
    }

    /// <summary>
    /// What the exchange that a request's <see cref="MarkHeader"/> names is given up by: cancelled already where that
    /// exchange of this process has ended, and never where the request came from elsewhere.
    /// </summary>
    public static CancellationToken GivenUpBy(string? mark) =>
        mark is null || !mark.StartsWith(ProcessMark, StringComparison.Ordinal) ? CancellationToken.None
        : Live.TryGetValue(mark, out var givenUp) ? givenUp
        : Over;

    public string Url { get; }

    public bool IsDone => done;

    /// <summary>Null after a success. A refusal by the server reads "(400) Bad Request".</summary>
    public string? Error { get; private set; }

    /// <summary>0 if no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body of the answer, that of a refusal too.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>
    /// For an exchange that asked for a picture, the answer decoded and made ready for the device on the exchange's own
    /// thread, so that a large picture holds up no frame, not even the first that shows it; null after a failure or when
    /// the answer is no picture.
    /// </summary>
    public Texture? Picture { get; private set; }

    public long ReceivedBytes => Volatile.Read(ref received);

    /// <summary>From 0 to 1.</summary>
    public float Progress =>
        done ? 1
        : expected > 0 ? Math.Min(1, (float)ReceivedBytes / expected)
        : 0;

    internal Task Completion { get; }

    public Wait GetAwaiter() => Wait.Until(() => done);

    public void Dispose() => cancellation.Cancel();

    internal void LeaveUncounted() => inFlight.Dispose();

    async Task Exchange(
        HttpMessageHandler handler,
        HttpMethod method,
        byte[]? body,
        KeyValuePair<string, string>[] headers
    )
    {
        try
        {
            using var client = new HttpMessageInvoker(handler, disposeHandler: false);
            using var request = MakeRequest(method, body, headers);
            using var response = await client.SendAsync(request, cancellation.Token);
            StatusCode = (int)response.StatusCode;
            Bytes = await ReadBody(response.Content);
            if (!response.IsSuccessStatusCode)
                Error = $"({StatusCode}) {response.ReasonPhrase}";
            else if (isPicture && Texture.Decode(Bytes) is { } picture)
            {
                Gpu.ReadyAhead(picture);
                Picture = picture;
            }
        }
        catch (Exception error)
        {
            Error = error.Message;
        }
        Live.TryRemove(mark, out _);
        done = true;
        inFlight.Dispose();
    }

    HttpRequestMessage MakeRequest(HttpMethod method, byte[]? body, KeyValuePair<string, string>[] headers)
    {
        var address = Http.ParseWebAddress(Url) ?? throw new UriFormatException($"Not a web address: {Url}");
        var request = new HttpRequestMessage(method, address);
        request.Headers.Add(MarkHeader, mark);
        if (body is not null)
            request.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    async Task<byte[]> ReadBody(HttpContent content)
    {
        expected = content.Headers.ContentLength ?? 0;
        await using var stream = await content.ReadAsStreamAsync(cancellation.Token);
        using var body = new MemoryStream();
        var chunk = new byte[expected > 0 ? Math.Min(expected, ChunkSize) : ChunkSize];
        while (await stream.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            Interlocked.Add(ref received, count);
        }
        return body.ToArray();
    }
}
