/*
 * Builds the clothes of a hero as lofts, tubes, boxes and cloth on the bones of one shared sculpt.
 * Sections are given as shares of the physique's measures, so one garment fits different bodies.
 * Each garment method chooses its bone, draws and returns the tailor for chaining, and Pair does
 * this for whatever has a left and a right. Neighbouring garments overlap or share their numbers
 * to hide the seams, so a change to one section often needs a matching change in another method.
 */
using static Dronefall.Art.Biped;

namespace Dronefall.Art;

/// <summary>Cuts clothes to a physique. What comes in pairs is made for the right side, and mirrored.</summary>
public sealed partial class Tailor(Sculpt sculpt, Physique body, Livery colors, GearLook look)
{
    /// <summary>
    /// The number of sides of the larger lofts. Trunk, Seat and Belt share it, so their corners
    /// line up where they overlap.
    /// </summary>
    const int Round = 8;

    /// <summary>
    /// Weapons draws through this same sculpt, so a bone or transform that is set here also applies
    /// there.
    /// </summary>
    public Sculpt Sculpt => sculpt;
    public Physique Body => body;
    public Livery Colors => colors;
    /// <summary>
    /// This goes by the order of GearLook, so the place of a look in that enum decides whether it
    /// gets plates.
    /// </summary>
    public bool IsPlated => look >= GearLook.Vanguard;
    /// <summary>
    /// Only this one look counts, unlike the test for plates, which also takes in whatever ranks
    /// above its threshold.
    /// </summary>
    public bool IsOrnate => look == GearLook.Eclipse;

    float Torso => body.Frame.Torso;
    /// <summary>
    /// This serves as the length of the thigh too: Legs, Breeches and Pouches measure down the
    /// thigh with it.
    /// </summary>
    float Shin => body.Frame.Shin;

    /// <summary>From the waist to the shoulders.</summary>
    public Tailor Trunk(Paint chest, Paint belly)
    {
        // The bust goes into both the depth and the forward offset of the chest section. The front
        // therefore moves by twice the bust, while the back stays where it was. ChestFront repeats
        // the numbers of that section, so change them together or the armour will sink in or
        // float.
        var (width, waist, bust) = (body.Chest, body.Waist, body.Bust);
        // One loft spans four bones. The heights run on from 0.16 to 1.13 of the torso although
        // the later sections name other bones, so they are measured from the pelvis, and Bone only
        // says what a section moves with. That keeps the skin in one piece when the back bends.
        sculpt
            .On(Pelvis)
            .Loft(
                chest,
                Round,
                new(Torso * 0.16f, waist * 1.1f, waist * 0.85f, Paint: belly),
                new(Torso * 0.34f, waist, waist * 0.8f, 0.005f, Paint: belly, Bone: Waist),
                new(Torso * 0.56f, width * 0.86f, width * 0.68f, 0.012f, Bone: Ribs),
                new(Torso * 0.73f, width, width * 0.74f + bust, 0.012f + bust, Bone: Chest),
                new(Torso * 1.02f, width * 1.1f, width * 0.56f, Bone: Chest),
                new(Torso * 1.13f, 0.06f, 0.055f, -0.005f, Bone: Chest)
            );
        return this;
    }

    /// <summary>
    /// Flare widens the collar without making it taller. The last section lies just above the edge
    /// and takes the dark under paint, so the opening doesn't look like a solid lid.
    /// </summary>
    public Tailor Collar(Paint paint, Paint edge, float flare = 1)
    {
        sculpt
            .On(Neck)
            .Loft(
                paint,
                Round,
                new(-0.04f, 0.105f * flare, 0.095f * flare),
                new(0.015f, 0.078f * flare, 0.075f * flare),
                new(0.045f, 0.088f * flare, 0.085f * flare, -0.01f, Paint: edge),
                new(0.057f, 0.09f * flare, 0.087f * flare, -0.012f, Paint: colors.Under)
            );
        return this;
    }

