/*
 * Takes a hit from contact to lost HP and hands over to the death checks. DoDamage drives it: it
 * turns away hits on actors beyond harm, rolls buffs, lets DamageFormula resolve the blow, shows
 * the number and the flinch, and only then lets Absorb take off the shield. What remains goes to
 * LoseHP or, in a raid, to LoseHPInRaid. m_CheckDieData carries the blow's details to the raid
 * packet and to CheckDieByLastHit, so it must be filled before HP changes.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// The one door through which a hit reaches an actor.
public sealed partial class zorActor
{
    /// <summary>The third parameter of a strike or hit passive: who gets its buff.</summary>
    enum BuffReceiver
    {
        /// <summary>
        /// Starts at 1 because the value is cast straight from m_Param3: 1 gives the owner, 2 the
        /// opponent, and 0 or another number matches no receiver.
        /// </summary>
        Owner = 1,
        Opponent,
    }

    /// <summary>Applies a hit whole, without waiting. Below 1 damage only its buffs are rolled.</summary>
    /// <param name="attackerAtt">Not read: the attacker's options are taken as they stand now.</param>
    /// <param name="damageType">Only a finishing hit knocks, and kills at once.</param>
    public async Routine DoDamage(
        int damage,
        Skill? skill,
        Node? attacker,
        Dictionary<OptionType, float>? attackerAtt,
        Vector3 dir,
        Vector3 gatherPos,
        HitType hitType,
        zorMotionDB.MoveControlData? pushData,
        string forceDeadMotionKey,
        DamageType damageType
    )
    {
        if (skill is null || IsBeyondHarm())
            return;
        attacker = attacker.OrNull();
        var foe = attacker?.Get<zorActor>();
        // An actor that is neither idle nor walking a path, such as one in the middle of a skill,
        // keeps its facing here; Knock may still turn it later.
        if (m_ActorState == ActorState.Idle || IsWalkingPath)
            TurnToAttacker(attacker);
        if (skill.m_Next_Buff != 0 && Rates.RollsBelow(skill.m_Next_buff_rate))
            DoNextBuff(skill.m_Next_Buff, attacker, gatherPos, dir);
        if (foe is not null)
            RollContactPassives(foe);
        if (damage < 1)
            return;

        NoteHit(foe, skill);
        var blow = DamageFormula.Resolve(damage, skill, foe, this);
        if (blow.IsCritical)
        {
            Director?.OnPCSupportSkill(PCSupportSkillType.CriticalAttack, foe);
            Director?.OnPCSupportSkill(PCSupportSkillType.Receive_Critical, this);
        }
        bool isFinish = damageType == DamageType.Finish;
        bool knocks = isFinish && IsKnockedBy(skill);
        // The damage becomes 0 only when IsPC holds. Another actor with the same invincibility is
        // logged but still takes the blow, as Amount stays unchanged.
        if (isFinish && IsInSkill && SkillInvincibility == Skill_InvincibleType.All)
        {
            BattleLog.Info($"{Name} skill: {ActiveSkill?.m_ID} invincible: {SkillInvincibility}");
            if (IsPC)
                blow.Amount = 0;
        }

        // The number and the flinch use the blow before the shield, so a hit that the shield
        // swallows whole is still shown in full.
        ShowDamage(blow, skill);
        Flinch(blow, skill, knocks, foe, hitType, pushData);
        float loss = Absorb(blow.Amount, foe, skill);
        m_CheckDieData = new(blow.IsCritical, skill, forceDeadMotionKey);
        if (BattleStage.IsRaid)
            LoseHPInRaid(loss, foe, skill);
        else
            LoseHP(loss);
        if (knocks)
            Knock(skill, attacker);
        ShowHPAfterHit(foe, skill);

        // Each damaging hit starts the delayed check, while a finishing hit outside PvP, or a hit
        // on the centre actor, is also checked at once. Both may run for one hit, since CheckDie
        // returns early for an actor that is already dead.
        Start(CheckLife());
        if ((isFinish && !BattleStage.IsPvp) || IsCenter)
            CheckDieByLastHit();
        AfterHPChange();
    }

    /// <summary>
    /// The tests stop at the first that holds, and the dead and invincible ones write to the log.
    /// An elite or a boss cannot be hurt until its entrance is over, and a dungeon's monsters take
    /// no more hits once the centre player is dead.
    /// </summary>
    bool IsBeyondHarm() =>
        m_Lock
        || m_LockDamage
        || IsDeadToHits()
        || (IsMonster && m_MonsterType == MonsterType.Indestructible_Gimmick)
        || (IsMonster && IsEliteOrBoss && (m_ActorState is ActorState.NotCreate or ActorState.Create))
        || (IsMonster && BattleStage.IsDungeon && CenterPlayer?.IsDie() == true)
        || IsInvincibleByBuff();

    bool IsDeadToHits()
    {
        if (!IsDie())
            return false;
        BattleLog.Info($"이미 죽음. name: {Name}");
        return true;
    }

    bool IsInvincibleByBuff()
    {
        if (!GetBuff_Buff_Invincible())
            return false;
        BattleLog.Info($"{Name} invincible");
        return true;
    }

    /// <summary>
    /// With no attacker, under the Action camera, or for a raid monster, nothing happens at all:
    /// the path walk goes on too. Otherwise the walk stops before the actor turns.
    /// </summary>
    void TurnToAttacker(Node? attacker)
    {
        if (
            attacker is null
            || zorGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action
            || m_MonsterType == MonsterType.RaidMonster
        )
            return;
        StopPathWalk();
        Face(attacker);
    }

    /// <summary>
    /// Both sides get a roll: first the attacker's strike passive, with the attacker as owner, then
    /// this actor's hit passive, with this actor as owner. The tuple pattern fails on null, so a
    /// failed roll adds no buff.
    /// </summary>
    void RollContactPassives(zorActor foe)
    {
        if (RollContactPassive(foe.GetBuff_Strike_Buff(), foe, this) is var (struck, strikeBuff))
            struck.AddBuff(strikeBuff, foe.Node, Vector3.Forward, Vector3.Forward);
        if (RollContactPassive(GetBuff_Hit_Buff(), this, foe) is var (receiver, hitBuff))
            receiver.AddBuff(hitBuff, receiver.Node, Vector3.Forward, Vector3.Forward);
    }

    static (zorActor Receiver, int BuffId)? RollContactPassive(
        PassiveBuffData? passive,
        zorActor owner,
        zorActor opponent
    )
    {
        // A missing passive and one still cooling down both end here, before a roll is made, so
        // neither restarts the cool-down.
        if (passive is not { m_DelayTime: <= 0, m_Skill: var skill })
            return null;
        // The bound is inclusive: with m_Param1 at 300, a roll of 300 passes and 301 fails.
        int roll = Rates.Roll();
        if (roll > skill.m_Param1)
            return null;
        var receiver = (BuffReceiver)skill.m_Param3 switch
        {
            BuffReceiver.Owner => owner,
            BuffReceiver.Opponent => opponent,
            _ => null,
        };
        // A passed roll restarts the cool-down, also when the row names no receiver and no buff is given.
        BattleLog.Info($"{skill.m_Type} 실행 {receiver?.Name} skillid: {skill.m_Param2} 랜덤값: {roll}");
        passive.m_DelayTime = skill.m_Param4;
        return receiver is null ? null : (receiver, skill.m_Param2);
    }

    /// <summary>
    /// Overwrites the last attacker even when foe is null, so a hit with no actor behind it clears
    /// the earlier one.
    /// </summary>
    void NoteHit(zorActor? foe, Skill skill)
    {
        Motions?.DoHit(m_ActorPlayerType, m_GameTeamType);
        (m_LastAttackerActor, m_LastSkillCategory) = (foe, skill.m_Category);
        Start(ActivePCSupportSkill());
    }

    /// <summary>
    /// A skill with a knock type knocks unless the actor is in an invincible skill or its table row
    /// lists that type as immune. An actor without a table row has no immunities, because null !=
    /// true holds.
    /// </summary>
    bool IsKnockedBy(Skill skill) =>
        skill.m_Kncok_type != Kncok_Immune_Type.None
        && !(IsInSkill && HasInvincibleSkill)
        && m_MonterTable?.m_Kncok_ImmuneList.Contains(skill.m_Kncok_type) != true;

    void ShowDamage(Blow blow, Skill skill)
    {
        // Without a view point the icon tween below is skipped as well. With one, a blow of 0
        // queues no number but still moves the centre client's icon.
        if (m_DamageViewPoint.IsGone())
            return;
        if (blow.Amount > 0)
        {
            Director?.m_ParamDamageViewList.Add(
                new()
                {
                    m_Self = this,
                    m_Damage = Maths.Round(blow.Amount),
                    m_Pos = m_DamageViewPoint.Position,
                    m_Critical = blow.IsCritical,
                    m_DamageStateType = blow.State,
                    m_Skill = skill,
                    m_DirIndex = m_DamageViewDirIndex,
                }
            );
            PickNextNumberDirection();
            if (IsCenter)
                TintScreen(static screen => screen.DoHit());
        }
        if (Director?.IsCenterClinetID(m_ClientID) == true)
            BattleHud.Stage?.ShowTweenUserIcon();
    }

    /// <summary>
    /// Keeps two numbers in a row from taking the same direction. With 0, 1, 2, 3 in the list and 2
    /// just used, the pick is among 0, 1 and 3, and 2 then returns at the end. The used direction
    /// must go back only after the pick, or it could be drawn again.
    /// </summary>
    void PickNextNumberDirection()
    {
        int used = m_DamageViewDirIndex;
        m_DamageViewDirIndexList.Remove(used);
        m_DamageViewDirIndex = Dice.Looks.Pick(m_DamageViewDirIndexList);
        m_DamageViewDirIndexList.Add(used);
    }

    /// <summary>Loses pieces, is pushed, and plays the hit motion or only its sound.</summary>
    void Flinch(
        Blow blow,
        Skill skill,
        bool knocks,
        zorActor? foe,
        HitType hitType,
        zorMotionDB.MoveControlData? pushData
    )
    {
        // A knocked actor skips the hit motion because Knock plays its own reaction later. While
        // m_Boss_Page_Condition_Start is set, the motion is asked for whatever the damage or
        // state.
        bool playsMotion =
            (blow.Amount > 0 && m_ActorState == ActorState.Idle && !knocks) || m_Boss_Page_Condition_Start;
        // LosePieces does the breaking as well as reporting it, so its place in the condition
        // matters: during a skill it is not called and nothing breaks off.
        if (!IsInSkill && LosePieces(skill) && IsWalkingPath)
        {
            ClearOrder();
            playsMotion = true;
        }
        // The compound |= evaluates its right side even when playsMotion is already true, so the
        // push is still added. Rewriting it with || would lose pushes.
        if (!knocks && pushData is not null)
            playsMotion |= AddSkillDamagePush(pushData, foe, hitType);
        if (playsMotion && m_MonsterType != MonsterType.RaidMonster)
            DoHitMotion(hitType);
        else
            Motions?.PlayHitSound();
    }

    /// <summary>
    /// What is left of a hit behind the shield, never below nothing. A vampire drinks of that alone. This mends a heal
    /// that wounds: a shield larger than the hit leaves less than nothing of it, and a drink of that would take health
    /// from the attacker in place of giving it.
    /// </summary>
    float Absorb(float amount, zorActor? foe, Skill skill)
    {
        // A hit of 50 on a shield that leaves -30 gives a loss of 0: the vampire heals by 0, no
        // hit effect plays, and HP stays as it was.
        float loss = MathF.Max(0, CheckBuff_Shield(amount, 1));
        if (foe?.GetBuff_Passive_Vampire()?.m_Skill is { } vampire)
            foe.DoHeal(loss * vampire.m_Param1 * Rates.Unit, vampire);
        if (loss > 0)
            Motions?.PlayHitRandomEffect(foe, skill);
        if (m_Boss_Page_Condition_Start)
            m_Boss_Page_Condition_Damage += loss;
        return loss;
    }

    /// <summary>Bosses on the field together share every loss.</summary>
    void LoseHP(float loss)
    {
        // With two bosses in the list, a loss of 100 takes 50 from each, rounded boss by boss. A
        // boss that is alone or not in the list bears its loss itself. CheckDie matches this by
        // looking at the bosses' joint HP.
        if (
            m_MonsterType == MonsterType.BossMonster
            && Director is { } director
            && director.GetBossCount() is > 1 and var count
            && director.m_BossList.Contains(this)
        )
        {
            foreach (var boss in director.m_BossList)
                boss.OrNull()?.SetHP(Maths.Round(boss.m_CurHP - loss / count));
        }
        else
            SetHP(Maths.Round(m_CurHP - loss));
        OfferLowHPSupport();
    }

    /// <summary>Only the master changes HP; the others get it from the master's packet.</summary>
    void LoseHPInRaid(float loss, zorActor? foe, Skill skill)
    {
        // Counted before the master check, so a client that is not the master still records the
        // contribution although it leaves HP alone.
        if (m_MonsterType == MonsterType.RaidMonster && foe is not null && loss != 0)
            Director?.AddDamageRaidContribution(foe.m_ClientID, Maths.Round(loss));
        if (zorLocalRealGameServer.Existing is not { m_Master: true })
            return;
        // Capped at the maximum but not at 0: with 30 HP and a loss of 50, the value sent is -20.
        int hp = Math.Min(Maths.Round(m_CurHP - loss), Maths.Round(GetMaxHP()));
        var (critical, deadMotionKey) = (m_CheckDieData.Cri, m_CheckDieData.ForceDeadMotionKey ?? "");
        // The same values go into the packet and into this client's own order queue, so the master
        // applies the change it announces.
        ClientGameTCPNetwork.Existing?.Send_LBHP(m_ClientID, hp, critical, skill.m_ID, deadMotionKey);
        AddOrder_HP(hp, critical, skill.m_ID, deadMotionKey);
    }

    /// <summary>
    /// A raid monster is never knocked. For others the turn comes before the knock, so that it
    /// starts facing the attacker; a type other than down or back only turns the actor.
    /// </summary>
    void Knock(Skill skill, Node? attacker)
    {
        if (m_MonsterType == MonsterType.RaidMonster)
            return;
        if (m_ActorState == ActorState.SkillWaitFinish)
            Motions?.DoClearCallBackEffectDelete();
        TurnToAttacker(attacker);
        if (skill.m_Kncok_type == Kncok_Immune_Type.Kncok_down)
            DoCEKnockDown();
        else if (skill.m_Kncok_type == Kncok_Immune_Type.Kncok_back)
            DoCEKnockBack();
    }
}
