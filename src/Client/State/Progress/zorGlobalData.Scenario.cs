/*
 * Keeps the server's answers on scenario chapters, cleared stages and drones in static lists, and
 * answers lookups by scanning them. The lookups return the first match, or null if there is none,
 * so callers must handle a missing entry. StoreChapterOpenList puts a new sorted list in place of
 * the old one, while ClearScenario empties the current lists in place.
 */
namespace Dronefall.Client;

// Scenario chapters and the drones out searching.
public partial class zorGlobalData
{
    public static bool ms_ScenarioBack;
    public static int ms_ScenarioStageIdx;
    public static int ms_ScenarioDivision;
    public static HttpResponse.PlayChapterOpen.Result ms_ChapterOpen = new();
    public static List<HttpResponse.PlayChapterOpen.Result> ms_ChapterOpenList = [];
    public static List<int> ms_ScenarioClearList = [];
    public static List<HttpResponse.PlayChapterList.Result> ms_ChapterSearchList = [];
    public static List<HttpResponse.PlayChapterDrone.Result> ms_ChapterDroneCompleteList = [];

    /// <summary>Keeps the open chapters that the server gave, in the order of their divisions.</summary>
    public static void StoreChapterOpenList(IEnumerable<HttpResponse.PlayChapterOpen.Result> chapters) =>
        ms_ChapterOpenList = [.. chapters.OrderBy(chapter => chapter.division)];

    public static HttpResponse.PlayChapterOpen.Result? GetChapterOpenByDivision(int division) =>
        ms_ChapterOpenList.Find(chapter => chapter.division == division);

    /// <summary>The id itself if the stage is cleared, else 0.</summary>
    public static int GetScenarioClearList(int stageId) => ms_ScenarioClearList.Contains(stageId) ? stageId : 0;

    /// <summary>
    /// Finds the search by where the drone went; GetSearchingDroneByDroneID asks the same list by
    /// which drone was sent.
    /// </summary>
    public static HttpResponse.PlayChapterList.Result? GetSearchingDroneByDivision(int division) =>
        ms_ChapterSearchList.Find(search => search.division == division);

    public static HttpResponse.PlayChapterList.Result? GetSearchingDroneByDroneID(int droneId) =>
        ms_ChapterSearchList.Find(search => search.drone_id == droneId);

    /// <summary>
    /// Matches on the drone's group id, not on the drone id that the searching list is asked by.
    /// </summary>
    public static HttpResponse.PlayChapterDrone.Result? GetRestingDroneByGroupID(int groupId) =>
        ms_ChapterDroneCompleteList.Find(resting => resting.drone_group_id == groupId);

    /// <summary>
    /// Emptying in place means that code still holding one of these lists sees it empty too.
    /// </summary>
    static void ClearScenario()
    {
        ms_ScenarioBack = false;
        ms_ScenarioStageIdx = 0;
        ms_ScenarioDivision = 0;
        ms_ChapterOpen = new();
        ms_ChapterOpenList.Clear();
        ms_ScenarioClearList.Clear();
        ms_ChapterSearchList.Clear();
        ms_ChapterDroneCompleteList.Clear();
    }
}
