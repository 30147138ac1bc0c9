using System.Text.RegularExpressions;
using Dronefall.Builder;
using Dronefall.Tests;
using Dronefall.Widgets;

namespace Dronefall.Content.Tests;

/// <summary>The words that a view writes itself, where no language table words them.</summary>
public sealed partial class ViewWordsTests : WorldTest
{
    static readonly AssetPack Views = ContentFolder.Default.OpenBundle("resui_1.1.1");

    /// <summary>
    /// A label that a view words itself holds no word a Korean or Japanese player would read in English, as a badge
    /// "ZONE 1" beside 구역 would; only the marks that read alike in every edition stand so: a level's Lv, the top
    /// level's MAX, the SS grade and a price's currency code.
    /// </summary>
    [Fact]
    public void AViewWritesNoWordThatALanguageWordsOtherwise()
    {
        var found = Views
            .Names.Select(name => (name, node: Views.Load<Node>(name)))
            .Where(view => view.node is not null)
            .SelectMany(view =>
                view.node!.Walk()
                    .Select(node => node.Get<Label>())
                    .OfType<Label>()
                    .Where(label => label.Caption == 0 && Letters().IsMatch(label.Text) && !Alike().IsMatch(label.Text))
                    .Select(label => $"{view.name}/{label.Node.Name}: {label.Text}")
            )
            .ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [GeneratedRegex("[A-Za-z]{2}")]
    private static partial Regex Letters();

    [GeneratedRegex(@"^(L[Vv]\.?\d*|MAX|SS|USD)$")]
    private static partial Regex Alike();
}
