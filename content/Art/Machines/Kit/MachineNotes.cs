namespace Dronefall.Art;

/// <summary>A rigid piece that hits can knock off its monster.</summary>
public sealed class LoosePartNote : Note;

/// <summary>Makes its node a beam between its bones "Root_Point" and "End_Point", which holds its end on the target.</summary>
public sealed class LaserNote : Note
{
    /// <summary>A node of the same effect.</summary>
    public Node? Target;
}

/// <summary>What one of a ship's attacks does to each of its targets: a child effect that is shown a number of times.</summary>
public sealed class BroadsideNote : Note
{
    public string Motion = "";
    public string Sound = "";
    public int Hits;
}
