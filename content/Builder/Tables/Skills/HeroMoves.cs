/*
 * Completes skill rows with the range, hits, knockback, dash and invincibility of their motions.
 * Fit is the way in: it finds the hero that owns a row, asks MoveOf for the motion's figures and
 * writes them into the row. It expects the damage and any buff to be set already, and it must run
 * once for each row, since a second pass would divide the damage again.
 */
using Dronefall.Art;
using static Dronefall.Client.zorGameDefines.Kncok_Immune_Type;
using static Dronefall.Client.zorTableSkillBase;

namespace Dronefall.Builder;

/// <summary>How the characters' skills play in battle.</summary>
public static class HeroMoves
{
    const float Melee = 1.4f;
    const float Lunge = 6;

    /// <summary>A shot that bursts hits its target twice, and those around it once.</summary>
    const int DirectAndSplash = 2;

    /// <param name="Hits">How often its motion hits one enemy. The row's damage is shared out over them.</param>
    sealed record Move(
        float Range,
        int Hits = 1,
        Kncok_Immune_Type Knock = Kncok_Immune_Type.Hit,
        float Dash = 0,
        int Buff = 0
    );

    /// <summary>Completes a row that has its id, level, category, damage, cool time and text.</summary>
    public static void Fit(Skill row)
    {
        // Relies on the memo that Buffs.Row fills with the buff's name.
        if (row.m_Category == SkillCategory.Buff)
            row.m_ActionPrefeb = BuffEffects.Prefix + row.m_Memo;
        if (
            row.m_Type != SkillType.EffectAttack
            || Hero.All.FirstOrDefault(hero => hero.Owns(row.m_ID)) is not { } owner
        )
            return;

        var move = MoveOf(owner.Type, row.m_MotionKey);
        // Whole is added first because the field holds a difference from 100%. A 100% attack with
        // two hits goes from 0 to -5000, which is 50% for each hit.
        row.m_PercentDamage = (Balance.Whole + row.m_PercentDamage) / move.Hits - Balance.Whole;
        (row.m_MaxSkillRange, row.m_Kncok_type) = (move.Range, move.Knock);
        (row.m_Mon_dash_distance, row.m_Bot_dash_distance) = (move.Dash, move.Dash / 2);
        // A buff the row already has wins: the Frost form of Rory's third skill keeps its chill,
        // while the plain form gets the move's certain stun.
        if (move.Buff != 0 && row.m_Next_Buff == 0)
            (row.m_Next_Buff, row.m_Next_buff_rate) = (move.Buff, Balance.Whole);
        row.m_Invincible = row.m_PVP_invincible = row.m_Category switch
        {
            SkillCategory.SpecialSkill => Skill_InvincibleType.All,
            SkillCategory.ActionSkill => Skill_InvincibleType.Kncok_back_down_Only,
            _ => Skill_InvincibleType.None,
        };
    }

    /// <summary>
    /// Needs a key such as "Skill_3", and fails if the number is missing. Order matters: the
    /// special arm comes first because later arms accept any word, and the last group serves every
    /// hero but Samurai and Rory.
    /// </summary>
    static Move MoveOf(PCType hero, string motion) =>
        (hero, motion.Split('_')[0], int.Parse(motion.Split('_')[1])) switch
        {
            (_, "Special", var step) => new(4, HeroEffects.Waves(step) + 1, Kncok_down),

            (PCType.Samurai, "Attack", < Hero.ComboLength) => new(Melee, Dash: Lunge),
            (PCType.Samurai, "Attack", _) => new(Melee, Knock: Kncok_back, Dash: Lunge),
            (PCType.Samurai, _, 1) => new(4, Knock: Kncok_back),
            (PCType.Samurai, _, 2) => new(7, Knock: Kncok_back),
            (PCType.Samurai, _, 3) => new(2, SamuraiEffects.StormTurns, Kncok_back, Lunge),
            (PCType.Samurai, _, _) => new(4, Knock: Kncok_down, Dash: Lunge),

            (PCType.Rory, "Attack", < Hero.ComboLength) => new(6),
            (PCType.Rory, "Attack", _) => new(6, DirectAndSplash, Kncok_back),
            (PCType.Rory, _, 1) => new(4.5f, Knock: Kncok_back),
            (PCType.Rory, _, 2) => new(8, RoryEffects.Rockets.Count),
            (PCType.Rory, _, 3) => new(3, Buff: Buffs.Stun),
            (PCType.Rory, _, _) => new(7, Knock: Kncok_down),

            (_, "Attack", 1 or 2) => new(7.5f, 2),
            (_, "Attack", 3) => new(7.5f, 3),
            (_, "Attack", _) => new(7.5f, Knock: Kncok_back),
            (_, _, 1) => new(9, Knock: Kncok_back),
            (_, _, 2) => new(8, GhostEffects.Grenades.Count * DirectAndSplash),
            (_, _, 3) => new(3, GhostEffects.SweepHits, Kncok_back),
            _ => new(8, DirectAndSplash, Kncok_down),
        };
}
