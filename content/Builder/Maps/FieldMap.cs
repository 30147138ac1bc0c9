using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>Puts the named objects on a map that is fought on foot.</summary>
sealed class FieldMap(ContentCatalog built, MapSite site)
{
    const int RaidMembers = 4;
    const int Escorts = 1;
    const int Teleports = 999;

    readonly BattleMap _map = new(built, site.Name, site.Theme.Mood);

    FloorPlan Floor => site.Floor;
    bool IsTrail => site.Name.EndsWith($"_{MapSite.Trail}");
    zorMap Map => _map.Map;

    /// <summary>Free places around the middle of a room, clockwise from the far side.</summary>
    public static List<Vector3> RingOf(FloorPlan floor, int room)
    {
        var extent = FloorPlan.ExtentOf(floor.Room(room));
        var free = floor
            .Room(room)
            .Where(cell => floor.CutCorner(cell) is null)
            .SelectMany(cell => floor.Outline(cell).Select(corner => (cell.Center + corner) / 2))
            .ToList();
        var radii = Vector3.Min(extent.Size * 0.34f, new(9));
        return
        [
            .. from step in Enumerable.Range(0, MapPoints.Ring)
            let wanted = extent.Center + Rotations.Yaw(360f * step / MapPoints.Ring) * Vector3.Forward * radii
            select free.MinBy(place => Vector3.DistanceSquared(place, wanted)),
        ];
    }

    public BattleMap Furnish()
    {
        var start = Ways.Spawn(Floor);
        _map.Point(MapPoints.Start, 1, start);
        if (site.Name.StartsWith(nameof(MapTheme.Arena)))
        {
            AddDuelPoints(Floor.CenterOf(1));
            return _map;
        }
        _map.Point(Escorts, 701, start + Vector3.Right * 2.5f);
        _map.Point(Escorts, 702, start + Vector3.Left * 2.5f);
        for (int room = 1; room <= Floor.Rooms; room++)
            AddRoom(room);
        AddLairPoints(Floor.Rooms);
        AddGimmicks();
        if (IsTrail)
            AddWayOntoTheWarp();
        foreach (var plan in StagePlan.Of(StageType.Scenario).Where(plan => plan.Site == site.Name))
            Map.m_SMStartPointList.Add(
                Map.Node.AddAt($"Start_{plan.Index}", start).Add(new zorMapSMStartPoint { m_StageID = plan.Index })
            );
        return _map;
    }

    void AddRoom(int room)
    {
        var (group, extent, ring) = (MapPoints.Room(room), FloorPlan.ExtentOf(Floor.Room(room)), RingOf(Floor, room));
        foreach (var (index, place) in ring.Index())
            _map.Point(group, index + 1, place);

        var goal = Ways.Goal(Floor, room);
        var from = room == 1 ? Ways.Spawn(Floor) : Ways.Goal(Floor, room - 1);
        // A scenario's island is reached by its warp, and its own points lead its way.
        foreach (var (stop, place) in (IsTrail ? [] : Ways.Before(Floor, room)).Index())
        {
            var waypoint = _map.Add(Map.m_MapMovePointList, group, MapPoints.WayOn(stop), place, new zorMapMovePoint());
            // Wider than the way, so that no walk along it passes by.
            waypoint.Node.Sensing(WayBeaconReach, WayBeaconReach);
            _map.Include(MapEffects.Beacon, waypoint.Node);
            LayTrail(waypoint.Node, from, place);
            from = place;
        }
        var beacon = _map.Add(Map.m_MapMovePointList, group, 1, goal, new zorMapMovePoint()).Node;
        // Anywhere well inside the room will do.
        beacon.Sensing(extent.Size.X - 7, extent.Size.Z - 7, extent.Center - goal).Sensing(3, 3);
        _map.Include(MapEffects.Beacon, beacon);
        if (!IsTrail)
            LayTrail(beacon, from, goal);

        if (Floor.GateOutOf(room) is [_, ..] gate && !IsTrail)
            AddGate(group, FloorPlan.ExtentOf(gate));
    }

