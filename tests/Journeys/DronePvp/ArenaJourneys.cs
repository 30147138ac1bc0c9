using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The drone arena, from the PVP hub to a fight and back.</summary>
public sealed class ArenaJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheHubOpensTheArenaAndLocksWhatIsNotEarned()
    {
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterPvpHub();
        Assert.False(player.IsShown("FrmPvpZone/PvpZone_02_Disable"));
        Assert.True(player.IsShown("FrmPvpZone/PvpZone_01_Disable"));
        Assert.EndsWith(Str(Texts.ToUnlock), player.TextOf("FrmPvpZone/PvpZone_01_LevelLimit"));
        Assert.True(player.IsShown("FrmPvpZone/PvpZone_03_Disable"));
        Assert.Equal(Str(Texts.PvpClanNeeded), player.TextOf("FrmPvpZone/PvpZone_03_comimgsoon"));
        player.ReadsWhole("FrmPvpZone/PvpZone_03_comimgsoon");
        player.Shot("pvp-hub");

        // The lock covers the zone, so a tap there asks nothing.
        player.Click("FrmPvpZone/PvpZone_03_Disable");
        journey.Seconds(1);
        Assert.Equal(GameState.PvpZone, zorMainSystem.CurrentState);
    }

    [Journey]
    public void TheArenaListsTheOpponentsTheRankingsAndTheRewards()
    {
        SeedRivals(player.Backend, 3);
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterDroneArena();
        Assert.Equal(3, ms_DronePVPUserInfoList.Count);
        journey.Seconds(1);
        Assert.NotEqual("-", player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        Assert.Equal(Str(Texts.RaidRank, ms_PvpInfo!.rank_league), player.TextOf("FrmArenaMain/LeagueRanking_Label"));
        Assert.True(player.IsShown("FrmArenaMain/Refresh_Btn"));
        // Each showing puts the standing panel and the countdown back by hand, where their column and row have room.
        player.FillsItsPlace("FrmArenaMain/LeftInfo", levels: 2);
        player.FillsItsPlace("FrmArenaMain/PvpEndTime_Label", levels: 2);
        player.Shot("arena-opponents");

        player.Click("FrmArenaMain/Tab02_Btn");
        player.WaitFor("FrmArenaMain/Panel2");
        journey.Seconds(1);
        player.Shot("arena-ranking");

        player.Click("FrmArenaMain/Tab03_Btn");
        journey.Seconds(0.5f);
        player.Shot("arena-rewards");
        player.Click("FrmArenaMain/RewardTab02_Btn");
        journey.Seconds(0.5f);
        player.Shot("arena-league-rewards");
        player.SeesTheTipBesideATappedIcon(journey, "FrmArenaMain", "Panel2");
        player.ReadsTheTipOf(
            "FrmArenaMain",
            zorTablePvpReward
                .Instance.m_PvpReward.First(reward => reward.m_Item_type == UserAssetType.Material)
                .m_Item_type_id
        );
        player.Shot("arena-reward-tip");
    }

    [Journey]
    public void ALonePlayerOnTheGamesOwnServerMeetsItsResidentPilots()
    {
        journey.ServerOptions = journey.ServerOptions with { ResidentPilots = true };
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterDroneArena();
        Assert.Equal(ArenaStanding.OpponentCount, ms_DronePVPUserInfoList.Count);
        var names = ms_DronePVPUserInfoList.Select(opponent => opponent.m_Nickname).ToList();
        Assert.DoesNotContain("Veteran", names);
        journey.Seconds(1);
        player.Sees(names[0]);
        // A player new to the arena meets pilots new to it, the nearest score first, all in its own league.
        Assert.Equal("0", player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        var scores = ms_DronePVPUserInfoList.Select(opponent => opponent.m_Score).ToList();
        Assert.Equal(scores.Order(), scores);
        Assert.All(
            scores,
            score =>
                Assert.Equal(PvpLeagueType.Bronze, zorTablePvpClass.Instance.GetPvpClassByScore(score)?.m_League_type)
        );
        player.Sees($"{scores[0]:n0}{Str(Texts.RaidPoints)}");
        // The panel counts the player's place in the league, the preparation the place among all pilots: where the
        // two differ, each rank stands beside the name of the ranking it counts.
        var standing = ms_PvpInfo!;
        Assert.NotEqual(standing.rank_league, standing.rank_all);
        Assert.Equal(Str(Texts.RaidRank, standing.rank_league), player.TextOf("FrmArenaMain/LeagueRanking_Label"));
        Assert.Contains(Str(Texts.ArenaLeagueCaption), CaptionsBeside("FrmArenaMain/LeagueRanking_Label"));
        player.Shot("arena-resident-opponents");

        player.Click("FrmArenaMain/Panel1/Battle_Btn");
        player.WaitForScreen(GameState.PVPDrone_Ready);
        journey.Until(() => names.Contains(player.TextOf("FrmArenaBattle/User2_Name_Label")), 20, "the opponent");
        Assert.True(player.IsShown("FrmArenaBattle/User2_Drone1Slot"));
        Assert.Equal(Str(Texts.ArenaRanking, standing.rank_all), player.TextOf("FrmArenaBattle/User1_Ranking_Label"));
        foreach (var side in (string[])["User1", "User2"])
            Assert.Contains(Str(Texts.ArenaOverallRankCaption), CaptionsBeside($"FrmArenaBattle/{side}_Ranking_Label"));
        journey.Seconds(1);
        player.Shot("arena-resident-prepare");
    }

    /// <summary>What the labels beside a label on the screen read.</summary>
    static List<string> CaptionsBeside(string path)
    {
        var label = Sight.NodesAt(path).First(node => node.ActiveInTree);
        return
        [
            .. Sight
                .Labels.Where(other => other.Node.Parent == label.Parent && other.Node != label)
                .Select(other => other.PlainText),
        ];
    }

    [Journey]
    public void AFightAgainstAnOpponentIsPreparedFoughtAndScored()
    {
        EntersTheArenaReadyForTheRival();
        Assert.True(player.IsShown("FrmArenaBattle/User1_Drone1Slot"));
        Assert.True(player.IsShown("FrmArenaBattle/User2_Drone1Slot"));
        journey.Seconds(1);
        var lobby = zorLobbyMain.Instance;
        player.SeesBothTeamsApart(
            journey,
            () => lobby.m_PVPDrone_L,
            () => lobby.m_PVPDrone_R,
            "FrmArenaBattle/User1_Side",
            "FrmArenaBattle/User2_Side",
            "FrmArenaBattle/Formation_Btn",
            "FrmArenaBattle/Battle_Btn"
        );
        player.Shot("arena-prepare");
        // Its press look is switched off when the window opens and nothing switches it on; it does not look
        // disabled, since its click starts the fight.
        var battle = player.WaitFor("FrmArenaBattle/Battle_Btn").Get<Button>()!;
        Assert.False(battle.LooksDisabled);
        Assert.False(battle.ShowsPress);

        player.Click("FrmArenaBattle/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");
        PlaysWithTheHud();
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");

        player.WaitForScreen(GameState.PVPDrone_IngameResult);
        player.WaitFor("FrmArenaResult/OK_Btn");
        var won = ms_PvpIsWin == InGameWinType.Win;
        Assert.Equal(won, player.IsShown("FrmArenaResult/Victory_Title"));
        Assert.Equal($"{ms_PvpEnd.score}", player.TextOf("FrmArenaResult/Result_AllGetPointNum_Label"));
        Assert.Equal(won, ms_PvpEnd.score > 0);
        journey.Seconds(1.5f);
        // The arena score ends where the score change and the honour end, whether a change stands beside them or not.
        var numbersEnd = Player.TextOnScreen("FrmArenaResult/Result_AllGetPointNum_Label").Max.X;
        foreach (var number in (string[])["Result_GetHonorPointNum_Label", "Result_WeekPointNum_Label"])
            Assert.Equal(numbersEnd, Player.TextOnScreen($"FrmArenaResult/{number}").Max.X, 1.0);
        player.Shot("arena-result");

        player.Click("FrmArenaResult/OK_Btn");
        player.WaitForScreen(GameState.PVPDrone_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_ChecklastCol: true }, 20, "the arena");
        Assert.Equal($"{Math.Max(0, ms_PvpEnd.score):n0}", player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>The whole fight against the rival's team, from its first frame to its end: both teams' drones and their skills.</summary>
    [Journey]
    public void AnArenaFightReadsNoAssetOnceItHasBegun()
    {
        EntersTheArenaReadyForTheRival();
        player.Click("FrmArenaBattle/Battle_Btn");
        player.ReadsNoAssetWhile(() =>
            journey.Until(
                () => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish,
                400,
                "the end"
            )
        );
    }

    /// <summary>
    /// From the moment that the result shows, the player's drones stand on their pedestals whole at the left of the
    /// result's panels, the arena's floor and pillars around them.
    /// </summary>
    [Journey(NeedsWindow = true)]
    public void TheResultShowsTheDronesBesideItsPanelsFromTheStart()
    {
        EntersTheArenaReadyForTheRival();
        player.Click("FrmArenaBattle/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitFor("FrmArenaResult/Summary");
        player.SeesBesideThePanels("FrmArenaResult/Summary", "the arena's result", OwnDrones, "arena-result-opening");
        Assert.Equal(3, OwnDrones().Count());
        player.Shot("arena-result-drones");
    }

    /// <summary>The player's drones that the result shows.</summary>
    public static IEnumerable<Node> OwnDrones() =>
        zorGameSystem
            .Instance.m_DroneList.Where(drone =>
                drone.IsAlive() && drone.Node.ActiveInTree && drone.m_GameTeamType == GameTeamType.Red
            )
            .Select(drone => drone.Node);

    [Journey]
    public void AFightThatEndsInTheNextSeasonCountsForNothing()
    {
        SeedRivals(player.Backend, 1);
        var own = ArenaVeteran(player.Backend);
        player.LogInAs(own);
        player.EnterDroneArena();
        var score = player.TextOf("FrmArenaMain/ArenaPoint_Label");
        ReadiesForTheRival();
        player.Click("FrmArenaBattle/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");

        // The week closes while the drones fight.
        var now = GetServerNowTime();
        journey.Time.Skip(
            PvpRules.WeeklyClose(now, zorTableCommon.Instance.m_PVPDroneDay) - now + TimeSpan.FromMinutes(1)
        );
        journey.Expect("recv Error");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitForScreen(GameState.PVPDrone_IngameResult);
        player.WaitFor("FrmArenaResult/OK_Btn");
        Assert.False(player.IsShown("FrmArenaResult/Victory_Title"));
        Assert.True(player.IsShown("FrmArenaResult/Defect_Title"));
        Assert.Equal(Str(Texts.ArenaNoLeague), player.TextOf("FrmArenaResult/League_Name"));
        Assert.Equal(Str(Texts.ArenaSeasonOver), player.TextOf("FrmArenaResult/Result_WeekPointNum_Label"));
        foreach (
            var figure in (string[])
                ["LeagueRanking_Label", "Result_AllGetPointNum_Label", "Result_GetHonorPointNum_Label"]
        )
            Assert.Equal("-", player.TextOf($"FrmArenaResult/{figure}"));
        Assert.False(player.IsShown("FrmArenaResult/League_Icon"));
        journey.Seconds(1.5f);
        player.Shot("arena-result-season-over");

        player.Click("FrmArenaResult/OK_Btn");
        player.WaitForScreen(GameState.PVPDrone_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_ChecklastCol: true }, 20, "the arena");
        Assert.Equal(score, player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A first fight lost from no points leaves the standing at no points, not below: the result tells a change of
    /// nothing, and so does a fight given up, which leaves for the arena without a result.
    /// </summary>
    [Journey]
    public void AFirstLossFromNoPointsLeavesNoPoints()
    {
        SeedRivals(player.Backend, 1);
        // One drone against the rival's three loses.
        var veteran = player.Backend.Edit(
            ArenaVeteran(player.Backend),
            call => call.Current.PvpAttack = [call.Current.Drones[^1].drone_id, 0, 0]
        );
        player.LogInAs(veteran);
        player.EnterDroneArena();
        Assert.Equal("0", player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        // The gear score logs each empty place as a drone the table does not know.
        journey.Expect("DroneTable is Null! : 0");

        StartAgainstTheRival();
        player.Click("FrmArenaIngame/PVP_Drone_Speed_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitForScreen(GameState.PVPDrone_IngameResult);
        player.WaitFor("FrmArenaResult/OK_Btn");
        Assert.True(player.IsShown("FrmArenaResult/Defect_Title"));
        Assert.Equal("0", player.TextOf("FrmArenaResult/Result_AllGetPointNum_Label"));
        journey.Seconds(1.5f);
        player.Shot("arena-first-loss");
        // Return leaves the result as its OK does.
        player.Hit(Key.Enter);
        AssertNoPointsInTheArena();
        // A lost fight is a drone battle fought, for the mission of the day as for the server's books.
        AssertDroneBattlesFought(1);

        StartAgainstTheRival();
        // Only a revenge given up clears the mark of a season change that an earlier end left.
        ms_DronePvpSeasonChange = true;
        player.Click("FrmArenaIngame/PVP_Drone_Menu_Btn");
        player.Click("FrmIngamePauseMenuPopup/EXIT_Btn");
        player.Click("FrmIngameDiePopup/Step2/Okay_Btn");
        AssertNoPointsInTheArena();
        Assert.True(ms_DronePvpSeasonChange, "the give-up cleared the mark of a season change");
        ms_DronePvpSeasonChange = false;
        AssertDroneBattlesFought(2);
        Assert.Equal(0, player.Backend.Read(veteran, call => call.Current.PvpScore));
        player.AssertMirrorIsFresh();
        AssertDroneBattlesFought(2);

        void StartAgainstTheRival()
        {
            ReadiesForTheRival();
            player.Click("FrmArenaBattle/Battle_Btn");
            player.Sees(Texts.FormationUnfilled);
            player.Click("FrmPopupYesNo/Okay_Btn");
            journey.Until(
                () => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng,
                60,
                "the fight"
            );
            player.WaitUntilGone("FrmArenaIngame/GameStart");
        }

        void AssertDroneBattlesFought(int fights)
        {
            var mission = DailyDroneBattle(zorTableMission.Instance);
            Assert.Equal($"{fights}/{mission.m_Mission_value}", player.TextOf("FrmArenaMain/Reward_Progress"));
            Assert.Equal(fights, GetMissionInfo(mission.m_Id)?.value);
            Assert.Equal(
                fights,
                player.Backend.Read(
                    veteran,
                    call => call.MissionsOf(call.Current, mission).Progress(mission.m_Id)?.value
                )
            );
        }

        void AssertNoPointsInTheArena()
        {
            player.WaitForScreen(GameState.PVPDrone_Main);
            journey.Until(
                () => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_ChecklastCol: true },
                20,
                "the arena"
            );
            Assert.Equal("0", player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        }
    }

    /// <summary>The fight is booked, but a refused ticket refresh says so and leaves the result unopened.</summary>
    [Journey]
    public void ARefusedTicketRefreshKeepsTheResultShut()
    {
        EntersTheArenaReadyForTheRival();
        player.Click("FrmArenaBattle/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");
        journey.Servers.Faults.Plan("/ticket/battle", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL));
        journey.Expect("recv Error: FAIL");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");

        player.WaitFor("FrmPopup/Okay_Btn");
        journey.Seconds(3);
        Assert.NotEqual(GameState.PVPDrone_IngameResult, zorMainSystem.CurrentState);
        Assert.False(player.IsShown("FrmArenaResult/OK_Btn"));
    }

    /// <summary>A server may leave an empty list out of its answer: the arena reads it as empty and fills the rest.</summary>
    [Journey]
    public void ListsLeftOutOfTheArenasAnswersReadAsEmpty()
    {
        SeedRivals(player.Backend, 3);
        player.LogInAs(ArenaVeteran(player.Backend));
        foreach (
            var path in new[]
            {
                "/pvp/reward/list",
                "/pvp/position/info",
                "/pvp/rank/all",
                "/pvp/rank/league",
                "/pvp/history",
            }
        )
            journey.Servers.Faults.Plan(path, new Fault.Without("result"));
        player.EnterDroneArena();
        Assert.Equal(3, ms_DronePVPUserInfoList.Count);
        Assert.Empty(ms_DronePVPHistory);
        Assert.All(ms_DronePvp_PositionInfo[..3], place => Assert.Equal(0, place?.drone_id));
        Assert.False(player.IsShown("FrmPopup/Okay_Btn"), "no error popup");
    }

    /// <summary>A refused draw of new opponents names what stands in its way and leaves the list as it was.</summary>
    [Journey]
    public void ARefusedDrawOfNewOpponentsSaysWhy()
    {
        SeedRivals(player.Backend, 2);
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterDroneArena();
        foreach (
            var (code, message) in new[]
            {
                (HttpResponse.ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
                (HttpResponse.ResultCodeType.EMPTY_PVPINFO, Texts.ArenaRefreshNoRecord),
                (HttpResponse.ResultCodeType.NOT_SETTING_DRONEDEFPOSITION, Texts.ArenaRefreshNoDefence),
                (HttpResponse.ResultCodeType.NOT_CLEAR_LIMITSTAGE, Texts.ArenaRefreshStageLocked),
            }
        )
        {
            journey.Servers.Faults.Plan("/pvp/list/refresh", new Fault.Refuse(code));
            journey.Expect($"PvpListRefresh recv Error: {(int)code}");
            player.Click("FrmArenaMain/Refresh_Btn");
            // The question is asked in its own words, with no price written into it.
            Assert.Equal(Str(Texts.ArenaRefreshQuestion), player.TextOf("FrmPopupYesNo/Normal_Main_Label"));
            if (code == HttpResponse.ResultCodeType.LACK_CASH)
                player.Shot("arena-refresh-question");
            player.Click("FrmPopupYesNo/Okay_Btn");
            player.Sees(Str(Texts.Notice));
            player.Sees(message);
            player.Click("FrmPopup/Okay_Btn");
            player.WaitUntilGone("FrmPopup");
        }
        Assert.Equal(2, ms_DronePVPUserInfoList.Count);
    }

    /// <summary>
    /// A revenge on an attacker that beat the defence: a refusal without words of its own takes the player back to the
    /// hub before it is told, and the next try reaches the preparation as a revenge.
    /// </summary>
    [Journey]
    public void ARevengeIsPreparedFromTheDefenceLog()
    {
        var rival = player.Backend.Edit(
            player.Backend.SeedVeteran("Rival1"),
            call =>
            {
                call.Current.PvpScore = 100;
                Defend(call);
            }
        );
        player.LogInAs(
            player.Backend.Edit(
                ArenaVeteran(player.Backend),
                call =>
                {
                    var entry = call.FindAccount(rival.UserIdx)!.AsRow<HttpResponse.PvpHistory.Result>();
                    (entry.history_id, entry.score, entry.reg_date) = (1, 100, ServerDate.Write(call.Now));
                    call.Account.PvpHistory.Add(entry);
                }
            )
        );
        player.EnterDroneArena();
        player.Click("FrmArenaMain/Tab04_Btn");
        journey.Servers.Faults.Plan("/pvp/revenge/ready", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL));
        journey.Expect("recv Error: FAIL");
        player.Click("FrmArenaMain/Panel1/Battle_Btn");
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        player.WaitForScreen(GameState.PvpZone);

        player.Click("FrmPvpZone/PvpZone_02");
        player.WaitForScreen(GameState.PVPDrone_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_ChecklastCol: true }, 20, "the arena");
        player.Click("FrmArenaMain/Tab04_Btn");
        ReadiesForTheRival();
        Assert.True(ms_IsRevenge);
        Assert.Equal(1, ms_HistoryID);
    }

    /// <summary>An attack with no drone asks about the empty places first, and then says that a drone is needed.</summary>
    [Journey]
    public void AnEmptyAttackIsNotSent()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(player.Backend.Edit(ArenaVeteran(player.Backend), call => call.Current.PvpAttack = [0, 0, 0]));
        player.EnterDroneArena();
        // The gear score logs each empty place as a drone the table does not know.
        journey.Expect("DroneTable is Null! : 0");
        ReadiesForTheRival();
        var tickets = GetTicketBattleByType(TicketType.Pvp)!.amount;

        player.Click("FrmArenaBattle/Battle_Btn");
        player.Sees(Texts.FormationUnfilled);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.ArenaNoAttackDrone);
        player.Shot("arena-no-attack-drone");
        journey.Seconds(1);
        Assert.Equal(GameState.PVPDrone_Ready, zorMainSystem.CurrentState);
        Assert.Equal(tickets, GetTicketBattleByType(TicketType.Pvp)!.amount);
    }

    /// <summary>A finished drone battle mission of the day is claimed from the arena's strip.</summary>
    [Journey]
    public void TheMissionOfTheDayIsClaimedOnTheSpot()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(
            player.Backend.Edit(
                ArenaVeteran(player.Backend),
                call =>
                {
                    var mission = DailyDroneBattle(call.Table<zorTableMission>());
                    call.MissionsOf(call.Current, mission).Complete(mission.m_Id);
                }
            )
        );
        player.EnterDroneArena();
        var mission = DailyDroneBattle(zorTableMission.Instance);
        Assert.Equal(mission.Get_View_name(), player.TextOf("FrmArenaMain/Mission_Reward_Name"));
        Assert.Equal(
            $"{mission.m_Mission_value}/{mission.m_Mission_value}",
            player.TextOf("FrmArenaMain/Reward_Progress")
        );
        Assert.Equal(Str(Texts.MissionClaim), player.TextOf("FrmArenaMain/Reward_State"));
        journey.Seconds(1);
        player.Shot("arena-mission");
        var points = ms_Userinfo.pvp_point;
        player.Click("FrmArenaMain/Mission_Reward_Btn");
        player.Sees(Texts.MissionRewardReceived);
        Assert.True(ms_Userinfo.pvp_point > points);
        Assert.Equal(Str(Texts.MissionClaimed), player.TextOf("FrmArenaMain/Reward_State"));
        Assert.False(player.CanClick("FrmArenaMain/Mission_Reward_Btn"));
        Assert.Contains(mission.m_Id, ms_MissionListCompleteRewarded);
        player.AssertMirrorIsFresh();
    }

    /// <summary>The strip names the drone battle mission of the day and its progress, with or without a defence.</summary>
    void SeesTheMissionOfTheDay()
    {
        var mission = DailyDroneBattle(zorTableMission.Instance);
        journey.Until(
            () => player.TextOf("FrmArenaMain/Mission_Reward_Name") == mission.Get_View_name(),
            20,
            "the mission of the day"
        );
        Assert.NotEqual("-", player.TextOf("FrmArenaMain/Reward_Progress"));
        Assert.NotEqual("-", player.TextOf("FrmArenaMain/Mission_Reward_Count"));
    }

    static zorTableMission.Mission DailyDroneBattle(zorTableMission missions) =>
        missions.GetMissionBySubTypeAndCompleteTypeAndViewType(
            (int)StageType.PVP_Drone,
            EventMissionCompleteType.DailyRotation,
            MissionViewType.DroneBattle
        )!;

    /// <summary>The first visit plays the arena's guide, whose page shows a made-up opponent until it ends.</summary>
    [Journey]
    public void TheFirstVisitIsGuided()
    {
        SeedRivals(player.Backend, 2);
        player.LogInAs(
            player.Backend.Edit(
                ArenaVeteran(player.Backend),
                call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_PVPDrone)
            )
        );
        player.EnterPvpHub();
        player.Click("FrmPvpZone/PvpZone_02");
        player.WaitForScreen(GameState.PVPDrone_Main);
        player.FollowGuidesUntil(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_HelpTutorial: true });
        journey.Seconds(1);
        Assert.Single(zorGUISystem.Bound<zorGUILogic_ArenaMain>()!.m_TutorialAllRanking);
        player.Shot("arena-guide");
        player.FollowGuidesUntil(() => IsDoneTutorial(TutorialGroupState.TU_PVPDrone));
        player.SeesGuideReward(Texts.DroneArena);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_HelpTutorial: false }, 30, "the list");
        Assert.Equal(2, ms_DronePVPUserInfoList.Count);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A first visit without a defence plays the guide's page over the opponents' tab as any first visit does: its
    /// made-up opponent fills the list, and the request for a defence that the tab shows without a record stays too.
    /// </summary>
    [Journey]
    public void TheGuidesSampleOpponentStandsOverTheRequestForADefence()
    {
        player.LogInAs(
            player.Backend.Edit(
                ArenaVeteran(player.Backend),
                call =>
                {
                    call.Current.FinishedGuides.Remove(TutorialGroupState.TU_PVPDrone);
                    call.Account.PvpDefence = [0, 0, 0];
                }
            )
        );
        player.EnterPvpHub();
        player.Click("FrmPvpZone/PvpZone_02");
        player.WaitForScreen(GameState.PVPDrone_Main);
        player.FollowGuidesUntil(() => zorGUISystem.Bound<zorGUILogic_ArenaMain>() is { m_HelpTutorial: true });
        journey.Seconds(1);
        Assert.Null(ms_PvpInfo);
        Assert.Single(zorGUISystem.Bound<zorGUILogic_ArenaMain>()!.m_TutorialAllRanking);
        Assert.True(player.IsShown("FrmArenaMain/NotInfo"), "the request for a defence is gone under the guide");
        player.Sees(Texts.ArenaNoRecordYet);
        player.Shot("arena-guide-without-a-defence");
    }

    /// <summary>
    /// Without a defence the arena has no standing and asks for one; the first defence saved opens the standing and the
    /// opponents at once.
    /// </summary>
    [Journey]
    public void TheFirstDefenceOpensTheStandingAndTheList()
    {
        SeedRivals(player.Backend, 2);
        player.LogInAs(player.Backend.Edit(ArenaVeteran(player.Backend), call => call.Account.PvpDefence = [0, 0, 0]));
        player.EnterPvpHub();
        player.Click("FrmPvpZone/PvpZone_02");
        player.WaitForScreen(GameState.PVPDrone_Main);
        player.WaitFor("FrmArenaMain/NotInfo");
        SeesTheMissionOfTheDay();
        Assert.Equal("-", player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        Assert.Equal(Str(Texts.ArenaNoLeague), player.TextOf("FrmArenaMain/League_Name"));
        Assert.Equal(Str(Texts.ArenaNoRank), player.TextOf("FrmArenaMain/LeagueRanking_Label"));
        Assert.Equal("", player.TextOf("FrmArenaMain/RefreshCount_Label"));
        Assert.False(player.IsShown("FrmArenaMain/Refresh_Btn"));
        Assert.Empty(ListedOpponents());

        player.Click("FrmArenaMain/Formation_Btn");
        player.WaitFor("FrmFormationDronePopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Click(zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!.m_Window.Node.Require("Grid").Children[0]);
        player.Click("FrmFormationDronePopup/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmFormationDronePopup");
        journey.Until(() => player.IsShown("FrmArenaMain/Refresh_Btn"), 20, "the list");
        Assert.False(player.IsShown("FrmArenaMain/NotInfo"));
        Assert.Equal("0", player.TextOf("FrmArenaMain/ArenaPoint_Label"));
        journey.Until(() => ListedOpponents().Count > 0, 5, "the opponents' rows");
        Assert.Equal(["Rival1", "Rival2"], ListedOpponents().Order());
        SeesTheMissionOfTheDay();
        player.Shot("arena-first-defence");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// While the standing is still on its way, no caption of the panel stands beside an empty value, from the first
    /// frame of the screen until the standing has come.
    /// </summary>
    [Journey]
    public void TheStandingShowsNoCaptionBeforeItsValue()
    {
        SeedRivals(player.Backend, 2);
        player.LogInAs(ArenaVeteran(player.Backend));
        var standing = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/pvp/info", new Fault.Delay(standing.Task));
        var watched = 0;
        void Watch()
        {
            if (zorMainSystem.CurrentState != GameState.PVPDrone_Main)
                return;
            player.SeesNoCaptionWithoutItsValue("FrmArenaMain");
            watched++;
        }
        journey.FrameStarting += Watch;
        player.EnterPvpHub();
        player.Click("FrmPvpZone/PvpZone_02");
        player.WaitForScreen(GameState.PVPDrone_Main);
        journey.Seconds(3);
        player.Shot("arena-standing-on-its-way");

        standing.SetResult();
        journey.Until(() => player.IsShown("FrmArenaMain/Refresh_Btn"), 20, "the standing");
        journey.Seconds(1);
        journey.FrameStarting -= Watch;
        Assert.True(watched > 60, $"watched {watched} frames");
        Assert.Equal(
            $"{GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All):n0}",
            player.TextOf("FrmArenaMain/GearScorel_Label")
        );
        player.Shot("arena-standing-come");
    }

    /// <summary>The names that the opponents' rows show on the screen.</summary>
    static List<string> ListedOpponents()
    {
        var list = Sight.NodesAt("FrmArenaMain/Panel1").Where(node => node.ActiveInTree).ToList();
        return
        [
            .. Sight
                .Labels.Where(label => label.Node.Name == "Name_label" && list.Exists(label.Node.IsAtOrBelow))
                .Select(label => label.PlainText),
        ];
    }

    /// <summary>An opponent's information button shows the defence in its places, and a touched drone its abilities.</summary>
    [Journey]
    public void AnOpponentsTeamShowsEachDronesAbilities()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterDroneArena();
        player.Click("FrmArenaMain/Panel1/Formation_Btn");
        player.WaitForScreen(GameState.PVPDrone_Info);
        const string Detail = "FrmArenaDroneDetail";
        journey.Until(() => DroneSlots().Count == 3, 20, "the rival's drones");
        Assert.Equal("Rival1", player.TextOf($"{Detail}/Name_label"));
        Assert.Equal(Str(Texts.NoClanName), player.TextOf($"{Detail}/ClanName_label"));
        Assert.EndsWith(Str(Texts.RaidPoints), player.TextOf($"{Detail}/ArenaPoint_Label"));
        Assert.False(player.IsShown($"{Detail}/Drone01_BackGround"));
        Assert.False(player.IsShown($"{Detail}/Part 2"));
        journey.Seconds(1);
        player.Shot("arena-drone-team");

        var slot = DroneSlots()[0];
        player.Click(slot.Node);
        player.WaitFor($"{Detail}/Part 2");
        journey.Seconds(0.5f);
        Assert.NotEqual("", player.TextOf($"{Detail}/Attack"));
        Assert.EndsWith("%", player.TextOf($"{Detail}/Defense_Rate"));
        Assert.DoesNotContain("%", player.TextOf($"{Detail}/Decrease_PVP_Damage"));
        // The page slides in beside the team, under the owner's card, and hides none of the drones.
        var page = player.WaitFor($"{Detail}/Part 2");
        player.HidesNothingByHalves(page);
        foreach (var drone in zorLobbyMain.Instance.m_DronePvpInfo.OfType<zorActorLobby>())
            player.SeesTheModelWhole(drone.Node, [.. Player.TopBar, $"{Detail}/Part 2", $"{Detail}/Owner_Card"]);
        player.Shot("arena-drone-abilities");
        player.Click($"{Detail}/Collider");
        journey.Seconds(0.5f);
        Assert.False(player.IsShown($"{Detail}/Collider"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A defence position beyond the screen's places leaves that drone out, and the others in their places.</summary>
    [Journey]
    public void AnOpponentsDroneInNoPlaceIsLeftOut()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterDroneArena();
        journey.Expect("Drone position out of range!  >>  ");
        journey.Expect("DronePvp List Over");
        ms_DronePvpInfoEnemyList[0].drone_list.Find(drone => drone.position == 4)!.position = 9;
        player.Click("FrmArenaMain/Panel1/Formation_Btn");
        player.WaitForScreen(GameState.PVPDrone_Info);
        journey.Until(() => DroneSlots().Count == 2, 20, "the rival's two placed drones");
        journey.Seconds(1);
        Assert.Equal(2, DroneSlots().Count);
        Assert.True(player.IsShown("FrmArenaDroneDetail/Drone01_BackGround"));
        Assert.False(player.IsShown("FrmArenaDroneDetail/Drone02_BackGround"));
        player.Shot("arena-drone-team-with-a-gap");
    }

    /// <summary>
    /// The same on the ready screen: the drone beyond the places shows in no slot, and the drones after it still take
    /// their places for the fight.
    /// </summary>
    [Journey]
    public void TheReadyScreenLeavesOutAnOpponentsDroneInNoPlace()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterDroneArena();
        var defence = ms_DronePvpInfoEnemyList[0].drone_list;
        var outOfPlace = defence.Find(drone => drone.position == 4)!;
        outOfPlace.position = 9;
        ReadiesForTheRival();
        Assert.False(player.IsShown("FrmArenaBattle/User2_Drone1Slot"));
        Assert.True(player.IsShown("FrmArenaBattle/User2_Drone2Slot"));
        Assert.True(player.IsShown("FrmArenaBattle/User2_Drone3Slot"));
        foreach (var placed in defence.Where(drone => drone != outOfPlace))
            Assert.Equal(
                placed.position,
                ms_DronePvpEnemyList.Find(drone => drone.m_Drone_id == placed.drone_id)!.m_Position
            );
    }

    static List<zorGUI_DroneSlot> DroneSlots() =>
        World.FindNamed("FrmArenaDroneDetail")?.GetAllBelow<zorGUI_DroneSlot>().FindAll(slot => slot.Node.ActiveInTree)
        ?? [];

    /// <summary>The HUD counts the time down, shows every drone of both teams, and doubles the speed on request.</summary>
    void PlaysWithTheHud()
    {
        const string Hud = "FrmArenaIngame";
        player.WaitFor($"{Hud}/PVP_Drone_Speed_Btn");
        Assert.Equal(ms_Nickname, player.TextOf($"{Hud}/P1Drone_Nickname_Label"));
        Assert.Equal("Rival1", player.TextOf($"{Hud}/P2Drone_Nickname_Label"));
        Assert.True(player.IsShown($"{Hud}/P1_Drone1") && player.IsShown($"{Hud}/P2_Drone1"));
        var before = player.TextOf($"{Hud}/Timer_Label");
        Assert.Matches(@"^\d{2}:\d{2}$", before);
        Assert.Equal(Str(Texts.ArenaSpeed, 1), player.TextOf($"{Hud}/PVP_Drone_Speed_Label"));
        journey.SeesEachGradeInItsColour();
        player.Shot("arena-fight");
        player.WaitUntilGone($"{Hud}/GameStart");
        player.Click($"{Hud}/PVP_Drone_Speed_Btn");
        Assert.Equal(2, Clock.Scale);
        Assert.Equal(Str(Texts.ArenaSpeed, 2), player.TextOf($"{Hud}/PVP_Drone_Speed_Label"));
        journey.Seconds(2);
        Assert.NotEqual(before, player.TextOf($"{Hud}/Timer_Label"));
        player.Click($"{Hud}/PVP_Drone_Menu_Btn");
        Assert.Equal(0, Clock.Scale);
        player.WaitFor("FrmIngamePauseMenuPopup/Continue_Btn");
        player.Click("FrmIngamePauseMenuPopup/Continue_Btn");
        Assert.Equal(2, Clock.Scale);
        player.Click($"{Hud}/PVP_Drone_Speed_Btn");
        Assert.Equal(1, ms_DronePVPIngameSpeed);
    }

    /// <summary>A veteran facing one rival enters the arena from the lobby and readies a fight against that rival.</summary>
    void EntersTheArenaReadyForTheRival()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(ArenaVeteran(player.Backend));
        player.EnterDroneArena();
        ReadiesForTheRival();
    }

    /// <summary>
    /// The attack formation opens on the three drones that it holds, also after the quality and the language have been
    /// changed over the preparation.
    /// </summary>
    [Journey]
    public void TheAttackFormationOpensOnItsDronesAfterTheSettingsChange()
    {
        EntersTheArenaReadyForTheRival();
        player.Click("Option");
        player.Click("Graphic01_Btn");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
        player.ChoosesInTheSettings("日本語");
        player.Click("FrmArenaBattle/Formation_Btn");
        player.WaitFor("FrmFormationDronePopup");
        var saved = Enumerable.Range(1, 3).Select(place => GetDronePvpPositionInfoByPosition(place)!.drone_id).ToList();
        var popup = zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!;
        Assert.Equal(saved, popup.m_DronePosInfo.Select(position => position.m_DroneID));
        Assert.All(saved, drone => Assert.NotEqual(0, drone));
        Assert.All(
            Enumerable.Range(1, 3),
            place => Assert.True(player.IsShown($"FrmFormationDronePopup/Drone_Slot{place}"))
        );
        player.Shot("arena-attack-formation-after-settings");
    }

    /// <summary>The arena's Battle button leads to the ready screen, which shows the rival as the opponent.</summary>
    void ReadiesForTheRival()
    {
        player.Click("FrmArenaMain/Panel1/Battle_Btn");
        player.WaitForScreen(GameState.PVPDrone_Ready);
        journey.Until(() => player.TextOf("FrmArenaBattle/User2_Name_Label") == "Rival1", 20, "the opponent");
    }

    /// <summary>Other players with a defence, each a little better than the last.</summary>
    public static void SeedRivals(Backend backend, int count)
    {
        foreach (var number in Enumerable.Range(1, count))
            backend.Edit(
                backend.SeedVeteran($"Rival{number}"),
                call =>
                {
                    call.Current.PvpScore = 100 * number;
                    Defend(call);
                }
            );
    }

    static void Defend(Call call)
    {
        foreach (var (place, drone) in call.Current.Drones.Take(3).Index())
            call.Account.PvpDefence[place] = drone.drone_id;
    }

    /// <summary>A veteran who has cleared the stage that opens the arena, with an attack and a defence.</summary>
    public static SeededAccount ArenaVeteran(Backend backend, string name = "Veteran", bool withCostume = true) =>
        backend.Edit(
            backend.SeedVeteran(name, withCostume),
            call =>
            {
                call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.PVP_Drone, out var opener);
                call.Current.Stars[opener] = 1;
                Defend(call);
                foreach (var (place, drone) in call.Current.Drones.Take(3).Index())
                    call.Current.PvpAttack[place] = drone.drone_id;
            }
        );
}
