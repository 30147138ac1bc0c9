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
