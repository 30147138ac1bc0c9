/*
 * Gives the ships their motions, salvos and shared hull parts, and publishes the fleet. A ship's
 * Shape places its turrets, and Gun notes the name of each muzzle in _guns. Arm shows its shots at
 * those names, so Shape has to run before it and make at least one gun. Spawn, the hit and both
 * salvos lead back to Idle, while DeadNormal ends in the wreck.
 */
namespace Dronefall.Art;

/// <summary>A ship of the fleet, about seven units long, with its middle at the origin.</summary>
public abstract class Ship(string name, Paintwork paint)
    : Machine("Ship_" + name, paint, hullHeight: 0, height: 2, radius: 2)
{
    /// <summary>
    /// In the order of the Gun calls; the first muzzle also carries the charge of Skill_1.
    /// </summary>
    readonly List<string> _guns = [];

    protected override FigureKind Kind => FigureKind.Ship;
    protected override string Bundle => "resship_1.1.1";
    protected override Portrait Icon => new(256, 256) { View = new(28, 222, 0), Fill = 0.97f };

    protected override void Animate()
    {
        var listing = Leaning(16, 12, 38).Move(Base, 0, -1.2f, 0);
        Begin("Idle")
            .Play(
                4,
                time =>
                    Leaning(Ease.Wave(time + 0.2f), roll: 2.5f * Ease.Wave(time))
                        .Move(Base, 0, 0.18f * Ease.Wave(time), 0)
            )
            .Loop();
        Figure
            .Motion("Spawn", Stand.Move(Base, 0, 0, -40).Scale(Base, 0.3f, 0.3f, 3))
            .Instant()
            .Sound("Teleport")
            .To(0.7f, Stand, Ease.Snap)
            .End()
            .Then("Idle");
        Begin("Hit_1")
            .To(0.06f, Leaning(-4, 2, 7).Move(Base, 0, 0, -0.3f), Ease.Snap)
            .To(0.24f, Stand)
            .End()
            .Then("Idle");
        // Blasts 0, 1 and 2 go off at z 2, 0 and -2, from bow to stern, while the pose goes 1/3,
        // 2/3 and all of the way to the listing one.
        Dissolve(
            Begin("DeadNormal")
                .Repeat(
                    3,
                    (motion, blast) =>
                        motion
                            .Effect(CommonEffects.LargeBlast, Hull, new(0, 0.5f, 2 - 2 * blast))
                            .Sound("Explosion")
                            .To(0.25f, Stand.Towards(listing, (blast + 1) / 3f), Ease.Linear)
                )
                .Shows(NewEffect("Wreck").Explosion(Fire, 6), Hull)
                .Sound("Explosion_Big")
        );
    }

    protected override void Arm()
    {
        AddSalvo("Attack_1", Begin("Attack_1"), volleys: 2, size: 1, "Shot_Cannon");
        // The charge and the pause join the motion before AddSalvo receives it, so they precede
        // the volleys.
        AddSalvo(
            "Skill_1",
            Begin("Skill_1").Shows(Charge("Charge", 3, 0.2f), _guns[0]).Hold(0.1f),
            volleys: 3,
            size: 2,
            "Shot_Laser"
        );
    }

    /// <summary>A twin turret, from which the ship's shots leave.</summary>
    protected void Turret(Sculpt s, Vector3 at, float size = 1)
    {
        using (s.At(at, default, size))
            s.Box(Colors.Trim, new(0, 0.12f, 0), new(0.62f, 0.3f, 0.7f), 0.08f, 0.75f)
                .Mirrored(() => s.Barrel(Colors, new(0.14f, 0.14f, 0.2f), 0.95f, 0.055f));
        // The muzzle is a point of the figure, not of the sculpt, so the scope above doesn't scale
        // it and its offset is multiplied here. Bastion's turret at (0, 0.7, 0.5) with size 1.3
        // fires from (0, 0.882, 1.995).
        Gun(at + new Vector3(0, 0.14f, 1.15f) * size);
    }

    /// <summary>
    /// The count is read before the name is added, so numbers start at 0 and differ within a ship.
    /// </summary>
    protected void Gun(Vector3 muzzle) => _guns.Add(Figure.Point(Muzzle + _guns.Count, muzzle, Hull).Name);

    protected void Bridge(Sculpt s, Vector3 at, float width) =>
        s.Box(Colors.Armor, at, new(width, 0.6f, 1.1f), 0.1f, 0.75f)
            .Box(Colors.Neon, at + new Vector3(0, 0.08f, 0.2f), new(width * 0.88f, 0.11f, 0.62f))
            .Rod(Colors.Metal, at, at + new Vector3(0, 1.1f, -0.4f), 0.04f, 0.015f);

    protected void Portholes(Sculpt s, Vector3 first, int count)
    {
        for (int i = 0; i < count; i++)
            s.Box(Colors.Hot, first + Vector3.Back * (0.36f * i), new(0.05f, 0.09f, 0.2f));
    }

    /// <summary>
    /// All measures are multiples of the radius: 0.36 gives a housing from 0.36 to 1.62 ahead of
    /// the nozzle and a jet 1.08 long.
    /// </summary>
    protected void Engine(Sculpt s, Vector3 nozzle, float radius) =>
        s.Rod(
                Colors.Armor,
                nozzle + Vector3.Forward * radius,
                nozzle + Vector3.Forward * radius * 4.5f,
                radius * 1.25f,
                radius * 0.9f,
                8
            )
            .Jet(Colors, nozzle, Vector3.Back * radius * 3, radius);

    /// <summary>
    /// The note below refers to the motion by key, so key must be the name that the caller gave to
    /// Begin.
    /// </summary>
    void AddSalvo(string key, Motion motion, int volleys, float size, string sound)
    {
        var shot = NewEffect(key).MuzzleFlash(Light, 2.2f * size).Beam(Light, 18, 0.6f * size, 0.25f);
        motion.Repeat(
            volleys,
            (_, _) =>
            {
                _guns.ForEach(gun => motion.Shows(shot, gun));
                // The recoil grows with size: 0.35 for Attack_1, 0.7 for Skill_1.
                motion.Sound(sound).To(0.06f, Leaning(-2).Move(Base, 0, 0, -0.35f * size), Ease.Snap).To(0.24f, Stand);
            }
        );
        motion.End().Then("Idle");

        var hits = Figure.Point(key + "_Hits", default);
        // Hits counts volleys, not shots: Citadel's four guns fire twice in Attack_1, and the note
        // still says 2.
        hits.Add(
            new BroadsideNote
            {
                Motion = key,
                Sound = "Explosion",
                Hits = volleys,
            }
        );
        new Effect(key + "_Hit")
            .At(0, 0.6f, 1)
            .Explosion(Fire, 1.5f * size)
            .Impact(Light, 2 * size)
            .Build()
            .SetParent(hits, keepWorldPose: false);
    }
}

/// <summary>The six ships.</summary>
public sealed class ShipModels : IRecipe
{
    public void Build(ContentOutput output)
    {
        // Each build makes new ships, since nothing empties a ship's _guns.
        foreach (
            var ship in (Ship[])
                [new Corsair(), new Tempest(), new Bastion(), new Citadel(), new Mule(), new Prospector()]
        )
            ship.Publish(output);
    }
}
