/*
 * Builds an engineer's cannon motions as timed chains on a Motion. The Postures stack: Braced
 * grows from Ready, and Skyward and Slammed from Braced, so a change to Ready moves them too.
 * AddAttacks composes the named clips from the private helpers: Charge braces and leans in, Kick
 * adds muzzle effects and recoil, and Blast joins the two. Special and Flourish instead extend a
 * Motion handed to them and return it without Recover. The chain calls change the Motion in place,
 * which the loops rely on when they drop the result.
 */
namespace Dronefall.Art;

/// <summary>The engineer fires from the hip, and every shot nearly knocks her over.</summary>
public sealed class RoryMotions(Figure figure, Physique body) : HeroMotionSet(figure, body)
{
    static readonly Vector3 Handle = new(-0.04f, 0.04f, 0.18f);
    /// <summary>
    /// An offset from Rest, added to a posture's Pose with a weight. Kick uses 0.95 to 2.4, and
    /// Charge uses small negative weights to lean against the coming shot.
    /// </summary>
    static readonly Pose Recoil = Pose
        .Rest.Spine(-13, 12)
        .Aim(Biped.RightProp, -16)
        .Aim(Biped.Head, -6)
        .Move(Biped.Pelvis, 0, 0, -0.08f);

    protected override Posture Stand =>
        Plain
            .Hips(0.02f, 0, -0.03f)
            .Spine(-5, 6, 3)
            .Look(0, 0, 5)
            .RightFoot(0.23f, 0.04f, toesOut: 16)
            .LeftFoot(0.19f, 0)
            .Right(0.5f, -0.72f, 0.18f)
            .Weapon(76, -75)
            .LeftOnHip();

    protected override Posture Ready =>
        Plain.Stride(0.24f, 0.24f).Hips(0.09f).Spine(4, 45).Right(-0.06f, -0.56f, 0.45f).Weapon(6, -4).Grip(Handle);
    protected override Posture Carry =>
        Plain.Spine(16, 22).Look(2).Right(0.05f, -0.52f, 0.45f).Weapon(-14, -22).Grip(Handle);
    protected override Posture Triumph =>
        Stand
            .Spine(-8, 10, -6)
            .Look(-4, 0, -8)
            .Left(0.4f, 0.85f, 0.2f)
            .LeftFoot(0.2f, -0.2f, 0.25f, 0, 60)
            .Hips(0.01f, 0, 0.08f);

    Posture Braced => Ready.Stride(0.36f, 0.26f).Hips(0.17f, 0.04f).Spine(8, 48).Weapon(0);
    Posture Skyward => Braced.Spine(-14, 40).Look(-32).Right(0.05f, -0.3f, 0.55f).Weapon(-68);
    /// <summary>
    /// Starts from Plain and not from Ready, so it has to set its own Grip.
    /// </summary>
    Posture Hoisted => Plain.Tucked().Spine(-18).Right(-0.1f, 0.6f, 0.45f).Weapon(-70).Grip(Handle);
    Posture Slammed => Braced.Hips(0.3f).Spine(34, 20).Look(20).Right(-0.1f, -0.25f, 0.75f).Weapon(62);

