using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// Where the mission toasts stand.
public sealed partial class Player
{
    /// <summary>Counts an event into the missions on both ends, as the window that causes it would.</summary>
    public void CountMission(SeededAccount account, MissionType type, int subType, int amount)
    {
        Backend.Edit(account, call => call.CountMission(call.Current, type, subType, amount));
        zorGlobalData.SetMissionDoingValueByViewType(type, subType, amount);
    }

    /// <summary>
    /// Fails when a mission toast hides anything shown to press or to read, or the guide's talk, while the screen has a
    /// place where the toasts would all stand clear.
    /// </summary>
    public void SeesTheToastsStandClearWhereTheyCan()
    {
        if (!IsShown("FrmMissionCompletePopup/Grid"))
            return;
        var grid = WaitFor("FrmMissionCompletePopup/Grid");
        var screen = UiRoot.Current!.Node;
        // What the screen's place keeps clear, a row of buttons, the toasts never stand over, beneath a popup's sheet too.
        StandsClearWhereItCan(
            "the mission toasts",
            [.. grid.Children.Select(toast => toast.WidgetBounds(screen))],
            grid.GetAbove<zorGUIWindow>()!.Node,
            read: MissionToastPlace.Current?.KeptIn(screen) is { } kept ? [("what the place keeps clear", kept)] : null
        );
    }

    /// <summary>
    /// Fails unless a mission toast shows, and when any toast lies over anything shown to press, to read or to look at,
    /// the guide's talk, or another toast.
    /// </summary>
    public void SeesTheToastsCoverNothing()
    {
        var grid = WaitFor("FrmMissionCompletePopup/Grid");
        var screen = UiRoot.Current!.Node;
        Assert.NotEmpty(grid.Children);
        CoversNothing(
            [.. grid.Children.Select((toast, at) => ($"the toast {at}", toast.WidgetBounds(screen)))],
            grid.GetAbove<zorGUIWindow>()!.Node
        );
    }

    /// <summary>
    /// Fails unless a mission toast and the named pictures show, and when any toast lies over a model as it is drawn
    /// now, over one of the pictures, or across the edge of a named panel, where it may stand wholly within it or wholly
    /// beside it.
    /// </summary>
    public void SeesTheToastsClearOfWhatIsLookedAt(Node[] models, string[] pictures, string[]? panels = null)
    {
        var grid = WaitFor("FrmMissionCompletePopup/Grid");
        Assert.NotEmpty(grid.Children);
        // Where they come to rest once they have slid in and found their places.
        Rect[] Boxes() => [.. grid.Children.Select(toast => toast.WidgetBounds(UiRoot.Current!.Node))];
        for (var (before, frame) = (Boxes(), 0); frame < StillWithin; frame++)
        {
            journey.Frames();
            if (Boxes().SequenceEqual(before))
                break;
            before = Boxes();
        }
        foreach (var (at, toast) in grid.Children.Index())
            SeesItClearOfWhatIsLookedAt($"the toast {at}", toast, models, pictures, panels ?? []);
    }

    /// <summary>
    /// Fails when a passing widget lies over a model, over one of the named widgets, or across the edge of any panel
    /// of the named ones.
    /// </summary>
    public void SeesItClearOfWhatIsLookedAt(
        string what,
        Node passing,
        Node[] models,
        string[] pictures,
        string[] panels
    )
    {
        var box = OnTheInterface(passing, passing.WidgetBounds(passing));
        foreach (var model in models)
            if (ModelOnScreen(model) is { } drawn)
                Assert.True(drawn.Intersect(box).IsEmpty, $"{what} at {box} lies over {model.Path} at {drawn}");
        foreach (var picture in pictures)
            Assert.True(
                WidgetOnScreen(picture).Intersect(box).IsEmpty,
                $"{what} at {box} lies over {picture} at {WidgetOnScreen(picture)}"
            );
        foreach (var panel in panels)
        foreach (var shown in Sight.NodesAt(panel).Where(node => node.ActiveInTree))
        {
            var edge = OnTheInterface(shown, shown.Get<Widget>()!.Box);
            Assert.True(
                edge.Intersect(box) is var shared && (shared.IsEmpty || shared == box),
                $"{what} at {box} lies across the edge of {shown.Path} at {edge}"
            );
        }
    }

    /// <summary>The layouts of the gear score's notice, wide and narrow, for two lines and for one.</summary>
    static readonly string[] NoticeLayouts = ["Part2", "Part1", "Narrow_Part2", "Narrow_Part1"];