    /// <summary>Upper arms, which the suit covers.</summary>
    public Tailor Sleeves(Paint shoulder, Paint elbow, float fullness = 1)
    {
        var (radius, length) = (body.Arm, body.Cubit);
        // Fullness widens the lower end of the sleeve but not its top, and the shoulder ball grows
        // only by the square root: 1.44 gives 1.2. The elbow part starts at 0.4 of the length,
        // inside the sleeve that ends at 0.55, which hides the join. The last ball fills the bend
        // of the elbow.
        return Pair(
            UpperArm,
            () =>
                sculpt
                    .Ball(shoulder, new(0, -0.005f, 0), radius * 1.3f * MathF.Sqrt(fullness))
                    .Loft(
                        shoulder,
                        6,
                        new(0, radius * 1.15f, radius * 1.15f),
                        new(-length * 0.55f, radius * 1.1f * fullness, radius * 1.15f * fullness)
                    )
                    .Loft(elbow, 6, new(-length * 0.4f, radius, radius), new(-length, radius * 0.85f, radius * 0.85f))
                    .Ball(elbow, new(0, -length, 0), radius * 0.95f)
        );
    }

    /// <summary>Forearms and fists.</summary>
    public Tailor Hands(Paint forearm, Paint hand, float size = 1)
    {
        var (radius, length) = (body.Arm, body.Cubit);
        Pair(
            Forearm,
            () =>
                sculpt.Loft(
                    forearm,
                    6,
                    new(0, radius * 0.85f, radius * 0.85f),
                    new(-length * 0.3f, radius, radius),
                    new(-length, radius * 0.66f, radius * 0.66f)
                )
        );
        // The size scales the fist about its own bone and leaves the forearm as it is, so a large
        // hand doesn't thicken the arm.
        return Pair(
            RightHand,
            () =>
            {
                using (sculpt.At(default, default, size))
                    sculpt
                        .Box(hand, new(0, -0.05f, 0), new(0.068f, 0.105f, 0.088f), 0.018f, 0.85f)
                        .Rod(hand, new(-0.015f, -0.02f, 0.03f), new(-0.03f, -0.075f, 0.052f), 0.019f, 0.015f, 4);
            }
        );
    }

    public Tailor Seat(Paint paint)
    {
        // The top section, at 0.2 of the torso, reaches above the lower end of Trunk at 0.16 and
        // is just as wide, so no gap shows at the waist.
        var (hips, waist) = (body.Hips, body.Waist);
        sculpt
            .On(Pelvis)
            .Loft(
                paint,
                Round,
                new(-0.11f, hips * 0.4f, hips * 0.45f),
                new(-0.02f, hips, hips * 0.74f, -0.008f),
                new(Torso * 0.2f, waist * 1.1f, waist * 0.86f)
            );
        return this;
    }

    /// <param name="change">How far down the thigh the first paint gives way to the second.</param>
    public Tailor Legs(Paint upper, Paint lower, Paint calf, float change = 0.5f)
    {
        var radius = body.Leg;
        // The thigh thins on its way down, so the radius where the paints meet depends on how low
        // that is: halfway gives 0.88 of the leg. The change should lie between 0.12 and 1, or the
        // sections are no longer in order down the leg.
        var atChange = radius * float.Lerp(1.08f, 0.68f, change);
        Pair(
            Thigh,
            () =>
                sculpt.Loft(
                    lower,
                    Round,
                    new(0.05f, radius * 0.6f, radius * 0.7f, X: -0.015f, Paint: upper),
                    new(-Shin * 0.12f, radius, radius * 1.1f, Paint: upper),
                    new(-Shin * change, atChange, atChange * 1.08f, 0.004f),
                    new(-Shin, radius * 0.62f, radius * 0.66f)
                )
        );
        // The ball fills the knee, where the thigh ends and the calf begins at the same 0.62 of
        // the radius. It uses the lower thigh paint, so the joint looks like part of the trousers
        // when it bends.
        return Pair(
            Calf,
            () =>
                sculpt
                    .Ball(lower, default, radius * 0.7f)
                    .Loft(
                        calf,
                        Round,
                        new(0, radius * 0.62f, radius * 0.66f),
                        new(-Shin * 0.3f, radius * 0.7f, radius * 0.8f, -0.012f),
                        new(-Shin, radius * 0.42f, radius * 0.46f)
                    )
        );
    }

