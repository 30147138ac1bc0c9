namespace Dronefall.Journeys;

/// <summary>How a child process ended, in words.</summary>
public static class ProcessEnd
{
    /// <summary>Above this, an exit code is what the runtime reports for a process that a signal ended: this and its number.</summary>
    const int BySignal = 128;

    const int HighestSignal = 64;

    static readonly string[] Names =
    [
        "",
        "HUP",
        "INT",
        "QUIT",
        "ILL",
        "TRAP",
        "ABRT",
        "BUS",
        "FPE",
        "KILL",
        "USR1",
        "SEGV",
        "USR2",
        "PIPE",
        "ALRM",
        "TERM",
        "STKFLT",
        "CHLD",
        "CONT",
        "STOP",
        "TSTP",
        "TTIN",
        "TTOU",
        "URG",
        "XCPU",
        "XFSZ",
        "VTALRM",
        "PROF",
        "WINCH",
        "IO",
        "PWR",
        "SYS",
    ];

    /// <summary>The signal that ended a process, as "SIGSEGV (11)"; null for a process that exited by itself.</summary>
    public static string? Signal(int exitCode) =>
        exitCode - BySignal is > 0 and <= HighestSignal and var number
            ? $"{(number < Names.Length ? $"SIG{Names[number]}" : "signal")} ({number})"
            : null;

    /// <summary>"Who died by the signal SIGSEGV (11)" for a process that a signal ended, or null for one that exited.</summary>
    public static string? Died(string who, int exitCode) =>
        Signal(exitCode) is { } signal ? $"{who} died by the signal {signal}" : null;

    /// <summary>"died by the signal SIGSEGV (11)", or "exited with the code 1".</summary>
    public static string Describe(int exitCode) =>
        Signal(exitCode) is { } signal ? $"died by the signal {signal}" : $"exited with the code {exitCode}";
}
