namespace Dronefall.Engine;

/// <summary>One value of one node that clips drive, and its blend over the clips that key it this frame.</summary>
sealed class Channel(Node node, TrackKind kind, Action<Vector4> write)
{
    Vector4 sum;
    float taken;
    float room;
    int layer;

    /// <summary>Clips must be added from the highest layer down: each layer gets what those above leave.</summary>
    public void Add(Vector4 value, float weight, int clipLayer)
    {
        if (taken == 0 || clipLayer != layer)
            (layer, room) = (clipLayer, MathF.Max(0, 1 - taken));
        if (kind == TrackKind.Rotation && Vector4.Dot(sum, value) < 0)
            value = -value;
        sum += value * (weight * room);
        taken += weight * room;
    }

    /// <summary>Writes the blend, if there is one, and forgets it.</summary>
    public void Apply()
    {
        if (taken == 0)
            return;
        var blend = sum / taken;
        (sum, taken) = (Vector4.Zero, 0);
        if (node.IsAlive())
            write(blend);
    }
}
