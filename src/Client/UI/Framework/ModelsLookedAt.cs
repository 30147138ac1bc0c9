using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>
/// Where the models stand that a screen shows to be looked at: each that stands on a surface that turns it when
/// dragged, one the size of a panel or of a screen's half, as the drone on the drone screen, a stage's boss or the hero
/// in the costume screen, rather than the surface over the whole screen that turns the hero behind a menu; or one marked
/// as such (<see cref="ShownModel"/>) of any size, as the lobby's, whose hero stands among its buttons, or the stage's
/// boss's while its drag is not yet connected, as under a guide; and each picture marked as
/// a model's, as the act's boss on the story map; and each model that a screen poses to be looked at where nothing
/// turns it, as the hero on a stage's result.
/// </summary>
public static class ModelsLookedAt
{
    /// <summary>The share of the screen that a surface takes at most and still shows a model to be looked at.</summary>
    const float LargestShare = 0.5f;

    /// <summary>
    /// The box that each such model takes on the screen, in the space of <paramref name="space"/>, where the surface
    /// lies within reach and not at or below <paramref name="apart"/>.
    /// </summary>
    public static List<(Node Node, Rect Box)> On(Node space, Node apart, Func<Node, bool> reach)
    {
        var models = new List<(Node Node, Rect Box)>();
        if (UiRoot.Current?.Node is not { } screen)
            return models;
        // Plain loops: the framework's sequences over boxes would be compiled when the first toast weighs a screen.
        var largest = UiRoot.Size.X * UiRoot.Size.Y * LargestShare;
        var surfaces = new List<Rect>();
        void Surface(Node node, bool marked = false)
        {
            var box = node.WidgetBounds(space);
            if (box.Width * box.Height is > 0 and var area && (marked || area < largest))
                surfaces.Add(box);
        }
        foreach (var hit in screen.GetAllBelow<PointerHandlers>())
            if (
                hit.Drag is not null
                && hit.Node.GetAbove<ScrollView>() is null
                && hit.Node.ActiveInTree
                && !hit.Node.IsAtOrBelow(apart)
                && reach(hit.Node)
            )
                Surface(hit.Node);
        foreach (var marked in screen.GetAllBelow<ShownModel>())
        {
            if (!marked.Node.ActiveInTree || marked.Node.IsAtOrBelow(apart) || !reach(marked.Node))
                continue;
            if (marked.Node.Get<Picture>() is not { } picture)
                Surface(marked.Node, marked: true);
            else if (picture is { Texture: not null, Alpha: > 0 })
                models.Add((marked.Node, Swept(picture, space)));
        }
        if (surfaces.Count > 0)
            foreach (var model in World.FindAll<zorActorLobby>())
                if (model.Node.ActiveInTree && OnTheScreen(model.Node, model.m_RenderList, space) is { } box)
                    foreach (var surface in surfaces)
                        if (surface.Contains(box.Center))
                        {
                            models.Add((model.Node, box));
                            break;
                        }
        foreach (var (model, parts) in (IEnumerable<KeyValuePair<Node, List<Renderer>>>)s_Posed)
            if (
                model.IsAlive()
                && model.ActiveInTree
                && !model.IsAtOrBelow(apart)
                && reach(model)
                && OnTheScreen(model, parts, space) is { } box
            )
                models.Add((model, box));
        return models;
    }

    /// <summary>
    /// A picture's box over the whole of its swing where it bobs, so that what stands clear of it stands still.
    /// </summary>
    static Rect Swept(Picture picture, Node space)
    {
        var node = picture.Node;
        if (node.Get<PositionTween>() is not { } swing)
            return node.Convert(picture.Box, space);
        Rect At(Vector3 place) =>
            node.Convert(
                picture.Box with
                {
                    X = picture.Box.X + place.X - node.LocalPosition.X,
                    Y = picture.Box.Y + place.Y - node.LocalPosition.Y,
                },
                space
            );
        return At(swing.From).Union(At(swing.To));
    }

