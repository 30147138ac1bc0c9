using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>Which of a lair's cameras shows a monster whole in the room that its window leaves it.</summary>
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
