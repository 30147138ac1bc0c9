using Dronefall.Tests;

namespace Dronefall.Journeys;

// Whether the map's pieces that are drawn now stand between the play camera and the hero.
public sealed partial class Player
{
    /// <summary>The map's piece that hides the hero wholly from the main camera, or null while some of the hero shows.</summary>
    public static string? WhatHidesTheHero() =>
        Camera.Main is { } camera && CenterPlayer.Actor is { } hero && MapPieces() is { } pieces
            ? SightLine
                .WhatHides(
                    camera.Node.Position,
                    hero.Node.Position,
                    pieces.Where(piece => piece is { IsRunning: true, Enabled: true })
                )
                ?.Node.Name
            : null;

    /// <summary>
    /// A piece of the map that has gone out of sight for the play camera's volume, or null while none has; the pieces
    /// that stand by the camera go out of sight at every level, and do not count.
    /// </summary>
    public static string? PieceThatGaveWay() =>
        MapPieces()
            ?.Find(piece =>
                piece is { IsRunning: true, Enabled: false }
                && World.FindAll<CameraClearance>().All(clearance => !clearance.KeepsOut(piece))
            )
            ?.Node.Name;

    /// <summary>
    /// An upright piece of the map nearer to the main camera than the hero that stands across more than half the
    /// screen's height in the middle of its width, as a post right before the lens does, or null while none does.
    /// </summary>
    public static string? WhatStandsBeforeTheHero()
    {
        const float Upright = 1.5f;
        const int Rows = 8;
        float[] columns = [0.25f, 0.35f, 0.45f, 0.55f, 0.65f, 0.75f];
        if (Camera.Main is not { } camera || CenterPlayer.Actor is not { } hero || MapPieces() is not { } pieces)
            return null;
        var upright = pieces
            .Where(piece =>
                piece is { IsRunning: true, Enabled: true, Mesh: not null }
                && piece.Mesh.Bounds.Transformed(piece.Node.WorldMatrix).Size.Y >= Upright
            )
            .ToList();
        var eye = camera.Node.Position;
        float heroDistance = camera.WorldToViewport(hero.Node.Position + Vector3.Up).Z;
        foreach (var x in columns)
        {
            var crossed = Enumerable
                .Range(0, Rows)
                .Select(row =>
                    SightLine.FirstPieceOn(
                        upright,
                        eye,
                        camera.ViewportToWorld(new(x, (row + 0.5f) / Rows, heroDistance))
                    )
                )
                .OfType<MeshRenderer>()
                .GroupBy(piece => piece)
                .FirstOrDefault(hits => hits.Count() > Rows / 2);
            if (crossed is not null)
                return crossed.Key.Node.Name;
        }
        return null;
    }

    /// <summary>
    /// How much of the main camera's picture the map's standing pieces cover together in front of the hero, with the
    /// piece that covers the most of it, or null while none covers any.
    /// </summary>
    public static (string Piece, float Share)? WhatCoversTheView()
    {
        if (Camera.Main is not { } camera || CenterPlayer.Actor is not { } hero || MapPieces() is not { } pieces)
            return null;
        var view = new ViewOfTheFight(camera.Node.Position, camera.Node.Rotation, camera.FieldOfView, camera.Aspect);
        var chest = hero.Node.Position + Vector3.Up;
        var drawn = pieces.Where(piece => piece is { IsRunning: true, Enabled: true }).ToList();
        var (ground, land) = (GroundPieces(), LandPieces());
        return
            ScreenCover.Total(
                view,
                chest,
                drawn.Where(ground.Contains),
                drawn.Where(piece => !ground.Contains(piece) && !land.Contains(piece)),
                drawn.Where(land.Contains)
            )
                is var (widest, share)
            ? (widest.Node.Name, share)
            : null;
    }

    static List<MeshRenderer>? MapPieces() =>
        zorGameSystem.Existing?.m_MapRender.OrNull()?.Node.GetAllBelow<MeshRenderer>();

    /// <summary>
    /// The map's floor and what stands on it and round it, which the camera's clearance looks after; the rest of the
    /// scenery (the sea, the dunes) lies beneath it all.
    /// </summary>
    /// <summary>The node of the scenery that holds the sea round the floor, or the dunes.</summary>
    const string Sea = "Sea";

    /// <summary>The sea or the dunes round the floor, which count where they rise above it.</summary>
    static HashSet<MeshRenderer> LandPieces() =>
        [.. zorGameSystem.Existing?.m_MapRender.OrNull()?.Node.Find(Sea)?.GetAllBelow<MeshRenderer>() ?? []];

    static HashSet<MeshRenderer> GroundPieces() =>
        [
            .. zorGameSystem
                .Existing?.m_MapRender.OrNull()
                ?.Node.GetAllBelow<CameraClearance>()
                .SelectMany(clearance => clearance.Node.GetAllBelow<MeshRenderer>(includeInactive: true))
                ?? [],
        ];
}
