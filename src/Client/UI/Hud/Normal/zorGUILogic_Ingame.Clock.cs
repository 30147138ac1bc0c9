/*
 * Keeps the stage time in the shared ms_StagePlayTimeSec and draws it, as minutes and seconds
 * played or as an outpost's seconds left. SetOutpostInfo decides between the two from the stage's
 * limit, and UpdateTime follows that choice by calling ShowTimeLeft or CountUp. In single play
 * UpdateTime then lets SetStar turn the time into stars. BindClock must run before the rest, as it
 * fills the widget fields.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The stage's timer and stars, and the countdown of an outpost.
public sealed partial class zorGUILogic_Ingame
{
    const string TwoDigits = "{0:D2}";
    const int AllStars = 3;

    Node m_Timer = null!;
    NumberLabel m_Timer_Minute = null!;
    NumberLabel m_Timer_Second = null!;
    Node m_Star = null!;
    List<Node> m_StarList = [];
    Node m_OutpostUI = null!;
    NumberLabel m_OutpostTimer_Common = null!;

    /// <summary>The second edition's countdown, which this client keeps hidden.</summary>
    Label m_OutpostTimer_Jpn = null!;
    Label m_OutpostMission = null!;

    /// <summary>The director counts the time down; otherwise the HUD counts it up.</summary>
    bool m_IsOutpostTimeLimit;

    public void SetStar()
    {
        // Stars need a played stage that is no Super_Nova and has at least two grade times;
        // otherwise the count stays as it was.
        if (PlayedStage is not { m_Type: not StageType.Super_Nova, m_Grade_time: [var best, var second, ..] })
            return;
        // With grade times 60 and 90, a time of 59 loses no star, 60 already loses one and 90
        // loses two.
        int lost =
            ms_StagePlayTimeSec < best ? 0
            : ms_StagePlayTimeSec < second ? 1
            : 2;
        // The stored count is compared before it is overwritten below, so a star's tweens start
        // when the count changes and not at each call. The first loss plays entry 0 of the list,
        // the second entry 1.
        if (lost > 0 && ms_StageStarCount != AllStars - lost)
            m_StarList[lost - 1].GetAll<Tween>().ForEach(tween => tween.PlayForward());
        ms_StageStarCount = AllStars - lost;
    }

    public void SetOutpostInfo()
    {
        if (PlayedStage.OrLog("StageTable is Null! : ", ms_PlayStageIndex) is not { } stage)
            return;
        m_OutpostTimer_Jpn.SetShown(false);
        m_IsOutpostTimeLimit = stage.m_Limit_Time > 0;
        m_Timer.SetActive(!m_IsOutpostTimeLimit);
        m_OutpostTimer_Common.Label.SetShown(m_IsOutpostTimeLimit);
        if (m_IsOutpostTimeLimit)
        {
            // The same field that counts up elsewhere is loaded with the limit here, so it means
            // seconds left from now on.
            ms_StagePlayTimeSec = stage.m_Limit_Time;
            // ShowTimeLeft only turns the urgency on, so it has to be turned off for a new stage.
            Countdown.SetUrgency(m_OutpostTimer_Common.Label, urgent: false);
        }
        m_OutpostMission.SetShown(stage.m_Mission_string != 0);
        if (stage.m_Mission_string != 0)
            m_OutpostMission.Text = stage.GetMission();
    }

    protected override void UpdateTime()
    {
        // An outpost without a limit falls through to CountUp.
        if (IsOutpost && m_IsOutpostTimeLimit)
            ShowTimeLeft();
        else if (IsEpisode || IsSupply || IsOutpost || BattleStage.Type == StageType.Super_Nova)
            CountUp();
        if (zorMainSystem.CurrentState == GameState.Single_Ingame)
            SetStar();
    }

    void BindClock()
    {
        (m_Timer, m_Star, m_OutpostUI) = (Find("Timer"), Find("Star"), Find("Outpost"));
        m_StarList = FindNumbered("Star_0{0}");
        m_Timer_Minute = new(Find<Label>("MinuteLabel"), TwoDigits);
        m_Timer_Second = new(Find<Label>("SecondLabel"), TwoDigits);
        m_OutpostTimer_Common = new(Find<Label>("Outpost_Timer_Common"), TwoDigits);
        m_OutpostTimer_Jpn = Find<Label>("Outpost_Timer_Jpn");
        m_OutpostMission = Find<Label>("Outpost_Mission_Label");
    }

    void CountUp()
    {
        if (ms_StagePlayTimeAccept)
            ms_StagePlayTimeSec += Clock.Delta;
        // Whole minutes are taken from the total, so hours run on in the minutes: 3725 seconds
        // show as 62 and 05.
        var played = TimeSpan.FromSeconds((int)ms_StagePlayTimeSec);
        m_Timer_Minute.Show((int)played.TotalMinutes);
        m_Timer_Second.Show(played.Seconds);
    }

    void ShowTimeLeft()
    {
        // Once the time is used up, the label keeps the last number drawn.
        if (ms_StagePlayTimeSec <= 0)
            return;
        m_OutpostTimer_Jpn.SetShown(false);
        m_OutpostTimer_Common.Label.SetShown(true);
        m_OutpostTimer_Common.Show((int)ms_StagePlayTimeSec);
        if (ms_StagePlayTimeSec < Countdown.WarningSeconds)
            Countdown.SetUrgency(m_OutpostTimer_Common.Label, urgent: true);
    }
}
