namespace Dronefall.Client;

// Training divisions and their play records.
public partial class zorGlobalData
{
    public static bool ms_Trainint_InLobby;
    public static int ms_PlayTrainingDivisionID;
    public static List<HttpResponse.PlayTrainingDivision.Result> ms_PlayTrainingDivisionList = [];
    public static List<HttpResponse.PlayTrainingEvent.Result> ms_PlayTrainingEventList = [];
    public static List<HttpResponse.PlayTrainingList.Result> ms_PlayTrainingList = [];
    public static List<zorTableStageRewardWeekly.StageRewardWeekly> ms_TrainingRewardList = [];
    public static IngameRankGradeType ms_TrainingRankGrade;

    static void ClearTraining()
    {
        ms_PlayTrainingDivisionID = 0;
        ms_PlayTrainingDivisionList.Clear();
        ms_PlayTrainingEventList.Clear();
        ms_PlayTrainingList.Clear();
        ms_TrainingRewardList.Clear();
        ms_TrainingRankGrade = default;
    }
}