    /// <summary>Wide trousers that are gathered below the knee.</summary>
    public Tailor Breeches(Paint paint, Paint stripe, float fullness)
    {
        var radius = body.Leg;
        // Only the sections near the knee use this width. The top and the gathered end keep to the
        // leg itself, so fullness makes the cloth billow without loosening it at the hip.
        var wide = radius * fullness;
        // The last three sections lie beyond the end of the thigh, still measured from its top,
        // but move with the calf. The gather at 1.42 is thus 0.42 of the way down the shin and
        // stays there when the knee bends.
        Pair(
            Thigh,
            () =>
                sculpt.Loft(
                    paint,
                    Round,
                    new(0.06f, radius * 0.7f, radius * 0.9f),
                    new(-Shin * 0.15f, radius * 1.12f, radius * 1.25f, X: 0.005f),
                    new(-Shin * 0.9f, wide * 0.92f, wide, X: 0.015f),
                    new(-Shin * 1.12f, wide * 0.95f, wide, X: 0.015f, Paint: stripe, Bone: Calf),
                    new(-Shin * 1.2f, wide * 0.95f, wide, X: 0.015f, Bone: Calf),
                    new(-Shin * 1.42f, radius * 0.55f, radius * 0.6f, Bone: Calf)
                )
        );
        // A slim leg for the part of the shin below the gather, which the breeches leave open.
        return Pair(
            Calf,
            () =>
                sculpt.Loft(
                    colors.Under,
                    6,
                    new(0, radius * 0.6f, radius * 0.65f),
                    new(-Shin, radius * 0.45f, radius * 0.5f)
                )
        );
    }

    /// <param name="height">The share of the shin that they cover.</param>
    public Tailor Boots(Paint paint, Paint edge, float height, float bulk = 1)
    {
        // The top is measured down from the knee: with a shin of 0.4 and a height of 0.75 it lies
        // at -0.1.
        var (radius, top) = (body.Leg * bulk, -Shin * (1 - height));
        // The sections run from the ankle up. For them to stay in order, three quarters of the
        // covered length must exceed 0.035, so very low boots would fold over themselves. The last
        // one takes the under paint, to look like the inside of the opening.
        Pair(
            Calf,
            () =>
                sculpt.Loft(
                    paint,
                    Round,
                    new(-Shin - 0.02f, radius * 0.56f, radius * 0.64f),
                    new(-Shin * (1 - height * 0.25f), radius * 0.54f, radius * 0.6f),
                    new(top - 0.035f, radius * 0.8f, radius * 0.92f, -0.006f, Paint: edge),
                    new(top, radius * 0.85f, radius * 0.96f, -0.006f, Paint: colors.Under)
                )
        );
        return Shoes(paint, edge, bulk);
    }

    public Tailor Shoes(Paint paint, Paint toe, float bulk = 1) =>
        Pair(
            RightFoot,
            () =>
            {
                // The underside of the shoe, measured from the ankle bone. It is 0.028 above the
                // ground, which is exactly the thickness of the dark sole box below it, so the box
                // ends on the ground.
                const float sole = 0.028f - Proportions.Ankle;
                // Width follows the bulk and the leg, and length only the square root of the bulk:
                // a bulk of 1.44 on a leg of 0.095 gives 1.44 and 1.2. Height stays at 1, since
                // any other scale would lift the sole or push it into the ground.
                using (sculpt.At(default, default, new Vector3(bulk * body.Leg / 0.095f, 1, MathF.Sqrt(bulk))))
                    sculpt
                        .EvenHull(
                            paint,
                            new(0.04f, 0.03f, -0.04f),
                            new(0.035f, 0.03f, 0.045f),
                            new(0.046f, sole, -0.065f),
                            new(0.055f, sole, 0.1f),
                            new(0.045f, -0.035f, 0.1f)
                        )
                        .EvenHull(
                            toe,
                            new(0.056f, sole, 0.095f),
                            new(0.046f, -0.03f, 0.095f),
                            new(0.025f, sole, 0.195f),
                            new(0.022f, -0.058f, 0.18f)
                        )
                        .Box(Livery.Dark, new(0, sole - 0.014f, 0.06f), new(0.108f, 0.028f, 0.275f), 0.012f);
            }
        );

