/*
 * Describes a hero in layered cloth and lames: body, face, hair, colours and motions, then the
 * Tailor steps that build each garment. Plating changes where the colours go as well as which
 * pieces appear, so Suit, Pants and Helmet choose paints by IsPlated. Lapels makes the open front
 * for the unplated suit and for Costume, which otherwise has its own fixed paints. Weapon and
 * Sheath are separate steps, so the blade and its scabbard are built apart.
 */
namespace Dronefall.Art;

/// <summary>The duellist: broad in the shoulder and wide in the leg, with a trailing scarf and a long blade.</summary>
public sealed class SamuraiDesign : HeroDesign
{
    public override string Name => "Samurai";
    public override string Initials => "SA";
    public override Color Accent => Color.Hex(0xE0483C);
    public override string Emblem => "slash";
    public override Physique Body { get; } =
        new(new(1.08f, 1.63f, 0.11f, 0.245f, 0.64f), 0.205f, 0.135f, 0.17f, 0.057f, 0.1f);
    /// <summary>
    /// Eyes of 0.58 leave an opening of about 0.03, little more than half of the standard 0.052,
    /// which makes for a narrow stare.
    /// </summary>
    public override Features Features { get; } = new(0xDDAC88, 0xD8452F, 0x22202A, 0.58f, 0.032f);

    /// <summary>
    /// Recipes that run only when a Barber is passed in. The last one calls Spikes three times with
    /// different first numbers, 48, 35 and 75, to set separate rows of spikes around the head.
    /// </summary>
    public override IReadOnlyList<Action<Barber>> HairStyles { get; } =
    [
        hair =>
            hair.Cap()
                .Fringe(0.02f, 0.1f, 0.17f, 0.12f, 0.2f, 0.15f)
                .Sides(0.01f)
                .Back(0.08f, -0.015f)
                .Ponytail(0.46f, 0.07f)
                .Spikes(55, 0.16f, 165, 195),
        hair =>
            hair.Cap().Fringe(-0.025f, 0.08f, 0.11f, 0.15f, 0.19f, 0.12f).Sides(-0.06f).Back(0.01f, 0.03f).Mane(0.36f),
        hair =>
            hair.Cap()
                .Lock(-12, 0.12f, 0.035f, 0.02f)
                .Sides(0.07f)
                .Back(0.05f, 0.03f)
                .Spikes(48, 0.19f, -40, 0, 40)
                .Spikes(35, 0.18f, 90, 135, 180, 225, 270)
                .Spikes(75, 0.2f, 120, 240),
    ];

    /// <summary>
    /// Only the two lower looks are his own; anything else gets the livery that the heroes share.
    /// </summary>
    public override Livery LiveryOf(GearLook look) =>
        look switch
        {
            GearLook.Recruit => new(0xB8222E, 0x2A2A3A, 0x4A4658, 0xE4DCC8, Paint.Neon(0xFF5060)),
            GearLook.Vanguard => new(0xE8E4DC, 0x22243A, 0xC42432, 0xD9B25A, Paint.Neon(0x55C8FF)),
            _ => Livery.Eclipse,
        };

    public override HeroMotionSet Motions(Figure figure) => new SamuraiMotions(figure, Body);

    public override void Weapon(Tailor tailor) => Weapons.Blade(tailor);

    public override void Sheath(Tailor tailor) => Weapons.Scabbard(tailor);

