namespace Dronefall.Engine;

/// <summary>A collider for one spell of being switched on, with its shape as last measured.</summary>
sealed class PlacedCollider(Collider collider, ColliderSpace space, long order)
{
    public Shape Shape;
    public Vector3 Min;
    public Vector3 Max;
    public CellRange Cells = CellRange.Empty;

    /// <summary>Where the last physics step saw it; none before its first.</summary>
    public Vector3? LastCenter;
    public int Index;
    public int LastQuery;
    public bool HasMoved;
    public bool IsRemoved;
    public bool HasListener;

    public Collider Collider { get; } = collider;
    public Node Node => Collider.Node;

    /// <summary>Colliders switched on earlier have lower numbers.</summary>
    public long Order { get; } = order;

    public bool IsPresent => !IsRemoved && Collider.IsAlive();

    public void MarkMoved() => space.MarkMoved(this);

    public bool IsIn(int mask) => Layers.Holds(mask, Node.Layer);

    public bool Reaches(Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(Min, max) && Vector3.LessThanOrEqualAll(min, Max);
}

/// <summary>A block of cells of the ground-plane grid, both ends included.</summary>
readonly record struct CellRange(int FirstX, int FirstZ, int LastX, int LastZ)
{
    /// <summary>About two bodies wide, so that a walker in a crowd meets only its neighbours.</summary>
    const float CellSize = 2;

    /// <summary>A block of 32 by 32 metres, as long as a wall.</summary>
    const int MostCells = 256;

    public static readonly CellRange Empty = new(0, 0, -1, -1);

    /// <summary>Stands for any block too large to be worth walking through.</summary>
    public static readonly CellRange Wide = new(0, 0, -2, -2);

    public static CellRange Around(Vector3 min, Vector3 max)
    {
        Vector3 first = Vector3.Round(min / CellSize),
            last = Vector3.Round(max / CellSize);
        bool isSmall = (last.X - first.X + 1) * (last.Z - first.Z + 1) <= MostCells && first.LengthSquared() < 1e12f;
        return isSmall ? new CellRange((int)first.X, (int)first.Z, (int)last.X, (int)last.Z) : Wide;
    }
}
