namespace Dronefall.Builder;

/// <summary>A character type, and the ids and names that follow from it.</summary>
public sealed record Hero(PCType Type, string Weapon)
{
    public const int SkillCount = 4;
    public const int ComboLength = 4;
    public const int SpecialSteps = 3;
    public const int DyeCount = 5;

    public static Hero Marine { get; } = new(PCType.Marine, "Carbine");
    public static Hero Ghost { get; } = new(PCType.Ghost, "Rifle");
    public static Hero Rory { get; } = new(PCType.Rory, "Cannon");
    public static Hero Samurai { get; } = new(PCType.Samurai, "Blade");
    public static IReadOnlyList<Hero> All { get; } = [Marine, Ghost, Rory, Samurai];
    public static IReadOnlyList<Hero> Playable { get; } = [Ghost, Rory, Samurai];

    public int Number => (int)Type;
    public string Model => Type.ToString();
    public bool IsPlayable => Type != PCType.Marine;

    /// <summary>How many hair styles, and how many faces, there are to choose from.</summary>
    public int Looks => IsPlayable ? 3 : 1;
    public int Costume => IsPlayable ? Number * 1000 + 901 : 0;

    public int Hair(int style = 1, int dye = 1) => Number * 1000 + style * 10 + dye;

    public int Face(int number = 1) => Number * 1000 + 100 + number;

    public int Attack(int step) => FirstSkill + step;

    public int Special(int step) => FirstSkill + 10 + step;

    /// <summary>Slot 0 is the tab's main skill; tab 5 holds the support skills.</summary>
    public int Skill(int tab, int slot = 0) => FirstSkill + tab * 100 + slot;

    public bool Owns(int skill) => skill / 10_000 == Number;

    int FirstSkill => Number * 10_000;
}
