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

    /// <summary>A map of each theme and place, whose pieces are all its own.</summary>
    public static TheoryData<string> Themes =>
        [.. MapSite.All.DistinctBy(site => site.Theme).Select(site => site.Name)];

    /// <summary>
    /// The camera behind a hero who walks past a piece of cover, from any side and up to four steps past it, sees that
    /// piece take no more than a tenth of its view, and keeps a margin for the way the camera lags behind and catches
    /// up with a hero who turns and runs.
    /// </summary>
    [Theory, MemberData(nameof(Themes))]
    public void CoverTakesLittleOfTheViewBehindAHeroPassingIt(string site)
    {
        const float MostCover = 0.08f;
        var pieces = MapSite.Named(site).Theme.Pieces;
        var views =
            from yaw in Enumerable.Range(0, 12).Select(step => step * 30f)
            from past in (float[])[0.5f, 1, 1.5f, 2, 3, 4]
            from aside in (float[])[-2, -1, 0, 1, 2]
            from lag in (float[])[0.8f, 1, 1.2f]
            let turn = Rotations.Yaw(yaw)
            let hero = Vector3.Transform(new Vector3(aside, 0, past), turn)
            let eye = hero + Vector3.Transform(HeroModels.ShoulderEye * lag, turn)
            select (
                Hero: hero,
                View: ViewOfTheFight.Looking(
                    eye,
                    hero + HeroModels.ShoulderLookAt,
                    CameraTemplates.FieldOfView,
                    16 / 9f
                )
            );
        var wide = (
            from mesh in pieces.Cover
            let cover = Node.NewTemplate("Cover").Add(new MeshRenderer { Mesh = mesh })
            let widest = views.Max(seen => ScreenCover.Widest(seen.View, seen.Hero + Vector3.Up, [cover])?.Share ?? 0)
            where widest > MostCover
            select $"a cover {mesh.Bounds.Size} takes {widest:P0}"
        ).ToList();
        Assert.Empty(wide);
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
