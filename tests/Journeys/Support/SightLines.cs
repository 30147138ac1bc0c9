namespace Dronefall.Journeys;

// Whether the map's pieces that are drawn now stand between the play camera and the hero.
public sealed partial class Player
{
    /// <summary>Heights on the hero, from the knees to the head, of which one at least must be seen.</summary>
    static readonly float[] HeroHeights = [0.5f, 1.0f, 1.6f];

    /// <summary>The map's piece that hides the hero wholly from the main camera, or null while some of the hero shows.</summary>
    public static string? WhatHidesTheHero()
    {
        if (
            Camera.Main is not { } camera
            || CenterPlayer.Actor is not { } hero
            || zorGameSystem.Existing?.m_MapRender.OrNull() is not { } map
        )
            return null;
        var eye = camera.Node.Position;
        string? hider = null;
        foreach (var height in HeroHeights)
        {
            var target = hero.Node.Position + Vector3.Up * height;
            if (FirstDrawnPieceOn(map.Node, eye, target) is not { } piece)
                return null;
            hider = piece;
        }
        return hider;
    }

    static string? FirstDrawnPieceOn(Node map, Vector3 from, Vector3 to)
    {
        var line = Bounds.FromCorners(Vector3.Min(from, to), Vector3.Max(from, to));
        foreach (var renderer in map.GetAllBelow<MeshRenderer>())
        {
            if (!renderer.IsRunning || !renderer.Enabled || renderer.Mesh is not { } mesh)
                continue;
            if (renderer.Bounds.Overlaps(line) && Crosses(mesh, renderer.Node.WorldMatrix, from, to))
                return renderer.Node.Name;
        }
        return null;
    }

    /// <summary>Whether a triangle of the mesh lies across the line, short of its far end.</summary>
    static bool Crosses(Mesh mesh, Matrix4x4 world, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.Length();
        var direction = along / length;
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[mesh.Indices[i]].Position, world);
            var b = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]].Position, world);
            var c = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]].Position, world);
            if (HitDistance(from, direction, a, b, c) is { } hit && hit < length - 0.3f)
                return true;
        }
        return false;
    }

    static float? HitDistance(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (edge1, edge2) = (b - a, c - a);
        var p = Vector3.Cross(direction, edge2);
        float determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-7f)
            return null;
        var t = origin - a;
        float u = Vector3.Dot(t, p) / determinant;
        if (u is < 0 or > 1)
            return null;
        var q = Vector3.Cross(t, edge1);
        float v = Vector3.Dot(direction, q) / determinant;
        if (v < 0 || u + v > 1)
            return null;
        float distance = Vector3.Dot(edge2, q) / determinant;
        return distance > 0 ? distance : null;
    }
}
