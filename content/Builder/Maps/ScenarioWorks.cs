using Dronefall.Art;
using Waves = Dronefall.Client.zorMapSMMonsterGroupSpwan;

namespace Dronefall.Builder;

/// <summary>
/// The machinery of a scenario stage on the trail: waves that open the first door, a lander's flyover, plates that open
/// the second door, which shuts behind the player at the end of the first leg; then a gauntlet of turrets, spikes and a
/// guard before the warp, which powers up on camera; on the leader's island an arrival, and an exit that the leader's
/// fall opens, where the scenario finishes.
/// </summary>
sealed class ScenarioWorks(ContentCatalog built, Node model, StagePlan plan, FloorPlan floor)
{
    static readonly Vector3[] PlatePlaces = [new(-6, 0, -2), new(0, 0, 3), new(6, 0, -2)];

    /// <summary>The room whose plates, trodden in their order, open its door.</summary>
    public const int PlateRoom = 2;

    /// <summary>How many plates the puzzle has, each at a place of its own.</summary>
    public static int Plates => PlatePlaces.Length;

    /// <summary>The middle of the plate at a place.</summary>
    public static Vector3 PlatePlace(FloorPlan floor, int place) => floor.CenterOf(PlateRoom) + PlatePlaces[place];

    /// <summary>The place of the plate to tread at a turn (1 to 3): each stage has the plates in another order.</summary>
    public static int PlaceOfPlate(StagePlan plan, int turn) => (turn * 2 + plan.Number) % PlatePlaces.Length;

    /// <summary>The side of the square in which a plate finds the hero.</summary>
    public const float PlateReach = 1.6f;

    /// <summary>The room of the turrets, the spikes and the guard, at whose far end the warp leads on.</summary>
    public const int GauntletRoom = 3;

    /// <summary>Where the chapter's story is told, as the player sets out.</summary>
    static Vector3 StoryPlace(FloorPlan floor) => floor.Middle(FloorPlan.Start) + Vector3.Forward * 4;

    /// <summary>How far ahead of its place the story finds the player.</summary>
    static readonly Vector3 StoryAhead = Vector3.Forward * 15;

    /// <summary>The middle of the ground on which the story finds the player.</summary>
    public static Vector3 StoryHeard(FloorPlan floor) => StoryPlace(floor) + StoryAhead;

    /// <summary>How long the island's arrival is filmed, while the hero is held.</summary>
    public const float ArrivalSeconds = 3;

    /// <summary>The warp's pad, where the island's way begins.</summary>
    public static Vector3 WarpPlace(FloorPlan floor) => floor.CenterOf(GauntletRoom) + Vector3.Forward * 7.5f;

    /// <summary>The side of the square in which the pad finds the hero.</summary>
    public const float WarpReach = 2.4f;

    public void Furnish()
    {
        model
            .AddAt("Story", StoryPlace(floor))
            .Sensing(40, 30, StoryAhead)
            .Add(new zorMapSMStoryDialogPoint { m_StageStoryID = Story.OfTale(plan.Division) });
        AddWaves(room: 1);
        AddFlyover(room: PlateRoom);
        var plates = AddPlates(room: PlateRoom);
        AddLegEnd(room: GauntletRoom, behind: plates);
        AddGauntlet(room: GauntletRoom);
        AddIsland(room: GauntletRoom + 1);
    }

    /// <summary>Just inside a room, past the gate that leads in.</summary>
    Vector3 EntryOf(int room)
    {
        var gate = FloorPlan.ExtentOf(floor.GateOutOf(room - 1)).Center;
        return gate + (floor.CenterOf(room) - gate).Normalized * 4;
    }

    MapMonster Monster(int room, int place) =>
        new()
        {
            m_Pos = model.AddAt("Marker", FieldMap.RingOf(floor, room)[place % MapPoints.Ring]),
            m_MonsterID = Troop(place),
        };

    int Troop(int turn) => plan.Troops[turn % plan.Troops.Length].Id(plan.Level);

