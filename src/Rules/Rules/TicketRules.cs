namespace Dronefall.Client;

/// <summary>How the battery and the PVP tickets come back.</summary>
public static class TicketRules
{
    public const int FullPvpStack = 10;

    /// <summary>The ticket row that an asset kind is kept in, or null.</summary>
    public static TicketType? TicketOf(UserAssetType type) =>
        type switch
        {
            UserAssetType.Battery => TicketType.Battery,
            UserAssetType.Drone_PvpTicket => TicketType.Pvp,
            UserAssetType.Single_PvpTicket => TicketType.PvpVS,
            _ => null,
        };

    public static TimeSpan Interval(TicketType type) =>
        TimeSpan.FromMinutes(
            type switch
            {
                TicketType.Battery => BATTERY_PER_CHARGETIME,
                TicketType.Pvp => PVPDroneTICKET_PER_CHARGETIME,
                TicketType.PvpVS => PVPREALVSTICKET_PER_CHARGETIME,
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, "This ticket does not recharge."),
            }
        );

    /// <summary>The stack at <paramref name="now"/>, and when its next unit comes. A stack above its maximum stays.</summary>
    public static (int Amount, DateTime NextCharge) Recharge(
        TicketType type,
        int amount,
        int maximum,
        DateTime nextCharge,
        DateTime now
    )
    {
        if (amount >= maximum || now < nextCharge)
            return (amount, nextCharge);
        var interval = Interval(type);
        var units = (int)Math.Min((now - nextCharge).Ticks / interval.Ticks + 1, (long)maximum - amount);
        return (amount + units, nextCharge + interval * units);
    }
}
