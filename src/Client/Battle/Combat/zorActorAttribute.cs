/*
 * Keeps stat totals by option and works out the values that combat reads from them. The setup
 * methods add a table row's figures through AddValue, so calling one twice doubles its share.
 * GetAttValue lays the actor's buffs and passives over one total and returns the result without
 * storing it. Skill damage and critical values go through UpgradedRate, which starts from the
 * actor's option and adds stage extras and skill-upgrade passives.
 */
using static Dronefall.Client.zorGameDefines.OptionType;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>The totals of an actor's stat options, or a bag of bonuses on its way to an actor.</summary>
public sealed partial class zorActorAttribute
{
    const float Percent = 100;

    /// <summary>
    /// Bullets and armed volumes hold this same dictionary, not a copy, so a change made here
    /// reaches those already launched.
    /// </summary>
    public Dictionary<OptionType, float> m_Att = [];

    /// <summary>What a skill-upgrade passive raises, as its second parameter says.</summary>
    enum Upgrade
    {
        /// <summary>
        /// These are compared with a number from the table, so their order is fixed: cool time is
        /// 2, critical rate 3 and critical damage 4.
        /// </summary>
        SkillDamage = 1,
        CoolTime,
        CriticalRate,
        CriticalDamage,
    }

    /// <summary>
    /// A missing option counts as 0. Adding even 0 creates the entry, and GetAttValue can then
    /// apply a flat passive to it.
    /// </summary>
    public void AddValue(OptionType option, float value) => m_Att[option] = m_Att.GetValueOrDefault(option) + value;

    /// <summary>Adds the other set's totals to these; nothing is replaced.</summary>
    public void Copy(zorActorAttribute? other)
    {
        foreach (var (option, value) in other?.m_Att ?? [])
            AddValue(option, value);
    }

    public void SetupOptionsPC(zorTableCharacter.CharacterData row)
    {
        AddBody(row.m_AttackPower, row.m_DefensivePower, row.m_HP);
        AddRates(row.m_HitRate, row.m_EvadeRate, row.m_CriticalRate, row.m_CriticalDamage);
        AddValue(Penetration_Rate, row.m_Penetration_Rate);
        AddValue(Penetration_Damage, row.m_Penetration_Damage);
    }

    /// <summary>The stage's gear level and the player's bet make a monster stronger; the two are summed.</summary>
    public void SetUpOptionsMonster(zorTableMonster.Monster row)
    {
        float gear = GearFactor();
        var bet = ChosenBetting();
        // Gear 1.2 with a bet share of 3000 gives 1.2 + 0.3 = 1.5, where multiplying the two would
        // give 1.56. Without a bet the gear factor stands alone.
        float Factor(int? share) => gear + (share ?? 0) / (float)Rates.Whole;

        AddBody(
            row.m_AttackPower * Factor(bet?.m_Mon_att_per),
            row.m_DefensivePower * Factor(bet?.m_Mon_def_per),
            row.m_HP * Factor(bet?.m_Mon_hp_per)
        );
        AddRates(row.m_HitRate, row.m_EvadeRate, row.m_CriticalRate, row.m_CriticalDamage);
        AddValue(Penetration_Damage, row.m_Penetration_Damage);
        AddValue(Penetration_Rate, row.m_Penetration_Rate);
    }

    /// <summary>
    /// Sets rates only. Attack, defense and HP stay absent, and so read as 0, until something else
    /// adds them.
    /// </summary>
    public void SetUpOptionsDrone(zorTableDrone.Drone row) =>
        AddRates(row.m_Hit_rate, row.m_Evade_rate, row.m_Cri_rate, row.m_Cri_damage);

    public void AddBody(float attack, float defense, float hp)
    {
        AddValue(Attack, attack);
        AddValue(Defense, defense);
        AddValue(HP, hp);
    }