    Node Include(string template, Node parent)
    {
        var copy = built.Open(template);
        copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    zorMapSMWall Door(int room) => Door($"Door_{room}", FloorPlan.ExtentOf(floor.GateOutOf(room)).Center);

    zorMapSMWall Door(string name, Vector3 place)
    {
        var node = model.AddAt(name, place);
        node.Layer = GameLayers.Wall;
        var leaf = Fixtures.Door().AddTo(node, "Leaf", new(Shaders.Map));
        leaf.Layer = GameLayers.Wall;
        leaf.Add(new BoxCollider { Size = new(11, 6, 0.8f), Center = Vector3.Up * 2 });
        Clip Slide(string name, float from, float to) =>
            new(
                name,
                0.8f,
                [
                    Track.Position("Leaf", (0, Vector3.Up * from), (0.8f, Vector3.Up * to)),
                    Track.Field("Leaf", "Collider.Enabled", (0, true), (0.5f, to > from)),
                ]
            )
            {
                Wrap = ClipWrap.ClampForever,
            };
        return node.Add(
            new zorMapSMWall
            {
                m_Ani = node.Add(
                    new ClipPlayer
                    {
                        Clips = [Slide("Open", 0, -2.25f), Slide("Close", -2.25f, 0)],
                        PlaysOnEnable = false,
                    }
                ),
                m_Open = { m_AnimationClipName = "Open" },
                m_Close = { m_AnimationClipName = "Close" },
            }
        );
    }

    void AddWaves(int room)
    {
        Waves.SpwanData LineUp(int first, int count) =>
            new() { m_MonsterList = [.. Enumerable.Range(first, count).Select(place => Monster(room, place))] };
        var extent = FloorPlan.ExtentOf(floor.Room(room));
        model
            .AddAt("Waves", extent.Center)
            .Sensing(extent.Size.X, extent.Size.Z - 6)
            .Add(
                new Waves
                {
                    m_DeActiveRadius = 40,
                    m_SpwanGroupList =
                    [
                        .. Enumerable
                            .Range(0, 2 + plan.Number / 3)
                            .Select(wave => new Waves.SpwanGroupData
                            {
                                m_StartDelayTime = 0.8f,
                                m_SpwanList = [LineUp(7, 3 + wave), LineUp(6, 3 + wave)],
                            }),
                    ],
                    m_FinishActionType = Waves.FinishActionType.OpenWall,
                    m_FinishWallList = [Door(room)],
                }
            );
    }

    /// <summary>The first act's cutscene, from the table: a scene-effect gimmick in the map's list would never fire.</summary>
    void AddFlyover(int room) =>
        model
            .AddAt("Flyover", EntryOf(room))
            .Sensing(8, 3)
            .Add(new zorMapGimmick_SceneEffect { m_SceneEffectID = Openings.Stages.First().Division });

    zorMapSMWall AddPlates(int room)
    {
        var puzzle = model
            .AddAt("Puzzle", floor.CenterOf(room))
            .Add(
                new zorMapSMTreadle
                {
                    m_ResultAction = { m_TargetWallList = [Door(room)] },
                    m_ErrorAction = { m_SpwanList = [Monster(room, 1), Monster(room, 7)] },
                }
            );
        for (int turn = 1; turn <= Plates; turn++)
        {
            var plate = model
                .AddAt($"Plate_{turn}", PlatePlace(floor, PlaceOfPlate(plan, turn)))
                .Sensing(PlateReach, PlateReach);
            Fixtures.Plate(turn).AddTo(plate, "Model", new(Shaders.Map));
            var glow = plate
                .AddAt("Glow", plate.Position + Vector3.Up * 0.16f)
                .Add(
                    new ParticleEmitter
                    {
                        Material = new(Shaders.Additive) { MainTexture = EffectTextures.Dial },
                        Loop = true,
                        Rate = 5,
                        Facing = Facing.Flat,
                        Speed = default,
                        Size = new(3.6f),
                        Lifetime = new(0.6f),
                        AlphaOverLife = Curve.Linear((0, 0), (0.4f, 0.6f), (1, 0)),
                    }
                );
            puzzle.m_TreadleList.Add(
                new() { m_Order = turn, m_Treadle = plate.Add(new zorMapSMTreadleSwitch { m_IdleObject = glow.Node }) }
            );
        }
        return puzzle.m_ResultAction.m_TargetWallList[0];
    }

    /// <summary>The door that the player came through shuts again, while the first leg's result holds the player.</summary>
    void AddLegEnd(int room, zorMapSMWall behind)
    {
        model
            .AddAt("Shut", EntryOf(room))
            .Sensing(8, 3)
            .Add(new zorMapSMWallTrigger { m_TargetAction = WallAction.Close, m_TargetWallList = [behind] });
        model.AddAt("LegEnd", EntryOf(room)).Sensing(8, 3).Add(new zorMapSMEndPoint { m_StageID = plan.Index });
    }

    /// <summary>The island: a cutscene of the map's own as the player arrives, and the exit.</summary>
    void AddIsland(int room)
    {
        var arrival = floor.CenterOf(room) + Vector3.Back * 5;
        var scene = model.AddAt("Arrival", arrival).Sensing(5, 5).Add(new zorMapSceneEffect());
        var cutscene = scene.Node.AddChild("Cutscene");
        Openings.Film(
            built,
            cutscene,
            cutscene.AddAt("Stand", arrival),
            ArrivalSeconds,
            [],
            (0, new(-7, 6, 9), new(0, 1, -2)),
            (ArrivalSeconds, new(1.8f, 1.8f, 4), new(0, 1.2f, 0))
        );
        cutscene.SetActive(false);
        scene.m_SceneEffectModel = cutscene;

        var far = floor.CenterOf(room) + Vector3.Forward * 7;
        var exit = Door("Exit", far);
        model
            .AddAt("ExitLock", far)
            .Add(
                new zorMapSMWallTrigger
                {
                    m_TriggerType = zorMapSMWallTrigger.TriggerType.MonsterCount,
                    m_MonsterCountList = [new() { m_MonsterID = plan.Leader.Id(plan.Level), m_KillCount = 1 }],
                    m_TargetWallList = [exit],
                }
            );
        model
            .AddAt("Finish", far + Vector3.Forward * 2.2f)
            .Sensing(8, 2)
            .Add(new zorMapSMFinishPoint { m_StageID = plan.Index });
    }

    void AddGauntlet(int room)
    {
        var (center, ring) = (floor.CenterOf(room), FieldMap.RingOf(floor, room));
        foreach (int side in (int[])[-1, 1])
        {
            var turret = model.AddAt("Turret", center + new Vector3(7.2f * side, 0, 2.5f * side), yaw: -90 * side);
            Fixtures.Turret().AddTo(turret, "Model", new(Shaders.Map));
            turret.Add(
                new zorMapSMBullet
                {
                    m_SkillID = Hazards.Bolt,
                    m_FireCount = -1,
                    m_FireDelay = 1.5f,
                    m_ViewRadius = 13,
                    m_BulletModel = built.Load<Node>(MapEffects.TurretBolt),
                    m_FirePointList =
                    [
                        turret.AddAt("Muzzle", turret.ToWorldPoint(new(0, 1.1f, 1.6f)), yaw: -90 * side),
                    ],
                }
            );
            var spikes = model.AddAt("Spikes", center + new Vector3(3.5f * side, 0, -5));
            spikes.Add(
                new zorMapSMSpine
                {
                    m_SkillID = Hazards.Blast,
                    m_ViewRadius = 24,
                    m_ViewObject = Include(MapEffects.Spikes, spikes),
                }
            );
        }

        var alarm = Node.NewTemplate("Alarm")
            .Add(new SphereCollider { Radius = 5, IsTrigger = true })
            .Node.Add<zorActorGuard>()
            .Node;
        model
            .AddAt("Guards", center)
            .Sensing(18, 20)
            .Add(
                new zorMapSMGuardMonsterSpwan
                {
                    m_MonsterList =
                    [
                        new()
                        {
                            m_MonsterID = Troop(0),
                            m_GuardModel = alarm,
                            m_PathList = [model.AddAt("Patrol", ring[1]), model.AddAt("Patrol", ring[7])],
                        },
                    ],
                }
            );

        var warp = model.AddAt("Warp", WarpPlace(floor)).Sensing(WarpReach, WarpReach);
        warp.Add(new zorMapSMWarpPoint { m_DestPoint = floor.CenterOf(room + 1) + Vector3.Back * 5 });
        PowerUp(warp, Include(MapEffects.Warp, warp), center + Vector3.Forward * 4.5f);
    }

    /// <summary>A direction filmed by its own camera: as the player comes near, the warp's glow rises out of the floor.</summary>
    void PowerUp(Node warp, Node glow, Vector3 approach)
    {
        const float seconds = 1.6f;
        var stage = warp.AddChild("PowerUp");
        glow.SetParent(stage, keepWorldPose: true);
        var camera = stage.AddChild("Camera");
        camera.Add(
            new Camera
            {
                FieldOfView = 45,
                Far = 120,
                Depth = 30,
                Mask = ~CameraTemplates.Interface,
            }
        );
        camera.SetActive(false);
        Track[] tracks =
        [
            Track.Position(glow.Name, (0, glow.LocalPosition + Vector3.Down * 1.5f), (seconds, glow.LocalPosition)),
            .. Crane.Through(camera, (0, new(5, 3, 7), new(0, 0, 0)), (seconds, new(3, 5, 7.5f), new(0, 0.5f, -2))),
        ];
        var rise = new Clip("Rise", seconds, tracks) { Wrap = ClipWrap.ClampForever };
        glow.LocalPosition += Vector3.Down * 1.5f;
        model
            .AddAt("Approach", approach)
            .Sensing(6, 2)
            .Add(
                new zorMapDirection
                {
                    m_DriectionOrder = 1,
                    m_DriectionType = zorMapDirection.DriectionType.Normal_Camera,
                    m_Ani = stage.Add(
                        new ClipPlayer
                        {
                            Clips = [rise],
                            DefaultClip = rise.Name,
                            PlaysOnEnable = false,
                        }
                    ),
                }
            );
    }
}
