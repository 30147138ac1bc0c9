namespace Dronefall.Engine;

/// <summary>Matrices from view space (X right, Y up, Z forward) to a clip space that spans -1 to 1 on all axes.</summary>
public static class Projections
{
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var zoom = 1 / MathF.Tan(fieldOfView * Maths.ToRadians / 2);
        return new()
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        new()
        {
            M11 = 1 / (halfHeight * aspect),
            M22 = 1 / halfHeight,
            M33 = 2 / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };

    /// <summary>Replaces the near plane by a plane in view space; what is on its negative side is cut away.</summary>
    public static Matrix4x4 ClippedBy(Matrix4x4 projection, Vector4 plane)
    {
        var farCorner = Vector4.Transform(
            new Vector4(MathF.Sign(plane.X), MathF.Sign(plane.Y), 1, 1),
            Inverse(projection)
        );
        var scaled = plane * (2 / Vector4.Dot(plane, farCorner));
        for (var row = 0; row < 4; row++)
            projection[row, 2] = scaled[row] - projection[row, 3];
        return projection;
    }

    /// <summary>From the world into the space of a node, its scale left out.</summary>
    public static Matrix4x4 ViewFrom(Node node) =>
        Matrix4x4.CreateTranslation(-node.Position) * Matrix4x4.CreateFromQuaternion(node.Rotation.Inverted);

    public static Matrix4x4 Inverse(in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;
}

/// <summary>The volume that a camera sees.</summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    readonly Matrix4x4 _columns = Matrix4x4.Transpose(worldToClip);

    public bool Touches(in Bounds box) =>
        SidesTouch(box) && Reaches(_columns.W + _columns.Z, box) && Reaches(_columns.W - _columns.Z, box);

    /// <summary>Whether the box reaches into the volume's sides, however near or far: what a projector casts on.</summary>
    public bool SidesTouch(in Bounds box)
    {
        var w = _columns.W;
        return Reaches(w + _columns.X, box)
            && Reaches(w - _columns.X, box)
            && Reaches(w + _columns.Y, box)
            && Reaches(w - _columns.Y, box);
    }

    static bool Reaches(Vector4 plane, in Bounds box) =>
        Vector4.Dot(plane, new Vector4(box.Center, 1)) + Vector4.Dot(Vector4.Abs(plane), new Vector4(box.HalfSize, 0))
        >= 0;
}
