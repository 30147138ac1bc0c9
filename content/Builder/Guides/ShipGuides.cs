/*
 * Declares two guides of one step each, for two different windows: TU_Ship speaks over FrmShipMain
 * and TU_EquipmentShip over FrmShipManagement. Each greets the player before it turns to nodes of
 * its window, which it names by path.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The first visits to the fleet and to its management.</summary>
public sealed class ShipGuides : GuideScripts
{
    /// <summary>
    /// The first guide shows two nodes through Pages, the second a single one through Point.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Ship,
                [
                    Say("Your fleet sails while you are away, #NICKNAME."),
                    Pages(
                        (
                            "FrmShipMain/Ship01",
                            "Place a ship in the gathering line and send it out. It brings home what it finds."
                        ),
                        ("FrmShipMain/Page_01_Panel", "Other captains' gathering ships can be plundered from here.")
                    ),
                ]
            ),
            new(
                TU_EquipmentShip,
                [
                    Say("Every ship of your fleet is kept here, #NICKNAME."),
                    Point("FrmShipManagement/Tab02_Btn", "A ship at the top level ranks up to the next grade here."),
                ]
            ),
        ];
}
