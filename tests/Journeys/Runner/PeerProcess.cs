using System.Diagnostics;
using System.Text;

namespace Dronefall.Journeys;

/// <summary>
/// A second game, in a process and a data folder of its own, that plays a peer journey beside the one that starts it.
/// The two tell each other where they are through files in a folder that both see: one raises a signal, the other
/// waits for it.
/// </summary>
public sealed class PeerProcess : IDisposable
{
    const string FolderVariable = "DRONEFALL_PEER_FOLDER";

    readonly Process process;
    readonly StringBuilder output = new();

    /// <param name="journeyName">A journey marked <see cref="JourneyAttribute.IsPeer"/>.</param>
    /// <param name="withWindow">Opens the peer's own window, so that its pictures are taken too.</param>
    public PeerProcess(string journeyName, string folder, bool withWindow = false)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        var data = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;
        var command = new ProcessStartInfo(
            "dotnet",
            [typeof(Journey).Assembly.Location, JourneyProcess.Option, journeyName, data, "1"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [FolderVariable] = Folder },
        };
        if (withWindow)
            command.ArgumentList.Add("--shots");
        process = Process.Start(command)!;
        process.OutputDataReceived += (_, line) => Note(line.Data);
        process.ErrorDataReceived += (_, line) => Note(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The folder of the signals; in the peer, the one that its starter gave it.</summary>
    public string Folder { get; }

    /// <summary>The signal folder that a peer journey was started with.</summary>
    public static string StartersFolder =>
        Environment.GetEnvironmentVariable(FolderVariable)
        ?? throw new InvalidOperationException("A peer journey runs only beside the journey that starts it.");

    /// <summary>Fails, with the peer's last lines, if it has ended with a failure.</summary>
    public void AssertAlive()
    {
        if (process.HasExited && process.ExitCode != 0)
        {
            process.WaitForExit();
            Assert.Fail($"The peer {ProcessEnd.Describe(process.ExitCode)}:\n{Output}");
        }
    }

    public bool HasExited => process.HasExited;

    public string Output
    {
        get
        {
            lock (output)
                return string.Join('\n', output.ToString().Split('\n').TakeLast(40));
        }
    }

    /// <summary>Raises a signal in a folder, with a text that the other side can read.</summary>
    public static void Raise(string folder, string signal, string text = "")
    {
        var path = Path.Combine(folder, signal);
        File.WriteAllText(path + ".part", text);
        File.Move(path + ".part", path, overwrite: true);
    }

    /// <summary>The text of a raised signal, or null while it is not raised.</summary>
    public static string? Read(string folder, string signal)
    {
        var path = Path.Combine(folder, signal);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>
    /// Waits in real time for a signal without running a frame, so that this game's clock stands still meanwhile.
    /// </summary>
    public static string AwaitStill(string folder, string signal, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        string? text;
        while ((text = Read(folder, signal)) is null)
        {
            if (watch.Elapsed > patience)
                Assert.Fail($"The signal {signal} never came");
            Thread.Sleep(20);
        }
        return text;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    void Note(string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.AppendLine(line);
    }
}
