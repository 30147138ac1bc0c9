/*
 * Turns the player's hits into a gauge, a step on the character's ladder and the lock of the
 * special button. Hits arrive through ShowKillCombo, and a buff through SetKillCombo, which calls
 * it with no hits. Climb then picks the step, stores it for UseSpecial and has ShowStep draw it.
 * ResetKillCombo drops the stored step and, unless the tutorial holds them, the hits. BindCombo
 * must have found the nodes before SetUpCombo prepares a stage.
 */
using ComboStep = Dronefall.Client.zorTableSkillCharacter.SpecialSkillComboData;

namespace Dronefall.Client;

// The hit counter, whose gauge climbs the ladder of the special skill and arms its button.
public abstract partial class StageHudLogic
{
    const int HitsOfComboLesson = 20;
    const int WarmCombo = 20;
    const int HotCombo = 40;

    static readonly Color WarmColor = new(218 / 255f, 121 / 255f, 46 / 255f, 1);
    static readonly Color HotColor = new(1, 0, 0, 1);

    /// <summary>
    /// Hits that drive the gauge. A buff can lift this to a step's threshold without touching
    /// zorGlobalData.ms_KillComboCount, which feeds the label, so the two counts may differ.
    /// </summary>
    public int m_KillComboCount;

    /// <summary>The counter has been shown since the last reset.</summary>
    public bool m_IsKillNumOn;
    public KillComboLevelState m_KillComboLevelState;
    public KillResetComboState m_KillComboState;

    /// <summary>Hits are not counted.</summary>
    public bool m_KillComboAddLock;

    /// <summary>False while the tutorial waits for the special skill, whose button a reset must then leave open.</summary>
    public bool m_ActionKeyEnable = true;

    /// <summary>
    /// Null until Climb reaches a first step, and again after a reset; UseSpecial fires nothing
    /// while it is null.
    /// </summary>
    ComboStep? m_SpecialSkillComboData;
    Node m_KillNumRoot = null!;
    Node m_KillNumBG = null!;
    Node m_KillTween = null!;
    Label m_KillNumBig_Label = null!;
    Widget m_KillHitIcon = null!;
    Slider m_KillComboBar = null!;
    Sprite m_KillComboBar_Foreground = null!;
    Label m_KillComboLevel = null!;
    ComboFlash m_KillComboEff = null!;

    public enum KillComboLevelState
    {
        None,
        BuffComboGauge,
    }

    /// <summary>
    /// ResetLock makes a reset keep the hits and leave the counter on screen; the other two values
    /// let it clear both.
    /// </summary>
    public enum KillResetComboState
    {
        None,
        ResetLock,
        ResetUnLock,
    }

    public Widget? HitCounter => m_KillNumBG.ActiveInTree ? m_KillNumBG.Get<Widget>() : null;

    /// <summary>The highest step that has been reached, whose skill the special button fires.</summary>
    public ComboStep? SPECIALCOMBODATA => m_SpecialSkillComboData;

    /// <summary>
    /// Null when the selected character has no special skill data. Hits are then still counted and
    /// shown, but no step is reached and the button's lock is left alone.
    /// </summary>
    static List<ComboStep>? Ladder =>
        zorTableSkillBase.GetSpecialSkillData((PCType)zorGlobalData.ms_LastSelect_CharacterID)?.m_ComboData;

    /// <param name="forcedLevel">Steps by which a buff raises the gauge.</param>
    public void ShowKillCombo(int amount, int forcedLevel)
    {
        if (m_KillComboAddLock)
            return;
        if (!m_IsKillNumOn)
        {
            m_KillNumBG.SetActive(true);
            m_IsKillNumOn = true;
        }
        if (amount > 0)
            PopCounter();
        // A buff's call skips this: it brings no hits, and Climb sets the count itself.
        if (forcedLevel < 1)
        {
            m_KillNumBig_Label.Text = $"{zorGlobalData.ms_KillComboCount}";
            m_KillComboCount += amount;
            zorGlobalData.ms_KillComboCount += amount;
        }
        if (Ladder is { Count: > 0 } ladder)
            Climb(ladder, forcedLevel);
        // Tested after Climb, so a count that a buff has just raised to 20 or more ends the lesson
        // as well.
        if (
            m_KillComboCount >= HitsOfComboLesson
            && Director is { m_CurrentLevelData.m_Level.m_Type: LevelDataType.Tuto_SpecialSkillActive } director
        )
            director.ClearCurrentLevel();
        ShowAddSkill(m_KillComboCount);
    }

    public void SetKillCombo(int level)
    {
        m_KillComboLevelState = KillComboLevelState.BuffComboGauge;
        ShowKillCombo(0, level);
    }

