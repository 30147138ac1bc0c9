using System.Text.RegularExpressions;
using Dronefall.Builder;
using Dronefall.Tests;
using Dronefall.Widgets;
using static Dronefall.Content.Tests.BuiltTexts;

namespace Dronefall.Content.Tests;

/// <summary>A guide's hint that sends the player to a button calls it as the button reads, and one that points into
/// a part of a screen calls that part as its heading does, in every language.</summary>
public sealed class GuideHintTests : WorldTest
{
    static readonly AssetPack Views = ContentFolder.Default.OpenBundle("resui_1.1.1");

    /// <summary>Each pointer whose hint opens what a captioned button names, as "Open Story.".</summary>
    public static TheoryData<string, string> Openings()
    {
        var openings = new TheoryData<string, string>();
        foreach (
            var (target, hint) in GuideScripts
                .All()
                .SelectMany(guide => guide.Steps.SelectMany(talks => talks))
                .Where(talk => talk.Kind == zorGameDefines.TutorialOut_ViewType.ClickObject)
                .SelectMany(talk => talk.Spots)
                .Where(spot => spot.Hint.StartsWith("Open "))
                .Distinct()
        )
            openings.Add(target, hint);
        return openings;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void AHintThatOpensAButtonUsesItsCaption(string target, string hint)
    {
        var view = target.Split('/')[0];
        var button = target
            .Split('/')
            .Skip(1)
            .Aggregate(Views.Load<Node>(view)!, (node, name) => node.Walk().First(below => below.Name == name));
        // A button whose words the window writes when it opens names nothing that the guide could repeat.
        if (
            button.Walk().Select(node => node.Get<Label>()).FirstOrDefault(label => label?.Caption > 0)
            is not { } caption
        )
            return;
        var words = Rows.Single(row => row.m_English == hint);
        var names = Rows.Single(row => row.m_Index == caption.Caption);
        foreach (
            var (said, name) in new[]
            {
                (words.m_English, names.m_English),
                (words.m_Korea, names.m_Korea),
                (words.m_Japanese, names.m_Japanese),
            }
        )
            Assert.True(
                Regex.IsMatch(said, $@"(?<!\p{{L}}){Regex.Escape(name)}", RegexOptions.IgnoreCase),
                $"\"{said}\" sends the player to {target}, which reads \"{name}\""
            );
    }

    /// <summary>Pointers into a part of a screen that its heading names, with that heading's text.</summary>
    public static TheoryData<string, int> Sections() =>
        new() { { "FrmSkill/MainSkill_Passive1", Texts.SkillUpgrades }, { "FrmSkill/SubSkill1", Texts.SkillsSub } };

    [Theory]
    [MemberData(nameof(Sections))]
    public void AHintIntoAPartOfAScreenUsesItsHeading(string target, int heading)
    {
        var hints = GuideScripts
            .All()
            .SelectMany(guide => guide.Steps.SelectMany(talks => talks))
            .SelectMany(talk => talk.Spots)
            .Where(spot => spot.Target == target)
            .Select(spot => spot.Hint)
            .Distinct()
            .ToList();
        Assert.NotEmpty(hints);
        var names = Rows.Single(row => row.m_Index == heading);
        foreach (var words in hints.Select(hint => Rows.Single(row => row.m_English == hint)))
        foreach (
            var (said, name) in new[]
            {
                (words.m_English, names.m_English.TrimEnd('s')),
                (words.m_Korea, names.m_Korea),
                (words.m_Japanese, names.m_Japanese),
            }
        )
            Assert.True(
                said.Contains(name, StringComparison.OrdinalIgnoreCase),
                $"\"{said}\" points into {target}, whose heading reads \"{name}\""
            );
    }

    /// <summary>Screens a guide lights, a word its lines may use for a part of that screen, and the part's heading.</summary>
    public static TheoryData<string, string, int> Parts() =>
        new() { { "FrmDrone/", "grade|rank", Texts.DroneTabGrade } };

    [Theory]
    [MemberData(nameof(Parts))]
    public void AGuideOnAScreenCallsItsPartsAsTheirHeadingsDo(string screen, string words, int heading)
    {
        var lines = GuideScripts
            .All()
            .Select(guide => guide.Steps.SelectMany(talks => talks).ToList())
            .Where(talks => talks.SelectMany(talk => talk.Spots).Any(spot => spot.Target.StartsWith(screen)))
            .SelectMany(talks => talks.SelectMany(talk => talk.Spots.Select(spot => spot.Hint).Append(talk.Line)))
            .Where(line => Regex.IsMatch(line ?? "", $@"(?<!\p{{L}})({words})", RegexOptions.IgnoreCase))
            .Distinct()
            .ToList();
        Assert.NotEmpty(lines);
        var names = Rows.Single(row => row.m_Index == heading);
        foreach (var row in lines.Select(line => Rows.Single(text => text.m_English == line)))
        foreach (
            var (said, name) in new[]
            {
                (row.m_English, names.m_English),
                (row.m_Korea, names.m_Korea),
                (row.m_Japanese, names.m_Japanese),
            }
        )
            Assert.True(
                said.Contains(name, StringComparison.OrdinalIgnoreCase),
                $"\"{said}\" speaks of a part of {screen}, whose heading reads \"{name}\""
            );
    }

    /// <summary>
    /// A stage on the map holds what it shows within its own box, which is what the guide lights when it points at the
    /// stage: the marker over the stage the player stands at, the stars and the reward's tag under it. Only its glows
    /// spread past it, and the backing shown while it is lit, which fills the lit frame's margin too.
    /// </summary>
    [Fact]
    public void AStageHoldsWhatItShowsWithinTheBoxThatTheGuideLights()
    {
        var stage = Views.Load<Node>("FrmEpisodeMain")!.Walk().First(node => node.Name == "Stage_1");
        var box = stage.Get<Widget>()!.Box;
        var outside = stage
            .Walk()
            .Where(node => node.Name != "Lit_Backing")
            .Where(node => node.Get<Label>() is not null || node.Get<Sprite>() is { SpriteName: not "glow" })
            .Where(node => box.Union(node.Convert(node.Get<Widget>()!.Box, stage)) != box)
            .Select(node => node.Name)
            .ToList();
        Assert.Empty(outside);
    }
}
