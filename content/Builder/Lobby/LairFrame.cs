using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>
/// Which of a lair's cameras shows a monster whole in the room that its window leaves it, and at what size a stand shows a
/// drone whole in its room.
/// </summary>
static class LairFrame
{
    /// <summary>
    /// Where the stage's ready window leaves the boss room, in interface units from the top left: below the stage's title
    /// and stars, above the boss's name, within the area that turns the boss, with a margin for its idle motion.
    /// </summary>
    public static readonly Rect Room = Rect.FromCorners(new(24, 290), new(880, 866));

    /// <summary>
    /// Where the supernova's window leaves the A-unit: below the room that the guide's words take under the top bar,
    /// left of the rewards and above the supernova's title.
    /// </summary>
    public static readonly Rect SupernovaRoom = Rect.FromCorners(new(24, 372), new(860, 842));

    static readonly Vector2 ScreenSize = new(1920, 1080);

    /// <summary>The first of the cameras, nearest first, that frames the model turned so within a room; else the last.</summary>
    public static string LensFor(Node model, Vector3 angles, IReadOnlyList<Node> lenses, Rect room)
    {
        var turn = Rotations.FromAngles(angles);
        var corners = RestCorners(model).Select(corner => Vector3.Transform(corner, turn)).ToArray();
        return (lenses.FirstOrDefault(lens => Frames(lens, corners, room)) ?? lenses[^1]).Name;
    }

    /// <summary>The least share of its own size that a model is shown at, where no larger one frames it.</summary>
    const float SmallestSize = 0.4f;

    const float SizeStep = 0.02f;

    static readonly Vector3[] GreetingTurns = [new(0, -40, 0), Vector3.Zero, new(0, 40, 0)];

    /// <summary>How far a greeting's flourish and a drone's hovering reach past it as it stands at rest.</summary>
    const float GreetingSwell = 1.12f;

    /// <summary>
    /// The largest size, up to the model's own, at which the camera frames the model turned so at each of the places
    /// within the room beside it, as a drone's stand shows it; the least size where none does.
    /// </summary>
    public static float SizeFor(Node model, Vector3 angles, Node lens, params (Vector3 Place, Rect Room)[] stands)
    {
        var rest = RestCorners(model).ToArray();
        // A greeting swings a drone round a little either way.
        var corners = GreetingTurns
            .SelectMany(yaw => rest.Select(corner => Vector3.Transform(corner, Rotations.FromAngles(angles + yaw))))
            .ToArray();
        for (var size = 1f; size > SmallestSize; size -= SizeStep)
            if (
                stands.All(stand =>
                    Frames(lens, [.. corners.Select(corner => stand.Place + corner * size * GreetingSwell)], stand.Room)
                )
            )
                return size;
        return SmallestSize;
    }

    static bool Frames(Node lens, Vector3[] corners, Rect room)
    {
        var probe = Node.NewTemplate("Probe");
        (probe.LocalPosition, probe.LocalRotation) = (lens.Position, lens.Rotation);
        var camera = lens.Get<Camera>()!;
        var seeing = probe.Add(
            new Camera
            {
                FieldOfView = camera.FieldOfView,
                Near = camera.Near,
                Far = camera.Far,
                CustomAspect = ScreenSize.X / ScreenSize.Y,
            }
        );
        return corners.All(corner =>
            seeing.WorldToViewport(corner) is var seen
            && seen.Z > 0
            && room.Contains(new Vector2(seen.X, 1 - seen.Y) * ScreenSize)
        );
    }

    /// <summary>The corners of the model's meshes as they are bound to its bones at rest.</summary>
    static IEnumerable<Vector3> RestCorners(Node model)
    {
        foreach (var renderer in model.GetAllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            if (renderer is SkinRenderer { Mesh.BindPoses.Length: > 0 } skin)
                foreach (var place in skin.PosedPlaces())
                    yield return place;
            else
                foreach (var vertex in mesh.Vertices)
                    yield return Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix);
        }
    }
}
