/*
 * Draws a rifle, a cannon, a blade and a scabbard through the tailor's sculpt, in the hero's
 * paints. No method here chooses a bone, so the caller must put the sculpt where the weapon
 * belongs. Z points forward and Y up, and the pairs of numbers given to Plate are Z, then Y.
 * Higher looks add plates and fins to the weapons, though not to the scabbard. The two muzzle
 * points also set the height of the barrels.
 */
namespace Dronefall.Art;

/// <summary>The heroes' weapons, held at the origin and pointing forward.</summary>
static class Weapons
{
    /// <summary>
    /// Y is the height at which Rifle draws its barrel, so changing it moves the barrel too. Z is
    /// matched by hand: the steel end piece stops at 0.89 + 0.055 = 0.945, just short of this
    /// point.
    /// </summary>
    public static Vector3 RifleMuzzle { get; } = new(0, 0.085f, 0.95f);
    /// <summary>
    /// Y places the whole barrel in Cannon. Z doesn't, and has to stay just beyond the rim, which
    /// ends at 0.76.
    /// </summary>
    public static Vector3 CannonMuzzle { get; } = new(0, -0.17f, 0.78f);

    public static void Rifle(Tailor tailor)
    {
        var (gun, colors, bore) = (tailor.Sculpt, tailor.Colors, RifleMuzzle.Y);
        // Without plates the shell takes the colour of the cloth, so that the gun still matches
        // its hero.
        var shell = tailor.IsPlated ? colors.Plate : colors.Cloth;
        gun.Plate(Livery.Dark, 0.036f, 0.006f, (-0.05f, -0.07f), (-0.005f, -0.075f), (0.04f, 0.05f), (-0.02f, 0.05f))
            .Plate(
                shell,
                0.068f,
                0.014f,
                (-0.1f, 0.03f),
                (0.1f, 0.02f),
                (0.16f, 0),
                (0.42f, 0.02f),
                (0.56f, 0.07f),
                (0.52f, 0.125f),
                (0.02f, 0.145f),
                (-0.1f, 0.115f)
            )
            .Plate(
                colors.Under,
                0.046f,
                0.008f,
                (-0.3f, -0.03f),
                (-0.25f, -0.03f),
                (-0.18f, 0.045f),
                (-0.08f, 0.05f),
                (-0.08f, 0.11f),
                (-0.3f, 0.11f)
            )
            .Plate(colors.Trim, 0.04f, 0.006f, (0.09f, 0.03f), (0.11f, -0.1f), (0.17f, -0.085f), (0.16f, 0.03f))
            .Box(colors.Light, new(0, bore, 0.27f), new(0.072f, 0.016f, 0.3f))
            .Rod(Livery.Dark, new(0, bore, 0.5f), new(0, bore, 0.88f), 0.019f)
            .Box(Livery.Steel, new(0, bore, 0.89f), new(0.046f, 0.052f, 0.11f), 0.012f)
            .Rod(Livery.Dark, new(0, 0.172f, 0.02f), new(0, 0.172f, 0.24f), 0.022f, 0.03f)
            .Rod(colors.Light, new(0, 0.172f, 0.235f), new(0, 0.172f, 0.246f), 0.022f);
        // The lit rod has a radius of 0.022 against 0.019 for the barrel it surrounds, so it shows
        // as a glowing sleeve between the upper and lower plates.
        if (tailor.IsPlated)
            gun.Plate(shell, 0.044f, 0.012f, (0.48f, 0.11f), (0.5f, 0.155f), (0.8f, 0.14f), (0.98f, 0.112f))
                .Plate(colors.Trim, 0.044f, 0.012f, (0.46f, 0.058f), (0.48f, 0.005f), (0.74f, 0.025f), (0.92f, 0.058f))
                .Rod(colors.Light, new(0, bore, 0.55f), new(0, bore, 0.83f), 0.022f);
        if (tailor.IsOrnate)
        {
            // This lit blade reaches 1.12, well past the muzzle.
            gun.Plate(colors.Light, 0.014f, 0.006f, (0.5f, 0.02f), (0.58f, -0.06f), (0.85f, -0.035f), (1.12f, 0.045f));
            // The fin stands 0.025 off the centre line, so it needs a mirror image, while the
            // plates above lie on that line and don't.
            gun.Mirrored(() => tailor.Fin(colors.Trim, new(0.025f, 0.12f, 0.42f), new(-62, -22, 0), 0.28f));
        }
    }

