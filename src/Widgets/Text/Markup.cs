using System.Globalization;
using System.Text;

namespace Dronefall.Widgets;

/// <summary>The tags that a label understands. Any other bracket is plain text.</summary>
public static class Markup
{
    internal enum Kind
    {
        Color,
        Alpha,
        EndColor,
        Italic,
        Bold,
        Underline,
        Link,
    }

    /// <summary>A tag in a text; <c>Opens</c> is false for the closing form.</summary>
    internal readonly record struct Tag(
        Kind Kind,
        int Length,
        bool Opens = true,
        Color Color = default,
        string? Link = null
    );

    const string LinkPrefix = "url=";

    /// <summary>The length of the tag that starts at this index, or 0 if none does.</summary>
    public static int TagLength(string text, int index) => Read(text, index)?.Length ?? 0;

    /// <summary>The index of the first character at or after this one that is not part of a tag.</summary>
    public static int SkipTags(string text, int index)
    {
        while (Read(text, index) is { } tag)
            index += tag.Length;
        return index;
    }

    public static string Strip(string text)
    {
        var plain = new StringBuilder();
        for (var index = SkipTags(text, 0); index < text.Length; index = SkipTags(text, index + 1))
            plain.Append(text[index]);
        return plain.ToString();
    }

    public static string AlphaTag(float alpha) => $"[{(int)MathF.Round(Math.Clamp(alpha, 0, 1) * 255):X2}]";

    internal static Tag? Read(string text, int index)
    {
        if (index >= text.Length || text[index] != '[')
            return null;
        var end = text.IndexOf(']', index);
        if (end < 0)
            return null;
        var body = text.AsSpan(index + 1, end - index - 1);
        var length = body.Length + 2;
        return body switch
        {
            "-" => new Tag(Kind.EndColor, length),
            "i" or "/i" => new Tag(Kind.Italic, length, body[0] != '/'),
            "b" or "/b" => new Tag(Kind.Bold, length, body[0] != '/'),
            "u" or "/u" => new Tag(Kind.Underline, length, body[0] != '/'),
            "/url" => new Tag(Kind.Link, length, Opens: false),
            _ when body.StartsWith(LinkPrefix) => new Tag(
                Kind.Link,
                length,
                Link: body[LinkPrefix.Length..].ToString()
            ),
            _ => ReadColor(body, length),
        };
    }

    static Tag? ReadColor(ReadOnlySpan<char> digits, int length)
    {
        if (
            digits.Length is not (2 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
        )
            return null;
        if (digits.Length == 6)
            rgba = rgba << 8 | 0xFF;
        float Channel(int shift) => (rgba >> shift & 0xFF) / 255f;
        var color = new Color(Channel(24), Channel(16), Channel(8), Channel(0));
        return new Tag(digits.Length == 2 ? Kind.Alpha : Kind.Color, length, Color: color);
    }
}
