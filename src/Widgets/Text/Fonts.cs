using SkiaSharp;

namespace Dronefall.Widgets;

/// <summary>A character in the typeface that has it. Its advance is a share of the font size.</summary>
sealed class Character(SKTypeface face, ushort glyph, float advance)
{
    public SKTypeface Face => face;
    public ushort Glyph => glyph;
    public float Advance => advance;
}

/// <summary>Finds characters in the system's fonts, falling back from face to face.</summary>
static class Fonts
{
    const float MeasuringSize = 256;

    static readonly string[] Families =
    [
        "Noto Sans",
        "Segoe UI",
        "Helvetica Neue",
        "Noto Sans CJK KR",
        "Malgun Gothic",
        "Apple SD Gothic Neo",
        "Yu Gothic UI",
        "Hiragino Sans",
        "DejaVu Sans",
    ];

    /// <summary>
    /// The faces of a script, tried first for its own letters and for Latin letters and digits while its language is
    /// read: a Korean or Japanese line's roman numeral then stands in the design of its letters, where the first Latin
    /// face would draw it in another, whose capital I has serifs, and Japanese takes the Japanese forms of ideographs.
    /// </summary>
    static readonly Dictionary<string, string[]> ScriptFamilies = new()
    {
        ["ko"] = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"],
        ["ja"] = ["Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans"],
    };

    static readonly Lock Gate = new();
    static readonly Dictionary<(int Code, bool Bold, string Script), Character> Known = [];
    static readonly Dictionary<(string Family, bool Bold), SKTypeface?> Faces = [];
    static string s_Script = "";

    /// <summary>The script of the language being read ("ko", "ja"), whose faces come first; empty for the others.</summary>
    public static string Script
    {
        get
        {
            lock (Gate)
                return s_Script;
        }
        set
        {
            lock (Gate)
                s_Script = value ?? "";
        }
    }

    public static Character Find(int code, bool bold)
    {
        lock (Gate)
        {
            // Not the signs between: a script's face draws many of them full width, as its own are (×, …, ·).
            var script = IsLatinLetterOrDigit(code) || code >= FirstEastAsian ? s_Script : "";
            var key = (code, bold, script);
            if (!Known.TryGetValue(key, out var character))
                Known[key] = character = Measure(code, bold, ScriptFamilies.GetValueOrDefault(script, []));
            return character;
        }
    }

    /// <summary>
    /// Finds the faces of these characters, and draws one, on another thread: the system's fonts are looked up and the
    /// code that measures and draws them compiled before the first text is laid out.
    /// </summary>
    public static Task ReadyAhead(string characters) =>
        Task.Run(() =>
        {
            foreach (var bold in (ReadOnlySpan<bool>)[false, true])
            foreach (var code in characters)
                Find(code, bold);
            Glyphs.Rehearse(Find(characters[0], bold: false), size: 24);
        });

    /// <summary>Where the East Asian scripts begin: their radicals, then kana, ideographs, Hangul and full-width forms.</summary>
    const int FirstEastAsian = 0x2E80;

    static bool IsLatinLetterOrDigit(int code) => code < 128 && char.IsAsciiLetterOrDigit((char)code);

    public static SKFont Open(SKTypeface face, float size) =>
        new(face, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    static Character Measure(int code, bool bold, string[] first)
    {
        var face =
            first.Concat(Families).Select(family => Face(family, bold)).FirstOrDefault(face => Has(face, code))
            ?? SKFontManager.Default.MatchCharacter(code)
            ?? SKTypeface.Default;
        using var font = Open(face, MeasuringSize);
        var glyph = font.GetGlyph(code);
        return new Character(face, glyph, font.MeasureText([glyph]) / MeasuringSize);
    }

    static bool Has(SKTypeface? face, int code)
    {
        if (face is null)
            return false;
        using var font = Open(face, MeasuringSize);
        return font.ContainsGlyph(code);
    }

    static SKTypeface? Face(string family, bool bold)
    {
        if (Faces.TryGetValue((family, bold), out var face))
            return face;
        face = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return Faces[(family, bold)] = face?.FamilyName == family ? face : null;
    }
}
