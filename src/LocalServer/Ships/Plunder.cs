namespace Dronefall.LocalServer;

/// <summary>A plunder or a revenge that has been readied, and perhaps started.</summary>
public sealed class NavalBattle
{
    public ShipPlayReadyType Kind;
    public ulong Target;
    public int TargetType;
    public bool Started;

    /// <summary>The attack line that sailed.</summary>
    public ShipPositionType Line;
}

/// <summary>A player who plundered this one, and whether the revenge is taken.</summary>
public sealed class Plunderer
{
    public ulong UserIdx;
    public int CharacterType;
    public List<int> Goods = [];
    public bool Avenged;
}

public sealed partial class Character
{
    /// <summary>The players offered for plunder, and when they were drawn.</summary>
    public List<ulong> PlunderTargets = [];
    public DateTime PlunderTargetsAt = DateTime.MinValue;

    /// <summary>The targets of the current list that this character has already plundered.</summary>
    public List<ulong> Plundered = [];

    public List<Plunderer> Plunderers = [];
    public NavalBattle? NavalBattle;
}
