namespace Dronefall.LocalServer;

/// <summary>One of an account's characters, with all that belongs to it alone. Features add their fields in their folders.</summary>
public sealed partial class Character
{
    /// <summary>A <see cref="PCType"/>, as requests carry it.</summary>
    public int Type;

    public int Level = 1;

    /// <summary>Within the current level.</summary>
    public int Exp;

    public int Gold;
    public int Hair;
    public int Face;
}
