namespace Dronefall.Builder;

/// <summary>What a drone's own skill does.</summary>
public enum DroneTrick
{
    Strike,
    Barrier,
    Repair,
    Slam,
    Boost,
    Slow,
}

/// <summary>One of the drones, whatever its owner and grade.</summary>
public sealed record DroneKind(
    int Number,
    string Name,
    JobType Job,
    DroneCompany Maker,
    DroneGrade Birth,
    DroneTrick Trick
)
{
    public static IReadOnlyList<DroneKind> All { get; } =
    [
        new(1, "Pip", JobType.Attacker, DroneCompany.QuantumTech, DroneGrade.D, DroneTrick.Strike),
        new(2, "Bulwark", JobType.Defender, DroneCompany.QuantumTech, DroneGrade.D, DroneTrick.Barrier),
        new(3, "Mender", JobType.Buffer, DroneCompany.QuantumTech, DroneGrade.D, DroneTrick.Repair),
        new(4, "Hornet", JobType.Attacker, DroneCompany.Wargear, DroneGrade.D, DroneTrick.Strike),
        new(5, "Anvil", JobType.Defender, DroneCompany.Wargear, DroneGrade.D, DroneTrick.Slam),
        new(6, "Beacon", JobType.Buffer, DroneCompany.Wargear, DroneGrade.D, DroneTrick.Boost),
        new(7, "Lancer", JobType.Attacker, DroneCompany.QuantumTech, DroneGrade.C, DroneTrick.Strike),
        new(8, "Tortoise", JobType.Defender, DroneCompany.QuantumTech, DroneGrade.C, DroneTrick.Barrier),
        new(9, "Wisp", JobType.Buffer, DroneCompany.QuantumTech, DroneGrade.C, DroneTrick.Slow),
        new(10, "Talon", JobType.Attacker, DroneCompany.Pantheon, DroneGrade.B, DroneTrick.Strike),
        new(11, "Aegis", JobType.Defender, DroneCompany.Pantheon, DroneGrade.B, DroneTrick.Slam),
        new(12, "Seraph", JobType.Buffer, DroneCompany.Pantheon, DroneGrade.B, DroneTrick.Repair),
    ];

    public string Model => "Drone_" + Name;
    public bool Flies => Job != JobType.Defender;
    public IEnumerable<DroneGrade> Grades => Enum.GetValues<DroneGrade>().Where(grade => grade >= Birth);

    /// <summary>The item group by which rewards name the drone and its pieces: the id of Ghost's birth row.</summary>
    public int Group => Id(Hero.Ghost, Birth);

    /// <summary>Three drones in a row form a team, which is also the id of its collection mission.</summary>
    public int Team => 401 + (Number - 1) / 3;

    public int Attack => SkillOf(DroneGrade.E);
    public int Support => FirstSkill + 2;
    public int Passive => FirstSkill + 3;
    public int FirstSkill => zorTableSkillBase.FirstDroneSkill + 100 * Number;

    public static DroneKind Named(string name) => All.Single(kind => kind.Name == name);

    /// <summary>
    /// The playable owners' drones are numbered from 50000, a thousand to each owner. The others' drones are
    /// numbered from 10000, a hundred to each drone, so that the arena guide's opponent flies 10002, 10102 and 10202.
    /// </summary>
    public int Id(Hero owner, DroneGrade grade) =>
        owner.IsPlayable
            ? 50_000 + 1000 * (owner.Number - Hero.Ghost.Number) + 10 * (Number - 1) + (int)grade
            : 10_000 + 100 * (Number - 1) + (int)grade;

    public int SkillOf(DroneGrade grade) => FirstSkill + 10 + (int)grade;
}
