/*
 * Holds one guide of a single step for the equipment screen: a spoken line, then five pages that
 * go from the sets and slots to the bulk actions, which GuideScripts.All picks up.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The help of the equipment screen.</summary>
public sealed class EquipmentGuides : GuideScripts
{
    /// <summary>
    /// With five pages the tabs stand at -96, -48, 0, 48 and 96, so another page widens the row by
    /// 48 and shifts the others by 24.
    /// </summary>
    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_Equipment,
                [
                    Say("Your gear decides how hard you hit and how much you can take, #NICKNAME."),
                    Pages(
                        ("FrmEquipMain/Set_Tabs", "Story, PVP and raids each have a set of their own."),
                        ("FrmEquipMain/ItemSlots", "Click a worn piece to see it, grow it or take it off."),
                        ("FrmEquipMain/UserInfo_Position", "Everything you wear, own and have learned adds up here."),
                        ("FrmEquipMain/AutoEquip_Btn", "Auto Equip puts on the best piece for every slot."),
                        ("FrmEquipMain/Sell_Btn", "Sell plain pieces of the kinds and grades you tick, all at once.")
                    ),
                ]
            ),
        ];
}
