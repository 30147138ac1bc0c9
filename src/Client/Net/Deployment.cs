namespace Dronefall.Client;

/// <summary>The servers that the launcher has chosen for this run.</summary>
public static class Deployment
{
    /// <summary>The content root, for a build whose start scene names none.</summary>
    public static string ContentUrl { get; set; } = "";

    /// <summary>The host folder of the collection's movies. Left empty, it is the content server's.</summary>
    public static string MovieUrl { get; set; } = "";

    /// <summary>The base of the store platform's login and payment calls.</summary>
    public static string StoreUrl { get; set; } = "";
}
