/*
 * Draws the lobby's icon sprites through one shared Emblem method, first the families that share a
 * colour and then four alarm sprites whose names differ from their icons.
 */
using SkiaSharp;

namespace Dronefall.Art;

/// <summary>The emblems of the lobby's buttons: a plain icon on a lit hexagon of the menu's colour.</summary>
public sealed class MenuIcons : ISpriteSet
{
    /// <summary>
    /// Each string is both the end of the sprite's name and the key into Icons.All, so renaming one
    /// changes what the sheet offers.
    /// </summary>
    static readonly (SKColor Color, string[] Icons)[] Families =
    [
        (Palette.Cyan, ["armor", "drone", "user"]),
        (Palette.Blue, ["clan", "friends", "grid", "edit"]),
        (Palette.Amber, ["bolt", "shop", "trophy", "dice"]),
        (Palette.Green, ["bag", "lab", "mission", "book"]),
        (Palette.Violet, ["costume", "gem"]),
        (Palette.Red, ["gift"]),
    ];

    public void Draw(SpriteSheet sheet)
    {
        foreach (var (color, icons) in Families)
        foreach (var icon in icons)
            Emblem(sheet.AddIcon($"Lobby_{icon}", 128), icon, color);
        Emblem(sheet.AddIcon("Img_Alarm_Equip"), "armor", Palette.Cyan);
        Emblem(sheet.AddIcon("Img_Alarm_Mission"), "mission", Palette.Green);
        Emblem(sheet.AddIcon("Img_Alarm_Costume"), "costume", Palette.Violet);
        Emblem(sheet.AddIcon("Img_Alarm_Common"), "bell", Palette.Amber);
    }

    static void Emblem(Sketch sketch, string icon, SKColor color)
    {
        // Centre 12 and radius 11.2 keep the hexagon between 0.8 and 23.2. The same numbers serve
        // sprites added with and without a size, so they are not pixels of the sprite.
        var hexagon = Shape.Polygon(12, 12, 11.2f, 6);
        sketch
            .Fill(hexagon, color.Darker(0.35f), color.Darker(0.8f))
            .Rim(hexagon, 0.7f, color.Lighter(0.4f), color.Darker(0.2f))
            .Stamp(Icons.All[icon], 12, 12, 13, color.Lighter(0.82f));
    }
}
