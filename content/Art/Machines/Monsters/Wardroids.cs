/*
 * Publishes a walking bruiser and a walking gun turret, each in a plain make and once more for
 * every elite band that fields it. One class serves both makes: the optional band goes to the base
 * constructor, and IsElite then decides on extra parts and, for the turret, a heavier burst. The
 * constructors lay out bones and poses, Body dresses the bones, Stir moves them at rest and Arm
 * sets the attack. Bone and muzzle names are plain strings that must agree across those methods.
 */
namespace Dronefall.Art;

/// <summary>The colony's security machines.</summary>
public sealed class Wardroids : IRecipe
{
    public void Build(ContentOutput output)
    {
        // The plain machines come first, then one per band. Fielding is asked by class name, while
        // the constructors pass the base a literal "Brute" or "Sentry". Renaming a class would
        // change the nameof and not the literal, so the two must be kept alike. If Fielding yields
        // no bands, the spread adds nothing and just the plain pair is published.
        foreach (
            var monster in (Monster[])
                [
                    new Brute(),
                    new Sentry(),
                    .. EliteBand.Fielding(nameof(Brute)).Select(band => new Brute(band)),
                    .. EliteBand.Fielding(nameof(Sentry)).Select(band => new Sentry(band)),
                ]
        )
            monster.Publish(output);
    }
}

