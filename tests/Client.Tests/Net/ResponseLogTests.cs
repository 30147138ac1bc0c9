/*
 * Checks which lines the client's response classes write to the log when Print is called on a
 * decoded answer. A test hands a response type and a JSON text to Dump, which decodes the text,
 * collects what Log.Written reports while Print runs, and returns the lines in the order they
 * came. The test then compares whole lines, or cuts them into keys: tabs separate the fields and
 * the key stands before " : ". Where keys are sorted first, the test is about which fields appear;
 * where they are not, their order is part of the check. The log event and its flag are static, so
 * Dump sets both for one run and clears them afterwards.
 */
namespace Dronefall.Client.Tests;

/// <summary>What the debug dump of an answer writes, and what it leaves out.</summary>
public sealed class ResponseLogTests : WorldTest
{
    /// <summary>A gained piece is written by what the client applies and its instance, not by its details.</summary>
    [Theory]
    [InlineData(
        typeof(HttpResponse.ClanMemberReward),
        """{"result":[{"item_type":8,"item_id":3,"amount":1,"item_idx":"e7","awaken_type":2,"awaken_level":4,"""
            + """ "option":[{"position":1,"index":2,"value":3}],"socket":[{"socket_idx":1,"chip_id":5}]}]}"""
    )]
    [InlineData(
        typeof(HttpResponse.MailRecvOne),
        """{"result":{"item_type":8,"item_id":3,"amount":1,"item_idx":"e7","option":[{"position":1,"value":3}]}}"""
    )]
    [InlineData(
        typeof(HttpResponse.PlayChapterReward),
        """{"result":[{"item_type":8,"item_id":3,"amount":1,"item_idx":"e7","awaken_type":2,"awaken_level":4,"""
            + """ "option":[{"position":1,"index":2,"value":3}],"socket":[{"socket_idx":1,"chip_id":5}]}]}"""
    )]
    [InlineData(
        typeof(HttpResponse.ShopFreeBuy),
        """{"result":[{"item_type":8,"item_id":3,"amount":1,"item_idx":"e7","awaken_type":2,"awaken_level":4,"""
            + """ "option":[{"position":1,"index":2,"value":3}],"socket":[{"socket_idx":1,"chip_id":5}]}]}"""
    )]
    [InlineData(
        typeof(HttpResponse.ShopNormalBuy),
        """{"result":[{"item_type":26,"item_id":3,"amount":1,"item_idx":"s7","awaken_type":2,"awaken_level":4,"""
            + """ "option":[{"position":1,"index":2,"value":3}],"socket":[{"socket_idx":1,"chip_id":5}],"""
            + """ "skill_list":[{"slot":1,"skill_id":9}]}]}"""
    )]
    public void A_gained_piece_is_written_without_its_details(Type answer, string json)
    {
        // Single also covers the nested lists: an option, a socket or a skill written on a line of
        // its own would make a second line and fail here.
        var line = Assert.Single(Dump(answer, json));
        // A line starts with two tabs, so splitting on tabs gives empty entries, which are
        // dropped. "\t\t item_type : 8\t item_id : 3" becomes " item_type : 8" and " item_id : 3",
        // and the part before " : ", trimmed, gives "item_type" and "item_id".
        var written = line.Split('\t', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(" : ")[0].Trim());
        // The comparison is exact, so a key too many, such as awaken_type, fails as much as a
        // missing one. Sorting leaves each answer free to write the four keys in its own order.
        Assert.Equal(["amount", "item_id", "item_idx", "item_type"], written.Order());
    }

