/*
 * Turns markup text into one plain XML tree with its includes, repeats, slots and formulas worked
 * out. Parse reads the text and hands the root to Expand, which copies an element and goes on to
 * its children through ExpandChildren. A Scope travels down with the recursion and holds what a
 * branch may see: its file, variables, slot and include depth. It is only ever copied with new
 * values, so siblings do not see each other's variables. Each copied element gets an Origin
 * annotation, from which PlaceOf finds the file and line for a fault.
 */
using System.Data;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Variables = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Dronefall.Engine;

/// <summary>Reads the XML of an object tree and expands its includes and repeats. Every element remembers its place.</summary>
public static partial class MarkupFile
{
    /// <summary>
    /// The file given to Parse is at depth 0, so sixteen includes can nest and the seventeenth
    /// fails. Without the limit, a file that includes itself would recurse without end.
    /// </summary>
    const int DeepestInclude = 16;

    public static XElement Load(string file) => Parse(File.ReadAllText(file), file);

    public static XElement Parse(string xml, string file)
    {
        var root = Read(xml, file);
        // Counted after the expansion, because a root that is a Repeat or a Slot can give no tree
        // or several.
        return Expand(root, new Scope(file, Variables.Empty, [], 0)).ToList() is [var only]
            ? only
            : throw new ContentException(new SourcePlace(file, 1), "a file must give exactly one tree");
    }

    /// <summary>An element that a tag made up itself counts as written where its nearest real ancestor was.</summary>
    public static SourcePlace PlaceOf(XElement element) =>
        element
            .AncestorsAndSelf()
            .Select(each => each.Annotation<Origin>())
            .FirstOrDefault(found => found is not null)
            ?.Place
        ?? new SourcePlace("", 0);

    static XElement Read(string xml, string file)
    {
        try
        {
            return XElement.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(new SourcePlace(file, error.LineNumber), error.Message);
        }
    }

    static IEnumerable<XElement> Expand(XElement source, Scope scope)
    {
        var place = new SourcePlace(scope.File, ((IXmlLineInfo)source).LineNumber);
        // The source itself stays unchanged, since a Repeat expands the same children once for
        // each value.
        var element = new XElement(source.Name);
        element.AddAnnotation(new Origin(place));
        foreach (var attribute in source.Attributes())
            element.SetAttributeValue(attribute.Name, Substitute(attribute.Value, scope.Variables, place));

        switch (source.Name.LocalName)
        {
            case "Repeat":
                // Taken from the copy, whose attributes are already substituted, so count="{n}"
                // can use a variable of an outer Repeat.
                var variable = Take(element, "var") ?? "i";
                return RepeatValues(element, place)
                    .SelectMany(value =>
                        ExpandChildren(source, scope with { Variables = scope.Variables.SetItem(variable, value) })
                    );
            case "Include":
                // The children are expanded only when the included file asks for them, yet with
                // the variables and file of the place where they were written.
                return Include(element, () => ExpandChildren(source, scope), scope, place);
            case "Slot":
                return scope.Slot.SelectMany(fill => fill());
        }

        // The expanded children have no parent yet, so Add attaches them as they are. It would
        // clone elements that had one, and clones lose the Origin annotation. Text that stands
        // beside child elements is dropped.
        if (source.HasElements)
            element.Add(ExpandChildren(source, scope));
        else if (!source.IsEmpty)
            element.Value = Substitute(source.Value, scope.Variables, place);
        return [element];
    }

    static IEnumerable<XElement> ExpandChildren(XElement source, Scope scope) =>
        source.Elements().SelectMany(child => Expand(child, scope));

    static IEnumerable<string> RepeatValues(XElement repeat, SourcePlace place)
    {
        if (Take(repeat, "each") is { } each)
            return each.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // count="3" from="1" gives 1, 2 and 3. A negative count gives nothing; a missing one is a
        // fault.
        return
            int.TryParse(Take(repeat, "count"), out var count)
            && int.TryParse(Take(repeat, "from") ?? "0", out var from)
            ? Enumerable.Range(from, Math.Max(0, count)).Select(number => $"{number}")
            : throw new ContentException(place, "Repeat needs each=\"a b c\", or a whole count and perhaps from");
    }

