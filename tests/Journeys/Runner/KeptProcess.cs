using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Dronefall.Journeys;

/// <summary>
/// A child process whose standard output and error are kept together in the order they come, so that one that a
/// signal ends leaves all it said in a file: the last lines before a native crash are what tells where it was.
/// </summary>
public sealed class KeptProcess : IDisposable
{
    /// <summary>
    /// The C library writes its own last words, such as a heap it found corrupt, to the terminal where there is one;
    /// with this set they go to the error stream, which is kept.
    /// </summary>
    const string FatalToErrors = "LIBC_FATAL_STDERR_";

    readonly Process process;
    readonly StringBuilder said = new();
    readonly string workingFolder;

    /// <summary>Starts it; <see cref="Read"/> then begins to read what it prints, which waits in its pipes till then.</summary>
    public KeptProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment[FatalToErrors] = "1";
        workingFolder = start.WorkingDirectory is { Length: > 0 } folder ? folder : Environment.CurrentDirectory;
        process = Process.Start(start)!;
    }

    public Process Process => process;

    /// <summary>Reads both streams, each line given on to its handler as it comes, if there is one.</summary>
    public KeptProcess Read(Action<string>? output = null, Action<string>? errors = null)
    {
        process.OutputDataReceived += (_, line) => Note(line.Data, output);
        process.ErrorDataReceived += (_, line) => Note(line.Data, errors);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return this;
    }

    /// <summary>Waits for it to end and for the last of both streams.</summary>
    public void WaitForExit() => process.WaitForExit();

    /// <summary>
    /// Null for a process that exited by itself. For one that a signal ended: who died by which signal, the file in
    /// <paramref name="folder"/> that all it printed is left in, and where the system leaves its core.
    /// </summary>
    public string? Died(string who, string folder)
    {
        process.WaitForExit();
        if (ProcessEnd.Died(who, process.ExitCode) is not { } died)
            return null;
        var file = Path.Combine(
            Directory.CreateDirectory(folder).FullName,
            $"died-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{process.Id}.log"
        );
        lock (said)
            File.WriteAllText(file, $"{died}\n{said}");
        return $"{died}; all it printed is in {file}; {CoreOf(process.Id)}";
    }

    public void Dispose() => process.Dispose();

    void Note(string? line, Action<string>? handler)
    {
        if (line is null)
            return;
        lock (said)
            said.Append(line).Append('\n');
        handler?.Invoke(line);
    }

    /// <summary>Where the system's pattern for core files puts this one's, if its limit on their size allowed one.</summary>
    string CoreOf(int id)
    {
        const string Limit = "if `ulimit -c` allowed one";
        var pattern = ReadSetting("core_pattern") ?? "core";
        if (pattern.StartsWith('|'))
            return $"the system handed its core, {Limit}, to {pattern[1..]}";
        var named = pattern.Replace("%p", id.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (named == pattern && ReadSetting("core_uses_pid") == "1")
            named += $".{id}";
        return $"its core, {Limit}, is {Path.Combine(workingFolder, named)}";
    }

    static string? ReadSetting(string name)
    {
        var path = Path.Combine("/proc/sys/kernel", name);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
    }
}
