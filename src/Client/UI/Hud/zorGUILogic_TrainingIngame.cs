/*
 * Drives the training HUD on top of the shared stage HUD. SetUpStage loads the time limit and
 * resets the display, and UpdateTime redraws the countdown. Each new kill total enters through
 * SetTrainingMissionCount, which stores and shows it, replays the combo flash and has
 * SetTrainingRank find the grade. Reaching a grade adds time to the shared ms_StagePlayTimeSec,
 * and the grade itself is kept in ms_TrainingRankGrade. Other stage types are turned away by the
 * IsTraining checks in set-up, time and auto mode.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The HUD of a training run: a countdown, the kills, and the grades that they earn, each with more time.</summary>
public sealed class zorGUILogic_TrainingIngame : StageHudLogic
{
    const float AlarmSeconds = 3;

    Node m_TrainingUI = null!;
    Countdown m_TrainingTimer = null!;
    Node m_Training_Mission = null!;
    Label m_Training_MissionCount_Common = null!;
    Sprite m_Training_Grade = null!;
    Slider m_Training_Gauge = null!;
    RankBanner m_Training_RankBG = null!;
    Label m_Trainig_AlarmMsg = null!;
    ComboFlash m_TrainingComboEff = null!;
    /// <summary>
    /// The last total given to ShowKills; SetTrainingRank works from this field, not from an
    /// argument.
    /// </summary>
    int m_TrainingKillCount;

    // Kept hidden: the second edition's count and warning, and a chat strip that nothing feeds here.
    Label m_Training_MissionCount_Jpn = null!;
    Label m_Training_FallBackTime_Jpn = null!;
    Node m_ChatBG = null!;

    protected override string ViewName => "FrmTrainingIngame";

    static bool IsTraining => BattleStage.Type == StageType.Dungeon_Training;

    public override void UpdateAutoMode()
    {
        if (IsTraining)
            ShowAndShareAutoMode();
    }

    public void SetTrainingInfo()
    {
        m_Trainig_AlarmMsg.SetShown(false);
        m_Training_MissionCount_Jpn.SetShown(false);
        m_Training_RankBG.Hide();
        m_TrainingTimer.Reset();
        SetTrainingActiveComboEff(false);
        // Written straight to the label, since ShowKills would switch the mission node off and on
        // as for a kill.
        m_Training_MissionCount_Common.Text = KillsText(0);
        m_Training_MissionCount_Common.SetShown(true);
        m_Training_Gauge.Value = 0;
        // The icon starts at B although SetUpStage has set ms_TrainingRankGrade to None; the two
        // agree from the first row that SetTrainingRank finds.
        SetTrainingRankGradeIcon(m_Training_Grade, IngameRankGradeType.B);
    }

    public void SetTrainingMissionCount(int count)
    {
        // This must come before SetTrainingRank, which reads the count stored here. The count is a
        // total from the caller, not a step.
        ShowKills(count);
        StopRoutines(nameof(ShowTrainingComboEff));
        Start(ShowTrainingComboEff());
        SetTrainingRank();
    }

    /// <summary>The last grade has no banner and gives no time.</summary>
    public void SetTrainingRank()
    {
        // The lookup is given the kill count, whatever its name says.
        var rank = zorTableStageRewardWeekly.Instance.GetStageRewardRankByStageID(m_TrainingKillCount);
        if (rank.OrLog("StageRewardWeekly is Null! : ", ms_TrainingRewardList.Count) is not { } row)
            return;
        bool isLast = row.m_Next_count == 0;
        // With m_Max_count 20 and m_Next_count 50, a count of 35 gives 15 / 30 = 0.5. The last
        // row's m_Next_count is 0, which leaves no span to divide by, so its gauge is simply full.
        m_Training_Gauge.Value = isLast
            ? 1
            : (float)(m_TrainingKillCount - row.m_Max_count) / (row.m_Next_count - row.m_Max_count);
        // The bonus falls due at the exact threshold; a second call at the same count would pay it
        // again.
        if (!isLast && m_TrainingKillCount == row.m_Max_count)
        {
            Start(AddStagePlayTime(row.m_Bonus_time));
            StopRoutines(nameof(ShowTrainingRankEff));
            Start(ShowTrainingRankEff(row));
        }
        // Reached for the last row too, so ms_TrainingRankGrade holds the top grade although no
        // banner announces it.
        SetTrainingRankGradeIcon(m_Training_Grade, ms_TrainingRankGrade = row.m_Rating);
    }

    public void TrainingTimeEffect(bool urgent)
    {
        if (urgent)
            m_TrainingTimer.Warn(ms_StagePlayTimeSec);
        else
            m_TrainingTimer.SetUrgent(false);
    }

    public void SetTrainingActiveComboEff(bool active) => m_TrainingComboEff.SetActive(active);

    public Routine SetTrainingBuff(string text) => m_Trainig_AlarmMsg.ShowAlarm(text, AlarmSeconds);

    public override IEnumerable<Label> LinesOverTheField => [m_Trainig_AlarmMsg];

    protected override void Bind()
    {
        base.Bind();
        (m_TrainingUI, m_Training_Mission) = (Find("Training_InfoBG"), Find("TrainingMission"));
        m_Training_FallBackTime_Jpn = Find<Label>("Time_Number_Jpn");
        m_TrainingTimer = new(
            Find<Label>("Training_Timer_Label"),
            Find("Training_Fallbacktime"),
            Find<Label>("Time_Number_Common"),
            m_Training_FallBackTime_Jpn
        );
        m_Training_MissionCount_Common = Find<Label>("TrainingMission_Count_Common");
        m_Training_Grade = Find<Sprite>("TrainingGrade");
        m_Training_Gauge = Find<Slider>("Traning_Gauge");
        m_Training_RankBG = new(Find("Training_RankAttain"), Find("Training_reward"));
        m_Trainig_AlarmMsg = Find<Label>("Training_Alarm");
        m_TrainingComboEff = new(m_Training_Mission);
        m_Training_MissionCount_Jpn = Find<Label>("TrainingMission_Count_Jpn");
        m_ChatBG = Find("Chat");
    }

    protected override void HideStageParts() => HudNodes.SetAllActive(false, m_TrainingUI, m_ChatBG);

    protected override void SetUpStage()
    {
        if (!IsTraining)
            return;
        // A stage missing from the table starts with no time.
        ms_StagePlayTimeSec = PlayedStage.OrLog("StageTable is Null! : ", ms_PlayStageIndex)?.m_Limit_Time ?? 0;
        ms_TrainingRankGrade = IngameRankGradeType.None;
        SetTrainingInfo();
        UpdateAutoMode();
    }

    protected override void UpdateTime()
    {
        if (IsTraining)
            m_TrainingTimer.Show(ms_StagePlayTimeSec);
    }

    protected override void Show(LevelDataUICommand part)
    {
        base.Show(part);
        if (part != LevelDataUICommand.Training_InGame)
            return;
        ConnectOnClickEvent();
        ShowCorners();
        ShowPauseButton();
        m_TrainingUI.SetActive(true);
    }

    protected override void Hide(LevelDataUICommand part)
    {
        base.Hide(part);
        if (part == LevelDataUICommand.Training_InGame)
            DoHide();
    }

    /// <summary>The training HUD loads and opens the pause popup by a task of its own.</summary>
    protected override void OpenPauseMenu() => Start(ShowIngamePauseMenu());

    public Routine ShowIngamePauseMenu() => zorGUILogic_IngamePauseMenu.LoadAndShow();

    /// <summary>
    /// Move and Attack change no locks. Skill1 locks Attack, Skill2 and Skill3 and leaves Evade as
    /// it was. For another control, such as Evade, all five are locked and then the taught one is
    /// freed, so the unlocking has to come last.
    /// </summary>
    protected override void LockForLesson(Control taught)
    {
        if (taught is Control.Move or Control.Attack)
            return;
        SetFinalLocks(true, Control.Attack, Control.Skill2, Control.Skill3);
        if (taught == Control.Skill1)
            return;
        SetFinalLocks(true, Control.Skill1, Control.Evade);
        SetFinalLocks(false, taught);
    }

    static string KillsText(int count) => $"[i]{count}[/i]";

    void ShowKills(int count)
    {
        // Switched off here and on again after the text is set, so that the node starts afresh
        // with each count.
        m_Training_Mission.SetActive(false);
        m_Training_MissionCount_Common.Text = KillsText(count);
        m_TrainingKillCount = count;
        m_Training_Mission.SetActive(true);
    }

    async Routine AddStagePlayTime(float seconds)
    {
        ms_StagePlayTimeSec += seconds;
        await Wait.EndOfFrame;
        // The stage type is checked after the wait, as it may have changed by then.
        if (IsTraining && ms_StagePlayTimeSec >= Countdown.WarningSeconds)
            TrainingTimeEffect(false);
    }

    async Routine ShowTrainingComboEff() => await m_TrainingComboEff.Play();

    async Routine ShowTrainingRankEff(zorTableStageRewardWeekly.StageRewardWeekly row) =>
        await m_Training_RankBG.Show(row.m_Rating, row.m_Bonus_time);
}
