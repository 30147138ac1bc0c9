/*
 * Describes a hero whose kit hangs on a small body: the measures in Body, then hair, colours,
 * motions and the Tailor steps for each garment. Suit always ends with Generator, and Pants puts
 * Shorts over bare legs, while plating swaps or adds the other pieces. Body and Generator depend
 * on each other, since the aerials need bones that MakeRig adds only when HasAerials is set.
 * Costume is a separate outfit that uses its own paints and leaves the generator out.
 */
namespace Dronefall.Art;

/// <summary>The engineer: small, with boots, gauntlets and a cannon that are all too big for her.</summary>
public sealed class RoryDesign : HeroDesign
{
    public override string Name => "Rory";
    public override string Initials => "LO";
    public override Color Accent => Color.Hex(0x2FB5A8);
    public override string Emblem => "bomb";
    /// <summary>
    /// HasAerials must stay set as long as Generator is used: without it MakeRig leaves out the
    /// Aerial bone that the aerial tips are tied to. HeadScale of 1.2 also moves the hair bones
    /// outwards and adds 0.06 to Height.
    /// </summary>
    public override Physique Body { get; } =
        new(new(0.84f, 1.23f, 0.088f, 0.175f, 0.52f), 0.138f, 0.108f, 0.152f, 0.042f, 0.084f)
        {
            HeadScale = 1.2f,
            HasAerials = true,
        };
    /// <summary>
    /// Eyes above 1 open wider than the standard: 0.052 * 1.08 is about 0.056, and Bright stretches
    /// that to about 0.063.
    /// </summary>
    public override Features Features { get; } = new(0xEDBC98, 0x2FBF7A, 0x7A4528, 1.08f, 0.022f);

    public override IReadOnlyList<Action<Barber>> HairStyles { get; } =
    [
        hair =>
            hair.Cap()
                .Fringe(-0.012f, 0.14f, 0.16f, 0.135f, 0.165f, 0.14f)
                .Sides(0.02f)
                .Back(0.07f, -0.01f)
                .Pigtails(0.42f, 0.062f)
                .Cowlick(),
        hair => hair.Cap().Fringe(0, 0.15f, 0.155f, 0.15f, 0.155f, 0.15f).Sides(-0.02f, 0.01f).Back(0.05f).Buns(),
        hair =>
            hair.Cap(0.01f)
                .Fringe(0.025f, 0.15f, 0.13f, 0.16f, 0.14f, 0.17f)
                .Sides(0.04f, 0.05f)
                .Back(0.03f, 0.075f)
                .Spikes(35, 0.12f, 100, 150, 210, 260)
                .Cowlick(),
    ];

    /// <summary>
    /// Eclipse and any unlisted value share one livery, while the two lower looks have colours of
    /// her own.
    /// </summary>
    public override Livery LiveryOf(GearLook look) =>
        look switch
        {
            GearLook.Recruit => new(0xF07A22, 0x2E3242, 0x59627A, 0xFFD24A, Paint.Neon(0xFFB23E)),
            GearLook.Vanguard => new(0xEEE8DC, 0x2A2F45, 0xF5822A, 0x39456A, Paint.Neon(0x45C8FF)),
            _ => Livery.Eclipse,
        };

    public override HeroMotionSet Motions(Figure figure) => new RoryMotions(figure, Body);

    public override void Weapon(Tailor tailor) => Weapons.Cannon(tailor);

    /// <summary>
    /// Goggles are worn at any gear look. Plating adds ear pieces and a pair of pointed ears, and
    /// ornament adds the halo on top.
    /// </summary>
    public override void Helmet(Tailor tailor) =>
        tailor.OnHead(head =>
        {
            Headgear.Goggles(tailor);
            if (tailor.IsPlated)
            {
                Headgear.EarPieces(tailor);
                // The last radius of 0 brings an ear to a point. The light inlay starts 0.018
                // further forward than the plate, so that it shows on the front of the ear.
                head.Mirrored(() =>
                    head.Tube(
                            tailor.Colors.Plate,
                            4,
                            0.5f,
                            new(0.075f, 0.26f, 0.01f, 0.055f),
                            new(0.1f, 0.33f, 0.01f, 0.042f),
                            new(0.125f, 0.41f, 0.01f, 0)
                        )
                        .Tube(
                            tailor.Colors.Light,
                            4,
                            0.5f,
                            new(0.08f, 0.29f, 0.028f, 0.028f),
                            new(0.117f, 0.385f, 0.018f, 0)
                        )
                );
            }
            if (tailor.IsOrnate)
                Headgear.Halo(tailor);
        });

    public override void Suit(Tailor tailor)
    {
        var colors = tailor.Colors;
        tailor
            .Trunk(colors.Cloth, colors.Under)
            .Collar(colors.Cloth, colors.Trim, 1.2f)
            .Sleeves(colors.Cloth, Features.Skin, 1.45f);
        if (tailor.IsPlated)
            tailor.Breastplate().Pauldrons(1.15f).Wings(-0.25f);
        else
            tailor.Harness(colors.Under);
        // Comes after either branch, because the pack belongs to the cannon and not to the armour.
        // It takes the place of the tailor's own Pack.
        Generator(tailor, colors.Plate, colors.Trim, colors.Light);
    }

