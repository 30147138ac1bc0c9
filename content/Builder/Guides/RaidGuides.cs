/*
 * Declares the one guide keyed TU_Raid, which is a single step: a greeting, then four pages over
 * nodes of FrmRaidMain. Each page pairs a node path with its text, and the paths must match the
 * names in that window.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The first visit to the raid.</summary>
public sealed class RaidGuides : GuideScripts
{
    /// <summary>
    /// Pages follow the player's choices: pick a raid, enter it, or skip both with Quick Start; the
    /// season's score comes last.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Raid,
                [
                    Say("In a raid you and other pilots bring down one great boss together, #NICKNAME."),
                    Pages(
                        (
                            "FrmRaidMain/Dungeon_Panel",
                            "Pick a raid. Each has a boss of its own, and a mission below it."
                        ),
                        ("FrmRaidMain/Enter_Btn", "Enter the raid you picked to open a room or join one."),
                        (
                            "FrmRaidMain/SpeedPlay_Btn",
                            "Quick Start takes you straight to a room that waits for pilots."
                        ),
                        (
                            "FrmRaidMain/Page_01_Panel",
                            "Your raid score ranks you for the season. The best pilots are rewarded when it ends."
                        )
                    ),
                ]
            ),
        ];
}
