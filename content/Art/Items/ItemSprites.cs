/*
 * Fills the "Items" atlas by walking a set of small tables, giving each row one or more sprites.
 * Sprite names are the keys, made of a fixed prefix and the row's name or id, so renaming a row
 * renames its sprite. The tables hold only names, icons, shapes and colours; Goods, Tokens and
 * SkillIcons do most of the drawing.
 */
using SkiaSharp;
using static Dronefall.Art.Palette;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>The sprites that table rows name: materials, sets, buffs, drone parts, clan emblems and clan positions.</summary>
public sealed class ItemSprites : ISpriteSet
{
    static readonly Shape Heater = "M12 1.2l9.5 3v8c0 5-4.5 8.6-9.5 10.6C7 20.8 2.5 17.2 2.5 12.2v-8z";

    /// <summary>
    /// These rows hold the whole sprite name, unlike the buffs and clan marks, whose prefix is
    /// added in Draw.
    /// </summary>
    static readonly (string Name, string Icon, SKColor Color)[] Badges =
    [
        ("Icon_Set_Vanguard", "wings", Blue),
        ("Icon_Set_Eclipse", "planet", Violet),
        ("Icon_Part_Emitter", "target", Red),
        ("Icon_Part_Chassis", "drone", Green),
        ("Icon_Part_Drive", "settings", Blue),
        ("Icon_Dig_Attack", "sword", Red),
        ("Icon_Dig_Defense", "shield", Blue),
        ("Icon_Dig_HP", "heart", Green),
        ("Icon_Clan_1", "crown", Amber),
        ("Icon_Clan_2", "star", Gold),
        ("Icon_Clan_3", "shield", Cyan),
        ("Icon_Clan_4", "user", Steel),
    ];

    static readonly (string Name, string Icon, SKColor Color)[] Buffs =
    [
        ("Burn", "fire", GradeSS),
        ("Chill", "ice", Cyan),
        ("Stun", "stun", Gold),
        ("Rage", "sword", Red),
        ("Barrier", "shield", Cyan),
        ("Repair", "support", Green),
        ("Guard", "armor", Blue),
    ];

    /// <summary>
    /// Shields and symbols both get the prefix "ClanMark_", so a name must not stand in both
    /// tables.
    /// </summary>
    static readonly (string Name, Shape Outline, SKColor Color)[] ClanShields =
    [
        ("Harbour", Heater, GradeC),
        ("Dune", Polygon(12, 12, 11.2f, 6), Amber),
        ("Ember", Circle(12, 12, 10.6f), Red),
        ("Spire", Polygon(12, 12, 11.4f, 5).Turned(180), Violet),
        ("Verdant", Gear(12, 12, 11.3f, 9.8f, 10), Green),
        ("Sovereign", Star(12, 12, 11.6f, 9, 8), Gold),
    ];

    static readonly (string Name, string Icon)[] ClanSymbols =
    [
        ("Blade", "sword"),
        ("Heart", "heart"),
        ("Tower", "tower"),
        ("Wings", "wings"),
        ("Skull", "skull"),
        ("Crown", "crown"),
    ];

    /// <summary>
    /// The drawings are borrowed from Goods.Materials, so each id here must exist there or the
    /// lookup throws.
    /// </summary>
    static readonly (string Name, int Material)[] SocketTickets =
    [
        ("Icon_Material_Ticket_Socket1", 62_012),
        ("Icon_Material_Ticket_Socket2", 62_002),
    ];

    public string Atlas => "Items";

    public void Draw(SpriteSheet sheet)
    {
        // Ids are printed without separators: 31_001 becomes "Icon_Mat_31001".
        foreach (var (id, draw) in Goods.Materials)
            draw(sheet.AddIcon($"Icon_Mat_{id}", pixels: 112));
        // The socket change popup names its tickets' icons by the tab: the press for all sockets, the drill for one.
        foreach (var (name, id) in SocketTickets)
            Goods.Materials[id](sheet.AddIcon(name, pixels: 112));
        foreach (var (name, icon, color) in Badges)
            Tokens.Badge(sheet.AddIcon(name), color, icon);
        // Each element yields three sprites: the set badge, a dormant badge whose colour is mixed
        // 0.75 towards Faint, and a coin. SkillIcons uses the coin's name, such as "Skill_Fire",
        // for a tile in its own bundle.
        foreach (var (name, color, icon) in Goods.Elements)
        {
            Tokens.Badge(sheet.AddIcon($"Icon_Set_{name}"), color, icon);
            Tokens.Badge(sheet.AddIcon($"Icon_Dormant_{name}"), color.Mix(Faint, 0.75f), icon);
            Tokens.Coin(sheet.AddIcon($"Skill_{name}"), color, icon);
        }
        foreach (var (name, icon, color) in Buffs)
            SkillIcons.Tile(sheet.AddIcon($"Icon_Buff_{name}", pixels: 64), Icons.All[icon], color);
        // The inner shape is the outline at 0.82 of its size, which leaves a rim of the full
        // colour around the darker field.
        foreach (var (name, outline, color) in ClanShields)
            sheet
                .AddIcon($"ClanMark_{name}", pixels: 160)
                .Solid(outline, color)
                .Fill(outline.Scaled(0.82f), color.Darker(0.45f), color.Darker(0.75f));
        // The dark copy goes first and 0.6 lower, so it shows as a shadow under the white one.
        // Symbols get no ground, and share the shields' 160 pixels.
        foreach (var (name, icon) in ClanSymbols)
            sheet
                .AddIcon($"ClanMark_{name}", pixels: 160)
                .Mark(icon, 12, 12.4f, 12, Night)
                .Mark(icon, 12, 11.8f, 12, White);
    }
}
