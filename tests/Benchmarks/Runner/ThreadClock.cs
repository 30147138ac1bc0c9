using System.Runtime.InteropServices;

namespace Dronefall.Benchmarks;

/// <summary>
/// The processor time that the calling thread has used. Unlike the wall clock it does not run on while the thread
/// waits or another process has the core, so it stays a measure of the thread's own work on a loaded machine.
/// </summary>
static class ThreadClock
{
    const int ThreadCpuTime = 3;

    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                throw new PlatformNotSupportedException("The thread's processor time is read on Linux only.");
            if (clock_gettime(ThreadCpuTime, out var time) != 0)
                throw new InvalidOperationException("The thread's processor time cannot be read.");
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);
}
