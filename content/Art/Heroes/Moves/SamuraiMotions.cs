/*
 * Builds a swordfighter's motions from a few key postures: wind-ups (WoundRight, Raised, Sheathed)
 * and the cuts they lead to (CutLeft, CutRight, CutDown). AddAttacks makes the named clips, mostly
 * through two helpers: Cut plays a swing from a wind-up already in the Motion, and DrawCut brings
 * its own wind-up from Sheathed. The combo attacks are linked, as each later one begins in the
 * posture that the cut before it reached. Special and Flourish extend a Motion given to them and
 * return it.
 */
namespace Dronefall.Art;

/// <summary>The duellist winds up, cuts in an instant, and holds the end of each cut.</summary>
public sealed class SamuraiMotions(Figure figure, Physique body) : HeroMotionSet(figure, body)
{
    /// <summary>
    /// Passed to Grip by the postures that hold the sword in both hands: Ready, Raised and CutDown.
    /// The others place the left hand themselves with Left.
    /// </summary>
    static readonly Vector3 Hilt = new(-0.03f, 0, -0.17f);

    protected override Posture Stand =>
        Plain
            .Hips(0.02f)
            .Spine(-2, 10)
            .Look(4)
            .RightFoot(0.2f, -0.05f, toesOut: 22)
            .LeftFoot(0.18f, 0.08f)
            .Right(0.28f, -0.9f, 0.12f)
            .Weapon(38, 48)
            .Left(0.02f, -0.68f, 0.28f);

    protected override Posture Ready =>
        Plain.Stride(0.3f, 0.22f).Hips(0.13f).Spine(10, 22).Right(-0.2f, -0.5f, 0.55f).Weapon(-38, 6).Grip(Hilt);
    protected override Posture Carry =>
        Plain.Spine(28, 8).Look(4).Right(0.45f, -0.72f, -0.35f).Weapon(10, 152).Left(0, -0.66f, 0.25f);
    protected override Posture Triumph => Stand.Spine(-4, 12).Look(5, -10).Right(0.3f, -0.15f, 0.4f).Weapon(-148, 38);

    /// <summary>
    /// The second spine angle goes from 70 here to -62 in CutLeft, so a cut between them swings the
    /// body through 132 degrees. The stride changes sign as well, which swaps the feet.
    /// </summary>
    Posture WoundRight =>
        Plain
            .Stride(0.3f)
            .Hips(0.16f, -0.05f)
            .Spine(4, 70)
            .Right(0.6f, -0.1f, 0.3f)
            .Weapon(-20, 150, -90)
            .Left(-0.2f, -0.3f, 0.6f);
    Posture CutLeft =>
        Plain
            .Stride(-0.44f)
            .Hips(0.23f, 0.1f)
            .Spine(18, -62)
            .Right(-0.3f, -0.25f, 0.88f)
            .Weapon(12, -112, -90)
            .Left(0.6f, -0.5f, -0.3f);
    Posture CutRight =>
        Plain
            .Stride(-0.46f)
            .Hips(0.2f, 0.1f)
            .Spine(12, 42)
            .Right(0.85f, 0.05f, 0.4f)
            .Weapon(-18, 118, 90)
            .Left(0.6f, -0.6f, -0.2f);
    Posture Raised => Plain.Stride(0.2f).Hips(0.04f).Spine(-16, 8).Right(-0.25f, 0.68f, 0.3f).Weapon(-150).Grip(Hilt);
    Posture CutDown =>
        Plain.Stride(-0.48f).Hips(0.3f, 0.1f).Spine(36, -8).Look(12).Right(-0.33f, -0.4f, 0.78f).Weapon(24).Grip(Hilt);
    Posture Sheathed =>
        Plain
            .Stride(-0.4f)
            .Hips(0.3f)
            .Spine(34, -48)
            .Look(8)
            .Right(-0.55f, -0.6f, 0.36f)
            .Weapon(-4, -168, 90)
            .Left(0.05f, -0.7f, 0.1f);

