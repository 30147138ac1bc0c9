/*
 * Signs the store's HTTP requests with HMAC-SHA1 and sends them, holding the calling thread until
 * the answer is read. SetConsumer and SetAuthToken fill the static credentials, and MorvaneUserId
 * names the user; they must be set before Exchange, which reads them for each request. Exchange
 * builds the request through SignedRequest and Authorization, then returns a Reply with either a
 * body or a failure text. Get and Post flatten that Reply into one string.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Dronefall.Client;

// Requests signed by OAuth 1.0.
public sealed partial class harrowind_morvane
{
    public const string AppIdKey = "Morvane_appId";
    public const string ConsumerKeyKey = "Morvane_consumerKey";

    /// <summary>In the secrets store: it signs every purchase, and the plain settings would keep it readable.</summary>
    public const string ConsumerSecretKey = "Morvane_consumerSecret";

    const string UserAgent = "Dronefall/3.9";
    /// <summary>
    /// Counts hexadecimal characters, so 32 of them carry 16 random bytes.
    /// </summary>
    const int NonceDigits = 32;

    public static string AppId = "";
    public static string ConsumerKey = "";
    public static string ConsumerSecret = "";

    /// <summary>
    /// The caller's thread waits for the answer, so this also bounds how long a silent server can
    /// hold it.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Shared by the handlers that Exchange makes anew for each call, so cookies last from one
    /// request to the next. A handler supplied by Http.Handler does not use it.
    /// </summary>
    static readonly CookieContainer cookieContainer = new();

    public static string MorvaneUserId { get; set; } = "";
    public static string AuthToken { get; private set; } = "";
    public static string AuthTokenSecret { get; private set; } = "";

    /// <summary>
    /// Reads the stores afresh, so changed settings count from the next call on. The secret is left
    /// out of the trace.
    /// </summary>
    public static void SetConsumer()
    {
        AppId = App.Settings.GetText(AppIdKey);
        ConsumerKey = App.Settings.GetText(ConsumerKeyKey);
        ConsumerSecret = App.Secrets.GetText(ConsumerSecretKey);
        Trace($"Morvane_appId     >>  {AppId}");
        Trace($"Morvane_consumerKey     >>  {ConsumerKey}");
    }

    public static void SetAuthToken(StoreLogin login) =>
        (AuthToken, AuthTokenSecret) = (login.token, login.tokenSecret);

    public static string Post(string url, string data) => Get("POST", url, data);

    /// <summary>The answer's text, or "error" and the reason.</summary>
    public static string Get(string method, string url, string data)
    {
        var reply = Exchange(method, url, data);
        // Exchange fills exactly one of the two, so the body is present whenever the failure is
        // null.
        return reply.Failure ?? reply.Body!;
    }

    /// <summary>
    /// Whole seconds since the start of 1970, rounded and not cut: 90.6 seconds gives "91".
    /// </summary>
    public static string GenerateTimeStamp() => $"{(long)Math.Round((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds)}";

    /// <summary>
    /// Joins method, address and parameters with two bare "&amp;" signs. Those inside the
    /// parameters are encoded to %26, and "=" to %3D, so the three parts stay distinct. OAuth signs
    /// the parameters in sorted order, so a new one must be put in its alphabetical place.
    /// </summary>
    public static string GetBaseString(
        string method,
        string url,
        string timestamp,
        string nonce,
        string token,
        string requestorId
    )
    {
        var common =
            $"oauth_consumer_key={ConsumerKey}&oauth_nonce={nonce}&oauth_signature_method=HMAC-SHA1&oauth_timestamp={timestamp}&";
        // oauth_token sorts before oauth_version, and xoauth_requestor_id after both.
        // Authorization adds the same two parameters under the same condition.
        var rest =
            token == ""
                ? "oauth_version=1.0"
                : $"oauth_token={token}&oauth_version=1.0&xoauth_requestor_id={requestorId}";
        return $"{method}&{UrlEncode(url)}&{UrlEncode(common + rest)}";
    }

    public static string GenerateSignature(string consumerSecret, string baseString)
    {
        // The token's secret comes from the static property, not from a parameter. UrlEncode has
        // already turned other characters into percent sequences, so ASCII loses nothing of either
        // secret.
        var key = Encoding.ASCII.GetBytes($"{UrlEncode(consumerSecret)}&{UrlEncode(AuthTokenSecret)}");
        return Convert.ToBase64String(HMACSHA1.HashData(key, Encoding.ASCII.GetBytes(baseString)));
    }

    /// <summary>The store's own percent-encoding, which differs from the standard's in the blank and the tilde.</summary>
    public static string UrlEncode(string text) => Uri.EscapeDataString(text).Replace("%20", "+").Replace("~", "%7E");

    /// <summary>
    /// Returns network, timeout, unpacking and format failures as a Reply instead of throwing them.
    /// </summary>
    internal static Reply Exchange(string method, string url, string data)
    {
        try
        {
            using var own = new SocketsHttpHandler
            {
                CookieContainer = cookieContainer,
                UseProxy = !new Uri(url).IsLoopback,
            };
            // The client must not dispose the handler: Http.Handler does not belong to this
            // method, and the using above already disposes its own.
            using var client = new HttpClient(Http.Handler ?? own, disposeHandler: false) { Timeout = Timeout };
            using var request = SignedRequest(method, url, data);
            // GetResult throws the original exception, not an AggregateException, and the filter
            // below depends on that type.
            using var response = client.SendAsync(request).GetAwaiter().GetResult();
            var status = (int)response.StatusCode;
            // PaymentConfirmForClientGames looks for "(400) Bad Request" in this text to tell a
            // lack of coin from other failures, so its form must stay as it is.
            return response.IsSuccessStatusCode
                ? new(ReadBody(response.Content), null, status)
                : new(null, $"error({status}) {ReasonOf(response)}", status);
        }
        catch (Exception fault)
            when (fault
                    is HttpRequestException
                        or OperationCanceledException
                        or IOException
                        or InvalidDataException
                        or FormatException
            )
        {
            // Status 0 marks a failure caught here, such as a timeout, as opposed to a refusal
            // with an HTTP status.
            return new(null, "error" + fault.Message, 0);
        }
    }

    /// <summary>The standard wording, whatever the server wrote after its status.</summary>
    static string? ReasonOf(HttpResponseMessage response) => new HttpResponseMessage(response.StatusCode).ReasonPhrase;

    static HttpRequestMessage SignedRequest(string method, string url, string data)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), url);
        request.Headers.ConnectionClose = true;
        request.Headers.TryAddWithoutValidation("Accept-Encoding", "gzip");
        // The signature covers the method and the address, so neither may change after this.
        request.Headers.TryAddWithoutValidation("Authorization", Authorization(method, url));
        request.Headers.TryAddWithoutValidation("User-Agent", UserAgent);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json; charset=utf8");
        return request;
    }

    static string Authorization(string method, string url)
    {
        // Made once and used in both the signature and the header. A second value for either would
        // make the two disagree.
        var (timestamp, nonce) = (
            GenerateTimeStamp(),
            RandomNumberGenerator.GetHexString(NonceDigits, lowercase: true)
        );
        var signature = GenerateSignature(
            ConsumerSecret,
            GetBaseString(method, url, timestamp, nonce, AuthToken, MorvaneUserId)
        );
        // The signature is base64 and may hold "+", "/" and "=", so it is encoded: a closing "="
        // is sent as %3D.
        List<(string Name, string Value)> parameters =
        [
            ("oauth_nonce", nonce),
            ("oauth_timestamp", timestamp),
            ("oauth_version", "1.0"),
            ("oauth_signature_method", "HMAC-SHA1"),
            ("oauth_consumer_key", ConsumerKey),
            ("oauth_signature", UrlEncode(signature)),
        ];
        if (AuthToken != "")
            parameters.AddRange([
                ("oauth_token", UrlEncode(AuthToken)),
                ("xoauth_requestor_id", UrlEncode(MorvaneUserId)),
            ]);
        return "OAuth " + string.Join(',', parameters.Select(parameter => $"{parameter.Name}=\"{parameter.Value}\""));
    }

    static string ReadBody(HttpContent content)
    {
        // SignedRequest asks for gzip by hand and the handler is not set to unpack, so it is done
        // here. Any other encoding is read as plain text.
        var body = content.ReadAsStream();
        using var reader = new StreamReader(
            content.Headers.ContentEncoding.SequenceEqual(["gzip"])
                ? new GZipStream(body, CompressionMode.Decompress)
                : body,
            Encoding.UTF8,
            detectEncodingFromByteOrderMarks: false
        );
        return reader.ReadToEnd();
    }
}
