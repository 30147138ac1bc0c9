using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>A guide: its steps, each a list of talks. The windows count on the exact number of steps.</summary>
public sealed record Guide(TutorialGroupState Group, params Talk[][] Steps);

/// <summary>A line of the guide, a pointer at a widget, or pages that each light a widget.</summary>
public sealed record Talk(TutorialOut_ViewType Kind, string Line, params (string Target, string Hint)[] Spots);

/// <summary>The guides of one feature. The build finds every subclass.</summary>
public abstract class GuideScripts
{
    public abstract IEnumerable<Guide> Guides { get; }

    public static IEnumerable<Guide> All() =>
        Discovery
            .OneOfEach<GuideScripts>(typeof(GuideScripts).Assembly)
            .SelectMany(scripts => scripts.Guides)
            .OrderBy(guide => guide.Group);

    /// <summary>
    /// The rows of the tutorial table. A line or a page shows the skip button, and a skip passes the pointers after it
    /// too: it plays the rest of the step as done, and whoever opened the guide then does what the step leads to, as
    /// after the click that it asked for. A pointer shows no skip button of its own, as its hint has no room for one.
    /// </summary>
    public static List<zorTableTutorial.TutorialGroup> Rows() =>
        [
            .. All()
                .Select(guide => new zorTableTutorial.TutorialGroup
                {
                    m_GroupIndex = guide.Group,
                    m_TutorialItemList =
                    [
                        .. guide.Steps.Select(
                            (talks, step) =>
                                new zorTableTutorial.TutorialItem
                                {
                                    m_MainIndex = step + 1,
                                    m_TutorialTalkList =
                                    [
                                        .. talks.Select((talk, position) => RowOf(talk, OverlayName(step, position))),
                                    ],
                                }
                        ),
                    ],
                }),
        ];

    public static string OverlayName(int step, int position) => $"Step{step + 1}_{position + 1}";

    /// <summary>"#NICKNAME" stands for the player's name.</summary>
    protected static Talk Say(string line) => new(TutorialOut_ViewType.Dialogue, line);

    /// <param name="target">As <see cref="GuideSpotlight.Target"/>.</param>
    protected static Talk Point(string target, string hint) =>
        new(TutorialOut_ViewType.ClickObject, hint, (target, hint));

    protected static Talk Pages(params (string Target, string Hint)[] pages) =>
        new(TutorialOut_ViewType.Page, "", pages);

    /// <summary>A talk that shows the skip button.</summary>
    const int ShowsSkip = 1;

    /// <summary>A talk that shows no skip button and where a skip does not stop (0 would stop it).</summary>
    const int PassedBySkip = 2;

    static zorTableTutorial.TutorialTalkItem RowOf(Talk talk, string overlay)
    {
        var row = new zorTableTutorial.TutorialTalkItem
        {
            m_TutorialType = talk.Kind,
            m_Skip = talk.Kind == TutorialOut_ViewType.ClickObject ? PassedBySkip : ShowsSkip,
        };
        if (talk.Kind == TutorialOut_ViewType.Dialogue)
            (row.m_GuideName_String, row.m_GuideDesc_String) = (
                SourceTexts.Inline("Pip"),
                SourceTexts.Inline(talk.Line)
            );
        else
            row.m_ClickFrmName = overlay;
        if (talk.Kind == TutorialOut_ViewType.ClickObject)
            row.m_ClickDesc_String = SourceTexts.Inline(talk.Line);
        return row;
    }
}