    protected override void AddAttacks()
    {
        Recover(Cut(Begin("Attack_1").To(0.1f, WoundRight, Ease.Out), "Samurai_CutLeft", CutLeft, 0.5f));
        // Begins in CutLeft, where Attack_1's cut ends; change one and the other must follow. The
        // short first move turns the blade's last angle from -90 to 90, the value CutRight needs,
        // before the back cut starts.
        Recover(
            Cut(
                Begin("Attack_2", CutLeft).To(0.09f, CutLeft.Weapon(20, -140, 90), Ease.Out),
                "Samurai_CutRight",
                CutRight,
                0.5f
            )
        );
        // The turn of -360 degrees is part of the blend into CutLeft. The Cut called on the Motion
        // is not the helper below: it puts the unturned CutLeft in place at once, so that what
        // follows does not unwind the spin.
        Recover(
            Begin("Attack_3", CutRight)
                .To(0.08f, WoundRight)
                .Effect("Samurai_CutRound", follows: true)
                .Sound("Swing_Light")
                .Step(0.6f, 0.2f)
                .To(0.26f, CutLeft.Air(0, 0, -360), Ease.Out)
                .Cut(CutLeft)
                .Hold(0.06f)
        );
        Recover(
            Cut(
                    Begin("Attack_4", CutLeft).To(0.2f, Raised.Tucked(0.5f).Air(0.4f), Ease.Out).Sound("Swing_Heavy"),
                    "Samurai_CutDown",
                    CutDown,
                    0.7f
                )
                .Hold(0.14f)
        );

        Recover(DrawCut(Begin("Skill_1"), "Samurai_FlashStep", 5.5f));
        // The wind-up sinks lower than WoundRight's own hips, 0.26 against 0.16, and lasts 0.32
        // seconds while the charge follows the sword. The lunge is short, as the crescent effect
        // is the attack.
        Recover(
            Cut(
                    Begin("Skill_2")
                        .Effect("Samurai_Charge", Biped.RightProp, follows: true)
                        .Sound("Charge")
                        .To(0.32f, WoundRight.Hips(0.26f, -0.1f), Ease.Out)
                        .Sound("Swing_Heavy")
                        .Shake(),
                    "Samurai_Crescent",
                    CutLeft,
                    0.3f
                )
                .Hold(0.2f)
        );

        var whirling = Plain
            .Stride(0.08f, 0.25f)
            .Hips(0.14f)
            .Spine(8)
            .Right(0.92f, -0.15f, 0.2f)
            .Weapon(0, 90, -90)
            .Left(0.8f, -0.2f, 0);
        var storm = Begin("Skill_3").To(0.15f, WoundRight, Ease.Out).Effect("Samurai_Storm", follows: true);
        // The count and length of the turns come from SamuraiEffects, which keeps the body in step
        // with the storm effect. Each turn runs from 0 to -360 degrees, so the next one can start
        // at 0 without a visible jump.
        for (var turn = 0; turn < SamuraiEffects.StormTurns; turn++)
            storm
                .Sound("Swing_Light")
                .Play(SamuraiEffects.StormTurnSeconds, time => whirling.Air(0.08f, 0, -360 * time));
        // Drops the last turn and the small lift before the closing cut, which would otherwise
        // blend back through the whole circle.
        Recover(storm.Cut(whirling).To(0.12f, CutLeft, Ease.Snap).Hold(0.12f));

        // The step of 0.42 seconds nearly matches the leap that follows it, 0.32 up and 0.11 down,
        // so the travel ends about when the blade lands.
        Recover(
            Begin("Skill_4")
                .To(0.15f, Sheathed)
                .Sound("Dash")
                .Effect(CommonEffects.Dust)
                .Step(2, 0.42f)
                .To(0.32f, Raised.Tucked().Air(2.1f, -12), Ease.Out)
                .To(0.11f, CutDown.Kneeling(), Ease.In)
                .Effect("Samurai_Skyfall")
                .Sound("Explosion_Big")
                .Shake(hard: true)
                .Hold(0.45f)
        );
        // The same draw as Skill_1, but with a distance of 0.2 in place of 5.5 it stays almost on
        // the spot.
        Recover(DrawCut(Begin("Finisher"), "Samurai_Cross", 0.2f));
    }

    protected override Motion Special(Motion motion, int step)
    {
        const float cutSeconds = 0.1f;
        Posture[] cuts = [CutRight, CutLeft, Raised, CutDown];
        motion.To(0.2f, Sheathed, Ease.Out).Effect($"Samurai_Thousand_{step}").Sound("Draw").Hold(0.25f);
        // The postures repeat every four cuts, so cut 4 is CutRight again, and 1.2 seconds give 12
        // cuts. The turn is taken from the cut's number instead; its wave moves on by 1.48 in each
        // round, which varies the repeats.
        for (var cut = 0; cut < Maths.Round(HeroEffects.BarrageSeconds(step) / cutSeconds); cut++)
            motion
                .Sound("Swing_Light")
                .To(cutSeconds, cuts[cut % cuts.Length].Air(0.1f, 0, 35 * Ease.Wave(cut * 0.37f)), Ease.Snap);
        return motion.To(0.15f, Sheathed.Kneeling(), Ease.Out).Sound("Explosion_Big").Shake(hard: true).Hold(0.4f);
    }

    protected override Motion Flourish(Motion motion) =>
        motion
            .To(0.22f, WoundRight, Ease.Out)
            .Sound("Swing_Light")
            .Effect("Samurai_Glint")
            .To(0.1f, CutLeft, Ease.Snap)
            .Hold(0.18f)
            .Sound("Swing_Light")
            .To(0.12f, CutRight, Ease.Snap)
            .Hold(0.2f)
            .To(0.3f, Ready.Right(-0.3f, -0.2f, 0.5f).Weapon(-90, 0, 90))
            .Sound("Draw")
            .Hold(0.25f);

    /// <summary>
    /// The caller must have added the wind-up. The swing takes 0.13 seconds, then a further 0.1
    /// lets the body sink a little past the end posture, so the held cut does not freeze.
    /// </summary>
    static Motion Cut(Motion motion, string effect, Posture end, float lunge) =>
        motion
            .Effect(effect, follows: true)
            .Sound("Swing_Light")
            .Step(lunge, 0.12f)
            .To(0.13f, end, Ease.Out)
            .To(0.1f, end.Pose.Plus(Pose.Rest.Spine(3).Move(Biped.Pelvis, 0, -0.02f, 0)));

    /// <summary>
    /// Sheathing and the pause take 0.3 seconds before the effect and the dash begin. The last
    /// posture is CutRight brought lower and further forward, held for 0.38 seconds.
    /// </summary>
    Motion DrawCut(Motion motion, string effect, float distance) =>
        motion
            .To(0.18f, Sheathed, Ease.Out)
            .Sound("Draw")
            .Hold(0.12f)
            .Effect(effect)
            .Sound("Dash")
            .Step(distance, 0.16f, passes: true)
            .To(0.1f, CutRight.Hips(0.34f, 0.1f).Spine(30, 42), Ease.Snap)
            .Shake()
            .Hold(0.38f);
}
