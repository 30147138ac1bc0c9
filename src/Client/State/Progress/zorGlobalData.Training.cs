/*
 * Keeps the server's training divisions, events and play records in static lists and derives
 * counts and stages from them on request. TrainingRecords filters the records of one division and
 * TrainedStages flattens their stage lists; the other record lookups build on these two. Nothing
 * derived is cached, so a change to the lists shows in the next call.
 */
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

    /// <summary>
    /// Looks among the standing divisions only; the divisions of events are in a list of their own,
    /// read by GetPlayTrainingEventByDivision.
    /// </summary>
    public static HttpResponse.PlayTrainingDivision.Result? GetPlayTrainingByDivision(int division) =>
        ms_PlayTrainingDivisionList.Find(entry => entry.division == division);

    public static HttpResponse.PlayTrainingEvent.Result? GetPlayTrainingEventByDivision(int division) =>
        ms_PlayTrainingEventList.Find(entry => entry.division == division);

    /// <summary>
    /// Takes the first record if the division has several, and gives null if it has none.
    /// </summary>
    public static HttpResponse.PlayTrainingList.Result? GetClearPlayTraining(int division) =>
        TrainingRecords(division).FirstOrDefault();

    public static HttpResponse.PlayTrainingList.List? GetTrainingStageInfoByDivisionID(int division, int stageId) =>
        TrainedStages(division).FirstOrDefault(stage => stage.stage_idx == stageId);

    /// <summary>
    /// Adds up all records of the division, so counts of 1 and 2 give 3, and no record gives 0.
    /// With a coin_max of 3, HasTrainingPlaysLeft is then false, since 3 is not above 3; a division
    /// missing from both lists also compares as false.
    /// </summary>
    public static int GetTrainingPlayCount(int division) => TrainingRecords(division).Sum(record => record.count);

    /// <summary>The division, standing or of an event, has plays left today.</summary>
    public static bool HasTrainingPlaysLeft(int division) =>
        GetPlayTrainingByDivision(division)?.coin_max > GetTrainingPlayCount(division)
        || GetPlayTrainingEventByDivision(division)?.coin_max > GetTrainingPlayCount(division);

    /// <summary>The highest stage played in the division, or 0.</summary>
    public static int GetTrainingStageIdxByDivision(int division) =>
        TrainedStages(division).Max(stage => (int?)stage.stage_idx) ?? 0;

    static IEnumerable<HttpResponse.PlayTrainingList.Result> TrainingRecords(int division) =>
        ms_PlayTrainingList.Where(record => record.division == division);

    /// <summary>
    /// A record without a stage list counts as an empty one, so the stage lookups need no null
    /// check. The stages are enumerated anew on each use.
    /// </summary>
    static IEnumerable<HttpResponse.PlayTrainingList.List> TrainedStages(int division) =>
        TrainingRecords(division).SelectMany(record => record.list ?? []);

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
