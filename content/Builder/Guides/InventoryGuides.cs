/*
 * Declares the one guide keyed TU_Inventory, a greeting followed by four pages that each pair a
 * node path under FrmInventory with its text. The compiler can't check these paths, so a node
 * renamed in that window must be renamed here too.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The help of the inventory.</summary>
public sealed class InventoryGuides : GuideScripts
{
    /// <summary>
    /// Pages are listed in the order of the tour, tabs first and Use last.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Inventory,
                [
                    Say("Everything you pick up that is not gear or a drone waits here, #NICKNAME."),
                    Pages(
                        (
                            "FrmInventory/TabBtns",
                            "Each tab holds one kind: cores, growth materials, boosters, drone parts and crates."
                        ),
                        ("FrmInventory/Main_Panel", "Click an item to read about it."),
                        ("FrmInventory/Btn_ItemSlot_Combine", "Combine several of a kind into one of the next grade."),
                        ("FrmInventory/Equip_Btn", "Use takes you to where the item is used, or opens a crate.")
                    ),
                ]
            ),
        ];
}
