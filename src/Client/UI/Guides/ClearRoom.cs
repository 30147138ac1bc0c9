namespace Dronefall.Client;

/// <summary>Finds where something made of a few boxes stands clear of others, as the guide's line and hints do.</summary>
public static class ClearRoom
{
    /// <summary>
    /// The shift of the parts, nearest to where they stand, at which all of them lie within the room and cover none of
    /// the boxes; none if there is no such place. Each height at which a part meets a box's top or bottom edge or the
    /// room's is tried, and at each height the nearest stretch of the row that is free, so no clear place is missed.
    /// </summary>
    /// <remarks>
    /// Plain loops over arrays: a guide's line weighs a few hundred boxes at some thousand heights, which the
    /// framework's sequences over our boxes would both slow and compile on the first placing.
    /// </remarks>
    public static Vector2? Nearest(Rect[] parts, List<Rect> boxes, Rect room)
    {
        var whole = parts[0];
        for (var part = 1; part < parts.Length; part++)
            whole = whole.Union(parts[part]);
        var (lowest, highest) = (room.Y - whole.Y, room.Max.Y - whole.Max.Y);
        var (leftmost, rightmost) = (room.X - whole.X, room.Max.X - whole.Max.X);
        if (lowest > highest || leftmost > rightmost)
            return null;
        // What each part would leave blocked of the row beside each box, in order of its start: the same at every
        // height, where only whether the two meet changes.
        var pairs = new Blocked[parts.Length * boxes.Count];
        var starts = new float[pairs.Length];
        for (var (part, at) = (0, 0); part < parts.Length; part++)
        for (var box = 0; box < boxes.Count; box++, at++)
        {
            var (one, other) = (parts[part], boxes[box]);
            pairs[at] = new(one.Y, one.Height, other.Y, other.Max.Y, other.X - one.Max.X, other.Max.X - one.X);
            starts[at] = pairs[at].From;
        }
        var byStart = InOrder(starts, starts.Length);
        var rises = Heights(parts, boxes, lowest, highest);
        var sizes = new float[rises.Length];
        for (var at = 0; at < rises.Length; at++)
            sizes[at] = Math.Abs(rises[at]);
        Vector2? best = null;
        foreach (var at in InOrder(sizes, sizes.Length))
        {
            var rise = rises[at];
            if (best is { } found && Math.Abs(rise) >= found.Length())
                break;
            if (NearestFree(pairs, byStart, rise, leftmost, rightmost) is not { } along)
                continue;
            var shift = new Vector2(along, rise);
            if (best is null || shift.Length() < best.Value.Length())
                best = shift;
        }
        return best;
    }

    /// <summary>
    /// A part beside a box: the part's foot and height, the box's foot and top, and the shifts along the row between
    /// which the part would cover the box.
    /// </summary>
    readonly record struct Blocked(float Foot, float Height, float BoxFoot, float BoxTop, float From, float To)
    {
        /// <summary>Whether the part, lifted so far, meets the box's height.</summary>
        public bool Meets(float rise)
        {
            var foot = Foot + rise;
            return foot < BoxTop && foot + Height > BoxFoot;
        }
    }

    /// <summary>
    /// No rise, the lowest and highest, and each rise at which a part meets a box's top or bottom, each once, in the
    /// order in which they first come.
    /// </summary>
    public static float[] Heights(Rect[] parts, List<Rect> boxes, float lowest, float highest)
    {
        var all = new float[parts.Length * boxes.Count * 2 + 3];
        var count = 0;
        void Add(float rise)
        {
            if (rise >= lowest && rise <= highest)
                all[count++] = rise;
        }
        foreach (var part in parts)
        foreach (var box in boxes)
        {
            Add(box.Max.Y - part.Y);
            Add(box.Y - part.Max.Y);
        }
        Add(0);
        Add(lowest);
        Add(highest);
        // Each rise is kept where it first comes: in order of size, the first of a run of equals comes first.
        var kept = new bool[count];
        var bySize = InOrder(all, count);
        for (var at = 0; at < count; at++)
            kept[bySize[at]] = at == 0 || all[bySize[at]] != all[bySize[at - 1]];
        var distinct = new float[count];
        var found = 0;
        for (var at = 0; at < count; at++)
            if (kept[at])
                distinct[found++] = all[at];
        Array.Resize(ref distinct, found);
        return distinct;
    }

    /// <summary>The places of the first so many keys, from the least key to the greatest, equal keys in their order.</summary>
    internal static int[] InOrder(float[] keys, int count)
    {
        var order = new int[count];
        for (var at = 0; at < count; at++)
            order[at] = at;
        var spare = new int[count];
        // Merged in runs that double, which keeps equals in their order.
        for (var run = 1; run < count; run *= 2)
        {
            for (var from = 0; from < count; from += 2 * run)
            {
                var (middle, end) = (Math.Min(from + run, count), Math.Min(from + 2 * run, count));
                var (left, right, to) = (from, middle, from);
                while (left < middle && right < end)
                    spare[to++] = keys[order[right]] < keys[order[left]] ? order[right++] : order[left++];
                while (left < middle)
                    spare[to++] = order[left++];
                while (right < end)
                    spare[to++] = order[right++];
            }
            (order, spare) = (spare, order);
        }
        return order;
    }

