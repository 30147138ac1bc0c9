using static Dronefall.Client.zorGameDefines.GameState;

namespace Dronefall.Client;

// The ticket counter of the current screen. Only that one recharges.
public sealed partial class zorGUILogic_TopMenu
{
    TicketCounter _battery = null!,
        _droneTickets = null!,
        _duelTickets = null!;

    /// <summary>The counter whose group the screen shows, and whose count it reads.</summary>
    TicketCounter ShownCounter =>
        zorMainSystem.CurrentState switch
        {
            >= PVPDrone_Main and <= PVPDrone_IngameResult => _droneTickets,
            >= PVPRealVS_Main and <= PVPRealVS_IngameResult => _duelTickets,
            _ => _battery,
        };

    /// <summary>The counter whose label and clock run. While a duel is being matched the strip is away, and the
    /// battery goes on charging.</summary>
    TicketCounter CurrentCounter => zorMainSystem.CurrentState == PVPRealVS_Match ? _battery : ShownCounter;

    TicketCounter[] Counters => IsBound ? [_battery, _droneTickets, _duelTickets] : [];

    /// <summary>Shows the screen's counter, with the account's count.</summary>
    public void SetTicket()
    {
        var showsNone = zorMainSystem.CurrentState is Costume or Drone or DroneShop;
        foreach (var counter in Counters)
            counter.Root.SetActive(counter == ShownCounter && !showsNone);
        if (!IsBound)
            return;
        // The screens that show no counter read no count; the others show theirs only once the account holds one.
        if (!showsNone && !ShownCounter.Read())
            return;
        UpdateTicketCount();
    }

    public void UpdateTicketCount()
    {
        if (IsBound)
            CurrentCounter.Show();
    }

    /// <summary>Stops the clocks until the counts are read again.</summary>
    public void ResetTicketCount() => Array.ForEach(Counters, counter => counter.Forget());

    public void BatterryUpdate()
    {
        if (IsBound)
            CurrentCounter.Recharge();
    }

    protected override void OnLateUpdate()
    {
        if (!PausesClocks(zorMainSystem.CurrentState))
            BatterryUpdate();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            SetTicket();
    }

    static bool PausesClocks(GameState state) =>
        // csharpier-ignore
        state
            is ClanPVPDrone_Ingame
                or Single_Ingame
                or Single_IngameResult
                or Outpost_Ingame
                or Outpost_IngameResult
                or Training_Ingame
                or Training_IngameResult
                or Scenario_Ingame
                or Scenario_IngameResult
                or Supply_Ingame
                or Supply_IngameResult
                or PVPDrone_Ingame
                or PVPRealVS_Ingame;

    void BindTickets()
    {
        _battery = new(TicketType.Battery, Find("Energy"), "Energy_Label", "EnergyTime");
        _droneTickets = new(TicketType.Pvp, Find("PVPDroneTicket"), "PVPDroneNum_Label", "PVPDroneTime");
        _duelTickets = new(TicketType.PvpVS, Find("PVPRealVSTicket"), "PVPRealVSNum_Label", "PVPRealVSTime");
    }
}
