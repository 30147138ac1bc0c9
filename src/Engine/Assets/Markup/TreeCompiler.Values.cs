/*
 * Turns text from the XML into a value of the type that a member asks for. Parse tries the cases
 * in a fixed order: pending names, strings, lists, references to nodes and assets, text numbers,
 * and last the plain values of ParsePlain. A list sends each item back through Parse, so items
 * follow the same rules as single values. Resolve works with Set: it searches from the owner that
 * Set stored, and raises waitsForTree for a local reference while the tree is not whole.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Dronefall.Engine;

public sealed partial class TreeCompiler
{
    const string PendingPrefix = "pending:";

    /// <summary>
    /// The comma is a separator, so "1,5" is two numbers and a decimal needs a point.
    /// </summary>
    static readonly char[] Separators = [' ', ',', '\n', '\r', '\t'];

    public T Parse<T>(string text, XElement where) => (T)Parse(typeof(T), text, where)!;

    object? Parse(Type type, string text, XElement where)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Tested before strings, so that a string member gets the name without its prefix:
        // "pending:door" marks door and gives "door", or null for other types.
        if (text.StartsWith(PendingPrefix))
        {
            Sources.MarkPending(text[PendingPrefix.Length..], MarkupFile.PlaceOf(where));
            return type == typeof(string) ? text[PendingPrefix.Length..] : null;
        }
        // Returned before the Trim below, so a string keeps its outer blanks.
        if (type == typeof(string))
            return text;
        if (ItemTypeOf(type) is { } item)
            return MakeList(type, item, [.. SplitList(text, item).Select(part => Parse(item, part, where))]);

        text = text.Trim();
        if (type.IsAssignableTo(typeof(Entity)) || type.IsAssignableTo(typeof(Asset)))
            return text == "" ? null : Resolve(type, text, where);
        if (type == typeof(int) && text.StartsWith('@'))
            return TextNumber(text[1..], where);
        // A Parse method called by reflection has its exception wrapped in another, so the filter
        // looks at the innermost one. Other kinds of exception pass through.
        try
        {
            return ParsePlain(type, text);
        }
        catch (Exception error)
            when (error.GetBaseException() is FormatException or OverflowException or ArgumentException)
        {
            return Fail<object>(where, $"\"{text}\" is not a {type.Name}");
        }
    }

    /// <summary>Items part at semicolons; those that are single words also at blanks and commas.</summary>
    static string[] SplitList(string text, Type item)
    {
        // A struct such as Vector2 takes several words, so "1 2; 3 4" is two vectors and "1 2" is
        // one. Color is left out so that "#f00 #0f0" gives two colors; colors written as numbers
        // need semicolons between them.
        var hasParts = item is { IsValueType: true, IsPrimitive: false, IsEnum: false } && item != typeof(Color);
        return text.Split(
            hasParts || text.Contains(';') ? [';'] : Separators,
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
    }

    object? Resolve(Type type, string text, XElement where)
    {
        var isEntity = type.IsAssignableTo(typeof(Entity));
        var isLocal = isEntity && text.StartsWith('#');
        // The null is not stored: Assign sees the flag, and Set reads the member again later.
        if (isLocal && !isWhole)
        {
            waitsForTree = true;
            return null;
        }

        // For a component type the node is looked up first, and then its first component of that
        // type is taken.
        var kind = isEntity ? typeof(Node) : type;
        var found =
            (isLocal ? FindNearest(text[1..]) : Blame(where, () => Sources.FindAsset(text, kind)))
            ?? Fail<object>(where, $"there is no {kind.Name} \"{text}\"");
        return type.IsInstanceOfType(found)
            ? found
            : ((Node)found).Components.FirstOrDefault(type.IsInstanceOfType)
                ?? Fail<object>(where, $"\"{text}\" has no {type.Name}");
    }

    /// <summary>Searches below the owner, then below each node above it, so that a repeated row finds its own parts.</summary>
    Node? FindNearest(string path)
    {
        for (var node = owner; node is not null; node = node.Parent)
        {
            // A lone "#" has an empty path and means the owner itself.
            if ((path == "" ? node : FindBelow(node, path)) is { } found)
                return found;
        }
        return null;
    }

    static object ParsePlain(Type type, string text)
    {
        // Enum.Parse joins flags at commas, so "A|B" is read as "A,B".
        if (type.IsEnum)
            return Enum.Parse(type, text.Replace('|', ','), ignoreCase: true);
        if (type.IsPrimitive)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type == typeof(Curve))
            return ParseCurve(text);
        if (type == typeof(Color) && text.StartsWith('#'))
            return Color.Parse(text);
        // Color skips this step, so that "1 0 0" reaches the number forms below.
        if (type != typeof(Color) && type.GetMethod("Parse", [typeof(string)]) is { IsStatic: true } parse)
            return parse.Invoke(null, [text])!;

        // The type and the count of numbers choose the form: for a Vector3, "2" fills all three
        // axes and "1 2" leaves z at 0. A count without a form throws, and Parse reports it as a
        // fault of the element.
        return (type.Name, Numbers(text, Separators)) switch
        {
            (nameof(Vector2), [var all]) => new Vector2(all),
            (nameof(Vector2), [var x, var y]) => new Vector2(x, y),
            (nameof(Vector3), [var all]) => new Vector3(all),
            (nameof(Vector3), [var x, var y]) => new Vector3(x, y, 0),
            (nameof(Vector3), [var x, var y, var z]) => new Vector3(x, y, z),
            (nameof(Vector4), [var all]) => new Vector4(all),
            (nameof(Vector4), [var x, var y, var z, var w]) => new Vector4(x, y, z, w),
            (nameof(Quaternion), [var pitch, var yaw, var roll]) => Rotations.FromAngles(pitch, yaw, roll),
            (nameof(Color), [var r, var g, var b]) => new Color(r, g, b),
            (nameof(Color), [var r, var g, var b, var a]) => new Color(r, g, b, a),
            (nameof(Rect), [var x, var y, var width, var height]) => new Rect(x, y, width, height),
            _ => throw new FormatException(),
        };
    }

    /// <summary>"0:0 1:1" joins time:value points by lines; "eased 0:0 1:1" comes to rest at each.</summary>
    static Curve ParseCurve(string text)
    {
        var words = text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var eased = words is ["eased", ..];
        // "eased" counts only as the first word and is skipped here. Each other word must give
        // exactly two numbers, so "0:0:1" is refused.
        var points = words
            .Skip(eased ? 1 : 0)
            .Select(word => Numbers(word, [':']) is [var time, var value] ? (time, value) : throw new FormatException())
            .ToArray();
        return eased ? Curve.Eased(points) : Curve.Linear(points);
    }

    /// <summary>
    /// Blank text gives an empty array, which fits none of the forms in ParsePlain.
    /// </summary>
    static float[] Numbers(string text, char[] separators) =>
        Array.ConvertAll(
            text.Split(separators, StringSplitOptions.RemoveEmptyEntries),
            word => float.Parse(word, CultureInfo.InvariantCulture)
        );
}
