/*
 * Each call becomes one line of text, raised at once through a static event, while a component on
 * a node kept across scenes turns application start, pause and quit into session lines.
 */
namespace Dronefall.Client;

/// <summary>Stands in for an analytics service: what the game reports goes to listeners in this process, and no further.</summary>
public static class Analytics
{
    /// <summary>
    /// Nothing is queued: a line reported before a listener subscribes never reaches it.
    /// </summary>
    public static event Action<string>? Reported;

    public static void Initialise() => Report("initialise");

    public static void StartSession() => Report("session start");

    public static void EndSession() => Report("session end");

    public static void Event(string name) => Report($"event {name}");

    /// <summary>
    /// The price is written in the current culture, so 1.5 can read "1,5".
    /// </summary>
    public static void Purchase(string productId, string productName, double price, int quantity) =>
        Report($"purchase {productId} {productName} {price} x{quantity}");

    public static void Buy(string productId, string price) => Report($"buy {productId} {price}");

    static void Report(string line) => Reported?.Invoke(line);
}

/// <summary>Keeps the analytics session in step with the application.</summary>
public sealed class AnalyticsBootstrap : Component
{
    const string HostName = "AnalyticsPlugin";

    public static void Setup()
    {
        // The named node marks setup as done; a second component would report every session twice.
        if (World.FindNamed(HostName) is null)
            new Node(HostName).Add<AnalyticsBootstrap>().Node.KeepAcrossScenes();
    }

    protected override void OnCreated() => Analytics.Initialise();

    protected override void OnFirstFrame() => Analytics.StartSession();

    protected override void OnPauseChanged(bool paused)
    {
        // A pause closes the session, so resuming opens a new one.
        if (paused)
            Analytics.EndSession();
        else
            Analytics.StartSession();
    }

    protected override void OnQuit() => Analytics.EndSession();
}