    public Tailor Belt(Paint paint, Paint buckle, float width = 0.055f)
    {
        // The belt sits 55% of the way from waist to hips, plus 0.014 to clear the cloth: 0.14 and
        // 0.18 give 0.176. Its height is close to the lower edge of Trunk, so it covers that seam.
        var (radius, y) = (float.Lerp(body.Waist, body.Hips, 0.55f) + 0.014f, Torso * 0.15f);
        // The buckle follows the width of the belt but is never taller than 0.06, so a broad sash
        // keeps a normal buckle.
        sculpt
            .On(Pelvis)
            .Loft(
                paint,
                Round,
                new(y - width / 2, radius * 1.08f, radius * 0.85f),
                new(y + width / 2, radius * 0.97f, radius * 0.8f)
            )
            .Box(buckle, new(0, y, radius * 0.78f), new(0.06f, MathF.Min(width, 0.06f), 0.03f), 0.01f);
        return this;
    }

    /// <summary>
    /// The trim is slightly larger than the pouch in width and depth, so that their faces don't
    /// coincide and flicker. The dark loft is the band round the thigh that appears to hold the
    /// pouch.
    /// </summary>
    public Tailor Pouches(Paint paint) =>
        Pair(
            Thigh,
            () =>
                sculpt
                    .Box(paint, new(body.Leg * 1.02f, -Shin * 0.33f, 0), new(0.055f, 0.12f, 0.1f), 0.012f)
                    .Box(colors.Trim, new(body.Leg * 1.06f, -Shin * 0.33f + 0.04f, 0), new(0.058f, 0.03f, 0.104f))
                    .Loft(
                        Livery.Dark,
                        Round,
                        new(-Shin * 0.38f, body.Leg * 1.02f, body.Leg * 1.12f),
                        new(-Shin * 0.31f, body.Leg * 1.05f, body.Leg * 1.15f)
                    )
        );

