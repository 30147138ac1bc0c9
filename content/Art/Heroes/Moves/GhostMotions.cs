/*
 * Supplies one hero's postures and moves to the shared set, whose AddAll runs AddAttacks and
 * Special, and whose entrances, lobby and result motions use Flourish. The postures grow from one
 * another, Plain to Ready to Aiming to Sniping, so a change to an early one reaches the moves
 * built on it. Burst, Snipe, Special and Flourish append to a motion already begun and leave its
 * ending to the caller.
 */
namespace Dronefall.Art;

/// <summary>The scout fights at range, in short bursts, and keeps light on her feet.</summary>
public sealed class GhostMotions(Figure figure, Physique body) : HeroMotionSet(figure, body)
{
    static readonly Vector3 Foregrip = new(-0.035f, -0.05f, 0.22f);
    /// <summary>
    /// A change to add to a pose, not a pose to hold: Plus scales it, so a share of 4 turns the
    /// weapon by 24 degrees and moves the pelvis back by 0.12.
    /// </summary>
    static readonly Pose Recoil = Pose.Rest.Spine(-6, 7).Aim(Biped.RightProp, -6).Move(Biped.Pelvis, 0, 0, -0.03f);

    protected override Posture Stand =>
        Plain
            .Hips(0.015f, 0, 0.035f)
            .Spine(-3, -8, 5)
            .Look(2, 0, -3)
            .RightFoot(0.1f, -0.02f)
            .LeftFoot(0.18f, 0.12f, toesOut: 22)
            .Right(0.26f, -0.86f, 0.16f)
            .Weapon(48, 62)
            .LeftOnHip();

    protected override Posture Ready =>
        Plain.Stride(0.22f).Hips(0.07f).Spine(8, 30).Right(-0.22f, -0.5f, 0.42f).Weapon(18, -22).Grip(Foregrip);
    protected override Posture Carry =>
        Plain.Spine(20, 12).Look(4).Right(-0.15f, -0.5f, 0.4f).Weapon(12, -52).Grip(Foregrip);
    protected override Posture Triumph =>
        Stand.Spine(-5, 8, 6).Look(3, -12, -5).Right(0.32f, -0.22f, 0.36f).Weapon(-128, -35);

    /// <summary>
    /// Built on Ready without calling Left, which would let go of the weapon, so the left hand
    /// keeps its grip.
    /// </summary>
    Posture Aiming => Ready.Stride(0.28f).Hips(0.09f).Spine(5, 42).Look(5, 0, -7).Right(-0.4f, -0.2f, 0.46f).Weapon(0);
    Posture Sniping => Aiming.Kneeling();

    protected override void AddAttacks()
    {
        // Muzzle is measured once, in this standing aim, and stays there while the stance drops or
        // recoils; Barrel follows the weapon.
        AddMuzzle(Weapons.RifleMuzzle, Aiming);
        Recover(Burst(Begin("Attack_1", Aiming), Aiming, 2).Hold(0.08f), 0.4f);
        Recover(Burst(Begin("Attack_2", Aiming), Aiming.Stride(0.34f, 0.26f).Hips(0.16f), 2).Hold(0.08f), 0.4f);
        // Three shots take 0.06 + 3 * 0.11 = 0.39 s, and the hold makes it 0.47 s before the next
        // move may cut in.
        Recover(Burst(Begin("Attack_3", Aiming), Aiming.Stride(0.42f, 0.26f).Hips(0.24f), 3).Hold(0.08f), 0.4f);
        Recover(
            Begin("Attack_4", Aiming)
                .Effect("Ghost_Charge", Barrel, follows: true)
                .To(0.2f, Aiming.Hips(0.16f, 0.06f))
                .Fire("Ghost_Slug", Muzzle)
                .Effect("Ghost_MuzzleHeavy", Barrel)
                .Sound("Shot_Laser")
                .Shake()
                .To(0.09f, Aiming.Pose.Plus(Recoil, 4), Ease.Snap)
                .To(0.24f, Aiming)
        );

        Recover(Snipe(Begin("Skill_1"), "Ghost_Pierce"));
        var lobbing = Aiming.Spine(-10, 42).Weapon(-28).Look(-12);
        var volley = Begin("Skill_2").To(0.18f, lobbing, Ease.Overshoot);
        foreach (var grenade in GhostEffects.Grenades)
            volley
                .Fire(grenade, Muzzle)
                .Effect("Ghost_Muzzle", Barrel)
                .Sound("Rocket")
                .To(0.05f, lobbing.Pose.Plus(Recoil, 2), Ease.Snap)
                .To(0.11f, lobbing);
        Recover(volley.Hold(0.1f));

        var whirling = Plain
            .Stride(0.1f, 0.26f)
            .Hips(0.16f)
            .Spine(4, -10)
            .Right(0.85f, -0.15f, 0.3f)
            .Weapon(0, 70)
            .Left(0.85f, -0.1f, -0.1f);
        // The hop is zero at both ends of the sine. The spin ends on two whole turns, so the cut
        // to the unturned pose matches it and leaves the next blend no turns to unwind.
        Recover(
            Begin("Skill_3")
                .To(0.16f, whirling.Spine(12, 50), Ease.Out)
                .Effect("Ghost_Sweep")
                .Sound("Pulse")
                .Play(0.66f, time => whirling.Air(0.18f * MathF.Sin(time * MathF.PI), 0, -720 * Ease.Out(time)))
                .Cut(whirling)
                .Hold(0.08f)
        );

        var signal = Stand.Stride(0.2f).Spine(-10, 20).Look(-28).Left(0.1f, 0.95f, 0.2f);
        // The marker leaves at 0.25 + 0.2 + 0.13 = 0.58 s, and the blast sounds at 0.9 s, after
        // the recoil and the return to the aim.
        Recover(
            Begin("Skill_4")
                .To(0.25f, signal, Ease.Overshoot)
                .Effect("Ghost_Charge", Biped.LeftProp, follows: true)
                .Sound("Charge")
                .Hold(0.2f)
                .To(0.13f, Aiming, Ease.Out)
                .Fire("Ghost_Marker", Muzzle)
                .Effect("Ghost_MuzzleHeavy", Barrel)
                .Sound("Shot_Laser")
                .To(0.07f, Aiming.Pose.Plus(Recoil, 2), Ease.Snap)
                .To(0.25f, Aiming)
                .Sound("Explosion_Big")
                .Shake(hard: true)
                .Hold(0.15f)
        );
        Recover(Snipe(Begin("Finisher"), "Ghost_Rail"));
    }

