/*
 * Pins down the JSON of the shared HTTP records against literal text, in both directions. Further
 * tests cover what is built on those records: the lookup of a command by its path, the lines
 * RecordDump writes for an answer, and the reading of a free take's time. The order of members is
 * part of what is checked, so reordering a record's fields can break these tests.
 * HttpJsonRehearsalTests measures that a record prepared by HttpJson.Rehearse on another thread is
 * then read with hardly any compiling.
 */
using System.Runtime;
using System.Text.Json;

namespace Dronefall.Protocol.Tests;

/// <summary>Both ends share the records, so only literal JSON can show a misspelt key.</summary>
public class HttpJsonTests
{
    /// <summary>
    /// A number stays bare when a double holds it exactly and is quoted when it does not; its
    /// length plays no part. 9007199254740992 is 2 to the 53rd and stays bare, while one more would
    /// be rounded and is quoted. 1152921504606846976 is 2 to the 60th, longer but exact, so it is
    /// bare again, and its successor is quoted.
    /// </summary>
    [Theory]
    [InlineData(0UL, "0")]
    [InlineData(12345UL, "12345")]
    [InlineData(123456789012345UL, "123456789012345")]
    [InlineData(999999999999999UL, "999999999999999")]
    [InlineData(1234567890123450UL, "1234567890123450")]
    [InlineData(1234567890123456UL, "1234567890123456")]
    [InlineData(9007199254740992UL, "9007199254740992")]
    [InlineData(9007199254740993UL, "\"9007199254740993\"")]
    [InlineData(1152921504606846976UL, "1152921504606846976")]
    [InlineData(1152921504606846977UL, "\"1152921504606846977\"")]
    [InlineData(100000000000000000UL, "100000000000000000")]
    [InlineData(ulong.MaxValue, "\"18446744073709551615\"")]
    public void A_wide_number_is_text_only_where_a_double_would_change_it(ulong index, string written)
    {
        string json = HttpJson.Write(new HttpRequest.UserInfo { token = -7, user_idx = index });

        Assert.Equal($$"""{"token":-7,"user_idx":{{written}}}""", json);
        // Reading takes both forms, so the quoted numbers come back as the same ulong.
        Assert.Equal(index, HttpJson.Read<HttpRequest.UserInfo>(json)!.user_idx);
    }

    [Fact]
    public void The_friend_commands_write_the_account_first_and_then_their_own_fields()
    {
        (HttpRequest.AccountRequest Request, string Own)[] cases =
        [
            (new HttpRequest.FriendListCount(), ""),
            (new HttpRequest.FriendPointSendAll(), ""),
            (new HttpRequest.FriendListNormal(2), ""","cont":2"""),
            (new HttpRequest.FriendListRecommend(1), ""","cont":1"""),
            (new HttpRequest.FriendRequestApply(9), ""","target_idx":9"""),
            (new HttpRequest.FriendDelete(9), ""","target_idx":9"""),
            (new HttpRequest.FriendSearch("ab"), ",\"nickname\":\"ab\""),
        ];
        // The with expression copies the record by its runtime type, so a request held as
        // AccountRequest keeps its own fields while the two account members are filled in. In the
        // doubled-dollar string only {{own}} is filled in; single braces are plain JSON.
        foreach (var (request, own) in cases)
            Assert.Equal(
                $$"""{"token":7,"user_idx":5{{own}}}""",
                HttpJson.Write(request with { token = 7, user_idx = 5 })
            );
    }

