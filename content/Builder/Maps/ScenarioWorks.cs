using Dronefall.Art;
using Waves = Dronefall.Client.zorMapSMMonsterGroupSpwan;

namespace Dronefall.Builder;

/// <summary>
/// The machinery of a scenario stage on the trail: waves that open the first door, plates that open the second, then a
/// gauntlet of turrets, spikes and a guard before the warp to the leader's island.
/// </summary>
sealed class ScenarioWorks(ContentCatalog built, Node model, StagePlan plan, FloorPlan floor)
{
    static readonly Vector3[] PlatePlaces = [new(-6, 0, -2), new(0, 0, 3), new(6, 0, -2)];

    public void Furnish()
    {
        model
            .AddAt("Story", floor.Middle(FloorPlan.Start) + Vector3.Forward * 4)
            .Sensing(40, 30, Vector3.Forward * 15)
            .Add(new zorMapSMStoryDialogPoint { m_StageStoryID = Story.OfTale(plan.Division) });
        AddWaves(room: 1);
        AddPlates(room: 2);
        AddGauntlet(room: 3);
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

    zorMapSMWall Door(int room)
    {
        var node = model.AddAt($"Door_{room}", FloorPlan.ExtentOf(floor.GateOutOf(room)).Center);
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

    /// <summary>Each stage has the plates in another order.</summary>
    void AddPlates(int room)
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
        for (int turn = 1; turn <= PlatePlaces.Length; turn++)
        {
            var plate = model
                .AddAt(
                    $"Plate_{turn}",
                    floor.CenterOf(room) + PlatePlaces[(turn * 2 + plan.Number) % PlatePlaces.Length]
                )
                .Sensing(1.6f, 1.6f);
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

        var warp = model.AddAt("Warp", center + Vector3.Forward * 7.5f).Sensing(2.4f, 2.4f);
        warp.Add(new zorMapSMWarpPoint { m_DestPoint = floor.CenterOf(room + 1) + Vector3.Back * 5 });
        Include(MapEffects.Warp, warp);
    }
}
