using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>A battle scene in the making: a scenery, with the lighting variant and the named objects that the game needs.</summary>
sealed class BattleMap
{
    /// <summary>Where the director stages a battle's result.</summary>
    static readonly Vector3 ResultPlace = new(40, 40, 40);
    const string ResultHalo = "Halo";

    readonly ContentCatalog _built;

    /// <param name="givesWayToTheCamera">
    /// Whether the pieces that come between the camera and the hero go out of sight, and the tall ones while the play
    /// camera is inside them: not in a map that nobody walks, whose scenery stands round the camera wherever it is.
    /// </param>
    public BattleMap(ContentCatalog built, string site, Mood mood, bool givesWayToTheCamera = true)
    {
        (_built, Scene) = (built, Node.NewTemplate("Map_" + site));
        var scenery = built.Open(MapSite.SceneryOf(site));
        scenery.SetParent(Scene);
        AddRender(scenery, mood);
        if (givesWayToTheCamera)
        {
            GiveWayToTheCamera(scenery);
            scenery.Find(Scenery.Ground)!.Add<CameraClearance>();
        }
        // The director switches this off when the fight is over, so it holds nothing that lights the result.
        Map = Scene.AddChild("Map").Add<zorMap>();
    }

    public Node Scene { get; }
    public zorMap Map { get; }

    public Node Template(string name) => _built.Load<Node>(name);

    public Node Include(string name, Node parent)
    {
        var copy = _built.Open(name);
        copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    public T Add<T>(List<T> list, int group, int index, Vector3 position, T part, float yaw = 0)
        where T : NamedMapObject
    {
        Map.Node.AddAt($"{group}-{index}", position, yaw).Add(part).InitInfo();
        list.Add(part);
        return part;
    }

    public void Point(int group, int index, Vector3 position, float yaw = 0) =>
        Add(Map.m_MapPointList, group, index, position, new zorMapPoint(), yaw);

    static void AddRender(Node scenery, Mood mood)
    {
        const int probeSet = 1;
        var lighting = scenery.Get<Lighting>()!;
        lighting.Probes = [new() { Position = FloorPlan.Origin }];
        var fog = new zorMapRender.FogSetting(lighting.FogColor, lighting.FogStart, lighting.FogEnd);
        var render = scenery.Add(
            new zorMapRender
            {
                m_BGRenderList = [.. scenery.GetAllBelow<MeshRenderer>()],
                m_MapEnvRoot = scenery.Find(Scenery.Weather),
                m_MapReflectionProbe = scenery.Add<ReflectionProbe>(),
                m_MapLightRoot = scenery.AddChild("Lights"),
                m_MapResultLight = ResultSet(scenery, mood),
                m_LightProbesList = [new() { m_ID = probeSet, m_LightProbes = [Bounce(mood.Strip)] }],
                m_MapSettingList =
                [
                    new()
                    {
                        m_LightProbeID = probeSet,
                        m_LightRoot = scenery.Find(Scenery.Sunlight),
                        m_SkyBox = lighting.Sky,
                        m_AmbientColor = lighting.Ambient,
                        m_ReflectionCubeMap = Texture.Paint(4, 16, at => Maths.Lerp(mood.Fog, mood.Sun, at.Y)),
                        m_ReflectionIntensityList = [.. Enumerable.Repeat(0.6f, zorMapRender.ViewSlots)],
                        m_FogSetting = [.. Enumerable.Repeat(fog, zorMapRender.ViewSlots)],
                        m_LightMapList = lighting.Lightmaps.ConvertAll(map => new zorMapRender.LightMapTextureData
                        {
                            m_Far = map.Far,
                        }),
                    },
                ],
            }
        );
        render.m_PCLight = ActorLight(render.m_MapLightRoot!, new(25, -25, 0), 0.2f);
        scenery
            .Find(Scenery.Sea)
            ?.Children.Where(sea => sea.Get<Renderer>()!.Material!.Shader == Shaders.Flow)
            .ToList()
            .ForEach(sea => sea.Add(new zorMap_Flow_Bumped_Spec_Controller { m_Speed = 0.12f }));
    }

    /// <summary>
    /// A piece that stands taller than a hero goes out of sight while the play camera's volume is inside it, so that a
    /// gate's pillar or a stack of containers never stands wholly between the camera and the hero.
    /// </summary>
    static void GiveWayToTheCamera(Node scenery)
    {
        const float heroHeight = 1.8f;
        foreach (var renderer in scenery.Find(Scenery.Ground)!.GetAllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is not { Bounds: var bounds } || bounds.Max.Y < heroHeight)
                continue;
            renderer.Node.Add(
                new BoxCollider
                {
                    IsTrigger = true,
                    Center = bounds.Center,
                    Size = bounds.Size,
                }
            );
            renderer.Node.Add<zorMapCameraHideObject>();
        }
    }

