using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dronefall.LocalServer.Tests;

/// <summary>
/// The servers as the program of their own that <c>./play server</c> runs, on a free port and a data folder of their
/// own, to be killed as a crash kills them.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    const string Running = "The server is running.";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Process process;
    readonly BlockingCollection<string> lines = [];
    readonly ConcurrentQueue<string> said = [];

    /// <param name="dataFolder">The program's data folder; the database is in its folder "server".</param>
    /// <param name="pausesIn">The booking to pause in, as <see cref="ServerOptions.PausesInBooking"/> says.</param>
    /// <param name="zone">The program's local time zone, which its days turn by; the machine's if null.</param>
    public ServerProcess(string dataFolder, string? pausesIn = null, TimeZoneInfo? zone = null)
    {
        var start = new ProcessStartInfo("dotnet", [Program, "server", "--port", "0", "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (pausesIn != null)
            start.Environment[ServerOptions.PauseVariable] = pausesIn;
        if (zone != null)
            start.Environment["TZ"] = zone.Id;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.ErrorDataReceived += (_, line) => Hear(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Url = WaitFor(Running).Split(' ')[^1];
    }

    /// <summary>The address, such as "http://127.0.0.1:47820".</summary>
    public string Url { get; }

    public string GameUrl => Url + "/game";

    /// <summary>The next line of the program's output that holds the text, waited for.</summary>
    public string WaitFor(string text)
    {
        while (lines.TryTake(out var line, Patience))
            if (line.Contains(text, StringComparison.Ordinal))
                return line;
        throw new TimeoutException($"The server never said \"{text}\". It said:\n{string.Join('\n', said)}");
    }

    /// <summary>As a crash does: at once, with nothing flushed or closed.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    void Hear(string? line)
    {
        if (line == null)
            return;
        said.Enqueue(line);
        lines.Add(line);
    }

    /// <summary>The desktop program of the same build, which the project reference has built beside this one.</summary>
    static string Program
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            return Path.Combine(here.Parent!.Parent!.FullName, "Desktop", here.Name, "Dronefall.Desktop.dll");
        }
    }
}
