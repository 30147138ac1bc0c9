using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>
/// A send's note on its arguments for the debug log. It is formatted only while the log is on, so that a send with
/// the log off spends nothing on a line nobody reads.
/// </summary>
[InterpolatedStringHandler]
public ref struct SendDetail
{
    DefaultInterpolatedStringHandler m_Text;
    readonly bool m_IsWritten;

    public SendDetail(int literalLength, int formattedCount, out bool isWritten)
    {
        m_IsWritten = isWritten = zorGlobalData.ms_WriteLog;
        m_Text = isWritten ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string text) => m_Text.AppendLiteral(text);

    public void AppendFormatted<T>(T value) => m_Text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => m_Text.AppendFormatted(value, format);

    /// <summary>The note, or an empty one for a send that has none or while the log is off.</summary>
    public string Text() => m_IsWritten ? m_Text.ToStringAndClear() : "";
}
