namespace Dronefall.Journeys;

// Where the two drone teams of a fight's preparation stand, against the sides' panels and each other.
public sealed partial class Player
{
    /// <summary>How much of a drone's box the drones nearer the camera may cover: a shield or rotor over a fin.</summary>
    const float TeamMateCovers = 1 / 3f;

    /// <summary>How far apart the two teams stand at the least, as a share of the screen's width.</summary>
    const float TeamsGap = 0.05f;

    /// <summary>
    /// Every drone of both teams stands whole on the screen, clear of the sides' panels and of what the foot of the
    /// screen holds, over several moments of their hovering; no drone stands mostly behind another, and the two teams
    /// stand apart, so that the player sees each drone of each side.
    /// </summary>
    public void SeesBothTeamsApart(
        Journey journey,
        Func<List<zorActorLobby?>> own,
        Func<List<zorActorLobby?>> other,
        params string[] clearOf
    )
    {
        journey.Until(() => own().Count == 3 && other().Count == 3, 20, "both teams' models");
        var screen = OnTheInterface(UiRoot.Current!.Node, Rect.Around(Vector2.Zero, UiRoot.Size));
        for (var moment = 0; moment < 4; moment++)
        {
            journey.Seconds(0.25f);
            var camera = Camera.Main!.Node.Position;
            var drones = own()
                .Concat(other())
                .Select(drone => drone!.Node)
                .Select(drone =>
                    (drone, Box: ModelOnScreen(drone)!.Value, Far: Vector3.Distance(drone.Position, camera))
                )
                .ToList();
            foreach (var (drone, box, far) in drones)
            {
                SeesTheModelWhole(drone, clearOf);
                var covered = drones
                    .Where(nearer => nearer.Far < far)
                    .Select(nearer => nearer.Box.Intersect(box))
                    .Where(over => !over.IsEmpty)
                    .Sum(over => over.Width * over.Height);
                Assert.True(
                    covered <= TeamMateCovers * box.Width * box.Height,
                    $"{drone.Name}, drawn at {box}, stands behind the drones before it, which cover {covered / (box.Width * box.Height):P0} of it"
                );
            }
            Rect Team(IEnumerable<(Node, Rect Box, float)> team) =>
                team.Select(one => one.Box).Aggregate((a, b) => a.Union(b));
            var (left, right) = (Team(drones.Take(3)), Team(drones.Skip(3)));
            Assert.True(
                right.X - left.Max.X >= TeamsGap * screen.Width,
                $"the teams, drawn at {left} and {right}, stand together in the middle"
            );
        }
    }
}
