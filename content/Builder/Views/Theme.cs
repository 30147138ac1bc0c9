using System.Reflection;
using System.Xml.Linq;
using Dronefall.Art;
using SkiaSharp;

namespace Dronefall.Builder;

/// <summary>The default attributes of each tag and style, read from <c>views/_Theme.xml</c>, and the colours by name.</summary>
public static class Theme
{
    static readonly Lazy<XElement> Styles = new(() =>
        XElement.Load(Path.Combine(Repository.Root, "content", "views", "_Theme.xml"))
    );

    /// <summary>Gives an element the attributes of its styles (a later one wins) and of its tag, where it has none of its own.</summary>
    public static void Apply(XElement element)
    {
        var names = MarkupFile.Take(element, "style")?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        var styles = names
            .Reverse()
            .Select(name => Find(element.Name, name) ?? throw new ArgumentException($"there is no style \"{name}\""));
        SplitSize(element);
        foreach (var style in styles.Append(Find(element.Name, null)).OfType<XElement>())
        {
            foreach (var attribute in style.Attributes().Where(attribute => attribute.Name != "style"))
                element.SetAttributeValue(attribute.Name, (element.Attribute(attribute.Name) ?? attribute).Value);
            SplitSize(element);
        }
    }

    /// <summary>Turns a name of the <see cref="Palette"/>, perhaps with a percentage of opacity (<c>cyan/40</c>), into digits.</summary>
    public static string ToDigits(string color)
    {
        var parts = color.Split('/');
        var field = typeof(Palette).GetField(
            parts[0],
            BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase
        );
        if (field?.GetValue(null) is not SKColor named)
            return color;
        return Color
            .FromBytes(named.Red, named.Green, named.Blue)
            .WithAlpha(parts.Length > 1 ? float.Parse(parts[1]) / 100 : 1)
            .ToString();
    }

    static XElement? Find(XName tag, string? style) =>
        Styles.Value.Elements(tag).FirstOrDefault(each => each.Attribute("style")?.Value == style);

    static void SplitSize(XElement element)
    {
        if (MarkupFile.Take(element, "size")?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not { } size)
            return;
        element.SetAttributeValue("width", element.Attribute("width")?.Value ?? size[0]);
        element.SetAttributeValue("height", element.Attribute("height")?.Value ?? size[^1]);
    }
}
