using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// The lobby's presses while views are read slowly and their reads end in another order than they began, as on a
/// machine whose processor is busy with other work.
/// </summary>
public sealed class SlowReadJourneys(Journey journey, Player player)
{
    const string Notice = "FrmItemGetAlarmPopup";

    static string ClosedText(OpenContentsType mode) =>
        zorTableStage.Instance.GetStageByOpenStage(mode) is { } stage
            ? Str(Texts.ClearStageToOpen, stage.m_Division, stage.m_Stage_id)
            : throw new InvalidOperationException($"no stage opens {mode}");

    /// <summary>
    /// Two closed modes are pressed while the notice's view is still being read for the first. The first notice shows
    /// and goes while the second press still waits for its read: the second still shows its own notice.
    /// </summary>
    [Journey]
    public void APressWhoseNoticeIsReadAfterTheLastNoticeWentStillShowsIt()
    {
        player.LogInAsBeginner();
        var reads = HeldReads.Next(Notice, 2);
        player.Click("FrmLobby/Laboratory_Btn");
        journey.Frames(2);
        player.Click("FrmLobby/Clan_Btn");
        journey.Until(() => reads[1].IsClaimed, 2, "the second press's read");
        reads[0].LetGo();
        player.Sees(ClosedText(OpenContentsType.Laboratory));
        player.WaitUntilGone(Notice);
        reads[1].LetGo();
        player.Sees(ClosedText(OpenContentsType.Clan));
        player.WaitUntilGone(Notice);
        player.Click("FrmLobby/Clan_Btn");
        player.Sees(ClosedText(OpenContentsType.Clan));
    }
}
