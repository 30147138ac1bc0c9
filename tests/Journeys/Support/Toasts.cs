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
    /// From now on fails, at the end of any frame, on two mission toasts whose drawn plates overlap, the glow round
    /// either's medal included: the grid keeps each in a cell of its own.
    /// </summary>
    public void WatchesTheToastsKeepApart() =>
        journey.FrameEnded += () =>
        {
            if (!IsShown("FrmMissionCompletePopup/Grid"))
                return;
            var screen = UiRoot.Current!.Node;
            var toasts = WaitFor("FrmMissionCompletePopup/Grid").Children.Select(toast => toast.WidgetBounds(screen));
            foreach (var (at, box) in toasts.Index())
            foreach (var (later, other) in toasts.Index().Skip(at + 1))
                Assert.True(
                    box.Intersect(other).IsEmpty,
                    $"the toast {at} at {box} and the toast {later} at {other} overlap by {box.Intersect(other)}"
                );
        };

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

    /// <summary>A toast as the player follows it: its mission and its place in its batch.</summary>
    static (int Mission, int InBatch) Which(Node toast) =>
        toast.Get<zorGUI_MissisonComplete_ListItem>() is { } item ? (item.m_MissionData.m_Id, item.m_SortID) : (0, 0);

    /// <summary>The game's clock, in seconds.</summary>
    double GameSeconds => journey.Time.GetUtcNow().Subtract(DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>
    /// From now on fails, at the end of any frame, on a mission toast that went before its four seconds were up, a
    /// popup opened over it or not. What it returns ends the watch, as before a new batch, which takes the place of the
    /// toasts that stand.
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
    /// last went four seconds after it came.
    /// </summary>
    public void SeesTheToastsGoByAtTheirPace(List<double> came, int count)
    {
        journey.Until(() => ToastsStanding == 0, 30, "the batch's toasts gone");
        var gone = GameSeconds;
        var pace = string.Join(", ", came.Select(at => $"{at - came[0]:0.00}"));
        Assert.True(came.Count == count, $"{came.Count} toasts came for {count} missions; they came at {pace}");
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
    /// From now on fails, at the end of any frame on any screen, on the banner of a find or of the server's notice that
    /// lies over any of a card in sight or across the edge of a panel or a window, beneath a framed popup's dim too.
    /// </summary>
    public void WatchesTheBannerCrossNoFrame() =>
        journey.FrameEnded += () =>
        {
            if (IsShown("FrmItemNoticePopup/Band"))
            {
                var band = WaitFor("FrmItemNoticePopup/Band");
                OverNoCardNorAcrossAFrame(band, [("the banner", band.WidgetBounds(band))]);
            }
        };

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
}
