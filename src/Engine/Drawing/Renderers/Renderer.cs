namespace Dronefall.Engine;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Rostered<Renderer>
{
    /// <summary>Shared with whoever else uses them: see <see cref="OwnMaterials"/>. One for each part of a mesh.</summary>
    public List<Material> Materials = [];

    /// <summary>Multiplies the colour of everything it draws; clips and tweens fade things with it.</summary>
    public Color Tint = Color.White;

    /// <summary>Takes the place of the materials' queue.</summary>
    public int? Queue;

    /// <summary>The drawing order within the queue: see <see cref="QuadBatch"/>.</summary>
    public int Order;
    public ClipArea? Clip;

    /// <summary>Recorded only: shadows come from a <see cref="ShadowProjector"/>, which goes by layer.</summary>
    public bool CastsShadows = true;
    public bool ReceivesShadows = true;

    [NotCopied, NonSerialized]
    List<Material>? _own;

    /// <summary>The first of the shared materials.</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value, .. Materials.Skip(1)];
    }

    public Material? OwnMaterial => OwnMaterials.Count > 0 ? Materials[0] : null;

    /// <summary>The materials, each replaced by a copy the first time, so that changes show on this renderer alone.</summary>
    public IReadOnlyList<Material> OwnMaterials
    {
        get
        {
            _own ??= [];
            for (var i = 0; i < Materials.Count; i++)
                if (!_own.Contains(Materials[i]))
                    _own.Add(Materials[i] = Materials[i].Copy());
            return Materials;
        }
    }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }
}

/// <summary>A renderer whose quads are made anew, in world space, for each camera.</summary>
public abstract class QuadRenderer : Renderer
{
    protected static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public abstract void AddQuads(in Viewpoint viewpoint, Quads quads);
}

/// <summary>Where a camera stands and how it is turned, for quads that face it.</summary>
public readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, bool Orthographic)
{
    public static Viewpoint Of(Camera camera)
    {
        var pose = Projections.Inverse(camera.View);
        return new(pose.Translation, pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3(), camera.Orthographic);
    }

    /// <summary>The direction across a strip that runs along <paramref name="along"/> and shows its face.</summary>
    public Vector3 Across(Vector3 point, Vector3 along)
    {
        var across = Vector3.Cross(Orthographic ? Forward : point - Position, along);
        return across == Vector3.Zero ? Up : Vector3.Normalize(across);
    }
}
