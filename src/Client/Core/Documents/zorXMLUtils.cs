/*
 * Converts between typed values and XML attributes. Single numbers and booleans are read through
 * Read, while rectangles, colours and offsets go through ReadAll, which builds attribute names
 * from a prefix and a list of parts. Writing ends in WriteString, directly or through WriteAll.
 * Readers and writers of a composite share the same part list, so their names and order agree.
 */
using System.Xml.Linq;

namespace Dronefall.Client;

/// <summary>
/// Typed values in the attributes of an XML element. A malformed value throws <see cref="FormatException"/>, as does a
/// missing part of a colour, rectangle or offset. Without an element nothing is written and a <c>ref</c> stays as it is.
/// </summary>
public static class zorXMLUtils
{
    /// <summary>
    /// The order is a contract: ToRect and Parts work by position. Renaming a part makes existing
    /// documents unreadable.
    /// </summary>
    static readonly string[] RectParts = ["RectX", "RectY", "RectWidth", "RectHeight"];
    /// <summary>
    /// Same order as the components of the Vector4 that the colour is built from.
    /// </summary>
    static readonly string[] ColorParts = ["ColorR", "ColorG", "ColorB", "ColorA"];
    static readonly string[] OffsetParts = ["left", "top", "right", "bottom"];

    /// <summary>
    /// A missing element, a missing attribute and an empty attribute all give "".
    /// </summary>
    public static string ReadString(XElement? element, string name) => element?.Attribute(name)?.Value ?? "";

    public static void ReadString(XElement? element, string name, out string value) =>
        value = ReadString(element, name);

    public static int ReadInt(XElement? element, string name) => Read(element, name, int.Parse, 0);

    /// <summary>
    /// The old value survives only a missing element; a missing attribute sets 0.
    /// </summary>
    public static void ReadInt(XElement? element, string name, ref int value) =>
        value = Read(element, name, int.Parse, value);

    public static void ReadFloat(XElement? element, string name, ref float value) =>
        value = Read(element, name, float.Parse, value);

    public static bool ReadBool(XElement? element, string name) => Read(element, name, bool.Parse, false);

    public static void ReadBool(XElement? element, string name, ref bool value) =>
        value = Read(element, name, bool.Parse, value);

    /// <summary>
    /// Reads name_x and name_y one by one, so a missing part becomes 0 instead of throwing, and X
    /// is already changed if Y turns out malformed.
    /// </summary>
    public static void ReadVector2(XElement? element, string name, ref Vector2 value)
    {
        ReadFloat(element, name + "_x", ref value.X);
        ReadFloat(element, name + "_y", ref value.Y);
    }

    /// <summary>
    /// Uses the bare names RectX to RectHeight, so an element can hold one such rectangle; ReadRect
    /// puts a name in front to allow several.
    /// </summary>
    public static Rect ReadRectToXMLNode(XElement? element) =>
        element is null ? default : ToRect(ReadAll(element, "", RectParts, float.Parse));

    public static void ReadRect(XElement? element, string name, ref Rect value) =>
        value = element is null ? value : ToRect(ReadAll(element, name + "_", RectParts, float.Parse));

    /// <summary>Reads "left,right,top,bottom".</summary>
    public static Rect ReadRectToXMLNodePadding0(XElement? element, string name) =>
        ReadString(element, name).Split(',') is [var left, var right, var top, var bottom, ..]
            ? Rect.FromCorners(new(float.Parse(left), float.Parse(top)), new(float.Parse(right), float.Parse(bottom)))
            : default;

    /// <summary>
    /// White stands for a missing element only; an element lacking a channel throws.
    /// </summary>
    public static Color ReadColorToXMLNode(XElement? element) =>
        element is null ? Color.White : new(new Vector4(ReadAll(element, "", ColorParts, float.Parse)));

