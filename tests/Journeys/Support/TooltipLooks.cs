namespace Dronefall.Journeys;

/// <summary>What a player reads of a tooltip: from the frame it first shows in, nothing of what lies under it shows through.</summary>
public static class TooltipLooks
{
    /// <summary>How far in from the frame's edge the plate is read, past its rim and cut corners.</summary>
    const float Margin = 0.15f;

    /// <summary>
    /// How widely what lies under the tooltip must vary, so that even three hundredths of it let through would show as
    /// a step of a level on the plate, which, a fill drawn over nothing, does not vary at all.
    /// </summary>
    const int Busy = 40;

    /// <summary>
    /// In the frame in which the tooltip was shown, its plate, read without its own words and the click's ripple, is one colour throughout;
    /// and with the tooltip hidden the same place shows something to hide. Without a window, of the interface's quads
    /// alone (<see cref="Composed"/>).
    /// </summary>
    public static void SeesTheTipHideWhatLiesUnder(this Journey journey, Node tip)
    {
        Assert.True(tip.ActiveInTree, $"{tip.Path} is not shown");
        var (spread, varies, at) = Read(journey, tip, tip);
        Assert.True(spread >= Busy, $"nothing lies under {tip.Path} to hide (its place varies by only {spread})");
        Assert.True(
            varies == 0,
            $"what lies under {tip.Path} shows through its plate: it varies by {varies}, most at {at} on the screen"
        );
    }

    /// <summary>
    /// Where a plate of a notice lies over something of the interface, nothing of that shows through: read without the
    /// notice's words, the plate draws the same with all else of the interface moved aside, while with the notice away
    /// too the same place changes by at least <see cref="Busy"/>. Nothing is hidden for it, since what shows again
    /// would start its tweens and words again. Without a window the interface's quads are laid over each other as the
    /// device lays them, which leaves out the scene and the models that the interface shows. A band across the screen
    /// is read <paramref name="toItsEnds"/>, all of it that lies on the screen but its rims above and below, since
    /// words show through soft ends as much as through a thin middle.
    /// </summary>
    public static void SeesThePlateHideWhatLiesUnder(
        this Journey journey,
        Node plate,
        Node notice,
        bool toItsEnds = false
    )
    {
        var screen = UiRoot.Current?.Node;
        Assert.True(plate.ActiveInTree && screen is not null, $"{plate.Path} is not shown");
        var frame = Pictures.OnScreen(plate, plate.Get<Widget>()!.Box);
        var area = toItsEnds
            ? Rect.FromCorners(frame.Min + new Vector2(0, Rim), frame.Max - new Vector2(0, Rim))
            : Inside(frame);
        var take = ShotOf(journey, area);
        List<Node> words = [.. AllBut(plate, notice)];
        List<Node> beneath = [.. Beside(notice, screen!).Where(node => node.Get<Camera>() is null)];
        Texture Shot(bool noticeAway, bool beneathAside)
        {
            List<(Node Node, Vector3 Shift)> moved =
            [
                .. words.Select(node => (node, Away)),
                .. (noticeAway ? [(notice, Away)] : Array.Empty<(Node, Vector3)>()),
                .. beneath.Select(node => (node, beneathAside ? Aside : Vector3.Zero)),
            ];
            moved.ForEach(node => node.Node.LocalPosition += node.Shift);
            var shot = take();
            moved.ForEach(node => node.Node.LocalPosition -= node.Shift);
            return shot;
        }
        var (under, _) = Difference(Shot(noticeAway: true, beneathAside: false), Shot(true, true), area);
        if (under < Busy)
            return;
        var (through, at) = Difference(Shot(noticeAway: false, beneathAside: false), Shot(false, true), area);
        Assert.True(
            through == 0,
            $"what lies under {plate.Path} shows through it: it changes it by {through}, most at {at} on the screen"
        );
    }

    /// <summary>
    /// Nothing of a picture shows through a plate that lies over it: with the picture moved aside, the plate reads the
    /// same pixel for pixel, all but its rim. Without a window, of the interface's quads alone (<see cref="Composed"/>).
    /// </summary>
    public static void SeesNothingOfThePictureThrough(this Journey journey, Node plate, Node picture)
    {
        var frame = Pictures.OnScreen(plate, plate.Get<Widget>()!.Box);
        var area = Rect.FromCorners(frame.Min + new Vector2(Rim), frame.Max - new Vector2(Rim));
        var take = ShotOf(journey, area);
        var still = take();
        picture.LocalPosition += Aside;
        var moved = take();
        picture.LocalPosition -= Aside;
        var (through, at) = Difference(still, moved, area);
        Assert.True(
            through == 0,
            $"{picture.Path} shows through {plate.Path}: moved aside, it changes it by {through}, most at {at} on the screen"
        );
    }

