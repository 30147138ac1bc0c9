namespace Dronefall.Client.Tests;

/// <summary>Where a line or a hint made of a few boxes stands clear of what lies beneath it.</summary>
public sealed class ClearRoomTests
{
    static readonly Rect Room = new(-1000, -1000, 2000, 2000);
    static readonly Rect Part = new(0, 0, 100, 100);

    public static TheoryData<string, Rect[], Rect[], Vector2?> Places =>
        new()
        {
            // Nothing beneath: it stays where it stands.
            { "nothing", [Part], [], Vector2.Zero },
            // Covered where it stands, as near on the left as on the right: the row's first free stretch holds.
            { "a box over it", [Part], [new(0, 0, 100, 100)], new Vector2(-100, 0) },
            // A band as wide as the room: as near above as below, and the rise to a box's top comes first.
            { "a band", [Part], [new(-1000, 0, 2000, 100)], new Vector2(0, 100) },
            // Nearer below than above, where each part has its own way up and down.
            { "two parts", [Part, new(100, 50, 50, 50)], [new(-1000, 20, 2000, 130)], new Vector2(0, -80) },
            // Bands above and below, too near each other for it to pass between: no clear place.
            { "walled", [Part], [new(-1000, -1000, 2000, 1000), new(-1000, 90, 2000, 910)], null },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_parts_move_the_shortest_way_to_where_they_cover_nothing(
        string what,
        Rect[] parts,
        Rect[] boxes,
        Vector2? shift
    ) => Assert.True(ClearRoom.Nearest(parts, [.. boxes], Room) == shift, what);

    [Fact]
    public void Each_height_is_tried_once_in_the_order_it_first_comes()
    {
        // The box's top and foot for each part, no rise and the room's ends, within those ends: 100 and 0 come twice.
        Rect[] parts = [new(0, 0, 10, 50), new(0, 0, 10, 100)];
        var heights = ClearRoom.Heights(parts, [new(0, 50, 10, 50)], -200, 300);
        Assert.Equal([100, 0, -50, -200, 300], heights);
    }
}
