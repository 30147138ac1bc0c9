/*
 * Checks the gear score of profile pieces and chat-linked pieces, how a ship's or drone's timed
 * state ends, and how a trip's loads are counted. The constructor installs small tables with round
 * values, stops the clock and sets the server time gap, so each expected number can be worked out
 * by hand. The tests build answer rows directly, without a network, call a member that works with
 * those tables and the global data, and compare the outcome. The clock, the gap and the owner's
 * research are static, so Dispose replaces them after each test.
 */
using System.Globalization;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>What the rows of answers work out with the tables and the mirror.</summary>
public sealed class AnswerRowTests : TableTest
{
    /// <summary>
    /// The two items differ only in id and group, so a difference between their scores comes from
    /// the rules for weapons and accessories.
    /// </summary>
    const int Rifle = 1;
    const int Ring = 2;

    public AnswerRowTests()
    {
        // With time stopped, an age written by Ago is still the same age when the row is read, so
        // a case can stand exactly on a limit, such as 30 seconds of 30.
        Clock.Wall = new StoppedClock();
        zorGlobalData.ms_ServerTimeGap = TimeSpan.FromHours(9);
        zorGlobalData.ms_TargetEvery = new();
        // The times are seconds and bound the states GatherMoving and Rearrange. The weights turn
        // option values into score: attack counts whole and HP half, so 41 HP gives 20.5.
        Install(
            new zorTableCommon
            {
                m_ShipGatherMovingTime = 60,
                m_ShipArrangeTime = 30,
                m_GearScore =
                [
                    new() { m_Type = OptionType.Attack, m_Value = 1 },
                    new() { m_Type = OptionType.HP, m_Value = 0.5f },
                ],
            }
        );
        Install(
            new zorTableItem { m_Item = [Item(Rifle, EquipGroupType.Weapon), Item(Ring, EquipGroupType.Accessory)] }
        );
        Install(
            new zorTableItemBaseOption
            {
                m_ItemBaseOption =
                [
                    new()
                    {
                        // Level 1 gives the plain 100, so the step of 10 is paid for each level
                        // above the first.
                        m_Index = 1,
                        m_Option_type = OptionType.Attack,
                        m_Grade1_value = 100,
                        m_Grade1_add_value = 10,
                        m_Limit_break_add = 15,
                        m_Beyond_slot_add = 10,
                    },
                ],
            }
        );
        // No row has index 404, so an option that names it adds nothing and is reported as an
        // error.
        Install(new zorTableItemOption { m_ItemOption = [new() { m_Index = 1, m_Option_type = OptionType.HP }] });
        Install(
            new zorTableItemMaterial
            {
                m_ItemMaterial =
                [
                    new()
                    {
                        m_Id = 9,
                        m_Option_type_1 = OptionType.Attack,
                        m_Value_1 = 25,
                    },
                ],
            }
        );
        Install(
            new zorTableItemAwaken
            {
                m_ItemAwaken =
                [
                    new()
                    {
                        // This 1000 stands far above the other values, so it would show at once if
                        // it were counted at awaken level 0. The Fire row below gives attack and
                        // HP together: 10 + 100 / 2 = 60.
                        m_Awaken_type = AwakenType.Ice,
                        m_Grade = 1,
                        m_Option_type_1 = OptionType.Attack,
                        m_Value_1 = 1000,
                    },
                    new()
                    {
                        m_Awaken_type = AwakenType.Fire,
                        m_Grade = 1,
                        m_Option_type_add = OptionType.HP,
                        m_value_add = 100,
                        m_Option_type_1 = OptionType.Attack,
                        m_Value_1 = 10,
                    },
                ],
            }
        );
        // m_Value2 is a share in ten-thousandths: 1000 adds 10 percent and 500 adds 5. m_Value1
        // lists the option types raised for the BaseAttribute types, and the socket numbers for
        // Weapon_Socket.
        Install(
            new zorTableLapSkill
            {
                m_LapSkill =
                [
                    new()
                    {
                        m_Skill_id = 1,
                        m_Skill_level = 1,
                        m_Type = LabSkillType.Weapon_BaseAttribute,
                        m_Value1 = [(int)OptionType.Attack],
                        m_Value2 = 1000,
                    },
                    new()
                    {
                        m_Skill_id = 2,
                        m_Skill_level = 0,
                        m_Type = LabSkillType.Weapon_Socket,
                        m_Value1 = [1],
                        m_Value2 = 500,
                    },
                    new()
                    {
                        m_Skill_id = 3,
                        m_Skill_level = 1,
                        m_Type = LabSkillType.Weapon_Socket,
                        m_Value1 = [1],
                        m_Value2 = 2000,
                    },
                    new()
                    {
                        m_Skill_id = 4,
                        m_Skill_level = 1,
                        m_Type = LabSkillType.Accessory_BaseAttribute,
                        m_Value1 = [(int)OptionType.Attack, (int)OptionType.Attack],
                        m_Value2 = 2000,
                    },
                ],
            }
        );
    }