    static IEnumerable<XElement> Include(
        XElement include,
        Func<IEnumerable<XElement>> children,
        Scope scope,
        SourcePlace place
    )
    {
        var name = Take(include, "file") ?? "";
        // A relative name starts from the folder of the including file.
        var file = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(scope.File) ?? "", name));
        if (!File.Exists(file))
            throw new ContentException(place, $"the included file \"{name}\" does not exist");
        if (scope.Depth >= DeepestInclude)
            throw new ContentException(place, $"\"{name}\" includes itself");

        var root = Read(File.ReadAllText(file), file);
        var inner = new Scope(file, scope.Variables, [children], scope.Depth + 1);
        if (root.Name == "Fragment")
        {
            // The attributes of a Fragment declare its parameters and their defaults. Take has
            // already removed "file", so it is not mistaken for one.
            if (include.Attributes().FirstOrDefault(given => root.Attribute(given.Name) is null) is { } unknown)
                throw new ContentException(place, $"\"{name}\" has no parameter \"{unknown.Name}\"");
            // With size="10" on the Fragment, {size} is 10 unless the Include gives its own size.
            // The includer's other variables stay visible inside.
            var values = root.Attributes()
                .Select(each => KeyValuePair.Create(each.Name.LocalName, (include.Attribute(each.Name) ?? each).Value));
            return ExpandChildren(root, inner with { Variables = scope.Variables.SetItems(values) });
        }

        // Any other root is a tree of its own: the attributes of the Include override those of the
        // root, and the children go at its end instead of into a Slot.
        var tree = Expand(root, inner with { Slot = [] }).First();
        foreach (var attribute in include.Attributes())
            tree.SetAttributeValue(attribute.Name, attribute.Value);
        tree.Add(children());
        return [tree];
    }

    /// <summary>Removes an attribute and gives its value.</summary>
    public static string? Take(XElement element, string name)
    {
        var attribute = element.Attribute(name);
        attribute?.Remove();
        return attribute?.Value;
    }

    /// <summary>Replaces {i}, {i*120-60} and {i+1:00}. Braces that name no variable stay as they are.</summary>
    static string Substitute(string text, Variables variables, SourcePlace place) =>
        variables.IsEmpty
            ? text
            : Braces()
                .Replace(
                    text,
                    match =>
                    {
                        var (formula, format) = (match.Groups[1].Value, match.Groups[2].Value);
                        // A lone {name} gives the variable's text untouched, so it need not be a
                        // number.
                        if (format == "" && variables.TryGetValue(formula, out var plain))
                            return plain;
                        // With i = 2, {i*120-60} becomes 2*120-60 and gives 180. If no word was
                        // replaced, the braces stay.
                        var sum = Word().Replace(formula, word => variables.GetValueOrDefault(word.Value, word.Value));
                        return sum == formula ? match.Value : Compute(sum, format, place);
                    }
                );

    static string Compute(string sum, string format, SourcePlace place)
    {
        try
        {
            // DataTable evaluates the arithmetic. For {i+1:00} with i = 4 it gets "4+1", and the
            // format makes 05 of the result.
            using var calculator = new DataTable();
            return Convert.ToDouble(calculator.Compute(sum, null)).ToString(format, CultureInfo.InvariantCulture);
        }
        catch (DataException)
        {
            throw new ContentException(place, $"\"{sum}\" cannot be computed");
        }
    }

    /// <summary>
    /// Group 1 is the formula and group 2 the format, empty if there is no colon.
    /// </summary>
    [GeneratedRegex(@"\{([^{}:]+)(?::([^{}]+))?\}")]
    private static partial Regex Braces();

    /// <summary>
    /// Matches whole words, so a variable i is not replaced inside "index".
    /// </summary>
    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Word();

    sealed record Origin(SourcePlace Place);

    /// <summary>
    /// Slot holds one function inside an included Fragment and none elsewhere, where a Slot element
    /// gives nothing.
    /// </summary>
    sealed record Scope(string File, Variables Variables, Func<IEnumerable<XElement>>[] Slot, int Depth);
}
