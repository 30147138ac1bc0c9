using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>Fetches the open divisions and the record of each, then opens the training screen or calls back.</summary>
    public void EnterTraining(Action? onEntered) => Start(SendPlayTrainingList(onEntered));

    /// <summary>Ends a training run. It counts as finished however it ended.</summary>
    public async Routine ShowInGameResult_Training(InGameWinType outcome, int kills)
    {
        var answer = await AskUnderLock<PlayTrainingEnd>(reply => Server.Send_PlayTrainingEnd(1, kills, reply));
        if (Refused(answer))
            return;
        zorTracking.EndStage(ms_PlayStageIndex);
        // This also notes the level the run starts from, so that the result screen does not compare the new level
        // with the one an earlier run of another mode left behind, and empties the drop list before the result is
        // read: an answer without its result would otherwise show an earlier run's drops as this run's.
        Spoils.Begin();
        if (answer.result is { } end)
        {
            Spoils.CountClearOfKind(ms_PlayStageIndex);
            BookTrainingRecord();
            Spoils.BookClear(end.clear, tellsPublisher: false);
            Spoils.BookDrops(end.drop, EpisodeDropType.None, Spoils.Merge.Nothing, isGroupIndex: true);
        }
        // The run is booked: the missions are reported without the lock. The normal kills are the run's kills less
        // its bosses, as the server is told, and the missions here count the same: the battle's own normal-kill
        // counter holds the stage's planned troops, which says nothing of a run against the clock, so counting it
        // would show the missions a progress other than the server's, a plainly wrong figure.
        HideLock();
        if (!await RunReports.ReportBattleKills(kills - m_KillBossMonster, m_KillBossMonster))
            return;
        Send_MissionUpdateData();
        ShowIngameResult();
    }

    static async Routine SendPlayTrainingList(Action? onEntered)
    {
        ShowLock();
        var divisions = await Ask<PlayTrainingDivision>(Server.Send_PlayTrainingDivision);
        if (Refused(divisions))
            return;
        ms_PlayTrainingDivisionList = divisions.result ?? [];
        if (ms_PlayTrainingDivisionList.Count == 0)
        {
            HideLock();
            ShowNotice(Str(Texts.TrainingClosed));
            return;
        }
        ms_PlayTrainingList.Clear();
        foreach (var open in ms_PlayTrainingDivisionList)
        {
            var record = await Ask<PlayTrainingList>(reply =>
                Server.Send_PlayTrainingList(ms_LastSelect_CharacterID, open.division, reply)
            );
            if (Refused(record, Refusal.WrongCharacter))
                return;
            record.result.division = open.division;
            ms_PlayTrainingList.Add(record.result);
        }
        if (onEntered is null)
            GoTo(GameState.Training_Ready);
        else
            onEntered();
    }

    static void BookTrainingRecord()
    {
        if (ms_TrainingRankGrade == IngameRankGradeType.None)
            ms_TrainingRankGrade = IngameRankGradeType.B;
        // A stage the table does not know has no division to file the run under. Only the record is passed over, so
        // that the run's rewards are still booked and its result screen still opens.
        if (zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex)?.m_Division is not { } division)
            return;
        var rating = (int)ms_TrainingRankGrade;
        if (GetTrainingStageInfoByDivisionID(division, ms_PlayStageIndex) is { } best)
        {
            GetClearPlayTraining(division)!.count++;
            best.rating = Math.Max(best.rating, rating);
        }
        else
            ms_PlayTrainingList.Add(
                new()
                {
                    division = division,
                    count = 1,
                    list = [new() { stage_idx = ms_PlayStageIndex, rating = rating }],
                }
            );
    }
}
