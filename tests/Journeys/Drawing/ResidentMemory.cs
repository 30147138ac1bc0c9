namespace Dronefall.Journeys;

/// <summary>The memory that this process holds, as the system counts it.</summary>
public static class ResidentMemory
{
    /// <summary>
    /// The resident memory that no file backs: a machine short of memory takes back pages of mapped files, the shader
    /// compiler's code among them, which the whole resident figure then loses; these it keeps unless it swaps.
    /// </summary>
    public const string Own = "RssAnon:";

    /// <summary>The most resident memory the process has held since it last forgot its peak.</summary>
    public const string Peak = "VmHWM:";

    /// <summary>The process's resident memory in megabytes; or the part that the field names.</summary>
    public static long Megabytes(string field = "VmRSS:") =>
        File.ReadLines("/proc/self/status")
            .Where(line => line.StartsWith(field, StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024)
            .Single();

    /// <summary>
    /// Starts the <see cref="Peak"/> again from what the process holds now, so that a stretch's peak is its own, a
    /// battle's frames, where more is loaded than in the lobby, counted with the lobby's.
    /// </summary>
    public static void ForgetPeak() => File.WriteAllText("/proc/self/clear_refs", "5");
}
