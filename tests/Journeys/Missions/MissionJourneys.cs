using System.Text.RegularExpressions;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The check-in, the mission window and the announcements of cleared missions.</summary>
public sealed class MissionJourneys(Journey journey, Player player)
{
    const int FirstDay = 501;
    const int FirstWin = 101;
    const int StoryMode = (int)StageType.Dungeon_Episode;

    [Journey]
    public void TheNextDayIsClaimedAndStampedOnce()
    {
        var account = player.Backend.SkipCheckIn(player.Backend.SeedBeginner());
        journey.Time.Skip(TimeSpan.FromDays(1));
        player.MeetsCheckIn = true;
        player.LogInAs(account);

        player.Sees(Str(Texts.CheckInRewardOf, Str(Texts.CheckInDay, 2)));
        player.Click("FrmDailyCheckItemPopup/Background_Black");
        player.Hit(Key.Enter);
        Assert.True(player.IsShown("FrmDailyCheckItemPopup"), "The reward must not be closed by an early tap.");
        Assert.False(player.IsShown("Complete2"));
        // Behind the reward the day claimed is lit, and only the days before it are stamped.
        Assert.True(player.IsShown("Active2") && player.IsShown("Complete1"));
        Assert.False(player.IsShown("Active1") || player.IsShown("Complete3"));
        journey.Frames(60);
        player.Shot("check-in-reward");
        // Nothing of the screen beneath shows through the reward's band, at its ends as in its middle.
        journey.SeesThePlateHideWhatLiesUnder(
            player.WaitFor("FrmDailyCheckItemPopup/Band"),
            player.WaitFor("FrmDailyCheckItemPopup"),
            toItsEnds: true
        );
        player.Hit(Key.Enter);
        player.WaitFor("Complete2");
        player.WaitUntilGone("FrmDailyCheckItemPopup");
        player.Shot("check-in");
        player.ReadsWordsWhole("FrmDailyCheckPopup");
        player.Click("FrmDailyCheckPopup/Close_Btn");
        Assert.Equal([FirstDay, FirstDay + 1], ms_MissionListCompleteRewarded);

        player.Click("Banner01_Btn");
        player.Click("Calendar_Btn");
        player.WaitFor("Complete2");
        Assert.True(player.IsShown("Complete1"));
        Assert.False(
            player.IsShown("Complete3") || player.IsShown("Active2") || player.IsShown("FrmDailyCheckItemPopup")
        );
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AClearedMissionRaisesAToastAndItsClaimPays()
    {
        var account = player.LogInAsVeteran();
        Count(account, MissionType.Stage_Clear, StoryMode, 3);
        Count(account, MissionType.Equipment_Enhance, 0, 1);
        zorMainSystem.ShowMissionComplete();
        player.Sees("Report for Duty");
        player.Sees("Spit and Polish");
        player.Shot("mission-toasts");
        player.WaitUntilGone("FrmMissionCompletePopup");

        // The lobby names a cleared mission a second after it is asked to, and not once it has been left by then.
        var lobby = zorGUISystem.Get<zorGUILogic_Lobby>()!;
        lobby.Start(zorGUILogic_Lobby.ShowMissionClearPopup(FirstWin));
        journey.Frames(30);
        Assert.False(player.IsShown("FrmMissionClearPopup"), "The cleared mission must wait its second.");
        player.WaitFor("FrmMissionClearPopup");
        player.Shot("mission-cleared");
        player.Click("FrmMissionClearPopup/Okay_Btn");
        player.WaitFor("Tab01_NewIcon");
        Assert.False(player.IsShown("Tab02_NewIcon"));
        Claim();
        player.Click("Page_01/Bonus_Icon");
        player.Shot("missions-daily");
        // Each row holds its reward's name, kept hidden: the amount beside the icon says it.
        Assert.All(
            player.WaitFor("FrmMission/Page_01").GetAllBelow<zorGUI_Mission_ListItem>(),
            row => Assert.False(row.Node.Require("Bonus_Title_Label").ActiveInTree)
        );
        // Under the day's bonus four rows show whole and nothing of the fifth; the career tab shows six.
        Assert.Equal(4, player.SeesNoRowCutAtTheEdge("FrmMission/Page_01"));
        player.Click("RewardCol");
        int gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        Claim();
        Assert.Equal(gold + 2000, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
        Assert.False(player.IsShown("Tab01_NewIcon"));

        player.Click("Tab04_Btn");
        player.Sees("Gunsmith I");
        Assert.Equal(6, player.SeesNoRowCutAtTheEdge("FrmMission/Page_02"));
        player.DoesNotSee("Gunsmith II");
        player.Shot("missions-career");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ASecondCallWhileToastsComeReplacesTheBatchAndToastsEachMissionOnce()
    {
        var account = player.LogInAsVeteran();
        Count(account, MissionType.Stage_Clear, StoryMode, 3);
        Count(account, MissionType.Equipment_Enhance, 0, 1);
        zorMainSystem.ShowMissionComplete();
        player.Sees("Report for Duty");
        // The second mission still waits its turn in the first batch when the next call comes.
        zorMainSystem.ShowMissionComplete();
        player.Sees("Spit and Polish");
        journey.Seconds(1);

        var toasts = World.FindAll<zorGUI_MissisonComplete_ListItem>().Where(toast => toast.Node.ActiveInTree);
        var named = toasts.Select(toast => toast.m_MissionData.Get_View_name()).ToList();
        // The first batch's toast went with it, and what it had still to tell is told by the new batch alone.
        Assert.Contains("Spit and Polish", named);
        Assert.DoesNotContain("Report for Duty", named);
        Assert.Equal(named.Distinct(), named);
        Assert.Empty(ms_QuestCompleteAlarmList);
        player.WaitUntilGone("FrmMissionCompletePopup");
    }

    [Journey]
    public void AWonStageRaisesItsMissionsToastAndDot()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(1);
        player.WinOnAutoPlay();
        player.Sees("Report for Duty");
        player.Sees("Act 1-1 Landfall");
        player.Shot("result-mission-toast");
        player.WaitUntilGone("FrmMissionCompletePopup");
        journey.Until(() => player.CanClick("GotoLobby_Btn"));
        player.Click("GotoLobby_Btn");
        player.WaitForScreen(GameState.Lobby);
        for (var offers = 0; offers < 5 && player.IsShown("FrmSimpleEquipPopup"); offers++)
            player.Click("FrmSimpleEquipPopup/Close_Btn");
        journey.Frames(60);
        // Won in the fight, the mission is named again in the lobby; put aside there, it is not named again.
        var lobby = zorGUISystem.Get<zorGUILogic_Lobby>()!;
        lobby.Start(zorGUILogic_Lobby.ShowMissionClearPopup(FirstWin));
        player.WaitFor("FrmMissionClearPopup");
        player.Sees("Report for Duty");
        player.Shot("lobby-mission-cleared");
        player.Click("FrmMissionClearPopup/Cancel_Btn");
        player.WaitUntilGone("FrmMissionClearPopup");
        Assert.Contains(FirstWin, ms_MissionNotAlarmList);
        // Asked for and the lobby left within the second, it names nothing.
        lobby.Start(zorGUILogic_Lobby.ShowMissionClearPopup(FirstWin));
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        player.WaitFor("Tab01_NewIcon");
        journey.Frames(90);
        Assert.False(
            player.IsShown("FrmMissionClearPopup"),
            "Out of the lobby, the cleared mission must not be named."
        );
        Claim();
        Assert.Contains(FirstWin, ms_MissionListCompleteRewarded);
        Assert.DoesNotContain(FirstWin, ms_MissionNotAlarmList);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ThreeToastsOfAWinLeaveTheResultsButtonsClear() => ThreeToastsOfAWinIn(LanguageType.English, "english");

    [Journey]
    public void ThreeToastsOfAWinLeaveTheResultsButtonsClearInJapanese() =>
        ThreeToastsOfAWinIn(LanguageType.Japanese, "japanese");

    /// <summary>
    /// A beginner's win that brings a level and does three missions: the toasts that come over the level-up stand
    /// clear of the result's buttons on every frame, so that once it closes the buttons take a click while the toasts
    /// still stand; each of the three comes in its turn.
    /// </summary>
    void ThreeToastsOfAWinIn(LanguageType language, string name)
    {
        App.Settings.SetInt("_Language", (int)language);
        var account = player.LogInAs(player.Backend.SeedBeginner());
        player.StartStageFromMap(1);
        // Done in the fight, they are told with the win's own.
        foreach (var mission in zorTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily).Take(2))
            Count(account, mission.m_Mission_type, mission.m_Mission_sub_type, mission.m_Mission_value);
        var queued = zorGlobalData.ms_QuestCompleteAlarmList.Count;
        var over = "";
        journey.FrameEnded += () =>
        {
            if (!player.IsShown("FrmMissionCompletePopup/Grid") || !player.IsShown("FrmIngameResult/Button_Grid"))
                return;
            var screen = UiRoot.Current!.Node;
            var toasts = player.WaitFor("FrmMissionCompletePopup/Grid").Children;
            foreach (var button in player.WaitFor("FrmIngameResult/Button_Grid").Children)
            foreach (var (at, toast) in toasts.Index())
                if (
                    over == ""
                    && button.ActiveInTree
                    && !toast.WidgetBounds(screen).Intersect(button.WidgetBounds(screen)).IsEmpty
                )
                    over =
                        $"the toast {at} of {toasts.Length} at {toast.WidgetBounds(screen)} over {button.Name} at {button.WidgetBounds(screen)}";
        };
        var came = player.WatchesWhenTheToastsCome();
        player.WinOnAutoPlay();
        player.WaitFor("FrmLevelupPopup");
        journey.Seconds(0.5f);
        player.Shot($"result-toasts-beside-the-level-up-{name}");
        // The level-up takes a click once its numbers have counted up.
        for (var tries = 0; player.IsShown("FrmLevelupPopup"); tries++)
        {
            Assert.True(tries < 20, "the level-up took no click");
            if (player.CanClick("FrmLevelupPopup/BGSprite"))
                player.Click("FrmLevelupPopup/BGSprite");
            journey.Seconds(0.25f);
        }
        Assert.True(player.ToastsStanding > 0, "no toast stands once the level-up has closed");
        foreach (var button in (string[])["GotoLobby_Btn", "GotoEquip_Btn", "GotoEpisode_Btn", "Retry_Btn", "Next_Btn"])
            Assert.True(player.CanClick($"FrmIngameResult/{button}"), $"{button} takes no click beside the toasts");
        player.Shot($"result-toasts-after-the-level-up-{name}");
        journey.Until(() => player.ToastsStanding == 0 && zorGlobalData.ms_QuestCompleteAlarmList.Count == 0, 20);
        Assert.True(over == "", over);
        // Those of the fight come in their turn; one that the win queues once the window has gone with its last toast
        // goes with it.
        Assert.True(came.Count >= queued, $"{came.Count} toasts came for the {queued} missions of the fight");
    }

    [Journey]
    public void EveryDailyClaimedClearsTheDayAndItsClaimPays()
    {
        var account = player.LogInAsVeteran();
        var daily = zorTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily);
        foreach (var mission in daily)
            Count(account, mission.m_Mission_type, mission.m_Mission_sub_type, mission.m_Mission_value);
        journey.Frames(60);
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        Assert.False(player.CanClick("Special_Mission/Receive_Btn"));
        // On no frame do two toasts overlap, not even as a reward closes.
        var came = player.WatchesWhenTheToastsCome();
        player.WatchesTheToastsKeepApart();
        Claim();
        journey.Until(() => player.ToastsStanding > 0, 2, "the first claim's toasts");
        journey.Seconds(1);
        // The room below the rows holds them side by side, the second half a second after the first.
        Assert.True(came.Count >= 2, $"{came.Count} toasts came within a second of the first claim's");
        Assert.InRange(came[1] - came[0], 0.45, 0.6);
        player.Shot("missions-claim-toasts");
        foreach (var _ in daily.Skip(1))
            Claim();
        player.WaitFor("Special_Mission/Receive_Btn");
        journey.Until(() => player.CanClick("Special_Mission/Receive_Btn"), 10, "the all-clear claim");
        journey.Until(() => !player.IsShown("FrmMissionCompletePopup"), 30, "the claims' toasts gone");
        player.Shot("missions-all-clear");
        int minerals = ms_Userinfo.cash;
        player.Click("Special_Mission/Receive_Btn");
        player.DismissRewards();
        Assert.Equal(minerals + 30, ms_Userinfo.cash);
        player.WaitFor("Special_Mission/Mission_Complete");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A new player's daily tab shows, whole below the day's bonus, every mission that the bonus counts, each open to
    /// play from the first day; a claimed one counts one of them.
    /// </summary>
    [Journey]
    public void TheDaysBonusCountsTheMissionsThatTheDailyTabShows()
    {
        var account = player.LogInAsBeginner();
        player.OpenTheMissions();
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the missions");
        journey.Seconds(1);
        var goal = zorTableMission.Instance.AllClearMission()!.m_Mission_value;
        var shown = DailyRowsShown();
        Assert.True(
            shown.Count == goal,
            $"the day's bonus counts {goal} missions where the daily tab shows {shown.Count}: {string.Join(", ", shown)}"
        );
        Assert.Equal($"0 / {goal}", player.TextOf("Special_Mission/Progress_Label"));
        var locked = Sight
            .NodesAt("Page_01/Mission_Lock")
            .Where(node => node.ActiveInTree)
            .Select(node => node.Parent!.Require<Label>("Title_Label").Text);
        Assert.Empty(locked);
        player.Shot("missions-new-player");

        Count(account, MissionType.Stage_Clear, StoryMode, 1);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        player.OpenTheMissions();
        Claim();
        journey.Until(
            () => player.TextOf("Special_Mission/Progress_Label") == $"1 / {goal}",
            10,
            "the bonus counting the claimed mission"
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>The titles of the daily missions whose rows the screen shows whole.</summary>
    static List<string> DailyRowsShown()
    {
        var list = Sight.NodesAt("FrmMission/Page_01").Single();
        return
        [
            .. Sight
                .Labels.Where(label => label.Node.Name == "Title_Label" && label.Node.IsAtOrBelow(list))
                .Where(label =>
                    Stage.VisiblePart(label.Node, label.Box).Height
                    >= label.Node.Convert(label.Box, to: null).Height - 0.5f
                )
                .Select(label => label.PlainText),
        ];
    }

    /// <summary>
    /// Seven missions' toasts on one claim go by at their pace, one every half second and each for four seconds, all
    /// standing at once in the grid's column, apart.
    /// </summary>
    [Journey]
    public void SevenClaimedToastsGoByAtTheirPace()
    {
        var queued = SevenMissionsDone();
        var came = player.WatchesWhenTheToastsCome();
        player.WatchesTheToastsKeepApart();
        Claim();
        journey.Until(() => player.ToastsStanding > 0, 2, "the claim's toasts");
        journey.Until(() => came.Count == queued, 20, "the seventh toast");
        // Popped in, a quarter of a second before the first goes.
        journey.Seconds(0.25f);
        var together = player.ToastsStanding;
        player.Shot("missions-seven-toasts");
        // The last comes three seconds after the first and lives four.
        player.SeesTheToastsGoByAtTheirPace(came, queued);
        Assert.True(together == queued, $"{together} toasts stood a quarter of a second after the seventh came");
    }

    /// <summary>
    /// A claim on the career tab, whose rows fill the panel to its foot: the toasts go by at their pace, apart.
    /// </summary>
    [Journey]
    public void ClaimedOnTheCareerTabTheToastsGoByApart() => ClaimedOnTheCareerTab("");

    /// <summary>The same in Korean.</summary>
    [Journey]
    public void ClaimedOnTheCareerTabTheToastsGoByApartInKorean()
    {
        App.Settings.SetInt("_Language", (int)LanguageType.Korea);
        ClaimedOnTheCareerTab("-korean");
    }

    void ClaimedOnTheCareerTab(string language)
    {
        var queued = SevenMissionsDone();
        var came = player.WatchesWhenTheToastsCome();
        player.WatchesTheToastsKeepApart();
        player.Click("Tab04_Btn");
        player.WaitFor("Page_02/Receive_Btn");
        player.Click("Page_02/Receive_Btn");
        player.DismissRewards();
        journey.Until(() => player.ToastsStanding == 3, 4, "three toasts");
        player.Shot($"missions-career-toasts{language}");
        journey.Until(() => came.Count == queued, 20, "the seventh toast");
        journey.Seconds(0.25f);
        player.Shot($"missions-career-toasts-all{language}");
        player.SeesTheToastsGoByAtTheirPace(came, queued);
    }

    /// <summary>Logs in with seven missions done, the four of the day and three of the week's and the month's, and opens the missions.</summary>
    int SevenMissionsDone()
    {
        var account = player.LogInAsVeteran();
        foreach (var mission in zorTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily))
            Count(account, mission.m_Mission_type, mission.m_Mission_sub_type, mission.m_Mission_value);
        foreach (var view in new[] { MissionViewType.Weekly, MissionViewType.Monthly, MissionViewType.Weekly })
        {
            if (zorGlobalData.ms_QuestCompleteAlarmList.Count >= 7)
                break;
            var next = zorTableMission
                .Instance.GetMissionListByViewType(view)
                .First(mission => !zorGlobalData.ms_QuestCompleteAlarmList.Contains(mission));
            Count(account, next.m_Mission_type, next.m_Mission_sub_type, next.m_Mission_value);
        }
        var queued = zorGlobalData.ms_QuestCompleteAlarmList.Count;
        Assert.Equal(7, queued);
        journey.Frames(60);
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        return queued;
    }

    [Journey]
    public void AClaimsToastsStandApartInKorean() => AClaimsToastsIn(LanguageType.Korea, "korean");

    [Journey]
    public void AClaimsToastsStandApartInJapanese() => AClaimsToastsIn(LanguageType.Japanese, "japanese");

    /// <summary>The first claim of a day whose every daily is done: two toasts or more, apart in their grid.</summary>
    void AClaimsToastsIn(LanguageType language, string name)
    {
        App.Settings.SetInt("_Language", (int)language);
        var account = player.LogInAsVeteran();
        foreach (var mission in zorTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily))
            Count(account, mission.m_Mission_type, mission.m_Mission_sub_type, mission.m_Mission_value);
        journey.Frames(60);
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        player.WatchesTheToastsKeepApart();
        Claim();
        journey.Until(() => player.ToastsStanding >= 2, 3, "two toasts");
        journey.Seconds(0.5f);
        player.Shot($"missions-claim-toasts-{name}");
    }

    [Journey]
    public void TheAllClearRewardWritesItsFigurePlainly()
    {
        player.LogInAsVeteran();
        WithTheAllClearReward(
            UserAssetType.Mineral,
            0,
            1200,
            () => Assert.Equal("1200", player.TextOf("Special_Mission/Bonus_Label"))
        );
    }

    [Journey]
    public void TheAllClearRewardNamesAGradedRewardPlainly()
    {
        player.LogInAsVeteran();
        var core = zorTableItemMaterial.Instance.m_ItemMaterial.First(row => row.m_Grade > 1);
        WithTheAllClearReward(
            UserAssetType.Material,
            core.m_Id,
            3,
            () =>
            {
                var title = player.WaitFor("Special_Mission/Bonus_Title_Label").Get<Label>()!;
                Assert.Equal($"3 {core.GetName()}", title.Text);
                Assert.NotEqual(GetColorByGrade(core.m_Grade), title.Color);
            }
        );
    }

    /// <summary>Opens the missions with the all-clear mission paying this, and checks what they show of it.</summary>
    void WithTheAllClearReward(UserAssetType type, int id, int value, Action check)
    {
        var reward = zorTableMissionReward.Instance.GetMissionRewardByID(
            zorTableMission.Instance.AllClearMission()!.m_Id
        )!;
        var kept = (reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value);
        (reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value) = (type, id, value);
        try
        {
            journey.Frames(60);
            player.Click("Mission_Progress");
            player.WaitForScreen(GameState.Mission);
            player.WaitFor("Special_Mission");
            check();
        }
        finally
        {
            (reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value) = kept;
        }
    }

    [Journey]
    public void AnOpenedModeAndDroneMissionsAreAnnounced()
    {
        player.LogInAsVeteran();
        ms_ShowOpenStage = OpenContentsType.Dungeon_Supply;
        zorMainSystem.ShowEventMissionClearAlarmPopup(zorGUILogic_EventMissionClearAlarmPopup.PopupType.OpenStage, 0);
        player.Sees(GetStringByOpenContentsType(ms_ShowOpenStage));
        player.Shot("mode-opened");
        // The lobby's words at the band's ends lie under it as under its middle: none of them shows through.
        journey.Seconds(1);
        journey.SeesThePlateHideWhatLiesUnder(
            player.WaitFor("FrmEventMissionClearAlarmPopup/Tween/Band"),
            player.WaitFor("FrmEventMissionClearAlarmPopup"),
            toItsEnds: true
        );
        player.Click("Part2/Close_Btn");
        Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);

        int calls = 0;
        List<int> missions = [.. zorTableDroneMission.Instance.m_DroneMission.Take(2).Select(row => row.m_Id)];
        ms_CallBack_DroneMission = () => calls++;
        var first = zorTableDroneMission.Instance.GetDroneMissionByID(missions[0])!;
        zorMainSystem.ShowEventMissionClearAlarmPopup(
            zorGUILogic_EventMissionClearAlarmPopup.PopupType.DroneMissionAlarm,
            missions
        );
        player.Sees(Texts.DroneMissionCleared);
        // The mission's title stands in its brackets, apart from its goal.
        Assert.Matches(
            $@"^\[{Regex.Escape(first.GetView_name().TrimEnd(' ', ']'))}\] {Regex.Escape(first.GetView_des())}$",
            player.TextOf("FrmEventMissionClearAlarmPopup/Part3/Main_Label")
        );
        player.Shot("drone-mission-cleared");
        player.WaitUntilGone("FrmEventMissionClearAlarmPopup");
        Assert.Equal((1, 0), (calls, missions.Count));
    }

    [Journey]
    public void TheGuidesLeadThroughMissionsAndEventsToTheCheckIn()
    {
        player.MeetsCheckIn = true;
        TutorialGroupState[] left =
        [
            TutorialGroupState.TU_F_Mission_Lobby,
            TutorialGroupState.TU_F_Event_Mission,
            TutorialGroupState.TU_F_SuperNova,
        ];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call => Array.ForEach(left, guide => call.Current.FinishedGuides.Remove(guide))
            )
        );
        player.FollowGuideUntil("FrmRewardAlarmPopup");
        Assert.True(player.IsShown("FrmMission"));
        player.DismissRewards();
        player.FollowGuideUntil("FrmRewardAlarmPopup");
        player.DismissRewards();
        player.Click("FrmEventPopup/Close_Btn");
        player.Click("Mission_Progress");
        player.WaitForScreen(GameState.Mission);
        player.Click("Back_Btn");
        player.WaitFor("FrmDailyCheckItemPopup");
        // Its "Click to continue" takes Return too.
        journey.Seconds(1);
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmDailyCheckItemPopup");
        player.WaitFor("Complete1");
    }

    /// <summary>
    /// Two missions done by one won stage, in Japanese: each toast stands clear of the posed hero, the stars and all
    /// else that the result shows to read; the room above the stars holds one, so the second comes when the first goes.
    /// </summary>
    [Journey]
    public void TwoMissionsDoneByAWonStageStandClearOfTheHeroInJapanese()
    {
        var account = player.LogInAsVeteran();
        player.ChoosesInTheSettings("日本語");
        // The first machine downed completes the first of the career's kill missions.
        var kills = zorTableMission
            .Instance.GetMissionListByViewType(MissionViewType.Continuous)
            .First(mission => mission.m_Mission_type == MissionType.Kill_Monsters);
        var done = GetMissionInfo(kills.m_Id)?.value ?? 0;
        Count(account, kills.m_Mission_type, kills.m_Mission_sub_type, kills.m_Mission_value - 1 - done);
        player.StartStageFromMap(1);
        player.WinOnAutoPlay();
        HashSet<string> Toasts() =>
            player.IsShown("FrmMissionCompletePopup/Grid")
                ?
                [
                    .. player
                        .WaitFor("FrmMissionCompletePopup/Grid")
                        .Children.Select(toast => toast.Require<Label>("Main_Label").Text),
                ]
                : [];
        HashSet<string> seen = [];
        while (seen.Count < 2)
        {
            journey.Until(() => !Toasts().IsSubsetOf(seen), 12, $"a toast after {string.Join(", ", seen)}");
            player.Shot($"result-mission-toast-japanese-{seen.Count}");
            seen.UnionWith(Toasts());
        }
        Assert.True(seen.SetEquals(["着任報告", kills.Get_View_name()]), string.Join(", ", seen));
    }

    void Count(SeededAccount account, MissionType type, int subType, int amount) =>
        player.CountMission(account, type, subType, amount);

    void Claim()
    {
        player.Click("Page_01/Receive_Btn");
        player.DismissRewards();
    }
}
