using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The requests that follow a run's end. The run is booked by then; a refusal is shown and ends the chain there, so
/// that what came after it, the result screen included, does not follow.
/// </summary>
public static class RunReports
{
    const int NormalKills = 1;
    const int BossKills = 3;

    static Refusal NotInProgress => Refusal.Notice(ResultCodeType.NOT_PROGRESS_MISSION, Texts.MissionNotInProgress);

    /// <summary>Reports the battle's own kill counters. False, with the counters kept, when a report was refused.</summary>
    /// <param name="beforeRefusal">Run before a refusal is told, such as the screen that must open beneath its popup.</param>
    public static Routine<bool> ReportKills(Action? beforeRefusal = null) =>
        ReportBattleKills(m_KillNormalMonster, m_KillBossMonster, beforeRefusal);

    /// <summary>Reports a battle's kills as counted, and zeroes the battle's counters once every mission is told.</summary>
    public static async Routine<bool> ReportBattleKills(int normal, int bosses, Action? beforeRefusal = null)
    {
        if (!await ReportKills(normal, bosses, beforeRefusal))
            return false;
        m_KillNormalMonster = m_KillBossMonster = 0;
        return true;
    }

    /// <summary>
    /// Reports kills to each kill mission in progress, one by one, and leaves the battle's counters alone, as a sweep
    /// does. False, with the missions after it unreported, when one was refused.
    /// </summary>
    public static async Routine<bool> ReportKills(int normal, int bosses, Action? beforeRefusal = null)
    {
        HashSet<int> counted = [];
        foreach (var mission in GetMonsterMissionIDList())
        {
            var kind = mission.m_Mission_sub_type;
            var kills = kind switch
            {
                NormalKills => normal,
                BossKills => bosses,
                _ => 0,
            };
            if (kills < 1)
                continue;
            var owner = (int)mission.m_Division == 1 ? ms_LastSelect_CharacterID : 0;
            var answer = await zorMainSystem.Ask<MissionUpdate>(reply =>
                HttpNetwork.Instance.Send_MissionUpdate(owner, mission.m_Id, kills, reply)
            );

            if (answer.result_code != 0)
            {
                beforeRefusal?.Invoke();
                zorMainSystem.Refused(answer, NotInProgress, Refusal.WrongCharacter);
                return false;
            }
            // Mends a doubled count: counting adds to every mission of the kind at once, so counting each answer would
            // count the same kills twice in the mirror for a second mission of the kind, where the server counted them
            // once for each.
            if (counted.Add(kind))
                SetMissionDoingValueByViewType(MissionType.Kill_Monsters, kind, kills);
        }
        return true;
    }

    /// <summary>Fetches the tickets and restarts the battery's clock. False if that was refused.</summary>
    /// <param name="beforeClock">Run once the tickets are taken, before the battery's clock is restarted.</param>
    public static async Routine<bool> RefreshBattery(Action? beforeClock = null)
    {
        var answer = await zorMainSystem.Ask<TicketList>(reply =>
            HttpNetwork.Instance.Send_TicketList(ms_LastSelect_CharacterID, reply)
        );
        if (zorMainSystem.Refused(answer))
            return false;
        ms_TicketList = answer.result;
        beforeClock?.Invoke();
        if (GetTicketByType(TicketType.Battery) is { charge_time: > 0 } battery)
            ms_BatteryNextChargeTime = Clock.Now.AddSeconds(battery.charge_time);
        return true;
    }

    /// <summary>Fetches the battle tickets, and restarts the clock of one kind. False if that was refused.</summary>
    public static async Routine<bool> RefreshBattleTickets(TicketType spent)
    {
        var answer = await zorMainSystem.Ask<TicketBattle>(HttpNetwork.Instance.Send_TicketBattle);
        if (zorMainSystem.Refused(answer))
            return false;
        ms_TicketBattle = answer.result;
        if (GetTicketBattleByType(spent) is not { charge_time: > 0 } ticket)
            return true;
        if (spent == TicketType.Pvp)
            ms_PvpDroneNextChargeTime = Clock.Now.AddSeconds(ticket.charge_time);
        else
            ms_PvpRealVSNextChargeTime = Clock.Now.AddSeconds(ticket.charge_time);
        return true;
    }

    public static void ReportCombo()
    {
        Save_MissionUpdateData(MissionType.Episode_Achievement_Combo, 0, ms_KillComboCount);
        Send_MissionUpdateData();
    }

    /// <summary>Counts towards the packages that are offered after so many wins.</summary>
    public static void CountWin() => Save("_EpisodeSuccess", ++ms_EpisodeSuccessCount);

    public static void CountLoss() => Save("_EpisodeFail", ++ms_EpisodeFailCount);

    static void Save(string key, int count)
    {
        App.Settings.SetInt(key, count);
        App.Settings.Save();
    }
}