    /// <summary>Skirts that hang from the belt, open in front, and swing.</summary>
    /// <param name="length">1 reaches the middle of the calf.</param>
    /// <param name="wrap">How far round the hip they reach, in degrees from the back.</param>
    public Tailor CoatTails(Paint outside, Paint lining, Paint edge, float length, float wrap = 115)
    {
        // Panels on each side, so the seams run from 0 at the back to 3 at the front. The uneven
        // hem below names seam 1 and the last seam, so look at it again if this changes.
        const int panels = 3;
        var drop = body.Frame.Hip * 0.72f * length;
        // Finds a point of the coat from a seam, a share of the way down from 0 to 1, and a
        // distance inwards from the surface.
        Knot At(int seam, float down, float inset)
        {
            // The angle counts from the back. With a wrap of 115, seam 0 goes from 3 degrees at
            // the belt to 10 at the hem, and seam 3 from 118 to 115, so the vent at the back and
            // the opening in front both widen downwards.
            var (sin, cos) = MathF.SinCos((3 + 7 * down + (wrap - 10 * down) * seam / panels) * Maths.ToRadians);
            // The square root makes the coat flare quickly below the belt and then hang
            // straighter. At length 1 the factor is 0.9 at the top, 1.375 a quarter of the way
            // down and 1.85 at the hem.
            var radius = body.Hips * (0.9f + MathF.Sqrt(down * length) * 0.95f) - inset;
            var fall =
                drop
                * down
                * (
                    seam == 1 ? 1.08f
                    : seam == panels ? 0.8f
                    : 1
                );
            // The top edge is fixed to the pelvis, so the coat can't swing loose from the belt.
            // Lower points move with the coat bone and the lowest with the hem bone, except on a
            // short coat, which has no use for the second joint.
            return new(
                sin * radius,
                0.07f - fall,
                -cos * radius * 0.88f,
                0,
                Bone: down == 0 ? Pelvis
                    : down < 0.6f || length < 0.6f ? Physique.Coat
                    : Physique.Hem
            );
        }
        // An inset of exactly 0 marks the outer layer, which gets the origin as its reference
        // point. The lining gets a point one unit outside the coat, so that the two layers face
        // opposite ways.
        void Panel(int seam, float top, float bottom, Paint paint, float inset) =>
            sculpt.Cloth(
                paint,
                inset == 0 ? default : At(seam, top, -1).Position,
                At(seam, top, inset),
                At(seam + 1, top, inset),
                At(seam + 1, bottom, inset),
                At(seam, bottom, inset)
            );

        return Pair(
            Pelvis,
            () =>
            {
                // The bands must touch and end at 1, because each starts from the height where the
                // last one stopped. Three panels of four bands in two layers make 24 pieces of
                // cloth a side.
                for (var seam = 0; seam < panels; seam++)
                    foreach (
                        var (top, bottom) in ((float, float)[])[(0, 0.2f), (0.2f, 0.5f), (0.5f, 0.94f), (0.94f, 1)]
                    )
                    {
                        // Only the band that ends at 1 takes the edge paint, which makes the
                        // border the last 6% of the drop.
                        Panel(seam, top, bottom, bottom == 1 ? edge : outside, 0);
                        // The lining lies 0.004 further in, so the two layers don't share a
                        // surface.
                        Panel(seam, top, bottom, lining, 0.004f);
                    }
            }
        );
    }

    /// <summary>Wound round the neck, with a long end down the back.</summary>
    public Tailor Scarf(Paint paint, Paint tip)
    {
        sculpt
            .On(Neck)
            .Loft(
                paint,
                7,
                new(-0.075f, 0.07f, 0.06f, 0.06f),
                new(-0.02f, 0.13f, 0.125f, 0.01f),
                new(0.025f, 0.1f, 0.1f),
                new(0.055f, 0.105f, 0.11f, Paint: paint.Shaded(0.6f))
            );
        // The first knot moves with the chest, so the tail stays tucked in at the neck, and the
        // last two follow the end bone and swing the most. The radius of 0 closes the tip.
        sculpt
            .On(Physique.Scarf)
            .Tube(
                paint,
                4,
                0.2f,
                new(0.02f, -0.01f, 0.04f, 0.045f, Bone: Chest),
                new(0, -0.06f, -0.03f, 0.06f),
                new(-0.05f, -0.36f, -0.09f, 0.085f),
                new(-0.09f, -0.62f, -0.15f, 0.09f, tip, Physique.ScarfEnd),
                new(-0.11f, -0.8f, -0.19f, 0, Bone: Physique.ScarfEnd)
            );
        return this;
    }

    /// <summary>Makes something on a bone of the right side, and its mirror image on the left.</summary>
    public Tailor Pair(string bone, Action rightSide)
    {
        // The bone has to be chosen before the mirroring. Breastplate and Harness go on drawing
        // afterwards without naming a bone, so they count on this one staying current.
        sculpt.On(bone).Mirrored(rightSide);
        return this;
    }

    /// <summary>Makes something in the measures of a standard head.</summary>
    public Tailor OnHead(Action<Sculpt> model)
    {
        // The scale works about the head bone and ends with the block, even if the model throws,
        // so it can't leak into what is made next.
        using (sculpt.On(Head).At(default, default, body.HeadScale))
            model(sculpt);
        return this;
    }
}
