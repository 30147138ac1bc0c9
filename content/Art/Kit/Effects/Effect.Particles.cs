/*
 * Adds the loose, short-lived parts of an effect: bursts such as sparks and smoke, steady streams
 * such as motes, and the trail behind a mover. Most methods just fill in a ParticleEmitter for
 * Particles, which applies the current delay and lap and hangs it on a node from Piece; Wake adds
 * a Trail itself. The placing and timing calls, Lasting included, have to come before the piece
 * they are meant for.
 */
namespace Dronefall.Art;

public sealed partial class Effect
{
    /// <summary>
    /// Debris takes it whole and Sparks half, so sparks are pulled down at 7 and fly flatter than
    /// chips.
    /// </summary>
    static readonly Vector3 Gravity = new(0, -14, 0);

    /// <summary>Adds an emitter of one's own. It glows unless it has a material, and emits on and on in a lasting effect.</summary>
    public Effect Particles(ParticleEmitter emitter)
    {
        // Only a missing material is filled in, so Smoke and Debris keep theirs. Delay and Loop
        // are overwritten, whatever the caller put in the emitter.
        emitter.Material ??= Surfaces.Light();
        (emitter.Delay, emitter.Loop) = (_delay, _lap is not null);
        // A lap wins over the emitter's own duration, so in a lasting effect the seconds given to
        // Motes or Gather don't count. Otherwise a stream keeps its duration, and an emitter
        // without a rate gets 0.05 seconds for its burst.
        emitter.Duration = _lap ?? (emitter.Rate > 0 ? emitter.Duration : 0.05f);
        // A particle born at the very end may still live out the longest lifetime, so both are
        // added. Sparks after a delay of 0.2 need 0.2 + 0.05 + 0.45 = 0.7 seconds. Duration has to
        // be settled before it is read here.
        Piece("Particles", emitter.Duration + emitter.Lifetime.Y).Add(emitter);
        return this;
    }

    /// <summary>Streaks that fly forward within the spread, or everywhere at 180.</summary>
    public Effect Sparks(Color color, int count = 12, float speed = 9, float spread = 180) =>
        Particles(
            new()
            {
                Burst = count,
                StartColor = color,
                Shape = spread < 180 ? EmitterShape.Cone : EmitterShape.Sphere,
                Spread = spread,
                Speed = new(speed * 0.4f, speed),
                Lifetime = new(0.2f, 0.45f),
                Size = new(0.06f, 0.12f),
                Facing = Facing.Stretched,
                Stretch = 0.06f,
                Drag = 3,
                Acceleration = Gravity / 2,
            }
        );

    /// <summary>A ball of fire or plasma.</summary>
    public Effect Flames(Color color, float radius, int count = 10) =>
        Particles(
            new()
            {
                Burst = count,
                StartColor = color,
                EndTint = new(0.8f, 0.35f, 0.3f),
                Radius = radius * 0.3f,
                Speed = new(radius * 1.5f, radius * 4),
                Drag = 5,
                Lifetime = new(0.25f, 0.5f),
                Size = new(radius * 0.7f, radius * 1.2f),
                SizeOverLife = Curve.Linear((0, 0.5f), (0.25f, 1), (1, 0.6f)),
                Acceleration = Vector3.Up * 3,
            }
        );

    /// <summary>
    /// Haze blends where the default light adds, so the dark smoke of Explosion can show. With a
    /// radius of 2 the largest puff grows from 1 to 2.6 while drag slows it.
    /// </summary>
    public Effect Smoke(Color color, float radius, int count = 6) =>
        Particles(
            new()
            {
                Material = Surfaces.Haze(),
                Burst = count,
                StartColor = color,
                Shape = EmitterShape.Ring,
                Radius = radius * 0.3f,
                Speed = new(radius, radius * 2.5f),
                Drag = 3.5f,
                Lifetime = new(0.5f, 0.9f),
                Size = new(radius * 0.6f, radius),
                SizeOverLife = Curve.Linear((0, 0.5f), (1, 1.3f)),
                Acceleration = Vector3.Up * 1.2f,
            }
        );

    /// <summary>Dark chips that are thrown up and fall.</summary>
    public Effect Debris(Color color, int count = 8, float speed = 7) =>
        Particles(
            new()
            {
                Material = Surfaces.Haze().Set(Material.MainTextureName, EffectTextures.Shard),
                Burst = count,
                StartColor = color,
                Radius = 0.2f,
                Speed = new(speed * 0.5f, speed),
                Lifetime = new(0.5f, 0.8f),
                Size = new(0.12f, 0.3f),
                Roll = new(0, 360),
                Spin = new(-600, 600),
                Acceleration = Gravity,
            }
        );

    /// <summary>Glints that rise from a circle, or sink with a negative rise.</summary>
    public Effect Motes(Color color, float radius, float seconds = 0.5f, float rise = 4, float rate = 30) =>
        Particles(
            new()
            {
                Material = Surfaces.Light().Set(Material.MainTextureName, EffectTextures.Star),
                Rate = rate,
                Duration = seconds,
                StartColor = color,
                Shape = EmitterShape.Ring,
                Radius = radius,
                Speed = new(-radius * 0.6f, 0.1f),
                FollowsNode = true,
                Lifetime = new(0.6f, 1),
                Size = new(0.18f, 0.4f),
                Acceleration = Vector3.Up * rise,
                SizeOverLife = Curve.Linear((0, 0.3f), (0.3f, 1), (1, 0.2f)),
            }
        );

    /// <summary>Streaks drawn in from the radius, as a shot is charged.</summary>
    public Effect Gather(Color color, float radius, float seconds) =>
        Particles(
            new()
            {
                Rate = 70,
                Duration = seconds,
                StartColor = color,
                Shape = EmitterShape.Ring,
                Radius = radius,
                FollowsNode = true,
                Speed = new(-radius * 4),
                Lifetime = new(0.24f),
                Size = new(0.05f, 0.1f),
                Facing = Facing.Stretched,
                Stretch = 0.08f,
                AlphaOverLife = Curve.Linear((0, 0), (0.6f, 1), (1, 0.5f)),
            }
        );

    /// <summary>A glowing band behind something that moves.</summary>
    public Effect Wake(Color color, float width, float seconds = 0.15f)
    {
        // No track fades the trail: the fade lies in its end colour, the same hue at zero alpha.
        // The seconds set both how long the trail lingers and how long the piece keeps a passing
        // effect alive.
        Piece("Wake", seconds)
            .Add(
                new Trail
                {
                    Material = Surfaces.Light(),
                    Seconds = seconds,
                    StartWidth = width,
                    EndWidth = width / 4,
                    StartColor = color,
                    EndColor = color.WithAlpha(0),
                }
            );
        return this;
    }
}
