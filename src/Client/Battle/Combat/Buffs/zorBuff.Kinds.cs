/*
 * Sets up a buff when DoInit calls Begin: the skill's kind decides which of its parameters become
 * the two times and what happens to the carrier at once. Last serves buffs that run for a time,
 * EndAtOnce those whose work is already done. OnUpdate then counts the times down, and DestroyBuff
 * and OnDestroyed undo a changed speed or a stun.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// What each kind of buff does when it begins. A kind that is not named here keeps the times of its model.
public sealed partial class zorBuff
{
    public async Routine Action_Summon()
    {
        await Wait.Seconds(m_SummonDelayTime);
        if (zorGameSystem.Existing is { } director && m_SkillData is { } skill)
        {
            var place = m_SummonPosList.Count > 0 ? Dice.Game.Pick(m_SummonPosList) : Node;
            // Read before the wait for the effect, so the monster appears where the place was when
            // the effect began.
            var position = place.Position;
            await place.PlayHere(m_SummonEffect, Node.Forward, attacker: null);
            var monster = new ClinetProtocal.MonsterInfo
            {
                aMonsterID = skill.m_Param1,
                aClinetID = zorLocalRealGameServer.CreateClientID(),
                aLookAtCenter = true,
            };
            monster.aPos.Assinged(position);
            // The director runs the creation, since a routine of this buff would be lost once the
            // buff is removed.
            director.Start(director.DoCreateMonster(monster, null));
        }
        m_AutoDestroy = true;
    }

    void Begin(Skill skill)
    {
        switch (Kind)
        {
            case SkillType.Debuff_Stun:
                Stun(skill);
                break;
            // With m_Param1 at 5 and m_Param2 at 2, damage falls after about 2 and 4 seconds: the
            // first tick waits a full period.
            case SkillType.Debuff_Dot:
                (m_CoolTime, m_ActionTime) = (skill.m_Param1, skill.m_Param2);
                break;
            case SkillType.Debuff_Slow:
                Last(skill.m_Param1);
                Slow((float)skill.m_Param2 / Rates.Whole);
                break;
            case SkillType.Buff_Berserker:
                Last(skill.m_Param1);
                SetSpeed((float)skill.m_Param2 / Rates.Whole);
                break;
            case SkillType.Debuff_Status or SkillType.Buff_Status:
                Last(skill.m_Param3);
                break;
            case SkillType.Debuff_Provoke:
                Last(skill.m_Param1);
                m_Debuff_Provoke_Actor = Attacker;
                break;
            case SkillType.Buff_Invincible:
                Last(skill.m_Param1);
                break;
            // The second parameter is the time here and the first the shield's points; OnUpdate
            // ends the buff when either runs out.
            case SkillType.Buff_Shield:
                Last(skill.m_Param2);
                m_Buff_ShieldHP = skill.m_Param1;
                break;
            // With m_BuffStart off, OnUpdate counts no time, so the buff stays until something
            // else ends or removes it.
            case SkillType.Trigger_Buff or SkillType.Buff_Revial:
                m_BuffStart = m_AutoDestroy = false;
                break;
            case SkillType.Buff_Heal:
                Heal(skill, Attacker?.Option(OptionType.Attack) ?? 0);
                break;
            case SkillType.Buff_GimmickHeal:
                Heal(skill, Carrier?.Option(OptionType.HP) ?? 0);
                break;
            case SkillType.Buff_Combo_Gauge:
                BattleHud.Stage?.SetKillCombo(skill.m_Param1);
                EndAtOnce();
                break;
            case SkillType.Die_Buff:
                EndAtOnce();
                break;
            case SkillType.buff_Summons:
                Last(Never);
                Start(Action_Summon());
                break;
        }
    }

    void Last(float seconds) => (m_CoolTime, m_ActionTime) = (seconds, Never);

    void EndAtOnce() => (m_BuffStart, m_AutoDestroy, _isInstant) = (false, true, true);

    /// <summary>
    /// Writes the speed outright instead of multiplying it, so a later slow or berserker replaces
    /// an earlier one.
    /// </summary>
    void SetSpeed(float factor) => Carrier?.m_MotionContorller.OrNull()?.SetGlobalSpeed(factor);

    /// <summary>The carrier's resistance in ten-thousandths; none without a carrier.</summary>
    float Resistance(OptionType option) => Carrier?.Option(option) ?? 0;

    void Stun(Skill skill)
    {
        Last(skill.m_Param1);
        float resistance = Resistance(OptionType.Decrease_Lightning_Time);
        if (resistance > 0)
        {
            // A resistance of 2,000 takes 0.6 off a stun of 3 seconds and leaves 2.4; 10,000 or
            // more leaves nothing, and DoInit then shows neither effects nor icon.
            float cut = resistance * m_CoolTime / Rates.Whole;
            m_CoolTime -= cut;
            BattleLog.Info($"Debuff_Stun -> Decrease_Lightning_Time 적용 {m_CoolTime} / {cut}");
            if (m_CoolTime <= 0)
            {
                EndAtOnce();
                return;
            }
        }
        if (Carrier is { } victim && victim.DoStun(skill.m_Kncok_type))
            victim.LockSkillButtons(true);
    }

    void Slow(float factor)
    {
        float resistance = Resistance(OptionType.Decrease_Ice_Time);
        if (resistance > 0)
        {
            // Resistance moves the factor towards normal speed: 0.5 with a resistance of 2,000
            // becomes 0.6. The cap at 1 keeps a strong resistance from speeding the carrier up.
            factor = MathF.Min(1, factor + factor * resistance / Rates.Whole);
            BattleLog.Info($"Debuff_Slow -> Decrease_Ice_Time 적용 ({resistance}) / {factor}");
        }
        SetSpeed(factor);
    }

    /// <summary>
    /// A basis of 800 with m_Param1 at 2,500 heals 200. A missing attacker or carrier gives a basis
    /// of 0, which heals nothing but still ends the buff.
    /// </summary>
    void Heal(Skill skill, float basis)
    {
        float amount = basis * skill.m_Param1 / Rates.Whole;
        if (amount > 0)
        {
            Carrier?.DoHeal(amount, skill);
            BattleLog.Info($"<color=#FFFF00>{Kind}: {Node.Name} skill : {skill.m_Memo} add: {amount}</color>");
        }
        else
            BattleLog.Info($"{Kind} 회복할 양이 없음.");
        EndAtOnce();
    }
}
