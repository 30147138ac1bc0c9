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
