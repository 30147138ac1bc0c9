namespace Dronefall.Client;

// The battery, the PVP tickets and their recharge clocks, which run on the device's time.
public partial class zorGlobalData
{
    public static DateTime ms_BatteryNextChargeTime = Clock.Now;
    public static DateTime ms_PvpRealVSNextChargeTime = Clock.Now;
    public static DateTime ms_PvpDroneNextChargeTime = Clock.Now;
    public static DateTime ms_BatteryFullChargeTime = Clock.Now;
    public static DateTime ms_PvpDroneFullChargeTime = Clock.Now;
    public static DateTime ms_PvpVsFullChargeTime = Clock.Now;
    public static List<HttpResponse.TicketList.Result> ms_TicketList = [];
    public static List<HttpResponse.TicketBattle.Result> ms_TicketBattle = [];
    public static int m_MaxBattery;
    public static int ms_UseBattery;
    public static int ms_ShipSummonsTicket;

    public static HttpResponse.TicketList.Result? GetTicketByType(int type) =>
        ms_TicketList.Find(ticket => ticket.type == type);

    public static HttpResponse.TicketList.Result? GetTicketByType(TicketType type) => GetTicketByType((int)type);

    public static HttpResponse.TicketBattle.Result? GetTicketBattleByType(TicketType type) =>
        ms_TicketBattle.Find(ticket => ticket.type == (int)type);

    static void AddTickets(UserAssetType asset, int amount)
    {
        if (ChangeTickets(asset, amount) && asset != UserAssetType.Single_PvpTicket)
            TopMenu?.SetTicket();
    }

    /// <summary>Only a spend from a stack that is exactly full starts its clock; the top menu runs it from there.</summary>
    static void SpendTickets(UserAssetType asset, int amount)
    {
        if (asset == UserAssetType.Drone_PvpTicket)
            StartClockIfFull(TicketType.Pvp, ref ms_PvpDroneNextChargeTime);
        else if (asset == UserAssetType.Single_PvpTicket)
            StartClockIfFull(TicketType.PvpVS, ref ms_PvpRealVSNextChargeTime);
        if (ChangeTickets(asset, -amount))
            TopMenu?.SetTicket();
    }

    static void StartClockIfFull(TicketType type, ref DateTime nextCharge)
    {
        if (GetTicketBattleByType(type)?.amount == TicketRules.FullPvpStack)
            nextCharge = Clock.Now + TicketRules.Interval(type);
    }

    static bool ChangeTickets(UserAssetType asset, int change)
    {
        switch (TicketRules.TicketOf(asset))
        {
            case TicketType.Battery when GetTicketByType(TicketType.Battery) is { } battery:
                battery.amount += change;
                return true;
            case { } type and not TicketType.Battery when GetTicketBattleByType(type) is { } tickets:
                tickets.amount += change;
                return true;
            default:
                return false;
        }
    }

    void RefreshTicketsAfterAbsence()
    {
        if (zorMainSystem.ms_StartType != zorMainSystem.StartType.CI || !IsPastTitle)
            return;
        if (IsDoneTutorial(TutorialGroupState.TU_F_Event_Mission) && ms_LastSelect_CharacterID != 0)
            Server.Send_TicketList(ms_LastSelect_CharacterID, OnResponseEvent_TicketList);
    }

    public void OnResponseEvent_TicketList(HttpResponse.TicketList answer)
    {
        if (!Succeeded(answer))
        {
            // Mends a step taken too soon: the refresh raises no lock, so a lock up as the player comes back is the
            // lock of a screen that still waits for its own answers (the battle hub asking what is open); lifting it
            // with the refusal would let the player act in that screen before its check has ended.
            TellRefusal(answer);
            return;
        }
        ms_TicketList = answer.result;
        if (GetTicketByType(TicketType.Battery) is { charge_time: > 0 } battery)
            ms_BatteryNextChargeTime = Clock.Now.AddSeconds(battery.charge_time);
        TopMenu?.SetTicket();
    }

    static void ClearTickets()
    {
        ms_BatteryNextChargeTime = Clock.Now;
        ms_PvpRealVSNextChargeTime = Clock.Now;
        ms_PvpDroneNextChargeTime = Clock.Now;
        ms_TicketList.Clear();
        m_MaxBattery = 0;
        ms_UseBattery = 0;
    }
}
