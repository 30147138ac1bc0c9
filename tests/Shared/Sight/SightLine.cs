namespace Dronefall.Tests;

/// <summary>Whether a map's pieces stand wholly between a camera's eye and a hero.</summary>
public static class SightLine
{
    /// <summary>Heights on the hero, from the knees to the head, of which one at least must be seen.</summary>
    static readonly float[] HeroHeights = [0.5f, 1.0f, 1.6f];

    /// <summary>What stands just before a point on the hero is the hero's own outline, not a piece in front of it.</summary>
    const float Outline = 0.3f;

    /// <summary>The piece that hides every height of the hero from the eye, or null while some of the hero shows.</summary>
    public static MeshRenderer? WhatHides(Vector3 eye, Vector3 feet, IEnumerable<MeshRenderer> pieces)
    {
        // Nothing lower than the knees reaches a line from them up to the eye.
        var near = pieces.Where(piece => piece.Mesh is not null && BoundsOf(piece).Max.Y > HeroHeights[0]).ToList();
        MeshRenderer? hider = null;
        foreach (var height in HeroHeights)
        {
            if (FirstPieceOn(near, eye, feet + Vector3.Up * height) is not { } piece)
                return null;
            hider = piece;
        }
        return hider;
    }

    /// <summary>The first of the pieces found across the line from one point to another, short of its far end.</summary>
    public static MeshRenderer? FirstPieceOn(List<MeshRenderer> pieces, Vector3 from, Vector3 to)
    {
        var line = Bounds.FromCorners(Vector3.Min(from, to), Vector3.Max(from, to));
        return pieces.Find(piece =>
            BoundsOf(piece).Overlaps(line) && Crosses(piece.Mesh!, piece.Node.WorldMatrix, from, to)
        );
    }

    static Bounds BoundsOf(MeshRenderer piece) => piece.Mesh!.Bounds.Transformed(piece.Node.WorldMatrix);

    /// <summary>Whether a triangle of the mesh lies across the line, short of the hero's outline at its far end.</summary>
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
            if (TriangleHit.Along(from, direction, a, b, c) is > 0 and var hit && hit < length - Outline)
                return true;
        }
        return false;
    }
}
