/*
 * Describes a hero with a single outfit: no method here asks the tailor about plating or ornament,
 * so armour, pack and beret are the same at any gear look. The garment methods chain Tailor calls
 * with paints from LiveryOf, and Face adds a beard on top of the shared face.
 */
namespace Dronefall.Art;

/// <summary>Commander Voss: heavy olive armour, a beard and a beret. He has one look, and moves as the scout does.</summary>
public sealed class MarineDesign : HeroDesign
{
    public override string Name => "Marine";
    public override string Initials => "MA";
    public override bool IsPlayable => false;
    public override Color Accent => Color.Hex(0xD9A441);
    public override string Emblem => "shield";
    public override Physique Body { get; } =
        new(new(1.04f, 1.63f, 0.125f, 0.28f, 0.68f), 0.24f, 0.175f, 0.2f, 0.07f, 0.118f);
    public override Features Features { get; } = new(0xB98562, 0x5A7A8C, 0xB8BCC4, 0.5f, 0.045f);
    public override IReadOnlyList<Action<Barber>> HairStyles { get; } =
    [hair => hair.Cap(0.07f).Spikes(55, 0.07f, -35, 0, 35).Sides(0.09f, -0.02f)];

    /// <summary>
    /// The look is ignored, so all gear looks get these same colours.
    /// </summary>
    public override Livery LiveryOf(GearLook look) => new(0x4C5738, 0x262A2C, 0x6E7F48, 0xD9A441, Paint.Neon(0xFFB23E));

    public override HeroMotionSet Motions(Figure figure) => new GhostMotions(figure, Body);

    public override void Weapon(Tailor tailor) => Weapons.Rifle(tailor);

    public override void Helmet(Tailor tailor) =>
        tailor.OnHead(head =>
        {
            Headgear.EarPieces(tailor);
            // Tilts the beret by 10 degrees, badge included. Its third ring is the widest and is
            // shifted 0.025 sideways, which makes the crown sag to one side.
            using (head.At(new(0, 0.215f, 0), new(0, 0, -10)))
                head.Loft(
                        0x8C2630,
                        10,
                        new(0, 0.142f, 0.15f, Paint: Livery.Dark),
                        new(0.025f, 0.142f, 0.15f),
                        new(0.065f, 0.18f, 0.175f, X: 0.025f),
                        new(0.115f, 0.1f, 0.11f)
                    )
                    .Ball(Livery.Gold, new(-0.06f, 0.05f, 0.15f), 0.024f, 4);
        });

    public override void Suit(Tailor tailor) =>
        tailor
            .Trunk(tailor.Colors.Cloth, tailor.Colors.Under)
            .Collar(tailor.Colors.Plate, tailor.Colors.Trim, 1.4f)
            .Sleeves(tailor.Colors.Cloth, tailor.Colors.Under)
            .Breastplate()
            .Pauldrons(1.1f)
            .Pack();

    public override void Pants(Tailor tailor) =>
        tailor
            .Seat(tailor.Colors.Cloth)
            .Legs(tailor.Colors.Cloth, tailor.Colors.Cloth, tailor.Colors.Under)
            .Boots(tailor.Colors.Plate, tailor.Colors.Under, 0.7f, 1.1f)
            .Belt(tailor.Colors.Under, tailor.Colors.Trim)
            .KneeGuards()
            .Pouches(tailor.Colors.Plate);

    public override void Gloves(Tailor tailor) =>
        tailor.Hands(tailor.Colors.Cloth, tailor.Colors.Under, 1.25f).Bracers(1.1f);

    /// <summary>
    /// The base face goes first, and the beard is laid over it in the brow colour. Its front edge
    /// at y 0.008 has a depth of 0.118, where the skin is at 0.109, so it stands clear of the chin.
    /// </summary>
    public override void Face(Tailor tailor, Expression expression)
    {
        base.Face(tailor, expression);
        tailor.OnHead(head =>
            head.Mirrored(() =>
            {
                head.Hull(
                    Features.Brow,
                    new(0, 0.008f, 0.118f),
                    new(0.04f, 0.012f, 0.108f),
                    new(0.108f, 0.07f, 0.05f),
                    new(0.1f, 0.01f, 0.02f),
                    new(0.045f, -0.045f, 0.1f),
                    new(0, -0.058f, 0.112f),
                    new(0, -0.02f, 0.03f)
                );
                // The moustache uses layer 4 to pass over the lips on layer 1. At the midline it
                // ends at 0.029 and the beard begins at 0.008, which leaves calm or fierce lips,
                // at 0.017 to 0.023, in view.
                Faces.Draw(head, Features.Brow, 4, (0, 0.044f), (0.03f, 0.04f), (0.045f, 0.014f), (0, 0.029f));
            })
        );
    }
}
