/*
 * Turns two footholds into the corners of a walk, in two stages. Search runs A* over the polygons
 * and records in _visits how each was entered; Find follows those records back from the last
 * polygon to list the portals in walking order. NextCorner is then called until the portals are
 * used up, each time starting from the corner found before. The collections are reused between
 * searches, so an instance serves one search at a time.
 */
namespace Dronefall.Engine;

/// <summary>Finds a chain of portals to the goal by A*, then pulls a string taut through them.</summary>
sealed class PathFinder
{
    const float SamePoint = 1e-3f;

    /// <summary>
    /// From is null only for the start, which is where the walk back through the visits ends. Cost
    /// is the length of the way through the entry points up to Entry.
    /// </summary>
    readonly record struct Visit(NavigationPolygon? From, Portal Through, Vector3 Entry, float Cost);

    readonly Dictionary<NavigationPolygon, Visit> _visits = [];
    readonly HashSet<NavigationPolygon> _settled = [];
    readonly PriorityQueue<NavigationPolygon, float> _frontier = new();
    readonly List<Portal> _portals = [];

    /// <summary>
    /// Each thread gets its own instance, as the working collections are not shared. It is made on
    /// first use because an initializer would run for one thread only.
    /// </summary>
    [field: ThreadStatic]
    public static PathFinder Shared => field ??= new PathFinder();

    /// <summary>
    /// Expects an empty list. If both footholds share a polygon, the only portal is the end itself
    /// and the walk is a straight line.
    /// </summary>
    public void Find(Foothold start, Foothold goal, List<Vector3> corners)
    {
        var last = Search(start, goal);
        var end = last == goal.Polygon ? goal.Point : last.Nearest(goal.Point);

        _portals.Clear();
        // The end becomes a portal of no width, so NextCorner can test it like the others.
        _portals.Add(new Portal(last, end, end));
        for (var visit = _visits[last]; visit.From is not null; visit = _visits[visit.From])
            _portals.Add(visit.Through);
        _portals.Reverse();

        corners.Add(start.Point);
        for (int next = 0; next < _portals.Count; )
        {
            var corner = NextCorner(corners[^1], ref next);
            if (Flat.Distance(corner, corners[^1]) > SamePoint)
                corners.Add(corner);
        }
    }

    /// <summary>Returns the goal's polygon, or the reachable one that comes nearest to the goal.</summary>
    NavigationPolygon Search(Foothold start, Foothold goal)
    {
        _visits.Clear();
        _settled.Clear();
        _frontier.Clear();
        _visits[start.Polygon] = new Visit(null, default, start.Point, 0);
        _frontier.Enqueue(start.Polygon, 0);

        while (_frontier.TryDequeue(out var polygon, out _))
        {
            if (polygon == goal.Polygon)
                return polygon;
            // The queue cannot change a priority, so a polygon with a better way is queued again;
            // its later, outdated entries are skipped here.
            if (_settled.Add(polygon))
                VisitNeighbours(polygon, goal.Point);
        }
        return NearestSettled(goal.Point);
    }

    /// <summary>
    /// Never empty, since the start is settled before the frontier can run out.
    /// </summary>
    NavigationPolygon NearestSettled(Vector3 goal) =>
        _settled.MinBy(polygon => Vector3.Distance(polygon.Nearest(goal), goal))!;

    void VisitNeighbours(NavigationPolygon polygon, Vector3 goal)
    {
        var here = _visits[polygon];
        foreach (var portal in polygon.Portals)
        {
            // A settled polygon keeps its visit, so the chain back to the start cannot loop.
            if (_settled.Contains(portal.Beyond))
                continue;
            var entry = BestCrossing(portal, here.Entry, goal);
            float cost = here.Cost + Vector3.Distance(here.Entry, entry);
            float estimate = cost + Vector3.Distance(entry, goal);
            // Ways into a polygon may enter at different points, so they are compared by cost plus
            // the straight distance left, not by cost alone.
            if (
                _visits.TryGetValue(portal.Beyond, out var known)
                && known.Cost + Vector3.Distance(known.Entry, goal) <= estimate
            )
                continue;
            _visits[portal.Beyond] = new Visit(polygon, portal, entry, cost);
            _frontier.Enqueue(portal.Beyond, estimate);
        }
    }

    /// <summary>The point of the portal that makes the shortest way between two points.</summary>
    static Vector3 BestCrossing(Portal portal, Vector3 from, Vector3 to)
    {
        // These are proportional to the distances from the portal's line. With 1 before it and 3
        // after it, the crossing is a quarter of the way along. If both points are on the line,
        // the start is taken to avoid dividing zero by zero.
        float before = MathF.Abs(Flat.Side(portal.Left, portal.Right, from));
        float after = MathF.Abs(Flat.Side(portal.Left, portal.Right, to));
        var crossing = before + after > 0 ? Vector3.Lerp(from, to, before / (before + after)) : from;
        return Flat.NearestOnEdge(portal.Left, portal.Right, crossing);
    }

    /// <summary>Narrows the view from the apex portal by portal, until one of its sides crosses the other.</summary>
    Vector3 NextCorner(Vector3 apex, ref int next)
    {
        // A portal the apex stands in gives no usable direction for its sides, so it is passed
        // over; the last one is kept because it holds the end.
        while (next < _portals.Count - 1 && StandsIn(_portals[next], apex))
            next++;
        int left = next,
            right = next;
        for (int i = next + 1; i < _portals.Count; i++)
        {
            // The portal lies wholly left of the view, so the walk must turn at the left side. In
            // X and Z, from (0, 0) with a left end at (2, 1), a right end at (4, 3) gives 2 * 3 -
            // 1 * 4 = 2, and (2, 1) is the corner.
            if (Flat.Side(apex, _portals[left].Left, _portals[i].Right) > 0)
            {
                next = left + 1;
                return _portals[left].Left;
            }
            if (Flat.Side(apex, _portals[right].Right, _portals[i].Left) < 0)
            {
                next = right + 1;
                return _portals[right].Right;
            }
            // A side moves only if that narrows the view; an end outside it would widen the view
            // past an earlier portal.
            if (Flat.Side(apex, _portals[left].Left, _portals[i].Left) <= 0)
                left = i;
            if (Flat.Side(apex, _portals[right].Right, _portals[i].Right) >= 0)
                right = i;
        }
        // Nothing blocks the view of the end, so this finishes the loop in Find.
        next = _portals.Count;
        return _portals[^1].Left;
    }

    static bool StandsIn(Portal portal, Vector3 point) =>
        Flat.Distance(Flat.NearestOnEdge(portal.Left, portal.Right, point), point) <= SamePoint;
}
