/*
 * Checks how damage reaches its victims: through volumes, hazards, bullets, traps, homing
 * missiles, bombings and mines. The shared shot deals a flat 20 plus a part of 5000
 * ten-thousandths, and each test changes its type or parameters to suit the weapon. A volume deals
 * damage only once it has a skill, given either by Arm together with an attacker or directly
 * through m_SkillData without one. Bullets need a running skill order, so those tests add the
 * order and step a frame before the fire callback. World time is then stepped until the hit or the
 * end of the weapon can be seen.
 */
using static Dronefall.Client.zorGameDefines;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client.Tests;

public sealed class WeaponTests : ActorTest
{
    readonly zorActor _player;
    readonly Skill _shot;

    public WeaponTests()
    {
        (_player, _shot) = (Player(), Attack());
        (_shot.m_Damage, _shot.m_PercentDamage) = (20, 5000);
    }

    [Fact]
    public void A_volume_hits_each_enemy_inside_it_once_and_spares_its_own_side()
    {
        // With a radius of 3 the volume reaches the monsters at 2 and -2 but not the one at 9. It
        // stays for many frames, yet each monster inside loses its 170 only once.
        zorActor[] monsters = [Monster(2), Monster(-2), Monster(9)];
        var blast = Volume(radius: 3).Copy();
        zorSkillDamage.Arm(blast, _player, _shot);
        Seconds(0.5f);

        Assert.Equal([1000, 830, 830, 1000], monsters.Prepend(_player).Select(actor => actor.m_CurHP));
    }

    /// <summary>
    /// A volume without a skill lands nothing, whether nobody armed it or its attacker armed it after the swing's order
    /// was dropped (a lock or a counter). While logging is on it says so, after its attacker's name; otherwise not.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_volume_without_a_skill_lands_nothing_and_says_so_while_logging_is_on(bool armed, bool logging)
    {
        var monster = Monster(2);
        List<string> warnings = [];
        void Note(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        }
        var wasLogging = zorGlobalData.ms_WriteLog;
        // The logging switch and the log event are shared by the whole program, so both are put
        // back in the finally block even when a step throws.
        zorGlobalData.ms_WriteLog = logging;
        Log.Written += Note;
        var volume = Volume(radius: 3).Copy();
        try
        {
            if (armed)
                zorSkillDamage.Arm(volume, _player, skill: null);
            Seconds(0.5f);
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = wasLogging;
        }
        Assert.Equal(1000, monster.m_CurHP);
        var attacker = armed ? _player.Node.Name : "";
        // Without an attacker the name in front is empty and only the spaces remain. Distinct is
        // there because the warning may come more than once while the monster stays inside.
        Assert.Equal(logging ? [$"{attacker}    SkillData NULL name: {volume.Name}"] : [], warnings.Distinct());
    }

    [Fact]
    public void A_hazard_takes_a_share_of_the_maximum_from_one_team_only()
    {
        var monster = Monster(2);
        (_shot.m_Type, _shot.m_Param1) = (SkillType.Gimmick_EffectAttack, 0);
        // The skill is set without Arm, so the volume has no attacker and the team comes from
        // m_Param1, here the player's. The loss is 20 + half of the maximum of 1000 = 520, which
        // leaves 480.
        Volume(radius: 3).Copy().Get<zorSkillDamage>()!.m_SkillData = _shot;
        Frames(3);

        Assert.Equal((480, 1000), (_player.m_CurHP, monster.m_CurHP));
    }

    /// <summary>The rule's own refusals stand without a caster: a gimmick is never its target.</summary>
    [Fact]
    public void A_hazards_debuff_strikes_each_team_for_want_of_a_caster_to_weigh_them_against()
    {
        var monster = Monster(2);
        // The gimmick stands nearer than the monster that is struck, so distance cannot be the
        // reason why it stays unhurt.
        var gimmick = Monster(1);
        gimmick.m_MonsterType = MonsterType.GimmickMonster;
        (_shot.m_Type, _shot.m_Param1) = (SkillType.Debuff_Damage, (int)TargetRule.OtherTeams);
        Volume(radius: 3).Copy().Get<zorSkillDamage>()!.m_SkillData = _shot;
        Frames(3);

        Assert.All(new[] { _player, monster }, actor => Assert.True(actor.m_CurHP < 1000));
        Assert.Equal(1000, gimmick.m_CurHP);
    }

