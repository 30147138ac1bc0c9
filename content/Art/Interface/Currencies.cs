/*
 * Draws the money icons from two tables that pair a name with a drawing action. Draw runs each
 * action once for a plain icon, then runs those in Heaped again, three times each, for a larger
 * icon with the suffix _Big. As the tables hold actions and not finished pictures, both sizes are
 * drawn afresh.
 */
using static Dronefall.Art.Palette;

namespace Dronefall.Art;

/// <summary>The currencies under the names by which the game asks for them.</summary>
public sealed class Currencies : ISpriteSet
{
    /// <summary>These also come as a heap, for the large reward cards.</summary>
    static readonly Dictionary<string, Action<Sketch>> Heaped = new()
    {
        ["Cash"] = Tokens.All["mineral"],
        ["Gold"] = Tokens.All["gold"],
        ["Energy"] = Tokens.All["energy"],
        ["Social_Point"] = Tokens.All["social"],
        ["DroneBattle_Point"] = Tokens.All["drone_point"],
        ["DroneBattle_Ticket"] = Tokens.All["drone_ticket"],
        ["SingleBattle_Point"] = Tokens.All["pvp_point"],
        ["SingleBattle_Ticket"] = Tokens.All["pvp_ticket"],
        ["DroneLab_Point"] = s => Tokens.Badge(s, GradeC, "lab"),
        ["ShipPiece"] = s => Tokens.Badge(s, Blue, "ship"),
    };

    /// <summary>
    /// These get no _Big icon; an entry moved to Heaped gains one.
    /// </summary>
    static readonly Dictionary<string, Action<Sketch>> Single = new()
    {
        ["Clan_Point"] = Tokens.All["clan_point"],
        ["Clear_Piece"] = s => Tokens.Crystal(s, Violet),
        ["Clear_Point"] = Tokens.All["clear_ticket"],
        ["Costume"] = s => Tokens.Coin(s, Violet, "costume"),
        ["EventPoint"] = s => Tokens.Coin(s, GradeSS, "gift"),
        ["Level"] = Tokens.All["exp"],
        ["Lotto_Ticket"] = s => Tokens.Badge(s, Amber, "dice"),
        ["Mileage"] = s => Tokens.Coin(s, GradeC, "crown"),
        ["Score"] = s => Tokens.Badge(s, Gold, "trophy"),
        ["Skill_Point"] = s => Tokens.Badge(s, Cyan, "bolt"),
    };

    public string Atlas => "Icons";

    public void Draw(SpriteSheet sheet)
    {
        // Concat does not drop duplicates, so a name may stand in only one of the tables.
        foreach (var (name, draw) in Heaped.Concat(Single))
            draw(sheet.AddIcon($"Icon_Money_{name}", pixels: 128));
        // The store's coin keeps the name that the store gives it.
        Tokens.Coin(sheet.AddIcon("MorvaneCoin", pixels: 128), Rgb(0x4FE3C8), "shop");
        // On the icon's 24 unit grid, two dimmed copies of size 12 overlap by 1 in the middle, and
        // the full one of size 18 is stamped last to cover them.
        foreach (var (name, draw) in Heaped)
            sheet
                .AddIcon($"Icon_Money_{name}_Big", pixels: 192)
                .Stamp(draw, 6.5f, 9, 12, Dim)
                .Stamp(draw, 17.5f, 9, 12, Dim)
                .Stamp(draw, 12, 14, 18);
    }
}
