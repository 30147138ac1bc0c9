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

    /// <summary>A piece of the map that has gone out of sight for the play camera, or null while none has.</summary>
    public static string? PieceThatGaveWay() =>
        MapPieces()?.Find(piece => piece is { IsRunning: true, Enabled: false })?.Node.Name;

    static List<MeshRenderer>? MapPieces() =>
        zorGameSystem.Existing?.m_MapRender.OrNull()?.Node.GetAllBelow<MeshRenderer>();
}