    /// <summary>
    /// An owned piece is written by its record alone, neither its limit passes nor the scores worked out here; a
    /// package without the group it is listed under, its parts on lines of their own; a piece linked in chat by its id
    /// and level.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(HttpResponse.EquipmentListEquipments),
        """{"result":[{"equipment_idx":"e7","equip_id":3,"level":2,"exp":5,"locked":1,"limit_level":2}]}""",
        "equip_id equipment_idx exp level locked"
    )]
    [InlineData(
        typeof(HttpResponse.ShopPackageList),
        """{"result":[{"order":1,"package_name":"Starter","package_id":7,"package_group":2,"image_path":"p","""
            + """ "image_name":"i","buy_count":1,"start_time":"a","end_time":"b","""
            + """ "detail_list":[{"package_id":8,"package_order":1}]}]}""",
        "buy_count end_time image_name image_path order package_id package_name start_time"
    )]
    [InlineData(
        typeof(HttpResponse.ChatInfoEquipment),
        """{"result":{"equip_id":3,"level":2,"awaken_type":1,"awaken_level":4,"""
            + """ "option":[{"position":4,"index":2,"value":3}],"socket":[{"socket_idx":1,"chip_id":5}]}}""",
        "equip_id level"
    )]
    public void A_record_is_written_without_what_the_client_keeps_aside(Type answer, string json, string keys)
    {
        // The first line is the record itself. The package list writes its parts on further lines,
        // which this test leaves aside. A dump that wrote nothing would fail here on the index.
        var line = Dump(answer, json)[0];
        var written = line.Split('\t', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(" : ")[0].Trim());
        // The written keys are sorted but the expected ones are not, so the key lists in the test
        // data have to be given in sorted order. A new key put at the end of its list would fail
        // even when the dump is right.
        Assert.Equal(keys.Split(' '), written.Order());
    }

    /// <summary>
    /// A clan's record leaves out its battle notice, and a batch of clans to join its cursor; the members are written
    /// in the order that the answers list them, not the order of the rows they are built on.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(HttpResponse.ClanBasic),
        """{"result":{"clan_idx":4,"name":"Kites","level":2,"skin":1,"symbol":3,"rank":5,"exp":70,"""
            + """ "contribution_total":9,"contribution_week":6,"point_total":8,"point_daily":2,"join_type":1,"""
            + """ "join_level":10,"reg_time":"2026-01-02 03:04:05","notice":"hi","battle_notice":"go","pre_rank":7,"""
            + """ "member_count":3,"master_nickname":"Ona"}}""",
        1,
        "name level exp contribution_total contribution_week point_total point_daily join_type join_level skin symbol "
            + "reg_time notice rank pre_rank clan_idx member_count master_nickname"
    )]
    [InlineData(
        typeof(HttpResponse.ClanSearchList),
        """{"clan_offset":12,"result":[{"clan_idx":4,"name":"Kites","level":2,"skin":1,"symbol":3,"rank":5,"""
            + """ "contribution_week":6,"join_type":2,"join_level":10,"now":3,"notice":"hi","pre_rank":7,"is_apply":1},"""
            + """ {"clan_idx":5,"name":"Owls","now":1,"notice":""}]}""",
        2,
        "clan_idx name level contribution_week join_type join_level now skin symbol notice rank pre_rank is_apply"
    )]
    [InlineData(
        typeof(HttpResponse.ClanMemberRegisterList),
        """{"result":[{"user_idx":9,"character_type":3,"nickname":"Ona","level":12,"pvp_score":40,"""
            + """ "reg_time":"2026-01-02 03:04:05"}]}""",
        1,
        "user_idx nickname character_type level pvp_score reg_time"
    )]
    [InlineData(
        typeof(HttpResponse.ClanMembers),
        """{"result":[{"user_idx":9,"character_type":3,"nickname":"Ona","level":12,"position":2,"""
            + """ "contribution_total":50,"contribution_week":5,"pvp_score":40,"reg_time":"2026-01-02 03:04:05"}]}""",
        1,
        "user_idx nickname character_type level position contribution_total contribution_week pvp_score reg_time"
    )]
    [InlineData(
        typeof(HttpResponse.ClanHistoryManage),
        """{"result":[{"user_idx":9,"character_type":3,"nickname":"Ona","level":12,"action":24,"""
            + """ "reg_time":"2026-01-02 03:04:05"}]}""",
        1,
        "user_idx character_type level nickname action reg_time"
    )]
    [InlineData(
        typeof(HttpResponse.ClanHistoryDonate),
        """{"result":[{"user_idx":9,"character_type":3,"nickname":"Ona","level":12,"donate_id":2,"""
            + """ "reg_time":"2026-01-02 03:04:05"}]}""",
        1,
        "user_idx character_type level nickname donate_id reg_time"
    )]
    public void A_clan_answer_is_written_in_its_order_without_what_nothing_reads(
        Type answer,
        string json,
        int rows,
        string keys
    )
    {
        var dump = Dump(answer, json);
        // The lines are flattened into one run of keys, and Distinct keeps a key where it is first
        // met. The two clans of the search list are thus checked against a single list of thirteen
        // names.
        var written = dump.SelectMany(line => line.Split('\t', StringSplitOptions.RemoveEmptyEntries))
            .Select(pair => pair.Split(" : ")[0].Trim())
            .Distinct();

        // The number of lines needs its own check, because the flattening above hides how many
        // there were.
        Assert.Equal(rows, dump.Count);
        // Nothing is sorted here, since the order is what is being tested. In the ClanBasic case
        // clan_idx comes first in the JSON but third from last in the expected keys, so the dump's
        // own order decides and not that of the received text.
        Assert.Equal(keys.Split(' '), written);
    }

    /// <summary>
    /// A row is written in the order its answer lists it, where that is not the order of the row it is built on, and
    /// without the lists that its answer's dump leaves out.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(HttpResponse.PvpRankAll),
        """{"result":[{"rank":1,"user_idx":9,"character_type":2,"nickname":"Ona","level":30,"score":1500}]}""",
        "rank user_idx character_type nickname level score"
    )]
    [InlineData(
        typeof(HttpResponse.PvpHistory),
        """{"result":[{"history_id":4,"user_idx":9,"character_type":2,"nickname":"Ona","level":30,"score":1500,"""
            + """ "defence":0,"revenge":-1,"reg_date":"2026-01-02 03:04:05"}]}""",
        "history_id user_idx character_type nickname level score defence revenge"
    )]
    [InlineData(
        typeof(HttpResponse.PvpList),
        """{"result":[{"user_idx":9,"character_type":2,"nickname":"Ona","level":30,"score":1500,"win":1}]}""",
        "user_idx character_type nickname level score win"
    )]
    [InlineData(
        typeof(HttpResponse.MailRecvAll),
        """{"result":[{"item_type":8,"item_id":3,"amount":1,"mail_idx":"m4"}]}""",
        "mail_idx item_type item_id amount"
    )]
    [InlineData(
        typeof(HttpResponse.TargetEquipmentList),
        """{"result":[{"equip_id":7,"level":3,"limit_level":1,"awaken_type":0,"awaken_level":0,"slot_id":2,"""
            + """ "equip_idx":"e9","option":[],"socket":[],"beyond":[]}]}""",
        "slot_id equip_idx equip_id level limit_level awaken_type awaken_level"
    )]
    [InlineData(
        typeof(HttpResponse.EquipmentEvolutionRandom),
        """{"result":{"equip_idx":"e8","equip_id":31,"awaken_type":1,"awaken_level":2,"""
            + """ "option":[{"position":4,"index":2,"value":3}],"socket":[{"socket_idx":1,"socket_type":2}]}}""",
        "equip_idx equip_id awaken_type awaken_level"
    )]
    [InlineData(
        typeof(HttpResponse.EquipmentEvolution),
        """{"result":{"new_equip_id":32,"add_option":[{"position":5,"index":1,"value":9}],"add_socket":[],"""
            + """ "new_equip_idx":"e9"}}""",
        "new_equip_id new_equip_idx"
    )]
    [InlineData(
        typeof(HttpResponse.DroneList),
        """{"result":[{"drone_id":5,"level":3,"exp":40,"rank_level":1,"part1":2,"part2":3,"part3":1,"skill1":1,"""
            + """ "skill2":1,"skill3":0,"skill4":0,"skill5":0,"skill6":0}]}""",
        "drone_id level exp rank_level part1 part2 part3 skill1 skill2 skill3 skill4 skill5 skill6"
    )]
    public void A_row_is_written_in_its_answers_order(Type answer, string json, string keys)
    {
        // One line even where the answer carries filled lists: EquipmentEvolution's add_option
        // holds an entry, and a line for it would fail here.
        var line = Assert.Single(Dump(answer, json));
        var written = line.Split('\t', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(" : ")[0].Trim());
        // Compared without sorting. In the MailRecvAll case mail_idx stands last in the JSON and
        // must still be written first. A field missing from the expected keys must not be written,
        // such as reg_date in the PvpHistory case.
        Assert.Equal(keys.Split(' '), written);
    }

    /// <summary>
    /// The session token is written by no dump, since a reader of the log could act as the player with it; an answer
    /// that holds nothing else writes no line.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(HttpResponse.EventMissionList),
        """{"token":48213,"result":[{"group_id":3,"name":"Spring","order":1,"start_time":"","end_time":""},"""
            + """ {"group_id":4,"name":"Summer","order":2,"start_time":"","end_time":""}]}""",
        2
    )]
    [InlineData(typeof(HttpResponse.EventMissionPoint), """{"token":48213,"result":70}""", 1)]
    [InlineData(typeof(HttpResponse.EventMissionPointList), """{"token":48213,"result":[30,60]}""", 1)]
    [InlineData(typeof(HttpResponse.EventMissionPointReward), """{"token":48213}""", 0)]
    public void No_dump_writes_the_session_token(Type answer, string json, int lines)
    {
        var written = Dump(answer, json);
        // The count keeps the next check from passing on an empty dump. The two numbers of the
        // point list share one line, and the answer that holds a token and no result gives zero
        // lines.
        Assert.Equal(lines, written.Count);
        // The value and the field name are looked for separately, so a token written under another
        // name is caught, and so is its key without the value. The digits 48213 occur nowhere else
        // in the test data, so a hit can come from nothing but the token.
        Assert.DoesNotContain(written, line => line.Contains("48213") || line.Contains("token"));
    }

    /// <summary>
    /// A claim's answer without its list says so as an error and writes nothing else; one with an empty list writes
    /// nothing, and one with rewards a line for each.
    /// </summary>
    [Fact]
    public void A_mission_claim_writes_a_line_for_each_reward()
    {
        // An empty object leaves the list null, which is a different case from the empty list on
        // the next line: null is reported, while empty stays silent.
        Assert.Equal(["MissionComplete Result is Null!"], Dump(typeof(HttpResponse.MissionComplete), "{}"));
        Assert.Empty(Dump(typeof(HttpResponse.MissionComplete), """{"result":[]}"""));
        var two = """{"result":[{"item_type":2,"item_id":0,"amount":500},{"item_type":5,"item_id":7,"amount":1}]}""";
        Assert.Equal(2, Dump(typeof(HttpResponse.MissionComplete), two).Count);
    }

    /// <summary>A season answer without its season, sent while no season runs, writes nothing; with one, it is written.</summary>
    [Fact]
    public void A_lotto_season_is_written_only_while_it_has_its_information()
    {
        // The season_idx is present in this answer and still produces no line: what decides is
        // whether the result object came.
        Assert.Empty(Dump(typeof(HttpResponse.LottoInfo), """{"result_code":705,"season_idx":3}"""));
        // The line breaks inside this raw string fall between JSON tokens, where they count as
        // white space.
        var running = """
            {"season_idx":3,"result":{"gather_money":1200,"start_date":"2027-01-01 00:00:00",
            "end_date":"2027-01-08 00:00:00","raffle_date":"2027-01-08 12:00:00"}}
            """;
        // One pair is looked for rather than the whole line, so the other fields may change their
        // layout without failing this test.
        Assert.Contains(Dump(typeof(HttpResponse.LottoInfo), running), line => line.Contains("gather_money : 1200"));
    }

    /// <summary>
    /// Compares whole lines for three answers. The training record writes its count and then a line
    /// for each stage, and its division stays out. The end of a training or scenario run writes
    /// each drop by type, id and amount, then the gold and exp of the clear.
    /// </summary>
    [Fact]
    public void A_training_record_and_a_training_or_scenario_run_are_written_by_what_the_client_reads()
    {
        var record =
            """{"result":{"division":9,"count":2,"list":[{"stage_idx":7001,"rating":3},{"stage_idx":7002,"rating":1}]}}""";
        // The drop carries an instance, an awakening and an option on purpose: they are absent
        // from the expected lines, which shows that the dump leaves them out.
        var run = """
            {"result":{"drop":[{"item_type":8,"item_id":31,"amount":1,"item_idx":"e5","awaken_type":1,"awaken_level":2,
            "option":[{"position":4,"index":2,"value":3}]}],"clear":{"gold":150,"exp":40}}}
            """;

        // Whole lines are compared, so the two leading tabs, the space after each tab and the
        // order of the fields are fixed here as well.
        Assert.Equal(
            ["\t\t count : 2", "\t\t stage_idx : 7001\t rating : 3", "\t\t stage_idx : 7002\t rating : 1"],
            Dump(typeof(HttpResponse.PlayTrainingList), record)
        );
        // Both answer types read the same JSON and have to write the same two lines, so a change
        // to the dump of one of them has to be matched in the other.
        foreach (var end in new[] { typeof(HttpResponse.PlayTrainingEnd), typeof(HttpResponse.PlayScenarioEnd) })
            Assert.Equal(
                ["\t\t item_type : 8\t item_id : 31\t amount : 1", "\t\t gold : 150\t exp : 40"],
                Dump(end, run)
            );
    }

    /// <summary>
    /// A piece with each detail that the sweep and crate dumps could write by mistake: instance,
    /// awakening, an option and a socket. It is a constant because attribute arguments must be
    /// constant expressions.
    /// </summary>
    const string SweptPiece = """
        {"item_type":8,"item_id":31,"amount":1,"item_idx":"e5","awaken_type":1,"awaken_level":2,
        "option":[{"position":4,"index":2,"value":3}],"socket":[{"socket_idx":1,"socket_type":2}]}
        """;

    /// <summary>
    /// One drop and one clear. A single sweep holds this object as its result, and the five-sweep
    /// answer holds an array of them.
    /// </summary>
    const string SweptRun = """{"drop":[""" + SweptPiece + """],"clear":{"gold":150,"exp":40}}""";

    /// <summary>
    /// A single sweep writes its drops with their instance and awakening kind, five sweeps theirs by what each is, and
    /// an opened crate its prizes with their instance, the bonus last; none writes a piece's options or sockets.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(HttpResponse.PlayEpisodePass1),
        """{"result":""" + SweptRun + "}",
        "amount awaken_type item_id item_idx item_type|exp gold"
    )]
    [InlineData(
        typeof(HttpResponse.PlayEpisodePass5),
        """{"result":[""" + SweptRun + "," + SweptRun + "]}",
        "amount item_id item_type|exp gold|amount item_id item_type|exp gold"
    )]
    [InlineData(
        typeof(HttpResponse.InventoryGacha),
        """{"result":[""" + SweptPiece + """],"bonus":{"item_type":5,"item_id":4,"amount":2}}""",
        "amount item_id item_idx item_type|amount item_id item_type"
    )]
    public void Sweeps_and_an_opened_crate_write_their_items_by_what_each_dump_names(
        Type answer,
        string json,
        string keysByLine
    )
    {
        // Each line is reduced to its keys, sorted and joined by spaces, while the lines keep the
        // order of the dump. The line "\t\t gold : 150\t exp : 40" becomes "exp gold".
        var written = Dump(answer, json)
            .Select(line =>
                string.Join(
                    ' ',
                    line.Split('\t', StringSplitOptions.RemoveEmptyEntries)
                        .Select(pair => pair.Split(" : ")[0].Trim())
                        .Order()
                )
            );
        // The bar separates the expected lines, so this also fixes how many there are. The
        // five-sweep case holds two runs, each with one drop and one clear, which makes four
        // lines.
        Assert.Equal(keysByLine.Split('|'), written);
    }

    /// <summary>
    /// Checks how packages and their parts are interleaved: a package's parts come right after it
    /// and before the next package, each in a "DetailList [...]" line.
    /// </summary>
    [Fact]
    public void A_packages_parts_follow_it_each_set_off_as_a_detail()
    {
        // The second package has no detail_list at all, so the dump also has to cope with a
        // package whose list never came.
        var json = """
            {"result":[{"order":1,"package_name":"Steps","package_id":7,"package_group":1,"buy_count":1,
            "detail_list":[{"package_id":8,"package_order":1},{"package_id":9,"package_order":2}]},
            {"order":2,"package_name":"One","package_id":5,"buy_count":3}]}
            """;

        var dump = Dump(typeof(HttpResponse.ShopPackageList), json);

        // One line for the first package, two for its parts and one for the second package.
        Assert.Equal(4, dump.Count);
        // The beginnings of the lines are compared, which leaves open how fields that the JSON
        // does not set, such as image_path, are written further along.
        Assert.StartsWith("\t\t order : 1\t package_name : Steps\t package_id : 7\t", dump[0]);
        Assert.StartsWith("\t\t DetailList [package_id : 8\t package_order : 1\t", dump[1]);
        Assert.EndsWith("]", dump[1]);
        Assert.StartsWith("\t\t DetailList [package_id : 9\t package_order : 2\t", dump[2]);
        Assert.StartsWith("\t\t order : 2\t package_name : One", dump[3]);
        // The raw field name must not show up in the package's own line. The tag "DetailList" of
        // the part lines is spelled differently and would not match.
        Assert.DoesNotContain("detail_list", dump[0]);
    }

    /// <summary>
    /// Fixes the order in which a chosen item is written: its options, its sockets, then the item
    /// itself, whose line here does include the awakening.
    /// </summary>
    [Fact]
    public void A_chosen_items_options_and_sockets_come_before_its_own_line()
    {
        var json = """
            {"result":[{"item_type":8,"item_id":31,"amount":1,"item_idx":"e5",
            "option":[{"position":4,"index":2,"value":3}],"socket":[{"socket_idx":1,"socket_type":2,"chip_id":0}],
            "awaken_type":1,"awaken_level":2},{"item_type":5,"item_id":4,"amount":2}]}
            """;

        // The second item has neither list and so gives a single line. Its missing awakening
        // numbers are written as 0, while the missing item_idx is left out of the line altogether.
        Assert.Equal(
            [
                "\t\t position : 4\t index : 2\t value : 3",
                "\t\t socket_idx : 1\t socket_type : 2\t chip_id : 0",
                "\t\t item_type : 8\t item_id : 31\t amount : 1\t item_idx : e5\t awaken_type : 1\t awaken_level : 2",
                "\t\t item_type : 5\t item_id : 4\t amount : 2\t awaken_type : 0\t awaken_level : 0",
            ],
            Dump(typeof(HttpResponse.InventorySelect), json)
        );
    }

    /// <summary>A piece bought at the black market is written by its ids, then each of its options on a line.</summary>
    [Fact]
    public void A_black_market_piece_is_written_with_its_options_alone()
    {
        // Two options and one socket: the options must appear in the dump and the socket must not.
        var json = """
            {"result":{"item_type":8,"item_id":3,"amount":1,"item_idx":"e7","awaken_type":2,"awaken_level":4,
            "option":[{"position":1,"index":2,"value":3},{"position":2,"index":5,"value":6}],
            "socket":[{"socket_idx":1,"socket_type":2,"chip_id":5}]}}
            """;

        var dump = Dump(typeof(HttpResponse.ShopBlackBuy), json);

        // The keys are sorted first, so the order of fields in the piece's own line is left open,
        // while the option lines below are compared exactly.
        Assert.Equal(
            ["amount", "item_id", "item_idx", "item_type"],
            dump[0]
                .Split('\t', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split(" : ")[0].Trim())
                .Order()
        );
        // The range takes everything after the piece's line, so its equality with the two option
        // lines also shows that no socket line follows them.
        Assert.Equal(
            ["\t\t position : 1\t index : 2\t value : 3", "\t\t position : 2\t index : 5\t value : 6"],
            dump[1..]
        );
    }

    /// <summary>
    /// A piece and its transcend slots share a line: the instance comes first, then each slot in
    /// brackets.
    /// </summary>
    [Fact]
    public void A_pieces_transcend_slots_are_written_on_its_line()
    {
        var json = """
            {"result":[{"equip_idx":"e5","beyond":[{"slot":1,"level":2,"exp":30},{"slot":2,"level":0,"exp":0}]},
            {"equip_idx":"e6","beyond":[]}]}
            """;

        // Each slot is followed by ", ", the last one included, so the first line ends with a
        // separator. A piece with no slots still gets its line, which ends after the tab and space
        // that follow the instance. These trailing characters are part of the comparison.
        Assert.Equal(
            [
                "\t\t equip_idx : e5\t [slot : 1, level : 2, exp : 30], [slot : 2, level : 0, exp : 0], ",
                "\t\t equip_idx : e6\t ",
            ],
            Dump(typeof(HttpResponse.EquipmentBeyondList), json)
        );
    }

    /// <summary>
    /// Each of the six lists of the snapshot gets a line, whether or not the answer sent it.
    /// </summary>
    [Fact]
    public void A_growth_snapshot_writes_each_list_on_a_line()
    {
        // Three of the six lists are given. The other three are missing from the JSON, not sent
        // empty.
        var json = """
            {"result":{"every_costume_list":[4,5],"every_skill_list":[{"skill_id":11,"level":2}],
            "every_drone_list":[{"drone_id":7,"part1":1,"part2":2,"part3":3},{"drone_id":8,"part1":0,"part2":0,"part3":0}]}}
            """;

        // A missing list is written as "[]", and each entry is followed by ", ", so 4 and 5 give
        // "[4, 5, ]". The order of the lines is the dump's own: the JSON sends skills before
        // drones, but the drones are written first.
        Assert.Equal(
            [
                "\t\t every_costume_list : [4, 5, ]",
                "\t\t costume_mission_list : []",
                "\t\t every_drone_list : [{drone_id : 7\t part1 : 1\t part2 : 2\t part3 : 3}, "
                    + "{drone_id : 8\t part1 : 0\t part2 : 0\t part3 : 0}, ]",
                "\t\t every_drone_mission_list : []",
                "\t\t every_skill_list : [{skill_id : 11\t level : 2}, ]",
                "\t\t research_skill_list : []",
            ],
            Dump(typeof(HttpResponse.TargetEvery), json)
        );
    }

    /// <summary>A supply or outpost run's end writes each drop by what it is, without its details, then its clear.</summary>
    [Theory]
    [InlineData(typeof(HttpResponse.PlaySupplyEnd))]
    [InlineData(typeof(HttpResponse.PlayOutpostEnd))]
    [InlineData(typeof(HttpResponse.PlayOutpostSweep))]
    public void A_supply_or_outpost_runs_end_writes_its_drops_and_then_its_clear(Type answer)
    {
        // The first drop is a piece with details and the second a plain item without any, and both
        // have to come out with the same three keys.
        var lines = Dump(
            answer,
            """{"result":{"drop":[{"item_type":8,"item_id":3,"amount":1,"item_idx":"e7","awaken_type":2,"""
                + """ "option":[{"position":1,"index":2,"value":3}]},{"item_type":1,"item_id":0,"amount":50}],"""
                + """ "clear":{"gold":120,"exp":30}}}"""
        );

        // Each line becomes a sorted array of its keys, and the arrays are compared line by line.
        // The drops must therefore come before the clear, while the order of fields within a line
        // is left open.
        Assert.Equal(
            [
                ["amount", "item_id", "item_type"],
                ["amount", "item_id", "item_type"],
                ["clear.exp", "clear.gold"],
            ],
            lines.Select(line =>
                line.Split('\t', StringSplitOptions.RemoveEmptyEntries)
                    .Select(pair => pair.Split(" : ")[0].Trim())
                    .Order()
                    .ToArray()
            )
        );
        // The comparison above looks at keys alone, so this confirms that the clear's line carries
        // a received value, the gold of 120.
        Assert.Contains("120", lines[2]);
    }

    /// <summary>
    /// A super-nova run's end writes each drop, nova and super-nova gain by what it is, without the details of a piece,
    /// then its clear; an end without its result writes nothing.
    /// </summary>
    [Fact]
    public void A_supernova_runs_end_writes_its_gains_and_then_its_clear()
    {
        // Each of the three gain lists holds one entry with its own type, id and amount, so the
        // expected lines show which list was written first.
        var lines = Dump(
            typeof(HttpResponse.PlayNovaEnd),
            """{"result":{"drop":[{"item_type":8,"item_id":3,"amount":1,"item_idx":"e7","awaken_type":2,"""
                + """ "option":[{"position":1,"index":2,"value":3}]}],"nova":[{"item_type":1,"item_id":0,"amount":50}],"""
                + """ "supernova":[{"item_type":5,"item_id":9,"amount":2,"item_idx":""}],"""
                + """ "clear":{"gold":120,"exp":30}}}"""
        );

        // The order is drop, nova, supernova and then the clear, whose fields carry the prefix
        // "clear.".
        Assert.Equal(
            [
                "\t\t item_type : 8\t item_id : 3\t amount : 1",
                "\t\t item_type : 1\t item_id : 0\t amount : 50",
                "\t\t item_type : 5\t item_id : 9\t amount : 2",
                "\t\t clear.gold : 120\t clear.exp : 30",
            ],
            lines
        );
        // Without a result there are no lists to walk, and Print has to come through that without
        // throwing.
        Assert.Empty(Dump(typeof(HttpResponse.PlayNovaEnd), """{"result_code":0}"""));
    }

    /// <summary>
    /// A story run's start writes each announced reward, nova reward and bet reward by what it is; its end writes its
    /// gains the same way and the line of its nova figures and clear only when the clear came.
    /// </summary>
    [Fact]
    public void A_story_runs_start_and_end_write_their_rewards_and_the_clear_only_when_it_came()
    {
        // One reward used in each list below. In the strings that start with $$, a doubled brace
        // inserts this constant and a single brace is plain JSON.
        const string row = """{"item_type":5,"item_id":9,"amount":2}""";
        // The three lists hold one reward each, which gives three equal lines, so this shows how
        // many are written but not which list comes first.
        Assert.Equal(
            Enumerable.Repeat("\t\t item_type : 5\t item_id : 9\t amount : 2", 3),
            Dump(
                typeof(HttpResponse.PlayEpisodeStart),
                $$"""{"result":[{{row}}],"nova":[{{row}}],"nova_fail":[{{row}}]}"""
            )
        );
        // The object is deliberately left open, without its last brace, so that the two calls
        // below can end it with a clear or without one.
        var run = $$"""{"drop":[{{row}}],"nova":[],"nova_fail":[{{row}}],"nova_ticket":1,"nova_rate":250""";
        // The drop and nova_fail rewards give one line each and the empty nova list gives none.
        // The third line joins the nova figures with the clear.
        Assert.Equal(
            [
                "\t\t item_type : 5\t item_id : 9\t amount : 2",
                "\t\t item_type : 5\t item_id : 9\t amount : 2",
                "\t\t nova_ticket : 1\t nova_rate : 250\t clear.gold : 120\t clear.exp : 30",
            ],
            Dump(typeof(HttpResponse.PlayEpisodeEnd), "{\"result\":" + run + ""","clear":{"gold":120,"exp":30}}}""")
        );
        // The same run closed without a clear keeps its two reward lines and loses the third:
        // nova_ticket and nova_rate stay unwritten although they were received.
        Assert.Equal(2, Dump(typeof(HttpResponse.PlayEpisodeEnd), "{\"result\":" + run + "}}").Count);
    }

    /// <summary>The clans and defences of some players write a line for each player, then one for each of its positions.</summary>
    [Fact]
    public void The_players_defences_write_each_player_and_then_each_position()
    {
        // One player with two positions, hence three lines. The position whose drone_id and level
        // are 0 still gets its line.
        var lines = Dump(
            typeof(HttpResponse.PvpInfoEnemy),
            """{"result":[{"user_idx":9,"clan_name":"Red","drone_list":[{"position":4,"drone_id":3,"level":7},"""
                + """ {"position":5,"drone_id":0,"level":0}]}]}"""
        );
        Assert.Equal(3, lines.Count);
        Assert.Contains("clan_name : Red", lines[0]);
        Assert.Contains("position : 4", lines[1]);
        Assert.Contains("position : 5", lines[2]);
    }

    /// <summary>
    /// Decodes the JSON as the given type and returns the lines logged while its Print runs, in
    /// order. The type must derive from HttpResponse.Response, or the cast throws.
    /// </summary>
    static List<string> Dump(Type answer, string json)
    {
        // Decoding comes before the handler is attached, so a line logged while reading the JSON
        // does not end up among the result.
        var response = (HttpResponse.Response)HttpJson.Read(json, answer)!;
        List<string> written = [];
        // The level is dropped, so the tests above compare the text of a line and not how severe
        // it was.
        void Note(LogLevel level, string line) => written.Add(line);
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            response.Print();
        }
        finally
        {
            // Runs even when Print throws. A handler left on the static event would go on
            // collecting lines from other tests. The flag is set to false rather than to its
            // former value, so a caller that had turned it on finds it off afterwards.
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }
        return written;
    }
}