    /// <summary>An option with the actor's status buffs and passives applied. They never create one that is absent.</summary>
    public float GetAttValue(OptionType option, zorActor? actor)
    {
        if (!m_Att.TryGetValue(option, out float total))
            return 0;
        if (actor is null)
            return total;
        // Both shares are taken from the bare total, not from each other. The debuff's is added as
        // well, so it must be negative to weaken: 200 with 1000 and -500 gives 200 + 20 - 10 =
        // 210.
        float value =
            actor.GetBuff_Buff_Status(option) * total * Rates.Unit
            + (actor.GetBuff_Debuff_Status(option) * total * Rates.Unit + total);
        // The passives work on the buffed value, one after the other. From 210, a flat 50 gives
        // 260, and a team share of 1000 then adds 26 for 286.
        if (actor.GetBuff_Passive_Status(option)?.m_Skill is { } status)
            value = Raise(value, status.m_Param2, status.m_Param3, "error Param2");
        if (actor.GetBuff_Passive_TeamBuff(option)?.m_Skill is { } team)
            value = RaiseByTeam(actor, option, value, team);
        return value;
    }

    /// <summary>
    /// Raids add no extra to skill damage, unlike the two critical values.
    /// </summary>
    public static float GetSkill_Damage(Skill skill, OptionType option, zorActor? actor) =>
        UpgradedRate(skill, actor, Upgrade.SkillDamage, option, PVP_Increase_Skill_Damage, raidExtra: null);

    public static float GetCritical_Rate(Skill skill, OptionType option, zorActor? actor) =>
        UpgradedRate(skill, actor, Upgrade.CriticalRate, option, PVP_Critical_Rate, Raid_Critical_Rate);

    public static float GetCritical_Damage(Skill skill, OptionType option, zorActor? actor) =>
        UpgradedRate(skill, actor, Upgrade.CriticalDamage, option, PVP_Critical_Damage, Raid_Critical_Damage);

    /// <summary>The seconds by which the actor's passives shorten a skill's cool time.</summary>
    public static int GetSkillCoolTime(int skillId, zorActor? actor)
    {
        if (actor is null)
            return 0;
        float sum = 0;
        // A passive counts if its first parameter equals the job type in the skill's description.
        // A skill without a description matches none.
        foreach (var entry in actor.m_PassiveBuffList)
            if (
                entry.m_Skill is var passive
                && Raises(passive, Upgrade.CoolTime)
                && zorTableSkillDes.Instance.GetSkillDesBySkillID(skillId)?.m_Job_type == passive.m_Param1
            )
            {
                BattleLog.Info(
                    $"{actor.Node.Name}    <color=#FFD135>Skill_Upgrade>> {passive.m_Memo}적용 -{passive.m_Param3}</color>"
                );
                sum += passive.m_Param3;
            }
        return (int)MathF.Round(sum);
    }

    static float UpgradedRate(
        Skill skill,
        zorActor? actor,
        Upgrade upgrade,
        OptionType option,
        OptionType oneVsOneExtra,
        OptionType? raidExtra
    )
    {
        // Without an actor there is no base to start from, whereas GetAttValue still returns its
        // own total.
        if (actor is null)
            return 0;
        float value = actor.Option(option);
        if (BattleStage.IsOneVsOne)
            value += actor.Option(oneVsOneExtra);
        else if (BattleStage.IsRaid && raidExtra is { } extra)
            value += actor.Option(extra);

        // The Korean tables match an upgrade against its own description, the others against the skill in use.
        bool isKorean = zorGlobalData.Existing?.m_GlobalTableType == zorGlobalData.GlobalTableType.korea;
        // Outside the Korean tables, skills of other categories keep the option and the stage
        // extra but get no upgrades.
        if (!isKorean && skill.m_Category != SkillCategory.ActionSkill)
            return value;
        foreach (var entry in actor.m_PassiveBuffList)
        {
            var passive = entry.m_Skill;
            if (!Raises(passive, upgrade))
                continue;
            var description = isKorean
                ? passive.GetSkillDesTableData()
                : skill.GetSkillDesTableData().OrLog("zorTableSkillDes.SkillDes is Null :", skill.m_ID);
            // A missing description gives null, which equals no parameter, so the passive is
            // skipped.
            if (description?.m_Job_type != passive.m_Param1)
                continue;
            BattleLog.Info(
                $"{actor.Node.Name}    <color=#FFD135>Skill_Upgrade>> {passive.m_Memo}적용 {(int)MathF.Round(value)} + {passive.m_Param3}</color>"
            );
            // A flat addition in the rate's own unit, so matching passives simply sum: 500 with
            // two of 300 becomes 1100.
            value += passive.m_Param3;
        }
        return value;
    }