    public static void Cannon(Tailor tailor)
    {
        var (gun, colors, bore) = (tailor.Sculpt, tailor.Colors, CannonMuzzle.Y);
        var shell = tailor.IsPlated ? colors.Plate : colors.Cloth;
        // Makes a section with equal radii, so the barrel is as deep as it is wide.
        static Section Round(float along, float radius, Paint paint) => new(along, radius, radius, Paint: paint);

        // The handle passes through the origin, where the hand is. Both ends drop to -0.08, below
        // the top of the shell at -0.17 + 0.135 = -0.035, so they sink into it and look attached.
        gun.Tube(
            Livery.Dark,
            4,
            1,
            new(0, -0.08f, -0.12f, 0.022f),
            new(0, 0, -0.08f, 0.022f),
            new(0, 0, 0.24f, 0.022f),
            new(0, -0.08f, 0.29f, 0.022f)
        );
        // Lofts run along Y, and this quarter turn points that axis forward. Inside the block Y is
        // therefore the distance along the barrel, and the origin lies on its axis, which Around
        // needs to set things in a ring.
        using (gun.At(new(0, bore, 0), new(90, 0, 0)))
        {
            // The last section steps back from 0.76 to 0.7 with a smaller radius. That turns the
            // surface inwards and makes a hollow muzzle with a lit floor, so the sections must not
            // be sorted.
            gun.Loft(
                shell,
                8,
                Round(-0.34f, 0.055f, colors.Light),
                Round(-0.31f, 0.075f, colors.Under),
                Round(-0.24f, 0.125f, shell),
                Round(0.02f, 0.135f, colors.Trim),
                Round(0.07f, 0.135f, shell),
                Round(0.22f, 0.13f, colors.Under),
                Round(0.25f, 0.09f, colors.Light),
                Round(0.44f, 0.09f, colors.Under),
                Round(0.47f, 0.135f, shell),
                Round(0.66f, 0.165f, colors.Trim),
                Round(0.73f, 0.17f, Livery.Steel),
                Round(0.76f, 0.135f, Livery.Dark),
                Round(0.7f, 0.1f, colors.Light)
            );
            // The struts run from 0.22 to 0.48 and so bridge the narrow lit part between 0.25 and
            // 0.44, with both ends buried in the shell.
            gun.Around(4, () => gun.Box(Livery.Steel, new(0.075f, 0.35f, 0.075f), new(0.05f, 0.26f, 0.05f), 0.012f));
            // The lit rod is 0.004 thicker than the tube around which it lies, so it shows as a
            // band.
            gun.Mirrored(() =>
                gun.Rod(colors.Under, new(0.135f, -0.18f, 0.02f), new(0.135f, 0.12f, 0.02f), 0.042f)
                    .Rod(colors.Light, new(0.135f, -0.1f, 0.02f), new(0.135f, 0.03f, 0.02f), 0.046f)
            );
            // A fin points along Y, which is forward here. Starting at 0.5 with a length of 0.46,
            // it ends near 0.96, ahead of the rim.
            if (tailor.IsPlated)
                gun.Around(
                    tailor.IsOrnate ? 6 : 3,
                    () =>
                        tailor.Fin(
                            tailor.IsOrnate ? colors.Trim : colors.Cloth,
                            new(0, 0.5f, 0.165f),
                            new(4, 0, 0),
                            0.46f
                        )
                );
        }
    }

    public static void Blade(Tailor tailor)
    {
        var (sword, colors) = (tailor.Sculpt, tailor.Colors);
        // The best look is tested first, so that the broader test for plates can't claim it.
        var (length, width) =
            tailor.IsOrnate ? (1.36f, 0.085f)
            : tailor.IsPlated ? (1.28f, 0.068f)
            : (1.18f, 0.052f);
        (float, float) Spine(float share, float below) =>
            (0.08f + (length - 0.08f) * share, 0.022f + 0.085f * share * share - below);

        // Spine gives points on the curved back of the blade, with the rise growing by the square
        // of the share: at length 1.18, half way is 0.63 forward and 0.043 up. Each outline goes
        // out along the back and returns lowered by a part of the width. The lit plate is thinner
        // but hangs lower and runs to a share of 1.02, so it shows as the cutting edge and the
        // tip.
        sword
            .Rod(colors.Under, new(0, 0, -0.22f), new(0, 0, 0.07f), 0.021f)
            .Rod(colors.Trim, new(0, 0, -0.25f), new(0, 0, -0.215f), 0.026f)
            .Rod(colors.Trim, new(0, 0, 0.065f), new(0, 0, 0.085f), 0.066f, 0.06f)
            .Plate(
                tailor.IsOrnate ? colors.Plate : 0xC8D2E2,
                0.022f,
                0.007f,
                Spine(0, 0),
                Spine(0.35f, 0),
                Spine(0.7f, 0),
                Spine(0.98f, 0),
                Spine(0.88f, width * 0.6f),
                Spine(0.7f, width * 0.62f),
                Spine(0.35f, width * 0.62f),
                Spine(0, width * 0.62f)
            )
            .Plate(
                colors.Light,
                0.01f,
                0,
                Spine(0, 0.015f),
                Spine(0.5f, 0.015f),
                Spine(1.02f, -0.002f),
                Spine(0.91f, width),
                Spine(0.7f, width * 1.1f),
                Spine(0.35f, width * 1.1f),
                Spine(0, width)
            );
        if (tailor.IsPlated)
            sword.Plate(colors.Plate, 0.04f, 0.01f, (0.08f, -0.05f), (0.2f, -0.04f), (0.38f, 0.04f), (0.08f, 0.05f));
        // The fin rises from the guard and leans forward by 55 degrees.
        if (tailor.IsOrnate)
            tailor.Fin(colors.Trim, new(0, 0.03f, 0.08f), new(55, 0, 0), 0.24f);
    }

    public static void Scabbard(Tailor tailor)
    {
        var colors = tailor.Colors;
        // The scale squeezes the round tube to 0.6 of its width, so that it fits a flat blade. The
        // tilt turns the scabbard about the origin, near its mouth, and both end with the block.
        using (tailor.Sculpt.At(default, new(-24, 14, 0), new Vector3(0.6f, 1, 1)))
            tailor.Sculpt.Tube(
                colors.Plate,
                6,
                1,
                new(0, 0, 0.2f, 0.042f, colors.Trim),
                new(0, 0, 0.13f, 0.04f),
                new(0, 0, -0.35f, 0.038f),
                new(0, 0.04f, -0.72f, 0.036f, colors.Light),
                new(0, 0.052f, -0.79f, 0.03f)
            );
    }
}
