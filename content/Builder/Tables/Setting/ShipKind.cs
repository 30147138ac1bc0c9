/*
 * Lists the ships and derives their model names, grades and row ids. A ship is one entry here but
 * has a row for each grade from its birth grade up, so the id needs both the ship and the grade.
 */
namespace Dronefall.Builder;

/// <summary>One of the ships, whatever its grade.</summary>
public sealed record ShipKind(
    int Number,
    string Name,
    ShipType Type,
    ShipGrade Birth,
    ShipGatherType Cargo,
    string About
)
{
    public static IReadOnlyList<ShipKind> All { get; } =
    [
        new(1, "Corsair", ShipType.Attack, ShipGrade.D, ShipGatherType.Gold, "A customs cutter that changed sides."),
        new(2, "Tempest", ShipType.Attack, ShipGrade.C, ShipGatherType.DronePiece, "More gun than ship."),
        new(3, "Bastion", ShipType.Defense, ShipGrade.D, ShipGatherType.Energy, "A tug with armour to spare."),
        new(4, "Citadel", ShipType.Defense, ShipGrade.C, ShipGatherType.Material, "A fortress that happens to move."),
        new(5, "Mule", ShipType.Collection, ShipGrade.D, ShipGatherType.Gold, "Slow, ugly and always full."),
        new(6, "Prospector", ShipType.Collection, ShipGrade.C, ShipGatherType.Mineral, "Sifts the rings for minerals."),
    ];

    public string Model => "Ship_" + Name;
    /// <summary>
    /// Relies on ShipGrade being numbered from the lowest grade to the highest.
    /// </summary>
    public IEnumerable<ShipGrade> Grades => Enum.GetValues<ShipGrade>().Where(grade => grade >= Birth);

    /// <summary>
    /// Ships are ten ids apart, so grade numbers must stay below 10. Mule, number 5, starts from
    /// 7050.
    /// </summary>
    public int Id(ShipGrade grade) => 7000 + 10 * Number + (int)grade;
}
