/*
 * Models and animates two figures of the rail shooter, the gun platform and the enemy that flies
 * at it. Each constructor lays out the bones, Shape hangs geometry on them, and Animate or Arm
 * adds clips made of poses; the base classes supply the rest. Bone names tie these steps together,
 * so a renamed bone must change in its rig, shape and poses alike. Cannon is shared with the
 * cockpit, which shows the same guns from behind.
 */
namespace Dronefall.Art;

/// <summary>The Wardens' flying gun platform, as it is seen from outside: when it is boarded, and at the result.</summary>
sealed class AUnit : Machine
{
    const string Turret = "Dummy_Link";

    public AUnit()
        : base("Mon_AUnit", Paintwork.Quantum, hullHeight: 2.2f, height: 3.6f, radius: 1.5f)
    {
        // Bone positions are measured from the figure's base, not from the parent: Gun_R has the
        // same height, 2.2, as the Turret it hangs on. Geometry in Shape is relative to its bone
        // instead.
        Rig.Add(Turret, Hull, new(0, 2.2f, 0))
            .Add("Gun_R", Turret, new(1.45f, 2.2f, 0))
            .Add("Hatch", Hull, new(0, 2.75f, -0.2f))
            .Add("Wing_R", Hull, new(0.6f, 2.8f, -0.8f));
        Flourish = Pose.Rest.TurnBoth("Gun_R", -35, 10).TurnBoth("Wing_R", 0, 0, 18);
    }

    protected override FigureKind Kind => FigureKind.AUnit;
    protected override string Bundle => Monster.MonsterBundle;

    /// <summary>One of its two cannons, from the breech.</summary>
    public static void Cannon(Sculpt s, Paintwork paint)
    {
        s.Box(paint.Armor, new(0, 0, 0.2f), new(0.62f, 0.7f, 1.6f), 0.14f, 0.8f)
            .Box(paint.Trim, new(0, 0.02f, 0.5f), new(0.66f, 0.74f, 0.3f), 0.14f, 0.8f)
            .Vents(paint, new(0, 0.34f, -0.05f), 0.32f, 0.4f, new(-90, 0, 0));
        // Upright lays the sculpt's y axis along the cannon's length, so the barrels run forward
        // from 0.9 to 2.3. They start inside the housing, which ends at 0.2 + 1.6 / 2 = 1, and
        // leave no gap.
        using (s.At(default, Hardware.Upright))
            s.Around(3, () => s.Rod(paint.Metal, new(0, 0.9f, 0.14f), new(0, 2.3f, 0.14f), 0.075f))
                .Torus(paint.Frame, new(0, 2.1f, 0), 0.2f, 0.08f, 8)
                .Torus(paint.Neon, new(0, 1.4f, 0), 0.22f, 0.04f, 8);
    }

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .EvenHull(
                Colors.Armor,
                new(0.95f, 0.5f, -0.9f),
                new(1, 0.3f, 0.4f),
                new(0.35f, -0.1f, 1.8f),
                new(0.25f, -0.45f, 1.6f),
                new(0.6f, -0.75f, 0.3f),
                new(0.6f, -0.6f, -0.9f)
            )
            .Box(Colors.Trim, new(0, 0.3f, -1), new(1.4f, 1.1f, 0.7f), 0.15f, 0.8f)
            .Eye(Colors, new(0, -0.28f, 1.72f), 0.13f)
            .Mirrored(() =>
            {
                s.Rod(Colors.Armor, new(0.6f, -0.5f, 0), new(0.85f, -1.2f, -0.3f), 0.42f, 0.3f)
                    .Jet(Colors, new(0.9f, -1.35f, -0.36f), new(0.1f, -0.7f, -0.2f), 0.26f)
                    .Jet(Colors, new(0.4f, 0.3f, -1.5f), new(0, 0, -0.8f), 0.25f);
                // On sends the pieces after it to the named bone, so the legs and jets that belong
                // to the hull come before this call.
                s.On("Wing_R")
                    .Wing(Colors.Trim, default, 35, 0.14f, (0.5f, 0), (-0.3f, 1.7f), (-0.8f, 1.9f), (-0.4f, 0));
                Cannon(s.On("Gun_R").Axle(Colors, new(-0.4f, 0, 0), 0.3f, 0.5f), Colors);
            });
        s.On("Hatch")
            .EvenHull(
                Paint.Neon(0x1E88C8),
                new(0.55f, -0.15f, 0),
                new(0.35f, 0.4f, 0.1f),
                new(0.3f, 0.25f, 0.8f),
                new(0.55f, -0.3f, 0.8f),
                new(0.22f, -0.5f, 1.6f)
            )
            .Box(Colors.Armor, new(0, 0.2f, -0.05f), new(1, 0.6f, 0.4f), 0.1f, 0.75f);
    }

    protected override void Animate()
    {
        // The hatch is open only in this pose. Stand does not turn it, so the first move to Stand
        // also closes it, in 0.3 seconds.
        var open = Crouched.Turn("Hatch", -65);
        AddBearing();
        Figure
            .Motion("OnBoard", open)
            .Hold(0.85f)
            .Sound("Door")
            .To(0.3f, Stand, Ease.In)
            .Sound("Charge")
            .To(0.4f, Reared, Ease.Overshoot)
            .To(0.3f, Stand);
        // The hatch is turned again here because Flourish leaves it shut; Stay then keeps the last
        // pose.
        Drop("Aunit_InGameResult", CommonEffects.FriendArrival, 0.5f)
            .To(0.5f, Stand.Plus(Flourish).Turn("Hatch", -65), Ease.Overshoot)
            .Hold(1.3f)
            .Stay();
    }

    /// <summary>It fights as its <see cref="AUnitArt">cockpit</see>.</summary>
    protected override void Arm() { }
}