    /// <summary>
    /// Rows other than the two named keep the present state, so those between a lock and its unlock
    /// do not end it.
    /// </summary>
    public void SetKillComboState(LevelDataType row) =>
        m_KillComboState = row switch
        {
            LevelDataType.Tuto_SpecialSkillLock => KillResetComboState.ResetLock,
            LevelDataType.Tuto_SpecialSkillUnLock => KillResetComboState.ResetUnLock,
            _ => m_KillComboState,
        };

    /// <summary>The battle's own count goes on, and the gauge is redrawn by the next hit.</summary>
    public void ResetKillCombo()
    {
        m_IsKillNumOn = false;
        m_KillComboLevelState = KillComboLevelState.None;
        if (m_KillComboState != KillResetComboState.ResetLock)
            ClearCounter();
        // The step is dropped below, so its button is locked too. The next Climb opens it again if
        // the count still reaches a step, as it can under ResetLock.
        if (m_ActionKeyEnable)
            SetFinalLocks(true, Control.Special);
        m_SpecialSkillComboData = null;
    }

    public void ShowAddSkill(int count) =>
        m_KillHitIcon.Color = m_KillNumBig_Label.GradientBottom = count switch
        {
            >= HotCombo => HotColor,
            >= WarmCombo => WarmColor,
            _ => Color.White,
        };

    public void SetActiveComboEff(bool active) => m_KillComboEff.SetActive(active);

    async Routine ShowComboEff() => await m_KillComboEff.Play();

    void BindCombo()
    {
        (m_KillNumRoot, m_KillNumBG, m_KillTween) = (Find("KillNumBG"), Find("KillNum"), Find("KillNum_Tween"));
        m_KillNumBig_Label = Find<Label>("Big_KillNum_Label");
        m_KillHitIcon = Find<Widget>("HIT_Icon");
        m_KillComboBar = Find<Slider>("Combo_Bar");
        m_KillComboBar_Foreground = Find<Sprite>("Foreground", m_KillComboBar.Node);
        m_KillComboLevel = Find<Label>("ComboLevel_Label");
        m_KillComboEff = new(Find("Combo_FX"));
    }

    void SetUpCombo()
    {
        zorGlobalData.ms_KillComboCount = 0;
        m_KillNumRoot.SetActive(true);
        SetActiveComboEff(false);
        // Called directly because ResetKillCombo skips it under ResetLock; a stage thus starts
        // from zero hits even then.
        ClearCounter();
        ResetKillCombo();
    }

    void ClearCounter()
    {
        HudNodes.SetAllActive(false, m_KillNumBG, m_KillTween, m_KillHitIcon.Node);
        m_KillComboCount = 0;
    }

    void PopCounter()
    {
        m_KillTween.RestartTweens();
        HudNodes.SetAllActive(true, m_KillTween, m_KillHitIcon.Node);
        // Stops the run of the previous hit, so that quick hits restart the effect instead of
        // stacking it.
        StopRoutines(nameof(ShowComboEff));
        Start(ShowComboEff());
    }

    void Climb(List<ComboStep> ladder, int forcedLevel)
    {
        // Needs thresholds in rising order. With steps at 10, 30 and 60, 35 hits find index 1 and
        // give level 2; below 10 hits the search gives -1 and level 0.
        int level = ladder.FindLastIndex(step => m_KillComboCount >= step.m_MaxCount) + 1;
        if (forcedLevel > 0)
        {
            // From level 2 in that ladder, a buff of 1 gives level 3 and a count of 60, and a
            // larger buff stops there too. Later hits go on from the threshold.
            level = Math.Min(level + forcedLevel, ladder.Count);
            m_KillComboCount = ladder[level - 1].m_MaxCount;
        }
        if (level > 0)
            m_SpecialSkillComboData = ladder[level - 1];
        SetFinalLocks(level == 0, Control.Special);

        // The top step has no next one to measure against, so ladder[level] is read only below it.
        // At 35 hits the bar stands at (35 - 30) / (60 - 30), about 0.17.
        bool isTop = level == ladder.Count;
        int from = level == 0 ? 0 : ladder[level - 1].m_MaxCount;
        m_KillComboBar.Value = isTop ? 1 : (float)(m_KillComboCount - from) / (ladder[level].m_MaxCount - from);
        ShowStep(level, isTop);
    }

    void ShowStep(int level, bool isTop)
    {
        // Level 0 uses the sprite of step 1.
        m_KillComboBar_Foreground.SpriteName = $"Img_IngameCombo_Gauge{Math.Max(level, 1)}";
        m_KillComboLevel.Text =
            isTop ? "Max"
            : level > 0 ? $"{level}"
            : "";
        m_KillComboLevel.Node.Get<ScaleTween>()?.Enabled = isTop;
        // A tween switched off midway would leave the text at the size it had reached.
        if (!isTop)
            m_KillComboLevel.Node.LocalScale = Vector3.One;
    }
}
