/*
 * Checks what a hit does to its victim, from the options and buffs that shape its size to the
 * pushes, deaths, revivals and flying parts that follow. A test builds its actors with the helpers
 * of `ActorTest`, gives them options or buffs, sends damage through `Hit`, and then reads the
 * state left on the actors, the director or the clock. What plays out over time needs `Frames`,
 * `Seconds` or `Finish` between the act and the assertion. Rates and shares are in
 * ten-thousandths, so 5000 is a half, and the expected losses count on a monster that starts with
 * 1000 HP.
 */
using static Dronefall.Client.zorActor;
using static Dronefall.Client.zorGameDefines;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client.Tests;

public sealed class DamageTests : ActorTest
{
    /// <summary>
    /// Offense and guard rates of one kind are summed before they scale the hit: 5000 against 2000
    /// gives 400 * 1.3 = 520, where multiplying them in turn would give 480. In the same way a
    /// critical of 5000 less 1000 gives 560. An evaded hit still lands for half, also when
    /// critical: 400 * 1.5 / 2 = 300. Skill and PVP options leave this normal hit on a monster at
    /// 400, and a decrease beyond the whole still costs 1 HP.
    /// </summary>
    [Theory]
    [InlineData(OptionType.None, 0, OptionType.None, 0, 400)]
    [InlineData(OptionType.None, 0, OptionType.Defense, 7500, 100)]
    [InlineData(OptionType.Penetration_Rate, 10000, OptionType.Defense, 7500, 200)]
    [InlineData(OptionType.None, 0, OptionType.Evasion_Rate, 10001, 200)]
    [InlineData(OptionType.Increase_Normal_Damage, 5000, OptionType.Damage_Decrease_Rate, 2000, 520)]
    [InlineData(OptionType.Increase_Skill_Damage, 5000, OptionType.Decrease_Skill_Damage, 2000, 400)]
    [InlineData(OptionType.Increase_PVP_Damage, 5000, OptionType.None, 0, 400)]
    [InlineData(OptionType.None, 0, OptionType.Damage_Decrease_Rate, 20000, 1)]
    [InlineData(OptionType.Critical_Rate, 10000, OptionType.Decrease_Critical_Damage, 1000, 560)]
    [InlineData(OptionType.Critical_Rate, 10000, OptionType.Evasion_Rate, 10001, 300)]
    public void Options_shape_a_normal_hit_of_400(
        OptionType offense,
        float value,
        OptionType guard,
        float guardValue,
        int loss
    )
    {
        var (player, monster) = (Player(), Monster());
        // Penetration and critical damage are present in every row but count only when their rate
        // passes its roll, which is why the plain row still loses exactly 400. A rate of 10000
        // makes the roll certain.
        Give(player, (OptionType.Penetration_Damage, 2500), (OptionType.Critical_Damage, 5000), (offense, value));
        Give(monster, (guard, guardValue));

        Hit(monster, 400, Attack(), player);

        Assert.Equal(1000 - loss, monster.m_CurHP);
        // The number shown carries the final loss, not the 400 that went in.
        var number = Assert.Single(Director.m_ParamDamageViewList);
        Assert.Equal((loss, offense == OptionType.Critical_Rate), (number.m_Damage, number.m_Critical));
        Assert.True(Plays(monster, "Hit_C"));
    }

    /// <summary>
    /// Each name states the outcome expected; the switch in the test below sets up the situation,
    /// and the zero hit needs no more than its damage of 0.
    /// </summary>
    public enum Case
    {
        ZeroHitStillRollsItsFollowUp,
        ArrivingEliteTakesNothing,
        ArrivingMonsterTakesTheSpawnShare,
        HitWithoutAttackerMissesForHalf,
        MonsterIsSparedOnceTheHeroFell,
        RaidGuestChangesNoHP,
    }

