using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>
/// The way into each room of a map, as beacons lead it: from the last room's beacon, or from the start, to the door out
/// of the room the hero is in, then over straight stretches of open floor to the room's own beacon. The hero who stands
/// turns to face the beacon that is lit, so a player who walks straight at it never meets a railing or a crate.
/// </summary>
public static class Ways
{
    /// <summary>How far a stretch of the way keeps from the fence and from cover: the hero's shoulders and a step.</summary>
    const float Margin = 1.1f;

    /// <summary>Between the points at which a stretch is looked along.</summary>
    const float Step = 0.25f;

    /// <summary>Where the room's own beacon stands: the place of its ring nearest to where the way comes in.</summary>
    public static Vector3 Goal(FloorPlan floor, int room)
    {
        var entrance =
            room == 1 || floor.GateOutOf(room - 1) is not [_, ..] door
                ? floor.Middle(FloorPlan.Start)
                : FloorPlan.ExtentOf(door).Center;
        return FieldMap.RingOf(floor, room).MinBy(place => Vector3.DistanceSquared(place, entrance));
    }

    /// <summary>Where the hero lands.</summary>
    public static Vector3 Spawn(FloorPlan floor) => floor.Middle(FloorPlan.Start) + Vector3.Back * 1.2f;

    /// <summary>The beacons before the room's own, in the order in which they are lit; none where it is in plain sight.</summary>
    public static List<Vector3> Before(FloorPlan floor, int room)
    {
        var from = room == 1 ? Spawn(floor) : Goal(floor, room - 1);
        var to = Goal(floor, room);
        if (IsClear(floor, from, to))
            return [];
        // The way leaves the room that the hero fought in by the middle of its door, not across the door's corner.
        Vector3[] targets =
            room > 1 && DoorOutOf(floor, room - 1, PathBetween(floor, from, to)) is { } door ? [door, to] : [to];
        List<Vector3> stops = [];
        var here = from;
        foreach (var target in targets)
        {
            var path = PathBetween(floor, here, target);
            while (!IsClear(floor, here, target))
            {
                var next = path.FindLastIndex(place => IsClear(floor, here, place));
                if (next < 0 || Vector3.DistanceSquared(path[next], here) < 0.01f || stops.Count > path.Count)
                    throw new InvalidOperationException(
                        $"No way on from {here} to {target} on a floor of {floor.Rooms} rooms"
                    );
                stops.Add(here = path[next]);
            }
            if (target != to)
                stops.Add(here = target);
        }
        return WithoutNeedlessTurns(floor, from, stops, to);
    }

    /// <summary>
    /// Leaves out each stop that the way can go straight past, as it can past a door that it meets at a slant, so that
    /// no beacon is lit a step from the last.
    /// </summary>
    static List<Vector3> WithoutNeedlessTurns(FloorPlan floor, Vector3 from, List<Vector3> stops, Vector3 to)
    {
        for (var stop = 0; stop < stops.Count; )
        {
            var (before, after) = (stop == 0 ? from : stops[stop - 1], stop == stops.Count - 1 ? to : stops[stop + 1]);
            if (IsClear(floor, before, after))
                stops.RemoveAt(stop);
            else
                stop++;
        }
        return stops;
    }

    /// <summary>Where the way leaves a room: the middle of the opening, on the room's edge.</summary>
    static Vector3? DoorOutOf(FloorPlan floor, int room, List<Vector3> way)
    {
        var inside = floor.Room(room).ToHashSet();
        var leaving = way.FindIndex(place => !inside.Contains(FloorPlan.CellAt(place)));
        if (leaving <= 0)
            return null;
        var (last, first) = (FloorPlan.CellAt(way[leaving - 1]), FloorPlan.CellAt(way[leaving]));
        var (backX, backZ) = (Math.Sign(last.X - first.X), Math.Sign(last.Z - first.Z));
        if (backX != 0 && backZ != 0)
            backZ = 0;
        var (acrossX, acrossZ) = (backZ, backX);
        List<Cell> opening = [first];
        foreach (var sign in (int[])[1, -1])
            for (
                var side = first.Moved(acrossX * sign, acrossZ * sign);
                floor.Has(side) && !inside.Contains(side) && inside.Contains(side.Moved(backX, backZ));
                side = side.Moved(acrossX * sign, acrossZ * sign)
            )
                opening.Add(side);
        return FloorPlan.ExtentOf(opening).Center + new Vector3(backX, 0, backZ) * (Cell.Size / 2);
    }

