namespace Dronefall.Client;

// Played episodes, stars, points and the super-nova state.
public partial class zorGlobalData
{
    public static int ms_ShowEpisodeGrade;
    public static int ms_ShowEpisodeAct;
    public static bool m_ReplayStory;
    public static List<HttpResponse.PlayEpisodeList.Result> ms_PlayEpisodeList = [];
    public static int ms_EpisodeStartID;
    public static int ms_EpisodeEndID;
    public static EpisodeSeason ms_EpisodeSeason;
    public static EpisodeStartType ms_EpisodeStartType;
    public static int ms_NovaBetting;
    public static NovaStageType ms_NovaStageType;
    public static int ms_NovaGroup;
    public static bool ms_IsNovaTicketGet;
    public static DateTime ms_NovaDateTime;
    public static bool ms_IsNovaListCheck;
    public static List<HttpResponse.PlayEpisodeNova.Result> ms_PlayEpisodeNovaList = [];
    public static int ms_SuperNovaAct;
    public static bool ms_IsSuperNova;
    public static int ms_SuperNovaKillCount;
    public static IngameRankGradeType ms_SuperNovaRankGrade;
    public static List<HttpResponse.PlayEpisodePointList.Result> ms_PlayEpisodePointList = [];
    public static List<HttpResponse.PlayEpisodeStarList.Result> ms_PlayEpisodeStarList = [];

    /// <summary>Null for a stage that has not been played.</summary>
    public static HttpResponse.PlayEpisodeList.Result? GetEpisode(int stageIndex) =>
        ms_PlayEpisodeList.Find(played => played.episode_idx == stageIndex);

    /// <summary>Whether the stage that opens a mode has been played. False where no stage opens it.</summary>
    public static bool HasOpened(OpenContentsType content) =>
        zorTableStage.Instance.GetStageByOpenStage(content) is { } stage && GetEpisode(stage.m_Index) is not null;

    /// <summary>
    /// Whether the last stage that opens a mode has been played. Where several stages open it, this waits for the last
    /// of them, where <see cref="HasOpened"/> takes the first.
    /// </summary>
    public static bool HasPlayedStageLimit(OpenContentsType content)
    {
        zorTableStage.Instance.GetStageLimitByDungeon(content, out int stageIndex);
        return GetEpisode(stageIndex) is not null;
    }

    public static int GetEpisodeStarTotal(int firstStage, int lastStage) =>
        ms_PlayEpisodeList
            .Where(played => played.episode_idx >= firstStage && played.episode_idx <= lastStage)
            .Sum(played => played.star);

    public static List<HttpResponse.PlayEpisodeList.Result> GetClearStageListByStageList(
        List<zorTableStage.Stage> stages
    ) => [.. stages.SelectMany(stage => ms_PlayEpisodeList.Where(played => played.episode_idx == stage.m_Index))];

    public static HttpResponse.PlayEpisodeNova.Result? GetNovaByStageIdx(int stageIndex) =>
        ms_PlayEpisodeNovaList.Find(nova => nova.episode_idx == stageIndex);

    public static HttpResponse.PlayEpisodePointList.Result? GetPlayEpisodePoint(int type) =>
        ms_PlayEpisodePointList.Find(points => points.type == type);

    /// <summary>The star grades of an act whose rewards were taken.</summary>
    public static List<int> GetEpiStarList(int act) =>
        [.. ms_PlayEpisodeStarList.Where(taken => taken.act_id == act).Select(taken => taken.star)];

    static void ClearEpisodes()
    {
        ms_ShowEpisodeGrade = 0;
        ms_ShowEpisodeAct = 0;
        m_ReplayStory = false;
        ms_PlayEpisodeList.Clear();
        ms_EpisodeStartType = default;
        ms_NovaBetting = 0;
        ms_NovaStageType = default;
        ms_NovaGroup = 0;
        ms_IsNovaTicketGet = false;
        ms_NovaDateTime = default;
        ms_IsNovaListCheck = false;
        ms_PlayEpisodeNovaList.Clear();
        ms_SuperNovaAct = 0;
        ms_IsSuperNova = false;
        ms_PlayEpisodePointList.Clear();
        ms_PlayEpisodeStarList.Clear();
    }
}