    /// <summary>The sizes of the narrow layouts, for one line and for two, each line in two rows.</summary>
    static readonly Vector2 NarrowNotice = new(370, 120),
        NarrowNoticeOfTwo = new(370, 232);

    /// <summary>Whether the gear score's notice shows, in either of its forms.</summary>
    public bool SeesTheGearScoreNotice =>
        Array.Exists(NoticeLayouts, layout => IsShown($"FrmGearScoreAlramPopup/{layout}"));

    /// <summary>
    /// Fails when the gear score's notice hides anything shown to press or to read, but the mission toasts, which give
    /// way to it, or any of the frame of a framed popup open over all others, which is read as a whole, while the screen
    /// has a place where it would stand clear, wide or narrow. It is weighed where it comes to rest, in the form it
    /// settles on, once it has slid in and what it stands beside has popped up.
    /// </summary>
    public void SeesTheGearScoreNoticeStandClearWhereItCan()
    {
        var window = WaitFor("FrmGearScoreAlramPopup");
        (string Layout, Rect Box) Rest()
        {
            var layout = Array.Find(NoticeLayouts, layout => IsShown($"FrmGearScoreAlramPopup/{layout}"))!;
            return (layout, WaitFor($"FrmGearScoreAlramPopup/{layout}").WidgetBounds(UiRoot.Current!.Node));
        }
        var rest = Rest();
        for (var frame = 0; frame < StillWithin; frame++)
        {
            journey.Frames();
            var now = Rest();
            if (now == rest)
                break;
            rest = now;
        }
        var screen = UiRoot.Current!.Node;
        var frames =
            TopPopup() is { } top && top.Node.Name != "FrmTutorialPopup"
                ? top
                    .Node.GetAllBelow<PopupFrame>()
                    .Where(frame => frame.Node.ActiveInTree)
                    .Select(frame => (frame.Node.Path, frame.Node.Convert(frame.Node.Get<Widget>()!.Box, screen)))
                    .ToList()
                : [];
        // The toasts, drawn beneath it, move off it.
        StandsClearWhereItCan(
            "the gear score's notice",
            [rest.Box],
            window,
            givesWay: IsShown("FrmMissionCompletePopup") ? WaitFor("FrmMissionCompletePopup") : null,
            narrower: rest.Layout.EndsWith('2') ? NarrowNoticeOfTwo : NarrowNotice,
            read: frames
        );
        // Where it has to lie over something, nothing of that shows through it.
        journey.SeesThePlateHideWhatLiesUnder(WaitFor($"FrmGearScoreAlramPopup/{rest.Layout}"), window);
    }

    /// <summary>Fails when the gear score's notice, in the form it shows, lies across the edge of a named panel.</summary>
    public void SeesTheGearScoreNoticeWithinOrBeside(params string[] panels) =>
        SeesItClearOfWhatIsLookedAt(
            "the gear score's notice",
            WaitFor(
                $"FrmGearScoreAlramPopup/{Array.Find(NoticeLayouts, layout => IsShown($"FrmGearScoreAlramPopup/{layout}"))}"
            ),
            [],
            [],
            panels
        );

    /// <summary>Fails when the gear score's notice, in the form it shows, lies over one of the named widgets.</summary>
    public void SeesTheGearScoreNoticeClearOf(params string[] beneath) =>
        LiesClearOf(
            WaitFor(
                $"FrmGearScoreAlramPopup/{Array.Find(NoticeLayouts, layout => IsShown($"FrmGearScoreAlramPopup/{layout}"))}"
            ),
            beneath
        );

    /// <summary>The most frames that a notice takes to come to rest.</summary>
    const int StillWithin = 60;

    /// <summary>The popup drawn over all others, framed or laid over a backdrop, but for the notices; null where none is open.</summary>
    static zorGUIWindow? TopPopup() =>
        World
            .FindAll<zorGUIWindow>()
            .Where(window =>
                window.Node.ActiveInTree
                && window.m_WindowType == zorGUIWindow.WindowType.Popup
                && !window.m_IsNotice
                && (
                    window.Node.GetAllBelow<PopupFrame>().Any(frame => frame.Node.ActiveInTree)
                    || window.Node.GetAllBelow<PopupBackdrop>().Any(backdrop => backdrop.Node.ActiveInTree)
                )
            )
            .MaxBy(window => window.m_Depth);