    [Theory]
    [InlineData(Case.ZeroHitStillRollsItsFollowUp, 0, 0)]
    [InlineData(Case.ArrivingEliteTakesNothing, 400, 0)]
    [InlineData(Case.ArrivingMonsterTakesTheSpawnShare, 400, 40)]
    [InlineData(Case.HitWithoutAttackerMissesForHalf, 400, 200)]
    [InlineData(Case.MonsterIsSparedOnceTheHeroFell, 400, 0)]
    [InlineData(Case.RaidGuestChangesNoHP, 400, 0)]
    public void The_edges_of_the_pipeline(Case edge, int damage, int loss)
    {
        // The attack carries a slow as its follow-up at a whole rate, so whether the monster ends
        // up with a buff depends on the path the hit takes and not on luck.
        var (player, monster, attack, slow) = (Player(), Monster(), Attack(), Buff(SkillType.Debuff_Slow, 5, 5000));
        (attack.m_Next_Buff, attack.m_Next_buff_rate) = (slow.m_ID, Rates.Whole);
        var attacker = player;
        switch (edge)
        {
            // Only the elite is untouchable while it arrives; a normal monster in the same state
            // takes a tenth, 40 of 400.
            case Case.ArrivingEliteTakesNothing:
                (monster.m_MonsterType, monster.m_ActorState) = (MonsterType.EliteMonster, ActorState.Create);
                break;
            case Case.ArrivingMonsterTakesTheSpawnShare:
                monster.m_ActorState = ActorState.Create;
                break;
            case Case.HitWithoutAttackerMissesForHalf:
                // With no attacker to read options from, the hit counts as a miss and costs half,
                // 200, yet its follow-up still lands.
                attacker = null;
                break;
            case Case.MonsterIsSparedOnceTheHeroFell:
                // The stage matters as well as the dead hero: the case sets both before the hit.
                Stage = StageType.Dungeon_Episode;
                player.m_CurHP = 0;
                player.SetActorState(ActorState.Dead);
                break;
            case Case.RaidGuestChangesNoHP:
                Stage = StageType.Raid_Real;
                break;
        }

        Hit(monster, damage, attack, attacker);

        Assert.Equal(1000 - loss, monster.m_CurHP);
        // The raid hit counts as one here although it takes no HP: its number is still queued. A
        // hit of 0 queues none.
        bool isHit = damage > 0 && edge is not (Case.ArrivingEliteTakesNothing or Case.MonsterIsSparedOnceTheHeroFell);
        Assert.Equal(isHit, Director.m_ParamDamageViewList.Count == 1);
        // The follow-up is lost only where the hit is turned away altogether; a hit of 0 or one
        // that changes no HP still gives the slow.
        Assert.Equal(
            edge is not (Case.ArrivingEliteTakesNothing or Case.MonsterIsSparedOnceTheHeroFell),
            monster.m_BuffList.Count == 1
        );
    }

    /// <summary>
    /// The order of the steps decides the result. The two status buffs sum to 1500 and raise the
    /// base, 1000 * 1.15 = 1150; the passive share then raises that to 1265, and the flat 50 comes
    /// last, giving 1315. Adding all shares to the base at once would give 1300.
    /// </summary>
    [Fact]
    public void Status_buffs_apply_to_the_base_and_passives_to_the_result()
    {
        var player = Player();
        Give(player, (OptionType.Attack, 1000));
        const int attack = (int)OptionType.Attack;
        Skill[] buffs = [Buff(SkillType.Buff_Status, attack, 2000, 5), Buff(SkillType.Debuff_Status, attack, -500, 5)];
        player.AddPassiveBuff(Passive(SkillType.Passive_Status, attack, SignType.Share, 1000));
        player.AddPassiveBuff(Passive(SkillType.Passive_TeamBuff, 0, 0, attack, SignType.Flat, 50));
        Array.ForEach(buffs, buff => player.AddBuff(buff.m_ID, null, default, default));

        Assert.Equal(1315, player.Option(OptionType.Attack), 0.01);
    }

