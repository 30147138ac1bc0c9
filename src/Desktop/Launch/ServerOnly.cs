/*
 * Runs the servers until SIGINT or SIGTERM sets an event, then disposes the host before the signal
 * handlers.
 */
using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>"./play server": the servers without a game, for several games to meet on.</summary>
public static class ServerOnly
{
    public static void Run(LaunchOptions options)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var host = new GameHost(options with { PrintsLog = true });

        // Reading Servers starts them, so this is printed only once they have started.
        Console.WriteLine($"The server is running. Ctrl+C stops it. Join it with: ./play --server {host.Servers.Url}");
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Keeps the signal from ending the process before the host is disposed.
            signal.Cancel = true;
            stop.Set();
        }
    }
}
