using static Dronefall.Client.zorGameDefines.OptionType;

namespace Dronefall.Builder;

/// <summary>A main skill: its damage as a percentage of attack, and its cool time in seconds.</summary>
public sealed record MainSkill(string Name, string About, int Power, int CoolTime);

/// <summary>A passive that improves one main skill by a step for each level.</summary>
public sealed record SkillUpgrade(string Name, string Effect, int Mode, int Step, int MaxLevel, int OpensAfter);

/// <summary>Another form of a main skill, which may leave a buff on those it hits.</summary>
public sealed record SkillVariant(string Name, int Buff, int OpensAfter);

/// <summary>A stat that a skill or a research raises by a step for each level.</summary>
public sealed record StatGain(string Name, OptionType Option, int Step)
{
    public bool IsFlat => Option is Attack or HP or Defense;

    public string Describe(int level) =>
        $"{Stats.NameOf(Option)} +{(IsFlat ? $"{Step * level}" : Balance.Percent(Step * level))}";
}

/// <summary>The English names of options, for descriptions.</summary>
public static class Stats
{
    public static string NameOf(OptionType option) => SourceTexts.English($"Option{option}".Replace("_", ""));
}

/// <summary>The skills of the heroes, as their rows and their descriptions share them.</summary>
public static class SkillBook
{
    public const int SupportTab = 5;
    public const int SupportLevels = 10;
    public const int VariantLevels = 5;
    public const int FirstVariantSlot = 5;
    public const int CoolTimeMode = 2;

    public static IReadOnlyList<SkillUpgrade> Upgrades { get; } =
    [
        new("Power", "Damage", Mode: 1, Step: 400, MaxLevel: 10, OpensAfter: 0),
        new("Haste", "Cool time", CoolTimeMode, Step: 1, MaxLevel: 3, OpensAfter: 4),
        new("Precision", "Critical chance", Mode: 3, Step: 150, MaxLevel: 10, OpensAfter: 9),
        new("Ferocity", "Critical damage", Mode: 4, Step: 500, MaxLevel: 10, OpensAfter: 14),
    ];

    public static IReadOnlyList<SkillVariant> Variants { get; } =
    [
        new("Overload", Buff: 0, OpensAfter: 0),
        new("Ember", Buffs.Burn, OpensAfter: 9),
        new("Frost", Buffs.Chill, OpensAfter: 17),
        new("Volt", Buffs.Stun, OpensAfter: 25),
    ];

    public static IReadOnlyList<StatGain> Supports { get; } =
    [
        new("Weapon Drill", Attack, 8),
        new("Endurance", HP, 100),
        new("Plating", Defense, 8),
        new("Keen Eye", Critical_Rate, 60),
        new("Weak Points", Critical_Damage, 200),
        new("Footwork", Evasion_Rate, 50),
        new("Breacher", Penetration_Rate, 80),
        new("Giant Killer", Increase_Boss_Damage, 150),
    ];

    /// <summary>Marine borrows Ghost's skills.</summary>
    public static Hero TeacherOf(Hero hero) => hero.IsPlayable ? hero : Hero.Ghost;

    public static int OpenLevelOf(int tab) => tab == Hero.SkillCount ? 8 : 1;

    public static string SpecialOf(Hero hero) =>
        hero.Type switch
        {
            PCType.Rory => "Grand Finale",
            PCType.Samurai => "Thousand Cuts",
            _ => "Ghost Protocol",
        };

    public static MainSkill[] MainSkillsOf(Hero hero) =>
        hero.Type switch
        {
            PCType.Rory =>
            [
                new("Scatter Blast", "Fills a wide cone with hot scrap.", 320, 7),
                new("Rocket Swarm", "Launches a flock of homing rockets.", 420, 11),
                new("Shock Pulse", "Vents the cannon's capacitor, stunning everything nearby.", 280, 13),
                new("Meltdown", "Fires the whole reactor core as one shell.", 800, 20),
            ],
            PCType.Samurai =>
            [
                new("Flash Step", "Dashes through the enemy, cutting on the way.", 300, 6),
                new("Crescent Wave", "Sends an arc of plasma flying ahead.", 380, 10),
                new("Blade Storm", "Spins, shredding everything in reach.", 460, 13),
                new("Skyfall", "Leaps high and splits the ground on landing.", 760, 19),
            ],
            _ =>
            [
                new("Piercing Shot", "A charged round that passes through every enemy in a line.", 320, 7),
                new("Frag Volley", "Lobs a spread of grenades.", 400, 11),
                new("Phase Sweep", "Whirls round, firing in every direction.", 420, 13),
                new("Orbital Lance", "Calls the Lodestar's main gun down on the target.", 780, 20),
            ],
        };
}
