/*
 * Holds one guide of a single step: a spoken line, then four pages that light the buttons of the
 * clan battle's main window. GuideScripts.All finds the class by itself, so it needs no
 * registration.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The first visit to the clan battle.</summary>
public sealed class ClanBattleGuides : GuideScripts
{
    /// <summary>
    /// The pages are the second talk of the first step, so their overlay is named Step1_2; a talk
    /// put before them changes that name in the table and the view alike.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Clan_Battle,
                [
                    Say("In the clan battle your clan fights the clans it is matched with, #NICKNAME."),
                    Pages(
                        (
                            "FrmArenaClanMain/Start_Btn",
                            "Attack the pilots of a matched clan. Each win takes one of their flags."
                        ),
                        (
                            "FrmArenaClanMain/Formation_Btn",
                            "Set the drones that defend your flags. The defence can be changed until noon."
                        ),
                        ("FrmArenaClanMain/Tab02_Btn", "See what each pilot of your clan has won for it."),
                        ("FrmArenaClanMain/Shop_Btn", "Clan points buy goods in the clan shop.")
                    ),
                ]
            ),
        ];
}
