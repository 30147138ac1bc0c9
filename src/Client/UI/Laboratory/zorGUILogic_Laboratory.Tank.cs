using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The tank: the group's level and experience, the preview of the chosen pieces, and the water's colour by level.
public sealed partial class zorGUILogic_Laboratory
{
    const float BarRunsPerSecond = 2;
    const float WaterAlpha = 0.5f;

    /// <summary>The inner water's colour at each level, from the first.</summary>
    public List<Color> m_ExpChangeColor =
    [
        .. new[]
        {
            0x2F8FFF,
            0x35D0FF,
            0x35FFD2,
            0x4CFF8A,
            0xB6FF4C,
            0xFFE14C,
            0xFFB23E,
            0xFF7A3E,
            0xFF5566,
            0xFF55C8,
            0xC86BFF,
        }.Select(rgb => Color.Hex(rgb)),
    ];

    /// <summary>The outer water's colour at each level: a deeper shade of the inner one.</summary>
    public List<Color> m_ExpChangeOutColor = [];
    public float m_LightPower = 1.15f;
    public float m_ChangeTime = 0.6f;

    Slider m_TankSlider = null!;
    Label m_TankExplb = null!,
        m_LabPointlb = null!,
        m_Effectlb = null!;
    Node m_Tank_ExpIngFx = null!,
        m_Tank_ExpFullFx = null!,
        m_TankAddFx = null!,
        m_TankGetFx = null!,
        m_TankExpFx = null!;
    Sprite m_Water_In = null!,
        m_Water_Out = null!;
    Color m_WaterBaseIn,
        m_WaterBaseOut;

    int m_ResultTotalExp,
        m_TotalExp,
        m_ResultLevel,
        m_LabLevel,
        m_LabExp,
        m_UpdateLablLevel,
        m_UpdateLabExp,
        m_ChangeExpColorIndex,
        iUpdateLevel,
        iUpdateCurExp;
    bool m_IsExpBarUpdate;
    float m_ExpProgressPer;

    static zorTableLapPoint Levels => zorTableLapPoint.Instance;

    void BindTank()
    {
        if (m_ExpChangeOutColor.Count == 0)
            m_ExpChangeOutColor = [.. m_ExpChangeColor.Select(color => (color * 0.55f) with { A = 1 })];
        m_TankSlider = Find<Slider>("Tank");
        m_TankExplb = Find<Label>("Tank_Exp");
        m_Tank_ExpIngFx = Find("TankFx_Ing");
        m_Tank_ExpFullFx = Find("TankFx_Max");
        m_TankAddFx = Find("Fx_Tank_Levle_Up");
        m_TankGetFx = Find("Fx_Tank_Dead");
        m_TankExpFx = Find("Fx_Tank_ExpLevelUp");
        m_LabPointlb = Find<Label>("ResearchPoint_Label");
        m_Effectlb = Find<Label>("Effect_Label");
        m_Water_In = Find<Sprite>("SubImg");
        m_Water_Out = Find<Sprite>("MainImg");
        (m_WaterBaseIn, m_WaterBaseOut) = (m_Water_In.Color, m_Water_Out.Color);
    }

    /// <summary>The EXP that level <paramref name="level"/> needs to reach the next.</summary>
    int Need(int level) => Levels.GetNextLevelNeedExp(Group, level + 1);

    int Acc(int level, int exp) => Levels.GetAcculmulateExp(Group, level, exp);

    void ShowRecord(HttpResponse.ResearchGroupList.Result record)
    {
        m_LabLevel = m_ResultLevel = record.level;
        m_LabExp = record.exp;
        m_LabPointlb.Text = $"{record.point:n0}";
        // A record of level 0 has no colour: without the lower bound it would read entry −1 and throw, and the
        // answer's handler would stop before the tank and the get button were shown.
        if (record.level >= 1 && m_ExpChangeColor.Count >= record.level)
            SetWater(m_ExpChangeColor[record.level - 1], m_ExpChangeOutColor[record.level - 1]);
        RestartColourChange(record.level);
        m_TankExplb.Text = $"{record.level - 1:n0}";
        ShowBar(record.level >= MaxLevel || Need(record.level) < 1 ? 1 : (float)record.exp / Need(record.level));
        bool collects = record.level >= ResearchRules.FirstCollectingLevel;
        m_GetBG.SpriteName = collects ? "img_Btn_type006" : "img_Btn_type005";
        m_GetBtn.Enabled = collects;
    }

    void ShowNoRecord()
    {
        (m_LabLevel, m_LabExp, m_ResultLevel) = (1, 0, 1);
        m_LabPointlb.Text = "0";
        m_TankExplb.Text = "0";
        ShowBar(0);
        m_GetBG.SpriteName = "img_Btn_type005";
        m_GetBtn.Enabled = false;
    }

    void ShowBar(float value)
    {
        SetTank(value);
        m_Tank_ExpIngFx.SetActive(value < 1);
        m_Tank_ExpFullFx.SetActive(value >= 1);
    }

