/*
 * Describes one hero as data and building steps: body measures, face, hair, gear colours, motions
 * and meshes. Helmet, Suit, Pants and Gloves dress the figure through a Tailor, taking their
 * paints from tailor.Colors, while IsPlated and IsOrnate decide which pieces are added or swapped.
 * Costume is a separate full outfit with fixed paints of its own.
 */
namespace Dronefall.Art;

/// <summary>The scout: tall and narrow, in a long white coat, with a rifle.</summary>
public sealed class GhostDesign : HeroDesign
{
    public override string Name => "Ghost";
    public override string Initials => "FO";
    public override Color Accent => Color.Hex(0x2A9BE0);
    public override string Emblem => "target";
    /// <summary>
    /// HeadScale reaches beyond the head: Physique also uses it for Height and for where MakeRig
    /// hangs the hair bones. The ponytail starts 0.2704 above the head bone here, not 0.26.
    /// </summary>
    public override Physique Body { get; } =
        new(new(1.1f, 1.57f, 0.095f, 0.19f), 0.15f, 0.098f, 0.168f, 0.044f, 0.092f)
        {
            Bust = 0.016f,
            HeadScale = 1.04f,
        };
    public override Features Features { get; } = new(0xEBC4AC, 0x22B4E8, 0x56607A, 0.85f, 0.018f);

    /// <summary>
    /// Each entry is a recipe that does nothing until it is called with a Barber, so styles can be
    /// listed without building any hair.
    /// </summary>
    public override IReadOnlyList<Action<Barber>> HairStyles { get; } =
    [
        hair =>
            hair.Cap()
                .Fringe(0.018f, 0.13f, 0.145f, 0.115f, 0.15f, 0.14f)
                .Sides(-0.05f)
                .Back(0.07f, -0.02f)
                .Ponytail(0.66f, 0.058f),
        hair =>
            hair.Cap(0)
                .Fringe(-0.02f, 0.06f, 0.1f, 0.135f, 0.16f, 0.17f)
                .Sides(-0.03f, -0.03f)
                .Lock(86, -0.02f)
                .Lock(-86, -0.02f)
                .Back(-0.01f, 0.015f),
        hair => hair.Cap().Fringe(0, 0.135f, 0.14f, 0.13f, 0.14f, 0.135f).Sides(-0.14f).Back(0.03f).Mane(0.52f),
    ];

    /// <summary>
    /// Any look but the first two, even a number outside the enum, ends in the shared Eclipse
    /// livery.
    /// </summary>
    public override Livery LiveryOf(GearLook look) =>
        look switch
        {
            GearLook.Recruit => new(0xD5DDE8, 0x252E44, 0x8FA0B8, 0x1FA6D6, Paint.Neon(0x35D0FF)),
            GearLook.Vanguard => new(0xE6ECF5, 0x1D2540, 0xE9EFF8, 0x2468D8, Paint.Neon(0x35D0FF)),
            _ => Livery.Eclipse,
        };

    public override HeroMotionSet Motions(Figure figure) => new GhostMotions(figure, Body);

    public override void Weapon(Tailor tailor) => Weapons.Rifle(tailor);

    /// <summary>
    /// Gear adds up: ear pieces and fins come with any helmet, plating lengthens the fins from 0.16
    /// to 0.26 and adds a visor, and an ornate one gets a halo. Headgear is called inside OnHead
    /// because its numbers are head measures.
    /// </summary>
    public override void Helmet(Tailor tailor) =>
        tailor.OnHead(head =>
        {
            var colors = tailor.Colors;
            Headgear.EarPieces(tailor);
            head.Mirrored(() =>
                tailor.Fin(colors.Plate, new(0.155f, 0.11f, -0.01f), new(-38, 0, -10), tailor.IsPlated ? 0.26f : 0.16f)
            );
            // The visor bar runs from the ear to x 0, where its mirrored half meets it in front of
            // the brow.
            if (tailor.IsPlated)
                head.Mirrored(() =>
                    head.Tube(
                        colors.Trim,
                        4,
                        1,
                        new(0.15f, 0.13f, 0.02f, 0.014f),
                        new(0.125f, 0.205f, 0.11f, 0.014f, colors.Light),
                        new(0, 0.215f, 0.168f, 0.012f)
                    )
                );
            if (tailor.IsOrnate)
                Headgear.Halo(tailor);
        });