    /// <summary>
    /// From now on fails, at the end of any frame, on a mission toast that lies over the frame of the popup drawn over
    /// all others: beside a framed popup a toast stands wholly on its dim, or waits until it closes. A popup that gives
    /// the toasts a place of its own, and the guide's window, leave them that place.
    /// </summary>
    public void WatchesNoToastOverAFramedPopup() =>
        journey.FrameEnded += () =>
        {
            if (!IsShown("FrmMissionCompletePopup/Grid"))
                return;
            var top = TopPopup();
            if (
                top is null
                || top.Node.Name == "FrmTutorialPopup"
                || top.Node.GetAllBelow<MissionToastPlace>().Any(place => place.Node.ActiveInTree)
            )
                return;
            var screen = UiRoot.Current!.Node;
            foreach (var frame in top.Node.GetAllBelow<PopupFrame>().Where(frame => frame.Node.ActiveInTree))
            {
                var box = frame.Node.Convert(frame.Node.Get<Widget>()!.Box, screen);
                foreach (var (at, toast) in WaitFor("FrmMissionCompletePopup/Grid").Children.Index())
                    Assert.True(
                        toast.WidgetBounds(screen).Intersect(box).IsEmpty,
                        $"the toast {at} at {toast.WidgetBounds(screen)} lies over {frame.Node.Path} at {box}"
                    );
            }
        };

    /// <summary>
    /// From now on fails, at the end of any frame, on two mission toasts whose drawn plates overlap, the glow round
    /// either's medal included, but for a pile, where the newer stands in front and leaves the older one's title whole.
    /// </summary>
    public void WatchesTheToastsKeepApart() =>
        journey.FrameEnded += () =>
        {
            if (IsShown("FrmMissionCompletePopup/Grid"))
                SeesTheToastsApartOrPiled(WaitFor("FrmMissionCompletePopup/Grid"));
        };

    /// <summary>
    /// Fails on two mission toasts that overlap, unless they pile: the newer is drawn wholly in front of the older, and
    /// lies over none of the older one's title, which the player reads on the band of it left shown.
    /// </summary>
    static void SeesTheToastsApartOrPiled(Node grid)
    {
        var screen = UiRoot.Current!.Node;
        var children = grid.Children.ToArray();
        var toasts = children.Select(toast => toast.WidgetBounds(screen)).ToArray();
        List<Widget>? drawn = null;
        foreach (var (at, box) in toasts.Index())
        foreach (var (later, other) in toasts.Index().Skip(at + 1))
        {
            if (box.Intersect(other).IsEmpty)
                continue;
            var (older, newer) =
                Which(children[at]).InBatch < Which(children[later]).InBatch ? (at, later) : (later, at);
            drawn ??= Stage.InDrawingOrder(grid);
            var behind = drawn.FindLastIndex(widget => widget.Node.IsAtOrBelow(children[older]));
            var front = drawn.FindIndex(widget => widget.Node.IsAtOrBelow(children[newer]));
            Assert.True(
                front > behind,
                $"the toast {newer} at {toasts[newer]}, the newer, is drawn behind the toast {older} at {toasts[older]}, "
                    + "which it overlaps"
            );
            var title = children[older].Require("Main_Label");
            var shown = title.Convert(title.Get<Widget>()!.Box, screen);
            Assert.True(
                shown.Intersect(toasts[newer]).IsEmpty,
                $"the toast {older} at {toasts[older]} and the toast {newer} at {toasts[newer]} overlap by "
                    + $"{box.Intersect(other)}, over the title of the toast {older} at {shown}"
            );
        }
    }

    /// <summary>
    /// From now on notes when each mission toast came, on any screen, in game seconds, in the list it returns.
    /// </summary>
    public List<double> WatchesWhenTheToastsCome()
    {
        var came = new List<double>();
        var standing = new HashSet<(int, int)>();
        journey.FrameEnded += () =>
        {
            if (!IsShown("FrmMissionCompletePopup/Grid"))
                return;
            foreach (var toast in WaitFor("FrmMissionCompletePopup/Grid").Children.Select(Which).Where(standing.Add))
                came.Add(GameSeconds);
        };
        return came;
    }

    /// <summary>
    /// A toast as the player follows it: its mission and its place in its batch, which it keeps where it takes another
    /// form in its place. One sent to wait for room comes again later in the batch.
    /// </summary>
    static (int Mission, int InBatch) Which(Node toast) =>
        toast.Get<zorGUI_MissisonComplete_ListItem>() is { } item ? (item.m_MissionData.m_Id, item.m_SortID) : (0, 0);

