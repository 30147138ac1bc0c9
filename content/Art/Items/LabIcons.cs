/*
 * Paints the icons of the laboratory and of ship skills into one bundle, with names put together
 * from the tables' strings. Departments get a badge and a backdrop each, and everything else goes
 * through the local Tile function to SkillIcons.Tile. SkillIcons adds its own "Lab_" icons to the
 * same bundle, so the names here must differ from those of its stats.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The laboratory's departments and backdrops, and the skills of ships, which share its bundle.</summary>
public sealed class LabIcons : IRecipe
{
    /// <summary>
    /// Backdrop names go into the bundle letter for letter, including the space in the accessory's,
    /// so tidying the spelling would change the key.
    /// </summary>
    static readonly (string Name, string Backdrop, string Icon, SKColor Color)[] Departments =
    [
        ("Weapon", "Icon_Lap_Weapone_Bg", "sword", Red),
        ("Armor", "Icon_Lap_Armor_Bg", "armor", Blue),
        ("Accessory", "Icon_Lap_Accessory _Bg", "ring", Green),
    ];

    /// <summary>
    /// Each pattern is painted twice with the same icon: "All" gives "Ship_NormalAll" in cyan and
    /// "Ship_SpecialAll" in amber.
    /// </summary>
    static readonly (string Pattern, string Icon)[] ShipAttacks =
    [
        ("Single", "target"),
        ("All", "burst"),
        ("Forward", "slash"),
        ("Rearward", "missile"),
    ];

    static readonly (string Type, string Icon, SKColor Color)[] ShipTraits =
    [
        ("IncreaseDamage", "upgrade", Violet),
        ("Evasion", "dash", Violet),
        ("Silence", "mute", Violet),
        ("ReduseDamage", "shield", Violet),
        ("Recovery", "support", Violet),
        ("ProtectResources", "lock", Green),
        ("ObtaineDoublePlunder", "skull", Green),
        ("ObtaineDoubleCollection", "box", Green),
        ("IncreasePlunderAttack", "sword", Red),
        ("IncreasePlunderDefense", "shield", Red),
        ("IncreasePlunderHP", "heart", Red),
        ("IncreaseDefenseAttack", "sword", Blue),
        ("IncreaseDefenseDefense", "shield", Blue),
        ("IncreaseDefenseHP", "heart", Blue),
    ];

    public void Build(ContentOutput output)
    {
        var shelf = output.Bundle("reslab_1.1.1");
        foreach (var (name, backdrop, icon, color) in Departments)
        {
            shelf.Paint($"Lab_{name}", s => Tokens.Badge(s, color, icon), pixels: 192);
            // The gradient's radius of 17 is just over the distance from (12, 12) to a corner of a
            // 24 by 24 area, about 16.97, so it reaches Navy at the corners.
            shelf.Paint(
                backdrop,
                s =>
                    s.FillRadial(s.Area, 12, 12, 17, color.Darker(0.6f), Navy)
                        .Line(Polygon(12, 12, 11, 6), 0.2f, color.Fade(0.5f))
            );
        }
        Tile("Lab_Socket", "rune", GradeC);
        foreach (var (pattern, icon) in ShipAttacks)
        {
            Tile($"Ship_Normal{pattern}", icon, Cyan);
            Tile($"Ship_Special{pattern}", icon, Amber);
        }
        foreach (var (type, icon, color) in ShipTraits)
            Tile($"Ship_{type}", icon, color);

        void Tile(string name, string icon, SKColor color) =>
            shelf.Paint(name, s => SkillIcons.Tile(s, Icons.All[icon], color));
    }
}
