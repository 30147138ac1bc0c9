/*
 * Compares what a start needs with what the player holds. On a lack, a check opens a yes/no popup
 * and returns true whatever the player then answers, so true means that this start must not go on;
 * the callbacks only lead to the shop, a package offer or the equipment screen.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What the story windows check before they spend anything. A check that finds a lack also tells the player.</summary>
public static class StartChecks
{
    public static bool LacksBattery(int runs)
    {
        // A missing ticket record counts as 0. At 6 energy a run, 5 runs need 30: 30 pass, 29 do
        // not.
        if ((GetTicketByType(TicketType.Battery)?.amount ?? 0) >= runs * ms_UseBattery)
            return false;
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_GoShop_Battery,
            Str(Texts.OutOfEnergy),
            Str(Texts.BuyEnergyQuestion)
        );
        return true;
    }

    public static bool LacksRoom(int slots)
    {
        if (RepeatPlay.FreeEquipmentSlots >= slots)
            return false;
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_GoEquipMain,
            Str(Texts.Notice),
            Str(Texts.EquipmentStorageFull) + Str(Texts.FreeSlotsNeeded, slots) + Str(Texts.GoToEquipmentQuestion)
        );
        return true;
    }

    static void CallBack_OnPopupClickEvent_GoShop_Battery(bool ok)
    {
        if (ok)
            zorMainSystem.GoToShop(ShopTabType.Energy);
        else
            ShowPackageViewByViewType(PackageViewType.Lack_Energy);
    }

    static void CallBack_OnPopupClickEvent_GoEquipMain(bool ok)
    {
        if (ok)
            zorMainSystem.GoToEquipment();
    }
}
