/*
 * Puts up the daily check, event, mission and media player windows. Nearly all of this is plain
 * forwarding through Open to DoShow; ShowMissionComplete alone first consults shared state, the
 * alarm list in zorGlobalData, and marks the top menu.
 */
namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    public static void ShowDailyCheckPopup(bool first) => Open<zorGUILogic_DailyCheck>(window => window.DoShow(first));

    public static void ShowDailyCheckItemPopup(int dailyId) =>
        Open<zorGUILogic_DailyCheckItem>(window => window.DoShow(dailyId));

    public static void ShowEvent() => Open<zorGUILogic_Event>(window => window.DoShow());

    public static void ShowMissionCollectionPopup() =>
        Open<zorGUILogic_MissionCollectionPopup>(window => window.DoShow());

    public static void ShowMissionClearPopup(int missionId) =>
        Open<zorGUILogic_MissionClearPopup>(window => window.DoShow(missionId));

    /// <summary>
    /// Does not test for an empty list; ShowMissionComplete does that before calling.
    /// </summary>
    static void ShowMissionCompleteCT() => Open<zorGUILogic_MissionComplete>(window => window.DoShow());

    /// <summary>
    /// Wraps the single id in a list, so 7 becomes [7] and the window needs to handle lists only.
    /// </summary>
    public static void ShowEventMissionClearAlarmPopup(
        zorGUILogic_EventMissionClearAlarmPopup.PopupType popupType,
        int id
    ) => Open<zorGUILogic_EventMissionClearAlarmPopup>(window => window.DoShow(popupType, [id]));

    /// <summary>
    /// The list goes on as it is, so an empty one still opens the window.
    /// </summary>
    public static void ShowEventMissionClearAlarmPopup(
        zorGUILogic_EventMissionClearAlarmPopup.PopupType popupType,
        List<int> ids
    ) => Open<zorGUILogic_EventMissionClearAlarmPopup>(window => window.DoShow(popupType, ids));

    public static void ShowMediaPlayerPopup(
        zorGUILogic_MediaPlayerPopup.FileLocation fileLocation,
        string videoUrl,
        string subTitleUrl
    ) => Open<zorGUILogic_MediaPlayerPopup>(window => window.DoShow(fileLocation, videoUrl, subTitleUrl));

    /// <summary>Lists the missions completed since it was last shown, if there are any.</summary>
    public static void ShowMissionComplete()
    {
        // With nothing completed, neither the mark nor the window appears.
        if (zorGlobalData.ms_QuestCompleteAlarmList.Count == 0)
            return;
        // The top menu may be absent, in which case only the mark is skipped and the window still
        // opens.
        zorGUISystem.Get<zorGUILogic_TopMenu>()?.SetVisible_AlarmNew(true);
        ShowMissionCompleteCT();
    }
}
