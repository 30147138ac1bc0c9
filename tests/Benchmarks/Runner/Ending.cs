namespace Dronefall.Benchmarks;

/// <summary>How a child process ended, where a signal ended it.</summary>
static class Ending
{
    /// <summary>Linux's numbering, from 1; those above are the real-time signals, known by their number alone.</summary>
    static readonly string[] Names =
    [
        "SIGHUP",
        "SIGINT",
        "SIGQUIT",
        "SIGILL",
        "SIGTRAP",
        "SIGABRT",
        "SIGBUS",
        "SIGFPE",
        "SIGKILL",
        "SIGUSR1",
        "SIGSEGV",
        "SIGUSR2",
        "SIGPIPE",
        "SIGALRM",
        "SIGTERM",
        "SIGSTKFLT",
        "SIGCHLD",
        "SIGCONT",
        "SIGSTOP",
        "SIGTSTP",
        "SIGTTIN",
        "SIGTTOU",
        "SIGURG",
        "SIGXCPU",
        "SIGXFSZ",
        "SIGVTALRM",
        "SIGPROF",
        "SIGWINCH",
        "SIGIO",
        "SIGPWR",
        "SIGSYS",
    ];

    /// <summary>
    /// The runtime gives a child that a signal ended the exit code 128 and the signal's number, which no program of
    /// ours exits with otherwise (they end with 0, 1 or 2): the signal's name and number, or null for an exit.
    /// </summary>
    public static string? SignalOf(int exitCode) => exitCode is > 128 and <= 128 + 64 ? Named(exitCode - 128) : null;

    /// <summary>A line for a child that a signal ended, or null for one that exited.</summary>
    public static string? Died(string who, int exitCode) =>
        SignalOf(exitCode) is { } signal ? $"{who} died of {signal}" : null;

    static string Named(int signal) =>
        signal <= Names.Length ? $"{Names[signal - 1]} (signal {signal})" : $"signal {signal}";
}