    /// <summary>A little white from everywhere, so that actors stand out, and the strips' colour from below.</summary>
    static zorMapRender.LightProbesSH Bounce(Color strip) =>
        new()
        {
            m_SH =
            [
                .. ((float[])[strip.R, strip.G, strip.B]).SelectMany(level =>
                    (float[])[0.04f + 0.05f * level, -0.1f * level, 0, 0, 0, 0, 0, 0, 0]
                ),
            ],
        };

    static Node ActorLight(Node parent, Vector3 angles, float intensity)
    {
        var node = parent.AddChild("ActorLight");
        node.LocalAngles = angles;
        return node.Add(new Light { Intensity = intensity, Mask = ~(1 << Layers.Default) }).Node;
    }

    static Node ResultSet(Node scenery, Mood mood)
    {
        var set = scenery.AddAt("Result", ResultPlace, 180);
        ActorLight(set, new(25, 0, 0), 0.5f);
        Fixtures.Podium(mood).AddTo(set, "Podium", new(Shaders.Map)).Get<MeshRenderer>()!.Lightmap = -1;
        Fixtures.Halo(mood).AddTo(set, ResultHalo, new(Shaders.Map)).Get<MeshRenderer>()!.Lightmap = -1;
        Unveil(set);
        set.SetActive(false);
        return set;
    }

    /// <summary>When the result first shows, the halo opens out, and it turns for as long as it is seen.</summary>
    static void Unveil(Node set)
    {
        const float lap = 24;
        const float opening = 0.8f;
        var turn = new Clip(
            "HaloTurn",
            lap,
            [Track.Rotation(ResultHalo, [.. Enumerable.Range(0, 5).Select(i => (lap * i / 4, Rotations.Yaw(90 * i)))])]
        )
        {
            Wrap = ClipWrap.Loop,
        };
        var open = new Clip(
            "HaloOpen",
            opening,
            [Track.Scale(ResultHalo, (0, new Vector3(0.3f, 1, 0.3f)), (opening, Vector3.One))]
        );
        set.Add(new ClipPlayer { Clips = [turn, open] });
        set.Add(
            new zorAnimationStartController
            {
                m_StartList =
                [
                    new() { m_AniClipName = turn.Name, m_Loop = true },
                    new() { m_AniClipName = open.Name, m_Layer = 1 },
                ],
            }
        );
    }
}

/// <summary>Shorthands for laying out maps.</summary>
static class MapLayout
{
    public static Node AddAt(this Node parent, string name, Vector3 position, float yaw = 0)
    {
        var node = parent.AddChild(name);
        (node.Position, node.Rotation) = (position, Rotations.Yaw(yaw));
        return node;
    }

    /// <summary>Gives the node a trigger that stands on the floor.</summary>
    public static Node Sensing(this Node node, float width, float depth, Vector3 offset = default) =>
        node.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(width, 3, depth),
                Center = offset + Vector3.Up * 1.5f,
            }
        ).Node;
}
