/*
 * Supplies the attacks' building blocks: projectiles, charges, ground blasts and a repeated firing
 * motion. Those that take a role create their effect with NewEffect, which scales it by Size and
 * lists it for publishing. Those that take an Effect add to one the caller has already made and
 * perhaps placed. Volley joins the two sides, by putting shots and recoil into a motion.
 */
namespace Dronefall.Art;

public abstract partial class Machine
{
    /// <summary>
    /// Colour of rocket exhaust, the same whatever the machine's own Light is.
    /// </summary>
    protected static readonly Color Fire = Color.Hex(0xFF9A3C);

    /// <summary>
    /// Overriding this changes Harm and Bolt together. Rockets keep their own blast.
    /// </summary>
    protected virtual string HitEffect => CommonEffects.HitEnemy;

    protected HarmNote Harm(float push = 0, bool shakes = false) =>
        new()
        {
            HitEffect = HitEffect,
            Push = push,
            Shakes = shakes,
        };

    /// <summary>A ball of light that flies to where its target stood when it was fired.</summary>
    protected Effect Bolt(string role, float size, float speed, Vector2 arc = default) =>
        NewEffect(role)
            .Bullet(
                0.25f,
                new()
                {
                    Speed = speed,
                    Homes = true,
                    Arc = arc,
                    HitEffect = HitEffect,
                    EndEffect = CommonEffects.HitSpark,
                }
            )
            .Glow(Light, size * 2.4f)
            .Tracer(Light, size * 3.5f, size)
            .Wake(Light, size * 0.6f);

    /// <summary>
    /// The same blast serves as HitEffect and EndEffect, so the rocket bursts whether or not it
    /// hits.
    /// </summary>
    protected Effect Rocket(string role, Vector2 arc) =>
        WithRocketBody(
            NewEffect(role)
                .Bullet(
                    0.3f,
                    new()
                    {
                        Speed = 16,
                        Homes = true,
                        Arc = arc,
                        HitEffect = CommonEffects.SmallBlast,
                        EndEffect = CommonEffects.SmallBlast,
                    }
                ),
            0.5f
        );

    /// <summary>
    /// Can dress any effect as a rocket. Length scales the body, the glow and the wake alike.
    /// </summary>
    protected Effect WithRocketBody(Effect effect, float length)
    {
        effect.Solid(
            0,
            s =>
            {
                // Drawn about one unit long and scaled by length: at 0.5 it runs from -0.25 at the
                // tail to 0.275 at the tip.
                using (s.At(default, default, length))
                    s.Rod(Colors.Metal, new(0, 0, -0.5f), new(0, 0, 0.2f), 0.14f)
                        .Rod(Colors.Neon, new(0, 0, 0.2f), new(0, 0, 0.55f), 0.14f, 0)
                        .Box(Colors.Trim, new(0, 0, -0.4f), new(0.55f, 0.03f, 0.2f))
                        .Box(Colors.Trim, new(0, 0, -0.4f), new(0.03f, 0.55f, 0.2f));
            }
        );
        // Moves to the tail, where the rod above starts at -0.5 of the length, so that glow and
        // wake come from there. It must follow Solid, or the body would be shifted as well.
        return effect.At(0, 0, -length / 2).Glow(Fire, length * 1.8f).Wake(Fire, length * 0.4f, 0.35f);
    }

    /// <summary>
    /// The flash starts at 60% of the time and lasts the other 40%, so it ends with the charge: for
    /// 1 second, from 0.6 to 1.
    /// </summary>
    protected Effect Charge(string role, float size, float seconds) =>
        NewEffect(role)
            .Gather(Light, size, seconds)
            .Glow(Light, size * 1.4f, seconds)
            .After(seconds * 0.6f)
            .Flash(Light, size * 2, seconds * 0.4f);

    /// <summary>A shock wave along the ground, from wherever the effect has been placed.</summary>
    protected Effect Shockwave(Effect effect, float radius) =>
        effect
            .Ring(Light, radius * 1.1f, 0.45f)
            .Pillar(Light.WithAlpha(0.6f), radius * 0.8f, radius * 0.6f, 0.3f)
            .Flash(Light, radius * 1.6f)
            .Smoke(Color.Hex(0x7A8090, 0.45f), radius * 0.6f, 10)
            .Sparks(Light, 20, radius * 5)
            .Debris(Color.Hex(0x394050), 12, 9)
            .Harm(radius, Harm(push: 1, shakes: true));

    /// <summary>A lance of light from above, on wherever the effect is played, after a delay.</summary>
    protected Effect Smite(Effect effect, float radius, float delay) =>
        effect
            .After(delay)
            .At(0, 0.1f, 0)
            .Pillar(Light, radius * 0.6f, 12, 0.45f)
            .Explosion(Light, radius * 0.8f)
            .Harm(radius, Harm(shakes: true));

    /// <summary>Kicks back from each shot, taking the muzzles in turn.</summary>
    protected Motion Volley(
        Motion motion,
        Pose aim,
        Pose kick,
        Effect bullet,
        int shots,
        float interval,
        string sound,
        params string[] muzzles
    )
    {
        // Made once, outside the loop, so that all shots share one effect named after the motion.
        var flash = NewEffect(motion.Notes.Key + "_Flash").MuzzleFlash(Light, 0.8f);
        return motion.Repeat(
            shots,
            (_, shot) =>
            {
                // Wraps round the list: five shots from two muzzles use 0, 1, 0, 1, 0. At least
                // one muzzle is needed, as the remainder by zero throws.
                string muzzle = muzzles[shot % muzzles.Length];
                // Kick and return add up to exactly one interval, which is what spaces the shots.
                // At 0.2 they take 0.06 and 0.14 seconds, and four shots take 0.8. The last one
                // ends in aim.
                motion
                    .Fires(bullet, muzzle)
                    .Shows(flash, muzzle)
                    .Sound(sound)
                    .To(interval * 0.3f, kick, Ease.Snap)
                    .To(interval * 0.7f, aim);
            }
        );
    }
}
