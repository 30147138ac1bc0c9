using System.Text.RegularExpressions;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

// Whether the numbers a player reads side by side are written one way.
public sealed partial class Player
{
    /// <summary>
    /// Fails when the screen writes a number of four or more digits with the thousands separator in one label and
    /// without it in another, as a stake "5000" beside its payout "38,500", or counts points after a number in two
    /// words, as "1450 points" beside "1,450 pts". Labels whose name is kept write their numbers as their window must
    /// and are left out; a number that is part of a date, a time, a decimal or a name is no count.
    /// </summary>
    public void ReadsTheNumbersOneWay(params string[] kept)
    {
        var read = Sight
            .Labels.Where(label => !kept.Contains(label.Node.Name))
            .Select(label => (label, Text: label.PlainText))
            .ToList();
        var grouped = read.Where(seen => Grouped().IsMatch(seen.Text)).ToList();
        var bare = read.Where(seen => Bare().IsMatch(seen.Text)).ToList();
        Assert.True(
            grouped.Count == 0 || bare.Count == 0,
            $"Numbers written two ways: with the separator {Listed(grouped)}, without it {Listed(bare)}"
        );
        var words = PointWords();
        var counted = words
            .Select(word =>
                read.Where(seen => Regex.IsMatch(seen.Text, $@"\d{Regex.Escape(word)}(?!\p{{L}})")).ToList()
            )
            .ToList();
        Assert.True(
            counted.Count(labels => labels.Count > 0) < 2,
            $"Points counted in two words: {string.Join(" beside ", counted.Where(labels => labels.Count > 0).Select(Listed))}"
        );
    }

    /// <summary>The words the texts put after a number of points, each as it follows the digits.</summary>
    static string[] PointWords() =>
        [.. new[] { Str(Texts.PointsOf).Replace("{0}", ""), Str(Texts.RaidPoints) }.Distinct()];

    static string Listed(List<(Label label, string Text)> labels) =>
        string.Join(" | ", labels.Select(seen => $"{seen.label.Node.Path} \"{seen.Text}\""));

    [GeneratedRegex(@"(?<![\d\p{L}.:\-])\d{1,3}(,\d{3})+(?![\d.:\-])")]
    private static partial Regex Grouped();

    [GeneratedRegex(@"(?<![\d\p{L},.:\-#])\d{4,}(?![\d,.:\-])")]
    private static partial Regex Bare();
}
