/*
 * Puts up the popup that offers a guide and follows both answers to it. Two journeys mark a mode
 * as just opened, then accept or skip its guide and check the screen, the marker and the ongoing
 * guide group. The other two use the episode stage type, which brings up the question about the
 * first guides, and check that a skip ends in a reward popup, even after the server refused its
 * first report. Results are read from global state as well as from the screen.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The question whether to take the guide of a mode that has just opened, or the first guides.</summary>
public sealed class ModeGuideAlarmJourneys(Journey journey, Player player)
{
    /// <summary>
    /// The marker in ms_ShowOpenStage and the popup's stage type name the same mode; the marker is
    /// set first, and accepting must clear it.
    /// </summary>
    [Journey]
    public void TakingTheGuideOfAnOpenedModeLeadsToItsScreen()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        ms_ShowOpenStage = OpenContentsType.Dungeon_Outpost;
        zorMainSystem.ShowTutorialAlarmPopup(StageType.Dungeon_Outpost);
        player.SeesWritten($"[F7AE61]{Str(Texts.Outpost)}[-]");
        player.Sees(Texts.ModeGuideQuestion);
        player.Sees(Texts.ModeGuideSkip);
        player.Shot("mode-guide-question");

        player.Click("FrmTutorialAlarmPopup/Okay_Btn");
        player.WaitForScreen(GameState.Outpost_Ready);
        // Compared as one pair: the outpost guide is now the ongoing one, and the opened mode is
        // no longer pending.
        Assert.Equal(
            (TutorialGroupState.TU_Outpost, OpenContentsType.None),
            (ms_OngoingConditionalTutorialGroup, ms_ShowOpenStage)
        );
    }

    [Journey]
    public void PuttingTheGuideOffStaysInTheLobby()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        ms_ShowOpenStage = OpenContentsType.Dungeon_Training;
        zorMainSystem.ShowTutorialAlarmPopup(StageType.Dungeon_Training);
        player.SeesWritten($"[F7AE61]{Str(Texts.ContentTraining)}[-]");
        player.Click("FrmTutorialAlarmPopup/Skip_Btn");
        player.WaitUntilGone("FrmTutorialAlarmPopup");
        // A wrongly started guide or screen change gets a second to show itself before the checks
        // that nothing happened.
        journey.Seconds(1);
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
        Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
        // Rules out the training guide without fixing which other value the group holds.
        Assert.NotEqual(TutorialGroupState.TU_Training, ms_OngoingConditionalTutorialGroup);
    }

    [Journey]
    public void SkippingTheFirstGuidesEndsWithTheirRewardPopup()
    {
        player.LogInAsVeteran();
        zorMainSystem.ShowTutorialAlarmPopup(StageType.Dungeon_Episode);
        player.Sees(Texts.FirstGuidesQuestion);
        player.Sees(Texts.FirstGuidesAccept);
        // The second line stays hidden at each showing, also when something lit it in between.
        player.WaitFor("FrmTutorialAlarmPopup/Main_Label");
        // Lights the line by hand, so the next showing has something to hide. ForEach passes
        // silently over an empty list; the Single check below is what proves the line exists.
        Sight.NodesAt("FrmTutorialAlarmPopup/MainSecond_Label").ForEach(line => line.SetActive(true));
        zorMainSystem.ShowTutorialAlarmPopup(StageType.Dungeon_Episode);
        journey.Frames(2);
        // Finds the node even though it is hidden, and just one of it, so the second showing added
        // no second popup. Without this, the hidden check could pass on a missing line.
        Assert.Single(Sight.NodesAt("FrmTutorialAlarmPopup/MainSecond_Label"));
        Assert.False(player.IsShown("FrmTutorialAlarmPopup/MainSecond_Label"));
        player.Shot("first-guides-question");

        player.Click("FrmTutorialAlarmPopup/Skip_Btn");
        player.WaitUntilGone("FrmTutorialAlarmPopup");
        player.WaitFor("FrmRewardAlarmPopup");
        player.Shot("first-guides-skipped");
        Assert.Equal(ForceTutorialState.Skip, ms_ForceTutorialState);

        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.WaitUntilGone("FrmRewardAlarmPopup");
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    /// <summary>
    /// A refused report ends the skip without the reward popup; the question stays with both buttons answering again,
    /// and a second skip reports the rest.
    /// </summary>
    [Journey]
    public void ASkipWhoseReportIsRefusedCanBeAnsweredAgain()
    {
        player.LogInAsVeteran();
        // A first guide left unfinished, which the skip reports.
        ms_TutorialGroupID.Remove((int)TutorialGroupState.TU_F_Episode);
        zorMainSystem.ShowTutorialAlarmPopup(StageType.Dungeon_Episode);
        player.Sees(Texts.FirstGuidesQuestion);
        // The expected error and the refusal are both arranged before the click that triggers the
        // report.
        journey.Expect("recv Error");
        journey.Servers.Faults.Plan("/tutorial/done", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL));

        player.Click("FrmTutorialAlarmPopup/Skip_Btn");
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        // The lock must be gone before the buttons are judged, since it covers them while a
        // request runs.
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.IsShown("FrmTutorialAlarmPopup"));
        Assert.False(player.IsShown("FrmRewardAlarmPopup"));

        // While the reports run, neither button answers: a tap under the lock would start the guides or a second series.
        var answer = new TaskCompletionSource();
        // Holds the server's answer until SetResult is called below, which keeps the reports
        // running for as long as the checks need.
        journey.Servers.Faults.Plan("/tutorial/done", new Fault.Delay(answer.Task));
        player.Click("FrmTutorialAlarmPopup/Skip_Btn");
        player.WaitFor(ViewNames.Lock);
        foreach (var name in (string[])["Okay_Btn", "Skip_Btn"])
        {
            // Calls the handler directly instead of clicking, so the press reaches the button
            // despite the lock. A button without a handler passes too, as the call is then left
            // out.
            var button = player.WaitFor($"FrmTutorialAlarmPopup/{name}");
            button.Handlers.Click?.Invoke(button);
        }
        journey.Frames(2);
        // Still Skip after both handlers were tried, so the Okay button did not turn the skip into
        // a start of the guides.
        Assert.Equal(ForceTutorialState.Skip, ms_ForceTutorialState);
        // Lets the held report finish; the question then closes and the reward popup follows,
        // which the refused attempt did not reach.
        answer.SetResult();
        player.WaitUntilGone("FrmTutorialAlarmPopup");
        player.WaitFor("FrmRewardAlarmPopup");
    }
}
