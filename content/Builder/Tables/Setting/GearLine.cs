namespace Dronefall.Builder;

/// <summary>The looks that equipment comes in. All but the first are rare, and form sets.</summary>
public enum GearLine
{
    Recruit = 1,
    Vanguard = 2,
    Eclipse = 3,
}

/// <summary>The ids and model names of equipment.</summary>
public static class Gear
{
    const int AccessoryOwner = 5;
    const int GrowthOwner = 6;

    public static IReadOnlyList<EquipKindType> Worn { get; } =
    [EquipKindType.Weapon, EquipKindType.Helmet, EquipKindType.Suit, EquipKindType.Pants, EquipKindType.Gloves];

    public static IReadOnlyList<EquipKindType> Accessories { get; } =
    [EquipKindType.Necklace, EquipKindType.EarringL, EquipKindType.RingL];

    public static IReadOnlyList<EquipKindType> Kinds { get; } = [.. Worn, .. Accessories];

    public static IReadOnlyList<EquipGrade> Grades { get; } =
    [EquipGrade.D, EquipGrade.C, EquipGrade.B, EquipGrade.A, EquipGrade.S, EquipGrade.SS];

    /// <summary>The grade a piece of the last grade reaches by transcending; nothing drops or is sold in it.</summary>
    public const EquipGrade Transcended = EquipGrade.SR;

    /// <summary>Every grade a piece can stand at, the transcended one last.</summary>
    public static IReadOnlyList<EquipGrade> AllGrades { get; } = [.. Grades, Transcended];

    /// <summary>The item group by which rewards name a piece, whoever gets it.</summary>
    public static int Group(GearLine line, EquipKindType kind, EquipGrade grade) =>
        (int)line * 10_000 + (int)kind * 100 + (int)grade;

    public static int Id(Hero hero, GearLine line, EquipKindType kind, EquipGrade grade) =>
        100_000
            * (
                kind == EquipKindType.Exp ? GrowthOwner
                : Worn.Contains(kind) ? hero.Number
                : AccessoryOwner
            )
        + Group(hero.IsPlayable || !Worn.Contains(kind) ? line : GearLine.Recruit, kind, grade);

    public static string Model(Hero hero, GearLine line, EquipKindType kind) => $"{hero.Model}_{kind}_{line}";

    public static List<int> Outfit(Hero hero, GearLine line, EquipGrade grade) =>
        [.. Worn.Select(kind => Id(hero, line, kind, grade))];
}
