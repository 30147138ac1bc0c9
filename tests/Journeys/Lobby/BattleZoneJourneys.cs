using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The battle zone, from the lobby's button to each mode behind its tiles and back.</summary>
public sealed class BattleZoneJourneys(Journey journey, Player player)
{
    const string Hub = "FrmBattleZone";

    [Journey]
    public void LeadsFromTheLobbyIntoEveryBuiltMode()
    {
        player.LogInAs(Opener(player.Backend));
        EnterFromLobby();
        Assert.True(player.IsShown($"{Hub}/BattleZone01_Alarm"), "the outpost has its sweep left");
        Assert.False(player.IsShown($"{Hub}/BattleZone08_Alarm"));
        Assert.True(player.IsShown($"{Hub}/BattleZone08_COMMINGSOON"));
        Assert.False(player.CanClick($"{Hub}/BattleZone_08"));
        zorGUISystem
            .Bound<zorGUILogic_BattleZone>()!
            .SetChatBG(new() { m_ChattingType = ChattingType.Clan, m_Message = "Nova: raid at nine, bring drones" });
        player.Sees("Nova: raid at nine");
        player.Shot("battle-zone");
        player.ReadsTheScreenWhole();
        journey.Seconds(6);
        Assert.False(player.IsShown($"{Hub}/Chat"), "the line goes after five seconds");
        player.Drag($"{Hub}/BattleZone_05", new(-900, 0));
        journey.Seconds(1);
        player.Shot("battle-zone-far");
        player.ReadsTheScreenWhole();

        player.Click($"{Hub}/BattleZone_04");
        player.WaitForScreen(GameState.RaidReal_Main);
        player.WaitUntilGone(ViewNames.Lock);
        player.Shot("battle-zone-raid");
        BackToHub();

        player.Click($"{Hub}/BattleZone_03");
        player.WaitForScreen(GameState.PvpZone);
        player.WaitUntilGone(ViewNames.Lock);
        BackToHub();

        player.Click($"{Hub}/BattleZone_02");
        player.WaitForScreen(GameState.Training_Ready);
        player.WaitUntilGone(ViewNames.Lock);
        BackToHub();

        player.Click($"{Hub}/BattleZone_05");
        player.Sees(Texts.ZoneComingSoon);
        player.Click("FrmPopup/Okay_Btn");
        Assert.False(player.IsShown(ViewNames.Lock));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void LocksTheZonesOfStagesNotYetCleared()
    {
        player.LogInAsBeginner();
        EnterFromLobby();
        zorTableStage.Instance.GetStageLimitByDungeon(OpenContentsType.Raid_Real, out _, out var act, out var stage);
        Assert.Equal($"{act}-{stage} {Str(Texts.ToUnlock)}", player.TextOf($"{Hub}/BattleZone04_LevelLimit"));
        Assert.True(player.IsShown($"{Hub}/BattleZone_04/Disable_Lock"));
        Assert.False(player.CanClick($"{Hub}/BattleZone_04"));
        Assert.False(
            zorGUISystem.Bound<zorGUILogic_BattleZone>()!.m_IsOpenRaid,
            "a raid closed by its stage is not asked about"
        );
        player.Shot("battle-zone-locked");

        // The hub writes the locks' words itself as it fills: a language chosen over it leaves them, and the tiles
        // their locks and dots, until the hub is entered again.
        var marks = Marks();
        var english = player.TextOf($"{Hub}/BattleZone04_LevelLimit");
        player.ChoosesInTheSettings("日本語");
        Assert.Equal(english, player.TextOf($"{Hub}/BattleZone04_LevelLimit"));
        Assert.Equal(marks, Marks());
        player.Click("Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        EnterFromLobby();
        Assert.Equal($"{act}-{stage} クリアで開放", player.TextOf($"{Hub}/BattleZone04_LevelLimit"));
        Assert.Equal(marks, Marks());
        player.Shot("battle-zone-locked-japanese");

        string Marks() =>
            string.Concat(
                Enumerable
                    .Range(1, 9)
                    .Select(n =>
                        $"{player.IsShown($"{Hub}/BattleZone0{n}_Alarm")}{player.IsShown($"{Hub}/BattleZone_0{n}/Disable_Lock")} "
                    )
            );
    }

    [Journey]
    public void AClickDuringTheCheckWaitsForItAndAClosedModeIsRefused()
    {
        var account = Opener(player.Backend);
        player.LogInAs(account);
        player.Backend.Schedule.ClosedAreas.Add(ServerDungeon.Outpost);
        journey.Expect("ServerDungeon recv Error: 191");
        var held = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/play/outpost/list", new Fault.Delay(held.Task));
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        var hub = zorGUISystem.Bound<zorGUILogic_BattleZone>()!;
        journey.Until(() => hub.m_CheckState == zorGUILogic_BattleZone.CheckState.Work);
        // The lock keeps the pointer off, so the click of a frame before it is made by hand: it waits for the check.
        hub.OnClick_Enter(player.WaitFor($"{Hub}/BattleZone_03"));
        Assert.Equal(GameState.PvpZone, hub.m_GameState);
        held.SetResult();
        player.WaitForScreen(GameState.PvpZone);
        player.WaitUntilGone(ViewNames.Lock);
        BackToHub();
        player.Click($"{Hub}/BattleZone_01");
        player.Sees(Texts.ContentClosed);
        Assert.Equal(GameState.BattleZone, zorMainSystem.CurrentState);
    }

    /// <summary>
    /// The lobby starts its checks half a second after it is back, and a player may be on the way to the hub by then.
    /// The hub's first question is held on the line, so the lobby's checks, among them the lotto's question of the same
    /// kind, are sent after it; the hub still gets its own answers, lifts the lock and leads on.
    /// </summary>
    [Journey]
    public void EnteredAsTheLobbyComesBackItsCheckKeepsItsAnswersFromTheLobbysChecks()
    {
        player.LogInAs(Opener(player.Backend));
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitUntilGone(ViewNames.Lock);
        var (held, reached) = HoldTheNextOpenQuestion();
        // What the lobby had sent by the time the hub asked its first question.
        NewCheckState? friendsWhenAsked = null;
        journey.FrameEnded += () =>
            friendsWhenAsked ??= zorGUISystem.Bound<zorGUILogic_BattleZone>()
                is { m_CheckState: zorGUILogic_BattleZone.CheckState.OpenCheck }
                ? m_NewCheckState_Friend
                : null;
        player.Click("Back_Btn");
        player.Click("FrmLobby/BattleZone_Btn");
        journey.Until(() => reached() && friendsWhenAsked is not null);
        Assert.Equal(GameState.BattleZone, zorMainSystem.CurrentState);
        Assert.True(friendsWhenAsked == NewCheckState.None, "the lobby's checks were sent before the hub asked");
        journey.Until(() => m_NewCheckState_Friend == NewCheckState.NewCheck_Lobby, what: "the lobby's checks");
        held.SetResult();
        SeesTheCheckEndAndLeadOn();
    }

    /// <summary>
    /// Five seconds into a visit the lobby refreshes the hub's red dot in the background, first asking whether the
    /// outpost is open, and a player may click the hub while that question is on the line. Each gets its own answers:
    /// the hub lifts its lock, and the refresh ends, so that the next visit runs it again.
    /// </summary>
    [Journey]
    public void EnteredWhileTheLobbyRefreshesItsDotTheHubAndTheRefreshKeepTheirAnswers()
    {
        player.LogInAs(Opener(player.Backend));
        var refresh = zorMainSystem.Instance.m_LobbyAlramSchedule.GetLobbyAlramScheduleByType(
            zorLobbyAlramSchedule.LobbyAlramScheduleID.BattleZone
        )!;
        journey.Until(() => refresh.m_CycleOnce && !refresh.m_Lock, what: "the visit's first refresh");
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        player.Click("Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        // The lotto's check of the visit asks the same kind of question; it has had its answer by now.
        journey.Seconds(2);
        var (held, reached) = HoldTheNextOpenQuestion();
        journey.Until(reached, what: "the refresh's question");
        Assert.True(refresh.m_Lock, "the question on the line is the refresh's");
        player.Click("FrmLobby/BattleZone_Btn");
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_BattleZone>() is { m_CheckState: not 0 });
        held.SetResult();
        SeesTheCheckEndAndLeadOn();
        journey.Until(() => !refresh.m_Lock, what: "the refresh's end");
    }

    /// <summary>
    /// With the lotto switched off the lobby's lotto check is refused, and it raised no lock of its own: the hub, whose
    /// next question goes behind that check's, keeps its lock up, and no click gets through, until its check has ended.
    /// </summary>
    [Journey]
    public void TheLobbysRefusedLottoCheckLeavesTheHubsLockUp() =>
        TheHubsLockStaysUpThrough(() => player.Backend.Schedule.ClosedAreas.Add(ServerDungeon.Lotto));

    /// <summary>
    /// The lobby's friend, mail and mission checks, refused, raised no lock of their own either: the hub's stays up
    /// until its check has ended, and each refusal's popup is there to close.
    /// </summary>
    [Journey]
    public void TheLobbysRefusedFriendMailAndMissionChecksLeaveTheHubsLockUp() =>
        TheHubsLockStaysUpThrough(() =>
        {
            journey.Expect("recv Error");
            foreach (
                var check in (string[])["/friend/list/response", "/mail/list", "/mission/list/complete/unrewarded"]
            )
                journey.Servers.Faults.Plan(check, new Fault.Refuse(HttpResponse.ResultCodeType.FAIL));
        });

    /// <summary>Episode, back to the lobby and at once into the hub, with a lobby check refused as set up.</summary>
    void TheHubsLockStaysUpThrough(Action refuse)
    {
        player.LogInAs(Opener(player.Backend));
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitUntilGone(ViewNames.Lock);
        refuse();
        var (first, reachedFirst) = HoldTheNextOpenQuestion();
        var uncovered = FramesTheHubsLockIsDownWhileItsCheckRuns();
        player.Click("Back_Btn");
        player.Click("FrmLobby/BattleZone_Btn");
        journey.Until(reachedFirst, what: "the hub's first question");
        journey.Until(() => m_NewCheckState_Friend == NewCheckState.NewCheck_Lobby, what: "the lobby's checks");
        // The lotto's question waits behind the hub's first; the hub's second goes behind the lotto's.
        var (second, reachedSecond) = HoldTheNextOpenQuestion(skip: 1);
        first.SetResult();
        journey.Until(reachedSecond, what: "the hub's second question");
        journey.Seconds(1);
        AssertTheLockStayedUp();
        second.SetResult();
        player.WaitUntilGone(ViewNames.Lock);
        while (player.IsShown("FrmPopup/Okay_Btn"))
            player.Click("FrmPopup/Okay_Btn");
        SeesTheCheckEndAndLeadOn();
        AssertTheLockStayedUp();

        void AssertTheLockStayedUp() => AssertTheHubsLockStayedUp(uncovered);
    }

    /// <summary>
    /// The tickets are fetched afresh as the player comes back to the window, with no lock of their own. Refused while
    /// the hub asks what is open, the refusal is told and the hub's lock stays up until its check has ended.
    /// </summary>
    [Journey]
    public void ATicketRefreshRefusedOnTheWayBackLeavesTheHubsLockUp()
    {
        player.LogInAs(Opener(player.Backend));
        // The lobby's own checks, which ask what is open too, have ended.
        journey.Seconds(1);
        journey.Expect("recv Error");
        var (first, reachedFirst) = HoldTheNextOpenQuestion();
        var uncovered = FramesTheHubsLockIsDownWhileItsCheckRuns();
        player.Click("FrmLobby/BattleZone_Btn");
        journey.Until(reachedFirst, what: "the hub's first question");
        // The refresh waits behind the hub's first question; the hub's next goes behind the refresh.
        var refused = false;
        var (next, reachedNext) = (new TaskCompletionSource(), false);
        journey.Servers.Faults.Otherwise = path =>
        {
            if (path.EndsWith("/ticket/list", StringComparison.Ordinal))
            {
                Volatile.Write(ref refused, true);
                return new Fault.Refuse(HttpResponse.ResultCodeType.FAIL);
            }
            if (!path.EndsWith("/server/dungeon", StringComparison.Ordinal) || !Volatile.Read(ref refused))
                return null;
            if (Volatile.Read(ref reachedNext))
                return null;
            Volatile.Write(ref reachedNext, true);
            return new Fault.Delay(next.Task);
        };
        // The window loses the focus to another one, and has it back.
        World.ReportFocus(false);
        World.ReportFocus(true);
        first.SetResult();
        journey.Until(() => Volatile.Read(ref reachedNext), what: "the hub's question after the refresh");
        player.WaitFor("FrmPopup/Okay_Btn");
        journey.Seconds(1);
        AssertTheHubsLockStayedUp(uncovered);
        next.SetResult();
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmPopup/Okay_Btn");
        SeesTheCheckEndAndLeadOn();
        AssertTheHubsLockStayedUp(uncovered);
    }

    /// <summary>The frames, from now on, in which the hub asks what is open with its lock down.</summary>
    List<int> FramesTheHubsLockIsDownWhileItsCheckRuns()
    {
        var uncovered = new List<int>();
        journey.FrameEnded += () =>
        {
            if (
                zorGUISystem.Bound<zorGUILogic_BattleZone>()?.m_CheckState
                    is zorGUILogic_BattleZone.CheckState.OpenCheck
                        or zorGUILogic_BattleZone.CheckState.Work
                && !player.IsShown(ViewNames.Lock)
            )
                uncovered.Add(Clock.Frame);
        };
        return uncovered;
    }

    static void AssertTheHubsLockStayedUp(List<int> uncovered) =>
        Assert.True(
            uncovered.Count == 0,
            $"the hub's lock was down while its check ran, in frames {string.Join(", ", uncovered)}"
        );

    /// <summary>
    /// Holds back the answer to the next question whether a content is open, after letting <paramref name="skip"/>
    /// through, until the test lets it go.
    /// </summary>
    (TaskCompletionSource Held, Func<bool> Reached) HoldTheNextOpenQuestion(int skip = 0)
    {
        var (held, reached) = (new TaskCompletionSource(), false);
        journey.Servers.Faults.Otherwise = path =>
        {
            if (!path.EndsWith("/server/dungeon", StringComparison.Ordinal) || Volatile.Read(ref reached))
                return null;
            if (Interlocked.Decrement(ref skip) >= 0)
                return null;
            Volatile.Write(ref reached, true);
            return new Fault.Delay(held.Task);
        };
        return (held, () => Volatile.Read(ref reached));
    }

    void SeesTheCheckEndAndLeadOn()
    {
        player.WaitUntilGone(ViewNames.Lock);
        var hub = zorGUISystem.Bound<zorGUILogic_BattleZone>()!;
        Assert.Equal(zorGUILogic_BattleZone.CheckState.Finish, hub.m_CheckState);
        Assert.True(hub.m_IsOpenSupply && hub.m_IsOpenOutpost && hub.m_IsOpenTraining && hub.m_IsOpenRaid);
        player.Click($"{Hub}/BattleZone_02");
        player.WaitForScreen(GameState.Training_Ready);
        player.WaitUntilGone(ViewNames.Lock);
    }

    void EnterFromLobby()
    {
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(
            zorGUILogic_BattleZone.CheckState.Finish,
            zorGUISystem.Bound<zorGUILogic_BattleZone>()!.m_CheckState
        );
    }

    void BackToHub()
    {
        player.Click("Back_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>A veteran who has cleared every stage that opens a zone.</summary>
    public static SeededAccount Opener(Backend backend) => backend.Edit(backend.SeedVeteran(), OpenEveryMode);

    /// <summary>Clears the stage that opens each mode, for the character played.</summary>
    public static void OpenEveryMode(Call call)
    {
        foreach (var content in Enum.GetValues<OpenContentsType>())
        {
            call.Table<zorTableStage>().GetStageLimitByDungeon(content, out var opener);
            if (opener != 0)
                call.Current.Stars[opener] = 1;
        }
    }
}
