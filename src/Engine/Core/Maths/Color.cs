/*
 * Holds a colour as four floats, does its arithmetic through Vector4 and converts to and from
 * bytes and hex text. Channels are clamped only when text is made, so sums and products may leave
 * the range from 0 to 1, and a glowing colour loses its excess in ToHex and ToString.
 */
using System.Globalization;

namespace Dronefall.Engine;

/// <summary>Red, green, blue and opacity, from 0 to 1; above 1 for what glows.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public Color(Vector4 rgba)
        : this(rgba.X, rgba.Y, rgba.Z, rgba.W) { }

    public static Color Clear => new(0, 0, 0, 0);
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    public readonly Vector4 Vector => new(R, G, B, A);

    public static Color operator *(Color a, Color b) => new(a.Vector * b.Vector);

    /// <summary>
    /// Scales the opacity too: White * 0.5f is a half-transparent grey.
    /// </summary>
    public static Color operator *(Color color, float factor) => new(color.Vector * factor);

    public static Color operator +(Color a, Color b) => new(a.Vector + b.Vector);

    public static Color operator -(Color a, Color b) => new(a.Vector - b.Vector);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(new Vector4(r, g, b, a) / 255);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255) with
        {
            A = alpha,
        };

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // A failed parse leaves all four channels at 0, opacity included.
        color = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // With eight digits the lowest byte is the opacity: FF800040 splits into FF8000 and 40,
        // which is 64 / 255, about 0.25.
        color = text.Length == 6 ? Hex((int)bits) : Hex((int)(bits >> 8), (bits & 255) / 255f);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As RRGGBB, the form that label markup takes.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public override readonly string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    /// <summary>
    /// Halves round to even, so 0.5 gives 127.5, then 128, written as 80.
    /// </summary>
    static int ToByte(float channel) => Maths.Round(Maths.Clamp01(channel) * 255);
}
