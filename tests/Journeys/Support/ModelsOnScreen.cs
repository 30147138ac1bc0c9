namespace Dronefall.Journeys;

// Where models and widgets are drawn, in the window's pixels, for what a model must keep clear of.
public sealed partial class Player
{
    /// <summary>
    /// Where the corners of a model's meshes, posed as they are now, are drawn by the main camera, or else by the camera
    /// that shows them, as a motion's own camera does.
    /// </summary>
    public static Rect? ModelOnScreen(Node model) => ModelOnScreen(model, place => place, _ => true);

    /// <summary>The same for those of its meshes that are picked, each place first moved in the world.</summary>
    static Rect? ModelOnScreen(Node model, Func<Vector3, Vector3> moved, Func<MeshRenderer, bool> picked)
    {
        Rect? seen = null;
        foreach (
            var renderer in model.GetAllBelow<MeshRenderer>().Where(renderer => renderer.IsRunning && picked(renderer))
        )
        {
            if ((Camera.Main ?? Camera.Showing(renderer.Node.Layer)) is not { } camera)
                continue;
            if (renderer.Mesh is not { } mesh)
                continue;
            var places = renderer is SkinRenderer { Mesh.BindPoses.Length: > 0 } skin
                ? skin.PosedPlaces()
                : [.. mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix))];
            foreach (var world in places)
            {
                var point = camera.WorldToScreen(moved(world));
                if (point.Z > 0)
                    seen = Union(seen, new Rect(point.X, point.Y, 0, 0));
            }
        }
        return seen;
    }

    /// <summary>
    /// Fails when the model, as posed now, reaches out of the screen or behind any of the named widgets that are shown,
    /// as the top bar or a panel beside it, or when a floor's mirror shows its image apart from it.
    /// </summary>
    public void SeesTheModelWhole(Node model, params string[] clearOf)
    {
        var screen = OnTheInterface(UiRoot.Current!.Node, Rect.Around(Vector2.Zero, UiRoot.Size));
        var box = ModelOnScreen(model) ?? throw new Xunit.Sdk.XunitException($"{model.Name} is drawn nowhere");
        Assert.True(screen.Intersect(box) == box, $"{model.Name}, drawn at {box}, reaches out of the screen");
        foreach (var name in clearOf.Where(IsShown))
            Assert.True(
                WidgetOnScreen(name).Intersect(box).IsEmpty,
                $"{model.Name}, drawn at {box}, stands behind {name} at {WidgetOnScreen(name)}"
            );
        SeesNoMirrorImageApartFrom(model, box, screen);
    }

    /// <summary>
    /// Fails when a floor's mirror shows the model's image on the screen apart from the model, as it shows that of a
    /// model hovering over its pad: upside down, low on the screen, under what the interface holds there. The image of
    /// a model that stands on the floor meets it at its feet.
    /// </summary>
    static void SeesNoMirrorImageApartFrom(Node model, Rect box, Rect screen)
    {
        foreach (var mirror in World.FindAll<zorMirrorReflectionManager>().Where(mirror => mirror.IsRunning))
        {
            var (at, up) = (mirror.Node.Position, mirror.Node.Up);
            var image = ModelOnScreen(
                model,
                place => place - 2 * Vector3.Dot(place - at, up) * up,
                renderer => Layers.Holds(mirror.m_ReflectLayers, renderer.Node.Layer)
            );
            if (image is not { } mirrored || screen.Intersect(mirrored) is not { IsEmpty: false } shown)
                continue;
            Assert.True(
                !shown.Intersect(box).IsEmpty,
                $"{model.Name}, drawn at {box}, shows its image in the mirror of {mirror.Node.Name} apart from it, at {shown}"
            );
        }
    }

    /// <summary>
    /// From now, as a result opens and its camera swings round to its place, fails in any tenth of its first three
    /// seconds when one of the models is drawn past the picture's left edge or reaches the result's panels at its right.
    /// </summary>
    public void SeesBesideThePanels(string panels, string result, Func<IEnumerable<Node>> models, string? shot = null)
    {
        for (var look = 0; look < 30; look++)
        {
            var right = WidgetOnScreen(panels);
            foreach (var model in models())
            {
                var seen = ModelOnScreen(model) ?? throw new Xunit.Sdk.XunitException($"{model.Name} is drawn nowhere");
                Assert.True(
                    seen.Min.X >= 0 && seen.Max.X <= right.Min.X,
                    $"{model.Name}, {look / 10f} s into {result}, is drawn at {seen}, the panels at {right}"
                );
            }
            if (look == 2 && shot is not null)
                Shot(shot);
            journey.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Fails when the camera that shows the model, as posed now, stands lower than the model's middle, so that the
    /// player would look up at its belly.
    /// </summary>
    public static void SeesTheModelFromAbove(Node model)
    {
        var heights = model
            .GetAllBelow<MeshRenderer>()
            .Where(renderer => renderer.IsRunning && renderer.Mesh is not null)
            .SelectMany(renderer =>
                renderer is SkinRenderer { Mesh.BindPoses.Length: > 0 } skin
                    ? skin.PosedPlaces()
                    : renderer.Mesh!.Vertices.Select(vertex =>
                        Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix)
                    )
            )
            .Select(place => place.Y)
            .ToList();
        var camera =
            (Camera.Main ?? Camera.Showing(model.Layer))
            ?? throw new Xunit.Sdk.XunitException($"No camera shows {model.Name}");
        var middle = (heights.Min() + heights.Max()) / 2;
        Assert.True(
            camera.Node.Position.Y >= middle,
            $"{model.Name}, its middle {middle:0.00} high, is seen from below, by a camera {camera.Node.Position.Y:0.00} high"
        );
    }

    public static Rect? Union(Rect? one, Rect? other) =>
        one is { } first && other is { } second ? first.Union(second) : one ?? other;

    /// <summary>Where the first shown widget of a path is drawn.</summary>
    public static Rect WidgetOnScreen(string path)
    {
        var node = Sight.NodesAt(path).First(node => node.ActiveInTree);
        return OnTheInterface(node, node.Get<Widget>()!.Box);
    }

    /// <summary>Where the first shown label of a path draws its words.</summary>
    public static Rect TextOnScreen(string path)
    {
        var label = Sight.NodesAt(path).First(node => node.ActiveInTree).Get<Label>()!;
        return OnTheInterface(label.Node, label.TextBox);
    }

    /// <summary>Where a box in a node's space is drawn.</summary>
    public static Rect OnTheInterface(Node node, Rect box)
    {
        var area = node.Convert(box, to: null);
        return Rect.FromCorners(UiRoot.ToScreen(area.Min.WithZ()), UiRoot.ToScreen(area.Max.WithZ()));
    }
}
