using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Tells the gear score before a change and counts it up or down to the new one, then goes by itself.</summary>
public sealed class zorGUILogic_GearScoreAlramPopup : WindowLogic
{
    const float CountsPerSecond = 2;
    const float ShownSeconds = 2;

    /// <summary>The notice as laid out wide, each line in one row, and narrow, each line in two.</summary>
    Layout m_Wide = null!,
        m_Narrow = null!;

    /// <summary>What holds the notice, and where the view puts it.</summary>
    Node m_Place = null!;
    Vector3 m_PlaceHome;
    float m_ProgressPer;
    bool m_IsExpUpdate;

    protected override string ViewName => "FrmGearScoreAlramPopup";

    public void DoShow()
    {
        m_ProgressPer = 0;
        m_IsExpUpdate = true;
        SetData();
        StopRoutines(nameof(ShowData));
        Start(ShowData());
    }

    protected override void Bind()
    {
        m_Wide = Bound(form: "Wide", prefix: "");
        m_Narrow = Bound(form: "Narrow", prefix: "Narrow_");
        m_Place = Find("Place");
        m_PlaceHome = m_Place.LocalPosition;
    }

    Layout Bound(string form, string prefix)
    {
        ScoreLine Line(string name, string title) =>
            new(
                Find<Label>(prefix + name + "Atk_Gear_Score"),
                Find<Label>(prefix + name + "Atk_UP_Down_Icon"),
                Find<Label>(prefix + name + "Atk_UP_Down_Score"),
                Find<Label>(prefix + title)
            );
        return new(
            Find(form),
            Line("", "GearScore"),
            Line("Drone_", "DroneGearScore"),
            Find(prefix + "Part1"),
            Find(prefix + "Part2")
        );
    }

    /// <summary>
    /// The share of the screen's height at its foot within which the notice first looks for a clear place, moving along
    /// the foot rather than up over the middle, where a result shows what the score speaks of.
    /// </summary>
    const float FootShare = 0.25f;

