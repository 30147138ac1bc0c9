namespace Dronefall.Engine;

/// <summary>Which way a billboard or a particle is turned.</summary>
public enum Facing
{
    Camera,

    /// <summary>Lying in the node's X-Z plane, as a ring or a shadow on the ground does.</summary>
    Flat,

    /// <summary>Drawn out along its velocity (a billboard: its node's forward axis), which is its U axis.</summary>
    Stretched,
}

/// <summary>One quad at its node, scaled with it: a glow, a flare, a blob shadow, a tracer.</summary>
public sealed class Billboard : QuadRenderer
{
    public Vector2 Size = Vector2.One;
    public Facing Facing;

    /// <summary>In degrees, for one that faces the camera.</summary>
    public float Roll;

    public override Bounds Bounds => new(Node.Position, new(Size.Length() * Node.WorldScale.Length()));

    public override void AddQuads(in Viewpoint viewpoint, Quads quads)
    {
        var scale = Node.WorldScale;
        var (sin, cos) = MathF.SinCos(Roll * Maths.ToRadians);
        var (right, up) = Facing switch
        {
            Facing.Flat => (Node.Right * scale.X, Node.Forward * scale.Z),
            Facing.Stretched => (Node.Forward * scale.Z, viewpoint.Across(Node.Position, Node.Forward) * scale.X),
            _ => (
                (viewpoint.Right * cos + viewpoint.Up * sin) * scale.X,
                (viewpoint.Up * cos - viewpoint.Right * sin) * scale.Y
            ),
        };
        quads.Add(Node.Position, right * (Size.X / 2), up * (Size.Y / 2), WholeTexture, Tint);
    }
}
