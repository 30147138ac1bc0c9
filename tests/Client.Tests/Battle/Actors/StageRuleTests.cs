/*
 * Checks the rules that depend on the stage or on the director: story skills, PVP options, shared
 * boss damage, finishing moves, entrances, boss slow motion and respawns. Most tests create actors
 * through the base class, deal damage with Hit and then step frames, because states and offers
 * change as the world runs. A finishing move is offered by the weakened monster, held by the
 * director as its current target, and carried out through DoPressControlActionKey. The
 * OfferingMonster helper installs the tables that such an offer needs.
 */
using static Dronefall.Client.zorActor;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class StageRuleTests : ActorTest
{
    [Fact]
    public void In_a_story_stage_a_pressed_skill_starts_within_the_press_and_only_once()
    {
        Stage = StageType.Dungeon_Episode;
        var (player, skill) = (Player(), Attack("Skill_1", SkillCategory.ActionSkill));
        int starts = 0;
        player.OnSkill = (_, _, _, _, _, _) => starts++;

        player.PressSkillButton(skill);
        // No frame has been stepped yet, so the start must have come from the press itself. The
        // count is read again after a second to show that the running world does not start the
        // skill once more.
        Assert.Equal((1, ActorState.SkillWaitFinish), (starts, player.m_ActorState));
        Seconds(1);
        Assert.Equal((1, ActorState.Idle), (starts, player.m_ActorState));
    }

    [Fact]
    public void One_vs_one_brings_in_the_pvp_options()
    {
        Stage = StageType.PVP_Single_1VS;
        var (player, rival) = (Player(), Monster());
        // A critical rate above 10000 makes the critical hit certain, which keeps the result free
        // of chance.
        Give(
            player,
            (OptionType.Increase_PVP_Damage, 5000),
            (OptionType.PVP_Critical_Rate, 10001),
            (OptionType.PVP_Critical_Damage, 10000)
        );
        Give(rival, (OptionType.Decrease_PVP_Damage, 2500), (OptionType.PVP_Decrease_Critical_Damage, 4000));

        Hit(rival, 400, Attack(), player);

        // Damage options net to 1 + 0.5 - 0.25 = 1.25 and critical options to 1 + 1 - 0.4 = 1.6,
        // so 400 becomes 800 and 200 HP are left.
        Assert.Equal(1000 - 400 * 1.25f * 1.6f, rival.m_CurHP);
    }

    [Fact]
    public void Bosses_share_every_hit_and_fall_only_when_their_pool_is_empty()
    {
        var (player, attack) = (Player(), Attack());
        Director.m_BossList = [Monster(5, MonsterType.BossMonster), Monster(-5, MonsterType.BossMonster)];

        // The hit equals one boss's full 1000 HP, but it is split evenly, so both stand at 500 and
        // neither dies. The second hit empties the pool of 2000 and both fall, though only the
        // first boss was ever struck.
        Hit(Director.m_BossList[0], 1000, attack, player);
        Assert.All(Director.m_BossList, boss => Assert.Equal((500, false), (boss.m_CurHP, boss.IsDie())));

        Hit(Director.m_BossList[0], 1000, attack, player);
        Frames();
        Assert.All(Director.m_BossList, boss => Assert.True(boss.IsDie()));
    }

    [Fact]
    public void A_weakened_monster_offers_its_finishing_move_which_kills_it()
    {
        var (player, monster, attack) = (Player(), OfferingMonster(), Attack());

        // The offer comes at 30 % of 1000 HP, that limit included: 699 damage leaves 301 and
        // nothing happens, and one more point leaves exactly 300.
        Hit(monster, 699, attack, player);
        Assert.Equal(ActorState.Idle, monster.m_ActorState);
        Hit(monster, 1, attack, player);
        Frames(4);
        Assert.Equal((ActorState.ActionKeyReady, true), (monster.m_ActorState, Director.m_ActionKeyActive));

        Finish(Director.DoPressControlActionKey());
        Assert.True(Plays(player, "Finish"));
        // The monster still had 300 HP and takes no further hit here, so its death comes from the
        // finishing move, by the time the player's clip has run out.
        Seconds(ClipTime + 0.1f);
        Assert.Equal(
            (ActorState.Idle, ActorState.Dead, false),
            (player.m_ActorState, monster.m_ActorState, Director.m_ActionKeyActive)
        );
    }

    [Fact]
    public void A_finishing_move_whose_monster_is_gone_is_refused_as_one_out_of_reach()
    {
        var (player, monster, attack) = (Player(), OfferingMonster(), Attack());
        Hit(monster, 700, attack, player);
        Frames(4);
        Assert.True(Director.m_ActionKeyActive);

        // The offer is still active when its monster disappears, so the press has to cope with a
        // target that no longer exists: it logs the out-of-reach error and the player does not
        // enter the ActionKey state.
        monster.Node.Destroy();
        Finish(Director.DoPressControlActionKey());

        Assert.Equal(["액션키 거리가 안됨."], Errors);
        Assert.NotEqual(ActorState.ActionKey, player.m_ActorState);
    }

    [Fact]
    public void An_offer_left_unpressed_ends_with_its_time_and_is_not_made_again()
    {
        var (player, monster, attack) = (Player(), OfferingMonster(), Attack());
        Hit(monster, 700, attack, player);
        Frames(4);
        Assert.Same(monster, Director.m_ActionKeyTarget);

        // A little more than the 3 seconds for which the offer lasts.
        Seconds(3.2f);
        Assert.Equal(
            (ActorState.Idle, null, false, 0),
            (monster.m_ActorState, Director.m_ActionKeyTarget, Director.m_ActionKeyActive, monster.m_ActionKeyID)
        );
        // The monster is now at 299 HP, still under the limit, but its m_ActionKeyID was set to 0
        // when the offer ended, so no new offer follows.
        Hit(monster, 1, attack, player);
        Frames(4);
        Assert.Equal(ActorState.Idle, monster.m_ActorState);
    }

    [Fact]
    public void An_offer_that_runs_out_leaves_a_later_offer_of_another_monster_pressable()
    {
        var (player, first, attack) = (Player(), OfferingMonster(), Attack());
        var second = OfferingMonster(z: -5);
        Hit(first, 700, attack, player);
        // The offers overlap by half their time: the second starts 1.5 seconds after the first and
        // takes its place as the director's target.
        Seconds(1.5f);
        Hit(second, 700, attack, player);
        Frames(4);
        Assert.Same(second, Director.m_ActionKeyTarget);

        // The first offer is now past its 3 seconds and the second, at about 1.8, is not. When the
        // first ends it must not clear a target that has become another monster.
        Seconds(1.8f);
        Assert.Equal((ActorState.Idle, ActorState.ActionKeyReady), (first.m_ActorState, second.m_ActorState));
        Assert.Same(second, Director.m_ActionKeyTarget);
        Finish(Director.DoPressControlActionKey());
        Assert.True(Plays(player, "Finish"));
    }

    /// <summary>A monster that offers a finishing move at 30 % of its HP, for 3 seconds, to a player within 6.</summary>
    zorActor OfferingMonster(float z = 5)
    {
        // The id of this row is what m_ActionKeyID refers to below. Calling the helper twice
        // installs equal tables again, so both monsters share the same terms. The default distance
        // of 5 lies within the reach of 6.
        Install(
            new zorTableActionKey
            {
                m_ActionKey =
                [
                    new()
                    {
                        m_Id = 1,
                        m_Play_hp = 30,
                        m_Time_out = 3,
                        m_Action_range = 6,
                        m_Motion_key = "Finish",
                    },
                ],
            }
        );
        Install(
            new zorTableCommonRes
            {
                m_CommonResList =
                [
                    new() { m_ID = 13, m_CacheCommonResModel = Template("Mark", new zorActionKeyMark()) },
                ],
            }
        );
        var monster = Monster(z);
        monster.m_ActionKeyID = 1;
        return monster;
    }

    /// <summary>
    /// An actor of team None is the speaker and reaches Idle in both situations. A blue one dies at
    /// once for want of HP, and with the boss already dead it has still not left Create after half
    /// a second.
    /// </summary>
    [Theory]
    [InlineData(GameTeamType.Blue, 0, false, ActorState.Dead)]
    [InlineData(GameTeamType.None, 0, false, ActorState.Idle)]
    [InlineData(GameTeamType.Blue, 100, true, ActorState.Create)]
    [InlineData(GameTeamType.None, 100, true, ActorState.Idle)]
    public void An_entrance_without_HP_or_after_the_boss_ends_a_fighter_but_not_a_speaker(
        GameTeamType team,
        int hp,
        bool bossDead,
        ActorState state
    )
    {
        Stage = StageType.Dungeon_Episode;
        var actor = Monster();
        (actor.m_GameTeamType, actor.m_CurHP, Director.m_BossDead) = (team, hp, bossDead);

        actor.SetActorState(ActorState.Create);
        Seconds(0.5f);

        Assert.Equal(state, actor.m_ActorState);
    }

    [Fact]
    public void A_boss_removed_in_its_slow_motion_gives_the_world_its_speed_back()
    {
        var boss = Monster(type: MonsterType.BossMonster);
        boss.Start(boss.BossDeadTimeEffect());
        Assert.Equal(0.1f, Clock.Scale);

        // The removal cuts the routine short before it can finish by itself, so the speed has to
        // be restored by the removal too; otherwise the world would go on at a tenth of its speed.
        boss.Node.Destroy();
        Seconds(0.01f);

        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void An_endless_summon_comes_back_while_it_has_respawns_left()
    {
        Install(new zorTableCommonRes());
        Install(
            new zorTableMonster { m_Monster = [new() { m_ID = 1, m_CacheMonsterModel = Model(GameLayers.Monster) }] }
        );
        Install(
            new zorTableStageLevel
            {
                m_SpwanGroupList =
                [
                    new()
                    {
                        // The level's m_Spawn_id picks this group, its m_Pos_group_id of 3 and the
                        // 2 in m_Random_pos together pick the map point, and m_Limit_respawn
                        // counts the first arrival too.
                        m_Spwan_id = 5,
                        m_Monster_id = 1,
                        m_Random_pos = [2],
                        m_Limit_respawn = 2,
                    },
                ],
            }
        );
        Director.m_Map = new Node("Map").Add<zorMap>();
        Director.m_Map.m_MapPointList.Add(
            new Node("Point") { Position = new(4, 0, 4) }.Add(new zorMapPoint { m_Group = 3, m_Index = 2 })
        );
        // A leftover count that WorkLevel must overwrite: with a limit of 2 and one summon under
        // way it becomes 1, not something built on 9.
        Director.m_CreateMonsterSwpanCount = 9;
        Director.m_GameState = zorGameSystem.GameState.PlayIng;
        Director.m_CurrentLevelData = new()
        {
            m_Level = new()
            {
                m_Type = LevelDataType.RandomSpwan,
                m_Pos_group_id = 3,
                m_Spawn_id = 5,
            },
        };
        Director.WorkLevel();
        Assert.Equal(1, Director.m_CreateMonsterSwpanCount);

        List<Vector3> arrivals = [];
        // Two rounds each find a monster and remove it, which calls for the next. The third round
        // finds none, since the count has reached 0.
        for (int round = 0; round < 3; round++)
        {
            Frames(3);
            if (Director.m_MonsterList.Find(monster => monster.IsAlive()) is { } monster)
            {
                arrivals.Add(monster.Node.Position);
                monster.Node.Destroy();
            }
        }

        Assert.Equal([new(4, 0, 4), new(4, 0, 4)], arrivals);
        Assert.Equal(0, Director.m_CreateMonsterSwpanCount);
    }
}