    [Fact]
    public void The_clan_commands_write_the_account_first_and_then_their_own_fields_in_order()
    {
        // This is 2 to the 32nd plus 5. A user index squeezed into 32 bits would come out as 5, so
        // the cases using it show that the full width is written. It lies below 2 to the 53rd and
        // therefore needs no quotes.
        const ulong wide = 4294967301UL;
        (HttpRequest.AccountRequest Request, string Own)[] cases =
        [
            (new HttpRequest.ClanLeavetime(), ""),
            (new HttpRequest.ClanMemberRegisterList(), ""),
            (new HttpRequest.ClanMemberLeave(), ""),
            (new HttpRequest.ClanMemberRewardList(), ""),
            (new HttpRequest.ClanMemberDonateCount(), ""),
            (new HttpRequest.ClanRegisterList(), ""),
            (new HttpRequest.ClanMembers(4), ""","clan_idx":4"""),
            (new HttpRequest.ClanMemberRaegisterApply(wide, 2), ""","req_user_idx":4294967301,"apply":2"""),
            (new HttpRequest.ClanMemberKick(wide), ""","member_idx":4294967301"""),
            (new HttpRequest.ClanMemberPosition(wide, 3), ""","member_idx":4294967301,"new_position":3"""),
            (new HttpRequest.ClanManageMark(2, 5), ""","skin":2,"symbol":5"""),
            (new HttpRequest.ClanManageNotice("say \"hi\"\n클"), ",\"notice\":\"say \\\"hi\\\"\\n\\uD074\""),
            (new HttpRequest.ClanManageType(1), ""","join_type":1"""),
            (new HttpRequest.ClanManageLevel(30), ""","join_level":30"""),
            (new HttpRequest.ClanMarkBuy(8), ""","mark_id":8"""),
            (new HttpRequest.ClanMarkList(4), ""","clan_idx":4"""),
            (new HttpRequest.ClanMemberDonate(2, 3), ""","character_type":2,"donate_id":3"""),
            (new HttpRequest.ClanMemberReward(1, 2), ""","character_type":1,"division":2"""),
            (new HttpRequest.ClanSearchList(4, 10), ""","character_type":4,"clan_offset":10"""),
            (new HttpRequest.ClanSearchName("a\\b"), ",\"name\":\"a\\\\b\""),
            (new HttpRequest.ClanRank(11, 20), ""","begin":11,"end":20"""),
            (new HttpRequest.ClanRegisterRequest(3, 4), ""","character_type":3,"clan_idx":4"""),
            (new HttpRequest.ClanRegisterCancel(4), ""","clan_idx":4"""),
            (new HttpRequest.ClanHistoryManage(4), ""","clan_idx":4"""),
            (new HttpRequest.ClanHistoryDonate(4), ""","clan_idx":4"""),
        ];
        // Each expected text spells out the fields in their written order, so two swapped fields
        // of the same type, such as skin and symbol, fail here. The notice and the name also show
        // quotes, line breaks, backslashes and Hangul being escaped inside a request.
        foreach (var (request, own) in cases)
            Assert.Equal(
                $$"""{"token":7,"user_idx":5{{own}}}""",
                HttpJson.Write(request with { token = 7, user_idx = 5 })
            );
    }

    [Fact]
    public void Texts_are_escaped_to_plain_ASCII_and_a_missing_one_is_null()
    {
        // The text mixes characters that must be escaped with some that must not. Control
        // characters, DEL, the Hangul letter and < become escapes, while /, >, & and ' stay as
        // they are.
        var login = new HttpRequest.AuthLogin("a\"\\\b\f\n\r\t\u0001</>&'\u007f한", null!, 2);

        string json = HttpJson.Write(login);

        Assert.Equal(
            """{"auth_id":"a\"\\\b\f\n\r\t\u0001\u003C/>&'\u007F\uD55C","private_key":null,"platform":2}""",
            json
        );
        // Records compare by value, so this one check covers each member, including the null key,
        // which must come back as null and not as an empty text.
        Assert.Equal(login, HttpJson.Read<HttpRequest.AuthLogin>(json));
    }

