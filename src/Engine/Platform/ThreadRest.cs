namespace Dronefall.Engine;

/// <summary>
/// Rests the calling thread for a moment of real time, as a socket's or a connect's thread does to let the others in.
/// It is no wait for the game: a routine waits on the engine's clock.
/// </summary>
public static class ThreadRest
{
    /// <summary>What resting does; a test may put a gentler rest in its place.</summary>
    public static Action<int> Rest { get; set; } = Thread.Sleep;

    public static void For(int milliseconds) => Rest(milliseconds);

    /// <summary>Puts the real rest back, for the next test.</summary>
    public static void Reset() => Rest = Thread.Sleep;
}
