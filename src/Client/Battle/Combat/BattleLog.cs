using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>The battle's diagnostics. While logging is off a line is not even built.</summary>
public static class BattleLog
{
    public static void Info(string line) => Write(Log.Info, line);

    public static void Info(ref Line line) => Info(line.Finish());

    public static void Warning(string line) => Write(Log.Warning, line);

    public static void Warning(ref Line line) => Warning(line.Finish());

    public static void Error(string line) => Write(Log.Error, line);

    public static void Error(ref Line line) => Error(line.Finish());

    static void Write(Action<string> channel, string line)
    {
        if (zorGlobalData.ms_WriteLog)
            channel(line);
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
}