    [Fact]
    public void An_answer_fills_its_rows_and_leaves_what_it_lacks_at_null()
    {
        // The member called unknown matches nothing in the record and holds a nested object, so
        // the reader has to skip a whole value, not just one token.
        var answer = HttpJson.Read<HttpResponse.PlayEpisodeRepeatEnd>(
            """
            {"result_code":90102,"token":5,"unknown":{"a":[1]},"result":{"nova":[],"nova_rate":250,"clear":{"gold":30,"exp":7},
             "drop":[{"item_type":8,"item_id":11,"amount":1,"item_idx":"x1","awaken_type":2,"awaken_level":3,
                      "option":[{"position":4,"index":9,"value":60}],"socket":[{"socket_idx":1,"socket_type":2,"chip_id":3}]}]}}
            """
        )!;

        // The numeric result_code becomes the enum member: 90102 reads as MAXIMUM_GOLD.
        Assert.Equal((HttpResponse.ResultCodeType.MAXIMUM_GOLD, 5), (answer.Code, answer.token));
        Assert.Equal((250, 30, 7), (answer.result.nova_rate, answer.result.clear.gold, answer.result.clear.exp));
        // An empty list that was sent stays an empty list, and one that was not sent stays null,
        // so a caller of this answer can tell the two apart and has to allow for null.
        Assert.Empty(answer.result.nova!);
        Assert.Null(answer.result.nova_fail);
        var drop = Assert.Single(answer.result.drop);
        Assert.Equal(
            (8, 11, 1, "x1", 2, 3),
            (drop.item_type, drop.item_id, drop.amount, drop.item_idx, drop.awaken_type, drop.awaken_level)
        );
        // Options and sockets are rows within a row. Each number in the JSON differs from its
        // neighbours, so a value landing in the wrong member shows up.
        Assert.Equal((4, 9, 60), (drop.option![0].position, drop.option[0].index, drop.option[0].value));
        Assert.Equal((1, 2, 3), (drop.socket![0].socket_idx, drop.socket[0].socket_type, drop.socket[0].chip_id));
    }

    [Fact]
    public void A_clan_answer_reads_a_text_it_lacks_as_empty()
    {
        // Only the clan's index is sent, so the texts checked below are all missing from the JSON.
        // The other two answers do without result_code and token as well, and are read all the
        // same.
        var clan = HttpJson
            .Read<HttpResponse.ClanBasic>("""{"result_code":0,"token":1,"result":{"clan_idx":4}}""")!
            .result;
        var found = HttpJson.Read<HttpResponse.ClanSearchList>("""{"result":[{"clan_idx":4}]}""")!.result[0];
        var applicant = HttpJson.Read<HttpResponse.ClanMemberRegisterList>("""{"result":[{"user_idx":9}]}""")!;

        // The rule holds for a text that is the result itself, for texts in a result object and
        // for texts in listed rows. Callers may use them without a null check.
        Assert.All(
            [
                HttpJson.Read<HttpResponse.ClanLeavetime>("{}")!.result,
                clan.name,
                clan.reg_time,
                clan.notice,
                clan.battle_notice,
                clan.master_nickname,
                found.name,
                found.notice,
                applicant.result[0].nickname,
                applicant.result[0].reg_time,
            ],
            text => Assert.Equal("", text)
        );
    }

    [Fact]
    public void The_clients_own_members_never_travel()
    {
        // The JSON tries to set m_GatherCount to 9, and the record must ignore it and keep 0. A
        // member with the m_ prefix belongs to the client's own state, so an answer can neither
        // set it nor carry it.
        var ship = HttpJson.Read<HttpResponse.ShipListDetail>(
            """{"result":{"m_GatherCount":9,"skill":[{"slot":2,"id":77}]}}"""
        )!;

        // GetSkillID looks a skill up by its slot number, not by its place in the list: slot 2
        // gives 77 although it is the only entry, and slot 1, which is absent, gives 0.
        Assert.Equal(
            (0, "", 77, 0),
            (ship.result.m_GatherCount, ship.result.m_Index, ship.result.GetSkillID(2), ship.result.GetSkillID(1))
        );
        Assert.DoesNotContain("\"m_", HttpJson.Write(ship));
        Assert.DoesNotContain("before_", HttpJson.Write(new HttpResponse.DroneList.Result()));
        // An answer without a result of its own writes only the two members that answers share.
        Assert.Equal("""{"result_code":0,"token":0}""", HttpJson.Write(new HttpResponse.CostumeEquip()));
    }

