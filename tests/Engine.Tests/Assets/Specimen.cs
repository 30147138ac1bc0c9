/*
 * Gives the tests a component to fill, copy and look up, with some starting values that differ
 * from the type's default so that an untouched field can be told from an overwritten one.
 */
namespace Dronefall.Engine.Tests;

/// <summary>A component with a field of every kind that content can fill.</summary>
public sealed class Specimen : Component
{
    public int Number = 7;
    public string Word = "default";
    public float? Optional;
    public AttributeTargets Flags;
    public Color Tint;
    public Curve? Curve;
    public Part Single = new() { Size = 3 };
    public List<Part> Parts = [];
    public Vector2[] Points = [];
    public int[,]? Grid;
    public Dictionary<string, Part> ByName = [];
    public Node? Target;
    public Specimen? Partner;
    public List<Node> Targets = [];
    public FileAsset? File;
    public Action? Handler;

    [NotCopied]
    public int Scratch;

    public bool SawPartner { get; private set; }

    public float Doubled
    {
        get;
        // Setting 2 reads back as 4, which shows that a value went through the setter.
        set => field = value * 2;
    }

    /// <summary>
    /// Records whether the partner was already alive and findable in the world when this
    /// component's own hook ran.
    /// </summary>
    protected override void OnCreated() =>
        SawPartner = Partner.IsAlive() && World.FindAll<Specimen>().Contains(Partner);

    public class Part
    {
        public int Size;
        public string Name = "";
        public Node? Holder;
    }

    public sealed class Wheel : Part
    {
        public int Spokes;
    }
}
