/*
 * Builds the effects that a map shows and publishes them under the names declared here. Build
 * sends the two gate fields to the effects' bundle and the rest to the library shelf. Most are
 * chains on an Effect, where At and After set the place and the delay of the parts that follow,
 * and moving parts get their curves through Animate. Those curves take time as a fraction of the
 * lap, so a curve that ends as it began repeats without a jump.
 */
namespace Dronefall.Art;

/// <summary>What glows and moves on a map: gates, the beacon that leads on, vents and pick-ups.</summary>
public sealed class MapEffects : IRecipe
{
    public const string Gate = "Gate_Field";
    public const string AlarmGate = "Gate_Alarm";
    public const string Beacon = "Map_Beacon";
    public const string Trail = "Map_Trail";

    /// <summary>The stretch of the way to a beacon that one copy of the trail takes.</summary>
    public const float TrailStep = 3.6f;
    public const string VentFire = "Map_VentFire";
    public const string PickUp = "Map_PickUp";
    public const string PickUpTaken = "Map_PickUpTaken";
    public const string Warp = "Map_Warp";
    public const string Spikes = "Map_Spikes";
    public const string TurretBolt = "Map_TurretBolt";

    static readonly Color Cyan = Color.Hex(0x35D0FF);
    static readonly Color Amber = Color.Hex(0xFFB23E);
    static readonly Color Green = Color.Hex(0x4FE39A);
    static readonly Color Red = Color.Hex(0xFF4050);
    static readonly Color Violet = Color.Hex(0xB078FF);

    public void Build(ContentOutput output)
    {
        Field(Gate, Amber).Publish(output, Effect.Bundle);
        Field(AlarmGate, Red).Publish(output, Effect.Bundle);
        Effect[] parts =
        [
            MakeBeacon(),
            MakeTrail(),
            MakeVentFire(),
            MakePickUp(),
            MakeSpikes(),
            new Effect(PickUpTaken).At(0, 1, 0).Flash(Green, 3).Sparks(Green).At(0, 0.1f, 0).Ring(Green, 2.5f),
            new Effect(Warp).Lasting(2).At(0, 0.08f, 0).Sigil(Violet, 2, 2).Aura(Violet, 1.6f),
            new Effect(TurretBolt)
                .Bullet(0.35f, new() { Speed = 9, HitEffect = CommonEffects.HitEnemy })
                .Tracer(Red, 1.6f, 0.6f)
                .Wake(Red, 0.3f),
        ];
        Array.ForEach(parts, part => part.Publish(output, Shelf.Library));
    }

    static Effect Field(string name, Color color)
    {
        // Of the veil's width a second, so that the field is seen to hum.
        const float veilDrift = 0.06f;
        const int beams = 5;
        var effect = new Effect(name).Lasting(2);
        // Sixteen stripes across the width that fade to nothing as Y nears 1: halfway, the alpha
        // is 0.25 * 0.8 = 0.2 in a stripe and 0.1 between.
        var stripes = Texture.Paint(
            128,
            64,
            at => Color.White.WithAlpha((1 - at.Y) * (1 - at.Y) * (at.X * 16 % 1 < 0.12f ? 0.8f : 0.4f))
        );
        // The scroll runs past the texture's edge, so it must wrap, and a whole number of stripes
        // hides the seam. At 0.06 widths a second, nearly one stripe passes each second.
        stripes.Repeat = true;
        var veil = new Material(Shaders.Additive) { MainTexture = stripes };
        // From post to post, and a little lower than they stand.
        const float reach = Theme.GatePostOffset - 0.45f;
        const float height = Theme.GatePostHeight - 0.1f;
        // The two vectors are half extents: centred at half its height, the veil stands on the
        // floor. The beams take 2 * reach to span the same width.
        var sheet = new MeshBuilder { Color = color }
            .Rectangle(new(0, height / 2, 0), new(reach, 0, 0), new(0, height / 2, 0))
            .Build("Veil");
        effect.Animate(
            effect
                .Piece("Veil", 2)
                .Add(new MeshRenderer { Mesh = sheet, Material = veil })
                .Node.Add(new ScrollNote { Rate = new(veilDrift, 0) })
                .Node,
            2,
            time => 0.85f + 0.15f * Ease.Wave(time)
        );
        for (int i = 0; i < beams; i++)
        {
            // Declared inside the loop so that each beam's curve keeps its own value, from 0 to
            // 0.8 in steps of 0.2, which staggers the pulse. Without the cast, integer division
            // would give 0 for all.
            float phase = (float)i / beams;
            var beam = effect.At(0, 0.45f + (height - 0.75f) / (beams - 1) * i, 0).Piece("Beam", 2);
            beam.Add(
                new MeshRenderer
                {
                    Mesh = new Sculpt().Box(color, default, new(2 * reach, 0.06f, 0.06f)).Build("Beam"),
                    Material = Surfaces.Light(),
                }
            );
            effect.Animate(beam, 2, time => 0.7f + 0.3f * Ease.Wave(time - phase));
        }
        return effect;
    }

