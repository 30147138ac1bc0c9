namespace Dronefall.Client;

/// <summary>The texts of the current language, in reach everywhere as plain <c>Str</c>.</summary>
public static class Words
{
    /// <summary>A text by number, with its placeholders {0}, {1}, … filled if values are given.</summary>
    public static string Str(int text, params ReadOnlySpan<object?> values) =>
        values.IsEmpty ? zorGlobalData.Str(text) : string.Format(zorGlobalData.Str(text), values);
}
