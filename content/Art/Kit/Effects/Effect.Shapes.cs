namespace Dronefall.Art;

public sealed partial class Effect
{
    const int RoundSteps = 48;

    /// <summary>A soft light that swells and is gone; in a lasting effect it throbs.</summary>
    public Effect Glow(Color color, float size, float seconds = 0.2f) => Flare(color, size, seconds, null);

    /// <summary>A four-pointed star of light.</summary>
    public Effect Flash(Color color, float size, float seconds = 0.14f, float roll = 20) =>
        Flare(color, size, seconds, EffectTextures.Star, roll);

    /// <summary>A shock wave that spreads over the ground; turn it by a pitch of 90 to stand it up.</summary>
    public Effect Ring(Color color, float radius, float seconds = 0.35f, float from = 0.15f) =>
        Animate(
            Shape(
                "Ring",
                seconds,
                Band(
                    360,
                    (0.62f, 0, color.WithAlpha(0)),
                    (0.93f, 0, color.WithAlpha(0.6f * color.A)),
                    (0.97f, 0, Hot(color)),
                    (1, 0, color.WithAlpha(0))
                )
            ),
            seconds,
            FadeOut,
            time => new(radius * float.Lerp(from, 1, Ease.Snap(time)))
        );

    /// <summary>A turning dial on the ground: a buff, a warning, a landing place.</summary>
    public Effect Sigil(Color color, float radius, float seconds = 1)
    {
        seconds = _lap ?? seconds;
        var piece = Piece("Sigil", seconds);
        piece.Add(
            new Billboard
            {
                Material = Tinted(color, EffectTextures.Dial),
                Facing = Facing.Flat,
                Size = new(2 * radius),
            }
        );
        return _lap is null
            ? Animate(
                piece,
                seconds,
                Swell,
                time => new(Ease.Snap(MathF.Min(1, 0.1f + time * 2))),
                time => new(0, 90 * time * seconds, 0)
            )
            : Animate(piece, seconds, _ => 1, angles: time => new(0, 120 * time, 0));
    }

    /// <summary>A column of light that shoots up and thins.</summary>
    public Effect Pillar(Color color, float radius, float height, float seconds = 0.5f) =>
        Animate(
            Shape(
                "Pillar",
                seconds,
                Band(
                    360,
                    along => 0.24f + 0.12f * Ease.Wave(along * 7) + 0.1f * Ease.Wave(along * 12),
                    (1, 0, color),
                    (0.9f, 0.25f, color.WithAlpha(0.4f * color.A)),
                    (0.8f, 1, color.WithAlpha(0))
                )
            ),
            seconds,
            FadeOut,
            time =>
                new(
                    radius * (1 - 0.7f * Ease.In(time)),
                    height * (0.2f + 0.8f * Ease.Snap(time)),
                    radius * (1 - 0.7f * Ease.In(time))
                )
        );

    /// <summary>A bubble: the front of a blast, or a shield in a lasting effect.</summary>
    public Effect Dome(Color color, float radius, float seconds = 0.35f)
    {
        var piece = Piece("Dome", _lap ?? seconds);
        piece.Add(new Billboard { Material = Tinted(color, EffectTextures.Bubble), Size = new(2 * radius) });
        return _lap is { } lap
            ? Animate(piece, lap, Throb)
            : Animate(piece, seconds, FadeOut, time => new(0.2f + 0.8f * Ease.Snap(time)));
    }

    /// <summary>The arc of a blade, lying flat and sweeping from left to right. Roll it for other cuts: 180 goes back, -90 down.</summary>
    public Effect Slash(Color color, float radius, float degrees = 170, float seconds = 0.26f)
    {
        var arc = Band(
            degrees,
            along => MathF.Pow(along, 1.5f) * MathF.Min(1, (1 - along) * 9),
            (0.42f, 0, color.WithAlpha(0)),
            (0.72f, 0, color.WithAlpha(0.75f)),
            (0.85f, 0, color),
            (0.97f, 0, Hot(color)),
            (1, 0, color.WithAlpha(0))
        );
        // Blended instead of added, so that it keeps its colour over a bright floor.
        return Animate(
            Shape("Slash", seconds, arc, Surfaces.Haze()),
            seconds,
            FadeOut,
            time => new(radius * (0.9f + 0.15f * time)),
            time => new(0, float.Lerp(-75, 15, Ease.Snap(time)), 0)
        );
    }

    /// <summary>A line of light straight ahead that thins away: a laser, a tracer, a thrust.</summary>
    public Effect Beam(Color color, float length, float width, float seconds = 0.2f)
    {
        var piece = Piece("Beam", seconds);
        piece.Add(
            new Billboard
            {
                Material = Tinted(color, EffectTextures.Streak),
                Facing = Facing.Stretched,
                Size = new(length, width),
            }
        );
        return Animate(
            piece,
            seconds,
            FadeOut,
            time => new(1 - 0.85f * Ease.In(time), 1, 1),
            position: _ => new(0, 0, length / 2)
        );
    }

    /// <summary>The steady streak of a bullet.</summary>
    public Effect Tracer(Color color, float length, float width)
    {
        Piece("Tracer", 0)
            .Add(
                new Billboard
                {
                    Material = Tinted(color, EffectTextures.Streak),
                    Facing = Facing.Stretched,
                    Size = new(length, width),
                }
            );
        return this;
    }

