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
