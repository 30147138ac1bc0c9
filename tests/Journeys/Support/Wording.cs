using System.Text.RegularExpressions;
using Dronefall.Tests;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// Whether the words shown call each thing by its one name and speak to a player with a mouse and keys.
public sealed partial class Player
{
    /// <summary>
    /// Fails on a text shown in the game's language that uses a phone's word or a name that the game says otherwise:
    /// the words as the screen shows them, those that a window writes or joins of its own as well as its texts.
    /// </summary>
    public void SeesNoWordTheGameSaysOtherwise()
    {
        var language = zorGlobalData.ms_Languagetype switch
        {
            LanguageType.Korea => "korean",
            LanguageType.Japanese => "japanese",
            _ => "english",
        };
        var slips = SlipWords
            .All.Where(slip => slip.Language == language)
            .Select(slip => new Regex(slip.Pattern))
            .ToList();
        var found = World
            .FindAll<Label>()
            .Where(label => label.Node.ActiveInTree && !Stage.VisiblePart(label.Node, label.Box).IsEmpty)
            .Where(label => slips.Exists(slip => slip.IsMatch(label.PlainText)))
            .Select(label => $"{label.Node.Path}: \"{label.PlainText}\"")
            .ToList();
        Assert.True(found.Count == 0, $"The screen says {string.Join(" | ", found)}");
    }
}
