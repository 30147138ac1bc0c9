/*
 * Runs the battle AI of monsters and players in a simulated world and checks which skill it opens
 * with, whom it goes for and how it gets past obstacles. The tests take actors and skill rows from
 * helpers of the ActorTest base, then hand the rows' ids to m_ActorAI or put a buff on the actor.
 * The auto-play tests also set m_AutoPlayMode and let the world run through Seconds or Frames,
 * because the AI acts only as time passes. Strikes are seen through OnSkill, which is hooked
 * before time runs so that the first one is not missed.
 */
using static Dronefall.Client.zorActor;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class BrainTests : ActorTest
{
    [Fact]
    public void A_monster_walks_into_range_and_strikes_again_only_after_the_cool_time()
    {
        var (player, monster, bite) = (Player(), Monster(z: 10), Attack("Skill_1", SkillCategory.ActionSkill));
        (bite.m_MaxSkillRange, bite.m_CoolTime) = (3, 2);
        // Each strike adds the distance at the moment it starts, so the list gives both the number
        // of strikes and how near each one was.
        List<float> ranges = [];
        monster.OnSkill = (_, _, _, position, _, _) => ranges.Add(Vector3.Distance(position, player.Node.Position));
        monster.m_ActorAI.InitActionSkill([bite.m_ID]);
        monster.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;

        Seconds(3);
        // One strike in three seconds, although the monster stands in range: the cool time of 2
        // holds back the second. The distance of 3.5 to 4 lies above the skill's range of 3, so
        // reach is more than the bare gap between the two centres.
        Assert.InRange(Assert.Single(ranges), 3.5f, 4);
        Seconds(1);
        Assert.Equal(2, ranges.Count);
    }

    /// <summary>
    /// A straight chase would press into the wall for ever, and the fight would never come: neither a monster's after the
    /// player nor the player's own auto-play after a monster.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chaser_finds_its_way_round_a_wall(bool isMonsterChasing)
    {
        // The wall is centred 5 ahead and the two actors stand 0 and 12 ahead, so it lies between
        // them whichever one chases.
        Walled();
        var (player, monster, bite) = (Player(), Monster(z: 12), Attack("Skill_1", SkillCategory.ActionSkill));
        bite.m_MaxSkillRange = 3;
        var (chaser, chased) = isMonsterChasing ? (monster, player) : (player, monster);
        List<float> ranges = [];
        chaser.OnSkill = (_, _, _, position, _, _) => ranges.Add(Vector3.Distance(position, chased.Node.Position));
        chaser.m_ActorAI.InitActionSkill([bite.m_ID]);
        chaser.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;

        // Long enough for the detour round a wall 12 wide, which a straight walk of 12 would not
        // need.
        Seconds(8);

        Assert.NotEmpty(ranges);
        Assert.InRange(ranges[0], 0, 4);
    }

    /// <summary>
    /// The point from which the bite reaches lies inside a block whose nearest ground is out of reach: walked to, the
    /// monster would stand there for good, never in reach and never biting.
    /// </summary>
    [Fact]
    public void A_monster_whose_striking_point_lies_inside_cover_goes_for_the_player_instead()
    {
        // The block is centred at 3.35 and 1.7 deep, so it covers roughly 2.5 to 4.2 ahead of the
        // player. That takes in the 3.5 to 4 at which a bite of range 3 starts on open ground.
        new Node("Block").Add(
            new NavigationSurface
            {
                Mesh = new NavigationMeshBuilder()
                    .FloorBox(Vector3.Zero, 100, 100)
                    .ObstacleBox(new(0, 0, 3.35f), 12, 1.7f)
                    .Build(),
            }
        );
        var (player, monster, bite) = (Player(), Monster(z: 12), Attack("Skill_1", SkillCategory.ActionSkill));
        bite.m_MaxSkillRange = 3;
        List<float> ranges = [];
        monster.OnSkill = (_, _, _, position, _, _) => ranges.Add(Vector3.Distance(position, player.Node.Position));
        monster.m_ActorAI.InitActionSkill([bite.m_ID]);
        monster.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;

        Seconds(10);

        Assert.NotEmpty(ranges);
        // The lower bound is 0 and not 3.5, because a monster that heads for the player itself may
        // come closer than its usual striking point before it bites.
        Assert.InRange(ranges[0], 0, 4);
    }

    /// <summary>
    /// A single drone aimed anew keeps its path when the new goal lies within 1 of its last corner; otherwise the corners
    /// go, and without speed it stops there.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, true)]
    [InlineData(0, 0.5f, true)]
    [InlineData(0, 3, false)]
    public void A_single_drone_aimed_anew_keeps_or_drops_its_path(float speed, float moved, bool isKept)
    {
        Walled();
        var drone = Player();
        drone.m_ActorPlayerType = ActorPlayerType.SingleDrone;
        drone.GoCCMove(new(0, 0, 12));
        // Just long enough for the path to be laid: the drone is still far from its goal 12 ahead,
        // so corners are left to keep or drop.
        Seconds(0.1f);
        // A copy, because the new aim may change m_CCMoveList itself, and a list compared with
        // itself would prove nothing.
        List<Vector3> corners = [.. drone.m_CCMoveList];
        Assert.NotEmpty(corners);

        drone.m_Speed = speed;
        // The new goal is measured from the last corner: 0.5 aside is within 1 and keeps the path,
        // 3 aside is not. The case of speed 0 with 0.5 shows that a lack of speed alone does not
        // drop it.
        drone.ReStoreCCMoving(corners[^1] + new Vector3(moved, 0, 0));

        Assert.Equal(isKept ? corners : [], drone.m_CCMoveList);
        Assert.Equal(isKept ? ActorState.CCMoving : ActorState.Idle, drone.m_ActorState);
    }

    /// <summary>A wall 12 wide across the way from the field's middle to 12 ahead.</summary>
    static void Walled() =>
        new Node("Walled").Add(
            new NavigationSurface
            {
                Mesh = new NavigationMeshBuilder()
                    .FloorBox(Vector3.Zero, 100, 100)
                    .ObstacleBox(new(0, 0, 5), 12, 2)
                    .Build(),
            }
        );

    /// <summary>Against monsters the whole field is in sight; elsewhere a skill sees no farther than its row says.</summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, 1)]
    [InlineData(StageType.Scenario, 1)]
    [InlineData(StageType.PVP_Drone, 0)]
    [InlineData(StageType.AUnit_Real, 0)]
    [InlineData(StageType.ClanRaid_Desert, 0)]
    public void A_monster_goes_for_an_enemy_beyond_its_skills_sight_only_where_all_is_in_sight(
        StageType stage,
        int bites
    )
    {
        // Set before the actors and the skill list are made, so that everything built afterwards
        // sees this stage.
        Stage = stage;
        // The monster stands 10 away and its skill sees 6, so the player is out of the skill's
        // sight. A cool time of 5 within a run of 2 seconds allows one strike at most, which makes
        // the expected count a plain yes or no.
        var (player, monster, bite) = (Player(), Monster(z: 10), Attack("Skill_1", SkillCategory.ActionSkill));
        (bite.m_MaxSkillRange, bite.m_Look_Distance, bite.m_CoolTime) = (3, 6, 5);
        int struck = 0;
        monster.OnSkill = (_, _, _, _, _, _) => struck++;
        monster.m_ActorAI.InitActionSkill([bite.m_ID]);
        monster.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;

        Seconds(2);

        Assert.Equal(bites, struck);
        // A monster that sees nobody must neither pick a skill nor take a step; one that has
        // struck must have left its starting place to get into range.
        Assert.Equal(bites == 0, monster.m_ActorAI.m_CurrentActiveSkill is null && monster.Node.Position.Z == 10);
        // The player has not moved, so any closing of the distance was the monster's doing.
        Assert.Equal(Vector3.Zero, player.Node.Position);
    }

    /// <summary>
    /// An action skill goes before the normal combo. If it is locked or the mode is NormalOnly, the
    /// combo opens instead, while Off and Guard start nothing even with an enemy close by.
    /// </summary>
    [Theory]
    [InlineData(AutoPlayMode.NormalAndSkill, false, "Skill_1")]
    [InlineData(AutoPlayMode.NormalAndSkill, true, "Attack_1")]
    [InlineData(AutoPlayMode.NormalOnly, false, "Attack_1")]
    [InlineData(AutoPlayMode.Off, false, "Idle")]
    [InlineData(AutoPlayMode.Guard, false, "Idle")]
    public void Auto_play_opens_with_what_its_mode_allows(AutoPlayMode mode, bool isSkillLocked, string motion)
    {
        var (player, attack, skill) = (Player(), Attack(), Attack("Skill_1", SkillCategory.ActionSkill));
        Monster(z: 1.2f);
        var brain = player.m_ActorAI;
        brain.InitNormalComboSkill([attack.m_ID]);
        // The list must be filled before the lock is set, since entry 0 exists only after this
        // call.
        brain.InitActionSkill([skill.m_ID]);
        (brain.m_AutoPlayMode, brain.m_ActionSkillList[0].m_Lock) = (mode, isSkillLocked);

        Frames(5);

        Assert.True(Plays(player, motion));
    }

    [Fact]
    public void A_provoked_actor_turns_from_the_nearest_enemy_to_its_provoker()
    {
        var (player, attack, taunt) = (Player(), Attack(), Buff(SkillType.Debuff_Provoke, 5));
        Monster(z: 2);
        // The provoker stands 8 behind and the other monster 2 ahead, so a choice by distance
        // would pick the wrong one.
        var provoker = Monster(z: -8);
        player.m_ActorAI.InitNormalComboSkill([attack.m_ID]);
        player.AddBuff(taunt.m_ID, provoker.Node, default, default);

        player.PressNormalAttackButton(true);

        // No frame passes after the press: the order, its target and the turn are all made within
        // the call.
        Assert.Same(provoker, player.m_OrderList[0].m_Target);
        Assert.True(player.Node.Forward.Z < -0.99f);
    }

    /// <summary>
    /// The first two rows differ only in the stage, and the second and third only in the wearers,
    /// so each of the two is shown to decide by itself.
    /// </summary>
    [Theory]
    [InlineData(StageType.PVP_Single_1VS, 3, 1, true)]
    [InlineData(StageType.Dungeon_Episode, 3, 1, false)]
    [InlineData(StageType.Dungeon_Episode, 3, 24, true)]
    [InlineData(StageType.Dungeon_Episode, 1, 21, false)]
    public void A_team_passive_counts_only_where_and_for_whom_its_row_says(
        StageType stage,
        int stages,
        int wearers,
        bool counts
    )
    {
        Stage = stage;
        var (player, passive) = (Player(), Passive(SkillType.Passive_TeamBuff, stages, wearers));

        // Registering happens inside this call, so the passive list can be checked without letting
        // time run.
        player.m_ActorAI.InitActionSkill([new ClinetProtocal.Skill { m_SkillID = passive.m_ID, m_SkillLevel = 1 }]);

        Assert.Equal(counts, player.m_PassiveBuffList.Count == 1);
    }

    [Fact]
    public void A_drones_empty_skill_slots_are_passed_over_quietly()
    {
        var (player, kick) = (Player(), Attack("Skill_1", SkillCategory.ActionSkill));
        // With the battle's diagnostics on, as a missing row of the combo list is reported.
        zorGlobalData.ms_WriteLog = true;

        // The second entry has no skill id set. It must leave neither an entry in the list nor an
        // error, even with the log on.
        player.m_ActorAI.InitActionSkill([
            new ClinetProtocal.Skill { m_SkillID = kick.m_ID, m_SkillLevel = 1 },
            new ClinetProtocal.Skill(),
        ]);
        // The flag is static and outlives the test, so it is put back before the assertions, which
        // could end the method early.
        zorGlobalData.ms_WriteLog = false;

        Assert.Equal([kick.m_ID], player.m_ActorAI.m_ActionSkillList.Select(action => action.m_SkillID));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_monster_registers_its_passives_at_once_and_counts_a_standing_buff_as_one_of_its_skills()
    {
        var monster = Monster();
        var (passive, shield) = (Passive(SkillType.Passive_Status, 1, 1, 0), Buff(SkillType.Buff_Shield, 500, 10));
        zorGlobalData.ms_WriteLog = true;

        // The three ids take different ways: 999 has no row and is reported, the passive goes to
        // m_PassiveBuffList at once, and the shield is accepted without an error. None of them
        // becomes an entry of m_ActionSkillList.
        monster.m_ActorAI.InitActionSkill([999, passive.m_ID, shield.m_ID]);
        zorGlobalData.ms_WriteLog = false;

        Assert.Single(monster.m_PassiveBuffList);
        Assert.Empty(monster.m_ActorAI.m_ActionSkillList);
        // The whole error list is compared, so a complaint about the shield or the passive would
        // fail the test too.
        Assert.Equal([$"{monster.Node.Name} not find skill id: 999"], Errors);
    }
}
