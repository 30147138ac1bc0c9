/*
 * Holds one guide of a single step, a spoken line and two pages on the duel's main window, found
 * through GuideScripts.All like the other subclasses.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The first visit to the duel.</summary>
public sealed class DuelGuides : GuideScripts
{
    /// <summary>
    /// Two pages give two tabs, Tab01 and Tab02, in the order written, set 24 to either side of the
    /// middle.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_PVPVS1,
                [
                    Say("In a duel you face one pilot, #NICKNAME. The game plays both of you."),
                    Pages(
                        (
                            "FrmArenaVSMain/Tab01_Btn",
                            "Every win moves you up the weekly ranking. The best get season rewards."
                        ),
                        (
                            "FrmArenaVSMain/PvpReady_Btn",
                            "Each fight takes a duel ticket. A betting run chains ten of them."
                        )
                    ),
                ]
            ),
        ];
}
