using Dronefall.Engine;

namespace Dronefall.LocalServer.Tests;

/// <summary>What a host reads in the log of the limits that turned callers away, while it is open.</summary>
public sealed class HostLog : IDisposable
{
    readonly List<string> lines = [];

    public HostLog() => Log.Written += Note;

    /// <summary>The lines that tell of this limit turning this address away.</summary>
    public IReadOnlyList<string> Of(Limit limit, string address)
    {
        lock (lines)
            return lines.FindAll(line => line == $"{address} {Refusals.Describe(limit)}.");
    }

    public void Dispose() => Log.Written -= Note;

    void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            lock (lines)
                lines.Add(message);
    }
}
