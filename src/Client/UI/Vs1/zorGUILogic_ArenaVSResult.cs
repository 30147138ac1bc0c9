/*
 * Fills the duel's result screen from the global result and record, and drives what follows it.
 * Bind must run first, since DoShow writes to the labels at once; DoShow then picks the music, and
 * DoBuild branches to ShowSeasonEnd or ShowOutcome. Both end by connecting the buttons. In a
 * betting run, ShowOutcome hands over to GoOnOrStop, which starts the RepeatPlay countdown or
 * sends the stop request. The flag ms_IsArenaVsBetting ties these together: the countdown, the OK
 * button and the replay all read it, and the answer to the stop clears it.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The outcome of a duel: the title, the place, the streak, the points and the weekly score. In a betting run it also
/// shows the run's record, and either counts down to the next round or settles the run with the server.
/// </summary>
[Screen(
    GameState.PVPRealVS_IngameResult,
    ScreenStep.Bind,
    ScreenStep.Show,
    ScreenStep.TellDirector,
    ScreenStep.HideOthers
)]
public sealed class zorGUILogic_ArenaVSResult : WindowLogic, IScreenWindow
{
    const int RepeatSeconds = 10;
    /// <summary>
    /// Channels are fractions of 1, so each 0 to 255 value is divided by 255f; the f keeps the
    /// division from being an integer one, which would give 0.
    /// </summary>
    static readonly Color WinColour = new(218 / 255f, 173 / 255f, 66 / 255f);
    static readonly Color LoseColour = new(131 / 255f, 46 / 255f, 46 / 255f);

    /// <summary>The prediction of one round of the run.</summary>
    public sealed class ForecastBettingSlot
    {
        /// <summary>
        /// Round number counted from 1, so that it matches the keys of ms_DicSelectSlot and the
        /// value of ms_Vs1BettingCount.
        /// </summary>
        public int m_Index;
        public Label m_Label = null!;
        public Node m_Buff = null!;
    }

    Node m_Victory = null!;
    Node m_Lose = null!;
    Node m_TimeOver = null!;
    Node m_Part1 = null!;
    Label m_Part1_Rank = null!;
    Label m_Part1_RankPer = null!;
    Label m_Part1_StreakLabel = null!;
    Node m_Part2 = null!;
    Label m_Part2_Rank = null!;
    Label m_Part2_RankPer = null!;
    Label m_BattleRecord = null!;
    Label m_ScoreLabel = null!;
    Label m_StreakScoreLabel = null!;
    Label m_TotalPointLabel = null!;
    Label m_HonorPointLabel = null!;
    Label m_WeekScoreLabel = null!;
    Label m_DifferScoreLabel = null!;
    Button m_DetailBtn = null!;
    Button m_OK = null!;
    Label m_OkLabel = null!;
    Node m_BettingRecord = null!;
    public readonly List<ForecastBettingSlot> m_ListForecastBettingSlot = [];
    public readonly List<Node> m_ListProgressSole = [];
    /// <summary>
    /// True from a click on OK during a run until the player chooses to continue. RepeatPlay reads
    /// it to hold its count.
    /// </summary>
    public bool isWaitPopup;

    protected override string ViewName => "FrmArenaVSResult";

    static bool IsResultState => zorMainSystem.CurrentState == GameState.PVPRealVS_IngameResult;

    public void DoShow()
    {
        var result = ms_Vs1Result;
        // A season end plays the losing music even when the duel itself was won.
        zorMainSystem.PlayMusic(
            result.m_Vs1IsWin == InGameWinType.Win && !result.m_SeasoneEnd
                ? SoundGameState.Ingame_Win
                : SoundGameState.Ingame_Fail
        );
        // Clicks stay off while the screen is filled; the branch that DoBuild takes turns them on
        // again as its last step. If DoBuild returns early, they stay off.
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

    public void ConnectOnClickEvent()
    {
        m_DetailBtn.Node.OnClick(() => { });
        m_OK.Node.OnClick(OnClick_OK);
    }

    public void DisconnectOnClickEvent()
    {
        // The cast picks the overload, as a bare null would fit both the handler with a node and
        // the one without.
        m_DetailBtn.Node.OnClick((Action<Node>?)null);
        m_OK.Node.OnClick((Action<Node>?)null);
    }

    public void CallBack_CheckEventCallBack(bool bShow) => ConnectOnClickEvent();

    public void DoBuild()
    {
        // Outside the result state nothing is drawn and the buttons are not connected.
        if (!IsResultState)
            return;
        // Clears what an earlier build may have left visible, as the branches below only switch on
        // the parts they need.
        HudNodes.SetAllActive(
            false,
            m_Victory,
            m_Lose,
            m_TimeOver,
            m_Part1_StreakLabel.Node,
            m_DetailBtn.Node,
            m_BettingRecord
        );
        if (ms_Vs1Result.m_SeasoneEnd)
            ShowSeasonEnd();
        else
            ShowOutcome();
        zorMainSystem.ShowMissionComplete();
        CheckEventMissionClear(null, showAlarm: true);
    }

    void ShowSeasonEnd()
    {
        m_Lose.SetActive(true);
        foreach (
            var label in (Label[])
                [m_Part1_StreakLabel, m_ScoreLabel, m_StreakScoreLabel, m_TotalPointLabel, m_HonorPointLabel]
        )
            label.Text = "-";
        m_WeekScoreLabel.Text = Str(Texts.ArenaSeasonOver);
        m_DifferScoreLabel.Text = "";
        // The request goes out first, then the flag falls without waiting for the answer, so OK
        // leads straight back to the duel screen. The record is shown from here because GoOnOrStop
        // is not reached on this path.
        if (ms_IsArenaVsBetting)
        {
            SendGambleStop();
            ms_IsArenaVsBetting = false;
            ShowBettingRecord();
        }
        ConnectOnClickEvent();
    }

    void ShowOutcome()
    {
        var (result, record) = (ms_Vs1Result, ms_Vs1Info);
        switch (result.m_Vs1IsWin)
        {
            case InGameWinType.TimeOver:
                m_TimeOver.SetActive(true);
                break;
            case InGameWinType.Lose:
                m_Lose.SetActive(true);
                break;
            case InGameWinType.Win:
                // The streak label lies inside Part1, so it is seen only if the streak below also
                // selects that part.
                HudNodes.SetAllActive(true, m_Victory, m_Part1_StreakLabel.Node);
                break;
        }
        HudNodes.SetAllActive(false, m_Part1, m_Part2);
        // The two parts are alternative layouts of place and percentage; only Part1 has room for a
        // streak. A streak of 0 selects Part2.
        var hasStreak = record.streak >= 1;
        (hasStreak ? m_Part1 : m_Part2).SetActive(true);
        var (rank, percent) = hasStreak ? (m_Part1_Rank, m_Part1_RankPer) : (m_Part2_Rank, m_Part2_RankPer);
        if (hasStreak)
            m_Part1_StreakLabel.Text = $"{record.streak}";
        rank.Text = Str(Texts.RaidRank, result.m_Rank);
        percent.Text = $"{result.m_RankPercent}%";
        m_BattleRecord.Text = Str(Texts.Vs1Record, record.win + record.lose, record.win, record.lose);
        // The points of this duel alone. The weekly score below comes from the record instead, and
        // this total is shown beside it as the change.
        var total = result.m_AddScore + result.m_StreakPoint;
        (m_ScoreLabel.Text, m_StreakScoreLabel.Text, m_TotalPointLabel.Text) = (
            $"{result.m_AddScore}",
            $"{result.m_StreakPoint}",
            $"{total}"
        );
        m_HonorPointLabel.Text = $"{result.m_Vs1PvpHonorPoint}";
        m_WeekScoreLabel.Text = $"{record.score:n0}";
        ShowDifference(total);
        if (ms_IsArenaVsBetting)
            GoOnOrStop();
        else
            m_OkLabel.Text = Str(Texts.Confirm);
        ConnectOnClickEvent();
    }

    void ShowDifference(int total)
    {
        // A total of 0 hides the label. Otherwise the sign goes into arrow and colour and the
        // number is shown without it: -12 gives a red "(▼ 12)", 12 a green "(▲ 12)".
        m_DifferScoreLabel.Node.SetActive(Math.Abs(total) >= 1);
        if (Math.Abs(total) < 1)
            return;
        var (arrow, colour) = total < 1 ? ("▼", ColorType.Red) : ("▲", ColorType.Green);
        m_DifferScoreLabel.Color = GetLabelColorByColorType(colour);
        m_DifferScoreLabel.Text = $"({arrow} {Math.Abs(total)})";
    }

    /// <summary>
    /// A round whose prediction held goes on to the next after a countdown; a missed one, or the last, settles the run.
    /// </summary>
    void GoOnOrStop()
    {
        var round = ms_Vs1BettingCount;
        // The last round settles the run whatever its outcome; whether it was won is worked out
        // when the answer arrives.
        if (round >= zorGUILogic_ArenaVSBetting.m_MaxBettingCount)
            SendGambleStop();
        else if (RoundHeld(round) is { } held)
        {
            if (held)
                Start(RepeatPlay());
            else
                SendGambleStop();
        }
        ShowBettingRecord();
    }

    /// <summary>Null when the round has no prediction. The round the server decided always holds; a time over is a loss.</summary>
    public static bool? RoundHeld(int round)
    {
        // The lookup comes before the check for the decided round, so even that round gives null
        // without an entry. The stored value is true for a predicted win: a round stored as false
        // holds on Lose and on TimeOver.
        if (!ms_DicSelectSlot.TryGetValue(round, out var onWin))
            return null;
        var outcome = ms_Vs1Result.m_Vs1IsWin;
        var lost = outcome is InGameWinType.Lose or InGameWinType.TimeOver;
        return round == ms_Vs1BettingConfirmWinIdx || (onWin ? outcome == InGameWinType.Win : lost);
    }

    void ShowBettingRecord()
    {
        m_BettingRecord.SetActive(true);
        SetBettingRecord();
    }

    public void SetBettingRecord()
    {
        if (ms_DicSelectSlot.Count > 0)
            foreach (var slot in m_ListForecastBettingSlot)
            {
                if (ms_DicSelectSlot.TryGetValue(slot.m_Index, out var onWin))
                    (slot.m_Label.Text, slot.m_Label.Color) = onWin
                        ? (Str(Texts.Vs1PredictWin), WinColour)
                        : (Str(Texts.Vs1PredictLose), LoseColour);
                // Runs after the prediction is written, so that the decided round's text and
                // colour replace it.
                if (slot.m_Index == ms_Vs1BettingConfirmWinIdx)
                    (slot.m_Label.Text, slot.m_Label.Color) = (Str(Texts.Vs1SureWin), WinColour);
                slot.m_Buff.SetActive(slot.m_Index == ms_Vs1BettingBuffIdx);
            }
        // Marks count from 0 and rounds from 1: in round 3 the marks 0, 1 and 2 are lit.
        foreach (var (index, mark) in m_ListProgressSole.Index())
            mark.SetActive(index < ms_Vs1BettingCount);
    }

    /// <summary>Ten seconds, held while the continue popup is open, then the next round.</summary>
    public async Routine RepeatPlay()
    {
        var count = RepeatSeconds;
        while (true)
        {
            if (count < 1)
            {
                ReplayGameStart();
                return;
            }
            // Adds back the second that the end of the pass takes off. With 6 left and the popup
            // open, the count rises to 7, the caption shows 7, and it falls to 6 again.
            if (isWaitPopup)
                count++;
            // Once the answer to a stop has cleared the flag, the next pass ends the countdown
            // here, so no further round starts.
            if (!ms_IsArenaVsBetting)
            {
                m_OkLabel.Text = Str(Texts.Confirm);
                return;
            }
            m_OkLabel.Text = Str(Texts.RepeatPlay) + "..." + count;
            count--;
            await Wait.Seconds(1);
        }
    }

    /// <summary>The duel's screen starts the next search as soon as it opens during a run.</summary>
    public void ReplayGameStart()
    {
        if (!ms_IsArenaVsBetting)
            return;
        // Raised before the scene changes, so that the next result is checked against the next
        // round's prediction.
        ms_Vs1BettingCount++;
        BackToDuel();
    }

    static void BackToDuel() =>
        zorMainSystem.LoadScene(
            zorMainSystem.LobbyScene,
            ViewNames.LoadingScreen,
            GameState.PVPRealVS_Main,
            clearTables: true
        );

    public void OnClick_OK()
    {
        if (!IsResultState)
            return;
        if (ms_IsArenaVsBetting)
        {
            // Set before the popup opens, so that the countdown holds while the player decides.
            isWaitPopup = true;
            zorMainSystem.ShowBettingAlramPopup(CallBack_BettingAlramPopup);
            return;
        }
        zorMainSystem.ShowLoadingGameTip();
        BackToDuel();
    }

    public void CallBack_BettingAlramPopup(zorGUILogic_BettingAlarmPopup aSender, ref bool aVisble, bool aOK)
    {
        // Continuing lets the countdown run on. On a stop the hold stays, so the count does not
        // move while the answer is awaited. The popup's visible flag is left false, so it closes
        // either way.
        if (aOK)
            isWaitPopup = false;
        else
            SendGambleStop();
    }

    /// <summary>
    /// The codes in NothingStaked are accepted as answers, so they reach the handler below instead
    /// of being treated as refusals.
    /// </summary>
    public void SendGambleStop() =>
        Request<Vs1GambleStop>(
            reply => HttpNetwork.Instance.Send_Vs1GambleStop(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_Vs1GambleStop,
            hold: Hold.None,
            accepts: zorGUILogic_ArenaVSSearch.NothingStaked
        );

    /// <summary>
    /// The cases are tried in order: a code other than 0, then the season end, then the current
    /// round's prediction. A player who stops after a round that held therefore gets Success. A
    /// round with no prediction gives null, and the run ends without a popup.
    /// </summary>
    public void OnResponseEvent_Vs1GambleStop(Vs1GambleStop answer)
    {
        // Nothing left staked reads as a lost run.
        Vs1BettingResultState? outcome =
            answer.Code != 0 ? Vs1BettingResultState.Fail
            : ms_Vs1Result.m_SeasoneEnd ? Vs1BettingResultState.SeasonEnd
            : RoundHeld(ms_Vs1BettingCount) is { } held
                ? (held ? Vs1BettingResultState.Success : Vs1BettingResultState.Fail)
            : null;
        ms_IsArenaVsBetting = false;
        m_OkLabel.Text = Str(Texts.Confirm);
        if (outcome is { } state)
            zorMainSystem.ShowBettingSuccessPopup(state);
    }

    protected override void Bind()
    {
        m_Victory = Find("Victory_Title");
        m_Lose = Find("Defect_Title");
        m_TimeOver = Find("TimeOver_Title");
        m_Part1 = Find("Part1");
        // Part1 and Part2 contain labels of the same names, so each search is limited to its own
        // part.
        m_Part1_Rank = Find<Label>("LeagueRanking_Label", m_Part1);
        m_Part1_RankPer = Find<Label>("LeagueRankingPer_Label", m_Part1);
        m_Part1_StreakLabel = Find<Label>("Result_PvpSuccessiveNum_Label", m_Part1);
        m_Part2 = Find("Part2");
        m_Part2_Rank = Find<Label>("LeagueRanking_Label", m_Part2);
        m_Part2_RankPer = Find<Label>("LeagueRankingPer_Label", m_Part2);
        m_BattleRecord = Find<Label>("Battle_Record");
        m_ScoreLabel = Find<Label>("Result_BasicPointNum_Label");
        m_StreakScoreLabel = Find<Label>("Result_SuccessivePointNum_Label");
        m_TotalPointLabel = Find<Label>("Result_AllGetPointNum_Label");
        m_HonorPointLabel = Find<Label>("Result_GetHonorPointNum_Label");
        m_WeekScoreLabel = Find<Label>("Result_WeekPointNum_Label");
        m_DifferScoreLabel = Find<Label>("Result_WeekPointPer_Label");
        m_DetailBtn = Find<Button>("Detail_Btn");
        m_OK = Find<Button>("OK_Btn");
        m_OkLabel = Find<Label>("OK_Btn_Label");
        // The button's caption as the view would carry it; the code writes over it later, which a view's fixed text
        // may not be.
        m_OkLabel.Text = Str(Texts.Confirm);
        m_BettingRecord = Find("PVPBetting");
        // The lists outlive a binding, so they are emptied first; a second Bind would otherwise
        // add every slot twice.
        m_ListForecastBettingSlot.Clear();
        foreach (var (index, slot) in FindNumbered("ForecastBetting_Number0{0}", m_BettingRecord).Index())
            m_ListForecastBettingSlot.Add(
                new()
                {
                    m_Index = index + 1,
                    m_Label = Find<Label>($"Label0{index + 1}", slot),
                    m_Buff = Find("Buff_BG", slot),
                }
            );
        m_ListProgressSole.Clear();
        m_ListProgressSole.AddRange(FindNumbered("Sole0{0}", m_BettingRecord));
    }
}