/// <summary>A riot breaker: all shoulders and fists.</summary>
sealed class Brute : Trooper
{
    public Brute(EliteBand? band = null)
        : base(
            "Brute",
            band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 1.05f,
            height: 2.2f,
            radius: 0.7f,
            crest: new(0, 1, -0.3f)
        )
    {
        Speed = 3.2f;
        // The fist is a child of the arm, yet its position is still given in figure space. It lies
        // (0.16, -0.54, -0.04) from the shoulder, exactly where Body ends the arm's rod, so a
        // change to either pivot needs the same change to the rod.
        Rig.Add("Head", Hull, new(0, 1.85f, 0.3f))
            .Add("Arm_R", Hull, new(0.72f, 1.78f, 0.04f))
            .Add("Fist_R", "Arm_R", new(0.88f, 1.24f, 0));
        AddLegs(new(0.28f, 0.98f, 0), new(0.36f, 0.58f, 0.22f), new(0.4f, 0.14f, -0.04f));
        // This adds to the stance already there instead of starting from Pose.Rest, so whatever
        // else Stand holds is kept and the forearms are merely bent.
        Stand = Stand.TurnBoth("Fist_R", -32);
        // The arms are named singly because they must swing against each other, one by 26 and the
        // other by -26. TurnBoth would pitch the two the same way.
        Swing = Pose.Rest.Turn("Arm_R", 26).Turn("Arm_L", -26);
        Flourish = Pose.Rest.TurnBoth("Arm_R", -20, 0, 50).TurnBoth("Fist_R", -60).Turn("Head", -15);
        Limp = Pose.Rest.TurnBoth("Arm_R", -25, 0, 14).Turn("Head", 30);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Arm_R", 0, 0, 3 * Ease.Wave(phase)).Turn("Head", 0, 10 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.14f);
        s.Box(Colors.Frame, new(0, 0.1f, 0), new(0.46f, 0.5f, 0.38f), 0.07f)
            .Box(Colors.Trim, new(0, -0.1f, 0.2f), new(0.16f, 0.32f, 0.08f), 0.02f, 1.6f)
            .EvenHull(
                Colors.Armor,
                new(0.3f, 0.26f, 0.24f),
                new(0.28f, 0.26f, -0.22f),
                new(0.58f, 0.66f, 0.38f),
                new(0.56f, 0.7f, -0.4f),
                new(0.44f, 0.98f, 0.1f),
                new(0.4f, 1.04f, -0.3f)
            )
            .Eye(Colors, new(0, 0.48f, 0.35f), 0.1f)
            .Vents(Colors, new(0, 0.62f, -0.4f), 0.5f, 0.3f, new(0, 180, 0))
            .Mirrored(() =>
            {
                // Order matters inside the block. These shoulder parts are drawn while the sculpt
                // still stands at the hull, and each On below sends what follows to the arm and
                // then the fist. Placed after them, the exhausts would hang from the fist and move
                // with it.
                s.Box(Colors.Trim, new(0.32f, 0.56f, 0.33f), new(0.24f, 0.14f, 0.08f), 0.02f, angles: new(18, 0, 20))
                    .Rod(Colors.Frame, new(0.26f, 0.8f, -0.36f), new(0.3f, 1.24f, -0.46f), 0.08f)
                    .Ball(Colors.Neon, new(0.3f, 1.24f, -0.46f), 0.06f);
                s.On("Arm_R")
                    .Ball(Colors.Frame, default, 0.21f)
                    .Rod(Colors.Frame, default, new(0.16f, -0.54f, -0.04f), 0.12f);
                s.On("Fist_R")
                    .Axle(Colors, default, 0.13f, 0.3f)
                    .Box(Colors.Armor, new(0, -0.3f, 0), new(0.46f, 0.5f, 0.48f), 0.08f, 0.72f)
                    .Box(Colors.Neon, new(0, -0.56f, 0), new(0.38f, 0.06f, 0.4f))
                    .Box(Colors.Frame, new(0, -0.72f, 0), new(0.42f, 0.28f, 0.44f), 0.07f)
                    .Box(Colors.Trim, new(0.2f, -0.34f, 0), new(0.1f, 0.44f, 0.3f), 0.03f);
            });
        s.On("Head")
            .Box(Colors.Frame, default, new(0.34f, 0.26f, 0.36f), 0.05f)
            .Box(Colors.Armor, new(0, 0.12f, 0.02f), new(0.4f, 0.13f, 0.42f), 0.04f, 0.75f)
            .Box(Colors.Neon, new(0, 0.01f, 0.16f), new(0.3f, 0.06f, 0.08f));
        // The guard is fixed to the arm bone, so it rises with the arm when the fists go up. The
        // elite spikes are drawn inside the same part and therefore stay with it.
        LoosePair(
            "Arm_R",
            new(0.1f, 0.16f, 0),
            guard =>
            {
                guard.Box(Colors.Trim, default, new(0.54f, 0.3f, 0.6f), 0.08f, 0.7f, new(0, 0, -20));
                if (IsElite)
                    guard
                        .Crystal(Colors.Metal, new(0, 0, 0.12f), new(0.25f, 0.55f, 0.2f), 0.09f)
                        .Crystal(Colors.Metal, new(0, 0, -0.12f), new(0.25f, 0.55f, -0.2f), 0.09f);
            }
        );
        // Unlike the spikes, the head's crest is a part of its own, so the whole call is skipped
        // for the plain make and no empty part is added.
        if (IsElite)
            LoosePart(
                "Head",
                new(0, 0.16f, 0),
                crest => crest.Plate(Colors.Neon, 0.05f, 0.02f, (0.24f, 0), (0.3f, 0.36f), (-0.16f, 0.1f), (-0.16f, 0))
            );
    }

    /// <summary>
    /// The arms go from -165 overhead to -72 in front, a sweep of 93 degrees, while the fists open
    /// from -45 to -8. The roll grows from -8 to -24, which draws the two fists inward as they
    /// land.
    /// </summary>
    protected override void Arm() =>
        ArmSmash(
            Leaning(-18).TurnBoth("Arm_R", -165, 0, -8).TurnBoth("Fist_R", -45),
            Leaning(40, drop: 0.22f, forward: 0.2f).TurnBoth("Arm_R", -72, 0, -24).TurnBoth("Fist_R", -8)
        );
}