    [Fact]
    public void Skill_upgrades_of_the_used_skills_job_raise_an_action_skill_and_every_one_shortens_its_cool_time()
    {
        var player = Player();
        Give(player, (OptionType.Critical_Rate, 100));
        var (slash, jab) = (Attack("Skill_1", SkillCategory.ActionSkill), Attack());
        // Ties both skills to job 7, the job that the upgrades are matched against; the upgrade
        // for job 8 must therefore reach neither.
        Install(
            new zorTableSkillDes
            {
                m_SkillDes =
                [
                    new() { m_Skill_id = slash.m_ID, m_Job_type = 7 },
                    new() { m_Skill_id = jab.m_ID, m_Job_type = 7 },
                ],
            }
        );
        player.AddPassiveBuff(Passive(SkillType.Skill_Upgrade, 7, 3, 40));
        player.AddPassiveBuff(Passive(SkillType.Skill_Upgrade, 7, 2, 1));
        player.AddPassiveBuff(Passive(SkillType.Skill_Upgrade, 7, 2, 2));
        player.AddPassiveBuff(Passive(SkillType.Skill_Upgrade, 8, 2, 5));

        // The slash gains the 40 on top of the player's 100. The jab shares its job but is no
        // action skill, so it stays at 100.
        Assert.Equal(140, zorActorAttribute.GetCritical_Rate(slash, OptionType.Critical_Rate, player));
        Assert.Equal(100, zorActorAttribute.GetCritical_Rate(jab, OptionType.Critical_Rate, player));
        // The two upgrades of job 7 add up, 1 + 2 = 3, and the 5 of job 8 is left out.
        Assert.Equal(3, zorActorAttribute.GetSkillCoolTime(slash.m_ID, player));
    }

