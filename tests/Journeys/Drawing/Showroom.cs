/*
 * Builds a test scene from code: the constructor sets up lighting, sun and camera, WithYard lays
 * floor and pillars, and AddFigure places copies of one walking template. AsBattle puts these
 * behind the play camera, once effects and quality level are set. Figures carry FigureLayer, the
 * only layer that the camera of AddShadows draws. A MeshBuilder keeps its colour, finish and bone
 * until they are changed, so the order in which shapes are added matters.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A small lit yard with walking figures, built in code, for looking at the renderer and for timing it.</summary>
public sealed class Showroom
{
    public const int FigureLayer = GameLayers.Player;

    const int HalfWidth = 12;
    const float Tile = 3;

    static readonly Color Steel = Color.Hex(0x5B6B85);
    static readonly Color Neon = Color.Hex(0x35D0FF);
    static readonly Color Glowing = new(0, 0, 0, 1);

    readonly Node _figure = MakeFigure();

    /// <param name="camera">Without one it gets a plain camera.</param>
    public Showroom(Node? camera = null)
    {
        Lighting = new Node("Lighting").Add(
            new Lighting
            {
                Sky = new(Shaders.Sky),
                Fog = true,
                FogColor = Color.Hex(0x3A5F8A),
                FogStart = 8,
                FogEnd = 48,
            }
        );
        var sun = new Node("Sun") { Angles = new(48, 35, 0) };
        sun.Add(new Light { Color = Color.Hex(0xFFF0DC), Intensity = 0.85f });
        // A node handed in is moved and turned too, and keeps its own Camera if it has one, with
        // field of view and range overwritten.
        var eye = camera ?? new Node("Camera") { Tag = Camera.MainTag };
        eye.Position = new(1.2f, 2.3f, -5.2f);
        eye.LookAt(new(0, 1.3f, 0));
        Camera = eye.GetOrAdd<Camera>();
        (Camera.FieldOfView, Camera.Far) = (48, 120);
    }

    public Camera Camera { get; }
    public Lighting Lighting { get; }
    public Node Yard { get; private set; } = new("Yard");
    public Material Ground { get; } = new(Shaders.Map);

    public static MeshRenderer Show(Node parent, MeshBuilder shape, Material material) =>
        parent.AddChild("Shape").Add(new MeshRenderer { Mesh = shape.Build(), Material = material });

    public static Node Load(string cameraTemplate, Node? parent = null) =>
        BuiltIn.Load<Node>($"Cameras/{cameraTemplate}")!.Copy(parent);

    /// <summary>The yard through the play camera, with the effects that a quality level gives a battle.</summary>
    public static Showroom AsBattle(QualityLevel level)
    {
        if (zorLanguage.Existing is null)
            ContentFolder.Default.OpenBundle("resmanager_1.1.1").Load<Node>("Language")!.Copy();
        zorGlobalData.InitResolution();
        foreach (var template in (string[])["BloomManager", "PostEffects", "Shadows"])
            Load(template);
        // The resolution is only applied when it changes.
        zorGlobalData.SetQualityLevel(
            level == QualityLevel.Best ? QualityLevel.Low : QualityLevel.Best,
            useDefaults: true
        );
        // Best was preceded by Low, and any other level by Best, so this call always brings a
        // change.
        zorGlobalData.SetQualityLevel(level, useDefaults: true);
        var room = new Showroom(Load("InGameCamera_Normal")).WithYard();
        var player = room.AddFigure(Vector3.Zero, 205).Add<zorProjectorController>().Node;
        room.Camera.Node.Get<zorPostEffect>()!.m_DOFTarget = player;
        room.Camera.Node.Get<zorLookAtCamera>()!.UpdatePostEffect();
        return room;
    }

    /// <param name="merged">Without it each tile and pillar is drawn on its own.</param>
    public Showroom WithYard(bool merged = true)
    {
        // A second call fills a new node and leaves the earlier yard standing; a destroyed yard is
        // replaced as well.
        if (Yard.Children.Length > 0 || Yard.IsDestroyed)
            Yard = new("Yard");
        for (var x = -HalfWidth; x <= HalfWidth; x++)
        for (var z = -3; z <= 16; z++)
        {
            var tile = new MeshBuilder { Color = Color.Hex((x + z) % 2 == 0 ? 0x49566A : 0x3E495A) };
            tile.Rectangle(new(x * Tile, 0, z * Tile), new(Tile / 2, 0, 0), new(0, 0, Tile / 2));
            // Pillars stand at x of 2, 6 and 10 on both sides, and at every third z from 1 to 16:
            // 36 in all. A negative z gets none, since its remainder is never 1.
            if (Math.Abs(x) % 4 == 2 && z % 3 == 1)
                AddPillar(tile, new(x * Tile, 0, z * Tile));
            Show(Yard, tile, Ground);
        }
        if (merged)
            Yard.Add<StaticGeometry>();
        return this;
    }

    /// <summary>It walks on the spot, and holds a gun in its right hand.</summary>
    public Node AddFigure(Vector3 position, float yaw = 180) => _figure.CopyAt(position, Rotations.Yaw(yaw));

    public ShadowProjector AddShadows()
    {
        var node = new Node("Shadows") { Angles = new(55, 35, 0) };
        // Forward follows from the angles, so they are set first. From 15 units back the origin
        // lies within the range of 40, and the square target covers 6 units to each side.
        node.Position = -node.Forward * 15;
        var camera = node.Add(
            new Camera
            {
                Orthographic = true,
                HalfHeight = 6,
                Far = 40,
                Mask = 1 << FigureLayer,
                Silhouettes = true,
                Target = new(512, 512),
            }
        );
        return node.Add(new ShadowProjector { Source = camera });
    }

    static void AddPillar(MeshBuilder shape, Vector3 foot)
    {
        // The tile must already be in the builder, which is left neon and glowing.
        shape.Color = Steel;
        shape.Lathe(foot, 6, new(1, 0), new(0.9f, 0.5f), new(0.6f, 0.8f), new(0.5f, 4), new(0.8f, 4.4f), new(0, 4.6f));
        (shape.Color, shape.Finish) = (Neon, Glowing);
        // The column narrows from 0.6 at height 0.8 to 0.5 at 4, so it is about 0.54 here and the
        // band of 0.58 stands clear of it.
        shape.Lathe(foot, 6, new(0.58f, 2.6f), new(0.58f, 2.85f));
    }

    static Node MakeFigure()
    {
        var root = Node.NewTemplate("Figure");
        List<Node> bones = [];
        var shape = new MeshBuilder();
        // Joints are in the figure's space, not the parent bone's: an arm at height 1.45 with
        // length -0.32 ends at 1.13, where its forearm starts. A negative length hangs down from
        // the joint.
        Node Limb(string name, Node parent, Vector3 joint, float length, float radius, int color)
        {
            var bone = parent.AddChild(name);
            bone.Position = joint;
            (shape.Bone, shape.Color) = (bones.Count, Color.Hex(color));
            // Added after the count was read, so that shape.Bone is this bone's index in the list
            // that the skin gets.
            bones.Add(bone);
            // The profile runs from bottom to top whichever way the limb points, and is widest at
            // 70 percent of its height.
            var (low, high) = (MathF.Min(0, length), MathF.Max(0, length));
            shape.Ball(joint, radius * 0.85f, 6);
            shape.Lathe(
                joint,
                6,
                new(0, low),
                new(radius * 0.7f, low),
                new(radius, low + 0.7f * (high - low)),
                new(radius * 0.7f, high),
                new(0, high)
            );
            return bone;
        }

        var chest = Limb("Chest", root, new(0, 0.98f, 0), 0.55f, 0.25f, 0xDDE6F2);
        Limb("Head", chest, new(0, 1.6f, 0), 0.27f, 0.15f, 0xDDE6F2);
        (shape.Color, shape.Finish) = (Neon, Glowing);
        // The visor is still on the head's bone. Its finish is cleared because Limb sets only bone
        // and colour, and the limbs that follow would glow.
        shape.Box(new(0, 1.75f, 0.11f), new(0.2f, 0.06f, 0.1f)).Finish = Color.Clear;
        foreach (var (side, x) in ((string, float)[])[("Left", -1), ("Right", 1)])
        {
            var arm = Limb(side + "Arm", chest, new(0.3f * x, 1.45f, 0), -0.32f, 0.1f, 0xE8752A);
            Limb(side + "Forearm", arm, new(0.3f * x, 1.13f, 0), -0.32f, 0.08f, 0x39445A);
            var thigh = Limb(side + "Thigh", root, new(0.13f * x, 0.95f, 0), -0.46f, 0.12f, 0x39445A);
            Limb(side + "Shin", thigh, new(0.13f * x, 0.49f, 0), -0.49f, 0.1f, 0xE8752A);
        }
        var material = new Material(Shaders.Actor);
        root.AddChild("Skin")
            .Add(
                new SkinRenderer
                {
                    Mesh = shape.Build("Figure", bones),
                    Bones = bones,
                    Material = material,
                }
            );
        var gun = new MeshBuilder { Color = Steel }.Box(new(0, -0.5f, 0.06f), new(0.08f, 0.6f, 0.13f));
        (gun.Color, gun.Finish) = (Color.Hex(0xFFB23E), Glowing);
        Show(root.Find("RightForearm")!, gun.Box(new(0, -0.6f, 0.06f), new(0.1f, 0.45f, 0.04f)), material);
        root.Add(new ClipPlayer { Clips = [Walk()], DefaultClip = "Walk" });
        // Comes last, so that the skin and the gun get the layer too.
        root.SetLayerBelow(FigureLayer);
        return root;
    }

    /// <summary>
    /// Each track ends on the angle it began with, so the loop has no jump. The paths must match
    /// the names that MakeFigure gives the limbs. The thighs swing in opposite phase, while the
    /// right arm, which holds the gun, moves only 10 degrees.
    /// </summary>
    static Clip Walk()
    {
        static Track Swing(string path, float from, float to) =>
            Track.Rotation(
                path,
                (0, Rotations.FromAngles(from, 0, 0)),
                (0.5f, Rotations.FromAngles(to, 0, 0)),
                (1, Rotations.FromAngles(from, 0, 0))
            );

        Track[] tracks =
        [
            Swing("LeftThigh", -30, 20),
            Swing("LeftThigh/LeftShin", 15, 35),
            Swing("RightThigh", 20, -30),
            Swing("RightThigh/RightShin", 35, 15),
            Swing("Chest/LeftArm", 25, -25),
            Swing("Chest/LeftArm/LeftForearm", -30, -50),
            Swing("Chest/RightArm", -35, -45),
            Swing("Chest/RightArm/RightForearm", -55, -50),
        ];
        return new("Walk", 1, tracks) { Wrap = ClipWrap.Loop };
    }
}
