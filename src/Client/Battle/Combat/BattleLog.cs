using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>
/// The battle's diagnostics. While logging is off a line is not even built, unless warnings are asked for alone: then
/// warnings and errors are written and the other lines still not built.
/// </summary>
public static class BattleLog
{
    /// <summary>Writes warnings and errors while the rest of the log is off, for a run that must end with none.</summary>
    public static bool WritesWarnings { get; set; }

    /// <summary>Hears each warning as it is written; errors are heard in the log's own way.</summary>
    public static event Action<string>? Warned;

    static bool WritesProblems => zorGlobalData.ms_WriteLog || WritesWarnings;

    public static void Info(string line)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info(line);
    }

    public static void Info(ref Line line) => Info(line.Finish());

    public static void Warning(string line)
    {
        if (WriteProblem(Log.Warning, line))
            Warned?.Invoke(line);
    }

    public static void Warning(ref ProblemLine line) => Warning(line.Finish());

    public static void Error(string line) => WriteProblem(Log.Error, line);

    public static void Error(ref ProblemLine line) => Error(line.Finish());

    static bool WriteProblem(Action<string> channel, string line)
    {
        if (WritesProblems)
            channel(line);
        return WritesProblems;
    }

    /// <summary>An interpolated line whose holes are evaluated only while logging is on.</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        DefaultInterpolatedStringHandler _text;

        public Line(int literalLength, int holes, out bool isWanted)
        {
            isWanted = zorGlobalData.ms_WriteLog;
            _text = isWanted ? new(literalLength, holes) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        internal string Finish() => _text.ToStringAndClear();
    }

    /// <summary>A warning or an error whose holes are evaluated only while such lines are written.</summary>
    [InterpolatedStringHandler]
    public ref struct ProblemLine
    {
        DefaultInterpolatedStringHandler _text;

        public ProblemLine(int literalLength, int holes, out bool isWanted)
        {
            isWanted = WritesProblems;
            _text = isWanted ? new(literalLength, holes) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        internal string Finish() => _text.ToStringAndClear();
    }
}