    [Fact]
    public void The_ship_ready_answers_keep_their_own_member_order()
    {
        // Both records are filled in the same order here, so the difference in the text comes from
        // the types: the attack answer puts result first and the defence answer puts clan_name
        // first. Moving the shared members into one order would break one of them.
        Assert.Equal(
            """{"result_code":0,"token":0,"result":[],"clan_name":"Kites"}""",
            HttpJson.Write(new HttpResponse.ShipAttackReady { result = [], clan_name = "Kites" })
        );
        Assert.Equal(
            """{"result_code":0,"token":0,"clan_name":"Kites","result":[]}""",
            HttpJson.Write(new HttpResponse.ShipDefenceReady { result = [], clan_name = "Kites" })
        );
    }

    /// <summary>
    /// The cases are, in turn, a word where a number belongs, a negative value for an unsigned
    /// member, a number where a text belongs, an object where a list belongs, and JSON that is cut
    /// off. ThrowsAny also accepts types derived from JsonException, so callers need to catch only
    /// that one.
    /// </summary>
    [Theory]
    [InlineData("""{"result":[{"user_idx":"many"}]}""")]
    [InlineData("""{"result":[{"user_idx":-1}]}""")]
    [InlineData("""{"result":[{"nickname":5}]}""")]
    [InlineData("""{"result":{}}""")]
    [InlineData("""{"result":[""")]
    public void A_wrong_answer_fails_in_one_known_way(string json) =>
        Assert.ThrowsAny<JsonException>(() => HttpJson.Read<HttpResponse.PvpList>(json));

    /// <summary>
    /// Case and a trailing slash both count. A path that names no command gives 0 instead of
    /// throwing, so callers have to test for 0.
    /// </summary>
    [Theory]
    [InlineData("/auth/login", 4)]
    [InlineData("/mission/list/complete/unrewarded", 81)]
    [InlineData("/inventory/select", 314)]
    [InlineData("/AUTH/LOGIN", 0)]
    [InlineData("/auth/login/", 0)]
    [InlineData("/raid/skill/info", 0)]
    [InlineData("", 0)]
    public void Only_an_exact_path_names_a_command(string path, int command) =>
        Assert.Equal(command, (int)HttpRequest.GetCommandByString(path));

    [Fact]
    public void The_dump_has_a_line_for_each_row_and_no_token()
    {
        // The token has a value that would be easy to spot, yet the exact comparison below leaves
        // no room for it in any line.
        var answer = HttpJson.Read<HttpResponse.LottoHistoryPrev>(
            """{"token":987654,"result":[{"auto":1,"values":[3,4]}],"value_list":[4]}"""
        )!;

        // The drawn numbers come after the rows, as the answer lists them.
        Assert.Equal(["\t\t auto : 1\t values : [3, 4, ]", "\t\t value_list : [4, ]"], RecordDump.Lines(answer));
        // Names passed after the answer are left out of the dump. They match whole names: hiding
        // values drops that member from the row but keeps value_list.
        Assert.Equal(["\t\t auto : 1", "\t\t value_list : [4, ]"], RecordDump.Lines(answer, "values"));
        // The match list writes its opposing clan on the row's own line, after a line break.
        var match = HttpJson.Read<HttpResponse.ClanBattleMatchList>(
            """{"result":[{"flag":1,"clan_score":2,"vs_clan":{"clan_idx":7,"name":"Kites"}}]}"""
        )!;
        // Hiding goes by the plain name at both levels. Hiding score removes it from the row and
        // from the opposing clan but leaves clan_score, and hiding clan_flag leaves vs_clan.flag,
        // which is written as 0 because the JSON lacks it.
        string[] quiet = ["score", "clan_flag", "level", "skin", "symbol", "rank", "win", "draw", "lose"];
        Assert.Equal(
            ["\t\t flag : 1\t clan_score : 2\n\t vs_clan.clan_idx : 7\t vs_clan.name : Kites\t vs_clan.flag : 0"],
            RecordDump.Lines(match, quiet, ["vs_clan"])
        );
    }

