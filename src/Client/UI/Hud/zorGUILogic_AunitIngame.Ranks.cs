/*
 * Turns kills into a rating, a gauge and rewards. IncKillMonster raises the count, replays the
 * counter, then has AunitSetRank look up the table row for the stage and count. A kill that lands
 * exactly on the row's m_Max_count starts the banner and any bonus time as routines and feeds the
 * reward counters. BindRanks must run first, and ResetRanks then sets the look of a new run. Bonus
 * time goes into the shared ms_StagePlayTimeSec, which the timer shows.
 */
using static Dronefall.Client.zorGlobalData;
using Rank = Dronefall.Client.zorTableStageRewardSupernova.StageRewardSupernova;

namespace Dronefall.Client;

// The kills, the rating that they earn, and what each step of it pays.
public partial class zorGUILogic_AunitIngame
{
    /// <summary>The grade decorations, by <see cref="IngameRankGradeType"/>: C stands for a grade not yet reached.</summary>
    static readonly string[] GradeDecorations =
    [
        "ActiveC_Label",
        "ActiveB_Label",
        "ActiveA_Label",
        "ActiveS_Label",
        "ActiveSS_Label",
    ];

    Node m_Aunit_Mission = null!;
    Label m_MissionCount_Label_Common = null!;

    /// <summary>The other edition's kill count, which this one keeps hidden.</summary>
    Label m_MissionCount_Label_Jpn = null!;
    List<Node> m_ListGradeDeco = [];
    Node m_RewardMoney = null!;

    /// <summary>The third reward's icon; the view draws it.</summary>
    Sprite m_sprAunitGachaReward = null!;
    Sprite m_Aunit_Grade = null!;
    Slider m_Aunit_Gauge = null!;
    RankBanner m_Aunit_RankBG = null!;
    Node m_Aunit_RewardBG = null!;
    ComboFlash m_AunitComboEff = null!;
    List<RewardCounter> m_listAunitReward = [];
    int m_AunitKillCount;

    /// <summary>Counts a kill, and returns what flies out of the enemy.</summary>
    public List<AunitRewardType> IncKillMonster()
    {
        AunitSetMissionCount(ms_SuperNovaKillCount = ++m_AunitKillCount);
        // A kill may come while the last flash still plays; stopping that one by its method name
        // first keeps two from running on the same node.
        StopRoutines(nameof(AunitShowComboEff));
        Start(AunitShowComboEff());
        return AunitSetRank(m_AunitKillCount)
            ? [AunitRewardType.Gold, AunitRewardType.Ettel, AunitRewardType.Cube]
            : [];
    }

    void BindRanks()
    {
        (m_Aunit_Mission, m_Aunit_RewardBG) = (Find("AunitMission"), Find("Kill_reward"));
        m_MissionCount_Label_Common = Find<Label>("Kill_Count_Common");
        m_MissionCount_Label_Jpn = Find<Label>("Kill_Count_Jpn");
        m_ListGradeDeco = [.. GradeDecorations.Select(name => Find(name))];
        (m_RewardMoney, m_sprAunitGachaReward) = (Find("Money"), Find<Sprite>("Money03_Icon"));
        (m_Aunit_Grade, m_Aunit_Gauge) = (Find<Sprite>("AunitGrade"), Find<Slider>("Aunit_Gauge"));
        m_Aunit_RankBG = new(Find("Kill_RankAttain"), m_Aunit_RewardBG, "Aunit_");
        m_AunitComboEff = new(m_Aunit_Mission);
        // Numbers and flashes pair up by position, and one without a partner is left out.
        // AunitSetRank hands out its gains in this same order.
        m_listAunitReward =
        [
            .. FindNumbered("Number0{0}_Label")
                .Zip(FindNumbered("Money0{0}_FX"), (number, flash) => new RewardCounter(number.Get<Label>()!, flash)),
        ];
    }

    void ResetRanks()
    {
        m_Aunit_RankBG.Hide();
        m_AunitComboEff.SetActive(false);
        // Only a kill replays the counter's pop.
        m_MissionCount_Label_Jpn.SetShown(false);
        m_MissionCount_Label_Common.Text = KillText(0);
        m_MissionCount_Label_Common.SetShown(true);
        m_RewardMoney.SetActive(true);
        m_listAunitReward.ForEach(counter => counter.ShowZero());
        m_Aunit_Gauge.Value = 0;
        ShowGrade(IngameRankGradeType.B);
    }

    void AunitSetMissionCount(int kills)
    {
        m_Aunit_Mission.ShowAnew();
        m_MissionCount_Label_Common.Text = KillText(kills);
    }

    static string KillText(int kills) => $"[i]{kills}[/i]";

    /// <summary>True at the kill that reaches a rating.</summary>
    bool AunitSetRank(int kills)
    {
        var found = zorTableStageRewardSupernova.Instance.GetStageRewardSupernovaByStageIDAndKillMonster(
            ms_PlayStageIndex,
            kills
        );
        // Without a row the gauge and the grade stay as they were, and the kill pays nothing.
        if (found.OrLog("StageRewardSupernova is Null! : ", ms_PlayStageIndex) is not { } rank)
            return false;
        // With m_Max_count 10 and m_Next_count 30, the 15th kill gives 5 / 20 = 0.25. An
        // m_Next_count of 0 means that no step follows: it fills the gauge, and is tested first
        // because the division would have no valid span.
        m_Aunit_Gauge.Value =
            rank.m_Next_count == 0 ? 1
            : kills == rank.m_Max_count ? 0
            : (float)(kills - rank.m_Max_count) / (rank.m_Next_count - rank.m_Max_count);
        ShowGrade(rank.m_Rating);
        // Kills past the threshold stop here; otherwise every one of them would pay the step
        // again.
        if (kills != rank.m_Max_count)
            return false;

        if (rank.m_Bonus_time != 0)
            Start(AddStagePlayTime(rank.m_Bonus_time));
        StopRoutines(nameof(AunitShowRankEff));
        Start(AunitShowRankEff(rank));
        // The third counter gains 1 at each step, whatever the row holds.
        foreach (var (counter, gain) in m_listAunitReward.Zip([rank.m_Reward_dia, rank.m_Reward_gold, 1]))
            counter.TotalRewardSet(gain);
        return true;
    }

    void ShowGrade(IngameRankGradeType grade)
    {
        SetTrainingRankGradeIcon(m_Aunit_Grade, grade);
        // Every decoration is set, so that of the previous grade goes out. A grade outside the
        // list's indexes leaves them all dark.
        foreach (var (index, decoration) in m_ListGradeDeco.Index())
            decoration.SetActive(index == (int)grade);
    }

    async Routine AddStagePlayTime(float seconds)
    {
        ms_StagePlayTimeSec += seconds;
        // The test waits for the frame's end, and so judges the time as it stands after the
        // frame's other changes.
        await Wait.EndOfFrame;
        if (ms_StagePlayTimeSec >= Countdown.WarningSeconds && BattleStage.Type == StageType.Super_Nova)
            m_AunitTimer.SetUrgent(false);
    }

    async Routine AunitShowComboEff() => await m_AunitComboEff.Play();

    async Routine AunitShowRankEff(Rank rank)
    {
        m_AUnitPlayer.OrNull()?.DoPlaySound_RankUpSound();
        await m_Aunit_RankBG.Show(rank.m_Rating, rank.m_Bonus_time, withoutBonus: false);
    }
}
