/*
 * Plays the one-against-one duel against a local server: its hub, record, rankings and rewards,
 * the search, the fight and its result, and betting runs made of several fights. A journey
 * prepares accounts in the backend before the login, so that the client loads them as edited, and
 * EnterDuel then leads from the lobby to a filled duel window. From there StartSearch, or
 * ChoosePredictions followed by PlaceBet, leads on to a fight. Checks compare the client's static
 * globals, the texts on screen and the server's own account. Faults are planned before the press
 * that meets them, and a week is closed by skipping the journey's clock.
 */
using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The duel, from the PVP hub through the search and the fight to its result and back.</summary>
public sealed class DuelJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheDuelShowsTheRecordTheRankingsAndTheRewards()
    {
        // The rivals score 100, 200 and 300 and the player 250, which puts the player second of
        // four. The row count and the runner-up's award below both rest on these figures.
        SeedRivals(player.Backend, 3);
        var own = player.Backend.Edit(
            DuelVeteran(player.Backend),
            call => (call.Account.Vs1.Score, call.Account.Vs1.Win) = (250, 2)
        );
        player.LogInAs(own);
        EnterDuel();
        Assert.Equal(4, ms_Vs1Rank.Count);
        var closeDay = zorTableCommon.Instance.m_PVPVSSingleDay;
        // The expected season is worked out from the server's clock and the table's closing day,
        // so the journey holds on whatever day it runs.
        var season = PvpRules.WeeklySeason(GetServerNowTime(), closeDay);
        Assert.Equal($"{season}", player.TextOf("FrmArenaVSMain/PvpTitleNum_Label"));
        // Each showing puts the record panel and the countdown back by hand, where their column and row have room.
        player.FillsItsPlace("FrmArenaVSMain/LeftInfo", levels: 2);
        player.FillsItsPlace("FrmArenaVSMain/PvpEndTime_Label", levels: 2);
        journey.Seconds(1);
        player.Shot("duel-main");

        player.Click("FrmArenaVSMain/Tab02_Btn");
        journey.Seconds(0.5f);
        Assert.True(player.IsShown("FrmArenaVSMain/FriendInfo"));
        player.Shot("duel-friends");

        player.Click("FrmArenaVSMain/Tab03_Btn");
        journey.Seconds(0.5f);
        player.Shot("duel-rewards");
        player.SeesTheTipBesideATappedIcon(journey, "FrmArenaVSMain", "Page_01_Panel");
        // Takes the first reward row that pays a material, so the tip read is a material's. First
        // throws if the table has no such row.
        player.ReadsTheTipOf(
            "FrmArenaVSMain",
            zorTablePvpVs1Reward
                .Instance.m_PvpVs1Reward.First(reward => reward.m_Item_type == UserAssetType.Material)
                .m_Item_type_id
        );
        player.Shot("duel-reward-tip");
        player.Click("FrmArenaVSMain/RewardCol");

        // The week's close settles the season: second of four, the player is paid the runner-up's award.
        var now = GetServerNowTime();
        // The close minus now is what is left of the week, and the extra minute lands inside the
        // next season: with 2 days and 3 hours left, the clock skips 2 days, 3 hours and 1 minute.
        journey.Time.Skip(PvpRules.WeeklyClose(now, closeDay) - now + TimeSpan.FromMinutes(1));
        // The screen is left and entered again so that it fills from answers given after the
        // close. The wait for IsFilled follows the wait for the screen because the state alone
        // does not tell that the lists have arrived.
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.PvpZone);
        player.Click("FrmPvpZone/PvpZone_01");
        player.WaitForScreen(GameState.PVPRealVS_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { IsFilled: true }, 20, "the duel");
        Assert.Equal($"{season + 1}", player.TextOf("FrmArenaVSMain/PvpTitleNum_Label"));
        var runnerUp = zorTablePvpVs1Award.Instance.m_PvpVs1Award.First(award =>
            award.m_Award_type == AwardType.Ranking && award.m_Min == 2
        );
        // One reward waits on the server, and it carries the season that closed, not the one that
        // the title now shows.
        Assert.Equal(
            [(season, runnerUp.m_Award_id)],
            player.Backend.Read(
                own,
                call => call.Account.Vs1Rewards.Select(reward => (reward.season_idx, reward.reward_id)).ToList()
            )
        );

        player.Click("FrmArenaVSMain/Reward_Btn");
        player.WaitFor("FrmRewardAlarmPopup");
        journey.Seconds(1);
        player.Shot("duel-season-reward");
        // An award can pay several items, so the popup's count is that of the table's rows for its
        // id. The server's list must then be empty, which shows that the reward was claimed and
        // not merely displayed.
        Assert.Equal(
            zorTablePvpVs1Reward.Instance.GetPvpVs1RewardListByAwardID(runnerUp.m_Award_id).Count,
            ms_RewardDataList.Count
        );
        Assert.Empty(player.Backend.Read(own, call => call.Account.Vs1Rewards.ToList()));
    }

    /// <summary>A server may leave an empty list out of its answer: the duel opens with no rows and no error.</summary>
    [Journey]
    public void ListsLeftOutOfTheDuelsAnswersOpenItWithNoRows()
    {
        // Rivals with scores exist on the server, so the empty rankings below come from the field
        // left out of the answers and not from a server with nothing to list.
        SeedRivals(player.Backend, 3);
        player.LogInAs(DuelVeteran(player.Backend));
        // Planned between the login and EnterDuel, so that the requests made while the duel opens
        // are the ones to meet the faults.
        foreach (var path in new[] { "/vs1/reward/list", "/vs1/rank", "/vs1/rank/friend" })
            journey.Servers.Faults.Plan(path, new Fault.Without("result"));
        EnterDuel();
        Assert.Empty(ms_Vs1Rank);
        Assert.Empty(ms_Vs1RankFriend);
        Assert.False(player.IsShown("FrmArenaVSMain/Page_01_Panel/PvpRankName_Label"), "no ranking rows");
        Assert.Empty(zorGUISystem.Bound<zorGUILogic_ArenaVSMain>()!.m_PvpRewardList);
        Assert.False(player.IsShown("FrmPopup/Okay_Btn"), "no error popup");
        // A lock left up would cover a screen that otherwise looks right, so it is checked beside
        // the popup.
        Assert.False(player.IsShown(ViewNames.Lock));
        journey.Seconds(1);
        player.Shot("duel-lists-left-out");
    }

    [Journey]
    public void SeasonRewardsRefusedMidwayAreClaimedOnTheNextPressAndShownTogether()
    {
        // Gives the account three waiting rewards, one for each of the table's first three awards.
        // Indexes 0 to 2 become seasons 1 to 3, so the rewards differ in season as well as in
        // award.
        var own = player.Backend.Edit(
            DuelVeteran(player.Backend),
            call =>
                call.Account.Vs1Rewards.AddRange(
                    call.Table<zorTablePvpVs1Award>()
                        .m_PvpVs1Award.Take(3)
                        .Select(
                            (award, index) =>
                                new HttpResponse.Vs1RewardList.Result
                                {
                                    season_idx = index + 1,
                                    reward_id = award.m_Award_id,
                                    reward_date = ServerDate.Write(call.Now),
                                }
                        )
                )
        );
        // The ids are copied out before the claims empty the account's list; the expected number
        // of items is summed from this copy at the end.
        var awards = player.Backend.Read(
            own,
            call => call.Account.Vs1Rewards.Select(reward => reward.reward_id).ToList()
        );
        player.LogInAs(own);
        EnterDuel();

        // The second claim of the three is refused.
        var claims = 0;
        // The count goes up only for claim requests, since && does not reach it for another path.
        // Claim 1 passes, claim 2 is refused, and null lets a request through, so the later claims
        // pass.
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/vs1/reward/recv") && ++claims == 2
                ? new Fault.Refuse(HttpResponse.ResultCodeType.FAIL)
                : null;
        journey.Expect("recv Error");
        player.Click("FrmArenaVSMain/Reward_Btn");
        player.Click("FrmPopup/Okay_Btn");
        Assert.False(player.IsShown("FrmRewardAlarmPopup"));
        // The first claim took one of the three away and the second was refused. Two are left, and
        // claims stands at 2 because the third was not sent after the refusal.
        Assert.Equal(2, player.Backend.Read(own, call => call.Account.Vs1Rewards.Count));

        player.Click("FrmArenaVSMain/Reward_Btn");
        player.WaitFor("FrmRewardAlarmPopup");
        // The second press claims the two that were left: two requests before and two now make
        // four.
        Assert.Equal(4, claims);
        // The sum runs over the three awards, including the one claimed on the first press. Its
        // items must have been kept through the refusal, or the popup would come up short by that
        // award's rows.
        Assert.Equal(
            awards.Sum(award => zorTablePvpVs1Reward.Instance.GetPvpVs1RewardListByAwardID(award).Count),
            ms_RewardDataList.Count
        );
        Assert.Empty(player.Backend.Read(own, call => call.Account.Vs1Rewards.ToList()));
        Assert.True(player.IsShown("FrmTopMenu/Mail_NewIcon"));
        player.DismissRewards();

        // With nothing waiting, the client answers by itself: the count stays at 4, so no further
        // claim went to the server.
        player.Click("FrmArenaVSMain/Reward_Btn");
        player.Sees(Texts.Vs1NoRewardWaiting);
        Assert.Equal(4, claims);
    }

    [Journey]
    public void TheRankingPagesOnWhenItIsPulledPastItsEnd()
    {
        // Twelve rivals make a full page of ten and a second page of two. The veteran, whose duel
        // record is not edited here, adds no row.
        SeedRivals(player.Backend, 12);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        Assert.Equal(10, ms_Vs1Rank.Count);
        player.Drag("FrmArenaVSMain/Page_01_Panel", new(0, 2400), seconds: 0.5f);
        journey.Until(() => ms_Vs1Rank.Count == 12, 20, "the second page");
        // The second page brought the last rows, and the window must have noted it, so that a
        // further pull has nothing to ask for.
        Assert.True(zorGUISystem.Bound<zorGUILogic_ArenaVSMain>()!.m_IsAllRankEnd);
        journey.Seconds(1);
        player.Shot("duel-ranking-paged");
    }

    [Journey]
    public void TheMissionOfTheDayIsClaimedOnce()
    {
        player.LogInAs(
            player.Backend.Edit(
                DuelVeteran(player.Backend),
                call =>
                {
                    // This look-up reads the server's table and the one after EnterDuel the
                    // client's. Both go through DuelMission, so the mission completed here is the
                    // one whose progress is read on screen.
                    var mission = DuelMission(call.Table<zorTableMission>());
                    call.MissionsOf(call.Current, mission).Complete(mission.m_Id);
                }
            )
        );
        EnterDuel();
        var target = DuelMission(zorTableMission.Instance).m_Mission_value;
        Assert.Equal($"{target}/{target}", player.TextOf("FrmArenaVSMain/Reward_Progress"));
        player.Click("FrmArenaVSMain/Mission_Reward_Btn");
        player.Sees(Texts.MissionRewardReceived);
        Assert.Equal(Str(Texts.MissionClaimed), player.TextOf("FrmArenaVSMain/Reward_State"));
        // That the claim works once is checked at the button, which must no longer take a click;
        // no second claim is sent to the server.
        Assert.False(player.CanClick("FrmArenaVSMain/Mission_Reward_Btn"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A mission of the day whose reward row the table lacks still shows its state and can be claimed.</summary>
    [Journey]
    public void TheMissionOfTheDayWithoutItsRewardRowCanBeClaimed()
    {
        player.LogInAs(
            player.Backend.Edit(
                DuelVeteran(player.Backend),
                call =>
                {
                    var mission = DuelMission(call.Table<zorTableMission>());
                    call.MissionsOf(call.Current, mission).Complete(mission.m_Id);
                }
            )
        );
        var duel = DuelMission(zorTableMission.Instance);
        // The row is taken out before EnterDuel, so the window fills without it. The icon then has
        // nothing to show, while the progress and the claim rest on the mission's own row, which
        // stays.
        zorTableMissionReward.Instance.m_MissionReward.RemoveAll(row => row.m_Mission_id == duel.m_Id);
        EnterDuel();
        Assert.False(player.IsShown("FrmArenaVSMain/Mission_Reward_Icon"));
        Assert.Equal($"{duel.m_Mission_value}/{duel.m_Mission_value}", player.TextOf("FrmArenaVSMain/Reward_Progress"));
        player.Click("FrmArenaVSMain/Mission_Reward_Btn");
        player.Sees(Texts.MissionRewardReceived);
        Assert.Equal(Str(Texts.MissionClaimed), player.TextOf("FrmArenaVSMain/Reward_State"));
    }

    /// <summary>
    /// The table is a parameter so that one look-up serves both the server's table and the client's
    /// instance. A table without such a mission gives null, which fails at the caller's first use
    /// of it.
    /// </summary>
    static zorTableMission.Mission DuelMission(zorTableMission missions) =>
        missions.GetMissionBySubTypeAndCompleteTypeAndViewType(
            6,
            EventMissionCompleteType.DailyRotation,
            MissionViewType.SingleBattle
        )!;

    [Journey]
    public void TheFirstVisitShowsASampleRankingInItsGuide()
    {
        // A real rival is on the server, so the ghost's name in the first row shows that the
        // sample has taken the real ranking's place.
        SeedRivals(player.Backend, 1);
        // The veteran would otherwise count as having finished this guide, and the duel would open
        // without it.
        player.LogInAs(
            player.Backend.Edit(
                DuelVeteran(player.Backend),
                call => call.Current.FinishedGuides.Remove(TutorialGroupState.TU_PVPVS1)
            )
        );
        EnterDuel();
        // The guide is followed in two stretches: first to the point where the window shows its
        // sample, so that it can be read, then to the guide's end.
        player.FollowGuidesUntil(() => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { m_HelpTutorial: true });
        Assert.Equal(Str(Texts.GhostName), player.TextOf("FrmArenaVSMain/Page_01_Panel/PvpRankName_Label"));
        journey.Seconds(1);
        player.Shot("duel-guide");
        player.FollowGuidesUntil(() => IsDoneTutorial(TutorialGroupState.TU_PVPVS1));
        player.SeesGuideReward(Texts.DuelArena);
        // The guide counts as done before the window is known to have dropped its sample, so the
        // flag is waited for separately.
        journey.Until(
            () => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { m_HelpTutorial: false },
            20,
            "the ranking"
        );
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ARankedPlayerOpensTheirProfileAndLeadsBack()
    {
        // With a single rival and a veteran without a duel record, the ranking's first row is
        // Rival1, which is whose profile the first detail button must open.
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        player.Click("FrmArenaVSMain/Page_01_Panel/Pvp_DetailBtn");
        player.WaitForScreen(GameState.OtherUserMain);
        // The profile must be set to the battle equipment as well as to the right name, as that is
        // what a duel is fought in.
        Assert.Equal(("Rival1", EquipmentPlayType.Battle), (ms_OtherUserNickName, ms_OtherUserEquipmentPlayType));
        journey.Seconds(1);
        player.Shot("duel-profile");
        zorMainSystem.Instance.GoBackState();
        player.WaitForScreen(GameState.PVPRealVS_Main);
    }

    /// <summary>Names as long as a nickname may be, beside scores of five digits.</summary>
    [Journey]
    public void TheVersusPlatesHoldLongNamesAndFiveDigitScores()
    {
        // Both names have sixteen letters. The rival is edited before the login like the player,
        // and is the one opponent this journey adds, so the names and scores on the plates are
        // known beforehand.
        player.Backend.Edit(
            player.Backend.SeedVeteran("WinterWolfWarden"),
            call => (call.Account.Vs1.Score, call.Account.Vs1.Win) = (98_765, 400)
        );
        player.LogInAs(
            player.Backend.Edit(
                DuelVeteran(player.Backend, "MightyWombatWolf"),
                call => (call.Account.Vs1.Score, call.Account.Vs1.Win) = (88_888, 380)
            )
        );
        EnterDuel();
        StartSearch();
        player.WaitForScreen(GameState.PVPRealVS_Match);
        Assert.Equal(Str(Texts.ScorePoints, 98_765), player.TextOf("FrmArenaVSMatch/OtherInfo_PVPVSScore_Label"));
        Assert.Equal(Str(Texts.ScorePoints, 88_888), player.TextOf("FrmArenaVSMatch/MyInfo_PVPVSScore_Label"));
        // Two sides by two parts make four labels, from MyInfo_Nickname_Label to
        // OtherInfo_PVPVSScore_Label.
        foreach (var side in new[] { "MyInfo", "OtherInfo" })
        foreach (var part in new[] { "Nickname_Label", "PVPVSScore_Label" })
            player.KeepsItsWordsWithin($"FrmArenaVSMatch/{side}_{part}");
        journey.Seconds(3.5f);
        player.Shot("duel-match-five-digits");
    }

    /// <summary>
    /// Find Opponent offers the best pieces for the empty battle slots, and Equip All wears them. The popup weighs the
    /// pieces with the character, its skills and costumes (drones and sets are left out of its sum); the panel beside
    /// reads the whole score, and once the pieces are on it reads the score after, as the notice does, without waiting
    /// for a fight. As the offer has it, the search does not go on by itself: the player presses again.
    /// </summary>
    [Journey]
    public void EquipAllFromTheSearchLeavesThePanelReadingTheNewScore()
    {
        player.LogInAs(
            player.Backend.Edit(
                DuelVeteran(player.Backend),
                call =>
                {
                    // The battle set has lost its weapon and its suit since the last duel.
                    var battle = call.Current.Loadout((int)EquipmentPlayType.Battle);
                    battle.Remove(EquipKindType.Weapon);
                    battle.Remove(EquipKindType.Suit);
                }
            )
        );
        EnterDuel();
        // Checks the premise: the two emptied slots matter only if the veteran owns pieces that
        // fit them. Without such pieces the search would start at once and the offer below would
        // not come.
        Assert.True(DuelReadiness.HasFillableSlot(), "the battle set has no slot to fill");
        // The old score is kept as the text on screen, and n0 writes whole numbers with grouped
        // thousands, so the computed scores can be compared with it as they are drawn.
        var now = player.TextOf("FrmArenaVSMain/GearScorel_Label");
        Assert.Equal($"{GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All):n0}", now);
        // Pressed directly and not through StartSearch, which would answer the offer with Cancel.
        player.Click("FrmArenaVSMain/PvpReady_Btn");
        player.ClickText(Str(Texts.RaidAutoEquip));
        player.WaitFor("FrmEquipAutoPopup/Option_01_After_Label");
        journey.Seconds(0.5f);
        Assert.StartsWith("▲", player.TextOf("FrmEquipAutoPopup/Option_01_DataUp_Label"));
        player.Shot("duel-auto-equip");

        player.Click("FrmEquipAutoPopup/Okay_Btn");
        player.WaitUntilGone("FrmEquipAutoPopup");
        var after = $"{GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All):n0}";
        // If the score had not changed, the wait below would be met by the old text and would
        // prove nothing about the panel.
        Assert.NotEqual(now, after);
        journey.Until(() => player.TextOf("FrmArenaVSMain/GearScorel_Label") == after, 5, "the panel's new score");
        // The notice must have kept both ends of the change: the score shown before the offer and
        // the one shown after it.
        Assert.Equal(
            (now, after),
            ($"{ms_GearScoreAlarmData.m_GearScore_Before:n0}", $"{ms_GearScoreAlarmData.m_GearScore_After:n0}")
        );
        journey.Seconds(0.5f);
        player.Shot("duel-after-equip-all");
        Assert.False(player.IsShown("FrmArenaVSSearch"));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ADuelIsSearchedMatchedFoughtAndScored()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        // Read before the first search, as the base for two checks: a cancelled search leaves the
        // count as it was, and a search that finds its match takes one.
        var tickets = DuelReadiness.Tickets;
        StartSearch();
        player.Click("FrmArenaVSSearch/MatchCancel_Btn");
        player.Sees(Texts.Vs1SearchCancelled);
        player.Click("FrmPopup/Okay_Btn");
        // Gives a search that was not truly cancelled the time to find its match and leave this
        // screen.
        journey.Seconds(4);
        Assert.Equal(GameState.PVPRealVS_Main, zorMainSystem.CurrentState);
        Assert.Equal(tickets, DuelReadiness.Tickets);

        StartSearch();
        // The waits are tied to the counters read after them: 1.2 seconds to a 2 here, and 3.5
        // seconds to a 3 on the match's countdown. A change to a wait can change the figure that
        // must be read.
        journey.Seconds(1.2f);
        Assert.Equal("2", player.TextOf("FrmArenaVSSearch/SearchCount_Label"));
        player.Shot("duel-search");

        player.WaitForScreen(GameState.PVPRealVS_Match);
        Assert.Equal("Rival1", player.TextOf("FrmArenaVSMatch/OtherInfo_Nickname_Label"));
        // Rival1's score as SeedRivals gives it: 100 times 1.
        Assert.Equal(Str(Texts.ScorePoints, 100), player.TextOf("FrmArenaVSMatch/OtherInfo_PVPVSScore_Label"));
        Assert.Equal(tickets - 1, DuelReadiness.Tickets);
        journey.Seconds(3.5f);
        Assert.Equal("3", player.TextOf("FrmArenaVSMatch/CountDown_Label"));
        player.Shot("duel-match");
        // Both pilots stand whole above their plates, as they make their entrances.
        foreach (var pilot in new[] { zorLobbyMain.Existing!.m_PVPVS_L, zorLobbyMain.Existing.m_PVPVS_R })
            player.SeesTheModelWhole(pilot!.Node, "FrmArenaVSMatch/MyInfo", "FrmArenaVSMatch/OtherInfo");

        // Before the fight is loaded Existing may be null; the comparison is then false and the
        // wait simply goes on. The same holds for the >= waits for the end.
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");
        journey.Seconds(3);
        Assert.Equal("Rival1", player.TextOf("FrmArenaVSIngame/P2_Nickname_Label"));
        Assert.False(player.IsShown("FrmArenaVSIngame/PvpBetting"));
        player.Shot("duel-fight");
        // The comparison takes PlayFinish and the states after it, so the wait is met even if
        // PlayFinish passes between two looks.
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");

        player.WaitForScreen(GameState.PVPRealVS_IngameResult);
        player.WaitFor("FrmArenaVSResult/OK_Btn");
        // The fight is really fought, so either side may win. The check is that the title agrees
        // with the recorded result, whichever it is.
        var won = ms_Vs1Result.m_Vs1IsWin == InGameWinType.Win;
        Assert.Equal(won, player.IsShown("FrmArenaVSResult/Victory_Title"));
        Assert.Equal($"{ms_Vs1Info.score:n0}", player.TextOf("FrmArenaVSResult/Result_WeekPointNum_Label"));
        journey.Seconds(1.5f);
        player.Shot("duel-result");

        // Return leaves the result as its OK does.
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.PVPRealVS_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { IsFilled: true }, 20, "the duel");
        // The duel's screen must show the same score as the result did, so the new score has to
        // outlast the change of screen.
        Assert.Equal($"{ms_Vs1Info.score:n0}", player.TextOf("FrmArenaVSMain/PvpPointNum_Label"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The whole fight of a duel against a rival who fights it as the Samurai, the hero's other self: from its first frame
    /// to its end, both pilots, their gear and their skills come from what the loading screen read.
    /// </summary>
    [Journey]
    public void ADuelReadsNoAssetOnceItsFightHasBegun()
    {
        // Seeded here and not by SeedRivals because the character has to be set too. The name and
        // the score are those that SeedRivals gives its first rival.
        player.Backend.Edit(
            player.Backend.SeedVeteran("Rival1"),
            call => (call.Account.Info.vs1_character, call.Account.Vs1.Score) = ((int)PCType.Samurai, 100)
        );
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        StartSearch();
        // The watch spans a wait for the fight's end, not for its start, so gear and skills that
        // first show late in the fight are covered as well.
        player.ReadsNoAssetWhile(() =>
            journey.Until(
                () => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish,
                400,
                "the end"
            )
        );
    }

    /// <summary>
    /// From the moment that a lost duel's result shows, while its camera swings round to its place, the kneeling hero
    /// stands whole at the left of the result's panels.
    /// </summary>
    [Journey(NeedsWindow = true)]
    public void ALostDuelsResultShowsTheHeroBesideItsPanelsFromTheStart()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        StartSearch();
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");
        // Closing the week makes the loss certain: a fight that ends in the next season is shown
        // as lost whatever the two pilots did, so the kneeling hero does not depend on luck.
        CloseTheWeekMidFight();
        player.WaitFor("FrmArenaVSResult/Summary");
        player.SeesBesideThePanels(
            "FrmArenaVSResult/Summary",
            "the lost duel's result",
            () => [CenterPlayer.Actor!.Node],
            "duel-result-lost-opening"
        );
        player.Shot("duel-result-lost");
    }

    [Journey]
    public void ADuelThatEndsInTheNextSeasonIsALossThatCountsForNothing()
    {
        SeedRivals(player.Backend, 1);
        var own = DuelVeteran(player.Backend);
        player.LogInAs(own);
        EnterDuel();
        // Taken before the search and compared after the fight. Tuples compare value by value, so
        // a change in the score, the points, the wins or the losses fails the check.
        var before = (ms_Vs1Info.score, ms_Vs1Info.point, ms_Vs1Info.win, ms_Vs1Info.lose);
        StartSearch();
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");

        // The week closes while the two fight.
        CloseTheWeekMidFight();
        player.WaitFor("FrmArenaVSResult/OK_Btn");
        Assert.Equal(before, (ms_Vs1Info.score, ms_Vs1Info.point, ms_Vs1Info.win, ms_Vs1Info.lose));
        // Though no loss is added to the record, the screen must still show the loser's title.
        Assert.True(player.IsShown("FrmArenaVSResult/Defect_Title"));
        Assert.False(player.IsShown("FrmArenaVSResult/Victory_Title"));
        Assert.Equal(Str(Texts.ArenaSeasonOver), player.TextOf("FrmArenaVSResult/Result_WeekPointNum_Label"));
        string[] figures =
        [
            "Result_BasicPointNum_Label",
            "Result_SuccessivePointNum_Label",
            "Result_AllGetPointNum_Label",
            "Result_GetHonorPointNum_Label",
        ];
        // A fight that counts for nothing writes a dash for its gains; a 0 would read as a result
        // that was scored.
        foreach (var figure in figures)
            Assert.Equal("-", player.TextOf($"FrmArenaVSResult/{figure}"));
        Assert.Equal(Str(Texts.Confirm), player.TextOf("FrmArenaVSResult/OK_Btn_Label"));
        journey.Seconds(1.5f);
        player.Shot("duel-result-season-over");

        player.Click("FrmArenaVSResult/OK_Btn");
        player.WaitForScreen(GameState.PVPRealVS_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { IsFilled: true }, 20, "the duel");
        // The client's figures could stay put while the server booked the loss, so the score is
        // read from the server's account too.
        Assert.Equal(before.score, player.Backend.Read(own, call => call.Account.Vs1.Score));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ABettingRunIsPlacedFoughtAndStopped()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        // The balance before the bet. The stake comes off when the bet is placed, not at the run's
        // end: 50,000 with a stake of 1,000 must read 49,000 while the search is open.
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        ChoosePredictions();
        journey.Seconds(0.5f);
        player.Shot("duel-betting");
        // The stake buttons write their amounts as plain numbers beside the grouped payout, as the window must.
        player.ReadsTheNumbersOneWay("Background_Label", "Active_Label");
        // Read while the popup is open, since the promise is compared with the tenth round's
        // payout after the fight.
        var payout = player.TextOf("FrmArenaVSBettingPopup/Expectation_Label");

        PlaceBet();
        Assert.True(ms_IsArenaVsBetting);
        Assert.Equal(
            gold - zorTableCommon.Instance.m_SinglePvpBetting[0].m_Value,
            GetCharacterByType(ms_LastSelect_CharacterID)!.gold
        );
        // In a run the search's cancel button is covered, since leaving the search would leave a
        // bet already paid for.
        Assert.True(player.IsShown("FrmArenaVSSearch/MatchButton_Block"));
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");
        journey.Seconds(3);
        Assert.True(player.IsShown("FrmArenaVSIngame/PvpBetting"));
        Assert.Equal("1", player.TextOf("FrmArenaVSIngame/RoundNumber_Label"));
        player.Shot("duel-betting-fight");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");

        player.WaitForScreen(GameState.PVPRealVS_IngameResult);
        player.WaitFor("FrmArenaVSResult/PVPBetting");
        // The fight decides the branch. If the prediction held, the run is still on and has to be
        // stopped by hand in the popup; if it failed, the run has ended by itself. Both ways lead
        // to the outcome popup below.
        if (ms_IsArenaVsBetting)
        {
            journey.Seconds(2);
            // Checks only how the label begins, so text that follows the words does not matter.
            Assert.StartsWith(Str(Texts.RepeatPlay), player.TextOf("FrmArenaVSResult/OK_Btn_Label"));
            player.Shot("duel-betting-result");
            player.Click("FrmArenaVSResult/OK_Btn");
            player.WaitFor("FrmBettingAlarmPopup/Cancel_Btn");
            player.Shot("duel-betting-continue");
            // The popup writes what each round pays as a plain number, where the bet grouped its payout.
            player.ReadsTheNumbersOneWay("MoneyNumber_InfoLabel", "NexNumber_Label", "10thNumber_Label");
            // What the tenth round pays is the payout the bet promised.
            Assert.Equal(payout.Replace(",", ""), player.TextOf("FrmBettingAlarmPopup/10thNumber_Label"));
            player.Click("FrmBettingAlarmPopup/Cancel_Btn");
        }
        player.WaitFor("FrmArenaVSBettingtSuccessPopup/Title_Label");
        journey.Seconds(0.5f);
        player.Shot("duel-betting-outcome");
        journey.SeesThePlateHideWhatLiesUnder(
            player.WaitFor("FrmArenaVSBettingtSuccessPopup/Title_Label").Parent!,
            player.WaitFor("FrmArenaVSBettingtSuccessPopup")
        );
        // By now the run must be over. The button has changed from repeating to confirming, so the
        // press below leads back to the duel and not into another fight.
        journey.Seconds(3);
        Assert.False(ms_IsArenaVsBetting);
        Assert.Equal(Str(Texts.Confirm), player.TextOf("FrmArenaVSResult/OK_Btn_Label"));
        player.Click("FrmArenaVSResult/OK_Btn");
        player.WaitForScreen(GameState.PVPRealVS_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { IsFilled: true }, 20, "the duel");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The week closes during a betting run's fight: the fight counts for nothing, the result stops the run at once
    /// with its record shown, the outcome says that the season settled the run and what it pays through that round,
    /// and the mail brings that much; OK leads to the duel's screen, where no search starts. In the first fight, and in
    /// the second after the first held.
    /// </summary>
    [Journey]
    public void ABettingRunWhoseSeasonEndsInItsFirstFightPaysWhatItsOutcomeSays() => CloseTheWeekInRound(1);

    [Journey]
    public void ABettingRunWhoseSeasonEndsInItsSecondFightPaysWhatItsOutcomeSays() => CloseTheWeekInRound(2);

    /// <summary>
    /// Rounds count from 1. The rounds before the given one are fought to their end, and the week
    /// closes during the given one. The payout is then compared in three places: the table's amount
    /// for that round, the outcome popup and the mail on the server.
    /// </summary>
    void CloseTheWeekInRound(int round)
    {
        SeedRivals(player.Backend, 1);
        var own = DuelVeteran(player.Backend);
        player.LogInAs(own);
        EnterDuel();
        // Counted before the bet, so that the payout must show as exactly one mail more.
        var mail = MailCount();
        ChoosePredictions();
        PlaceBet();
        // Does not run for round 1; for round 2 it waits out one fight. A prediction that failed
        // would end the run and leave no second fight to close the week in, so the run is checked
        // to be still on.
        for (var held = 1; held < round; held++)
        {
            // The hero is left to lose, as the predictions say.
            journey.Until(
                () => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish,
                400,
                "the end"
            );
            player.WaitForScreen(GameState.PVPRealVS_IngameResult);
            player.WaitFor("FrmArenaVSResult/PVPBetting");
            Assert.True(ms_IsArenaVsBetting, $"round {held} did not hold");
        }
        // PlayIng alone cannot tell the second fight from the first, hence the count. No button is
        // pressed in between: a run that holds goes on to its next fight by itself.
        journey.Until(
            () => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng && ms_Vs1BettingCount == round,
            60,
            $"fight {round}"
        );
        // Taken inside the fight and not before the bet, because a round that held has already
        // changed the score and the record.
        var before = (ms_Vs1Info.score, ms_Vs1Info.point, ms_Vs1Info.win, ms_Vs1Info.lose);

        CloseTheWeekMidFight();
        player.WaitFor("FrmArenaVSResult/PVPBetting");
        Assert.True(player.IsShown("FrmArenaVSResult/Defect_Title"));
        Assert.Equal(Str(Texts.ArenaSeasonOver), player.TextOf("FrmArenaVSResult/Result_WeekPointNum_Label"));
        Assert.False(ms_IsArenaVsBetting);
        player.WaitFor("FrmArenaVSBettingtSuccessPopup/Title_Label");
        Assert.Equal(Str(Texts.Vs1BetSeasonEnd), player.TextOf("FrmArenaVSBettingtSuccessPopup/Sub_Label"));
        // The popup writes a plain number, and int.Parse depends on it: with its default style it
        // throws on a grouped 1,000.
        var promised = int.Parse(player.TextOf("FrmArenaVSBettingtSuccessPopup/MoneyNumber_InfoLabel"));
        Assert.Equal(GetBettingMoneyByIndex(round), promised);
        journey.Seconds(0.5f);
        player.Shot($"duel-betting-season-over-{round}");
        journey.Seconds(3);
        Assert.Equal(Str(Texts.Confirm), player.TextOf("FrmArenaVSResult/OK_Btn_Label"));
        Assert.Equal(before, (ms_Vs1Info.score, ms_Vs1Info.point, ms_Vs1Info.win, ms_Vs1Info.lose));
        Assert.Equal(mail + 1, MailCount());
        var stake = zorTableCommon.Instance.m_SinglePvpBetting[0];
        // The last mail is taken as the newest, which rests on the mailbox keeping its order of
        // arrival. It must carry the stake's own item type and the amount that the popup named.
        Assert.Equal(
            ((int)stake.m_ItemType, promised),
            player.Backend.Read(
                own,
                call => call.Account.Mail.At(0).Select(mail => (mail.item_type, mail.amount)).Last()
            )
        );

        player.Click("FrmArenaVSResult/OK_Btn");
        player.WaitForScreen(GameState.PVPRealVS_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { IsFilled: true }, 20, "the duel");
        // Gives a run that was not fully stopped the time to open its next search.
        journey.Seconds(2);
        Assert.False(player.IsShown("FrmArenaVSSearch/MatchCancel_Btn"));
        // The clock jumped days to the close, over which the server has refilled the tickets that the first round spent;
        // a season's end reads none, and a fight lasts minutes.
        player.AssertMirrorIsFresh(nameof(ms_TicketBattle));

        // The payout and a stake given back come to the whole account's mailbox.
        int MailCount() => player.Backend.Read(own, call => call.Account.Mail.At(0).Count);
    }

    /// <summary>A run of ten fights takes ten tickets: with one fewer the popup refuses before asking anything.</summary>
    [Journey]
    public void NineTicketsAreTooFewForABettingRun()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(player.Backend.Edit(DuelVeteran(player.Backend), call => call.Vs1Tickets().Amount = 9));
        EnterDuel();
        // Makes sure that the client took over the server's nine, so that the refusal below is
        // about the count.
        Assert.Equal(9, DuelReadiness.Tickets);
        ChoosePredictions();
        player.Click("FrmArenaVSBettingPopup/PvpReady_Btn");
        player.Sees(Texts.NotEnoughTickets);
        // A bet can ask two things: whether to fill empty slots, in the OK and cancel popup, and
        // whether to start, in the yes and no popup. The ticket check has to come before both.
        Assert.False(player.IsShown("FrmPopupYesNo") || player.IsShown("FrmPopupOKCancel"), "asked to start");
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        // The refusal closes its own notice and leaves the betting popup open under it.
        Assert.True(player.IsShown("FrmArenaVSBettingPopup/PvpReady_Btn"));
        Assert.False(ms_IsArenaVsBetting);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A bet that the server took has taken its stake, so the balance loses it even where the duel's window cannot be
    /// had to start the run.
    /// </summary>
    [Journey]
    public void ABetTakenWithoutTheDuelsWindowStillPaysItsStake()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        ChoosePredictions();
        // The duel's window goes, and its template can no longer be read.
        var duel = zorGUISystem.Existing!.m_FrmList.Find(item => item.m_ItemName == "GUILogic_ArenaVSMain")!;
        // Both steps are needed: while the template could still be read, a request for the window
        // after Destroy could simply build it again.
        duel.m_DownLoadType_Aos = duel.m_DownLoadType_Ios = 0;
        duel.Destroy(duel.Logic!);

        // These are PlaceBet's presses without its last wait: no search opens here, so waiting for
        // the search's cancel button would fail.
        player.Click("FrmArenaVSBettingPopup/PvpReady_Btn");
        if (DuelReadiness.HasFillableSlot())
            player.Click("FrmPopupOKCancel/Cancel_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmArenaVSBettingPopup");
        player.WaitUntilGone(ViewNames.Lock);
        // The two checks belong together: the run did not start, and yet the stake has left the
        // balance as it has on the server.
        Assert.False(ms_IsArenaVsBetting);
        Assert.Equal(
            gold - zorTableCommon.Instance.m_SinglePvpBetting[0].m_Value,
            GetCharacterByType(ms_LastSelect_CharacterID)!.gold
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>A refused search outside a betting run says why in the server's own words, and closes.</summary>
    [Journey]
    public void ARefusedSearchSaysWhy()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        // The way in is walked by hand because EnterDuel waits for the duel's screen, which this
        // refusal keeps shut.
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmBattleZone/BattleZone_03");
        player.WaitForScreen(GameState.PvpZone);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Servers.Faults.Plan(
            "/server/dungeon",
            new Fault.Refuse(HttpResponse.ResultCodeType.FAIL_BYTOOLSETTTING_VS1)
        );
        // 351 is the number of the code planned above. The loop below writes its numbers by
        // casting the code.
        journey.Expect("ServerDungeon recv Error: 351");
        player.Click("FrmPvpZone/PvpZone_01");
        player.Sees(Texts.ContentClosed);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(GameState.PvpZone, zorMainSystem.CurrentState);
        // EnterDuel begins with the lobby's button, so the player has to be back there first.
        player.ReturnToLobby(() => []);

        EnterDuel();
        // Each refusal has its own pair of title and message. The counted rankings come under the
        // notice title, while the closed mode and the lack of tickets come under the error title.
        foreach (
            var (code, title, message) in new[]
            {
                (HttpResponse.ResultCodeType.FAIL_BYTOOLSETTTING_VS1, Texts.Error, Texts.ModeClosedNow),
                (HttpResponse.ResultCodeType.FAIL_BYRANK_VS1, Texts.Notice, Texts.RankingsBeingCounted),
                (HttpResponse.ResultCodeType.LACK_PVPVS1TICKET, Texts.Error, Texts.NoTicketsLeft),
            }
        )
        {
            journey.Servers.Faults.Plan("/vs1/start", new Fault.Refuse(code));
            journey.Expect($"Vs1Start recv Error: {(int)code}");
            StartSearch();
            player.Sees(message);
            Assert.Equal(Str(title), player.TextOf("FrmPopup/Title_Label"));
            player.Click("FrmPopup/Okay_Btn");
            // The next pass presses the button on the screen beneath, so the search has to be gone
            // first.
            player.WaitUntilGone("FrmArenaVSSearch");
        }
        player.AssertMirrorIsFresh();
    }

    /// <summary>A refusal of the search ends the run before its first fight, and the outcome popup says why.</summary>
    [Journey]
    public void ARunStopsWhenTheRankingsAreCounted()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        ChoosePredictions();
        // The refusal is for the search, not for the bet: the bet is taken and the search popup
        // opens, which is what lets PlaceBet return.
        journey.Servers.Faults.Plan("/vs1/start", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL_BYRANK_VS1));
        journey.Expect("Vs1Start recv Error: 352");
        PlaceBet();
        player.WaitFor("FrmArenaVSBettingtSuccessPopup/Title_Label");
        // The same code that tells a single search that the rankings are being counted is told to
        // a run as its season's end.
        Assert.Equal(Str(Texts.Vs1BetSeasonEnd), player.TextOf("FrmArenaVSBettingtSuccessPopup/Sub_Label"));
        Assert.False(ms_IsArenaVsBetting);
        journey.Seconds(3);
        // After the pause the search must be gone and no new one opened, as the run has stopped.
        Assert.False(player.IsShown("FrmArenaVSSearch/MatchCancel_Btn"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A refused stop of that run is told by its popup alone: no outcome is shown, and the search stays under the popup
    /// with its cancel covered, until the back key closes it.
    /// </summary>
    [Journey]
    public void ARefusedStopOfARunThatTheRankingsEndedLeavesTheSearchOpen()
    {
        SeedRivals(player.Backend, 1);
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        ChoosePredictions();
        journey.Servers.Faults.Plan("/vs1/start", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL_BYRANK_VS1));
        // Two refusals in a row: the search's makes the client stop the run, and the stop that it
        // then sends is refused in its turn. Both error lines are expected before the bet sets
        // this off.
        journey.Servers.Faults.Plan("/vs1/gamble/stop", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL));
        journey.Expect("Vs1Start recv Error: 352");
        journey.Expect("Vs1GambleStop recv Error");
        PlaceBet();
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        journey.Seconds(1);
        Assert.True(player.IsShown("FrmArenaVSSearch/MatchCancel_Btn"), "the refused stop closed the search");
        Assert.False(player.IsShown("FrmArenaVSBettingtSuccessPopup"));
        player.Shot("duel-betting-stop-refused");
        // The back key is the way out here, as the cancel button is covered during a run.
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmArenaVSSearch/MatchCancel_Btn");
    }

    /// <summary>Losses are the likelier prediction against an equal opponent; the first stake.</summary>
    /// <summary>The duel's week closes a minute ago while the two fight, and the fight ends on its result.</summary>
    void CloseTheWeekMidFight()
    {
        // Call this once the fight is PlayIng: an earlier skip would put the close before the
        // fight and not inside it. It returns on the result screen, whose panels may still be
        // opening, so callers wait for the widget they read.
        var now = GetServerNowTime();
        journey.Time.Skip(
            PvpRules.WeeklyClose(now, zorTableCommon.Instance.m_PVPVSSingleDay) - now + TimeSpan.FromMinutes(1)
        );
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitForScreen(GameState.PVPRealVS_IngameResult);
    }

    void ChoosePredictions()
    {
        player.Click("FrmArenaVSMain/Expectation_Btn");
        player.WaitFor("FrmArenaVSBettingPopup/PvpReady_Btn");
        // One round comes with its prediction already made, and the global holds its number. Its
        // win button is not shown, and the loop below leaves that round alone.
        var decided = ms_Vs1BettingConfirmWinIdx;
        Assert.False(player.IsShown($"FrmArenaVSBettingPopup/WinBetting_Number0{decided}"));
        // Pressed too early on purpose: with predictions still open, the popup must refuse the
        // bet.
        player.Click("FrmArenaVSBettingPopup/PvpReady_Btn");
        player.Sees(Texts.Vs1BetIncomplete);
        // Predicts a loss for the other rounds. With round 4 decided, it clicks 1 to 3 and 5 to
        // 10, nine in all. The 0 in the path is fixed text, so round 10 is named Number010.
        foreach (var round in Enumerable.Range(1, 10).Where(round => round != decided))
            player.Click($"FrmArenaVSBettingPopup/LoseBetting_Number0{round}/Button");
        player.Click("FrmArenaVSBettingPopup/MoneyBtn01/Background");
        // A payout other than 0 shows that the popup has taken up the predictions and the stake.
        Assert.NotEqual("0", player.TextOf("FrmArenaVSBettingPopup/Expectation_Label"));
    }

    void PlaceBet()
    {
        player.Click("FrmArenaVSBettingPopup/PvpReady_Btn");
        // The question about empty slots comes only when a slot can be filled, and it comes before
        // the bet's own question. Cancel goes on with the gear as it is.
        if (DuelReadiness.HasFillableSlot())
            player.Click("FrmPopupOKCancel/Cancel_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor("FrmArenaVSSearch/MatchCancel_Btn");
    }

    /// <summary>
    /// Starts from the duel's screen and returns with the search open, not with a match found. A
    /// caller can therefore still cancel it, and one that wants the fight has to wait for it.
    /// </summary>
    void StartSearch()
    {
        player.Click("FrmArenaVSMain/PvpReady_Btn");
        if (DuelReadiness.HasFillableSlot())
            player.Click("FrmPopupOKCancel/Cancel_Btn");
        player.WaitFor("FrmArenaVSSearch/MatchCancel_Btn");
    }

    /// <summary>
    /// Leaving the duel for the loadout keeps the strip and only lays it out again: the battery takes the duel
    /// tickets' place, with its own count, and the duel tickets go.
    /// </summary>
    [Journey]
    public void TheLoadoutFromTheDuelShowsTheBatteryInPlaceOfTheDuelTickets()
    {
        player.LogInAs(DuelVeteran(player.Backend));
        EnterDuel();
        Assert.True(player.IsShown("FrmTopMenu/PVPRealVSTicket"), "the duel tickets on the duel's screen");
        // Set directly in the client, so that the label can be told apart as the battery's: it
        // must read 7 over the battery's limit.
        GetTicketByType(TicketType.Battery)!.amount = 7;

        player.Click("FrmArenaVSMain/Reorganization_Btn");
        player.WaitForScreen(GameState.EquipMain);
        journey.Seconds(0.5f);

        Assert.False(player.IsShown("FrmTopMenu/PVPRealVSTicket"), "the duel tickets stayed on the loadout");
        Assert.True(player.IsShown("FrmTopMenu/Energy_Label"), "the battery on the loadout");
        Assert.Equal($"7/{m_MaxBattery}", player.TextOf("Energy_Label"));
    }

    /// <summary>
    /// Starts from the lobby. The waits for the lock come before the next press, which the lock
    /// would otherwise take. The last wait is for IsFilled, because the screen is reached before
    /// its lists are in, and callers read those lists straight away.
    /// </summary>
    void EnterDuel()
    {
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmBattleZone/BattleZone_03");
        player.WaitForScreen(GameState.PvpZone);
        player.WaitFor("FrmPvpZone/PvpZone_01");
        player.Click("FrmPvpZone/PvpZone_01");
        player.WaitForScreen(GameState.PVPRealVS_Main);
        journey.Until(() => zorGUISystem.Bound<zorGUILogic_ArenaVSMain>() is { IsFilled: true }, 20, "the duel");
    }

    /// <summary>Other players who have fought duels, each a little better than the last.</summary>
    public static void SeedRivals(Backend backend, int count)
    {
        // Rival1 gets 100 points and 1 win, and Rival12 gets 1,200 points and 12 wins, so the
        // highest number ranks first. A count of 0 seeds nobody.
        foreach (var number in Enumerable.Range(1, count))
            backend.Edit(
                backend.SeedVeteran($"Rival{number}"),
                call => (call.Account.Vs1.Score, call.Account.Vs1.Win) = (100 * number, number)
            );
    }

    /// <summary>A veteran who has cleared the stages that open the PVP hub and the duel.</summary>
    public static SeededAccount DuelVeteran(Backend backend, string name = "Veteran") =>
        backend.Edit(
            ArenaJourneys.ArenaVeteran(backend, name),
            call =>
            {
                // The table names the stage that opens the duel through the out parameter, and one
                // star on it is enough to count it as cleared. The hub is opened by the account
                // that ArenaVeteran prepares.
                call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.PVP_Single_1VS, out var opener);
                call.Current.Stars[opener] = 1;
            }
        );
}