    /// <summary>Another player's piece tells each transcend slot's level only; its progress is its owner's.</summary>
    [Fact]
    public void Another_players_transcend_slot_is_written_without_its_progress()
    {
        var beyond = new HttpResponse.Response.PieceBeyond { slot = 2, level = 3 };
        // Both kinds of piece are held as their common base, PieceDetail, and must write the slot
        // alike. The expected text closes the object right after level, so a further member such
        // as exp would make the check fail.
        foreach (
            var piece in new HttpResponse.Response.PieceDetail[]
            {
                new HttpResponse.Vs1Start.EquipList { beyond = [beyond] },
                new HttpResponse.TargetEquipmentInfo.Result { beyond = [beyond] },
            }
        )
            Assert.Contains("\"beyond\":[{\"slot\":2,\"level\":3}]", HttpJson.Write(piece));
    }

    /// <summary>Answers whose rows share a base with other rows still write their members in their own order.</summary>
    public static TheoryData<Type, string, string[]> OrderedAnswers =>
        new()
        {
            {
                // A reward row's kind, id and amount lead the members of the drop built on it.
                typeof(HttpResponse.PlayChapterReward),
                """{"result":[{"awaken_level":2,"item_idx":"e5","amount":1,"item_id":31,"item_type":8}]}""",
                ["\t\t item_type : 8\t item_id : 31\t amount : 1\t item_idx : e5\t awaken_type : 0\t awaken_level : 2"]
            },
            {
                typeof(HttpResponse.RaidRankAll),
                """{"result":[{"clan_name":"Kites","score":9,"rank":1,"nickname":"Wren","user_idx":5}]}""",
                [
                    "\t\t rank : 1\t user_idx : 5\t character_type : 0\t nickname : Wren\t level : 0\t score : 9"
                        + "\t clan_name : Kites",
                ]
            },
            {
                typeof(HttpResponse.HonorFirstClan),
                """{"result":{"costume_id":4,"character_type":2}}""",
                ["\t\t character_type : 2\t equip_list : []\t custom : []\t costume_id : 4"]
            },
            {
                typeof(HttpResponse.ClanBattleMatchList),
                """{"result":[{"vs_clan":{"rank":3,"lose":2,"symbol":1,"name":"Kites","clan_idx":7}}]}""",
                [
                    "\t\t flag : 0\t score : 0\t clan_flag : 0\t clan_score : 0\n\t vs_clan.clan_idx : 7"
                        + "\t vs_clan.name : Kites\t vs_clan.level : 0\t vs_clan.skin : 0\t vs_clan.symbol : 1\t vs_clan.flag : 0\t vs_clan.score : 0"
                        + "\t vs_clan.win : 0\t vs_clan.draw : 0\t vs_clan.lose : 2\t vs_clan.rank : 3",
                ]
            },
            {
                typeof(HttpResponse.ClanBattleRank),
                """{"result":[{"lose":2,"flag":5,"name":"Kites","rank":3,"clan_idx":7}]}""",
                [
                    "\t\t clan_idx : 7\t rank : 3\t name : Kites\t level : 0\t skin : 0\t symbol : 0\t flag : 5"
                        + "\t score : 0\t win : 0\t draw : 0\t lose : 2",
                ]
            },
            {
                typeof(HttpResponse.ClanBattleContribution),
                """{"result":[{"score":4,"flag":1,"nickname":"Wren","user_idx":5}]}""",
                ["\t\t user_idx : 5\t nickname : Wren\t character_type : 0\t level : 0\t flag : 1\t score : 4"]
            },
            {
                typeof(HttpResponse.PvpRewardList),
                """{"result":[{"reward_date":"d","league_type":2,"season_idx":3}]}""",
                ["\t\t season_idx : 3\t league_type : 2\t reward_id : 0\t reward_date : d"]
            },
            {
                typeof(HttpResponse.ClanMemberReward),
                """{"result":[{"item_idx":"e1","amount":5,"item_type":2}]}""",
                ["\t\t item_type : 2\t item_id : 0\t amount : 5\t item_idx : e1\t awaken_type : 0\t awaken_level : 0"]
            },
            {
                typeof(HttpResponse.MailRecvOne),
                """{"result":{"item_idx":"e1","amount":5}}""",
                ["\t\t item_type : 0\t item_id : 0\t amount : 5\t item_idx : e1\t option : []"]
            },
            {
                typeof(HttpResponse.MailList),
                """{"result":[{"reg_time":"t","str_idx":4,"mail_idx":"m1"}]}""",
                ["\t\t mail_idx : m1\t item_type : 0\t item_id : 0\t amount : 0\t str_idx : 4\t reg_time : t"]
            },
            {
                typeof(HttpResponse.MailRecvAll),
                """{"result":[{"mail_idx":"m1"}]}""",
                ["\t\t mail_idx : m1\t item_type : 0\t item_id : 0\t amount : 0"]
            },
            {
                typeof(HttpResponse.TargetDroneInfo),
                """{"result":{"skill6":6,"part1":1,"drone_id":9}}""",
                [
                    "\t\t drone_id : 9\t level : 0\t rank_level : 0\t part1 : 1\t part2 : 0\t part3 : 0\t skill1 : 0"
                        + "\t skill2 : 0\t skill3 : 0\t skill4 : 0\t skill5 : 0\t skill6 : 6",
                ]
            },
            {
                typeof(HttpResponse.ShipAttackList),
                """{"attack_time":"t","result":[{"item_state":1,"nickname":"Wren","user_idx":5,"item_type_list":[2]}]}""",
                [
                    "\t\t user_idx : 5\t character_type : 0\t nickname : Wren\t level : 0\t item_state : 1"
                        + "\t item_type_list : [2, ]",
                    "\t\t attack_time : t",
                ]
            },
            {
                typeof(HttpResponse.ShipDefenceList),
                """{"result":[{"state":1,"nickname":"Wren","user_idx":5}]}""",
                ["\t\t user_idx : 5\t character_type : 0\t nickname : Wren\t level : 0\t state : 1"]
            },
            {
                typeof(HttpResponse.ShipAttackReady),
                """{"clan_name":"Kites","result":[{"ship_id":3}]}""",
                ["\t\t ship_id : 3\t level : 0\t position_slot : 0", "\t\t clan_name : Kites"]
            },
            {
                typeof(HttpResponse.ShipDefenceReady),
                """{"result":[{"ship_id":3}],"clan_name":"Kites"}""",
                ["\t\t clan_name : Kites", "\t\t ship_id : 3\t level : 0\t position_slot : 0"]
            },
            {
                typeof(HttpResponse.ShipEnemyDrone),
                """{"result":[{"skill1":2,"drone_id":9}]}""",
                [
                    "\t\t drone_id : 9\t level : 0\t rank_level : 0\t part1 : 0\t part2 : 0\t part3 : 0\t skill1 : 2"
                        + "\t skill2 : 0\t skill3 : 0\t skill4 : 0\t skill5 : 0\t skill6 : 0",
                ]
            },
            {
                typeof(HttpResponse.ShipDefenceEnd),
                """{"result":{"multiple":1,"amount":5}}""",
                ["\t\t item_type : 0\t item_id : 0\t amount : 5\t multiple : 1"]
            },
            {
                typeof(HttpResponse.ClanBattleReady),
                """{"result":{"flag":1,"drone_list":[{"rank_level":2,"level":3,"drone_id":9}]}}""",
                [
                    "\t\t flag : 1",
                    "\t\t drone_id : 9\t level : 3\t rank_level : 2\t part1 : 0\t part2 : 0\t part3 : 0"
                        + "\t skill1 : 0\t skill2 : 0\t skill3 : 0\t skill4 : 0\t skill5 : 0\t skill6 : 0",
                ]
            },
        };

