using System.ComponentModel;
using System.Diagnostics;

namespace Dronefall.Engine;

/// <summary>One run of the system's ffmpeg, fed and read through its standard streams.</summary>
public sealed class Ffmpeg : IDisposable
{
    readonly Process _process;

    Ffmpeg(Process process) => _process = process;

    public static string Program { get; set; } = "ffmpeg";

    internal Stream Input => _process.StandardInput.BaseStream;
    internal Stream Output => _process.StandardOutput.BaseStream;

    /// <summary>Ends the run at once.</summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>Names a file so that it is never taken for an option or an address.</summary>
    internal static string FileArgument(string path) => "file:" + Path.GetFullPath(path);

    /// <summary>None, with a log line, on a machine without ffmpeg.</summary>
    internal static Ffmpeg? Start(params IEnumerable<string> arguments)
    {
        var command = new ProcessStartInfo(Program, ["-nostdin", "-loglevel", "quiet", .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
        try
        {
            return new Ffmpeg(Process.Start(command)!);
        }
        catch (Win32Exception)
        {
            Log.Warning("Movies need ffmpeg, which is not installed.");
            return null;
        }
    }

    /// <summary>Whether the system's ffmpeg has an encoder of that name.</summary>
    internal static bool HasEncoder(string name)
    {
        using var asking = Start("-hide_banner", "-h", "encoder=" + name);
        if (asking is null)
            return false;
        asking.Input.Close();
        string answer = new StreamReader(asking.Output).ReadToEnd();
        return asking.Finish() && answer.StartsWith("Encoder ", StringComparison.Ordinal);
    }

    /// <summary>Ends the input and waits for the run to finish. Tells whether it went well.</summary>
    internal bool Finish()
    {
        Input.Close();
        _process.WaitForExit();
        return _process.ExitCode == 0;
    }
}
