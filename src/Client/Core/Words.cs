namespace Dronefall.Client;

/// <summary>The texts of the current language, in reach everywhere as plain <c>Str</c>.</summary>
public static class Words
{
    public static string Str(int text) => zorGlobalData.Str(text);

    /// <summary>A text with its placeholders {0}, {1}, … filled.</summary>
    public static string Str(int text, params ReadOnlySpan<object?> values) => string.Format(Str(text), values);
}