    /// <summary>
    /// Being turned and losing the walk go together: a victim that keeps its facing, through the
    /// camera type or as a raid monster, also keeps its walk point.
    /// </summary>
    [Theory]
    [InlineData(SingleInGameCameraType.Normal, MonsterType.NormalMonster, true)]
    [InlineData(SingleInGameCameraType.Action, MonsterType.NormalMonster, false)]
    [InlineData(SingleInGameCameraType.Normal, MonsterType.RaidMonster, false)]
    public void A_hit_ends_a_walk_only_where_it_turns_the_walker(
        SingleInGameCameraType view,
        MonsterType kind,
        bool turns
    )
    {
        var (player, monster) = (Player(), Monster(type: kind));
        monster.SetActorState(ActorState.CCMoving);
        monster.m_CCMoveList.Add(new(0, 0, 20));
        // The camera type is static and would leak into other tests, so it is put back even when
        // the hit throws.
        var cameraType = zorGameSystem.ms_SingleInGameCameraType;
        zorGameSystem.ms_SingleInGameCameraType = view;
        try
        {
            Hit(monster, 100, Attack(), player, DamageType.Normal);
        }
        finally
        {
            zorGameSystem.ms_SingleInGameCameraType = cameraType;
        }

        Assert.Equal(!turns, monster.m_CCMoveList.Count == 1);
        // The walker starts out facing away from the player, so a gap of more than 90 degrees
        // means it has turned towards the one who hit it.
        Assert.Equal(turns, Math.Abs(Maths.AngleGap(0, monster.Node.Angles.Y)) > 90);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_strike_buff_that_passes_its_roll_restarts_its_cool_down_even_when_it_names_no_receiver(
        int receiver,
        bool given
    )
    {
        var (player, monster, attack) = (Player(), Monster(), Attack());
        var shield = Buff(SkillType.Buff_Shield, 150, 10);
        player.AddPassiveBuff(Passive(SkillType.Strike_Buff, 10000, shield.m_ID, receiver, 7));

        Hit(monster, 100, attack, player);
        // Read before further frames run, so the cool-down is still the full 7 in both rows,
        // including the one whose receiver of 0 gives the shield to nobody.
        Assert.Equal(7, player.GetBuff_Strike_Buff()!.m_DelayTime);
        Frames(3);
        Assert.Equal(given, player.m_BuffList.Count == 1);
    }

    /// <summary>
    /// The shield of 150 takes the first hit of 100 whole, so nothing is drunk. Its remaining 50
    /// take half of the second; the other 50 reach the monster, and a share of 5000 heals the
    /// player by 25. The spent shield then leaves the buff list.
    /// </summary>
    [Fact]
    public void A_vampire_drinks_only_of_what_gets_past_the_shield()
    {
        var (player, monster, attack) = (Player(), Monster(), Attack());
        player.AddPassiveBuff(Passive(SkillType.Passive_Vampire, 5000));
        monster.AddBuff(Buff(SkillType.Buff_Shield, 150, 10).m_ID, null, default, default);
        // Lowers the player's HP first, to leave room for the heal to show.
        player.SetHP(500);

        Hit(monster, 100, attack, player);
        Assert.Equal((500, 1000), (player.m_CurHP, monster.m_CurHP));

        Hit(monster, 100, attack, player);
        Assert.Equal((525, 950), (player.m_CurHP, monster.m_CurHP));
        Frames(3);
        Assert.Empty(monster.m_BuffList);
    }

    /// <summary>
    /// The two protections differ: one stops only the knock-back, so the 100 damage is still taken
    /// while the skill runs on, and the other stops the damage too. In each row the player is idle
    /// again within a second.
    /// </summary>
    [Theory]
    [InlineData(Skill_InvincibleType.None, 900, ActorState.CE_KnockBack)]
    [InlineData(Skill_InvincibleType.Kncok_back_down_Only, 900, ActorState.SkillWaitFinish)]
    [InlineData(Skill_InvincibleType.All, 1000, ActorState.SkillWaitFinish)]
    public void A_skill_protects_from_a_finishing_hit_as_its_row_says(
        Skill_InvincibleType protection,
        int hp,
        ActorState state
    )
    {
        var (player, monster, skill, smash) = (
            Player(),
            Monster(),
            Attack("Skill_1", SkillCategory.ActionSkill),
            Attack()
        );
        (skill.m_Invincible, smash.m_Kncok_type) = (protection, Kncok_Immune_Type.Kncok_back);
        player.PressSkillButton(skill);
        // Lets the skill start before the hit arrives, since its row protects only a player who is
        // using it.
        Frames();

        Hit(player, 100, smash, monster);

        Assert.Equal((hp, state), (player.m_CurHP, player.m_ActorState));
        Seconds(1);
        Assert.Equal(ActorState.Idle, player.m_ActorState);
    }

    [Fact]
    public void A_hit_pushes_its_victim_away_by_the_monsters_own_factor()
    {
        var (player, monster) = (Player(), Monster());
        monster.m_MonterTable!.m_Push_Distance = 2;

        Hit(monster, 1, Attack(), player, push: new() { m_Distance = 2, m_Speed = 6 });
        Seconds(1);

        // The push of 2 is multiplied by the monster's factor of 2, which carries it from 5 to
        // about 9.
        Assert.InRange(monster.Node.Position.Z, 8.5f, 9);
        Assert.Null(monster.m_SkillDamagePushData);
    }

    /// <summary>
    /// The victim stands at 5 and would be pushed to about 9. A monster at 5.4 lies in its way and
    /// holds it near 5, while one at 4.6, just as close but behind, does not hinder it.
    /// </summary>
    [Theory]
    [InlineData(4.6f, 8.5f)]
    [InlineData(5.4f, 5)]
    public void A_push_is_stopped_by_a_monster_ahead_of_its_victim_but_not_by_one_touching_it_from_behind(
        float other,
        float reached
    )
    {
        var (player, monster) = (Player(), Monster());
        Monster(other);
        monster.m_MonterTable!.m_Push_Distance = 2;

        Hit(
            monster,
            1,
            Attack(),
            player,
            push: new()
            {
                m_Distance = 2,
                m_Speed = 6,
                m_MoveControlTargetCollType = zorMotionDB.MoveControlData.MoveControlTargetCollType.Monster,
            }
        );
        Seconds(1);

        Assert.InRange(monster.Node.Position.Z, reached, reached + 0.5f);
    }

    [Fact]
    public void A_killed_monster_falls_as_it_was_hit_and_is_removed()
    {
        var (player, monster) = (Player(), Monster());
        Give(player, (OptionType.Critical_Rate, 10000));

        Hit(monster, 1000, Attack(), player);

        Assert.True(monster.IsDie() && Plays(monster, "DeadCritical"));
        Assert.Equal(GameLayers.DeadMonster, monster.Node.Layer);
        // The body stays for the length of its death clip, so the wait runs slightly past it.
        Seconds(ClipTime + 0.1f);
        Assert.True(monster.IsGone());
    }

    /// <summary>
    /// The buff brings back half of 1000 HP. A hit after 2.9 seconds does nothing, and one 0.2
    /// seconds later, past the three seconds, kills for good because the buff was used up by the
    /// first death.
    /// </summary>
    [Fact]
    public void A_revival_buff_is_spent_on_one_death_and_grants_three_safe_seconds()
    {
        var (player, monster, attack) = (Player(), Monster(), Attack());
        player.AddBuff(Buff(SkillType.Buff_Revial, 5000).m_ID, null, default, default);

        Hit(player, 2000, attack, monster);
        Assert.Equal((500, ActorState.Rebirth), (player.m_CurHP, player.m_ActorState));
        Seconds(2.9f);
        Hit(player, 2000, attack, monster);
        Assert.Equal((500, ActorState.Idle), (player.m_CurHP, player.m_ActorState));

        Seconds(0.2f);
        Hit(player, 2000, attack, monster);
        Assert.Equal(ActorState.Dead, player.m_ActorState);
    }

    /// <summary>
    /// The shares come to 1.5, 3.5 and 3.5 HP and give 2, 4 and 4; cutting off the fraction would
    /// give 1, 3 and 3.
    /// </summary>
    [Theory]
    [InlineData(5, 3000, 2)]
    [InlineData(7, 5000, 4)]
    [InlineData(35, 1000, 4)]
    public void A_revival_share_is_ten_thousandths_of_the_hp_option(int hp, int share, int revivedHP)
    {
        var (player, monster) = (Player(), Monster());
        Give(player, (OptionType.HP, hp));
        player.AddBuff(Buff(SkillType.Buff_Revial, share).m_ID, null, default, default);

        Hit(player, 2000, Attack(), monster);

        Assert.Equal((revivedHP, ActorState.Rebirth), (player.m_CurHP, player.m_ActorState));
    }

    /// <summary>
    /// The clock's scale is shared by the whole game, so an elite destroyed before its slow motion
    /// ends must still bring it back to 1.
    /// </summary>
    [Fact]
    public void An_elite_removed_in_its_slow_motion_gives_the_time_back()
    {
        var (player, elite) = (Player(), Monster(type: MonsterType.EliteMonster));
        Hit(elite, 1000, Attack(), player);
        Assert.Equal(0.1f, Clock.Scale);

        elite.DoDestroyActor();
        Frames(2);

        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_broken_part_flies_off_once_and_goes_with_its_owner()
    {
        var monster = Monster();
        var arm = monster.m_ModelRoot.AddChild("Arm");
        var parts = monster.Node.Add(
            new zorActorBreakPart { m_PartsDataList = [new() { m_ID = 3, m_BreakBone = arm }] }
        );

        Finish(parts.DoBreak(3, monster));
        var carrier = arm.Parent;
        // Breaking the same part again must change nothing: the arm stays below the carrier it got
        // the first time.
        Finish(parts.DoBreak(3, monster));
        Seconds(0.3f);

        Assert.Same(carrier, arm.Root);
        Assert.True(arm.Position.Z > 5.1f);
        Assert.Null(parts.GetNextBreakPart());
        monster.DoDestroyActor();
        Frames(2);
        // The arm no longer hangs below the monster's node, so it does not vanish with that node
        // by itself; its owner's removal has to take it along.
        Assert.True(arm.IsGone());
    }

    /// <summary>
    /// The call's number is a position in the parts list, not an `m_ID`: 0 finds the only part,
    /// whose ID is 1, and 5 finds none. The part matters only when the skin is taken from it, so
    /// without a local skin even 5 is queued.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 1)]
    [InlineData(true, 5, 0)]
    [InlineData(true, 0, 1)]
    public void A_clips_break_call_is_queued_unless_it_takes_its_skin_from_a_part_that_is_not_there(
        bool localSkin,
        int index,
        int queued
    )
    {
        var model = new Node("Model");
        model.Add(
            new zorActorBreakPart { m_PartsDataList = [new() { m_ID = 1, m_BreakBone = model.AddChild("Arm") }] }
        );
        var calls = model.Add(new zorActorBreakPartCallBackController { m_UsedLocalSkinnedMesh = localSkin });

        calls.CallBack_ActorBreakPart($"{index}");

        Assert.Equal(queued, Director.m_BreakEffectParamList.Count);
    }

    [Fact]
    public void A_flesh_piece_that_names_no_bone_is_thrown_from_the_model_once_whatever_the_case_of_its_name()
    {
        var monster = Monster();
        var (piece, copy) = (monster.m_ModelRoot.AddChild("Head"), monster.m_ModelRoot.AddChild("LooseHead"));
        copy.SetActive(false);
        var flesh = monster.m_ActorFlesh = monster.m_ModelRoot.Add(
            new zorActorFlesh
            {
                m_DataList =
                [
                    new()
                    {
                        m_Name = "Head",
                        m_DeActiveObject = piece,
                        m_ActiveObject = copy,
                    },
                ],
            }
        );

        // The name differs from the entry's in case only and must still match.
        monster.DoFireFlesh("HEAD");

        Assert.Equal((false, true, monster.m_ModelRoot.Position), (piece.Active, copy.Active, copy.Position));
        // The entry leaves the data list when it is fired, so the same name cannot throw the piece
        // twice; the thrown copy is kept in the delete list instead.
        Assert.Empty(flesh.m_DataList);
        Assert.Single(flesh.m_DeleteList);
        Assert.NotSame(monster.m_ModelRoot, copy.Parent);
    }

    /// <summary>
    /// In both rows the piece moves below the debris root and self-destruction is switched on, but
    /// the actor is removed only when the component sits on the motion controller's node.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wreck_falls_apart_and_only_one_on_the_motion_controller_removes_its_actor_in_time(bool onController)
    {
        var monster = Monster();
        var host = onController ? monster.m_MotionContorller.Node : monster.m_ModelRoot.AddChild("Wreck");
        var (debris, piece) = (new Node("Debris"), host.AddChild("Piece"));
        host.Add(
            new zorActorAllBreakParts
            {
                m_Root = debris,
                m_UsedSelfDestroy = true,
                m_SelfDestroyStartDelayTime = 0.1f,
                m_PartsDataList = [new() { m_BreakRoot = piece }],
            }
        );

        monster.DoAllBreakParts();
        // Waits well past the delay of 0.1 seconds, so an actor still present was spared and not
        // merely late.
        Seconds(0.5f);

        Assert.Same(debris, piece.Parent);
        Assert.Equal(onController, monster.IsGone());
    }
}