    /// <summary>
    /// The JSON in the cases gives its keys in another order than the expected lines, so the order
    /// must come from the record and cannot be copied from the input. Members missing from the JSON
    /// are still written, numbers as 0 and lists as []: a mail with only mail_idx also shows its
    /// kind, id and amount as 0. Nothing is hidden here, and vs_clan is the one member written on
    /// its row's own line.
    /// </summary>
    [Theory]
    [MemberData(nameof(OrderedAnswers))]
    public void The_dump_writes_each_record_in_its_answers_order(Type type, string json, string[] lines) =>
        Assert.Equal(lines, RecordDump.Lines((HttpResponse.Response)HttpJson.Read(json, type)!, [], ["vs_clan"]));

    [Fact]
    public void A_free_takes_time_is_read_once_until_it_is_set_again()
    {
        // The spaces around the date are deliberate: the reading has to put up with them. Until
        // the first GetLastTime call, m_LastTime holds DateTime.MinValue.
        var row = new HttpResponse.ShopFreeList.Result { last_time = " 2030-01-02 03:04:05 " };
        Assert.Equal(DateTime.MinValue, row.m_LastTime);
        Assert.Equal(new DateTime(2030, 1, 2, 3, 4, 5), row.GetLastTime());

        row.last_time = new DateTime(2031, 5, 6).ToString();
        // Changing the text alone has no effect, because GetLastTime keeps the value it read
        // first, here the year 2030. Code that replaces last_time must call SetLastTime to have
        // the new text read.
        Assert.Equal(2030, row.GetLastTime().Year);
        row.SetLastTime();
        Assert.Equal(new DateTime(2031, 5, 6), row.GetLastTime());
    }