    public override void Suit(Tailor tailor)
    {
        var colors = tailor.Colors;
        tailor
            .Trunk(colors.Cloth, colors.Under)
            .Collar(colors.Cloth, colors.Trim)
            .Sleeves(colors.Cloth, colors.Under)
            .CoatTails(
                colors.Cloth,
                colors.Trim.Shaded(0.7f),
                tailor.IsPlated ? colors.Light : colors.Trim,
                tailor.IsPlated ? 1 : 0.7f
            );
        // Plating replaces the harness instead of covering it, and brings bigger pauldrons and a
        // pack.
        if (tailor.IsPlated)
            tailor.Breastplate().Pauldrons(0.95f).Pack();
        else
            tailor.Harness(colors.Under).Pauldrons(0.78f);
    }

    public override void Pants(Tailor tailor)
    {
        var colors = tailor.Colors;
        var boots = tailor.IsPlated ? colors.Plate : colors.Cloth;
        // Plated legs share the paint of the boots in their second part; otherwise the whole leg
        // is in the under colour.
        tailor
            .Seat(colors.Under)
            .Legs(colors.Under, tailor.IsPlated ? boots : colors.Under, colors.Under, 0.55f)
            .Boots(boots, colors.Trim, 0.8f, 0.95f)
            .Belt(colors.Trim, colors.Light, 0.04f)
            .KneeGuards();
        if (tailor.IsPlated)
            tailor.Greaves(0.95f).Tassets(2, 0.12f);
        else
            tailor.Pouches(colors.Plate);
    }

    public override void Gloves(Tailor tailor) =>
        tailor.Hands(tailor.Colors.Under, tailor.Colors.Under, 0.9f).Bracers();

    public override void Costume(Tailor tailor)
    {
        Paint silk = 0x232B66,
            night = 0x14162B,
            stars = Paint.Neon(0x9FE4FF),
            skin = Features.Skin;
        // CoatTails runs twice to lay two skirts: the long one with 1.25 and 140, and a short,
        // brighter one with 0.3 and 190.
        tailor
            .Trunk(silk, silk)
            .Collar(night, Livery.Gold, 0.85f)
            .Sleeves(skin, night)
            .Hands(night, night, 0.85f)
            .Seat(silk)
            .Legs(skin, night, night, 0.45f)
            .Shoes(silk, Livery.Gold, 0.85f)
            .Belt(Livery.Gold, stars, 0.03f)
            .CoatTails(silk, 0x3FA9E0, Livery.Gold, 1.25f, 140)
            .CoatTails(silk.Shaded(1.5f), night, stars, 0.3f, 190);
        // Depth comes from ChestFront, so the gem sits 0.008 into the chest whatever the body's
        // measures. The gold rods start at its centre, which hides where the mirrored pair meets.
        tailor
            .Sculpt.On(Biped.Chest)
            .Ball(stars, new(0, 0.09f, tailor.ChestFront - 0.008f), new Vector3(0.026f, 0.04f, 0.02f), 4)
            .Mirrored(() =>
                tailor.Sculpt.Rod(
                    Livery.Gold,
                    new(0, 0.09f, tailor.ChestFront - 0.008f),
                    new(0.085f, 0.185f, 0.07f),
                    0.008f,
                    sides: 4
                )
            );
        tailor.OnHead(head =>
        {
            // The using block moves and turns the origin to the side of the head for the flower
            // alone. Its five petals therefore need only one position, 0.04 from the centre.
            using (head.At(new(0.125f, 0.235f, 0.06f), new(0, -30, -60)))
                head.Ball(Livery.Gold, default, 0.02f)
                    .Around(5, () => head.Ball(stars, new(0, 0, 0.04f), new Vector3(0.022f, 0.012f, 0.035f), 4));
        });
    }
}
