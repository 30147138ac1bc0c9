/*
 * Publishes the looks of the shared buffs. Build calls its local Add once per buff; Add publishes
 * an optional Gain_ flare, then a lasting effect named Prefix plus the buff's name. The root of
 * the lasting effect carries a BuffNote that refers to the start and tick effects by name only, so
 * those names must match published effects: Burn_Tick is published here, while the start effects
 * of Stun and Repair come from CommonEffects.
 */
namespace Dronefall.Art;

/// <summary>Makes its node a buff, whose pieces show for as long as the buff lasts.</summary>
public sealed class BuffNote : Note
{
    public string StartEffect = "";
    public string TickEffect = "";
}

/// <summary>How each of the shared buffs looks on whoever has it.</summary>
public sealed class BuffEffects : IRecipe
{
    public const string Prefix = "Buff_";

    const float Ground = 0.1f;

    static readonly Color Fire = Color.Hex(0xFF7A14);
    static readonly Color Frost = Color.Hex(0x8FDCFF);
    static readonly Color Spark = Color.Hex(0xFFE45E);
    static readonly Color Red = Color.Hex(0xFF3A30);
    static readonly Color Blue = Color.Hex(0x3D9BFF);
    static readonly Color Gold = Color.Hex(0xFFC83E);

    public void Build(ContentOutput output)
    {
        void Add(string name, Color? flare, Action<Effect> look, string start = "", string tick = "")
        {
            // The assignment inside the constructor call replaces whatever start was passed in:
            // Chill has a flare and starts with Gain_Chill, while Stun passes null and keeps
            // CommonEffects.HitSpark.
            if (flare is { } color)
                new Effect(start = $"Gain_{name}")
                    .At(0, Ground, 0)
                    .Ring(color, 1.7f)
                    .Pillar(color, 0.8f, 2.6f)
                    .Publish(output);
            var buff = new Effect(Prefix + name).Lasting().At(0, Ground, 0);
            buff.Root.Add(new BuffNote { StartEffect = start, TickEffect = tick });
            // The look's result is dropped, so it must change this very effect, and must do so
            // before the publish below.
            look(buff);
            buff.Publish(output, "resskill_1.1.1");
        }

        new Effect("Burn_Tick").At(0, 0.9f, 0).Flames(Fire, 0.6f, 6).Publish(output);
        Add("Burn", null, buff => buff.At(0, 0.7f, 0).Particles(Embers()), tick: "Burn_Tick");
        Add("Chill", Frost, buff => buff.Sigil(Frost, 0.9f).At(0, 1.7f, 0).Motes(Frost, 0.6f, rise: -3, rate: 14));
        Add(
            "Stun",
            null,
            buff => buff.At(0, 2.1f, 0).Sigil(Spark, 0.5f).Motes(Spark, 0.5f, rise: 0, rate: 10),
            CommonEffects.HitSpark
        );
        Add("Rage", Red, buff => buff.Aura(Red, rise: 6));
        Add("Barrier", Blue, buff => buff.At(0, 1.1f, 0).Dome(Blue.WithAlpha(0.7f), 1.2f));
        // The empty look adds no pieces, so this buff shows itself only through the Heal effect
        // that its note names.
        Add("Repair", null, _ => { }, CommonEffects.Heal);
        Add("Guard", Gold, buff => buff.Aura(Gold, rise: 2));
    }

    static ParticleEmitter Embers() =>
        new()
        {
            Rate = 36,
            Shape = EmitterShape.Ring,
            Radius = 0.32f,
            StartColor = Fire,
            EndTint = Color.Red,
            Speed = new(0.2f),
            Acceleration = Vector3.Up * 6,
            Lifetime = new(0.4f, 0.6f),
            Size = new(0.35f, 0.6f),
            SizeOverLife = Curve.Linear((0, 0.6f), (0.3f, 1), (1, 0.2f)),
        };
}