    /// <summary>
    /// The shift along a row nearest to none that falls in none of the spans that the parts, lifted so far, block
    /// beside the boxes they meet, taken in order of their start.
    /// </summary>
    static float? NearestFree(Blocked[] pairs, int[] byStart, float rise, float leftmost, float rightmost)
    {
        float? best = null;
        void Consider(float along)
        {
            if (along >= leftmost && along <= rightmost && (best is null || Math.Abs(along) < Math.Abs(best.Value)))
                best = along;
        }
        var free = leftmost;
        foreach (var at in byStart)
        {
            var pair = pairs[at];
            if (!pair.Meets(rise))
                continue;
            // A free stretch from free to from: its point nearest to none.
            if (pair.From > free && free <= rightmost)
                Consider(Math.Clamp(0, free, Math.Min(pair.From, rightmost)));
            free = Math.Max(free, pair.To);
        }
        if (free <= rightmost)
            Consider(Math.Clamp(0, free, rightmost));
        return best;
    }

    /// <summary>
    /// The shortest way for a line so wide from the edge of one box to the edge of another that crosses none of the
    /// boxes and runs along none of the frames' edges: straight from the point of the first nearest the second, else
    /// bent once at a right angle, out of a side of the first and into the top or the foot of the second, or out of its
    /// top or foot and into a side; none where neither is clear. The points run from the first box to the second.
    /// </summary>
    /// <remarks>
    /// A frame is the edge of a panel drawn beneath: the line may cross it, but a line beside one reads as a part of
    /// the panel rather than as a pointer.
    /// </remarks>
    public static Vector2[]? Route(Rect from, Rect to, List<Rect> boxes, float width, List<Rect>? frames = null)
    {
        var start = Vector2.Clamp(to.Center, from.Min, from.Max);
        var end = Vector2.Clamp(start, to.Min, to.Max);
        var span = from.Union(to);
        var near = boxes.Select(box => box.Grown(new(width / 2))).Where(box => !box.Intersect(span).IsEmpty).ToList();
        var edges = (frames ?? []).Where(frame => !frame.Grown(new(FrameHug + width)).Intersect(span).IsEmpty).ToList();
        bool Clear(Vector2 one, Vector2 other) =>
            !near.Exists(box => Meets(one, other, box)) && !edges.Exists(frame => RunsAlong(one, other, frame, width));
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
        // Beside a box's edge, where the line keeps its gap, and as far off a frame's edge as a line may pass it.
        var clearOfFrames = edges.Select(frame => frame.Grown(new(FrameHug + width)));
        var across = near.Select(box => (box.Y, box.Max.Y))
            .Concat(clearOfFrames.Select(frame => (frame.Y, frame.Max.Y)));
        var along = near.Select(box => (box.X, box.Max.X))
            .Concat(clearOfFrames.Select(frame => (frame.X, frame.Max.X)));
        foreach (var y in Along(from.Y, from.Max.Y, across))
        foreach (var x in Along(to.X, to.Max.X, along))
            if ((x <= from.X || x >= from.Max.X) && (y <= to.Y || y >= to.Max.Y))
                Consider([new(Math.Clamp(x, from.X, from.Max.X), y), new(x, y), new(x, Math.Clamp(y, to.Y, to.Max.Y))]);
        foreach (var x in Along(from.X, from.Max.X, along))
        foreach (var y in Along(to.Y, to.Max.Y, across))
            if ((y <= from.Y || y >= from.Max.Y) && (x <= to.X || x >= to.Max.X))
                Consider([new(x, Math.Clamp(y, from.Y, from.Max.Y)), new(x, y), new(Math.Clamp(x, to.X, to.Max.X), y)]);
        return best;
    }

    /// <summary>How near beside a frame's edge a line, by its own edge, reads as running along it.</summary>
    public const float FrameHug = 12;

    /// <summary>How far a line may lie that near an edge, as where it crosses the edge aslant, and read as crossing it.</summary>
    public const float HugLength = 40;

    /// <summary>
    /// Whether a line so wide runs along an edge of a frame: beside the edge, its own edge nearer to it than
    /// <see cref="FrameHug"/>, for longer than <see cref="HugLength"/>, level with it or nearly; a line across the
    /// edge, square or aslant, does not.
    /// </summary>
    public static bool RunsAlong(Vector2 one, Vector2 other, Rect frame, float width)
    {
        var near = FrameHug + width / 2;
        // The length of the line that lies within the band about one edge, from low to high along it.
        float Beside(Vector2 axis, float level, float low, float high)
        {
            var across = new Vector2(axis.Y, axis.X);
            var (enters, leaves) = (0f, 1f);
            void Keep(float from, float by, float min, float max)
            {
                if (by == 0)
                {
                    if (from < min || from > max)
                        (enters, leaves) = (1, 0);
                    return;
                }
                var (first, second) = ((min - from) / by, (max - from) / by);
                enters = Math.Max(enters, Math.Min(first, second));
                leaves = Math.Min(leaves, Math.Max(first, second));
            }
            var along = other - one;
            Keep(Vector2.Dot(one, axis), Vector2.Dot(along, axis), low, high);
            Keep(Vector2.Dot(one, across), Vector2.Dot(along, across), level - near, level + near);
            return Math.Max(leaves - enters, 0) * along.Length();
        }
        return Beside(Vector2.UnitX, frame.Y, frame.X, frame.Max.X) > HugLength
            || Beside(Vector2.UnitX, frame.Max.Y, frame.X, frame.Max.X) > HugLength
            || Beside(Vector2.UnitY, frame.X, frame.Y, frame.Max.Y) > HugLength
            || Beside(Vector2.UnitY, frame.Max.X, frame.Y, frame.Max.Y) > HugLength;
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