    public override void Dispose()
    {
        Clock.Wall = TimeProvider.System;
        zorGlobalData.ms_ServerTimeGap = default;
        zorGlobalData.ms_TargetEvery = new();
        base.Dispose();
    }

    [Fact]
    public void A_piece_in_a_profile_counts_its_owners_research()
    {
        var piece = new HttpResponse.TargetEquipmentInfo.Result
        {
            equip_id = Rifle,
            level = 2,
            limit_level = 1,
            beyond = [new() { slot = 1, level = 3 }],
            option = Options(),
            socket = [new() { socket_idx = 1, chip_id = 9 }],
        };
        // The base is 100 + 10 for level 2 + 15 for the limit break + 3 * 10 for the beyond level
        // = 155. Of the options only position 4 counts, 41 / 2 = 20.5: position 3 is passed over
        // and index 404 has no row. The chip adds 25, and awaken level 0 leaves out the Ice row.
        Assert.Equal(155 + 20.5f + 25, piece.GetGearScore(AwakenType.Ice, 0, zorGlobalData.GearScoreType.All));

        // The score looks the research up at each call, so the same piece scores higher below
        // without being changed itself.
        zorGlobalData.ms_TargetEvery.research_skill_list =
        [
            new() { skill_id = 1, level = 1 },
            new() { skill_id = 2, level = 0 },
        ];

        // Research 1 raises the base of 155 by 10 percent, and the gain of 15.5 is cut to 15,
        // giving 170. Research 2 raises the chip in socket 1 by 5 percent to 26.25, uncut. The HP
        // option belongs to the defence side, so it is missing here and is all that the next check
        // finds.
        Assert.Equal(1000 + 170 + 26.25f, piece.GetGearScore(AwakenType.Ice, 1, zorGlobalData.GearScoreType.Attack));
        Assert.Equal(20.5f, piece.GetGearScore(AwakenType.Ice, 1, zorGlobalData.GearScoreType.Defense));
    }

    /// <summary>
    /// A profile's piece, step by step: a rifle and a ring of one attack base option worth 100 at level 1, 10 a level,
    /// 15 a limit break and 10 a beyond level; HP options weigh a half.
    /// </summary>
    public static TheoryData<string, float, string> ProfilePieces() =>
        new()
        {
            { "rifle", 100, "" },
            { "rifle limit:2", 130, "" },
            { "rifle beyond:2x3", 100, "" },
            { "rifle beyond:1x3 beyond:1x5", 130, "" },
            { "rifle level:5 limit:1 research:1x1", 170, "" },
            { "rifle level:5 limit:1 research:1x0", 155, "" },
            { "rifle option:3x40 option:4x40", 120, "" },
            { "rifle option:4x40 option:5x404", 120, "ItemOption Index is None: 404" },
            { "ring option:4x40", 100, "" },
            { "ring research:4x1", 120, "" },
            { "ring research:1x1", 100, "" },
            { "rifle rune:1x9 research:2x0 research:3x1", 126.25f, "" },
            { "rifle rune:1x9 research:3x1 research:2x0", 130, "" },
            { "rifle rune:2x9 research:2x0", 125, "" },
            { "rifle rune:1x0", 100, "" },
            { "rifle rune:1x77 research:99x1 research:1x1", 110, "" },
            { "rifle awaken:fire", 160, "" },
            { "rifle awaken:fire attack", 110, "" },
            { "rifle awaken:fire defence", 50, "" },
            { "rifle awaken:none", 100, "" },
            { "nothing", 0, "Equipdata is None: 77" },
        };

