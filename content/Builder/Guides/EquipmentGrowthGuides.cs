/*
 * Holds three separate guides, one for each growth window: awakening, option change and sockets.
 * Each has a single step that opens with a spoken line and goes on to pages whose targets lie in
 * that one window. GuideScripts.All collects them and sorts them by group, so their order here
 * does not matter.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The help of the growth windows of gear.</summary>
public sealed class EquipmentGrowthGuides : GuideScripts
{
    /// <summary>
    /// The list is built anew on each read, so the table and the overlays work from separate but
    /// equal copies. They meet through the group and the overlay name: in all three guides the
    /// pages are the second talk, hence Step1_2, kept apart by a parent node named after the group.
    /// Two guides with the same group would therefore give two parents of the same name.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Equipment_Awaken,
                [
                    Say("Awakening wakes the element sleeping in a piece, #NICKNAME, one grade at a time."),
                    Pages(
                        ("FrmEquipAwaken/SkillLevel1", "Each grade adds its options; click one to see what it gives."),
                        (
                            "FrmEquipAwaken/Material_Slot1",
                            "A book, a stone and cores pay for it. Click one to find more."
                        ),
                        (
                            "FrmEquipAwaken/EquipAwaken_Btn",
                            "Only the next grade can be tried, and it is paid for either way."
                        )
                    ),
                ]
            ),
            new(
                TU_Equipment_OptionChange,
                [
                    Say(
                        "An option change rolls a piece's added options anew, #NICKNAME: their kinds and their values."
                    ),
                    Pages(
                        (
                            "FrmEquipOptionChangePopup/Tab01_Btn",
                            "All Options rolls every added option; Chosen Options only those you tick."
                        ),
                        (
                            "FrmEquipOptionChangePopup/OptionChange_Btn",
                            "Change pays what stands beside it and rolls at once; the new options show on the right."
                        )
                    ),
                ]
            ),
            new(
                TU_Equipment_SocketChange,
                [
                    Say("Sockets hold cores, #NICKNAME: each core adds its power to the piece."),
                    Pages(
                        ("FrmEquipSocket/Tab01_Btn", "Weapons and armour take different cores; pick the kind here."),
                        (
                            "FrmEquipSocket/EquipChange_Btn",
                            "Change the kinds of the sockets when the cores you own do not fit."
                        )
                    ),
                ]
            ),
        ];
}
