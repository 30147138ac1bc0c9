/*
 * Answers the client's requests to view the supply base, outpost and training, and adds to
 * Character the progress those modes save. Outpost and training answers are built from the
 * character's saved state, the stage table and the event schedule without altering progress. The
 * supply answer goes through SupplyStanding, which may turn the month and pay an owed reward, so
 * asking for that list can change the character. Daily counts are read through On(call.Now), so
 * they reflect the current day.
 */
namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>
    /// Both lists start empty rather than null because placing a drone and buying a boost search
    /// and add to them directly.
    /// </summary>
    public HttpResponse.PlaySupplyList.Result Supply = new() { buff = [], drone = [] };

    /// <summary>The last outpost stage cleared, or 0.</summary>
    public int OutpostStage;

    public Daily<int> OutpostSweeps = new();

    /// <summary>By division.</summary>
    public Daily<Dictionary<int, int>> TrainingPlays = new();

    /// <summary>The best rating reached on each training stage.</summary>
    public Dictionary<int, int> TrainingRatings = [];
}

/// <summary>Listing a character's standing in the supply base, the outpost and training.</summary>
static class BattleZoneListHandlers
{
    [Handler]
    static HttpResponse.PlaySupplyList Supply(Call call, HttpRequest.PlaySupplyList request) =>
        new() { result = call.SupplyStanding(call.Character(request.character_type)) };

    [Handler]
    static HttpResponse.PlayOutpostList Outpost(Call call, HttpRequest.PlayOutpostList request)
    {
        var character = call.Character(request.character_type);
        return new()
        {
            result = new() { stage_idx = character.OutpostStage, sweep = character.OutpostSweeps.On(call.Now) },
        };
    }

    [Handler]
    static HttpResponse.PlayTrainingEvent TrainingEvents(Call call, HttpRequest.PlayTrainingEvent _) =>
        new()
        {
            result = call.Schedule.TrainingEvents.FindAll(row =>
                Schedule.IsRunning(row.start_time, row.end_time, call.Now)
            ),
        };

    [Handler]
    static HttpResponse.PlayTrainingDivision TrainingDivisions(Call call, HttpRequest.PlayTrainingDivision _)
    {
        int plays = call.Table<zorTableCommon>().m_Training_Max_FreeTicket;
        // Event divisions are left out whether or not their event is running. Except is a set
        // difference and also removes repeats: stages in divisions 1, 1, 2 and 3 with an event row
        // for 3 give 1 and 2.
        var standing = TrainingStages(call)
            .Select(stage => stage.m_Division)
            .Except(call.Schedule.TrainingEvents.Select(row => row.division));
        return new()
        {
            result =
            [
                .. standing.Select(division => new HttpResponse.PlayTrainingDivision.Result
                {
                    division = division,
                    coin_max = plays,
                }),
            ],
        };
    }

    [Handler]
    static HttpResponse.PlayTrainingList Training(Call call, HttpRequest.PlayTrainingList request)
    {
        var character = call.Character(request.character_type);
        var stages = TrainingStages(call).FindAll(stage => stage.m_Division == request.division);
        Refuse.If(stages.Count == 0, Code.NONE_EXIST_TRAINING);
        // Ratings are saved by stage across all divisions, so the rows are built for every rated
        // stage and narrowed to the requested division below. A stage without a saved rating gets
        // no row.
        var played = character.TrainingRatings.ToRows(
            (stage, rating) => new HttpResponse.PlayTrainingList.List { stage_idx = stage, rating = rating }
        );
        return new()
        {
            result = new()
            {
                division = request.division,
                count = character.TrainingPlays.On(call.Now).GetValueOrDefault(request.division),
                list = played.FindAll(row => stages.Exists(stage => stage.m_Index == row.stage_idx)),
            },
        };
    }

    static List<zorTableStage.Stage> TrainingStages(Call call) =>
        call.Table<zorTableStage>().m_Stage.FindAll(stage => stage.m_Type == StageType.Dungeon_Training);
}
