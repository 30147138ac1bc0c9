namespace Dronefall.Art;

/// <summary>What the effects of every hero's moves have in common.</summary>
public abstract class HeroEffects : IRecipe
{
    protected const float Ground = 0.08f;

    /// <summary>A special skill's barrage begins this long after its effect does.</summary>
    const float BarrageDelay = 0.25f;
    const float WaveSeconds = 0.3f;

    /// <summary>The waves of a special skill before its last blow.</summary>
    public static int Waves(int step) => step + 1;

    public static float BarrageSeconds(int step) => Waves(step) * WaveSeconds;

    public void Build(ContentOutput output)
    {
        foreach (var effect in Effects())
            effect.Publish(output);
    }

    protected abstract IEnumerable<Effect> Effects();

    protected static Effect Charge(string name, Color color) =>
        new Effect(name).Turned(90).Gather(color, 0.8f, 0.25f).After(0.1f).Glow(color, 0.9f, 0.3f);

    protected static HarmNote Blow(string hitEffect, bool last = true, float push = 0) =>
        new()
        {
            HitEffect = hitEffect,
            Finishes = last,
            Push = push,
        };

    /// <summary>The three steps of a special skill: strikes all around the hero in waves, then one great blast.</summary>
    /// <param name="strike">Adds one strike at a place on the ground; it also gets the strike's number.</param>
    protected static IEnumerable<Effect> Barrages(
        string name,
        Color color,
        string hitEffect,
        Action<Effect, Vector3, int> strike
    ) =>
        Enumerable
            .Range(1, 3)
            .Select(step =>
            {
                const int strikesInWave = 4;
                const float goldenAngle = 137.5f;
                var (radius, seconds) = (5f + step, BarrageSeconds(step));
                var effect = new Effect($"{name}_{step}")
                    .At(0, Ground, 0)
                    .Sigil(color.WithAlpha(0.6f), radius, seconds + 0.7f);
                for (var i = 0; i < Waves(step) * strikesInWave; i++)
                {
                    effect.After(BarrageDelay + WaveSeconds * i / strikesInWave);
                    strike(
                        effect,
                        Rotations.Yaw(goldenAngle * i) * Vector3.Forward * (radius * (0.35f + 0.25f * (i % 3))),
                        i
                    );
                    if (i % strikesInWave == 0)
                        effect.At(0, 1, 0).Turned(0).Harm(radius, Blow(hitEffect, last: false));
                }
                return effect
                    .After(BarrageDelay + seconds + 0.15f)
                    .Turned(0)
                    .At(0, Ground, 0)
                    .Ring(color, radius * 1.2f, 0.55f)
                    .Ring(Color.White, radius * 0.8f)
                    .Pillar(color.WithAlpha(0.6f), radius * 0.6f, 5)
                    .Sparks(color, 40, 26)
                    .At(0, 1, 0)
                    .Harm(radius, Blow(CommonEffects.HitHeavy));
            });
}
