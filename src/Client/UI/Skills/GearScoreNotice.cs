using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Tells the player what a change did to the gear score.</summary>
static class GearScoreNotice
{
    /// <param name="namesTheSet">Whether the notice's title says which set's score it is.</param>
    public static void Around(EquipmentPlayType playType, Action change, bool isShown = true, bool namesTheSet = true)
    {
        var notice = ms_GearScoreAlarmData;
        notice.Reset();
        notice.m_PlayType = namesTheSet ? playType : EquipmentPlayType.None;
        notice.m_GearScore_Before = GetCenterGearScore(playType, GearScoreType.All);
        change();
        notice.m_GearScore_After = GetCenterGearScore(playType, GearScoreType.All);
        notice.m_ShowPopup = isShown;
        zorMainSystem.ShowGearScoreAlarmPopup();
    }
}
