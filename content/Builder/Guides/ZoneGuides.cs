/*
 * Declares six guides, one for each group key, and each is a single step of two spoken lines.
 * Nothing here points at a node, so changes to the layout of these windows leave the guides
 * intact. The texts do state rules of play, such as the monthly restart of the sectors or the
 * price of a failed attempt, and must be kept in step with those rules by hand.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The help of the battle zone's modes and of the laboratory.</summary>
public sealed class ZoneGuides : GuideScripts
{
    /// <summary>
    /// The first line of each guide carries #NICKNAME, which stays in the string as written, for
    /// nothing here replaces it. The second line goes on to a further rule or reward.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Outpost,
                [
                    Say("The outpost is a tower of floors, #NICKNAME. Each floor won opens the one above it."),
                    Say("Won floors can be swept for rewards without a fight, a few times a day."),
                ]
            ),
            new(
                TU_Remains,
                [
                    Say(
                        "The supply base lies sector by sector, #NICKNAME. Two drones escort you, and their pair gives a buff."
                    ),
                    Say("Dig at the site for supplies; the ladder of sectors starts afresh each month."),
                ]
            ),
            new(
                TU_Scenario,
                [
                    Say("Each chapter tells its own story, #NICKNAME. A scenario ticket opens a stage's fight."),
                    Say("A cleared chapter can be explored by a drone, which comes back with what it finds."),
                ]
            ),
            new(
                TU_Training,
                [
                    Say("The training ranges rate how well you fight, #NICKNAME. Each range has its levels."),
                    Say("A good rating opens the next level, and each play brings its drops."),
                ]
            ),
            new(
                TU_Lab,
                [
                    Say("The laboratory takes spare gear apart, #NICKNAME, and turns it into research."),
                    Say("Fill a field's tank with pieces and collect its points to raise every piece of that kind."),
                ]
            ),
            new(
                TU_Lab_Equip,
                [
                    Say("Research points buy skills for the field, #NICKNAME: each raises what its sockets hold."),
                    Say("An attempt may fail, and it is paid for either way."),
                ]
            ),
        ];
}
