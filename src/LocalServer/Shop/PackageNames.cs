using System.Xml.Linq;

namespace Dronefall.LocalServer;

/// <summary>
/// The packages' names in each language, as the content build writes them beside the server's files. The shop's rows
/// name a package in English, and the name is looked up by it.
/// </summary>
public sealed class PackageNames(IReadOnlyDictionary<string, XElement> byEnglish)
{
    public const string FileName = "package_names.xml";

    /// <summary>Without the file every package keeps its English name.</summary>
    public static PackageNames Read(string file) =>
        new(
            File.Exists(file)
                ? XDocument
                    .Load(file)
                    .Root!.Elements("package")
                    .ToDictionary(package => (string)package.Attribute("english")!)
                : []
        );

    public string Of(string english, LanguageType language) =>
        byEnglish.GetValueOrDefault(english)?.Attribute(AttributeOf(language))?.Value is { Length: > 0 } name
            ? name
            : english;

    static string AttributeOf(LanguageType language) =>
        language switch
        {
            LanguageType.Korea => "korean",
            LanguageType.Japanese => "japanese",
            _ => "english",
        };
}
