using System.Net;
using System.Net.NetworkInformation;
using System.Text;
using Headers = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Dronefall.Engine;

/// <summary>Starts HTTP exchanges, which the game then polls or awaits. They have no time-out of their own.</summary>
public static class Http
{
    static readonly Lazy<HttpMessageHandler> Sockets = new(() =>
        new SocketsHttpHandler { Proxy = new ProxyExceptLoopback(HttpClient.DefaultProxy), UseCookies = false }
    );

    /// <summary>Answers in place of the network, in a test.</summary>
    public static HttpMessageHandler? Handler { get; set; }

    /// <summary>Overrides what <see cref="IsReachable"/> finds, in a test.</summary>
    public static bool? Reachability { get; set; }

    /// <summary>Whether there is a network to try. This machine itself can be reached without one.</summary>
    public static bool IsReachable(string url) =>
        Reachability ?? (ParseWebAddress(url) is { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable());

    public static HttpExchange Get(string url, Headers? headers = null) => Send(HttpMethod.Get, url, null, headers);

    /// <summary>A get whose answer is read as a picture before it counts as done: see <see cref="HttpExchange.Picture"/>.</summary>
    public static HttpExchange GetPicture(string url) =>
        new(Handler ?? Sockets.Value, HttpMethod.Get, url, null, [], isPicture: true);

    public static HttpExchange Post(string url, string body, Headers? headers = null) =>
        Send(HttpMethod.Post, url, Encoding.UTF8.GetBytes(body), headers);

    public static HttpExchange Put(string url, string body, Headers? headers = null) =>
        Send(HttpMethod.Put, url, Encoding.UTF8.GetBytes(body), headers);

    public static HttpExchange Send(HttpMethod method, string url, byte[]? body, Headers? headers = null) =>
        new(Handler ?? Sockets.Value, method, url, body, [.. headers ?? []]);

    internal static Uri? ParseWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    internal static void Reset() => (Handler, Reachability) = (null, null);

    sealed class ProxyExceptLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