    static Effect MakeBeacon()
    {
        var effect = new Effect(Beacon)
            .Lasting(1.5f)
            .At(0, 0.08f, 0)
            .Sigil(Cyan, 1.8f, 1.5f)
            .Ring(Cyan, 3, 1.5f)
            .Aura(Cyan, 1.2f);
        var arrow = effect.Solid(
            1.5f,
            s =>
                s.Loft(
                    Paint.Neon(Cyan),
                    4,
                    new(0, 0, 0),
                    new(0.8f, 0.55f, 0.55f),
                    new(0.8f, 0.22f, 0.22f),
                    new(1.4f, 0.22f, 0.22f)
                )
        );
        // A quarter turn brings the four-sided arrow back to the same outline, so the lap restarts
        // unseen; another number of sides needs another angle.
        return effect.Animate(
            arrow,
            1.5f,
            _ => 1,
            angles: time => new(0, 90 * time, 0),
            position: time => new(0, 1.9f + 0.3f * Ease.Wave(time), 0)
        );
    }

    /// <summary>
    /// Chevrons on the floor that point the way to the beacon, lit one after another towards it, so that the way runs
    /// on when copies of it are laid end to end.
    /// </summary>
    static Effect MakeTrail()
    {
        const int marks = 3;
        const float lap = 1.2f;
        var effect = new Effect(Trail).Lasting(lap);
        var chevron = new Sculpt();
        var paint = Paint.Neon(Cyan);
        // Only the half at positive X is drawn; Mirrored adds the other. The tip lies towards +Z,
        // so a copy has to be laid with +Z towards the beacon.
        chevron.Mirrored(() =>
            chevron.Face(
                paint,
                Vector3.Up,
                new(0, 0, 0.35f),
                new(0.7f, 0, -0.3f),
                new(0.7f, 0, -0.62f),
                new(0, 0, 0.03f)
            )
        );
        var mesh = chevron.Build("Chevron");
        for (int i = 0; i < marks; i++)
        {
            float phase = (float)i / marks;
            // Each mark sits in the middle of its third: -1.2, 0 and 1.2 for a step of 3.6. The
            // next copy's first mark then follows 1.2 after the last, so the spacing holds across
            // copies.
            var mark = effect.At(0, 0.04f, TrailStep * (phase + 0.5f / marks - 0.5f)).Piece("Chevron", lap);
            mark.Add(new MeshRenderer { Mesh = mesh, Material = Surfaces.Light() });
            // Marks farther along lag behind, so the light runs forward. The maximum cuts off the
            // wave's negative part, and a mark rests at 0.3.
            effect.Animate(mark, lap, time => 0.3f + 0.7f * MathF.Max(0, Ease.Wave(time - phase + 0.25f)));
        }
        return effect;
    }

    /// <summary>It glows as a warning before it erupts.</summary>
    static Effect MakeVentFire()
    {
        // Both delays count from the effect's start: the sigil warns from 1.6 for 1.2 seconds and
        // ends at 2.8, just as the pillar bursts out. Change these numbers together.
        var effect = new Effect(VentFire)
            .Lasting(4)
            .At(0, 0.1f, 0)
            .After(1.6f)
            .Sigil(Red, 1.9f, 1.2f)
            .After(2.8f)
            .Pillar(Amber, 1.3f, 4.5f, 0.7f);
        return effect.At(0, 1, 0).Harm(new Vector3(2.6f, 2, 2.6f), new() { HitEffect = CommonEffects.HitEnemy });
    }

    static Effect MakePickUp()
    {
        var effect = new Effect(PickUp).Lasting(3).At(0, 0.08f, 0).Sigil(Green, 1.1f, 3).Aura(Green, 0.6f, 2);
        var kit = effect.Solid(
            3,
            s =>
                s.Box(0x2C3C4C, default, new(0.7f), 0.1f)
                    .Around(
                        2,
                        () =>
                        {
                            // At 0.74 the bars are longer than the kit's 0.7, so the crosses stand
                            // 0.02 proud of its faces instead of lying in the same plane.
                            s.Box(Paint.Neon(Green), default, new(0.44f, 0.14f, 0.74f))
                                .Box(Paint.Neon(Green), default, new(0.14f, 0.44f, 0.74f));
                            s.Box(Paint.Neon(Green), default, new(0.74f, 0.14f, 0.44f))
                                .Box(Paint.Neon(Green), default, new(0.74f, 0.44f, 0.14f));
                        }
                    )
        );
        return effect.Animate(
            kit,
            3,
            _ => 1,
            angles: time => new(0, 360 * time, 0),
            position: time => new(0, 1.1f + 0.12f * Ease.Wave(time * 2), 0)
        );
    }

    static Effect MakeSpikes()
    {
        var effect = new Effect(Spikes).Lasting(2.4f);
        var blades = effect.Solid(
            2.4f,
            s =>
            {
                // Four by four blades, 0.8 apart and centred: the remainder gives X from -1.2 to
                // 1.2, the integer division gives Z.
                for (int i = 0; i < 16; i++)
                    s.Rod(
                        0xC8D0DC,
                        new(i % 4 * 0.8f - 1.2f, 0, i / 4 * 0.8f - 1.2f),
                        new(i % 4 * 0.8f - 1.2f, 1.2f, i / 4 * 0.8f - 1.2f),
                        0.2f,
                        0,
                        4
                    );
            }
        );
        // The blades are up from 0.12 to 0.96 seconds of the 2.4. Sunk by 0.95, they still show
        // 0.25 of their 1.2, which marks the spot.
        effect.Animate(blades, 2.4f, _ => 1, position: time => new(0, time is > 0.05f and < 0.4f ? 0 : -0.95f, 0));
        return effect.At(0, 0.6f, 0).Harm(new Vector3(3, 1.2f, 3), new() { HitEffect = CommonEffects.HitEnemy });
    }
}
