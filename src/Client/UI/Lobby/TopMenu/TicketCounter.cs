using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One kind of ticket in the top menu: its count, and the clock that adds the next. It runs on device time.</summary>
public sealed class TicketCounter(TicketType type, Node root, string countName, string clockName)
{
    readonly Label _countLabel = root.Require<Label>(countName);
    readonly Node _clock = root.Require($"{clockName}_Popup");
    readonly Label _clockLabel = root.Require<Label>($"{clockName}_Label");

    /// <summary>-1 until it has been read after a login; the clock waits while it is negative.</summary>
    int _count = -1;
    int _secondsShown = -1;

    public Node Root => root;

    int Cap => type == TicketType.Battery ? m_MaxBattery : TicketRules.FullPvpStack;

    int? Amount
    {
        get => type == TicketType.Battery ? GetTicketByType(type)?.amount : GetTicketBattleByType(type)?.amount;
        set
        {
            if (type == TicketType.Battery)
                GetTicketByType(type)?.amount = value ?? 0;
            else
                GetTicketBattleByType(type)?.amount = value ?? 0;
        }
    }

    ref DateTime NextCharge =>
        ref Pick(ref ms_BatteryNextChargeTime, ref ms_PvpDroneNextChargeTime, ref ms_PvpRealVSNextChargeTime);

    ref DateTime FullCharge =>
        ref Pick(ref ms_BatteryFullChargeTime, ref ms_PvpDroneFullChargeTime, ref ms_PvpVsFullChargeTime);

    public void Forget() => _count = -1;

    /// <summary>Takes the account's count; false, and the count kept, when the account holds no such ticket.</summary>
    public bool Read()
    {
        if (Amount is not { } amount)
            return false;
        _count = amount;
        return true;
    }

    public void Show()
    {
        _countLabel.Text = type == TicketType.Battery ? $"{_count:n0}/{Cap:n0}" : $"{_count}/{Cap}";
        _clock.SetActive(_count < Cap);
    }

    /// <summary>Adds one ticket when it is due, however long ago that was, and starts the clock again.</summary>
    public void Recharge()
    {
        var (count, now, interval) = (_count, Clock.Now, TicketRules.Interval(type));
        if (count < 0)
            return;
        if (count >= Cap)
        {
            // Fault mended: a full stock's clock left standing has run out by the time a spend takes the stock below
            // its cap, and a ticket came back at once that the server never gave, so the mirror held more than the
            // account. A full stock keeps its clock wound, as the server's does.
            NextCharge = now + interval;
            return;
        }
        if (NextCharge > now)
        {
            ShowTimeLeft(NextCharge - now);
            FullCharge = now + (Cap - count) * interval;
            return;
        }
        // A record that has gone adds nothing, and its clock stays as it stood.
        if (Amount is { } amount)
        {
            Amount = amount + 1;
            Read();
            if (_count < Cap)
                NextCharge = now + interval;
        }
        Show();
    }

    void ShowTimeLeft(TimeSpan left)
    {
        if (_secondsShown == (int)left.TotalSeconds)
            return;
        _secondsShown = (int)left.TotalSeconds;
        _clockLabel.Text = $"{left.Minutes}:{left.Seconds:00}";
    }

    ref DateTime Pick(ref DateTime battery, ref DateTime drone, ref DateTime duel) =>
        ref type == TicketType.Battery ? ref battery : ref type == TicketType.Pvp ? ref drone : ref duel;
}
