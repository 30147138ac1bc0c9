namespace Dronefall.Art;

/// <summary>A rigid piece that hits can knock off its monster.</summary>
public sealed class LoosePartNote : Note;

/// <summary>Makes its effect a beam that holds on to an enemy, between the bones "Root_Point" and "End_Point".</summary>
public sealed class LaserNote : Note;

/// <summary>Makes its effect a missile that chases an enemy until it gets there.</summary>
public sealed class SeekerNote : Note
{
    public float Speed;
    public string HitEffect = "";
}

/// <summary>Makes its node lay its only child as a mine, or drop copies of it as bombs.</summary>
public sealed class OrdnanceNote : Note
{
    public bool IsMine;
}

/// <summary>What one of a ship's attacks does to each of its targets: a child effect that is shown a number of times.</summary>
public sealed class BroadsideNote : Note
{
    public string Motion = "";
    public string Sound = "";
    public int Hits;
}