    /// <summary>
    /// A parameter outside 1 to 4 still casts without an error and then equals no upgrade.
    /// </summary>
    static bool Raises(Skill passive, Upgrade upgrade) =>
        passive.m_Type == SkillType.Skill_Upgrade && (Upgrade)passive.m_Param2 == upgrade;

    static float RaiseByTeam(zorActor actor, OptionType option, float value, Skill team)
    {
        // An unknown sign goes to Raise, which logs it and returns the value unchanged, so the
        // lines below deal with just two cases.
        if (team.m_Param4 is not (SignType.Flat or SignType.Share))
            return Raise(value, team.m_Param4, team.m_Param5, "error Param4");
        bool isFlat = team.m_Param4 == SignType.Flat;
        float added = isFlat ? team.m_Param5 : value * team.m_Param5 * Rates.Unit;
        BattleLog.Info(
            $"{actor.Node.Name}\t<color=#ffa500ff>Passive_TeamBuff {option} [{(isFlat ? "+" : "*")}] Damage {value}(<color=#ffa500ff>+{added}</color>)</color>"
        );
        return value + added;
    }

    /// <summary>
    /// A flat amount is added as it is; a share is in ten-thousandths of the value, so 1500 on 200
    /// gives 230.
    /// </summary>
    static float Raise(float value, int signType, int amount, string unknownSignLine)
    {
        if (signType == SignType.Flat)
            return value + amount;
        if (signType == SignType.Share)
            return value + value * amount * Rates.Unit;
        BattleLog.Error(unknownSignLine);
        return value;
    }

    static float GearFactor()
    {
        // Raids ignore the gear level, so there a monster keeps its table values unless a bet
        // applies.
        if (BattleStage.IsRaid)
            return 1;
        var levels = zorTableCommon.Instance.m_GearLevel;
        int percent = zorGlobalData.ms_StageGearLevel switch
        {
            GearScoreLevel.Easy => levels.m_EasyNum,
            GearScoreLevel.Normal => levels.m_NormalNum,
            GearScoreLevel.Hard => levels.m_HardNum,
            _ => 0,
        };
        // A level of 20 gives (20 + 100) / 100 = 1.2, and an unlisted level gives 1. Percent is a
        // float, which keeps the division from dropping the fraction.
        return (percent + Percent) / Percent;
    }

    static zorTableStageBetting.StageBetting? ChosenBetting()
    {
        int betting = zorGlobalData.ms_NovaBetting;
        // A bet counts only in this stage type and from 1 upwards. Null tells the caller to add
        // nothing, as it does for a bet whose row is missing.
        if (BattleStage.Type != StageType.Dungeon_Episode || betting < 1)
            return null;
        var row = zorTableStageBetting.Instance.GetStageBettingByBetting(betting);
        if (row is null)
            BattleLog.Error($"StageBettingTable Data is null. Betting :{betting}");
        return row;
    }

    void AddRates(float hit, float evasion, float criticalRate, float criticalDamage)
    {
        AddValue(Hit_Rate, hit);
        AddValue(Evasion_Rate, evasion);
        AddValue(Critical_Rate, criticalRate);
        AddValue(Critical_Damage, criticalDamage);
    }
}