    /// <summary>
    /// From the foot of the screen, it moves the least way to a place that hides nothing shown beneath to press or to
    /// read, nor any of the frame of a framed popup open over all others, nor a frameless popup's pictures where it can,
    /// along the foot where it can, else anywhere; else to one that hides nothing to press; where none is found it keeps
    /// the foot. Where the wide form hides something there and the narrow one has a place that hides nothing, along the
    /// foot or else anywhere, the narrow one stands there instead.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!IsShown)
            return;
        m_Place.LocalPosition = m_PlaceHome;
        var space = m_Place.Parent!;
        // The mission toasts, drawn beneath, give way to it, so it keeps its place at the foot over them.
        var toasts = zorGUISystem.Bound<zorGUILogic_MissionComplete>()?.m_Window.Node;
        var beneath = NoticeRoom.Beneath(space, apart: m_Window.Node, givesWay: toasts);
        // A framed result that it comes with is read as a whole: it stands beside that frame, on the dim.
        if (NoticeRoom.PopupFrameOver(space, place: null) is { } popup)
            beneath.Add(popup);
        var seen = NoticeRoom.Seen(space, apart: m_Window.Node);
        var screen = NoticeRoom.ScreenIn(space);
        var foot = screen with { Height = screen.Height * FootShare };
        var wide = m_Wide.Shown(m_Place, space);
        var shift =
            NoticeRoom.ClearShift(wide, beneath, seen, space, foot)
            ?? NoticeRoom.ClearShift(wide, beneath, seen, space)
            ?? NoticeRoom.ClearShift(wide, NoticeRoom.Presses(space, apart: m_Window.Node), space);
        var form = m_Wide;
        var all = NoticeRoom.AllThere(beneath, seen);
        if (NoticeRoom.Covers(Moved(wide, shift ?? Vector2.Zero), all))
        {
            var narrow = m_Narrow.Shown(m_Place, space);
            if (
                (NoticeRoom.ClearShift(narrow, all, space, foot) ?? NoticeRoom.ClearShift(narrow, all, space)) is
                { } clear
            )
                (form, shift) = (m_Narrow, clear);
        }
        m_Wide.Form.SetActive(form == m_Wide);
        m_Narrow.Form.SetActive(form == m_Narrow);
        if (shift is { } by)
            m_Place.LocalPosition += by.WithZ();
    }

    static Rect[] Moved(Rect[] parts, Vector2 by)
    {
        var moved = new Rect[parts.Length];
        for (var at = 0; at < parts.Length; at++)
            moved[at] = parts[at] with { X = parts[at].X + by.X, Y = parts[at].Y + by.Y };
        return moved;
    }

    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsExpUpdate)
            return;
        m_ProgressPer = Math.Min(1, m_ProgressPer + CountsPerSecond * Clock.Delta);
        m_Wide.Count(m_ProgressPer);
        m_Narrow.Count(m_ProgressPer);
        if (m_ProgressPer >= 1)
            m_IsExpUpdate = false;
    }

    void SetData()
    {
        var (gear, drones) = (ms_GearScoreAlarmData, ms_DroneGearScoreAlarmData);
        m_Wide.Show(gear, drones);
        m_Narrow.Show(gear, drones);
        gear.m_ShowPopup = drones.m_ShowPopup = false;
    }

    /// <summary>Which set's score it is; the supply base's buffs count for every set.</summary>
    static string Prefix(GearScoreAlarmData notice)
    {
        int? set = notice.m_SupplyBase
            ? Texts.SupplyBase
            : notice.m_PlayType switch
            {
                EquipmentPlayType.Episode => Texts.TitleEpisode,
                EquipmentPlayType.Battle => Texts.GearScoreBattleSet,
                EquipmentPlayType.Raid => Texts.GearScoreRaidSet,
                _ => null,
            };
        return set is { } text ? Str(text) + " " : "";
    }

    async Routine ShowData()
    {
        ShowView();
        await Wait.Seconds(ShownSeconds);
        DoHide();
    }

    /// <summary>
    /// One form of the notice: its lines, and its one-line and two-line layouts, of which the one its lines fill shows.
    /// </summary>
    sealed class Layout(Node form, ScoreLine line1, ScoreLine line2, Node part1, Node part2)
    {
        public readonly Node Form = form;

        public void Show(GearScoreAlarmData gear, GearScoreAlarmData drones)
        {
            foreach (var hidden in new[] { line1.Title.Node, line2.Title.Node, part1, part2 })
                hidden.SetActive(false);
            if (gear.m_ShowPopup && drones.m_ShowPopup)
            {
                line1.Show(Str(Texts.GearScoreNotice), gear);
                line2.Show(Str(Texts.DroneGearScoreNotice), drones);
                part2.SetActive(true);
            }
            else if (gear.m_ShowPopup || drones.m_ShowPopup)
            {
                line1.Show(
                    gear.m_ShowPopup ? Prefix(gear) + Str(Texts.GearScoreNotice) : Str(Texts.DroneGearScoreNotice),
                    gear.m_ShowPopup ? gear : drones
                );
                part1.SetActive(true);
            }
        }

        public void Count(float progress)
        {
            line1.Count(progress);
            line2.Count(progress);
        }

        /// <summary>Where its shown layout stands at rest, not where its slide in has it now, with the place at home.</summary>
        public Rect[] Shown(Node place, Node space)
        {
            var shown = part2.Active ? part2 : part1;
            // The form holds still within what slides, which stands at rest where the place is.
            return [place.Convert(shown.WidgetBounds(Form.Parent), space)];
        }
    }

    /// <summary>One line: the score as it counts, its mark and the difference.</summary>
    sealed class ScoreLine(Label total, Label mark, Label difference, Label title)
    {
        public readonly Label Title = title;
        int m_Before,
            m_After;

        public void Show(string title, GearScoreAlarmData notice)
        {
            (m_Before, m_After) = (notice.m_GearScore_Before, notice.m_GearScore_After);
            Title.Text = title;
            Title.Node.SetActive(true);
            SetGearScore();
        }

        public void Count(float progress) => total.Text = $"{(int)(m_Before + (m_After - m_Before) * progress):n0}";

        void SetGearScore()
        {
            int differ = m_After - m_Before;
            total.Text = $"{m_Before:n0}";
            var (colour, sign) = Math.Sign(differ) switch
            {
                > 0 => (ColorType.Green, "▲"),
                0 => (ColorType.Gray, "-"),
                _ => (ColorType.Red, "▼"),
            };
            mark.Color = difference.Color = GetLabelColorByColorType(colour);
            mark.Text = sign;
            difference.Text = differ == 0 ? "" : $"{Math.Abs(differ):n0}";
        }
    }
}
