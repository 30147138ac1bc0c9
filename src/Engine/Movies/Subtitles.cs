using System.Text.RegularExpressions;

namespace Dronefall.Engine;

/// <summary>The timed lines of a SubRip file.</summary>
public sealed partial class Subtitles
{
    readonly List<(float Start, float End, string Text)> _cues;

    /// <summary>Takes the file's text. Blocks that cannot be read are left out.</summary>
    public Subtitles(string subRip) =>
        _cues = [
            .. Cue()
                .Matches(subRip.ReplaceLineEndings("\n"))
                .Select(cue =>
                    (Seconds(cue, 0), Seconds(cue, 1), Markup().Replace(cue.Groups["text"].Value, "").Trim())
                ),
        ];

    /// <summary>What is shown at this time; empty between the lines.</summary>
    public string At(float time)
    {
        foreach (var cue in _cues)
            if (cue.Start <= time && time < cue.End)
                return cue.Text;
        return "";
    }

    static float Seconds(Match cue, int index)
    {
        return Part("h") * 3600 + Part("m") * 60 + Part("s") + Part("ms") / 1000f;

        int Part(string name) => int.Parse(cue.Groups[name].Captures[index].Value);
    }

    const string Time = "(?<h>[0-9]{1,3}):(?<m>[0-9]{2}):(?<s>[0-9]{2})[,.](?<ms>[0-9]{3})";

    [GeneratedRegex($@"{Time} *--> *{Time}.*(?<text>(\n.*\S.*)*)")]
    private static partial Regex Cue();

    [GeneratedRegex("</?[a-zA-Z][^>]*>")]
    private static partial Regex Markup();
}
