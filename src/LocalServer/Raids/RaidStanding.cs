namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>Reach it through <see cref="RaidStanding.RaidTickets"/>, which tops it up.</summary>
    public TicketStock RaidTickets = new();
}

public sealed partial class Character
{
    /// <summary>The drone in each filled slot of the raid formation, counted from 1.</summary>
    public Dictionary<int, int> RaidDrones = [];

    public int RaidPoints;
}

/// <summary>What an account keeps for raids.</summary>
public static class RaidStanding
{
    public const int DailyTickets = 10;
    public const int FormationSlots = 3;

    /// <summary>Unlike the other tickets, these come back all at once with each new day.</summary>
    public static TicketStock RaidTickets(this Call call)
    {
        var stock = call.Account.RaidTickets;
        if (call.Now >= stock.NextAt)
            (stock.Amount, stock.NextAt) = (Math.Max(stock.Amount, DailyTickets), call.Now.Date.AddDays(1));
        return stock;
    }
}
