/*
 * Answers HTTP requests from a dictionary, so that tests need no network. Constructing one is
 * enough to install it, since the constructor sets the shared Http.Handler.
 */
using System.Net;

namespace Dronefall.Engine.Tests;

/// <summary>Serves bytes by address in place of the network.</summary>
sealed class FakeWeb : HttpMessageHandler
{
    public FakeWeb() => (Http.Handler, InFlight.Patience) = (this, TimeSpan.FromSeconds(30));

    public Dictionary<string, byte[]> Files { get; } = [];

    public List<string> Requests { get; } = [];

    public Func<HttpRequestMessage, CancellationToken, Task> BeforeAnswer { get; set; } = (_, _) => Task.CompletedTask;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        var body = request.Content is { } content
            ? $" {content.Headers.ContentType} {await content.ReadAsStringAsync(cancellation)}"
            : "";
        Requests.Add($"{request.Method} {request.RequestUri}{body}");
        await BeforeAnswer(request, cancellation);
        return Files.TryGetValue($"{request.RequestUri}", out var bytes)
            ? new(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) }
            : new(HttpStatusCode.NotFound);
    }
}
