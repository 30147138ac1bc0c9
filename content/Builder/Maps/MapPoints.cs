using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>The groups and indices by which maps and level scripts name the same objects.</summary>
public static class MapPoints
{
    public const int Start = 10;
    public const int Vents = 20;
    public const int PickUps = 21;

    /// <summary>In a room's group: points 1 to this lie around it.</summary>
    public const int Ring = 8;

    // Only in the last room.
    public const int FarSide = 9;
    public const int NearSide = 10;

    /// <summary>The group of a room's points, of its move point and of the gate out of it.</summary>
    public static int Room(int number) => Start + number;

    /// <summary>In the start's group, the move point amid the ground where a scenario's story is told.</summary>
    public const int AtTheStory = 12;

    /// <summary>In the group of a scenario's gauntlet, the move point on its warp.</summary>
    public const int OnTheWarp = 11;

    /// <summary>In the group of a scenario's plate room, the move point on the plate at a place (0 to 2).</summary>
    public static int OnAPlate(int place) => 13 + place;

    /// <summary>In a room's group, the move points of the way there before its own, which is 1.</summary>
    public static int WayOn(int stop) => 2 + stop;
}
