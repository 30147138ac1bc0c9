namespace Dronefall.Client;

/// <summary>Finds where something made of a few boxes stands clear of others, as the guide's line and hints do.</summary>
public static class ClearRoom
{
    /// <summary>
    /// The shift of the parts, nearest to where they stand, at which all of them lie within the room and cover none of
    /// the boxes; none if there is no such place. Each height at which a part meets a box's top or bottom edge or the
    /// room's is tried, and at each height the nearest stretch of the row that is free, so no clear place is missed.
    /// </summary>
    public static Vector2? Nearest(Rect[] parts, List<Rect> boxes, Rect room)
    {
        var whole = parts.Aggregate((one, other) => one.Union(other));
        var (lowest, highest) = (room.Y - whole.Y, room.Max.Y - whole.Max.Y);
        var (leftmost, rightmost) = (room.X - whole.X, room.Max.X - whole.Max.X);
        if (lowest > highest || leftmost > rightmost)
            return null;
        Vector2? best = null;
        foreach (var rise in Heights(parts, boxes, lowest, highest).OrderBy(Math.Abs))
        {
            if (best is { } found && Math.Abs(rise) >= found.Length())
                break;
            var blocked = parts
                .SelectMany(_ => boxes, (part, box) => (part: part with { Y = part.Y + rise }, box))
                .Where(pair => pair.part.Y < pair.box.Max.Y && pair.part.Max.Y > pair.box.Y)
                .Select(pair => (From: pair.box.X - pair.part.Max.X, To: pair.box.Max.X - pair.part.X))
                .OrderBy(span => span.From);
            if (NearestFree(blocked, leftmost, rightmost) is not { } along)
                continue;
            var shift = new Vector2(along, rise);
            if (best is null || shift.Length() < best.Value.Length())
                best = shift;
        }
        return best;
    }

    /// <summary>No rise, the lowest and highest, and each rise at which a part meets a box's top or bottom.</summary>
    public static IEnumerable<float> Heights(Rect[] parts, List<Rect> boxes, float lowest, float highest) =>
        parts
            .SelectMany(_ => boxes, (part, box) => ((float[])[box.Max.Y - part.Y, box.Y - part.Max.Y]))
            .SelectMany(rises => rises)
            .Append(0)
            .Append(lowest)
            .Append(highest)
            .Where(rise => rise >= lowest && rise <= highest)
            .Distinct();

    /// <summary>The shift along a row nearest to none that falls in none of the blocked spans, which come in order of their start.</summary>
    static float? NearestFree(IEnumerable<(float From, float To)> blocked, float leftmost, float rightmost)
    {
        float? best = null;
        void Consider(float along)
        {
            if (along >= leftmost && along <= rightmost && (best is null || Math.Abs(along) < Math.Abs(best.Value)))
                best = along;
        }
        var free = leftmost;
        foreach (var (from, to) in blocked)
        {
            // A free stretch from free to from: its point nearest to none.
            if (from > free && free <= rightmost)
                Consider(Math.Clamp(0, free, Math.Min(from, rightmost)));
            free = Math.Max(free, to);
        }
        if (free <= rightmost)
            Consider(Math.Clamp(0, free, rightmost));
        return best;
    }

    /// <summary>
    /// The shortest way for a line so wide from the edge of one box to the edge of another that crosses none of the
    /// boxes: straight from the point of the first nearest the second, else bent once at a right angle, out of a side
    /// of the first and into the top or the foot of the second, or out of its top or foot and into a side; none where
    /// neither is clear. The points run from the first box to the second.
    /// </summary>
    public static Vector2[]? Route(Rect from, Rect to, List<Rect> boxes, float width)
    {
        var start = Vector2.Clamp(to.Center, from.Min, from.Max);
        var end = Vector2.Clamp(start, to.Min, to.Max);
        var span = from.Union(to);
        var near = boxes.Select(box => box.Grown(new(width / 2))).Where(box => !box.Intersect(span).IsEmpty).ToList();
        bool Clear(Vector2 one, Vector2 other) => !near.Exists(box => Meets(one, other, box));
        if (Clear(start, end))
            return [start, end];
        Vector2[]? best = null;
        float Length(Vector2[] route) => Vector2.Distance(route[0], route[1]) + Vector2.Distance(route[1], route[2]);
        void Consider(Vector2[] route)
        {
            if (
                Clear(route[0], route[1])
                && Clear(route[1], route[2])
                && (best is null || Length(route) < Length(best))
            )
                best = route;
        }
        foreach (var y in Along(from.Y, from.Max.Y, near.Select(box => (box.Y, box.Max.Y))))
        foreach (var x in Along(to.X, to.Max.X, near.Select(box => (box.X, box.Max.X))))
            if ((x <= from.X || x >= from.Max.X) && (y <= to.Y || y >= to.Max.Y))
                Consider([new(Math.Clamp(x, from.X, from.Max.X), y), new(x, y), new(x, Math.Clamp(y, to.Y, to.Max.Y))]);
        foreach (var x in Along(from.X, from.Max.X, near.Select(box => (box.X, box.Max.X))))
        foreach (var y in Along(to.Y, to.Max.Y, near.Select(box => (box.Y, box.Max.Y))))
            if ((y <= from.Y || y >= from.Max.Y) && (x <= to.X || x >= to.Max.X))
                Consider([new(x, Math.Clamp(y, from.Y, from.Max.Y)), new(x, y), new(Math.Clamp(x, to.X, to.Max.X), y)]);
        return best;
    }

    /// <summary>The ends of a stretch and each place within it where a line runs along the edge of a box.</summary>
    static IEnumerable<float> Along(float low, float high, IEnumerable<(float Low, float High)> edges) =>
        edges
            .SelectMany(edge => (float[])[edge.Low, edge.High])
            .Append(low)
            .Append(high)
            .Where(at => at >= low && at <= high)
            .Distinct();

    /// <summary>Whether a line from one point to another passes through the inside of a box, not just along its edge.</summary>
    public static bool Meets(Vector2 one, Vector2 other, Rect box)
    {
        var (enters, leaves) = (0f, 1f);
        var along = other - one;
        // Keeps the part of the line on the inner side of one edge: where along times p stays below q.
        bool Within(float p, float q)
        {
            if (p == 0)
                return q > 0;
            var at = q / p;
            if (p < 0)
                enters = Math.Max(enters, at);
            else
                leaves = Math.Min(leaves, at);
            return enters < leaves;
        }
        return Within(-along.X, one.X - box.X)
            && Within(along.X, box.Max.X - one.X)
            && Within(-along.Y, one.Y - box.Y)
            && Within(along.Y, box.Max.Y - one.Y);
    }
}