    /// <summary>The game's clock, in seconds.</summary>
    double GameSeconds => journey.Time.GetUtcNow().Subtract(DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>
    /// From now on fails, at the end of any frame, on a mission toast that went before its four seconds were up: where
    /// a popup opens over it, it finds its place beside the popup at once, in the form that fits there, rather than
    /// leaving the player's sight to come again. What it returns ends the watch, as before a new batch, which takes
    /// the place of the toasts that stand.
    /// </summary>
    public Action WatchesEachToastStayItsTime()
    {
        var came = new Dictionary<(int Mission, int InBatch), double>();
        void Check()
        {
            var now = GameSeconds;
            HashSet<(int, int)> standing = IsShown("FrmMissionCompletePopup/Grid")
                ? [.. WaitFor("FrmMissionCompletePopup/Grid").Children.Select(Which)]
                : [];
            foreach (var (toast, at) in came.ToList())
            {
                if (standing.Contains(toast))
                    continue;
                Assert.True(
                    now - at >= 3.9,
                    $"the toast of the mission {toast.Mission} went {now - at:0.00} s after it came, not 4.0 s, "
                        + $"with {TopPopup()?.Node.Name ?? "no popup"} open"
                );
                came.Remove(toast);
            }
            foreach (var toast in standing)
                came.TryAdd(toast, now);
        }
        journey.FrameEnded += Check;
        return () => journey.FrameEnded -= Check;
    }

    /// <summary>
    /// Waits until no toast stands, then fails unless so many toasts came, half a second apart from the first, and the
    /// last went four seconds after it came: each shown at its time, none sent to wait for room.
    /// </summary>
    public void SeesTheToastsGoByAtTheirPace(List<double> came, int count)
    {
        journey.Until(() => ToastsStanding == 0, 30, "the batch's toasts gone");
        var gone = GameSeconds;
        var pace = string.Join(", ", came.Select(at => $"{at - came[0]:0.00}"));
        Assert.True(came.Count == count, $"{came.Count} toasts came for {count} missions; they came at {pace}");
        // Each at its own time, where one that waited for room and the next that came at once leave the last on time.
        foreach (var (at, time) in came.Index())
            Assert.True(
                Math.Abs(time - came[0] - 0.5 * at) <= 0.25,
                $"the toast {at} came {time - came[0]:0.00} s after the first, not {0.5 * at:0.00} s; they came at {pace}"
            );
        var last = 0.5 * (count - 1) + 4;
        Assert.True(
            Math.Abs(gone - came[0] - last) <= 0.25,
            $"the last of {count} toasts went {gone - came[0]:0.0} s after the first came, not {last:0.0} s; they came at {pace}"
        );
    }

    /// <summary>
    /// From now on fails, at the end of any frame on the given screen, on a mission toast that lies over anything shown
    /// there in sight to press or to read, the guide's talk or another toast but in a pile; and notes when each toast came, in
    /// game seconds, in the list it returns.
    /// </summary>
    public List<double> WatchesTheToastsHideNothingOn(GameState screen)
    {
        var came = new List<double>();
        var standing = new HashSet<(int, int)>();
        journey.FrameEnded += () =>
        {
            if (zorMainSystem.CurrentState != screen || !IsShown("FrmMissionCompletePopup/Grid"))
                return;
            var grid = WaitFor("FrmMissionCompletePopup/Grid");
            var space = UiRoot.Current!.Node;
            foreach (var toast in grid.Children.Select(Which).Where(standing.Add))
                came.Add(GameSeconds);
            standing.IntersectWith(grid.Children.Select(Which));
            foreach (var (at, toast) in grid.Children.Index())
                CoversNothing([($"the toast {at}", toast.WidgetBounds(space))], grid.GetAbove<zorGUIWindow>()!.Node);
            SeesTheToastsApartOrPiled(grid);
            SeesTheToastsOverNoCardNorAcrossAFrame(grid);
        };
        return came;
    }

    /// <summary>
    /// From now on fails, at the end of any frame on any screen, on a mission toast or the banner of a find or of the
    /// server's notice that lies over any of a card in sight or across the edge of a panel or a window, beneath a framed
    /// popup's dim too; and on a mission toast beside a framed popup that lies over anything the screen beneath its dim
    /// shows to read, its tabs, bars and words, which are still seen and read there.
    /// </summary>
    public void WatchesTheToastsCrossNoFrame() =>
        journey.FrameEnded += () =>
        {
            if (IsShown("FrmMissionCompletePopup/Grid"))
            {
                var grid = WaitFor("FrmMissionCompletePopup/Grid");
                SeesTheToastsOverNoCardNorAcrossAFrame(grid);
                SeesTheToastsHideNothingBesideAFramedPopup(grid);
            }
            if (IsShown("FrmItemNoticePopup/Band"))
            {
                var band = WaitFor("FrmItemNoticePopup/Band");
                OverNoCardNorAcrossAFrame(band, [("the banner", band.WidgetBounds(band))]);
            }
        };

    /// <summary>
    /// Fails, while a framed popup is drawn over all others, on a mission toast that lies over anything shown beneath it
    /// to press or to read: a popup that gives the toasts a place of its own, and the guide's window, leave them that.
    /// </summary>
    static void SeesTheToastsHideNothingBesideAFramedPopup(Node grid)
    {
        if (
            TopPopup() is not { } top
            || top.Node.Name == "FrmTutorialPopup"
            || !top.Node.GetAllBelow<PopupFrame>().Any(frame => frame.Node.ActiveInTree)
            || top.Node.GetAllBelow<MissionToastPlace>().Any(place => place.Node.ActiveInTree)
        )
            return;
        var screen = UiRoot.Current!.Node;
        var window = grid.GetAbove<zorGUIWindow>()!.Node;
        foreach (var (at, toast) in grid.Children.Index())
        {
            var box = toast.WidgetBounds(screen);
            var under = Hidden([box], window, inSight: true).Select(shown => shown.Path).Distinct().ToList();
            Assert.True(
                under.Count == 0,
                $"the toast {at} at {box} beside {top.Node.Name} lies over {string.Join(", ", under)}"
            );
        }
    }

    /// <summary>
    /// Fails on a mission toast that lies over any of a card in sight, as a mission's row is, claimed and dimmed or
    /// not, with its bar and the gaps between its words, or across the edge of a panel or a window: a card is read as a
    /// whole, and a toast stands wholly within a panel or wholly beside it.
    /// </summary>
    static void SeesTheToastsOverNoCardNorAcrossAFrame(Node grid) =>
        OverNoCardNorAcrossAFrame(
            grid,
            [.. grid.Children.Select((toast, at) => ($"the toast {at}", toast.WidgetBounds(grid)))]
        );

    /// <summary>
    /// Fails on a box, in the space of a node, that lies over any of a card in sight or across the edge of a panel or a
    /// window, beneath a framed popup's dim too.
    /// </summary>
    static void OverNoCardNorAcrossAFrame(Node space, (string What, Rect Box)[] passing)
    {
        var reach = NoticeRoom.InSight();
        var frames = GuideSpotlight.FramesBeneath(space).Where(frame => reach(frame.Node)).ToList();
        Rect Shown(Rect box) => space.Convert(box, UiRoot.Current!.Node);
        foreach (var (what, box) in passing)
        foreach (var (frame, edge) in frames)
        {
            var shared = edge.Intersect(box);
            var card = frame.Get<Sprite>()?.SpriteName == "card";
            Assert.True(
                shared.IsEmpty || (!card && shared == box),
                $"{what} at {Shown(box)} lies {(card ? "over the card" : "across the edge of")} "
                    + $"{frame.Path} at {Shown(edge)}"
            );
        }
    }

    /// <summary>How many mission toasts stand now.</summary>
    public int ToastsStanding =>
        IsShown("FrmMissionCompletePopup/Grid") ? WaitFor("FrmMissionCompletePopup/Grid").Children.Length : 0;

    /// <summary>
    /// Fails unless a mission toast shows, and when any toast lies over one of the named widgets or is cut at the
    /// screen's edge.
    /// </summary>
    public void SeesToastsClearOf(params string[] beneath)
    {
        var toasts = WaitFor("FrmMissionCompletePopup/Grid").Children;
        Assert.NotEmpty(toasts);
        foreach (var toast in toasts)
        {
            LiesClearOf(toast, beneath);
            var whole = toast.WidgetBounds(toast);
            Assert.True(
                Stage.VisiblePart(toast, whole) == toast.Convert(whole, to: null),
                $"{toast.Name} is cut at the screen's edge"
            );
        }
    }
}
