namespace Dronefall.Client;

/// <summary>Finds where something made of a few boxes stands clear of others, as the guide's line and hints do.</summary>
static class ClearRoom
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
}
