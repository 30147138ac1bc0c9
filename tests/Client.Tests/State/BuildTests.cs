/*
 * Checks the sums made from one small build: stats, equipment screen, gear scores, battle
 * description and the figures of other players, with auto equip and red dots beside them. The
 * constructor installs small tables. A test then fills the static lists of zorGlobalData, mostly
 * through Own, Wear and WearGrownRifle, and reads results through Stats, SetUp or the function
 * under test. Own scores a piece as it is added, so whatever should count must be in place before
 * it or be followed by a new scoring. One value can be flat in one sum and a share in another.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGameDefines.OptionType;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>One small build, worked out by hand for each of the sums that differ on purpose.</summary>
public sealed class BuildTests : MirrorTest
{
    /// <summary>
    /// Item IDs of rows in InstallEquipment. Earring has no base option, so it shows set bonuses by
    /// themselves; PlainRifle shares the rifle's base option and is the Marine's default gear.
    /// </summary>
    const int Rifle = 1,
        Helmet = 2,
        Suit = 3,
        Earring = 4,
        PlainRifle = 5;
    const int Rune = 50,
        Costume = 60,
        Drone = 70,
        TeamDrone = 71;
    /// <summary>
    /// Shot and HeavyShot are variants of one skill, told apart by m_Slot_id in their description
    /// rows. The last three belong to drones and have their rows in zorTableSkillDrone.
    /// </summary>
    const int Shot = 10,
        HeavyShot = 11,
        Toughness = 12,
        FireSkill = 13,
        TeamSkill = 1000001,
        DroneShot = 1000002,
        DronePassive = 1000003;

    /// <summary>
    /// The installed table holds this same object, so a test that changes its type or gear range
    /// changes the row that the code under test looks up. xUnit creates the class anew for each
    /// test case, which brings the starting values back.
    /// </summary>
    readonly zorTableStage.Stage stage = new()
    {
        m_Index = 1,
        m_Type = StageType.Dungeon_Episode,
        m_Gear_point_min = 1000,
        m_Gear_point_max = 2000,
    };

    public BuildTests()
    {
        InstallCharacter();
        InstallEquipment();
        InstallCollections();
        Install(new zorTableStage { m_Stage = [stage] });
        // SetupCenterPlayerInfo takes no stage argument; the stage of a battle is found through
        // this static index.
        ms_PlayStageIndex = stage.m_Index;
    }

    [Fact]
    public void A_weapon_counts_differently_in_stats_score_battle_and_raid()
    {
        WearGrownRifle();

        // Base option: 5 + 6 + 8 = 19, or as 5 % of 777, 38 + 14 = 52. Research adds 10 %, and 15 % to the rune.
        // Added option: 200, or 200 % of the base option's 5.
        Assert.Equal([777 + 57 + 10, 300 + 103 + 15, 1234], Stats());
        // The score takes the base option as flat: 19 and its 10 % make 20.9, cut to 20. The added
        // 200 joins it and the attack weight of 2 is applied. The rune's defence has weight 1 and
        // keeps its fraction.
        Assert.Equal(
            (2 * (20 + 200), 103 + 15.45f),
            (ms_EquipmentList[0].m_GearScoreAttack, ms_EquipmentList[0].m_GearScoreDefense)
        );
        var battle = SetUp().m_EquipAddAttribute.m_Att;
        Assert.Equal(20.9f + 200, battle[Attack], 0.001f);
        Assert.Equal(118.45f, battle[Defense], 0.001f);

        // The member carries the grown rifle again, with the same limit breaks, beyond slot, added
        // option and rune, and a bare one in slot 6. Research comes from the member's record and
        // not from the player's own lists.
        var member = new zo.RaidUserInfo
        {
            research_skill_list =
            {
                new() { skill_id = 1, skill_level = 1 },
                new() { skill_id = 2, skill_level = 1 },
            },
            equipment_list =
            {
                new()
                {
                    slot_id = 1,
                    equip_id = Rifle,
                    level = 1,
                    limit_level = 2,
                    beyond =
                    {
                        new() { slot = 1, level = 4 },
                    },
                    options =
                    {
                        new()
                        {
                            position = 4,
                            index = 1,
                            value = 200,
                        },
                    },
                    sockets =
                    {
                        new() { socket = 2, chip_id = Rune },
                    },
                },
                new()
                {
                    slot_id = 6,
                    equip_id = Rifle,
                    level = 1,
                },
            },
        };
        // The rune counts here as in the owner's score, but the attack share is 2 × 20.1 against
        // the owner's 440, so the added 200 is not taken as a flat value.
        Assert.Equal(2 * (20 + 0.1f) + 118.45f, GetRaidOtherUserEquipmentGS(member), 0.001f);
        // The slot value is the base option with its growth and research, 20.9 cut to 20, without
        // the added option.
        Assert.Equal(20, GetSlotEquipValue(1, Attack));

        // The same rifle is worth the same in another player's hands.
        member.equipment_list.RemoveAt(1);
        // With the bare rifle gone the member wears what the player wears, so the battle totals of
        // the two set-ups have to match.
        var other = new ClinetProtocal.PlayerInfo();
        other.Setup(member);
        var totals = other.m_EquipAddAttribute.m_Att;
        Assert.Equal((Rifle, battle[Attack], battle[Defense]), (other.m_Weapon, totals[Attack], totals[Defense]));
    }

    /// <summary>
    /// Research and sockets are in place before Own, which scores the piece at once. Skill 99 is
    /// logged and the walk goes on to skill 2, whose 15 % of 103 gives the 15.45.
    /// </summary>
    [Fact]
    public void A_rune_passes_over_a_learned_skill_without_a_row_and_says_so()
    {
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);
        Log.Written += Note;
        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = 99, level = 1 });
        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = 2, level = 1 });
        ms_EquipmentListSockets.Add(new() { equip_idx = "rifle", socket = [new() { socket_idx = 2, chip_id = Rune }] });

        Own("rifle", Rifle);
        Log.Written -= Note;

        Assert.Equal(103 + 15.45f, ms_EquipmentList[0].m_GearScoreDefense);
        Assert.Contains("LapSkillTable is Null!  >>      id: 99, level: 1", lines);
    }

    /// <summary>
    /// The lines are counted between the two calls, which shows that the score wrote nothing and
    /// that the single line came from the stats.
    /// </summary>
    [Theory]
    [InlineData("sold")]
    [InlineData("")]
    public void A_worn_slot_without_a_record_is_logged_by_the_stats_and_passed_over_by_the_score(string index)
    {
        Wear(EquipKindType.Weapon, index);
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);
        Log.Written += Note;
        var score = GetEquipmentGS(EquipmentPlayType.Episode, GearScoreType.All);
        var scoreLines = lines.Count;
        Stats();
        Log.Written -= Note;

        Assert.Equal((0f, 0), (score, scoreLines));
        Assert.Equal([$"not find equip_idx: {index}"], lines);
    }

    /// <summary>
    /// A bare rifle has 5 attack, which weight 2 turns into 10. Skill 99 adds nothing and, unlike
    /// in the scoring of the player's own pieces, leaves no line in the log.
    /// </summary>
    [Fact]
    public void A_raid_members_research_without_a_row_is_passed_over_silently()
    {
        var member = new zo.RaidUserInfo
        {
            research_skill_list =
            {
                new() { skill_id = 99, skill_level = 1 },
            },
            equipment_list =
            {
                new()
                {
                    slot_id = 1,
                    equip_id = Rifle,
                    level = 1,
                },
            },
        };
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);
        Log.Written += Note;
        var score = GetRaidOtherUserEquipmentGS(member);
        Log.Written -= Note;

        Assert.Equal(2 * 5f, score);
        Assert.Empty(lines);
    }

    [Fact]
    public void Another_players_unawakened_piece_looks_up_its_awakening_before_its_runes_count()
    {
        // At level 0 the rifle's awakening doubles the defence reached so far, which its rune has not yet raised.
        zorTableItemAwaken.Instance.m_ItemAwaken.Add(
            new()
            {
                m_Id = 1,
                m_Awaken_type = AwakenType.Fire,
                m_Grade = 0,
                m_Option_type_1 = Defense,
                m_Sign_type_1 = 2,
                m_Value_1 = 10000,
            }
        );
        var member = new zo.RaidUserInfo
        {
            equipment_list =
            {
                new()
                {
                    equip_id = Rifle,
                    level = 1,
                    awaken = new() { awaken_type = (int)AwakenType.Fire },
                    sockets =
                    {
                        new() { socket = 2, chip_id = Rune },
                    },
                },
                new()
                {
                    equip_id = Helmet,
                    level = 1,
                    awaken = new() { awaken_type = (int)AwakenType.Ice },
                },
                // Never awakened, and with a rune that has no row: the lookup is still made, the rune passed over.
                new()
                {
                    equip_id = Helmet,
                    level = 1,
                    awaken = new(),
                    sockets =
                    {
                        new() { socket = 1, chip_id = 999 },
                    },
                },
            },
        };
        var other = new ClinetProtocal.PlayerInfo();
        zorGlobalData.ms_WriteLog = true;
        other.Setup(member);
        zorGlobalData.ms_WriteLog = false;

        // 206 would mean that the rune was added before the awakening was applied. The misses are
        // logged in equipment order, and the unknown rune 999 leaves no error of its own.
        Assert.Equal(103, other.m_EquipAddAttribute.m_Att[Defense]);
        Assert.Equal(["not find ItemAwaken type: Ice grade: 0", "not find ItemAwaken type: None grade: 0"], Errors);
    }

    /// <summary>A piece's kind, not its group, chooses the skills that raise another player's runes.</summary>
    [Theory]
    [InlineData(EquipKindType.Helmet, 154.5f)]
    [InlineData(EquipKindType.Panel_L, 103f)]
    public void Another_players_rune_is_raised_by_the_socket_research_of_its_pieces_kind(
        EquipKindType kind,
        float defence
    )
    {
        // The group is Armor in both cases, so the kind alone changes the result: skill 4 raises a
        // helmet's rune by 50 %, from 103 to 154.5, and leaves that of a Panel_L piece at 103.
        const int panel = 77;
        zorTableItem.Instance.m_Item.Add(
            new()
            {
                m_Id = panel,
                m_Kind = kind,
                m_Group = EquipGroupType.Armor,
                m_Grade = EquipGrade.E,
            }
        );
        zorTableLapSkill.Instance.m_LapSkill.Add(
            new()
            {
                m_Skill_id = 4,
                m_Skill_level = 1,
                m_Type = LabSkillType.Armor_Socket,
                m_Value1 = [1, 1],
                m_Value2 = 5000,
            }
        );
        var member = new zo.RaidUserInfo
        {
            research_skill_list =
            {
                new() { skill_id = 4, skill_level = 1 },
            },
            equipment_list =
            {
                new()
                {
                    equip_id = panel,
                    level = 1,
                    sockets =
                    {
                        new() { socket = 1, chip_id = Rune },
                    },
                },
            },
        };
        var other = new ClinetProtocal.PlayerInfo();

        other.Setup(member);

        Assert.Equal(defence, other.m_EquipAddAttribute.m_Att[Defense]);
    }

    /// <summary>
    /// In another player's battle description and gear score a piece of no weapon, armour or accessory group still
    /// walks the skills: a skill of no kind raises it, and the description logs a learned skill without a row.
    /// </summary>
    [Fact]
    public void Another_players_piece_of_no_group_is_raised_by_research_of_no_kind()
    {
        const int badge = 78;
        zorTableItem.Instance.m_Item.Add(
            new()
            {
                m_Id = badge,
                m_Kind = EquipKindType.Costume,
                m_Group = EquipGroupType.None,
                m_Grade = EquipGrade.E,
                m_Base_option_1 = 2,
            }
        );
        // m_Value1 is read by what is being raised. For the base option it is the option type, so
        // skill 5 takes HP from 100 to 150; for the rune it is the socket number, so skill 6 takes
        // 103 to 113.3.
        zorTableLapSkill.Instance.m_LapSkill.AddRange([
            new()
            {
                m_Skill_id = 5,
                m_Skill_level = 1,
                m_Type = LabSkillType.None,
                m_Value1 = [(int)HP],
                m_Value2 = 5000,
            },
            new()
            {
                m_Skill_id = 6,
                m_Skill_level = 1,
                m_Type = LabSkillType.None,
                m_Value1 = [1],
                m_Value2 = 1000,
            },
        ]);
        var member = new zo.RaidUserInfo
        {
            research_skill_list =
            {
                new() { skill_id = 99, skill_level = 1 },
                new() { skill_id = 5, skill_level = 1 },
                new() { skill_id = 6, skill_level = 1 },
            },
            equipment_list =
            {
                new()
                {
                    equip_id = badge,
                    level = 1,
                    sockets =
                    {
                        new() { socket = 1, chip_id = Rune },
                    },
                },
            },
        };
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);
        Log.Written += Note;
        var other = new ClinetProtocal.PlayerInfo();

        other.Setup(member);
        Log.Written -= Note;

        var totals = other.m_EquipAddAttribute.m_Att;
        Assert.Equal((150f, 113.3f), (totals[HP], totals[Defense]));
        Assert.Contains("LapSkillTable is Null!  >>  id : 99, level : 1", lines);
        // The member's gear score counts those raises too.
        var raised = GetRaidOtherUserEquipmentGS(member);
        // Scoring the same member again without research gives the baseline, so the check needs no
        // exact score.
        member.research_skill_list.Clear();
        Assert.True(raised > GetRaidOtherUserEquipmentGS(member), "the research of no kind raised no gear score");
    }

    /// <summary>
    /// In the stats the awakening's 5000 is flat HP; in battle it is 50 % of the HP gathered so
    /// far. The helmet's 100 becomes 150, the suit's 100 makes it 250, and half more gives 375, so
    /// the pieces' order matters.
    /// </summary>
    [Fact]
    public void Awakened_armour_forms_a_set_and_in_battle_takes_its_share_of_the_running_total()
    {
        Wear(EquipKindType.Helmet, Own("helmet", Helmet, awakenLevel: 1));
        Wear(EquipKindType.Suit, Own("suit", Suit, awakenLevel: 1));

        // Each piece has 100 HP and an awakening of 5000 (flat here) and 7 more attack; the set adds 40 defence.
        Assert.Equal([777 + 14, 300 + 40, 1234 + 2 * 5100], Stats());
        // Per piece, 7 attack at weight 2 is 14 and 5100 HP at weight 0.5 is 2550. The set's 40
        // defence counts once, at weight 1.
        Assert.Equal(2 * (14 + 2550) + 40, GetEquipmentGS(EquipmentPlayType.Episode, GearScoreType.All));
        Assert.Equal(28, GetEquipmentGS(EquipmentPlayType.Episode, GearScoreType.Attack));
        var player = SetUp();
        // Comparing whole dictionaries also shows that the awakening's 7 attack has no entry in
        // the battle totals.
        Assert.Equal(
            new Dictionary<OptionType, float> { [HP] = (100 * 1.5f + 100) * 1.5f, [Defense] = 40 },
            player.m_EquipAddAttribute.m_Att
        );
        // The awakening's action skill is added for each awakened piece, hence twice.
        Assert.Equal([FireSkill, FireSkill], player.m_Skill.Select(skill => skill.m_SkillID));
    }

    /// <summary>
    /// The rifle goes on first because WearGrownRifle grows the first entry of the equipment list,
    /// whatever piece that is.
    /// </summary>
    [Fact]
    public void The_equipment_screen_counts_costume_levels_and_takes_drone_missions_flat()
    {
        WearGrownRifle();
        Wear(EquipKindType.Helmet, Own("helmet", Helmet, awakenLevel: 1));
        Wear(EquipKindType.Suit, Own("suit", Suit, awakenLevel: 1));
        ms_CostumeList.Add(new() { costume_id = Costume });
        ms_MissionListCompleteRewarded.AddRange([1, 2]);
        // Costume levels rest on counts made by this call, so it has to follow the rewarded
        // missions and the costume.
        UpdateCostumeMissionCount();
        ms_DroneMissionList.Add(1);
        ms_SkillList_Episode.Add(new() { id = Toughness, level = 1 });

        var sheet = new CharacterSheet(
            zorTableCharacter.Instance.GetDataByCharType(PCType.Marine, 1)!,
            EquipmentPlayType.Episode
        );

        // As the stats count them, but the costume has its two levels and the 11 % HP mission adds 11 HP.
        Assert.Equal(
            [777 + 57 + 10 + 14 + 23, 300 + 103 + 15 + 40 + 30, 1234 + 2 * 5100 + 11],
            new[] { Attack, Defense, HP }.Select(sheet.Total)
        );
        // The stats leave the costume at its bare 20 and take the mission as 11 % of the
        // character's own 1234, 135.74 cut to 135, and not of the HP with gear.
        Assert.Equal([777 + 57 + 10 + 14 + 20, 300 + 103 + 15 + 40 + 30, 1234 + 2 * 5100 + 135], Stats());
        var labels = new Node("sheet");
        foreach (var option in StatSheet.Rows)
            labels.AddChild($"{option}").Add<Label>();
        sheet.Fill(labels);
        // Defence comes to 300 + 103 + 15 + 40 + 30 = 488, so the rate is 488 / 2988, about 16.33
        // %. Nothing in the build gives PVP defence, and its rows show a zero instead of staying
        // blank.
        var defence = sheet.Total(Defense);
        Assert.Equal(
            ($"{defence / (defence + 2500f) * 100:0.##}%", "0", "0%"),
            (Text(Defense_Rate), Text(PVP_Defense), Text(PVP_Defense_Rate))
        );

        string Text(OptionType option) => labels.Require<Label>($"{option}").Text;
    }

    /// <summary>
    /// Two accessories give nothing, although the set row has 40 for two pieces. Three give 300,
    /// and five add up the steps for three, four and five: 54300. Attack stays at 777, so the added
    /// 900 is left out, while a weapon's option at the same position counts.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 300)]
    [InlineData(5, 300 + 4000 + 50000)]
    public void Accessories_form_a_set_from_three_pieces_on_and_their_added_options_never_count(int pieces, int defence)
    {
        for (var i = 0; i < pieces; i++)
        {
            // Counting up from Necklace gives each copy a slot ID of its own, and the number in
            // its index keeps the copies apart.
            Wear(EquipKindType.Necklace + i, Own($"earring {i}", Earring));
            ms_EquipmentListOptions.Add(
                new()
                {
                    equip_idx = $"earring {i}",
                    option =
                    [
                        new()
                        {
                            position = 4,
                            index = 1,
                            value = 900,
                        },
                    ],
                }
            );
        }

        Assert.Equal([777, 300 + defence, 1234], Stats());
    }

    /// <summary>
    /// The ghost shares the player's very lists, so differences between the two come from the
    /// calculation and not from the data. In its stats the skill gives a flat 10 defence instead of
    /// 10 %, and the drone mission gives no HP.
    /// </summary>
    [Fact]
    public void Collections_count_in_full_only_for_the_character_in_play()
    {
        ms_CostumeList.Add(new() { costume_id = Costume });
        ms_MissionListCompleteRewarded.AddRange([1, 2]);
        UpdateCostumeMissionCount();
        ms_DroneList.Add(
            new()
            {
                drone_id = Drone,
                part1 = 1,
                part2 = 2,
                part3 = 3,
            }
        );
        ms_DroneMissionList.Add(1);
        ms_SkillList_Episode.Add(new() { id = Toughness, level = 1 });
        ms_CharacterList.Add(new() { character_type = (int)PCType.Ghost, level = 1 });
        var ghost = new SubCharList
        {
            m_CharacterType = (int)PCType.Ghost,
            m_CostumeList = ms_CostumeList,
            m_DroneList = ms_DroneList,
            m_DroneMissionList = ms_DroneMissionList,
            m_SkillList_Episode = ms_SkillList_Episode,
        };
        ms_SubCharList.Add(ghost);

        // Costume 20 attack (+1 +2 by level), parts 10 + 15 + 20 attack, mission 11 % HP, skill 10 % defence.
        Assert.Equal([777 + 20 + 45, 300 + 30, 1234 + 135], Stats());
        Assert.Equal([777 + 20 + 45, 300 + 10, 1234], Stats(PCType.Ghost));
        // At weights 2, 1 and 0.5 the character makes 1554 + 300 + 617, and the mission's 11 HP
        // adds 5.5: 2476.5. With 10 for the skill, 46 for the costume and 90 for the parts the
        // score is 2622.5, cut to 2622.
        const float Character = 2 * 777 + 300 + 1234 * 0.5f + 11 * 0.5f;
        Assert.Equal(
            (int)(Character + 10 + 2 * 23 + 2 * 45),
            GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All)
        );
        // For the ghost the costume scores its bare 20, without the 3 from its levels, which makes
        // 2616.
        Assert.Equal((int)(Character + 10 + 2 * 20 + 2 * 45), ghost.GetGearScore(GearScoreType.All));
        Assert.Equal(2 * (777 + 23 + 45), GetCenterGearScore(EquipmentPlayType.Raid, GearScoreType.Attack));
        // In battle the mission is 11 flat HP and not 11 %. The character's own stats and the
        // skill's defence have no entry in these totals.
        Assert.Equal(
            new Dictionary<OptionType, float> { [Attack] = 23 + 45, [HP] = 11 },
            SetUp().m_EquipAddAttribute.m_Att
        );

        // A raid member's collections come in its own record. Missions 3 and 2 are done here, not
        // 1 and 2, and still give +1 and +2: the number of missions sets the costume's level, not
        // which ones they are.
        DoAddRaidUser(
            new()
            {
                user_idx = 9,
                character_type = (int)PCType.Ghost,
                level = 1,
                costume_id_list = { Costume },
                costume_mission_list = { 3, 2 },
                drone_mission_list = { 1 },
                drone_list =
                {
                    new()
                    {
                        drone_id = Drone,
                        part1 = 1,
                        part2 = 2,
                        part3 = 3,
                    },
                },
                every_skill_list =
                {
                    new() { skill_id = Toughness, skill_level = 1 },
                },
            }
        );
        Assert.Equal((int)(Character + 10 + 2 * 23 + 2 * 45), GetRaidUserGearScore(9));
    }

    /// <summary>
    /// The bare character scores 2 × 777 + 300 + 617 = 2471. A range starting at 2472 lies above it
    /// and is Hard, one ending at 2470 lies below and is Easy, and 2471 to 2471 shows that both
    /// ends belong to Normal.
    /// </summary>
    [Theory]
    [InlineData(2472, 9000, GearScoreLevel.Hard)]
    [InlineData(2471, 2471, GearScoreLevel.Normal)]
    [InlineData(1000, 2470, GearScoreLevel.Easy)]
    public void The_band_of_a_stage_includes_both_its_ends(int least, int most, GearScoreLevel band)
    {
        (stage.m_Gear_point_min, stage.m_Gear_point_max) = (least, most);
        SetGearScoreLevelByStage(stage);
        Assert.Equal(band, ms_StageGearLevel);
    }

    /// <summary>
    /// A worn index of 0 stands for an empty slot. The set-up then takes PlainRifle from the
    /// Marine's default list, and its ungrown base option gives the 5 attack.
    /// </summary>
    [Fact]
    public void An_empty_slot_wears_the_default_gear_and_a_super_nova_takes_no_weapon()
    {
        Wear(EquipKindType.Weapon, "0");
        var player = SetUp();
        Assert.Equal((PlainRifle, 5), (player.m_Weapon, player.m_EquipAddAttribute.m_Att[Attack]));

        stage.m_Type = StageType.Super_Nova;
        Assert.Equal(0, SetUp().m_Weapon);
    }

    /// <summary>
    /// The two panel slots hold drone IDs as text, where other slots hold equipment indexes. The
    /// slots and the supply list name the same pair, so both of the first stage types expect the
    /// same escorts; an outpost expects none although both lists are filled.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, 1)]
    [InlineData(StageType.Dungeon_Supply, 1)]
    [InlineData(StageType.Dungeon_Outpost, 0)]
    public void Both_escorts_and_the_player_carry_a_team_passive_once(StageType type, int times)
    {
        stage.m_Type = type;
        ms_DroneList.AddRange([new() { drone_id = TeamDrone }, new() { drone_id = Drone }]);
        Wear(EquipKindType.Panel_L, $"{TeamDrone}");
        Wear(EquipKindType.Panel_R, $"{Drone}");
        ms_SupplyInfo.drone = [new() { drone_id = TeamDrone }, new() { drone_id = Drone }];

        var player = SetUp();

        Assert.Equal((TeamDrone * times, Drone * times), (player.m_DroneL.m_Drone_id, player.m_DroneR.m_Drone_id));
        // TeamSkill belongs to one of the drones, yet the player and both escorts carry it.
        // Counting, instead of just looking for it, shows that its owner does not get a second
        // copy.
        Assert.All<ClinetProtocal.ObjectInfo>(
            [player, player.m_DroneL, player.m_DroneR],
            fighter => Assert.Equal(times, fighter.m_Skill.Count(skill => skill.m_SkillID == TeamSkill))
        );
    }

    /// <summary>
    /// The right escort is an object even when its drone ID is 0, so it has a skill list that the
    /// team passive can reach.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, 1)]
    [InlineData(StageType.Dungeon_Supply, 0)]
    public void A_lone_escorts_team_passive_reaches_the_empty_side_only_in_an_episode(StageType type, int onEmpty)
    {
        stage.m_Type = type;
        ms_DroneList.Add(new() { drone_id = TeamDrone });
        Wear(EquipKindType.Panel_L, $"{TeamDrone}");
        ms_SupplyInfo.drone = [new() { drone_id = TeamDrone }];

        var player = SetUp();

        Assert.Equal((TeamDrone, 0), (player.m_DroneL.m_Drone_id, player.m_DroneR.m_Drone_id));
        Assert.Equal(
            (1, 1, onEmpty),
            (
                player.m_Skill.Count(skill => skill.m_SkillID == TeamSkill),
                player.m_DroneL.m_Skill.Count(skill => skill.m_SkillID == TeamSkill),
                player.m_DroneR.m_Skill.Count(skill => skill.m_SkillID == TeamSkill)
            )
        );
    }

    /// <summary>
    /// A buff value of 500 is 5 %, and three purchases make 15 % of the character's 300 defence:
    /// 45.
    /// </summary>
    [Fact]
    public void A_supply_buff_is_a_share_of_the_stat_for_each_purchase()
    {
        Install(
            new zorTableRemainsShop
            {
                m_RemainsShop =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Stat_type = Defense,
                        m_Buff_value = 500,
                    },
                ],
            }
        );
        stage.m_Type = StageType.Dungeon_Supply;
        ms_SupplyInfo.buff = [new() { index = 1, count = 3 }];

        Assert.Equal(45, SetUp().m_EquipAddAttribute.m_Att[Defense]);
    }

    /// <summary>
    /// The score is stat × 5 % × copies × weight: 2,000 gives 300 attack and, at weight 2, 600.
    /// 300,000 × 500 × 15 is already beyond the range of an int. Critical_Rate has no gear score
    /// weight in these tables and scores 0.
    /// </summary>
    [Theory]
    [InlineData(Attack, 2_000, 3, 600f)]
    [InlineData(HP, 300_000, 15, 112_500f)]
    [InlineData(HP, 2_000_000_000, 15, 750_000_000f)]
    [InlineData(Critical_Rate, 2_000, 3, 0f)]
    public void A_supply_boosts_gear_score_holds_for_stats_too_large_for_whole_numbers(
        OptionType kind,
        int stat,
        int copies,
        float score
    )
    {
        var boost = new zorTableRemainsShop.RemainsShop { m_Stat_type = kind, m_Buff_value = 500 };
        int[] stats = kind == HP ? [0, 0, stat] : [stat, 0, 0];
        // The tolerance grows with the score, since a float near 750,000,000 cannot hold single
        // units. For a score of 0 it is 0, so that case must match exactly.
        Assert.Equal(score, SupplyBoosts.GearScoreOf(boost, copies, stats), score * 1e-5f);
    }

    /// <summary>
    /// Slot 1 holds Shot, and the tab row chooses m_Slot_id 2, which turns it into HeavyShot. The
    /// level is still looked up under Shot, where the first of the two rows, 3, counts. Toughness
    /// is a passive with m_Always set and follows without a slot.
    /// </summary>
    [Fact]
    public void A_slotted_skill_becomes_the_chosen_variant_and_passives_follow()
    {
        ms_SkillSlotList_Pvp[1] = new() { skill_id = Shot };
        ms_SkillTabList_Pvp.Add(new() { skill_tab = 1, slot_id = 2 });
        ms_SkillList_Pvp.AddRange([
            new() { id = Toughness, level = 1 },
            new() { id = Shot, level = 3 },
            new() { id = Shot, level = 8 },
        ]);
        var player = new ClinetProtocal.PlayerInfo();
        SetUpInGameSkillList(player, StageType.ClanDronePvp);
        Assert.Equal(
            [(HeavyShot, 3), (Toughness, 1)],
            player.m_Skill.Select(skill => (skill.m_SkillID, skill.m_SkillLevel))
        );

        var member = new zo.RaidUserInfo
        {
            every_skill_list =
            {
                new() { skill_id = Shot, skill_level = 3 },
                new() { skill_id = Shot, skill_level = 8 },
            },
        };
        // Over the same two rows the lookup for a raid member gives level 8, not 3. A skill that
        // the member does not have gives -1.
        GetRaidOtherSkillAndLevel(member, Shot, out var id, out var level);
        Assert.Equal((Shot, 8), (id, level));
        GetRaidOtherSkillAndLevel(member, Toughness, out _, out level);
        Assert.Equal(-1, level);
    }

    /// <summary>
    /// An unowned drone scores its attack of 130 at weight 2: 260. Owning it adds 6 attack from
    /// part 1 at level 2, 25 for the passive's defence and 33 from the level row of its active
    /// skill, 330 together.
    /// </summary>
    [Fact]
    public void A_drone_scores_its_base_stats_and_if_owned_its_parts_and_skills()
    {
        Assert.Equal(2 * (100 + 30), GetDroneGearScore(Drone, level: 3, rankLevel: 0));

        ms_DroneList.Add(
            new()
            {
                drone_id = Drone,
                part1 = 2,
                skill1 = 1,
                skill2 = 1,
            }
        );
        const int Owned = 2 * (100 + 30 + 6) + 25 + 33;
        Assert.Equal(Owned, GetDroneGearScore(Drone, level: 3, rankLevel: 0));
        // Here the parts and skills come from the record passed in and not from ms_DroneList;
        // equal figures must give the same 330.
        Assert.Equal(
            Owned,
            GetDroneGearScoreOtherUser(
                Drone,
                3,
                0,
                new()
                {
                    part1 = 2,
                    skill1 = 1,
                    skill2 = 1,
                }
            )
        );
        Assert.Equal(25, GetDroneAbilityByOptionType(Defense, Drone, 3, 0));
    }

    /// <summary>
    /// Of the two free earrings that beat 200, the better one, 400, is offered for the right slot,
    /// the weaker of the pair with 200 against 300; the one at 250 is offered nowhere. A rifle that
    /// equals the worn one is no improvement, so index 0, the weapon, stays null.
    /// </summary>
    [Fact]
    public void Auto_equip_gives_a_pair_its_best_candidate_in_the_weaker_slot()
    {
        foreach (
            var (index, item, score) in new[]
            {
                ("left", Earring, 300),
                ("right", Earring, 200),
                ("fair", Earring, 250),
                ("good", Earring, 400),
                ("worn", Rifle, 500),
                ("equal", Rifle, 500),
            }
        )
            GetEquipInfoByIdx(Own(index, item))!.m_GearScoreAll = score;
        Wear(EquipKindType.EarringL, "left");
        Wear(EquipKindType.EarringR, "right");
        Wear(EquipKindType.Weapon, "worn");

        Assert.Equal(
            [null, null, null, null, null, null, null, "good", null, null],
            GetHightEquipByCurrentEquip(EquipmentPlayType.Episode).AsEnumerable()
        );
    }

    /// <summary>
    /// Scores are cut piece by piece, 500.9 to 500 and 40.9 to 40, so the sum is 540 and not the
    /// 541 that cutting the total would give. A piece without an item row adds its score but no
    /// stats, and null adds nothing.
    /// </summary>
    [Fact]
    public void The_auto_equip_popup_counts_a_pieces_gear_score_even_when_its_item_has_no_row()
    {
        const int NoSuchItem = 999;
        GetEquipInfoByIdx(Own("rifle", Rifle))!.m_GearScoreAll = 500.9f;
        GetEquipInfoByIdx(Own("lost", NoSuchItem))!.m_GearScoreAll = 40.9f;
        var totals = new zorGUILogic_EquipAutoPopup.Totals();

        totals.Add(GetEquipInfoByIdx("rifle"));
        // The copy keeps the figures from before the next Add, for the check that the piece
        // without a row leaves them unchanged.
        var rifleStats = totals.Stats.ToArray();
        totals.Add(GetEquipInfoByIdx("lost"));
        totals.Add(null);

        Assert.Equal(500 + 40, totals.GearScore);
        Assert.Equal(rifleStats, totals.Stats);
        TakeProblems();
    }

    /// <summary>
    /// While second is the last slot to name a piece, the spare's 600 would have to beat 700. Once
    /// the list is reversed, first comes last with 500 and the spare is offered. The sold entry
    /// names no piece and is passed over in both orders.
    /// </summary>
    [Fact]
    public void Auto_equip_weighs_a_slot_id_worn_twice_by_the_later_slot_that_names_a_piece()
    {
        foreach (var (index, score) in new[] { ("first", 500), ("second", 700), ("spare", 600) })
            GetEquipInfoByIdx(Own(index, Rifle))!.m_GearScoreAll = score;
        Wear(EquipKindType.Weapon, "first");
        Wear(EquipKindType.Weapon, "second");
        Wear(EquipKindType.Weapon, "sold");
        Assert.Null(GetHightEquipByCurrentEquip(EquipmentPlayType.Episode)[0]);

        ms_EquipmentListSlots_Episode.Reverse();
        Assert.Equal("spare", GetHightEquipByCurrentEquip(EquipmentPlayType.Episode)[0]);
    }

    [Fact]
    public void A_new_piece_is_scored_without_its_awakening_and_offered_if_it_is_better()
    {
        // The three helmets score 50 each on arrival, 100 HP at weight 0.5, and an equal score
        // does not take the offer from the piece that holds it.
        var none = new HttpResponse.EquipmentListAwaken.Result();
        AddEquipment("plain", Helmet, [], [], none);
        AddEquipment(
            "awakened",
            Helmet,
            [],
            [],
            new()
            {
                equipment_idx = "awakened",
                awaken_type = (int)AwakenType.Fire,
                awaken_level = 1,
            }
        );
        AddEquipment("another", Helmet, [], [], new());

        // The awakening that came with the piece counts neither in the offer nor in its stored score: it scores as
        // the plain helmet does, so the first helmet keeps the offer.
        var (plain, awakened) = (GetEquipInfoByIdx("plain")!, GetEquipInfoByIdx("awakened")!);
        Assert.Same(none, GetEquipmentAwakenByIdx("plain"));
        var offer = Assert.Single(m_ObtainBestEquipList);
        Assert.Equal(("plain", (int)plain.m_GearScoreAll), (offer.m_EquipIdx, offer.m_GearScore));
        Assert.Equal(plain.m_GearScoreAll, awakened.m_GearScoreAll);
        // Scoring the piece again brings its awakening in: 14 for attack and 2550 for HP, against
        // the 50 it was given on arrival.
        awakened.SetGearScore();
        Assert.Equal(14 + 2550, (int)awakened.m_GearScoreAll);
        // Removing the piece takes its offer, its new mark and its own record along, while its
        // awakening record stays in the list.
        RemoveEquipmentList(["plain"]);
        Assert.Equal(
            (0, false, true, null, true),
            (
                m_ObtainBestEquipList.Count,
                Equip_IsNewAsset("plain"),
                Equip_IsNewAsset("awakened"),
                GetEquipInfoByIdx("plain"),
                GetEquipmentAwakenByIdx("plain") is not null
            )
        );
    }

    /// <summary>
    /// A suit serves as material for a helmet, so the two pieces need not be of one kind.
    /// </summary>
    [Fact]
    public void A_red_dot_needs_material_that_is_neither_locked_nor_worn()
    {
        Install(new zorTableItemOffer { m_ItemOffer = [new() { m_Item_grade = EquipGrade.E, m_Max_level = 30 }] });
        var main = GetEquipInfoByIdx(Own("main", Helmet))!;
        var spare = GetEquipInfoByIdx(Own("spare", Suit))!;
        Assert.True(IsRedDot_EquipLevelUp("main"));

        (main.level, main.limit_level, spare.level) = (40, 5, 39);
        // Level 40 is the cap that five limit breaks make of 30, two levels apiece, so main cannot
        // level up. For a rank up the spare at 39 is not enough as material, and at 40 it is.
        Assert.Equal((false, false), (IsRedDot_EquipLevelUp("main"), IsRedDot_EquipRankUp("main")));
        spare.level = 40;
        Assert.True(IsRedDot_EquipRankUp("main"));
        spare.locked = 1;
        Assert.False(IsRedDot_EquipRankUp("main"));
        spare.locked = 0;
        // Being worn in the raid slots is enough to keep the spare from being used, although no
        // episode slot names it.
        ms_EquipmentListSlots_Raid.Add(new() { equip_idx = "spare" });
        Assert.False(IsRedDot_EquipRankUp("main"));
    }

    /// <summary>
    /// GetStat writes whole numbers into the caller's array in the order attack, defence, HP; the
    /// expected arrays in the tests follow that order.
    /// </summary>
    static int[] Stats(PCType type = PCType.Marine)
    {
        var stats = new int[3];
        GetStat(ref stats, (int)type);
        return stats;
    }

    /// <summary>
    /// Describes the player from the static state of the moment, so a test must finish its changes
    /// to the stage, slots and lists before the call.
    /// </summary>
    static ClinetProtocal.PlayerInfo SetUp()
    {
        var player = new ClinetProtocal.PlayerInfo();
        SetupCenterPlayerInfo(player);
        return player;
    }

    /// <summary>
    /// Slots with ID 1 are searched in list order. The helmet in front has HP and no attack, so the
    /// search goes on to the rifle behind it and finds the same value as before.
    /// </summary>
    [Fact]
    public void A_slot_value_passes_to_a_later_slot_of_the_id_when_its_piece_lacks_the_type()
    {
        Wear(EquipKindType.Weapon, Own("rifle", Rifle));
        var alone = GetSlotEquipValue(1, Attack);
        ms_EquipmentListSlots_Episode.Insert(0, new() { slot_id = 1, equip_idx = Own("helmet", Helmet) });
        Assert.Equal((true, alone), (alone > 0, GetSlotEquipValue(1, Attack)));

        // A slot whose index names no owned piece ends the search.
        ms_EquipmentListSlots_Episode.Insert(0, new() { slot_id = 1, equip_idx = "sold" });
        Assert.Equal(0, GetSlotEquipValue(1, Attack));
    }

    /// <summary>
    /// Adds a piece and its awakening record, where level 0 means not awakened, and returns the
    /// index so that it can go straight into Wear. Scoring comes last because it reads the
    /// awakening just added; sockets, options or research that are added later need another
    /// scoring.
    /// </summary>
    static string Own(string index, int itemId, int awakenLevel = 0)
    {
        ms_EquipmentList.Add(
            new()
            {
                equipment_idx = index,
                equip_id = itemId,
                level = 1,
            }
        );
        ms_EquipmentListAwaken.Add(
            new()
            {
                equipment_idx = index,
                awaken_type = (int)AwakenType.Fire,
                awaken_level = awakenLevel,
            }
        );
        ms_EquipmentList[^1].SetGearScore();
        return index;
    }

    /// <summary>
    /// Appends without replacing an entry of the same slot ID, which lets a test wear one slot
    /// twice. The index is not checked, so drone IDs and names of missing pieces can be worn too.
    /// </summary>
    static void Wear(EquipKindType slot, string index) =>
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = (int)slot, equip_idx = index });

    /// <summary>
    /// Needs an empty equipment list, since it grows entry 0. Own has already scored the rifle
    /// bare, so the scores are worked out again at the end, once growth, options, sockets and
    /// research are in place.
    /// </summary>
    static void WearGrownRifle()
    {
        Wear(EquipKindType.Weapon, Own("rifle", Rifle));
        ms_EquipmentList[0].limit_level = 2;
        ms_EquipmentBeyondList.Add(new() { equip_idx = "rifle", beyond = [new() { slot = 1, level = 4 }] });
        ms_EquipmentListOptions.Add(
            new()
            {
                equip_idx = "rifle",
                option =
                [
                    new()
                    {
                        // An option at position 3 is left out: the expected sums hold the 200 of
                        // position 4 and nothing of this 999.
                        position = 3,
                        index = 1,
                        value = 999,
                    },
                    new()
                    {
                        position = 4,
                        index = 1,
                        value = 200,
                    },
                ],
            }
        );
        // Socket 1 holds no chip. The rune sits in socket 2, the one that research skills 2 and 3
        // raise.
        ms_EquipmentListSockets.Add(
            new() { equip_idx = "rifle", socket = [new() { socket_idx = 1 }, new() { socket_idx = 2, chip_id = Rune }] }
        );
        // Skills 2 and 3 raise the same socket, by 15 % and 90 %. The expected sums hold the 15 %
        // alone, so the two do not add up and the larger does not win.
        foreach (var skill in new[] { 1, 2, 3 })
            SetResearchSkill(LabGroupType.Weapon, new() { skill_id = skill, level = 1 });
        UpdateAllEquipGearScore();
    }

    static void InstallCharacter()
    {
        // Gear score weights: a point of attack counts 2, of defence 1, of HP 0.5. As they differ,
        // points credited to the wrong stat change the score.
        Install(
            new zorTableCommon
            {
                m_GearScore =
                [
                    new() { m_Type = Attack, m_Value = 2 },
                    new() { m_Type = Defense, m_Value = 1 },
                    new() { m_Type = HP, m_Value = 0.5f },
                ],
            }
        );
        // Both characters have the same stats, so a difference between their results comes from
        // the way they are counted.
        Install(new zorTableCharacter { m_CharacterList = [Row(PCType.Marine), Row(PCType.Ghost)] });
        Install(
            new zorTableSkillDes
            {
                m_SkillDes =
                [
                    new()
                    {
                        m_Skill_id = Shot,
                        m_Bot_type = 1,
                        m_Job_type = 1,
                        m_Slot_id = 1,
                    },
                    new()
                    {
                        m_Skill_id = HeavyShot,
                        m_Bot_type = 1,
                        m_Job_type = 1,
                        m_Slot_id = 2,
                    },
                    new() { m_Skill_id = Toughness, m_Always = 1 },
                    new() { m_Skill_id = DroneShot, m_Level_type = 1 },
                ],
            }
        );
        Install(
            new zorTableSkillCharacter
            {
                m_SkillList =
                [
                    new()
                    {
                        // m_Param1 is the option, and m_Param2 of 2 makes m_Param3 a share: in the
                        // stats of the character in play, 10 % of 300 defence is 30. The gear
                        // score takes the 10 as it is.
                        m_ID = Toughness,
                        m_SkillLevel = 1,
                        m_Type = SkillType.Passive_Status,
                        m_Param1 = (int)Defense,
                        m_Param2 = 2,
                        m_Param3 = 10,
                    },
                ],
            }
        );

        // 5 % of 777 is 38.85 and 11 % of 1234 is 135.74, so a sum that rounds gives a different
        // result from one that cuts.
        static zorTableCharacter.CharacterData Row(PCType type) =>
            new()
            {
                m_Type = type,
                m_Level = 1,
                m_AttackPower = 777,
                m_DefensivePower = 300,
                m_HP = 1234,
            };
    }

    static void InstallEquipment()
    {
        Install(
            new zorTableItem
            {
                m_Item =
                [
                    Item(Rifle, EquipKindType.Weapon, EquipGroupType.Weapon, baseOption: 1),
                    Item(PlainRifle, EquipKindType.Weapon, EquipGroupType.Weapon, baseOption: 1),
                    Item(Helmet, EquipKindType.Helmet, EquipGroupType.Armor, baseOption: 2),
                    Item(Suit, EquipKindType.Suit, EquipGroupType.Armor, baseOption: 2),
                    Item(Earring, EquipKindType.EarringL, EquipGroupType.Accessory, baseOption: 0),
                ],
                m_DefaultEquip = [new() { m_CharacterType = PCType.Marine, DefaultEquipList = [PlainRifle] }],
            }
        );
        Install(
            new zorTableItemBaseOption
            {
                m_ItemBaseOption =
                [
                    new()
                    {
                        // Grade E reads m_Grade1_value. A limit break adds 3 and a beyond level 2.
                        // Sign type 2 makes the value a percentage in the stats, while gear score
                        // and battle take it as flat.
                        m_Index = 1,
                        m_Option_type = Attack,
                        m_Sign_type = 2,
                        m_Grade1_value = 5,
                        m_Limit_break_add = 3,
                        m_Beyond_slot_add = 2,
                    },
                    new()
                    {
                        m_Index = 2,
                        m_Option_type = HP,
                        m_Grade1_value = 100,
                    },
                ],
            }
        );
        Install(
            new zorTableItemOption
            {
                m_ItemOption =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Option_type = Attack,
                        m_Sign_type = 2,
                    },
                ],
            }
        );
        Install(
            new zorTableItemMaterial
            {
                m_ItemMaterial =
                [
                    new()
                    {
                        // No sign type is set, so the 103 is flat in the sums, and research raises
                        // it as a share of itself.
                        m_Id = Rune,
                        m_Option_type_1 = Defense,
                        m_Value_1 = 103,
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
                        // m_Grade is matched with the awakening level of a piece, so one at level
                        // 0 finds no row here.
                        m_Id = 1,
                        m_Awaken_type = AwakenType.Fire,
                        m_Grade = 1,
                        m_Set_id = 1,
                        m_Option_type_1 = HP,
                        m_Sign_type_1 = 2,
                        m_Value_1 = 5000,
                        m_Option_type_add = Attack,
                        m_value_add = 7,
                        m_Action_skill = FireSkill,
                    },
                ],
            }
        );
        Install(
            new zorTableItemSetOption
            {
                m_ItemSetOption =
                [
                    new()
                    {
                        // Awakened armour and accessories share this set ID. The values differ in
                        // size, so a sum such as 54300 shows which steps were counted; the 1 for a
                        // single piece is in none of the expected sums.
                        m_Set_id = 1,
                        m_Piece_option_type1 = Defense,
                        m_Piece_value1 = 1,
                        m_Piece_option_type2 = Defense,
                        m_Piece_value2 = 40,
                        m_Piece_option_type3 = Defense,
                        m_Piece_value3 = 300,
                        m_Piece_option_type4 = Defense,
                        m_Piece_value4 = 4000,
                        m_Piece_option_type5 = Defense,
                        m_Piece_value5 = 50000,
                    },
                ],
            }
        );
        // Rates are in ten-thousandths: 1000 is 10 % and 1500 is 15 %. The target is an option
        // type for the base attribute and a socket number for sockets.
        Install(
            new zorTableLapSkill
            {
                m_LapSkill =
                [
                    Research(1, LabSkillType.Weapon_BaseAttribute, (int)Attack, 1000),
                    Research(2, LabSkillType.Weapon_Socket, 2, 1500),
                    Research(3, LabSkillType.Weapon_Socket, 2, 9000),
                ],
            }
        );

        // Items made here share awakening 1 and set 1, so the awakening level, the group and the
        // number worn decide whether either of them counts.
        static zorTableItem.Item Item(int id, EquipKindType kind, EquipGroupType group, int baseOption) =>
            new()
            {
                m_Id = id,
                m_Kind = kind,
                m_Group = group,
                m_Grade = EquipGrade.E,
                m_Base_option_1 = baseOption,
                m_Awaken_id = 1,
                m_Item_set = 1,
            };

        static zorTableLapSkill.LapSkill Research(int id, LabSkillType type, int target, int rate) =>
            new()
            {
                m_Skill_id = id,
                m_Skill_level = 1,
                m_Type = type,
                m_Value1 = [target, target],
                m_Value2 = rate,
            };
    }

    static void InstallCollections()
    {
        Install(
            new zorTableCostume
            {
                m_CostumeList =
                [
                    new()
                    {
                        // Sign type 1 makes the 20 flat. Completed missions add the level values
                        // in turn, so two of them give 20 + 1 + 2 = 23.
                        m_Id = Costume,
                        m_Option_type1 = Attack,
                        m_Sign_type1 = 1,
                        m_Value1 = 20,
                        m_Value_lv1 = 1,
                        m_Value_lv2 = 2,
                        m_Value_lv3 = 4,
                    },
                ],
            }
        );
        // The costume has three missions and the tests complete two, which keeps the third level's
        // 4 out of the sums.
        Install(
            new zorTableMission
            {
                m_Mission =
                [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(id => new zorTableMission.Mission
                        {
                            m_Id = id,
                            m_Sort_id = id,
                            m_Costume_id = Costume,
                        }),
                ],
            }
        );
        Install(
            new zorTableDrone
            {
                m_Drone =
                [
                    new()
                    {
                        // The three part slots point to the same part, so levels 1, 2 and 3 give
                        // 10, 15 and 20 attack from a single row: 45.
                        m_Index = Drone,
                        m_Top_part = 1,
                        m_Body_part = 1,
                        m_Leg_part = 1,
                        m_Base_att = 100,
                        m_Default_att = 20,
                        m_Att_percent = 50,
                        m_Skill1 = DroneShot,
                        m_Skill2 = DronePassive,
                    },
                    new() { m_Index = TeamDrone, m_Passive = TeamSkill },
                ],
            }
        );
        Install(
            new zorTableDronePart
            {
                m_DronePart =
                [
                    new()
                    {
                        // m_Value and m_Level_value raise the drone's own score, the m_Bot_ fields
                        // raise the character. Both hold the value at level 1 and the step for a
                        // further level: level 2 gives 4 + 2 to the drone and 10 + 5 to the
                        // character.
                        m_Index = 1,
                        m_Option_type = Attack,
                        m_Value = 4,
                        m_Level_value = 2,
                        m_Bot_option_type = Attack,
                        m_Bot_sign_type = 1,
                        m_Bot_value = 10,
                        m_Bot_level_value = 5,
                    },
                ],
            }
        );
        Install(
            new zorTableDroneMission
            {
                m_DroneMission =
                [
                    new()
                    {
                        // Sign type 2 makes this 11 % in the stats; battle, gear score and the
                        // equipment screen take it as 11 flat HP.
                        m_Id = 1,
                        m_Option_type = HP,
                        m_Sign_type = 2,
                        m_Value = 11,
                    },
                ],
            }
        );
        // DronePassive sets no m_Param2, so its 25 defence is flat, in contrast to the share that
        // Toughness gives.
        Install(
            new zorTableSkillDrone
            {
                m_SkillList =
                [
                    new()
                    {
                        m_ID = TeamSkill,
                        m_SkillLevel = 1,
                        m_Type = SkillType.Passive_TeamBuff,
                    },
                    new() { m_ID = DroneShot, m_SkillLevel = 1 },
                    new()
                    {
                        m_ID = DronePassive,
                        m_SkillLevel = 1,
                        m_Type = SkillType.Passive_Status,
                        m_Param1 = (int)Defense,
                        m_Param3 = 25,
                    },
                ],
            }
        );
        Install(
            new zorTableSkillLevel
            {
                m_SkillLevel =
                [
                    new()
                    {
                        // The description row of DroneShot has level type 1 and so leads here for
                        // its 33. DronePassive has no description row and scores through its
                        // defence instead.
                        m_Level_type = 1,
                        m_Skill_level = 1,
                        m_Gear_score = 33,
                    },
                ],
            }
        );
    }
}
