/*
 * Brings a mission book up to the current day, at most once a day. Renew forgets missions whose
 * period has ended, starts those that are open from the outset, and then lets Attend earn a day on
 * the attendance board. RenewedOn is compared with each mission's period start, so it must keep
 * the old day until the loop is done.
 */
using Mission = Dronefall.Client.zorTableMission.Mission;

namespace Dronefall.LocalServer;

/// <summary>What a new day does to a mission book. Weeks begin on Monday.</summary>
static class MissionPeriods
{
    public static MissionBook Renew(Call call, MissionBook book, bool ofAccount)
    {
        var today = call.Now.Date;
        // A new book holds the earliest possible date, so its first renewal always runs.
        if (book.RenewedOn >= today)
            return book;

        var missions = call.Table<zorTableMission>()
            .m_Mission.FindAll(mission => Missions.IsAccountWide(mission) == ofAccount);
        foreach (var mission in missions)
        {
            // A weekly mission last renewed on Sunday expires on Monday, as the new week starts
            // after that day. Renewed on Tuesday and seen on Thursday, it stays.
            bool expired = book.Holds(mission.m_Id) && PeriodStart(mission, today) > book.RenewedOn;
            if (expired)
                book.Forget(mission.m_Id);
            // Only the first mission of a chain starts here; later ones return when the one before
            // is claimed. An expired mission restarts even if its kind does not start by itself.
            if (mission.m_Prev_mission == 0 && (expired || StartsByItself(mission)))
                book.Start(mission);
        }
        Attend(book, missions.FindAll(mission => mission.m_View_type == MissionViewType.Attendance));
        book.RenewedOn = today;
        return book;
    }

    static bool StartsByItself(Mission mission) =>
        mission.m_View_type
            is not (
                MissionViewType.Event
                or MissionViewType.Costume
                or MissionViewType.Attendance
                or MissionViewType.ReturnUserReward
            );

    /// <summary>
    /// The first matching case wins. Sunday goes back (0 - 1 + 7) % 7 = 6 days to its Monday, and
    /// the 15th goes back 14 days to the 1st. Missions without a period get the earliest date and
    /// never expire.
    /// </summary>
    static DateTime PeriodStart(Mission mission, DateTime today) =>
        mission switch
        {
            { m_View_type: MissionViewType.Daily or MissionViewType.Accumulate }
            or { m_Complete_type: EventMissionCompleteType.DailyRotation or EventMissionCompleteType.EventDaily }
            or { m_Mission_type: MissionType.Mission_AllClear } => today,
            { m_View_type: MissionViewType.Weekly } or { m_Complete_type: EventMissionCompleteType.WeeklyRotaion } =>
                today.AddDays(-((today.DayOfWeek - DayOfWeek.Monday + 7) % 7)),
            { m_View_type: MissionViewType.Monthly } or { m_Complete_type: EventMissionCompleteType.MonthlyRotaion } =>
                today.AddDays(1 - today.Day),
            _ => DateTime.MinValue,
        };

    /// <summary>Earns the board's next day, unless one still waits to be claimed. A full board starts again.</summary>
    static void Attend(MissionBook book, List<Mission> board)
    {
        if (board.Count == 0 || board.Exists(day => book.Unrewarded.Contains(day.m_Id)))
            return;
        if (board.TrueForAll(day => book.Rewarded.Contains(day.m_Id)))
            board.ForEach(day => book.Forget(day.m_Id));
        // The lowest id not yet claimed is the next day: with 11, 12 and 13 on the board and 11
        // claimed, it is 12. Clearing a full board first ensures that Min finds an id.
        book.Complete(board.Select(day => day.m_Id).Except(book.Rewarded).Min());
    }
}
