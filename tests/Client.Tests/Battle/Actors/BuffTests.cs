/*
 * Checks how buffs and debuffs act on an actor over time: how long they last, what they do to
 * speed, HP and input, and how they replace, link to or follow one another. Each test makes buff
 * rows with the base class's helpers and sets any links, resistances or effects before the buff is
 * given, mostly through Apply, which makes the player both giver and receiver. Time is then run to
 * just before and just after the moment in question. Rates and resistances are in ten-thousandths,
 * so 2500 is a quarter.
 */
using static Dronefall.Client.zorActor;
using static Dronefall.Client.zorGameDefines;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client.Tests;

public sealed class BuffTests : ActorTest
{
    readonly zorActor _player;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with a fresh player and no
    /// buffs.
    /// </summary>
    public BuffTests() => _player = Player();

    /// <summary>A stun that knocks down a figure with no such motion goes straight on to the stun, saying nothing.</summary>
    [Fact]
    public void A_knock_down_without_its_motion_is_passed_over_quietly()
    {
        List<string> warned = [];
        Action<string> note = warned.Add;
        (BattleLog.WritesWarnings, var wrote) = (true, BattleLog.WritesWarnings);
        BattleLog.Warned += note;
        try
        {
            Assert.True(_player.DoStun(Kncok_Immune_Type.Kncok_down));
            Seconds(0.5f);
        }
        finally
        {
            // The event and the flag are static, so both are put back even when an assertion
            // fails; otherwise later tests would write into this list.
            BattleLog.Warned -= note;
            BattleLog.WritesWarnings = wrote;
        }
        Assert.Equal(ActorState.Stun, _player.m_ActorState);
        Assert.DoesNotContain(warned, line => line.Contains("KnockDown"));
    }

    /// <summary>A scene without a battle director, as the skill viewer's, still gives an actor its buffs.</summary>
    [Fact]
    public void A_buff_is_made_by_the_actor_itself_where_there_is_no_director()
    {
        Director.Node.Destroy();
        // Lets the director's removal take effect before the buff is given.
        Frames();

        _player.AddBuff(Buff(SkillType.Buff_Shield, 150, 10).m_ID, null, default, default);
        Frames(3);
        Assert.Single(_player.m_BuffList);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(2500, 3)]
    [InlineData(10000, 0)]
    public void A_stun_holds_the_input_for_its_time_less_the_resistance(int resistance, float seconds)
    {
        // The resistance cuts the stun's 4 seconds: 2500 leaves 4 * (1 - 0.25) = 3, and 10000
        // leaves nothing.
        Give(_player, (OptionType.Decrease_Lightning_Time, resistance));
        Apply(Buff(SkillType.Debuff_Stun, 4));
        // With the stun cut to nothing there is no moment at which it holds, so only the free
        // input afterwards is checked.
        if (seconds > 0)
        {
            Seconds(seconds - 0.1f);
            Assert.Equal(ActorState.Stun, _player.m_ActorState);
            Assert.False(_player.PressEvadeButton());
        }
        Seconds(0.2f);
        Assert.True(_player.PressEvadeButton());
    }

    /// <summary>
    /// The rate is the share of the base speed of 5 that applies: 4000 gives 5 * 0.4 = 2 and 20000
    /// gives 5 * 2 = 10. A stun leaves the speed value at 5 and shows only in the state.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Debuff_Slow, 4000, 2)]
    [InlineData(SkillType.Buff_Berserker, 20000, 10)]
    [InlineData(SkillType.Debuff_Stun, 0, 5)]
    public void A_buff_that_replaces_its_like_stays_in_force_for_its_whole_time(SkillType kind, int rate, float speed)
    {
        var buff = Buff(kind, 2, rate);
        Apply(buff);
        Seconds(1);
        Apply(buff);
        // Now 2.8 seconds after the first buff but 1.8 after the second. A buff of 2 seconds still
        // in force here must count from the second, and the end of the first must not have undone
        // its effect.
        Seconds(1.8f);

        Assert.Single(_player.m_BuffList);
        Assert.Equal(speed, _player.GetSpeed(), 0.001);
        Assert.Equal(kind == SkillType.Debuff_Stun, _player.m_ActorState == ActorState.Stun);
        Seconds(0.4f);
        Assert.Equal((5, ActorState.Idle), (_player.GetSpeed(), _player.m_ActorState));
    }

