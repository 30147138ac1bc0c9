/*
 * Decides when background work runs in the lobby and sees that its pieces run one after another.
 * Init fills the list, Reset arms the once-a-visit entries again on each entry, and Update picks
 * the first entry that is due, launches it and counts the timers down. An entry is locked by Take
 * before it is launched and unlocked by Run when its work has ended; while the current one is
 * locked, nothing else is picked. Clock entries compare server times, the others count seconds
 * down.
 */
namespace Dronefall.Client;

/// <summary>Keeps offers, events and marks fresh while the player stays in the lobby. One schedule runs at a time.</summary>
public sealed partial class zorLobbyAlramSchedule
{
    /// <summary>
    /// The minute of the hour that the mail schedule is pinned to; the two delays below are in
    /// seconds.
    /// </summary>
    const int MailMinute = 5;
    const float BattleZoneDelay = 5;
    const float GearScoreDelay = 1;

    /// <summary>
    /// The entry taken last. It may have finished already, so its m_Lock tells whether work is
    /// running, not its presence here.
    /// </summary>
    public LobbyAlramScheduleData? m_CurrentLobbyAlramScheduleData;

    /// <summary>Of two that are due, the earlier goes first.</summary>
    public readonly List<LobbyAlramScheduleData> m_LobbyAlramScheduleList = [];

    public enum LobbyAlramScheduleID
    {
        None,
        ShopPackage,
        BattleZone,
        MailPush,
        HotTime,
        EventMission,
        GearScore,
    }

    /// <summary>
    /// Day and Hour follow the server's clock; the other values use the countdown in m_CheckTime.
    /// </summary>
    public enum LobbyAlramCycleType
    {
        None,
        Once,
        Day,
        Hour,
        Repeat,
    }

    public void Init()
    {
        // Device time; each entry adds the server's time gap to it. As the clock entries start out
        // as if they had just run, they wait for the next day or hour and do not fire on creation.
        var now = Clock.Now;
        m_LobbyAlramScheduleList.Clear();
        // The order of the list is the priority. If the day changes at midnight, ShopPackage,
        // HotTime and EventMission are due together and run in that order, each waiting for the
        // one before. BattleZone stands before GearScore but normally comes later, as its delay is
        // 5 seconds against 1.
        m_LobbyAlramScheduleList.AddRange(
            new(LobbyAlramScheduleID.ShopPackage, LobbyAlramCycleType.Day, 0, now, OnAlramScheduleWork_ShopPackage),
            new(
                LobbyAlramScheduleID.MailPush,
                LobbyAlramCycleType.Hour,
                0,
                AtMailMinute(now),
                OnAlramScheduleWork_MailPush
            ),
            new(LobbyAlramScheduleID.HotTime, LobbyAlramCycleType.Hour, 0, now, OnAlramScheduleWork_HotTime),
            new(
                LobbyAlramScheduleID.EventMission,
                LobbyAlramCycleType.Day,
                0,
                now,
                OnAlramScheduleWork_EventMission,
                afterAction: () => zorMainSystem.HideLock()
            ),
            new(
                LobbyAlramScheduleID.BattleZone,
                LobbyAlramCycleType.Once,
                BattleZoneDelay,
                now,
                OnAlramScheduleWork_BattleZone
            ),
            new(
                LobbyAlramScheduleID.GearScore,
                LobbyAlramCycleType.Once,
                GearScoreDelay,
                now,
                OnAlramScheduleWork_GearScore
            )
        );
        if (zorGlobalData.ms_WriteLog)
            Log.Info($"MailPush at {GetLobbyAlramScheduleByType(LobbyAlramScheduleID.MailPush)!.m_EnterTime}");
    }

    /// <summary>On each entry to the lobby: what runs once a visit may run again.</summary>
    public void Reset()
    {
        m_CurrentLobbyAlramScheduleData = null;
        // Day and Hour entries keep their m_EnterTime, so leaving and entering the lobby again
        // does not bring them forward.
        foreach (
            var schedule in m_LobbyAlramScheduleList.Where(schedule => schedule.m_CycleType == LobbyAlramCycleType.Once)
        )
            (schedule.m_CycleOnce, schedule.m_CheckTime) = (false, schedule.m_CycleTime);
    }

    public void Update()
    {
        // An open popup or a busy connection holds back the countdowns too, not just the start of
        // new work, so the delays measure quiet time in the lobby.
        if (zorMainSystem.IsShowPopup() || !HttpNetwork.Instance.m_Http.IsIdle())
            return;
        // True when there is no current entry as well as when it is unlocked. If nothing is due,
        // the current entry becomes null and the search is repeated on the next update.
        if (m_CurrentLobbyAlramScheduleData is not { m_Lock: true })
        {
            m_CurrentLobbyAlramScheduleData = GetNextLobbyAlramScheduleData(zorGlobalData.GetServerNowTime());
            if (m_CurrentLobbyAlramScheduleData is { } due)
                zorMainSystem.Launch(due.Run());
        }
        // Runs after the pick, so a countdown that passes zero here is acted on at the next
        // update. Entries that wait behind a locked one go on counting.
        foreach (var schedule in m_LobbyAlramScheduleList)
            schedule.Update();
    }

