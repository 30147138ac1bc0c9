namespace Dronefall.LocalServer;

/// <summary>What an operator, or a test, has switched on or off. Change it only inside a transaction.</summary>
public sealed class Schedule
{
    public HashSet<ServerDungeon> ClosedAreas { get; } = [];
    public List<HttpResponse.EventHottimeList.Result> HotTimes { get; } = [];
    public List<HttpResponse.ShopNormalDiscount.Result> Sales { get; } = [];
    public List<HttpResponse.PlayTrainingEvent.Result> TrainingEvents { get; } = [];

    /// <summary>Event groups that have ended, though the lobby's banners may still show them.</summary>
    public HashSet<int> EndedEvents { get; } = [];

    public static bool IsRunning(string start, string end, DateTime now) =>
        ServerDate.Read(start) <= now && now < ServerDate.Read(end);
}