    public override void Pants(Tailor tailor)
    {
        var colors = tailor.Colors;
        tailor
            .Seat(colors.Under)
            .Legs(Features.Skin, colors.Under, colors.Under, 0.66f)
            .Boots(tailor.IsPlated ? colors.Plate : colors.Cloth, colors.Trim, 0.68f, 1.45f)
            .Belt(0x7A4A2A, colors.Trim)
            .KneeGuards();
        // The legs are skin at the top, so the shorts are a separate shell around them: their half
        // widths of 0.1 and more clear the leg's radius of 0.084. Plating darkens them to the
        // under colour.
        Shorts(tailor, tailor.IsPlated ? colors.Under : colors.Cloth, colors.Trim);
        if (tailor.IsPlated)
            tailor.Greaves(1.45f).Tassets(2, 0.15f);
        else
            tailor.Pouches(colors.Plate);
    }

    public override void Gloves(Tailor tailor) => tailor.Hands(Features.Skin, tailor.Colors.Under, 1.3f).Bracers(1.55f);

    public override void Costume(Tailor tailor)
    {
        Paint red = 0xE0323C,
            white = 0xF2F2F0,
            black = Livery.Dark;
        tailor
            .Trunk(red, white)
            .Harness(white)
            .Scarf(0xFFD24A, black)
            .Sleeves(red, white, 1.3f)
            .Hands(red, white, 1.2f)
            .Seat(red)
            .Breeches(red, white, 1.25f)
            .Boots(white, black, 0.4f, 1.3f)
            .Belt(black, Livery.Gold);
        // The cap's rings close from a half width of 0.155 to 0.03 at the top. The black peak has
        // points at x 0 and on one side only, and reaches forward to 0.28, well past the cap's
        // 0.165.
        tailor.OnHead(head =>
            head.Loft(
                    red,
                    10,
                    new(0.215f, 0.155f, 0.165f, Paint: white),
                    new(0.24f, 0.153f, 0.162f),
                    new(0.305f, 0.125f, 0.13f),
                    new(0.34f, 0.03f, 0.03f)
                )
                .EvenHull(
                    black,
                    new(0.115f, 0.225f, 0.1f),
                    new(0.09f, 0.235f, 0.26f),
                    new(0, 0.25f, 0.28f),
                    new(0, 0.24f, 0.12f),
                    new(0.1f, 0.21f, 0.12f)
                )
        );
        // A quarter turn about x lays the ring flat against the back, so its own y axis now runs
        // from front to back. The steel drum and the red knob are placed along that axis.
        using (tailor.Sculpt.On(Biped.Chest).At(new(0, 0, -0.19f), new(90, 0, 0)))
            tailor
                .Sculpt.Torus(black, default, 0.16f, 0.07f)
                .Loft(Livery.Steel, 8, new(-0.035f, 0.11f, 0.11f), new(0.06f, 0.11f, 0.11f))
                .Ball(red, new(0, -0.04f, 0), 0.04f);
    }

    /// <summary>
    /// Ring heights are measured from the thigh bone and run downwards, from 0.05 above it to 0.16
    /// below. The shell widens all the way, so the cuff stands out at the hem.
    /// </summary>
    static void Shorts(Tailor tailor, Paint paint, Paint cuff) =>
        tailor.Pair(
            Biped.Thigh,
            () =>
                tailor.Sculpt.Loft(
                    paint,
                    8,
                    new(0.05f, 0.07f, 0.085f),
                    new(-0.05f, 0.1f, 0.11f),
                    new(-0.13f, 0.104f, 0.112f, Paint: cuff),
                    new(-0.16f, 0.108f, 0.116f)
                )
        );

    /// <summary>The pack that feeds her cannon. The tips of its aerials are soft bones.</summary>
    static void Generator(Tailor tailor, Paint casing, Paint trim, Paint light)
    {
        var sculpt = tailor.Sculpt;
        // Parts nest by size. The trim box is 0.015 wider than the casing and shows as a band
        // around it, and the light rod is thinner than the dark one but 0.01 longer, so it glows
        // from the middle.
        sculpt
            .On(Biped.Chest)
            .Box(casing, new(0, 0.01f, -0.18f), new(0.26f, 0.28f, 0.16f), 0.035f)
            .Box(trim, new(0, 0.11f, -0.18f), new(0.275f, 0.035f, 0.175f), 0.01f)
            .Rod(Livery.Dark, new(0, -0.01f, -0.2f), new(0, -0.01f, -0.275f), 0.08f, sides: 8)
            .Rod(light, new(0, -0.01f, -0.2f), new(0, -0.01f, -0.285f), 0.052f, sides: 8);
        // A canister and an aerial for each side. The light sleeve has a radius of 0.046 against
        // the steel's 0.042 and covers only its middle. The aerial's foot stays with the chest
        // while its last point follows the soft bone, so the rod bends as the tip swings; x 0.2
        // and z -0.3 match the bone's place in MakeRig and must change with it.
        tailor.Pair(
            Biped.Chest,
            () =>
                sculpt
                    .Rod(Livery.Steel, new(0.15f, -0.13f, -0.19f), new(0.15f, 0.08f, -0.19f), 0.042f)
                    .Rod(light, new(0.15f, -0.07f, -0.19f), new(0.15f, 0.02f, -0.19f), 0.046f)
                    .Tube(
                        Livery.Dark,
                        4,
                        1,
                        new(0.15f, 0.08f, -0.2f, 0.01f),
                        new(0.2f, 0.43f, -0.3f, 0.006f, Bone: Physique.Aerial)
                    )
        );
        // Placed at the origin of the aerial bone itself, so the light stays on the tip however it
        // swings.
        tailor.Pair(Physique.Aerial, () => sculpt.Ball(light, default, 0.026f));
    }
}