    /// <summary>How many pixels in from a plate's edge it is read, past the soft edge of its sprite.</summary>
    const float Rim = 4;

    /// <summary>Off every screen.</summary>
    static readonly Vector3 Away = new(100_000, 0, 0);

    /// <summary>Far enough that what lies under a plate is no longer what lay there.</summary>
    static readonly Vector3 Aside = new(56, 40, 0);

    /// <summary>
    /// How widely the place of a plate varies with all of <paramref name="whole"/> hidden, and how widely, and where
    /// most, the plate itself does with all of the whole but the plate and what holds it hidden.
    /// </summary>
    static (int Under, int Plate, Vector2 At) Read(Journey journey, Node plate, Node whole)
    {
        var area = Inside(Pictures.OnScreen(plate, plate.Get<Widget>()!.Box));
        var take = ShotOf(journey, area);
        List<Node> words = [.. AllBut(plate, whole), .. Ripples()];
        words.ForEach(child => child.SetActive(false));
        var alone = take();
        whole.SetActive(false);
        var under = take();
        whole.SetActive(true);
        words.ForEach(child => child.SetActive(true));
        var (varies, at) = Spread(alone, area);
        return (Spread(under, area).Step, varies, at);
    }

    /// <summary>What of the whole is shown but the plate and what holds it: the plate's own children, and beside each that holds it.</summary>
    static IEnumerable<Node> AllBut(Node plate, Node whole)
    {
        var holds = new HashSet<Node>();
        for (var node = plate; node != whole && node.Parent is { } parent; node = parent)
            holds.Add(parent);
        holds.Add(plate);
        return holds.SelectMany(holder => holder.Children).Where(child => child.Active && !holds.Contains(child));
    }

    /// <summary>What is shown beside a node and beside each that holds it, up to the whole.</summary>
    static IEnumerable<Node> Beside(Node node, Node whole)
    {
        for (; node != whole && node.Parent is { } parent; node = parent)
            foreach (var other in parent.Children)
                if (other != node && other.Active)
                    yield return other;
    }

    /// <summary>The ripple of the click that opened the tooltip, which plays over everything, the tooltip too.</summary>
    static IEnumerable<Node> Ripples() =>
        zorMainSystem.Existing?.m_TouchEffectRes is { } ripple && zorGUIResManager.Existing is { } views
            ? views.Node.Children.Where(node =>
                node.Active && node.Name.StartsWith(ripple.Name, StringComparison.Ordinal)
            )
            : [];

    /// <summary>What the window draws, or where none does, the interface's quads laid over each other within the area.</summary>
    static Func<Texture> ShotOf(Journey journey, Rect area) =>
        journey.Window is { } window ? window.TakeShot : () => Composed.Shot(area);

    static Rect Inside(Rect frame)
    {
        var inset = frame.Size * Margin;
        return Rect.FromCorners(frame.Min + inset, frame.Max - inset);
    }

    /// <summary>The widest step of a channel between two pictures within the area, and where it is.</summary>
    static (int Step, Vector2 At) Difference(Texture one, Texture other, Rect area)
    {
        var (widest, at) = (0, area.Center);
        var (right, bottom) = (Math.Min((int)area.Max.X, one.Width), Math.Min((int)area.Max.Y, one.Height));
        for (var y = Math.Max((int)area.Min.Y, 0); y < bottom; y++)
        for (var x = Math.Max((int)area.Min.X, 0); x < right; x++)
        {
            var (a, b) = (one.Pixel(new(x, y)), other.Pixel(new(x, y)));
            var step = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            if (step > widest)
                (widest, at) = (step, new(x, y));
        }
        return (widest, at);
    }

    /// <summary>The widest step of a channel from the area's middle pixel to any other, and where it is.</summary>
    static (int Step, Vector2 At) Spread(Texture picture, Rect area)
    {
        var middle = picture.Pixel(area.Center);
        var (widest, at) = (0, area.Center);
        for (var y = (int)area.Min.Y; y < (int)area.Max.Y; y++)
        for (var x = (int)area.Min.X; x < (int)area.Max.X; x++)
        {
            var pixel = picture.Pixel(new(x, y));
            var step = Math.Max(
                Math.Abs(pixel.R - middle.R),
                Math.Max(Math.Abs(pixel.G - middle.G), Math.Abs(pixel.B - middle.B))
            );
            if (step > widest)
                (widest, at) = (step, new(x, y));
        }
        return (widest, at);
    }
}
