using System.Diagnostics;

namespace Dronefall.Desktop;

/// <summary>
/// What the drawing thread has given the device or had it make so far, and the time that took: the first frame that
/// shows a new window or model pays for it.
/// </summary>
public static class DeviceWork
{
    /// <summary>Pictures given to the device.</summary>
    public static readonly Tally Pictures = new();

    /// <summary>Shader variants compiled.</summary>
    public static readonly Tally Shaders = new();

    /// <summary>Meshes given to the device.</summary>
    public static readonly Tally Meshes = new();

    internal static long Start() => Stopwatch.GetTimestamp();

    public sealed class Tally
    {
        public int Count { get; private set; }

        public TimeSpan Time { get; private set; }

        internal void Add(long start) => (Count, Time) = (Count + 1, Time + Stopwatch.GetElapsedTime(start));

        public (int Count, TimeSpan Time) Now => (Count, Time);
    }
}
