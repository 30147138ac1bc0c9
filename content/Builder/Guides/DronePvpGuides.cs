/*
 * Holds one guide of a single step, a greeting followed by three pages on the arena's main window,
 * which GuideScripts.Rows turns into table rows and GuideOverlays into an overlay.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The first visit to the drone arena.</summary>
public sealed class DronePvpGuides : GuideScripts
{
    /// <summary>
    /// Renaming a widget in the window means changing its target here too, or GuideOverlays.Check
    /// may report the old name.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_PVPDrone,
                [
                    Say("In the arena your drones fight other pilots' defences, #NICKNAME."),
                    Pages(
                        (
                            "FrmArenaMain/Panel1",
                            "Pick an opponent here. A win raises your arena score; each fight takes a ticket."
                        ),
                        ("FrmArenaMain/Formation_Btn", "Set the drones that defend you while you are away."),
                        ("FrmArenaMain/Mission_Reward_Btn", "A drone battle mission waits here every day.")
                    ),
                ]
            ),
        ];
}
