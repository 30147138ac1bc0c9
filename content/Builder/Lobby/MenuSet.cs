using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>How a set's camera sees the origin.</summary>
/// <param name="Aim">The height that it looks at.</param>
/// <param name="RoomScale">The deck grows with what it holds.</param>
public readonly record struct Framing(float Distance, float Aim, float Eye, float RoomScale = 1)
{
    public const float FieldOfView = 32;
    const float ScreenHeight = 1080;

    /// <summary>Along the floor, for a distance on the screen in interface units. Seen from +Z, right is -X.</summary>
    public Vector3 Across(float screenX) =>
        Vector3.Left * (screenX / ScreenHeight * 2 * Distance * MathF.Tan(FieldOfView / 2 * Maths.ToRadians));
}

/// <summary>Puts together the scenery of one menu: a deck, lights, a camera and the named places of its models.</summary>
public sealed class MenuSet(ContentOutput output, LobbyCommonRes kind, DeckTone tone, Framing framing)
{
    static readonly PCType[] Heroes = [PCType.Marine, PCType.Ghost, PCType.Rory, PCType.Samurai];

    /// <summary>The layer of the menus' characters and drones.</summary>
    const int Models = 1 << GameLayers.Player;

    public Node Root { get; } = Node.NewTemplate(NameOf(kind));

    public Framing Framing => framing;

    public static string NameOf(LobbyCommonRes kind) => $"Lobby_Set_{kind}";

    /// <summary>
    /// A deck with its floor made a mirror, and the lights that every model needs. Where drones or a ship hover the
    /// mirror shows the deck alone: a hovering model's image would stand apart from it, upside down at the foot of the
    /// screen.
    /// </summary>
    public static Node Room(ContentOutput output, DeckTone tone, bool mirrorsModels = true)
    {
        var room = output.Built.Open(Deck.RoomOf(tone));
        room.Find(Deck.Floor)!
            .Add(
                new zorMirrorReflectionManager
                {
                    m_TextureSize = 1024,
                    m_ReflectLayers = ~(CameraTemplates.Interface | (mirrorsModels ? 0 : Models)),
                    m_ClipPlaneOffset = 0.02f,
                }
            );
        Sun(room, "Key", new(28, 205, 0), Color.Hex(0xFFF2E2), 0.72f);
        Sun(room, "Rim", new(18, -35, 0), Maths.Lerp(Deck.ColorOf(tone), Color.White, 0.25f), 0.3f);
        return room;
    }

    public static zorActorOffsetDB Placements(Node node, float yaw, Vector3 position = default, float size = 1) =>
        node.Add(
            new zorActorOffsetDB
            {
                m_OffsetDataList =
                [
                    new()
                    {
                        m_OffsetPos = position,
                        m_OffsetRotate = new(0, yaw, 0),
                        m_OffsetSize = new(size),
                    },
                ],
            }
        );

    public static Node Lens(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.Tag = Camera.MainTag;
        node.Add(
            new Camera
            {
                Mask = ~CameraTemplates.Interface,
                FieldOfView = Framing.FieldOfView,
                Near = 0.3f,
                Far = 500,
            }
        );
        node.Add(new zorBloomController { m_Threshold = 1, m_Intensity = 0.3f });
        return node;
    }

    /// <summary>A fixed camera that shows the origin at a place on the screen.</summary>
    public static Node Aim(Node camera, Framing framing, float screenX)
    {
        camera.LocalPosition = new Vector3(0, framing.Eye, framing.Distance) - framing.Across(screenX);
        camera.LocalRotation = Rotations.Look(new Vector3(0, framing.Aim - framing.Eye, -framing.Distance));
        return camera;
    }

    /// <summary>
    /// The deck, seen with the origin at a place on the screen; from a side where the camera is turned about the origin
    /// by an orbit, with the deck turned as far, so that the room behind looks the same and only what stands at the
    /// origin, which keeps its own facing, is seen turned.
    /// </summary>
    public MenuSet Staged(float screenX = 0, float orbit = 0, bool mirrorsModels = true)
    {
        var camera = Aim(Lens(Root, "Camera"), framing, screenX);
        var turn = Rotations.Yaw(orbit);
        (camera.LocalPosition, camera.LocalRotation) = (
            Vector3.Transform(camera.LocalPosition, turn),
            turn * camera.LocalRotation
        );
        return WithRoom(orbit, mirrorsModels);
    }