    public static void ReadColor(XElement? element, string name, ref Color value) =>
        value = element is null ? value : new(new Vector4(ReadAll(element, name + "_", ColorParts, float.Parse)));

    public static void ReadRectOffset(
        XElement? element,
        string name,
        ref (int Left, int Top, int Right, int Bottom) value
    )
    {
        // OffsetParts has four entries, so the list pattern matches and serves to unpack them. For
        // "pad" the first attribute is pad_RectOffset_left.
        if (
            element is not null
            && ReadAll(element, name + "_RectOffset_", OffsetParts, int.Parse)
                is [var left, var top, var right, var bottom]
        )
            value = (left, top, right, bottom);
    }

    /// <summary>
    /// Adds the attribute or replaces its value; an empty string is still written as an attribute.
    /// </summary>
    public static void WriteString(XElement? element, string name, string value) =>
        element?.SetAttributeValue(name, value);

    /// <summary>
    /// Writes "True" or "False", which bool.Parse accepts.
    /// </summary>
    public static void WriteBool(XElement? element, string name, bool value) => WriteString(element, name, $"{value}");

    public static void WriteInt(XElement? element, string name, int value) => WriteString(element, name, $"{value}");

    public static void WriteFloat(XElement? element, string name, float value) =>
        WriteString(element, name, $"{value}");

    public static void WriteDouble(XElement? element, string name, double value) =>
        WriteString(element, name, $"{value}");

    /// <summary>
    /// The lower-case parts must stay the same as the suffixes in ReadVector2.
    /// </summary>
    public static void WriteVector2(XElement? element, string name, Vector2 value) =>
        WriteAll(element, name + "_", ["x", "y"], [value.X, value.Y]);

    public static void WriteRectToXMLNode(XElement? element, Rect value) =>
        WriteAll(element, "", RectParts, Parts(value));

    public static void WriteRect(XElement? element, string name, Rect value) =>
        WriteAll(element, name + "_", RectParts, Parts(value));

    public static void WriteColorToXMLNode(XElement? element, Color value) =>
        WriteAll(element, "", ColorParts, Parts(value));

    public static void WriteColor(XElement? element, string name, Color value) =>
        WriteAll(element, name + "_", ColorParts, Parts(value));

    public static void WriteRectOffset(
        XElement? element,
        string name,
        (int Left, int Top, int Right, int Bottom) value
    ) => WriteAll(element, name + "_RectOffset_", OffsetParts, [value.Left, value.Top, value.Right, value.Bottom]);

    /// <summary>
    /// Three outcomes, for ReadInt on a ref holding 7: no element keeps 7, an element without the
    /// attribute gives 0, and the attribute "12" gives 12.
    /// </summary>
    static T Read<T>(XElement? element, string name, Func<string, T> parse, T withoutElement)
        where T : struct =>
        element is null ? withoutElement
        : element.Attribute(name) is { } attribute ? parse(attribute.Value)
        : default;

    /// <summary>
    /// A missing part reaches the parser as "" and throws. The parts are parsed before the caller
    /// assigns, so a failure leaves its ref unchanged.
    /// </summary>
    static T[] ReadAll<T>(XElement element, string prefix, string[] parts, Func<string, T> parse) =>
        Array.ConvertAll(parts, part => parse(ReadString(element, prefix + part)));

    /// <summary>
    /// Zip pairs by position and stops at the shorter array, so a missing value would be dropped
    /// silently.
    /// </summary>
    static void WriteAll<T>(XElement? element, string prefix, string[] parts, T[] values)
    {
        foreach (var (part, value) in parts.Zip(values))
            WriteString(element, prefix + part, $"{value}");
    }

    static Rect ToRect(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);

    /// <summary>
    /// Must list the values in the order of RectParts, as ToRect reads them.
    /// </summary>
    static float[] Parts(Rect rect) => [rect.X, rect.Y, rect.Width, rect.Height];

    static float[] Parts(Color color) => [color.R, color.G, color.B, color.A];
}
