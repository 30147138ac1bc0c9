namespace Dronefall.Engine;

/// <summary>One value of one node that clips drive, and its blend over the clips that key it this frame.</summary>
sealed class Channel(Node node, TrackKind kind, Action<Vector4> write)
{
    Vector4 _sum;
    float _taken;
    float _room;
    int _layer;

    /// <summary>Clips must be added from the highest layer down: each layer gets what those above leave.</summary>
    public void Add(Vector4 value, float weight, int clipLayer)
    {
        if (_taken == 0 || clipLayer != _layer)
            (_layer, _room) = (clipLayer, MathF.Max(0, 1 - _taken));
        if (kind == TrackKind.Rotation && Vector4.Dot(_sum, value) < 0)
            value = -value;
        _sum += value * (weight * _room);
        _taken += weight * _room;
    }

    /// <summary>Writes the blend, if there is one, and forgets it.</summary>
    public void Apply()
    {
        if (_taken == 0)
            return;
        var blend = _sum / _taken;
        (_sum, _taken) = (Vector4.Zero, 0);
        if (!node.IsAlive())
            return;
        if (TrackTargets.IsPose(kind))
            TrackTargets.WritePose(node, kind, blend);
        else
            write(blend);
    }
}
