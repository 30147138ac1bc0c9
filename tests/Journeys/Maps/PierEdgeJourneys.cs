using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// A new player walks the first battle by held keys as one who looks about does: after the first fight off to the side
/// and on to the pier's edge, where the gate's block stands beside the hero, along the edge, and then on to each beacon
/// with W held; no piece of the map covers more than a tenth of the view in front of the hero.
/// </summary>
public sealed class PierEdgeJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheFirstBattlesPierEdgeAtLow() => WalkThePierEdge(QualityLevel.Low);

    [Journey]
    public void TheFirstBattlesPierEdgeAtMedium() => WalkThePierEdge(QualityLevel.Medium);

    /// <summary>How many of the calm moments on the way are spent at the gates' blocks.</summary>
    const int GateWalks = 6;

    /// <summary>
    /// Walks by held keys up to the nearest gate's block not yet visited, as the screen shows the way to it, then along
    /// the edge one way and the other, and on with W held.
    /// </summary>
    void WalkToAGate(HeldWalk walker, HashSet<Vector3> visited, Func<bool> isOver)
    {
        const float Beside = 1.2f;
        if (CenterPlayer.Actor is not { } hero || zorGameSystem.Existing?.m_MapRender.OrNull() is not { } map)
            return;
        var gate = map
            .Node.GetAllBelow<MeshRenderer>()
            .Where(piece => piece.Node.Name == "Gate" && !visited.Contains(piece.Node.Position))
            .MinBy(piece => (piece.Node.Position - hero.Node.Position).Flat.Length());
        if (gate is null)
            return;
        visited.Add(gate.Node.Position);
        var at = gate.Node.Position;
        walker.Hold(
            Player.KeysTowards(hero.Node.Position, at),
            6,
            stagger: 0.2f,
            isOver: () => isOver() || (hero.Node.Position - at).Flat.Length() < Beside
        );
        foreach (var (keys, seconds) in (ReadOnlySpan<(Key[], float)>)[([Key.D], 1.2f), ([Key.A], 2.4f), ([Key.W], 3)])
            if (!isOver())
                walker.Hold(keys, seconds, stagger: 0.2f, isOver: isOver);
    }

    void WalkThePierEdge(QualityLevel level)
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        SetQualityLevel(level, useDefaults: true);
        var shots = $"pier-edge-{level}".ToLowerInvariant();
        var sight = new SightWatch(journey, shots) { Stage = "first battle", LooksForPosts = true };
        var walker = new HeldWalk(journey);
        player.Click("Select_Btn");
        var visited = new HashSet<Vector3>();
        player.WalkTheFirstBattlesCalmMoments(
            GateWalks,
            walk: _ =>
            {
                var beacon = Player.LitBeacon();
                WalkToAGate(walker, visited, () => !Player.IsCalmOnTheWay() || Player.LitBeacon() != beacon);
            },
            isOver: _ => IsDoneTutorial(TutorialGroupState.TU_Ingame) && zorMainSystem.CurrentState == GameState.Lobby
        );
        sight.AssertTheHeroWasSeen();
    }
}