/// <summary>What flies down the trench at the A-unit: a barbed warhead on a whipping tail. Its clips carry it all the way.</summary>
sealed class Dart : Monster
{
    const string Head = "B_Sperm_Head";

    /// <summary>From the spawner, which stands 80 units ahead, to just behind the gunner.</summary>
    const float Flight = 84;

    public Dart()
        : base("Dart", FigureKind.Monster, Paintwork.ShardElite, hullHeight: 1.2f, height: 2.4f, radius: 1.2f) =>
        Rig.Add(Head, Hull, new(0, 1.2f, 0))
            .Add("Tail0", Hull, new(0, 1.2f, -0.9f))
            .Add("Tail1", "Tail0", new(0, 1.2f, -2.1f));

    /// <summary>
    /// Tail1 hangs on Tail0 and adds its own swing to it, 0.2 of a phase late, so the bend runs
    /// down the tail like a whip.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Tail0", 0, 22 * Ease.Wave(phase)).Turn("Tail1", 0, 35 * Ease.Wave(phase - 0.2f));

    protected override void Shape(Sculpt s)
    {
        s.On(Head)
            .Ball(Colors.Frame, default, new Vector3(0.75f, 0.75f, 0.95f), 10)
            .Eye(Colors, new(0, 0, 0.88f), 0.4f);
        // With y laid along the flight, each barb starts near the nose at radius 0.5 and sweeps
        // back to 1.35.
        using (s.At(default, Hardware.Upright))
            s.Around(
                5,
                () =>
                    s.Crystal(Colors.Armor, new(0, 1.1f, 0.5f), new(0, -1.1f, 1.35f), 0.32f)
                        .Crystal(Colors.Neon, new(0, -0.6f, 1.15f), new(0, -1.5f, 1.8f), 0.13f)
            );
        // This piece reaches back to -1.5 while the next joint sits at -1.2, so the two overlap
        // and a bent tail shows no gap.
        s.On("Tail0").Crystal(Colors.Trim, new(0, 0, 0.3f), new(0, 0, -1.5f), 0.42f, 6);
        s.On("Tail1").Crystal(Colors.Neon, new(0, 0, 0.2f), new(0, 0, -1.8f), 0.24f, 6);
        var head = Figure.Ani.Find(Head)!;
        // The trigger sits on the head's bone and so follows the swerves. At radius 1.5 it is
        // wider than the drawn ball, and the kinematic body leaves all movement to the clip.
        head.Add(new SphereCollider { Radius = 1.5f, IsTrigger = true });
        head.Add(new Body { Falls = false, IsKinematic = true });
    }

    protected override void Arm()
    {
        // The flight's length is fixed, so the seconds set the speed: 84 / 7 is 12 units a second
        // here, and about 15 in Fly_4.
        Fly("Fly_1", 7, _ => Vector2.Zero);
        Fly("Fly_2", 7.5f, time => new(5 * Ease.Wave(1.5f * time), 0));
        Fly("Fly_3", 8, time => new Vector2(Ease.Wave(2 * time), Ease.Wave(2 * time + 0.25f)) * 3.5f);
        Fly("Fly_4", 5.5f, time => new(0, 7 * Ease.Wave(time / 2)));
    }

    /// <summary>
    /// Adds one clip that flies from the spawner to the gunner. The swerve receives the share of
    /// the flight done, 0 to 1, and returns the offset to the side and upwards.
    /// </summary>
    void Fly(string key, float seconds, Func<float, Vector2> swerve)
    {
        Pose At(float time)
        {
            // Fades the swerve out towards the end, so each path closes on the gunner: three
            // quarters of it is left halfway, none at 1.
            var aside = swerve(time) * (1 - time * time);
            // Multiplying by seconds keeps the tail's beat and the head's roll at the same pace in
            // short and long flights. Taking off HullHeight puts the head, not the base, on the
            // line of flight, and the half turn faces it towards negative z. It grows from a
            // twentieth to full size by time 0.08, about half a second of a 7 second flight.
            return Stir(time * seconds * 2)
                .Move(Base, aside.X, aside.Y - HullHeight, -Flight * time)
                .Turn(Base, 0, 180)
                .Turn(Head, 0, 0, 90 * time * seconds)
                .Scale(Base, MathF.Min(1, 0.05f + time * 12));
        }

        Figure.Motion(key, At(0)).Instant().Play(seconds, At).Stay();
    }
}
