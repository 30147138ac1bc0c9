using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Tells the player what a change did to the gear score.</summary>
static class GearScoreNotice
{
    /// <param name="namesTheSet">Whether the notice's title says which set's score it is.</param>
    /// <param name="notesHidden">The scores are noted even where the notice is not to show.</param>
    /// <param name="asksAlways">The popup is asked for even where this notice is not to show, and then tells any other
    /// notice that waits; otherwise only with this one.</param>
    public static void Around(
        EquipmentPlayType playType,
        Action change,
        bool isShown = true,
        bool namesTheSet = true,
        bool notesHidden = false,
        bool asksAlways = true
    )
    {
        Note(
            ms_GearScoreAlarmData,
            () => GetCenterGearScore(playType, GearScoreType.All),
            change,
            isShown,
            notesHidden
        );
        ms_GearScoreAlarmData.m_PlayType = namesTheSet ? playType : EquipmentPlayType.None;
        if (asksAlways || isShown)
            zorMainSystem.ShowGearScoreAlarmPopup();
    }

    /// <summary>Notes what a change does to a set's score, for a popup that tells it later.</summary>
    public static void Note(EquipmentPlayType playType, Action change, bool isShown) =>
        Note(ms_GearScoreAlarmData, () => GetCenterGearScore(playType, GearScoreType.All), change, isShown);

    /// <summary>Starts a notice afresh from the score before a change, which may still be refused.</summary>
    public static void Begin(GearScoreAlarmData notice, int before)
    {
        notice.Reset();
        notice.m_GearScore_Before = before;
    }

    /// <summary>Ends a notice begun before a change with the score after it, to be shown.</summary>
    public static void End(GearScoreAlarmData notice, int after)
    {
        notice.m_GearScore_After = after;
        notice.m_ShowPopup = true;
    }

    /// <param name="isShown">Otherwise the notice stays reset, with no scores: a change that does not reach the set
    /// it tells of.</param>
    static void Note(GearScoreAlarmData notice, Func<int> score, Action change, bool isShown, bool notesHidden = false)
    {
        notice.Reset();
        if (!isShown && !notesHidden)
        {
            change();
            return;
        }
        Begin(notice, score());
        change();
        notice.m_GearScore_After = score();
        notice.m_ShowPopup = isShown;
    }
}
