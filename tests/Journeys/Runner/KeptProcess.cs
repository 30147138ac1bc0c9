using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Dronefall.Journeys;

/// <summary>
/// A child process whose standard output and error are kept together in the order they come, so that one that a
/// signal ends leaves all it said in a file: the last lines before a native crash are what tells where it was. The
/// runtime beside it writes a report of every thread's stack, the managed frames named, as it dies.
/// </summary>
public sealed class KeptProcess : IDisposable
{
    /// <summary>
    /// The C library writes its own last words, such as a heap it found corrupt, to the terminal where there is one;
    /// with this set they go to the error stream, which is kept.
    /// </summary>
    const string FatalToErrors = "LIBC_FATAL_STDERR_";

    /// <summary>
    /// The runtime's own switches for what it leaves as it dies: a small dump (its threads' stacks and the modules, not
    /// the heap) and, beside it, a report of the stacks that can be read as it is.
    /// </summary>
    static readonly (string Name, string Value)[] DumpSwitches =
    [
        ("DOTNET_DbgEnableMiniDump", "1"),
        ("DOTNET_DbgMiniDumpType", "1"),
        ("DOTNET_EnableCrashReport", "1"),
    ];

    const string DumpNameSwitch = "DOTNET_DbgMiniDumpName";
    const string CrashReport = ".crashreport.json";

    readonly Process process;
    readonly StringBuilder said = new();
    readonly string workingFolder;
    readonly string folder;

    /// <summary>
    /// Starts it; <see cref="Read"/> then begins to read what it prints, which waits in its pipes till then. What its
    /// death leaves goes to <paramref name="folder"/>.
    /// </summary>
    public KeptProcess(ProcessStartInfo start, string folder)
    {
        this.folder = Directory.CreateDirectory(folder).FullName;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment[FatalToErrors] = "1";
        foreach (var (name, value) in DumpSwitches)
            start.Environment[name] = value;
        start.Environment[DumpNameSwitch] = Path.Combine(this.folder, "died-%p.dmp");
        workingFolder = start.WorkingDirectory is { Length: > 0 } working ? working : Environment.CurrentDirectory;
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
    /// Null for a process that exited by itself. For one that a signal ended: who died by which signal, the file that
    /// all it printed is left in, the runtime's report of its stacks if it wrote one, and where the system leaves its core.
    /// </summary>
    public string? Died(string who)
    {
        process.WaitForExit();
        if (ProcessEnd.Died(who, process.ExitCode) is not { } died)
            return null;
        var id = process.Id.ToString(CultureInfo.InvariantCulture);
        var file = Path.Combine(
            folder,
            $"died-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{id}.log"
        );
        lock (said)
            File.WriteAllText(file, $"{died}\n{said}");
        var report = Path.Combine(folder, $"died-{id}.dmp{CrashReport}");
        return $"{died}; all it printed is in {file}; "
            + (File.Exists(report) ? $"the runtime's report of its threads' stacks is {report}; " : "")
            + CoreOf(process.Id);
    }

    public void Dispose() => process.Dispose();

    /// <summary>
    /// Raises this process's limit on the size of a core to the most the system allows it, as `ulimit -c` does, so that
    /// the children it starts after leave one.
    /// </summary>
    public static void AllowCores()
    {
        const int CoreSize = 4;
        if (getrlimit(CoreSize, out var limit) == 0 && limit.Current != limit.Most)
            _ = setrlimit(CoreSize, limit with { Current = limit.Most });
    }

    readonly record struct Limit(ulong Current, ulong Most);

    [DllImport("libc")]
    static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc")]
    static extern int setrlimit(int resource, in Limit limit);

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
