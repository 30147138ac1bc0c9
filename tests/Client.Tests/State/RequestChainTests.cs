/*
 * Runs the request chains of zorGlobalData, RunReports, PackageBuying and OfferDownload against
 * planned server answers. A test queues the answers in the order the requests will come, starts
 * the chain, and lets Frames carry it forward, since requests and routines finish over several
 * frames. It then compares the recorded requests with the static lists the chain has changed.
 * Refusals, given as a code other than zero, show what a chain keeps and where it stops.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The short chains of requests that the mirror runs by itself.</summary>
public sealed class RequestChainTests : MirrorTest
{
    public RequestChainTests() => Connect();

    /// <summary>
    /// Evaluated anew on each read, so it shows the requests sent up to that moment.
    /// </summary>
    IEnumerable<string> Paths => Requests.Select(request => request.Path);

    [Fact]
    public void Rare_pieces_are_locked_in_turn_until_a_refusal_blocks_the_rest()
    {
        Install(
            new zorTableItem { m_Item = [new() { m_Id = 1, m_Grade_type = EquipGradeType.Rare }, new() { m_Id = 2 }] }
        );
        // The first lock is accepted and the second refused.
        PlanAnswers(Answer(), Answer(code: 42));

        // Piece "b" is of an item without the Rare grade type and never enters the queue, so the
        // second request is for "c".
        foreach (var (index, item) in new[] { ("a", 1), ("b", 2), ("c", 1), ("d", 1) })
            AddEquipment(index, item, [], [], new());
        Frames(10);

        Assert.Equal(["a", "c"], Requests.Select(request => (string)request.Body!["equip_idx"]!));
        Assert.Equal([1, 0, 0, 0], ms_EquipmentList.Select(equipment => equipment.locked));
        // The refused piece stays at the head of the queue. A new rare piece is queued behind it
        // but sends no request, so the count stays at two.
        AddEquipment("e", 1, [], [], new());
        Frames(10);
        Assert.Equal(2, Requests.Count());
        Assert.Equal(["c", "d", "e"], ms_SendTolvarEquipInfo.Select(queued => queued.m_EquipIdx));
    }

    [Fact]
    public void A_lock_answer_after_the_queue_was_cleared_changes_nothing()
    {
        Install(new zorTableItem { m_Item = [new() { m_Id = 1, m_Grade_type = EquipGradeType.Rare }] });
        PlanAnswers(Answer());

        AddEquipment("a", 1, [], [], new());
        // The request is already out when the queue is emptied. Its answer must neither take an
        // entry from the empty queue nor lock the piece.
        ms_SendTolvarEquipInfo.Clear();
        Frames(10);

        Assert.Single(Requests);
        Assert.Equal((0, 0), (ms_SendTolvarEquipInfo.Count, GetEquipInfoByIdx("a")!.locked));
        Assert.Empty(Errors);
    }

    /// <summary>Reading the missions in progress back after registering events must not book a known one twice.</summary>
    [Fact]
    public void Registered_event_missions_join_those_in_progress_once()
    {
        ms_MissionListDoing.Add(new() { id = 4, value = 2 });
        // The first answer is for the registration, the second for the list read back. That list
        // holds mission 4, already known, and mission 5, which is new.
        PlanAnswers(Answer(), Answer(members: "\"result\":[{\"id\":4,\"value\":2},{\"id\":5,\"value\":0}]"));
        var chain = new RequestChain(goesOnAfter: _ => false);

        chain.Start(OfferDownload.Register(chain, [new(9, 5)]));
        Frames(10);

        Assert.Equal(["/mission/event/init", "/mission/list/doing"], Paths);
        Assert.Equal([4, 5], ms_MissionListDoing.Select(mission => mission.id));
        // The event list receives both missions, including the one that was not added again to
        // those in progress.
        Assert.Equal([4, 5], ms_EventMissionDoingList.Select(mission => mission.id));
    }

    [Fact]
    public void A_refused_kill_report_ends_the_chain_and_keeps_the_kills()
    {
        Install(
            new zorTableMission
            {
                m_Mission =
                [
                    new()
                    {
                        m_Id = 1,
                        m_Mission_type = MissionType.Kill_Monsters,
                        m_Mission_sub_type = 1,
                    },
                    new()
                    {
                        m_Id = 2,
                        m_Mission_type = MissionType.Kill_Monsters,
                        m_Mission_sub_type = 3,
                    },
                ],
            }
        );
        // Two kill missions are in progress, yet one request is expected: the refusal ends the
        // chain before a second.
        ms_MissionListDoing.AddRange([new() { id = 1 }, new() { id = 2 }]);
        (m_KillNormalMonster, m_KillBossMonster) = (5, 2);
        PlanAnswers(Answer(code: 111));

        // Starting from null tells a routine that never finished apart from one that answered
        // false.
        bool? reported = null;
        World.Start(Report());
        Frames(10);

        // The counters keep their values, so the kills are still there for a later report.
        Assert.Equal((false, 5, 2), (reported, m_KillNormalMonster, m_KillBossMonster));
        Assert.Equal(["/mission/update"], Paths);
        async Routine Report() => reported = await RunReports.ReportKills();
    }

    /// <summary>
    /// The server counts the kills once for each mission; the mirror, which adds to all of a kind at once, too. Kills
    /// given as counts, as a sweep gives them, leave the last battle's counters as they were.
    /// </summary>
    [Fact]
    public void Kills_reported_to_two_missions_of_a_kind_count_once_for_each()
    {
        // The goals are 100 and 150, and both missions start at 85. Were each of the two answers
        // to add 10 to both missions, they would reach 105 and the first would complete; counted
        // once, both stand at 95.
        Install(
            new zorTableMission
            {
                m_Mission =
                [
                    .. new[] { (1, 100), (2, 150) }.Select(mission => new zorTableMission.Mission
                    {
                        m_Id = mission.Item1,
                        m_Mission_type = MissionType.Kill_Monsters,
                        m_Mission_sub_type = 1,
                        m_Mission_value = mission.Item2,
                    }),
                ],
            }
        );
        ms_MissionListDoing.AddRange([new() { id = 1, value = 85 }, new() { id = 2, value = 85 }]);
        (m_KillNormalMonster, m_KillBossMonster) = (5, 2);
        PlanAnswers(Answer(), Answer());

        World.Start(Report());
        Frames(10);

        Assert.Equal([10, 10], Requests.Select(request => (int)request.Body!["count"]!));
        Assert.Equal([95, 95], ms_MissionListDoing.Select(mission => mission.value));
        Assert.Empty(ms_MissionListCompleteUnrewarded);
        // The kills were passed as arguments, so the battle counters are neither read nor reset.
        Assert.Equal((5, 2), (m_KillNormalMonster, m_KillBossMonster));
        async Routine Report() => await RunReports.ReportKills(10, 0);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_refused_ticket_refresh_says_so_and_keeps_the_old_tickets(int code, bool refreshed)
    {
        ms_TicketBattle = [new() { type = (int)TicketType.Pvp, amount = 4 }];
        // The refusal carries the same rows as the success, so the code alone must decide whether
        // they are stored.
        PlanAnswers(Answer(code, "\"result\":[{\"type\":3,\"amount\":2}]"));

        bool? answer = null;
        World.Start(Refresh());
        Frames(10);

        // On success the old ticket is replaced, not joined by a second one: a single ticket
        // remains, with amount 2.
        Assert.Equal((refreshed, refreshed ? 2 : 4), (answer, Assert.Single(ms_TicketBattle).amount));
        async Routine Refresh() => answer = await RunReports.RefreshBattleTickets(TicketType.Pvp);
    }

    /// <summary>
    /// Mail in box 3 takes four requests, for boxes 0 to 3. The -1 matches no box, so all five are
    /// asked and no mail is stored.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(-1, 5)]
    public void The_mail_check_stops_at_the_first_mailbox_with_mail(int mailbox, int asked)
    {
        // One empty row is enough to count as mail; the other boxes answer without any.
        PlanAnswers([
            .. Enumerable.Range(0, 5).Select(box => box == mailbox ? Answer(members: "\"result\":[{}]") : Answer()),
        ]);

        CheckNew_Mail();
        Frames(30);

        Assert.Equal((asked, NewCheckState.None), (Requests.Length, m_NewCheckState_Mail));
        // The number of the box asked is kept on the mail as its character type.
        Assert.Equal(mailbox < 0 ? [] : [mailbox], ms_MailList.Select(mail => mail.m_CharacterType));
    }

    [Theory]
    [InlineData(GameState.Lobby, new[] { 1, 1, 2 })]
    [InlineData(GameState.Shop, new int[0])]
    public void The_mission_check_joins_both_lists_but_only_in_the_lobby(GameState screen, int[] unrewarded)
    {
        // Mission 1 is in both answers and stays twice in the joined list, which gives 1, 1, 2.
        PlanAnswers(Answer(members: "\"result\":[1]"), Answer(members: "\"result\":[1,2]"));

        CheckNew_Mission();
        // The screen changes after the check has begun but before any frame runs, so it is the
        // handling of the answers that must look at the screen. Outside the lobby the rows are
        // dropped, and the check state still returns to None.
        zorMainSystem.Instance.m_GameState = screen;
        Frames(10);

        Assert.Equal(unrewarded, ms_MissionListCompleteUnrewarded);
        Assert.Equal(NewCheckState.None, m_NewCheckState_Mission);
    }

    /// <summary>Each answer stores its half at once, so a refusal keeps what came before it.</summary>
    [Theory]
    [InlineData(-1, 0, 6, new[] { 1, 2 }, new[] { 3, 4 })]
    [InlineData(0, 31, 1, new[] { 9 }, new[] { 8 })]
    [InlineData(0, 42, 1, new[] { 9 }, new[] { 8 })]
    [InlineData(1, 31, 2, new[] { 1 }, new[] { 8 })]
    [InlineData(3, 42, 4, new[] { 1, 2 }, new[] { 3 })]
    public void A_bought_level_package_asks_each_mission_list_twice_and_a_refusal_ends_the_chain(
        int refusedAt,
        int code,
        int requests,
        int[] rewarded,
        int[] unrewarded
    )
    {
        (ms_MissionListCompleteRewarded, ms_MissionListCompleteUnrewarded) = ([9], [8]);
        // The second request of each pair asks for this character; the first asks with 0, for the
        // account.
        ms_LastSelect_CharacterID = 2;
        string[] members =
        [
            "\"result\":[1]",
            "\"result\":[2]",
            "\"result\":[3]",
            "\"result\":[4]",
            "\"result\":[{\"id\":5,\"value\":1}]",
            "\"result\":[{\"id\":6,\"value\":2}]",
        ];
        // A refused answer carries its rows too, so storing them without looking at the code would
        // show up in the lists.
        PlanAnswers([.. members.Select((rows, index) => Answer(index == refusedAt ? code : 0, rows))]);

        bool? answer = null;
        World.Start(Refresh());
        Frames(20);

        Assert.Equal((refusedAt < 0, requests), (answer, Requests.Length));
        // The first answer of a pair replaces the old list and the second adds to it. Refused at
        // step 1, the rewarded list is [1], the old 9 gone; refused at step 0, it is still [9].
        Assert.Equal(rewarded, ms_MissionListCompleteRewarded);
        Assert.Equal(unrewarded, ms_MissionListCompleteUnrewarded);
        // The missions in progress are asked last, so only a chain without a refusal fills them
        // from both answers.
        if (refusedAt < 0)
        {
            Assert.Equal([5, 6], ms_MissionListDoing.Select(doing => doing.id));
            Assert.Equal([0, 2, 0, 2, 0, 2], Requests.Select(request => (int)request.Body!["character_type"]!));
        }
        async Routine Refresh() => answer = await PackageBuying.RefreshMissions();
    }

    [Fact]
    public void The_running_missions_alone_are_asked_again_for_the_account_and_then_the_character()
    {
        ms_MissionListCompleteRewarded = [9];
        ms_LastSelect_CharacterID = 2;
        PlanAnswers(
            Answer(members: "\"result\":[{\"id\":5,\"value\":1}]"),
            Answer(members: "\"result\":[{\"id\":6,\"value\":2}]")
        );

        bool? answer = null;
        World.Start(Refresh());
        Frames(10);

        Assert.True(answer);
        Assert.Equal(["/mission/list/doing", "/mission/list/doing"], Paths);
        Assert.Equal([0, 2], Requests.Select(request => (int)request.Body!["character_type"]!));
        Assert.Equal([5, 6], ms_MissionListDoing.Select(doing => doing.id));
        // The finished lists are not asked for, so the old entry must survive.
        Assert.Equal([9], ms_MissionListCompleteRewarded);
        // The refresh leaves the mission state at NewCheck_Click_Finish, whereas CheckNew_Mission
        // ends at None.
        Assert.Equal(NewCheckState.NewCheck_Click_Finish, m_NewCheckState_Mission);
        async Routine Refresh() => answer = await PackageBuying.RefreshDoingMissions();
    }

    [Fact]
    public void Between_seasons_the_lotto_check_still_asks_for_prizes()
    {
        // Code 705 does not end this chain: the season index is still read from its answer, no
        // season info is stored, and the prizes are asked for next.
        PlanAnswers(Answer(), Answer(code: 705, "\"season_idx\":12"), Answer(members: "\"result\":[11]"));

        CheckNew_Lotto();
        Frames(10);

        Assert.Equal((12, null, 11), (ms_LottoSeasonID, ms_LottoInfo, Assert.Single(ms_LottoRewardList)));
    }

    /// <summary>
    /// A check that fails, or whose answer finds the player gone from the lobby, leaves the waiting lock to the screen
    /// that raised it; only the lotto switched off says nothing.
    /// </summary>
    [Theory]
    [InlineData(GameState.Lobby, 701, 0, "")]
    [InlineData(GameState.Lobby, 191, 0, "told")]
    [InlineData(GameState.Lobby, 0, 701, "told")]
    [InlineData(GameState.BattleZone, 0, 0, "")]
    public void A_lotto_check_that_stops_short_leaves_the_lock_alone(
        GameState screen,
        int openCode,
        int seasonCode,
        string story
    )
    {
        // The screen is set before the check starts. In the BattleZone case the answers are
        // accepted, and it is the screen that stops the check.
        zorMainSystem.Instance.m_GameState = screen;
        // The same code counts differently by step: 701 for the first request stays silent, 701
        // for the second is reported. The prize in the third answer must not be stored in any
        // case.
        PlanAnswers(Answer(openCode), Answer(seasonCode, "\"season_idx\":3"), Answer(members: "\"result\":[11]"));
        List<string> said = [];
        ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            CheckNew_Lotto();
            Frames(10);
        }
        finally
        {
            // The log event and the switch are static; left as they are, they would carry over
            // into later tests.
            Log.Written -= Note;
            ms_WriteLog = false;
        }

        // A released lock would add "unlock" to the story, and no case expects that word.
        Assert.Equal(story, string.Join(',', said));
        Assert.Empty(ms_LottoRewardList);
        Assert.Equal(
            screen != GameState.Lobby,
            Errors.Exists(error => error.Contains("GameState is Not Lobby! : BattleZone"))
        );

        // Reduces the log to the two events that matter here, the lock being hidden and an error
        // being told.
        void Note(LogLevel level, string line)
        {
            if (line == "HideLock.")
                said.Add("unlock");
            else if (line.Contains(" recv Error: "))
                said.Add("told");
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(435, false)]
    public void A_ship_is_released_after_its_drones_and_they_stay_off_it(int placeCode, bool released)
    {
        ms_ShipListPosition.Add(
            new()
            {
                ship_idx = "ship",
                position_type = 1,
                position_slot = 2,
            }
        );
        // Drones 1 and 3 share slot 2 with the ship; drone 2 sits in slot 1 and must stay where it
        // is.
        ms_ShipPropertyDroneListDataList.Add(
            new()
            {
                m_PositionType = ShipPositionType.Attack1,
                m_ShipPropertyDroneList =
                [
                    new() { drone_id = 1, position_slot = 2 },
                    new() { drone_id = 2, position_slot = 1 },
                    new() { drone_id = 3, position_slot = 2 },
                ],
            }
        );
        // The two drones are released first and the ship last, so placeCode decides the ship's own
        // request.
        PlanAnswers(Answer(), Answer(), Answer(placeCode));
        var done = false;

        ReleaseShip("ship", () => done = true);
        Frames(15);

        Assert.Equal([true, true, false], Paths.Select(path => path.Contains("drone")));
        // Expected in both cases: the drones were released before the ship was refused, and that
        // is not undone.
        Assert.Equal(
            [1, 3],
            GetShipPropertyDroneList(ShipPositionType.UnEquip)!.m_ShipPropertyDroneList.Select(drone => drone.drone_id)
        );
        // A refused ship keeps its position and the callback is not called, so the caller never
        // hears of a finished release.
        Assert.Equal((released, released), (done, ms_ShipListPosition.Count == 0));
    }

    [Fact]
    public void Asking_for_the_next_release_step_outside_a_release_sends_nothing()
    {
        // With no release under way there is no ship to take the next drone from.
        m_DeleteShipData = null;

        DeleteDrone();
        Frames(5);

        Assert.Empty(Paths);
    }

    [Fact]
    public void Regaining_focus_refreshes_the_battery_once_the_first_guides_are_done()
    {
        // Focus is reported through the world, so a mirror has to be present on a node to hear of
        // it.
        new Node("Mirror").Add<zorGlobalData>();
        PlanAnswers(Answer(members: "\"result\":[{\"type\":1,\"amount\":4,\"charge_time\":90}]"));

        // The guide group is not yet among those done, so this first report must send nothing. One
        // request in total shows that the second report sent it.
        World.ReportFocus(true);
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_Event_Mission);
        World.ReportFocus(true);
        Frames(10);

        Assert.Equal(["/ticket/list"], Paths);
        // The charge time is in seconds and is counted from the present moment.
        Assert.Equal(Noon.AddSeconds(90), ms_BatteryNextChargeTime);
    }

    [Fact]
    public void Reminders_are_scheduled_on_pause_and_cancelled_on_return()
    {
        new Node("Mirror").Add<zorGlobalData>();
        (ms_BatteryFullChargeTime, ms_PvpDroneFullChargeTime, ms_PvpVsFullChargeTime) = (
            Noon.AddHours(2),
            Noon,
            Noon.AddHours(3)
        );
        // The battery is switched off and the drone clock stands exactly at Noon, which is not
        // ahead. That leaves the duel tickets, three hours away, as the single reminder.
        App.Settings.SetInt("_BATTERY", 0);

        World.ReportPause(true);
        Assert.Equal(TimeSpan.FromHours(3), Assert.Single(Notifications.Scheduled).Delay);
        World.ReportPause(false);
        Assert.Empty(Notifications.Scheduled);
    }

    [Fact]
    public void The_master_switch_holds_back_every_reminder_whatever_the_others_say()
    {
        new Node("Mirror").Add<zorGlobalData>();
        (ms_BatteryFullChargeTime, ms_PvpVsFullChargeTime) = (Noon.AddHours(2), Noon.AddHours(3));
        ms_EventAlram = "false";

        World.ReportPause(true);

        Assert.Empty(Notifications.Scheduled);
        // The default of -1 shows that a zero was really stored, not merely missing.
        Assert.Equal(0, App.Settings.GetInt("_PUSHID", -1));
    }

    [Fact]
    public void A_push_goes_to_the_devices_alarm_code_text_by_text_and_a_failure_is_only_a_warning()
    {
        var mirror = new Node("Mirror").Add<zorGlobalData>();
        string[] texts = ["1", "60", "Title", "FFFFFF", "Message", "00FF00", "7"];
        // Each text goes in its own place, so comparing the array later checks that the order and
        // the wording survive.
        void Push() => mirror.SendLocalPush(texts[0], texts[1], texts[2], texts[3], texts[4], texts[5], texts[6]);
        List<string> warnings = [];
        void Note(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        }
        (string Method, string[] Texts)? called = null;
        Log.Written += Note;
        try
        {
            // No native bridge has been set yet, so this push gives the first warning. The second
            // reaches the bridge, and the third fails in it and gives the other.
            Push();
            Device.Native = (method, given) => called = (method, given);
            Push();
            Device.Native = (_, _) => throw new InvalidOperationException("The bridge is gone");
            Push();
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal("AndroidDevice_AlarmNotification", called?.Method);
        Assert.Equal(texts, called?.Texts);
        Assert.Equal(2, warnings.Count);
        // The exception is caught and its message logged as it is, so a failing bridge does not
        // stop the caller.
        Assert.Equal("The bridge is gone", warnings[1]);
        // A direct push goes past the scheduled reminders and must leave none there.
        Assert.Empty(Notifications.Scheduled);
    }
}
