/*
 * Logs in a beginner whose account is given a second character on the local server, once with the
 * guide reports accepted and once with them refused. Both journeys seed through
 * LogInWithTwoCharacters, then compare what the client shows with what Reported reads from the
 * server's own record.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>An account that has a second character is spared the first-time guides: the lobby reports them all.</summary>
public sealed class GuideSkipJourneys(Journey journey, Player player)
{
    /// <summary>
    /// The range leaves out TU_Ingame itself and takes in TU_F_SuperNova, by the enum's numeric
    /// order.
    /// </summary>
    static readonly TutorialGroupState[] FirstTimeGuides =
    [
        .. Enum.GetValues<TutorialGroupState>()
            .Where(guide => guide is > TutorialGroupState.TU_Ingame and <= TutorialGroupState.TU_F_SuperNova),
    ];

    [Journey]
    public void TheGuidesOfASecondCharactersAccountAreReportedAndTheirRewardsShown()
    {
        var account = LogInWithTwoCharacters();
        player.WaitFor("FrmRewardAlarmPopup");
        Assert.All(FirstTimeGuides, guide => Assert.Contains((int)guide, ms_TutorialGroupID));
        Assert.Equal(FirstTimeGuides.Length, Reported(account));
        journey.Until(() => zorGUISystem.Shown<zorGUILogic_Loading>() is null);
        player.Shot("guides-skipped-rewards");
        player.SeesNoIconCutAtTheEdge("FrmRewardAlarmPopup/Panel");
        // Dragging 900 to the left brings later rewards into view, so the edge check runs on them
        // too once the panel rests.
        player.Drag("FrmRewardAlarmPopup/Panel", new(-900, 0));
        journey.Seconds(2);
        player.SeesNoIconCutAtTheEdge("FrmRewardAlarmPopup/Panel");
        player.SeesUnnamedGuideReward();
    }

    [Journey]
    public void ARefusedReportEndsTheSeriesAndLiftsItsLock()
    {
        // Planned before the login, since entering the lobby is what sends the reports.
        journey.Servers.Faults.Plan("/tutorial/done", new Fault.Refuse(HttpResponse.ResultCodeType.ERROR_PARAMETER));
        journey.Expect("recv Error: ERROR_PARAMETER");
        var account = LogInWithTwoCharacters();
        player.WaitFor("FrmPopup");
        player.Click("FrmPopup/Okay_Btn");
        journey.Until(() => zorGUISystem.Shown<zorGUILogic_Loading>() is null);
        // Leaves time for a further report to raise the lock or the rewards again; checked at
        // once, both asserts could pass too early.
        journey.Seconds(2);
        Assert.Null(zorGUISystem.Shown<zorGUILogic_Loading>());
        Assert.Null(zorGUISystem.Shown<zorGUILogic_RewardAlarmPopup>());
        Assert.Equal(0, Reported(account));
    }

    SeededAccount LogInWithTwoCharacters() =>
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner("Twice"),
                call =>
                {
                    // Cleared so that Reported starts from zero and counts only guides recorded
                    // afterwards.
                    call.Current.FinishedGuides.RemoveAll(guide => FirstTimeGuides.Contains(guide));
                    call.CreateCharacter(PCType.Samurai, hair: 0, face: 0);
                }
            )
        );

    int Reported(SeededAccount account) =>
        player.Backend.Read(
            account,
            call => call.Current.FinishedGuides.Count(guide => FirstTimeGuides.Contains(guide))
        );
}