    /// <summary>
    /// A missing text, an empty one and a word that is no date must all end in the same
    /// FormatException, so null does not surface as a different kind of error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    public void An_unreadable_free_take_time_fails_to_the_caller_and_keeps_what_was_held(string? text)
    {
        var unread = new HttpResponse.ShopFreeList.Result { last_time = text! };
        Assert.Throws<FormatException>(() => unread.GetLastTime());
        // The second call shows that a failed reading is not remembered as done: it tries again
        // and fails again, and does not hand out DateTime.MinValue as if it were a time.
        Assert.Throws<FormatException>(() => unread.GetLastTime());
        Assert.Equal(DateTime.MinValue, unread.m_LastTime);

        var read = new HttpResponse.ShopFreeList.Result { last_time = "2030-01-02 03:04:05" };
        // This call makes the row hold the 2030 time, which the failing SetLastTime below must not
        // disturb.
        read.GetLastTime();
        read.last_time = text!;
        Assert.Throws<FormatException>(() => read.SetLastTime());
        // The held time is replaced only once the new text has been read successfully, so the
        // older value survives the failure.
        Assert.Equal(new DateTime(2030, 1, 2, 3, 4, 5), read.GetLastTime());
    }
}

/// <summary>The records rehearsed on another thread are read on this one without compiling anything.</summary>
public class HttpJsonRehearsalTests
{
    [Fact]
    public void A_record_rehearsed_elsewhere_is_read_here_without_compiling_and_every_command_rehearses()
    {
        // The rehearsal runs on a thread of its own, and Join waits until it is finished. Without
        // the wait, the count below could start while the record was still being prepared.
        var elsewhere = new Thread(() => HttpJson.Rehearse(typeof(HttpResponse.Vs1Rank)));
        elsewhere.Start();
        elsewhere.Join();
        // The user index is the largest ulong in its quoted form, so the measured reading also
        // takes the path for numbers sent as text.
        const string json = """
            {"result_code":0,"token":3,"result":[{"rank":1,"user_idx":"18446744073709551615","vs1_character":2,
            "nickname":"Ace","level":40,"score":1200,"clan_name":"Wings"}]}
            """;

        // What reading anything compiles here first is compiled before the count begins.
        HttpJson.Write(HttpJson.Read<HttpRequest.UserInfo>("{}")!);
        // Only this thread's compilations are counted, so work on other threads, such as tests
        // running in parallel, does not disturb the figure.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var answer = HttpJson.Read<HttpResponse.Vs1Rank>(json)!;
        string written = HttpJson.Write(answer);
        // The difference is taken before the assertions, so whatever they compile is not counted.
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal("Ace", answer.result[0].nickname);
        Assert.Contains("\"clan_name\":\"Wings\"", written);
        // Unrehearsed, the same reading compiles about a hundred methods here.
        Assert.InRange(compiled, 0, 5);
        // This sweep has no assertion: it fails if rehearsing the request or answer type of any
        // listed command throws. It stands after the measurement so that its own compiling on this
        // thread stays out of the count.
        foreach (var command in CommandInfo.All)
        {
            HttpJson.Rehearse(command.Request);
            HttpJson.Rehearse(command.Response);
        }
    }
}