    protected override void AddAttacks()
    {
        // Uses Ready with Weapon(0), the weapon setting that Braced also fires from.
        AddMuzzle(Weapons.CannonMuzzle, Ready.Weapon(0));
        // The force grows as 0.95, 1.2 and 1.45, so each shot of the combo throws her further and
        // takes slightly longer to settle.
        for (var step = 1; step <= 3; step++)
            Recover(
                Kick(
                    Begin($"Attack_{step}").To(0.1f, Braced, Ease.Out).Fire("Rory_Shell", Muzzle),
                    0.7f + 0.25f * step
                ),
                0.35f
            );
        Recover(
            Kick(Charge(Begin("Attack_4"), 0.26f).Fire("Rory_ShellHeavy", Muzzle).Shake().Step(0.5f, 0.15f, 180), 2.2f)
        );

        Recover(Blast(Begin("Skill_1"), "Rory_Scatter"));
        // The weapon begins at -40, and each rocket kicks it to -48 and back in 0.11 seconds, so
        // every launch starts from the same posture.
        var swarm = Begin("Skill_2").To(0.2f, Skyward.Weapon(-40), Ease.Overshoot);
        foreach (var rocket in RoryEffects.Rockets)
            swarm
                .Fire(rocket, Barrel)
                .Effect("Rory_Flash", Barrel)
                .Sound("Rocket")
                .To(0.04f, Skyward.Weapon(-48), Ease.Snap)
                .To(0.07f, Skyward.Weapon(-40));
        Recover(swarm.Hold(0.15f));
        Recover(
            Begin("Skill_3")
                .To(0.12f, Ready.Hips(0.28f))
                .To(0.24f, Hoisted.Air(0.9f), Ease.Out)
                .To(0.11f, Slammed, Ease.In)
                .Effect("Rory_Pulse")
                .Sound("Pulse")
                .Shake(hard: true)
                .To(0.08f, Slammed.Hips(0.36f), Ease.Out)
                .To(0.3f, Slammed)
        );
        // Writes its own kick: the recoil at 1.6 is added to a tucked posture in the air, and the
        // explosion and shake come after the 0.2 second drop.
        Recover(
            Charge(Begin("Skill_4"), 0.6f)
                .Effect("Rory_Meltdown")
                .Effect("Rory_Muzzle", Barrel)
                .Sound("Shot_Cannon")
                .Step(1, 0.3f, 180)
                .To(0.14f, Braced.Tucked(0.6f).Air(0.35f, -22).Pose.Plus(Recoil, 1.6f), Ease.Snap)
                .To(0.2f, Braced.Hips(0.34f), Ease.In)
                .Sound("Explosion_Big")
                .Shake(hard: true)
                .To(0.3f, Braced)
        );
        Recover(Blast(Begin("Finisher"), "Rory_Fan"));
    }

    protected override Motion Special(Motion motion, int step)
    {
        const float shotSeconds = 0.15f;
        motion.To(0.2f, Skyward, Ease.Overshoot).Effect($"Rory_Finale_{step}").Hold(0.1f);
        // Shot 0 counts too, so a barrage of 1.5 seconds rounds to 10 and gives 11 shots, each
        // 0.05 seconds of kick and 0.1 of return.
        for (var shot = 0; shot <= Maths.Round(HeroEffects.BarrageSeconds(step) / shotSeconds); shot++)
            motion
                .Effect("Rory_Flare", Barrel)
                .Sound(shot % 2 == 0 ? "Rocket" : "Explosion")
                .To(shotSeconds / 3, Skyward.Hips(0.26f), Ease.Snap)
                .To(shotSeconds * 2 / 3, Skyward);
        return motion.To(0.15f, Triumph, Ease.Out).Sound("Explosion_Big").Shake(hard: true).Hold(0.4f);
    }

    protected override Motion Flourish(Motion motion)
    {
        var swinging = Plain.Hips(0.08f).Spine(-14).Right(-0.2f, -0.35f, 0.8f).Weapon(-5).Grip(Handle).Stride(0.05f);
        // Play's time runs from 0 to 1, a full turn. Cut then swaps the 360 degrees for the same
        // posture unturned, or the next To would spin her back.
        return motion
            .To(0.2f, swinging)
            .Sound("Swing_Heavy")
            .Play(0.55f, time => swinging.Air(0, 0, 360 * Ease.Smooth(time)))
            .Cut(swinging)
            .To(0.2f, Skyward, Ease.Out)
            .Effect("Rory_Flare", Barrel)
            .Sound("Rocket")
            .To(0.07f, Skyward.Hips(0.32f), Ease.Snap)
            .To(0.3f, Skyward);
    }

    /// <summary>
    /// The 0.12 seconds of bracing are part of the given seconds, which must therefore be more than
    /// that: 0.3 leaves 0.18 of trembling lean.
    /// </summary>
    Motion Charge(Motion motion, float seconds) =>
        motion
            .Effect("Rory_Charge", Barrel, follows: true)
            .Sound("Charge")
            .To(0.12f, Braced, Ease.Out)
            .Play(seconds - 0.12f, time => Braced.Pose.Plus(Recoil, -0.3f * time + 0.06f * Ease.Wave(time * 4)));

    /// <summary>
    /// Fires nothing itself, so callers add the shell or fan first. It ends in Braced; a force of
    /// 2.4 takes 0.07 + 0.3 seconds.
    /// </summary>
    Motion Kick(Motion motion, float force) =>
        motion
            .Effect("Rory_Muzzle", Barrel)
            .Sound("Shot_Cannon")
            .To(0.07f, Braced.Pose.Plus(Recoil, force), Ease.Snap)
            .To(0.18f + 0.05f * force, Braced);

    Motion Blast(Motion motion, string fan) =>
        Kick(Charge(motion, 0.3f).Effect(fan).Shake(hard: true).Step(0.8f, 0.2f, 180), 2.4f);
}