    /// <summary>
    /// The models posed to be looked at, with the parts that draw them, held no longer than the scene that made them:
    /// a battle's hero posed on its result must not keep the battle alive in the lobby.
    /// </summary>
    static readonly ConditionalWeakTable<Node, List<Renderer>> s_Posed = [];

    /// <summary>Counts a model that a screen poses to be looked at, where no surface turns it, for as long as it is shown.</summary>
    public static void Posed(Node model, List<Renderer> parts) => s_Posed.AddOrUpdate(model, parts);

    /// <summary>Where a model was last measured, for the place of the model and of the camera then.</summary>
    sealed class Measured
    {
        public Matrix4x4 Model,
            Camera;
        public Rect Pixels;
    }

    static readonly ConditionalWeakTable<Node, Measured> s_Measured = [];

    /// <summary>
    /// The box of a model's parts on the screen as it stood when its place or the camera's last changed, so that a
    /// model that bobs or plays its motions does not move what stands clear of it every frame; none where no camera
    /// shows it.
    /// </summary>
    static Rect? OnTheScreen(Node model, List<Renderer> drawn, Node space)
    {
        var parts = drawn.Where(part => part.IsAlive() && part.Enabled && part.Node.ActiveInTree).ToList();
        if (parts.Count == 0 || OnTheScreenBy(parts[0].Node.Layer) is not { } camera)
            return null;
        var measured = s_Measured.GetOrCreateValue(model);
        if (measured.Model != model.WorldMatrix || measured.Camera != camera.Node.WorldMatrix)
        {
            (measured.Model, measured.Camera) = (model.WorldMatrix, camera.Node.WorldMatrix);
            measured.Pixels = Pixels(parts, camera);
        }
        var (low, high) = (UiRoot.ToWorld(measured.Pixels.Min), UiRoot.ToWorld(measured.Pixels.Max));
        return Rect.FromCorners(
            Vector2.Min(space.ToLocalPoint(low).XY, space.ToLocalPoint(high).XY),
            Vector2.Max(space.ToLocalPoint(low).XY, space.ToLocalPoint(high).XY)
        );
    }

    /// <summary>
    /// The camera that draws a layer to the screen first, rather than into a texture or as the outlines that cast the
    /// shadows.
    /// </summary>
    static Camera? OnTheScreenBy(int layer)
    {
        Camera? first = null;
        foreach (var camera in Camera.All)
            if (
                camera.IsRunning
                && camera.Target is null
                && !camera.Silhouettes
                && Layers.Holds(camera.Mask, layer)
                && (first is null || camera.Depth < first.Depth)
            )
                first = camera;
        return first;
    }

    /// <summary>
    /// The box on the screen of the parts: of the corners of each one's box and, for a skin, of its vertices as the
    /// bones hold them now, as a cape that flares past the mesh's box at rest.
    /// </summary>
    static Rect Pixels(List<Renderer> parts, Camera camera)
    {
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        void Include(Vector3 point)
        {
            var pixel = camera.WorldToScreen(point).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        foreach (var part in parts)
        {
            var box = AsItStands(part);
            for (var corner = 0; corner < 8; corner++)
                Include(box.Center + box.HalfSize * new Vector3(Sign(corner, 1), Sign(corner, 2), Sign(corner, 4)));
            if (part is SkinRenderer { Mesh.BindPoses.Length: > 0 } skin)
                foreach (var place in skin.PosedPlaces())
                    Include(place);
        }
        return Rect.FromCorners(min, max);
    }

    /// <summary>
    /// A part's box; a skin's is its mesh's own box carried by its first bone, as it stands in its bind pose, since the
    /// box that holds any pose is far roomier than a model's idle motions need; its pose as measured is added to it.
    /// </summary>
    static Bounds AsItStands(Renderer part) =>
        part is SkinRenderer { Mesh: { BindPoses.Length: > 0 } mesh, Bones.Count: > 0 } skin
            ? mesh.Bounds.Transformed(mesh.BindPoses[0] * skin.Bones[0].WorldMatrix)
            : part.Bounds;

    static float Sign(int corner, int bit) => (corner & bit) == 0 ? -1 : 1;
}
