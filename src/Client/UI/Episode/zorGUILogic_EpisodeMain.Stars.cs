using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUILogic_EpisodeStarPopup;

namespace Dronefall.Client;

// The rewards for an act's stars, and the marks that lead to those not yet claimed.
public sealed partial class zorGUILogic_EpisodeMain
{
    const int StarsPerReward = 5;
    const int RewardBoxes = 3;

    int m_StarCount;

    List<int> Thresholds => zorTableStageRewardStar.Instance.GetStarCountListByAct(m_ActId);

    public void SetStarReward(int starCount)
    {
        m_StarCount = starCount;
        var boxes = FindNumbered("Bonus_0{0}").Count;
        m_BoxStates = new StarRewardState[boxes];
        for (var box = 1; box <= boxes; box++)
            ShowBox($"Bonus_0{box}", StarRewardState.NORMAL);
        if (Thresholds.Count == 0)
        {
            Log.Error($"Not found zorTableStageRewardStar actID : {m_ActId}");
            return;
        }
        var shown = Thresholds.Take(boxes).ToList();
        var states = BoxStates(shown, starCount, GetEpiStarList(m_ActId));
        var below = 0;
        foreach (var (index, needed) in shown.Index())
        {
            var box = $"Bonus_0{index + 1}";
            Find<Label>($"{box}_Star_Label").Text = $"{needed}";
            Find<Slider>($"BonusEXP_0{index + 1}").Value = BarValue(starCount, below, needed);
            m_BoxStates[index] = states[index];
            ShowBox(box, states[index]);
            below = needed;
        }
    }

    StarRewardState[] m_BoxStates = [];

    /// <summary>
    /// The boxes that the stars reach are active; each claimed value then clears the first box of that threshold.
    /// </summary>
    public static StarRewardState[] BoxStates(List<int> thresholds, int stars, IEnumerable<int> claimed)
    {
        var states = thresholds
            .Select(needed => stars >= needed ? StarRewardState.ACTIVE : StarRewardState.NORMAL)
            .ToArray();
        foreach (var value in claimed)
        {
            var box = thresholds.IndexOf(value);
            if (box >= 0)
                states[box] = StarRewardState.CLEAR;
        }
        return states;
    }

    /// <summary>How full the bar between two thresholds is: full once the stars reach the upper one.</summary>
    public static float BarValue(int stars, int below, int needed) =>
        stars >= needed ? 1
        : stars <= below ? 0
        : (float)(stars - below) / (needed - below);

    void ShowBox(string box, StarRewardState state)
    {
        Show($"{box}_NoClear", state == StarRewardState.NORMAL);
        Show($"{box}_Active", state == StarRewardState.ACTIVE);
        Show($"{box}_NewIcon", state == StarRewardState.ACTIVE);
        Show($"{box}_Clear", state == StarRewardState.CLEAR);
    }

    public void CheckEpisodeStarRewardNew()
    {
        var waiting = ActsOf(m_Grade).Where(HasUnclaimedReward).ToList();
        Show("Backward_NewIcon", waiting.Exists(act => act < m_ActId));
        Show("Forward_NewIcon", waiting.Exists(act => act > m_ActId));
        foreach (var (index, grade) in GradeNames.Index())
            Show($"{grade}_NewIcon", Find<Button>($"{grade}_Btn").Enabled && ActsOf(index + 1).Any(HasUnclaimedReward));
    }

    /// <summary>
    /// The acts of a grade in the season's book; without the book's row, as many acts a grade as the view has act
    /// objects, and the view holds one.
    /// </summary>
    static IEnumerable<int> ActsOf(int grade)
    {
        var (actsBefore, actsPerGrade) = zorTableStageChapter.Instance.GetStageChapterByIndex((int)ms_EpisodeSeason)
            is { } book
            ? (
                book.m_Start_id / StagesPerAct,
                (book.m_End_stage - book.m_Start_id + 1) / (StagesPerAct * GradeNames.Length)
            )
            : (0, 1);
        return Enumerable.Range(actsBefore + (grade - 1) * actsPerGrade + 1, Math.Max(0, actsPerGrade));
    }

    static bool HasUnclaimedReward(int act)
    {
        var stars = Stages
            .GetStageListByDivision(act)
            .Select(stage => GetEpisode(stage.m_Index))
            .TakeWhile(record => record is not null)
            .Sum(record => record!.star);
        return RewardsReached(stars) > GetEpiStarList(act).Count;
    }

    /// <summary>The rewards that an act's stars reach, counted in steps of five up to the three boxes.</summary>
    public static int RewardsReached(int stars) => Math.Min(stars / StarsPerReward, RewardBoxes);

    void OnClick_StarReward(int index)
    {
        m_HotTimeInfo.SetActive(false);
        var threshold = Thresholds[index];
        var most = m_EpisodeList.Length * STAR_MAX;
        zorMainSystem.ShowEpisodeStarPopup(
            m_ActId,
            m_StarCount,
            most,
            threshold,
            m_BoxStates[index],
            OpenState.Episode_Star
        );
    }
}
