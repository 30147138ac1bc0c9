/*
 * Pins the rules that the clan windows apply: names, the donation mark and its bookings, rank
 * texts, member order, record rows and the wait after leaving a clan. Tests that depend on shared
 * state write the static ms_ fields or install a table first, because the rule reads them from
 * there when it is called. Tests of rows and labels build a small node tree by hand, bind it where
 * needed, and read the labels back. The experience bar test reaches a window's private members by
 * name through reflection.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using RecordType = Dronefall.Protocol.ClanRecordType;
using Reward = Dronefall.Client.zorTableClanDonateReward.ClanDonateReward;

namespace Dronefall.Client.Tests;

/// <summary>What the clan windows decide from the mirror: names, the donation mark, a donation's books, sort orders.</summary>
public class ClanTests : MirrorTest
{
    /// <summary>
    /// Hangul passes only as whole syllables: the lone letter ㄱ is refused, as is the accented É. A
    /// space or an underscore also spoils a name.
    /// </summary>
    [Theory]
    [InlineData("Kites", true)]
    [InlineData("한글클랜", true)]
    [InlineData("Two Wrds", false)]
    [InlineData("Under_1", false)]
    [InlineData("ㄱ", false)]
    [InlineData("Émile", false)]
    public void A_name_has_latin_letters_digits_and_hangul_syllables_only(string name, bool wellFormed) =>
        Assert.Equal(wellFormed, ClanRules.IsNameWellFormed(name));

    /// <summary>
    /// With two donations made one is still left, so the mark shows whatever the points are. With
    /// three made it needs a step whose m_Point is reached, equality included, and whose m_Division
    /// is not claimed: 120 points with step 1 claimed leave step 2 at 100, while 50 points leave
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new int[0], true)]
    [InlineData(3, 20, new int[0], false)]
    [InlineData(3, 30, new int[0], true)]
    [InlineData(3, 120, new[] { 1 }, true)]
    [InlineData(3, 50, new[] { 1 }, false)]
    [InlineData(3, 300, new[] { 1, 2, 3 }, false)]
    public void The_donation_mark_shows_a_donation_left_or_a_step_reached_and_unclaimed(
        int donations,
        int dailyPoints,
        int[] claimed,
        bool shown
    )
    {
        Install(
            new zorTableClanDonateReward
            {
                m_ClanDonateReward =
                [
                    new Reward { m_Division = 1, m_Point = 30 },
                    new Reward { m_Division = 2, m_Point = 100 },
                    new Reward { m_Division = 3, m_Point = 250 },
                ],
            }
        );
        ms_ClanDonateCount = donations;
        ms_MyClanInfo = new() { point_daily = dailyPoints };
        ms_ClanDonateRewardList = [.. claimed];

        Assert.Equal(shown, GetClanDonateNew());
    }

    [Fact]
    public void An_application_row_given_no_record_keeps_the_one_it_shows_for_its_answers()
    {
        // The row's parts are built under this node before DoInit binds the row to them.
        var node = new Node("PF_ClanManageBoss_ApplyUser_ListItem");
        new Node("ChrImage", node).Add<Picture>();
        foreach (var label in (string[])["Level_label", "Name_label", "LastTime_Label", "ArenaPoint_Label"])
            new Node(label, node).Add<Label>();
        foreach (var button in (string[])["Detail_Btn", "Refusal_Btn", "Okay_Btn"])
            new Node(button, node).Add<Button>();
        var row = node.Add<zorGUI_ClanManageBoss_ApplyUser_ListItem>();
        row.DoInit();
        var finch = new HttpResponse.ClanMemberRegisterList.Result
        {
            user_idx = 7,
            nickname = "Finch",
            level = 12,
            reg_time = "2027-01-01 10:00:00",
        };
        row.SetUserDataByRegisterList(finch);
        // Cleared after the first record is set, so the list compared below holds only what the
        // null call logs.
        Errors.Clear();

        row.SetUserDataByRegisterList(null);

        Assert.Equal(["aCMRegister is Null"], Errors);
        // Compared by reference: a copy with equal fields would not pass.
        Assert.Same(finch, row.m_CMRegisterData);
        Assert.Equal("Finch", node.Require("Name_label").Get<Label>()!.Text);
    }

    [Fact]
    public void A_donation_raises_the_clan_a_level_once_its_experience_is_reached()
    {
        var levels = new zorTableClanExp
        {
            m_ClanExp =
            [
                new() { m_Level = 1, m_Need_exp = 0 },
                new() { m_Level = 2, m_Need_exp = 200 },
                new() { m_Level = 3, m_Need_exp = 800 },
            ],
        };
        var clan = new HttpResponse.ClanBasic.Result { level = 1, exp = 150 };
        // The three amounts differ so that a mixed-up booking shows: exp takes 50, the daily
        // points take m_Clan_Donate, 30, and the total and both contributions take m_Clan_Point,
        // 40.
        var kind = new zorTableClanDonate.ClanDonate
        {
            m_Clan_Exp = 50,
            m_Clan_Point = 40,
            m_Clan_Donate = 30,
        };

        // The donation lifts exp from 150 to 200, exactly level 2's need, so meeting the need is
        // enough. Exp is not reduced by the rise, and level 3 at 800 stays out of reach.
        ClanRules.BookDonation(clan, kind, levels);

        Assert.Equal(
            (200, 2, 30, 40, 40, 40),
            (clan.exp, clan.level, clan.point_daily, clan.point_total, clan.contribution_week, clan.contribution_total)
        );
    }

    /// <summary>
    /// A smaller rank is better, so 5 to 3 is a rise of 2. A previous rank of -1 means there is
    /// nothing to compare with, whereas 0 is compared as a number: 0 to 4 reads as a fall of 4. A
    /// present rank of 0 after a previous 3 leaves both labels untouched.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "Unranked", "", ColorType.None)]
    [InlineData(-1, 4, "Rank 4", "( - )", ColorType.Gray)]
    [InlineData(5, 3, "Rank 3", "(▲2)", ColorType.Green)]
    [InlineData(3, 5, "Rank 5", "(▼2)", ColorType.Red)]
    [InlineData(0, 4, "Rank 4", "(▼4)", ColorType.Red)]
    [InlineData(4, 4, "Rank 4", "( - )", ColorType.Gray)]
    [InlineData(3, 0, "kept", "kept", ColorType.None)]
    public void A_clans_rank_and_its_change_are_told_from_both_ranks(
        int preRank,
        int rank,
        string rankText,
        string changeText,
        ColorType changeColor
    )
    {
        UseTexts((Texts.ClanUnranked, "Unranked"), (Texts.ArenaRanking, "Rank {0}"));
        // Both labels start with a text of their own, and the change label with white, so that a
        // label left alone can be told from one that was written.
        var rankLabel = new Node("Rank").Add(new Label { Text = "kept" });
        var change = new Node("Change").Add(new Label { Text = "kept", Color = Color.White });

        ClanPages.SetRank(rankLabel, change, new() { pre_rank = preRank, rank = rank });

        Assert.Equal(
            // None: the colour that the label had.
            (
                rankText,
                changeText,
                changeColor == ColorType.None ? Color.White : GetLabelColorByColorType(changeColor)
            ),
            (rankLabel.Text, change.Text, change.Color)
        );
    }

    [Fact]
    public void A_held_level_arrow_steps_sooner_each_time_and_stops_once_released()
    {
        var steps = new List<int>();
        var arrows = new LevelLimitArrows(steps.Add);
        var (prev, next) = (new Node("Prev_Btn"), new Node("Next_Btn"));
        arrows.Bind(prev, next);

        // The press makes no step by itself: the ten steps counted at the end are the ten that
        // Update made.
        next.Handlers.Press!(next, true);
        var steppedAt = new List<int>();
        // At frame 4 the arrow has waited 0.28 s against an interval of 0.4 - 0.28 / 3 = 0.307 s,
        // so nothing happens. At frame 5 it has waited 0.35 s against 0.283 s and steps. The wait
        // then starts anew while the time held runs on, which brings the next step at frame 9.
        for (var frame = 1; frame <= 20; frame++)
        {
            var before = steps.Count;
            arrows.Update(0.07f);
            if (steps.Count > before)
                steppedAt.Add(frame);
        }
        // The interval starts at 0.4 s and shrinks by a third of the time held, so the gaps close until every frame steps.
        Assert.Equal([5, 9, 12, 14, 15, 16, 17, 18, 19, 20], steppedAt);
        Assert.All(steps, step => Assert.Equal(1, step));

        // After the release the same frames that stepped each time before must add nothing, so the
        // count stays at 10.
        next.Handlers.Press!(next, false);
        for (var frame = 0; frame < 20; frame++)
            arrows.Update(0.07f);
        Assert.Equal(10, steps.Count);
    }

    [Fact]
    public void Members_go_by_position_then_by_what_they_gave_and_a_sort_key_turns_round()
    {
        // The list starts in none of the orders tested. The two members at position 4 differ in
        // contribution, which decides between them.
        ms_ClanMemberList =
        [
            new()
            {
                nickname = "Normal",
                position = 4,
                contribution_total = 90,
                level = 5,
                reg_time = "2030-01-03 00:00:00",
            },
            new()
            {
                nickname = "Boss",
                position = 1,
                contribution_total = 10,
                level = 9,
                reg_time = "2030-01-01 00:00:00",
            },
            new()
            {
                nickname = "Elite",
                position = 3,
                contribution_total = 5,
                level = 1,
                reg_time = "2030-01-02 00:00:00",
            },
            new()
            {
                nickname = "Giver",
                position = 4,
                contribution_total = 200,
                level = 3,
                reg_time = "2030-01-04 00:00:00",
            },
        ];

        // Sorting changes the shared ms_ClanMemberList itself, so each sort below starts from the
        // order that the one before left.
        ClanPages.SortByPosition();
        Assert.Equal(["Boss", "Elite", "Giver", "Normal"], Names());
        // The flag does not mean the same direction for each key: true puts the highest level
        // first.
        ClanPages.ArrayClanMember(ClanPages.ClanMemberArrayType.MemberLev, flag: true);
        Assert.Equal(["Boss", "Normal", "Giver", "Elite"], Names());
        // For the join time true puts the earliest first, and false below gives the exact reverse.
        ClanPages.ArrayClanMember(ClanPages.ClanMemberArrayType.RegTime, flag: true);
        Assert.Equal(["Boss", "Elite", "Normal", "Giver"], Names());
        ClanPages.ArrayClanMember(ClanPages.ClanMemberArrayType.RegTime, flag: false);
        Assert.Equal(["Giver", "Normal", "Elite", "Boss"], Names());

        static string[] Names() => [.. ms_ClanMemberList.Select(member => member.nickname)];
    }

    /// <summary>
    /// The pair is ordered old position, then new. Change and Leave records between the same two
    /// positions give the same pair.
    /// </summary>
    [Theory]
    [InlineData(RecordType.Change_Manager_Boss, ClanPositionType.Manager, ClanPositionType.Boss)]
    [InlineData(RecordType.Leave_Manager_Boss, ClanPositionType.Manager, ClanPositionType.Boss)]
    [InlineData(RecordType.Leave_Elite_Boss, ClanPositionType.Elite, ClanPositionType.Boss)]
    [InlineData(RecordType.Change_Boss_Normal, ClanPositionType.Boss, ClanPositionType.Normal)]
    [InlineData(RecordType.Change_Elite_Normal, ClanPositionType.Elite, ClanPositionType.Normal)]
    public void A_position_record_names_the_old_and_the_new_position(
        RecordType action,
        ClanPositionType from,
        ClanPositionType to
    ) => Assert.Equal((from, to), zorGUI_ClanManagement_Record_ListItem.Moves(action));

    [Theory]
    [InlineData(RecordType.Leave)]
    [InlineData(RecordType.Kick)]
    [InlineData(RecordType.None)]
    public void Other_records_name_no_positions(RecordType action) =>
        Assert.Null(zorGUI_ClanManagement_Record_ListItem.Moves(action));

    /// <summary>A record row keeps the position names of the language it was first bound in.</summary>
    [Fact]
    public void A_record_row_names_positions_in_the_language_of_its_first_binding()
    {
        // The language table is kept in a variable so that its texts can be altered after the row
        // is bound.
        var language = UseTexts(
            (Texts.ClanOfficer, "Officer"),
            (Texts.ClanLeader, "Leader"),
            (Texts.ClanRecordPosition, "Position"),
            (Texts.ClanRecordMoved, "{0}: {1} to {2}")
        );
        var node = new Node("PF_ClanManagement_Record_ListItem");
        new Node("ChrImage", node).Add<Picture>();
        foreach (var name in new[] { "Name_label", "RecordTime_Label", "Title_Label", "ChatText_Label" })
            new Node(name, node).Add<Label>();
        new Node("Formation_Btn", node).Add<Button>();
        var row = node.Add<zorGUI_ClanManagement_Record_ListItem>();
        row.DoInit();
        // Altered after DoInit but before the first record is set, so the old word can only come
        // from names that the row took while binding.
        language.m_Language.ForEach(text => text.m_English = text.m_English.Replace("Officer", "Deputy"));

        foreach (var action in new[] { RecordType.Change_Manager_Boss, RecordType.Leave_Manager_Boss })
        {
            row.SetRecordData(new() { action = (int)action, nickname = "Kim" });
            Assert.Equal("Kim: Officer to Leader", node.Find("ChatText_Label")!.Get<Label>()!.PlainText);
            Assert.Equal("Position", node.Find("Title_Label")!.Get<Label>()!.PlainText);
        }
        // Shows that the altered text is in force for a fresh lookup, so the row's old word is not
        // due to a table left unchanged.
        Assert.Equal("Deputy", Str(Texts.ClanOfficer));
        TakeProblems();
    }

    [Fact]
    public void A_fresh_member_list_books_the_own_position_and_an_absent_player_keeps_the_old_one()
    {
        // The own position is taken from the entry whose user_idx equals ms_UserIdx.
        SetClanMembers([new() { user_idx = ms_UserIdx, position = (int)ClanPositionType.Manager }]);
        Assert.Equal(ClanPositionType.Manager, ms_ClanMyPosition);
        // This list holds only another player, a boss. Neither that position nor a reset may reach
        // ms_ClanMyPosition, so it stays Manager.
        SetClanMembers([new() { user_idx = ms_UserIdx + 1, position = (int)ClanPositionType.Boss }]);
        Assert.Equal(ClanPositionType.Manager, ms_ClanMyPosition);
    }

    /// <remarks>The device stands at noon, an hour behind the server.</remarks>
    [Theory]
    [InlineData("2030-05-19 13:30:00", true, 30)]
    [InlineData("2030-05-19 12:30:00", false, -30)]
    public void The_day_after_leaving_a_clan_is_counted_on_the_server_s_clock(
        string leftAt,
        bool waiting,
        int minutesLeft
    )
    {
        // The gap is added to the device's noon, which makes it 13:00 on the server. A player who
        // left at 13:30 the day before has 30 minutes to go; one who left at 12:30 is 30 minutes
        // past the day, and the time left goes below zero instead of stopping there.
        ms_ServerTimeGap = TimeSpan.FromHours(1);
        ms_ClanLeaveTime = leftAt;

        Assert.Equal((waiting, TimeSpan.FromMinutes(minutesLeft)), zorGUILogic_ClanJoinPopup.RejoinStanding());
    }

    [Fact]
    public void A_player_who_never_left_a_clan_does_not_wait()
    {
        ms_ClanLeaveTime = "";

        // Null is a third answer, apart from a wait that runs and a wait that is over.
        Assert.Null(zorGUILogic_ClanJoinPopup.RejoinStanding());
    }
}

/// <summary>The clan's experience bar on the donation window.</summary>
public sealed class ClanDonateExpBarTests : MirrorTest
{
    /// <summary>A level whose next row is missing needs 0: the share is none, where the division showed "NaN%".</summary>
    [Theory]
    [InlineData(2, 150, 0.5f, "50.00%")]
    [InlineData(3, 400, 0f, "0.00%")]
    public void The_bar_shows_the_share_of_the_next_level_s_need(int level, int exp, float share, string label)
    {
        // At level 2 the 150 exp are 50 above that level's own 100, and 50 of the 100 that level 3
        // needs is 0.5. Level 3 is the last row, so its case finds no next need to divide by.
        Install(
            new zorTableClanExp
            {
                m_ClanExp =
                [
                    new() { m_Level = 1, m_Need_exp = 0 },
                    new() { m_Level = 2, m_Need_exp = 100 },
                    new() { m_Level = 3, m_Need_exp = 100 },
                ],
            }
        );
        // The window is never bound to a full tree; it gets only the bar and the label that the
        // method under test writes.
        var window = new Node("ClanDonate").Add<zorGUILogic_ClanDonate>();
        var bar = new Node("Exp_Bar").Add<Slider>();
        var text = new Node("Exp_Label").Add<Label>();
        Set("m_ClanExpBar", bar);
        Set("m_ClanExpLabel", text);

        // The method is private and found by its name, so renaming it or either field breaks this
        // test at run time, not when compiling.
        typeof(zorGUILogic_ClanDonate)
            .GetMethod(
                "UpdateClanExpBarByLevelUp",
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .Invoke(window, [new HttpResponse.ClanBasic.Result { level = level, exp = exp }]);

        Assert.Equal((share, label), (bar.Value, text.Text));

        void Set(string field, object value) =>
            typeof(zorGUILogic_ClanDonate)
                .GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .SetValue(window, value);
    }
}
