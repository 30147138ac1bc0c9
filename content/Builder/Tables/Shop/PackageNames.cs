using System.Xml.Linq;
using Dronefall.TextFiles;

namespace Dronefall.Builder;

/// <summary>
/// The packages' names in every language, for the game server, which names a package in the language of the player it
/// answers. The shop's rows carry the English name that it looks them up by.
/// </summary>
public sealed class PackageNames : IRecipe
{
    public const string FileName = "package_names.xml";

    public RecipeStage Stage => RecipeStage.Sources;

    public void Build(ContentOutput output)
    {
        var names = new XElement(
            "package_names",
            Packages.All.Select(package => new XElement(
                "package",
                new XAttribute(TextCatalog.English, package.Name),
                SourceTexts.Words.For(package.Name).Select(word => new XAttribute(word.Key, word.Value))
            ))
        );
        output.Server.Add(FileName, FileAsset.Of($"{names}\n"));
    }
}