    /// <summary>Something solid: a missile's body, a grenade, a falling blade.</summary>
    public Node Solid(float seconds, Action<Sculpt> model)
    {
        var sculpt = new Sculpt();
        model(sculpt);
        var piece = Piece("Solid", seconds);
        piece.Add(new MeshRenderer { Mesh = sculpt.Build(), Material = Surfaces.Actor() });
        return piece;
    }

    /// <summary>
    /// Something hot that drops from the height onto the place over the seconds, gathering speed: a solid core in a
    /// glow of its colour, with a burning trail behind it, so that it reads as fire wherever it is on its way.
    /// </summary>
    public Effect Drop(float seconds, float height, Color color, float size, Action<Sculpt> model)
    {
        var core = Solid(seconds, model);
        core.AddChild("Glow").Add(new Billboard { Material = Tinted(color, EffectTextures.Dot), Size = new(size * 3) });
        core.AddChild("Trail")
            .Add(
                new Trail
                {
                    Material = Surfaces.Light(),
                    Seconds = seconds * 0.5f,
                    Spacing = 0.05f,
                    StartWidth = size * 1.4f,
                    EndWidth = size * 0.2f,
                    StartColor = Hot(color),
                    EndColor = color.WithAlpha(0),
                }
            );
        return Animate(core, seconds, _ => 1, position: time => new(0, height * (1 - time * time), 0));
    }

    public Effect MuzzleFlash(Color color, float size = 1) =>
        Flash(color, size * 1.1f, 0.09f).Beam(color, size * 1.2f, size * 0.6f, 0.09f).Sparks(color, 4, 12, 20);

    public Effect Impact(Color color, float size = 1) =>
        Flash(color, size * 2.2f).Glow(color.WithAlpha(0.6f), size * 1.5f).Sparks(color, (int)(10 * size), 10 * size);

    public Effect Explosion(Color color, float radius) =>
        Smoke(Color.Hex(0x20242E, 0.7f), radius)
            .Flash(color, radius * 3, 0.18f)
            .Flames(color, radius * 0.8f)
            .Dome(color.WithAlpha(0.7f), radius)
            .Ring(color, radius * 1.3f, 0.45f)
            .Sparks(color, 18, radius * 7)
            .Debris(Color.Hex(0x2A2E38))
            .Heat(radius * 3.5f);

    /// <summary>Air that shimmers over a blast. The higher qualities leave it out, as they do every distortion.</summary>
    public Effect Heat(float size, float seconds = 0.7f)
    {
        var piece = Piece("Heat", seconds);
        piece.Add(
            new Billboard
            {
                Material = new(Shaders.Distortion) { MainTexture = EffectTextures.Dot },
                Size = new(size),
            }
        );
        return Animate(piece, seconds, FadeOut, time => new(0.5f + 0.5f * Ease.Snap(time)));
    }

    /// <summary>What surrounds someone for as long as a buff lasts.</summary>
    public Effect Aura(Color color, float radius = 0.9f, float rise = 4) =>
        Lasting().Sigil(color, radius).Motes(color, radius * 0.8f, rise: rise, rate: 12);

    static Color Hot(Color color) => Maths.Lerp(color, Color.White.WithAlpha(color.A), 0.75f);

    static float FadeOut(float time) => 1 - Ease.In(time);

    static float Swell(float time) => MathF.Min(time * 8, (1 - time) * 4);

    static float Throb(float time) => 0.85f + 0.15f * Ease.Wave(time);

    static Material Tinted(Color color, Texture? texture) =>
        Surfaces.Light().Set("_TintColor", color * 0.5f).Set(Material.MainTextureName, texture);

    static Mesh Band(float degrees, params (float Radius, float Height, Color Color)[] profile) =>
        Band(degrees, _ => 1, profile);

    /// <summary>Sweeps a profile around the Y axis, centred on forward. Where it is weak it narrows to its outer edge.</summary>
    static Mesh Band(
        float degrees,
        Func<float, float> strengthAlong,
        params (float Radius, float Height, Color Color)[] profile
    )
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        for (var step = 0; step <= RoundSteps; step++)
        {
            var along = (float)step / RoundSteps;
            var (outwards, strength) = (
                Rotations.Yaw(degrees * (along - 0.5f)) * Vector3.Forward,
                strengthAlong(along)
            );
            foreach (var (row, (radius, height, color)) in profile.Index())
            {
                var (here, before) = (vertices.Count, vertices.Count - profile.Length);
                if (step > 0 && row > 0)
                    indices.AddRange([before - 1, before, here, before - 1, here, here - 1]);
                var position = outwards * float.Lerp(1, radius, strength) + Vector3.Up * height;
                vertices.Add(new(position, Vector3.Up, default, color.WithAlpha(color.A * MathF.Min(1, strength * 2))));
            }
        }
        return new([.. vertices], [.. indices]);
    }

    Node Shape(string kind, float seconds, Mesh mesh, Material? material = null) =>
        Piece(kind, seconds).Add(new MeshRenderer { Mesh = mesh, Material = material ?? Surfaces.Light() }).Node;

    Effect Flare(Color color, float size, float seconds, Texture? texture, float roll = 0)
    {
        var piece = Piece("Flare", _lap ?? seconds);
        piece.Add(
            new Billboard
            {
                Material = Tinted(color, texture ?? EffectTextures.Dot),
                Size = new(size),
                Roll = roll,
            }
        );
        return _lap is { } lap
            ? Animate(piece, lap, Throb)
            : Animate(piece, seconds, FadeOut, time => new(0.6f + 0.4f * Ease.Snap(time)));
    }
}