    protected override Motion Special(Motion motion, int step)
    {
        var aloft = Plain.Tucked(0.7f).Spine(-8).Look(20).Right(0.8f, -0.3f, 0.3f).Weapon(35, 65).Left(0.9f, 0.1f, 0);
        // Step 1 spins two turns, step 2 three and step 3 four. They must stay whole, and the
        // cut's height must equal 1.2 + 0.2, or the hero jumps at the cut.
        return motion
            .To(0.2f, Ready.Hips(0.32f))
            .Effect($"Ghost_Protocol_{step}")
            .Sound("Teleport")
            .To(0.25f, aloft.Air(1.2f), Ease.Snap)
            .Sound("Shot_Laser")
            .Play(
                HeroEffects.BarrageSeconds(step),
                time => aloft.Air(1.2f + 0.2f * time, 0, -360 * (step + 1) * Ease.Smooth(time))
            )
            .Cut(aloft.Air(1.4f))
            .To(0.15f, Sniping, Ease.In)
            .Sound("Explosion_Big")
            .Shake(hard: true)
            .Hold(0.35f);
    }

    protected override Motion Flourish(Motion motion)
    {
        var twirling = Stand.Right(0.55f, -0.3f, 0.5f).Look(4, 20);
        // The weapon's added 720 degrees are two whole turns, so the cut can drop them unseen.
        return motion
            .Sound("Draw")
            .Play(
                0.65f,
                time =>
                    Stand
                        .Pose.Towards(twirling, Ease.Snap(time))
                        .Plus(Pose.Rest.Aim(Biped.RightProp, 720), Ease.Smooth(time))
            )
            .Cut(twirling)
            .To(0.25f, Aiming, Ease.Overshoot)
            .Hold(0.4f);
    }

    static Motion Burst(Motion motion, Pose stance, int shots)
    {
        motion.To(0.06f, stance, Ease.Out);
        // The chain's result can be dropped because these calls change the motion itself. Each
        // shot settles back into the stance, so recoil does not pile up.
        for (var shot = 0; shot < shots; shot++)
            motion
                .Fire("Ghost_Round", Muzzle)
                .Effect("Ghost_Muzzle", Barrel)
                .Sound("Shot_Rifle")
                .To(0.03f, stance.Plus(Recoil), Ease.Snap)
                .To(0.08f, stance);
        return motion;
    }

    Motion Snipe(Motion motion, string shot) =>
        motion
            .To(0.16f, Sniping, Ease.Out)
            .Effect("Ghost_Charge", Barrel, follows: true)
            .Sound("Charge")
            .Hold(0.3f)
            .Effect(shot, Barrel)
            .Sound("Shot_Laser")
            .Shake(hard: true)
            .To(0.08f, Sniping.Pose.Plus(Recoil, 4), Ease.Snap)
            .To(0.3f, Sniping);
}