    /// <summary>
    /// The island lies beyond a gap that no walk crosses: the way to it leads auto-play first onto the warp, whose own
    /// glow marks the place. Before it, a point amid the ground where the story finds the player holds the row that the
    /// story's end finishes, whichever row is current then; the point senses nothing, so that only that end finishes
    /// it. Between them a point on each plate, which a stage's script takes in the order of its own plates, leads
    /// auto-play over them to open the plate room's door, where it used to stand at that door for good.
    /// </summary>
    void AddWayOntoTheWarp()
    {
        _map.Add(
            Map.m_MapMovePointList,
            MapPoints.Start,
            MapPoints.AtTheStory,
            ScenarioWorks.StoryHeard(Floor),
            new zorMapMovePoint()
        );
        // Narrower than the plate, so that the hero who reaches the point stands on the plate.
        for (int place = 0; place < ScenarioWorks.Plates; place++)
            _map.Add(
                    Map.m_MapMovePointList,
                    MapPoints.Room(ScenarioWorks.PlateRoom),
                    MapPoints.OnAPlate(place),
                    ScenarioWorks.PlatePlace(Floor, place),
                    new zorMapMovePoint()
                )
                .Node.Sensing(ScenarioWorks.PlateReach / 2, ScenarioWorks.PlateReach / 2);
        _map.Add(
                Map.m_MapMovePointList,
                MapPoints.Room(ScenarioWorks.GauntletRoom),
                MapPoints.OnTheWarp,
                ScenarioWorks.WarpPlace(Floor),
                new zorMapMovePoint()
            )
            .Node.Sensing(ScenarioWorks.WarpReach, ScenarioWorks.WarpReach);
    }

    /// <summary>The side of the square around a beacon of the way that finds the hero there.</summary>
    const float WayBeaconReach = 6;

    /// <summary>Chevrons from one stop of the way to a beacon, which show while the beacon is lit.</summary>
    void LayTrail(Node beacon, Vector3 from, Vector3 to)
    {
        // They end short of the beacon's own ring.
        const float ShortOfTheBeacon = 2.5f;
        var way = (to - from).Flat;
        var marks = (int)((way.Length() - ShortOfTheBeacon) / MapEffects.TrailStep);
        var along = way.Normalized;
        for (var mark = 0; mark < marks; mark++)
        {
            var trail = _map.Include(MapEffects.Trail, beacon);
            trail.LocalPosition = from + along * (MapEffects.TrailStep * (mark + 0.5f)) - beacon.Position;
            trail.LocalRotation = Rotations.Look(along);
        }
    }

    void AddGate(int group, Bounds opening)
    {
        var wall = new zorMapWall
        {
            m_Wall_Idle_Name = MapEffects.Gate,
            m_Wall_Hide_Name = MapEffects.Gate,
            m_Rock_Idle_Name = MapEffects.AlarmGate,
            m_Rock_Hide_Name = MapEffects.AlarmGate,
        };
        _map.Add(Map.m_MapWallList, group, 1, opening.Center, wall, opening.Size.X > opening.Size.Z ? 0 : 90);
        wall.Node.Add(new BoxCollider { Size = new(11, 6, 0.8f), Center = Vector3.Up * 2 });
    }

    void AddLairPoints(int room)
    {
        var center = Floor.CenterOf(room);
        _map.Point(MapPoints.Room(room), MapPoints.FarSide, center + Vector3.Forward * 5, yaw: 180);
        _map.Point(MapPoints.Room(room), MapPoints.NearSide, center + Vector3.Back * 3);
        for (int member = 1; member <= RaidMembers; member++)
        {
            var place = center + new Vector3((member - 2.5f) * 3, 0, -6);
            _map.Point(member, 1, place);
            _map.Point(member, 2, place + new Vector3(1, 0, -1.5f));
        }
        foreach (var (index, place) in RingOf(Floor, room).Prepend(center).Index())
            _map.Point(Teleports, index + 1, place);
    }

    void AddDuelPoints(Vector3 center)
    {
        Vector3[] formation = [new(-6, 0, 0), new(-6, 0, 0), new(-8, 0, 4), new(-8, 0, -4)];
        foreach (var (index, offset) in formation.Index())
            _map.Point(1, index + 1, center + offset, yaw: 90);
        // The other side's drones are numbered from 11 in a clan's defence, and from 14 otherwise.
        for (int index = 0; index < 6; index++)
            _map.Point(1, 11 + index, center - formation[1 + index % 3], yaw: -90);
    }

    void AddGimmicks()
    {
        foreach (var (index, cell) in Floor.Marked(FloorPlan.Vent).Index())
            _map.Add(
                Map.m_MapGimmick,
                MapPoints.Vents,
                index + 1,
                cell.Center,
                new zorMapGimmick { m_ActiveObject = _map.Template(MapEffects.VentFire) }
            );
        foreach (var (index, cell) in Floor.Marked(FloorPlan.PickUp).Index())
        {
            var kit = new zorMapItemGimmick
            {
                m_IdleEffect = { m_EffectModel = _map.Template(MapEffects.PickUp) },
                m_HideEffect = { m_EffectModel = _map.Template(MapEffects.PickUpTaken) },
            };
            _map.Add(Map.m_MapItemGimmick, MapPoints.PickUps, index + 1, cell.Center, kit).Node.Sensing(2, 2);
        }
    }
}