    /// <summary>
    /// At speed 10 the flight to the aim point 10 units away takes a second, and at 173 less than
    /// 0.06 seconds. A bullet that fast covers far more than its own radius of 0.1 in a frame, so
    /// it must not skip past an enemy between two positions.
    /// </summary>
    [Theory]
    [InlineData(zorBulletObject.MoveType.Direct_Shot, 10)]
    [InlineData(zorBulletObject.MoveType.Direct_Shot, 173)]
    [InlineData(zorBulletObject.MoveType.Guided_Missile, 173)]
    public void A_bullet_of_any_speed_hits_only_the_first_enemy_and_else_ends_at_its_aim_point(
        zorBulletObject.MoveType flight,
        float speed
    )
    {
        var model = Template("Bullet", new zorBulletObject { m_MoveType = flight, m_Speed = speed });
        model.Add(new SphereCollider { Radius = 0.1f });
        // The fire callback takes its skill from the running order, which needs a frame to start.
        // There is no target, so the first shot flies to the aim point straight ahead.
        _player.AddOrder_Skill(null, _shot);
        Frames();

        // A copy is needed here: comparing the live dictionary with itself at the end would prove
        // nothing.
        var attributes = _player.m_Attribute.m_Att.ToDictionary();
        _player.DoCallBackFireSkill(model, "Muzzle");
        var stray = World.Find<zorBulletObject>()!;
        var inFlight = new HeldNode(stray.Node);
        Seconds(1.2f);
        Assert.Null(inFlight.Current);
        Assert.Equal(10, stray.m_MovePosition.Z, 0.11);

        // Both monsters stand in the line of fire, and the bullet has to end at the nearer one.
        var (near, far) = (Monster(4), Monster(6));
        _player.AddOrder_Skill(null, _shot);
        Frames();
        _player.DoCallBackFireSkill(model, "Muzzle");
        Seconds(1.2f);
        Assert.Equal((830, 1000), (near.m_CurHP, far.m_CurHP));
        // The second shot flew as the first bullet again, which had held the shooter's attributes.
        Assert.NotEmpty(attributes);
        Assert.Equal(attributes, _player.m_Attribute.m_Att);
    }

    [Fact]
    public void A_thrown_trap_hits_only_the_first_enemy_for_its_plain_damage_and_answers_with_a_skill()
    {
        var answer = Attack("Attack_2");
        // m_Param1 names the skill with which the thrower answers a hit. No percentage is set, so
        // the damage is the plain 55 and leaves 945.
        var trap = Row(
            new()
            {
                m_Type = SkillType.Trigger_Buff,
                m_Damage = 55,
                m_Param1 = answer.m_ID,
            }
        );
        var holder = _player.m_ModelRoot.AddChild("Trap");
        holder.LocalPosition = Vector3.Up;
        holder.Add(new SphereCollider { Radius = 0.3f });
        var volume = holder.Add(
            new zorSkillStaticDamage { m_Rigidbody = holder.Add(new Body { Falls = false }), m_SkillID = trap.m_ID }
        );
        var (near, far) = (Monster(3), Monster(6));
        Frames();

        _player.m_MotionContorller.CallBack_FireSkillStaticDamage();
        // Waits for the first hit, for 300 frames at most, so that a trap that misses fails the
        // test instead of hanging it.
        for (int frame = 0; frame < 300 && near.m_CurHP == 1000; frame++)
            Frames();
        // The answer has to be looked at soon after the hit, while it is still the running skill.
        Frames(2);
        Assert.Same(answer, _player.ActiveSkill);
        Seconds(3);

        Assert.Equal((945, 1000), (near.m_CurHP, far.m_CurHP));
        Assert.True(volume.IsGone());
    }

    [Fact]
    public void A_homing_missile_follows_its_target_and_hits_by_arriving()
    {
        var monster = Monster(8);
        var node = new Node("Missile") { Position = Vector3.Up };
        // No collider is attached, so the hit cannot come from a collision and must come from
        // reaching the target.
        node.Add(new Body { Drag = 4 });
        var missile = node.Add(new zorBulletGuidedObject { m_Speed = 2400 });

        World.Start(missile.DoFire(_shot, _player, monster.Node));
        // The target moves aside after the launch, so a missile that kept to its first aim would
        // miss it.
        monster.SetPosition(new(5, 0, 8), checkNav: false);
        Seconds(3);

        Assert.Equal(830, monster.m_CurHP);
        Assert.True(missile.IsGone());
    }

    [Fact]
    public void A_homing_missile_never_fired_hurts_nothing_that_it_is_told_to_hit()
    {
        var monster = Monster(8);
        var missile = new Node("Missile").Add(new zorBulletGuidedObject());

        // DoHit is started without DoFire, so the missile has neither a skill nor an attacker from
        // which damage could be worked out.
        World.Start(missile.DoHit(monster));
        Frames(2);

        Assert.Equal(1000, monster.m_CurHP);
    }

