using Dronefall.Art;
using Dronefall.Builder;
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

/// <summary>
/// On every story map, as built, a hero who walks straight from the start, or from a room's beacon, at each beacon of
/// the way in turn walks on open floor all the way, shoulders and all: no stretch runs into the fence or cover.
/// </summary>
public sealed class MapWayTests : WorldTest
{
    /// <summary>Half the hero's width.</summary>
    const float Shoulder = 0.4f;

    /// <summary>The last steps at either end, where a beacon may stand by the fence.</summary>
    const float Ends = 1;

    static readonly AssetPack Maps = ContentFolder.Default.OpenBundle(
        $"{MapScenes.BundlePrefix}_{AssetSource.DefaultVersion}"
    );

    [Theory, MemberData(nameof(MapSightTests.Sites), MemberType = typeof(MapSightTests))]
    public void EachStretchOfTheWayRunsOverOpenFloor(string site)
    {
        var scene = Maps.Load<Node>($"{Scenes.Folder}Map_{site}")!;
        var floor = scene.GetBelow<NavigationSurface>()!.Mesh!;
        var points = scene.GetBelow<zorMap>()!.m_MapMovePointList;
        var plan = MapSite.Named(site).Floor;
        var from = Ways.Spawn(plan);
        List<string> blocked = [];
        for (var room = 1; room <= plan.Rooms; room++)
        {
            var group = MapPoints.Room(room);
            var way = points
                .Where(point => point.m_Group == group)
                .OrderBy(point => point.m_Index == 1 ? int.MaxValue : point.m_Index)
                .Select(point => point.Node.Position);
            foreach (var to in way)
            {
                if (FirstStepOffTheFloor(floor, from, to) is { } step)
                    blocked.Add($"room {room}: {from:F1} to {to:F1} leaves the floor at {step:F1}");
                from = to;
            }
        }
        Assert.True(blocked.Count == 0, string.Join("; ", blocked));
    }

    static Vector3? FirstStepOffTheFloor(NavigationMesh floor, Vector3 from, Vector3 to)
    {
        var way = (to - from).Flat;
        var side = Vector3.Cross(Vector3.Up, way.Normalized) * Shoulder;
        for (var along = Ends; along <= way.Length() - Ends; along += 0.25f)
        {
            var middle = from + way.Normalized * along;
            foreach (var place in (Vector3[])[middle - side, middle, middle + side])
                if (!floor.FindNearest(place, 1, out var ground) || (ground - place).Flat.Length() > 0.01f)
                    return place;
        }
        return null;
    }
}
