/*
 * Describes the Rory_ effects, which the inherited Build enumerates and publishes. Shells, rockets
 * and blasts refer to one another by name, so the heavy shell gets its area harm from Rory_Splash,
 * the effect it names for a hit. Helper methods make the shells, fans and rockets, and Meltdown
 * animates its own flying shell instead of using a bullet. The finale comes from the inherited
 * Barrages with a strike that cycles through the firework colours.
 */
namespace Dronefall.Art;

/// <summary>The engineer's fire, smoke and fireworks.</summary>
public sealed class RoryEffects : HeroEffects
{
    const string Hit = CommonEffects.HitSpark;

    static readonly Color Fire = Color.Hex(0xFF7A14);
    static readonly Color Yellow = Color.Hex(0xFFDC6A);
    static readonly Color Soot = Color.Hex(0x596070, 0.5f);
    /// <summary>
    /// The finale picks a colour by the strike's number modulo this length. A wave has four
    /// strikes, so with four colours a wave shows them all once.
    /// </summary>
    static readonly Color[] Fireworks = [Fire, Color.Hex(0xFF4D8D), Yellow, Color.Hex(0x4FE3C0)];

    /// <summary>
    /// These names run from 1 to 6, but Rocket receives the index from 0, so Rory_Rocket_1 is built
    /// with index 0.
    /// </summary>
    public static IReadOnlyList<string> Rockets { get; } =
    [.. Enumerable.Range(1, 6).Select(number => $"Rory_Rocket_{number}")];

    /// <summary>
    /// Rory_Scatter extends a finished fan with harm. It turns back to 0 first, because the fan's
    /// last ray leaves its own turn in force and the harm box would be turned with it. In the
    /// finale the height alternates between 0.6 and 1.6.
    /// </summary>
    protected override IEnumerable<Effect> Effects() =>
        [
            Charge("Rory_Charge", Fire),
            new Effect("Rory_Flash").Flash(Fire, 1.3f).Smoke(Soot, 0.4f, 3),
            new Effect("Rory_Muzzle").MuzzleFlash(Fire, 1.5f).Turned(90).Ring(Yellow, 0.6f, 0.2f).Smoke(Soot, 0.45f),
            new Effect("Rory_Flare").Flash(Yellow, 1.6f).Turned(-78).Beam(Fire, 7, 0.5f).Sparks(Yellow, 10, 16, 15),
            Shell("Rory_Shell", 0.75f, CommonEffects.SmallBlast),
            Shell("Rory_ShellHeavy", 1.3f, "Rory_Splash"),
            new Effect("Rory_Splash").Explosion(Fire, 1.9f).Harm(2.2f, Blow(Hit)),
            Fan("Rory_Fan"),
            Fan("Rory_Scatter").At(0, 1, 3.6f).Turned(0).Harm(new Vector3(5.5f, 3, 7), Blow(CommonEffects.HitHeavy)),
            .. Rockets.Select(Rocket),
            new Effect("Rory_Pulse")
                .At(0, Ground, 0.4f)
                .Ring(Yellow, 5, 0.5f)
                .Dome(Yellow, 4, 0.4f)
                .Sigil(Yellow, 4.4f, 0.6f)
                .Smoke(Soot, 1.8f, 10)
                .Sparks(Yellow, 36, 20)
                .Harm(4.6f, Blow(Hit))
                .After(0.1f)
                .Ring(Color.Hex(0x8FDCFF), 4.2f, 0.45f),
            Meltdown(),
            .. Barrages(
                "Rory_Finale",
                Fire,
                Hit,
                (effect, at, i) => effect.At(at.X, 0.6f + i % 2, at.Z).Explosion(Fireworks[i % Fireworks.Length], 1.6f)
            ),
        ];

    /// <summary>
    /// All the visible pieces scale with size, while the bullet's own 0.5 and its speed stay the
    /// same. The burst belongs to a hit; a shell that ends otherwise shows only the spark.
    /// </summary>
    static Effect Shell(string name, float size, string burst) =>
        new Effect(name)
            .Bullet(
                0.5f,
                new()
                {
                    Speed = 26,
                    HitEffect = burst,
                    EndEffect = Hit,
                }
            )
            .Glow(Fire, size)
            .Glow(Yellow, size / 2)
            .Tracer(Fire, size * 1.6f, size / 2)
            .Wake(Fire, size / 2);

