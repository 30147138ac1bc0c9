namespace Dronefall.Client;

/// <summary>
/// Dims the screen around one widget of the window beneath and keeps a hint beside it. It follows the widget by name,
/// because edges and list rows move with the size of the window.
/// </summary>
public sealed class GuideSpotlight : Component
{
    const float Margin = 12;
    const float HintDistance = 40;

    /// <summary>A view's name and then names below it, as "FrmLobby/Story_Btn"; "*" is the first active child.</summary>
    public string Target = "";

    /// <summary>Laid over the target.</summary>
    public Widget Frame = null!;
    public Widget Hint = null!;

    /// <summary>Four sheets that cover the rest of the screen.</summary>
    public List<Widget> Shades = [];

    [NotCopied]
    Node? _target;

    public static Node? Resolve(Node root, string path) =>
        path.Split('/').Aggregate<string, Node?>(root, (node, name) => node is null ? null : Below(node, name));

    protected override void OnEnabled() => Follow();

    protected override void OnLateUpdate() => Follow();

    static Node? Below(Node node, string name) =>
        name == "*"
            ? node.Children.FirstOrDefault(child => child.Active)
            : node.Walk().FirstOrDefault(match => match.Name == name && match.ActiveInTree);

    static void Cover(Widget widget, Rect area) =>
        (widget.Node.LocalPosition, widget.Size) = (area.Center.WithZ(), Vector2.Max(area.Size, Vector2.Zero));

    void Follow()
    {
        // A target that is not up yet leaves the frame in the middle, where it can still be clicked.
        _target = _target.OrNull() is { ActiveInTree: true } known ? known : Resolve(Node.Root, Target);
        var box =
            _target.IsGone() ? Rect.Around(Vector2.Zero, new(200))
            : _target.Get<Widget>() is { Width: > 0 } widget ? _target.Convert(widget.Box, Node)
            : _target.WidgetBounds(Node);
        var lit = zorUtils.ExpandRect(box, Margin);
        var screen = Rect.Around(Vector2.Zero, UiRoot.Size);
        Cover(Frame, lit);
        Cover(Shades[0], Rect.FromCorners(screen.Min, new(lit.X, screen.Max.Y)));
        Cover(Shades[1], Rect.FromCorners(new(lit.Max.X, screen.Y), screen.Max));
        Cover(Shades[2], Rect.FromCorners(new(lit.X, screen.Y), new(lit.Max.X, lit.Y)));
        Cover(Shades[3], Rect.FromCorners(new(lit.X, lit.Max.Y), new(lit.Max.X, screen.Max.Y)));
        PlaceHint(lit, screen);
    }

    /// <summary>
    /// Above or below the target, towards the middle, else below or above it, else beside it at its top; never over
    /// it, unless the screen has no room anywhere else.
    /// </summary>
    void PlaceHint(Rect lit, Rect screen)
    {
        var reach = (lit.Size + Hint.Size) / 2 + new Vector2(HintDistance);
        var room = (screen.Size - Hint.Size) / 2 - new Vector2(HintDistance);
        var inwards = new Vector2(-MathF.CopySign(1, lit.Center.X), -MathF.CopySign(1, lit.Center.Y));
        // Beside a tall target, level with its top edge, where a panel has its heading and rarely what stands beside it.
        var beside = lit.Max.Y - Hint.Size.Y / 2;
        Vector2[] places =
        [
            lit.Center with
            {
                Y = lit.Center.Y + inwards.Y * reach.Y,
            },
            lit.Center with
            {
                Y = lit.Center.Y - inwards.Y * reach.Y,
            },
            new(lit.Center.X + inwards.X * reach.X, beside),
            new(lit.Center.X - inwards.X * reach.X, beside),
        ];
        var fitted = Array.ConvertAll(places, place => Vector2.Clamp(place, -room, room));
        var clear = Array.FindIndex(fitted, place => Rect.Around(place, Hint.Size).Intersect(lit).IsEmpty);
        Hint.Node.LocalPosition = fitted[Math.Max(clear, 0)].WithZ();
    }
}