    /// <summary>
    /// The cases build on the bare rifle's 100. Of two beyond entries for slot 1 the first counts,
    /// so 1x3 before 1x5 gives 130, and an entry for slot 2 adds nothing. An option at position 4
    /// counts for the rifle, 40 / 2 = 20, but not for the ring. Chip 0, an unknown chip and an
    /// unknown research add nothing and report nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(ProfilePieces))]
    public void A_profile_piece_scores_each_of_its_parts(string parts, float score, string error)
    {
        // Id 77 is in no table. The word "nothing" matches no case of the switch, so the id stays,
        // the score is 0 and the missing item is reported.
        var piece = new HttpResponse.TargetEquipmentInfo.Result { equip_id = 77, level = 1 };
        var (awakenType, awakenLevel, side) = (AwakenType.Fire, 0, zorGlobalData.GearScoreType.All);
        zorGlobalData.ms_TargetEvery.research_skill_list = [];
        foreach (var part in parts.Split(' '))
        {
            // A part is a name, name:value or name:AxB. Without a colon the whole part is the
            // name, and a value that is no pair leaves a and b at 0, so "limit:2" is read from
            // value and "beyond:1x3" from a and b.
            var (name, value) = part.Split(':') is [var first, var second] ? (first, second) : (part, "");
            var (a, b) = value.Split('x') is [var x, var y] ? (int.Parse(x), int.Parse(y)) : (0, 0);
            switch (name)
            {
                case "rifle" or "ring":
                    piece.equip_id = name == "rifle" ? Rifle : Ring;
                    break;
                case "level":
                    piece.level = int.Parse(value);
                    break;
                case "limit":
                    piece.limit_level = int.Parse(value);
                    break;
                case "beyond":
                    (piece.beyond ??= []).Add(new() { slot = a, level = b });
                    break;
                // The value 404 doubles as the missing index; other values go with the HP row at
                // index 1.
                case "option":
                    (piece.option ??= []).Add(
                        new()
                        {
                            position = a,
                            index = b == 404 ? 404 : 1,
                            value = b,
                        }
                    );
                    break;
                // Socket number, then chip id. Research 2 covers socket 1 alone, so chip 9 in
                // socket 2 keeps its plain 25.
                case "rune":
                    (piece.socket ??= []).Add(new() { socket_idx = a, chip_id = b });
                    break;
                // The order written is kept, because the first research that covers a socket wins:
                // 2x0 before 3x1 raises the chip's 25 to 26.25, the other order to 30. Research 4
                // names Attack twice yet raises the ring once, by 20 percent, and the weapon
                // research 1 leaves the ring at 100.
                case "research":
                    zorGlobalData.ms_TargetEvery.research_skill_list.Add(new() { skill_id = a, level = b });
                    break;
                case "awaken":
                    // The type stays Fire in each case; level 0 alone stands for a piece that is
                    // not awakened.
                    awakenLevel = value == "none" ? 0 : 1;
                    break;
                case "attack" or "defence":
                    side = name == "attack" ? zorGlobalData.GearScoreType.Attack : zorGlobalData.GearScoreType.Defense;
                    break;
            }
        }

        Assert.Equal(score, piece.GetGearScore(awakenType, awakenLevel, side));
        // An empty error text asks for no error at all, not for a blank one.
        Assert.Equal(error == "" ? [] : [error], Errors);
    }

    /// <summary>
    /// Level 2 gives a base of 110. The rifle's option at position 4 adds 20, its half point cut
    /// off where a profile's piece keeps 20.5, and the ring gets nothing from its options. The
    /// awakening and the chip are filled in but add nothing, and an unknown item scores 0.
    /// </summary>
    [Theory]
    [InlineData(Rifle, 130)]
    [InlineData(Ring, 110)]
    [InlineData(77, 0)]
    public void A_linked_piece_counts_only_plain_options(int item, int score)
    {
        var piece = new HttpResponse.ChatInfoEquipment.Result
        {
            equip_id = item,
            level = 2,
            awaken_type = 2,
            awaken_level = 1,
            option = Options(),
            socket = [new() { chip_id = 9 }],
        };

        Assert.Equal(score, piece.GetGearScore(zorGlobalData.GearScoreType.All));
    }

