/*
 * Plays the clan battle through the client's windows against the local server, from the way in to
 * the rewards. ClanPilot seeds the accounts and their clan before log-in; the Enter methods and
 * OpenTheMatchList lead to the opponents, Weakest or Strongest picks one, FightOnAutoPlay carries
 * a fight to its result, and ClaimAfter collects a reward. The outcome is read from labels, from
 * the client's static ms_ClanPvp fields and from the server's accounts. The server's clock sets
 * the order: the defence is set in its morning and attacks follow in the afternoon, so tests skip
 * time between steps.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// The clan battle whole, on the server's own season: the match list, an attack, the preparation with its formation,
/// the fight, the result, and the rewards of the day and the month.
/// </summary>
public sealed class ClanBattleFightJourneys(Journey journey, Player player)
{
    /// <summary>
    /// The window names start the paths of nodes. Formation_Btn, for one, exists in both the main
    /// and the preparation window, and the prefix decides which is pressed.
    /// </summary>
    const string Main = "FrmArenaClanMain";
    const string List = "FrmArenaClanList";
    const string Prepare = "FrmArenaClanBattle";
    const string Result = "FrmArenaClanResult";
    const string Formation = "FrmFormationDronePopup";

    /// <summary>The server's clock runs two hours ahead of the device's: the day's window is the server's.</summary>
    static readonly TimeSpan ServerAhead = TimeSpan.FromHours(2);

    [Journey]
    public void AClanOfLevelThreeFightsItsMatchedClansAndClaimsTheDayAndTheSeason()
    {
        // Set before log-in. The server's clock wraps the journey's own, so each Skip moves both
        // and the gap of two hours stays the same.
        journey.ServerOptions = journey.ServerOptions with { Clock = new AheadClock(journey.Time, ServerAhead) };
        // Unseated, the veteran has neither clan nor defence, so the test can join the clan and
        // set the defence through the windows.
        var own = ClanPilot(attackLevel: 45, seated: false);
        player.LogInAs(own);
        JoinKites();
        SetTheDefenceNextMorning();
        // The clock read here is outside the attack hours, while the server's must be inside them
        // for the fight below. The attack can therefore open only if the client goes by the
        // server's time.
        Assert.False(ClanRules.IsAttackTime(Clock.Now));
        EnterFromTheClanScreen();
        var matched = ms_ClanPvpMatchList.Select(row => row.vs_clan.name).ToList();
        // Two of the three sample clans are matched. The test does not assume which, so it checks
        // the names against SampleClans and uses the matched ones from here on.
        Assert.Equal(2, matched.Count);
        Assert.All(matched, name => Assert.Contains(name, SampleClans));
        Assert.Equal(matched[0], player.TextOf($"{Main}/Clan01_Name"));
        Assert.Equal(matched[1], player.TextOf($"{Main}/Clan02_Name"));

        OpenTheMatchList();
        Assert.Equal(matched[0], player.TextOf($"{List}/Clan01_Name"));
        Assert.Equal($"{ClanRules.BattlesADay}/{ClanRules.BattlesADay}", player.TextOf($"{List}/Battle_Title"));
        Assert.NotEqual(Str(Texts.ClanBattleAttacksClosed), player.TextOf($"{List}/LimitTimeNum_Label"));
        journey.Seconds(1);
        player.Shot("clan-battle-match-list");

        var target = Weakest(out var row);
        player.Click(row.Node.Require("Part1ClanBattle_Btn"));
        player.WaitForScreen(GameState.ClanPVPDrone_Ready);
        // The screen changes before the defender's data is in, so the wait is for the name on the
        // label.
        journey.Until(() => player.TextOf($"{Prepare}/User2_UserName_Label") == target.nickname, 20, "the defender");
        Assert.True(player.IsShown($"{Prepare}/User2_Drone1Slot"));
        // No attack has been set yet: the player's side is empty, and pressing battle brings a
        // notice instead of a fight.
        Assert.False(player.IsShown($"{Prepare}/User1_Drone1Slot"));
        player.Click($"{Prepare}/Battle_Btn");
        player.Sees(Texts.ArenaNoAttackDrone);
        journey.Seconds(3.5f);

        // The attack is set through the formation popup, which redraws the player's side.
        player.Click($"{Prepare}/Formation_Btn");
        player.WaitFor(Formation);
        foreach (var index in new[] { 0, 1, 2 })
            player.Click(Listed(index));
        player.Click($"{Formation}/Okay_Btn");
        player.WaitUntilGone(Formation);
        journey.Until(() => player.IsShown($"{Prepare}/User1_Drone3Slot"), 10, "the attack");
        Assert.Equal(3, ms_ClanPvpAtkList.Count(slot => slot.drone_id != 0));
        journey.Seconds(1);
        // The two sides are handed over as functions, so the check can read them when it looks and
        // not just at this moment.
        var lobby = zorLobbyMain.Instance;
        player.SeesBothTeamsApart(
            journey,
            () => lobby.m_ClanPvp_L,
            () => lobby.m_ClanPvp_R,
            $"{Prepare}/User1_Side",
            $"{Prepare}/User2_Side",
            $"{Prepare}/BattlesLeft",
            $"{Prepare}/Formation_Btn",
            $"{Prepare}/Battle_Btn"
        );
        player.Shot("clan-battle-prepare");

        FightOnAutoPlay();
        Assert.Equal(InGameWinType.Win, ms_ClanPvpIsWin);
        // The points for a win depend on the beaten member's position in their clan, so the
        // expected number is worked out from the target.
        var points = PvpRules.ClanBattleScore((ClanPositionType)target.position);
        Assert.True(player.IsShown($"{Result}/Victory_Title"));
        Assert.Equal("1", player.TextOf($"{Result}/Result_AccrueBootyNum_Label"));
        Assert.Equal("(▲1)", player.TextOf($"{Result}/Result_AccrueBooty_Label"));
        Assert.Equal($"(▲{points})", player.TextOf($"{Result}/Result_AccruePoint_Label"));
        Assert.Equal("+ 50", player.TextOf($"{Result}/UserPoint_Number_Label"));
        journey.Seconds(1.5f);
        player.Shot("clan-battle-result");

        // Return leaves the result as its OK does.
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.ClanPVPDrone_List);
        journey.Until(() => player.IsShown($"{List}/Part1_Panel/Part1ClanBattle_Btn"), 20, "the members again");
        Assert.Equal($"{ClanRules.BattlesADay - 1}/{ClanRules.BattlesADay}", player.TextOf($"{List}/Battle_Title"));
        // The member is looked up again by user_idx among the rows now shown, since the earlier
        // row may be out of date. The win has cost the member one flag and is counted once.
        var beaten = Rows().Single(item => item.m_VsMember.user_idx == target.user_idx);
        Assert.Equal((ClanRules.FlagsPerMember - 1, 1), (beaten.m_VsMember.flag_now, beaten.m_VsMember.win));

        // Back on the main window: the log, the ranking and the contribution show the flag.
        player.WaitUntilGone(ViewNames.Lock);
        // A press is held while the lock is up, so the wait for it has to come before the key.
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.ClanPVPDrone_Main);
        journey.Until(() => player.IsShown($"{Main}/Panel1/ClanName_label"), 10, "the ranking");
        Assert.Equal("1", player.TextOf($"{Main}/ClanGetBooty_Label"));
        Assert.Equal("1", player.TextOf($"{Main}/MyGetBooty_Label"));
        Assert.Contains(
            zorGUISystem.Bound<zorGUILogic_ArenaClanMain>()!.m_ClanPvpRankList,
            clan => clan.name == "Kites" && clan.flag == 1
        );
        // The second tab fills Panel1 with members where it held clans before, so the wait is for
        // a label that belongs to a member's row.
        player.Click($"{Main}/Tab02_Btn");
        journey.Until(() => player.IsShown($"{Main}/Panel1/PvpUserName_Label"), 10, "the members");
        Assert.Equal("1", player.TextOf($"{Main}/Panel1/PvpBooty_Label"));
        player.Click($"{Main}/Tab04_Btn");
        player.WaitFor($"{Main}/Page02_Grid/VS_Clan01");
        Assert.Contains(
            zorGUISystem.Bound<zorGUILogic_ArenaClanMain>()!.m_HistoryMap.SelectMany(day => day.Value),
            entry => entry.my_flag == 1 && entry.result == 1 && matched.Contains(entry.name)
        );
        journey.Seconds(0.5f);
        player.Shot("clan-battle-log-after-a-fight");

        // The next day opens the day's reward, and the turn of the month the season's; the clan points among them
        // have no reward icon.
        journey.Expect("SetIcon is None!!, UserAssetType: Clan_DonatePoint");
        ClaimAfter(own, TimeSpan.FromDays(1), daily: true);
        var server = journey.Time.GetUtcNow() + ServerAhead;
        // Starting from the first of the month keeps AddMonths exact: from 31 January it gives 1
        // February, and from December it moves on to the next year. Both moments are in the
        // server's time, so their difference is the span to skip.
        var nextSeason = new DateTimeOffset(server.Year, server.Month, 1, 13, 0, 0, TimeSpan.Zero).AddMonths(1);
        ClaimAfter(own, nextSeason - server, daily: false);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AFightIsLostAndTheLastBattleOfTheDayIsRefused()
    {
        var own = ClanPilot(attackLevel: 1);
        player.Backend.Edit(
            own,
            call =>
            {
                // Uses up all but one of the day's battles. The preparation then shows [1/5], and
                // the fight below takes the last.
                call.Account.ClanBattleDays.On(call.Now).Attacks = ClanRules.BattlesADay - 1;
                // One drone of level 1 attacks; a 0 marks an empty place. Against the strongest
                // defender this is meant to lose.
                call.Current.ClanAttack = [call.Current.Drones[0].drone_id, 0, 0];
            }
        );
        player.LogInAs(own);
        journey.Time.Skip(TimeSpan.FromMinutes(5));
        EnterFromThePvpHub();
        OpenTheMatchList();

        // A defender gone meanwhile: either answer leads back, as the back key would.
        journey.Expect("recv Error");
        // Planned before the press that it answers. It serves one request, so later presses in
        // this test get the server's own answer.
        journey.Servers.Faults.Plan(
            "/clan/battle/ready",
            new Fault.Refuse(HttpResponse.ResultCodeType.NONE_ENEMY_INFO)
        );
        player.Click(Rows()[0].Node.Require("Part1ClanBattle_Btn"));
        player.Sees(Texts.ClanBattleEnemyGone);
        player.Click("FrmPopupYesNo/Okay_Btn");
        WaitForTheMainWindow();
        OpenTheMatchList();

        // The operator closes the clan battle for a while: no defender is readied.
        player.Backend.Schedule.ClosedAreas.Add(ServerDungeon.Clanpvp);
        player.Click(Rows()[0].Node.Require("Part1ClanBattle_Btn"));
        player.Sees(Texts.ModeClosedNow);
        player.Shot("clan-battle-closed");
        player.Click("FrmPopup/Okay_Btn");
        // The refusal leaves the player on the match list, so the next attempt can start from the
        // same rows.
        Assert.Equal(GameState.ClanPVPDrone_List, zorMainSystem.CurrentState);
        // Opened again, or the ready request for the fight below would be refused as well.
        player.Backend.Schedule.ClosedAreas.Remove(ServerDungeon.Clanpvp);

        var target = Strongest(out var row);
        player.Click(row.Node.Require("Part1ClanBattle_Btn"));
        player.WaitForScreen(GameState.ClanPVPDrone_Ready);
        journey.Until(() => player.IsShown($"{Prepare}/User1_Drone1Slot"), 20, "the attack");
        Assert.Equal("[1/5]", player.TextOf($"{Prepare}/Energy_Label"));

        FightOnAutoPlay();
        // Anything but a win passes here; the title and the points below show that it is treated
        // as a defeat.
        Assert.NotEqual(InGameWinType.Win, ms_ClanPvpIsWin);
        Assert.True(player.IsShown($"{Result}/Defect_Title"));
        // A lost fight takes no flag, shown as (-), but still earns 10 points.
        Assert.Equal("(-)", player.TextOf($"{Result}/Result_AccrueBooty_Label"));
        Assert.Equal("+ 10", player.TextOf($"{Result}/ClanPoint_Number_Label"));
        journey.Seconds(1.5f);
        player.Shot("clan-battle-result-lost");

        player.Click($"{Result}/OK_Btn");
        player.WaitForScreen(GameState.ClanPVPDrone_List);
        journey.Until(() => player.IsShown($"{List}/Part1_Panel/Part1ClanBattle_Btn"), 20, "the members again");
        Assert.Equal($"0/{ClanRules.BattlesADay}", player.TextOf($"{List}/Battle_Title"));
        var again = Rows().Single(item => item.m_VsMember.user_idx == target.user_idx);
        // The defender keeps every flag and has no win booked against them, yet the attacker's
        // battle is spent: the title above went from one left to none.
        Assert.Equal((ClanRules.FlagsPerMember, 0), (again.m_VsMember.flag_now, again.m_VsMember.win));
        player.Click(again.Node.Require("Part1ClanBattle_Btn"));
        // With no battles left the press is answered by a notice, and the screen stays on the
        // match list.
        player.Sees(Texts.ClanBattleNoBattlesLeft);
        Assert.Equal(GameState.ClanPVPDrone_List, zorMainSystem.CurrentState);
        journey.Seconds(4);
        player.Hit(Key.Escape);
        WaitForTheMainWindow();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A fight won by a strong attack, whose result is left by its button: the match list that it leads back to asks
    /// for its members under the lock, takes the lock away once they came, and the back key then leads to the main
    /// window, as it does before any fight.
    /// </summary>
    [Journey]
    public void AfterAWonFightTheBackKeyLeavesTheMatchList()
    {
        ReadyAStrongAttackOnTheWeakest();
        FightOnAutoPlay();
        Assert.Equal(InGameWinType.Win, ms_ClanPvpIsWin);
        journey.Seconds(1.5f);
        player.Click($"{Result}/OK_Btn");
        player.WaitForScreen(GameState.ClanPVPDrone_List);
        // A player presses the key at once, while the list still waits for its members: the lock holds it.
        player.Hit(Key.Escape);
        journey.Until(() => player.IsShown($"{List}/Part1_Panel/Part1ClanBattle_Btn"), 20, "the members again");
        player.WaitUntilGone(ViewNames.Lock);
        player.WaitUntilGone(ViewNames.LoadingScreen);
        // Still being on the list shows that the key pressed under the lock was dropped and not
        // carried out late. The same key works once the lock has gone.
        Assert.Equal(GameState.ClanPVPDrone_List, zorMainSystem.CurrentState);
        player.Shot("clan-battle-list-after-a-win");
        player.Hit(Key.Escape);
        WaitForTheMainWindow();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// From the moment that the result shows, the attack's drones stand on their pedestals whole at the left of the
    /// result's panels.
    /// </summary>
    [Journey(NeedsWindow = true)]
    public void TheResultShowsTheDronesBesideItsPanelsFromTheStart()
    {
        ReadyAStrongAttackOnTheWeakest();
        // FightOnAutoPlay is not used here, because it waits for the result's button and for the
        // lock to go, and the result's opening moment would be missed.
        player.Click($"{Prepare}/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitFor($"{Result}/Summary");
        player.SeesBesideThePanels(
            $"{Result}/Summary",
            "the clan battle's result",
            ArenaJourneys.OwnDrones,
            "clan-battle-result-opening"
        );
        // The attack was readied with three drones, so each of them has to be standing there.
        Assert.Equal(3, ArenaJourneys.OwnDrones().Count());
        player.Shot("clan-battle-result-drones");
    }

    [Journey]
    public void AFightThatEndsOnTheNextBattleDayBooksNothing()
    {
        var own = ClanPilot(attackLevel: 1);
        player.Backend.Edit(own, call => call.Current.ClanAttack = [call.Current.Drones[0].drone_id, 0, 0]);
        player.LogInAs(own);
        journey.Time.Skip(TimeSpan.FromMinutes(5));
        EnterFromThePvpHub();
        OpenTheMatchList();
        var target = Strongest(out var row);
        player.Click(row.Node.Require("Part1ClanBattle_Btn"));
        player.WaitForScreen(GameState.ClanPVPDrone_Ready);
        journey.Until(() => player.IsShown($"{Prepare}/User1_Drone1Slot"), 20, "the attack");
        // Kept from before the fight, because a result that books nothing must show the same
        // totals.
        var (flags, score) = (ms_MyClanPvpInfo.clan_flag, ms_MyClanPvpInfo.clan_score);
        player.Click($"{Prepare}/Battle_Btn");
        // The fight has to be running before the day turns, so that it starts on one battle day
        // and ends on the next.
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");

        // The battle day turns while the drones fight.
        journey.Time.Skip(TimeSpan.FromDays(1));
        journey.Expect("recv Error");
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitForScreen(GameState.ClanPVPDrone_IngameResult);
        player.WaitFor($"{Result}/OK_Btn");
        Assert.True(player.IsShown($"{Result}/Clan_TotalTip_Label"));
        Assert.True(player.IsShown($"{Result}/Defect_Title"));
        Assert.False(player.IsShown($"{Result}/Victory_Title"));
        Assert.Equal(
            ($"{flags:n0}", $"{score:n0}"),
            (
                player.TextOf($"{Result}/Result_AccrueBootyNum_Label"),
                player.TextOf($"{Result}/Result_AccruePointNum_Label")
            )
        );
        // The gains read 0 and the contributions a dash, where a loss that counts shows + 10.
        Assert.Equal(
            ("0", "0"),
            (
                player.TextOf($"{Result}/Result_GetHonorPointNum_Label"),
                player.TextOf($"{Result}/Result_AllGetPointNum_Label")
            )
        );
        Assert.Equal(
            ("-", "-"),
            (player.TextOf($"{Result}/ClanPoint_Number_Label"), player.TextOf($"{Result}/UserPoint_Number_Label"))
        );
        journey.Seconds(1.5f);
        player.Shot("clan-battle-result-day-over");

        player.Click($"{Result}/OK_Btn");
        player.WaitForScreen(GameState.ClanPVPDrone_List);
        // The server's count is read too: the clan still has no flag, so the client's unchanged
        // totals agree with what was booked.
        var stood = player.Backend.Read(own, call => call.FindClan(call.Account.Info.clan_idx)!.Battle.Flag);
        Assert.Equal(0, stood);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A fight given up by the pause menu's exit is booked as a loss, with the loser's points, and leads to the match
    /// list; the mark of a season change that an earlier end left stays as it was.
    /// </summary>
    [Journey]
    public void AFightGivenUpIsBookedAsALossAndLeadsToTheMatchList()
    {
        var own = ClanPilot(attackLevel: 1);
        player.Backend.Edit(own, call => call.Current.ClanAttack = [call.Current.Drones[0].drone_id, 0, 0]);
        player.LogInAs(own);
        journey.Time.Skip(TimeSpan.FromMinutes(5));
        EnterFromThePvpHub();
        OpenTheMatchList();
        Strongest(out var row);
        player.Click(row.Node.Require("Part1ClanBattle_Btn"));
        player.WaitForScreen(GameState.ClanPVPDrone_Ready);
        journey.Until(() => player.IsShown($"{Prepare}/User1_Drone1Slot"), 20, "the attack");
        // Read before the fight starts, so that the difference at the end is what giving up has
        // earned.
        var points = ms_Userinfo.clan_point;
        player.Click($"{Prepare}/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");
        player.WaitUntilGone("FrmArenaIngame/GameStart");
        // Set by hand once the fight is running, so that preparing and starting it cannot have
        // changed the mark before the give-up.
        ms_ClanPvpSeasonChange = true;

        player.Click("FrmArenaIngame/PVP_Drone_Menu_Btn");
        player.Click("FrmIngamePauseMenuPopup/EXIT_Btn");
        Assert.Equal(Str(Texts.GiveUpMatchQuestion), player.TextOf("FrmIngameDiePopup/1_Label"));
        player.Shot("clan-battle-give-up");
        player.Click("FrmIngameDiePopup/Step2/Okay_Btn");
        player.WaitForScreen(GameState.ClanPVPDrone_List);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(InGameWinType.Lose, ms_ClanPvpIsWin);
        // Giving up earns the same contribution as a fight lost to the end, added to the points
        // held before.
        Assert.Equal(points + ClanRules.BattleContribution(won: false), ms_Userinfo.clan_point);
        Assert.True(ms_ClanPvpSeasonChange, "the give-up cleared the mark of a season change");
    }

    /// <summary>
    /// The clans that the first test accepts as opponents; a matched name outside this list fails
    /// it.
    /// </summary>
    static readonly string[] SampleClans = ["Iron Kites", "Dust Vipers", "Night Lanterns"];

    /// <summary>
    /// A veteran who leads a clan of level 3 with a mate, both with a defence; or, unless seated, a veteran without a
    /// clan or a defence, and the mate leads the clan alone, which anyone may join. The veteran's drones are at the level
    /// given.
    /// </summary>
    SeededAccount ClanPilot(int attackLevel, bool seated = true)
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var mate = player.Backend.SeedVeteran("Heron");
        foreach (var pilot in new[] { own, mate })
            player.Backend.Edit(
                pilot,
                call =>
                {
                    // Finds the stage that opens the PvP zone. One star on it for each character
                    // lets the pilot in without playing up to it.
                    call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.PvpZone, out var opener);
                    foreach (var character in call.Account.Characters)
                        character.Stars[opener] = 1;
                    // Only the veteran's drones take the level given; the mate's stay as seeded.
                    foreach (var drone in call.Account.Characters.SelectMany(character => character.Drones))
                        drone.level = pilot == own ? attackLevel : drone.level;
                    // The zeros fill up a short team: drones 7 and 9 give 7, 9, 0, and with three
                    // or more drones no zero is left in.
                    if (seated || pilot == mate)
                        call.Account.ClanDefence =
                        [
                            .. call.Current.Drones.Select(drone => drone.drone_id).Concat([0, 0, 0]).Take(3),
                        ];
                }
            );
        player.Backend.Transact(call =>
        {
            // The first account leads the clan, so an unseated veteran leaves the mate as its
            // boss.
            Account[] members = seated
                ? [call.FindAccount(own.UserIdx)!, call.FindAccount(mate.UserIdx)!]
                : [call.FindAccount(mate.UserIdx)!];
            var kites = call.FoundClan("Kites", 1, members);
            // Below this level the clan screen answers the battle button with a notice that a
            // higher level is needed.
            kites.Record.level = ClanRules.BattleLevel;
        });
        return own;
    }

    /// <summary>Finds the clan by its name on the clan list and joins it, which leads to the clan screen.</summary>
    void JoinKites()
    {
        player.Click("Clan_Btn");
        player.WaitFor("FrmClanListPopup");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clans");
        player.Type("Search_Input", "Kites");
        player.Click("Search_Btn");
        // Waits for the list to narrow to the one clan found, so that the row pressed below comes
        // from the search and not from the earlier list.
        journey.Until(() => ms_ClanSearchList.Count == 1, 10, "the search");
        player.Click(
            player
                .WaitFor("FrmClanListPopup")
                .GetAllBelow<zorGUI_ClanList_ListItem>()
                .First(row => row.Node.ActiveInTree && row.Node.Require<Label>("ClanName_Label").Text == "Kites")
                .Node.Require("Join_Btn")
        );
        player.Click("FrmClanJoinPopup/Okay_Btn");
        player.WaitForScreen(GameState.ClanMain);
        // The membership can arrive after the screen has changed, so the position is awaited on
        // its own.
        journey.Until(() => ms_ClanMyPosition == ClanPositionType.Normal, 10, "the membership");
        player.WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>
    /// The defence can be set only before noon of the server's clock: the next morning, through the formation popup of
    /// the main window. Then the clan screen is left for the lobby, and the attacks open in the afternoon.
    /// </summary>
    void SetTheDefenceNextMorning()
    {
        // The journey's clock lacks the server's lead, so it is added here to reckon in the
        // server's hours.
        var server = journey.Time.GetUtcNow() + ServerAhead;
        // A start in the server's morning is moved to the afternoon first, because the formation
        // must be found closed below. The variable is moved along with the clock, since the next
        // skip is measured from it.
        if (server.Hour < 12)
        {
            journey.Time.Skip(server.Date.AddHours(13) - server);
            server = server.Date.AddHours(13);
        }
        // In the afternoon the formation is closed, and its notice says when it opens.
        player.Click("ClanBattleBtn");
        WaitForTheMainWindow();
        player.Click($"{Main}/Formation_Btn");
        player.Sees("The formation can be changed from 00:00 to 11:59 server time.");
        journey.Seconds(3.5f);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.ClanMain);
        player.WaitUntilGone(ViewNames.Lock);

        // Ten o'clock on the next day is before noon, so the defence is open.
        journey.Time.Skip(server.Date.AddDays(1).AddHours(10) - server);
        player.Click("ClanBattleBtn");
        WaitForTheMainWindow();
        Assert.True(ClanRules.IsDefenceOpen(GetServerNowTime()));
        // Three zeros mean that no defence is set yet, which is why the start button is refused
        // next.
        Assert.True(ms_ClanPvpDefInfo is { drone_id_1: 0, drone_id_2: 0, drone_id_3: 0 });
        player.Click($"{Main}/Start_Btn");
        player.Sees(Texts.ClanBattleNoDefence);
        journey.Seconds(3.5f);
        player.Click($"{Main}/Formation_Btn");
        player.WaitFor(Formation);
        foreach (var index in new[] { 0, 1, 2 })
            player.Click(Listed(index));
        player.Click($"{Formation}/Okay_Btn");
        player.WaitUntilGone(Formation);
        player.WaitUntilGone(ViewNames.Lock);
        // Compares the client's three places with the server's list in order. The check after it
        // makes sure that none was left empty.
        Assert.Equal(
            player.Backend.Read(player.Account, call => call.Account.ClanDefence.ToList()),
            [ms_ClanPvpDefInfo.drone_id_1, ms_ClanPvpDefInfo.drone_id_2, ms_ClanPvpDefInfo.drone_id_3]
        );
        Assert.DoesNotContain(0, player.Backend.Read(player.Account, call => call.Account.ClanDefence.ToList()));
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.ClanMain);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        // From ten in the morning, three hours lead past noon and into the attack hours. The lobby
        // is reached first, so the main window is entered afresh afterwards.
        journey.Time.Skip(TimeSpan.FromHours(3));
    }

    /// <summary>
    /// This way in and the one through the PvP hub both start from the lobby and end at the main
    /// window with its ranking loaded.
    /// </summary>
    void EnterFromTheClanScreen()
    {
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("ClanBattleBtn");
        WaitForTheMainWindow();
    }

    void EnterFromThePvpHub()
    {
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmBattleZone/BattleZone_03");
        player.WaitForScreen(GameState.PvpZone);
        player.Click("FrmPvpZone/PvpZone_03");
        WaitForTheMainWindow();
    }

    /// <summary>
    /// Waits in three steps: the screen, then a row of the ranking, then the lock. Pressing after
    /// the first alone could meet a window still waiting for its data.
    /// </summary>
    void WaitForTheMainWindow()
    {
        player.WaitForScreen(GameState.ClanPVPDrone_Main);
        journey.Until(() => player.IsShown($"{Main}/Panel1/ClanName_label"), 10, "the ranking");
        player.WaitUntilGone(ViewNames.Lock);
    }

    void OpenTheMatchList()
    {
        player.Click($"{Main}/Start_Btn");
        player.WaitForScreen(GameState.ClanPVPDrone_List);
        // The second panel's button shows that the second clan's members are there too, so Rows
        // can choose from both clans.
        journey.Until(() => player.IsShown($"{List}/Part2_Panel/Part1ClanBattle_Btn"), 20, "the members");
        player.WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>
    /// Collects the rows from the open match list on each call. Call it again after a fight and do
    /// not keep the old rows; it throws when the match list is not bound.
    /// </summary>
    static List<zorGUI_ClanPVP_ArenaMatch_ListItem> Rows() =>
        [
            .. zorGUISystem
                .Bound<zorGUILogic_ArenaClanList>()!
                .m_Window.Node.GetAllBelow<zorGUI_ClanPVP_ArenaMatch_ListItem>(),
        ];

    /// <summary>
    /// Returns the member and hands out the row it was read from, so the caller can press that
    /// row's button. Among equal levels the first row is taken: 12, 8, 8 gives the first 8. An
    /// empty list throws.
    /// </summary>
    static HttpResponse.ClanBattleMatchMembers.Result Weakest(out zorGUI_ClanPVP_ArenaMatch_ListItem row) =>
        (row = Rows().MinBy(item => item.m_VsMember.level)!).m_VsMember;

    /// <summary>
    /// Works as Weakest does, with the highest level; the tests that must lose pair it with a
    /// single drone of level 1.
    /// </summary>
    static HttpResponse.ClanBattleMatchMembers.Result Strongest(out zorGUI_ClanPVP_ArenaMatch_ListItem row) =>
        (row = Rows().MaxBy(item => item.m_VsMember.level)!).m_VsMember;

    /// <summary>
    /// Counts the formation grid's children from 0 and needs the popup to be open.
    /// </summary>
    static Node Listed(int index) =>
        zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!.m_Window.Node.Require("Grid").Children[index];

    /// <summary>
    /// Starts from the preparation window with an attack set and presses nothing while the drones
    /// fight.
    /// </summary>
    void FightOnAutoPlay()
    {
        player.Click($"{Prepare}/Battle_Btn");
        journey.Until(() => zorGameSystem.Existing?.m_GameState == zorGameSystem.GameState.PlayIng, 60, "the fight");
        // The comparison also accepts the states after PlayFinish, in case one look misses that
        // state. While no game system exists the comparison with null is false, so the wait goes
        // on.
        journey.Until(() => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish, 400, "the end");
        player.WaitForScreen(GameState.ClanPVPDrone_IngameResult);
        player.WaitFor($"{Result}/OK_Btn");
        player.WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>Moves the clock on, comes back to the main window and takes the reward that has opened.</summary>
    void ClaimAfter(SeededAccount own, TimeSpan wait, bool daily)
    {
        // Leaves before the clock moves, so that coming back loads the rewards as they stand at
        // the new time.
        player.Click("FrmTopMenu/Back_Btn");
        journey.Until(() => zorMainSystem.CurrentState != GameState.ClanPVPDrone_Main, 10, "the way out");
        journey.Time.Skip(wait);
        // The way out leads to the clan screen or to the PvP zone, and each has its own button
        // back into the battle.
        if (zorMainSystem.CurrentState == GameState.ClanMain)
        {
            player.WaitUntilGone(ViewNames.Lock);
            player.Click("ClanBattleBtn");
        }
        else
        {
            player.WaitForScreen(GameState.PvpZone);
            player.Click("FrmPvpZone/PvpZone_03");
        }
        WaitForTheMainWindow();
        // Exactly one of the two rewards may be open: the daily one after a day, the monthly one
        // after the turn of the season.
        Assert.Equal(daily, ms_ClanPvpDailyReward > 0);
        Assert.Equal(!daily, ms_ClanPvpMonthlyReward > 0);
        player.Click($"{Main}/Reward_Btn");
        player.Sees(Texts.ClanBattleRewardReceived);
        // The award's id is read from the server's member record, and the expected amounts are
        // looked up by it, so they follow the tables. The amounts are compared in order.
        var paid = player.Backend.Read(
            own,
            call => daily ? call.OwnClan().Member.DailyRewardAward : call.OwnClan().Member.MonthlyRewardAward
        );
        var award = zorTablePvpClanAward.Instance.GetPvpClanAwardInfoByAwardID(paid);
        Assert.NotNull(award);
        Assert.Equal(daily, award.m_Award_type == AwardType.Point);
        Assert.Equal(
            zorTablePvpClanReward.Instance.GetPvpClanRewardInfoByAwardId(paid).Select(reward => reward.m_Amount),
            ms_RewardDataList.Select(reward => reward.amount)
        );
        journey.Seconds(1);
        player.Shot(daily ? "clan-battle-daily-reward" : "clan-battle-season-reward");
        journey.Seconds(3);
    }

    /// <summary>A clock that reads a fixed time ahead of another.</summary>
    sealed class AheadClock(TimeProvider clock, TimeSpan gap) : TimeProvider
    {
        /// <summary>
        /// With UTC as the local zone, the server's local time equals the shifted UTC reading,
        /// whatever the zone of the machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override long TimestampFrequency => clock.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + gap;

        /// <summary>
        /// Timestamps pass through without the gap, as they serve to measure spans, where a fixed
        /// lead would cancel out. The frequency has to come from the same clock for those spans to
        /// be right.
        /// </summary>
        public override long GetTimestamp() => clock.GetTimestamp();
    }

    /// <summary>
    /// Logs in a pilot whose attack is three drones of a high level, and readies it against the weakest clan of the
    /// match list, five minutes into the battle.
    /// </summary>
    void ReadyAStrongAttackOnTheWeakest()
    {
        var own = ClanPilot(attackLevel: 45);
        // Written before log-in, so the client loads the attack with the account and the formation
        // popup is not needed.
        player.Backend.Edit(
            own,
            call => call.Current.ClanAttack = [.. call.Current.Drones.Take(3).Select(drone => drone.drone_id)]
        );
        player.LogInAs(own);
        journey.Time.Skip(TimeSpan.FromMinutes(5));
        EnterFromThePvpHub();
        OpenTheMatchList();
        Weakest(out var row);
        player.Click(row.Node.Require("Part1ClanBattle_Btn"));
        player.WaitForScreen(GameState.ClanPVPDrone_Ready);
        // The third slot appears only when all three drones are in the attack, so this also checks
        // that the seeding gave a full team.
        journey.Until(() => player.IsShown($"{Prepare}/User1_Drone3Slot"), 20, "the attack");
    }
}
