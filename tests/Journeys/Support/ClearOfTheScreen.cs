namespace Dronefall.Journeys;

// Whether what passes over the screen without taking a click (a toast, a notice, a tooltip) hides what lies beneath.
public sealed partial class Player
{
    /// <summary>How far a place found clear keeps from what it leaves uncovered, as the game's own placing does.</summary>
    const float ClearingGap = 8;

    /// <summary>The step by which places over the whole screen are tried.</summary>
    const float PlaceStep = 8;

    /// <summary>
    /// What the parts, boxes in the interface's space, lie over of all that the screen shows within reach to press and
    /// to read (in sight where asked) and of the guide's talk, but for what lies at or below <paramref name="apart"/> and for the target, what holds it and
    /// what it holds; each named by its path.
    /// </summary>
    public static List<(string Path, Rect Box)> Hidden(
        IReadOnlyList<Rect> parts,
        Node apart,
        Node? target = null,
        bool inSight = false
    ) =>
        [
            .. Beneath(apart, target, inSight: inSight)
                .Where(shown => parts.Any(part => !part.Intersect(shown.Box).IsEmpty)),
        ];

    /// <summary>
    /// All that <see cref="Hidden"/> weighs, in the interface's space: within reach, or where <paramref name="inSight"/>
    /// is set, in sight, the screen beneath a framed popup's dim too, which a notice beside it leaves to be read.
    /// </summary>
    static List<(string Path, Rect Box)> Beneath(Node apart, Node? target, Node? givesWay = null, bool inSight = false)
    {
        var screen = UiRoot.Current!.Node;
        var (presses, words) = GuideSpotlight.Beneath(screen, target, apart);
        var reach = inSight ? NoticeRoom.InSight() : NoticeRoom.WithinReach();
        var talk = (string[])["FrmTutorialPopup/GuideBGTween", "FrmTutorialPopup/TutorialModelRoot"];
        return
        [
            .. presses
                .Concat(words)
                .Where(shown => reach(shown.Node) && (givesWay is null || !shown.Node.IsAtOrBelow(givesWay)))
                .Select(shown => (shown.Node.Path, shown.Box)),
            .. talk.Select(name => GuideSpotlight.Resolve(screen, name))
                .OfType<Node>()
                .Where(node => !node.IsAtOrBelow(apart))
                .Select(node => (node.Path, node.Convert(node.Get<Widget>()!.Box, screen))),
        ];
    }

    /// <summary>
    /// Fails when any of the parts, named boxes in the interface's space, lies over anything shown in sight to press, to
    /// read or to look at, the guide's talk, or another of the parts; but for what lies at or below <paramref name="apart"/>,
    /// and for the target, what holds it and what it holds; and where <paramref name="within"/> is given, weighing only
    /// what lies at or below it, a window whose frame hides all else beneath the parts.
    /// </summary>
    public static void CoversNothing(
        IReadOnlyList<(string Name, Rect Box)> parts,
        Node apart,
        Node? target = null,
        Node? within = null
    )
    {
        var seen = NoticeRoom
            .Seen(UiRoot.Current!.Node, apart)
            .Where(shown => within is null || shown.Node.IsAtOrBelow(within))
            .Select(shown => (shown.Node.Path, shown.Box));
        foreach (var (at, (name, box)) in parts.Index())
        {
            var under = Hidden([box], apart, target, inSight: true)
                .Where(shown => within is null || shown.Path.StartsWith(within.Path, StringComparison.Ordinal))
                .Concat(seen.Where(shown => !shown.Box.Intersect(box).IsEmpty))
                .Select(shown => shown.Path)
                .Concat(
                    parts.Skip(at + 1).Where(other => !other.Box.Intersect(box).IsEmpty).Select(other => other.Name)
                )
                .Distinct()
                .ToList();
            Assert.True(under.Count == 0, $"{name} at {box} lies over {string.Join(", ", under)}");
        }
    }

    /// <summary>
    /// Fails when the parts, boxes in the interface's space, hide anything shown in sight to press or to read or the
    /// guide's talk, while some place on the screen, tried every few units, would leave all of that uncovered by a small gap;
    /// and the same for the pictures of a popup without a frame, from all of them down to the smallest, while a place
    /// would leave those uncovered too. Where it hides any of all that, a narrower form it can take must find no place
    /// that leaves all of it uncovered either. What else is <paramref name="read"/> weighs as what there is to read.
    /// </summary>
    public static void StandsClearWhereItCan(
        string what,
        IReadOnlyList<Rect> parts,
        Node apart,
        Node? givesWay = null,
        Vector2? narrower = null,
        IReadOnlyList<(string Path, Rect Box)>? read = null
    )
    {
        List<(string Path, Rect Box)> beneath =
        [
            .. Beneath(apart, target: null, givesWay, inSight: true),
            .. read ?? [],
        ];
        var seen = NoticeRoom.Seen(UiRoot.Current!.Node, apart).Select(shown => (shown.Node.Path, shown.Box)).ToList();
        for (var weighed = seen.Count; weighed >= 0; weighed--)
        {
            List<(string Path, Rect Box)> kept = [.. beneath, .. seen.Take(weighed)];
            var covered = kept.Where(shown => parts.Any(part => !part.Intersect(shown.Box).IsEmpty)).ToList();
            if (covered.Count == 0)
                return;
            if (
                weighed == seen.Count
                && narrower is { } size
                && PlaceClearOf(
                    [Rect.Around(default, size)],
                    [.. kept.Select(shown => shown.Box.Grown(new(ClearingGap)))]
                )
                    is { } room
            )
                Assert.Fail(
                    $"{what} at {parts.Aggregate((one, other) => one.Union(other))} hides "
                        + $"{string.Join(", ", covered.Select(shown => shown.Path).Distinct())}, where its form {size.X}x{size.Y} would stand clear at {room}"
                );
            if (PlaceClearOf(parts, [.. kept.Select(shown => shown.Box.Grown(new(ClearingGap)))]) is { } clear)
                Assert.Fail(
                    $"{what} at {parts.Aggregate((one, other) => one.Union(other))} hides "
                        + $"{string.Join(", ", covered.Select(shown => shown.Path).Distinct())}, where it would stand clear at {clear}"
                );
        }
    }

    /// <summary>The first place on the screen, tried every few units, where the parts would cover none of the boxes.</summary>
    static Rect? PlaceClearOf(IReadOnlyList<Rect> parts, List<Rect> beneath)
    {
        var whole = parts.Aggregate((one, other) => one.Union(other));
        var room = NoticeRoom.ScreenIn(UiRoot.Current!.Node);
        for (var y = room.Y; y <= room.Max.Y - whole.Height; y += PlaceStep)
        for (var x = room.X; x <= room.Max.X - whole.Width; x += PlaceStep)
        {
            var shift = new Vector2(x, y) - whole.Min;
            if (
                !parts.Any(part =>
                    beneath.Exists(box =>
                        !box.Intersect(part with { X = part.X + shift.X, Y = part.Y + shift.Y }).IsEmpty
                    )
                )
            )
                return whole with { X = x, Y = y };
        }
        return null;
    }
}
