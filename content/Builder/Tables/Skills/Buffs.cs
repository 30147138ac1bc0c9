using static Dronefall.Client.zorTableSkillBase;

namespace Dronefall.Builder;

/// <summary>The buffs that skills of all kinds hand out.</summary>
public static class Buffs
{
    public const int Burn = 1;
    public const int Chill = 2;
    public const int Stun = 3;
    public const int Rage = 4;
    public const int Barrier = 5;
    public const int Repair = 6;
    public const int Guard = 7;
    const int ShareOfHealth = 2;

    public static int Of(AwakenType element) => RowLookups.Column((int)element, Burn, Chill, Stun);

    /// <summary>What a buff does to an enemy, as descriptions say it.</summary>
    public static string VerbOf(int buff) =>
        buff == Burn ? "burn"
        : buff == Chill ? "slow"
        : "stun";

    public static IEnumerable<Skill> Rows() =>
        [
            Row(Burn, nameof(Burn), SkillType.Debuff_Dot, 4, 1, ShareOfHealth, 40),
            Row(Chill, nameof(Chill), SkillType.Debuff_Slow, 3, Balance.Whole / 2),
            Row(Stun, nameof(Stun), SkillType.Debuff_Stun, 2),
            Row(Rage, nameof(Rage), SkillType.Buff_Status, (int)OptionType.Attack, 2000, 6),
            Row(Barrier, nameof(Barrier), SkillType.Buff_Shield, 600, 8),
            Row(Repair, nameof(Repair), SkillType.Buff_GimmickHeal, 800),
            Row(Guard, nameof(Guard), SkillType.Buff_Status, (int)OptionType.Defense, Balance.Whole, 8),
        ];

    /// <summary>Sets a row's type, and the parameters whose meaning depends on it.</summary>
    public static Skill As(this Skill row, SkillType type, params int[] parameters)
    {
        row.m_Type = type;
        return row.With("m_Param#", number => parameters.ElementAtOrDefault(number - 1));
    }

    /// <summary>A row with its key and what the windows say about this level.</summary>
    public static Skill NewSkill(int id, int level, SkillCategory category, string effect = "") =>
        new()
        {
            m_ID = id,
            m_SkillLevel = level,
            m_Category = category,
            m_SkillLevel_Des_String = effect == "" ? 0 : SourceTexts.Inline(effect),
        };

    static Skill Row(int id, string name, SkillType type, params int[] parameters)
    {
        var row = NewSkill(id, level: 1, SkillCategory.Buff).As(type, parameters);
        row.m_Memo = name;
        row.m_Buff_icon = "Icon_Buff_" + name;
        return row;
    }
}