    public override void Helmet(Tailor tailor) =>
        tailor.OnHead(head =>
        {
            var colors = tailor.Colors;
            head.Loft(
                    tailor.IsPlated ? colors.Plate : colors.Cloth,
                    10,
                    new(0.178f, 0.15f, 0.162f),
                    new(0.212f, 0.148f, 0.158f)
                )
                .Box(colors.Trim, new(0, 0.196f, 0.156f), new(0.08f, 0.045f, 0.016f), 0.006f)
                .Ball(colors.Light, new(0, 0.196f, 0.166f), 0.016f, 4);
            // Leaves only the OnHead action. Without plating the helmet is just a headband with
            // its badge, and the horns, side plates and mask below are skipped.
            if (!tailor.IsPlated)
                return;
            // Scales the horns from their root: the first point has no factor, so it stays on the
            // headband. The tip goes from (0.125, 0.4) to about (0.169, 0.47) when ornate.
            var horn = tailor.IsOrnate ? 1.35f : 1;
            head.Mirrored(() =>
                head.Tube(
                        colors.Trim,
                        4,
                        0.4f,
                        new(0.015f, 0.2f, 0.165f, 0.016f),
                        new(0.085f * horn, 0.2f + 0.055f * horn, 0.18f, 0.024f),
                        new(0.125f * horn, 0.2f + 0.2f * horn, 0.17f, 0)
                    )
                    .Box(colors.Plate, new(0.138f, 0.11f, 0.025f), new(0.022f, 0.16f, 0.09f), 0.009f, 1.2f)
            );
            // A half mask over nose and mouth. Its top edge has a depth of 0.145, in front of the
            // nose tip at about 0.132, so the face below doesn't poke through.
            if (tailor.IsOrnate)
                head.EvenHull(
                        colors.Plate,
                        new(0, 0.066f, 0.145f),
                        new(0.11f, 0.06f, 0.1f),
                        new(0.1f, 0.01f, 0.05f),
                        new(0.04f, -0.035f, 0.1f),
                        new(0, -0.04f, 0.12f)
                    )
                    .Mirrored(() =>
                        head.Rod(colors.Light, new(0.008f, 0.015f, 0.135f), new(0.07f, 0.04f, 0.116f), 0.007f, sides: 4)
                    );
        });

    public override void Suit(Tailor tailor)
    {
        var colors = tailor.Colors;
        // With plating the trunk turns to the under colour and the cloth colour moves to the
        // scarf, so that the main colour still shows around the armour.
        tailor
            .Trunk(tailor.IsPlated ? colors.Under : colors.Cloth, tailor.IsPlated ? colors.Under : colors.Cloth)
            .Sleeves(colors.Cloth, colors.Under, 1.5f)
            .Scarf(tailor.IsPlated ? colors.Cloth : colors.Trim, tailor.IsPlated ? colors.Light : colors.Cloth)
            .CoatTails(colors.Cloth, colors.Under, colors.Trim, tailor.IsPlated ? 0.85f : 0.5f, 95);
        // The lapels and the bare skin between them belong to the open front, so they are made
        // only when no breastplate takes that place.
        if (tailor.IsPlated)
            tailor.Breastplate().Pack();
        else
            Lapels(tailor, colors.Under);
        tailor.Pair(
            Biped.UpperArm,
            () =>
            {
                // The tilt of 30 degrees holds for the lames only. The using block ends with that
                // one statement, so the fin below is placed in the arm's own axes.
                using (tailor.Sculpt.At(new(0.025f, 0.105f, 0), new(0, 0, 30)))
                    tailor.Lames(tailor.IsPlated ? 4 : 2, 0.19f);
                if (tailor.IsOrnate)
                    tailor.Fin(colors.Trim, new(0.04f, 0.06f, 0), new(0, -90, 0), 0.24f);
            }
        );
    }

    public override void Pants(Tailor tailor)
    {
        var colors = tailor.Colors;
        // A factor above 1 lightens the under colour, which sets the wide breeches apart from the
        // darker parts of the outfit.
        var cloth = colors.Under.Shaded(1.25f);
        tailor
            .Seat(cloth)
            .Breeches(cloth, tailor.IsPlated ? colors.Plate : colors.Cloth, 1.45f)
            .Boots(colors.Plate, colors.Trim, 0.5f, 0.9f)
            .Belt(colors.Trim, colors.Plate, 0.09f);
        if (tailor.IsPlated)
            tailor.Greaves().Tassets(4, 0.19f);
    }