    /// <summary>
    /// A ship 75 seconds into a move of 60 becomes Gathering, dated 15 seconds ago when the move
    /// ended, with its loads back at 0. A rearrangement is over at exactly 30 seconds and keeps the
    /// loads. A start 5 seconds ahead leaves 30 + 5 = 35. Gathering has no end of its own, so it
    /// stays and reports 0.
    /// </summary>
    [Theory]
    [InlineData(ShipState.GatherMoving, 59, 1, ShipState.GatherMoving, 59, 2)]
    [InlineData(ShipState.GatherMoving, 75, 0, ShipState.Gathering, 15, 0)]
    [InlineData(ShipState.Rearrange, -5, 35, ShipState.Rearrange, -5, 2)]
    [InlineData(ShipState.Rearrange, 30, 0, ShipState.StandBy, 0, 2)]
    [InlineData(ShipState.Gathering, 500, 0, ShipState.Gathering, 500, 2)]
    public void A_timed_state_ends_when_it_was_due(
        ShipState state,
        int age,
        int remaining,
        ShipState then,
        int ageThen,
        int loads
    )
    {
        var ship = new HttpResponse.ShipListDetail.Result
        {
            ship_state = (int)state,
            action_time = Ago(age),
            m_GatherCount = 2,
        };

        // Reading the remaining time is what moves an ended state on, so this check must come
        // before the one that compares the state, its date and the loads.
        Assert.Equal(remaining, ship.m_RemainTime);
        Assert.Equal(
            ((int)then, ServerDate.Read(Ago(ageThen)), loads),
            (ship.ship_state, ship.m_ActionTime, ship.m_GatherCount)
        );
    }

    /// <summary>The client dates a state it moves on to in the device's own general form, and reads it back.</summary>
    [Theory]
    [InlineData("dd.MM.yyyy", "HH:mm:ss")]
    [InlineData("M/d/yyyy", "h:mm:ss tt")]
    [InlineData("yyyy. M. d.", "tt h:mm:ss")]
    public void A_state_moved_on_by_the_client_is_dated_in_the_devices_form(string date, string time)
    {
        // The invariant culture is read-only; only a clone accepts other patterns.
        var device = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (device.DateTimeFormat.ShortDatePattern, device.DateTimeFormat.LongTimePattern) = (date, time);
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = device;
        try
        {
            var drone = new HttpResponse.ShipPropertyDroneList.Result
            {
                drone_state = (int)ShipState.Rearrange,
                action_time = Ago(45),
            };
            // Rearranging takes 30 seconds, so a state begun 45 seconds ago was due 15 seconds
            // ago. That moment, not the present one, must become the new date.
            var due = ServerDate.Read(Ago(15));

            Assert.Equal(0, drone.m_RemainTime);
            Assert.Equal(due.ToString($"{date} {time}", device), drone.action_time);
            Assert.Equal(due, drone.m_ActionTime);
        }
        finally
        {
            // Put back even when a check fails, or later code on this thread would use the case's
            // date form.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_state_with_an_unreadable_time_is_over()
    {
        var drone = new HttpResponse.ShipPropertyDroneList.Result
        {
            drone_state = (int)ShipState.Rearrange,
            action_time = "?",
        };

        Assert.Equal((0, (int)ShipState.StandBy), (drone.m_RemainTime, drone.drone_state));
    }

    /// <summary>
    /// Loads come on top of the 2 already counted: 250 seconds at 100 a load make 2 more and leave
    /// 50 to the next. At exactly 200 the next load is a full 100 away. A start 3 seconds ahead
    /// adds none and leaves 103. With a gather time of 0 both arguments keep what they held.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 50, 4)]
    [InlineData(200, 100, 100, 4)]
    [InlineData(-3, 100, 103, 2)]
    [InlineData(250, 0, -1, -1)]
    public void A_trip_counts_its_loads(int age, int gatherTime, int nextIn, int loads)
    {
        var ship = new HttpResponse.ShipListDetail.Result
        {
            ship_state = (int)ShipState.Gathering,
            action_time = Ago(age),
            m_GatherCount = 2,
        };
        var (next, count) = (-1, -1);

        ship.GetGatherInfo(gatherTime, ref next, ref count);

        Assert.Equal((nextIn, loads), (next, count));
    }

    /// <summary>
    /// A negative age gives a time still to come, as in the cases of -5 and -3.
    /// </summary>
    static string Ago(int seconds) => ServerDate.Write(zorGlobalData.GetServerNowTime().AddSeconds(-seconds));

    static zorTableItem.Item Item(int id, EquipGroupType group) =>
        new()
        {
            m_Id = id,
            m_Group = group,
            m_Grade = EquipGrade.E,
            m_Base_option_1 = 1,
        };

    /// <summary>
    /// At most one of the three counts: 500 at position 3 would add 250 and stand out, the half of
    /// 41 shows whether a score is cut to a whole number, and index 404 has no row.
    /// </summary>
    static List<HttpResponse.Response.Option> Options() =>
        [
            new()
            {
                position = 3,
                index = 1,
                value = 500,
            },
            new()
            {
                position = 4,
                index = 1,
                value = 41,
            },
            new()
            {
                position = 5,
                index = 404,
                value = 9,
            },
        ];

    sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
    }
}
