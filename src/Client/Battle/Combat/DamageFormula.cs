/*
 * Works out damage in two stages. The methods named Of give a raw whole number from the skill and
 * the attacker's attack or the victim's HP, and Resolve turns such a number into a Blow. Resolve
 * goes by the skill's type: a gimmick's damage passes unchanged, damage over time meets only fire
 * resistance, and the rest goes through a Duel. Nothing is stored between calls, but a Duel rolls
 * dice and asks BattleStage whether the fight is one-vs-one, so equal input can give different
 * results.
 */
using static Dronefall.Client.zorGameDefines.OptionType;
using DamageStateType = Dronefall.Client.zorDamageObject.DamageStateType;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>What a hit comes to, before shields. A miss still hurts, and may even be critical.</summary>
public record struct Blow(float Amount, bool IsCritical = false, DamageStateType State = DamageStateType.None);

/// <summary>The arithmetic of a hit: the raw damage of a skill, and what the two sides' options make of it.</summary>
public static class DamageFormula
{
    /// <summary>The third parameter of damage over time that is a share of the victim's maximum HP.</summary>
    public const int DotByMaxHP = 2;

    /// <summary>
    /// Turns defense points into a share, and penetration damage, held in ten-thousandths, into
    /// defense points.
    /// </summary>
    const float Percent = 0.01f;

    /// <summary>The raw damage of volumes and buffs, which take the attack as a whole number.</summary>
    public static int OfVolume(Skill skill, zorActor? attacker) => Raw(skill, Maths.Round(AttackOf(attacker)));

    /// <summary>A projectile takes the attack as it is, and adds the skill's damage to it before its share.</summary>
    public static int OfBullet(Skill skill, zorActor? attacker)
    {
        // Left unrounded, so only the final sum is rounded: attack 100.4, damage 50 and a share of
        // 2,000 make 170.48, hence 170.
        float attack = AttackOf(attacker);
        return Maths.Round(attack + skill.m_Damage + attack * skill.m_PercentDamage / Rates.Whole);
    }

    /// <summary>A buff's contact takes the attack as a whole number, after the skill's damage.</summary>
    public static int OfContact(Skill skill, zorActor? attacker)
    {
        float attack = Maths.Round(AttackOf(attacker));
        return Maths.Round(skill.m_Damage + attack + attack * skill.m_PercentDamage / Rates.Whole);
    }

    /// <summary>A hazard's raw damage grows with its victim.</summary>
    public static int OfGimmick(Skill skill, zorActor victim) =>
        Maths.Round(skill.m_Damage + victim.GetMaxHP() * (skill.m_PercentDamage * Rates.Unit));

    /// <summary>
    /// One tick's damage: 50,000 maximum HP with m_Param4 at 200 gives 1,000.
    /// </summary>
    public static float DotShareOfHP(Skill skill, zorActor victim) => victim.GetMaxHP() * skill.m_Param4 / Rates.Whole;

    public static Blow Resolve(int damage, Skill skill, zorActor? attacker, zorActor victim)
    {
        var blow = skill.m_Type switch
        {
            SkillType.Gimmick_EffectAttack => new Blow(damage),
            SkillType.Debuff_Dot => new Blow(OverTime(damage, skill, victim)),
            _ => new Duel(skill, attacker, victim).Resolve(damage),
        };
        // A trace of damage is lifted to 1, but an exact 0 stays 0, so a fully resisted tick does
        // not hurt.
        return blow.Amount is > 0 and < 1 ? blow with { Amount = 1 } : blow;
    }

    static float AttackOf(zorActor? attacker) => attacker.OrNull()?.Option(Attack) ?? 0;

    /// <summary>
    /// The share comes on top of the whole attack: attack 100, damage 20 and a share of 5,000 make
    /// 170, and a share of 0 still leaves the attack in.
    /// </summary>
    static int Raw(Skill skill, float attack) =>
        Maths.Round(skill.m_Damage + (attack + attack * (skill.m_PercentDamage * Rates.Unit)));

    static float OverTime(int damage, Skill skill, zorActor victim)
    {
        // For a share of HP the amount is worked out afresh from the victim, and the rounded
        // damage passed in is not used.
        float amount = skill.m_Param3 == DotByMaxHP ? DotShareOfHP(skill, victim) : damage;
        float resistance = victim.Option(Decrease_Fire_Time);
        if (resistance <= 0)
            return amount;
        float resisted = amount * resistance * Rates.Unit;
        // A resistance of 2,500 takes off a quarter; above 10,000 the rest would be negative and
        // heal the victim, hence the floor.
        float left = MathF.Max(0, amount - resisted);
        BattleLog.Info($"Debuff_Dot -> Decrease_Fire_Time 적용 {resisted} / {left}");
        return left;
    }

