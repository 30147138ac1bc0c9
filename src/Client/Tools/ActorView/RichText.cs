using System.Text.RegularExpressions;

namespace Dronefall.Client;

/// <summary>Captions with colour tags, as the developer tools write them.</summary>
public static partial class RichText
{
    /// <summary>The caption with its colour tags in the labels' own form, for controls that draw each part in its colour.</summary>
    public static string Markup(string text) =>
        ColorTag().Replace(text, tag => tag.Groups[1].Success ? $"[{tag.Groups[1].Value[2..]}]" : "[-]");

    [GeneratedRegex("</?color(=#[0-9A-Fa-f]{6,8})?>")]
    private static partial Regex ColorTag();
}
