/*
 * Builds the gacha table, one row for each prize that a draw can give. Make goes through the Draw
 * values, takes the weighted prizes of each from PrizesOf and repeats the draw's name, text and
 * icon on all its rows. Describe also serves the shop, which names its crates by it, so the texts
 * must keep to the grades that PrizesOf hands out.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Prize;

namespace Dronefall.Builder;

/// <summary>The gachas.</summary>
public enum Draw
{
    /// <summary>
    /// These numbers become gacha ids and, plus 4000, shop ids. Reordering the draws renumbers
    /// both, and an eleventh draw would take 4011, the id of the tenfold Gear crate.
    /// </summary>
    Gear = 1,
    RareGear,
    Cores,
    Drones,
    Choice,
}

/// <summary>The prizes of each draw, and their weights.</summary>
public sealed class Draws : TableRecipe<zorTableGachaRate>
{
    /// <summary>
    /// The last arm catches whatever is not listed, so a new draw needs an arm here and in
    /// PrizesOf, or it passes for Choice.
    /// </summary>
    public static (string Name, string About) Describe(Draw draw) =>
        draw switch
        {
            Draw.Gear => ("Supply Crate", "A piece of gear of grade D to B."),
            Draw.RareGear => ("Armoury Crate", "A piece of gear of grade B to S, often a rare one."),
            Draw.Cores => ("Core Crate", "A core of grade I to III."),
            Draw.Drones => ("Drone Pod", "A drone. One that you own turns into pieces."),
            _ => (
                "Quartermaster's Pick",
                "A piece of your choice: Eclipse of grade B, Vanguard of grade A or Recruit of grade S."
            ),
        };

    protected override zorTableGachaRate Make() =>
        new()
        {
            m_GachaRate =
            [
                .. from draw in Enum.GetValues<Draw>()
                from odds in PrizesOf(draw)
                select new zorTableGachaRate.GachaRate
                {
                    m_Gacha_id = (int)draw,
                    m_Gacha_icon = $"Gacha_{draw}",
                    m_Gacha_name_string = Text(Describe(draw).Name),
                    m_Des_string = Text(Describe(draw).About),
                    m_Comment_string = Text("Open it from the inventory."),
                    m_Item_type = (int)odds.Prize.Type,
                    m_Item_type_id = odds.Prize.Id,
                    m_Amount = odds.Prize.Amount,
                    m_Rate = odds.Weight,
                },
            ],
        };

    /// <summary>
    /// A weight belongs to each single piece and is not shared out within its line, so a line with
    /// more pieces is drawn more often. Gear's weights climb one grade at a time: Recruit starts at
    /// D with 700, then 350, then 100. Cores weigh 600, 150 and 66 by grade, the last rounded down.
    /// </summary>
    static IEnumerable<(Prize Prize, int Weight)> PrizesOf(Draw draw) =>
        draw switch
        {
            Draw.Gear =>
            [
                .. Gear(GearLine.Recruit, EquipGrade.D, 700, 350, 100),
                .. Gear(GearLine.Vanguard, EquipGrade.D, 60, 30, 10),
            ],
            Draw.RareGear =>
            [
                .. Gear(GearLine.Recruit, EquipGrade.B, 450, 200, 40),
                .. Gear(GearLine.Vanguard, EquipGrade.B, 250, 110, 20),
                .. Gear(GearLine.Eclipse, EquipGrade.B, 120, 50, 10),
            ],
            Draw.Cores => from grade in UpTo(3)
            from rune in Materials.RunesOf(grade)
            select (Stuff(rune), 600 / (grade * grade)),
            Draw.Drones => DroneKind.All.Select(drone =>
                (new Prize(UserAssetType.Drone, drone.Group, 1), RowLookups.Column((int)drone.Birth, 0, 1200, 700, 230))
            ),
            // A choice between a better line and a higher grade, each worth about as much.
            _ =>
            [
                .. Gear(GearLine.Eclipse, EquipGrade.B, 1250),
                .. Gear(GearLine.Vanguard, EquipGrade.A, 1250),
                .. Gear(GearLine.Recruit, EquipGrade.S, 1250),
            ],
        };

    /// <summary>A weight for each grade from the lowest on.</summary>
    static IEnumerable<(Prize, int)> Gear(GearLine line, EquipGrade lowest, params int[] weights) =>
        weights.SelectMany((weight, step) => Wardrobe(line, lowest + step).Select(piece => (piece, weight)));
}