    public MenuSet WithRoom(float yaw = 0, bool mirrorsModels = true)
    {
        Put(Room(output, tone, mirrorsModels), Root, default, framing.RoomScale).LocalAngles = new(0, yaw, 0);
        return this;
    }

    public MenuSet WithPad(float radius = 1, Vector3 at = default, DeckTone? color = null)
    {
        Put(output.Built.Open(Deck.PadOf(color ?? tone)), Root, at, radius);
        return this;
    }

    public Node Step(DeckTone color, Vector3 top) => Put(output.Built.Open(Deck.StepOf(color)), Root, top, 1);

    public Node Point(string name, Vector3 at = default, float yaw = 0, Node? parent = null)
    {
        var node = (parent ?? Root).AddChild(name);
        (node.LocalPosition, node.LocalAngles) = (at, new(0, yaw, 0));
        return node;
    }

    /// <summary>Where a character stands. Each type has a light of its own name, where the set has such lights.</summary>
    public Node Stand(string name, Vector3 at = default, float yaw = 0)
    {
        var node = Point(name, at, yaw);
        node.Add(
            new zorLobbyPos
            {
                m_PCPosList =
                [
                    .. Heroes.Select(hero => new zorLobbyPos.PosData
                    {
                        m_PCType = hero,
                        m_Rotate = new(0, yaw, 0),
                        m_LightName = $"{hero}",
                    }),
                ],
            }
        );
        Put(output.Built.Open(Deck.Blot), Root, at, 1);
        return node;
    }

    /// <summary>The soft shadow that the stage moves under a model, less the drop that it gives it.</summary>
    public void Shadow(float radius, float drop = 0) =>
        Put(output.Built.Open(Deck.Blot), Point("Shadow", Vector3.Down * drop), Vector3.Up * drop, radius);

    /// <summary>For each hero a glow of its colour, from behind as the camera sees it.</summary>
    public void HeroLights(float behindZ)
    {
        var root = Point(LightRoot.Name);
        foreach (var design in HeroModels.Designs)
            Lamp(root, design.Name, new(-1.2f, 1.6f, behindZ), design.Accent).SetActive(false);
    }

    public Node Lamp(Node parent, string name, Vector3 at, Color color) =>
        Point(name, at, parent: parent)
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = color,
                    Range = 4,
                    Intensity = 0.35f,
                }
            )
            .Node;

    /// <summary>A camera that the stage aims itself, at models that face -Z.</summary>
    public void Rig(string camera, string lookAt, string eye, string heights)
    {
        var lens = Lens(Root, camera);
        lens.Add(
            new zorLookAtCamera
            {
                m_AutoUpdate = true,
                m_Used = true,
                m_Smooth = false,
                m_ControlMode = zorLookAtCamera.ControlMode.None,
            }
        );
        var target = Point(lookAt, Vector3.Up * framing.Aim);
        lens.LocalPosition = Point(eye, new(0, framing.Eye, -framing.Distance)).LocalPosition;
        lens.LookAt(target.LocalPosition);
        Point(heights)
            .Add(
                new zorActorLookAtCameraDB
                {
                    m_LookAtCameraDBList =
                    [
                        .. Heroes.Select(hero => new zorActorLookAtCameraDB.LookAtCameraDB
                        {
                            m_ActorType = hero,
                            m_LookAtOffset = 0.5f,
                        }),
                    ],
                }
            );
    }

    static void Sun(Node room, string name, Vector3 angles, Color color, float intensity) =>
        room.AddChild(name).Add(new Light { Color = color, Intensity = intensity }).Node.LocalAngles = angles;

    static Node Put(Node node, Node parent, Vector3 at, float scale)
    {
        node.SetParent(parent, keepWorldPose: false);
        (node.LocalPosition, node.LocalScale) = (at, new(scale));
        return node;
    }
}
