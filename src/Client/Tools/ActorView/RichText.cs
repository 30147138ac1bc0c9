using System.Text.RegularExpressions;

namespace Dronefall.Client;

/// <summary>Captions with colour tags, as the developer tools write them.</summary>
public static partial class RichText
{
    /// <summary>The caption without its colour tags, for controls that draw in one colour.</summary>
    public static string Plain(string text) => ColorTag().Replace(text, "");

    [GeneratedRegex("</?color(=#[0-9A-Fa-f]{6,8})?>")]
    private static partial Regex ColorTag();
}