    [Fact]
    public void Damage_over_time_takes_its_share_each_period_less_the_resistance()
    {
        // A period takes 400 ten-thousandths of 1000 HP, which is 40, and a resistance of 5000
        // halves that to 20. In 5 seconds with a period of 2 there are two such periods, so 1000 -
        // 2 * 20 = 960.
        Give(_player, (OptionType.Decrease_Fire_Time, 5000));
        Apply(Buff(SkillType.Debuff_Dot, 5, 2, DamageFormula.DotByMaxHP, 400));

        // Just short of the first period: nothing is taken when the buff is given.
        Seconds(1.9f);
        Assert.Equal(1000, _player.m_CurHP);
        Seconds(5);
        Assert.Equal(960, _player.m_CurHP);
    }

    /// <summary>
    /// A resistance of 15000 would take 60 off a damage of 40. The result is held at 0, not turned
    /// into a heal, and the log line names both numbers. Without resistance both periods take their
    /// full 40 and no such line is written.
    /// </summary>
    [Theory]
    [InlineData(0, 1000 - 2 * 40, null)]
    [InlineData(15000, 1000, "Debuff_Dot -> Decrease_Fire_Time 적용 60 / 0")]
    public void A_resistance_over_the_whole_burns_nothing_and_says_so_only_when_there_is_one(
        float resistance,
        float hp,
        string? line
    )
    {
        Give(_player, (OptionType.Decrease_Fire_Time, resistance));
        List<string> lines = [];
        void Note(LogLevel level, string text) => lines.Add(text);
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            Apply(Buff(SkillType.Debuff_Dot, 5, 2, DamageFormula.DotByMaxHP, 400));
            Seconds(6.9f);
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }
        Assert.Equal(hp, _player.m_CurHP);
        // Distinct, because the same line may be written for more than one period.
        var told = lines.Where(text => text.Contains("Decrease_Fire_Time")).Distinct();
        Assert.Equal(line is null ? [] : [line], told);
    }

    [Fact]
    public void A_heal_goes_by_the_givers_attack_and_stops_at_the_maximum()
    {
        // A rate of 30000 is three times the attack, and the gain of 300 matches an attack of 100.
        // The second heal would reach 1100 and is cut to 1000.
        var heal = Buff(SkillType.Buff_Heal, 30000);
        _player.SetHP(500);

        Apply(heal);
        Assert.Equal(800, _player.m_CurHP);
        Apply(heal);
        Assert.Equal(1000, _player.m_CurHP);
    }

    [Fact]
    public void A_looping_chain_of_links_gives_each_buff_once()
    {
        // The links run from shield to attack to guard and back to shield. The attack is no buff,
        // yet the chain must go on through it.
        var (shield, between, guard) = (
            Buff(SkillType.Buff_Shield, 10, 5),
            Attack(),
            Buff(SkillType.Buff_Invincible, 5)
        );
        (shield.m_Link_buff, between.m_Link_buff, guard.m_Link_buff) = (between.m_ID, guard.m_ID, shield.m_ID);

        Apply(shield);

        // The order matters: the linked buff enters the list before the one that was given.
        Assert.Equal([guard, shield], _player.m_BuffList.Select(buff => buff.m_SkillData));
    }

    [Fact]
    public void A_buff_that_runs_out_starts_its_follow_up_but_a_cleared_one_does_not()
    {
        var (first, next) = (Buff(SkillType.Debuff_Provoke, 1), Buff(SkillType.Buff_Invincible, 5));
        first.m_Next_Buff = next.m_ID;

        Apply(first);
        _player.ClearBuff();
        // Longer than the first buff's 1 second, so a follow-up tied to its time alone would have
        // started by now.
        Seconds(1.2f);
        Assert.False(_player.GetBuff_Buff_Invincible());

        Apply(first);
        Seconds(1.2f);
        Assert.True(_player.GetBuff_Buff_Invincible());
    }

    /// <summary>A stun that is over, run out or cut to nothing, is not ended again as its object goes.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10000)]
    public void An_ended_stun_leaves_the_next_action_alone(int resistance)
    {
        Give(_player, (OptionType.Decrease_Lightning_Time, resistance));
        Apply(Buff(SkillType.Debuff_Stun, 1));
        // Waits for the short span in which the stun is over but its object still exists. The
        // limit of 200 frames turns a stun that never ends into a failure instead of an endless
        // loop.
        for (int frame = 0; !World.FindAll<zorBuff>().Exists(buff => buff.m_AutoDestroy); frame++)
        {
            Assert.True(frame < 200, "The stun never ended.");
            Frames(1);
        }

        // Ordered before the old object is gone. Were the stun ended a second time on removal, the
        // evade would be broken off.
        _player.AddOrder_ActorState(ActorState.Evade_Back);
        Frames(2);

        Assert.Empty(World.FindAll<zorBuff>());
        Assert.Equal(ActorState.Evade_Back, _player.m_ActorState);
    }

    [Fact]
    public void A_replaced_buff_takes_its_aura_with_it()
    {
        var shield = Buff(SkillType.Buff_Shield, 10, 5);
        // The aura carries a zorNotUsed component only as a marker, so that the auras in the world
        // can be counted.
        shield.m_CacheSkillModel!.Get<zorBuff>()!.m_IdleEffect.m_EffectModel = Template("Aura", new zorNotUsed());

        Apply(shield);
        Apply(shield);
        Frames(2);

        Assert.Single(World.FindAll<zorNotUsed>());
    }

    [Fact]
    public void An_immune_monster_refuses_the_buff_but_gets_its_link()
    {
        var (monster, stun, slow) = (Monster(), Buff(SkillType.Debuff_Stun, 5), Buff(SkillType.Debuff_Slow, 5, 5000));
        stun.m_Link_buff = slow.m_ID;
        // Immunity is read from the monster's table row, so it is set there. It covers the stun
        // only, and the linked slow must still arrive.
        monster.m_MonterTable!.m_Immune = [SkillType.Debuff_Stun];

        monster.AddBuff(stun.m_ID, null, default, default);

        Assert.Equal(slow, Assert.Single(monster.m_BuffList).m_SkillData);
    }

    [Fact]
    public void A_summoning_buff_brings_its_monster_after_its_delay_to_one_of_its_places()
    {
        const int Summoned = 77;
        Install(
            new zorTableMonster
            {
                m_Monster = [new() { m_ID = Summoned, m_CacheMonsterModel = Model(GameLayers.Monster) }],
            }
        );
        var (boss, summon) = (Monster(), Buff(SkillType.buff_Summons, Summoned));
        var spell = summon.m_CacheSkillModel!.Get<zorBuff>()!;
        spell.m_SummonDelayTime = 1;
        // The place hangs on the buff's own node. Its offset of 3 to the side ends up at (3, 0,
        // 5), since the boss stands 5 ahead.
        spell.m_SummonPosList = [new Node("Place", spell.Node) { LocalPosition = new(3, 0, 0) }];

        boss.AddBuff(summon.m_ID, boss.Node, Vector3.Zero, Vector3.Forward);
        Seconds(0.9f);
        // Only the boss so far: 0.9 seconds is short of the delay of 1, and the next 0.3 go past
        // it.
        Assert.Single(Director.m_MonsterList);
        Seconds(0.3f);

        var summoned = Assert.Single(Director.m_MonsterList, monster => monster != boss);
        Assert.Equal(new Vector3(3, 0, 5), summoned.Node.Position);
        Assert.Empty(boss.m_BuffList);
    }

    void Apply(Skill buff) => _player.AddBuff(buff.m_ID, _player.Node, Vector3.Zero, Vector3.Forward);
}