/// <summary>A gun turret on two bird's legs.</summary>
sealed class Sentry : Trooper
{
    public Sentry(EliteBand? band = null)
        : base(
            "Sentry",
            band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 1.35f,
            height: 1.95f,
            radius: 0.55f,
            crest: new(0, 0.43f, -0.2f)
        )
    {
        Speed = 3;
        Rig.Add("Gun_R", Hull, new(0.52f, 1.45f, 0.05f));
        // The three points run from hip to foot. The middle one lies at z -0.45, well behind the
        // other two, and that backward knee is what gives the bird's legs; the Brute's knee is at
        // 0.22, in front.
        AddLegs(new(0.26f, 1.12f, -0.05f), new(0.36f, 0.72f, -0.45f), new(0.38f, 0.1f, 0.02f));
        Flourish = Pose.Rest.TurnBoth("Gun_R", -40, 12);
        Limp = Pose.Rest.TurnBoth("Gun_R", 40);
    }

    /// <summary>
    /// The guns hang from the hull, so they are carried along as it looks from side to side, and
    /// their own small pitch comes on top.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn(Hull, 0, 9 * Ease.Wave(phase)).TurnBoth("Gun_R", 4 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.1f);
        s.Box(Colors.Frame, new(0, -0.18f, -0.05f), new(0.4f, 0.22f, 0.4f), 0.05f)
            .EvenHull(
                Colors.Armor,
                new(0.28f, -0.1f, 0.3f),
                new(0.3f, -0.1f, -0.36f),
                new(0.38f, 0.16f, 0.3f),
                new(0.38f, 0.2f, -0.44f),
                new(0.2f, 0.4f, 0.14f),
                new(0.22f, 0.42f, -0.3f),
                new(0.18f, 0.2f, 0.52f),
                new(0.14f, -0.04f, 0.48f)
            )
            .Box(Colors.Trim, new(0, 0.4f, -0.08f), new(0.18f, 0.06f, 0.5f), 0.02f)
            .Box(Colors.Trim, new(0, 0.27f, 0.44f), new(0.42f, 0.06f, 0.3f), 0.02f, angles: new(18, 0, 0))
            .Eye(Colors, new(0, 0.08f, 0.51f), 0.1f)
            .Vents(Colors, new(0, 0.1f, -0.42f), 0.4f, 0.22f, new(0, 180, 0))
            .Mirrored(() =>
                s.On("Gun_R")
                    .Axle(Colors, new(-0.1f, 0, 0), 0.1f, 0.2f)
                    .Box(Colors.Trim, new(0.04f, 0, 0), new(0.2f, 0.26f, 0.56f), 0.05f)
                    .Box(Colors.Neon, new(0.14f, 0, 0), new(0.02f, 0.05f, 0.34f))
                    .Barrel(Colors, new(0.04f, 0, 0.2f), 0.66f, 0.05f)
            );
        // The barrel starts at z 0.2 and is 0.66 long, which puts its tip at 0.86 and this point
        // 0.04 past it. If the barrel's length changes, move the point too, or shots will start
        // inside the gun or away from it.
        BothSides("Gun_R", (bone, side) => Figure.Point(Muzzle + bone[^2..], new(0.04f * side, 0, 0.9f), bone));
        LoosePart(
            Hull,
            new(0.18f, 0.4f, -0.28f),
            aerial =>
                aerial
                    .Rod(Colors.Metal, default, new(0, 0.5f, -0.1f), 0.02f, 0.01f)
                    .Ball(Colors.Neon, new(0, 0.5f, -0.1f), 0.04f)
        );
        // The plain make has no pods at all; its aerial above is fitted to both makes.
        if (IsElite)
            LoosePair(Hull, new(0.36f, 0.52f, -0.16f), pod => pod.Pod(Colors, default, 0.3f));
    }

    protected override void Arm()
    {
        // Both poses share this crouch, so the body does not bob between aim and kick. The burst
        // takes 6 for an elite and 2 otherwise, with the same bolt and spacing, so the makes
        // differ here in that number alone.
        var aim = Leaning(0, drop: 0.14f);
        ArmBurst(
            aim,
            aim.Turn(Hull, -5).Move("Gun_R", 0, 0, -0.16f).Move("Gun_L", 0, 0, -0.16f),
            Bolt("Bolt", 0.26f, 17),
            IsElite ? 6 : 2,
            0.16f,
            "Shot_Rifle",
            "Muzzle_R",
            "Muzzle_L"
        );
    }
}