    /// <summary>Between the points of the grid over the floor that the way is found on.</summary>
    const float GridStep = 1;

    /// <summary>The open points of a grid over the floor from near one place to near another, the shortest way.</summary>
    static List<Vector3> PathBetween(FloorPlan floor, Vector3 from, Vector3 to)
    {
        var open = floor
            .Cells.SelectMany(cell =>
                from x in (float[])[-1.5f, -0.5f, 0.5f, 1.5f]
                from z in (float[])[-1.5f, -0.5f, 0.5f, 1.5f]
                select cell.Center + new Vector3(x, 0, z) * GridStep
            )
            .Where(point => IsOpen(floor, point))
            .ToHashSet();
        var (start, end) = (
            open.MinBy(point => Vector3.DistanceSquared(point, from)),
            open.MinBy(point => Vector3.DistanceSquared(point, to))
        );
        // Shortest by length, so that the way runs as straight as the grid lets it and its stops are few.
        var came = new Dictionary<Vector3, Vector3> { [start] = start };
        var cost = new Dictionary<Vector3, float> { [start] = 0 };
        var queue = new PriorityQueue<Vector3, float>([(start, 0f)]);
        while (queue.TryDequeue(out var point, out var far) && point != end)
        {
            if (far > cost[point])
                continue;
            for (var x = -1; x <= 1; x++)
            for (var z = -1; z <= 1; z++)
            {
                var next = point + new Vector3(x, 0, z) * GridStep;
                var through = far + MathF.Sqrt(x * x + z * z) * GridStep;
                if (open.Contains(next) && (!cost.TryGetValue(next, out var known) || through < known))
                {
                    (cost[next], came[next]) = (through, point);
                    queue.Enqueue(next, through);
                }
            }
        }
        List<Vector3> way = [end];
        while (came.TryGetValue(way[^1], out var back) && back != way[^1])
            way.Add(back);
        way.Reverse();
        return way;
    }

    /// <summary>
    /// Whether a straight walk from one point to another stays on open floor, clear of the fence and of cover, but
    /// where it starts and ends: a beacon may stand by the fence, as long as the way to it does not run along it.
    /// </summary>
    public static bool IsClear(FloorPlan floor, Vector3 from, Vector3 to)
    {
        var length = (to - from).Flat.Length();
        for (var along = Margin; along <= length - Margin; along += Step)
            if (!IsOpen(floor, Vector3.Lerp(from, to, along / length)))
                return false;
        return true;
    }

    /// <summary>Whether a point of the floor stands clear of the fence, of a cut corner's edge and of cover.</summary>
    static bool IsOpen(FloorPlan floor, Vector3 point)
    {
        var cell = FloorPlan.CellAt(point);
        for (var x = -1; x <= 1; x++)
        for (var z = -1; z <= 1; z++)
        {
            var near = cell.Moved(x, z);
            var apart = Vector3.Abs(point - near.Center) - new Vector3(Cell.Size / 2);
            var fromTheSquare = new Vector2(MathF.Max(apart.X, 0), MathF.Max(apart.Z, 0)).Length();
            if (!floor.Has(near))
            {
                if (fromTheSquare < Margin)
                    return false;
            }
            else if (floor[near] == FloorPlan.Cover)
            {
                if ((point - near.Center).Flat.Length() < Margin + FloorPlan.CoverRadius)
                    return false;
            }
            else if (floor.CutCorner(near) is not null && FromTheCut(floor, near, point) < Margin)
                return false;
        }
        return true;
    }

    /// <summary>How far a point lies from the part of a cell that its cut corner takes away: 0 within it.</summary>
    static float FromTheCut(FloorPlan floor, Cell cell, Vector3 point)
    {
        var (one, other) = floor.CutEdge(cell)!.Value;
        var along = other - one;
        var foot = one + along * Maths.Clamp01(Vector3.Dot(point - one, along) / along.LengthSquared());
        // The part cut away lies within the cell, on the other side of the edge from the corner that the cut keeps.
        var kept = Array.Find(floor.Outline(cell), corner => corner != one && corner != other);
        var inside = Vector3.Abs(point - cell.Center) is { X: <= Cell.Size / 2, Z: <= Cell.Size / 2 };
        var isCutAway = inside && Vector3.Cross(along, point - one).Y * Vector3.Cross(along, kept - one).Y < 0;
        return isCutAway ? 0 : (point - foot).Flat.Length();
    }
}
