/*
 * Keeps the battery and the PVP tickets, which come back with time, and lists them for the game. A
 * stock holds an amount and the time of its next ticket, and fetching it through the Call
 * extensions first brings both up to the call's time. Code that reads or spends tickets should
 * therefore go through those and not through the fields of Account or Character, which may be out
 * of date.
 */
namespace Dronefall.LocalServer;

/// <summary>Tickets that come back one by one until a cap is reached. Rewards may pile up above it.</summary>
public sealed class TicketStock
{
    public int Amount;
    public DateTime NextAt;

    /// <summary>Adds what has come back by now. A full stock keeps its clock wound, so that a spend starts it.</summary>
    public TicketStock Refill(DateTime now, int cap, TicketType type)
    {
        (Amount, NextAt) = TicketRules.Recharge(type, Amount, cap, NextAt, now);
        // With an interval of 10 minutes, a full stock fetched at 12:00 gets 12:10, so a ticket
        // spent then takes the whole interval to return. A time left in the past could give it
        // back at once.
        if (Amount >= cap)
            NextAt = now + TicketRules.Interval(type);
        // The stored stock itself and no copy, so a spend on the result changes the account or
        // character.
        return this;
    }
}

public sealed partial class Account
{
    public TicketStock DronePvpTickets = new();
    public TicketStock Vs1Tickets = new();
}

public sealed partial class Character
{
    public TicketStock Battery = new();
}

/// <summary>The battery and the PVP tickets, brought up to date whenever they are fetched.</summary>
public static class Tickets
{
    const int PvpCap = TicketRules.FullPvpStack;

    extension(Call call)
    {
        // A level without a row gives a cap of 0, at which an empty stock counts as full and shows
        // no wait.
        public int BatteryCap(Character character) =>
            call.Table<zorTableCharacterExp>().GetCharacterExpDataByLevel(character.Level)?.m_Max_battery ?? 0;

        public TicketStock Battery(Character character) =>
            character.Battery.Refill(call.Now, call.BatteryCap(character), TicketType.Battery);

        public TicketStock DronePvpTickets() => call.Account.DronePvpTickets.Refill(call.Now, PvpCap, TicketType.Pvp);

        public TicketStock Vs1Tickets() => call.Account.Vs1Tickets.Refill(call.Now, PvpCap, TicketType.PvpVS);
    }

    [Handler]
    static HttpResponse.TicketList ListBattery(Call call, HttpRequest.TicketList request)
    {
        var character = call.Character(request.character_type);
        return new()
        {
            result =
            [
                Row<HttpResponse.TicketList.Result>(
                    call,
                    TicketType.Battery,
                    call.Battery(character),
                    call.BatteryCap(character)
                ),
            ],
        };
    }

    [Handler]
    static HttpResponse.TicketBattle ListBattle(Call call, HttpRequest.TicketBattle _) =>
        new()
        {
            result =
            [
                Row<HttpResponse.TicketBattle.Result>(call, TicketType.Pvp, call.DronePvpTickets(), PvpCap),
                Row<HttpResponse.TicketBattle.Result>(call, TicketType.PvpVS, call.Vs1Tickets(), PvpCap),
                Row<HttpResponse.TicketBattle.Result>(
                    call,
                    TicketType.Raid,
                    call.RaidTickets(),
                    RaidStanding.DailyTickets
                ),
            ],
        };

    /// <summary>
    /// Expects a stock already refilled, as the wait is counted from NextAt as it stands. Seconds
    /// are rounded up, so 0.2 left shows as 1; at or above the cap the wait is 0.
    /// </summary>
    static T Row<T>(Call call, TicketType type, TicketStock stock, int cap)
        where T : Rows.Ticket, new() =>
        new()
        {
            type = (int)type,
            amount = stock.Amount,
            charge_time = stock.Amount < cap ? (int)Math.Ceiling((stock.NextAt - call.Now).TotalSeconds) : 0,
        };
}
