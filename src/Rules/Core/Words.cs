namespace Dronefall.Client;

/// <summary>The texts of the current language, in reach everywhere as plain <c>Str</c>.</summary>
public static class Words
{
    /// <summary>Where the texts come from: the game hands in its language; elsewhere every text is "Error".</summary>
    public static Func<int, string?> Language { get; set; } = _ => null;

    /// <summary>
    /// A text by number, with its placeholders {0}, {1}, … filled if values are given, and the particles
    /// written in both forms chosen by the words filled before them. Text 0 is empty.
    /// </summary>
    public static string Str(int text, params ReadOnlySpan<object?> values)
    {
        var words = text == 0 ? "" : Language(text) ?? "Error";
        return values.IsEmpty ? words : Particles.Choose(string.Format(words, values));
    }
}
