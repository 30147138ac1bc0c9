/*
 * Publishes what the rail shooter needs: both figures, the cockpit node and a set of effects, the
 * last two into the library. Build is the entry point; Shot makes the bolts and Cockpit assembles
 * the gunner's view with its clips. Range links the two, since bolts fly that far and the guns are
 * aimed to meet at half of it.
 */
namespace Dronefall.Art;

/// <summary>The art of the rail shooter: the A-unit, its enemy, the guns as the gunner sees them, and their effects.</summary>
public sealed class AUnitArt : IRecipe
{
    const float Range = 90;

    static readonly Paintwork Colors = Paintwork.Quantum;
    static readonly Color Amber = Color.Hex(0xFFB23E);
    static readonly Color Enemy = Paintwork.ShardElite.Light;

    /// <summary>
    /// Static fields are set in the order they are written, so this table must stay below Colors
    /// and Amber, which it reads. Each name becomes the end of an effect's name, as in
    /// "AUnit_Drop_Gold".
    /// </summary>
    static readonly (string Name, Color Color)[] Drops =
    [
        ("Gold", Amber),
        ("Ettel", Colors.Light),
        ("Cube", Color.Hex(0xB07CFF)),
        ("Skill", Color.Hex(0x4FE39A)),
    ];

    public void Build(ContentOutput output)
    {
        new AUnit().Publish(output);
        new Dart().Publish(output);
        output.Library.Add("AUnit_Cockpit", Cockpit());
        Effect[] effects =
        [
            Shot("AUnit_Shot", Colors.Light, width: 1, seconds: 0.8f),
            Shot("AUnit_Nova", Amber, width: 9, seconds: 1.3f),
            new Effect("AUnit_Hit").Impact(Colors.Light, 2),
            new Effect("AUnit_Kill").Explosion(Enemy, 3),
            new Effect("AUnit_Carrier").Lasting().Dome(Amber, 2.2f).Glow(Amber, 3),
            .. Drops.Select(drop =>
                new Effect("AUnit_Drop_" + drop.Name)
                    .Flash(drop.Color, 8, 0.4f)
                    .Dome(drop.Color, 3, 0.6f)
                    .Motes(drop.Color, 2)
                    .Sparks(drop.Color, 24, 16)
            ),
        ];
        Array.ForEach(effects, effect => effect.Publish(output, Shelf.Library));
    }

    /// <summary>A bolt that its own clip carries forward, with its damage volume.</summary>
    static Effect Shot(string name, Color color, float width, float seconds)
    {
        // The flash stays at the muzzle; only the bolt piece travels.
        var shot = new Effect(name).Flash(color, 1.2f, 0.08f);
        var bolt = shot.Piece("Bolt", seconds);
        // A thin white core lies inside a tinted shell, and both grow with the width.
        var shape = new Sculpt()
            .Crystal(Paint.Neon(color.WithAlpha(0.7f)), new(0, 0, 4), Vector3.Zero, width * 0.22f, 6)
            .Crystal(Paint.Neon(Color.White), new(0, 0, 3.6f), Vector3.Forward, width * 0.09f, 6);
        bolt.Add(new MeshRenderer { Mesh = shape.Build(), Material = Surfaces.Light() });
        // The box reaches from 0 to 4 along the flight, as long as the shell, and is wider than
        // the light: 9 across for the nova, whose shell has a radius of about 2.
        bolt.Add(
            new BoxCollider
            {
                Size = new(width, width, 4),
                Center = new(0, 0, 2),
                IsTrigger = true,
            }
        );
        bolt.Add<HarmNote>();
        // The collider rides on the same node as the light. The ordinary shot covers 90 units in
        // 0.8 seconds, under 2 units a frame at 60 frames a second, so its 4 unit box leaves no
        // gaps on the way.
        return shot.Animate(bolt, seconds, time => (1 - time) * 6, position: time => Vector3.Forward * (Range * time));
    }

    /// <summary>Seen from its origin, looking forward. Shots leave "FirePoint_R" and "FirePoint_L".</summary>
    static Node Cockpit()
    {
        var cockpit = Node.NewTemplate("AUnit_Cockpit");
        var dash = new Sculpt()
            .Box(Colors.Frame, new(0, -0.95f, 1.5f), new(1.5f, 0.4f, 0.7f), 0.1f, 0.8f)
            .Vents(Colors, new(0, -0.75f, 1.55f), 0.6f, 0.26f, new(-90, 0, 0));
        dash.AddTo(cockpit, "Dash");
        // The keys name the gun nodes, aim the tracks in Jolt at them, and lend their last two
        // characters to the fire points.
        var rests = new Dictionary<string, Vector3>
        {
            ["Gun_R"] = new(1.25f, -0.95f, 1.7f),
            ["Gun_L"] = new(-1.25f, -0.95f, 1.7f),
        };
        foreach (var (name, rest) in rests)
        {
            var cannon = new Sculpt();
            AUnit.Cannon(cannon, Colors);
            // Each gun is turned from its rest towards a point 45 units ahead on the centre line,
            // so the two lines of fire cross there.
            var gun = cannon.AddTo(cockpit, name);
            (gun.LocalPosition, gun.LocalRotation) = (rest, Rotations.Look(Vector3.Forward * Range / 2 - rest));
            // "Gun_R" gives "FirePoint_R". The point lies just beyond the barrels' end at 2.3 and,
            // as a child of the gun, moves with its recoil.
            gun.AddChild("FirePoint" + name[^2..]).LocalPosition = new(0, 0, 2.4f);
        }

        // Moves both guns away from rest and back. Peak is a share of the length: the fire clip
        // kicks back for 0.25 * 0.2 = 0.05 seconds and takes 0.2 to return. Tracks set whole
        // positions, so the rest is added to each key, and starting and ending there lets the idle
        // clip loop without a jump.
        Clip Jolt(string name, float seconds, float peak, Vector3 way, ClipWrap wrap = ClipWrap.Once) =>
            new(
                name,
                seconds,
                [
                    .. rests.Select(gun =>
                        Track.Position(gun.Key, (0, gun.Value), (seconds * peak, gun.Value + way), (seconds, gun.Value))
                    ),
                ]
            )
            {
                Wrap = wrap,
            };

        var idle = Jolt("Ani_AUnit_FPS_Idle", 2, 0.5f, Vector3.Up * 0.04f, ClipWrap.Loop);
        cockpit.Add(
            new ClipPlayer
            {
                Clips =
                [
                    idle,
                    Jolt("Ani_AUnit_FPS_Fire", 0.25f, 0.2f, Vector3.Back * 0.3f),
                    Jolt("Ani_AUnit_FPS_Skill", 0.6f, 0.15f, Vector3.Back * 0.7f),
                ],
                DefaultClip = idle.Name,
            }
        );
        return cockpit;
    }
}
