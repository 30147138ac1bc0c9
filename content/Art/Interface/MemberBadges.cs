using SkiaSharp;
using static Dronefall.Art.Shape;

namespace Dronefall.Art;

/// <summary>
/// The small portraits of the PVP and clan lists: each character's badge in its accent with its emblem. The numbers
/// follow the lists' own order, in which the ghost comes first and the marine second.
/// </summary>
public sealed class MemberBadges : ISpriteSet
{
    static readonly (int Number, string Initials)[] Order = [(1, "FO"), (2, "MA"), (3, "LO"), (4, "SA")];

    public void Draw(SpriteSheet sheet)
    {
        foreach (var (number, initials) in Order)
        {
            var hero = HeroModels.Designs.Single(design => design.Initials == initials);
            var accent = SKColor.Parse(hero.Accent.ToHex());
            var disc = Circle(12, 12, 11.2f);
            sheet
                .AddIcon($"PVP_Chr_{number}", pixels: 128)
                .Fill(disc, Palette.Navy, Palette.Night)
                .FillRadial(disc, 12, 9, 12, accent.Fade(0.55f), accent.Fade(0))
                .Rim(disc, 1.3f, accent.Lighter(0.25f), accent.Darker(0.35f))
                .Stamp(Icons.All[hero.Emblem], 12, 12, 13, accent.Lighter(0.45f));
        }
    }
}
