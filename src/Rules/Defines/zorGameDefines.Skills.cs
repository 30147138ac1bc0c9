/*
 * Numbers the skill kinds, categories, loadouts, support triggers, elements and stat options that
 * skill handling shares. Each member has an explicit value, so moving a line changes nothing,
 * while renumbering changes the meaning of any integer cast to the enum. The enums are numbered
 * independently, so equal names in two of them need not have equal values. A cast from an
 * undefined number raises no error in C#, so a number in a gap gives a value that matches no
 * member. OptionType is also what Bonus pairs with a value and a sign type.
 */
namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The effect kind of a skill row.</summary>
    public enum SkillType
    {
        None = 0,
        EffectAttack = 1,
        Target_EffectAttack = 2,
        Gimmick_EffectAttack = 3,
        Die_Buff = 10,
        Target_Buff = 14,
        Skill_Upgrade = 15,
        Strike_Buff = 16,
        Hit_Buff = 17,
        PosLock_Attack = 19,
        Teleport = 21,
        Passive_Status = 101,
        Passive_Vampire = 102,
        Passive_TeamBuff = 103,
        Passive_Support = 104,
        Passive_DeadChange = 105,
        /// <summary>
        /// The debuffs run from 201 to 208 with 205 undefined, so looping over the range by number
        /// would meet a value without a name.
        /// </summary>
        Debuff_Stun = 201,
        Debuff_Dot = 202,
        Debuff_Slow = 203,
        Debuff_Damage = 204,
        Debuff_Status = 206,
        Debuff_Recall = 207,
        Debuff_Provoke = 208,
        Buff_Heal = 303,
        Trigger_Buff = 304,
        Buff_Shield = 305,
        Buff_Status = 306,
        Buff_Revial = 307,
        Buff_Invincible = 308,
        Buff_Combo_Gauge = 309,
        Buff_GimmickHeal = 310,
        Buff_Berserker = 311,
        /// <summary>
        /// This block mixes buffs, a debuff and other effects. A range test on 201 to 208 misses
        /// Debuff_Wide_damage at 402, just as one on 303 to 311 misses Buff_RandomGimmick.
        /// </summary>
        Buff_RandomGimmick = 401,
        Debuff_Wide_damage = 402,
        buff_Summons = 403,
        Boss_page = 404,
    }

    /// <summary>The category of a skill row.</summary>
    public enum SkillCategory
    {
        None = 0,
        NormalSkill = 1,
        ActionSkill = 2,
        PassiveSkill = 3,
        Buff = 4,
        SpecialSkill = 5,
        PCSupportSkill = 6,
    }

    /// <summary>The kind of a skill description row.</summary>
    public enum SkillDesType
    {
        None = 0,
        Active = 1,
        Passive = 2,
        Ability = 3,
    }

    /// <summary>The skill loadout in use.</summary>
    public enum SkillPlayType
    {
        None = 0,
        Episode = 1,
        Pvp = 2,
        Raid = 3,
    }

    /// <summary>The triggers of support skills.</summary>
    public enum PCSupportSkillType
    {
        /// <summary>
        /// There is no zero member here, so a default value matches no trigger. The numbers also
        /// part from SkillCategory: its SpecialSkill is 5, which cast to this enum becomes
        /// ReflectionSuccess.
        /// </summary>
        NormalSkill = 1,
        ActionSkill = 2,
        SpecialSkill = 3,
        CriticalAttack = 4,
        ReflectionSuccess = 5,
        EvadeSuccess = 6,
        Remaining_HP = 11,
        Dead = 12,
        Receive_Critical = 13,
    }

    /// <summary>The element of a drone or monster row.</summary>
    public enum ElementType
    {
        None = 0,
        Fire = 1,
        Water = 2,
        Tree = 3,
    }

    /// <summary>The stat options of equipment, drones, buffs and skills, and the keys of an actor's attribute table.</summary>
    public enum OptionType
    {
        None = 0,
        Attack = 1,
        Hit_Rate = 2,
        Critical_Rate = 3,
        Critical_Damage = 4,
        Damage_Increase_Rate = 5,
        Penetration_Rate = 6,
        Increase_Boss_Damage = 7,
        Increase_Raid_Damage = 8,
        Increase_Normal_Damage = 9,
        Increase_Skill_Damage = 10,
        Penetration_Damage = 11,
        Raid_Critical_Damage = 12,
        Raid_Critical_Rate = 13,
        Add_Hit_Rate = 14,
        /// <summary>
        /// PVP options are keys of their own, at no fixed distance from the general ones: Attack 1
        /// goes with PVP_Attack 52, but Critical_Rate 3 with PVP_Critical_Rate 53. Pair them by
        /// name, not by adding an offset.
        /// </summary>
        Increase_PVP_Damage = 51,
        PVP_Attack = 52,
        PVP_Critical_Rate = 53,
        PVP_Critical_Damage = 54,
        PVP_Increase_Skill_Damage = 55,
        PVP_Increase_Normal_Damage = 56,
        PVP_Penetration_Rate = 57,
        PVP_Penetration_Damage = 58,
        HP = 101,
        Defense = 102,
        Defense_Rate = 103,
        Evasion_Rate = 104,
        Decrease_Critical_Rate = 105,
        Decrease_Critical_Damage = 106,
        Damage_Decrease_Rate = 107,
        Decrease_Boss_Damage = 108,
        Decrease_Raid_Damage = 109,
        Recover_HP_When_Attack = 110,
        Decrease_Skill_Damage = 111,
        Decrease_Normal_Damage = 112,
        Decrease_Penetration_Rate = 113,
        Decrease_Penetration_Damage = 114,
        Raid_HP = 115,
        /// <summary>
        /// The distance varies here too: Defense 102 to PVP_Defense 152 is 50, HP 101 to PVP_HP 156
        /// is 55.
        /// </summary>
        Decrease_PVP_Damage = 151,
        PVP_Defense = 152,
        PVP_Defense_Rate = 153,
        PVP_Decrease_Critical_Rate = 154,
        PVP_Decrease_Critical_Damage = 155,
        PVP_HP = 156,
        Decrease_Fire_Time = 201,
        Decrease_Ice_Time = 202,
        Decrease_Lightning_Time = 203,
    }

    /// <summary>The shots of the A-unit. Every type but <see cref="Normal"/> is an item skill, and uses no bullets.</summary>
    public enum AUnitSkillType
    {
        None = 0,
        Skill_1 = 1,
        Normal = 100,
    }
}
