/*
 * Works out where each particle is and how it looks from the values fixed at its birth and the
 * emitter's clock _now, so nothing here moves particles from frame to frame. NewParticle rolls
 * those values once; Bounds and AddQuads then walk _particles and have Fly and LifeOf work out the
 * rest. Drag and Acceleration are read afresh each time, so a change reshapes the paths of
 * particles already out. FollowsNode must not change meanwhile, since it decides which space their
 * stored origins are in.
 */
using System.Runtime.InteropServices;

namespace Dronefall.Engine;

public sealed partial class ParticleEmitter
{
    record struct Particle(
        Vector3 Origin,
        Vector3 Velocity,
        float Birth,
        float Lifetime,
        float Size,
        float Roll,
        float Spin,
        Color Color
    );

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(Node.Position, Vector3.Zero);
            var scale = Scale;
            var largest = 0f;
            // The list must not grow or shrink while this span is in use.
            foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            {
                box = box.Including(Fly(particle, scale).Position);
                largest = MathF.Max(largest, SizeOf(particle) + Stretch * Speed.Y);
            }
            return box with { Size = box.Size + new Vector3(2 * largest * scale) };
        }
    }

    float Scale => MathF.Abs(Node.WorldScale.X);

    public override void AddQuads(in Viewpoint viewpoint, Quads quads)
    {
        var scale = Scale;
        var (planeRight, planeUp) =
            Facing == Facing.Flat ? (Node.Right, Node.Forward) : (viewpoint.Right, viewpoint.Up);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var (position, velocity) = Fly(particle, scale);
            var half = SizeOf(particle) * scale / 2;
            var (sin, cos) = MathF.SinCos((particle.Roll + particle.Spin * (_now - particle.Birth)) * Maths.ToRadians);
            // A stretched quad runs along its velocity: size 0.2, scale 1, speed 10 and Stretch
            // 0.05 give a half-length of 0.1 + 0.25. Zero velocity has no direction to normalise,
            // so it takes the rolled quad.
            var (right, up) =
                Facing == Facing.Stretched && velocity != Vector3.Zero
                    ? (
                        Vector3.Normalize(velocity) * half + velocity * (Stretch / 2),
                        viewpoint.Across(position, velocity) * half
                    )
                    : ((planeRight * cos + planeUp * sin) * half, (planeUp * cos - planeRight * sin) * half);
            quads.Add(position, right, up, FrameAt(LifeOf(particle)), ColorOf(particle));
        }
    }

    static float Draw(Vector2 range) => Dice.Looks.Range(range.X, range.Y);

    Particle NewParticle()
    {
        var (origin, direction) = Launch();
        var velocity = direction * Draw(Speed);
        if (!FollowsNode)
            (origin, velocity) = (Node.ToWorldPoint(origin), Vector3.TransformNormal(velocity, Node.WorldMatrix));
        return new(origin, velocity, _now, Draw(Lifetime), Draw(Size), Draw(Roll), Draw(Spin), StartColor);
    }

    (Vector3 Origin, Vector3 Direction) Launch()
    {
        var dice = Dice.Looks;
        switch (Shape)
        {
            case EmitterShape.Cone:
                var disc = dice.InsideCircle();
                // One disc point sets both start and tilt: half way out with Spread 25, a particle
                // leaves 12.5 degrees off the axis.
                var (sin, cos) = MathF.SinCos(disc.Length() * Spread * Maths.ToRadians);
                return (new(disc * Radius, 0), new(disc.Normalized * sin, cos));
            case EmitterShape.Ring:
                var outwards = Rotations.Yaw(dice.Range(0f, 360f)) * Vector3.Forward;
                return (outwards * Radius, outwards);
            case EmitterShape.Box:
                return (
                    (new Vector3(dice.Fraction(), dice.Fraction(), dice.Fraction()) - new Vector3(0.5f)) * Box,
                    Vector3.Forward
                );
            default:
                var direction = dice.OnSphere();
                // The cube root spreads starts evenly through the ball; the plain fraction would
                // crowd them at the centre.
                return (direction * Radius * MathF.Cbrt(dice.Fraction()), direction);
        }
    }

    (Vector3 Position, Vector3 Velocity) Fly(in Particle particle, float scale)
    {
        var age = _now - particle.Birth;
        var slowing = MathF.Exp(-Drag * age);
        // The integral of the slowing velocity; Drag 0 would make it 0 / 0, so the plain age
        // serves.
        var position = particle.Origin + particle.Velocity * (Drag > 0 ? (1 - slowing) / Drag : age);
        var velocity = particle.Velocity * slowing;
        if (FollowsNode)
            (position, velocity) = (Node.ToWorldPoint(position), Vector3.TransformNormal(velocity, Node.WorldMatrix));
        // Added after the node's transform, so it acts along world axes and escapes Drag: -10 over
        // 2 seconds at scale 1 gains -20 and shifts by -20.
        var gained = Acceleration * (scale * age);
        return (position + gained * (age / 2), velocity + gained);
    }

    float LifeOf(in Particle particle) => Maths.Progress(0, particle.Lifetime, _now - particle.Birth);

    float SizeOf(in Particle particle) =>
        particle.Size * (SizeOverLife.Keys.Count > 0 ? SizeOverLife.At(LifeOf(particle)) : 1);

    Color ColorOf(in Particle particle)
    {
        var life = LifeOf(particle);
        var color = particle.Color * Maths.Lerp(Color.White, EndTint, life) * Tint;
        return color.WithAlpha(color.A * (AlphaOverLife.Keys.Count > 0 ? AlphaOverLife.At(life) : 1 - life * life));
    }

    Rect FrameAt(float life)
    {
        // Life 1 would land one past the last frame, hence the cap. V rises upwards, so with 4
        // columns and 2 rows life 0.6 gives frame 4, in the bottom row at V = 1 - 2 / 2 = 0.
        var frame = Math.Min((int)(life * Columns * Rows), Columns * Rows - 1);
        return new((float)(frame % Columns) / Columns, 1 - (frame / Columns + 1f) / Rows, 1f / Columns, 1f / Rows);
    }
}
