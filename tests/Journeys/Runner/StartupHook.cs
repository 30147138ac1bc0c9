using Dronefall.Journeys;

/// <summary>
/// Loaded by the runtime into a game that a journey starts as a player does, to end it as a driver that corrupts the C
/// library's heap ends one: once the file that the journey names appears, a block is freed twice.
/// </summary>
#pragma warning disable CA1050 // The runtime looks for this name outside any namespace.
static class StartupHook
#pragma warning restore CA1050
{
    /// <summary>The file to wait for; the journey sets it beside the hook.</summary>
    public const string FileSwitch = "DRONEFALL_FREE_TWICE_ON";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(FileSwitch) is not { Length: > 0 } path)
            return;
        new Thread(() =>
        {
            while (!File.Exists(path))
                Thread.Sleep(50);
            RunnerJourneys.FreeABlockTwice();
        })
        {
            IsBackground = true,
            Name = "Heap breaker",
        }.Start();
    }
}
