using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Tells the gear score before a change and counts it up or down to the new one, then goes by itself.</summary>
public sealed class zorGUILogic_GearScoreAlramPopup : WindowLogic
{
    const float CountsPerSecond = 2;
    const float ShownSeconds = 2;

    ScoreLine m_Line1 = null!,
        m_Line2 = null!;
    Node m_Part1BG = null!,
        m_Part2BG = null!;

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
        m_Line1 = new(Find<Label>("Atk_Gear_Score"), Find<Label>("Atk_UP_Down_Icon"), Find<Label>("Atk_UP_Down_Score"));
        m_Line1.Title = Find<Label>("GearScore");
        m_Line2 = new(
            Find<Label>("Drone_Atk_Gear_Score"),
            Find<Label>("Drone_Atk_UP_Down_Icon"),
            Find<Label>("Drone_Atk_UP_Down_Score")
        );
        m_Line2.Title = Find<Label>("DroneGearScore");
        m_Part1BG = Find("Part1");
        m_Part2BG = Find("Part2");
        m_Place = Find("Place");
        m_PlaceHome = m_Place.LocalPosition;
    }

    /// <summary>
    /// The share of the screen's height at its foot within which the notice first looks for a clear place, moving along
    /// the foot rather than up over the middle, where a result shows what the score speaks of.
    /// </summary>
    const float FootShare = 0.25f;

    /// <summary>
    /// From the foot of the screen, it moves the least way to a place that hides nothing shown beneath to press or to
    /// read, nor a frameless popup's pictures where it can, along the foot where it can, else anywhere; else to one that hides nothing to press; where none is found
    /// it keeps the foot.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!IsShown)
            return;
        m_Place.LocalPosition = m_PlaceHome;
        var space = m_Place.Parent!;
        var shown = m_Part2BG.Active ? m_Part2BG : m_Part1BG;
        // Where it stands at rest, not where its slide in has it now.
        Rect[] notice = [m_Place.Convert(shown.WidgetBounds(shown.Parent), space)];
        // The mission toasts, drawn beneath, give way to it, so it keeps its place at the foot over them.
        var toasts = zorGUISystem.Bound<zorGUILogic_MissionComplete>()?.m_Window.Node;
        var beneath = NoticeRoom.Beneath(space, apart: m_Window.Node, givesWay: toasts);
        var seen = NoticeRoom.Seen(space, apart: m_Window.Node);
        var presses = NoticeRoom.Presses(space, apart: m_Window.Node);
        var screen = NoticeRoom.ScreenIn(space);
        var foot = screen with { Height = screen.Height * FootShare };
        if (
            (
                NoticeRoom.ClearShift(notice, beneath, seen, space, foot)
                ?? NoticeRoom.ClearShift(notice, beneath, seen, space)
                ?? NoticeRoom.ClearShift(notice, presses, space)
            ) is
            { } shift
        )
            m_Place.LocalPosition += shift.WithZ();
    }

    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsExpUpdate)
            return;
        m_ProgressPer = Math.Min(1, m_ProgressPer + CountsPerSecond * Clock.Delta);
        m_Line1.Count(m_ProgressPer);
        m_Line2.Count(m_ProgressPer);
        if (m_ProgressPer >= 1)
            m_IsExpUpdate = false;
    }

    void SetData()
    {
        var (gear, drones) = (ms_GearScoreAlarmData, ms_DroneGearScoreAlarmData);
        foreach (var hidden in new[] { m_Line1.Title.Node, m_Line2.Title.Node, m_Part1BG, m_Part2BG })
            hidden.SetActive(false);
        if (gear.m_ShowPopup && drones.m_ShowPopup)
        {
            m_Line1.Show(Str(Texts.GearScoreNotice), gear);
            m_Line2.Show(Str(Texts.DroneGearScoreNotice), drones);
            m_Part2BG.SetActive(true);
        }
        else if (gear.m_ShowPopup || drones.m_ShowPopup)
        {
            m_Line1.Show(
                gear.m_ShowPopup ? Prefix(gear) + Str(Texts.GearScoreNotice) : Str(Texts.DroneGearScoreNotice),
                gear.m_ShowPopup ? gear : drones
            );
            m_Part1BG.SetActive(true);
        }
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

    /// <summary>One line: the score as it counts, its mark and the difference.</summary>
    sealed class ScoreLine(Label total, Label mark, Label difference)
    {
        public Label Title = null!;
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
