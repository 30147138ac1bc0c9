/*
 * Builds the effects that are not tied to one hero and publishes them under the constant names.
 * Other recipes put the same constants into their hit, end and start fields, so a constant is both
 * the key an effect is stored under and the reference to it. Change a name through its constant,
 * and both sides stay in step.
 */
namespace Dronefall.Art;

/// <summary>The effects of hits, arrivals and deaths that any figure may name.</summary>
public sealed class CommonEffects : IRecipe
{
    /// <summary>
    /// These must stay compile-time constants, because the hero recipes build constants of their
    /// own from them, as GhostEffects does with HitEnergy.
    /// </summary>
    public const string HitSpark = "Hit_Spark";
    public const string HitEnergy = "Hit_Energy";
    public const string HitEnemy = "Hit_Enemy";
    public const string HitHeavy = "Hit_Heavy";
    public const string SmallBlast = "Blast_Small";
    public const string LargeBlast = "Blast_Large";
    public const string FriendArrival = "Arrive_Friend";
    public const string EnemyArrival = "Arrive_Enemy";
    public const string Dust = "Dust";
    public const string Landing = "Landing";
    public const string Heal = "Heal";

    static readonly Color Fire = Color.Hex(0xFF9A3C);
    static readonly Color Cyan = Color.Hex(0x35D0FF);
    static readonly Color Red = Color.Hex(0xFF4050);
    static readonly Color Green = Color.Hex(0x4FE39A);
    static readonly Color Grit = Color.Hex(0x9AA4B8, 0.4f);

    public void Build(ContentOutput output)
    {
        // The chains run while the array is being made, and publishing starts only after the last
        // one, in array order.
        Effect[] effects =
        [
            new Effect(HitSpark).Impact(Color.Hex(0xFFC56A), 0.8f),
            new Effect(HitEnergy).Impact(Cyan, 0.8f).Dome(Cyan, 0.55f, 0.2f),
            new Effect(HitEnemy).Impact(Red, 0.7f),
            new Effect(HitHeavy).Impact(Fire, 1.4f).Dome(Fire, 1, 0.22f).Debris(Color.Hex(0x2A2E38), 5),
            new Effect(SmallBlast).Explosion(Fire, 1.1f),
            new Effect(LargeBlast).Explosion(Fire, 3),
            Arrival(FriendArrival, Cyan),
            Arrival(EnemyArrival, Red),
            new Effect(Dust).At(0, 0.15f, 0).Smoke(Grit, 0.7f),
            new Effect(Landing)
                .At(0, 0.1f, 0)
                .Smoke(Grit, 1.5f, 12)
                .Ring(Color.Hex(0xBFE6FF, 0.7f), 2.6f)
                .Debris(Color.Hex(0x394050)),
            new Effect(Heal)
                .At(0, 0.08f, 0)
                .Sigil(Green, 1.1f, 0.9f)
                .Pillar(Green, 0.8f, 2.6f, 0.7f)
                .Motes(Green, 0.8f, rise: 6),
        ];
        Array.ForEach(effects, effect => effect.Publish(output));
    }

    /// <summary>
    /// Friend and enemy arrivals differ only in name and colour, so a change of size or timing here
    /// alters both. The one position set at the start holds for all four pieces.
    /// </summary>
    static Effect Arrival(string name, Color color) =>
        new Effect(name)
            .At(0, 0.08f, 0)
            .Sigil(color, 1.3f, 0.9f)
            .Pillar(color, 0.9f, 6, 0.6f)
            .Ring(color, 2, 0.5f)
            .Motes(color, 0.9f, 0.3f, 7);
}
