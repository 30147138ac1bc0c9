/*
 * Opens and closes training runs, passing state from one request to the next through
 * Account.TrainingRun. Begin checks level, the preceding stage's rating and the day's plays, then
 * draws the drops and stores the run. End takes that run, turns the reported count into a rating,
 * records the best one, counts the play and adds the rating's bundles to the drops before paying.
 * An end without a stored run is refused.
 */
using Weekly = Dronefall.Client.zorTableStageRewardWeekly;

namespace Dronefall.LocalServer;

/// <summary>
/// Starting and ending training runs. A run ends however it went, and pays by the rating that its kills reach, which
/// the client works out from the same ladder.
/// </summary>
static class TrainingRunHandlers
{
    [Handler]
    static HttpResponse.PlayTrainingStart Begin(Call call, HttpRequest.PlayTrainingStart request)
    {
        var character = call.Character(request.character_type);
        var stage = call.ZoneStage(StageType.Dungeon_Training, request.stage_idx, Code.NONE_EXIST_TRAINING);
        Refuse.If(character.Level < stage.m_Limit_level, Code.LACK_CHARACTER_LEVEL_TRAINING);
        // Stages link only forwards, so the preceding one is found by searching for the row that
        // points here. A stage that nothing points to has no rating requirement.
        var before = call.Table<zorTableStage>().m_Stage.Find(row => row.m_Next_Index == stage.m_Index);
        if (before is not null)
        {
            // End saves a rating even when no reward step was reached, so a missing entry means
            // the stage was never finished, while a low one means it was finished too poorly.
            Refuse.Unless(character.TrainingRatings.TryGetValue(before.m_Index, out int rating), Code.DISABLE_TRAINING);
            Refuse.Unless(TrainingRules.OpensTheNext(rating), Code.LACK_RANK_TRAINING);
        }
        int plays = character.TrainingPlays.On(call.Now).GetValueOrDefault(stage.m_Division);
        Refuse.If(plays >= call.PlaysAllowed(stage.m_Division), Code.LIMIT_COUNT_TRAINING);
        var run = call.Account.TrainingRun = call.OpenZoneRun(character, stage);
        return new() { result = run.Drops.ConvertAll(HttpJson.CopyAs<HttpResponse.PlayTrainingStart.Result>) };
    }

    [Handler]
    static HttpResponse.PlayTrainingEnd End(Call call, HttpRequest.PlayTrainingEnd request)
    {
        Refuse.If(request.count < 0, Code.ERROR_PARAMETER);
        var run = call.Account.TrainingRun.OrRefuse(Code.NONE_EXIST_TRAINING);
        // Forgetting the run before paying means a repeated end finds nothing and is refused.
        call.Account.TrainingRun = null;
        var character = call.Character(run.Character);
        var stage = call.ZoneStage(StageType.Dungeon_Training, run.Stage, Code.NONE_EXIST_TRAINING);
        var reached = Weekly.HighestReached(call.Table<Weekly>().GetStageRewardByStageID(stage.m_Index), request.count);
        int rating = (int)(reached?.m_Rating ?? IngameRankGradeType.B);
        // Keeps the higher of the new and saved ratings, so a poor replay can't close a stage
        // already opened. A first run compares against 0.
        character.TrainingRatings[stage.m_Index] = Math.Max(
            rating,
            character.TrainingRatings.GetValueOrDefault(stage.m_Index)
        );
        // The play is counted here and not at the start, so an abandoned run uses none of the
        // day's allowance.
        ref var plays = ref character.TrainingPlays.On(call.Now);
        plays[stage.m_Division] = plays.GetValueOrDefault(stage.m_Division) + 1;
        call.CountMission(character, MissionType.Stage_Clear, (int)stage.m_Type);
        if (reached is not null)
            foreach (
                int bundle in (int[])
                    [reached.m_Reward_id1, reached.m_Reward_id2, reached.m_Reward_id3, reached.m_Reward_id4]
            )
                run.Drops.AddRange(call.Draw(character, bundle));
        return new() { result = call.PayZoneRun<HttpResponse.PlayTrainingEnd.Result>(character, stage, run, []) };
    }

    /// <summary>An event's division allows what the event says, and only while it runs.</summary>
    static int PlaysAllowed(this Call call, int division)
    {
        // Without event rows the division gets the common daily allowance. With rows but none
        // running now it is refused, and otherwise the running row's coin_max applies.
        var events = call.Schedule.TrainingEvents.FindAll(row => row.division == division);
        if (events.Count == 0)
            return call.Table<zorTableCommon>().m_Training_Max_FreeTicket;
        var running = events.Find(row => Schedule.IsRunning(row.start_time, row.end_time, call.Now));
        return running.OrRefuse(Code.NOT_OPEN_TRAINING).coin_max;
    }
}
