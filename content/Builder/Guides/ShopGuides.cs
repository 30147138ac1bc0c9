/*
 * Declares the one guide keyed TU_Shop, a greeting and a single page tied to Tab04_Btn, so its
 * text must follow whatever that tab sells.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The help of the shop.</summary>
public sealed class ShopGuides : GuideScripts
{
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Shop,
                [
                    Say("The quartermaster keeps a tab for each currency, #NICKNAME."),
                    Pages(("FrmShop/Tab04_Btn", "Crates of gear are here.")),
                ]
            ),
        ];
}
