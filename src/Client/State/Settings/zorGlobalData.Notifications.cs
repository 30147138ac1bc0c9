/*
 * Plans the device notifications that tell a player when free draws, energy, tickets or ships are
 * ready. SaveLocalPush cancels the old schedule and, unless notifications are off, works out a
 * delay for each reminder that is switched on and passes it to Remind. Remind drops delays that
 * are not positive and schedules the rest. SendLocalPush is a separate path that goes straight to
 * native code.
 */
namespace Dronefall.Client;

// The local notifications that invite the player back.
public partial class zorGlobalData
{
    /// <summary>
    /// A switch kept as text: only the exact value "false" stops the scheduling, and any other text
    /// leaves it on.
    /// </summary>
    public static string ms_EventAlram = "true";

    public int m_PushID;

    public void DeleteLocalPush() => Notifications.CancelAll();

    /// <summary>Rebuilds the schedule. Its delays are measured on the device's clock.</summary>
    public void SaveLocalPush()
    {
        // Cancelling comes first, so that a second call does not add the same reminders twice and
        // switching off also removes those already planned.
        DeleteLocalPush();
        m_PushID = 0;
        if (ms_EventAlram == "false")
        {
            App.Settings.SetInt("_PUSHID", m_PushID);
            return;
        }

        // Read once, so that the reminders for free items, energy and tickets are measured from
        // the same instant.
        var now = Clock.Now;
        if (IsSwitchedOn("_FREEBONUS"))
        {
            // The row's own last take: a time it cannot read fails here, as the row reports it.
            foreach (var action in FreeShopActions().Where(FreeItemRules.IsDraw))
                if (GetShopFreeDataByShopID(action.m_ID) is { shop_count: < FreeItemRules.MostDraws } taken)
                    Remind(
                        taken.GetLastTime().AddMinutes(action.m_FreeMin) - now,
                        Texts.ReminderFreeItemTitle,
                        Texts.ReminderFreeItem
                    );
        }
        // If the energy is already full, its time lies in the past, the delay is negative and
        // Remind skips it.
        if (IsSwitchedOn("_BATTERY"))
            Remind(ms_BatteryFullChargeTime - now, Texts.ReminderEnergyTitle, Texts.ReminderEnergy);
        if (IsSwitchedOn("_BATTLETICKET"))
        {
            Remind(ms_PvpDroneFullChargeTime - now, Texts.ReminderDroneTicketsTitle, Texts.ReminderDroneTickets);
            Remind(ms_PvpVsFullChargeTime - now, Texts.ReminderDuelTicketsTitle, Texts.ReminderDuelTickets);
        }
        if (IsSwitchedOn("_SHIPGATHER"))
            Remind(TimeSpan.FromSeconds(SecondsUntilShipsAreFull()), Texts.ReminderShipsTitle, Texts.ReminderShips);
        App.Settings.SetInt("_PUSHID", m_PushID);
        App.Settings.Save();
    }

    /// <summary>Hands one notification, as texts, to the device's own alarm code. Nothing in the game calls it.</summary>
    public void SendLocalPush(
        string show,
        string seconds,
        string title,
        string titleColor,
        string message,
        string messageColor,
        string id
    )
    {
        Trace("Call SendLocalPush");
        // A failure in the native call is logged as a warning and does not reach the caller.
        try
        {
            Device.CallNative(
                "AndroidDevice_AlarmNotification",
                show,
                seconds,
                title,
                titleColor,
                message,
                messageColor,
                id
            );
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
        }
    }

    /// <summary>
    /// Title and message are text ids, resolved by Str when the reminder is scheduled, so a later
    /// change of language does not alter one already planned.
    /// </summary>
    static void Remind(TimeSpan delay, int title, int message)
    {
        if (delay > TimeSpan.Zero)
            Notifications.Schedule(
                new Notification(
                    delay,
                    Str(title),
                    Str(message),
                    "heart",
                    new Color(0, 0.6f, 1, 1),
                    Notifications.ApplicationIcon
                )
            );
    }

    /// <summary>Each ship's fill time replaces the total so far, so the last gathering ship decides.</summary>
    static int SecondsUntilShipsAreFull()
    {
        var total = 0;
        foreach (var place in GetShipListPositionListByPositionType((int)ShipPositionType.Gather))
        {
            // A position whose ship has no detail is skipped and leaves the total as it was.
            if (GetShipListDetailByIndex(place.ship_idx) is not { } detail)
                continue;
            if (zorTableShip.Instance.GetShipDataByID(detail.ship_id) is { } ship)
            {
                int toNextUnit = 0,
                    gathered = 0;
                detail.GetGatherInfo(ship.m_Gather_time, ref toNextUnit, ref gathered);
                // The time to the next unit plus a full gather time for each slot still empty:
                // with 20 seconds to go, a gather time of 60, 10 slots and 4 gathered, 20 + 60 *
                // (10 - 4) = 380.
                if (zorTableShipOffer.Instance.GetShipOfferByGradeAndType(ship.m_Grade, ship.m_Type) is { } offer)
                    total = toNextUnit + ship.m_Gather_time * (offer.m_Gather_slot - gathered);
            }
            total += detail.m_RemainTime;
        }
        return total;
    }

    static void ClearNotifications()
    {
        ms_EventAlram = "true";
    }
}
