/*
 * Builds the tip table from two lists of texts, the loading tips and the talk lines, together with
 * a time-out value. Make calls Rows once for each list, and Rows gives the texts their type and an
 * index derived from it. The table is marked as built in, since it is needed from the first
 * request on.
 */
namespace Dronefall.Builder;

/// <summary>The loading tips, and the time-outs that the game needs from its first request on.</summary>
public sealed class Tips : TableRecipe<zorTableTip>
{
    /// <summary>
    /// A tip's index comes from its position, so one put in the middle renumbers those after it.
    /// Adding at the end keeps the existing numbers.
    /// </summary>
    static readonly string[] LoadingTips =
    [
        "A well-timed evade carries you straight through an attack.",
        "Keep your combo going: the longer it runs, the stronger your special skill.",
        "Check a stage's gear score before you go in. Fall short of it and its monsters hit harder.",
        "Feed spare equipment to the pieces you wear to raise their level.",
        "Pieces of one set grant a bonus when they are worn together.",
        "Defender, attacker and supporter drones work best as a team.",
        "Batteries recharge by themselves, one every ten minutes.",
        "When a weakened boss staggers, get close and finish it with the special skill button.",
        "Daily missions are the steadiest source of minerals.",
        "You can keep separate equipment for the story, the arena and raids.",
    ];

    static readonly string[] TalkLines =
    [
        "All rotors green. Ready when you are.",
        "I counted the spare parts again. We still need more.",
        "The sky is quiet today. I do not trust it.",
    ];

    protected override bool IsBuiltIn => true;

    protected override zorTableTip Make() =>
        new()
        {
            m_HideLockTime = 0.2f,
            m_Tip = [.. Rows(zorTableTip.LoadingTip, LoadingTips), .. Rows(zorTableTip.TalkLine, TalkLines)],
        };

    /// <summary>
    /// Positions count from 0 and each type has room for 100 texts: the third text of a type
    /// numbered 2 gets 2 * 100 + 2 = 202. A 101st text would take the first index of the next type.
    /// </summary>
    static IEnumerable<zorTableTip.Tip> Rows(int type, string[] texts) =>
        texts.Select(
            (text, position) =>
                new zorTableTip.Tip
                {
                    m_Index = type * 100 + position,
                    m_Tip_type = type,
                    m_Tip = text,
                    m_Tip_string = Text(text),
                }
        );
}