    /// <summary>The first schedule that is due, locked and set for its next turn.</summary>
    public LobbyAlramScheduleData? GetNextLobbyAlramScheduleData(DateTime now)
    {
        foreach (var schedule in m_LobbyAlramScheduleList)
            if (schedule.IsDue(now))
            {
                // Taken before it is returned, so the caller gets an entry that is already locked.
                // The others that are due are left untouched and remain due for a later call.
                schedule.Take();
                return schedule;
            }
        return null;
    }

    public LobbyAlramScheduleData? GetLobbyAlramScheduleByType(LobbyAlramScheduleID id) =>
        m_LobbyAlramScheduleList.Find(schedule => schedule.m_ID == id);

    /// <summary>
    /// Keeps the hour and the second and replaces the minute: 14:32:10 becomes 14:05:10. A mail
    /// turn that runs late therefore does not push the following ones later within the hour.
    /// </summary>
    static DateTime AtMailMinute(DateTime time) => time.Date + new TimeSpan(time.Hour, MailMinute, time.Second);

    /// <summary>One piece of work and when it falls due; what follows its action, if anything, comes last.</summary>
    public sealed class LobbyAlramScheduleData(
        LobbyAlramScheduleID id,
        LobbyAlramCycleType cycle,
        float seconds,
        DateTime deviceTime,
        Func<Routine> work,
        Action? afterAction = null
    )
    {
        public readonly LobbyAlramScheduleID m_ID = id;
        public readonly LobbyAlramCycleType m_CycleType = cycle;
        public readonly float m_CycleTime = seconds;

        /// <summary>When it last ran, in server time.</summary>
        public DateTime m_EnterTime = deviceTime + zorGlobalData.ms_ServerTimeGap;
        /// <summary>
        /// Seconds left until the entry is due; for Day and Hour entries it is not counted down.
        /// </summary>
        public float m_CheckTime = seconds;
        /// <summary>
        /// True from Take until the work has ended. It stops this entry's countdown and, while this
        /// is the current entry, the picking of another.
        /// </summary>
        public bool m_Lock;
        /// <summary>
        /// Marks a Once entry as spent for this visit; Reset clears it.
        /// </summary>
        public bool m_CycleOnce;

        /// <summary>
        /// Mail set to 10:05:20 is due at 11:05:20, when the difference reaches one whole hour.
        /// Other Hour entries look for a new clock hour, so one that ran at 10:59 is due at 11:00.
        /// Countdown entries must fall below zero; exactly zero is not yet due.
        /// </summary>
        public bool IsDue(DateTime now) =>
            m_CycleType switch
            {
                LobbyAlramCycleType.Hour when m_ID == LobbyAlramScheduleID.MailPush => (now - m_EnterTime).Hours >= 1,
                LobbyAlramCycleType.Hour => m_EnterTime.Hour != now.Hour,
                LobbyAlramCycleType.Day => m_EnterTime.Day != now.Day,
                _ => m_CheckTime < 0 && !m_CycleOnce,
            };

        /// <summary>Locks it and sets its next turn: a clock schedule from the server's time as it is read now.</summary>
        public void Take()
        {
            m_Lock = true;
            switch (m_CycleType)
            {
                case LobbyAlramCycleType.Hour when m_ID == LobbyAlramScheduleID.MailPush:
                    // Pinned to the mail minute again: a turn taken at 11:40:50 is stored as
                    // 11:05:50, which makes the next one due at 12:05:50.
                    m_EnterTime = AtMailMinute(zorGlobalData.GetServerNowTime());
                    break;
                case LobbyAlramCycleType.Hour or LobbyAlramCycleType.Day:
                    m_EnterTime = zorGlobalData.GetServerNowTime();
                    break;
                // Being spent is what keeps it from running again, as its countdown is refilled
                // and may run out once more during the visit.
                case LobbyAlramCycleType.Once:
                    (m_CycleOnce, m_CheckTime) = (true, m_CycleTime);
                    break;
                // Starts a full countdown again, which begins to run once the lock is lifted.
                default:
                    m_CheckTime = m_CycleTime;
                    break;
            }
        }

        public void Update()
        {
            // Uses unscaled time, so slowing or pausing the game's time scale does not stretch the
            // delays.
            if (!m_Lock && m_CycleType is not (LobbyAlramCycleType.Day or LobbyAlramCycleType.Hour))
                m_CheckTime -= Clock.UnscaledDelta;
        }

        /// <summary>
        /// Expects Take to have locked the entry. The lock is lifted only once the work's routine
        /// has ended, so work that waits forever would hold up every later entry. The action that
        /// follows runs with the entry already unlocked.
        /// </summary>
        public async Routine Run()
        {
            // The gear score's work writes its name alone.
            Trace(m_ID == LobbyAlramScheduleID.GearScore ? null : "Work");
            await work();
            Trace("Action");
            m_Lock = false;
            afterAction?.Invoke();
        }

        void Trace(string? step)
        {
            if (zorGlobalData.ms_WriteLog)
                Log.Info($"<color=#FE74C2>{m_ID}{(step is null ? "" : " " + step)}</color>");
        }
    }
}