    /// <summary>Works out where the chosen pieces would bring the group, and lets the bar run there.</summary>
    public void UpdateLaboratoryExp()
    {
        var (level, exp) = (m_LabLevel, m_LabExp);
        m_ResultTotalExp = m_TotalExp = 0;
        bool chosen = ms_LaboratoryMatIdxList.Count > 0;
        // From the group list the select button is the only way into the material list; disabled there whenever the
        // choice is emptied, as by a cancelled automatic choice, the list could not be opened again.
        m_SelectBtn.Enabled = chosen || m_LabState == LabState.LabList;
        m_SelectFx.SetActive(chosen);
        m_ItemListFx.SetActive(chosen);
        if (!chosen)
            m_TotalExp = Acc(level, exp);
        else
        {
            foreach (var index in ms_LaboratoryMatIdxList)
                if (GetEquipInfoByIdx(index) is { } piece && ItemOf(piece) is { } item)
                    m_ResultTotalExp += ResearchRules.MaterialExp(zorTableLapPointLevel.Instance, Group, item);
            m_TotalExp = Acc(m_LabLevel, m_LabExp) + m_ResultTotalExp;
            (level, exp) = ResearchRules.AtTotal(Levels, Group, m_TotalExp);
        }
        m_ResultLevel = level;
        ShowBar(
            level >= MaxLevel ? 1
            : Need(level) < 1 ? 0
            : (float)exp / Need(level)
        );
        RestartColourChange(level);
        m_TankExplb.Text = $"{level - 1:n0}";
        SetBonusLabel(level);
        m_TankExpFx.SetActive(false);
        m_IsExpBarUpdate = true;
    }

    void SetBonusLabel(int level)
    {
        m_Effectlb.Text = Levels.GetLapPointByLevel(Group, level) switch
        {
            null => "",
            { m_Bouns_rate: < 1 } => Str(Texts.LabBonusFromLevel, Levels.GetLimitPointByGroup(Group)),
            var row => Str(Texts.LabBonusRate, row.m_Bouns_rate / 100),
        };
    }

    protected override void OnLateUpdate()
    {
        if (m_IsExpBarUpdate && m_Laboratory is not null)
            StepBar();
    }

    void StepBar()
    {
        m_ExpProgressPer = Math.Min(1, m_ExpProgressPer + BarRunsPerSecond * Clock.Delta);
        int start = Acc(m_UpdateLablLevel, m_UpdateLabExp);
        int shown = (int)(start + (m_TotalExp - start) * m_ExpProgressPer);
        (iUpdateLevel, iUpdateCurExp) = ResearchRules.AtTotal(Levels, Group, shown);
        SetTank(
            iUpdateLevel >= MaxLevel ? 1
            : Need(iUpdateLevel) < 1 ? 0
            : (float)iUpdateCurExp / Need(iUpdateLevel)
        );
        if (iUpdateLevel > m_UpdateLablLevel)
            m_TankExpFx.SetActive(true);
        if (m_ExpProgressPer < 1)
            return;
        m_IsExpBarUpdate = false;
        (m_UpdateLablLevel, m_UpdateLabExp, m_ExpProgressPer) = (iUpdateLevel, iUpdateCurExp, 0);
    }

    /// <summary>The water stands as high as the bar.</summary>
    void SetTank(float value)
    {
        m_TankSlider.Value = value;
        m_Water_In.Fill = m_Water_Out.Fill = value;
    }

    void ResetWater() => SetWater(Color.White, Color.White);

    /// <summary>The tank label always holds a number once the view is reset, so the change always restarts.</summary>
    void RestartColourChange(int level)
    {
        if (
            !int.TryParse(
                m_TankExplb.Text,
                System.Globalization.NumberStyles.AllowThousands | System.Globalization.NumberStyles.AllowLeadingSign,
                null,
                out _
            )
        )
            return;
        m_ChangeExpColorIndex = level - 1;
        StopRoutines(nameof(ChanageExpColor));
        Start(ChanageExpColor());
    }

    async Routine ChanageExpColor()
    {
        int target = m_ChangeExpColorIndex,
            steps = m_ExpChangeColor.Count;
        // Level 0 (a record of level 0) gives index −1, which would throw inside the routine on the first colour.
        if (target > steps - 1 || target < 0)
            return;
        var (fromIn, fromOut) = (m_WaterTintIn, m_WaterTintOut);
        var (toIn, toOut) = (m_ExpChangeColor[target], m_ExpChangeOutColor[target]);
        for (int step = 1; step <= steps; step++)
        {
            await Wait.Seconds(m_ChangeTime / steps);
            float t = (float)step / steps;
            SetWater(Mix(fromIn, toIn, t), Mix(fromOut, toOut, t));
        }
    }

    static Color Mix(Color from, Color to, float t) => (from + (to - from) * t) with { A = WaterAlpha };

    Color m_WaterTintIn = Color.White,
        m_WaterTintOut = Color.White;

    void SetWater(Color inner, Color outer)
    {
        (m_WaterTintIn, m_WaterTintOut) = (inner, outer);
        m_Water_In.Color = Lit(m_WaterBaseIn * inner);
        m_Water_Out.Color = Lit(m_WaterBaseOut * outer);
    }

    /// <summary>The water glows by the light power; its alpha stays as tinted.</summary>
    Color Lit(Color tint) =>
        new(
            Math.Min(1, tint.R * m_LightPower),
            Math.Min(1, tint.G * m_LightPower),
            Math.Min(1, tint.B * m_LightPower),
            tint.A
        );
}