    /// <summary>
    /// A fire event's model flies its bullets, and nothing else: a homing missile, a beam, a bombing or a mine that it
    /// holds goes with the model, unfired.
    /// </summary>
    [Fact]
    public void A_fire_event_fires_its_bullets_and_leaves_missiles_beams_bombings_and_mines_unfired()
    {
        (_shot.m_Param1, _shot.m_Param2, _shot.m_Param3, _shot.m_Param4) = (2, 1, 1, 1);
        var model = Node.NewTemplate("Volley");
        model.AddChild("Bullet").Add(new zorBulletObject { m_MoveType = zorBulletObject.MoveType.Direct_Shot });
        var missile = model.AddChild("Missile");
        missile.Add(new Body { Drag = 4 });
        missile.Add(new zorBulletGuidedObject());
        model.AddChild("Beam").Add(new zorLaserObject());
        model.AddChild("Bombing").Add(new zorSkillActivationBombing { m_BulletModel = Volume(radius: 0.1f) });
        model.AddChild("Mine").Add(new zorSkillActivationTimeAttackMine { m_MineEffectModel = Volume(radius: 0.1f) });
        var monster = Monster(6);
        _player.AddOrder_Skill(monster, _shot);
        Frames();

        _player.DoCallBackFireSkill(model, "Muzzle");
        Frames(3);

        Assert.True(World.Find<zorBulletObject>()?.m_Move);
        Assert.Null(World.Find<zorBulletGuidedObject>());
        Assert.Null(World.Find<zorLaserObject>());
        Assert.Null(World.Find<zorSkillActivationBombing>());
        Assert.Null(World.Find<zorSkillActivationTimeAttackMine>());
        // The bomb and mine models both carry a zorSkillDamage, so finding none in the world shows
        // that neither was dropped.
        Assert.Null(World.Find<zorSkillDamage>());
    }

    [Fact]
    public void A_bombing_drops_one_armed_bomb_on_each_cell_and_goes_with_the_last()
    {
        (_shot.m_Param1, _shot.m_Param2, _shot.m_Param3, _shot.m_Param4) = (2, 10, 2, 2);
        var model = Volume(radius: 0.1f);
        var carried = Attack();
        model.Get<zorSkillDamage>()!.m_SkillData = carried;
        var bombing = new Node("Bombing").Add(new zorSkillActivationBombing { m_BulletModel = model });

        bombing.Launch(_shot, _player);
        Seconds(5);

        var bombs = bombing.m_RunBulletList;
        // Four cells, 2 apart and centred on the origin, give each pairing of -1 and 1. The
        // positions are sorted because the order of the drops is not part of the rule.
        Assert.Equal(
            [(-1, -1), (-1, 1), (1, -1), (1, 1)],
            bombs.Select(bomb => (bomb.Position.X, bomb.Position.Z)).Order()
        );
        // The player has no order running, so each bomb keeps what its model carries.
        Assert.All(bombs, bomb => Assert.Same(carried, bomb.Get<zorSkillDamage>()!.m_SkillData));
        // The bombing outlives its last drop and ends only once its bombs are gone, so the test
        // removes them itself.
        bombs.ForEach(bomb => bomb.Destroy());
        Frames();
        Assert.True(bombing.IsGone());
    }

    [Fact]
    public void A_mine_lies_unturned_where_its_turned_layer_stands_and_goes_with_it()
    {
        var layer = new Node("Mines")
        {
            Position = new(3, 0, 4),
            Rotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0, 0),
        };
        var mines = layer.Add(new zorSkillActivationTimeAttackMine { m_MineEffectModel = Volume(radius: 0.1f) });

        mines.Launch(_shot, _player);
        Frames();

        var mine = Assert.Single(mines.m_RunBulletList);
        Assert.Same(layer, mine.Parent);
        Assert.Equal(new Vector3(3, 0, 4), mine.Position);
        // A quaternion and its negation are the same turn, hence the absolute value. The mine must
        // be unturned in the world although its parent is yawed by 1.2.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, mine.Rotation)) > 0.99999f);
        Assert.Same(_shot, mine.Get<zorSkillDamage>()!.m_SkillData);
        mine.Destroy();
        Frames();
        Assert.True(layer.IsGone());
    }

    static Node Volume(float radius)
    {
        // Returns a template without a skill. Tests that need a live volume copy it first, while
        // the launchers are given the template as their model. The sphere's centre is raised by
        // one unit.
        var volume = Template("Volume", new zorSkillDamage());
        volume.Add(new SphereCollider { Radius = radius, Center = Vector3.Up });
        return volume;
    }
}
