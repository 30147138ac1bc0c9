using Dronefall.Art;
using Dronefall.Builder;
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

/// <summary>
/// The battle camera sees the hero wherever the hero may stand on the story's maps, with no piece giving way to it:
/// below Medium effects none does.
/// </summary>
public sealed class MapSightTests : WorldTest
{
    /// <summary>Between the places looked at on the floor.</summary>
    const float Spacing = 0.5f;

    /// <summary>The camera looks at a point over the hero's feet, and comes this much closer while no enemy is far.</summary>
    const float ZoomIn = 3;

    static readonly AssetPack Maps = ContentFolder.Default.OpenBundle(
        $"{MapScenes.BundlePrefix}_{AssetSource.DefaultVersion}"
    );

    public static TheoryData<string> Sites =>
        [
            .. StagePlan
                .All.Where(plan => plan.IsStory || plan.Index == StagePlan.Tutorial)
                .Select(plan => plan.Site)
                .Distinct(),
        ];

    [Theory, MemberData(nameof(Sites))]
    public void NoPieceHidesTheHeroFromTheBattleCamera(string site)
    {
        var scene = Maps.Load<Node>($"{Scenes.Folder}Map_{site}")!;
        var pieces = scene.GetBelow<zorMapRender>()!.Node.GetAllBelow<MeshRenderer>();
        var floor = scene.GetBelow<NavigationSurface>()!.Mesh!;
        var away = StageModels.Eye;
        Vector3[] eyes = [away, away * (1 - ZoomIn / away.Length())];
        var hidden = (
            from feet in PlacesOn(floor)
            from eye in eyes
            let piece = SightLine.WhatHides(feet + Vector3.Up + eye, feet, pieces)
            where piece is not null
            select $"{piece.Node.Name} at {feet}"
        ).ToList();
        Assert.True(hidden.Count == 0, $"{hidden.Count} places hidden: {string.Join(", ", hidden.Take(12))}");
    }

    /// <summary>What gives way to the camera at the higher levels takes no marking of the walkable floor with it.</summary>
    [Theory, MemberData(nameof(Sites))]
    public void WhatGivesWayToTheCameraLeavesTheFloorWhole(string site)
    {
        const float FloorLevel = 0.1f;
        var scene = Maps.Load<Node>($"{Scenes.Folder}Map_{site}")!;
        var floor = scene.GetBelow<NavigationSurface>()!.Mesh!;
        bool IsFloorMark(Vertex[] corners, Matrix4x4 world)
        {
            var middle = Vector3.Transform(corners.Aggregate(Vector3.Zero, (sum, at) => sum + at.Position) / 3, world);
            return corners.All(at => at is { Position.Y: >= 0 and < FloorLevel, Normal.Y: > 0.9f })
                && floor.FindNearest(middle, 1, out var ground)
                && (ground - middle).Flat.Length() < 0.01f;
        }
        var takers =
            from piece in scene.GetAllBelow<zorMapCameraHideObject>()
            from renderer in piece.Node.GetAllBelow<MeshRenderer>()
            let mesh = renderer.Mesh!
            where
                mesh
                    .Indices.Chunk(3)
                    .Any(corners =>
                        IsFloorMark(Array.ConvertAll(corners, index => mesh.Vertices[index]), renderer.Node.WorldMatrix)
                    )
            select $"{renderer.Node.Name} at {renderer.Node.Position}";
        Assert.Empty(takers);
    }

    static IEnumerable<Vector3> PlacesOn(NavigationMesh floor)
    {
        var extent = floor.Outlines.SelectMany(outline => outline).ToList();
        var (min, max) = (extent.Aggregate(Vector3.Min), extent.Aggregate(Vector3.Max));
        for (var x = min.X; x <= max.X; x += Spacing)
        for (var z = min.Z; z <= max.Z; z += Spacing)
        {
            var place = new Vector3(x, 0, z);
            if (floor.FindNearest(place, 1, out var ground) && (ground - place).Flat.Length() < 0.01f)
                yield return ground;
        }
    }
}
