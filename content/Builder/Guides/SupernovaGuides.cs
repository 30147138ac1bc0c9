/*
 * Declares two guides for supernovas. TU_F_SuperNova has four steps, each a list of its own, which
 * lead from a result screen to the launch; TU_SuperNova is a single step of two pages. Both point
 * at Ready_Btn in FrmEpisodeSupernova, so renaming that button means changing both.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The way to the first supernova, a step each on the result, in the lobby, on the map and before the launch; and its help.</summary>
public sealed class SupernovaGuides : GuideScripts
{
    /// <summary>
    /// Steps are told apart only by their place in the argument list, so a new one must be inserted
    /// where it is to play. The keys W, A, S, D, L and K are written into the text and don't follow
    /// a change of controls.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_F_SuperNova,
                [Say("That blast has torn a supernova open, #NICKNAME. Come back to the ship, quickly.")],
                [
                    Say("The A-unit, the fighter that flies into a supernova, is fuelled and waiting."),
                    Point("FrmLobby/Episode_Btn", "Open Story."),
                ],
                [Say("Each stage hides a key, and an act's five keys open its supernova. This first one is on me.")],
                [
                    Say(
                        "Aim with W, A, S and D, and press L for each shot. A glowing dart leaves you a heavy shot: that is K."
                    ),
                    Point("FrmEpisodeSupernova/Ready_Btn", "Launch!"),
                ]
            ),
            new(
                TU_SuperNova,
                [
                    Pages(
                        ("FrmEpisodeSupernova/Befixed_Panel", "Every run of a supernova pays these."),
                        (
                            "FrmEpisodeSupernova/Ready_Btn",
                            "The faster and cleaner the run, the better the grade's rewards."
                        )
                    ),
                ]
            ),
        ];
}
