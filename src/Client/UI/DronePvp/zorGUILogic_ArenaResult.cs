/*
 * Presents the result of an arena fight from shared static state: the win type, the season-change
 * flag, the fight's reply and the standing held from before it. Showing picks the music, drops the
 * OK handler, fills the labels and then reveals the view. Filling takes one of two paths: a season
 * change shows dashes and connects OK at once, while a normal outcome connects it only through the
 * callback of the event mission check. OK then loads the lobby scene with the arena's main state.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The outcome of an arena fight: the title, the league and its ranking, and how the score moved.</summary>
[Screen(
    GameState.PVPDrone_IngameResult,
    ScreenStep.Bind,
    ScreenStep.Show,
    ScreenStep.TellDirector,
    ScreenStep.HideOthers
)]
public sealed class zorGUILogic_ArenaResult : WindowLogic, IScreenWindow
{
    /// <summary>
    /// Null until Bind has run, like the other view fields here, so any method that touches them
    /// needs a bound view.
    /// </summary>
    Label m_LeagueName = null!;
    Picture m_LeagueIcon = null!;
    Label m_LeagueRank = null!;
    Label m_LeagueRank_Per = null!;
    Label m_LeagueState = null!;
    Label m_RemainPoint = null!;
    Node m_Victory = null!;
    Node m_Lose = null!;
    Node m_TimeOver = null!;
    /// <summary>
    /// Receives the score of this fight alone; the sum with the earlier score goes to
    /// m_WeekScoreLabel.
    /// </summary>
    Label m_TotalPointLabel = null!;
    Label m_HonorPointLabel = null!;
    Label m_WeekScoreLabel = null!;
    Label m_DifferScoreLabel = null!;
    Button m_OK = null!;

    protected override string ViewName => "FrmArenaResult";

    static bool IsResultState => zorMainSystem.CurrentState == GameState.PVPDrone_IngameResult;

    public void DoShow()
    {
        // A season change plays the fail music even after a win, matching the lose title shown for
        // it; None starts no music.
        if (ms_PvpIsWin != InGameWinType.None)
            zorMainSystem.PlayMusic(
                ms_PvpIsWin == InGameWinType.Win && !ms_DronePvpSeasonChange
                    ? SoundGameState.Ingame_Win
                    : SoundGameState.Ingame_Fail
            );
        // Must come before DoBuild, which may connect OK itself: disconnecting afterwards would
        // leave a button that never answers.
        DisconnectOnClickEvent();
        DoBuild();
        ShowView();
        zorMainSystem.Launch(zorMainSystem.HideLoading(0));
    }

    public void DoInit() => DisconnectOnClickEvent();

    /// <summary>Return answers as OK does, once OK takes clicks.</summary>
    protected override void OnUpdate()
    {
        // The result stands in the battle's scene before its view is bound.
        if (m_OK.OrNull() is { } okay)
            ContinueOnReturn(okay.Node);
    }

    public void ConnectOnClickEvent() => m_OK.Node.OnClick(OnClick_OK);

    public void DisconnectOnClickEvent() => m_OK.Node.Handlers.Click = null;

    public void DoBuild()
    {
        if (IsResultState)
        {
            if (ms_DronePvpSeasonChange)
                ShowSeasonChange();
            else
                ShowOutcome();
        }
        zorMainSystem.ShowMissionComplete();
    }

    void ShowSeasonChange()
    {
        m_Victory.SetActive(false);
        m_Lose.SetActive(true);
        m_LeagueName.Text = Str(Texts.ArenaNoLeague);
        ShowLeagueIcon(false);
        m_LeagueState.Text = "";
        m_LeagueRank.Text = m_LeagueRank_Per.Text = m_TotalPointLabel.Text = m_HonorPointLabel.Text = "-";
        m_WeekScoreLabel.Text = Str(Texts.ArenaSeasonOver);
        m_DifferScoreLabel.Text = "";
        // No mission check runs on this path, so nothing else would connect OK.
        ConnectOnClickEvent();
    }

    void ShowOutcome()
    {
        // Each title is set from the same value, so at most one shows, and None hides all three.
        m_Victory.SetActive(ms_PvpIsWin == InGameWinType.Win);
        m_Lose.SetActive(ms_PvpIsWin == InGameWinType.Lose);
        m_TimeOver.SetActive(ms_PvpIsWin == InGameWinType.TimeOver);
        var (end, before) = (ms_PvpEnd, ms_PvpInfo);
        // No fight starts without the standing that the arena screen loaded (CanFight, the revenge), so it is here.
        ShowLeague(before!, end.score);
        m_LeagueRank.Text = Str(Texts.RaidRank, end.rank_league);
        m_LeagueRank_Per.Text = $"{end.rank_league_percent}%";
        m_TotalPointLabel.Text = $"{end.score}";
        m_HonorPointLabel.Text = $"{end.point}";
        // The fight's score is a signed change added to the earlier score: 1200 and -15 give 1185,
        // written with a group separator. Without an earlier standing the sum starts at 0.
        m_WeekScoreLabel.Text = $"{(before?.score ?? 0) + end.score:n0}";
        ShowDifference(end.score);
        CheckEventMissionClear(CallBack_CheckEventCallBack, showAlarm: true);
    }

    /// <summary>
    /// Name and icon follow the league held before the fight. A league without a row is logged and
    /// the rest goes on; a score without a class ends the method, leaving the remaining points and
    /// league state as they were.
    /// </summary>
    void ShowLeague(HttpResponse.PvpInfo.Result before, int change)
    {
        var classes = zorTablePvpClass.Instance;
        var league = (PvpLeagueType)before.league;
        if (classes.GetPvpClassByLeagueType(league) is { } row)
        {
            m_LeagueName.Text = row.GetLeague_name();
            m_LeagueIcon.Texture = row.GetLeagueIconImage();
            ShowLeagueIcon(true);
        }
        else
            Log.Error($"PvpclassTable is Null! : {before.league}");
        if (classes.GetPvpClassByScore(before.score) is not { } byScore)
        {
            Log.Error($"PvpclassTable is Null! : {before.score}");
            return;
        }
        // Counts from the score after the fight, whereas the class lookup above uses the score
        // before it.
        m_RemainPoint.Text = Str(
            Texts.ArenaToNextLeague,
            zorGUILogic_ArenaMain.RemainingPoints(classes, league, before.score + change)
        );
        // The comparison is positive when the earlier score belongs to a class of higher enum
        // value than the league held, zero when they match and negative when it is lower.
        zorGUILogic_ArenaMain.SetLeagueState(m_LeagueState, byScore.m_League_type.CompareTo(league));
    }

    void ShowLeagueIcon(bool shown) => m_LeagueIcon.Node.SetActive(shown);

    /// <summary>
    /// The arrow carries the sign, so the number is absolute: -15 gives "(▼ 15)" in red, 15 gives
    /// "(▲ 15)" in green. Zero hides the label, and a later change shows it again.
    /// </summary>
    void ShowDifference(int change)
    {
        m_DifferScoreLabel.Node.SetActive(change != 0);
        if (change == 0)
            return;
        var (arrow, colour) = change < 0 ? ("▼", ColorType.Red) : ("▲", ColorType.Green);
        m_DifferScoreLabel.Text = $"({arrow} {Math.Abs(change)})";
        m_DifferScoreLabel.Color = GetLabelColorByColorType(colour);
    }

    /// <summary>OK answers only once the event missions have been looked at, whatever they showed.</summary>
    public void CallBack_CheckEventCallBack(bool bShow) => ConnectOnClickEvent();

    public void OnClick_OK()
    {
        if (!IsResultState)
            return;
        zorMainSystem.ShowLoadingGameTip();
        zorMainSystem.LoadScene(
            zorMainSystem.LobbyScene,
            ViewNames.LoadingScreen,
            GameState.PVPDrone_Main,
            clearTables: true
        );
    }

    protected override void Bind()
    {
        m_LeagueName = Find<Label>("League_Name");
        m_LeagueIcon = Find<Picture>("League_Icon");
        m_LeagueRank = Find<Label>("LeagueRanking_Label");
        m_LeagueRank_Per = Find<Label>("LeagueRankingPer_Label");
        m_LeagueState = Find<Label>("LeagueState_Label");
        m_RemainPoint = Find<Label>("RemainPoint_Label");
        m_Victory = Find("Victory_Title");
        m_Lose = Find("Defect_Title");
        m_TimeOver = Find("TimeOver_Title");
        m_TotalPointLabel = Find<Label>("Result_AllGetPointNum_Label");
        m_HonorPointLabel = Find<Label>("Result_GetHonorPointNum_Label");
        m_WeekScoreLabel = Find<Label>("Result_WeekPointNum_Label");
        // Despite "Per" in the view's name, this label shows the score difference in points, not a
        // percentage.
        m_DifferScoreLabel = Find<Label>("Result_WeekPointPer_Label");
        m_OK = Find<Button>("OK_Btn");
    }
}