    public override void Gloves(Tailor tailor) =>
        tailor.Hands(tailor.Colors.Under, tailor.Colors.Under, 1.05f).Bracers();

    public override void Costume(Tailor tailor)
    {
        Paint indigo = 0x27509A,
            white = 0xF0EEE6,
            red = 0xD8323A,
            skin = Features.Skin;
        // The lofts on the upper arms are the hanging ends of the sleeves: they start 0.12 below
        // the bone and deepen from 0.09 to 0.155 at the red hem. Being tied to the arm, they swing
        // with it.
        tailor
            .Trunk(indigo, indigo)
            .Sleeves(indigo, indigo, 1.6f)
            .Hands(skin, skin, 1.05f)
            .Seat(white)
            .Breeches(white, indigo, 1.55f)
            .Shoes(white, red, 0.9f)
            .Belt(red, Livery.Gold, 0.11f)
            .CoatTails(indigo, red, white, 0.8f, 130)
            .Pair(
                Biped.UpperArm,
                () =>
                    tailor.Sculpt.Loft(
                        indigo,
                        6,
                        new(-0.12f, 0.08f, 0.09f),
                        new(-0.33f, 0.085f, 0.15f, -0.04f, Paint: white),
                        new(-0.38f, 0.085f, 0.155f, -0.045f, Paint: red)
                    )
            );
        Lapels(tailor, white);
        tailor.OnHead(head =>
        {
            // A small white mask with red ears, worn at the side of the head. Its points are
            // relative to this one placement, so moving or turning the mask means changing only
            // this line.
            using (head.At(new(-0.14f, 0.23f, 0.06f), new(-25, -62, 0)))
                head.EvenHull(
                        white,
                        new(0.07f, 0.07f, 0),
                        new(0.08f, -0.01f, 0),
                        new(0.012f, -0.075f, 0.07f),
                        new(0, 0.04f, 0.045f),
                        new(0.02f, -0.09f, 0)
                    )
                    .Mirrored(() =>
                        head.Rod(red, new(0.045f, 0.06f, 0.01f), new(0.065f, 0.14f, 0.01f), 0.03f, 0, 4)
                            .Rod(red, new(0.015f, -0.005f, 0.048f), new(0.055f, 0.02f, 0.018f), 0.008f, sides: 4)
                    );
        });
    }

    /// <summary>
    /// Depth follows ChestFront, so the cloth lies 0.004 in front of the chest on any body. This is
    /// an instance method because the skin colour comes from Features.
    /// </summary>
    void Lapels(Tailor tailor, Paint paint)
    {
        var front = tailor.ChestFront + 0.004f;
        // The lowest point lies at x -0.02, past the midline, so the two lapels cross like a
        // wrapped jacket. It is tied to the ribs and not the chest, which lets the cloth bend with
        // the trunk.
        tailor.Pair(
            Biped.Chest,
            () =>
                tailor.Sculpt.Tube(
                    paint,
                    4,
                    0.3f,
                    new(0.07f, 0.26f, 0.02f, 0.025f),
                    new(0.08f, 0.2f, 0.112f, 0.028f),
                    new(0.03f, 0.04f, front, 0.028f),
                    new(-0.02f, -0.14f, 0.128f, 0.024f, Bone: Biped.Ribs)
                )
        );
        // Fills the opening with skin, from 0.14 wide at the top to 0.04 at the bottom. Its edges
        // at x 0.07 and 0.02 fall just inside the lapels' centre lines at 0.08 and 0.03, so the
        // cloth overlaps them.
        tailor.Sculpt.Face(
            Features.Skin,
            Vector3.Forward,
            new(0.07f, 0.2f, 0.111f),
            new(-0.07f, 0.2f, 0.111f),
            new(-0.02f, 0.04f, front),
            new(0.02f, 0.04f, front)
        );
    }
}