    static Effect Fan(string name)
    {
        var fan = new Effect(name).At(0.2f, 0.75f, 0.9f).Flash(Fire, 3.5f).Sparks(Yellow, 40, 30, 28);
        // Seven rays from -27 to 27 degrees, the outer ones shorter: 5.6 at the edges against 6.5
        // in the middle. The remainder keeps its sign, so rays -3 and -1 tilt by -4, rays 1 and 3
        // by 4, and the even ones stay level.
        for (var ray = -3; ray <= 3; ray++)
            fan.Turned(ray % 2 * 4, ray * 9).Beam(Fire, 6.5f - Math.Abs(ray) * 0.3f, 0.55f, 0.28f);
        return fan.At(0, 0.9f, 2.6f).Flames(Fire, 1.2f).At(0, 0.9f, 4.6f).Flames(Fire, 1.8f);
    }

    static Effect Rocket(string name, int index)
    {
        // Even indexes go to the negative side and odd ones to the positive, further out as the
        // index grows: -0.8, 1.2, -1.6, 2, -2.4, 2.8.
        var side = (index % 2 * 2 - 1) * (0.8f + 0.4f * index);
        var rocket = new Effect(name).Bullet(
            0.3f,
            new()
            {
                Speed = 14,
                Homes = true,
                Scatters = true,
                Arc = new(side, 1.8f),
                HitEffect = CommonEffects.SmallBlast,
                EndEffect = CommonEffects.SmallBlast,
            }
        );
        // The last knot has radius 0, which closes the tube to a pointed nose at 0.3.
        rocket.Solid(
            0,
            body =>
                body.Tube(
                    0xEEE8DC,
                    6,
                    1,
                    new(0, 0, -0.2f, 0.07f),
                    new(0, 0, 0.12f, 0.07f, 0xE0323C),
                    new(0, 0, 0.3f, 0)
                )
        );
        // The glow sits at -0.25, just behind the tube's tail at -0.2, so that it reads as the
        // exhaust.
        return rocket.At(0, 0, -0.25f).Glow(Fire, 0.7f).Wake(Fire, 0.22f, 0.3f);
    }

    static Effect Meltdown()
    {
        // Both values are used twice, by the shell's path and by the blast, so that the blast
        // starts when and where the shell arrives.
        const float flight = 0.34f,
            range = 5.5f;
        var effect = new Effect("Rory_Meltdown");
        // Two flat lights, a large orange one and a smaller yellow core, fly the same path
        // together.
        foreach (var (color, size) in ((Color, float)[])[(Fire, 2.8f), (Yellow, 1.5f)])
        {
            var shell = effect.Piece("Shell", flight);
            shell.Add(new Billboard { Material = Surfaces.Light().Set("_TintColor", color * 0.5f), Size = new(size) });
            // The path is a low arch: height 0.8 at time 0, 1.8 at 0.5 and 0.8 again at 1, while
            // the distance goes from 1 through 3.25 to 5.5.
            effect.Animate(
                shell,
                flight,
                _ => 1,
                position: time => new(0, 0.8f + 4 * time * (1 - time), float.Lerp(1, range, time))
            );
        }
        // The delay counts from the start of the whole effect and not from the previous piece, so
        // the later flames repeat the flight time: 0.34 + 0.12 = 0.46.
        return effect
            .After(flight)
            .At(0, 0.5f, range)
            .Explosion(Fire, 3.8f)
            .Harm(4.8f, Blow(CommonEffects.HitHeavy))
            .At(0, Ground, range)
            .Pillar(Fire, 2.6f, 8, 0.7f)
            .Motes(Yellow, 3, 0.5f, 8)
            .After(flight + 0.12f)
            .At(0, 3, range)
            .Flames(Fire, 2.6f, 14);
    }
}