    /// <summary>An ordinary hit. It rolls three times: to penetrate, to hit, and to be critical.</summary>
    readonly struct Duel(Skill skill, zorActor? attacker, zorActor victim)
    {
        bool IsMajorSkill => skill.m_Category is SkillCategory.ActionSkill or SkillCategory.SpecialSkill;
        bool IsNormalAttack => skill.m_Category == SkillCategory.NormalSkill;

        /// <summary>
        /// The order matters: defense comes off first, a miss halves what is left, the summed rates
        /// scale that, and a critical multiplies the result.
        /// </summary>
        public Blow Resolve(float amount)
        {
            var state = DamageStateType.None;
            float defense = victim.GetDefenseValue();
            if (Rates.RollsAtMost(Edge(Penetration_Rate, PVP_Penetration_Rate, Decrease_Penetration_Rate)))
            {
                state = DamageStateType.Break;
                // Defense 40 against a penetration edge of 1,500 falls by 15 points to 25, so a
                // hit of 1,000 keeps 750 in the next step.
                defense = MathF.Max(
                    0,
                    defense - Edge(Penetration_Damage, PVP_Penetration_Damage, Decrease_Penetration_Damage) * Percent
                );
            }
            amount -= amount * defense * Percent;
            // Defense of 100 or more would leave nothing or less, so 1 is kept for the later steps
            // to work on.
            if (amount <= 0)
                amount = 1;

            // The chance is the attacker's two hit rates less the victim's evasion. A miss
            // replaces the Break state, though the defense already pierced stays pierced.
            if (
                !Rates.RollsAtMost(
                    attacker is null ? 0 : Offense(Hit_Rate) + Offense(Add_Hit_Rate) - victim.Option(Evasion_Rate)
                )
            )
                (state, amount) = (DamageStateType.Miss, amount / 2);

            // Both sides' rates are summed before they are applied once: 3,000 up and 1,000 down
            // give a factor of 1.2, not 1.3 times 0.9.
            amount += amount * ((Increases() - Decreases()) * Rates.Unit);
            if (amount < 0)
                amount = 1;

            float criticalChance =
                zorActorAttribute.GetCritical_Rate(skill, Critical_Rate, attacker)
                - Guard(Decrease_Critical_Rate, PVP_Decrease_Critical_Rate);
            if (!Rates.RollsAtMost(criticalChance))
                return new Blow(amount, IsCritical: false, state);
            float bonus =
                zorActorAttribute.GetCritical_Damage(skill, Critical_Damage, attacker)
                - Guard(Decrease_Critical_Damage, PVP_Decrease_Critical_Damage);
            // A bonus of 15,000 against a guard of 10,000 leaves 5,000, so the hit grows by half.
            // A guard above the bonus counts as 0 and cannot make a critical weaker than a plain
            // hit.
            return new Blow(amount + amount * (MathF.Max(0, bonus) * Rates.Unit), IsCritical: true, state);
        }

        /// <summary>
        /// Outside one-vs-one the PVP options count as 0, so callers can add them without asking
        /// about the stage.
        /// </summary>
        static float InOneVsOne(zorActor? actor, OptionType option) =>
            BattleStage.IsOneVsOne ? actor?.Option(option) ?? 0 : 0;

        float Offense(OptionType option) => attacker?.Option(option) ?? 0;

        float Offense(OptionType option, OptionType oneVsOneExtra) =>
            Offense(option) + InOneVsOne(attacker, oneVsOneExtra);

        float Guard(OptionType option, OptionType oneVsOneExtra) =>
            victim.Option(option) + InOneVsOne(victim, oneVsOneExtra);

        /// <summary>By how much the attacker's option outdoes the victim's answer to it.</summary>
        float Edge(OptionType option, OptionType oneVsOneExtra, OptionType answer) =>
            attacker is null ? 0 : MathF.Max(0, Offense(option, oneVsOneExtra) - victim.Option(answer));

        float Increases()
        {
            float rate = Offense(Damage_Increase_Rate, Increase_PVP_Damage);
            if (victim.m_MonsterType == MonsterType.RaidMonster)
                rate += Offense(Increase_Raid_Damage);
            else if (victim.m_MonsterType == MonsterType.BossMonster)
                rate += Offense(Increase_Boss_Damage);
            // Skills of other categories get neither of these bonuses; Decreases splits them in
            // the same way.
            if (IsMajorSkill)
                rate += zorActorAttribute.GetSkill_Damage(skill, Increase_Skill_Damage, attacker);
            else if (IsNormalAttack)
                rate += Offense(Increase_Normal_Damage, PVP_Increase_Normal_Damage);
            return rate;
        }

        float Decreases()
        {
            // While the victim is still being created, the monster table's rate stands in place of
            // its own option and is not added to it.
            float rate =
                victim.m_ActorState == zorActor.ActorState.Create
                    ? zorTableMonster.Instance.m_Spwan_Damage_Decrease_Rate
                    : victim.Option(Damage_Decrease_Rate);
            // Elites count with bosses here, whereas Increases gives the boss bonus only against
            // BossMonster.
            if (attacker?.m_MonsterType == MonsterType.RaidMonster)
                rate += victim.Option(Decrease_Raid_Damage);
            else if (attacker is { IsEliteOrBoss: true })
                rate += victim.Option(Decrease_Boss_Damage);
            if (IsMajorSkill)
                rate += victim.Option(Decrease_Skill_Damage);
            else if (IsNormalAttack)
                rate += victim.Option(Decrease_Normal_Damage);
            return rate + InOneVsOne(victim, Decrease_PVP_Damage);
        }
    }
}
